namespace VideoPoker.Analysis;

/// <summary>
/// How many cores an analysis may use. The tools use every core; an analysis built behind the
/// table while the player plays uses a quarter of them, so the frames (and, on a software
/// renderer, the threads that paint them) keep the rest.
/// </summary>
public static class AnalysisWorkers
{
    [ThreadStatic]
    private static int s_limit;

    /// <summary>The cores an analysis built behind the screen may use.</summary>
    public static int BackgroundLimit => Math.Max(1, Environment.ProcessorCount / 4);

    /// <summary>The options of the analysis's parallel loops on this thread.</summary>
    internal static ParallelOptions Options => new() { MaxDegreeOfParallelism = s_limit > 0 ? s_limit : -1 };

    /// <summary>The cores an analysis started on this thread may use: its limit, else every core.</summary>
    public static int Available => s_limit > 0 ? s_limit : Environment.ProcessorCount;

    /// <summary>Runs <paramref name="work"/> with its parallel loops on at most <paramref name="workers"/> cores.</summary>
    public static T Limited<T>(int workers, Func<T> work)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(workers, 1);
        var before = s_limit;
        s_limit = workers;
        try
        {
            return work();
        }
        finally
        {
            s_limit = before;
        }
    }
}
