using VideoPoker.Platform.Services;

namespace VideoPoker.Cards;

// Dealing. Hand 0 deals straight from the top. Every other hand already holds copies of the
// main hand's held cards, taken from its own deck, so its deck passes over those copies.
public sealed partial class Deck
{
    /// <summary>
    /// Deals the next card for hand <paramref name="deckIndex"/> (the number of this deck). For a
    /// hand other than the main hand, cards of this deck that stand for a held card of the main
    /// hand (<see cref="DeckManager.MainHand"/>) are passed over.
    /// </summary>
    public Card DealCard(int deckIndex)
    {
        if (deckIndex == 0)
        {
            return DealCard(deckIndex, ReadOnlySpan<Card>.Empty);
        }
        Span<Card> held = stackalloc Card[5];
        var count = 0;
        if (DeckManager.MainHand() is { } mainHand)
        {
            for (var p = 0; p < held.Length; p++)
            {
                if (mainHand.IsCardHeld(p) && mainHand.MainHandCard(p) is { } card)
                {
                    held[count++] = card;
                }
            }
        }
        return DealCard(deckIndex, held[..count]);
    }

    /// <summary>
    /// Deals the next card for hand <paramref name="deckIndex"/>, passing over this deck's copies
    /// of <paramref name="heldCards"/> (the held cards of the main hand, which the hand already
    /// holds). Hand 0 deals from the top and logs nothing; other hands log each card taken.
    /// </summary>
    /// <exception cref="InvalidOperationException">The deck has no card left to deal.</exception>
    public Card DealCard(int deckIndex, ReadOnlySpan<Card> heldCards)
    {
        if (cards is null)
        {
            GameServices.Log.LogError("DealCard: deck " + deckIndex + " had no cards; built and shuffled it first");
            InitializeDeck();
        }
        var deck = cards!;
        if (deckIndex == 0)
        {
            return deck[TakePosition(deckIndex, deck)];
        }

        // The copies of the held cards: for each held card, the first card of this deck equal to
        // it that no other held card claimed yet (a 54-card deck holds two equal jokers).
        var claimed = ClaimCopies(deck, heldCards);
        var log = GameServices.Log;
        var debug = log.IsEnabled(LogLevel.Debug);
        var position = TakePosition(deckIndex, deck);
        if (debug)
        {
            log.LogDebug(DealLine("nc", deckIndex, position, deck[position]));
        }
        while (position < 64 && (claimed & (1UL << position)) != 0)
        {
            position = TakePosition(deckIndex, deck);
            if (debug)
            {
                log.LogDebug(DealLine("nc2", deckIndex, position, deck[position]));
            }
        }
        return deck[position];
    }

    private int TakePosition(int deckIndex, Card[] deck)
    {
        if ((uint)currentIndex >= (uint)deck.Length)
        {
            throw new InvalidOperationException(
                "Deck " + deckIndex + " has no card left at position " + currentIndex + " of " + deck.Length);
        }
        return currentIndex++;
    }

    private static ulong ClaimCopies(Card[] deck, ReadOnlySpan<Card> heldCards)
    {
        ulong claimed = 0;
        var limit = Math.Min(deck.Length, 64);
        foreach (var held in heldCards)
        {
            for (var p = 0; p < limit; p++)
            {
                if (deck[p] == held && (claimed & (1UL << p)) == 0)
                {
                    claimed |= 1UL << p;
                    break;
                }
            }
        }
        return claimed;
    }

    /// <summary>"nc3@7:KING_HEART": prefix, hand number, "@", position, ":", rank, "_", suit.</summary>
    internal static string DealLine(string prefix, int deckIndex, int position, Card card) =>
        prefix + deckIndex + "@" + position + ":" + card.rank + "_" + card.suit;
}
