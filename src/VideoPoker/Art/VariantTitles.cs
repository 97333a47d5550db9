/*
 * Looks up a variant's title by its number and breaks a title into lines for narrow spaces. The
 * two steps are independent: Lines wraps whatever string it is given, and an empty title gives an
 * empty list.
 */
namespace VideoPoker.Art;

/// <summary>The variants' titles as the table shows them, by <c>CurrentGameType</c> value 1..42.</summary>
internal static class VariantTitles
{
    public const int Count = 42;

    /// <summary>
    /// Index 0 is a blank filler so that a game type indexes its title directly; the order is
    /// therefore fixed, and Count must equal the last index.
    /// </summary>
    private static readonly string[] s_titles =
    [
        "",
        "Jacks Or Better", "Deuces Wild", "Bonus Poker", "Joker Poker", "Aces & Faces", "All American",
        "Double Double Bonus Poker", "Eights Or Better", "Bonus Poker Deluxe", "Double Bonus Poker",
        "White Hot Aces", "Double Deuces Wild", "Tens Or Better", "Triple Bonus Poker",
        "Triple Double Bonus Poker", "Double Joker Poker", "Ultra Bonus Poker", "Super Bonus Deuces Wild",
        "Two Way Royal", "Double Bonus Deuces Wild", "Bonus Deuces Wild", "Triple Deuces Wild",
        "One Eyed Jack", "DJ Wild", "Loose Deuces", "Bonus Draw Poker", "Deuces Wild Bonus Poker",
        "Double Bonus Draw Poker", "Super Double Bonus Poker", "Super Aces Bonus Poker", "Double Aces & Faces",
        "Black Jack Bonus Poker", "Royal Aces Bonus Poker", "Joker Poker Aces or Better",
        "Double Double Aces & Faces", "Triple Bonus Poker Plus", "Aces & Eights", "Double Double Draw Poker",
        "Double Double Bonus Plus", "Deuces & Joker Poker", "Triple Double Draw Poker",
        "Super Double Double Bonus Poker",
    ];

    /// <summary>
    /// The range check comes before the indexing, so 0, negatives and 43 upwards give an empty
    /// string instead of throwing.
    /// </summary>
    public static string Title(int gameType) => gameType is >= 1 and <= Count ? s_titles[gameType] : "";

    /// <summary>
    /// The title split into lines of at most <paramref name="maxChars"/> characters at spaces
    /// (a single longer word keeps its own line).
    /// </summary>
    public static IReadOnlyList<string> Lines(string title, int maxChars)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in title.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Length == 0)
            {
                line = word;
            }
            else if (line.Length + 1 + word.Length <= maxChars)
            {
                line += " " + word;
            }
            else
            {
                lines.Add(line);
                line = word;
            }
        }
        // The loop stores a line only when the next word overflows it, so the last one is still
        // pending here.
        if (line.Length > 0)
        {
            lines.Add(line);
        }
        return lines;
    }
}
