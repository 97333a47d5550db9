namespace VideoPoker.Platform.Services;

/// <summary>The machine's clock.</summary>
public sealed class SystemClock : IClock
{
    public long LocalNowTicks => DateTime.Now.Ticks;

    public DateOnly Today => DateOnly.FromDateTime(DateTime.Now);

    public long UtcNowUnixSeconds => DateTimeOffset.UtcNow.ToUnixTimeSeconds();
}
