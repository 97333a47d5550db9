using VideoPoker.Platform.Services;

namespace VideoPoker.Desktop.Devices;

/// <summary>
/// Waits for the window's next event, or a time, with GLFW's own wait: a still screen then costs
/// nothing until the player moves the mouse, presses a key or a timer falls due.
/// </summary>
/// <remarks>
/// raylib's library does not export GLFW's wait; the functions are found with
/// <see cref="RaylibInternals"/>. Waiting between frames (after raylib's poll in <c>EndDrawing</c>,
/// before the next frame reads the input) hands every event to raylib's callbacks and to the
/// <see cref="GlfwEventHook"/> exactly as the poll would, so nothing is lost or seen twice.
/// Where the functions cannot be found, <see cref="SleepingEventWait"/> is used instead.
/// </remarks>
internal sealed unsafe class GlfwEventWait : IEventWait
{
    private static readonly string[] s_functions = ["glfwWaitEventsTimeout", "glfwPostEmptyEvent"];

    private readonly delegate* unmanaged[Cdecl]<double, void> _waitTimeout;
    private readonly delegate* unmanaged[Cdecl]<void> _postEmpty;
    private volatile bool _closed;

    private GlfwEventWait(nint waitTimeout, nint postEmpty)
    {
        _waitTimeout = (delegate* unmanaged[Cdecl]<double, void>)waitTimeout;
        _postEmpty = (delegate* unmanaged[Cdecl]<void>)postEmpty;
    }

    /// <summary>GLFW's wait of the open window, or a short sleep (with a log line saying why) where it cannot be found.</summary>
    public static IEventWait Open(IDiagnosticLog log)
    {
        if (RaylibInternals.TryFind(s_functions, out var at, out var why))
        {
            log.Log("Window: a still screen waits for the next event");
            return new GlfwEventWait(at[0], at[1]);
        }
        log.Log($"Window: {why}; a still screen is drawn at a low rate instead of waiting for events");
        return new SleepingEventWait();
    }

    public bool WakesOnInput => true;

    public void Wait(double seconds)
    {
        if (seconds > 0 && !_closed)
        {
            _waitTimeout(seconds);
        }
    }

    public void Interrupt()
    {
        if (!_closed)
        {
            _postEmpty();
        }
    }

    /// <summary>The window is about to close: later calls do nothing.</summary>
    public void Dispose() => _closed = true;
}
