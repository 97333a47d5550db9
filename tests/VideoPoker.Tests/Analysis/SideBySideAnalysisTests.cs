/*
 * Checks that SideBySideAnalysis.Moments gives each paytable the same moments as an analysis built
 * for it alone, at the index where it was passed in.
 */
using VideoPoker.Analysis;
using VideoPoker.Evaluation;
using VideoPoker.Pay;

namespace VideoPoker.Tests.Analysis;

public sealed class SideBySideAnalysisTests
{
    [Fact]
    public void PaytablesWorkedSideBySideGiveEachOnesOwnFiguresInTheOrderGiven()
    {
        // A variant of fewer suit symmetries (worked first), a joker deck, and a natural one.
        Paytable[] paytables = [Paytable.Of(CurrentGameType.kTensOrBetter), Paytable.Of(CurrentGameType.kOneEyedJack), Paytable.Of(CurrentGameType.kJokerPoker)];
        // The callback may come from several worker threads at once, so the collection must be
        // thread-safe.
        var finished = new System.Collections.Concurrent.ConcurrentBag<int>();

        var together = SideBySideAnalysis.Moments(paytables, finished.Add, new AnalysisWorkers(2));

        // Sorted because the finishing order is not fixed; each index must be reported exactly
        // once.
        Assert.Equal([0, 1, 2], finished.Order());
        for (var i = 0; i < paytables.Length; i++)
        {
            var alone = VariantAnalysis.Build(paytables[i]).PerfectPlayMoments();
            Assert.Equal(alone, together[i]);
        }
    }
}
