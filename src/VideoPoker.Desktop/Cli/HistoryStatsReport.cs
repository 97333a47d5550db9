using System.Globalization;
using VideoPoker.History;
using VideoPoker.Play;

namespace VideoPoker.Desktop.Cli;

/// <summary>
/// The sums of <c>history --stats</c>, one line per variant and a line for all: games, bet and
/// won (wallet coins), the return, what the holds made and perfect play were expected to return on
/// the same deals, and the holds that were not the best.
/// </summary>
internal static class HistoryStatsReport
{
    private const string Format = "{0,-30} {1,8} {2,14} {3,14} {4,9} {5,10} {6,13} {7,14}";

    public static void Print(TextWriter output, IReadOnlyList<HistoryVariantStats> stats)
    {
        var inv = CultureInfo.InvariantCulture;
        if (stats.Count == 0)
        {
            output.WriteLine("no games in the history");
            return;
        }
        output.WriteLine(string.Format(inv, Format, "variant", "games", "bet", "won", "return", "your holds", "perfect play", "errors"));
        foreach (var s in stats)
        {
            output.WriteLine(Line(s.Variant.ToString(), s));
        }
        if (stats.Count > 1)
        {
            var all = new HistoryVariantStats(
                default, stats.Sum(s => s.Games), stats.Sum(s => s.Hands), stats.Sum(s => s.Cost), stats.Sum(s => s.Won),
                stats.Sum(s => s.ExpectedBest), stats.Sum(s => s.ExpectedHeld), stats.Sum(s => s.CostJudged),
                stats.Sum(s => s.Judged), stats.Sum(s => s.Errors));
            output.WriteLine(Line("all", all));
        }
    }

    private static string Line(string name, HistoryVariantStats s)
    {
        var inv = CultureInfo.InvariantCulture;
        var judged = s.Judged > 0;
        return string.Format(inv, Format,
            name,
            s.Games,
            Money.ToCashString(s.Cost),
            Money.ToCashString(s.Won),
            string.Format(inv, "{0:0.00} %", s.ReturnPercent),
            judged ? string.Format(inv, "{0:0.00} %", s.HeldPercent) : "-",
            judged ? string.Format(inv, "{0:0.00} %", s.PerfectPlayPercent) : "-",
            judged ? string.Format(inv, "{0} of {1}", s.Errors, s.Judged) : "-");
    }
}
