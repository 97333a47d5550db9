using VideoPoker.Platform.Services;

namespace VideoPoker.Platform.Testing;

/// <summary>
/// A clock that moves only when told: <see cref="Advance(TimeSpan)"/>, <see cref="Set"/>, or a
/// <see cref="HeadlessGame"/> step. Its wall clock can be set back or forward without time
/// passing, and its time zone changed, as a player can do to a device.
/// </summary>
/// <remarks>
/// Local time is <see cref="LocalNow"/>; UTC is local time less <see cref="UtcOffset"/>. The
/// default start is 2026-01-01 12:00 local, UTC offset zero. Time passing (a positive
/// <see cref="Advance(TimeSpan)"/>, every headless frame) moves the wall clock and the monotonic
/// reading together; <see cref="Set"/>, <see cref="MoveWallClock"/>, a negative advance and
/// <see cref="ChangeTimeZone"/> move only the wall clock.
/// </remarks>
public sealed class ManualClock : IClock
{
    // The monotonic reading starts far from any wall time, as a real one does.
    private const long MonotonicOrigin = 7 * TimeSpan.TicksPerDay;

    private long _ticks;
    private double _fraction;
    private long _monotonic = MonotonicOrigin;

    public ManualClock()
        : this(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Unspecified))
    {
    }

    public ManualClock(DateTime localNow) => Set(localNow);

    /// <summary>The local date and time now.</summary>
    public DateTime LocalNow => new(_ticks, DateTimeKind.Unspecified);

    /// <summary>The UTC date and time now.</summary>
    public DateTime UtcNow => new(UtcNowTicks, DateTimeKind.Utc);

    /// <summary>
    /// Local time minus UTC (positive east of Greenwich). Setting it keeps the local time and so
    /// moves UTC; <see cref="ChangeTimeZone"/> keeps UTC, as a time-zone change does.
    /// </summary>
    public TimeSpan UtcOffset { get; set; }

    public long LocalNowTicks => _ticks;

    public DateOnly Today => DateOnly.FromDateTime(LocalNow);

    public long UtcNowUnixSeconds => (long)Math.Floor((UtcNowTicks - DateTime.UnixEpoch.Ticks) / (decimal)TimeSpan.TicksPerSecond);

    public long UtcNowTicks => _ticks - UtcOffset.Ticks;

    public long MonotonicTicks => _monotonic;

    /// <summary>Sets the wall clock to a local date and time (earlier or later); no time passes.</summary>
    public void Set(DateTime localNow)
    {
        _ticks = localNow.Ticks;
        _fraction = 0;
    }

    /// <summary>
    /// Time passes: the wall clock and the monotonic reading move together. A negative span sets
    /// the wall clock back instead (no time passes, the monotonic reading stays).
    /// </summary>
    public void Advance(TimeSpan span)
    {
        MoveWallClock(span);
        if (span > TimeSpan.Zero)
        {
            _monotonic += span.Ticks;
        }
    }

    /// <summary>Moves the wall clock either way without time passing, as a player setting the clock does.</summary>
    public void MoveWallClock(TimeSpan span) =>
        _ticks = Math.Clamp(_ticks + span.Ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks);

    /// <summary>Moves to another time zone: UTC stays, the local time follows the new offset.</summary>
    public void ChangeTimeZone(TimeSpan utcOffset)
    {
        MoveWallClock(utcOffset - UtcOffset);
        UtcOffset = utcOffset;
    }

    /// <summary>Time passes by seconds; fractions of a tick carry over, so many small steps add up exactly.</summary>
    public void AdvanceSeconds(double seconds)
    {
        if (!double.IsFinite(seconds))
        {
            return;
        }
        var exact = seconds * TimeSpan.TicksPerSecond + _fraction;
        var whole = Math.Floor(exact);
        _fraction = exact - whole;
        Advance(TimeSpan.FromTicks((long)whole));
    }
}
