using VideoPoker.Evaluation;

namespace VideoPoker.Cards;

/// <summary>
/// Reads a hand written in the short card form ("As Kd 7c 2h X"), as the command-line tools take
/// it: the cards may come as separate words or in one word separated by spaces or commas.
/// </summary>
/// <remarks>
/// Every refusal comes with a one-line reason fit for the user: an unknown card, the wrong number
/// of cards, a card given twice, or more jokers than the variant's deck holds.
/// </remarks>
public static class HandText
{
    /// <summary>The number of cards of a hand.</summary>
    public const int HandSize = 5;

    /// <summary>How the short form is written, for messages.</summary>
    public const string Syntax = "a rank (A 2 3 4 5 6 7 8 9 T J Q K) then a suit (c d h s), or X for the joker";

    /// <summary>
    /// Reads five cards from <paramref name="words"/>. A joker may appear more than once here; which
    /// decks hold how many is checked by <see cref="TryParse(IEnumerable{string}, CurrentGameType, out Card[], out string)"/>.
    /// </summary>
    public static bool TryParse(IEnumerable<string> words, out Card[] cards, out string problem)
    {
        cards = [];
        var read = new List<Card>(HandSize);
        foreach (var token in words.SelectMany(w => w.Split([' ', ',', '\t'], StringSplitOptions.RemoveEmptyEntries)))
        {
            if (!Card.TryParseShort(token, out var card))
            {
                problem = $"\"{token}\" is not a card: write {Syntax}";
                return false;
            }
            if (!card.IsJoker && read.Contains(card))
            {
                problem = $"the card {card.ToShortString()} is given twice";
                return false;
            }
            read.Add(card);
        }
        if (read.Count != HandSize)
        {
            problem = $"a hand has {HandSize} cards, {read.Count} given";
            return false;
        }
        cards = [.. read];
        problem = "";
        return true;
    }

    /// <summary>As <see cref="TryParse(IEnumerable{string}, out Card[], out string)"/>, and the cards must all be in the deck of <paramref name="gameType"/>.</summary>
    public static bool TryParse(IEnumerable<string> words, CurrentGameType gameType, out Card[] cards, out string problem)
    {
        if (!TryParse(words, out cards, out problem))
        {
            return false;
        }
        var jokers = cards.Count(c => c.IsJoker);
        var inDeck = Deck.JokersIn(gameType);
        if (jokers > inDeck)
        {
            problem = inDeck == 0
                ? $"the deck of {gameType} has no joker"
                : $"the deck of {gameType} has {inDeck} joker{(inDeck == 1 ? "" : "s")}, {jokers} given";
            cards = [];
            return false;
        }
        return true;
    }

    /// <summary>The short form of <paramref name="cards"/>, separated by spaces.</summary>
    public static string Format(IEnumerable<Card> cards) => string.Join(" ", cards.Select(c => c.ToShortString()));
}
