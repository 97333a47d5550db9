using VideoPoker.Desktop.Rendering;

namespace VideoPoker.Tests.Desktop.Rendering;

/// <summary>What a frame's drawing is expected to cost: the longest lately, following a longer one at once and a shorter one slowly.</summary>
public sealed class DrawCostTests
{
    [Theory]
    // A longer drawing is the estimate at once.
    [InlineData(new[] { 12.0 }, 12.0)]
    // A shorter one brings it down a tenth a frame, never below what was measured.
    [InlineData(new[] { 2.0 }, 7.2)]
    [InlineData(new[] { 2.0, 2.0, 2.0 }, 5.832)]
    [InlineData(new[] { 7.5 }, 7.5)]
    // A long stall after quiet frames counts in full again.
    [InlineData(new[] { 1.0, 1.0, 1.0, 1.0, 1.0, 1.0, 1.0, 1.0, 1.0, 1.0, 1.0, 1.0, 1.0, 1.0, 1.0, 1.0, 1.0, 1.0, 1.0, 1.0, 9.0 }, 9.0)]
    public void TheEstimateOfAWholeFrameFollowsItsDrawings(double[] drawings, double expected)
    {
        var cost = new DrawCost();

        foreach (var ms in drawings)
        {
            cost.Measured(whole: true, TimeSpan.FromMilliseconds(ms));
        }

        Assert.Equal(expected, cost.Whole.TotalMilliseconds, 3);
        Assert.Equal(DrawCost.FirstPart, cost.Part);
    }

    [Fact]
    public void WholeAndPartialDrawingsAreLearntApart()
    {
        var cost = new DrawCost();

        cost.Measured(whole: false, TimeSpan.FromMilliseconds(5));
        cost.Measured(whole: false, TimeSpan.FromMilliseconds(-1));

        Assert.Equal(5, cost.Part.TotalMilliseconds, 3);
        Assert.Equal(DrawCost.FirstWhole, cost.Whole);
    }
}
