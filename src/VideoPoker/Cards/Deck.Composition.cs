namespace VideoPoker.Cards;

// Which cards a deck holds, in building order.
public sealed partial class Deck
{
    /// <summary>
    /// The cards of a fresh deck in building order: for each suit CLUB to SPADE the ranks ACE to
    /// KING (position 13 * suit + rank), then <paramref name="jokers"/> jokers.
    /// </summary>
    public static Card[] CardsFor(int jokers)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(jokers);
        var built = new Card[52 + jokers];
        for (var s = 0; s < 4; s++)
        {
            for (var r = 0; r < 13; r++)
            {
                built[(13 * s) + r] = new Card((Suit)s, (Rank)r);
            }
        }
        for (var j = 0; j < jokers; j++)
        {
            built[52 + j] = Card.Joker;
        }
        return built;
    }
}
