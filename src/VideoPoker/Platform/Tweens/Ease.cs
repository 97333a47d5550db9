namespace VideoPoker.Platform.Tweens;

/// <summary>The shape of a tween's progress over its duration (see <see cref="Easing.Apply"/>).</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    InBack,
    OutBack,
    OutBounce,
}
