using BenchmarkDotNet.Attributes;
using VideoPoker.Evaluation;
using VideoPoker.Play.Simulation;

namespace VideoPoker.Bench.Play;

/// <summary>
/// The simulate command's work: whole games played on table sessions, at 100 hands and at one
/// hand, of a 52-card and a 54-card deck, holding nothing, at random or as the advisor says, on
/// one worker or on every core.
/// Hands per second = Games × Hands / the time of one call.
/// </summary>
[MemoryDiagnoser]
public class SimulationBench
{
    [Params(1, 100)]
    public int Hands { get; set; }

    /// <summary>A 52-card deck, and one of 54 whose two jokers are equal copies.</summary>
    [Params(CurrentGameType.kJacksOrBetter, CurrentGameType.kDoubleJokerPoker)]
    public CurrentGameType Variant { get; set; } = CurrentGameType.kJacksOrBetter;

    [Params(HoldPolicy.None, HoldPolicy.Random, HoldPolicy.Best)]
    public HoldPolicy Holds { get; set; }

    /// <summary>Workers: 1, or 0 for one per core.</summary>
    [Params(1, 0)]
    public int Workers { get; set; }

    private HoldChooser _chooser = HoldChoosers.None;

    /// <summary>Games per call: about two million hands, so the workers' start-up does not count.</summary>
    private long Games => 2_000_000 / Hands;

    [GlobalSetup]
    public void Setup() => _chooser = HoldChoosers.For(Holds, Variant);

    [Benchmark]
    public long PlaySession()
    {
        var request = new SimulationRequest(Variant, Hands, Games, 5, Seed: 11);
        return TableSimulation.Run(request, _chooser, workers: Workers == 0 ? null : Workers).FinalBalance;
    }
}
