using System.Globalization;
using VideoPoker.Evaluation;
using VideoPoker.Pay;
using VideoPoker.Platform.Services;
using VideoPoker.Run;

namespace VideoPoker.Play;

// Money: the cost of a game, the payout of every winning hand and the paytable lookups.
public sealed partial class GameManager
{
    /// <summary>The pay of a royal flush at the maximum bet of 5, in bet units (instead of its row × 5).</summary>
    public const int MaxBetRoyalFlushUnits = 4000;

    /// <summary>The bet per hand at which a royal flush pays <see cref="MaxBetRoyalFlushUnits"/>.</summary>
    public const int MaxBet = 5;

    /// <summary>The value of one bet unit in wallet coins: the stored denomination, read afresh.</summary>
    public static decimal Denomination => Denominations.Current(GameServices.Settings, GameServices.Log);

    /// <summary>
    /// The cost of a game in credits at the current bet, hand count and denomination:
    /// denomination × 100 × bet × hands, exact.
    /// </summary>
    public long CostOfGame() => Money.BetUnitsToCredits(Denomination, (long)CurrentBet * HandCount());

    /// <summary>The row of <paramref name="hand"/> in the loaded paytable (<see cref="PokerHands.gameHands"/>), or -1.</summary>
    public static int GetIndexForWiningHand(PokerHands.Hands hand)
    {
        var rows = PokerHands.gameHands;
        for (var row = 0; row < rows.Length; row++)
        {
            if (rows[row] == hand)
            {
                return row;
            }
        }
        return -1;
    }

    /// <summary>
    /// The win of one hand in bet units at bet <paramref name="bet"/>: its row's pay × bet, a royal
    /// flush at bet 5 pays <see cref="MaxBetRoyalFlushUnits"/>; 0 for <c>NOTHING</c> and for a
    /// category with no row (logged: the evaluation and the paytable disagree).
    /// </summary>
    public static long WinInBetUnits(PokerHands.Hands hand, int bet)
    {
        if (hand == PokerHands.Hands.NOTHING)
        {
            return 0;
        }
        if (hand == PokerHands.Hands.ROYALFLUSH && bet == MaxBet)
        {
            return MaxBetRoyalFlushUnits;
        }
        var row = GetIndexForWiningHand(hand);
        var pays = PokerHands.handMultipliers;
        if (row < 0 || row >= pays.Length)
        {
            LogError($"Payout: {hand} has no row in the paytable; paid nothing");
            return 0;
        }
        return (long)pays[row] * bet;
    }

    /// <summary>Pays every winning hand, then starts the payout display from the old to the new balance.</summary>
    private void OnGamePayout()
    {
        var old = Credits;
        long total = 0;
        var results = playerHandInstance?.handresults;
        if (results is not null)
        {
            foreach (var result in results)
            {
                var units = WinInBetUnits(result, CurrentBet);
                if (units == 0)
                {
                    continue;
                }
                total += units;
                var credits = Money.BetUnitsToCredits(Denomination, units);
                var balance = Money.AddClamped(Credits, credits, out var clamped);
                if (clamped)
                {
                    LogError($"Payout: {credits} credits on {Credits} passes the largest balance kept; balance kept at {balance}");
                }
                lastGameWin += balance - Credits;
                Credits = balance;
            }
        }
        SetTotalWinText("WIN " + total.ToString(CultureInfo.InvariantCulture));
        EventManager.Animation.OnStartAnimatePayout.Raise(old, Credits);
    }

    /// <summary>Loads the selected variant's paytable into <see cref="PokerHands.gameHands"/> and <see cref="PokerHands.handMultipliers"/>.</summary>
    private static void AssignHandMultipliers()
    {
        var gameType = GameStateManager.Instance?.gameType ?? CurrentGameType.kNone;
        PokerHands.handMultipliers = Paytables.CopyPays(gameType);
        PokerHands.gameHands = Paytables.CopyRows(gameType);
    }
}
