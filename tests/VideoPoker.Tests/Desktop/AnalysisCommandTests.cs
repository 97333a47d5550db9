/*
 * Checks the text, exit code and error stream of the analysis commands: rtp, advise, strategy and
 * simulate. Each test hands a command line to Run, which calls CommandLineApp.Run in this process
 * with two string writers, and then reads the captured output through Lines. Accepted input must
 * exit 0, while refused input must exit with ExitBadInput, leave standard output empty and put one
 * line on the error stream. Tests that need a paytable write it into a TempFolder of their own, so
 * no state passes between them.
 */
using VideoPoker.Desktop.Cli;
using VideoPoker.Tests.Platform;

namespace VideoPoker.Tests.Desktop;

public sealed class AnalysisCommandTests
{
    /// <summary>
    /// Fixes the whole output of rtp for one variant to the last digit. A change to the evaluator,
    /// the default paytable or the number format will therefore show here first.
    /// </summary>
    [Fact]
    public void RtpPrintsTheExactReturnAtTheMaximumBetAndBelowThenTheSpread()
    {
        var (code, output, error) = Run("rtp", "--variant", "JacksOrBetter");

        Assert.Equal(0, code);
        Assert.Equal("", error);
        var lines = Lines(output);
        // Return at bet 5 and at bet 1 (%), variance per hand (squared bets), then the standard
        // deviation of a game's total for 1, 10 and 100 hands (bets per hand).
        Assert.Equal(["kJacksOrBetter 98.392685 97.223302 19.340117 4.397740 19.145160 144.841182"], lines);
        // Split at spaces, the first four words are the name, the two returns and the variance, so
        // the words from index 4 on are the three deviations. The first belongs to a single hand
        // and must be the square root of the variance: the root of 19.340117 is 4.39774, compared
        // to five decimals because both figures are already rounded.
        var sd = Lines(output)[0].Split(' ')[4..].Select(t => double.Parse(t, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        Assert.Equal(Math.Sqrt(19.340117), sd[0], 5);
    }

    /// <summary>
    /// Runs three tools on paytables read from files, to show that the file's pays replace the
    /// variant's own in each of them.
    /// </summary>
    [Fact]
    public void WithAPaysFileTheToolsPlayThePlayersOwnPaytable()
    {
        using var folder = new TempFolder();
        var nineSix = folder.File("nine-six.txt");
        File.WriteAllLines(nineSix, ["ROYALFLUSH 250", "STRAIGHTFLUSH 50", "FOUROFAKIND 25", "FULLHOUSE 9", "FLUSH 6", "STRAIGHT 4", "THREEOFAKIND 3", "TWOPAIR 2", "JACKSORBETTER 1"]);
        var bigRoyal = folder.File("big-royal.txt");
        File.WriteAllLines(bigRoyal, [.. File.ReadAllLines(nineSix), "", "ROYALFLUSH@5 4000"]);

        // 9/6 Jacks or Better on the game's 8/6 variant plays exactly as the default table.
        var (code, output, error) = Run("rtp", "--variant", "kJacksOrBetter", "--pays", nineSix);
        Assert.Equal(0, code);
        Assert.Equal("", error);
        Assert.Equal(["kJacksOrBetter 99.543904 98.373457 19.514676 4.417542 19.290457 146.351343"], Lines(output));

        // The royal's draw with 4000 per bet unit at bet 5: (4000 + 48 + 12 + 12) / 47.
        var (_, advice, _) = Run("advise", "--variant", "1", "--pays", bigRoyal, "As", "Ks", "Qs", "Js", "9d");
        // Holding the four spades leaves 47 cards to draw. One makes the royal, 8 other spades
        // make a flush at 6 (48), 3 other tens make a straight at 4 (12), and 12 cards pair a high
        // card at 1 (12). No bet is given here, and the result shows that bet 5 is used.
        Assert.Equal("HHHH- 86.638298", Lines(advice)[0]);
        var (_, lowerBet, _) = Run("advise", "--variant", "1", "--pays", bigRoyal, "--bet", "1", "As", "Ks", "Qs", "Js", "9d");
        Assert.Equal("HHHH- 6.851064", Lines(lowerBet)[0]);

        var (simulated, report, _) = Run("simulate", "--variant", "1", "--pays", bigRoyal, "--hands", "5", "--games", "20");
        Assert.Equal(0, simulated);
        // Neither bet nor seed is given on this command line, so the heading also fixes the
        // defaults of bet 5 and seed 1. Only the start is compared, as the rest of the heading
        // follows the words "own paytable".
        Assert.StartsWith("kJacksOrBetter (1), 5 hands, bet 5 per hand, holds best, seed 1, own paytable ", report);
        Assert.Contains("money conserved: yes", report);
    }

    /// <summary>
    /// Checks the layout of the chart and that its three closing figures agree with each other,
    /// without fixing how many lines the chart has.
    /// </summary>
    [Fact]
    public void StrategyPrintsTheChartLineByLineThenItsReturnBesidePerfectPlays()
    {
        using var folder = new TempFolder();
        var nineSix = folder.File("nine-six.txt");
        File.WriteAllLines(nineSix, ["ROYALFLUSH 250", "STRAIGHTFLUSH 50", "FOUROFAKIND 25", "FULLHOUSE 9", "FLUSH 6", "STRAIGHT 4", "THREEOFAKIND 3", "TWOPAIR 2", "JACKSORBETTER 1"]);

        var (code, output, error) = Run("strategy", "--variant", "kJacksOrBetter", "--pays", nineSix);

        Assert.Equal(0, code);
        Assert.Equal("", error);
        var lines = Lines(output);
        // The heading ends in "N lines", so the word before the last is the count. The other
        // positions in this test are worked out from it.
        var count = int.Parse(lines[0].Split(' ')[^2], System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal($"kJacksOrBetter at bet 5: {count} lines", lines[0]);
        Assert.Equal("line    used %  return %  hold", lines[1]);
        // Two heading lines, the chart's own lines and three closing lines make count + 5. The
        // chart thus runs from index 2 to index count + 1, and its last line must be the one that
        // holds nothing.
        Assert.Equal(count + 5, lines.Length);
        Assert.Equal("   1    0.0002    0.1237  made royal flush", lines[2]);
        Assert.EndsWith("discard everything", lines[count + 1]);
        Assert.Equal("perfect play 99.543904 %", lines[^2]);
        var difference = decimal.Parse(lines[^1].Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture);
        // The chart may fall short of perfect play by at most 0.01 percentage points, and it can
        // never beat it, hence the lower limit of 0.
        Assert.InRange(difference, 0m, 0.01m);
        var chartReturn = decimal.Parse(lines[^3].Split(' ')[2], System.Globalization.CultureInfo.InvariantCulture);
        // Each figure is rounded on its own.
        Assert.InRange(chartReturn + difference - 99.543904m, -0.000001m, 0.000001m);
    }

    [Theory]
    [InlineData("rtp", "FULLHOUSE 9|BIGHAND 3", "line 2: unknown category \"BIGHAND\"")]
    [InlineData("rtp", "FULLHOUSE 9|FULLHOUSE 8", "line 2: FULLHOUSE is repeated (first on line 1)")]
    [InlineData("rtp", "FULLHOUSE 9", "line 2 (end): missing rows ROYALFLUSH, STRAIGHTFLUSH, FOUROFAKIND, FLUSH,")]
    [InlineData("advise", "FLUSH 6.5", "line 1: pay \"6.5\" is not a whole number")]
    [InlineData("advise", "FLUSH -1", "line 1: pay -1 is negative")]
    [InlineData("strategy", "FLUSH 7|FLUSH 6", "line 2: FLUSH is repeated (first on line 1)")]
    [InlineData("simulate", "FLUSH 2000000", "line 1: pay 2000000 is over 1000000")]
    [InlineData("simulate", "FOURDEUCES 200", "line 1: FOURDEUCES is not a row of kJacksOrBetter")]
    public void ABadPaysFileIsRefusedNamingTheLineExitTwoAndNothingOnStandardOutput(string tool, string lines, string expected)
    {
        using var folder = new TempFolder();
        var file = folder.File("pays.txt");
        File.WriteAllLines(file, lines.Split('|'));
        // Gives each tool the smallest command line it accepts apart from the file, so that the
        // paytable is the only thing left to refuse. Any tool name not listed falls to simulate.
        string[] args = tool switch
        {
            "rtp" => ["rtp", "--variant", "1", "--pays", file],
            "advise" => ["advise", "--variant", "1", "--pays", file, "As", "Ks", "Qs", "Js", "9d"],
            "strategy" => ["strategy", "--variant", "1", "--pays", file],
            _ => ["simulate", "--variant", "1", "--hands", "1", "--games", "2", "--pays", file],
        };

        var (code, output, error) = Run(args);

        Assert.Equal(CommandLineApp.ExitBadInput, code);
        Assert.Equal("", output);
        Assert.Contains($"--pays: {file} {expected}", error);
        // A file with several faults must still give a single line of error.
        Assert.Single(Lines(error));
    }

    /// <summary>
    /// Tries the limit and the first value above it, for a plain row and for a row of one bet,
    /// since both forms must keep to the same limit.
    /// </summary>
    [Theory]
    [InlineData("ROYALFLUSH 1000000", true)]
    [InlineData("ROYALFLUSH 1000001", false)]
    [InlineData("ROYALFLUSH@5 1000000", true)]
    [InlineData("ROYALFLUSH@5 1000001", false)]
    public void APayOfAMillionIsTheLargestAccepted(string line, bool accepted)
    {
        using var folder = new TempFolder();
        var file = folder.File("pays.txt");
        string[] rows = ["ROYALFLUSH 250", "STRAIGHTFLUSH 50", "FOUROFAKIND 25", "FULLHOUSE 9", "FLUSH 6", "STRAIGHT 4", "THREEOFAKIND 3", "TWOPAIR 2", "JACKSORBETTER 1"];
        File.WriteAllLines(file, line.StartsWith("ROYALFLUSH@5", StringComparison.Ordinal) ? [.. rows, line] : [line, .. rows[1..]]);

        var (code, output, error) = Run("rtp", "--variant", "1", "--pays", file);

        if (accepted)
        {
            // Passes the error text as the message, so a failure shows why the file was refused.
            Assert.True(code == 0, error);
            Assert.StartsWith("kJacksOrBetter ", Assert.Single(Lines(output)));
        }
        else
        {
            Assert.Equal(CommandLineApp.ExitBadInput, code);
            Assert.Equal("", output);
            Assert.Contains("pay 1000001 is over 1000000", Assert.Single(Lines(error)));
        }
    }

    /// <summary>
    /// All three spellings must lead to the same variant, and the output uses the full name
    /// whichever was typed. Case does not matter either, as deuceswild shows.
    /// </summary>
    [Theory]
    [InlineData("2")]
    [InlineData("kDeucesWild")]
    [InlineData("deuceswild")]
    public void AVariantIsNamedByNumberOrByNameWithOrWithoutItsK(string variant)
    {
        var (code, output, _) = Run("rtp", "--variant", variant);

        Assert.Equal(0, code);
        Assert.StartsWith("kDeucesWild ", Assert.Single(Lines(output)));
    }

    [Fact]
    public void RtpAllPrintsEveryVariantValueInNumberOrder()
    {
        var (code, output, _) = Run("rtp", "--all");

        Assert.Equal(0, code);
        var lines = Lines(output);
        // The values run from 0 to 42, which makes 43 lines, and each line's index is the
        // variant's number: kDeucesWild is 2 and stands at index 2. A new variant changes this
        // count, and also the case below that expects 43 to be unknown.
        Assert.Equal(43, lines.Length);
        Assert.Equal("kNone 99.543904 98.373457 19.514676 4.417542 19.290457 146.351343", lines[0]);
        Assert.StartsWith("kDeucesWild ", lines[2]);
        Assert.StartsWith("kSuperDoubleDoubleBonusPoker ", lines[42]);
    }

    [Fact]
    public void AdvisePrintsAllThirtyTwoHoldsBestFirst()
    {
        var (code, output, error) = Run("advise", "--variant", "1", "As", "Ks", "Qs", "Js", "9d");

        Assert.Equal(0, code);
        Assert.Equal("", error);
        var lines = Lines(output);
        // Each of five cards is either held or not, which gives 2 to the power of 5 = 32 holds.
        // The first five characters of a line are the hold, so 32 distinct ones prove that none is
        // missing or repeated.
        Assert.Equal(32, lines.Length);
        // With the default pays at bet 5 the royal is worth 800, so the best hold gives (800 + 48
        // + 12 + 12) / 47 = 18.553191.
        Assert.Equal("HHHH- 18.553191", lines[0]);
        Assert.Equal(32, lines.Select(l => l[..5]).Distinct().Count());
        Assert.All(lines, l => Assert.Matches(@"^[H-]{5} \d+\.\d{6}$", l));
    }

    /// <summary>
    /// The hand is given here as one argument with spaces in it, where the other tests give five
    /// arguments, so both ways of writing a hand are covered.
    /// </summary>
    [Fact]
    public void AdviseAtALowerBetPaysTheRoyalByItsRow()
    {
        // 250 for the royal instead of 800: (250 + 48 + 12 + 12) / 47.
        var (code, output, _) = Run("advise", "--variant", "kJacksOrBetter", "--bet", "1", "As Ks Qs Js 9d");

        Assert.Equal(0, code);
        Assert.Equal("HHHH- 6.851064", Lines(output)[0]);
    }

    /// <summary>
    /// A | separates the arguments of the command line. The cases cover missing and conflicting
    /// options, unknown variants, faulty hands and unreadable paytables. /dev/zero never ends, so
    /// the reader has to stop at its size limit rather than read the file whole.
    /// </summary>
    [Theory]
    [InlineData("rtp", "rtp: give either --variant NAME or --all")]
    [InlineData("rtp|--all|--variant|2", "rtp: give either --variant NAME or --all")]
    [InlineData("rtp|--variant|43", "unknown variant \"43\"")]
    [InlineData("rtp|--variant|Deuces", "unknown variant \"Deuces\"")]
    [InlineData("advise|As|Ks|Qs|Js|9d", "advise: --variant is needed")]
    [InlineData("advise|--variant|1", "advise: a hand is 5 cards, got 0")]
    [InlineData("advise|--variant|1|As|Ks|Qs|Js", "advise: a hand is 5 cards, got 4")]
    [InlineData("advise|--variant|1|As|Ks|Qs|Js|Zz", "advise: \"Zz\" is not a card")]
    [InlineData("advise|--variant|1|As|As|Qs|Js|9d", "advise: As is given 2 times")]
    [InlineData("advise|--variant|1|As|Ks|Qs|Js|X", "advise: kJacksOrBetter's deck has no joker")]
    [InlineData("advise|--variant|kJokerPoker|X|X|Qs|Js|9d", "advise: kJokerPoker's deck has 1 joker, the hand gives 2")]
    [InlineData("advise|--variant|1|--bet|two|As|Ks|Qs|Js|9d", "--bet expects a whole number from 1 to 5, got 'two'")]
    [InlineData("advise|--variant|nope|As|Ks|Qs|Js|X", "unknown variant \"nope\"")]
    [InlineData("rtp|--all|--pays|pays.txt", "rtp: --pays is the paytable of one variant")]
    [InlineData("rtp|--variant|1|--pays|/no/such/file.txt", "--pays: no file \"/no/such/file.txt\"")]
    [InlineData("rtp|--variant|1|--pays", "--pays")]
    [InlineData("rtp|--variant|1|--pays|/dev/zero", "--pays: \"/dev/zero\" is more than 65536 bytes, too large to be a paytable")]
    [InlineData("advise|--variant|1|--pays|/dev/zero|As|Ks|Qs|Js|9d", "--pays: \"/dev/zero\" is more than 65536 bytes")]
    [InlineData("advise|--variant|1|--variant|2|As|Ks|Qs|Js|9d", "Option '--variant' expects a single argument but 2 were provided")]
    public void BadInputIsRefusedWithOneLineExitTwoAndNothingOnStandardOutput(string args, string expected)
    {
        var (code, output, error) = Run(args.Split('|'));

        Assert.Equal(CommandLineApp.ExitBadInput, code);
        Assert.Equal("", output);
        Assert.Contains(expected, error);
        // Keeps the refusal to one line even when the input has two faults, such as an unknown
        // variant together with a joker.
        Assert.Single(Lines(error));
    }

    /// <summary>
    /// Splits at line feeds and drops empty entries, so that indexes count only lines with text and
    /// an empty text gives an empty array. The carriage return is trimmed because a StringWriter
    /// ends its lines in the platform's way.
    /// </summary>
    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).ToArray();

    /// <summary>
    /// Runs a command line and returns its exit code with both captured streams. The last argument
    /// is the callback that starts the game; it throws because none of these command lines should
    /// get that far.
    /// </summary>
    private static (int Code, string Output, string Error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = CommandLineApp.Run(args, output, error, _ => throw new InvalidOperationException("the game must not start"));
        return (code, output.ToString(), error.ToString());
    }
}
