namespace VideoPoker.Platform;

/// <summary>
/// The logical canvas every screen object is placed on: 1280 x 720 units, origin at the top
/// left, x to the right and y down. The backend scales it to the window.
/// </summary>
public static class CanvasSize
{
    public const float Width = 1280f;

    public const float Height = 720f;

    /// <summary>The whole canvas, the parent rectangle of every root object.</summary>
    public static Rect Bounds => new(0f, 0f, Width, Height);
}
