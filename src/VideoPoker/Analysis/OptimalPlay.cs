using System.Collections.Concurrent;
using System.Numerics;

namespace VideoPoker.Analysis;

/// <summary>
/// The exact return of perfect play: over every deal of the deck, the expected pay of the deal's
/// best hold, averaged, per bet unit; and its spread (<see cref="PlayMoments"/>).
/// </summary>
public static partial class OptimalPlay
{
    /// <summary>
    /// The exact return per bet unit of each pay schedule (all built on the same final hands), in one
    /// pass over the deals. With a <paramref name="symmetry"/> only one deal per orbit is evaluated and
    /// counted with the orbit's size; the group must leave the classification unchanged.
    /// </summary>
    public static ExactRatio[] Returns(IReadOnlyList<HoldTables> schedules, SuitSymmetry symmetry, IProgress<double>? progress = null, AnalysisWorkers workers = default) =>
        [.. Walk(Plan.Separate(schedules, null), symmetry, progress, workers).Select(m => m.Return)];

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
    public static PlayMoments[] Moments(IReadOnlyList<HoldTables> schedules, IReadOnlyList<HoldTables> squares, SuitSymmetry symmetry, IProgress<double>? progress = null, AnalysisWorkers workers = default)
    {
        if (squares.Count != schedules.Count)
        {
            throw new ArgumentException("Every schedule needs its table of squared pays.", nameof(squares));
        }
        return Walk(Plan.Separate(schedules, squares), symmetry, progress, workers);
    }

    /// <summary>
    /// As <see cref="Moments"/>, for schedules that are all <paramref name="schedule"/> but for the
    /// pay of one category of few hands: schedule s pays <paramref name="categoryPays"/>[s] for a
    /// hand of <paramref name="category"/> (the royal flush at the maximum bet and below it). One
    /// look-up of the tables serves every schedule: a hand of the category adds the difference to
    /// the one hold of each deal that keeps exactly its cards of the deal.
    /// </summary>
    public static PlayMoments[] MomentsByCategoryPay(HoldTables schedule, HoldTables squares, int category, IReadOnlyList<long> categoryPays, SuitSymmetry symmetry, IProgress<double>? progress = null, AnalysisWorkers workers = default)
    {
        if (squares.Hands != schedule.Hands)
        {
            throw new ArgumentException("The squared pays must be of the same final hands.", nameof(squares));
        }
        var basePay = schedule.PayOf(category);
        var special = schedule.Hands.RanksOf(category).Select(HandMask).ToArray();
        var plan = new Plan(
            [schedule], [squares], new int[categoryPays.Count],
            [.. categoryPays.Select(p => p - basePay)], [.. categoryPays.Select(p => (p * p) - (basePay * basePay))], special);
        return Walk(plan, symmetry, progress, workers);
    }

    private static ulong HandMask(int rank)
    {
        Span<int> hand = stackalloc int[5];
        Combinatorics.Unrank(rank, hand);
        ulong mask = 0;
        foreach (var card in hand)
        {
            mask |= 1UL << card;
        }
        return mask;
    }

    private static PlayMoments[] Walk(Plan plan, SuitSymmetry symmetry, IProgress<double>? progress, AnalysisWorkers workers)
    {
        var walk = new DealWalk(plan.Bases[0]);
        var scale = walk.Scale;
        var totalDeals = (double)walk.DealCount;
        long dealsDone = 0;
        var schedules = plan.BaseOf.Length;
        var total = new Accumulator(schedules);
        var gate = new object();
        var partitioner = Partitioner.Create(walk.LargestFirst.Select(j => walk.Jobs[j]), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(partitioner, workers.Options, () => new Accumulator(schedules), (job, _, acc) =>
        {
            Span<int> deal = stackalloc int[5];
            Span<int> ranks = stackalloc int[32];
            Span<long> baseSums = stackalloc long[32 * plan.Bases.Length];
            Span<int> counts = stackalloc int[32];
            counts.Clear();
            var low = DealWalk.Start(deal, job);
            long count = 0;
            do
            {
                count++;
                var weight = walk.OrbitWeight(deal, symmetry);
                if (weight == 0)
                {
                    continue;
                }
                acc.Weight += weight;
                HoldTables.SubsetRanks(deal, ranks);
                for (var b = 0; b < plan.Bases.Length; b++)
                {
                    plan.Bases[b].EvaluateSorted(ranks, baseSums.Slice(b * 32, 32));
                }
                CountSpecialHands(plan.SpecialHands, deal, counts);
                for (var s = 0; s < schedules; s++)
                {
                    var b = plan.BaseOf[s];
                    var sums = baseSums.Slice(b * 32, 32);
                    var delta = plan.Deltas[s];
                    long best = 0;
                    for (var mask = 0; mask < 32; mask++)
                    {
                        var value = (sums[mask] + (delta * counts[mask])) * scale[mask];
                        if (value > best)
                        {
                            best = value;
                        }
                    }
                    acc.Totals[s] += (Int128)best * weight;
                    if (plan.Squares is { } squares)
                    {
                        acc.ValueSquares[s] += (Int128)best * best * weight;
                        var steadiest = SteadiestSquare(squares[b], ranks, sums, delta, counts, plan.SquareDeltas[s], scale, best);
                        acc.PaySquares[s] += steadiest * weight;
                    }
                }
                ClearSpecialHands(plan.SpecialHands, deal, counts);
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
        walk.CheckCovered(total.Weight);
        var deals = new BigInteger(walk.DealCount);
        var perDeal = new BigInteger(walk.Common) * deals;
        var perDealSquared = new BigInteger(walk.Common) * walk.Common * deals;
        var withSquares = plan.Squares is not null;
        return [.. Enumerable.Range(0, schedules).Select(s => new PlayMoments(
            new ExactRatio((BigInteger)total.Totals[s], perDeal),
            withSquares ? new ExactRatio((BigInteger)total.PaySquares[s], perDeal) : default,
            withSquares ? new ExactRatio((BigInteger)total.ValueSquares[s], perDealSquared) : default))];
    }

    // A final hand is among the draws of exactly one hold of a deal: the one that keeps the
    // deal's cards in it (bit i: the deal's i-th card) and discards the others.
    private static int HoldOf(ulong hand, ReadOnlySpan<int> deal)
    {
        var mask = 0;
        for (var i = 0; i < 5; i++)
        {
            mask |= (int)((hand >> deal[i]) & 1) << i;
        }
        return mask;
    }

    private static void CountSpecialHands(ulong[] hands, ReadOnlySpan<int> deal, Span<int> counts)
    {
        foreach (var hand in hands)
        {
            counts[HoldOf(hand, deal)]++;
        }
    }

    private static void ClearSpecialHands(ulong[] hands, ReadOnlySpan<int> deal, Span<int> counts)
    {
        foreach (var hand in hands)
        {
            counts[HoldOf(hand, deal)] = 0;
        }
    }

    // The summed squared pay of the best hold, scaled like the values; among holds of the best
    // value, the smallest (the steadiest hold).
    private static Int128 SteadiestSquare(
        HoldTables squares, ReadOnlySpan<int> ranks, ReadOnlySpan<long> sums, long delta, ReadOnlySpan<int> counts, long squareDelta, long[] scale, long best)
    {
        var steadiest = Int128.MaxValue;
        for (var mask = 0; mask < 32; mask++)
        {
            if ((sums[mask] + (delta * counts[mask])) * scale[mask] != best)
            {
                continue;
            }
            var square = ((Int128)squares.EvaluateHold(ranks, mask) + ((Int128)squareDelta * counts[mask])) * scale[mask];
            if (square < steadiest)
            {
                steadiest = square;
            }
        }
        return steadiest;
    }
}
