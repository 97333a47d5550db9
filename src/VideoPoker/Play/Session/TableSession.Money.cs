using VideoPoker.Evaluation;
using VideoPoker.Platform.Services;

namespace VideoPoker.Play;

// Money: the cost of a game, the win of every hand by the table's paytable, the payout.
public sealed partial class TableSession
{
    /// <summary>The pay of a royal flush at the maximum bet of 5 by every variant's own paytable, in bet units (instead of its row × 5).</summary>
    public const int MaxBetRoyalFlushUnits = 4000;

    /// <summary>The pay of a royal flush at the maximum bet by the seated paytable, in bet units: its royal pay per unit × 5.</summary>
    public long MaxBetRoyalUnits => (long)Paytable.MaxBetRoyalPay * MaxBet;

    /// <summary>The bet per hand at which a royal flush pays <see cref="MaxBetRoyalFlushUnits"/>.</summary>
    public const int MaxBet = 5;

    /// <summary>The cost of a game in credits at the current bet, hand count and denomination, exact; -1 when it cannot be counted.</summary>
    public long CostOfGame()
    {
        try
        {
            return Money.BetUnitsToCredits(Denomination, (long)Bet * NumberOfHands);
        }
        catch (OverflowException)
        {
            return -1;
        }
    }

    /// <summary>True when the balance covers <paramref name="cost"/> (a cost that could be counted), to the credit.</summary>
    public bool CanPay(long cost) => cost >= 0 && Credits >= cost;

    /// <summary>The row of <paramref name="hand"/> in the table's paytable, or -1.</summary>
    public int RowOf(PokerHands.Hands hand) => Array.IndexOf(PaytableRows, hand);

    /// <summary>
    /// The win of one hand in bet units at bet <paramref name="bet"/>: its row's pay × bet, a royal
    /// flush at bet 5 pays <see cref="MaxBetRoyalUnits"/>; 0 for <c>NOTHING</c> and for a
    /// category with no row (logged: the evaluation and the paytable disagree).
    /// </summary>
    public long WinInBetUnits(PokerHands.Hands hand, int bet) =>
        WinInBetUnits(hand, bet, PaytableRows, PaytablePays, MaxBetRoyalUnits, Log);

    /// <summary>
    /// The pay rule of every table: a hand's win in bet units at bet <paramref name="bet"/> by the
    /// paytable <paramref name="rows"/> and <paramref name="pays"/>, a royal flush at bet 5 paying
    /// <paramref name="maxBetRoyalUnits"/>; 0 for <c>NOTHING</c> and, with an error line, for a
    /// category with no row.
    /// </summary>
    public static long WinInBetUnits(PokerHands.Hands hand, int bet, PokerHands.Hands[] rows, int[] pays, long maxBetRoyalUnits, IDiagnosticLog log)
    {
        ArgumentNullException.ThrowIfNull(rows);
        ArgumentNullException.ThrowIfNull(pays);
        ArgumentNullException.ThrowIfNull(log);
        if (hand == PokerHands.Hands.NOTHING)
        {
            return 0;
        }
        if (hand == PokerHands.Hands.ROYALFLUSH && bet == MaxBet)
        {
            return maxBetRoyalUnits;
        }
        var row = Array.IndexOf(rows, hand);
        if (row < 0 || row >= pays.Length)
        {
            log.LogError($"Payout: {hand} has no row in the paytable; paid nothing");
            return 0;
        }
        return (long)pays[row] * bet;
    }

    /// <summary>
    /// What every hand of the finished game wins: the total in bet units and the new balance in
    /// credits (kept within the largest balance, with an error line if ever passed). Nothing is paid yet.
    /// </summary>
    public (long Units, long Balance) CountPayout()
    {
        var denomination = Denomination;
        // Whole credits per bet unit (every denomination the game offers) pay in plain integers.
        var perUnit = denomination * Money.CreditsPerCoin;
        var wholeCredits = perUnit == decimal.Truncate(perUnit) && perUnit is >= 0 and <= int.MaxValue ? (long)perUnit : -1;
        var balance = Credits;
        long units = 0;
        foreach (var result in HandResults)
        {
            var win = WinInBetUnits(result, Bet);
            if (win == 0)
            {
                continue;
            }
            units += win;
            var credits = wholeCredits >= 0 ? wholeCredits * win : Money.BetUnitsToCredits(denomination, win);
            var total = Money.AddClamped(balance, credits, out var clamped);
            if (clamped)
            {
                Log.LogError($"Payout: {credits} credits on {balance} passes the largest balance kept; balance kept at {total}");
            }
            balance = total;
        }
        return (units, balance);
    }

    /// <summary>The table ready for a new game, the hand being shown back to 0.</summary>
    public void GetReady()
    {
        CurrentHandIndex = 0;
        Phase = TablePhase.ReadyToStart;
    }
}
