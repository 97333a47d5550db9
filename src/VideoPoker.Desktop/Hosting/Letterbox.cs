using System.Numerics;

namespace VideoPoker.Desktop.Hosting;

/// <summary>
/// Where the logical canvas sits in the window: scaled by one factor to fit, centred, with
/// bars on the two sides that are too long.
/// </summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY, float CanvasWidth, float CanvasHeight)
{
    public const int LogicalWidth = 1280;
    public const int LogicalHeight = 720;

    public static Letterbox Fit(int windowWidth, int windowHeight, int canvasWidth = LogicalWidth, int canvasHeight = LogicalHeight)
    {
        // A minimised window reports 0 x 0; keep a usable scale rather than dividing by zero.
        var width = Math.Max(1, windowWidth);
        var height = Math.Max(1, windowHeight);
        var scale = Math.Min((float)width / canvasWidth, (float)height / canvasHeight);
        return new Letterbox(scale, (width - canvasWidth * scale) / 2f, (height - canvasHeight * scale) / 2f, canvasWidth, canvasHeight);
    }

    /// <summary>The canvas point under a window point (outside the canvas when over a bar).</summary>
    public Vector2 ToCanvas(Vector2 window) => new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);

    /// <summary>The window point of a canvas point.</summary>
    public Vector2 ToWindow(Vector2 canvas) => new(canvas.X * Scale + OffsetX, canvas.Y * Scale + OffsetY);
}
