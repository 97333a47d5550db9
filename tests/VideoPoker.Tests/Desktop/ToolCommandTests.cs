/*
 * Checks the command-line tools in process: what tally and classify print, and how bad input to
 * these, to advise, strategy and simulate, and to the window options is refused. Each test passes
 * its arguments through Run, which captures the exit code and both streams, and mostly compares
 * the text after Lines has cut it up. The tallies are exact counts over all five-card hands of a
 * deck, so a change in how hands are classified shows up as a wrong number. No test here may start
 * the game itself.
 */
using VideoPoker.Desktop.Cli;

namespace VideoPoker.Tests.Desktop;

public sealed class ToolCommandTests
{
    [Fact]
    public void TallyPrintsEachCategoryThatOccursInRowOrderThenNothingAndTheTotal()
    {
        // The categories share out every five-card hand of 52 cards, so the ten counts add up to
        // the total, 2598960. JACKSORBETTER, for example, is 4 of the 13 ranks of the 1098240
        // one-pair hands: 337920. Comparing whole sequences also fixes the order of the rows.
        var (code, output, error) = Run("tally", "--variant", "kJacksOrBetter");

        Assert.Equal(0, code);
        Assert.Equal("", error);
        Assert.Equal(
            ["ROYALFLUSH 4", "STRAIGHTFLUSH 36", "FOUROFAKIND 624", "FULLHOUSE 3744", "FLUSH 5108", "STRAIGHT 10200",
             "THREEOFAKIND 54912", "TWOPAIR 123552", "JACKSORBETTER 337920", "NOTHING 2062860", "total 2598960"],
            Lines(output));
    }

    /// <summary>
    /// The totals give away the deck: 52 cards make 2598960 hands, 53 with one joker 2869685, and
    /// 54 with two 3162510. FOURDEUCES is 48 because the fifth card can be any of the other 48;
    /// FIVEOFAKIND is 13 because the joker must join four of one rank. The names also show that the
    /// leading k may be left out and that case does not matter.
    /// </summary>
    [Theory]
    [InlineData("2", "FOURDEUCES 48", "total 2598960")]
    [InlineData("DeucesWild", "ROYALFLUSHWITHWILDS 480", "total 2598960")]
    [InlineData("kjokerpoker", "FIVEOFAKIND 13", "total 2869685")]
    [InlineData("16", "ROYALFLUSHJOKER 80", "total 3162510")]
    public void TallyTakesAVariantByNameOrNumber(string variant, string someLine, string lastLine)
    {
        var (code, output, _) = Run("tally", "--variant", variant);

        Assert.Equal(0, code);
        Assert.Contains(someLine, Lines(output));
        Assert.Equal(lastLine, Lines(output)[^1]);
    }

    [Fact]
    public void TallyAllCountsEveryVariantWithItsNameInFront()
    {
        var (code, output, _) = Run("tally", "--all");

        var lines = Lines(output);
        Assert.Equal(0, code);
        // One total for each of the variants 0 to 42, kNone included.
        Assert.Equal(43, lines.Count(l => l.Split(' ')[1] == "total"));
        Assert.Contains("kNone total 2598960", lines);
        Assert.Contains("kJacksOrBetter FULLHOUSE 3744", lines);
        Assert.Contains("kJacksOrBetter total 2598960", lines);
        Assert.Contains("kSuperDoubleDoubleBonusPoker total 2598960", lines);
        Assert.Contains("kDoubleJokerPoker total 3162510", lines);
        // In kSuperBonusDeucesWild every five of a kind holds a deuce, so its FIVEOFAKIND row never occurs.
        Assert.Contains("kSuperBonusDeucesWild FiveOfAKindDeuce 624", lines);
        // The comparison must respect case: ignoring it, the FiveOfAKindDeuce line required just
        // above would match this prefix too. Its 624 is 12 ranks times 52 ways: 4 with one deuce,
        // 24 with two and 24 with three.
        Assert.DoesNotContain(lines, l => l.StartsWith("kSuperBonusDeucesWild FIVEOFAKIND", StringComparison.Ordinal));
        // Variant, category and count, so no category name may contain a space; scripts and the
        // count of totals above can split on it.
        Assert.All(lines, l => Assert.Equal(3, l.Split(' ').Length));
    }

    /// <summary>
    /// X is a joker. The cards may come in any order, and the row with commas has no space to split
    /// on, so it reaches the command as a single argument. Category names are expected letter for
    /// letter, in capitals or mixed case as the variant has them.
    /// </summary>
    [Theory]
    [InlineData("kJacksOrBetter", "As Ks Qs Js Ts", "ROYALFLUSH")]
    [InlineData("1", "Ah Ad 3c 5d 8s", "JACKSORBETTER")]
    [InlineData("kDeucesWild", "As Ks Qs 2d 2h", "ROYALFLUSHWITHWILDS")]
    [InlineData("kJokerPoker", "As,X,Qs,Js,Ks", "ROYALFLUSHJOKER")]
    [InlineData("kDoubleJokerPoker", "X X Kh Kd Kc", "FIVEOFAKIND")]
    [InlineData("kTwoWayRoyal", "2s 3s 4s 5s 6s", "LoRoyalFlush")]
    [InlineData("0", "7c 8d 9h Ts 2c", "NOTHING")]
    public void ClassifyPrintsTheCategory(string variant, string hand, string expected)
    {
        var (code, output, error) = Run(["classify", "--variant", variant, .. hand.Split(' ')]);

        Assert.Equal(0, code);
        Assert.Equal("", error);
        Assert.Equal([expected], Lines(output));
    }

    [Fact]
    public void ClassifyTakesTheHandAsOneWordToo()
    {
        // The last argument holds all five cards with spaces between them, as a quoted hand
        // arrives from a shell.
        var (code, output, _) = Run("classify", "--variant", "kJacksOrBetter", "5c 5d 5h 9s 9c");

        Assert.Equal(0, code);
        Assert.Equal(["FULLHOUSE"], Lines(output));
    }

    /// <summary>
    /// A row gives the arguments joined with '|', then two fragments of the error: what was wrong,
    /// and what would be accepted or what was given. Two bars in a row make an empty argument,
    /// which is how the empty folder and file names get in. A repeated option is refused even when
    /// both values are the same, and the NUL in the last path must be printed as '?'.
    /// </summary>
    [Theory]
    [InlineData("classify|--variant|Casino|As|Ks|Qs|Js|Ts", "unknown variant \"Casino\"", "kJacksOrBetter")]
    [InlineData("classify|--variant|43|As|Ks|Qs|Js|Ts", "unknown variant \"43\"", "0 to 42")]
    [InlineData("classify|As|Ks|Qs|Js|Ts", "--variant is needed", "kJacksOrBetter")]
    [InlineData("classify|--variant|1|As|Ks|Qs|Js|1s", "\"1s\" is not a card", "T J Q K")]
    [InlineData("classify|--variant|1|As|Ks|Qs|Js|Tx", "\"Tx\" is not a card", "c d h s")]
    [InlineData("classify|--variant|1|As|Ks|Qs|Js|Js", "Js is given 2 times", "at most once")]
    [InlineData("classify|--variant|1|As|Ks|Qs|Js", "a hand is 5 cards, got 4", "As Ks Qs Js Ts")]
    [InlineData("classify|--variant|1|As|Ks|Qs|Js|Ts|9s", "a hand is 5 cards, got 6", "As Ks Qs Js Ts")]
    [InlineData("classify|--variant|kJacksOrBetter|As|Ks|Qs|Js|X", "kJacksOrBetter's deck has no joker", "kJokerPoker")]
    [InlineData("classify|--variant|kJokerPoker|As|Ks|Qs|X|X", "kJokerPoker's deck has 1 joker, the hand gives 2", "joker")]
    [InlineData("tally", "give either --variant NAME or --all", "kJacksOrBetter")]
    [InlineData("tally|--all|--variant|1", "give either --variant NAME or --all", "0 to 42")]
    [InlineData("tally|--variant|Jacks", "unknown variant \"Jacks\"", "JacksOrBetter")]
    // Numbers out of range: the smallest and largest refused, either side of every limit.
    [InlineData("advise|--variant|1|--bet|0|As|Ks|Qs|Js|9d", "--bet expects", "a whole number from 1 to 5, got '0'")]
    [InlineData("advise|--variant|1|--bet|6|As|Ks|Qs|Js|9d", "--bet expects", "a whole number from 1 to 5, got '6'")]
    [InlineData("advise|--variant|1|--bet|-1|As|Ks|Qs|Js|9d", "--bet expects", "a whole number from 1 to 5, got '-1'")]
    [InlineData("strategy", "strategy: give either --variant NAME or --all", "kJacksOrBetter")]
    [InlineData("strategy|--all|--variant|1", "strategy: give either --variant NAME or --all", "0 to 42")]
    [InlineData("strategy|--variant|Jacks", "unknown variant \"Jacks\"", "JacksOrBetter")]
    [InlineData("strategy|--all|--pays|pays.txt", "strategy: --pays is the paytable of one variant", "--variant NAME")]
    [InlineData("strategy|--variant|1|--pays|/no/such/file.txt", "--pays: no file", "/no/such/file.txt")]
    [InlineData("strategy|--variant|1|--bet|0", "--bet expects", "a whole number from 1 to 5, got '0'")]
    [InlineData("strategy|--variant|1|--bet|6", "--bet expects", "a whole number from 1 to 5, got '6'")]
    [InlineData("strategy|--variant|1|--bet|five", "--bet expects", "got 'five'")]
    [InlineData("simulate|--variant|1|--hands|0|--games|5", "--hands expects", "one of 1, 2, 3, 5, 10, 25, 50, 100, got '0'")]
    [InlineData("simulate|--variant|1|--hands|101|--games|5", "--hands expects", "one of 1, 2, 3, 5, 10, 25, 50, 100, got '101'")]
    [InlineData("simulate|--variant|1|--hands|-10|--games|5", "--hands expects", "got '-10'")]
    [InlineData("simulate|--variant|1|--hands|10|--games|0", "--games expects", "a whole number from 1 to 1000000000000000, got '0'")]
    [InlineData("simulate|--variant|1|--hands|10|--games|-1", "--games expects", "got '-1'")]
    [InlineData("simulate|--variant|1|--hands|10|--games|5|--bet|0", "--bet expects", "a whole number from 1 to 5, got '0'")]
    [InlineData("simulate|--variant|1|--hands|10|--games|5|--bet|6", "--bet expects", "a whole number from 1 to 5, got '6'")]
    [InlineData("simulate|--variant|1|--hands|10|--games|5|--seed|2147483648", "--seed expects", "got '2147483648'")]
    [InlineData("classify|--variant|1|--variant|2|As|Ks|Qs|Js|Ts", "Option '--variant' expects a single argument", "but 2 were provided")]
    [InlineData("advise|--variant|1|--variant|1|As|Ks|Qs|Js|Ts", "Option '--variant' expects a single argument", "but 2 were provided")]
    [InlineData("--home||--variant|1", "--home expects a folder", "got an empty name")]
    [InlineData("--screenshot||--variant|1", "--screenshot expects a file", "got an empty name")]
    [InlineData("--home|a\0b", "--home expects a folder", "got \"a?b\", which cannot be a path")]
    public void BadInputIsOneLineOnStandardErrorWithExitTwoAndNothingPrinted(string args, string what, string accepted)
    {
        var (code, output, error) = Run(args.Split('|'));

        Assert.Equal(CommandLineApp.ExitBadInput, code);
        Assert.Equal("", output);
        // Only the number of lines is fixed here; the two checks below look for fragments, so the
        // rest of the wording may change.
        Assert.Single(Lines(error));
        Assert.Contains(what, error);
        Assert.Contains(accepted, error);
    }

    private static (int Code, string Output, string Error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        // The last argument is called to start the game. It throws because reaching it is an error
        // in every test here, above all in the rows with only --home or --screenshot, which name
        // no tool command.
        var code = CommandLineApp.Run(args, output, error, _ => throw new InvalidOperationException("the game must not start"));
        return (code, output.ToString(), error.ToString());
    }

    /// <summary>
    /// The writers in Run keep the platform's line break, so a \r left over from \r\n is cut off
    /// and the expected lines hold on Windows too. The empty piece after the final line break is
    /// dropped.
    /// </summary>
    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).ToArray();
}
