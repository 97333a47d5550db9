using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Platform.Services;

namespace VideoPoker.Play;

// The hands: hand 0 (the main hand) is dealt, holds are made on it and copied into every other
// hand, and at the draw every hand fills its free positions from its own deck.
public sealed partial class TableSession
{
    /// <summary>Cards per hand.</summary>
    public const int HandSize = 5;

    /// <summary>The category of each hand; <c>NOTHING</c> when not evaluated or not paying.</summary>
    public List<PokerHands.Hands> HandResults { get; set; } = [];

    /// <summary>The hand whose holds count (0 until the draw; during its presentation the hand being shown).</summary>
    public int CurrentHandIndex { get; set; }

    /// <summary>The cards of each hand, positions 0 to 4; a position may be empty.</summary>
    public List<Card?[]> HandCards { get; set; } = [];

    /// <summary>Hold flags per hand and position; only hand 0's are ever set.</summary>
    public List<bool[]> HeldFlags { get; set; } = [];

    /// <summary>The hand count after <paramref name="hands"/> in the HANDS cycle (1, 2, 3, 5, 10, 25, 50, 100, then 1 again); 1 after any other.</summary>
    public static int NextHandCount(int hands)
    {
        var counts = GameStateManager.HandCounts;
        for (var i = 0; i < counts.Count; i++)
        {
            if (counts[i] == hands)
            {
                return counts[(i + 1) % counts.Count];
            }
        }
        return counts[0];
    }

    /// <summary>New, empty hands for the current hand count: five empty positions and five clear holds each.</summary>
    public void RefreshPlayerHands()
    {
        var count = NumberOfHands;
        var hands = new List<Card?[]>(count);
        var holds = new List<bool[]>(count);
        for (var h = 0; h < count; h++)
        {
            hands.Add(new Card?[HandSize]);
            holds.Add(new bool[HandSize]);
        }
        HandCards = hands;
        HeldFlags = holds;
    }

    /// <summary>Every hand's result back to <c>NOTHING</c>.</summary>
    public void ResetTexts()
    {
        var results = new List<PokerHands.Hands>(HandCards.Count);
        for (var h = 0; h < HandCards.Count; h++)
        {
            results.Add(PokerHands.Hands.NOTHING);
        }
        HandResults = results;
    }

    /// <summary>Hold flag <paramref name="index"/> of hand <see cref="CurrentHandIndex"/>.</summary>
    public bool IsCardHeld(int index) =>
        index is >= 0 and < HandSize && (uint)CurrentHandIndex < (uint)HeldFlags.Count && HeldFlags[CurrentHandIndex][index];

    /// <summary>The card at <paramref name="index"/> of the main hand, or null for an empty position.</summary>
    public Card? MainHandCard(int index) =>
        index is >= 0 and < HandSize && HandCards.Count > 0 ? HandCards[0][index] : null;

    /// <summary>
    /// The deal: hand 0's holds cleared and five cards from deck 0 into it, noted as the main
    /// hand's deal, then hand 0 evaluated. The other hands get no cards.
    /// </summary>
    public void DealMainHand()
    {
        EnsureHands();
        ResetTexts();
        CurrentHandIndex = 0;
        var deck = DeckOf(0);
        var main = HandCards[0];
        var held = HeldFlags[0];
        for (var p = 0; p < HandSize; p++)
        {
            held[p] = false;
            main[p] = deck?.DealCard(0);
        }
        Decks.RecordMainHandDeal(main);
        HandResults[0] = EvaluateHand(0);
    }

    /// <summary>
    /// Toggles hold <paramref name="index"/> of the main hand and copies it into every other hand:
    /// each takes its own deck's card of that rank and suit, or empties the position again.
    /// </summary>
    /// <param name="copied">Told each hand changed and the card now at the position (null when emptied).</param>
    /// <returns>False when there is no such position or hand.</returns>
    public bool ToggleHold(int index, Action<int, Card?>? copied = null)
    {
        if (index is < 0 or >= HandSize || (uint)CurrentHandIndex >= (uint)HeldFlags.Count)
        {
            return false;
        }
        var flags = HeldFlags[CurrentHandIndex];
        flags[index] = !flags[index];
        if (HandCards[0][index] is not { } card)
        {
            return true;
        }
        for (var h = 1; h < HandCards.Count; h++)
        {
            if (Decks.DeckAt(h)?.Cards is not { } cards)
            {
                continue;
            }
            var at = Array.IndexOf(cards, card);
            if (at < 0)
            {
                continue;
            }
            Card? now = flags[index] ? cards[at] : null;
            HandCards[h][index] = now;
            copied?.Invoke(h, now);
        }
        return true;
    }

    /// <summary>The draw: every hand fills its unheld positions from its own deck; then every hand is evaluated.</summary>
    public void DrawAllHands()
    {
        EnsureHands();
        var held = HeldFlags[Math.Clamp(CurrentHandIndex, 0, HeldFlags.Count - 1)];
        var log = Log;
        var logging = log.IsEnabled(LogLevel.Info);
        for (var a = 0; a < HandCards.Count; a++)
        {
            var deck = DeckOf(a);
            var hand = HandCards[a];
            for (var p = 0; p < HandSize; p++)
            {
                if (!held[p])
                {
                    hand[p] = deck?.DealCard(a);
                }
            }
            if (logging)
            {
                log.LogDebug("DealdHand" + a + ": " + PlayerHand.CardText(hand));
            }
        }
        for (var i = 0; i < HandCards.Count; i++)
        {
            var r = EvaluateHand(i);
            if (logging)
            {
                log.LogDebug("Hand" + i + ": " + PlayerHand.CardText(HandCards[i]));
                log.LogDebug("Result" + i + ": " + r);
            }
            HandResults[i] = r;
        }
    }

    /// <summary>Hold flags of the main hand as a mask: bit p set when position p is held.</summary>
    public int HeldMask()
    {
        if (HeldFlags.Count == 0)
        {
            return 0;
        }
        var mask = 0;
        for (var p = 0; p < HandSize; p++)
        {
            mask |= HeldFlags[0][p] ? 1 << p : 0;
        }
        return mask;
    }

    /// <summary>
    /// Classifies hand <paramref name="index"/> under the session's variant and fills its deck's
    /// wild budget, through the evaluator's named entry point, touching nothing shared.
    /// </summary>
    private PokerHands.Hands EvaluateHand(int index)
    {
        // The cards are read here from the hand's own array: the simulation's hot path.
        var hand = HandCards[index];
        Span<Card> cards = stackalloc Card[HandSize];
        for (var p = 0; p < HandSize; p++)
        {
            if (hand[p] is not { } card)
            {
                Log.LogError("CalculateHandValue: position " + p + " of hand " + index + " holds no card; counted as NOTHING");
                return PokerHands.Hands.NOTHING;
            }
            cards[p] = card;
        }
        return PokerHands.CalculateHandValue(this, cards, index);
    }

    /// <summary>Makes sure there is a hand 0 with its hold flags and one result per hand.</summary>
    private void EnsureHands()
    {
        if (HandCards.Count == 0 || HeldFlags.Count != HandCards.Count)
        {
            RefreshPlayerHands();
        }
        if (HandResults.Count != HandCards.Count)
        {
            ResetTexts();
        }
    }

    private Deck? DeckOf(int index)
    {
        if (Decks.DeckAt(index) is { } deck)
        {
            return deck;
        }
        Log.LogError($"PlayerHand: no deck {index} to deal from");
        return null;
    }
}
