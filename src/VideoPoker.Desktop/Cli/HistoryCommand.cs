using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Microsoft.Data.Sqlite;
using VideoPoker.History;
using VideoPoker.Platform.Services;
using VideoPoker.Play;

namespace VideoPoker.Desktop.Cli;

/// <summary>
/// <c>history</c>: the games kept in the data folder's hand history, written out as CSV
/// (<c>--export FILE.csv</c>) or summed per variant (<c>--stats</c>: games, bet, won, the return
/// beside what perfect play was expected to return on the same deals, and the holds that were
/// not the best), all or of one variant, all or since a date.
/// </summary>
internal static class HistoryCommand
{
    public static Command Create(TextWriter output, TextWriter error)
    {
        var command = new Command("history", "Export the hand history as CSV, or print its sums per variant.");
        var export = PathOption.Create("--export", "a file");
        export.Description = "Write every game as one CSV line to FILE (a header line first).";
        export.HelpName = "FILE.csv";
        var stats = new Option<bool>("--stats") { Description = "Print games, bet, won, return against perfect play and holds that were not the best, per variant." };
        var variant = VariantOption.Create("Only the games of this variant");
        var since = new Option<string?>("--since")
        {
            Description = "Only the games played at or after DATE (yyyy-MM-dd, UTC midnight; or a time such as 2025-06-01T18:00:00Z).",
            HelpName = "DATE",
        };
        since.Validators.Add(result =>
        {
            if (result.Tokens.Count == 1 && !TryParseSince(result.Tokens[0].Value, out _))
            {
                result.AddError($"--since: \"{result.Tokens[0].Value}\" is not a date (yyyy-MM-dd, or a time such as 2025-06-01T18:00:00Z)");
            }
        });
        var home = PathOption.Create("--home", "a folder");
        home.Description = "Data folder whose history to read (default: VIDEOPOKER_HOME, else the user's application-data folder).";
        home.HelpName = "DIR";
        foreach (Option option in new Option[] { export, stats, variant, since, home })
        {
            command.Options.Add(option);
        }
        command.Validators.Add(result =>
        {
            if (result.GetResult(export) is null && !result.GetValue(stats))
            {
                result.AddError("history: give --export FILE.csv or --stats");
            }
        });
        command.SetAction(parse =>
        {
            TryParseSince(parse.GetValue(since), out var from);
            var filter = new HistoryFilter(VariantOption.Read(parse, variant), Since: from);
            var folder = DataFolder.Resolve(parse.GetValue(home));
            if (File.Exists(folder))
            {
                error.WriteLine($"history: the data folder {folder} is a file, not a folder");
                return CommandLineApp.ExitBadInput;
            }
            var exportTo = parse.GetValue(export);
            if (exportTo is not null && Directory.Exists(exportTo))
            {
                error.WriteLine($"--export: {exportTo} is a folder; give the name of the file to write, such as {Path.Combine(exportTo, "history.csv")}");
                return CommandLineApp.ExitBadInput;
            }
            return Run(Path.Combine(folder, HistoryDatabase.FileName), filter, exportTo, parse.GetValue(stats), output, error);
        });
        return command;
    }

    // Everything is read before anything is printed, so a history that fails to read half-way
    // prints only the one line that says so.
    private static int Run(string path, HistoryFilter filter, string? exportTo, bool printStats, TextWriter output, TextWriter error)
    {
        if (Directory.Exists(path))
        {
            error.WriteLine($"history: {path} is a folder, not a history");
            return CommandLineApp.ExitBadInput;
        }
        try
        {
            // No history yet reads as an empty one; the tools never make or change the file.
            using var store = File.Exists(path) ? SqliteHistoryStore.OpenForReading(path) : SqliteHistoryStore.InMemory();
            var stats = printStats ? store.Stats(filter) : null;
            var written = exportTo is null ? 0 : Export(store, filter, exportTo, error);
            if (written < 0)
            {
                return CommandLineApp.ExitBadInput;
            }
            if (exportTo is not null)
            {
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{written} games written to {exportTo}"));
            }
            if (stats is not null)
            {
                HistoryStatsReport.Print(output, stats);
            }
        }
        catch (SqliteException e)
        {
            error.WriteLine($"history: {path} cannot be read, it is damaged or not a history ({OneLine(e.Message)})");
            return CommandLineApp.ExitBadInput;
        }
        return 0;
    }

    // The number of games written, or -1 (with the line on standard error) when the file cannot
    // be written. A file the history could not be read into to the end is not left behind half written.
    private static long Export(IHistoryStore store, HistoryFilter filter, string path, TextWriter error)
    {
        var written = false;
        try
        {
            using var file = new StreamWriter(path, append: false, new System.Text.UTF8Encoding(false));
            written = true;
            HistoryCsv.WriteHeader(file);
            long count = 0;
            foreach (var game in store.All(filter))
            {
                HistoryCsv.Write(file, game);
                count++;
            }
            return count;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"--export: cannot write {path} ({WriteProblem(e, path)})");
            return -1;
        }
        catch (SqliteException) when (written)
        {
            File.Delete(path);
            throw;
        }
    }

    private static string WriteProblem(Exception e, string path) => e switch
    {
        DirectoryNotFoundException => $"there is no folder {Path.GetDirectoryName(path)}",
        UnauthorizedAccessException => "permission denied",
        _ => OneLine(e.Message),
    };

    private static string OneLine(string text) => string.Join(' ', text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries));

    /// <summary>A date (UTC midnight) or a date and time with its offset, as UTC seconds since 1970.</summary>
    internal static bool TryParseSince(string? text, out long? unixSeconds)
    {
        unixSeconds = null;
        if (text is null)
        {
            return true;
        }
        var inv = CultureInfo.InvariantCulture;
        if (DateOnly.TryParseExact(text.Trim(), "yyyy-MM-dd", inv, DateTimeStyles.None, out var date))
        {
            unixSeconds = new DateTimeOffset(date.ToDateTime(TimeOnly.MinValue), TimeSpan.Zero).ToUnixTimeSeconds();
            return true;
        }
        if (text.Contains('T', StringComparison.Ordinal)
            && DateTimeOffset.TryParse(text.Trim(), inv, DateTimeStyles.AssumeUniversal, out var time))
        {
            unixSeconds = time.ToUnixTimeSeconds();
            return true;
        }
        return false;
    }
}
