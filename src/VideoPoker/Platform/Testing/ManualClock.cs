using VideoPoker.Platform.Services;

namespace VideoPoker.Platform.Testing;

/// <summary>
/// A clock that moves only when told: <see cref="Advance(TimeSpan)"/>, <see cref="Set"/>, or a
/// <see cref="HeadlessGame"/> step. It can be set back, as a player can set a device's clock back.
/// </summary>
/// <remarks>
/// Local time is <see cref="LocalNow"/>; UTC is local time less <see cref="UtcOffset"/>. The
/// default start is 2026-01-01 12:00 local, UTC offset zero.
/// </remarks>
public sealed class ManualClock : IClock
{
    private long _ticks;
    private double _fraction;

    public ManualClock()
        : this(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Unspecified))
    {
    }

    public ManualClock(DateTime localNow) => Set(localNow);

    /// <summary>The local date and time now.</summary>
    public DateTime LocalNow => new(_ticks, DateTimeKind.Unspecified);

    /// <summary>Local time minus UTC (positive east of Greenwich).</summary>
    public TimeSpan UtcOffset { get; set; }

    public long LocalNowTicks => _ticks;

    public DateOnly Today => DateOnly.FromDateTime(LocalNow);

    public long UtcNowUnixSeconds => (long)Math.Floor((LocalNow - UtcOffset - DateTime.UnixEpoch).TotalSeconds);

    /// <summary>Jumps to a local date and time (earlier or later).</summary>
    public void Set(DateTime localNow)
    {
        _ticks = localNow.Ticks;
        _fraction = 0;
    }

    /// <summary>Moves the clock; a negative span sets it back.</summary>
    public void Advance(TimeSpan span) => _ticks = Math.Clamp(_ticks + span.Ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks);

    /// <summary>Moves the clock by seconds; fractions of a tick carry over, so many small steps add up exactly.</summary>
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
