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
    public static ExactRatio[] Returns(IReadOnlyList<HoldTables> schedules, SuitSymmetry symmetry, IProgress<double>? progress = null) =>
        [.. Walk(schedules, null, symmetry, progress).Select(m => m.Return)];

    /// <summary>
    /// As <see cref="Returns"/>, with the spread of perfect play: for each schedule, besides the
    /// return, the mean square of one hand's pay and the mean square of the best hold's expected
    /// pay (<see cref="PlayMoments"/>). <paramref name="squares"/>[s] holds the squared pays of
    /// <paramref name="schedules"/>[s] (<see cref="HoldTables.BuildSquares"/>).
    /// </summary>
    /// <remarks>
    /// Holds of exactly equal expected pay but a different spread are told apart by the spread:
    /// the steadier one counts. That choice does not depend on the order of the cards, so every
    /// deal of an orbit chooses alike and the figures are exact whatever the symmetry group.
    /// </remarks>
    public static PlayMoments[] Moments(IReadOnlyList<HoldTables> schedules, IReadOnlyList<HoldTables> squares, SuitSymmetry symmetry, IProgress<double>? progress = null)
    {
        if (squares.Count != schedules.Count)
        {
            throw new ArgumentException("Every schedule needs its table of squared pays.", nameof(squares));
        }
        return Walk(schedules, squares, symmetry, progress);
    }

    private static PlayMoments[] Walk(IReadOnlyList<HoldTables> schedules, IReadOnlyList<HoldTables>? squares, SuitSymmetry symmetry, IProgress<double>? progress)
    {
        ArgumentOutOfRangeException.ThrowIfZero(schedules.Count);
        var hands = schedules[0].Hands;
        if (schedules.Any(s => s.Hands != hands) || (squares is not null && squares.Any(s => s.Hands != hands)))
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
        var total = new Accumulator(schedules.Count);
        var gate = new object();
        var tables = schedules.ToArray();
        var squareTables = squares?.ToArray();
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
                    if (squareTables is not null)
                    {
                        acc.ValueSquares[s] += (Int128)best * best * weight;
                        acc.PaySquares[s] += SteadiestSquare(squareTables[s], ranks, sums, scale, best) * weight;
                    }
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
                total.Add(acc);
            }
        });
        if (total.Weight != Combinatorics.Choose(n, 5))
        {
            throw new InvalidOperationException($"The deal orbits cover {total.Weight} deals instead of {Combinatorics.Choose(n, 5)}.");
        }
        var deals = new BigInteger(Combinatorics.Choose(n, 5));
        var perDeal = new BigInteger(common) * deals;
        var perDealSquared = new BigInteger(common) * common * deals;
        return [.. Enumerable.Range(0, tables.Length).Select(s => new PlayMoments(
            new ExactRatio((BigInteger)total.Totals[s], perDeal),
            squareTables is null ? default : new ExactRatio((BigInteger)total.PaySquares[s], perDeal),
            squareTables is null ? default : new ExactRatio((BigInteger)total.ValueSquares[s], perDealSquared)))];
    }

    // The summed squared pay of the best hold, scaled like the values; among holds of the best
    // value, the smallest (the steadiest hold).
    private static Int128 SteadiestSquare(HoldTables squares, ReadOnlySpan<int> ranks, ReadOnlySpan<long> sums, long[] scale, long best)
    {
        var steadiest = Int128.MaxValue;
        for (var mask = 0; mask < 32; mask++)
        {
            if (sums[mask] * scale[mask] != best)
            {
                continue;
            }
            var square = (Int128)squares.EvaluateHold(ranks, mask) * scale[mask];
            if (square < steadiest)
            {
                steadiest = square;
            }
        }
        return steadiest;
    }

    private sealed class Accumulator(int schedules)
    {
        public Int128[] Totals { get; } = new Int128[schedules];

        public Int128[] PaySquares { get; } = new Int128[schedules];

        public Int128[] ValueSquares { get; } = new Int128[schedules];

        public long Weight { get; set; }

        public void Add(Accumulator other)
        {
            Weight += other.Weight;
            for (var s = 0; s < Totals.Length; s++)
            {
                Totals[s] += other.Totals[s];
                PaySquares[s] += other.PaySquares[s];
                ValueSquares[s] += other.ValueSquares[s];
            }
        }
    }
}
