using System.Globalization;

namespace VideoPoker.Lobby;

/// <summary>One prize of the wheel: its slot label and coins, and its relative chance (fixed once made).</summary>
public sealed class PrizeElement(string prize, int winWeight)
{
    /// <summary>The slot label and the prize: a whole number of wallet coins, optionally with "$" characters ("$250").</summary>
    public string Prize { get; } = prize ?? "";

    /// <summary>Relative chance of the slot showing this prize; 0 means never chosen.</summary>
    public int WinWeight { get; } = winWeight;

    /// <summary>
    /// The coins of <paramref name="text"/>: every "$" removed, the rest a whole, non-negative
    /// number in decimal (no sign, separators or fraction).
    /// </summary>
    public static bool TryParseCoins(string? text, out long coins)
    {
        coins = 0;
        var digits = (text ?? "").Replace("$", "", StringComparison.Ordinal).Trim();
        return digits.Length > 0 && digits.All(char.IsAsciiDigit)
            && long.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out coins);
    }

    public override string ToString() => $"{Prize} (weight {WinWeight})";
}
