/*
 * Starts the game afresh for each signal, sends it, then checks the exit code and the settings
 * file; xUnit builds a new instance per case, so each has its own folder.
 */
using VideoPoker.Platform.Services;

namespace VideoPoker.Tests.Desktop;

/// <summary>A polite kill of the running game (Ctrl+C, SIGTERM) quits it normally: exit 0, settings saved.</summary>
public sealed class QuitSignalTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("videopoker-signal-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowTheory]
    [InlineData(RunningWindowGame.SigTerm)]
    [InlineData(RunningWindowGame.SigInt)]
    public void ASignalQuitsTheWindowNormallyAndSavesTheSettings(int signal)
    {
        // Begins absent, so a settings file found there later comes from this run.
        var home = Path.Combine(_folder, "home");
        // Disposed as the method ends, before Dispose deletes the folder holding its home.
        using var game = RunningWindowGame.Start(home);

        Assert.Equal(0, game.Signal(signal));
        var end = game.WaitForExit(TimeSpan.FromSeconds(60));
        // Assert.True rather than Assert.Equal, so a failure shows the game's ending.
        Assert.True(end.ExitCode == 0, end.Ending);
        Assert.True(File.Exists(Path.Combine(home, JsonSettingsStore.FileName)), "the settings were not saved");
    }
}
