/*
 * Checks strategy charts from two sides. One chart of the full deck, built once and shared, is
 * tested for its totals, for agreement with a play over every deal, and for the choices it makes
 * on dealt hands. A 15-card deck, small enough to go through completely, gives a second chart
 * whose return is worked out again from literal draws and whose line order is then disturbed by
 * single exchanges and moves. Returns are compared as exact ratios, so the equalities need no
 * tolerance.
 */
using VideoPoker.Analysis;
using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Strategy;
using VideoPoker.Tests.Analysis;

namespace VideoPoker.Tests.Strategy;

/// <summary>
/// The strategy chart: its return worked out over the suit orbits is the return over every deal and
/// the return found by literal draws, no exchange or move of its lines raises it, and 9/6 Jacks or
/// Better's chart gives up at most 0.01 % against perfect play.
/// </summary>
public sealed class StrategyChartTests
{
    // A small deck for literal enumeration: the ten to the ace of clubs, diamonds and hearts.
    private static readonly Card[] s_toyDeck = [.. Enumerable.Range(0, 15).Select(i => new Card((Suit)(i / 5), i % 5 == 4 ? Rank.ACE : (Rank)((i % 5) + 9)))];

    /// <summary>
    /// Built on first use and then shared by the tests that read it, so a test must not change it.
    /// </summary>
    private static readonly Lazy<StrategyChart> s_nineSix = new(() => ChartMaker.Make(VariantAnalysis.Build(CurrentGameType.kNone), 5));

    [Fact]
    public void NineSixJacksOrBetterByTheChartGivesUpAtMostAHundredthOfAPercent()
    {
        var chart = s_nineSix.Value;

        Assert.Equal(VariantAnalysis.Get(CurrentGameType.kNone).PerfectPlayReturns().MaxBet, chart.PerfectReturn);
        Assert.True(chart.Shortfall <= new ExactRatio(1, 10_000), $"the chart gives up {chart.Shortfall.ToPercentString(6)} %");
        Assert.True(chart.Shortfall >= default(ExactRatio));
        // A deal is played on one line only, so the contributions add up to the whole return and
        // the frequencies below to exactly 1.
        Assert.Equal(chart.Return, chart.Lines.Aggregate(default(ExactRatio), (sum, line) => sum + line.Contribution));
        Assert.Equal(new ExactRatio(1, 1), chart.Lines.Aggregate(default(ExactRatio), (sum, line) => sum + line.Frequency));
        // Holding nothing is possible in any deal, so this line catches what the lines above
        // leave, and a line after it would never be reached.
        Assert.Equal("discard everything", chart.Lines[^1].Kind.Name);
    }

    [Fact]
    public void TheReturnOverTheSuitOrbitsIsTheReturnOverEveryDeal()
    {
        var chart = s_nineSix.Value;
        var analysis = VariantAnalysis.Get(CurrentGameType.kNone);
        var order = chart.Lines.Select(l => l.Kind.Id).ToArray();

        // The same line order is played again without suit symmetry, so each deal counts for
        // itself instead of through a weighted orbit.
        var everyDeal = ChartMaker.Play(CurrentGameType.kNone, 5, analysis.TablesFor(5), chart.Vocabulary, SuitSymmetry.None, order);

        Assert.Equal(chart.Return, everyDeal.Return);
        Assert.Equal(chart.PerfectReturn, everyDeal.PerfectReturn);
        Assert.Equal(chart.Lines, everyDeal.Lines);
    }

    /// <summary>
    /// The mask follows the order in which the cards were dealt: the first two rows hold the same
    /// cards, and moving the nine to the front moves the dash with it.
    /// </summary>
    [Theory]
    [InlineData("As Ks Qs Js 9d", HoldFamily.RoyalFlushDraw, "HHHH-")]
    [InlineData("9d As Ks Qs Js", HoldFamily.RoyalFlushDraw, "-HHHH")]
    [InlineData("Ah Ad 3c 5d 8s", HoldFamily.Pair, "HH---")]
    [InlineData("Kh Kd Kc 5d 5s", HoldFamily.MadeHand, "HHHHH")]
    [InlineData("2c 7d 9h 4c 3s", HoldFamily.DiscardEverything, "-----")]
    [InlineData("2h 7h 9h 4h Ks", HoldFamily.FlushDraw, "HHHH-")]
    public void TheChartNamesTheLineThatAppliesToADealtHandAndWhatItHolds(string hand, HoldFamily family, string mask)
    {
        var chart = s_nineSix.Value;
        var dealt = hand.Split(' ').Select(t => Card.TryParseShort(t, out var card) ? card : throw new ArgumentException(t)).ToArray();

        Assert.True(chart.TryChoose(dealt, out var choice));

        Assert.Equal(family, choice.Line.Kind.Family);
        Assert.Equal(mask, choice.Hold.MaskText);
        Assert.Equal($"line {choice.Line.Number}: {choice.Line.Kind.Name}", choice.Line.Label);
        // Line numbers start at 1 and list indexes at 0.
        Assert.Same(chart.Lines[choice.Line.Number - 1], choice.Line);
        Assert.False(chart.TryChoose(dealt[..4], out _));
    }

    [Fact]
    public void OnASmallDeckTheChartsReturnIsTheReturnOfLiteralDraws()
    {
        var (tables, kinds, pays) = ToyDeck();
        var chart = ChartMaker.Make(CurrentGameType.kNone, 1, tables, kinds, SuitSymmetry.None);
        // A kind without a line is missing here; the lookup below gives it int.MaxValue, so it
        // loses to any kind that has one.
        var lineOf = chart.Lines.ToDictionary(l => l.Kind.Id, l => l.Number);

        var chartTotal = default(ExactRatio);
        var perfectTotal = default(ExactRatio);
        var deals = 0;
        var deal = new[] { 0, 1, 2, 3, 4 };
        do
        {
            deals++;
            var (sums, counts) = LiteralDraws.AllHolds(15, deal, final => pays[(int)PokerHands.Evaluate(CurrentGameType.kNone, [.. final.Select(i => s_toyDeck[i])])]);
            // Bit i of the mask holds deal[i]: mask 5 (binary 00101) holds deal[0] and deal[2].
            // Mask 0 discards all five cards.
            var holds = Enumerable.Range(0, 32).Select(mask => (
                Line: lineOf.GetValueOrDefault(kinds.KindOf([.. Enumerable.Range(0, 5).Where(i => (mask & (1 << i)) != 0).Select(i => deal[i])]).Id, int.MaxValue),
                Value: new ExactRatio(sums[mask], counts[mask]))).ToArray();
            // The chart plays the lowest line number that any of the 32 holds reaches. Several
            // holds can be of that line's kind, and then the one with the best value counts.
            var line = holds.Min(h => h.Line);
            var played = holds.Where(h => h.Line == line).Max(h => h.Value);
            chartTotal += played;
            perfectTotal += holds.Max(h => h.Value);
            Assert.Equal(played, chart.Choose(deal).Hold.ExpectedPay);
        }
        while (Combinatorics.NextCombination(deal, 15));

        // 15 choose 5 is 3003, so the loop met every deal once; with equally likely deals the
        // return is the plain average.
        Assert.Equal(3003, deals);
        Assert.Equal(chartTotal * new ExactRatio(1, deals), chart.Return);
        Assert.Equal(perfectTotal * new ExactRatio(1, deals), chart.PerfectReturn);
    }

    [Fact]
    public void NoExchangeOrMoveOfTheLinesRaisesTheReturn()
    {
        var (tables, kinds, _) = ToyDeck();
        var chart = ChartMaker.Make(CurrentGameType.kNone, 1, tables, kinds, SuitSymmetry.None);
        var deals = ChartDeals.Build(tables, kinds, SuitSymmetry.None);
        // The kinds no deal plays go last: they stay unplayed there.
        var lines = chart.Lines.Select(l => l.Kind.Id).ToList();
        var order = lines.Concat(deals.Kinds.Select(k => (int)k).Distinct().Except(lines).Order()).ToArray();
        // The baseline must match first, or the comparisons below would measure against a
        // different return.
        Assert.Equal(chart.Return, ChartMaker.ReturnOf(deals, order));

        for (var i = 0; i < order.Length; i++)
        {
            for (var j = 0; j < order.Length; j++)
            {
                var exchanged = (int[])order.Clone();
                (exchanged[i], exchanged[j]) = (exchanged[j], exchanged[i]);
                Assert.True(ChartMaker.ReturnOf(deals, exchanged) <= chart.Return, $"exchanging lines {i + 1} and {j + 1} raises the return");
                var moved = order.ToList();
                moved.RemoveAt(i);
                // The index counts after the removal, so the line ends up exactly at j: moving 0
                // to 2 in a, b, c gives b, c, a. With i equal to j the order is unchanged, which
                // the comparison allows.
                moved.Insert(j, order[i]);
                Assert.True(ChartMaker.ReturnOf(deals, moved) <= chart.Return, $"moving line {i + 1} to {j + 1} raises the return");
            }
        }
    }

    private static (HoldTables Tables, HoldKinds Kinds, int[] Pays) ToyDeck()
    {
        var pays = VariantAnalysis.PaySchedule(CurrentGameType.kNone, 1);
        // Hands are given as indexes into the small deck and must be turned into cards before they
        // are evaluated; the resulting category is the index into pays.
        var hands = FinalHandTable.Build(s_toyDeck.Length, () => sorted => (int)PokerHands.Evaluate(CurrentGameType.kNone, [.. sorted.ToArray().Select(i => s_toyDeck[i])]));
        return (HoldTables.Build(hands, pays), HoldKinds.Build(CurrentGameType.kNone, hands, s_toyDeck, pays), pays);
    }
}
