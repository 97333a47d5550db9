/*
 * Builds a command whose parsed options become one simulation request, runs it, and turns the
 * report into printed lines and an exit code. Validators refuse bad values before the action runs,
 * so the action reads the options without reporting errors of its own. The run goes either
 * straight to the simulation or through a progress bar on the error writer, fed by worker threads
 * that share one highest count. Either way the same kind of report comes back, complete or cut
 * short by the interrupt token, and is printed to the output writer.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Spectre.Console;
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
    /// <param name="progressOnTerminal">Standard error is a terminal: a progress bar runs there while the games are played.</param>
    public static Command Create(TextWriter output, TextWriter error, bool progressOnTerminal)
    {
        var command = new Command("simulate", "Play whole games headless through the table's own logic and print the money and the hands.");
        var variant = VariantOption.Create("Variant to play");
        variant.Required = true;
        // The tools read 0 as the default paytable; a table only seats the lobby's variants.
        variant.Validators.Add(result =>
        {
            // Only a word that the table's reading refuses and the tools' reading takes as kNone
            // is reported here, such as "0". An unknown name fails both readings and is left to
            // the option's own validator, so it is not reported twice.
            if (result.Tokens.Count == 1 && VariantName.TryParse(result.Tokens[0].Value, out _) is false
                && VariantNames.TryParse(result.Tokens[0].Value, out var v) && v == CurrentGameType.kNone)
            {
                result.AddError($"--variant: \"{result.Tokens[0].Value}\" is not a variant of the table (a name such as kJacksOrBetter, or a number from 1 to 42)");
            }
        });
        // The list decides what is accepted; its last entry also serves as the upper bound, so the
        // list must stay in ascending order or larger counts would be refused.
        var hands = WholeNumberOption.Create("--hands", 1, GameStateManager.HandCounts[^1], GameStateManager.HandCounts);
        hands.Description = "Hands per game: " + string.Join(", ", GameStateManager.HandCounts) + ".";
        hands.HelpName = "N";
        hands.Required = true;
        var games = WholeNumberOption.Create("--games", 1L, SimulationRequest.MaxGames);
        games.Description = "Whole games to play (at least 1; Ctrl+C stops early and prints the games played so far).";
        games.HelpName = "N";
        games.Required = true;
        var bet = BetOption.Create("Bet per hand, 1 to 5 (default 5).", "1-5");
        var seed = WholeNumberOption.Create("--seed", int.MinValue, int.MaxValue);
        seed.Description = "Seed of the shuffles and of random holds (default 1).";
        seed.HelpName = "N";
        // A fixed default, so that repeating a command without --seed asks for the same seed.
        seed.DefaultValueFactory = _ => 1;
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
        // Checked on the command rather than the option, because a paytable can only be judged
        // together with the variant it is for.
        command.Validators.Add(result => PaysOption.Validate(result, variant, pays));
        command.SetAction(parse =>
        {
            // The value is present here: the option is required and its validators have refused
            // unknown names.
            var gameType = VariantOption.Read(parse, variant)!.Value;
            var paytable = PaysOption.Read(parse, variant, pays);
            // The result can be ignored, since the option's validator has already refused words
            // that do not parse.
            TryParsePolicy(parse.GetValue(holds), out var policy);
            // Pays stays null for the variant's original paytable; Print relies on that to show a
            // fingerprint only for the player's own.
            var request = new SimulationRequest(gameType, parse.GetValue(hands), parse.GetValue(games), parse.GetValue(bet), parse.GetValue(seed),
                paytable.IsOriginal ? null : paytable);
            using var interrupt = InterruptSignal.Listen();
            var chooser = HoldChoosers.For(policy, paytable);
            var report = progressOnTerminal
                ? RunWithProgress(request, chooser, error, interrupt.Token)
                : TableSimulation.Run(request, chooser, stop: interrupt.Token);
            Print(output, report, policy);
            // A money mismatch outranks an interruption: a run that was stopped and also fails to
            // balance exits with 1.
            return !report.MoneyConserved ? 1 : report.Interrupted ? InterruptSignal.ExitInterrupted : 0;
        });
        return command;
    }

    // The games under a progress bar on standard error, gone once they are played (or stopped).
    private static SimulationReport RunWithProgress(SimulationRequest request, HoldChooser chooser, TextWriter error, CancellationToken stop)
    {
        // The caller has already established that the error writer is a terminal, so interactivity
        // is stated, not detected. Drawing here keeps the bar out of the report when standard
        // output is redirected.
        var console = AnsiConsole.Create(new AnsiConsoleSettings { Out = new AnsiConsoleOutput(error), Interactive = InteractionSupport.Yes });
        SimulationReport? report = null;
        console.Progress()
            .AutoClear(true)
            .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new ElapsedTimeColumn(), new RemainingTimeColumn())
            .Start(context =>
            {
                var task = context.AddTask(GamesText(0, request.Games), maxValue: request.Games);
                report = TableSimulation.Run(request, chooser, new GamesProgress(task, request.Games), stop: stop);
            });
        // Start returns only after its callback has finished, so the report is set by now; an
        // exception in the callback would leave through Start instead.
        return report!;
    }

    private static string GamesText(long played, long games) => string.Format(CultureInfo.InvariantCulture, "{0:N0} of {1:N0} games", played, games);

    // Told from the workers' threads, in any order: the bar shows the most games heard of.
    private sealed class GamesProgress(ProgressTask task, long games) : IProgress<long>
    {
        /// <summary>
        /// Shared by the worker threads, so it is read and written only through Interlocked.
        /// </summary>
        private long _most;

        public void Report(long value)
        {
            long seen;
            // Ends without drawing when the value is no news. If 400 and 500 race while 300 is
            // stored and 500 gets in first, the exchange for 400 fails, the loop reads 500 and
            // stops.
            while (value > (seen = Interlocked.Read(ref _most)))
            {
                if (Interlocked.CompareExchange(ref _most, value, seen) == seen)
                {
                    // Read again because another worker may have raised the count since the
                    // exchange.
                    var most = Interlocked.Read(ref _most);
                    task.Value = most;
                    task.Description = GamesText(most, games);
                    return;
                }
            }
        }
    }

    /// <summary>The report as the command prints it; a run stopped by Ctrl+C says so first.</summary>
    public static void Print(TextWriter output, SimulationReport report, HoldPolicy policy)
    {
        var r = report.Request;
        var inv = CultureInfo.InvariantCulture;
        if (report.Interrupted)
        {
            output.WriteLine(string.Format(inv, "interrupted after {0} games (of {1} asked); the figures below are of those games", report.GamesPlayed, r.Games));
        }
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
            // A category is left out only when it never came up and has no row in the variant's
            // paytable. A paying category with count 0 is still listed, as is a counted one
            // without a row.
            if (count == 0 && Paytables.RowOf(r.Variant, category) < 0 && category != PokerHands.Hands.NOTHING)
            {
                continue;
            }
            var name = category == PokerHands.Hands.NOTHING ? "no win" : HandDisplayNames.ForPaytable(category);
            output.WriteLine(string.Format(inv, "  {0,-30} {1,-26} {2,14}", category, name, count));
        }
        output.WriteLine(string.Format(inv, "starting balance {0,16} credits", report.StartingBalance));
        output.WriteLine(string.Format(inv, "final balance    {0,16} credits", report.FinalBalance));
        // The balance is spelled out so it can be checked by hand, for example 1000 - 500 + 480 =
        // 980.
        output.WriteLine(report.MoneyConserved
            ? string.Format(inv, "money conserved: yes, {0} - {1} + {2} = {3} credits, to the credit",
                report.StartingBalance, report.AmountBet, report.AmountWon, report.FinalBalance)
            : "money conserved: NO, " + report.MoneyProblem);
    }

    /// <summary>
    /// Enum.TryParse also accepts numbers: IsDefined refuses those that match no policy, and the
    /// int test refuses the rest, so "0" is not taken for a policy's name. Case is ignored, and
    /// null gives false.
    /// </summary>
    internal static bool TryParsePolicy(string? text, out HoldPolicy policy) =>
        Enum.TryParse(text, ignoreCase: true, out policy) && Enum.IsDefined(policy) && !int.TryParse(text, out _);
}
