using VideoPoker.Cards;

namespace VideoPoker.Play;

// The deal, the holds and the draw: the handlers of the game channels.
public sealed partial class PlayerHand
{
    // Attached in this order whenever the hands become active, detached when they become inactive.
    protected override void Awake()
    {
        Listen(EventManager.Game.OnGameStart, OnGameStart);
        Listen(EventManager.Game.OnRedeal, OnRedeal);
        Listen(EventManager.Card.OnCardHeld, OnCardHeld);
        Listen(EventManager.Animation.OnDealAnimComplete, OnDealAnimComplete);
    }

    /// <summary>
    /// The deal, made and saved by the session: every position of every hand face down and
    /// untinted, the dealt hand shown, the hub buttons locked.
    /// </summary>
    /// <remarks>
    /// A new game starts from a clean table: a card-update routine of the previous draw that is
    /// still waiting is stopped here, so its last step never tints or boxes a hand of this game,
    /// and every result goes back to <c>NOTHING</c> until this game evaluates it.
    /// </remarks>
    private void OnGameStart()
    {
        StopCardUpdate();
        for (var p = 0; p < HAND_SIZE; p++)
        {
            ShowBackAndUntint(p);
        }
        StartCardUpdate(isFirstDeal: true);
        Screen.LockHubButtons();
    }

    /// <summary>A hold was made (or released) on the main hand: every other hand shows its copy of the card, or its back.</summary>
    private void OnCardHeld(int index)
    {
        var screen = Screen;
        var shown = Math.Min(screen.ShownHands, CurrentHandList.Count);
        if (Session.MainHandCard(index) is null)
        {
            return;
        }
        for (var hand = 1; hand < shown; hand++)
        {
            if (CurrentHandList[hand][index] is { } card)
            {
                screen.ShowCard(card, index, hand);
            }
            else
            {
                screen.ShowCardBack(hand, index);
            }
        }
    }

    /// <summary>The draw, dealt and paid by the session: the hands are shown one after the other.</summary>
    private void OnRedeal() => StartCardUpdate(isFirstDeal: false);

    /// <summary>Passes every hand's category, in hand order, to the screen's category text.</summary>
    private void OnDealAnimComplete()
    {
        var results = HandResults;
        for (var h = 0; h < results.Count; h++)
        {
            Screen.ShowHandCategory(results[h], h);
        }
    }

    /// <summary>
    /// Clears the main hand's holds and shows every position of every hand face down and
    /// untinted. The table screen calls it when the hand count changes.
    /// </summary>
    public void ResetCardEffects()
    {
        StopCardUpdate();
        if (IsHeldList.Count == 0 || IsHeldList.Count != CurrentHandList.Count)
        {
            Session.RefreshPlayerHands();
        }
        for (var p = 0; p < HAND_SIZE; p++)
        {
            IsHeldList[0][p] = false;
            ShowBackAndUntint(p);
        }
    }

    /// <summary>Position <paramref name="p"/> face down in every displayed hand, every card of those hands untinted.</summary>
    private void ShowBackAndUntint(int p)
    {
        var screen = Screen;
        var shown = Math.Min(CurrentHandList.Count, screen.ShownHands);
        for (var h = 0; h < shown; h++)
        {
            screen.ShowCardBack(h, p);
            screen.ShowHandUntinted(h);
        }
    }
}
