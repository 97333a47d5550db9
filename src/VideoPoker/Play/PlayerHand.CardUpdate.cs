using System.Collections;
using VideoPoker.Cards;
using VideoPoker.Platform.Routines;

namespace VideoPoker.Play;

// The card-update routine: turns up the dealt hand, or the drawn hands one after the other.
public sealed partial class PlayerHand
{
    /// <summary>The pause before the draw's first hand is turned, in seconds.</summary>
    public const float DrawStartPause = 0.3f;

    private Routine? _cardUpdate;

    /// <summary>Whether the card-update routine of the last deal or draw is still running.</summary>
    public bool IsUpdatingCards => _cardUpdate is { IsRunning: true };

    /// <summary>
    /// The pause after each hand of the draw but the first: 0.5; 0.3 when 1 to 5 cards are held;
    /// 0.2 for exactly 10 hands; 0.1 from 25 hands; 0.075 from 52 hands (later rules win).
    /// </summary>
    public static float DelayBetweenHands(int heldCount, int hands)
    {
        var delay = 0.5f;
        if (heldCount is >= 1 and <= 5)
        {
            delay = 0.3f;
        }
        if (hands == 10)
        {
            delay = 0.2f;
        }
        if (hands >= 25)
        {
            delay = 0.1f;
        }
        if (hands >= 52)
        {
            delay = 0.075f;
        }
        return delay;
    }

    /// <summary>The pause after the draw's first hand: 0.75; 0.5 for 10 hands or fewer, and for exactly 100.</summary>
    public static float DelayAfterFirstHand(int hands) => hands <= 10 || hands == 100 ? 0.5f : 0.75f;

    private void StartCardUpdate(bool isFirstDeal, Action shown)
    {
        StopCardUpdate();
        _cardUpdate = StartCoroutine(UpdateCardsAtEndOfFrame(isFirstDeal, shown));
    }

    private void StopCardUpdate()
    {
        _cardUpdate?.Stop();
        _cardUpdate = null;
    }

    private IEnumerator UpdateCardsAtEndOfFrame(bool isFirstDeal, Action shown)
    {
        yield return WaitForEndOfFrame.Instance;
        var held = IsHeldList[CurrentHandIndex];
        var cardsToUpdate = new bool[HandSize];
        var heldCount = 0;
        for (var p = 0; p < HandSize; p++)
        {
            cardsToUpdate[p] = isFirstDeal || !held[p];
            heldCount += held[p] ? 1 : 0;
        }
        if (isFirstDeal)
        {
            Screen.DealHand(CurrentHandList[0], cardsToUpdate, false, 0, shown);
            yield break;
        }

        var hands = CurrentHandList.Count;
        if (Screen.ShownHands == 0)
        {
            // Nothing is laid out to pace: every hand is dealt at once, the report with the last.
            for (var i = 0; i < hands; i++)
            {
                Screen.DealHand(CurrentHandList[i], cardsToUpdate, true, i, i == hands - 1 ? shown : null);
            }
            yield break;
        }
        var delay = DelayBetweenHands(heldCount, hands);
        yield return new WaitForSeconds(DrawStartPause);
        var defaultDelay = DelayAfterFirstHand(hands);
        for (var i = 0; i < hands; i++)
        {
            CurrentHandIndex = i;
            var cards = CurrentHandList[i];
            Screen.DealHand(cards, cardsToUpdate, true, i, i == hands - 1 ? shown : null);
            yield return new WaitForSeconds(i == 0 ? defaultDelay : delay);
            ShowHandResult(i, cards);
        }
    }

    /// <summary>A losing hand is dimmed; a winning one gets its win box; face-down cards are turned up.</summary>
    private void ShowHandResult(int i, Card?[] cards)
    {
        if (i < Screen.ShownHands && i < HandResults.Count)
        {
            Screen.ShowHandOutcome(i, HandResults[i], cards);
        }
    }
}
