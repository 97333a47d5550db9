using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using VideoPoker.Evaluation;
using VideoPoker.Pay;
using VideoPoker.Play;
using VideoPoker.Play.Simulation;
using VideoPoker.Table;

namespace VideoPoker.Desktop.Cli;

/// <summary>
/// <c>simulate</c>: plays whole games without a window through the table's own controller, hands,
/// evaluation and payout, holding as the advisor says, at random or nothing, and prints what was
/// bet and won, the spread of a game's total, the count of each category and whether every credit
/// is accounted for. With --pays the table pays by a paytable of the player's own.
/// </summary>
internal static class SimulateCommand
{
    public static Command Create(TextWriter output)
    {
        var command = new Command("simulate", "Play whole games headless through the table's own logic and print the money and the hands.");
        var variant = VariantOption.Create("Variant to play");
        variant.Required = true;
        // The tools read 0 as the default paytable; a table only seats the lobby's variants.
        variant.Validators.Add(result =>
        {
            if (result.Tokens.Count == 1 && VariantName.TryParse(result.Tokens[0].Value, out _) is false
                && VariantNames.TryParse(result.Tokens[0].Value, out var v) && v == CurrentGameType.kNone)
            {
                result.AddError($"--variant: \"{result.Tokens[0].Value}\" is not a variant of the table (a name such as kJacksOrBetter, or a number from 1 to 42)");
            }
        });
        var hands = new Option<int>("--hands")
        {
            Description = "Hands per game: " + string.Join(", ", GameStateManager.HandCounts) + ".",
            HelpName = "N",
            Required = true,
        };
        hands.Validators.Add(result => Check<int>(result, n => GameStateManager.HandCounts.Contains(n),
            n => $"--hands: {n} is not a hand count of the table (one of {string.Join(", ", GameStateManager.HandCounts)})"));
        var games = new Option<long>("--games") { Description = "Whole games to play (at least 1).", HelpName = "N", Required = true };
        games.Validators.Add(result => Check<long>(result, n => n >= 1, n => $"--games: {n} games; at least 1 is needed"));
        var bet = new Option<int>("--bet") { Description = "Bet per hand, 1 to 5 (default 5).", HelpName = "1-5", DefaultValueFactory = _ => Paytables.MaxBet };
        bet.Validators.Add(result => Check<int>(result, n => n is >= 1 and <= Paytables.MaxBet, n => $"--bet: {n} is not a bet per hand (1 to {Paytables.MaxBet})"));
        var seed = new Option<int>("--seed") { Description = "Seed of the shuffles and of random holds (default 1).", HelpName = "N", DefaultValueFactory = _ => 1 };
        var holds = new Option<string>("--holds")
        {
            Description = "How the dealt hand is held: best (the advisor's hold), random, or none (default best).",
            HelpName = "best|random|none",
            DefaultValueFactory = _ => "best",
        };
        holds.Validators.Add(result =>
        {
            if (result.Tokens.Count == 1 && !TryParsePolicy(result.Tokens[0].Value, out _))
            {
                result.AddError($"--holds: unknown policy \"{result.Tokens[0].Value}\" (best, random or none)");
            }
        });
        var pays = PaysOption.Create();
        foreach (Option option in new Option[] { variant, hands, games, bet, seed, holds, pays })
        {
            command.Options.Add(option);
        }
        command.Validators.Add(result => PaysOption.Validate(result, variant, pays));
        command.SetAction(parse =>
        {
            var gameType = VariantOption.Read(parse, variant)!.Value;
            var paytable = PaysOption.Read(parse, variant, pays);
            TryParsePolicy(parse.GetValue(holds), out var policy);
            var request = new SimulationRequest(gameType, parse.GetValue(hands), parse.GetValue(games), parse.GetValue(bet), parse.GetValue(seed),
                paytable.IsOriginal ? null : paytable);
            var report = TableSimulation.Run(request, HoldChoosers.For(policy, paytable));
            Print(output, report, policy);
            return report.MoneyConserved ? 0 : 1;
        });
        return command;
    }

    /// <summary>The report as the command prints it.</summary>
    public static void Print(TextWriter output, SimulationReport report, HoldPolicy policy)
    {
        var r = report.Request;
        var inv = CultureInfo.InvariantCulture;
        output.WriteLine(string.Format(inv, "{0} ({1}), {2} hands, bet {3} per hand, holds {4}, seed {5}{6}",
            r.Variant, (int)r.Variant, r.Hands, r.Bet, policy.ToString().ToLowerInvariant(), r.Seed,
            r.Pays is { } own ? ", own paytable " + own.Fingerprint : ""));
        output.WriteLine(string.Format(inv, "games played     {0,16}", report.GamesPlayed));
        output.WriteLine(string.Format(inv, "hands played     {0,16}", report.HandsPlayed));
        output.WriteLine(string.Format(inv, "amount bet       {0,16} credits", report.AmountBet));
        output.WriteLine(string.Format(inv, "amount won       {0,16} credits", report.AmountWon));
        output.WriteLine(string.Format(inv, "return           {0,16:0.0000} % (standard error {1:0.0000})", report.ReturnPercent, report.ReturnStandardError));
        output.WriteLine(string.Format(inv, "game total sd    {0,16:0.00} credits (standard error {1:0.00})", report.GameWinStandardDeviation, report.GameWinStandardDeviationError));
        output.WriteLine("hands by category:");
        for (var c = 0; c < report.CategoryCounts.Length; c++)
        {
            var count = report.CategoryCounts[c];
            var category = (PokerHands.Hands)c;
            if (count == 0 && Paytables.RowOf(r.Variant, category) < 0 && category != PokerHands.Hands.NOTHING)
            {
                continue;
            }
            var name = category == PokerHands.Hands.NOTHING ? "no win" : HandDisplayNames.ForPaytable(category);
            output.WriteLine(string.Format(inv, "  {0,-30} {1,-26} {2,14}", category, name, count));
        }
        output.WriteLine(string.Format(inv, "starting balance {0,16} credits", report.StartingBalance));
        output.WriteLine(string.Format(inv, "final balance    {0,16} credits", report.FinalBalance));
        output.WriteLine(report.MoneyConserved
            ? string.Format(inv, "money conserved: yes, {0} - {1} + {2} = {3} credits, to the credit",
                report.StartingBalance, report.AmountBet, report.AmountWon, report.FinalBalance)
            : "money conserved: NO, " + report.MoneyProblem);
    }

    internal static bool TryParsePolicy(string? text, out HoldPolicy policy) =>
        Enum.TryParse(text, ignoreCase: true, out policy) && Enum.IsDefined(policy) && !int.TryParse(text, out _);

    private static void Check<T>(OptionResult result, Func<T, bool> isGood, Func<T, string> problem)
        where T : IParsable<T>
    {
        // A word that is not a number is the parser's own error; reading the value here would throw.
        if (result.Tokens.Count == 1 && T.TryParse(result.Tokens[0].Value, CultureInfo.InvariantCulture, out var value) && !isGood(value))
        {
            result.AddError(problem(value));
        }
    }
}
