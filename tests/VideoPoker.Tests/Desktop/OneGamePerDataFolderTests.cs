using System.Diagnostics;
using System.Text.Json.Nodes;
using VideoPoker.Desktop.Hosting;
using VideoPoker.Platform.Services;
using VideoPoker.Tests.Platform;

namespace VideoPoker.Tests.Desktop;

/// <summary>
/// One game per data folder: a second game started on a folder in use says so and stops
/// (else the last to quit would overwrite the other's coins); a lock file left behind by a
/// game that died never stops the next start; the tools that only read keep working.
/// </summary>
public sealed class OneGamePerDataFolderTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("videopoker-lock-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void TheLockIsHeldUntilDisposedAndAFolderThatCannotHoldOneIsToldApart()
    {
        var home = Path.Combine(_folder, "home");

        Assert.Equal(DataFolderLock.Outcome.Taken, DataFolderLock.TryTake(home, out var first, out _));
        using (first)
        {
            Assert.Equal(DataFolderLock.Outcome.InUse, DataFolderLock.TryTake(home, out var second, out _));
            Assert.Null(second);
        }
        // The file stays behind, telling a person which process held it; it means nothing without the lock.
        Assert.Contains($"process {Environment.ProcessId}", File.ReadAllText(Path.Combine(home, DataFolderLock.FileName)));
        Assert.Equal(DataFolderLock.Outcome.Taken, DataFolderLock.TryTake(home, out var again, out _));
        again!.Dispose();

        // A data folder that is a file: no lock can be had there, and that is not "in use".
        var notAFolder = Path.Combine(_folder, "file");
        File.WriteAllText(notAFolder, "");
        Assert.Equal(DataFolderLock.Outcome.Unavailable, DataFolderLock.TryTake(notAFolder, out var none, out var problem));
        Assert.Null(none);
        Assert.False(string.IsNullOrEmpty(problem));
    }

    [SyntheticInputFact]
    public void ASecondGameOnAFolderInUseSaysSoAndStopsWhileTheToolsThatReadKeepWorking()
    {
        var home = Path.Combine(_folder, "home");
        using var display = DesktopProcess.StartDisplay();
        using var first = RunningWindowGame.Start(home, display);
        var environment = new Dictionary<string, string?>
        {
            ["DISPLAY"] = display.Name,
            ["WAYLAND_DISPLAY"] = null,
            ["ALSA_CONFIG_PATH"] = DesktopProcess.NullAlsa(_folder),
            [DataFolder.HomeVariable] = null,
        };

        // A screenshot run that would save into the same folder: one line, nothing written.
        var shot = DesktopProcess.Run(["--home", home, "--screenshot", Path.Combine(_folder, "shot.png")], environment);
        Assert.True(shot.ExitCode == DesktopHost.ExitDataFolderInUse, shot.Ending);
        Assert.Equal(DataFolderLock.InUseMessage(home), shot.Error.TrimEnd());
        Assert.Equal("", shot.Output);
        Assert.False(File.Exists(Path.Combine(_folder, "shot.png")));

        // A second window started with no terminal to read its standard error (as from the
        // desktop's menu) says it in a small window too, which a key closes.
        var driver = $$"""
            "$1" --home "$2" >"$3/second-output.txt" 2>"$3/second-error.txt" &
            second=$!
            window=$(timeout 60 xdotool search --sync --name '^{{DataFolderLock.InUseTitle}}$' | head -n 1)
            [ -n "$window" ] || { echo "no message window"; kill "$second"; wait "$second"; exit 99; }
            # A key pressed before the window reads the keyboard is lost: pressed again until it ends.
            while kill -0 "$second" 2>/dev/null; do
              xdotool key --window "$window" space 2>/dev/null
              sleep 0.2
            done
            wait "$second"
            """;
        var second = DesktopProcess.RunProgram("bash", ["-c", driver, "driver", DesktopProcess.Executable(), home, _folder], environment)
            with
        { OutputFiles = [Path.Combine(_folder, "second-output.txt"), Path.Combine(_folder, "second-error.txt")] };
        var secondError = File.ReadAllText(Path.Combine(_folder, "second-error.txt"));
        Assert.True(second.ExitCode == DesktopHost.ExitDataFolderInUse, second.Ending);
        Assert.Equal(DataFolderLock.InUseMessage(home), secondError.TrimEnd());
        Assert.Equal("", File.ReadAllText(Path.Combine(_folder, "second-output.txt")));

        Assert.False(first.HasExited, "the first game ended");
        // The history tools only read, and read while the game runs.
        var stats = DesktopProcess.Run(["history", "--stats", "--home", home], environment);
        Assert.True(stats.ExitCode == 0, stats.Ending);

        Assert.Equal(0, first.Signal(RunningWindowGame.SigTerm));
        var end = first.WaitForExit(TimeSpan.FromSeconds(30));
        Assert.True(end.ExitCode == 0, end.Ending);
        // Once the first has quit, the folder is free again.
        var after = DesktopProcess.Run(["--home", home, "--screenshot", Path.Combine(_folder, "shot.png")], environment);
        Assert.True(after.ExitCode == 0, after.Ending);
    }

    [WindowFact]
    public void ALockFileLeftBehindByAKilledGameDoesNotStopTheNextStart()
    {
        var home = Path.Combine(_folder, "home");
        using var display = DesktopProcess.StartDisplay();
        using (var killed = RunningWindowGame.Start(home, display))
        {
            Assert.Equal(0, killed.Signal(RunningWindowGame.SigKill));
            var end = killed.WaitForExit(TimeSpan.FromSeconds(30));
            Assert.True(end.ExitCode == 128 + RunningWindowGame.SigKill, end.Ending);
        }
        Assert.True(File.Exists(Path.Combine(home, DataFolderLock.FileName)), "the killed game left no lock file to test with");

        using (var next = RunningWindowGame.Start(home, display))
        {
            Assert.Equal(0, next.Signal(RunningWindowGame.SigTerm));
            var end = next.WaitForExit(TimeSpan.FromSeconds(30));
            Assert.True(end.ExitCode == 0, end.Ending);
        }

        // A lock file of another machine's or an older game's, with anything in it, counts for nothing either.
        File.WriteAllText(Path.Combine(home, DataFolderLock.FileName), "Video Poker is running with this data folder: process 1\n");
        var result = DesktopProcess.Run(["--home", home, "--screenshot", Path.Combine(_folder, "shot.png")],
            new Dictionary<string, string?>
            {
                ["DISPLAY"] = display.Name,
                ["WAYLAND_DISPLAY"] = null,
                ["ALSA_CONFIG_PATH"] = DesktopProcess.NullAlsa(_folder),
                [DataFolder.HomeVariable] = null,
            });
        Assert.True(result.ExitCode == 0, result.Ending);
        Assert.NotNull(JsonNode.Parse(File.ReadAllText(Path.Combine(home, JsonSettingsStore.FileName))));
    }

    public static TheoryData<string> LocksThatCannotBeTaken => new()
    {
        "a named pipe", "a folder", "a link to nothing", "an unreadable file", "a data folder that is a file",
    };

    [WindowTheory]
    [MemberData(nameof(LocksThatCannotBeTaken))]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void AFolderWhoseLockCannotBeTakenIsRefusedLikeOneInUse(string kind)
    {
        // As root every file opens: the game then runs without root's right to read any file.
        var withoutReadingAnyFile = kind == "an unreadable file" && !UnusualFiles.PermissionsStopReads;
        if (withoutReadingAnyFile && !DesktopProcess.HasTool("setpriv") && !DesktopProcess.InCi)
        {
            return;
        }
        var home = Path.Combine(_folder, "home");
        Directory.CreateDirectory(home);
        var lockFile = Path.Combine(home, DataFolderLock.FileName);
        switch (kind)
        {
            case "a named pipe":
                UnusualFiles.MakeNamedPipe(lockFile);
                break;
            case "a folder":
                Directory.CreateDirectory(lockFile);
                break;
            case "a link to nothing":
                File.CreateSymbolicLink(lockFile, Path.Combine(_folder, "gone"));
                break;
            case "an unreadable file":
                File.WriteAllText(lockFile, "");
                File.SetUnixFileMode(lockFile, UnixFileMode.None);
                break;
            case "a data folder that is a file":
                Directory.Delete(home);
                File.WriteAllText(home, "a file where the data folder should be");
                break;
        }
        using var display = DesktopProcess.StartDisplay();

        var shot = Path.Combine(_folder, "shot.png");
        string[] args = ["--home", home, "--screenshot", shot];
        var result = withoutReadingAnyFile
            ? DesktopProcess.RunProgram("setpriv",
                ["--bounding-set=-dac_override,-dac_read_search", "--inh-caps=-dac_override,-dac_read_search", DesktopProcess.Executable(), .. args],
                GameEnvironment(display))
            : DesktopProcess.Run(args, GameEnvironment(display));

        Assert.True(result.ExitCode == DesktopHost.ExitDataFolderUnusable, result.Ending);
        var line = Assert.Single(result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"Video Poker cannot start with the data folder {home}: ", line);
        Assert.Equal("", result.Output);
        Assert.False(File.Exists(shot));
        Assert.False(File.Exists(Path.Combine(home, JsonSettingsStore.FileName)));
    }

    /// <summary>
    /// The lock is the operating system's: held by another program through flock, with .NET's own
    /// file locking turned off in the game, a start is still refused.
    /// </summary>
    [WindowTheory]
    [InlineData("1")]
    [InlineData(null)]
    public void AFolderLockedThroughTheSystemIsInUseAlsoWithDotnetFileLockingOff(string? disableLocking)
    {
        var home = Path.Combine(_folder, "home");
        Directory.CreateDirectory(home);
        var start = new ProcessStartInfo("flock", ["--nonblock", Path.Combine(home, DataFolderLock.FileName), "-c", "echo held; read done"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        using var holder = Process.Start(start)!;
        try
        {
            Assert.Equal("held", holder.StandardOutput.ReadLine());
            using var display = DesktopProcess.StartDisplay();
            var environment = GameEnvironment(display);
            environment["DOTNET_SYSTEM_IO_DISABLEFILELOCKING"] = disableLocking;

            var result = DesktopProcess.Run(["--home", home, "--screenshot", Path.Combine(_folder, "shot.png")], environment);

            Assert.True(result.ExitCode == DesktopHost.ExitDataFolderInUse, result.Ending);
            Assert.Equal(DataFolderLock.InUseMessage(home), result.Error.TrimEnd());
        }
        finally
        {
            holder.StandardInput.Close();
            holder.WaitForExit();
        }
    }

    private Dictionary<string, string?> GameEnvironment(VirtualDisplay display) => new()
    {
        ["DISPLAY"] = display.Name,
        ["WAYLAND_DISPLAY"] = null,
        ["ALSA_CONFIG_PATH"] = DesktopProcess.NullAlsa(_folder),
        [DataFolder.HomeVariable] = null,
    };
}
