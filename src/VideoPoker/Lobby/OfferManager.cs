using System.Globalization;
using VideoPoker.Platform;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Statics;

namespace VideoPoker.Lobby;

/// <summary>
/// The daily offer: each (UTC) day's coin pack is on sale for 30 minutes from the first
/// launch that day (or from midnight while the game runs). Long-lived; while the lobby shows it
/// counts down on the lobby's offer button and the pop-up once a second.
/// </summary>
/// <remarks>
/// Each new manager becomes the run's live one (<see cref="LiveIn"/>) and survives scene changes; the scene data
/// creates it once per run. The times are the rewards' clock (<see cref="RewardClock"/>), and
/// the day is the UTC day (<see cref="OfferWindow"/>): a clock set back or another time zone
/// opens no window early. A new
/// window is saved at once, so that ending the game never opens the day's window again.
/// </remarks>
public sealed class OfferManager : Component
{
    private RewardClock Rewards => RewardClock.Of(GameRun);

    private InstanceSlot<OfferManager> Slot => InstanceSlot<OfferManager>.Of(GameRun);

    private int _dayIndex = -1;
    private long _nextWindowAt = long.MaxValue;

    /// <summary>The window is open.</summary>
    public bool OfferAvaialable { get; set; }

    private float _timeDelta;

    /// <summary>The live manager, or null.</summary>
    public static OfferManager? LiveIn(GameRun run) => InstanceSlot<OfferManager>.Of(run).Current;

    /// <summary>Day of the month of the window in force; -1 before one is known.</summary>
    public int DayIndex => _dayIndex;

    protected override void Awake()
    {
        Slot.Replace(this);
        DontDestroyOnLoad(ScreenObject);
        var settings = GameRun.Settings;
        var log = GameRun.Log;
        var storedDay = settings.HasKey(OfferWindow.DayKey) ? settings.GetInt(OfferWindow.DayKey, -1) : -1;
        var now = Rewards.NowUnixSeconds;
        log.LogDebug("timestamp:" + now.ToString(CultureInfo.InvariantCulture));
        if (storedDay == -1)
        {
            OpenWindow();
            log.LogDebug("1st time date added");
            return;
        }
        var opened = OfferWindow.OpenedAt(settings);
        if (opened is null)
        {
            log.Log($"Offer: \"{OfferWindow.TimeKey}\" holds no time; a new window opens");
        }
        if (opened is { } t && IsWindowOfItsDay(storedDay, t, now))
        {
            log.LogDebug("same day login");
            _dayIndex = storedDay;
            _nextWindowAt = OfferWindow.NextWindowAt(t);
            var elapsed = now - t;
            if (elapsed < 0)
            {
                CloseUntilTomorrow(now);
                return;
            }
            if (elapsed > OfferWindow.Seconds)
            {
                log.LogDebug("offer completed");
                OfferAvaialable = false;
            }
            else
            {
                log.LogDebug("offer remaining time " + elapsed.ToString(CultureInfo.InvariantCulture));
                OfferAvaialable = true;
            }
            return;
        }
        log.LogDebug("new offer added");
        OpenWindow();
    }

    // The stored window is the one in force when its day number is its date's and its day is
    // not over: the next midnight after it opened has not come on the rewards' clock. That
    // clock never goes back, so a wall clock set back finds the same window, over if it was.
    private static bool IsWindowOfItsDay(int storedDay, long openedAt, long now) =>
        storedDay == OfferWindow.DateOf(openedAt).Day && now < OfferWindow.NextWindowAt(openedAt);

    // A window stored as opening after now cannot have been opened by this game's clock: it
    // counts as today's window, over, and the next opens at the next midnight.
    private void CloseUntilTomorrow(long now)
    {
        GameRun.Log.Log("Offer: the window opened after now; no window until the next day");
        OfferAvaialable = false;
        _nextWindowAt = OfferWindow.NextWindowAt(now);
    }

    protected override void OnDestroy() => Slot.Release(this);

    // The check, with the countdown, runs once a second of game time.
    protected override double UpdateDueIn =>
        Timer.LobbyIn(GameRun) is not LobbyManager ? OnlyWhenWoken : Time.HostSecondsFor(1f - _timeDelta + 0.001f);

    protected override void Update()
    {
        if (Timer.LobbyIn(GameRun) is not LobbyManager)
        {
            return;
        }
        _timeDelta += Time.DeltaTime;
        if (_timeDelta <= 1f)
        {
            return;
        }
        _timeDelta = 0f;
        Check();
    }

    /// <summary>The once-a-second check of the window, with the lobby's countdown.</summary>
    public void Check()
    {
        var lobby = Timer.LobbyIn(GameRun) as LobbyManager;
        var now = Rewards.NowUnixSeconds;
        if (now >= _nextWindowAt)
        {
            // The date changed while the game runs: today's window opens now.
            OpenWindow();
            lobby?.OfferItem?.ShowPicture(_dayIndex);
            Show(lobby?.OfferButton, true);
            return;
        }
        var elapsed = now - (OfferWindow.OpenedAt(GameRun.Settings) ?? now);
        if (elapsed < 0 && OfferAvaialable)
        {
            CloseUntilTomorrow(now);
        }
        if (elapsed >= 0 && elapsed <= OfferWindow.Seconds)
        {
            // Written every second while the lobby is up: a debug line, not one for the log file.
            GameRun.Log.LogDebug("offer remaining time " + elapsed.ToString(CultureInfo.InvariantCulture));
            OfferAvaialable = true;
            Show(lobby?.OfferButton, true);
            var text = OfferWindow.Countdown(OfferWindow.Seconds - elapsed);
            lobby?.OfferItem?.Updatetext(text);
            if (lobby?.OfferTime is { } offerTime)
            {
                offerTime.Value = "ENDS IN " + text;
            }
            return;
        }
        GameRun.Log.LogDebug("offer completed");
        OfferAvaialable = false;
        lobby?.OfferItem?.Dismiss();
        Show(lobby?.OfferButton, false);
    }

    /// <summary>Shows the offer pop-up three quarters of a second later, if the window is open.</summary>
    public void CheckAndShowOffer()
    {
        if (OfferAvaialable)
        {
            Invoke(ShowOffer, 0.75f);
        }
    }

    private void ShowOffer()
    {
        if (Timer.LobbyIn(GameRun) is LobbyManager { OfferItem: { } item })
        {
            item.ScreenObject.SetActive(true);
        }
    }

    private void OpenWindow()
    {
        var settings = GameRun.Settings;
        OfferWindow.Open(settings, Rewards);
        _dayIndex = settings.GetInt(OfferWindow.DayKey, -1);
        _nextWindowAt = OfferWindow.NextWindowAt(OfferWindow.OpenedAt(settings) ?? Rewards.NowUnixSeconds);
        OfferAvaialable = true;
        if (!settings.TrySave())
        {
            GameRun.Log.LogError("Offer: the new window could not be saved");
        }
    }

    private static void Show(ScreenObject? button, bool shown)
    {
        if (button is not null && button.IsAlive && button.ActiveSelf != shown)
        {
            button.SetActive(shown);
        }
    }
}
