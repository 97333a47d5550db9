using System.Collections.Concurrent;
using System.Numerics;
using VideoPoker.Analysis;

namespace VideoPoker.Strategy;

/// <summary>
/// Every deal of a deck (one per orbit of the suit symmetry, counted with the orbit's size), with
/// the kinds of hold it offers and, for each kind, the best exact value among its holds of that kind:
/// all a chart's return needs, for any order of the kinds.
/// </summary>
/// <remarks>
/// Values are the holds' total pays scaled to one common denominator (<see cref="Common"/> draws),
/// as perfect play's return is worked out, so sums of them are exact integers. Deal d's kinds and
/// values are the entries <see cref="Starts"/>[d] to <see cref="Starts"/>[d + 1] - 1.
/// </remarks>
internal sealed class ChartDeals
{
    private ChartDeals(int[] weights, int[] starts, ushort[] kinds, long[] values, long common, int kindCount)
    {
        Weights = weights;
        Starts = starts;
        Kinds = kinds;
        Values = values;
        Common = common;
        KindCount = kindCount;
        TotalWeight = weights.Sum(w => (long)w);
    }

    public int[] Weights { get; }

    public int[] Starts { get; }

    public ushort[] Kinds { get; }

    public long[] Values { get; }

    /// <summary>The denominator of every value: a value is an expected pay times this.</summary>
    public long Common { get; }

    /// <summary>The number of kinds of the vocabulary (present or not).</summary>
    public int KindCount { get; }

    /// <summary>The number of deals the orbits cover: every five-card deal of the deck.</summary>
    public long TotalWeight { get; }

    public int DealCount => Weights.Length;

    /// <summary>The deals of <paramref name="tables"/>' deck, their holds told by <paramref name="kinds"/>; in parallel.</summary>
    public static ChartDeals Build(HoldTables tables, HoldKinds kinds, SuitSymmetry symmetry)
    {
        var walk = new DealWalk(tables);
        var scale = walk.Scale;
        var jobs = walk.Jobs;
        var kindCount = kinds.Kinds.Count;
        var results = new JobDeals[jobs.Count];
        // The results stay in the jobs' own order, whatever order the workers take them in.
        Parallel.ForEach(Partitioner.Create(walk.LargestFirst, EnumerablePartitionerOptions.NoBuffering), AnalysisWorkers.Every.Options, j =>
        {
            var job = jobs[j];
            var result = new JobDeals();
            Span<int> deal = stackalloc int[5];
            Span<int> ranks = stackalloc int[32];
            Span<long> sums = stackalloc long[32];
            Span<ushort> dealKinds = stackalloc ushort[32];
            Span<long> dealValues = stackalloc long[32];
            var stamp = new int[kindCount];
            var slotOf = new int[kindCount];
            var mark = 0;
            var low = DealWalk.Start(deal, job);
            do
            {
                var weight = walk.OrbitWeight(deal, symmetry);
                if (weight == 0)
                {
                    continue;
                }
                HoldTables.SubsetRanks(deal, ranks);
                tables.EvaluateSorted(ranks, sums);
                mark++;
                var count = 0;
                for (var mask = 0; mask < 32; mask++)
                {
                    var kind = kinds.KindAt(BitOperations.PopCount((uint)mask), ranks[mask]);
                    var value = sums[mask] * scale[mask];
                    if (stamp[kind] != mark)
                    {
                        stamp[kind] = mark;
                        slotOf[kind] = count;
                        dealKinds[count] = (ushort)kind;
                        dealValues[count] = value;
                        count++;
                    }
                    else if (value > dealValues[slotOf[kind]])
                    {
                        dealValues[slotOf[kind]] = value;
                    }
                }
                result.Add(weight, dealKinds[..count], dealValues[..count]);
            }
            while (Combinatorics.NextCombination(low, job.Low));
            results[j] = result;
        });
        var dealCount = results.Sum(r => r.Weights.Count);
        var entryCount = results.Sum(r => r.Kinds.Count);
        var weights = new int[dealCount];
        var starts = new int[dealCount + 1];
        var allKinds = new ushort[entryCount];
        var allValues = new long[entryCount];
        int d = 0, e = 0;
        foreach (var result in results)
        {
            for (var i = 0; i < result.Weights.Count; i++)
            {
                weights[d] = result.Weights[i];
                starts[d] = e + result.Starts[i];
                d++;
            }
            result.Kinds.CopyTo(allKinds, e);
            result.Values.CopyTo(allValues, e);
            e += result.Kinds.Count;
        }
        starts[dealCount] = e;
        var deals = new ChartDeals(weights, starts, allKinds, allValues, walk.Common, kindCount);
        walk.CheckCovered(deals.TotalWeight);
        return deals;
    }

    private sealed class JobDeals
    {
        public List<int> Weights { get; } = [];

        public List<int> Starts { get; } = [];

        public List<ushort> Kinds { get; } = [];

        public List<long> Values { get; } = [];

        public void Add(int weight, ReadOnlySpan<ushort> kinds, ReadOnlySpan<long> values)
        {
            Weights.Add(weight);
            Starts.Add(Kinds.Count);
            foreach (var kind in kinds)
            {
                Kinds.Add(kind);
            }
            foreach (var value in values)
            {
                Values.Add(value);
            }
        }
    }
}
