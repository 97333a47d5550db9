using System.Globalization;
using VideoPoker.Evaluation;

namespace VideoPoker.Pay;

/// <summary>
/// Reads a paytable written as lines of text: one line per row of the variant,
/// <c>CATEGORY pay</c> (the category's identifier, such as <c>FULLHOUSE</c> or <c>FourAces</c>, and
/// its pay per bet unit), every row exactly once in any order, and optionally
/// <c>ROYALFLUSH@5 pay</c>, the royal flush's pay per bet unit at the maximum bet (800 when absent).
/// </summary>
/// <remarks>
/// Blank lines are skipped. Pays are whole numbers from 0 to <see cref="Paytable.MaxPay"/>. Anything
/// else is refused with a one-line reason that names the line.
/// </remarks>
public static class PaytableText
{
    /// <summary>The identifier of the line that sets the royal flush's pay at the maximum bet.</summary>
    public const string MaxBetRoyalKey = "ROYALFLUSH@5";

    /// <summary>Reads <paramref name="lines"/> as a paytable of <paramref name="gameType"/>; false with the reason when it is not one.</summary>
    public static bool TryParse(CurrentGameType gameType, IReadOnlyList<string> lines, out Paytable paytable, out string problem)
    {
        var original = Paytable.Of(gameType);
        paytable = original;
        var rows = original.Rows;
        var pays = new int[rows.Count];
        var seenOn = new int[rows.Count];
        var royalPay = Paytables.MaxBetRoyalPay;
        var royalSeenOn = 0;
        for (var i = 0; i < lines.Count; i++)
        {
            var number = i + 1;
            var parts = lines[i].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0)
            {
                continue;
            }
            if (parts.Length != 2)
            {
                problem = $"line {number}: expected \"CATEGORY PAY\", found \"{lines[i].Trim()}\"";
                return false;
            }
            if (!TryParsePay(parts[1], out var pay, out var payProblem))
            {
                problem = $"line {number}: {payProblem}";
                return false;
            }
            if (parts[0] == MaxBetRoyalKey)
            {
                if (!original.HasRoyalRow)
                {
                    problem = $"line {number}: {original.GameType} has no ROYALFLUSH row, so {MaxBetRoyalKey} does not apply";
                    return false;
                }
                if (royalSeenOn != 0)
                {
                    problem = $"line {number}: {MaxBetRoyalKey} is repeated (first on line {royalSeenOn})";
                    return false;
                }
                royalSeenOn = number;
                royalPay = pay;
                continue;
            }
            if (!TryParseCategory(parts[0], out var category))
            {
                problem = $"line {number}: unknown category \"{parts[0]}\"";
                return false;
            }
            var row = original.RowOf(category);
            if (row < 0)
            {
                problem = $"line {number}: {category} is not a row of {original.GameType}";
                return false;
            }
            if (seenOn[row] != 0)
            {
                problem = $"line {number}: {category} is repeated (first on line {seenOn[row]})";
                return false;
            }
            seenOn[row] = number;
            pays[row] = pay;
        }
        var missing = Enumerable.Range(0, rows.Count).Where(r => seenOn[r] == 0).Select(r => rows[r].ToString()).ToArray();
        if (missing.Length > 0)
        {
            problem = $"line {lines.Count + 1} (end): missing row{(missing.Length == 1 ? "" : "s")} {string.Join(", ", missing)} of {original.GameType}";
            return false;
        }
        return Paytable.TryCreate(original.GameType, pays, royalPay, out paytable, out problem);
    }

    private static bool TryParseCategory(string text, out PokerHands.Hands category) =>
        Enum.TryParse(text, ignoreCase: false, out category) && Enum.IsDefined(category)
        && category != PokerHands.Hands.NOTHING && !char.IsAsciiDigit(text[0]) && text[0] is not '-' and not '+';

    private static bool TryParsePay(string text, out int pay, out string problem)
    {
        pay = 0;
        var digits = text.StartsWith('-') ? text[1..] : text;
        if (digits.Length == 0 || !digits.All(char.IsAsciiDigit))
        {
            problem = $"pay \"{text}\" is not a whole number";
            return false;
        }
        if (text.StartsWith('-') && digits.Any(c => c != '0'))
        {
            problem = $"pay {text} is negative";
            return false;
        }
        if (!long.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var value) || value > Paytable.MaxPay)
        {
            problem = $"pay {text} is over {Paytable.MaxPay}";
            return false;
        }
        pay = (int)value;
        problem = "";
        return true;
    }
}
