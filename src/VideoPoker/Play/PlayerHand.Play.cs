using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Platform.Routines;
using VideoPoker.Platform.Services;

namespace VideoPoker.Play;

// The deal, the holds and the draw: the handlers of the game channels.
public sealed partial class PlayerHand
{
    protected override void OnEnable()
    {
        // The other hands' decks pass over the main hand's held cards at the draw.
        DeckManager.MainHand = () => IsActiveAndEnabled ? this : null;
        EventManager.Game.OnGameStart.Attach(OnGameStart);
        EventManager.Game.OnRedeal.Attach(OnRedeal);
        EventManager.Card.OnCardHeld.Attach(OnCardHeld);
        EventManager.Animation.OnDealAnimComplete.Attach(OnDealAnimComplete);
    }

    protected override void OnDisable()
    {
        DeckManager.MainHand = static () => null;
        EventManager.Game.OnGameStart.Detach(OnGameStart);
        EventManager.Game.OnRedeal.Detach(OnRedeal);
        EventManager.Card.OnCardHeld.Detach(OnCardHeld);
        EventManager.Animation.OnDealAnimComplete.Detach(OnDealAnimComplete);
    }

    /// <summary>
    /// The deal: five cards from deck 0 into hand 0, every position of every hand face down and
    /// untinted, hand 0 evaluated, the hub buttons locked.
    /// </summary>
    /// <remarks>
    /// A new game starts from a clean table: a card-update routine of the previous draw that is
    /// still waiting is stopped here, so its last step never tints or boxes a hand of this game,
    /// and every result goes back to <c>NOTHING</c> until this game evaluates it.
    /// </remarks>
    private void OnGameStart()
    {
        StopCardUpdate();
        EnsureHands();
        ResetTexts();
        var deck = DeckOf(0);
        var main = currentHandList[0];
        var held = isHeldList[0];
        for (var p = 0; p < HAND_SIZE; p++)
        {
            held[p] = false;
            main[p] = deck?.DealCard(0);
            ShowBackAndUntint(p);
        }
        CalculateHandAndUpdateUI(isFirstDeal: true);
        Screen()?.hidebuttons();
    }

    /// <summary>Toggles hold <paramref name="index"/> of the main hand and copies it into every other hand.</summary>
    private void OnCardHeld(int index)
    {
        if (index is < 0 or >= HAND_SIZE || currentHandIndex < 0 || currentHandIndex >= isHeldList.Count)
        {
            return;
        }
        var flags = isHeldList[currentHandIndex];
        flags[index] = !flags[index];
        if (currentHandList[0][index] is not { } card)
        {
            return;
        }
        var ui = Screen();
        for (var h = 1; h < currentHandList.Count; h++)
        {
            if (DeckOf(h)?.cards is not { } cards)
            {
                continue;
            }
            var at = Array.IndexOf(cards, card);
            if (at < 0)
            {
                continue;
            }
            if (flags[index])
            {
                currentHandList[h][index] = cards[at];
                if (ui is not null && h < ui.handCardsList.Count)
                {
                    ui.SetCardSprite(cards[at], index, h);
                }
            }
            else
            {
                currentHandList[h][index] = null;
                if (ui is not null && h < ui.handCardsList.Count)
                {
                    ui.ResetHelCardSprite(h, index);
                }
            }
        }
    }

    /// <summary>The draw: every hand fills its unheld positions from its own deck; then every hand is evaluated.</summary>
    private void OnRedeal()
    {
        var held = isHeldList[currentHandIndex];
        var log = GameServices.Log;
        var logging = log.IsEnabled(LogLevel.Info);
        for (var a = 0; a < currentHandList.Count; a++)
        {
            var deck = DeckOf(a);
            var hand = currentHandList[a];
            for (var p = 0; p < HAND_SIZE; p++)
            {
                if (!held[p])
                {
                    hand[p] = deck?.DealCard(a);
                }
            }
            if (logging)
            {
                log.Log("DealdHand" + a + ": " + CardText(hand));
            }
        }
        CalculateHandAndUpdateUI(isFirstDeal: false);
    }

    /// <summary>Passes every hand's category, in hand order, to the table screen's category text.</summary>
    private void OnDealAnimComplete()
    {
        if (Screen() is not { } ui)
        {
            return;
        }
        for (var h = 0; h < handresults.Count; h++)
        {
            ui.UpdateHandText(handresults[h], h);
        }
    }

    /// <summary>
    /// Clears the main hand's holds and shows every position of every hand face down and
    /// untinted. The table screen calls it when the hand count changes.
    /// </summary>
    public void ResetCardEffects()
    {
        StopCardUpdate();
        EnsureHands();
        for (var p = 0; p < HAND_SIZE; p++)
        {
            isHeldList[0][p] = false;
            ShowBackAndUntint(p);
        }
    }

    /// <summary>
    /// Evaluates the hands: on the first deal hand 0 only, on the draw every hand in hand order;
    /// then starts the card-update routine, which goes on at the end of the frame.
    /// </summary>
    private void CalculateHandAndUpdateUI(bool isFirstDeal)
    {
        var log = GameServices.Log;
        var logging = log.IsEnabled(LogLevel.Info);
        for (var i = 0; i < currentHandList.Count; i++)
        {
            if (isFirstDeal)
            {
                if (i == 0)
                {
                    handresults[0] = PokerHands.CalculateHandValue(currentHandList[0], 0);
                }
            }
            else
            {
                var r = PokerHands.CalculateHandValue(currentHandList[i], i);
                if (logging)
                {
                    var text = CardText(currentHandList[i]);
                    log.Log("Hand" + i + ": " + text);
                    log.Log("Result" + i + ": " + r);
                }
                handresults[i] = r;
            }
            if (i == 0)
            {
                StartCardUpdate(isFirstDeal);
            }
        }
    }

    /// <summary>Position <paramref name="p"/> face down in every displayed hand, every card image of those hands opaque white.</summary>
    private void ShowBackAndUntint(int p)
    {
        if (Screen() is not { } ui)
        {
            return;
        }
        var shown = Math.Min(currentHandList.Count, ui.handCardsList.Count);
        for (var h = 0; h < shown; h++)
        {
            ui.ResetHelCardSprite(h, p);
            Tint(ui.handCardsList[h].cardImages, s_white);
        }
    }

    /// <summary>Makes sure there is a hand 0 with its hold flags and one result per hand.</summary>
    private void EnsureHands()
    {
        if (currentHandList.Count == 0 || isHeldList.Count != currentHandList.Count)
        {
            RefreshPlayerHands();
        }
        if (handresults.Count != currentHandList.Count)
        {
            ResetTexts();
        }
    }

    private static Deck? DeckOf(int index)
    {
        var decks = DeckManager.Instance()?.deckList;
        if (decks is null || index < 0 || index >= decks.Count)
        {
            GameServices.Log.LogError($"PlayerHand: no deck {index} to deal from");
            return null;
        }
        return decks[index];
    }
}
