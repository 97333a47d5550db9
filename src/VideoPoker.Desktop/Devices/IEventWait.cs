namespace VideoPoker.Desktop.Devices;

/// <summary>How the window loop waits between frames when nothing on screen is due to change.</summary>
internal interface IEventWait : IDisposable
{
    /// <summary>True when <see cref="Wait"/> returns as soon as an input event comes (not merely after a short sleep).</summary>
    bool WakesOnInput { get; }

    /// <summary>
    /// Waits up to <paramref name="seconds"/>, or less: the window's events that came meanwhile
    /// are processed as raylib's own poll would (so the next frame reads them). Main thread only.
    /// </summary>
    void Wait(double seconds);

    /// <summary>Ends a <see cref="Wait"/> at once (or the next one, when none is running); from any thread (a signal, a worker).</summary>
    void Interrupt();
}
