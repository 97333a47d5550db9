using System.Globalization;
using VideoPoker.Platform;
using VideoPoker.Platform.Services;

namespace VideoPoker.Lobby;

/// <summary>
/// The time of the timed rewards (the bonus chest, the free spin, the daily offer): UTC, in
/// ticks, on a line that the wall clock cannot move backward and that a time zone or daylight
/// saving never touches. Every stored time of a reward is a time on this line.
/// </summary>
/// <remarks>
/// <para>While the game runs the time moves with the monotonic clock
/// (<see cref="IClock.MonotonicTicks"/>) from where it stood at the start, so setting the wall
/// clock either way during play changes no wait.</para>
/// <para>Between runs it moves with the wall clock, from the last reading stored under
/// <see cref="WallKey"/> and <see cref="TimeKey"/> (the wall clock's UTC and this line's time at
/// the same moment): only as far as the wall clock has gone beyond both. A clock set back and
/// put forward again therefore gives back only the time it had taken away, never a wait
/// already counted: alternating the clock earns nothing. On a machine whose clock is never
/// touched the two agree, and the line is plain UTC.</para>
/// <para>A wall clock found earlier than its last reading at a start was set back:
/// <see cref="ClockIsBefore"/> tells each reward whether its own wait started "after now", in
/// which case it starts again from now.</para>
/// <para>One per run (<see cref="Of"/>): it starts at its first reading.</para>
/// </remarks>
public sealed class RewardClock
{
    /// <summary>The wall clock's UTC at the last reading, in ticks as an unsigned decimal.</summary>
    public const string WallKey = "rewardClock.wall";

    /// <summary>This line's time at the last reading, in ticks as an unsigned decimal.</summary>
    public const string TimeKey = "rewardClock.time";

    private readonly GameRun _run;
    private bool _started;
    private long _startTime;
    private long _startMonotonic;
    private long _lagAtStart;

    private RewardClock(GameRun run) => _run = run;

    /// <summary>The rewards' clock of <paramref name="run"/>.</summary>
    public static RewardClock Of(GameRun run)
    {
        ArgumentNullException.ThrowIfNull(run);
        return run.Part(static r => new RewardClock(r));
    }

    /// <summary>The time now on the rewards' line, in UTC ticks.</summary>
    public long NowTicks
    {
        get
        {
            EnsureStarted();
            var passed = Math.Max(0, _run.Clock.MonotonicTicks - _startMonotonic);
            return Math.Min(_startTime + passed, DateTime.MaxValue.Ticks);
        }
    }

    /// <summary>The time now on the rewards' line, in whole UTC seconds since 1970.</summary>
    public long NowUnixSeconds => ToUnixSeconds(NowTicks);

    /// <summary>Whole seconds since 1970 of UTC ticks (rounded down).</summary>
    public static long ToUnixSeconds(long ticks) =>
        (long)Math.Floor((ticks - DateTime.UnixEpoch.Ticks) / (decimal)TimeSpan.TicksPerSecond);

    /// <summary>UTC ticks of whole seconds since 1970, kept within the calendar.</summary>
    public static long FromUnixSeconds(long seconds)
    {
        const long Max = (3_155_378_975_999_999_999L - 621_355_968_000_000_000L) / TimeSpan.TicksPerSecond;
        const long Min = -621_355_968_000_000_000L / TimeSpan.TicksPerSecond;
        return DateTime.UnixEpoch.Ticks + (Math.Clamp(seconds, Min, Max) * TimeSpan.TicksPerSecond);
    }

    /// <summary>
    /// True when the wall clock now reads earlier than it did at <paramref name="ticks"/> of this
    /// line: the clock was set back past that moment.
    /// </summary>
    public bool ClockIsBefore(long ticks)
    {
        EnsureStarted();
        return _run.Clock.UtcNowTicks < ticks - _lagAtStart;
    }

    /// <summary>The local time now minus UTC, to the minute (the present time zone and daylight saving).</summary>
    public TimeSpan UtcOffset
    {
        get
        {
            var clock = _run.Clock;
            var minutes = Math.Round((clock.LocalNowTicks - clock.UtcNowTicks) / (double)TimeSpan.TicksPerMinute);
            return TimeSpan.FromMinutes(minutes);
        }
    }

    /// <summary>
    /// Writes the reading of now (the wall clock and this line) to the settings, in memory: each
    /// reward calls it when it stores a time, so both land in the same write, and the timer at quit.
    /// </summary>
    public void Record(ISettingsStore settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var now = NowTicks;
        settings.SetString(WallKey, _run.Clock.UtcNowTicks.ToString(CultureInfo.InvariantCulture));
        settings.SetString(TimeKey, now.ToString(CultureInfo.InvariantCulture));
    }

    private void EnsureStarted()
    {
        if (_started)
        {
            return;
        }
        _started = true;
        var clock = _run.Clock;
        var wall = clock.UtcNowTicks;
        _startMonotonic = clock.MonotonicTicks;
        _startTime = wall;
        _lagAtStart = 0;
        var settings = _run.Settings;
        if (!settings.HasKey(WallKey) && !settings.HasKey(TimeKey))
        {
            return;
        }
        if (!TryRead(settings, WallKey, out var lastWall) || !TryRead(settings, TimeKey, out var lastTime))
        {
            _run.Log.Log($"Reward clock: \"{WallKey}\" or \"{TimeKey}\" holds no time; counting from the wall clock");
            return;
        }
        // Time passed since the last reading only as far as the clock is now beyond both its own
        // last reading and the line's time then.
        var passed = Math.Max(0, wall - Math.Max(lastWall, lastTime));
        _startTime = Math.Min(lastTime + passed, DateTime.MaxValue.Ticks);
        _lagAtStart = Math.Max(0, lastTime - lastWall);
        if (wall < lastWall)
        {
            _run.Log.Log("Reward clock: the clock is earlier than at the last reading; the time of the rewards stands where it was");
        }
    }

    private static bool TryRead(ISettingsStore settings, string key, out long ticks)
    {
        var text = settings.GetString(key, "");
        if (text.Length > 0 && text.All(char.IsAsciiDigit)
            && long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out ticks)
            && ticks <= DateTime.MaxValue.Ticks)
        {
            return true;
        }
        ticks = 0;
        return false;
    }
}
