using System.Globalization;
using VideoPoker.Evaluation;

namespace VideoPoker.Desktop.Cli;

/// <summary>A variant as the command line names it: "kJacksOrBetter", "JacksOrBetter" (any case) or its number 1 to 42.</summary>
public static class VariantName
{
    public static bool TryParse(string? text, out CurrentGameType variant)
    {
        variant = CurrentGameType.kNone;
        var t = text?.Trim() ?? "";
        if (t.Length == 0)
        {
            return false;
        }
        if (int.TryParse(t, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            variant = (CurrentGameType)number;
            return number >= 1 && Enum.IsDefined(variant);
        }
        foreach (var value in Enum.GetValues<CurrentGameType>())
        {
            var name = value.ToString();
            if (value != CurrentGameType.kNone
                && (name.Equals(t, StringComparison.OrdinalIgnoreCase) || name[1..].Equals(t, StringComparison.OrdinalIgnoreCase)))
            {
                variant = value;
                return true;
            }
        }
        return false;
    }
}
