using System.Globalization;
using VideoPoker.Art;
using VideoPoker.Evaluation;
using VideoPoker.History;
using VideoPoker.Play;

namespace VideoPoker.Table.Replay;

/// <summary>How the history panel and the replay write a game's details.</summary>
public static class HistoryTexts
{
    /// <summary>Local date and time of a game, such as "2025-12-24 17:03".</summary>
    public static string When(long playedAt) =>
        DateTimeOffset.FromUnixTimeSeconds(playedAt).ToLocalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);

    public static string Variant(CurrentGameType variant) =>
        VariantTitles.Title((int)variant) is { Length: > 0 } title ? title : variant.ToString();

    /// <summary>"5 HANDS · BET 1 · 0.25".</summary>
    public static string Stakes(int hands, int bet, decimal denomination) =>
        string.Create(CultureInfo.InvariantCulture, $"{hands} {(hands == 1 ? "HAND" : "HANDS")} · BET {bet} · {HistoryText.Denomination(denomination)}");

    /// <summary>"WIN 35" in bet units, with the cash after it when anything was won.</summary>
    public static string Win(long units, long credits) =>
        credits > 0 ? string.Create(CultureInfo.InvariantCulture, $"WIN {units} ({Money.ToCashString(credits)})") : "WIN 0";

    /// <summary>A hold as five characters ("HH--H"), or "DRAW FIVE" when no card was kept.</summary>
    public static string Hold(int mask) => mask == 0 ? "DRAW FIVE" : HistoryText.Mask(mask);

    /// <summary>What the advisor said of the hold: "BEST HOLD", "BEST WAS HH--H", or "" when it could not tell.</summary>
    public static string Verdict(int? bestMask, bool? mistake) => (bestMask, mistake) switch
    {
        ({ } best, true) => "BEST WAS " + Hold(best),
        (not null, false) => "BEST HOLD",
        _ => "",
    };

    /// <summary>The paying categories of a game and how often each came, best first: "FULL HOUSE × 2, TWO PAIR × 5".</summary>
    public static string Results(IReadOnlyList<PokerHands.Hands> categories)
    {
        var counts = categories.Where(c => c != PokerHands.Hands.NOTHING).GroupBy(c => c).OrderBy(g => (int)g.Key).ToList();
        if (counts.Count == 0)
        {
            return "NO WINNING HAND";
        }
        return "PAID: " + string.Join(", ", counts.Select(g => g.Count() == 1 ? Name(g.Key) : string.Create(CultureInfo.InvariantCulture, $"{Name(g.Key)} × {g.Count()}")));
    }

    /// <summary>A category as the table's paytable names it, upper case.</summary>
    public static string Name(PokerHands.Hands category) =>
        category == PokerHands.Hands.NOTHING ? "NO WIN" : HandDisplayNames.ForPaytable(category).ToUpperInvariant();
}
