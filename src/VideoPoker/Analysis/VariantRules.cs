using VideoPoker.Cards;
using VideoPoker.Evaluation;

namespace VideoPoker.Analysis;

/// <summary>
/// What the analysis needs to know of a variant besides its evaluation and paytable: its deck and the
/// suit permutations its wild cards allow.
/// </summary>
/// <remarks>
/// Deck index i below 52 is the card of suit i / 13 and rank i % 13, the deck's own building order;
/// 52 and 53 are the jokers of the decks that have them.
/// </remarks>
public static class VariantRules
{
    /// <summary>The variants, 0 to 42.</summary>
    public static IReadOnlyList<CurrentGameType> All { get; } = Enumerable.Range(0, 43).Select(v => (CurrentGameType)v).ToArray();

    private static readonly Card[] s_cards = Enumerable.Range(0, Combinatorics.MaxCards)
        .Select(i => i < 52 ? new Card((Suit)(i / 13), (Rank)(i % 13)) : new Card(Suit.NONE, Rank.JOKER))
        .ToArray();

    /// <summary>The number of cards in the variant's deck: 52, 53 with one joker, 54 with two.</summary>
    public static int DeckSize(CurrentGameType gameType) => 52 + VariantDeck.JokersIn(gameType);

    /// <summary>
    /// The suit permutations that leave the variant's classification unchanged. Deuces and jokers are
    /// wild whatever their suit, so those variants keep all 24. In One Eyed Jack the wild jacks are
    /// the hearts and spades, which also sort after the other two jacks; swapping hearts with spades
    /// and clubs with diamonds keeps both facts. In Black Jack Bonus Poker the black jacks, clubs and
    /// spades, are the special ones: swapping diamonds with hearts, or clubs with spades, changes
    /// nothing (checked on every hand of the deck by the tests).
    /// </summary>
    public static SuitSymmetry Symmetry(CurrentGameType gameType) => gameType switch
    {
        CurrentGameType.kOneEyedJack => s_oneEyedJackSymmetry,
        CurrentGameType.kBlackJackBonusPoker => s_blackJackSymmetry,
        _ => SuitSymmetry.All,
    };

    private static readonly SuitSymmetry s_oneEyedJackSymmetry = SuitSymmetry.Generate([1, 0, 2, 3], [0, 1, 3, 2]);

    private static readonly SuitSymmetry s_blackJackSymmetry = SuitSymmetry.Generate([0, 2, 1, 3], [3, 1, 2, 0]);

    /// <summary>The card at deck index <paramref name="index"/> (0 to 53).</summary>
    public static Card CardAt(int index) => s_cards[index];

    /// <summary>
    /// The deck indices of five cards of the variant's deck, in the hand's order: the first joker is
    /// index 52, a second one 53. Throws <see cref="ArgumentException"/> when a card is repeated or
    /// not in the deck.
    /// </summary>
    public static int[] IndicesOf(CurrentGameType gameType, ReadOnlySpan<Card> hand)
    {
        var indices = new int[5];
        return TryIndicesOf(gameType, hand, indices, out var problem) ? indices : throw new ArgumentException(problem, nameof(hand));
    }

    /// <summary>
    /// As <see cref="IndicesOf"/>, without throwing: false and the reason when the hand is not five
    /// different cards of the variant's deck.
    /// </summary>
    public static bool TryIndicesOf(CurrentGameType gameType, ReadOnlySpan<Card> hand, Span<int> indices, out string problem)
    {
        problem = "";
        if (hand.Length != 5 || indices.Length < 5)
        {
            problem = "A hand has exactly five cards.";
            return false;
        }
        var deckSize = DeckSize(gameType);
        var jokers = 0;
        for (var i = 0; i < 5; i++)
        {
            var card = hand[i];
            int index;
            if (card.Rank == Rank.JOKER)
            {
                index = 52 + jokers++;
            }
            else if (card.Suit is >= Suit.CLUB and <= Suit.SPADE && card.Rank is >= Rank.ACE and <= Rank.KING)
            {
                index = (int)card.Suit * 13 + (int)card.Rank;
            }
            else
            {
                problem = $"No card of the deck has rank {card.Rank} and suit {card.Suit}.";
                return false;
            }
            if (index >= deckSize)
            {
                problem = deckSize == 52
                    ? $"The deck of {gameType} has no joker."
                    : $"The deck of {gameType} has only {deckSize - 52} joker{(deckSize == 53 ? "" : "s")}.";
                return false;
            }
            if (indices[..i].Contains(index))
            {
                problem = $"The card {card.Rank} of {card.Suit} appears twice.";
                return false;
            }
            indices[i] = index;
        }
        return true;
    }

    /// <summary>A classifier that runs the variant's own evaluation on deck indices; one per thread.</summary>
    public static HandClassifier ClassifierFor(CurrentGameType gameType)
    {
        var buffer = new Card[5];
        return sortedCards =>
        {
            for (var i = 0; i < 5; i++)
            {
                buffer[i] = s_cards[sortedCards[i]];
            }
            return (int)PokerHands.Evaluate(gameType, buffer);
        };
    }
}
