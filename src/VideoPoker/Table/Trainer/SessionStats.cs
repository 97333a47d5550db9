using VideoPoker.Analysis;
using VideoPoker.Evaluation;
using VideoPoker.Play;

namespace VideoPoker.Table.Trainer;

/// <summary>
/// The statistics of the games played at one variant: games, amounts bet and won (exact credits),
/// the count of each final category, the biggest win and the balance after each of the last games.
/// </summary>
public sealed class SessionStats
{
    /// <summary>The balances kept for the chart: those after the latest games.</summary>
    public const int MaxBalancePoints = 120;

    private readonly List<long> _balances = [];

    public long Games { get; private set; }

    public long AmountBet { get; private set; }

    /// <summary>The part of <see cref="AmountBet"/> bet at the maximum bet, whose perfect-play return differs.</summary>
    public long AmountBetAtMax { get; private set; }

    public long AmountWon { get; private set; }

    public long BiggestWin { get; private set; }

    /// <summary>Final hands of each category, indexed by category value.</summary>
    public long[] Categories { get; } = new long[(int)PokerHands.Hands.NOTHING + 1];

    /// <summary>The balance after each of the latest games, oldest first.</summary>
    public IReadOnlyList<long> Balances => _balances;

    /// <summary>The amount won in percent of the amount bet (0 before any bet).</summary>
    public decimal ReturnPercent => AmountBet == 0 ? 0m : AmountWon * 100m / AmountBet;

    /// <summary>
    /// The spread weights of the games at the maximum bet: the sum over games of u²·N and of
    /// u²·N(N−1), u being one hand's bet in credits and N the game's hand count. Times the
    /// variance σ² and the hand covariance c of the paytable, they give the variance of the
    /// session's result in credits².
    /// </summary>
    public (double Hands, double Pairs) SpreadAtMax { get; private set; }

    /// <summary>As <see cref="SpreadAtMax"/>, for the games at bets 1 to 4.</summary>
    public (double Hands, double Pairs) SpreadAtLowerBets { get; private set; }

    /// <summary>The session's result in credits: what was won less what was bet.</summary>
    public long Result => AmountWon - AmountBet;

    /// <summary>
    /// The return perfect play would expect over the same bets, in percent: each bet weighed by
    /// the variant's perfect-play return at its size.
    /// </summary>
    public decimal PerfectPlayPercent(CurrentGameType variant) => PerfectPlayPercent(PaytableReturns.FiguresOf(variant));

    /// <summary>As <see cref="PerfectPlayPercent(CurrentGameType)"/>, by the figures of the paytable in play.</summary>
    public decimal PerfectPlayPercent(PaytableFigures figures)
    {
        if (AmountBet == 0)
        {
            return figures.ReturnAtMaxBet;
        }
        return ((AmountBetAtMax * figures.ReturnAtMaxBet) + ((AmountBet - AmountBetAtMax) * figures.ReturnAtLowerBets)) / AmountBet;
    }

    /// <summary>
    /// The result perfect play expects over the games played, in credits, and its standard
    /// deviation: every bet at the paytable's return, every game with the variance of its hand
    /// count (N·σ² + N(N−1)·c per squared hand bet).
    /// </summary>
    public (double Mean, double StandardDeviation) ExpectedResult(PaytableFigures figures)
    {
        var mean = ((AmountBetAtMax * (double)figures.ReturnAtMaxBet) + ((AmountBet - AmountBetAtMax) * (double)figures.ReturnAtLowerBets)) / 100d - AmountBet;
        var variance = (SpreadAtMax.Hands * (double)figures.Variance) + (SpreadAtMax.Pairs * (double)figures.HandCovariance)
            + (SpreadAtLowerBets.Hands * (double)figures.VarianceAtLowerBets) + (SpreadAtLowerBets.Pairs * (double)figures.HandCovarianceAtLowerBets);
        return (mean, Math.Sqrt(Math.Max(0, variance)));
    }

    /// <summary>The expected range of the session's result in whole credits: two standard deviations either side of the mean.</summary>
    public (long Low, long High) ExpectedRange(PaytableFigures figures)
    {
        var (mean, sd) = ExpectedResult(figures);
        return (ToCredits(mean - (2 * sd)), ToCredits(mean + (2 * sd)));
    }

    private static long ToCredits(double credits) => (long)Math.Round(Math.Clamp(credits, -Money.MaxCredits, Money.MaxCredits));

    /// <summary>Adds one finished game.</summary>
    public void Record(long cost, long win, int bet, IEnumerable<PokerHands.Hands> results, long balanceAfter)
    {
        if (_balances.Count == 0)
        {
            // The chart starts from the balance the first game was paid from.
            AddBalance(balanceAfter - win + cost);
        }
        Games++;
        AmountBet += cost;
        AmountBetAtMax += bet >= 5 ? cost : 0;
        var hands = results.Count();
        if (hands > 0)
        {
            var handBet = cost / (double)hands;
            var weights = (handBet * handBet * hands, handBet * handBet * hands * (hands - 1));
            if (bet >= 5)
            {
                SpreadAtMax = (SpreadAtMax.Hands + weights.Item1, SpreadAtMax.Pairs + weights.Item2);
            }
            else
            {
                SpreadAtLowerBets = (SpreadAtLowerBets.Hands + weights.Item1, SpreadAtLowerBets.Pairs + weights.Item2);
            }
        }
        AmountWon += win;
        BiggestWin = Math.Max(BiggestWin, win);
        foreach (var result in results)
        {
            var c = (int)result;
            if (c >= 0 && c < Categories.Length)
            {
                Categories[c]++;
            }
        }
        AddBalance(balanceAfter);
    }

    internal void Restore(long games, long bet, long betAtMax, long won, long biggest)
    {
        (Games, AmountBet, AmountBetAtMax, AmountWon, BiggestWin) = (games, bet, betAtMax, won, biggest);
    }

    internal void RestoreSpread((double Hands, double Pairs) atMax, (double Hands, double Pairs) atLowerBets)
    {
        SpreadAtMax = atMax;
        SpreadAtLowerBets = atLowerBets;
    }

    internal void AddBalance(long balance)
    {
        _balances.Add(balance);
        if (_balances.Count > MaxBalancePoints)
        {
            _balances.RemoveRange(0, _balances.Count - MaxBalancePoints);
        }
    }
}
