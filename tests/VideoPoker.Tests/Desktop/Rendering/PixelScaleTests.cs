using VideoPoker.Art;
using VideoPoker.Desktop.Rendering;

namespace VideoPoker.Tests.Desktop.Rendering;

/// <summary>
/// Pictures painted for a window of twice the canvas's pixels are the same pictures, only
/// sharper: shrunk back by half they match the ones painted at the canvas's size.
/// </summary>
public sealed class PixelScaleTests
{
    private static readonly SoftwarePainter s_painter = new(TestFont.Sheet, TestFont.Sheet);
    private static readonly GameResources s_resources = new();

    [Theory]
    [InlineData("Cards/QH")]
    [InlineData("Cards/Back")]
    [InlineData("Buttons/Gold")]
    [InlineData("Wheel/GoldRim")]
    [InlineData("Icons/Chest")]
    public void APicturePaintedAtTwiceTheScaleShrinksToTheOnePaintedAtOnce(string path)
    {
        var picture = s_resources.LoadPicture(path) ?? throw new InvalidOperationException($"no picture {path}");
        var (w, h) = PageLayout.PixelSize(picture, 1f);
        var once = s_painter.Paint(picture, w, h);
        var twice = s_painter.Paint(picture, 2 * w, 2 * h);

        long total = 0;
        var worst = 0;
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                for (var c = 0; c < 4; c++)
                {
                    int At(int px, int py) => twice[(py * 2 * w + px) * 4 + c];
                    var shrunk = (At(2 * x, 2 * y) + At(2 * x + 1, 2 * y) + At(2 * x, 2 * y + 1) + At(2 * x + 1, 2 * y + 1) + 2) / 4;
                    var difference = Math.Abs(shrunk - once[(y * w + x) * 4 + c]);
                    total += difference;
                    worst = Math.Max(worst, difference);
                }
            }
        }
        var mean = (double)total / (w * h * 4);
        // Only edges differ (a pixel's coverage is sampled at 4 points, or at 16 shrunk): little on average.
        Assert.True(mean < 1.0, $"{path}: mean difference {mean:0.00} of 255 a channel (worst {worst})");
        Assert.True(worst < 128, $"{path}: a pixel differs by {worst} of 255");
    }
}
