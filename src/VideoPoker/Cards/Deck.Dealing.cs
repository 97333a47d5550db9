using VideoPoker.Platform.Services;

namespace VideoPoker.Cards;

// Dealing. Hand 0 deals straight from the top. Every other hand deals from a deck without the
// five cards the main hand was dealt: those cards are on the table already (held in every hand,
// or thrown away from the main hand), so its deck passes over its own copies of them.
public sealed partial class Deck
{
    /// <summary>
    /// Deals the next card for hand <paramref name="deckIndex"/> (the number of this deck). For a
    /// hand other than the main hand, this deck's copies of the five cards dealt to the main hand
    /// in this game (<see cref="DeckSet.MainHandDeal"/>) are passed over.
    /// </summary>
    public Card DealCard(int deckIndex) =>
        DealCard(deckIndex, deckIndex == 0 || _owner is null ? ReadOnlySpan<Card>.Empty : _owner.MainHandDeal);

    /// <summary>
    /// Deals the next card for hand <paramref name="deckIndex"/>, passing over this deck's copies
    /// of <paramref name="passOver"/> (the cards dealt to the main hand). Hand 0 deals from the top
    /// and logs nothing; other hands log each card taken.
    /// </summary>
    /// <exception cref="InvalidOperationException">The deck has no card left to deal.</exception>
    public Card DealCard(int deckIndex, ReadOnlySpan<Card> passOver)
    {
        if (Cards is null)
        {
            Log.LogError("DealCard: deck " + deckIndex + " had no cards; built and shuffled it first");
            InitializeDeck();
        }
        var deck = Cards!;
        if (deckIndex == 0)
        {
            return deck[TakePosition(deckIndex, deck)];
        }

        // The standard cards are in the deck once each, so one is passed over exactly when it is
        // one to pass over. Only the two jokers of a 54-card deck are equal copies: one joker on
        // the main hand passes over one of them, chosen once per shuffle (see CopyChoice).
        var jokersToPass = deck.Length > 53 ? CountJokers(passOver) : 0;
        if (jokersToPass > 0)
        {
            _ = CopyChoice();
        }
        var log = Log;
        var debug = log.IsEnabled(LogLevel.Debug);
        var position = TakePosition(deckIndex, deck);
        if (debug)
        {
            log.LogDebug(DealLine("nc", deckIndex, position, deck[position]));
        }
        while (IsPassedOver(deck, position, passOver, jokersToPass))
        {
            position = TakePosition(deckIndex, deck);
            if (debug)
            {
                log.LogDebug(DealLine("nc2", deckIndex, position, deck[position]));
            }
        }
        return deck[position];
    }

    private bool IsPassedOver(Card[] deck, int position, ReadOnlySpan<Card> passOver, int jokersToPass)
    {
        var card = deck[position];
        if (!card.IsJoker || deck.Length <= 53)
        {
            return Contains(passOver, card);
        }
        // Of two jokers to pass over both go; of one, the copy the shuffle chose: the one nearer
        // the top (0) or the other (1). Looked up only when a joker comes up.
        return jokersToPass >= 2 || (jokersToPass == 1 && (CopyChoice() == 0) == IsFirstJoker(deck, position));
    }

    private static bool IsFirstJoker(Card[] deck, int position) => !deck.AsSpan(0, position).Contains(Card.Joker);

    private static int CountJokers(ReadOnlySpan<Card> cards)
    {
        var jokers = 0;
        foreach (var c in cards)
        {
            jokers += c.IsJoker ? 1 : 0;
        }
        return jokers;
    }

    private static bool Contains(ReadOnlySpan<Card> cards, Card card)
    {
        foreach (var c in cards)
        {
            if (c == card)
            {
                return true;
            }
        }
        return false;
    }

    private int TakePosition(int deckIndex, Card[] deck)
    {
        if ((uint)CurrentIndex >= (uint)deck.Length)
        {
            throw new InvalidOperationException(
                "Deck " + deckIndex + " has no card left at position " + CurrentIndex + " of " + deck.Length);
        }
        return CurrentIndex++;
    }

    /// <summary>
    /// Which of two equal copies this shuffle passes over: -1 while not chosen yet, else 0 (the one
    /// nearer the top) or 1. A saved game keeps it, so its draw deals the same after a restart.
    /// </summary>
    public int CopyChoiceMade
    {
        get => _copyChoice;
        set => _copyChoice = value is 0 or 1 ? value : -1;
    }

    /// <summary>
    /// Makes now the copy choice that dealing past <paramref name="passOver"/> would make at the
    /// draw (a random pick, only when two equal copies are left), so the deck can be saved as it
    /// will deal. Takes the same random draw the first deal would, and nothing when none is needed.
    /// </summary>
    public void SettleCopyChoice(ReadOnlySpan<Card> passOver)
    {
        if (Cards is { Length: > 53 } && CountJokers(passOver) > 0)
        {
            _ = CopyChoice();
        }
    }

    // Where two equal cards are left (the two jokers of a 54-card deck), the copy passed over is
    // chosen at random, once per shuffle: always passing over the one nearer the top would leave
    // the other where it is dealt less often than a fair deck deals it.
    private int CopyChoice()
    {
        if (_copyChoice < 0)
        {
            _copyChoice = Random.Range(0, 2) == 1 ? 1 : 0;
        }
        return _copyChoice;
    }

    /// <summary>"nc3@7:KING_HEART": prefix, hand number, "@", position, ":", rank, "_", suit.</summary>
    internal static string DealLine(string prefix, int deckIndex, int position, Card card) =>
        prefix + deckIndex + "@" + position + ":" + card.Rank + "_" + card.Suit;
}
