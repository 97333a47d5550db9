using System.Globalization;

namespace VideoPoker.Evaluation;

/// <summary>
/// Reads a variant the way people type it on the command line: its number 1 to 42, or its name
/// with or without the leading "k", in any case ("kDeucesWild", "DeucesWild", "deuceswild", "2").
/// </summary>
public static class VariantNames
{
    /// <summary>The lowest and highest variant of the lobby.</summary>
    public const CurrentGameType First = CurrentGameType.kJacksOrBetter;

    public const CurrentGameType Last = CurrentGameType.kSuperDoubleDoubleBonusPoker;

    /// <summary>The variants of the lobby in number order.</summary>
    public static IReadOnlyList<CurrentGameType> All { get; } =
        Enumerable.Range((int)First, Last - First + 1).Select(v => (CurrentGameType)v).ToArray();

    /// <summary>Reads a variant of the lobby (<c>kNone</c> is not one); false for anything else.</summary>
    public static bool TryParse(string? text, out CurrentGameType gameType)
    {
        gameType = CurrentGameType.kNone;
        text = text?.Trim();
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            if (number < (int)First || number > (int)Last)
            {
                return false;
            }
            gameType = (CurrentGameType)number;
            return true;
        }
        foreach (var variant in All)
        {
            var name = variant.ToString();
            if (name.Equals(text, StringComparison.OrdinalIgnoreCase) || name[1..].Equals(text, StringComparison.OrdinalIgnoreCase))
            {
                gameType = variant;
                return true;
            }
        }
        return false;
    }

    /// <summary>The reason a text is not a variant, for a one-line message.</summary>
    public static string Problem(string? text) =>
        $"unknown variant \"{text}\": give a number {(int)First} to {(int)Last} or a name such as {First} or {First.ToString()[1..]}";
}
