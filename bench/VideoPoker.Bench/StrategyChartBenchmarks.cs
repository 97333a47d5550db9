using BenchmarkDotNet.Attributes;
using VideoPoker.Analysis;
using VideoPoker.Evaluation;
using VideoPoker.Strategy;

namespace VideoPoker.Bench;

/// <summary>
/// Making a paytable's strategy chart on every core, the variant's analysis already built (as
/// <c>strategy</c> after its classification): the vocabulary, every deal's kinds, the search for
/// the best order and its exact return. Jacks or Better is the plainest deck, Deuces Wild a wild
/// one, Double Joker Poker the largest deck, One Eyed Jack the one with the fewest suit symmetries.
/// </summary>
[MemoryDiagnoser]
public class StrategyChartBenchmarks
{
    private VariantAnalysis _analysis = null!;

    [Params(CurrentGameType.kNone, CurrentGameType.kDeucesWild, CurrentGameType.kDoubleJokerPoker, CurrentGameType.kOneEyedJack)]
    public CurrentGameType Variant { get; set; }

    [GlobalSetup]
    public void Setup() => _analysis = VariantAnalysis.Build(Variant);

    [Benchmark(Description = "make the chart")]
    public StrategyChart MakeChart() => ChartMaker.Make(_analysis, 5);
}
