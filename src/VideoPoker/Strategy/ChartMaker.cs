using System.Numerics;
using VideoPoker.Analysis;
using VideoPoker.Evaluation;

namespace VideoPoker.Strategy;

/// <summary>
/// Makes the strategy chart of a paytable: the vocabulary of its holds, every deal (one per suit
/// orbit) with the best value of each kind it offers, the order of the kinds with the highest
/// return (<see cref="ChartSearch"/>), and that order's exact return, line by line.
/// </summary>
public static class ChartMaker
{
    /// <summary>The chart of <paramref name="analysis"/>'s paytable at a bet of <paramref name="bet"/> (1 to 5), on every core.</summary>
    public static StrategyChart Make(VariantAnalysis analysis, int bet)
    {
        var tables = analysis.TablesFor(bet);
        return Make(analysis.GameType, bet, tables, HoldKinds.For(analysis, bet), VariantRules.Symmetry(analysis.GameType));
    }

    /// <summary>
    /// The chart of a deck's <paramref name="tables"/> told by <paramref name="vocabulary"/>, its
    /// deals taken one per orbit of <paramref name="symmetry"/> (which must leave the deck's
    /// classification and the vocabulary unchanged).
    /// </summary>
    public static StrategyChart Make(CurrentGameType gameType, int bet, HoldTables tables, HoldKinds vocabulary, SuitSymmetry symmetry)
    {
        var deals = ChartDeals.Build(tables, vocabulary, symmetry);
        return Tally(gameType, bet, tables, vocabulary, deals, ChartSearch.BestOrder(deals));
    }

    /// <summary>The chart that plays the kinds <paramref name="order"/> (kind ids, best first), over the deals taken one per orbit of <paramref name="symmetry"/>.</summary>
    internal static StrategyChart Play(CurrentGameType gameType, int bet, HoldTables tables, HoldKinds vocabulary, SuitSymmetry symmetry, IReadOnlyList<int> order) =>
        Tally(gameType, bet, tables, vocabulary, ChartDeals.Build(tables, vocabulary, symmetry), order);

    /// <summary>The exact return of playing the kinds <paramref name="order"/> (kind ids, best first) on <paramref name="deals"/>; every deal must have one of them.</summary>
    internal static ExactRatio ReturnOf(ChartDeals deals, IReadOnlyList<int> order)
    {
        var (_, values, _) = Count(deals, order);
        Int128 total = 0;
        foreach (var value in values)
        {
            total += value;
        }
        return new ExactRatio((BigInteger)total, new BigInteger(deals.Common) * deals.TotalWeight);
    }

    private static StrategyChart Tally(CurrentGameType gameType, int bet, HoldTables tables, HoldKinds vocabulary, ChartDeals deals, IReadOnlyList<int> order)
    {
        var (weights, values, perfect) = Count(deals, order);
        var denominator = new BigInteger(deals.Common) * deals.TotalWeight;
        var lines = new List<ChartLine>();
        Int128 total = 0;
        for (var i = 0; i < order.Count; i++)
        {
            if (weights[i] == 0)
            {
                continue;
            }
            total += values[i];
            lines.Add(new ChartLine(lines.Count + 1, vocabulary.Kinds[order[i]],
                new ExactRatio(weights[i], deals.TotalWeight), new ExactRatio((BigInteger)values[i], denominator)));
        }
        return new StrategyChart(gameType, bet, vocabulary, tables, [.. lines],
            new ExactRatio((BigInteger)total, denominator), new ExactRatio((BigInteger)perfect, denominator));
    }

    // Every deal's first line of the order, counted with the deal's weight: per line, the deals
    // and their values; and the best value of every deal (perfect play).
    private static (long[] Weights, Int128[] Values, Int128 Perfect) Count(ChartDeals deals, IReadOnlyList<int> order)
    {
        var position = Enumerable.Repeat(int.MaxValue, deals.KindCount).ToArray();
        for (var i = 0; i < order.Count; i++)
        {
            position[order[i]] = i;
        }
        var weights = new long[order.Count];
        var values = new Int128[order.Count];
        Int128 perfect = 0;
        for (var d = 0; d < deals.DealCount; d++)
        {
            var first = -1;
            var top = long.MinValue;
            for (var e = deals.Starts[d]; e < deals.Starts[d + 1]; e++)
            {
                if (first < 0 || position[deals.Kinds[e]] < position[deals.Kinds[first]])
                {
                    first = e;
                }
                top = Math.Max(top, deals.Values[e]);
            }
            var line = position[deals.Kinds[first]];
            if (line == int.MaxValue)
            {
                throw new ArgumentException("Some deal has no hold of any kind of the order.", nameof(order));
            }
            weights[line] += deals.Weights[d];
            values[line] += (Int128)deals.Values[first] * deals.Weights[d];
            perfect += (Int128)top * deals.Weights[d];
        }
        return (weights, values, perfect);
    }
}
