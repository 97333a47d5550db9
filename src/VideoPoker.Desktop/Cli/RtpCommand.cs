using System.CommandLine;
using System.Globalization;
using System.Text;
using Spectre.Console;
using VideoPoker.Analysis;
using VideoPoker.Evaluation;
using VideoPoker.Pay;

namespace VideoPoker.Desktop.Cli;

/// <summary>
/// <c>rtp</c>: the exact return of a variant's paytable under perfect play, per bet unit, at the
/// maximum bet (where the royal flush pays 800) and at bets 1 to 4, then its spread at the maximum
/// bet: the variance of one hand's pay and the standard deviation of a game's total for 1, 10 and
/// 100 hands. With --all, every variant value 0 to 42 (0 is the default paytable); with --pays, a
/// paytable of the player's own for the variant.
/// </summary>
internal static class RtpCommand
{
    public static Command Create(TextWriter output, bool isTerminal)
    {
        var variant = VariantOption.Create("Variant whose paytable to play perfectly");
        var all = new Option<bool>("--all") { Description = "Every variant value 0 to 42, one line each." };
        var command = new Command("rtp", "Print the exact return and spread of perfect play of a variant's paytable (or of every variant).");
        var pays = PaysOption.Create();
        command.Options.Add(variant);
        command.Options.Add(all);
        command.Options.Add(pays);
        command.Validators.Add(result =>
        {
            var given = result.GetResult(variant) is not null;
            if (given == result.GetValue(all))
            {
                result.AddError($"rtp: give either --variant NAME or --all (NAME is {VariantNames.Accepted})");
            }
            else if (result.GetValue(all) && result.GetResult(pays) is not null)
            {
                result.AddError("rtp: --pays is the paytable of one variant; give it with --variant NAME, not --all");
            }
            else
            {
                PaysOption.Validate(result, variant, pays);
            }
        });
        command.SetAction(parse =>
        {
            Paytable[] paytables = parse.GetValue(all)
                ? [.. Enum.GetValues<CurrentGameType>().Select(Paytable.Of)]
                : [PaysOption.Read(parse, variant, pays)];
            var lines = paytables.Length == 1
                ? [ReturnLine(paytables[0])]
                : isTerminal ? ReturnsWithProgress(paytables) : ReturnLines(paytables, null);
            foreach (var line in lines)
            {
                output.WriteLine(line);
            }
            return 0;
        });
        return command;
    }

    private static string ReturnLine(Paytable paytable)
    {
        var (maxBet, lowerBets) = VariantAnalysis.Build(paytable).PerfectPlayMoments();
        return Line(paytable.GameType, maxBet, lowerBets);
    }

    // Many paytables are worked side by side, one per core, and printed in the order given.
    private static List<string> ReturnLines(Paytable[] paytables, Action<int>? finished) =>
        [.. SideBySideAnalysis.Moments(paytables, finished).Select((m, i) => Line(paytables[i].GameType, m.MaxBet, m.LowerBets))];

    // On a terminal the lines are worked out under a progress bar, then printed once it is gone.
    private static List<string> ReturnsWithProgress(Paytable[] paytables)
    {
        List<string> lines = [];
        AnsiConsole.Progress()
            .AutoClear(true)
            .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new RemainingTimeColumn())
            .Start(context =>
            {
                var task = context.AddTask("Analysing", maxValue: paytables.Length);
                lines = ReturnLines(paytables, _ => task.Increment(1));
            });
        return lines;
    }

    /// <summary>The hand counts whose game standard deviation each line gives.</summary>
    public static readonly IReadOnlyList<int> SpreadHands = [1, 10, 100];

    /// <summary>
    /// One variant's line, for reading by scripts, every figure to six places: its name; the return
    /// in percent at the maximum bet and at a bet of 1; the variance of one hand's pay at the
    /// maximum bet, in squared bets (a win of one bet is 1, a royal flush 800); the standard
    /// deviation of a game's total win for 1, 10 and 100 hands, in bets per hand.
    /// </summary>
    public static string Line(CurrentGameType gameType, PlayMoments maxBet, PlayMoments lowerBets)
    {
        var text = new StringBuilder(gameType.ToString())
            .Append(' ').Append(maxBet.Return.ToPercentString(6))
            .Append(' ').Append(lowerBets.Return.ToPercentString(6))
            .Append(' ').Append(maxBet.Variance.ToDecimalString(6));
        foreach (var hands in SpreadHands)
        {
            var sd = Math.Sqrt(Math.Max(0, maxBet.GameVariance(hands).ToDouble()));
            text.Append(' ').Append(sd.ToString("0.000000", CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }
}
