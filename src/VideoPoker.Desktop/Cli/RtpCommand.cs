using System.CommandLine;
using System.Globalization;
using VideoPoker.Analysis;
using VideoPoker.Evaluation;

namespace VideoPoker.Desktop.Cli;

/// <summary>
/// <c>rtp</c>: the exact return of a variant's paytable under perfect play, per bet unit, at the
/// maximum bet (where the royal flush pays 800) and at bets 1 to 4.
/// </summary>
internal static class RtpCommand
{
    public static readonly string Header = string.Format(CultureInfo.InvariantCulture, "{0,-33} {1,11} {2,11}", "variant", "bet 5", "bets 1-4");

    public static void Configure(RootCommand root, TextWriter output)
    {
        var command = new Command("rtp", "Print the exact return of perfect play of a variant's paytable (or of every variant).");
        var variant = CliInput.VariantOption(required: false);
        var all = new Option<bool>("--all") { Description = "Every variant, 1 to 42." };
        command.Options.Add(variant);
        command.Options.Add(all);
        command.Validators.Add(result =>
        {
            var hasVariant = result.GetResult(variant) is not null;
            var hasAll = result.GetValue(all);
            if (hasVariant == hasAll)
            {
                result.AddError(hasAll ? "rtp: give either --variant or --all, not both" : "rtp: give --variant NAME or --all");
            }
        });
        command.SetAction(parse =>
        {
            var variants = parse.GetValue(all) ? CliInput.Variants : [CliInput.VariantOf(parse, variant)];
            output.WriteLine(Header);
            foreach (var gameType in variants)
            {
                var (maxBet, lowerBets) = VariantAnalysis.Build(gameType).PerfectPlayReturns();
                output.WriteLine(Line(gameType, maxBet, lowerBets));
            }
            return 0;
        });
        root.Subcommands.Add(command);
    }

    /// <summary>One variant's line: number, name, and both returns in percent to six places.</summary>
    public static string Line(CurrentGameType gameType, ExactRatio maxBet, ExactRatio lowerBets) =>
        string.Format(CultureInfo.InvariantCulture, "{0,2} {1,-30} {2,10}% {3,10}%",
            (int)gameType, gameType, maxBet.ToPercentString(6), lowerBets.ToPercentString(6));
}
