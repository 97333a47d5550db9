/*
 * Turns cards, hands, categories, holds and denominations into the strings the SQLite store binds
 * when it adds a game, and parses them back when a row is read. Writers and parsers mirror each
 * other, so a separator or form changed on one side alone makes rows already stored unreadable.
 * The parsers don't throw on bad text: they return false and leave an empty array, or 0 for a
 * denomination.
 */
using System.Globalization;
using System.Text;
using VideoPoker.Cards;
using VideoPoker.Evaluation;

namespace VideoPoker.History;

/// <summary>
/// How the history writes hands as text, in the database and in exports: cards in their short
/// form separated by spaces ("As Ks Qs Js Ts"), hands separated by '|', categories by their names
/// separated by '|', holds as five characters (<c>H</c> kept, <c>-</c> drawn).
/// </summary>
public static class HistoryText
{
    public const char HandSeparator = '|';

    public static string Cards(ReadOnlySpan<Card> cards)
    {
        // Three characters a card leave room for a two-character card and its space: five cards
        // fill 14 of 15.
        var text = new StringBuilder(cards.Length * 3);
        AppendCards(text, cards);
        return text.ToString();
    }

    public static string Hands(IReadOnlyList<Card[]> hands)
    {
        var text = new StringBuilder(hands.Count * 15);
        for (var h = 0; h < hands.Count; h++)
        {
            if (h > 0)
            {
                text.Append(HandSeparator);
            }
            AppendCards(text, hands[h]);
        }
        return text.ToString();
    }

    /// <summary>
    /// The names stored are those of the enum members, so renaming a member makes older rows fail
    /// in TryParseCategories.
    /// </summary>
    public static string Categories(IReadOnlyList<PokerHands.Hands> categories) => string.Join(HandSeparator, categories);

    /// <summary>"HH--H": position p is <c>H</c> when bit p of <paramref name="mask"/> is set.</summary>
    public static string Mask(int mask) => string.Create(5, mask, static (chars, m) =>
    {
        for (var p = 0; p < 5; p++)
        {
            // Mask 19 has bits 0, 1 and 4 set and gives "HH--H".
            chars[p] = (m & (1 << p)) != 0 ? 'H' : '-';
        }
    });

    /// <summary>
    /// Null fails, while empty text succeeds with no cards. The array is handed out only once every
    /// word has parsed, so a failure never shows half a hand.
    /// </summary>
    public static bool TryParseCards(string? text, out Card[] cards)
    {
        cards = [];
        if (text is null)
        {
            return false;
        }
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var parsed = new Card[words.Length];
        for (var i = 0; i < words.Length; i++)
        {
            if (!Card.TryParseShort(words[i], out parsed[i]))
            {
                return false;
            }
        }
        cards = parsed;
        return true;
    }

    public static bool TryParseHands(string? text, out Card[][] hands)
    {
        hands = [];
        // Split on empty text would give one empty part, read as one hand without cards; leaving
        // here makes it no hands at all.
        if (string.IsNullOrEmpty(text))
        {
            return text is not null;
        }
        var parts = text.Split(HandSeparator);
        var parsed = new Card[parts.Length][];
        for (var h = 0; h < parts.Length; h++)
        {
            if (!TryParseCards(parts[h], out parsed[h]))
            {
                return false;
            }
        }
        hands = parsed;
        return true;
    }

    public static bool TryParseCategories(string? text, out PokerHands.Hands[] categories)
    {
        categories = [];
        if (string.IsNullOrEmpty(text))
        {
            return text is not null;
        }
        var parts = text.Split(HandSeparator);
        var parsed = new PokerHands.Hands[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            // Enum.TryParse also takes digits such as "3", so these are turned away first;
            // IsDefined then rejects a parsed value that matches no member.
            if (int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out _)
                || !Enum.TryParse(parts[i], out parsed[i]) || !Enum.IsDefined(parsed[i]))
            {
                return false;
            }
        }
        categories = parsed;
        return true;
    }

    /// <summary>A denomination as stored: invariant, no trailing zeros past the cents ("0.25", "1", "0.05").</summary>
    public static string Denomination(decimal value) => value.ToString("0.############", CultureInfo.InvariantCulture);

    /// <summary>
    /// Signs, spaces and thousands separators fail, and so does "0", because a denomination must be
    /// above zero.
    /// </summary>
    public static bool TryParseDenomination(string? text, out decimal value) =>
        decimal.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out value) && value > 0;

    private static void AppendCards(StringBuilder text, ReadOnlySpan<Card> cards)
    {
        for (var i = 0; i < cards.Length; i++)
        {
            if (i > 0)
            {
                text.Append(' ');
            }
            text.Append(cards[i].ToShortString());
        }
    }
}
