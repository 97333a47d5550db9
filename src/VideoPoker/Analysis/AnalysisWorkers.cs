namespace VideoPoker.Analysis;

/// <summary>
/// How many cores an analysis may use, handed to it by whoever starts it. The tools use every
/// core (<see cref="Every"/>, the default); an analysis built behind the table while the player
/// plays uses a quarter of them (<see cref="Background"/>), so the frames (and, on a software
/// renderer, the threads that paint them) keep the rest.
/// </summary>
public readonly record struct AnalysisWorkers
{
    private readonly int _limit;

    /// <summary>At most <paramref name="limit"/> cores.</summary>
    public AnalysisWorkers(int limit)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(limit, 1);
        _limit = limit;
    }

    /// <summary>Every core.</summary>
    public static AnalysisWorkers Every => default;

    /// <summary>The few cores of an analysis built behind the screen.</summary>
    public static AnalysisWorkers Background => new(BackgroundLimit);

    /// <summary>The cores an analysis built behind the screen may use.</summary>
    public static int BackgroundLimit => Math.Max(1, Environment.ProcessorCount / 4);

    /// <summary>The options of the analysis's parallel loops.</summary>
    internal ParallelOptions Options => new() { MaxDegreeOfParallelism = _limit > 0 ? _limit : -1 };

    /// <summary>The cores the analysis may use: its limit, else every core.</summary>
    public int Available => _limit > 0 ? _limit : Environment.ProcessorCount;
}
