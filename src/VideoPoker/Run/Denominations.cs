using System.Globalization;
using VideoPoker.Platform.Services;

namespace VideoPoker.Run;

/// <summary>
/// The sixteen coin denominations (the value of one bet unit in wallet coins) and the stored
/// selection, the settings key "defaultCoins".
/// </summary>
/// <remarks>
/// <para>
/// Values are exact decimals: a 0.01 bet unit is one credit, never a float that rounds to 0.99 of
/// one. The list rises from 0.01 to 1,000,000; its eighth entry is 500, between 100 and 1000.
/// </para>
/// <para>
/// Every reader fetches the selection when it needs it, so a new choice takes effect at once. A
/// stored index outside the list (a hand-edited or damaged settings file) reads as the default
/// index 2 (0.25 coins), with a log line; the stored value is left for the next choice to replace.
/// </para>
/// </remarks>
public static class Denominations
{
    /// <summary>The settings key of the selected index.</summary>
    public const string Key = "defaultCoins";

    /// <summary>The index used on a first run and whenever the stored one is unusable: 0.25 coins.</summary>
    public const int DefaultIndex = 2;

    private static readonly decimal[] s_values =
    [
        0.01m, 0.05m, 0.25m, 1m, 5m, 25m, 100m, 500m,
        1000m, 5000m, 10000m, 25000m, 50000m, 100000m, 500000m, 1000000m,
    ];

    /// <summary>The denomination values in index order.</summary>
    public static IReadOnlyList<decimal> Values => s_values;

    public static int Count => s_values.Length;

    /// <summary>Whether <paramref name="index"/> names a denomination.</summary>
    public static bool IsValidIndex(int index) => index >= 0 && index < s_values.Length;

    /// <summary>The value of denomination <paramref name="index"/>; the default's for an index outside the list.</summary>
    public static decimal ValueAt(int index) => IsValidIndex(index) ? s_values[index] : s_values[DefaultIndex];

    /// <summary>
    /// The stored selection. Absent: <see cref="DefaultIndex"/> (nothing is written here; the
    /// chooser writes it on its first run). Out of range or not an integer: <see cref="DefaultIndex"/>
    /// with a log line.
    /// </summary>
    public static int StoredIndex(ISettingsStore settings, IDiagnosticLog log)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(log);
        if (!settings.HasKey(Key))
        {
            return DefaultIndex;
        }
        var index = settings.GetInt(Key, int.MinValue);
        if (index == int.MinValue)
        {
            // Not stored as an integer: a hand-edited file may hold it as text or a float.
            var text = settings.GetString(Key, "");
            if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out index))
            {
                var f = settings.GetFloat(Key, float.NaN);
                index = float.IsFinite(f) && f == MathF.Floor(f) && Math.Abs(f) < 1e6f ? (int)f : int.MinValue;
            }
        }
        if (IsValidIndex(index))
        {
            return index;
        }
        log.LogError($"Denomination \"{Key}\" holds no index from 0 to {s_values.Length - 1}; using {DefaultIndex} ({FormatValue(s_values[DefaultIndex])})");
        return DefaultIndex;
    }

    /// <summary>The value of the stored selection (see <see cref="StoredIndex"/>).</summary>
    public static decimal Current(ISettingsStore settings, IDiagnosticLog log) => s_values[StoredIndex(settings, log)];


    /// <summary>Stores <paramref name="index"/> as the selection and saves the settings store; an index outside the list is refused.</summary>
    public static bool Store(ISettingsStore settings, int index)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (!IsValidIndex(index))
        {
            return false;
        }
        settings.SetInt(Key, index);
        settings.Save();
        return true;
    }

    /// <summary>
    /// The wallet counted in bet units of <paramref name="denomination"/>: whole units, truncated
    /// toward zero (0.30 coins at 0.25 is 1).
    /// </summary>
    public static long WalletInBetUnits(long walletCredits, decimal denomination) =>
        denomination <= 0 ? 0 : decimal.ToInt64(decimal.Truncate(walletCredits / 100m / denomination));

    /// <summary>A value as a label: "0.01", "0.25", "1", "1000000" (invariant culture, no grouping).</summary>
    public static string FormatValue(decimal value) =>
        value == decimal.Truncate(value)
            ? decimal.Truncate(value).ToString(CultureInfo.InvariantCulture)
            : value.ToString("0.00", CultureInfo.InvariantCulture);
}
