/*
 * Checks the simulate command both inside the test process and as a real program. The in-process
 * tests hand a command line to Run, which returns the exit code and the text of each stream, and
 * compare these with arithmetic on games, hands and bet. The Ctrl+C test starts the built
 * executable, polls ProcessorTicks until it has done real work, interrupts it and checks that the
 * partial report agrees with its own game count. That test relies on the env and kill programs,
 * and reads /proc.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using VideoPoker.Desktop.Cli;

namespace VideoPoker.Tests.Desktop;

public sealed class SimulateCommandTests
{
    [Fact]
    public void ASessionPrintsTheMoneyTheHandsAndTheConservationCheck()
    {
        // 25 games of 10 hands make 250 hands, and 250 hands at 2 credits make the 500 bet.
        // Figures that depend on the cards, such as the return and the final balance, are matched
        // by shape only.
        var (code, output, error) = Run("simulate", "--variant", "JacksOrBetter", "--hands", "10", "--games", "25", "--bet", "2", "--seed", "4", "--holds", "random");

        Assert.Equal(0, code);
        Assert.Equal("", error);
        Assert.StartsWith("kJacksOrBetter (1), 10 hands, bet 2 per hand, holds random, seed 4", output);
        Assert.Matches(@"games played\s+25\n", output);
        Assert.Matches(@"hands played\s+250\n", output);
        Assert.Matches(@"amount bet\s+500 credits\n", output);
        Assert.Matches(@"return\s+\d+\.\d{4} % \(standard error \d+\.\d{4}\)\n", output);
        Assert.Matches(@"ROYALFLUSH\s+ROYAL FLUSH\s+\d+\n", output);
        Assert.Matches(@"NOTHING\s+no win\s+\d+\n", output);
        Assert.Matches(@"final balance\s+\d+ credits\n", output);
        Assert.Contains("money conserved: yes, 500 - 500 + ", output);
    }

    [Fact]
    public void TheAdvisorsHoldsAndTheMaximumBetAreTheDefaults()
    {
        // Leaves out --bet, --holds and --seed, so the header line shows what each falls back to.
        // 3 games of 1 hand at 5 credits give the 15.
        var (code, output, _) = Run("simulate", "--variant", "2", "--hands", "1", "--games", "3");

        Assert.Equal(0, code);
        Assert.StartsWith("kDeucesWild (2), 1 hands, bet 5 per hand, holds best, seed 1", output);
        Assert.Contains("money conserved: yes, 15 - 15 + ", output);
    }

    /// <summary>
    /// Each row is a command line joined with '|' and a fragment its error must contain. 0 and
    /// kNone are recognised but refused for a simulation, while 43 is unknown altogether;
    /// 1000000000000001 is one above the largest count of games.
    /// </summary>
    [Theory]
    [InlineData("--variant|Bogus|--hands|10|--games|5", "unknown variant \"Bogus\"")]
    [InlineData("--variant|43|--hands|10|--games|5", "unknown variant \"43\"")]
    [InlineData("--variant|0|--hands|10|--games|5", "\"0\" is not a variant of the table")]
    [InlineData("--variant|kNone|--hands|10|--games|5", "\"kNone\" is not a variant of the table")]
    [InlineData("--variant|1|--hands|7|--games|5", "--hands expects one of 1, 2, 3, 5, 10, 25, 50, 100, got '7'")]
    [InlineData("--variant|1|--hands|10|--games|-3", "--games expects a whole number from 1 to 1000000000000000, got '-3'")]
    [InlineData("--variant|1|--hands|10|--games|1000000000000001", "--games expects a whole number from 1 to 1000000000000000, got '1000000000000001'")]
    [InlineData("--variant|1|--hands|10|--games|5|--seed|1.5", "--seed expects a whole number from -2147483648 to 2147483647, got '1.5'")]
    [InlineData("--variant|1|--hands|10|--games|5|--holds|smart", "--holds: unknown policy \"smart\"")]
    [InlineData("--variant|1|--hands|10|--games|many", "many")]
    [InlineData("--hands|10|--games|5", "--variant")]
    [InlineData("--variant|1|--games|5", "--hands")]
    public void BadInputIsOneLineOnStandardErrorExitTwoAndNothingPrinted(string args, string expected)
    {
        var (code, output, error) = Run(["simulate", .. args.Split('|')]);

        Assert.Equal(CommandLineApp.ExitBadInput, code);
        Assert.Equal("", output);
        Assert.Contains(expected, error);
        // Trim drops the final line break, which would otherwise count as a second, empty line.
        Assert.Single(error.Trim().Split('\n'));
    }

    /// <summary>
    /// Ctrl+C in the middle of a run far too long to finish: the process stops at a game boundary,
    /// prints the report of the whole games played, marked as interrupted, and exits 130.
    /// </summary>
    [Fact]
    public async Task CtrlCStopsARealRunAndPrintsTheGamesPlayedSoFar()
    {
        // Through env, so the game gets Ctrl+C's default handling even when the tests run where it is ignored (a background job).
        var start = new ProcessStartInfo("env")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // env replaces itself with the game instead of starting a child, so run.Id is the game's
        // own process id, the one that /proc and kill need below.
        foreach (var arg in new[] { "--default-signal=INT", DesktopProcess.Executable(), "simulate", "--variant", "1", "--hands", "10", "--games", "99999999999", "--holds", "random" })
        {
            start.ArgumentList.Add(arg);
        }
        using var run = Process.Start(start)!;
        // Both streams are read from the start, so the game cannot block on a full pipe while the
        // test waits for it to exit.
        var output = run.StandardOutput.ReadToEndAsync();
        var error = run.StandardError.ReadToEndAsync();
        try
        {
            // Once the workers have played for a few seconds of processor time, the games are under way.
            var deadline = DateTime.UtcNow.AddSeconds(60);
            // 300 ticks are 3 seconds of processor time summed over the threads, so several busy
            // workers get there sooner by the clock. If the deadline passes first, the interrupt
            // is sent anyway.
            while (ProcessorTicks(run.Id) < 300 && !run.HasExited && DateTime.UtcNow < deadline)
            {
                Thread.Sleep(50);
            }
            if (run.HasExited)
            {
                Assert.Fail("the run ended by itself: " + ProcessEnding.Describe(run.ExitCode, await output, await error, []));
            }
            using (var kill = Process.Start("kill", ["-INT", run.Id.ToString(CultureInfo.InvariantCulture)]))
            {
                kill.WaitForExit();
                Assert.Equal(0, kill.ExitCode);
            }
            Assert.True(run.WaitForExit(TimeSpan.FromSeconds(30)), "the run did not stop on Ctrl+C");
        }
        finally
        {
            // Reached with the game alive when a check above failed. Disposing a Process does not
            // end it, so without the kill the huge run would outlive the test.
            if (!run.HasExited)
            {
                run.Kill();
            }
        }

        var text = (await output).Replace("\r", "", StringComparison.Ordinal);
        var errorText = await error;
        // 130 is 128 + 2, the shell convention for a program ended by SIGINT, which is signal 2.
        Assert.True(run.ExitCode == 130, ProcessEnding.Describe(run.ExitCode, text, errorText, []));
        Assert.Equal("", errorText);
        var first = Regex.Match(text, @"^interrupted after (\d+) games \(of 99999999999 asked\); the figures below are of those games\n");
        Assert.True(first.Success, text);
        var games = long.Parse(first.Groups[1].Value, CultureInfo.InvariantCulture);
        // At least one whole game and fewer than were asked for: the run had started and was
        // really cut short. The count then predicts the other figures: 1000 games would mean 10000
        // hands and, at the default bet of 5, 50000 credits.
        Assert.InRange(games, 1, 99999999998);
        Assert.Matches($@"\ngames played\s+{games}\n", text);
        Assert.Matches($@"\nhands played\s+{games * 10}\n", text);
        Assert.Matches($@"\namount bet\s+{games * 10 * 5} credits\n", text);
        Assert.Contains($"money conserved: yes, {games * 10 * 5} - {games * 10 * 5} + ", text);
    }

    // User and system time the process has used, in clock ticks (a hundredth of a second on Linux).
    private static long ProcessorTicks(int pid)
    {
        try
        {
            var stat = File.ReadAllText($"/proc/{pid}/stat");
            // The second field is the program's name in parentheses and may itself hold spaces or
            // parentheses, so the split starts after the last ')' and the space behind it. Index 0
            // is then field 3 of the line, which puts user time (field 14) at 11 and system time
            // (field 15) at 12.
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            return long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
        }
        catch (IOException)
        {
            // The entry is gone once the process has ended; 0 lets the polling loop go on to its
            // HasExited check.
            return 0;
        }
    }

    private static (int Code, string Output, string Error) Run(params string[] args)
    {
        // A fixed line break keeps the \n in the expected patterns valid on every platform.
        var output = new StringWriter { NewLine = "\n" };
        var error = new StringWriter { NewLine = "\n" };
        var code = CommandLineApp.Run(args, output, error, _ => 99);
        return (code, output.ToString(), error.ToString());
    }
}
