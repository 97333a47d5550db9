using System.Diagnostics;
using VideoPoker.Desktop.Cli;
using VideoPoker.History;
using VideoPoker.Tests.Desktop;
using VideoPoker.Tests.Platform;

namespace VideoPoker.Tests.History;

/// <summary>
/// The real executable, killed with SIGKILL while it writes a game and right after a game is
/// stored, then started again: every game is in the history whole and exactly once, or not at all.
/// </summary>
public sealed class HistoryCrashTests : IDisposable
{
    private const string Script = "deal; hold 0; deal; wait 4";

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string Home => _folder.File("home");

    [WindowFact]
    public void AGameKilledInItsTransactionIsAbsentAndAGameKilledRightAfterItsCommitIsThereOnce()
    {
        // Killed inside the game's transaction: after a restart the game is not there, not even in part.
        KillAtProbe("transaction");
        Assert.Empty(Exported());

        // Killed the moment the game committed, before the run could write or close anything else.
        KillAtProbe("committed");
        var afterKill = Exported();
        var game = Assert.Single(afterKill);
        Assert.Equal(("kJacksOrBetter", "5", "1", "H----"), (game[2], game[4], game[5], game[9]));
        Assert.Equal(5, game[15].Split('|').Length);

        // Started again, the game plays on: one more game, the first one still there once.
        var result = DesktopProcess.Run(GameArgs(), Environment(probe: null));
        Assert.True(result.ExitCode == 0, result.Ending);
        var games = Exported();
        Assert.Equal(2, games.Count);
        Assert.Equal(afterKill[0], games[0]);
        Assert.Equal(["1", "2"], games.Select(g => g[0]));
        Assert.Empty(Directory.GetFiles(Home, HistoryDatabase.DamagedPrefix + "*"));
        Assert.DoesNotContain("History:", File.ReadAllText(Path.Combine(Home, "videopoker.log")));
    }

    /// <summary>Runs one game with the writer's hidden probe set, and kills the game with SIGKILL when the probe speaks.</summary>
    private void KillAtProbe(string probe)
    {
        var start = new ProcessStartInfo(DesktopProcess.Executable())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in GameArgs())
        {
            start.ArgumentList.Add(arg);
        }
        foreach (var (key, value) in Environment(probe))
        {
            if (value is null)
            {
                start.Environment.Remove(key);
            }
            else
            {
                start.Environment[key] = value;
            }
        }
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        var said = new List<string>();
        int? pid = null;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            said.Add(line);
            if (line.StartsWith($"history probe: {probe} ", StringComparison.Ordinal))
            {
                pid = int.Parse(line[(line.LastIndexOf(' ') + 1)..], System.Globalization.CultureInfo.InvariantCulture);
                // Process.Kill sends SIGKILL on Linux: nothing of the game runs after it.
                Process.GetProcessById(pid.Value).Kill();
                break;
            }
        }
        if (pid is null)
        {
            process.WaitForExit();
            Assert.Fail("the probe never spoke: " + ProcessEnding.Describe(process.ExitCode, string.Join('\n', said), error.Result, []));
        }
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(1)), "the virtual display did not end after the game was killed");
    }

    private List<string[]> Exported()
    {
        var file = _folder.File("export.csv");
        var output = new StringWriter();
        var error = new StringWriter();
        var code = CommandLineApp.Run(["history", "--export", file, "--home", Home], output, error, _ => 1);
        Assert.True(code == 0, error.ToString());
        return [.. File.ReadAllLines(file).Skip(1).Select(l => l.Split(','))];
    }

    private string[] GameArgs() =>
        ["--screenshot", _folder.File("shot.png"), "--home", Home, "--variant", "kJacksOrBetter", "--hands", "5", "--seed", "7", "--script", Script];

    private Dictionary<string, string?> Environment(string? probe)
    {
        var alsa = _folder.File("alsa-null.conf");
        File.WriteAllText(alsa, "pcm.!default { type null }\nctl.!default { type null }\n");
        return new Dictionary<string, string?>
        {
            ["DISPLAY"] = null,
            ["WAYLAND_DISPLAY"] = null,
            ["ALSA_CONFIG_PATH"] = alsa,
            ["VIDEOPOKER_HOME"] = null,
            ["VIDEOPOKER_HISTORY_PROBE"] = probe,
        };
    }
}
