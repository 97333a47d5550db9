using VideoPoker.Cards;

namespace VideoPoker.Tests.Evaluation;

/// <summary>Hands written the short way: "As Ks Qs 2d 2c", X for a joker.</summary>
internal static class Hand
{
    public static Card[] Of(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
        .Select(t => Card.TryParseShort(t, out var card) ? card : throw new ArgumentException("bad card " + t))
        .ToArray();

    public static Card[] Sorted(string text)
    {
        var cards = Of(text);
        Array.Sort(cards, Card.GetAscendingRankComparer());
        return cards;
    }
}
