using System.CommandLine;
using System.Globalization;
using VideoPoker.Analysis;
using VideoPoker.Evaluation;
using VideoPoker.Pay;
using VideoPoker.Strategy;

namespace VideoPoker.Desktop.Cli;

/// <summary>
/// <c>strategy</c>: the strategy chart of a variant's paytable (or one of the player's own with
/// --pays) worked out for the bet: one line per kind of hold, best first, with how often each line
/// is the one a deal plays and its share of the return; then the chart's exact return beside
/// perfect play's and what the chart gives up. With --all, one summary line per variant value 0 to 42.
/// </summary>
internal static class StrategyCommand
{
    public static Command Create(TextWriter output)
    {
        var options = new PaytableOptions("Variant whose paytable to make the chart of");
        var all = new Option<bool>("--all") { Description = "Every variant value 0 to 42, one summary line each." };
        var command = new Command("strategy", "Print the strategy chart of a variant's paytable, worked out exactly, and its return beside perfect play's.");
        options.AddTo(command, all);
        command.Validators.Add(result =>
        {
            var given = result.GetResult(options.Variant) is not null;
            if (given == result.GetValue(all))
            {
                result.AddError($"strategy: give either --variant NAME or --all (NAME is {VariantNames.Accepted})");
            }
            else if (result.GetValue(all) && result.GetResult(options.Pays) is not null)
            {
                result.AddError("strategy: --pays is the paytable of one variant; give it with --variant NAME, not --all");
            }
            else
            {
                options.ValidatePays(result);
            }
        });
        command.SetAction(parse =>
        {
            var betPerHand = parse.GetValue(options.Bet);
            if (parse.GetValue(all))
            {
                foreach (var gameType in Enum.GetValues<CurrentGameType>())
                {
                    output.WriteLine(SummaryLine(ChartMaker.Make(VariantAnalysis.Build(Paytable.Of(gameType)), betPerHand)));
                }
                return 0;
            }
            var chart = ChartMaker.Make(VariantAnalysis.Get(options.Paytable(parse)), betPerHand);
            foreach (var line in Lines(chart))
            {
                output.WriteLine(line);
            }
            return 0;
        });
        return command;
    }

    /// <summary>
    /// The chart as printed: a heading, one line per chart line (number, the share of deals it
    /// plays in percent, its share of the return in percent, the kind of hold), then the returns.
    /// </summary>
    public static IEnumerable<string> Lines(StrategyChart chart)
    {
        yield return string.Create(CultureInfo.InvariantCulture, $"{chart.GameType} at bet {chart.Bet}: {chart.Lines.Count} lines");
        yield return "line    used %  return %  hold";
        var total = chart.Return;
        foreach (var line in chart.Lines)
        {
            var share = total.Numerator.IsZero ? line.Contribution : new ExactRatio(line.Contribution.Numerator * total.Denominator, line.Contribution.Denominator * total.Numerator);
            yield return string.Create(CultureInfo.InvariantCulture,
                $"{line.Number,4}  {line.Frequency.ToPercentString(4),8}  {share.ToPercentString(4),8}  {line.Kind.Name}");
        }
        yield return "chart return " + chart.Return.ToPercentString(6) + " %";
        yield return "perfect play " + chart.PerfectReturn.ToPercentString(6) + " %";
        yield return "difference " + chart.Shortfall.ToPercentString(6) + " %";
    }

    /// <summary>
    /// One variant's summary, for reading by scripts: its name, the chart's return, perfect play's
    /// and the difference in percent to six places, then the number of lines.
    /// </summary>
    public static string SummaryLine(StrategyChart chart) => string.Create(CultureInfo.InvariantCulture,
        $"{chart.GameType} {chart.Return.ToPercentString(6)} {chart.PerfectReturn.ToPercentString(6)} {chart.Shortfall.ToPercentString(6)} {chart.Lines.Count}");
}
