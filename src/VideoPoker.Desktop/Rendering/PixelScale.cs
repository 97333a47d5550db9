using Raylib_cs;
using VideoPoker.Desktop.Hosting;

namespace VideoPoker.Desktop.Rendering;

/// <summary>
/// How many window pixels one canvas unit gets: the canvas, its pictures and its labels are
/// painted at one of a few scales of the 1280 × 720 canvas, the one that fits the window best,
/// so a full screen of any size is as sharp as the window at the canvas's size.
/// </summary>
internal static class PixelScale
{
    /// <summary>The scales painted at (each has pages of its own in the cache).</summary>
    public static IReadOnlyList<float> Steps { get; } = [1f, 1.5f, 2f, 3f];

    /// <summary>
    /// The scale for a window that shows the canvas <paramref name="letterboxScale"/> times its
    /// size: the smallest step at least nine tenths of it (a canvas a little short of the window
    /// is stretched, one longer is shrunk), at most the largest.
    /// </summary>
    public static float For(float letterboxScale)
    {
        foreach (var step in Steps)
        {
            if (step >= letterboxScale * 0.9f)
            {
                return step;
            }
        }
        return Steps[^1];
    }

    /// <summary>The pixel size of the canvas at a scale.</summary>
    public static (int Width, int Height) CanvasSize(float scale) =>
        ((int)MathF.Round(Letterbox.LogicalWidth * scale), (int)MathF.Round(Letterbox.LogicalHeight * scale));

    /// <summary>
    /// After <c>BeginTextureMode</c> of a canvas-sized target at any scale: draws in canvas
    /// units, the whole target standing for the 1280 × 720 canvas.
    /// </summary>
    public static void UseCanvasUnits()
    {
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, Letterbox.LogicalWidth, Letterbox.LogicalHeight, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    /// <summary>Scissors to a canvas rectangle on a target at <paramref name="scale"/> (its pixels, rounded outwards).</summary>
    public static void Scissor(ClipRect r, float scale)
    {
        var x0 = (int)MathF.Floor(r.X * scale);
        var y0 = (int)MathF.Floor(r.Y * scale);
        var x1 = (int)MathF.Ceiling((r.X + r.Width) * scale);
        var y1 = (int)MathF.Ceiling((r.Y + r.Height) * scale);
        Raylib.BeginScissorMode(x0, y0, x1 - x0, y1 - y0);
    }
}
