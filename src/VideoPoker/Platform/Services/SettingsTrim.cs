namespace VideoPoker.Platform.Services;

/// <summary>
/// Chooses what a settings file too large to be saved again keeps: every key the run uses, then
/// the others, smallest first, while the file stays within a budget well under the limit (so
/// the next run can add to it without failing a save).
/// </summary>
internal static class SettingsTrim
{
    // Quotes, colon, comma, indent and a line end around each entry.
    private const int EntryOverhead = 12;

    public static IEnumerable<string> KeysToKeep(IReadOnlyDictionary<string, object> values, IReadOnlySet<string> used, int budget)
    {
        var kept = values.Keys.Where(used.Contains).ToList();
        var size = kept.Sum(k => Size(k, values[k]));
        foreach (var (key, entry) in values.Keys.Where(k => !used.Contains(k)).Select(k => (k, Size(k, values[k]))).OrderBy(e => e.Item2))
        {
            if (size + entry > budget)
            {
                break;
            }
            kept.Add(key);
            size += entry;
        }
        return kept;
    }

    // At most what the entry takes when written: a plain character one byte, any other at most
    // six (an escape such as \u0001), a number sixteen.
    private static long Size(string key, object value) =>
        EntryOverhead + Size(key) + (value is string text ? Size(text) : 16);

    private static long Size(string text)
    {
        long bytes = 0;
        foreach (var c in text)
        {
            bytes += char.IsAsciiLetterOrDigit(c) || (c is >= ' ' and < (char)127 and not ('"' or '\\')) ? 1 : 6;
        }
        return bytes;
    }
}
