namespace VideoPoker.Desktop.Devices;

/// <summary>Where GLFW's wait is out of reach: a short sleep, so a still screen is drawn a few dozen times a second instead of sixty.</summary>
internal sealed class SleepingEventWait : IEventWait
{
    /// <summary>The longest sleep: input waits at most this long on top of a frame.</summary>
    public static readonly TimeSpan LongestSleep = TimeSpan.FromMilliseconds(30);

    private readonly ManualResetEventSlim _interrupt = new();

    public bool WakesOnInput => false;

    public void Wait(double seconds)
    {
        if (seconds > 0)
        {
            _interrupt.Wait(TimeSpan.FromSeconds(Math.Min(seconds, LongestSleep.TotalSeconds)));
            _interrupt.Reset();
        }
    }

    public void Interrupt() => _interrupt.Set();

    public void Dispose() => _interrupt.Dispose();
}
