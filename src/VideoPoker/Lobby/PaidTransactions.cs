using VideoPoker.Platform.Services;

namespace VideoPoker.Lobby;

/// <summary>
/// The transaction ids the store has already paid out, kept in the settings under
/// "PaidTransactions" (one id a line, the most recent <see cref="Capacity"/>), so that a
/// transaction the purchase service delivers again is never paid twice.
/// </summary>
public static class PaidTransactions
{
    public const string Key = "PaidTransactions";

    /// <summary>How many recent ids are kept; a redelivery comes soon after the first delivery.</summary>
    public const int Capacity = 200;

    /// <summary>True when <paramref name="transactionId"/> is recorded as paid (an empty id never is).</summary>
    public static bool Contains(ISettingsStore settings, string transactionId) =>
        !string.IsNullOrEmpty(transactionId) && Read(settings).Contains(Clean(transactionId));

    /// <summary>Records <paramref name="transactionId"/> as paid; an empty id is not recorded.</summary>
    public static void Add(ISettingsStore settings, string transactionId)
    {
        if (string.IsNullOrEmpty(transactionId))
        {
            return;
        }
        var ids = Read(settings);
        ids.Add(Clean(transactionId));
        if (ids.Count > Capacity)
        {
            ids.RemoveRange(0, ids.Count - Capacity);
        }
        settings.SetString(Key, string.Join('\n', ids));
    }

    private static List<string> Read(ISettingsStore settings) =>
        [.. settings.GetString(Key, "").Split('\n', StringSplitOptions.RemoveEmptyEntries)];

    // An id is kept on one line whatever the store put in it.
    private static string Clean(string id) => id.Replace('\n', ' ').Replace('\r', ' ');
}
