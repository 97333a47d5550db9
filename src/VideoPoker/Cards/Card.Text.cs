namespace VideoPoker.Cards;

// The short form of a card, rank then suit ("As", "Td", "2c") and "X" for the joker, used by
// the command line and by anything that writes hands compactly.
public readonly partial struct Card
{
    /// <summary>The rank letters of the short form, in rank order ACE to KING.</summary>
    public const string RankLetters = "A23456789TJQK";

    /// <summary>The suit letters of the short form, in suit order CLUB to SPADE.</summary>
    public const string SuitLetters = "cdhs";

    /// <summary>The short form: "As", "Td", "2c"; the joker is "X".</summary>
    public string ToShortString() => IsJoker
        ? "X"
        : (Suit <= Suit.SPADE && Rank < Rank.JOKER
            ? string.Concat(RankLetters[(int)Rank], SuitLetters[(int)Suit])
            : ToString());

    /// <summary>
    /// Reads the short form: a rank letter (A 2 3 4 5 6 7 8 9 T J Q K) followed by a suit letter
    /// (c d h s), or X for the joker. Rank letters are accepted in either case, suits in lower case.
    /// </summary>
    public static bool TryParseShort(string? text, out Card card)
    {
        card = default;
        if (text is null)
        {
            return false;
        }
        if (text is "X" or "x")
        {
            card = Joker;
            return true;
        }
        if (text.Length != 2)
        {
            return false;
        }
        var r = RankLetters.IndexOf(char.ToUpperInvariant(text[0]));
        var s = SuitLetters.IndexOf(text[1]);
        if (r < 0 || s < 0)
        {
            return false;
        }
        card = new Card((Suit)s, (Rank)r);
        return true;
    }
}
