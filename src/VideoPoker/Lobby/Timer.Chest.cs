using System.Globalization;
using VideoPoker.Platform.Services;

namespace VideoPoker.Lobby;

// The bonus chest: one wallet coin, then a wait (five minutes unless the scene sets another)
// that continues across runs through the stored time of the last collection, a time of the
// rewards' clock (RewardClock: UTC, and monotonic while the game runs).
public sealed partial class Timer
{
    /// <summary>
    /// The settings key of the last collection's time as earlier versions kept it: local time, in
    /// ticks, as an unsigned decimal. Read once and replaced by <see cref="LastOpenUtcKey"/>.
    /// </summary>
    public const string LastOpenKey = "LastButtonOpen";

    /// <summary>The settings key of the last collection's UTC time (the rewards' clock), in ticks, as an unsigned decimal.</summary>
    public const string LastOpenUtcKey = "LastButtonOpenUtc";

    /// <summary>The caption of the chest button once the wait is over.</summary>
    public const string ReadyCaption = "COLLECT NOW";

    /// <summary>The wallet coins one collection adds.</summary>
    public const decimal ChestCoins = 1m;

    private const long TicksPerMillisecond = 10_000;

    private ulong _lastChestOpen;

    /// <summary>The wait after a collection, in milliseconds (five minutes unless the scene sets another).</summary>
    public float MsToWait { get; set; } = 300_000f;

    /// <summary>True while the countdown runs; its value before the first collection is the scene's.</summary>
    public bool CanRunTimer { get; set; }

    /// <summary>The UTC time of the last collection on the rewards' clock, in ticks (for tests and diagnostics).</summary>
    public ulong LastChestOpen => _lastChestOpen;

    protected override void Start()
    {
        var settings = GameRun.Settings;
        if (settings.HasKey(LastOpenUtcKey) && TryReadStored(settings, LastOpenUtcKey, out var stored))
        {
            _lastChestOpen = stored;
        }
        else if (settings.HasKey(LastOpenKey) && TryReadStored(settings, LastOpenKey, out var local))
        {
            // An earlier version stored local time. The offset from UTC it was written under is
            // not known; the present one converts it, once. Should daylight saving have changed
            // since, the wait is off by that hour this once; a time that comes out after now
            // restarts the wait from now below.
            var utc = (long)Math.Min(local, (ulong)DateTime.MaxValue.Ticks) - Rewards.UtcOffset.Ticks;
            GameRun.Log.Log($"Bonus chest: \"{LastOpenKey}\" of an earlier version holds local time; kept as UTC under \"{LastOpenUtcKey}\"");
            settings.DeleteKey(LastOpenKey);
            StoreLastOpen((ulong)Math.Max(0L, utc));
        }
        else
        {
            StoreLastOpen(Now());
        }
        if (Rewards.ClockIsBefore((long)Math.Min(_lastChestOpen, (ulong)long.MaxValue)) || Now() < _lastChestOpen)
        {
            GameRun.Log.Log("Bonus chest: the clock is before the last collection; the wait starts again from now");
            StoreLastOpen(Now());
        }
        IsChestReady();
    }

    // The lobby's caption changes when the countdown's whole seconds do: a frame is needed then,
    // not before; with no lobby up nothing shows it, and the first frame of the next lobby catches up.
    protected override double UpdateDueIn =>
        CanRunTimer && CurrentLobbyManager is not null ? SecondsToNextCaption(RemainingSeconds()) : OnlyWhenWoken;

    /// <summary>Seconds until a countdown of <paramref name="remainingSeconds"/> shows another whole second (or opens).</summary>
    internal static double SecondsToNextCaption(float remainingSeconds)
    {
        if (!float.IsFinite(remainingSeconds) || remainingSeconds < 0f)
        {
            return 0;
        }
        // Just past the change, so the frame finds the new caption, not the old one once more.
        return remainingSeconds - Math.Floor(remainingSeconds) + 0.001;
    }

    protected override void Update()
    {
        if (!CanRunTimer)
        {
            return;
        }
        if (IsChestReady())
        {
            return;
        }
        TimerScript();
    }

    /// <summary>Collects the bonus: restarts the wait from now and adds one wallet coin.</summary>
    /// <remarks>
    /// The time of the collection is written before the coin, so that the wallet's save carries
    /// both: a chest is never paid without its wait starting, nor its wait started unpaid.
    /// </remarks>
    public void ButtonClick()
    {
        StoreLastOpen(Now());
        CanRunTimer = true;
        RewardGrants.Pay(GameRun, ChestCoins, "Bonus chest");
    }

    /// <summary>Writes the countdown caption ("4:59") on the lobby's chest button and locks it.</summary>
    public void TimerScript()
    {
        var caption = Caption(RemainingSeconds());
        if (CurrentLobbyManager is { } lobby)
        {
            lobby.RewardText.Value = caption;
            lobby.BonusButton.Interactable = false;
        }
    }

    /// <summary>
    /// The countdown caption of <paramref name="remainingSeconds"/>, as a clock: minutes and
    /// two-digit seconds under an hour ("4:59"), hours first from an hour on ("1:02:05").
    /// </summary>
    public static string Caption(float remainingSeconds)
    {
        var hours = (int)remainingSeconds / 3600;
        var rest = remainingSeconds - (hours * 3600);
        var minutes = (int)rest / 60;
        var seconds = (int)(rest % 60f);
        return hours > 0
            ? string.Create(CultureInfo.InvariantCulture, $"{hours}:{minutes:00}:{seconds:00}")
            : string.Create(CultureInfo.InvariantCulture, $"{minutes}:{seconds:00}");
    }

    /// <summary>
    /// Seconds left of the wait; below 0 once it is over, exactly 0 still counting as waiting.
    /// </summary>
    /// <remarks>
    /// The time is the rewards' clock, which the wall clock cannot move while the game runs; a
    /// stored collection after now (a hand-edited file) restarts the wait from now, with a log line.
    /// </remarks>
    public float RemainingSeconds()
    {
        var now = Now();
        if (now < _lastChestOpen)
        {
            GameRun.Log.Log("Bonus chest: the clock is before the last collection; the wait starts again from now");
            StoreLastOpen(now);
        }
        var elapsedMs = (now - _lastChestOpen) / TicksPerMillisecond;
        // Beyond the float's range of a wait the chest is ready anyway; keep the subtraction finite.
        var elapsed = elapsedMs > int.MaxValue ? (float)int.MaxValue : elapsedMs;
        return (MsToWait - elapsed) / 1000f;
    }

    private bool IsChestReady()
    {
        if (RemainingSeconds() >= 0f)
        {
            return false;
        }
        GameRun.Log.LogDebug("BONUS READY TO COLLECT");
        CanRunTimer = false;
        if (CurrentLobbyManager is { } lobby)
        {
            lobby.RewardText.Value = ReadyCaption;
            lobby.BonusButton.Interactable = true;
        }
        return true;
    }

    private LobbyManager? CurrentLobbyManager => LiveLobby as LobbyManager;

    private void StoreLastOpen(ulong ticks)
    {
        _lastChestOpen = ticks;
        var settings = GameRun.Settings;
        settings.SetString(LastOpenUtcKey, ticks.ToString(CultureInfo.InvariantCulture));
        Rewards.Record(settings);
    }

    private ulong Now() => (ulong)Math.Max(0L, Rewards.NowTicks);

    // Only the chest writes the keys; a hand-edited value that is not an unsigned decimal reads
    // as absent, so the wait starts from now rather than from a made-up time.
    private bool TryReadStored(ISettingsStore settings, string key, out ulong ticks)
    {
        var text = settings.GetString(key, "");
        if (text.Length > 0 && text.All(char.IsAsciiDigit)
            && ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out ticks))
        {
            return true;
        }
        GameRun.Log.LogError($"Bonus chest: \"{key}\" holds no time (\"{text}\"); the wait starts from now");
        ticks = 0;
        return false;
    }
}
