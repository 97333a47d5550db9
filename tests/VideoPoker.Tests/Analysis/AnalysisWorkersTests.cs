/*
 * Checks that the parallelism limit set by `AnalysisWorkers.Limited` belongs to the calling
 * thread, nests, and is undone when its work ends, normally or by an exception. A second test
 * keeps the background limit between one and half the cores.
 */
using VideoPoker.Analysis;

namespace VideoPoker.Tests.Analysis;

public sealed class AnalysisWorkersTests
{
    [Fact]
    public void ALimitHoldsOnlyOnItsThreadAndOnlyWhileItsWorkRuns()
    {
        Assert.Equal(-1, AnalysisWorkers.Options.MaxDegreeOfParallelism);
        var seen = AnalysisWorkers.Limited(2, () =>
        {
            var inner = AnalysisWorkers.Limited(1, () => AnalysisWorkers.Options.MaxDegreeOfParallelism);
            var elsewhere = 0;
            // A new thread has no limit of its own, so it reads -1, unlimited. Join makes sure
            // `elsewhere` is written before the tuple reads it.
            var other = new Thread(() => elsewhere = AnalysisWorkers.Options.MaxDegreeOfParallelism);
            other.Start();
            other.Join();
            return (inner, after: AnalysisWorkers.Options.MaxDegreeOfParallelism, elsewhere);
        });
        Assert.Equal((1, 2, -1), seen);

        Assert.Throws<InvalidOperationException>(() => AnalysisWorkers.Limited<int>(1, () => throw new InvalidOperationException()));
        Assert.Equal(-1, AnalysisWorkers.Options.MaxDegreeOfParallelism);
    }

    [Fact]
    public void TheTablesBackgroundAnalysisLeavesMostCoresToTheFrames()
    {
        Assert.InRange(AnalysisWorkers.BackgroundLimit, 1, Math.Max(1, Environment.ProcessorCount / 2));
    }
}
