/*
 * Starts the game as a separate process on a prepared data folder and checks what it leaves
 * behind. Each test first puts a damaged or unusual file into Home, then calls Run, which takes a
 * screenshot of the lobby and ends, and finally reads the exit code, the error stream and the
 * files in Home. Exit code 0 is required throughout: a bad file may cost a message but not the
 * start.
 */
using System.Text;
using VideoPoker.Platform.Services;
using VideoPoker.Tests.Platform;

namespace VideoPoker.Tests.Desktop;

/// <summary>
/// The built game started on data folders whose files once stopped it: settings that are not
/// valid UTF-8, that are a named pipe or an endless device, and a log on a full disk.
/// </summary>
public sealed class DamagedFilesStartupTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every case gets its own folder, and
    /// Dispose deletes it.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("videopoker-damaged-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Home => Path.Combine(_folder, "home");

    private string SettingsPath => Path.Combine(Home, JsonSettingsStore.FileName);

    /// <summary>
    /// The first text holds a character that the test turns into an invalid byte. The second is
    /// plain ASCII whose JSON escape names half of a surrogate pair, so it only becomes invalid
    /// text once it is decoded.
    /// </summary>
    public static TheoryData<string> DamagedTexts =>
    [
        "{ \"strings\": { \"gameCoins\": \"1234.50\", \"name\": \"\u00ff\" } }",
        "{ \"strings\": { \"gameCoins\": \"1234.50\", \"name\": \"\\ud800\" } }",
    ];

    [WindowTheory]
    [MemberData(nameof(DamagedTexts))]
    public void TextsThatAreNotValidTextNeitherStopTheGameNorLoseTheWallet(string content)
    {
        Directory.CreateDirectory(Home);
        // U+00FF stands for the byte 0xFF, which UTF-8 never uses.
        byte[] bytes = [.. content.Split('\u00ff').Select(Encoding.UTF8.GetBytes).Aggregate((a, b) => [.. a, 0xFF, .. b])];
        File.WriteAllBytes(SettingsPath, bytes);
        var result = Run();

        Assert.True(result.ExitCode == 0, result.Ending);
        Assert.Contains("\"name\" in \"strings\" is not valid text", result.Error);
        // The damaged file must be kept under its other name, byte for byte.
        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(Home, JsonSettingsStore.DamagedFileName)));
        // Opens the settings the game left behind: they must load without problems and still hold
        // the coins, although the name beside them was damaged.
        var settings = new JsonSettingsStore(SettingsPath, NullDiagnosticLog.Instance);
        Assert.Empty(settings.LoadProblems);
        Assert.Equal("1234.50", settings.GetString("gameCoins"));
    }

    public static TheoryData<string, string> NotFiles => new()
    {
        { "named pipe", "is a named pipe, not a regular file" },
        { "/dev/zero", "is a device, not a regular file" },
        { "/dev/urandom", "is a device, not a regular file" },
    };

    [WindowTheory]
    [MemberData(nameof(NotFiles))]
    public void SettingsThatAreNoFileNeitherHangTheGameNorAreReplaced(string kind, string problem)
    {
        Directory.CreateDirectory(Home);
        // The other kinds are device paths, so the same word serves as the target of the symbolic
        // link.
        if (kind == "named pipe")
        {
            UnusualFiles.MakeNamedPipe(SettingsPath);
        }
        else
        {
            File.CreateSymbolicLink(SettingsPath, kind);
        }
        var result = Run();

        Assert.True(result.ExitCode == 0, result.Ending);
        Assert.Contains(problem, result.Error);
        Assert.Contains("the file could not be read at start, and is not written over", File.ReadAllText(Path.Combine(Home, FileDiagnosticLog.FileName)));
        // The pipe or the link must still be in place after the run; a save that replaced it with
        // a regular file would change the kind or lose the link's target.
        Assert.Equal(kind == "named pipe" ? FileKind.Pipe : FileKind.Device, FileKinds.Of(SettingsPath, out _));
        Assert.Equal(kind == "named pipe" ? null : kind, new FileInfo(SettingsPath).LinkTarget);
    }

    [WindowFact]
    public void ALogOnAFullDiskNeitherStopsTheGameNorSaysSoMoreThanOnce()
    {
        Directory.CreateDirectory(Home);
        // Opening /dev/full works, but every write to it fails with "No space left on device",
        // which is what a full disk does to the log.
        File.CreateSymbolicLink(Path.Combine(Home, FileDiagnosticLog.FileName), "/dev/full");
        var result = Run();

        Assert.True(result.ExitCode == 0, result.Ending);
        var said = result.Error.Split('\n').Where(l => l.Contains("cannot be written any more", StringComparison.Ordinal)).ToList();
        Assert.Single(said);
        Assert.Contains("No space left on device", said[0]);
        // Losing the log must not keep the settings from being saved.
        Assert.True(File.Exists(SettingsPath), "the settings were not saved");
    }

    private DesktopProcess.Result Run()
    {
        // Points ALSA at its null device, so the run needs no sound card. The display variables
        // are null for the same reason, and VIDEOPOKER_HOME is null so that only --home names the
        // data folder.
        var alsa = Path.Combine(_folder, "alsa-null.conf");
        File.WriteAllText(alsa, "pcm.!default { type null }\nctl.!default { type null }\n");
        return DesktopProcess.Run(
            ["--screenshot", Path.Combine(_folder, "shot.png"), "--scene", "Lobby", "--home", Home],
            new Dictionary<string, string?>
            {
                ["DISPLAY"] = null,
                ["WAYLAND_DISPLAY"] = null,
                ["ALSA_CONFIG_PATH"] = alsa,
                ["VIDEOPOKER_HOME"] = null,
            },
            TimeSpan.FromMinutes(1));
    }
}
