using System.Diagnostics;

namespace VideoPoker.Platform.Services;

/// <summary>The machine's clock; the monotonic reading is the high-resolution performance counter.</summary>
/// <remarks>
/// On Linux the performance counter stands still while the machine sleeps, so a wait measured
/// while the game runs does not count the sleep; the next start counts it from the wall clock.
/// </remarks>
public sealed class SystemClock : IClock
{
    private readonly long _origin = Stopwatch.GetTimestamp();

    public long LocalNowTicks => DateTime.Now.Ticks;

    public DateOnly Today => DateOnly.FromDateTime(DateTime.Now);

    public long UtcNowUnixSeconds => DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    public long UtcNowTicks => DateTime.UtcNow.Ticks;

    public long MonotonicTicks => Stopwatch.GetElapsedTime(_origin).Ticks;
}
