using VideoPoker.Desktop.Cli;

namespace VideoPoker.Tests.Desktop;

public sealed class CommandLineTests
{
    [Fact]
    public void EveryGameOptionReachesTheGame()
    {
        var (code, options, _) = Parse("--screenshot", "out/shot.png", "--seed", "42", "--script", "deal; hold 0; wait 1.5; deal",
            "--home", "/tmp/vp-home", "--verbose", "--frame-stats", "--variant", "kDeucesWild", "--hands", "10", "--scene", "main");

        Assert.Equal(0, code);
        Assert.NotNull(options);
        Assert.Equal(Path.GetFullPath("out/shot.png"), options.ScreenshotFile);
        Assert.Equal(42, options.Seed);
        Assert.Equal("deal; hold 0; wait 1.5; deal", options.Script);
        Assert.Equal("/tmp/vp-home", options.Home);
        Assert.True(options.Verbose && options.FrameStats);
        Assert.Equal("kDeucesWild", options.Variant);
        Assert.Equal(10, options.Hands);
        Assert.Equal("Main", options.Scene);
    }

    [Fact]
    public void NoArgumentsStartsTheWindow()
    {
        var (code, options, _) = Parse();

        Assert.Equal(0, code);
        Assert.NotNull(options);
        Assert.False(options.IsScreenshot);
        Assert.Null(options.Scene);
    }

    [Theory]
    [InlineData("--hands|4", "--hands: 4 is not a hand count")]
    [InlineData("--hands|many", "many")]
    [InlineData("--scene|Casino", "unknown scene \"Casino\"")]
    [InlineData("--seed|x", "x")]
    [InlineData("--variant|Bogus", "unknown variant \"Bogus\"")]
    [InlineData("--screenshot|a.png|--script|deal; wait forever", "wait needs a number of seconds")]
    [InlineData("--script|click 2000 10", "click needs a canvas point")]
    [InlineData("--screenshot", "--screenshot")]
    [InlineData("--no-such-option", "--no-such-option")]
    public void BadOptionsAreRefusedWithOneLineAndExitTwo(string args, string expected)
    {
        var (code, options, error) = Parse(args.Split('|'));

        Assert.Equal(CommandLineApp.ExitBadInput, code);
        Assert.Null(options);
        Assert.Contains(expected, error);
        Assert.Single(error.Trim().Split('\n'));
    }

    [Fact]
    public void HelpListsTheGameOptions()
    {
        var output = new StringWriter();
        var code = CommandLineApp.Run(["--help"], output, new StringWriter(), _ => 99);

        Assert.Equal(0, code);
        foreach (var option in new[] { "--screenshot", "--seed", "--script", "--home", "--verbose", "--variant", "--hands", "--scene" })
        {
            Assert.Contains(option, output.ToString());
        }
    }

    private static (int Code, GameOptions? Options, string Error) Parse(params string[] args)
    {
        GameOptions? seen = null;
        var error = new StringWriter();
        var code = CommandLineApp.Run(args, new StringWriter(), error, options =>
        {
            seen = options;
            return 0;
        });
        return (code, seen, error.ToString());
    }
}
