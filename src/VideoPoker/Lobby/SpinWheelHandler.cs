using System.Globalization;
using VideoPoker.Platform;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Statics;
using VideoPoker.Platform.Tweens;
using VideoPoker.Platform.Ui;

namespace VideoPoker.Lobby;

/// <summary>
/// Decides which prize wheel to show, keeps the free-spin clock ("spinTime", "1stTime") and the
/// golden spins ("GoldSpins"), and counts down to the next free spin on the lobby's wheel button.
/// </summary>
/// <remarks>
/// <para>A free spin of the silver wheel falls due more than 24 hours after the last one (on
/// the first run it is due, and stays due through any number of starts until it is spun,
/// <see cref="NeverSpun"/>); otherwise the golden wheel is offered, which turns only with golden
/// spins. The times are those of the rewards' clock (<see cref="RewardClock"/>: UTC, monotonic
/// while the game runs).</para>
/// <para>A spin is spent and its prize written as owed (<see cref="OwedPrizeKey"/>) in one save
/// before the wheel turns; the stop pays the prize and clears the debt in the wallet's save. A
/// run that ends during a spin pays the owed prize at the next start: a spin is never lost,
/// never paid twice, and cannot be turned again by ending the game.</para>
/// <para>Stored values the game cannot have written (missing, not a number, negative, or a
/// free-spin time after now because the clock was set back) read as on a first run, with a log
/// line: the free spin is due as on a first run, a free-spin time after now starts the day's
/// wait again from now, and golden spins read as 0.</para>
/// </remarks>
public sealed class SpinWheelHandler : Component
{
    private RewardClock Rewards => RewardClock.Of(GameRun);

    public const string FirstTimeKey = "1stTime";
    public const string SpinTimeKey = "spinTime";
    public const string GoldSpinsKey = "GoldSpins";

    /// <summary>The whole coins of the prize of a spin that has started and not yet paid.</summary>
    public const string OwedPrizeKey = "WheelPrizeOwed";

    /// <summary>The free-spin time of a run that has never spun: so long ago that the spin is due.</summary>
    public const long NeverSpun = 0;

    /// <summary>The caption of the wheel button while the free spin is due.</summary>
    public const string DueCaption = "COLLECT";

    /// <summary>Where the golden wheel waits off screen before it slides in.</summary>
    public const float GoldenWheelOffY = -685f;

    private InstanceSlot<SpinWheelHandler> Slot => InstanceSlot<SpinWheelHandler>.Of(GameRun);

    public ScreenObject SilverWheel { get; set; } = null!;
    public ScreenObject GoldWheel { get; set; } = null!;
    public bool FreeSpinAvailable { get; set; }
    public Text SpinText { get; set; } = null!;
    public int GoldSpinsAvailable { get; set; }

    /// <summary>The golden wheel's count of golden spins owned (scene data; optional).</summary>
    public Text? GoldSpinsText { get; set; }
    private int _dayTime = 86400;
    private float _timeDelta;

    /// <summary>The live handler, or null.</summary>
    public static SpinWheelHandler? LiveIn(GameRun run) => InstanceSlot<SpinWheelHandler>.Of(run).Current;

    protected override void Awake()
    {
        // The first live handler keeps the slot; a later one is not the Instance.
        _ = Slot.TryClaim(this);
        var settings = GameRun.Settings;
        var now = Rewards.NowUnixSeconds;
        GoldSpinsAvailable = StoredGoldSpins(settings);
        ShowGoldSpinCount();
        if (!IsSetUp(settings) || !TryReadSpinTime(settings, out var spinTime))
        {
            // No spin yet: the free spin is due now and at every later start until it is spun.
            settings.SetString(SpinTimeKey, NeverSpun.ToString(CultureInfo.InvariantCulture));
            settings.SetInt(FirstTimeKey, 1);
            FreeSpinAvailable = true;
            return;
        }
        var elapsed = now - spinTime;
        if (elapsed < 0 || Rewards.ClockIsBefore(RewardClock.FromUnixSeconds(spinTime)))
        {
            GameRun.Log.Log($"Prize wheel: \"{SpinTimeKey}\" is after now; the free-spin clock starts again from now");
            StartFreeSpinClock(settings, now);
            elapsed = 0;
        }
        if (elapsed > _dayTime)
        {
            GameRun.Log.LogDebug("offer completed");
            FreeSpinAvailable = true;
        }
        else
        {
            GameRun.Log.LogDebug("offer remaining time " + elapsed.ToString(CultureInfo.InvariantCulture));
            FreeSpinAvailable = false;
        }
    }

    // The scene wires the count's label after the handler is made; the wallet is live by now.
    protected override void Start()
    {
        ShowGoldSpinCount();
        if (GameRun.Settings.HasKey(OwedPrizeKey))
        {
            GameRun.Log.Log("Prize wheel: a spin that did not finish is owed its prize; paying it now");
            PayOwedPrize(0);
        }
    }

    protected override void OnDestroy() => Slot.Release(this);

    // The check runs once a second of game time.
    protected override double UpdateDueIn => Timer.LobbyIn(GameRun) is null ? OnlyWhenWoken : Time.HostSecondsFor(1f - _timeDelta + 0.001f);

    protected override void Update()
    {
        if (Timer.LobbyIn(GameRun) is null)
        {
            return;
        }
        _timeDelta += Time.DeltaTime;
        if (_timeDelta <= 1f)
        {
            return;
        }
        _timeDelta = 0f;
        CheckFreeSpin();
    }

    /// <summary>The once-a-second check: the caption, and whether the free spin has fallen due.</summary>
    public void CheckFreeSpin()
    {
        var settings = GameRun.Settings;
        var now = Rewards.NowUnixSeconds;
        if (!TryReadSpinTime(settings, out var spinTime) || now < spinTime)
        {
            GameRun.Log.Log("Prize wheel: the free-spin clock starts again from now");
            StartFreeSpinClock(settings, now);
            spinTime = now;
        }
        if (FreeSpinAvailable)
        {
            SpinText.Value = DueCaption;
            return;
        }
        var elapsed = now - spinTime;
        if (elapsed <= _dayTime)
        {
            // Written every second while the lobby is up: a debug line.
            GameRun.Log.LogDebug("spin remaining time " + elapsed.ToString(CultureInfo.InvariantCulture));
            FreeSpinAvailable = false;
            SpinText.Value = Countdown(_dayTime - elapsed);
        }
        else
        {
            GameRun.Log.LogDebug("offer completed");
            FreeSpinAvailable = true;
            SpinText.Value = DueCaption;
        }
    }

    /// <summary>The time left as HH:MM:SS, hours taken modulo 24 (a full day reads 00:00:00).</summary>
    public static string Countdown(long remaining)
    {
        var hh = remaining / 3600 % 24;
        var mm = remaining / 60 % 60;
        var ss = remaining % 60;
        return string.Create(CultureInfo.InvariantCulture, $"{hh:00}:{mm:00}:{ss:00}");
    }

    /// <summary>The lobby's wheel button: opens the wheel screen and shows a wheel a quarter second later.</summary>
    public void ShowSpinWheel()
    {
        GoldWheel.Transform.AnchoredPosition = GoldWheel.Transform.AnchoredPosition with { Y = GoldenWheelOffY };
        (Timer.LobbyIn(GameRun) as LobbyManager)?.SpinWheel.SetActive(true);
        Invoke(DisplaySpinWheel, 0.25f);
    }

    /// <summary>The silver wheel while the free spin is due, the golden wheel otherwise.</summary>
    public void DisplaySpinWheel()
    {
        var silver = SilverWheel.GetComponent<SpinToWin>();
        var gold = GoldWheel.GetComponent<SpinToWin>();
        if (FreeSpinAvailable)
        {
            SilverWheel.SetActive(true);
            GoldWheel.SetActive(false);
        }
        else
        {
            SilverWheel.SetActive(false);
            gold?.ShowNextWheel();
        }
        silver?.Show();
        gold?.Show();
    }

    /// <summary>
    /// Slides the golden wheel in. Once it is in place the silver wheel is put away, so only one
    /// wheel is ever seen: nothing of the silver one shows through or under the golden one.
    /// </summary>
    public void ShowGoldenWheel()
    {
        GoldWheel.SetActive(true);
        GoldWheel.Transform.MoveYTo(0f, 0.2f).OnComplete(() => SilverWheel.SetActive(false));
        if (GoldSpinsAvailable == 0)
        {
            GoldWheel.GetComponent<SpinToWin>()?.OfferGoldenSpins();
        }
    }

    /// <summary>The caption of the golden-spin count: "GOLDEN SPINS: 3".</summary>
    public static string GoldSpinCaption(int count) =>
        "GOLDEN SPINS: " + count.ToString(CultureInfo.InvariantCulture);

    private void ShowGoldSpinCount()
    {
        if (GoldSpinsText is { } text)
        {
            text.Value = GoldSpinCaption(GoldSpinsAvailable);
        }
    }

    /// <summary>The wheel the player sees: the golden one once it is active and in place, else the silver one if active, else none.</summary>
    public SpinToWin? VisibleWheel =>
        GoldWheel.ActiveSelf && GoldWheel.Transform.AnchoredPosition.Y == 0f ? GoldWheel.GetComponent<SpinToWin>()
        : SilverWheel.ActiveSelf ? SilverWheel.GetComponent<SpinToWin>()
        : null;

    /// <summary>The free spin has been used: the 24 hours start now.</summary>
    public void UseSilverSpin()
    {
        StartFreeSpinClock(GameRun.Settings, Rewards.NowUnixSeconds);
        FreeSpinAvailable = false;
    }

    /// <summary>
    /// A spin starts: spends the free spin (silver) or a golden spin and writes
    /// <paramref name="prizeCoins"/> as owed, saved together before the wheel turns.
    /// </summary>
    /// <returns>
    /// False when the save failed: nothing is spent or owed, the player is told why, and the
    /// wheel must not turn (a later press tries again).
    /// </returns>
    public bool BeginSpin(bool silver, long prizeCoins)
    {
        var settings = GameRun.Settings;
        var spinTimeBefore = settings.GetString(SpinTimeKey, NeverSpun.ToString(CultureInfo.InvariantCulture));
        var freeSpinBefore = FreeSpinAvailable;
        var goldSpinsBefore = GoldSpinsAvailable;
        if (silver)
        {
            UseSilverSpin();
        }
        else
        {
            AddGoldenSpins(-1);
        }
        settings.SetString(OwedPrizeKey, Math.Max(0, prizeCoins).ToString(CultureInfo.InvariantCulture));
        if (settings.TrySave())
        {
            return true;
        }
        settings.DeleteKey(OwedPrizeKey);
        settings.SetString(SpinTimeKey, spinTimeBefore);
        FreeSpinAvailable = freeSpinBefore;
        GoldSpinsAvailable = goldSpinsBefore;
        settings.SetInt(GoldSpinsKey, GoldSpinsAvailable);
        ShowGoldSpinCount();
        var problem = settings.SaveProblem ?? "the data folder cannot be written";
        GameRun.Log.LogError($"Prize wheel: the spin could not be saved ({problem}); the wheel does not turn and nothing is spent");
        PurchaseScreens.ShowAlert(GameRun, SpinNotSavedMessage(problem));
        return false;
    }

    /// <summary>What the player reads when a spin cannot start because its save failed.</summary>
    public static string SpinNotSavedMessage(string problem) =>
        $"The wheel cannot turn: your progress cannot be saved ({problem}). Nothing was spent; try again.";

    /// <summary>
    /// Pays the owed prize (the one written when the spin started) and clears the debt in the
    /// same save. Nothing is owed when a start has already paid it: nothing is paid then.
    /// </summary>
    /// <param name="shownCoins">The prize the stopped wheel shows (0 at a start); a different owed prize wins, with an error line.</param>
    /// <returns>The coins paid.</returns>
    public long PayOwedPrize(long shownCoins)
    {
        var settings = GameRun.Settings;
        if (!settings.HasKey(OwedPrizeKey))
        {
            GameRun.Log.LogError("Prize wheel: the spin's prize is no longer owed; nothing paid");
            return 0;
        }
        var text = settings.GetString(OwedPrizeKey, "");
        settings.DeleteKey(OwedPrizeKey);
        if (!long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var coins))
        {
            GameRun.Log.LogError($"Prize wheel: \"{OwedPrizeKey}\" holds no whole number of coins (\"{text}\"); paying {shownCoins}");
            coins = shownCoins;
        }
        else if (shownCoins != 0 && coins != shownCoins)
        {
            GameRun.Log.LogError($"Prize wheel: the wheel shows {shownCoins} coins but {coins} were owed; paying {coins}");
        }
        if (coins > 0)
        {
            RewardGrants.Pay(GameRun, coins, "Prize wheel");
        }
        else
        {
            RewardGrants.Save(GameRun, "Prize wheel");
        }
        return coins;
    }

    /// <summary>Changes the golden spins by <paramref name="count"/> (never below 0) and stores them.</summary>
    public void AddGoldenSpins(int count)
    {
        GoldSpinsAvailable = (int)Math.Clamp((long)GoldSpinsAvailable + count, 0, int.MaxValue);
        GameRun.Settings.SetInt(GoldSpinsKey, GoldSpinsAvailable);
        ShowGoldSpinCount();
        GoldWheel.GetComponent<SpinToWin>()?.ResetCollectPanel();
    }

    private void StartFreeSpinClock(ISettingsStore settings, long now)
    {
        settings.SetString(SpinTimeKey, now.ToString(CultureInfo.InvariantCulture));
        Rewards.Record(settings);
    }

    private bool IsSetUp(ISettingsStore settings)
    {
        if (!settings.HasKey(FirstTimeKey))
        {
            return false;
        }
        var value = settings.GetInt(FirstTimeKey, int.MinValue);
        if (value >= 0)
        {
            return true;
        }
        GameRun.Log.Log($"Prize wheel: \"{FirstTimeKey}\" holds no set-up mark; starting as on a first run");
        return false;
    }

    private bool TryReadSpinTime(ISettingsStore settings, out long spinTime)
    {
        var text = settings.GetString(SpinTimeKey, "");
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out spinTime) && spinTime >= 0)
        {
            return true;
        }
        GameRun.Log.Log($"Prize wheel: \"{SpinTimeKey}\" holds no time (\"{text}\"); starting as on a first run");
        spinTime = 0;
        return false;
    }

    private int StoredGoldSpins(ISettingsStore settings)
    {
        if (!settings.HasKey(GoldSpinsKey))
        {
            return 0;
        }
        var value = settings.GetInt(GoldSpinsKey, int.MinValue);
        if (value >= 0)
        {
            return value;
        }
        GameRun.Log.Log($"Prize wheel: \"{GoldSpinsKey}\" holds no count of golden spins; reading 0");
        return 0;
    }
}
