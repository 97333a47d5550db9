using VideoPoker.Platform.Services;

namespace VideoPoker.Tests.Desktop;

/// <summary>
/// A screenshot run is made for scripts and documentation: it writes its picture and nothing
/// else, neither on the terminal nor in the player's folders, unless asked to.
/// </summary>
public sealed class ScreenshotQuietTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("videopoker-quiet-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void AScreenshotRunPrintsNothingAndWritesOnlyThePicture()
    {
        var home = Path.Combine(_folder, "home");
        Directory.CreateDirectory(home);
        var shot = Path.Combine(_folder, "shots", "table.png");

        var result = Run(home, ["--screenshot", shot, "--variant", "1", "--hands", "3", "--seed", "2", "--script", "deal; hold 0; deal"]);

        Assert.True(result.ExitCode == 0, result.Ending);
        // No frame times without --frame-stats, and raylib's warning about the missing sound device stays off the terminal.
        Assert.Equal("", result.Output);
        Assert.Equal("", result.Error);
        Assert.True(File.Exists(shot), "no screenshot written");
        Assert.Empty(Directory.EnumerateFileSystemEntries(home, "*", SearchOption.AllDirectories));
    }

    [WindowFact]
    public void VerboseShowsRaylibsLinesAsDebugLinesAndFrameStatsTheFrameTimes()
    {
        var home = Path.Combine(_folder, "home");
        var data = Path.Combine(_folder, "data");
        var shot = Path.Combine(_folder, "table.png");

        var result = Run(home, ["--screenshot", shot, "--home", data, "--verbose", "--scene", "Main"]);

        Assert.True(result.ExitCode == 0, result.Ending);
        Assert.DoesNotContain("frame time", result.Output);
        Assert.Contains("DEBUG raylib info: Initializing raylib", result.Error);
        Assert.Contains("DEBUG raylib warning: AUDIO: Failed to initialize playback device", result.Error);
        Assert.Contains("DEBUG raylib info: Initializing raylib", File.ReadAllText(Path.Combine(data, FileDiagnosticLog.FileName)));

        result = Run(home, ["--screenshot", shot, "--home", data, "--frame-stats", "--scene", "Main"]);

        Assert.True(result.ExitCode == 0, result.Ending);
        Assert.StartsWith("frame time: median ", result.Output);
        Assert.Equal("", result.Error);

        // Both: every frame's time, and where it went.
        result = Run(home, ["--screenshot", shot, "--home", data, "--frame-stats", "--verbose", "--scene", "Main"]);

        Assert.True(result.ExitCode == 0, result.Ending);
        // A collection during the frame is told in brackets of its own: "; gen0 collection (background gen0, ...)".
        Assert.Matches(@"(?m)^frame 0: \d+\.\d\d ms \(update \d+\.\d, draw \d+\.\d, present \d+\.\d; \d+ compiled(; [^()]+( \([^()]*\))?)?\)$", result.Output);
        Assert.Contains("frame time: median ", result.Output);
    }

    // The game with no display (it starts its own virtual one) and no sound device at all.
    private DesktopProcess.Result Run(string home, string[] args)
    {
        var noSound = Path.Combine(_folder, "alsa-none.conf");
        File.WriteAllText(noSound, "");
        return DesktopProcess.Run(args, new Dictionary<string, string?>
        {
            ["DISPLAY"] = null,
            ["WAYLAND_DISPLAY"] = null,
            ["ALSA_CONFIG_PATH"] = noSound,
            ["VIDEOPOKER_HOME"] = null,
            ["HOME"] = home,
            ["XDG_CONFIG_HOME"] = null,
            ["XDG_DATA_HOME"] = null,
            ["XDG_CACHE_HOME"] = null,
        });
    }
}
