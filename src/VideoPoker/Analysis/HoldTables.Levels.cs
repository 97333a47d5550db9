using System.Collections.Concurrent;

namespace VideoPoker.Analysis;

public sealed partial class HoldTables
{
    private interface ILevelSource
    {
        long Get(int rank);
    }

    // The five-card level: each final hand's own pay, read through its category.
    private readonly struct FinalLevel(byte[] categories, long[] pays) : ILevelSource
    {
        public long Get(int rank) => pays[categories[rank]];
    }

    private readonly struct StoredLevel(long[] totals) : ILevelSource
    {
        public long Get(int rank) => totals[rank];
    }

    /// <summary>
    /// The totals of every k-subset of an n-card deck from the level of (k + 1)-subsets above it.
    /// </summary>
    private static long[] PullLevel<TSource>(int n, int k, TSource above)
        where TSource : struct, ILevelSource
    {
        var totals = new long[Combinatorics.ChooseInt(n, k)];
        var divisor = 5 - k;
        if (k == 0)
        {
            // Five times the deck's whole total: beyond 64 bits for squared pays, so added in 128.
            Int128 sum = 0;
            for (var c = 0; c < n; c++)
            {
                sum += above.Get(c);
            }
            totals[0] = (long)(sum / divisor);
            return totals;
        }
        // One job per highest card of the subset; its subsets hold a contiguous block of ranks.
        var jobs = Enumerable.Range(k - 1, n - k + 1).Reverse().ToArray();
        var partitioner = Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(partitioner, AnalysisWorkers.Options, top =>
        {
            Span<int> subset = stackalloc int[k];
            Span<long> prefix = stackalloc long[k + 1];
            Span<long> suffix = stackalloc long[k + 1];
            for (var i = 0; i < k - 1; i++)
            {
                subset[i] = i;
            }
            subset[k - 1] = top;
            var rank = Combinatorics.ChooseInt(top, k);
            var low = subset[..(k - 1)];
            do
            {
                // Inserting card c at position p of the subset gives the rank
                // prefix[p] + C(c, p + 1) + suffix[p].
                prefix[0] = 0;
                for (var i = 0; i < k; i++)
                {
                    prefix[i + 1] = prefix[i] + Combinatorics.Choose(subset[i], i + 1);
                }
                suffix[k] = 0;
                for (var i = k - 1; i >= 0; i--)
                {
                    suffix[i] = suffix[i + 1] + Combinatorics.Choose(subset[i], i + 2);
                }
                long sum = 0;
                var p = 0;
                for (var c = 0; c < n; c++)
                {
                    if (p < k && subset[p] == c)
                    {
                        p++;
                        continue;
                    }
                    sum += above.Get((int)(prefix[p] + Combinatorics.Choose(c, p + 1) + suffix[p]));
                }
                totals[rank++] = sum / divisor;
            }
            while (k > 1 && Combinatorics.NextCombination(low, top));
        });
        return totals;
    }
}
