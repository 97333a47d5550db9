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
        Listen(EventManager.Game.OnGameStart, OnGameStart);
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
        AtEndOfFrame(() => isGameReadyToStart = true);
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

    private void StartGame()
    {
        isGameReadyToStart = false;
        isGameStarting = true;
        _gameEndRaised = false;
        Session.LastGameWin = 0;
        if (playerHandInstance is { } hands)
        {
            hands.RefreshPlayerHands();
        }
        else
        {
            Session.RefreshPlayerHands();
        }
        EventManager.Game.OnGameStart.Raise();
    }

    /// <summary>The cost of the game, fixed by the wallet test that let it start.</summary>
    private void OnGameStart() => Credits -= Session.LastGameCost;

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
    });

    private void OnHoldButtonPressed(int position)
    {
        if (isGameWaitingForHold && position is >= 0 and < PlayerHand.HAND_SIZE)
        {
            EventManager.Card.OnCardHeld.Raise(position);
        }
    }

    private void Redeal()
    {
        isGameWaitingForHold = false;
        isGameRedealing = true;
        EventManager.Game.OnRedeal.Raise();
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
