using VideoPoker.Evaluation;
using VideoPoker.Pay;
using VideoPoker.Platform.Services;
using VideoPoker.Run;

namespace VideoPoker.Play;

// Money: the cost of a game, the payout of every winning hand and the paytable lookups.
public sealed partial class GameManager
{
    /// <summary>The pay of a royal flush at the maximum bet of 5, in bet units (instead of its row × 5).</summary>
    public const int MaxBetRoyalFlushUnits = TableSession.MaxBetRoyalFlushUnits;

    /// <summary>The bet per hand at which a royal flush pays <see cref="MaxBetRoyalFlushUnits"/>.</summary>
    public const int MaxBet = TableSession.MaxBet;

    /// <summary>The value of one bet unit in wallet coins: the live table's denomination, else the stored one.</summary>
    public static decimal Denomination => Instance?.Session.Denomination ?? Run.Denominations.Current(VideoPoker.Platform.Engine.Current!.GameRun.Settings, VideoPoker.Platform.Engine.Current!.GameRun.Log);

    /// <summary>
    /// The cost of a game in credits at the current bet, hand count and denomination:
    /// denomination × 100 × bet × hands, exact.
    /// </summary>
    public long CostOfGame() => Session.CostOfGame();

    /// <summary>The row of <paramref name="hand"/> in the live table's paytable (with none, 9/6 Jacks or Better's), or -1.</summary>
    public static int GetIndexForWiningHand(PokerHands.Hands hand) =>
        Instance is { } live ? live.Session.RowOf(hand) : Array.IndexOf(Paytables.CopyRows(CurrentGameType.kNone), hand);

    /// <summary>
    /// The win of one hand in bet units at bet <paramref name="bet"/> by the live table's paytable:
    /// its row's pay × bet, a royal flush at bet 5 pays <see cref="MaxBetRoyalFlushUnits"/>; 0 for
    /// <c>NOTHING</c> and for a category with no row (logged).
    /// </summary>
    public static long WinInBetUnits(PokerHands.Hands hand, int bet)
    {
        // With no table open, 9/6 Jacks or Better and the game's royal pay.
        return Instance is { } live
            ? live.Session.WinInBetUnits(hand, bet)
            : TableSession.WinInBetUnits(hand, bet, Paytables.CopyRows(CurrentGameType.kNone), Paytables.CopyPays(CurrentGameType.kNone), MaxBetRoyalFlushUnits, VideoPoker.Platform.Engine.Current?.GameRun.Log ?? NullDiagnosticLog.Instance);
    }

    /// <summary>Shows the payout the draw made: the total win, then the count-up from the old to the new balance.</summary>
    private void OnGamePayout()
    {
        if (Session.LastPayout is not { } payout)
        {
            return;
        }
        Screen.ShowPayout(payout);
        EventManager.Animation.OnStartAnimatePayout.Raise(payout.BalanceBefore, payout.BalanceAfter);
    }

    /// <summary>Loads the seated paytable into the table (its <see cref="TableSession.PaytableRows"/> and <see cref="TableSession.PaytablePays"/>).</summary>
    private void AssignHandMultipliers()
    {
        Session.PaytablePays = Session.Paytable.CopyPays();
        Session.PaytableRows = Session.Paytable.CopyRows();
    }
}
