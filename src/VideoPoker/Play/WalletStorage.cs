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
/// A stored text is read only as the game writes it: digits, and a point with decimals after
/// them (no spaces, sign, exponent or group separators). A stored value that cannot be a wallet
/// (negative, not a number, infinite, beyond <see cref="Money.MaxCredits"/>, or text written
/// another way) never crashes the game: it reads as the first-run balance, with one error line
/// in the diagnostic log and a notice the player reads on the first screen, and the unreadable
/// value is copied under <see cref="UnreadableKey"/> so that nothing is lost without a trace.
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
            // A value the file held but could not read (bytes that are no text) is no first run.
            return settings.UnreadableText(Key) is { } dropped ? Unreadable(settings, log, dropped, "is not valid text") : FirstRunCredits;
        }

        var text = settings.GetString(Key, "");
        if (text.Length > 0)
        {
            if (!IsWrittenAsCoins(text))
            {
                return Unreadable(settings, log, text,
                    text.StartsWith('-') && Money.TryParseCoins(text, out _) ? "is negative" : "is not a number of coins as the game writes one");
            }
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

    /// <summary>Digits with at most one point among them, as <see cref="Money.ToStorageString"/> writes them.</summary>
    private static bool IsWrittenAsCoins(string text)
    {
        var point = text.IndexOf('.');
        var whole = point < 0 ? text : text[..point];
        var fraction = point < 0 ? "0" : text[(point + 1)..];
        return whole.Length > 0 && fraction.Length > 0 && whole.All(char.IsAsciiDigit) && fraction.All(char.IsAsciiDigit);
    }

    private static long Unreadable(ISettingsStore settings, IDiagnosticLog log, string raw, string problem)
    {
        log.LogError(
            $"Wallet \"{Key}\" = \"{raw}\" {problem}: starting from {Money.ToCashString(FirstRunCredits)} coins; " +
            $"the stored value is kept under \"{UnreadableKey}\"");
        settings.SetString(UnreadableKey, raw);
        settings.AddNotice(UnreadableNotice(raw));
        return FirstRunCredits;
    }

    /// <summary>What the player is told when the stored wallet <paramref name="raw"/> could not be read.</summary>
    public static string UnreadableNotice(string raw)
    {
        var shown = raw.Length == 0 ? "an empty value" : raw.Length <= 24 ? $"\"{raw}\"" : $"\"{raw[..24]}...\"";
        return $"The wallet in the settings file could not be read ({shown}), so it starts again from " +
            $"{Money.ToCashString(FirstRunCredits)} coins. The value as it was is kept in the settings file under \"{UnreadableKey}\".";
    }
}
