using System.Globalization;

namespace VideoPoker.Play;

/// <summary>
/// Exact money. Balances are 64-bit credits, a credit being a hundredth of a wallet coin;
/// coin amounts are <see cref="decimal"/>. Nothing here goes through binary floating point,
/// except <see cref="TryFromLegacyFloat"/>, which reads wallets written as a 32-bit float by
/// earlier versions of the game.
/// </summary>
/// <remarks>
/// A 32-bit float holds whole cents only up to about 131,072 coins, and a single bet unit can be
/// worth a million coins, so a float wallet silently loses money; this is why the balance is kept
/// in integer credits.
/// </remarks>
public static class Money
{
    /// <summary>Credits in one wallet coin.</summary>
    public const long CreditsPerCoin = 100;

    /// <summary>
    /// The largest balance the game keeps: 10^17 credits (10^15 coins). Far beyond any winnings
    /// (a royal flush on 100 hands at the top denomination is 4 × 10^13 credits), and far enough
    /// below <see cref="long.MaxValue"/> that adding one game's win can never overflow.
    /// </summary>
    public const long MaxCredits = 100_000_000_000_000_000;

    /// <summary>Wallet coins of a balance in credits, exactly.</summary>
    public static decimal ToCoins(long credits) => credits / (decimal)CreditsPerCoin;

    /// <summary>
    /// Credits of an amount of coins: coins × 100 rounded to a whole credit (ties to the even
    /// neighbour), as the game has always rounded the wallet to cents.
    /// </summary>
    /// <exception cref="OverflowException">The amount is beyond the 64-bit range of credits.</exception>
    public static long ToCredits(decimal coins) =>
        decimal.ToInt64(decimal.Round(coins * CreditsPerCoin, 0, MidpointRounding.ToEven));

    /// <summary>Like <see cref="ToCredits"/>, without throwing; false beyond the 64-bit range.</summary>
    public static bool TryToCredits(decimal coins, out long credits)
    {
        // decimal's range is about 7.9e28, so the multiplication cannot overflow below 7.9e26 coins.
        if (Math.Abs(coins) > 90_000_000_000_000_000m)
        {
            credits = 0;
            return false;
        }
        credits = ToCredits(coins);
        return true;
    }

    /// <summary>Whether an amount of coins has a part smaller than one credit (a hundredth).</summary>
    public static bool HasFractionOfACredit(decimal coins) => decimal.Truncate(coins * CreditsPerCoin) != coins * CreditsPerCoin;

    /// <summary>
    /// Credits of a wallet written as a 32-bit float by an earlier version: the nearest whole
    /// credit to the float's exact value, i.e. the cents the player was meant to have.
    /// False for NaN, infinities and values beyond the 64-bit range of credits.
    /// </summary>
    public static bool TryFromLegacyFloat(float coins, out long credits)
    {
        if (!float.IsFinite(coins) || Math.Abs((double)coins) > 90_000_000_000_000_000d)
        {
            credits = 0;
            return false;
        }
        credits = (long)Math.Round((double)coins * CreditsPerCoin, MidpointRounding.ToEven);
        return true;
    }

    /// <summary>
    /// Credits of <paramref name="betUnits"/> bet units at a denomination (the value of one bet
    /// unit in wallet coins): denomination × 100 × units, truncated toward zero to a whole credit.
    /// </summary>
    /// <exception cref="OverflowException">The amount is beyond the 64-bit range of credits.</exception>
    public static long BetUnitsToCredits(decimal denomination, long betUnits) =>
        decimal.ToInt64(decimal.Truncate(denomination * CreditsPerCoin * betUnits));

    /// <summary>
    /// a + b, kept within 0 to <see cref="MaxCredits"/>. The caller says what a clamp means to the
    /// player; within the game's own amounts it never happens.
    /// </summary>
    public static long AddClamped(long a, long b, out bool clamped)
    {
        var sum = (decimal)a + b;
        var kept = Math.Clamp(sum, 0m, MaxCredits);
        clamped = kept != sum;
        return (long)kept;
    }

    /// <summary>A balance as cash with two decimals, such as "12.34" (invariant culture, no grouping).</summary>
    public static string ToCashString(long credits) =>
        ToCoins(credits).ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>
    /// The text stored for a balance: wallet coins with two decimals, invariant culture. Reads
    /// back exactly through <see cref="TryParseCoins"/>.
    /// </summary>
    public static string ToStorageString(long credits) => ToCashString(credits);

    /// <summary>
    /// Parses an amount of coins written with a point as decimal separator (an optional sign and
    /// exponent are accepted; group separators are not). False for anything else, and for
    /// amounts beyond the range of <see cref="decimal"/>.
    /// </summary>
    public static bool TryParseCoins(string? text, out decimal coins) =>
        decimal.TryParse(
            text,
            NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign
                | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent,
            CultureInfo.InvariantCulture,
            out coins);
}
