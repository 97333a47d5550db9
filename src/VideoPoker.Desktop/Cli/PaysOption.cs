using System.CommandLine;
using System.CommandLine.Parsing;
using VideoPoker.Evaluation;
using VideoPoker.Pay;

namespace VideoPoker.Desktop.Cli;

/// <summary>
/// The --pays option of the tools: a file with a paytable of the player's own for the variant
/// (see <see cref="PaytableText"/>), refused with the line at fault when it is not one.
/// </summary>
internal static class PaysOption
{
    // A paytable file is a few hundred bytes; anything far larger is not one.
    private const long MaxFileBytes = 64 * 1024;

    public static Option<string?> Create() => new("--pays")
    {
        Description = "A paytable file for the variant: one \"CATEGORY PAY\" line per row (pay per bet unit, 0 to "
            + Paytable.MaxPay + "), optionally \"" + PaytableText.MaxBetRoyalKey + " PAY\" (the royal flush at bet 5; default 800).",
        HelpName = "FILE",
    };

    /// <summary>Adds the problem of the file, if any, to the command's errors (once the variant is known to be good).</summary>
    public static void Validate(CommandResult result, Option<string?> variant, Option<string?> pays)
    {
        // A --pays without its file, or an unknown variant, is the option's own error.
        if (result.GetResult(pays) is not { Tokens: [var token] } || result.GetResult(variant) is not { Tokens: [var name] }
            || !VariantNames.TryParse(name.Value, out var gameType))
        {
            return;
        }
        var path = token.Value;
        if (!TryRead(path, gameType, out _, out var problem))
        {
            result.AddError(problem);
        }
    }

    /// <summary>The paytable the options give: the file's, or the variant's own without --pays. Call only after parsing succeeded.</summary>
    public static Paytable Read(ParseResult parse, Option<string?> variant, Option<string?> pays)
    {
        var gameType = VariantOption.Read(parse, variant)!.Value;
        if (parse.GetValue(pays) is not { } path)
        {
            return Paytable.Of(gameType);
        }
        return TryRead(path, gameType, out var paytable, out var problem) ? paytable : throw new InvalidOperationException(problem);
    }

    /// <summary>Reads a pays file; false with the one-line reason when it cannot be read or is not a paytable of the variant.</summary>
    public static bool TryRead(string path, CurrentGameType gameType, out Paytable paytable, out string problem)
    {
        paytable = Paytable.Of(gameType);
        string[] lines;
        try
        {
            if (!File.Exists(path))
            {
                problem = $"--pays: no file \"{path}\"";
                return false;
            }
            // Read at most one byte beyond the limit: a device or a pipe ("/dev/zero") may never end
            // and says nothing of its length beforehand.
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.SequentialScan);
            var bytes = new byte[MaxFileBytes + 1];
            var length = 0;
            while (length < bytes.Length && stream.Read(bytes, length, bytes.Length - length) is var read and > 0)
            {
                length += read;
            }
            if (length > MaxFileBytes)
            {
                problem = $"--pays: \"{path}\" is more than {MaxFileBytes} bytes, too large to be a paytable";
                return false;
            }
            using var reader = new StreamReader(new MemoryStream(bytes, 0, length), detectEncodingFromByteOrderMarks: true);
            var kept = new List<string>();
            while (reader.ReadLine() is { } line)
            {
                kept.Add(line);
            }
            lines = [.. kept];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"--pays: cannot read \"{path}\" ({ReadProblem(e)})";
            return false;
        }
        if (!PaytableText.TryParse(gameType, lines, out paytable, out var reason))
        {
            problem = $"--pays: {path} {reason}";
            return false;
        }
        problem = "";
        return true;
    }

    private static string ReadProblem(Exception e) => e switch
    {
        UnauthorizedAccessException => "permission denied",
        ArgumentException or NotSupportedException => "not a path",
        _ => string.Join(' ', e.Message.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries)),
    };
}
