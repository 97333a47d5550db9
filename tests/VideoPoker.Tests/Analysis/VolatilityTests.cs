using System.Numerics;
using VideoPoker.Analysis;
using VideoPoker.Evaluation;
using VideoPoker.Pay;

namespace VideoPoker.Tests.Analysis;

/// <summary>
/// The spread of perfect play: squared-pay totals against literal draws, a whole small game
/// against a literal enumeration of every deal, hold and draw, and the published variance of 9/6
/// Jacks or Better.
/// </summary>
public class VolatilityTests
{
    private static readonly Lazy<FinalHandTable> s_natural = new(() => FinalHandTable.Build(52, () => NaturalJacksOrBetter.Classify));

    public static TheoryData<int[]> Deals => new()
    {
        new[] { 0, 13, 26, 39, 12 },   // four aces and a king
        new[] { 9, 10, 11, 12, 0 },    // a dealt royal flush of clubs
        new[] { 47, 3, 31, 22, 18 },   // scattered cards, out of order
        new[] { 1, 2, 3, 4, 19 },      // four to a straight flush
        new[] { 10, 23, 50, 5, 44 },   // a pair of jacks
    };

    [Theory]
    [MemberData(nameof(Deals))]
    public void EveryHoldsSquaredPaysEqualALiteralEnumerationOfTheDraws(int[] deal)
    {
        var pays = NaturalJacksOrBetter.NineSixMaxBet;
        var squares = HoldTables.BuildSquares(s_natural.Value, pays);
        var fast = new long[32];
        squares.Evaluate(deal, fast);
        var (_, literal, _) = LiteralDraws.AllHoldsWithSquares(52, deal, hand =>
        {
            Array.Sort(hand);
            var category = NaturalJacksOrBetter.Classify(hand);
            return category < pays.Length ? pays[category] : 0;
        });
        Assert.Equal(literal, fast);

        // One hold alone, as the pass over the deals asks for the best one, agrees with all 32.
        var sorted = deal.Order().ToArray();
        var ranks = new int[32];
        var sortedSums = new long[32];
        HoldTables.SubsetRanks(sorted, ranks);
        squares.EvaluateSorted(ranks, sortedSums);
        for (var mask = 0; mask < 32; mask++)
        {
            Assert.Equal(sortedSums[mask], squares.EvaluateHold(ranks, mask));
        }
    }

    [Fact]
    public void TheMomentsOfAWholeSmallGameEqualALiteralEnumerationOfEveryDealHoldAndDraw()
    {
        var hands = FinalHandTable.Build(TinyGame.DeckSize, () => TinyGame.Classify);
        var tables = HoldTables.Build(hands, TinyGame.Pays);
        var squares = HoldTables.BuildSquares(hands, TinyGame.Pays);

        var moments = OptimalPlay.Moments([tables], [squares], SuitSymmetry.None)[0];

        var literal = TinyGame.LiteralMoments();
        Assert.Equal(literal.Return, moments.Return);
        Assert.Equal(literal.MeanSquare, moments.MeanSquare);
        Assert.Equal(literal.ValueMeanSquare, moments.ValueMeanSquare);
        Assert.True(moments.HandCovariance > default(ExactRatio) && moments.HandCovariance < moments.Variance);
        Assert.Equal(moments.Variance, moments.GameVariance(1));
    }

    [Fact]
    public void EverySymmetryGroupGivesTheSameExactSpread()
    {
        // The steadier of two holds of equal value counts, whatever order the cards come in, so
        // one deal per orbit gives the figures of every deal to the last digit.
        var pays = NaturalJacksOrBetter.NineSixMaxBet;
        HoldTables[] tables = [HoldTables.Build(s_natural.Value, pays)];
        HoldTables[] squares = [HoldTables.BuildSquares(s_natural.Value, pays)];

        var all = OptimalPlay.Moments(tables, squares, SuitSymmetry.All)[0];
        var none = OptimalPlay.Moments(tables, squares, SuitSymmetry.None)[0];

        Assert.Equal(none, all);
        Assert.Equal("99.543904", all.Return.ToPercentString(6));
        // The published variance of 9/6 Jacks or Better under perfect play at the maximum bet.
        Assert.Equal("19.51", all.Variance.ToDecimalString(2));
    }

    [Fact]
    public void TheGamesOwnNineSixAgreesWithTheIndependentClassifierAtBothBets()
    {
        // Each bet on its own tables here; the game's analysis looks up the lower bets' tables
        // once and adds the royal's difference for the maximum bet.
        int[] lowerBets = [250, .. NaturalJacksOrBetter.NineSixMaxBet[1..]];
        var natural = OptimalPlay.Moments(
            [HoldTables.Build(s_natural.Value, NaturalJacksOrBetter.NineSixMaxBet), HoldTables.Build(s_natural.Value, lowerBets)],
            [HoldTables.BuildSquares(s_natural.Value, NaturalJacksOrBetter.NineSixMaxBet), HoldTables.BuildSquares(s_natural.Value, lowerBets)],
            SuitSymmetry.All);

        var (maxBet, lower) = VariantAnalysis.Get(CurrentGameType.kNone).PerfectPlayMoments();

        Assert.Equal(natural[0], maxBet);
        Assert.Equal(natural[1], lower);
        Assert.Equal(19.514676m, PaytableReturns.FiguresOf(CurrentGameType.kNone).Variance);
    }

    [Fact]
    public void AnEditedPaytableIsAnalysedOnTheVariantsOwnClassification()
    {
        // 8/6 Jacks or Better with a full house of 9 is the default 9/6 table.
        var eightSix = Paytable.Of(CurrentGameType.kJacksOrBetter);
        var nineSix = eightSix.WithPay(eightSix.RowOf(PokerHands.Hands.FULLHOUSE), 9);
        var analysis = VariantAnalysis.Get(eightSix);

        var edited = analysis.WithPaytable(nineSix);

        Assert.Same(analysis.Hands, edited.Hands);
        Assert.Equal(PaytableReturns.FiguresOf(CurrentGameType.kNone), edited.Figures());
        Assert.Same(analysis, analysis.WithPaytable(eightSix));
        Assert.Throws<ArgumentException>(() => analysis.WithPaytable(Paytable.Of(CurrentGameType.kDeucesWild)));
    }

    [Fact]
    public void TheLargestPaysOnTheLargestDeckStayExact()
    {
        // Every row and the royal at 1,000,000 on 54 cards: squared pays of 10^12 summed over
        // three million hands. A hand pays all or nothing, so E[X²] is exactly 10^6 × E[X].
        var top = Paytable.Of(CurrentGameType.kDoubleJokerPoker);
        Assert.True(Paytable.TryCreate(top.GameType, [.. top.Pays.Select(_ => Paytable.MaxPay)], Paytable.MaxPay, out var everything, out _));

        var (maxBet, lowerBets) = VariantAnalysis.Get(top).WithPaytable(everything).PerfectPlayMoments();

        Assert.Equal(maxBet.Return * new ExactRatio(Paytable.MaxPay, 1), maxBet.MeanSquare);
        Assert.Equal(maxBet, lowerBets);
        Assert.True(maxBet.Variance > default(ExactRatio));
        Assert.True(maxBet.Return < new ExactRatio(Paytable.MaxPay, 1));
    }

    [Theory]
    [InlineData(19.5, "LOW")]
    [InlineData(24.999, "LOW")]
    [InlineData(25, "MEDIUM")]
    [InlineData(39.99, "MEDIUM")]
    [InlineData(40, "HIGH")]
    [InlineData(79.99, "HIGH")]
    [InlineData(80, "VERY HIGH")]
    [InlineData(1e9, "VERY HIGH")]
    public void TheVolatilityWordFollowsTheVarianceBands(double variance, string word) =>
        Assert.Equal(word, PaytableFigures.WordFor((decimal)variance));

    [Theory]
    [InlineData(CurrentGameType.kJacksOrBetter, "LOW")]
    [InlineData(CurrentGameType.kDoubleBonusPoker, "LOW")]
    [InlineData(CurrentGameType.kBonusPokerDeluxe, "MEDIUM")]
    [InlineData(CurrentGameType.kDoubleDoubleBonusPoker, "HIGH")]
    [InlineData(CurrentGameType.kTripleDoubleBonusPoker, "VERY HIGH")]
    public void TheGamesFamiliesGetTheirKnownVolatility(CurrentGameType gameType, string word) =>
        Assert.Equal(word, PaytableReturns.FiguresOf(gameType).VolatilityWord);

    /// <summary>
    /// A game small enough to play literally: 14 cards in two suits of seven ranks (rank i % 7,
    /// suit i / 7), paying straight flushes, flushes, straights, two pairs and a pair of the top two ranks.
    /// </summary>
    private static class TinyGame
    {
        public const int DeckSize = 14;

        // Indexed by category: straight flush, flush, straight, two pair, high pair.
        public static readonly int[] Pays = [40, 5, 4, 2, 1];

        public static int Classify(ReadOnlySpan<int> cards)
        {
            Span<int> counts = stackalloc int[7];
            var flush = true;
            foreach (var c in cards)
            {
                counts[c % 7]++;
                flush &= c / 7 == cards[0] / 7;
            }
            var pairs = 0;
            var highPair = false;
            var low = 7;
            var high = -1;
            foreach (var c in cards)
            {
                low = Math.Min(low, c % 7);
                high = Math.Max(high, c % 7);
            }
            for (var r = 0; r < 7; r++)
            {
                if (counts[r] == 2)
                {
                    pairs++;
                    highPair |= r >= 5;
                }
            }
            var straight = pairs == 0 && high - low == 4;
            return straight && flush ? 0 : flush ? 1 : straight ? 2 : pairs == 2 ? 3 : highPair ? 4 : (int)PokerHands.Hands.NOTHING;
        }

        public static PlayMoments LiteralMoments()
        {
            var deal = new[] { 0, 1, 2, 3, 4 };
            var deals = 0;
            var total = default(ExactRatio);
            var squares = default(ExactRatio);
            var valueSquares = default(ExactRatio);
            do
            {
                deals++;
                var (sums, squareSums, draws) = LiteralDraws.AllHoldsWithSquares(DeckSize, deal, PayOf);
                var best = 0;
                for (var mask = 1; mask < 32; mask++)
                {
                    var value = new ExactRatio(sums[mask], draws[mask]);
                    var bestValue = new ExactRatio(sums[best], draws[best]);
                    if (value > bestValue || (value == bestValue && new ExactRatio(squareSums[mask], draws[mask]) < new ExactRatio(squareSums[best], draws[best])))
                    {
                        best = mask;
                    }
                }
                var v = new ExactRatio(sums[best], draws[best]);
                total += v;
                squares += new ExactRatio(squareSums[best], draws[best]);
                valueSquares += v * v;
            }
            while (NextDeal(deal));
            var perDeal = new ExactRatio(1, deals);
            return new PlayMoments(total * perDeal, squares * perDeal, valueSquares * perDeal);
        }

        private static long PayOf(int[] hand)
        {
            Array.Sort(hand);
            var category = Classify(hand);
            return category < Pays.Length ? Pays[category] : 0;
        }

        private static bool NextDeal(int[] deal)
        {
            var i = 4;
            while (i >= 0 && deal[i] == DeckSize - 5 + i)
            {
                i--;
            }
            if (i < 0)
            {
                return false;
            }
            deal[i]++;
            for (var j = i + 1; j < 5; j++)
            {
                deal[j] = deal[j - 1] + 1;
            }
            return true;
        }
    }
}
