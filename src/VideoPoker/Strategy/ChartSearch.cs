using VideoPoker.Analysis;

namespace VideoPoker.Strategy;

/// <summary>
/// Finds the order of a vocabulary's kinds whose chart returns the most over every deal: the kinds
/// ranked by the average best value of their holds, then improved, one change at a time, by the
/// best move of one line to another place or exchange of two lines, until none raises the return.
/// </summary>
/// <remarks>
/// A chart plays, on each deal, the best hold of the first line the deal has a hold of. For every
/// deal the first two lines it has are kept; one pass over the deals then gives what moving each
/// line to each place, and exchanging each two lines, would change, exactly (only deals holding a
/// moved line can change, and only to or from their first two lines). A pass runs in parallel and
/// the best change is made; the search ends when no change gains more than a billionth of a
/// millionth of the return (rounding).
/// </remarks>
internal static class ChartSearch
{
    private const double Tolerance = 1e-15;

    /// <summary>The kinds present in <paramref name="deals"/>, best line first.</summary>
    public static int[] BestOrder(ChartDeals deals)
    {
        var present = new bool[deals.KindCount];
        foreach (var kind in deals.Kinds)
        {
            present[kind] = true;
        }
        var kindsPresent = Enumerable.Range(0, deals.KindCount).Where(k => present[k]).ToArray();
        var localOf = new int[deals.KindCount];
        for (var i = 0; i < kindsPresent.Length; i++)
        {
            localOf[kindsPresent[i]] = i;
        }
        var local = new Search(deals, [.. deals.Kinds.Select(k => (ushort)localOf[k])], kindsPresent.Length);
        return [.. local.Run().Select(i => kindsPresent[i])];
    }

    private sealed class Search(ChartDeals deals, ushort[] kinds, int kindCount)
    {
        private readonly int _workers = Math.Clamp(AnalysisWorkers.Every.Options.MaxDegreeOfParallelism is > 0 and var limit ? limit : Environment.ProcessorCount, 1, 16);

        public int[] Run()
        {
            var order = StartingOrder();
            var position = new int[kindCount];
            var parts = Enumerable.Range(0, _workers).Select(_ => new Tallies(kindCount)).ToArray();
            var total = new Tallies(kindCount);
            while (true)
            {
                for (var i = 0; i < kindCount; i++)
                {
                    position[order[i]] = i;
                }
                var chartTotal = Pass(position, parts, total);
                var (gain, move) = BestChange(order, total);
                if (gain <= Tolerance * Math.Abs(chartTotal))
                {
                    return order;
                }
                order = move;
            }
        }

        // Kinds by the weighted average of their best values over the deals that have them.
        private int[] StartingOrder()
        {
            var sums = new double[kindCount];
            var weights = new double[kindCount];
            for (var d = 0; d < deals.DealCount; d++)
            {
                for (var e = deals.Starts[d]; e < deals.Starts[d + 1]; e++)
                {
                    sums[kinds[e]] += (double)deals.Weights[d] * deals.Values[e];
                    weights[kinds[e]] += deals.Weights[d];
                }
            }
            return [.. Enumerable.Range(0, kindCount).OrderByDescending(k => sums[k] / weights[k]).ThenBy(k => k)];
        }

        // One pass over the deals: the chart's total and every change's tallies (see Tallies).
        private double Pass(int[] position, Tallies[] parts, Tallies total)
        {
            var chunk = (deals.DealCount + _workers - 1) / _workers;
            var totals = new double[_workers];
            Parallel.For(0, _workers, new ParallelOptions { MaxDegreeOfParallelism = _workers }, w =>
            {
                var t = parts[w];
                t.Clear();
                var k2 = kindCount;
                double sum = 0;
                var end = Math.Min(deals.DealCount, (w + 1) * chunk);
                for (var d = w * chunk; d < end; d++)
                {
                    var start = deals.Starts[d];
                    var stop = deals.Starts[d + 1];
                    int first = -1, second = -1;
                    for (var e = start; e < stop; e++)
                    {
                        if (first < 0 || position[kinds[e]] < position[kinds[first]])
                        {
                            second = first;
                            first = e;
                        }
                        else if (second < 0 || position[kinds[e]] < position[kinds[second]])
                        {
                            second = e;
                        }
                    }
                    double weight = deals.Weights[d];
                    var firstKind = kinds[first];
                    var secondKind = kinds[second];
                    var firstValue = deals.Values[first];
                    var firstPosition = position[firstKind];
                    var secondPosition = position[secondKind];
                    sum += weight * firstValue;
                    var toSecond = weight * (deals.Values[second] - firstValue);
                    t.ByNext[(firstKind * k2) + secondPosition] += toSecond;
                    for (var e = start; e < stop; e++)
                    {
                        var kind = kinds[e];
                        var value = deals.Values[e];
                        var own = position[kind];
                        if (e == first)
                        {
                            // Moved away, the deal falls to its second line wherever this line goes below it.
                            var other = secondPosition - (secondPosition > own ? 1 : 0);
                            t.Insert[(kind * k2) + other] += weight * (value - deals.Values[second]);
                            continue;
                        }
                        var before = firstPosition - (firstPosition > own ? 1 : 0);
                        var gain = weight * (value - firstValue);
                        t.Insert[(kind * k2) + before] += gain;
                        t.Raise[(kind * k2) + firstPosition] += gain;
                        if (e != second)
                        {
                            t.Within[(firstKind * k2) + kind] += toSecond;
                        }
                    }
                }
                totals[w] = sum;
            });
            total.Clear();
            foreach (var part in parts)
            {
                total.Add(part);
            }
            return totals.Sum();
        }

        private (double Gain, int[] Order) BestChange(int[] order, Tallies t)
        {
            var k2 = kindCount;
            var bestGain = 0.0;
            int[] best = order;
            var suffix = new double[k2 + 1];
            // Moving line k (now at place p among the others) to place j: the deals whose first
            // other line is at j or below take k.
            for (var p = 0; p < k2; p++)
            {
                var kind = order[p];
                suffix[k2] = 0;
                suffix[k2 - 1] = 0;
                for (var q = k2 - 2; q >= 0; q--)
                {
                    suffix[q] = suffix[q + 1] + t.Insert[(kind * k2) + q];
                }
                for (var j = 0; j < k2; j++)
                {
                    var gain = suffix[j] - suffix[p];
                    if (gain > bestGain)
                    {
                        bestGain = gain;
                        best = Moved(order, p, j);
                    }
                }
            }
            // Exchanging lines a (place i) and b (place j > i): b takes every deal whose first
            // line is at i or below among those having b; a deal whose first line is a and that
            // lacks b falls to its second line when that line is above j.
            var raised = new double[k2 * k2];
            var fallen = new double[k2 * k2];
            for (var kind = 0; kind < k2; kind++)
            {
                double run = 0;
                for (var i = k2 - 1; i >= 0; i--)
                {
                    run += t.Raise[(kind * k2) + i];
                    raised[(kind * k2) + i] = run;
                }
                run = 0;
                for (var j = 0; j < k2; j++)
                {
                    fallen[(kind * k2) + j] = run;
                    run += t.ByNext[(kind * k2) + j];
                }
            }
            for (var i = 0; i < k2; i++)
            {
                var a = order[i];
                for (var j = i + 1; j < k2; j++)
                {
                    var b = order[j];
                    var gain = raised[(b * k2) + i] + fallen[(a * k2) + j] - t.Within[(a * k2) + b];
                    if (gain > bestGain)
                    {
                        bestGain = gain;
                        best = (int[])order.Clone();
                        (best[i], best[j]) = (best[j], best[i]);
                    }
                }
            }
            return (bestGain, best);
        }

        private static int[] Moved(int[] order, int from, int to)
        {
            var list = order.ToList();
            var kind = list[from];
            list.RemoveAt(from);
            list.Insert(to, kind);
            return [.. list];
        }
    }

    // Per kind and place, what a pass adds up (weighted value differences):
    // Insert[k, q]: deals having k whose first line other than k is at place q among the others;
    // Raise[k, p]: deals having k whose first line is at place p; ByNext[f, p]: deals whose first
    // line is f and second at place p; Within[f, k]: deals whose first line is f, having k after
    // their second line.
    private sealed class Tallies(int kinds)
    {
        public double[] Insert { get; } = new double[kinds * kinds];

        public double[] Raise { get; } = new double[kinds * kinds];

        public double[] ByNext { get; } = new double[kinds * kinds];

        public double[] Within { get; } = new double[kinds * kinds];

        public void Clear()
        {
            Array.Clear(Insert);
            Array.Clear(Raise);
            Array.Clear(ByNext);
            Array.Clear(Within);
        }

        public void Add(Tallies other)
        {
            for (var i = 0; i < Insert.Length; i++)
            {
                Insert[i] += other.Insert[i];
                Raise[i] += other.Raise[i];
                ByNext[i] += other.ByNext[i];
                Within[i] += other.Within[i];
            }
        }
    }
}
