using VideoPoker.Pay;

namespace VideoPoker.Analysis;

/// <summary>
/// The figures of perfect play of many paytables at once, the paytables worked side by side: each
/// is analysed from nothing (its deck classified, its tables built, every deal walked) on one
/// worker, and the workers take the next paytable as they finish, so the cores stay busy to the end.
/// </summary>
/// <remarks>
/// One paytable on one core has no parallel loops to wait for, and the paytables are independent,
/// so the whole takes about the work of all of them divided by the cores. The dearest paytables
/// (fewer suit symmetries leave more deals to walk; a bigger deck has more hands) start first, so
/// none of them is left alone at the end. Uses at most the cores it is given.
/// </remarks>
public static class SideBySideAnalysis
{
    /// <summary>
    /// The exact return and spread of perfect play at a bet of 5 and at a bet of 1 to 4 of each
    /// paytable (<see cref="VariantAnalysis.PerfectPlayMoments"/>), in the order given.
    /// </summary>
    /// <param name="finished">Told the index of each paytable as its figures are done, from the worker's thread.</param>
    /// <param name="workers">The cores to use, one paytable on each.</param>
    public static (PlayMoments MaxBet, PlayMoments LowerBets)[] Moments(IReadOnlyList<Paytable> paytables, Action<int>? finished = null, AnalysisWorkers workers = default)
    {
        ArgumentNullException.ThrowIfNull(paytables);
        var results = new (PlayMoments, PlayMoments)[paytables.Count];
        var order = Enumerable.Range(0, paytables.Count).OrderByDescending(i => Cost(paytables[i])).ToArray();
        var next = -1;
        var threadCount = Math.Min(workers.Available, paytables.Count);
        var threads = new Task[threadCount];
        for (var w = 0; w < threadCount; w++)
        {
            threads[w] = Task.Factory.StartNew(() =>
            {
                while (Interlocked.Increment(ref next) is var taken && taken < order.Length)
                {
                    var index = order[taken];
                    results[index] = VariantAnalysis.PerfectPlayMomentsFromNothing(paytables[index], new AnalysisWorkers(1));
                    finished?.Invoke(index);
                }
            }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        }
        try
        {
            Task.WaitAll(threads);
        }
        catch (AggregateException failed) when (failed.InnerExceptions.Count > 0)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(failed.InnerExceptions[0]);
        }
        return results;
    }

    // The relative work of one paytable: classifying its deck and building its tables, about
    // alike for every deck of its size, and walking one deal of each orbit of its symmetry group.
    private static double Cost(Paytable paytable)
    {
        var hands = Combinatorics.Choose(VariantRules.DeckSize(paytable.GameType), Combinatorics.HandSize);
        return hands * (1.0 + (24.0 / VariantRules.Symmetry(paytable.GameType).Order));
    }
}
