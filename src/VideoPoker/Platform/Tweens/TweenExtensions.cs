using System.Numerics;
using VideoPoker.Platform.Ui;

namespace VideoPoker.Platform.Tweens;

/// <summary>
/// Fade, move, scale and rotate over a duration: each starts a <see cref="Tween"/> from the
/// current value, owned by the element's screen object, replacing a running tween of the same
/// property (see <see cref="Tween"/> for the timing).
/// </summary>
/// <example><code>image.FadeTo(1f, 1f).SetEase(Ease.Linear).OnComplete(Show);</code></example>
public static class TweenExtensions
{
    /// <summary>Fades the alpha of an image or text.</summary>
    public static Tween FadeTo(this Graphic graphic, float alpha, float seconds)
    {
        var from = graphic.Alpha;
        return Start(graphic.ScreenObject, graphic, "alpha", seconds, p => graphic.Alpha = Lerp(from, alpha, p));
    }

    /// <summary>Fades a whole group.</summary>
    public static Tween FadeTo(this CanvasGroup group, float alpha, float seconds)
    {
        var from = group.Alpha;
        return Start(group.ScreenObject, group, "alpha", seconds, p => group.Alpha = Lerp(from, alpha, p));
    }

    /// <summary>Moves the anchored position.</summary>
    public static Tween MoveTo(this RectTransform transform, Vector2 position, float seconds)
    {
        var from = transform.AnchoredPosition;
        return Start(transform.Owner, transform, "position", seconds,
            p => transform.AnchoredPosition = new Vector2(Lerp(from.X, position.X, p), Lerp(from.Y, position.Y, p)));
    }

    /// <summary>Moves the anchored position's x only.</summary>
    public static Tween MoveXTo(this RectTransform transform, float x, float seconds)
    {
        var from = transform.AnchoredPosition.X;
        return Start(transform.Owner, transform, "position.x", seconds,
            p => transform.AnchoredPosition = transform.AnchoredPosition with { X = Lerp(from, x, p) });
    }

    /// <summary>Moves the anchored position's y only (a panel sliding up or down).</summary>
    public static Tween MoveYTo(this RectTransform transform, float y, float seconds)
    {
        var from = transform.AnchoredPosition.Y;
        return Start(transform.Owner, transform, "position.y", seconds,
            p => transform.AnchoredPosition = transform.AnchoredPosition with { Y = Lerp(from, y, p) });
    }

    public static Tween ScaleTo(this RectTransform transform, Vector2 scale, float seconds)
    {
        var from = transform.Scale;
        return Start(transform.Owner, transform, "scale", seconds,
            p => transform.Scale = new Vector2(Lerp(from.X, scale.X, p), Lerp(from.Y, scale.Y, p)));
    }

    public static Tween ScaleTo(this RectTransform transform, float scale, float seconds) =>
        transform.ScaleTo(new Vector2(scale, scale), seconds);

    /// <summary>Turns to <paramref name="degrees"/> by the plain difference (no wrapping: 10 to -35 turns 45 clockwise).</summary>
    public static Tween RotateTo(this RectTransform transform, float degrees, float seconds)
    {
        var from = transform.Rotation;
        return Start(transform.Owner, transform, "rotation", seconds, p => transform.Rotation = Lerp(from, degrees, p));
    }

    /// <summary>Turns about the vertical axis (<see cref="RectTransform.FlipAngle"/>).</summary>
    public static Tween FlipTo(this RectTransform transform, float degrees, float seconds)
    {
        var from = transform.FlipAngle;
        return Start(transform.Owner, transform, "flip", seconds, p => transform.FlipAngle = Lerp(from, degrees, p));
    }

    /// <summary>Drives any float through <paramref name="setter"/>, keyed by <paramref name="target"/> and <paramref name="property"/>.</summary>
    public static Tween TweenValue(this ScreenObject owner, object target, string property, float from, float to, float seconds, Action<float> setter) =>
        Start(owner, target, property, seconds, p => setter(Lerp(from, to, p)));

    private static Tween Start(ScreenObject owner, object target, string property, float seconds, Action<float> apply) =>
        owner.Engine.StartTween(owner, target, property, seconds, apply);

    /// <summary>Exact at both ends, so a completed tween leaves exactly its end value.</summary>
    private static float Lerp(float from, float to, float p) => p >= 1f ? to : p == 0f ? from : from + (to - from) * p;
}
