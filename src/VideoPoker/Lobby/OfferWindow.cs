using System.Globalization;
using VideoPoker.Platform.Services;

namespace VideoPoker.Lobby;

/// <summary>
/// The daily offer's window as stored: "currentDay" (day of the month it opened) and "curTime"
/// (when it opened, UTC seconds since 1970). The window lasts <see cref="Seconds"/>.
/// </summary>
/// <remarks>
/// Which day a window belongs to is the local calendar date of "curTime", not the day number
/// alone: the 5th of next month is another day than the 5th of this one.
/// </remarks>
public static class OfferWindow
{
    public const string DayKey = "currentDay";
    public const string TimeKey = "curTime";

    /// <summary>How long each day's window stays open.</summary>
    public const long Seconds = 1800;

    /// <summary>Opens a window now: today's day of the month and the current time.</summary>
    public static void Open(ISettingsStore settings, IClock clock)
    {
        settings.SetInt(DayKey, clock.Today.Day);
        settings.SetString(TimeKey, clock.UtcNowUnixSeconds.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Seconds left of the window in force now (0 once it is over or when none is stored).</summary>
    public static long Remaining(ISettingsStore settings, IClock clock) =>
        OpenedAt(settings) is { } opened ? Math.Clamp(Seconds - (clock.UtcNowUnixSeconds - opened), 0, Seconds) : 0;

    /// <summary>The stored opening time, or null when "curTime" holds no time.</summary>
    public static long? OpenedAt(ISettingsStore settings) =>
        long.TryParse(settings.GetString(TimeKey, ""), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var t) ? t : null;

    /// <summary>The local calendar date of UTC time <paramref name="unixSeconds"/>, by the clock's present offset from UTC.</summary>
    public static DateOnly LocalDateOf(long unixSeconds, IClock clock)
    {
        var utcNowTicks = DateTime.UnixEpoch.Ticks + (clock.UtcNowUnixSeconds * TimeSpan.TicksPerSecond);
        // The offset in whole minutes: the clock's seconds are whole, its ticks are not.
        var offsetMinutes = Math.Round((clock.LocalNowTicks - utcNowTicks) / (double)TimeSpan.TicksPerMinute);
        var local = DateTime.UnixEpoch.AddSeconds(unixSeconds).AddMinutes(offsetMinutes);
        return DateOnly.FromDateTime(local);
    }

    /// <summary>The countdown text of <paramref name="remaining"/> seconds: MM:SS.</summary>
    public static string Countdown(long remaining)
    {
        var r = Math.Max(0, remaining);
        return string.Create(CultureInfo.InvariantCulture, $"{r / 60:00}:{r % 60:00}");
    }
}
