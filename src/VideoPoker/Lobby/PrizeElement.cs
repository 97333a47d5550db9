using System.Globalization;

namespace VideoPoker.Lobby;

/// <summary>One prize of the wheel: its slot label and coins, and its relative chance.</summary>
public sealed class PrizeElement
{
    public PrizeElement()
    {
    }

    public PrizeElement(string prize, int winWeight)
    {
        this.prize = prize;
        this.winWeight = winWeight;
    }

#pragma warning disable IDE1006 // names the game's design fixes keep their spelling
    /// <summary>The slot label and the prize: a whole number of wallet coins, optionally with "$" characters ("$250").</summary>
    public string prize = "";

    /// <summary>Relative chance of the slot showing this prize; 0 means never chosen.</summary>
    public int winWeight;
#pragma warning restore IDE1006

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

    public override string ToString() => $"{prize} (weight {winWeight})";
}
