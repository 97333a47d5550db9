/*
 * Starts the built game as a separate process in screenshot mode and checks, once it has ended,
 * which files it left on disk. Two tests go through the Run helper, which passes --home; the third
 * calls DesktopProcess.Run itself because it needs a run without that option. The exit code is
 * asserted before the files are read, so a failed start is reported with the process's own output.
 */
using VideoPoker.Platform.Services;

namespace VideoPoker.Tests.Desktop;

/// <summary>The built game keeps its settings file and its log in the data folder given by --home.</summary>
public sealed class DataFolderStartupTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so no test sees another's settings, log or
    /// screenshot.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("videopoker-data-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void AFirstRunWritesTheSettingsFileOnQuitAndLogsThatThereWasNone()
    {
        var home = Path.Combine(_folder, "home");
        var result = Run(home);

        Assert.True(result.ExitCode == 0, result.Ending);
        // Reads the file back through the game's own store class, so it must parse and not merely
        // exist.
        var settings = new JsonSettingsStore(Path.Combine(home, JsonSettingsStore.FileName), NullDiagnosticLog.Instance);
        Assert.Empty(settings.LoadProblems);
        var log = File.ReadAllText(Path.Combine(home, FileDiagnosticLog.FileName));
        Assert.Contains("INFO  Settings file", log);
        Assert.Contains("not found; starting with no saved settings.", log);
        // The option wins over the environment variable.
        Assert.False(Directory.Exists(Path.Combine(_folder, "not-this-one")));
    }

    [WindowFact]
    public void ADamagedSettingsFileNeitherStopsTheGameNorIsLost()
    {
        var home = Path.Combine(_folder, "home");
        Directory.CreateDirectory(home);
        // The text stops where the value of GoldSpins should be, so it is not valid JSON, yet
        // defaultCoins is already complete with the value 2.
        const string Damaged = "{ \"ints\": { \"defaultCoins\": 2, \"GoldSpins\": ";
        File.WriteAllText(Path.Combine(home, JsonSettingsStore.FileName), Damaged);
        var result = Run(home);

        Assert.True(result.ExitCode == 0, result.Ending);
        Assert.Contains("ERROR Settings file", File.ReadAllText(Path.Combine(home, FileDiagnosticLog.FileName)));
        Assert.Contains("is damaged", result.Error);
        // The damaged text must survive unchanged under the other name, while the settings file
        // itself loads cleanly again and still holds the 2 read from before the cut.
        Assert.Equal(Damaged, File.ReadAllText(Path.Combine(home, JsonSettingsStore.DamagedFileName)));
        var settings = new JsonSettingsStore(Path.Combine(home, JsonSettingsStore.FileName), NullDiagnosticLog.Instance);
        Assert.Empty(settings.LoadProblems);
        Assert.Equal(2, settings.GetInt("defaultCoins"));
    }

    [WindowFact]
    public void AScreenshotRunWithoutADataFolderLeavesThePlayersSettingsAlone()
    {
        var config = Path.Combine(_folder, "config");
        var alsa = Path.Combine(_folder, "alsa-null.conf");
        File.WriteAllText(alsa, "pcm.!default { type null }\nctl.!default { type null }\n");
        // With VIDEOPOKER_HOME removed and no --home, the game has only its default location to
        // fall back on; XDG_CONFIG_HOME and HOME point into the temporary folder, so a stray write
        // would land there and not in the real user's profile.
        var result = DesktopProcess.Run(
            ["--screenshot", Path.Combine(_folder, "shot.png")],
            new Dictionary<string, string?>
            {
                ["DISPLAY"] = null,
                ["WAYLAND_DISPLAY"] = null,
                ["ALSA_CONFIG_PATH"] = alsa,
                ["VIDEOPOKER_HOME"] = null,
                ["XDG_CONFIG_HOME"] = config,
                ["HOME"] = _folder,
            });

        Assert.True(result.ExitCode == 0, result.Ending);
        // Nothing at all in the player's folders: no settings, no log, no history.
        Assert.False(Directory.Exists(Path.Combine(config, DataFolder.FolderName)));
    }

    private DesktopProcess.Result Run(string home)
    {
        var alsa = Path.Combine(_folder, "alsa-null.conf");
        File.WriteAllText(alsa, "pcm.!default { type null }\nctl.!default { type null }\n");
        // The null entries remove the display variables the test run may have inherited.
        // VIDEOPOKER_HOME names a folder other than home, which lets a test tell which of the two
        // settings the game obeyed.
        return DesktopProcess.Run(
            ["--screenshot", Path.Combine(_folder, "shot.png"), "--home", home],
            new Dictionary<string, string?>
            {
                ["DISPLAY"] = null,
                ["WAYLAND_DISPLAY"] = null,
                ["ALSA_CONFIG_PATH"] = alsa,
                ["VIDEOPOKER_HOME"] = Path.Combine(_folder, "not-this-one"),
            });
    }
}
