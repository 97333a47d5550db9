using VideoPoker.Analysis;
using VideoPoker.Evaluation;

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
    /// The return perfect play would expect over the same bets, in percent: each bet weighed by
    /// the variant's perfect-play return at its size.
    /// </summary>
    public decimal PerfectPlayPercent(CurrentGameType variant)
    {
        var (maxBet, lowerBets) = PaytableReturns.Of(variant);
        if (AmountBet == 0)
        {
            return maxBet;
        }
        return ((AmountBetAtMax * maxBet) + ((AmountBet - AmountBetAtMax) * lowerBets)) / AmountBet;
    }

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

    internal void AddBalance(long balance)
    {
        _balances.Add(balance);
        if (_balances.Count > MaxBalancePoints)
        {
            _balances.RemoveRange(0, _balances.Count - MaxBalancePoints);
        }
    }
}
