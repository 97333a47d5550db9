/*
 * Checks how the command line becomes GameOptions, and how bad words are refused. Most tests go
 * through Parse, which runs CommandLineApp with a callback that keeps the options instead of
 * starting the game. The broadest test builds the command tree instead, walks it with EveryOption
 * and tries a bad word on each option found, using the good command lines in s_goodArguments as
 * the base.
 */
using System.CommandLine;
using System.CommandLine.Help;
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
        // The file was given relative to the current folder and must arrive as a full path.
        Assert.Equal(Path.GetFullPath("out/shot.png"), options.ScreenshotFile);
        Assert.Equal(42, options.Seed);
        Assert.Equal("deal; hold 0; wait 1.5; deal", options.Script);
        Assert.Equal("/tmp/vp-home", options.Home);
        Assert.True(options.Verbose && options.FrameStats);
        Assert.Equal("kDeucesWild", options.Variant);
        Assert.Equal(10, options.Hands);
        // The scene was typed as "main"; the options carry the scene's own spelling.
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

    /// <summary>
    /// A | separates the arguments. Demo is refused here because Parse passes no added scenes,
    /// while the test of the check build passes them and gets the same scene accepted.
    /// </summary>
    [Theory]
    [InlineData("--hands|4", "--hands expects one of 1, 2, 3, 5, 10, 25, 50, 100, got '4'")]
    [InlineData("--hands|many", "--hands expects one of 1, 2, 3, 5, 10, 25, 50, 100, got 'many'")]
    [InlineData("--scene|Casino", "unknown scene \"Casino\"")]
    [InlineData("--scene|Demo", "unknown scene \"Demo\" (one of Splash, Lobby, Main")]
    [InlineData("--seed|x", "--seed expects a whole number from -2147483648 to 2147483647, got 'x'")]
    [InlineData("--variant|Bogus", "unknown variant \"Bogus\"")]
    [InlineData("--screenshot|a.png|--script|deal; wait forever", "wait needs a number of seconds")]
    [InlineData("--script|click 2000 10", "click needs a canvas point")]
    [InlineData("--screenshot", "--screenshot")]
    [InlineData("--no-such-option", "--no-such-option")]
    public void BadOptionsAreRefusedWithOneLineAndExitTwo(string args, string expected)
    {
        var (code, options, error) = Parse(args.Split('|'));

        Assert.Equal(CommandLineApp.ExitBadInput, code);
        // The callback was not reached, so a bad option stops the run before the game would start.
        Assert.Null(options);
        Assert.Contains(expected, error);
        // The text is trimmed first because the line end after the message would otherwise count
        // as a second, empty line.
        Assert.Single(error.Trim().Split('\n'));
    }

    [Fact]
    public void TheCheckBuildAlsoStartsInItsCheckScenes()
    {
        GameOptions? seen = null;
        var error = new StringWriter();
        // The last argument adds the check scenes to those that --scene accepts. They must also
        // arrive in AddedScenes, so that the game can register them.
        var code = CommandLineApp.Run(["--scene", "demo"], new StringWriter(), error, options =>
        {
            seen = options;
            return 0;
        }, VideoPoker.Desktop.Checks.CheckScenes.Added);

        Assert.True(code == 0, error.ToString());
        Assert.Equal("Demo", seen!.Scene);
        Assert.Equal(VideoPoker.Desktop.Checks.CheckScenes.Names, seen.AddedScenes.Select(s => s.Name));
    }

    [Fact]
    public void HelpListsTheGameOptions()
    {
        var output = new StringWriter();
        // The callback would return 99, so an exit code of 0 shows that help was printed without
        // starting the game.
        var code = CommandLineApp.Run(["--help"], output, new StringWriter(), _ => 99);

        Assert.Equal(0, code);
        foreach (var option in new[] { "--screenshot", "--seed", "--script", "--home", "--verbose", "--variant", "--hands", "--scene" })
        {
            Assert.Contains(option, output.ToString());
        }
    }

    // A command line each command accepts, for trying one of its options with a bad word.
    private static readonly Dictionary<string, string[]> s_goodArguments = new()
    {
        [""] = [],
        ["tally"] = ["--variant", "1"],
        ["classify"] = ["--variant", "1", "As", "Ks", "Qs", "Js", "9d"],
        ["rtp"] = ["--variant", "1"],
        ["advise"] = ["--variant", "1", "--bet", "5", "As", "Ks", "Qs", "Js", "9d"],
        ["strategy"] = ["--variant", "1", "--bet", "5"],
        ["simulate"] = ["--variant", "1", "--hands", "1", "--games", "1", "--bet", "5", "--seed", "1"],
        ["history"] = ["--stats"],
    };

    /// <summary>
    /// Every option of every command, given a word it cannot take, says so in words: a number
    /// option names itself, what it expects and the word; no message shows a .NET type name.
    /// </summary>
    [Theory]
    [InlineData("x")]
    [InlineData("99999999999999999999")]
    [InlineData("-")]
    public void EveryOptionRefusesABadWordInWords(string word)
    {
        // Only the parser is used below; nothing is invoked, so the callback and the two null
        // writers stay idle.
        var root = CommandLineApp.Build(TextWriter.Null, TextWriter.Null, _ => 99);
        var numberOptions = new List<string>();
        foreach (var (path, option) in EveryOption(root, []))
        {
            var command = string.Join(' ', path);
            // Fails for a command that has no entry in the table. Whoever adds a command has to
            // add a command line it accepts as well.
            Assert.True(s_goodArguments.TryGetValue(command, out var good), $"no good command line for \"{command}\" in {nameof(s_goodArguments)}");
            // Takes the option out of the good arguments before adding it with the bad word, so
            // that it is given once and not refused as a duplicate. For --bet of advise and the
            // word x this gives: advise --variant 1 As Ks Qs Js 9d --bet x.
            string[] args = [.. path, .. Without(good, option.Name), option.Name, word];
            var messages = root.Parse(args).Errors.Select(e => e.Message).ToList();
            var where = string.Join(' ', args);
            // A backtick appears in .NET's names of generic types, such as Nullable`1.
            Assert.DoesNotContain(messages, m => m.Contains("System.", StringComparison.Ordinal) || m.Contains('`', StringComparison.Ordinal));
            // An optional number has the type int? or long?, so the type inside is the one to
            // compare.
            var type = Nullable.GetUnderlyingType(option.ValueType) ?? option.ValueType;
            if (type == typeof(int) || type == typeof(long))
            {
                numberOptions.Add(string.Join(' ', [.. path, option.Name]));
                // The first message is the one checked. It must begin with the option's name and
                // end by quoting the word, for example "--bet expects ..., got 'x'".
                Assert.True(messages.FirstOrDefault() is { } first && first.StartsWith(option.Name + " expects ", StringComparison.Ordinal)
                    && first.EndsWith($", got '{word}'", StringComparison.Ordinal), $"{where}: {string.Join(" / ", messages)}");
            }
        }
        // The walk reached the number options of the game and the tools.
        Assert.Contains("--hands", numberOptions);
        // Without these checks the test would also pass if the walk found no number options at
        // all.
        Assert.Contains("advise --bet", numberOptions);
        Assert.Contains("strategy --bet", numberOptions);
        Assert.Contains("simulate --games", numberOptions);
    }

    // The arguments without the option and its value.
    private static IEnumerable<string> Without(string[] args, string option)
    {
        // Skips the option and the argument after it. For --stats, which has no value, this is
        // harmless because it stands last in its list and the loop simply ends.
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == option)
            {
                i++;
                continue;
            }
            yield return args[i];
        }
    }

    private static IEnumerable<(string[] Path, Option Option)> EveryOption(Command command, string[] path)
    {
        // Help and version come from System.CommandLine and not from the game, so they are left
        // out.
        foreach (var option in command.Options.Where(o => o is not HelpOption and not VersionOption))
        {
            yield return (path, option);
        }
        foreach (var sub in command.Subcommands)
        {
            // Goes down into each subcommand with its name added to the path. The root has an
            // empty path, which joins to the empty key in s_goodArguments.
            foreach (var found in EveryOption(sub, [.. path, sub.Name]))
            {
                yield return found;
            }
        }
    }

    /// <summary>
    /// Runs the game's command line and returns the exit code, the options handed to the callback
    /// and the error text. The options stay null when the callback is not called, which is how the
    /// tests tell a refusal from a start.
    /// </summary>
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
