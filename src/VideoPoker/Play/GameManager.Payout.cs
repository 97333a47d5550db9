using VideoPoker.Evaluation;

namespace VideoPoker.Play;

// Money: the cost of a game, the payout of every winning hand and the paytable lookups.
public sealed partial class GameManager
{
    /// <summary>The pay of a royal flush at the maximum bet of 5, in bet units (instead of its row × 5).</summary>
    public const int MaxBetRoyalFlushUnits = TableSession.MaxBetRoyalFlushUnits;

    /// <summary>The bet per hand at which a royal flush pays <see cref="MaxBetRoyalFlushUnits"/>.</summary>
    public const int MaxBet = TableSession.MaxBet;

    /// <summary>
    /// The cost of a game in credits at the current bet, hand count and denomination:
    /// denomination × 100 × bet × hands, exact.
    /// </summary>
    public long CostOfGame() => Session.CostOfGame();

    /// <summary>Shows the payout the draw made: the total win, then the count-up from the old to the new balance.</summary>
    private void ShowPayout()
    {
        if (Session.LastPayout is not { } payout)
        {
            return;
        }
        Screen.ShowPayout(payout);
        Events.OnGamePayout.Raise();
        Events.OnStartAnimatePayout.Raise(payout.BalanceBefore, payout.BalanceAfter);
        Screen.CountUpPayout(payout.BalanceBefore, payout.BalanceAfter, GetReadyToStart);
    }

    /// <summary>Loads the seated paytable into the table (its <see cref="TableSession.PaytableRows"/> and <see cref="TableSession.PaytablePays"/>).</summary>
    private void AssignHandMultipliers()
    {
        Session.PaytablePays = Session.Paytable.CopyPays();
        Session.PaytableRows = Session.Paytable.CopyRows();
    }
}
