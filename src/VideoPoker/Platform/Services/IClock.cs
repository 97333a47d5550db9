namespace VideoPoker.Platform.Services;

/// <summary>Wall-clock time for the timed rewards (chest, wheel, offers).</summary>
public interface IClock
{
    /// <summary>Local time now, in 100-nanosecond ticks since 0001-01-01 (as <see cref="DateTime.Ticks"/>).</summary>
    long LocalNowTicks { get; }

    /// <summary>Today's local calendar date.</summary>
    DateOnly Today { get; }

    /// <summary>Current UTC time as whole seconds since 1970-01-01.</summary>
    long UtcNowUnixSeconds { get; }
}
