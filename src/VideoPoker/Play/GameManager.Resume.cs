using System.Collections;
using VideoPoker.Run;

namespace VideoPoker.Play;

// A game interrupted before its payout (the game was killed, or quit with a hand dealt) is played
// on when the table opens again: the same deal and the same holds; the draw is dealt fresh.
public sealed partial class GameManager
{
    /// <summary>
    /// The interrupted game this table opens with (the scene's builder hands it over, with the
    /// table seated at its variant and hand count); it resumes as soon as the table is ready.
    /// </summary>
    public GameInProgress? ResumeWith { get; set; }

    private void ResumeIfInterrupted()
    {
        if (ResumeWith is not { } game)
        {
            return;
        }
        ResumeWith = null;
        if (!TryPrepareResume(game, out var problem))
        {
            GiveBack(game, problem);
            return;
        }
        GameLog.Log($"Resuming the game interrupted {(game.Stage == GameStage.Drawing ? "during the draw" : "at the deal")}: " +
            $"{game.Variant}, {game.Hands} hands, bet {game.Bet} at {game.Denomination}, dealt {game.DealtText}, holds {game.HoldsText}; " +
            $"balance {Session.Credits} credits");
        if (Session.Credits != game.BalanceAfterCost)
        {
            GameLog.Log($"The balance is {Session.Credits} credits, not the {game.BalanceAfterCost} saved with the game; the game is played on it");
        }
        Session.Resume(game);
        BeginGame();
        StartCoroutine(HoldAndDrawAsSaved(game));
    }

    // The table as the game was dealt: denomination, paytable, bet, and the main hand dealt again
    // as saved. False with the reason when the table cannot take it.
    private bool TryPrepareResume(GameInProgress game, out string problem)
    {
        if (Session.GameType != game.Variant || Session.NumberOfHands != game.Hands)
        {
            problem = $"the table opened at {Session.GameType} with {Session.NumberOfHands} hands";
            return false;
        }
        if (Session.Denomination != game.Denomination)
        {
            GameLog.Log($"The denomination is set back to {game.Denomination}, the game's");
            Denominations.Store(Settings, Denominations.Values.ToList().IndexOf(game.Denomination));
        }
        Hands?.RefreshPlayerHands();
        if (!Session.TryDealAgain(game, out problem))
        {
            Session.RefreshPlayerHands();
            return false;
        }
        SetBet(game.Bet);
        ShowBetPerHand();
        return true;
    }

    // Once the dealt hand waits for holds: the saved holds, then the draw when it had been asked for.
    private IEnumerator HoldAndDrawAsSaved(GameInProgress game)
    {
        while (IsGameStarting)
        {
            yield return null;
        }
        if (!IsGameWaitingForHold)
        {
            yield break;
        }
        for (var p = 0; p < TableSession.HandSize; p++)
        {
            if (game.IsHeld(p) && !Session.IsCardHeld(p))
            {
                Hold(p);
            }
        }
        if (game.Stage == GameStage.Drawing)
        {
            Redeal();
        }
    }

    // A saved game this table cannot play on: the session gives its cost back, then the balance is shown.
    private void GiveBack(GameInProgress game, string problem)
    {
        var saved = Session.GiveBack(game, Settings);
        GameLog.LogError($"The interrupted game cannot be played on ({problem}): its cost of {game.Cost} credits is given back, " +
            $"balance {Session.Credits} credits" + (saved ? "" : " (not saved)"));
        Screen.ShowCredits(Session.Credits);
    }
}
