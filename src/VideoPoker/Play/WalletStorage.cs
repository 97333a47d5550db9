using System.Globalization;
using VideoPoker.Platform.Services;

namespace VideoPoker.Play;

/// <summary>
/// Reads and writes the wallet under the settings key "gameCoins", in wallet coins.
/// </summary>
/// <remarks>
/// <para>
/// The wallet is written as text, coins with two decimals ("12.34"), so it round-trips to the
/// credit at any size. A wallet written as a plain float by an earlier version still reads, to the
/// nearest credit, and so does a whole number of coins stored as an integer.
/// </para>
/// <para>
/// A stored value that cannot be a wallet (negative, not a number, infinite, beyond
/// <see cref="Money.MaxCredits"/>, or text that is no number) never crashes the game: it reads
/// like a missing key, as the first-run balance, with one error line in the diagnostic log, and
/// the unreadable value is copied under <see cref="UnreadableKey"/> so that nothing is lost
/// without a trace.
/// </para>
/// </remarks>
public static class WalletStorage
{
    public const string Key = "gameCoins";

    /// <summary>Where an unreadable stored wallet is copied (as text) before it is replaced.</summary>
    public const string UnreadableKey = "gameCoinsUnreadable";

    /// <summary>The balance of a first run: 75 coins.</summary>
    public const long FirstRunCredits = 75 * Money.CreditsPerCoin;

    /// <summary>The stored wallet in credits, or the first-run balance when absent or unreadable.</summary>
    public static long Load(ISettingsStore settings, IDiagnosticLog log)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(log);
        if (!settings.HasKey(Key))
        {
            return FirstRunCredits;
        }

        var text = settings.GetString(Key, "");
        if (text.Length > 0)
        {
            if (!Money.TryParseCoins(text, out var coins))
            {
                return Unreadable(settings, log, text, "is not a number");
            }
            if (coins < 0)
            {
                return Unreadable(settings, log, text, "is negative");
            }
            if (!Money.TryToCredits(coins, out var credits) || credits > Money.MaxCredits)
            {
                return Unreadable(settings, log, text, "is too large");
            }
            if (Money.HasFractionOfACredit(coins))
            {
                log.Log($"Wallet \"{Key}\" = \"{text}\" has a fraction of a cent; read as {Money.ToCashString(credits)} coins");
            }
            return credits;
        }

        // Written by an earlier version as a 32-bit float.
        var legacy = settings.GetFloat(Key, float.NaN);
        if (!float.IsNaN(legacy))
        {
            var raw = legacy.ToString("R", CultureInfo.InvariantCulture);
            if (!Money.TryFromLegacyFloat(legacy, out var credits))
            {
                return Unreadable(settings, log, raw, float.IsFinite(legacy) ? "is too large" : "is not a finite number");
            }
            if (credits < 0)
            {
                return Unreadable(settings, log, raw, "is negative");
            }
            if (credits > Money.MaxCredits)
            {
                return Unreadable(settings, log, raw, "is too large");
            }
            return credits;
        }

        // GetInt's default cannot tell "absent" from int.MinValue, which is negative and so
        // unreadable either way.
        var whole = settings.GetInt(Key, int.MinValue);
        if (whole != int.MinValue)
        {
            var raw = whole.ToString(CultureInfo.InvariantCulture);
            return whole < 0 ? Unreadable(settings, log, raw, "is negative") : whole * Money.CreditsPerCoin;
        }

        // The key exists but holds an empty text, a NaN float, or a type this store cannot read.
        return Unreadable(settings, log, settings.GetString(Key, ""), "has no readable value");
    }

    /// <summary>Writes a balance in credits under "gameCoins", exactly (coins as text), in memory only.</summary>
    public static void Store(ISettingsStore settings, long credits)
    {
        ArgumentNullException.ThrowIfNull(settings);
        settings.SetString(Key, Money.ToStorageString(credits));
    }

    /// <summary>
    /// Writes a balance as <see cref="Store"/> does and makes it permanent at once, with every
    /// other write made so far (so what spent or earned the coins is saved in the same write).
    /// </summary>
    /// <returns>False when the settings could not be saved (the store logs why).</returns>
    public static bool StoreDurably(ISettingsStore settings, long credits)
    {
        Store(settings, credits);
        return settings.TrySave();
    }

    private static long Unreadable(ISettingsStore settings, IDiagnosticLog log, string raw, string problem)
    {
        log.LogError(
            $"Wallet \"{Key}\" = \"{raw}\" {problem}: starting from {Money.ToCashString(FirstRunCredits)} coins; " +
            $"the stored value is kept under \"{UnreadableKey}\"");
        settings.SetString(UnreadableKey, raw);
        return FirstRunCredits;
    }
}
