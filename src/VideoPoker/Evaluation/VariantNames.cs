using System.Globalization;

namespace VideoPoker.Evaluation;

/// <summary>Reads a variant as people write it: its name (with or without the leading k) or its number.</summary>
public static class VariantNames
{
    /// <summary>The highest variant number.</summary>
    public const int Highest = (int)CurrentGameType.kSuperDoubleDoubleBonusPoker;

    /// <summary>What <see cref="TryParse"/> accepts, for messages.</summary>
    public const string Accepted = "a name such as kJacksOrBetter or JacksOrBetter, or a number 0 to 42";

    /// <summary>
    /// Reads "kDeucesWild", "DeucesWild" (either case) or "2"; false for anything else, including
    /// numbers outside 0 to 42.
    /// </summary>
    public static bool TryParse(string? text, out CurrentGameType variant)
    {
        variant = CurrentGameType.kNone;
        text = text?.Trim();
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            variant = (CurrentGameType)number;
            return number <= Highest;
        }
        foreach (var candidate in Enum.GetValues<CurrentGameType>())
        {
            var name = candidate.ToString();
            if (name.Equals(text, StringComparison.OrdinalIgnoreCase) || name[1..].Equals(text, StringComparison.OrdinalIgnoreCase))
            {
                variant = candidate;
                return true;
            }
        }
        return false;
    }
}
