using System.Collections.Concurrent;
using System.Numerics;

namespace VideoPoker.Analysis;

/// <summary>
/// The exact return of perfect play: over every deal of the deck, the expected pay of the deal's
/// best hold, averaged, per bet unit.
/// </summary>
public static class OptimalPlay
{
    /// <summary>
    /// The exact return per bet unit of each pay schedule (all built on the same final hands), in one
    /// pass over the deals. With a <paramref name="symmetry"/> only one deal per orbit is evaluated and
    /// counted with the orbit's size; the group must leave the classification unchanged.
    /// </summary>
    public static ExactRatio[] Returns(IReadOnlyList<HoldTables> schedules, SuitSymmetry symmetry, IProgress<double>? progress = null)
    {
        ArgumentOutOfRangeException.ThrowIfZero(schedules.Count);
        var hands = schedules[0].Hands;
        if (schedules.Any(s => s.Hands != hands))
        {
            throw new ArgumentException("Every schedule must be built on the same final hands.", nameof(schedules));
        }
        var n = hands.DeckSize;
        // Hold values have different denominators (the number of draws); scale them all to one.
        long common = 1;
        for (var held = 0; held <= 5; held++)
        {
            common = Combinatorics.Lcm(common, schedules[0].DrawCount(held));
        }
        var scale = new long[32];
        for (var mask = 0; mask < 32; mask++)
        {
            scale[mask] = common / schedules[0].DrawCount(BitOperations.PopCount((uint)mask));
        }
        var suitOf = new int[n];
        var bitOf = new int[n];
        for (var c = 0; c < n; c++)
        {
            suitOf[c] = c < 52 ? c / 13 : 4;
            bitOf[c] = c < 52 ? 1 << (c % 13) : 0;
        }

        var jobs = new List<(int Low, int High)>();
        for (var b = 4; b < n; b++)
        {
            for (var a = 3; a < b; a++)
            {
                jobs.Add((a, b));
            }
        }
        jobs.Sort((x, y) => y.Low.CompareTo(x.Low));
        var totalDeals = (double)Combinatorics.Choose(n, 5);
        long dealsDone = 0;
        var totals = new Int128[schedules.Count];
        long weightTotal = 0;
        var gate = new object();
        var tables = schedules.ToArray();
        var partitioner = Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(partitioner, () => new Accumulator(tables.Length), (job, _, acc) =>
        {
            Span<int> deal = stackalloc int[5];
            Span<int> masks = stackalloc int[5];
            Span<int> ranks = stackalloc int[32];
            Span<long> sums = stackalloc long[32];
            deal[0] = 0;
            deal[1] = 1;
            deal[2] = 2;
            deal[3] = job.Low;
            deal[4] = job.High;
            var low = deal[..3];
            long count = 0;
            do
            {
                count++;
                masks.Clear();
                for (var i = 0; i < 5; i++)
                {
                    masks[suitOf[deal[i]]] |= bitOf[deal[i]];
                }
                var weight = symmetry.OrbitWeight(masks[..4]);
                if (weight == 0)
                {
                    continue;
                }
                acc.Weight += weight;
                HoldTables.SubsetRanks(deal, ranks);
                for (var s = 0; s < tables.Length; s++)
                {
                    tables[s].EvaluateSorted(ranks, sums);
                    long best = 0;
                    for (var mask = 0; mask < 32; mask++)
                    {
                        var value = sums[mask] * scale[mask];
                        if (value > best)
                        {
                            best = value;
                        }
                    }
                    acc.Totals[s] += (Int128)best * weight;
                }
            }
            while (Combinatorics.NextCombination(low, job.Low));
            if (progress != null)
            {
                progress.Report(Interlocked.Add(ref dealsDone, count) / totalDeals);
            }
            return acc;
        }, acc =>
        {
            lock (gate)
            {
                weightTotal += acc.Weight;
                for (var s = 0; s < totals.Length; s++)
                {
                    totals[s] += acc.Totals[s];
                }
            }
        });
        if (weightTotal != Combinatorics.Choose(n, 5))
        {
            throw new InvalidOperationException($"The deal orbits cover {weightTotal} deals instead of {Combinatorics.Choose(n, 5)}.");
        }
        var denominator = new BigInteger(common) * Combinatorics.Choose(n, 5);
        return totals.Select(t => new ExactRatio((BigInteger)t, denominator)).ToArray();
    }

    private sealed class Accumulator(int schedules)
    {
        public Int128[] Totals { get; } = new Int128[schedules];

        public long Weight { get; set; }
    }
}
