using System.Numerics;
using VideoPoker.Analysis;

namespace VideoPoker.Tests.Analysis;

/// <summary>
/// The analysis engine on its own, driven by an independent natural Jacks or Better classifier:
/// the published returns of 9/6 and 8/6 Jacks or Better, and every hold against a literal count of draws.
/// </summary>
public class OptimalPlayEngineTests
{
    private static readonly Lazy<FinalHandTable> s_natural = new(() => FinalHandTable.Build(52, () => NaturalJacksOrBetter.Classify));

    [Fact]
    public void PerfectPlayReturnsOfNineSixAndEightSixJacksOrBetter()
    {
        var nineSix = HoldTables.Build(s_natural.Value, NaturalJacksOrBetter.NineSixMaxBet);
        var eightSix = HoldTables.Build(s_natural.Value, NaturalJacksOrBetter.EightSixMaxBet);
        var full = OptimalPlay.Returns([nineSix, eightSix], SuitSymmetry.All);
        Assert.Equal("99.543904", full[0].ToPercentString(6));
        Assert.Equal("98.39", full[1].ToPercentString(2));
    }

    [Fact]
    public void EverySymmetryGroupGivesTheSameExactReturn()
    {
        // Orbit weights are only right if they count every deal exactly once: the full group, a
        // subgroup and no symmetry at all must agree to the last digit.
        var nineSix = HoldTables.Build(s_natural.Value, NaturalJacksOrBetter.NineSixMaxBet);
        var all = OptimalPlay.Returns([nineSix], SuitSymmetry.All)[0];
        var pairSwaps = OptimalPlay.Returns([nineSix], SuitSymmetry.Generate([1, 0, 2, 3], [0, 1, 3, 2]))[0];
        var none = OptimalPlay.Returns([nineSix], SuitSymmetry.None)[0];
        Assert.Equal(none, all);
        Assert.Equal(none, pairSwaps);
    }

    public static TheoryData<int[]> Deals => new()
    {
        new[] { 0, 13, 26, 39, 12 },   // three aces... four aces and a king
        new[] { 9, 10, 11, 12, 0 },    // a dealt royal flush of clubs
        new[] { 47, 3, 31, 22, 18 },   // scattered cards, out of order
        new[] { 1, 2, 3, 4, 19 },      // four to a straight flush
        new[] { 10, 23, 50, 5, 44 },   // a pair of jacks
    };

    [Theory]
    [MemberData(nameof(Deals))]
    public void EveryHoldEqualsALiteralEnumerationOfTheDraws(int[] deal)
    {
        var pays = NaturalJacksOrBetter.NineSixMaxBet;
        var tables = HoldTables.Build(s_natural.Value, pays);
        var fast = new long[32];
        tables.Evaluate(deal, fast);
        var (literal, draws) = LiteralDraws.AllHolds(52, deal, hand =>
        {
            Array.Sort(hand);
            var category = NaturalJacksOrBetter.Classify(hand);
            return category < pays.Length ? pays[category] : 0;
        });
        Assert.Equal(literal, fast);
        for (var mask = 0; mask < 32; mask++)
        {
            Assert.Equal(draws[mask], tables.DrawCount(BitOperations.PopCount((uint)mask)));
        }
    }

    [Theory]
    [InlineData(1, 3, 0, "0")]
    [InlineData(2, 3, 6, "0.666667")]
    [InlineData(1, 8, 2, "0.13")]     // 0.125: a half rounds away from zero
    [InlineData(5, 2, 0, "3")]
    [InlineData(995439, 10000, 3, "99.544")]
    public void ExactRatiosRoundOnlyForDisplay(long numerator, long denominator, int decimals, string text) =>
        Assert.Equal(text, new ExactRatio(numerator, denominator).ToDecimalString(decimals));

    [Fact]
    public void RatiosCompareAndReduceExactly()
    {
        Assert.Equal(new ExactRatio(2, 4), new ExactRatio(1, 2));
        Assert.True(new ExactRatio(1533940, 1533939) > new ExactRatio(1, 1));
        Assert.Equal(new BigInteger(3), new ExactRatio(6, 8).Numerator);
        Assert.Equal("0", default(ExactRatio).ToDecimalString(0));
    }
}
