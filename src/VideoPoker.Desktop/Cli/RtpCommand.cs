using System.CommandLine;
using System.Globalization;
using Spectre.Console;
using VideoPoker.Analysis;
using VideoPoker.Evaluation;

namespace VideoPoker.Desktop.Cli;

/// <summary>
/// <c>rtp</c>: the exact return of a variant's paytable under perfect play, per bet unit, at the
/// maximum bet (where the royal flush pays 800) and at bets 1 to 4. With --all, every variant value
/// 0 to 42 (0 is the default paytable).
/// </summary>
internal static class RtpCommand
{
    public static Command Create(TextWriter output, bool isTerminal)
    {
        var variant = VariantOption.Create("Variant whose paytable to play perfectly");
        var all = new Option<bool>("--all") { Description = "Every variant value 0 to 42, one line each." };
        var command = new Command("rtp", "Print the exact return of perfect play of a variant's paytable (or of every variant).");
        command.Options.Add(variant);
        command.Options.Add(all);
        command.Validators.Add(result =>
        {
            var given = result.GetResult(variant) is not null;
            if (given == result.GetValue(all))
            {
                result.AddError($"rtp: give either --variant NAME or --all (NAME is {VariantNames.Accepted})");
            }
        });
        command.SetAction(parse =>
        {
            CurrentGameType[] variants = parse.GetValue(all)
                ? [.. Enum.GetValues<CurrentGameType>()]
                : [VariantOption.Read(parse, variant)!.Value];
            var lines = isTerminal && variants.Length > 1
                ? ReturnsWithProgress(variants)
                : variants.Select(ReturnLine);
            foreach (var line in lines)
            {
                output.WriteLine(line);
            }
            return 0;
        });
        return command;
    }

    private static string ReturnLine(CurrentGameType gameType)
    {
        var (maxBet, lowerBets) = VariantAnalysis.Build(gameType).PerfectPlayReturns();
        return Line(gameType, maxBet, lowerBets);
    }

    // On a terminal the lines are worked out under a progress bar, then printed once it is gone.
    private static List<string> ReturnsWithProgress(CurrentGameType[] variants)
    {
        var lines = new List<string>(variants.Length);
        AnsiConsole.Progress()
            .AutoClear(true)
            .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new RemainingTimeColumn())
            .Start(context =>
            {
                var task = context.AddTask("Analysing", maxValue: variants.Length);
                foreach (var gameType in variants)
                {
                    task.Description = gameType.ToString();
                    lines.Add(ReturnLine(gameType));
                    task.Increment(1);
                }
            });
        return lines;
    }

    /// <summary>
    /// One variant's line, for reading by scripts: its name, then the return in percent to six
    /// places at the maximum bet and at a bet of 1, for example "kNone 99.543904 98.373457".
    /// </summary>
    public static string Line(CurrentGameType gameType, ExactRatio maxBet, ExactRatio lowerBets) =>
        string.Format(CultureInfo.InvariantCulture, "{0} {1} {2}",
            gameType, maxBet.ToPercentString(6), lowerBets.ToPercentString(6));
}
