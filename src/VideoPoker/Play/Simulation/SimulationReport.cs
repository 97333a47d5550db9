using VideoPoker.Evaluation;

namespace VideoPoker.Play.Simulation;

/// <summary>What a simulated session played and how the money went, all amounts in credits.</summary>
public sealed class SimulationReport
{
    internal SimulationReport(SimulationRequest request) => Request = request;

    public SimulationRequest Request { get; }

    public long GamesPlayed { get; internal set; }

    public long HandsPlayed { get; internal set; }

    public long AmountBet { get; internal set; }

    public long AmountWon { get; internal set; }

    public long StartingBalance { get; internal set; }

    public long FinalBalance { get; internal set; }

    /// <summary>Final hands of each category, indexed by category value (<c>NOTHING</c> included).</summary>
    public long[] CategoryCounts { get; } = new long[(int)PokerHands.Hands.NOTHING + 1];

    /// <summary>
    /// The first place where the table's money disagreed with the paytable's account of the same
    /// hands (cost, win, balance or wallet), or null when every credit is accounted for.
    /// </summary>
    public string? MoneyProblem { get; internal set; }

    public bool MoneyConserved => MoneyProblem is null;

    /// <summary>The amount won in percent of the amount bet, exact (0 when nothing was bet).</summary>
    public decimal ReturnPercent => AmountBet == 0 ? 0m : AmountWon * 100m / AmountBet;
}
