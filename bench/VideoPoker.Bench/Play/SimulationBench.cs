using BenchmarkDotNet.Attributes;
using VideoPoker.Evaluation;
using VideoPoker.Play.Simulation;

namespace VideoPoker.Bench.Play;

/// <summary>
/// A simulated session of 200 whole games (the simulate command's work) at 100 hands and at one
/// hand, holding nothing, at random or as the advisor says; hands per second = 200 × hands / the time of one call.
/// </summary>
[MemoryDiagnoser]
public class SimulationBench
{
    private const int Games = 200;

    [Params(1, 100)]
    public int Hands { get; set; }

    [Params(HoldPolicy.None, HoldPolicy.Random, HoldPolicy.Best)]
    public HoldPolicy Holds { get; set; }

    [Benchmark]
    public long PlaySession()
    {
        var request = new SimulationRequest(CurrentGameType.kJacksOrBetter, Hands, Games, 5, Seed: 11);
        var chooser = HoldChoosers.For(Holds, CurrentGameType.kJacksOrBetter);
        return TableSimulation.Run(request, chooser).FinalBalance;
    }
}
