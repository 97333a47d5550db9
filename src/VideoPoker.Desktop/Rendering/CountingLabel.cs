using System.Globalization;

namespace VideoPoker.Desktop.Rendering;

/// <summary>
/// Recognises counting labels ("* 7": a prefix without digits, then a whole number) and names
/// the values they count to next, so the text cache can paint them ahead in one batch.
/// </summary>
/// <remarks>
/// Painting a label makes the next canvas draw wait for its text page, a cost paid once per
/// frame that paints anything; a win count ticking up once per hand paid it every few frames.
/// </remarks>
internal static class CountingLabel
{
    /// <summary>Longest number counted ahead (beyond this, a label is a score, not a count).</summary>
    public const int MaxDigits = 4;

    /// <summary>Splits "prefix + number"; false for texts without a trailing whole number or with digits in the prefix.</summary>
    public static bool TrySplit(string value, out string prefix, out int number)
    {
        prefix = "";
        number = 0;
        var start = value.Length;
        while (start > 0 && char.IsAsciiDigit(value[start - 1]))
        {
            start--;
        }
        var digits = value.Length - start;
        if (digits == 0 || digits > MaxDigits || (digits > 1 && value[start] == '0'))
        {
            return false;
        }
        for (var i = 0; i < start; i++)
        {
            if (char.IsDigit(value[i]))
            {
                return false;
            }
        }
        prefix = value[..start];
        number = int.Parse(value.AsSpan(start), NumberStyles.None, CultureInfo.InvariantCulture);
        return true;
    }

    /// <summary>The label one count below, or null when <paramref name="value"/> is not a count above zero.</summary>
    public static string? Previous(string value) =>
        TrySplit(value, out var prefix, out var n) && n > 0 ? prefix + (n - 1).ToString(CultureInfo.InvariantCulture) : null;

    /// <summary>The next <paramref name="count"/> labels of the count (none when <paramref name="value"/> is not a count).</summary>
    public static IReadOnlyList<string> Following(string value, int count)
    {
        if (count <= 0 || !TrySplit(value, out var prefix, out var n))
        {
            return [];
        }
        var limit = (int)Math.Pow(10, MaxDigits) - 1;
        var next = new List<string>(count);
        for (var i = 1; i <= count && n + i <= limit; i++)
        {
            next.Add(prefix + (n + i).ToString(CultureInfo.InvariantCulture));
        }
        return next;
    }
}
