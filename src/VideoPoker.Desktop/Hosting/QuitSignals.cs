using System.Runtime.InteropServices;
using VideoPoker.Platform;
using VideoPoker.Platform.Services;

namespace VideoPoker.Desktop.Hosting;

/// <summary>
/// Turns Ctrl+C in the terminal, a closed terminal and a polite kill (SIGINT, SIGHUP, SIGTERM)
/// into a normal quit: the window loop ends after the frame, the quitting hooks run and the
/// settings are saved. A second signal while the first is pending ends the process at once.
/// </summary>
/// <remarks>
/// <para>
/// A quit in the middle of a game loses nothing: the table's quitting hook pays a game whose draw
/// has been made before the process ends, and a dealt game still waiting for holds is on disk
/// already and resumes at the next start (even after the second signal, or a SIGKILL).
/// </para>
/// <para>
/// Registered before the game starts, so a signal during start-up is not lost: it is held until
/// <see cref="Attach"/> hands over the engine, which then quits after its first frame.
/// </para>
/// </remarks>
internal sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = [];
    private volatile Engine? _engine;
    private volatile bool _pending;

    private QuitSignals(IDiagnosticLog log)
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGHUP, PosixSignal.SIGTERM })
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (Exception e) when (e is PlatformNotSupportedException or IOException)
            {
                log.LogDebug($"Signal {signal} is not available here: {e.Message}");
            }
        }
    }

    public static QuitSignals Register(IDiagnosticLog log) => new(log);

    /// <summary>From now on a signal asks <paramref name="engine"/> to quit (at once, when one came during start-up).</summary>
    public void Attach(Engine engine)
    {
        _engine = engine;
        if (_pending)
        {
            engine.RequestQuit();
        }
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
        _registrations.Clear();
    }

    private void OnSignal(PosixSignalContext context)
    {
        if (_pending)
        {
            // Asked twice: the default action ends the process.
            return;
        }
        _pending = true;
        context.Cancel = true;
        _engine?.RequestQuit();
    }
}
