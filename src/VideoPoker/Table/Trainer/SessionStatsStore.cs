/*
 * Turns a variant's session statistics into one JSON string in the settings store and back. Saving
 * flattens the live object into a private entry record and serializes it; loading parses that
 * record, checks it piece by piece and rebuilds a statistics object. The panel loads once when it
 * starts, saves after each paid game and resets on request. The class holds no state of its own,
 * so the caller keeps the live object and passes it in with the variant.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using VideoPoker.Evaluation;
using VideoPoker.Platform.Services;
using VideoPoker.Play;

namespace VideoPoker.Table.Trainer;

/// <summary>
/// Keeps the session statistics of each variant in the settings store, as JSON under
/// "sessionStats." followed by the variant's name (such as "sessionStats.kJacksOrBetter").
/// </summary>
/// <remarks>
/// An entry that cannot be read back as sound statistics (not JSON, a negative or impossible
/// amount, an unknown category) reads as empty statistics with a log line; it is replaced by the
/// next game's save.
/// </remarks>
public static partial class SessionStatsStore
{
    public const string KeyPrefix = "sessionStats.";

    /// <summary>
    /// The enum member's name becomes part of the stored key, so renaming a member leaves its
    /// earlier entry unread.
    /// </summary>
    public static string KeyOf(CurrentGameType variant) => KeyPrefix + variant;

    public static SessionStats Load(ISettingsStore settings, IDiagnosticLog log, CurrentGameType variant)
    {
        var key = KeyOf(variant);
        if (!settings.HasKey(key))
        {
            return new SessionStats();
        }
        var text = settings.GetString(key, "");
        if (TryParse(text, out var stats, out var problem))
        {
            return stats;
        }
        log.LogError($"Session statistics \"{key}\" are unreadable ({problem}); showing empty statistics");
        // A failed parse may already have filled some categories or balances, so a fresh object is
        // returned rather than the partial one.
        return new SessionStats();
    }

    public static void Save(ISettingsStore settings, CurrentGameType variant, SessionStats stats)
    {
        settings.SetString(KeyOf(variant), ToJson(stats));
        settings.Save();
    }

    /// <summary>Forgets the statistics of <paramref name="variant"/>.</summary>
    public static void Reset(ISettingsStore settings, CurrentGameType variant)
    {
        settings.DeleteKey(KeyOf(variant));
        settings.Save();
    }

    /// <summary>
    /// Reads only its argument, which lets the panel call it once on a worker thread to absorb the
    /// serializer's start-up cost.
    /// </summary>
    public static string ToJson(SessionStats stats)
    {
        var categories = new Dictionary<string, long>();
        for (var c = 0; c < stats.Categories.Length; c++)
        {
            // Zero counts are left out; on reading, a category without an entry keeps the count a
            // new object starts with.
            if (stats.Categories[c] > 0)
            {
                categories[((PokerHands.Hands)c).ToString()] = stats.Categories[c];
            }
        }
        // The four spread numbers are stored by position: hands then pairs at the maximum bet,
        // then hands and pairs at lower bets. TryParse reads them back in this order, so change
        // both together.
        var entry = new Entry(stats.Games, stats.AmountBet, stats.AmountBetAtMax, stats.AmountWon, stats.BiggestWin, categories, [.. stats.Balances],
            [stats.SpreadAtMax.Hands, stats.SpreadAtMax.Pairs, stats.SpreadAtLowerBets.Hands, stats.SpreadAtLowerBets.Pairs]);
        return JsonSerializer.Serialize(entry, EntryContext.Default.Entry);
    }

    /// <summary>Reads an entry written by <see cref="ToJson"/>; false with the reason for anything unsound.</summary>
    public static bool TryParse(string text, out SessionStats stats, out string problem)
    {
        stats = new SessionStats();
        Entry? entry;
        try
        {
            entry = JsonSerializer.Deserialize(text, EntryContext.Default.Entry);
        }
        catch (JsonException e)
        {
            problem = "not statistics: " + e.Message.Split('.')[0];
            return false;
        }
        // The JSON literal null parses without an exception but gives no entry.
        if (entry is null)
        {
            problem = "empty";
            return false;
        }
        // Parts are also checked against their totals: a bet of 500 with 600 of it at the maximum
        // bet is rejected, as is a biggest win above the total won.
        if (entry.Games < 0 || entry.Bet < 0 || entry.Won < 0 || entry.BiggestWin < 0 || entry.BetAtMax < 0
            || entry.BetAtMax > entry.Bet || entry.BiggestWin > entry.Won || entry.Bet > Money.MaxCredits || entry.Won > Money.MaxCredits)
        {
            problem = "an amount is negative or impossible";
            return false;
        }
        foreach (var (name, count) in entry.Categories ?? [])
        {
            // Enum.TryParse also accepts digits, so "3" could pass as a defined category; the
            // int.TryParse test rejects it and only names get through.
            if (!Enum.TryParse<PokerHands.Hands>(name, out var category) || !Enum.IsDefined(category) || int.TryParse(name, out _) || count < 0)
            {
                problem = $"unknown category or count \"{name}\"";
                return false;
            }
            stats.Categories[(int)category] = count;
        }
        foreach (var balance in entry.Balances ?? [])
        {
            if (balance < 0 || balance > Money.MaxCredits)
            {
                problem = "a balance is out of range";
                return false;
            }
            // Balances go back in stored order, which is the order the chart draws them from left
            // to right.
            stats.AddBalance(balance);
        }
        // Entries written before the spread was kept have none: their range counts the games since.
        if (entry.Spread is { } spread)
        {
            if (spread.Length != 4 || spread.Any(w => !double.IsFinite(w) || w < 0))
            {
                problem = "the spread is not four non-negative numbers";
                return false;
            }
            stats.RestoreSpread((spread[0], spread[1]), (spread[2], spread[3]));
        }
        stats.Restore(entry.Games, entry.Bet, entry.BetAtMax, entry.Won, entry.BiggestWin);
        problem = "";
        return true;
    }

    /// <summary>
    /// The JSON names are the stored format, independent of the property names. A number missing
    /// from an older entry reads as 0, and a missing list as null.
    /// </summary>
    internal sealed record Entry(
        [property: JsonPropertyName("games")] long Games,
        [property: JsonPropertyName("bet")] long Bet,
        [property: JsonPropertyName("betAtMax")] long BetAtMax,
        [property: JsonPropertyName("won")] long Won,
        [property: JsonPropertyName("biggestWin")] long BiggestWin,
        [property: JsonPropertyName("categories")] Dictionary<string, long>? Categories,
        [property: JsonPropertyName("balances")] long[]? Balances,
        [property: JsonPropertyName("spread")] double[]? Spread = null);

    [JsonSerializable(typeof(Entry))]
    internal sealed partial class EntryContext : JsonSerializerContext;
}
