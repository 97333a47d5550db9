using BenchmarkDotNet.Attributes;
using VideoPoker.Analysis;
using VideoPoker.Pay;

namespace VideoPoker.Bench;

/// <summary>
/// rtp --all's work: the figures of perfect play of all 43 paytables, each from nothing, worked
/// side by side on one core or on every core (the ratio of the two is how it scales).
/// </summary>
public class RtpAllBenchmark
{
    private readonly Paytable[] _paytables = [.. VariantRules.All.Select(Paytable.Of)];

    /// <summary>Cores: 1, or 0 for every core.</summary>
    [Params(1, 0)]
    public int Workers { get; set; }

    [Benchmark(Description = "every paytable's figures")]
    public int EveryPaytable() => Workers == 0
        ? SideBySideAnalysis.Moments(_paytables).Length
        : SideBySideAnalysis.Moments(_paytables, workers: new AnalysisWorkers(Workers)).Length;
}
