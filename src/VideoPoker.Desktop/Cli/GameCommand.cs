/*
 * Declares the options of the root command and turns a parsed command line into one GameOptions,
 * which it hands to the runGame callback. Bad values are caught by validators while parsing, and
 * CommandLineApp.Run then prints the first error and never reaches the action. The script and
 * variant validators only test the text and discard what they parsed, so GameOptions carries both
 * as typed. The scene is the exception: it is replaced by the listed spelling of its name.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using VideoPoker.Play;

namespace VideoPoker.Desktop.Cli;

/// <summary>The options of the root command, which starts the game (window or screenshot run).</summary>
internal static class GameCommand
{
    /// <summary>The option of a screenshot run, which writes to the console it was started from.</summary>
    public const string ScreenshotOption = "--screenshot";

    /// <summary>
    /// Adds the game's options to <paramref name="root"/> and makes the root run
    /// <paramref name="runGame"/>; <c>--scene</c> also opens the <paramref name="added"/> scenes.
    /// </summary>
    public static void Configure(RootCommand root, Func<GameOptions, int> runGame, IReadOnlyList<AddedScene> added)
    {
        // One list serves the help text, the validator and the lookup in the action, so a name
        // that is accepted can also be found.
        var sceneNames = GameOptions.SceneNames(added);
        var screenshot = PathOption.Create(ScreenshotOption, "a file");
        screenshot.Description = "Run without a person: play the --script, wait until the screen settles, write it as a PNG and exit.";
        screenshot.HelpName = "FILE";
        // The whole int range is accepted, negative numbers and 0 included.
        var seed = WholeNumberOption.CreateOptional("--seed", int.MinValue, int.MaxValue);
        seed.Description = "Fixed seed for the shuffles, so a run repeats exactly; in the window, a practice game that saves nothing.";
        seed.HelpName = "N";
        var script = new Option<string?>("--script")
        {
            Description = "Presses for --screenshot, separated by ';': button names (\"deal\", \"hold 0\"), \"wait SECONDS\", \"click X Y\", \"key NAME\".",
            HelpName = "STEPS",
        };
        script.Validators.Add(ValidateScript);
        var home = PathOption.Create("--home", "a folder");
        home.Description = "Data folder for settings and the log (default: VIDEOPOKER_HOME, else the user's application-data folder).";
        home.HelpName = "DIR";
        var verbose = new Option<bool>("--verbose")
        {
            Description = "Also write debug lines to the log (raylib's own among them) and copy every line to standard error; with --frame-stats, print every frame's time.",
        };
        var frameStats = new Option<bool>("--frame-stats")
        {
            Description = "With --screenshot, print the median and worst frame time and what the frames drew.",
        };
        var variant = new Option<string?>("--variant")
        {
            Description = "Start at the table with this variant (a name such as kJacksOrBetter or JacksOrBetter, or its number 1 to 42).",
            HelpName = "NAME",
        };
        variant.Validators.Add(ValidateVariant);
        // The upper bound is the last entry of HandCounts, so that array has to stay in ascending
        // order; the array itself is passed too, as the counts to choose from.
        var hands = WholeNumberOption.CreateOptional("--hands", 1, GameStateManager.HandCounts[^1], GameStateManager.HandCounts);
        hands.Description = "Number of hands at the table: " + string.Join(", ", GameStateManager.HandCounts) + ".";
        hands.HelpName = "N";
        var scene = new Option<string?>("--scene")
        {
            Description = "Scene to start in: " + string.Join(", ", sceneNames) + ".",
            HelpName = "NAME",
        };
        scene.Validators.Add(result => ValidateScene(result, sceneNames));
        var noVideos = new Option<bool>("--no-videos")
        {
            Description = "The sandbox advertising service reports no rewarded video available.",
        };

        // An option missing from this array is not recognised on the command line, even if it is
        // created above and read in the action below.
        foreach (Option option in new Option[] { screenshot, seed, script, home, verbose, frameStats, variant, hands, scene, noVideos })
        {
            root.Options.Add(option);
        }

        root.SetAction(parse =>
        {
            // Null when --scene was not given; GameOptions.Scene then stays null too, and no
            // lookup is made.
            var sceneName = parse.GetValue(scene);
            // The lookup for Scene ignores case as ValidateScene does, so First finds a match and
            // does not throw. With a scene listed as "Lobby", typing "LOBBY" stores "Lobby", and
            // later code can compare names exactly.
            var options = new GameOptions
            {
                ScreenshotFile = parse.GetValue(screenshot),
                Seed = parse.GetValue(seed),
                Script = parse.GetValue(script),
                Home = parse.GetValue(home),
                Verbose = parse.GetValue(verbose),
                FrameStats = parse.GetValue(frameStats),
                Variant = parse.GetValue(variant),
                Hands = parse.GetValue(hands),
                NoVideos = parse.GetValue(noVideos),
                AddedScenes = added,
                Scene = sceneName is null ? null : sceneNames.First(n => n.Equals(sceneName, StringComparison.OrdinalIgnoreCase)),
            };
            // The callback's return value becomes the exit code of the run.
            return runGame(options);
        });
    }

    /// <summary>
    /// Parses the whole script before the game starts, so a mistake in a late step is reported
    /// without any step being played. A null value passes, as there is nothing to check.
    /// </summary>
    private static void ValidateScript(OptionResult result)
    {
        var text = result.GetValueOrDefault<string?>();
        if (text is not null && !Screenshot.ScreenshotScript.TryParse(text, out _, out var problem))
        {
            result.AddError($"--script: {problem}");
        }
    }

    /// <summary>
    /// Rejects text that VariantName cannot read. A null value passes.
    /// </summary>
    private static void ValidateVariant(OptionResult result)
    {
        var text = result.GetValueOrDefault<string?>();
        if (text is not null && !VariantName.TryParse(text, out _))
        {
            // Blank text gets a message of its own, since quoting it as an unknown variant would
            // show only empty quotes.
            result.AddError(string.IsNullOrWhiteSpace(text)
                ? "--variant: a variant name or number is needed"
                : $"--variant: unknown variant \"{text}\" (a name such as kJacksOrBetter, or a number from 1 to 42)");
        }
    }

    /// <summary>
    /// Compares without regard to case and lists the accepted names in the error. This comparison
    /// must stay the same as the one in the action: if it accepted more, First would throw there.
    /// </summary>
    private static void ValidateScene(OptionResult result, IReadOnlyList<string> sceneNames)
    {
        var name = result.GetValueOrDefault<string?>();
        if (name is not null && !sceneNames.Any(n => n.Equals(name, StringComparison.OrdinalIgnoreCase)))
        {
            result.AddError($"--scene: unknown scene \"{name}\" (one of {string.Join(", ", sceneNames)})");
        }
    }
}
