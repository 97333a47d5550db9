using BenchmarkDotNet.Attributes;
using VideoPoker.Analysis;
using VideoPoker.Cards;
using VideoPoker.Evaluation;

namespace VideoPoker.Bench;

/// <summary>
/// The full-game return of one variant from nothing (classify every final hand, build the hold
/// tables, walk every deal), and the parts of it: building the tables alone, the hold values of
/// one dealt hand as the hint lists them, and its best hold alone as the advisor and simulate ask.
/// </summary>
[MemoryDiagnoser]
public class VariantAnalysisBenchmarks
{
    private VariantAnalysis _built = null!;
    private Card[] _deal = [];

    [Params(CurrentGameType.kJacksOrBetter, CurrentGameType.kDeucesWild, CurrentGameType.kDoubleJokerPoker, CurrentGameType.kBlackJackBonusPoker)]
    public CurrentGameType Variant { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _built = VariantAnalysis.Build(Variant);
        _deal = [.. new[] { "Ah", "Kh", "7h", "2c", "9d" }.Select(t => Card.TryParseShort(t, out var card) ? card : throw new ArgumentException(t))];
    }

    [Benchmark(Description = "full-game return from nothing")]
    public (ExactRatio, ExactRatio) FullGameReturn() => VariantAnalysis.Build(Variant).PerfectPlayReturns();

    [Benchmark(Description = "classify and build tables")]
    public VariantAnalysis BuildTables() => VariantAnalysis.Build(Variant);

    [Benchmark(Description = "32 holds of one deal")]
    public HoldValue[] HoldsOfOneDeal() => _built.Holds(_deal, 5);

    [Benchmark(Description = "best hold of one deal")]
    public HoldValue BestHoldOfOneDeal() => _built.BestHold(_deal, 5);
}
