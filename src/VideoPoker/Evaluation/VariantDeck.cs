using VideoPoker.Cards;

namespace VideoPoker.Evaluation;

/// <summary>Which cards the deck of each variant holds.</summary>
public static class VariantDeck
{
    /// <summary>Number of jokers in a deck of the variant: one in the joker variants, two in Double Joker Poker.</summary>
    public static int JokersIn(CurrentGameType gameType) => gameType switch
    {
        CurrentGameType.kJokerPoker or CurrentGameType.kDJWild or CurrentGameType.kJokerPokerAcesOrBetter
            or CurrentGameType.kDeucesJokerPoker => 1,
        CurrentGameType.kDoubleJokerPoker => 2,
        _ => 0,
    };

    /// <summary>
    /// The cards of a fresh deck of the variant in building order: for each suit CLUB to SPADE
    /// the ranks ACE to KING (position 13 * suit + rank), then the jokers.
    /// </summary>
    public static Card[] CardsFor(CurrentGameType gameType) => Deck.CardsFor(JokersIn(gameType));
}
