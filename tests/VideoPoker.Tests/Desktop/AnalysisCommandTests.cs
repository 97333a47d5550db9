using VideoPoker.Desktop.Cli;

namespace VideoPoker.Tests.Desktop;

public sealed class AnalysisCommandTests
{
    [Fact]
    public void RtpPrintsTheExactReturnAtTheMaximumBetAndBelow()
    {
        var (code, output, error) = Run("rtp", "--variant", "JacksOrBetter");

        Assert.Equal(0, code);
        Assert.Equal("", error);
        var lines = Lines(output);
        Assert.Equal(["kJacksOrBetter 98.392685 97.223302"], lines);
    }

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
        Assert.Equal(43, lines.Length);
        Assert.Equal("kNone 99.543904 98.373457", lines[0]);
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
        Assert.Equal(32, lines.Length);
        Assert.Equal("HHHH- 18.553191", lines[0]);
        Assert.Equal(32, lines.Select(l => l[..5]).Distinct().Count());
        Assert.All(lines, l => Assert.Matches(@"^[H-]{5} \d+\.\d{6}$", l));
    }

    [Fact]
    public void AdviseAtALowerBetPaysTheRoyalByItsRow()
    {
        // 250 for the royal instead of 800: (250 + 48 + 12 + 12) / 47.
        var (code, output, _) = Run("advise", "--variant", "kJacksOrBetter", "--bet", "1", "As Ks Qs Js 9d");

        Assert.Equal(0, code);
        Assert.Equal("HHHH- 6.851064", Lines(output)[0]);
    }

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
    [InlineData("advise|--variant|1|--bet|6|As|Ks|Qs|Js|9d", "--bet: 6 is not a bet per hand")]
    [InlineData("advise|--variant|1|--bet|two|As|Ks|Qs|Js|9d", "two")]
    [InlineData("advise|--variant|nope|As|Ks|Qs|Js|X", "unknown variant \"nope\"")]
    public void BadInputIsRefusedWithOneLineExitTwoAndNothingOnStandardOutput(string args, string expected)
    {
        var (code, output, error) = Run(args.Split('|'));

        Assert.Equal(CommandLineApp.ExitBadInput, code);
        Assert.Equal("", output);
        Assert.Contains(expected, error);
        Assert.Single(Lines(error));
    }

    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).ToArray();

    private static (int Code, string Output, string Error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = CommandLineApp.Run(args, output, error, _ => throw new InvalidOperationException("the game must not start"));
        return (code, output.ToString(), error.ToString());
    }
}
