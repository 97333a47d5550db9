using System.Collections.Concurrent;

namespace VideoPoker.Analysis;

public sealed partial class HoldTables
{
    // A level of totals read by rank: one schedule's (the second total is then zero) or two
    // schedules' at once, so one walk of the subsets serves both.
    private interface ILevelSource
    {
        void Get(int rank, out long first, out long second);
    }

    // The five-card level: each final hand's own pay, read through its category.
    private readonly struct FinalLevel(byte[] categories, long[] pays) : ILevelSource
    {
        public void Get(int rank, out long first, out long second)
        {
            first = pays[categories[rank]];
            second = 0;
        }
    }

    private readonly struct FinalLevels(byte[] categories, long[] pays, long[] secondPays) : ILevelSource
    {
        public void Get(int rank, out long first, out long second)
        {
            var category = categories[rank];
            first = pays[category];
            second = secondPays[category];
        }
    }

    private readonly struct StoredLevel(long[] totals) : ILevelSource
    {
        public void Get(int rank, out long first, out long second)
        {
            first = totals[rank];
            second = 0;
        }
    }

    private readonly struct StoredLevels(long[] totals, long[] secondTotals) : ILevelSource
    {
        public void Get(int rank, out long first, out long second)
        {
            first = totals[rank];
            second = secondTotals[rank];
        }
    }

    /// <summary>
    /// The totals of every k-subset of an n-card deck from the level of (k + 1)-subsets above it.
    /// </summary>
    private static long[] PullLevel<TSource>(int n, int k, TSource above, AnalysisWorkers workers)
        where TSource : struct, ILevelSource
    {
        var totals = new long[Combinatorics.ChooseInt(n, k)];
        PullLevel(n, k, above, totals, null, workers);
        return totals;
    }

    /// <summary>As <see cref="PullLevel{TSource}(int, int, TSource, AnalysisWorkers)"/>, for two schedules read together.</summary>
    private static (long[] First, long[] Second) PullLevels<TSource>(int n, int k, TSource above, AnalysisWorkers workers)
        where TSource : struct, ILevelSource
    {
        var first = new long[Combinatorics.ChooseInt(n, k)];
        var second = new long[first.Length];
        PullLevel(n, k, above, first, second, workers);
        return (first, second);
    }

    private static void PullLevel<TSource>(int n, int k, TSource above, long[] totals, long[]? seconds, AnalysisWorkers workers)
        where TSource : struct, ILevelSource
    {
        var divisor = 5 - k;
        if (k == 0)
        {
            // Five times the deck's whole total: beyond 64 bits for squared pays, so added in 128.
            Int128 sum = 0;
            Int128 secondSum = 0;
            for (var c = 0; c < n; c++)
            {
                above.Get(c, out var first, out var second);
                sum += first;
                secondSum += second;
            }
            totals[0] = (long)(sum / divisor);
            if (seconds is not null)
            {
                seconds[0] = (long)(secondSum / divisor);
            }
            return;
        }
        // One job per highest card of the subset; its subsets hold a contiguous block of ranks.
        var jobs = Enumerable.Range(k - 1, n - k + 1).Reverse().ToArray();
        var partitioner = Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(partitioner, workers.Options, top =>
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
                long secondSum = 0;
                var p = 0;
                for (var c = 0; c < n; c++)
                {
                    if (p < k && subset[p] == c)
                    {
                        p++;
                        continue;
                    }
                    above.Get((int)(prefix[p] + Combinatorics.Choose(c, p + 1) + suffix[p]), out var first, out var second);
                    sum += first;
                    secondSum += second;
                }
                if (seconds is not null)
                {
                    seconds[rank] = secondSum / divisor;
                }
                totals[rank++] = sum / divisor;
            }
            while (k > 1 && Combinatorics.NextCombination(low, top));
        });
    }
}
