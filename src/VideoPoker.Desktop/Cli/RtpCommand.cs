using System.CommandLine;
using System.Globalization;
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
    public static Command Create(TextWriter output)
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
            foreach (var gameType in variants)
            {
                var (maxBet, lowerBets) = VariantAnalysis.Build(gameType).PerfectPlayReturns();
                output.WriteLine(Line(gameType, maxBet, lowerBets));
            }
            return 0;
        });
        return command;
    }

    /// <summary>
    /// One variant's line, for reading by scripts: its name, then the return in percent to six
    /// places at the maximum bet and at a bet of 1, for example "kNone 99.543904 98.373457".
    /// </summary>
    public static string Line(CurrentGameType gameType, ExactRatio maxBet, ExactRatio lowerBets) =>
        string.Format(CultureInfo.InvariantCulture, "{0} {1} {2}",
            gameType, maxBet.ToPercentString(6), lowerBets.ToPercentString(6));
}
