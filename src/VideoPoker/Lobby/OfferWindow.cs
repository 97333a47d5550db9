using System.Globalization;
using VideoPoker.Platform.Services;

namespace VideoPoker.Lobby;

/// <summary>
/// The daily offer's window as stored: "currentDay" (day of the month it opened) and "curTime"
/// (when it opened, UTC seconds since 1970 on the rewards' clock). The window lasts
/// <see cref="Seconds"/>; the next one opens at the first midnight after it opened.
/// </summary>
/// <remarks>
/// The days are UTC days, as every other wait of the rewards is UTC: moving the time zone or
/// daylight saving neither shortens a day nor opens another window, so a day has exactly one
/// window wherever the machine says it is. The offset from UTC an earlier version stored
/// beside the window ("curTimeOffset") is dropped when the next window opens.
/// </remarks>
public static class OfferWindow
{
    public const string DayKey = "currentDay";
    public const string TimeKey = "curTime";

    /// <summary>The offset from UTC that an earlier version stored with the window; no longer read.</summary>
    public const string OldOffsetKey = "curTimeOffset";

    /// <summary>How long each day's window stays open.</summary>
    public const long Seconds = 1800;

    /// <summary>Opens a window now: today's day of the month and the current time.</summary>
    public static void Open(ISettingsStore settings, RewardClock clock)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(clock);
        var now = clock.NowUnixSeconds;
        settings.SetInt(DayKey, DateOf(now).Day);
        settings.SetString(TimeKey, now.ToString(CultureInfo.InvariantCulture));
        settings.DeleteKey(OldOffsetKey);
        clock.Record(settings);
    }

    /// <summary>Seconds left of the window in force now (0 once it is over or when none is stored).</summary>
    public static long Remaining(ISettingsStore settings, RewardClock clock) =>
        OpenedAt(settings) is { } opened ? Math.Clamp(Seconds - (clock.NowUnixSeconds - opened), 0, Seconds) : 0;

    /// <summary>The stored opening time, or null when "curTime" holds no time.</summary>
    public static long? OpenedAt(ISettingsStore settings) =>
        long.TryParse(settings.GetString(TimeKey, ""), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var t) ? t : null;

    /// <summary>The UTC calendar date of time <paramref name="unixSeconds"/>.</summary>
    public static DateOnly DateOf(long unixSeconds) =>
        DateOnly.FromDateTime(new DateTime(RewardClock.FromUnixSeconds(unixSeconds)));

    /// <summary>The UTC seconds of the first midnight after <paramref name="unixSeconds"/>.</summary>
    public static long NextWindowAt(long unixSeconds)
    {
        var date = DateOf(unixSeconds);
        if (date == DateOnly.MaxValue)
        {
            return long.MaxValue;
        }
        return RewardClock.ToUnixSeconds(date.AddDays(1).ToDateTime(TimeOnly.MinValue, DateTimeKind.Utc).Ticks);
    }

    /// <summary>The countdown text of <paramref name="remaining"/> seconds: MM:SS.</summary>
    public static string Countdown(long remaining)
    {
        var r = Math.Max(0, remaining);
        return string.Create(CultureInfo.InvariantCulture, $"{r / 60:00}:{r % 60:00}");
    }
}
