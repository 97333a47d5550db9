using VideoPoker.Evaluation;

namespace VideoPoker.Cards;

// Which cards a deck of each variant holds, in building order.
public sealed partial class Deck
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
    public static Card[] CardsFor(CurrentGameType gameType)
    {
        var jokers = JokersIn(gameType);
        var built = new Card[52 + jokers];
        for (var s = 0; s < 4; s++)
        {
            for (var r = 0; r < 13; r++)
            {
                built[(13 * s) + r] = new Card((Card.Suit)s, (Card.Rank)r);
            }
        }
        for (var j = 0; j < jokers; j++)
        {
            built[52 + j] = Card.Joker;
        }
        return built;
    }
}
