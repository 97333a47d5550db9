using System.Globalization;
using VideoPoker.Platform.Services;

namespace VideoPoker.Lobby;

/// <summary>
/// The daily offer's window as stored: "currentDay" (day of the month it opened, local
/// calendar), "curTime" (when it opened, UTC seconds since 1970 on the rewards' clock) and
/// "curTimeOffset" (the local time's offset from UTC then, in minutes). The window lasts
/// <see cref="Seconds"/>; the next one opens at the first local midnight after it opened.
/// </summary>
/// <remarks>
/// The local calendar of a window is the one it opened under: a time-zone or daylight-saving
/// change moves neither the end of the window nor the midnight of the next; the new offset
/// applies from the next window on. A window stored by an earlier version has no offset and
/// is read with the present one, as that version did.
/// </remarks>
public static class OfferWindow
{
    public const string DayKey = "currentDay";
    public const string TimeKey = "curTime";
    public const string OffsetKey = "curTimeOffset";

    /// <summary>How long each day's window stays open.</summary>
    public const long Seconds = 1800;

    private const int MaxOffsetMinutes = 18 * 60;

    /// <summary>Opens a window now: today's day of the month, the current time and the offset from UTC.</summary>
    public static void Open(ISettingsStore settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var now = RewardClock.NowUnixSeconds;
        var offset = RewardClock.UtcOffset;
        settings.SetInt(DayKey, LocalDate(now, offset).Day);
        settings.SetString(TimeKey, now.ToString(CultureInfo.InvariantCulture));
        settings.SetInt(OffsetKey, (int)offset.TotalMinutes);
        RewardClock.Record(settings);
    }

    /// <summary>Seconds left of the window in force now (0 once it is over or when none is stored).</summary>
    public static long Remaining(ISettingsStore settings) =>
        OpenedAt(settings) is { } opened ? Math.Clamp(Seconds - (RewardClock.NowUnixSeconds - opened), 0, Seconds) : 0;

    /// <summary>The stored opening time, or null when "curTime" holds no time.</summary>
    public static long? OpenedAt(ISettingsStore settings) =>
        long.TryParse(settings.GetString(TimeKey, ""), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var t) ? t : null;

    /// <summary>The offset from UTC the stored window opened under; the present one when none is stored or it is no offset.</summary>
    public static TimeSpan OffsetOf(ISettingsStore settings)
    {
        var minutes = settings.HasKey(OffsetKey) ? settings.GetInt(OffsetKey, int.MinValue) : int.MinValue;
        return minutes is >= -MaxOffsetMinutes and <= MaxOffsetMinutes ? TimeSpan.FromMinutes(minutes) : RewardClock.UtcOffset;
    }

    /// <summary>The local calendar date of UTC time <paramref name="unixSeconds"/> under <paramref name="offset"/>.</summary>
    public static DateOnly LocalDate(long unixSeconds, TimeSpan offset) =>
        DateOnly.FromDateTime(new DateTime(Math.Clamp(RewardClock.FromUnixSeconds(unixSeconds) + offset.Ticks, 0, DateTime.MaxValue.Ticks)));

    /// <summary>The UTC seconds of the first local midnight after <paramref name="openedAt"/>, under the window's offset.</summary>
    public static long NextWindowAt(long openedAt, TimeSpan offset)
    {
        var date = LocalDate(openedAt, offset);
        if (date == DateOnly.MaxValue)
        {
            return long.MaxValue;
        }
        var next = date.AddDays(1).ToDateTime(TimeOnly.MinValue, DateTimeKind.Unspecified);
        return RewardClock.ToUnixSeconds(next.Ticks - offset.Ticks);
    }

    /// <summary>The countdown text of <paramref name="remaining"/> seconds: MM:SS.</summary>
    public static string Countdown(long remaining)
    {
        var r = Math.Max(0, remaining);
        return string.Create(CultureInfo.InvariantCulture, $"{r / 60:00}:{r % 60:00}");
    }
}
