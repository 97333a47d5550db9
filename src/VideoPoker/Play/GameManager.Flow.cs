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
        Listen(EventManager.Input.OnHoldButtonPressed, OnHoldButtonPressed);
        Listen(EventManager.Input.OnAddBetOneButtonPressed, OnAddBetOneButtonPressed);
        Listen(EventManager.Input.OnAddBetMaxButtonPressed, OnAddBetMaxButtonPressed);
        Listen(EventManager.Input.OnDealButtonPressed, OnDealButtonPressed);
    }

    /// <summary>Table start: balance from the wallet, the variant's paytable, bet 1, then ready at the end of the frame.</summary>
    protected override void Start()
    {
        StopLobbyMusic();
        startingCredits = Session.Credits;
        AssignHandMultipliers();
        Credits = startingCredits;
        CurrentBet = 1;
        ShowBetPerHand();
        EventManager.Game.OnGameReadyToStart.Raise();
    }

    private void OnGameReadyToStart()
    {
        Session.CurrentHandIndex = 0;
        Session.Decks.ShuffleAllDecks();
        AtEndOfFrame(() =>
        {
            isGameReadyToStart = true;
            ResumeIfInterrupted();
        });
    }

    /// <summary>Deal: starts a paid game when ready, draws while waiting for holds. Bet One and Bet Max call it too.</summary>
    private void OnDealButtonPressed()
    {
        if (isGameReadyToStart && CurrentBet >= 1)
        {
            var cost = CostOfGame();
            if (Session.CanPay(cost))
            {
                Session.LastGameCost = cost;
                StartGame();
            }
            else
            {
                OpenStore(cost);
            }
        }
        else if (isGameWaitingForHold)
        {
            Redeal();
        }
    }

    // The deal is made and saved before the game starts: the balance after the cost and the game
    // in progress go to disk in one save, or the game does not start and the balance stays.
    private void StartGame()
    {
        var old = Credits;
        DealNewHands();
        if (!SaveDeal(Session.LastGameCost))
        {
            // Nothing was shown of these cards; the next deal starts from freshly shuffled decks.
            DealNewHands(dealMainHand: false);
            Session.Decks.ShuffleAllDecks();
            return;
        }
        EventManager.Credits.OnBetPlaced.Raise(old, Credits);
        BeginGame();
    }

    private void DealNewHands(bool dealMainHand = true)
    {
        if (playerHandInstance is { } hands)
        {
            hands.RefreshPlayerHands();
        }
        else
        {
            Session.RefreshPlayerHands();
        }
        if (dealMainHand)
        {
            Session.DealMainHand();
        }
        Session.MainHandDealtAhead = dealMainHand;
    }

    // The dealt game goes on the table: the hands show it and it waits for holds.
    private void BeginGame()
    {
        isGameReadyToStart = false;
        isGameStarting = true;
        _gameEndRaised = false;
        _drawn = false;
        _paidOut = false;
        _saveFailureShown = false;
        Session.LastGameWin = 0;
        EventManager.Game.OnGameStart.Raise();
    }

    private void OnDealAnimComplete()
    {
        if (isGameStarting)
        {
            EventManager.Game.OnGameWaitingForHold.Raise();
        }
        // One payout per game, even if a display reported the last hand twice before the flags moved.
        if (isGameRedealing && !_gameEndRaised)
        {
            _gameEndRaised = true;
            EventManager.Game.OnGameEnd.Raise();
        }
    }

    private void OnGameWaitingForHold() => AtEndOfFrame(() =>
    {
        isGameStarting = false;
        isGameWaitingForHold = true;
        GameLog.Log("The dealt hand waits for holds");
    });

    private void OnHoldButtonPressed(int position)
    {
        if (isGameWaitingForHold && position is >= 0 and < PlayerHand.HAND_SIZE)
        {
            EventManager.Card.OnCardHeld.Raise(position);
            SaveHolds();
        }
    }

    private void Redeal()
    {
        isGameWaitingForHold = false;
        isGameRedealing = true;
        SaveDraw();
        EventManager.Game.OnRedeal.Raise();
        _drawn = true;
    }

    private void OnGameEnd()
    {
        AtEndOfFrame(() =>
        {
            isGameRedealing = false;
            shouldResetCurrentBet = true;
        });
        EventManager.Game.OnGamePayout.Raise();
    }

    private void OnPayoutAnimComplete() => EventManager.Game.OnGameReadyToStart.Raise();

    private void OnAddBetOneButtonPressed()
    {
        if (!isGameReadyToStart)
        {
            return;
        }
        if (shouldResetCurrentBet)
        {
            shouldResetCurrentBet = false;
            CurrentBet = 1;
        }
        else
        {
            if (CurrentBet <= 4)
            {
                CurrentBet += 1;
            }
            if (CurrentBet >= 5)
            {
                OnDealButtonPressed();
            }
        }
        ShowBetPerHand();
    }

    private void OnAddBetMaxButtonPressed()
    {
        if (!isGameReadyToStart)
        {
            return;
        }
        CurrentBet = 5;
        // The bet-per-hand label follows Bet Max too, not only Bet One.
        ShowBetPerHand();
        OnDealButtonPressed();
    }

    private void AtEndOfFrame(Action action) => StartCoroutine(WaitForEndOfFrameThen(action));

    private static IEnumerator WaitForEndOfFrameThen(Action action)
    {
        yield return WaitForEndOfFrame.Instance;
        action();
    }
}
