using System.Runtime.InteropServices;

namespace VideoPoker.Desktop.Cli;

/// <summary>
/// Ctrl+C (SIGINT) while a long tool runs: the first asks the work to stop through
/// <see cref="Token"/>, so the tool can print what it did so far; a second, while the first is
/// still being handled, ends the process at once as Ctrl+C normally does.
/// </summary>
internal sealed class InterruptSignal : IDisposable
{
    /// <summary>The exit code of a run ended by Ctrl+C (128 + SIGINT), as shells report it.</summary>
    public const int ExitInterrupted = 130;

    private readonly CancellationTokenSource _stop = new();
    private readonly PosixSignalRegistration? _registration;

    private InterruptSignal()
    {
        try
        {
            _registration = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        }
        catch (Exception e) when (e is PlatformNotSupportedException or IOException)
        {
            // No signals here: the tool runs to its end.
        }
    }

    public static InterruptSignal Listen() => new();

    /// <summary>Cancelled once Ctrl+C was pressed.</summary>
    public CancellationToken Token => _stop.Token;

    public void Dispose()
    {
        _registration?.Dispose();
        _stop.Dispose();
    }

    private void OnSignal(PosixSignalContext context)
    {
        if (_stop.IsCancellationRequested)
        {
            // Asked twice: the default action ends the process.
            return;
        }
        context.Cancel = true;
        _stop.Cancel();
    }
}
