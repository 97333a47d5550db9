using VideoPoker.Platform.Services;

namespace VideoPoker.Tests.Desktop;

/// <summary>
/// The linux-x64 release of <c>./package</c> on a machine without .NET: what ships in it, its
/// command line, and its window under a virtual display, each against the development build.
/// </summary>
/// <remarks>The release is built once for the whole run (<see cref="ReleaseBuild"/>).</remarks>
public sealed class ReleaseTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("videopoker-release-test-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void TheReleaseIsTheExecutableWithRaylibTheFontsAndAReadmeThatNamesTheVersion()
    {
        var release = ReleaseBuild.Require();

        var files = Directory.EnumerateFiles(release.Folder, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(release.Folder, f))
            .Order(StringComparer.Ordinal);
        Assert.Equal(
            ["Assets/Fonts/DejaVuSans-Bold.ttf", "Assets/Fonts/DejaVuSans.ttf", "Assets/Fonts/LICENSE-DejaVu.txt", "README.txt",
             "libe_sqlite3.so", "libraylib.so", "videopoker"],
            files);
        var version = DesktopProcess.Run(["--version"], new Dictionary<string, string?>()).Output.Trim().Split('+')[0];
        Assert.Matches(@"^\d+\.\d+\.\d+$", version);
        var readme = File.ReadAllText(Path.Combine(release.Folder, "README.txt"));
        Assert.StartsWith($"Video Poker {version} (linux-x64)\n", readme);
        Assert.DoesNotContain("@", readme);
        Assert.Contains("libraylib.so", readme);
        Assert.Contains("~/.config/VideoPoker", readme);
        Assert.Contains("1 2 3 4 5", readme);
    }

    [WindowFact]
    public void TheReleaseRunsWhereNoDotnetCanBeFound()
    {
        var release = ReleaseBuild.Require();

        var where = release.RunHidden("sh", ["-c", "command -v dotnet || echo none; echo \"root=${DOTNET_ROOT:-unset}\""],
            new Dictionary<string, string?>());
        Assert.Equal("none\nroot=unset\n", where.Output);
        if (release.HidesInstallations)
        {
            foreach (var folder in release.HiddenInstallations)
            {
                var listing = release.RunHidden("ls", ["-A", folder], new Dictionary<string, string?>());
                Assert.True(listing.ExitCode == 0 && listing.Output == "", $"{folder} is not hidden: {listing.Output}{listing.Error}");
            }
        }

        var run = release.Run(["--version"], new Dictionary<string, string?>());
        Assert.True(run.ExitCode == 0, run.Ending);
        // The version, not the commit it was built from: the development build may predate the last commit.
        static string Version(string output) => output.Split('+')[0].Trim();
        Assert.Equal(Version(DesktopProcess.Run(["--version"], new Dictionary<string, string?>()).Output), Version(run.Output));
    }

    public static TheoryData<string[]> Commands => new()
    {
        { ["classify", "--variant", "kDeucesWild", "As", "Ks", "Qs", "2d", "2h"] },
        { ["rtp", "--variant", "kDoubleDoubleBonusPoker"] },
        { ["advise", "--variant", "kJokerPoker", "--bet", "5", "As", "X", "Qs", "Js", "3d"] },
        { ["simulate", "--variant", "kDoubleBonusPoker", "--hands", "10", "--games", "40", "--seed", "3", "--holds", "best"] },
        { ["classify", "--variant", "nope", "As"] },
        { ["--hands", "7"] },
    };

    /// <summary>The trimmed command line (System.CommandLine, the analysis, the table's controller) answers as the development build.</summary>
    [WindowTheory]
    [MemberData(nameof(Commands))]
    public void TheReleaseAnswersTheCommandLineAsTheDevelopmentBuildDoes(string[] args)
    {
        var release = ReleaseBuild.Require();
        var expected = DesktopProcess.Run(args, new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        var actual = release.Run(args, new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(expected, actual);
    }

    [WindowFact]
    public void TheReleaseDrawsTheLobbyWithItsFontsAndReadsRaylibsSymbols()
    {
        var release = ReleaseBuild.Require();
        var shot = Path.Combine(_folder, "lobby.png");
        var home = Path.Combine(_folder, "home");

        var result = release.Run(["--screenshot", shot, "--scene", "Lobby", "--home", home], WindowEnvironment());

        Assert.True(result.ExitCode == 0, result.Ending);
        var log = File.ReadAllText(Path.Combine(home, FileDiagnosticLog.FileName));
        // The fonts beside the executable were found and loaded.
        Assert.DoesNotContain("Font not found", log);
        Assert.DoesNotContain("Font could not be loaded", log);
        // The input hook found raylib's own functions in the library beside the executable.
        Assert.DoesNotContain("may be missed", log);
        var image = PngReader.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(image.DistinctColours() > 200, "the lobby is nearly blank");
        // The cash read-out in gold at the top left, drawn in the bundled font.
        Assert.True(image.CountNear(20, 30, 220, 40, (255, 214, 80), 40) > 300, "no cash read-out on the lobby");
    }

    /// <summary>
    /// A seeded game at the table (deal, two holds, draw, pays on ten hands) ends on the very
    /// picture the development build draws, and saves the same wallet and session statistics
    /// (written by the JSON serializer): the trimmer kept everything the game reaches.
    /// </summary>
    [WindowFact]
    public void TheReleasePlaysATableGameToTheSamePictureAsTheDevelopmentBuild()
    {
        var release = ReleaseBuild.Require();
        string[] game = ["--variant", "DeucesWild", "--hands", "10", "--seed", "7", "--script", "deal; hold 0; hold 1; deal; wait 4"];
        var expectedShot = Path.Combine(_folder, "development.png");
        var actualShot = Path.Combine(_folder, "release.png");

        var expected = DesktopProcess.Run(["--screenshot", expectedShot, "--home", Path.Combine(_folder, "a"), .. game], WindowEnvironment());
        var actual = release.Run(["--screenshot", actualShot, "--home", Path.Combine(_folder, "b"), .. game], WindowEnvironment());

        Assert.True(expected.ExitCode == 0, "development build: " + expected.Ending);
        Assert.True(actual.ExitCode == 0, "release: " + actual.Ending);
        var want = PngReader.Read(expectedShot);
        var got = PngReader.Read(actualShot);
        Assert.True(want.DistinctColours() > 200, "the table is nearly blank");
        Assert.Equal((want.Width, want.Height), (got.Width, got.Height));
        var (count, left, top, right, bottom) = (0, int.MaxValue, int.MaxValue, -1, -1);
        for (var y = 0; y < want.Height; y++)
        {
            for (var x = 0; x < want.Width; x++)
            {
                if (want[x, y] != got[x, y])
                {
                    (count, left, top, right, bottom) = (count + 1, Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
                }
            }
        }
        Assert.True(count == 0, $"{count} pixels differ, within x {left}..{right}, y {top}..{bottom}");

        var wantSaved = new JsonSettingsStore(Path.Combine(_folder, "a", JsonSettingsStore.FileName), NullDiagnosticLog.Instance);
        var gotSaved = new JsonSettingsStore(Path.Combine(_folder, "b", JsonSettingsStore.FileName), NullDiagnosticLog.Instance);
        Assert.Empty(gotSaved.LoadProblems);
        foreach (var key in new[] { "gameCoins", "sessionStats.kDeucesWild" })
        {
            Assert.NotEqual("", wantSaved.GetString(key));
            Assert.Equal(wantSaved.GetString(key), gotSaved.GetString(key));
        }
        Assert.DoesNotContain(" ERROR ", File.ReadAllText(Path.Combine(_folder, "b", FileDiagnosticLog.FileName)));
    }

    // No display (the screenshot mode starts its own virtual one) and a null sound device.
    private Dictionary<string, string?> WindowEnvironment()
    {
        var alsa = Path.Combine(_folder, "alsa-null.conf");
        File.WriteAllText(alsa, "pcm.!default { type null }\nctl.!default { type null }\n");
        return new Dictionary<string, string?>
        {
            ["DISPLAY"] = null,
            ["WAYLAND_DISPLAY"] = null,
            ["ALSA_CONFIG_PATH"] = alsa,
            ["VIDEOPOKER_HOME"] = null,
        };
    }
}
