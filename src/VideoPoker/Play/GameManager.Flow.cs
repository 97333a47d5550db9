using System.Collections;
using VideoPoker.Platform.Routines;

namespace VideoPoker.Play;

// The phases of a game: the presses, played on the session, then shown and announced; the
// screen's reports that it has shown a deal, a draw or a count-up release the next press.
public sealed partial class GameManager
{
    private bool _gameEndRaised;

    private TableEvents Events => Session.Events;

    /// <summary>Table start: balance from the wallet, the variant's paytable, bet 1, then ready at the end of the frame.</summary>
    protected override void Start()
    {
        StopLobbyMusic();
        StartingCredits = Session.Credits;
        AssignHandMultipliers();
        SetBalance(StartingCredits);
        SetBet(1);
        ShowBetPerHand();
        GetReadyToStart();
    }

    // At table start and after every payout: fresh decks, and the table ready at the end of the frame.
    private void GetReadyToStart()
    {
        Session.CurrentHandIndex = 0;
        Session.Decks.ShuffleAllDecks();
        AtEndOfFrame(() =>
        {
            Session.GetReady();
            ResumeIfInterrupted();
        });
        Screen.ShowPhase(TablePhase.ReadyToStart);
        Events.OnGameReadyToStart.Raise();
    }

    /// <summary>DEAL: starts a paid game when ready, draws while waiting for holds. Bet One and Bet Max call it too.</summary>
    public void PressDeal()
    {
        if (IsGameReadyToStart && CurrentBet >= 1)
        {
            var old = Credits;
            switch (Session.Deal())
            {
                case StepOutcome.Played:
                    Screen.ShowCredits(Credits);
                    Events.OnBetPlaced.Raise(old, Credits);
                    BeginGame();
                    break;
                case StepOutcome.ShortBalance:
                    OpenStore(CostOfGame());
                    break;
                case StepOutcome.NotSaved:
                    Screen.ShowProgressNotSaved(TableSaves.DealNotSaved(Session.LastSaveProblem));
                    break;
            }
        }
        else if (IsGameWaitingForHold)
        {
            Redeal();
        }
    }

    // The dealt game goes on the table: what the last game left is cleared, the dealt hand is
    // turned up, and once it is shown it waits for holds.
    private void BeginGame()
    {
        _gameEndRaised = false;
        Hands?.ShowDeal(DealShown);
        Screen.ShowGameStart();
        Screen.ShowPhase(TablePhase.Starting);
        Events.OnGameStart.Raise();
    }

    // The screen has shown the dealt hand: it waits for holds from the end of the frame.
    private void DealShown()
    {
        Hands?.ShowCategories();
        AtEndOfFrame(() =>
        {
            Session.DealShown();
            GameLog.Log("The dealt hand waits for holds");
        });
        Screen.ShowPhase(TablePhase.WaitingForHold);
        Events.OnGameWaitingForHold.Raise();
    }

    /// <summary>A hold button: holds or releases card <paramref name="position"/> (0 to 4) while the dealt hand waits.</summary>
    public void PressHold(int position) => Hold(position);

    // The hold is made and saved by the session, then shown.
    private void Hold(int position)
    {
        switch (Session.Hold(position))
        {
            case StepOutcome.Played:
                Hands?.ShowHold(position);
                Screen.ShowHeld(position);
                Events.OnCardHeld.Raise(position);
                break;
            case StepOutcome.NotSaved:
                Screen.ShowProgressNotSaved(TableSaves.HoldNotSaved(Session.LastSaveProblem));
                break;
        }
    }

    // The draw is dealt, paid and saved by the session before anything of it is shown.
    private void Redeal()
    {
        switch (Session.Draw())
        {
            case StepOutcome.Played:
                Hands?.ShowDraw(DrawShown);
                Screen.ShowPhase(TablePhase.Redealing);
                Events.OnRedeal.Raise();
                break;
            case StepOutcome.NotSaved:
                Screen.ShowProgressNotSaved(TableSaves.DrawNotSaved(Session.LastSaveProblem));
                break;
        }
    }

    // The last hand of the draw is on the screen: the payout, already made, is shown and counted
    // up; the game is over at the end of the frame, and the next is ready once the count-up ends.
    private void DrawShown()
    {
        Hands?.ShowCategories();
        // One payout display per game, even if the last hand were reported twice.
        if (_gameEndRaised)
        {
            return;
        }
        _gameEndRaised = true;
        AtEndOfFrame(Session.DrawShown);
        ShowPayout();
        Screen.ShowGameOver();
        Events.OnGameEnd.Raise();
    }

    /// <summary>HANDS between games: the next hand count is played from the next game on; the table is laid out for it.</summary>
    public void PressHands()
    {
        if (IsGameInProgress)
        {
            return;
        }
        var hands = TableSession.NextHandCount(Session.NumberOfHands);
        Session.NumberOfHands = hands;
        Screen.ShowHandCount(hands);
        // The bet meter counts every hand.
        SetBet(Session.Bet);
        Hands?.RefreshPlayerHands();
        Hands?.ResetCardEffects();
    }

    /// <summary>BET ONE between games: one more per hand, up to 5 (the fifth deals); after a game it starts over at 1.</summary>
    public void PressBetOne()
    {
        if (!IsGameReadyToStart)
        {
            return;
        }
        if (ShouldResetCurrentBet)
        {
            ShouldResetCurrentBet = false;
            SetBet(1);
        }
        else
        {
            if (CurrentBet <= 4)
            {
                SetBet(CurrentBet + 1);
            }
            if (CurrentBet >= 5)
            {
                PressDeal();
            }
        }
        ShowBetPerHand();
    }

    /// <summary>BET MAX between games: bet 5 per hand, then deal.</summary>
    public void PressBetMax()
    {
        if (!IsGameReadyToStart)
        {
            return;
        }
        SetBet(5);
        // The bet-per-hand label follows Bet Max too, not only Bet One.
        ShowBetPerHand();
        PressDeal();
    }

    private void AtEndOfFrame(Action action) => StartCoroutine(WaitForEndOfFrameThen(action));

    private static IEnumerator WaitForEndOfFrameThen(Action action)
    {
        yield return WaitForEndOfFrame.Instance;
        action();
    }
}
