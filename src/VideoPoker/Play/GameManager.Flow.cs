using System.Collections;
using VideoPoker.Platform.Routines;

namespace VideoPoker.Play;

// The phases of a game: the handlers of the event channels and the moves between phases.
public sealed partial class GameManager
{
    private bool _gameEndRaised;

    // The controller's handlers, in the order they are attached whenever it becomes active.
    private void ListenToTheGame()
    {
        Listen(EventManager.Game.OnGameReadyToStart, OnGameReadyToStart);
        Listen(EventManager.Game.OnGameWaitingForHold, OnGameWaitingForHold);
        Listen(EventManager.Game.OnGameEnd, OnGameEnd);
        Listen(EventManager.Game.OnGamePayout, OnGamePayout);
        Listen(EventManager.Animation.OnDealAnimComplete, OnDealAnimComplete);
        Listen(EventManager.Animation.OnPayoutAnimComplete, OnPayoutAnimComplete);
    }

    /// <summary>Table start: balance from the wallet, the variant's paytable, bet 1, then ready at the end of the frame.</summary>
    protected override void Start()
    {
        StopLobbyMusic();
        StartingCredits = Session.Credits;
        AssignHandMultipliers();
        SetBalance(StartingCredits);
        SetBet(1);
        ShowBetPerHand();
        EventManager.Game.OnGameReadyToStart.Raise();
    }

    private void OnGameReadyToStart()
    {
        Session.CurrentHandIndex = 0;
        Session.Decks.ShuffleAllDecks();
        AtEndOfFrame(() =>
        {
            Session.GetReady();
            ResumeIfInterrupted();
        });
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
                    EventManager.Credits.OnBetPlaced.Raise(old, Credits);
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

    // The dealt game goes on the table: the hands show it and it waits for holds.
    private void BeginGame()
    {
        _gameEndRaised = false;
        EventManager.Game.OnGameStart.Raise();
    }

    private void OnDealAnimComplete()
    {
        if (IsGameStarting)
        {
            EventManager.Game.OnGameWaitingForHold.Raise();
        }
        // One payout display per game, even if a display reported the last hand twice before the flags moved.
        if (IsGameRedealing && !_gameEndRaised)
        {
            _gameEndRaised = true;
            EventManager.Game.OnGameEnd.Raise();
        }
    }

    private void OnGameWaitingForHold() => AtEndOfFrame(() =>
    {
        Session.DealShown();
        GameLog.Log("The dealt hand waits for holds");
    });

    /// <summary>A hold button: holds or releases card <paramref name="position"/> (0 to 4) while the dealt hand waits.</summary>
    public void PressHold(int position) => Hold(position);

    // The hold is made and saved by the session, then shown.
    private void Hold(int position)
    {
        switch (Session.Hold(position))
        {
            case StepOutcome.Played:
                EventManager.Card.OnCardHeld.Raise(position);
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
                EventManager.Game.OnRedeal.Raise();
                break;
            case StepOutcome.NotSaved:
                Screen.ShowProgressNotSaved(TableSaves.DrawNotSaved(Session.LastSaveProblem));
                break;
        }
    }

    // The last hand of the draw is on the screen: the payout, already made, is shown.
    private void OnGameEnd()
    {
        AtEndOfFrame(Session.DrawShown);
        EventManager.Game.OnGamePayout.Raise();
    }

    private void OnPayoutAnimComplete() => EventManager.Game.OnGameReadyToStart.Raise();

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
