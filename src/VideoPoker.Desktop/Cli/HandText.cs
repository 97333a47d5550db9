using VideoPoker.Cards;
using VideoPoker.Evaluation;

namespace VideoPoker.Desktop.Cli;

/// <summary>Reads a hand written on the command line: five short cards such as "As Ks Qs Js Ts".</summary>
internal static class HandText
{
    public const string Accepted =
        "five cards, each a rank A 2 3 4 5 6 7 8 9 T J Q K followed by a suit c d h s, or X for a joker; for example: As Ks Qs Js Ts";

    /// <summary>
    /// Reads the cards of <paramref name="words"/> (separated by spaces or commas, in one word or
    /// many) as a hand of <paramref name="variant"/>'s deck; on failure says what is wrong.
    /// </summary>
    public static bool TryParse(IEnumerable<string> words, CurrentGameType variant, out Card[] hand, out string problem)
    {
        hand = [];
        var texts = words.SelectMany(w => w.Split([' ', ',', '\t'], StringSplitOptions.RemoveEmptyEntries)).ToArray();
        var cards = new List<Card>(texts.Length);
        foreach (var text in texts)
        {
            if (!Card.TryParseShort(text, out var card))
            {
                problem = $"\"{text}\" is not a card (a hand is {Accepted})";
                return false;
            }
            cards.Add(card);
        }
        if (cards.Count != 5)
        {
            problem = $"a hand is 5 cards, got {cards.Count} (a hand is {Accepted})";
            return false;
        }
        var deck = VariantDeck.CardsFor(variant);
        foreach (var card in cards.Distinct())
        {
            var inDeck = deck.Count(c => c == card);
            var given = cards.Count(c => c == card);
            if (card.IsJoker && given > inDeck)
            {
                problem = inDeck == 0
                    ? $"{variant}'s deck has no joker (jokers are in kJokerPoker, kDJWild, kJokerPokerAcesOrBetter, kDeucesJokerPoker and, two, in kDoubleJokerPoker)"
                    : $"{variant}'s deck has {inDeck} joker{(inDeck == 1 ? "" : "s")}, the hand gives {given}";
                return false;
            }
            if (given > inDeck)
            {
                problem = $"{card.ToShortString()} is given {given} times (each card of the deck at most once)";
                return false;
            }
        }
        hand = [.. cards];
        problem = "";
        return true;
    }
}
