/*
 * Checks how text is broken into lines, shrunk to a box and given a painting scale. Measure stands
 * in for a real font, so widths follow from the letter count alone and the expected breaks and
 * sizes can be worked out by hand.
 */
using VideoPoker.Desktop.Rendering;

namespace VideoPoker.Tests.Desktop.Rendering;

public sealed class TextLayoutTests
{
    // Every letter half the font size wide.
    private static float Measure(string s, float size) => s.Length * size / 2f;

    [Fact]
    public void LineBreaksAreKeptAndWrappingBreaksAtSpaces()
    {
        Assert.Equal(["ROYAL", "FLUSH"], TextLayout.Lines("ROYAL\nFLUSH", 20, 0, Measure));
        // At size 20 a letter is 10 wide: "two pair" takes 80 of 90, and adding "pays" would need
        // 130.
        Assert.Equal(["two pair", "pays two"], TextLayout.Lines("two pair pays two", 20, 90, Measure));
        // A word wider than the box stays whole.
        Assert.Equal(["a", "extraordinarily", "b"], TextLayout.Lines("a extraordinarily b", 20, 50, Measure));
    }

    [Fact]
    public void ShrinkingFindsASizeThatFitsAndNeverGrows()
    {
        // Fifteen letters at size 40 are 300 wide, so a width of 200 needs a size near 26.7.
        var (size, lines, width) = TextLayout.Fit("JACKS OR BETTER", 40, wrap: false, shrink: true, 200, 100, Measure);

        Assert.True(size < 40 && width <= 200.5f, $"size {size}, width {width}");
        Assert.Single(lines);
        Assert.Equal(40, TextLayout.Fit("WIN", 40, wrap: false, shrink: true, 200, 100, Measure).Size);
        Assert.Equal(40, TextLayout.Fit("JACKS OR BETTER", 40, wrap: false, shrink: false, 200, 100, Measure).Size);
    }

    [Fact]
    public void ShrinkingStopsAtTheSmallestSize()
    {
        // Fitting 500 letters into 50 would need size 0.2, so the lower limit decides.
        var (size, _, _) = TextLayout.Fit(new string('W', 500), 30, wrap: false, shrink: true, 50, 50, Measure);

        Assert.Equal(TextLayout.MinShrinkSize, size);
    }

    /// <summary>
    /// Scales snap to steps and stay within 0.25 to 4; NaN falls back to 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(1.05f, 1f)]
    [InlineData(2f, 2f)]
    [InlineData(100f, 4f)]
    [InlineData(0f, 0.25f)]
    [InlineData(float.NaN, 1f)]
    public void LabelsArePaintedInQuarterOctaveSteps(float scale, float bucket)
    {
        Assert.Equal(bucket, TextCache.ScaleBucket(scale), 3);
    }
}
