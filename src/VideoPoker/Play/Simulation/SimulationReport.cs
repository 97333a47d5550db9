using VideoPoker.Evaluation;

namespace VideoPoker.Play.Simulation;

/// <summary>What a simulated session played and how the money went, all amounts in credits.</summary>
public sealed class SimulationReport
{
    private double _wonSquares;
    private double _wonCubes;
    private double _wonFourths;

    internal SimulationReport(SimulationRequest request) => Request = request;

    public SimulationRequest Request { get; }

    public long GamesPlayed { get; internal set; }

    /// <summary>
    /// True when the run was asked to stop before its last game: the figures are those of the
    /// <see cref="GamesPlayed"/> games played until then, every one of them whole.
    /// </summary>
    public bool Interrupted { get; internal set; }

    public long HandsPlayed { get; internal set; }

    public long AmountBet { get; internal set; }

    public long AmountWon { get; internal set; }

    /// <summary>The balance the run started with: the cost of every game it played.</summary>
    public long StartingBalance { get; internal set; }

    public long FinalBalance { get; internal set; }

    /// <summary>Final hands of each category, indexed by category value (<c>NOTHING</c> included).</summary>
    public long[] CategoryCounts { get; } = new long[(int)PokerHands.Hands.NOTHING + 1];

    /// <summary>
    /// The first place where the table's money disagreed with the paytable's account of the same
    /// hands (cost, win or balance), or null when every credit is accounted for.
    /// </summary>
    public string? MoneyProblem { get; internal set; }

    public bool MoneyConserved => MoneyProblem is null;

    /// <summary>The amount won in percent of the amount bet, exact (0 when nothing was bet).</summary>
    public decimal ReturnPercent => AmountBet == 0 ? 0m : AmountWon * 100m / AmountBet;

    /// <summary>The sample standard deviation of one game's total win, in credits (0 with fewer than two games).</summary>
    public double GameWinStandardDeviation
    {
        get
        {
            if (GamesPlayed < 2)
            {
                return 0;
            }
            var n = (double)GamesPlayed;
            var mean = AmountWon / n;
            var variance = (_wonSquares - (n * mean * mean)) / (n - 1);
            return Math.Sqrt(Math.Max(0, variance));
        }
    }

    /// <summary>
    /// How far <see cref="GameWinStandardDeviation"/> may be from the true one: the standard error
    /// of the sample variance, (m4 − s⁴) / n with m4 the sample's fourth central moment, carried to
    /// the standard deviation (divided by 2s). As good as the sample: a run too short to meet the
    /// rare big wins underrates it.
    /// </summary>
    public double GameWinStandardDeviationError
    {
        get
        {
            var s = GameWinStandardDeviation;
            if (GamesPlayed < 2 || s == 0)
            {
                return 0;
            }
            var n = (double)GamesPlayed;
            var mean = AmountWon / n;
            var m4 = (_wonFourths / n) - (4 * mean * _wonCubes / n) + (6 * mean * mean * _wonSquares / n) - (3 * mean * mean * mean * mean);
            return Math.Sqrt(Math.Max(0, m4 - (s * s * s * s)) / n) / (2 * s);
        }
    }

    /// <summary>The standard error of <see cref="ReturnPercent"/>, in percentage points: how far the sample's return may be from the true one.</summary>
    public double ReturnStandardError =>
        GamesPlayed < 2 || AmountBet == 0
            ? 0
            : GameWinStandardDeviation / Math.Sqrt(GamesPlayed) / (AmountBet / (double)GamesPlayed) * 100;

    internal void Add(TableSimulation.Tally tally)
    {
        GamesPlayed += tally.Games;
        HandsPlayed += tally.Hands;
        AmountBet += tally.Bet;
        AmountWon += tally.Won;
        _wonSquares += tally.WonSquares;
        _wonCubes += tally.WonCubes;
        _wonFourths += tally.WonFourths;
        if (tally.Categories is { } categories)
        {
            for (var c = 0; c < categories.Length; c++)
            {
                CategoryCounts[c] += categories[c];
            }
        }
        MoneyProblem ??= tally.Problem;
    }
}
