/*
 * Starts the game on a virtual display with an empty home folder, waits for its log to show that
 * it is up, then sends the signal. The game must end by itself within 30 seconds with exit code 0
 * and leave a settings file behind. The case runs once for SIGTERM and once for SIGINT.
 */
using System.Diagnostics;
using VideoPoker.Platform.Services;

namespace VideoPoker.Tests.Desktop;

/// <summary>A polite kill of the running game (Ctrl+C, SIGTERM) quits it normally: exit 0, settings saved.</summary>
public sealed class QuitSignalTests : IDisposable
{
    private const int SigTerm = 15;
    private const int SigInt = 2;

    private readonly string _folder = Directory.CreateTempSubdirectory("videopoker-signal-").FullName;
    private VideoPoker.Desktop.Hosting.VirtualDisplay? _display;

    /// <summary>
    /// The display is null when the test failed before starting one. It is stopped before the
    /// folder is deleted.
    /// </summary>
    public void Dispose()
    {
        _display?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private static int SendSignal(int pid, int signal)
    {
        // Process.Kill would send SIGKILL, which a program cannot handle, so the kill command
        // sends the chosen signal. Its exit code is 0 when the signal was sent.
        using var kill = Process.Start("kill", [$"-{signal}", pid.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        return kill.ExitCode;
    }

    [WindowTheory]
    [InlineData(SigTerm)]
    [InlineData(SigInt)]
    public void ASignalQuitsTheWindowNormallyAndSavesTheSettings(int signal)
    {
        var display = StartDisplay();
        var home = Path.Combine(_folder, "home");
        var start = new ProcessStartInfo(DesktopProcess.Executable())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("--home");
        start.ArgumentList.Add(home);
        start.Environment["DISPLAY"] = display;
        start.Environment.Remove("WAYLAND_DISPLAY");
        // Points ALSA's default device at its null plug-in, so the game needs no sound card.
        var alsa = Path.Combine(_folder, "alsa-null.conf");
        File.WriteAllText(alsa, "pcm.!default { type null }\nctl.!default { type null }\n");
        start.Environment["ALSA_CONFIG_PATH"] = alsa;
        using var game = Process.Start(start)!;
        // Both pipes are drained while the game runs; a full pipe would block its writes and it
        // might never quit.
        var output = game.StandardOutput.ReadToEndAsync();
        var error = game.StandardError.ReadToEndAsync();
        var log = Path.Combine(home, FileDiagnosticLog.FileName);
        var deadline = DateTime.UtcNow.AddSeconds(60);
        // The settings file's first-run line is written just before the first scene opens.
        while (!(File.Exists(log) && File.ReadAllText(log).Contains("Settings file", StringComparison.Ordinal)) && !game.HasExited && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(50);
        }
        // The awaited line comes before the first scene, so this gives the scene time to open. The
        // check after it catches a game that ended during either wait.
        Thread.Sleep(500);
        if (game.HasExited)
        {
            Assert.Fail($"the game ended early: {game.ExitCode}\n{error.Result}");
        }
        Assert.Equal(0, SendSignal(game.Id, signal));
        if (!game.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            // Disposing a Process does not stop it, so without this the game would outlive the
            // failed test.
            game.Kill();
            Assert.Fail("the game did not quit on the signal");
        }
        Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}\n{output.Result}\n{error.Result}");
        Assert.True(File.Exists(Path.Combine(home, JsonSettingsStore.FileName)), "the settings were not saved");
    }

    // A display of the test's own, answering before the game starts.
    private string StartDisplay() => (_display = DesktopProcess.StartDisplay()).Name;
}
