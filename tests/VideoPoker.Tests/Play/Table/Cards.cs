using VideoPoker.Cards;

namespace VideoPoker.Tests.Play.Table;

/// <summary>Cards by short text: "As" ace of spades, "Td" ten of diamonds, "Xx" the joker.</summary>
internal static class C
{
    public static Card[] Of(string text) => [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(One)];

    public static Card One(string t)
    {
        if (t == "Xx")
        {
            return Card.Joker;
        }
        var rank = "A23456789TJQK".IndexOf(t[0], StringComparison.Ordinal);
        var suit = "cdhs".IndexOf(t[1], StringComparison.Ordinal);
        Assert.True(rank >= 0 && suit >= 0, t);
        return new Card((Suit)suit, (Rank)rank);
    }
}
