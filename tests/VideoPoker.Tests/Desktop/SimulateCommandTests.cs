using VideoPoker.Desktop.Cli;

namespace VideoPoker.Tests.Desktop;

public sealed class SimulateCommandTests
{
    [Fact]
    public void ASessionPrintsTheMoneyTheHandsAndTheConservationCheck()
    {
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
        var (code, output, _) = Run("simulate", "--variant", "2", "--hands", "1", "--games", "3");

        Assert.Equal(0, code);
        Assert.StartsWith("kDeucesWild (2), 1 hands, bet 5 per hand, holds best, seed 1", output);
        Assert.Contains("money conserved: yes, 15 - 15 + ", output);
    }

    [Theory]
    [InlineData("--variant|Bogus|--hands|10|--games|5", "unknown variant \"Bogus\"")]
    [InlineData("--variant|43|--hands|10|--games|5", "unknown variant \"43\"")]
    [InlineData("--variant|0|--hands|10|--games|5", "\"0\" is not a variant of the table")]
    [InlineData("--variant|kNone|--hands|10|--games|5", "\"kNone\" is not a variant of the table")]
    [InlineData("--variant|1|--hands|7|--games|5", "--hands: 7 is not a hand count")]
    [InlineData("--variant|1|--hands|10|--games|0", "--games: 0 games")]
    [InlineData("--variant|1|--hands|10|--games|-3", "--games: -3 games")]
    [InlineData("--variant|1|--hands|10|--games|5|--bet|0", "--bet: 0 is not a bet")]
    [InlineData("--variant|1|--hands|10|--games|5|--bet|6", "--bet: 6 is not a bet")]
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
        Assert.Single(error.Trim().Split('\n'));
    }

    private static (int Code, string Output, string Error) Run(params string[] args)
    {
        var output = new StringWriter { NewLine = "\n" };
        var error = new StringWriter { NewLine = "\n" };
        var code = CommandLineApp.Run(args, output, error, _ => 99);
        return (code, output.ToString(), error.ToString());
    }
}
