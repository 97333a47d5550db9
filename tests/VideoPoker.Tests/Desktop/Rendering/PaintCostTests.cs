using VideoPoker.Desktop.Rendering;
using VideoPoker.Platform.Drawing;

namespace VideoPoker.Tests.Desktop.Rendering;

/// <summary>
/// The painting cost learnt per kind of command: a chunk of one kind must not teach another
/// (text, cheap for the box it covers, would otherwise make a wide fill look cheap), and a mixed
/// chunk moves each kind in the measure of its share.
/// </summary>
public sealed class PaintCostTests
{
    private static readonly FillRectCommand s_fill = new(new RectF(0, 0, 300, 400), Color32.White, 0);

    [Fact]
    public void AChunkOfTextTeachesTextOnly()
    {
        var cost = new PaintCost();
        var text = PaintCost.KindOf(new TextCommand("A", new RectF(0, 0, 10, 10), 10, Color32.White));
        var fill = PaintCost.KindOf(s_fill);
        var expected = new double[PaintCost.KindCount];
        expected[text] = 4;

        // Text painted four times faster than expected, several chunks running.
        for (var i = 0; i < 6; i++)
        {
            cost.Learn(expected, spent: 1);
        }

        Assert.True(cost.RateOf(text) < PaintCost.FirstRate / 2, $"text rate {cost.RateOf(text)}");
        Assert.Equal(PaintCost.FirstRate, cost.RateOf(fill));
    }

    [Fact]
    public void AMixedChunkMovesEachKindByItsShareAndAnAccurateOneMovesNothing()
    {
        var cost = new PaintCost();
        var fill = PaintCost.KindOf(s_fill);
        var expected = new double[PaintCost.KindCount];
        expected[fill] = 3;
        expected[PaintCost.ShrinkKind] = 1;

        cost.Learn(expected, spent: 4);
        Assert.Equal(PaintCost.FirstRate, cost.RateOf(fill), 12);

        // Twice as slow as expected: halfway towards it, the larger share moving more.
        cost.Learn(expected, spent: 8);
        Assert.Equal(PaintCost.FirstRate * Math.Pow(1.5, 0.75), cost.RateOf(fill), 12);
        Assert.Equal(PaintCost.FirstRate * Math.Pow(1.5, 0.25), cost.RateOf(PaintCost.ShrinkKind), 12);
    }

    [Theory]
    [InlineData(-1.0)]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void AMeasureThatMeansNothingTeachesNothing(double spent)
    {
        var cost = new PaintCost();
        var expected = new double[PaintCost.KindCount];
        expected[0] = 2;

        cost.Learn(expected, spent);

        Assert.Equal(PaintCost.FirstRate, cost.RateOf(0));
    }

    [Fact]
    public void TheEstimateOfACommandGrowsWithWhatItCoversAndItsScale()
    {
        var cost = new PaintCost();

        var single = cost.Of(s_fill, 1, 1);
        var doubled = cost.Of(s_fill, 2, 2);

        Assert.Equal((PaintCost.FixedPixelsPerCommand + 120_000) / 1000 * PaintCost.FirstRate, single, 9);
        Assert.Equal((PaintCost.FixedPixelsPerCommand + 480_000) / 1000 * PaintCost.FirstRate, doubled, 9);
    }
}
