using System.Numerics;
using VideoPoker.Platform.Drawing;

namespace VideoPoker.Desktop.Rendering;

/// <summary>
/// What painting a picture's commands costs on this machine, learnt per kind of command from
/// each measured chunk: a wide filled shape, a line of text and the shrink of a picture into its
/// page cost very differently for the pixels they cover, so one speed for all misjudges a chunk
/// of one kind by what it learnt from another.
/// </summary>
internal sealed class PaintCost
{
    /// <summary>Every command costs this many scratch pixels on top of what it covers.</summary>
    public const double FixedPixelsPerCommand = 4000;

    /// <summary>Milliseconds per thousand scratch pixels a kind is taken to cost before it is measured: the slow side, so its first chunk is short.</summary>
    public const double FirstRate = 0.02;

    /// <summary>The kinds: one per command type, then the shrink of a finished picture into its page.</summary>
    public const int KindCount = 10;

    public const int ShrinkKind = KindCount - 1;

    private readonly double[] _rates = Enumerable.Repeat(FirstRate, KindCount).ToArray();

    /// <summary>The learnt speed of a kind, in milliseconds per thousand scratch pixels.</summary>
    public double RateOf(int kind) => _rates[kind];

    public static int KindOf(PictureCommand command) => command switch
    {
        FillRectCommand => 0,
        StrokeRectCommand => 1,
        FillEllipseCommand => 2,
        StrokeEllipseCommand => 3,
        FillPolygonCommand => 4,
        LineCommand => 5,
        GradientRectCommand => 6,
        TextCommand => 7,
        _ => 8,
    };

    /// <summary>The expected milliseconds of <paramref name="command"/> painted at the scale (sx, sy).</summary>
    public double Of(PictureCommand command, float sx, float sy) =>
        (FixedPixelsPerCommand + CoveredPixels(command, sx, sy)) / 1000 * _rates[KindOf(command)];

    /// <summary>The expected milliseconds of shrinking a painted area of <paramref name="scratchPixels"/> into its page.</summary>
    public double OfShrink(double scratchPixels) => scratchPixels / 1000 * _rates[ShrinkKind];

    /// <summary>
    /// A chunk expected to take <paramref name="expectedByKind"/> (milliseconds per kind) took
    /// <paramref name="spent"/>: each kind in it moves halfway towards what the chunk says, in
    /// the measure of its share of the chunk.
    /// </summary>
    public void Learn(ReadOnlySpan<double> expectedByKind, double spent)
    {
        var expected = 0.0;
        foreach (var ms in expectedByKind)
        {
            expected += ms;
        }
        if (expected <= 0 || !double.IsFinite(spent) || spent < 0)
        {
            return;
        }
        var step = (1 + (spent / expected)) / 2;
        for (var kind = 0; kind < KindCount && kind < expectedByKind.Length; kind++)
        {
            if (expectedByKind[kind] > 0)
            {
                _rates[kind] = Math.Clamp(_rates[kind] * Math.Pow(step, expectedByKind[kind] / expected), 1e-5, 1);
            }
        }
    }

    /// <summary>About how many scratch pixels a command paints (its bounding box).</summary>
    public static double CoveredPixels(PictureCommand command, float sx, float sy) => command switch
    {
        FillRectCommand c => (double)c.Rect.Width * c.Rect.Height,
        StrokeRectCommand c => (double)c.Rect.Width * c.Rect.Height,
        FillEllipseCommand c => 4.0 * c.RadiusX * c.RadiusY,
        StrokeEllipseCommand c => 4.0 * c.RadiusX * c.RadiusY,
        FillPolygonCommand c when c.Points.Count > 0 =>
            (double)(c.Points.Max(p => p.X) - c.Points.Min(p => p.X)) * (c.Points.Max(p => p.Y) - c.Points.Min(p => p.Y)),
        LineCommand c => (double)Vector2.Distance(c.From, c.To) * Math.Max(1f, c.Thickness),
        GradientRectCommand c => (double)c.Rect.Width * c.Rect.Height,
        TextCommand c => (double)c.Size * c.Size * c.Text.Length * 0.6,
        _ => 0.0,
    } * sx * sy;
}
