namespace VideoPoker.Platform.Services;

/// <summary>The clocks of the timed rewards (chest, wheel, offers) and of the log's time stamps.</summary>
/// <remarks>
/// The wall clock (<see cref="UtcNowTicks"/>, and the local time derived from it) is the one the
/// player can set, and the time zone can change under it. <see cref="MonotonicTicks"/> only ever
/// moves forward with the time that passes while the game runs, whatever the wall clock does, so
/// waits measured while the game runs read it.
/// </remarks>
public interface IClock
{
    /// <summary>Local time now, in 100-nanosecond ticks since 0001-01-01 (as <see cref="DateTime.Ticks"/>).</summary>
    long LocalNowTicks { get; }

    /// <summary>Today's local calendar date.</summary>
    DateOnly Today { get; }

    /// <summary>Current UTC time as whole seconds since 1970-01-01.</summary>
    long UtcNowUnixSeconds { get; }

    /// <summary>Current UTC time in 100-nanosecond ticks since 0001-01-01 (as <see cref="DateTime.Ticks"/>).</summary>
    long UtcNowTicks { get; }

    /// <summary>
    /// A reading in 100-nanosecond ticks from an arbitrary origin that never goes back and is not
    /// moved by changes of the wall clock or the time zone; only differences of two readings of
    /// one run mean anything.
    /// </summary>
    long MonotonicTicks { get; }
}
