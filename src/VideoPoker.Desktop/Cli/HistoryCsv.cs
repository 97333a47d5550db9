using System.Globalization;
using System.Text;
using VideoPoker.History;
using VideoPoker.Play;

namespace VideoPoker.Desktop.Cli;

/// <summary>
/// The hand history as CSV: a header line, then one line per game, fields separated by commas,
/// a field quoted (its quotes doubled) when it holds a comma, a quote, a line break or edge spaces.
/// </summary>
/// <remarks>
/// Amounts (cost, win, balance) are wallet coins with two decimals; the pays expected of the
/// holds are per bet unit; times are UTC in ISO 8601; hands are written as the command line
/// writes them ("As Ks Qs Js Ts"), hands and categories separated by '|'.
/// </remarks>
internal static class HistoryCsv
{
    public static readonly IReadOnlyList<string> Columns =
    [
        "id", "played_at_utc", "variant", "paytable", "hands", "bet", "denomination", "cost", "dealt", "held",
        "best_hold", "held_expected_pay", "best_expected_pay", "expected_pay_given_up", "hold_was_best",
        "final_hands", "categories", "win_units", "win", "balance_after",
    ];

    public static void WriteHeader(TextWriter output) => output.WriteLine(string.Join(',', Columns));

    public static void Write(TextWriter output, GameRecord game)
    {
        var inv = CultureInfo.InvariantCulture;
        string[] fields =
        [
            game.Id.ToString(inv),
            DateTimeOffset.FromUnixTimeSeconds(game.PlayedAt).UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", inv),
            game.Variant.ToString(),
            game.Paytable,
            game.Hands.ToString(inv),
            game.Bet.ToString(inv),
            HistoryText.Denomination(game.Denomination),
            Money.ToCashString(game.Cost),
            HistoryText.Cards(game.Dealt),
            HistoryText.Mask(game.HeldMask),
            game.BestMask is { } best ? HistoryText.Mask(best) : "",
            game.HeldPay is { } held ? held.ToString("0.########", inv) : "",
            game.BestPay is { } bestPay ? bestPay.ToString("0.########", inv) : "",
            game.GivenUp is { } givenUp ? givenUp.ToString("0.########", inv) : "",
            game.Mistake is { } mistake ? (mistake ? "no" : "yes") : "",
            HistoryText.Hands(game.Finals),
            HistoryText.Categories(game.Categories),
            game.WinUnits.ToString(inv),
            Money.ToCashString(game.Win),
            Money.ToCashString(game.Balance),
        ];
        output.WriteLine(Line(fields));
    }

    /// <summary>Fields joined into one CSV line, each quoted where it needs to be.</summary>
    public static string Line(IEnumerable<string> fields) => string.Join(',', fields.Select(Field));

    public static string Field(string value)
    {
        var needsQuotes = value.AsSpan().IndexOfAny(",\"\r\n") >= 0
            || (value.Length > 0 && (char.IsWhiteSpace(value[0]) || char.IsWhiteSpace(value[^1])));
        if (!needsQuotes)
        {
            return value;
        }
        var quoted = new StringBuilder(value.Length + 2).Append('"');
        foreach (var c in value)
        {
            quoted.Append(c == '"' ? "\"\"" : c);
        }
        return quoted.Append('"').ToString();
    }
}
