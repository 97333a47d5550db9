namespace VideoPoker.Platform.Drawing;

/// <summary>An axis-aligned rectangle in a picture's logical pixels (origin top-left, y down).</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public float CenterX => X + (Width / 2);

    public float CenterY => Y + (Height / 2);

    /// <summary>The rectangle shrunk by <paramref name="amount"/> on every side (grown when negative).</summary>
    public RectF Inset(float amount) => new(X + amount, Y + amount, Width - (2 * amount), Height - (2 * amount));

    public RectF Offset(float dx, float dy) => new(X + dx, Y + dy, Width, Height);
}
