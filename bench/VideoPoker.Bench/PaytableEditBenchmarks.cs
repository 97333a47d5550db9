using BenchmarkDotNet.Attributes;
using VideoPoker.Analysis;
using VideoPoker.Evaluation;
using VideoPoker.Pay;

namespace VideoPoker.Bench;

/// <summary>
/// What the paytable editor works out after every key the player types: the whole analysis of the
/// edited paytable on the variant's classification (the hold tables of both bets and of their
/// squared pays, then the pass over every deal for the returns, the variance and the covariance).
/// It must stay well under 100 ms for the figures to follow the typing.
/// </summary>
[MemoryDiagnoser]
public class PaytableEditBenchmarks
{
    private VariantAnalysis _variant = null!;
    private Paytable[] _edits = [];
    private int _next;

    [Params(CurrentGameType.kJacksOrBetter, CurrentGameType.kDeucesWild, CurrentGameType.kDoubleJokerPoker, CurrentGameType.kBlackJackBonusPoker)]
    public CurrentGameType Variant { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var own = Paytable.Of(Variant);
        _variant = VariantAnalysis.Get(own);
        // A new paytable each time, as each key gives: the second-to-last row's pay goes up by one.
        var row = own.Rows.Count - 2;
        _edits = [.. Enumerable.Range(1, 64).Select(i => own.WithPay(row, own.Pays[row] + i))];
    }

    [Benchmark(Description = "figures of an edited paytable")]
    public PaytableFigures FiguresAfterAnEdit() => _variant.WithPaytable(_edits[_next++ % _edits.Length]).Figures();
}
