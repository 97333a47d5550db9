/*
 * Drives the lobby's silver and gold wheels inside a simulated LobbyWorld and checks what they
 * store, pay and show. A test may first write settings that stand for an earlier run; it then
 * opens the lobby, may swap the prize lists, opens the wheel screen and spins. That order matters,
 * because the stored state is taken up as the lobby opens and the prize holders wake when the
 * wheel screen opens. Results are read from the wallet, the settings, the log and the wheel's
 * panels. The helpers work on one shared world field, which a restart replaces while keeping the
 * settings object.
 */
using System.Globalization;
using VideoPoker.Lobby;
using VideoPoker.Scenes;

namespace VideoPoker.Tests.Lobby;

/// <summary>
/// xUnit builds a new instance for each test case and disposes it afterwards, so no wallet, clock
/// or setting leaks from one case to the next.
/// </summary>
public sealed class WheelTests : IDisposable
{
    /// <summary>
    /// Not readonly, because Restart and the seeded test put another world here. The properties
    /// below therefore read the field at each use and follow the current world.
    /// </summary>
    private LobbyWorld _world = new();

    public void Dispose() => _world.Dispose();

    private long Now => _world.Clock.UtcNowUnixSeconds;

    private SpinWheelHandler Handler => _world.Parts.WheelHandler;

    /// <summary>
    /// Ends the run and begins another over the same settings object at the given time, so stored
    /// values are what carries over. Wheels and other parts fetched earlier belong to the old world
    /// and must be fetched again, and the new lobby still has to be opened.
    /// </summary>
    private void Restart(DateTime at)
    {
        // Taken first because the field is about to lose the world that holds it.
        var settings = _world.Settings;
        _world.Quit();
        _world.Dispose();
        _world = new LobbyWorld(settings, at);
    }

    /// <summary>
    /// Gives both wheels the same list, so a test need not care which one is showing. Callers run
    /// it between OpenLobby and OpenWheel; the Never policy keeps the close button out of play.
    /// </summary>
    private void ReplacePrizes(params PrizeElement[] prizes)
    {
        // Scene data before the wheels are built: the holders wake when the wheel screen opens.
        _world.Parts.Prizes.Configure(prizes, SpinToWinManager.Exit.Never);
        _world.Parts.GoldPrizes.Configure(prizes, SpinToWinManager.Exit.Never);
    }

    private void OpenWheel()
    {
        // Half a second of game time follows the call, so the screen is up and the slots are
        // filled before a test reads or spins them.
        Handler.ShowSpinWheel();
        _world.Game.Advance(0.5);
    }

    // Spins a wheel and steps until it has stopped; returns the wallet coins it paid.
    private long SpinOnce(SpinToWin wheel)
    {
        var before = _world.Wallet.WalletCredits;
        wheel.Spin();
        // When the press starts nothing, IsSpinning is already false, the wait ends at once and
        // the method returns 0. When a spin is already turning, the wait covers that one.
        _world.Game.StepUntil(() => !wheel.IsSpinning, 600, "the wheel to stop");
        // The wallet counts hundredths of a coin, so a prize of 250 raises it by 25000 and comes
        // back here as 250.
        return (_world.Wallet.WalletCredits - before) / 100;
    }

    [Fact]
    public void First_run_makes_the_free_spin_due_and_stores_the_clock()
    {
        _world.OpenLobby();
        Assert.True(Handler.FreeSpinAvailable);
        // A stored time of "0" with the flag at 1 means the free spin has not been used yet. The
        // day's count has no start until a spin writes a real time.
        Assert.Equal("0", _world.Settings.GetString(SpinWheelHandler.SpinTimeKey));
        Assert.Equal(1, _world.Settings.GetInt(SpinWheelHandler.FirstTimeKey));
        // More than a second passes before the caption is read, which leaves it time to refresh.
        _world.Game.Advance(1.1);
        Assert.Equal(SpinWheelHandler.DueCaption, Handler.SpinText.Value);
    }

    /// <summary>
    /// The due state must outlive both a scene change within one run and a new run. If either path
    /// stored a start time, the player would lose the first spin without using it.
    /// </summary>
    [Fact]
    public void The_first_free_spin_stays_due_through_a_table_visit_and_a_restart_until_it_is_spun()
    {
        _world.OpenLobby();
        _world.Parts.Banners[2].Press();
        _world.StepUntilScene("Main");
        _world.Game.LoadScene(LobbyScene.Name);
        _world.StepUntilScene(LobbyScene.Name);
        _world.Game.Advance(1.1);
        Assert.True(Handler.FreeSpinAvailable);
        Assert.Equal(SpinWheelHandler.DueCaption, Handler.SpinText.Value);

        // Five minutes is far less than a day, so a free spin still due here comes from the unused
        // state and not from an elapsed wait.
        Restart(LobbyWorld.DefaultStart.AddMinutes(5));
        _world.OpenLobby();
        _world.Game.Advance(1.1);
        Assert.True(Handler.FreeSpinAvailable);
        Assert.Equal(SpinWheelHandler.DueCaption, Handler.SpinText.Value);

        OpenWheel();
        Assert.True(SpinOnce(_world.Parts.SilverWheel) > 0);
        // This restart is also minutes later, but now a spin lies behind it, so the same check
        // gives the opposite answer.
        Restart(LobbyWorld.DefaultStart.AddMinutes(10));
        _world.OpenLobby();
        Assert.False(Handler.FreeSpinAvailable);
    }

    [Fact]
    public void The_free_spin_pays_its_slot_and_falls_due_again_only_after_a_full_day()
    {
        _world.OpenLobby();
        OpenWheel();
        var silver = _world.Parts.SilverWheel;
        Assert.True(silver.ScreenObject.ActiveInHierarchy);
        var paid = SpinOnce(silver);
        // The index of the slot the disc stopped on ties the rest together: the angle, the prize,
        // the label in the message and the coins paid must agree on this one slot.
        var slot = silver.SpinnerPrizeIndex;
        Assert.InRange(slot, 0, 7);
        Assert.Equal(SpinToWin.SlotAngles[slot], silver.SpinnerPanel.NormalizedRotation);
        Assert.True(PrizeElement.TryParseCoins(silver.SlotPrizes[slot].Prize, out var coins));
        Assert.Equal(coins, paid);
        Assert.Equal("You Received: " + silver.SpinnerTexts[slot].Value, silver.WonPrizeText.Value);
        Assert.False(Handler.FreeSpinAvailable);
        // With the free spin used, another press on the silver wheel turns nothing and pays 0.
        Assert.Equal(0, SpinOnce(silver));

        // From here frames no longer move the clock, so the test alone picks the second at which
        // the handler looks.
        _world.Game.ClockFollowsFrames = false;
        // The stored time is the start of the spin, and the offsets below are measured from it.
        var t = long.Parse(_world.Settings.GetString(SpinWheelHandler.SpinTimeKey), CultureInfo.InvariantCulture);
        // Time passes from the spin (the rewards' clock is monotonic while the game runs).
        void At(long seconds) => _world.Clock.Advance(TimeSpan.FromSeconds(t + seconds - RewardClock.Of(_world.Game.Run).NowUnixSeconds));
        // The day runs from the start of the spin.
        var sinceSpin = RewardClock.Of(_world.Game.Run).NowUnixSeconds - t;
        // At least a second has gone by while the wheel turned. A zero here would mean the time
        // was stored at the stop instead.
        Assert.InRange(sinceSpin, 1, 60);
        Handler.CheckFreeSpin();
        // If the spin took 9 seconds, 86400 - 9 leaves 86391 seconds, shown as 23:59:51.
        Assert.Equal(SpinWheelHandler.Countdown(86400 - sinceSpin), Handler.SpinText.Value);
        // At advances the clock by the distance to its target, so the targets are given in rising
        // order.
        At(86399);
        Handler.CheckFreeSpin();
        Assert.Equal("00:00:01", Handler.SpinText.Value);
        // The limit is strict: after exactly 86400 seconds the countdown reads zero, yet the spin
        // is not due. It takes one second more.
        At(86400);
        Handler.CheckFreeSpin();
        Assert.False(Handler.FreeSpinAvailable);
        Assert.Equal("00:00:00", Handler.SpinText.Value);
        At(86401);
        // Here the running game notices the due spin by itself, without a direct call to
        // CheckFreeSpin.
        _world.Game.Advance(1.1);
        Assert.True(Handler.FreeSpinAvailable);
        Assert.Equal(SpinWheelHandler.DueCaption, Handler.SpinText.Value);
        Assert.Contains("offer completed", _world.Log.DebugLines);
    }

    /// <summary>
    /// Checks the same strict limit when the wait is worked out from the stored time at start-up
    /// instead of during one run.
    /// </summary>
    [Fact]
    public void A_later_run_finds_the_free_spin_due_only_after_the_day()
    {
        _world.OpenLobby();
        OpenWheel();
        SpinOnce(_world.Parts.SilverWheel);
        var t = long.Parse(_world.Settings.GetString(SpinWheelHandler.SpinTimeKey), CultureInfo.InvariantCulture);
        // Restart times are built from the stored second, so 86400 and 86401 are exact distances
        // from the spin, however long the wheel turned.
        var spun = DateTime.UnixEpoch.AddSeconds(t);

        Restart(spun.AddSeconds(86400));
        _world.OpenLobby();
        Assert.False(Handler.FreeSpinAvailable);
        // The logged figure matches the 86400 seconds between the spin and this start.
        Assert.Contains("offer remaining time 86400", _world.Log.DebugLines);

        Restart(spun.AddSeconds(86401));
        _world.OpenLobby();
        Assert.True(Handler.FreeSpinAvailable);
    }

    /// <summary>
    /// Each row replaces one good setting with a bad one: an out-of-range number, text that is no
    /// number, or a value stored as the wrong type. The lobby must still open, and the log must
    /// name the key.
    /// </summary>
    [Theory]
    [InlineData("1stTime", "int", "-7")]
    [InlineData("1stTime", "string", "yes")]
    [InlineData("spinTime", "string", "tomorrow")]
    [InlineData("spinTime", "string", "")]
    [InlineData("spinTime", "string", "-50")]
    [InlineData("GoldSpins", "int", "-3")]
    [InlineData("GoldSpins", "string", "many")]
    public void Damaged_wheel_settings_read_as_a_first_run_with_a_log_line(string key, string kind, string value)
    {
        var settings = _world.Settings;
        // A healthy earlier run comes first: free spin just used, two golden spins left. A due
        // free spin or a count of zero afterwards can then only come from the damaged value.
        settings.SetInt(SpinWheelHandler.FirstTimeKey, 1);
        settings.SetString(SpinWheelHandler.SpinTimeKey, Now.ToString(CultureInfo.InvariantCulture));
        settings.SetInt(SpinWheelHandler.GoldSpinsKey, 2);
        // The kind picks the setter, so a key that normally holds an integer can be given a
        // string.
        if (kind == "int")
        {
            settings.SetInt(key, int.Parse(value, CultureInfo.InvariantCulture));
        }
        else
        {
            settings.SetString(key, value);
        }
        _world.OpenLobby();
        Assert.Contains(_world.Log.Plain, l => l.Contains(key, StringComparison.Ordinal));
        // Only the damaged half is reset. A bad golden count becomes 0 while the free spin stays
        // used; a bad flag or time brings back the first-run state.
        if (key == SpinWheelHandler.GoldSpinsKey)
        {
            Assert.Equal(0, Handler.GoldSpinsAvailable);
            Assert.False(Handler.FreeSpinAvailable);
        }
        else
        {
            Assert.True(Handler.FreeSpinAvailable);
            Assert.Equal("0", settings.GetString(SpinWheelHandler.SpinTimeKey));
            Assert.Equal(1, settings.GetInt(SpinWheelHandler.FirstTimeKey));
        }
    }

    // A spin's prize owed from a run that ended during the spin is paid at the next start, once;
    // a value the wheel cannot have written pays nothing, with an error line.
    [Theory]
    [InlineData("250", 250)]
    [InlineData("0", 0)]
    [InlineData("lots", 0)]
    [InlineData("-5", 0)]
    [InlineData("", 0)]
    [InlineData("99999999999999999999999", 0)]
    public void An_owed_prize_is_paid_once_at_the_start(string owed, long coins)
    {
        _world.Settings.SetString(SpinWheelHandler.OwedPrizeKey, owed);
        _world.OpenLobby();
        // A new world's wallet holds 7500 credits, which is 75 coins. An owed 250 makes it 7500 +
        // 25000 = 32500.
        Assert.Equal(7500 + (coins * 100), _world.Wallet.WalletCredits);
        // The key goes whether or not the value could be paid, so the next start finds nothing to
        // pay or to complain about.
        Assert.False(_world.Settings.HasKey(SpinWheelHandler.OwedPrizeKey));
        // A stored "0" is a valid debt of nothing and logs no error, while the other rows that pay
        // 0 must log one naming the key.
        Assert.Equal(coins == 0 && owed != "0", _world.Log.Errors.Any(l => l.Contains(SpinWheelHandler.OwedPrizeKey, StringComparison.Ordinal)));
        Restart(LobbyWorld.DefaultStart.AddMinutes(1));
        _world.OpenLobby();
        Assert.Equal(7500 + (coins * 100), _world.Wallet.WalletCredits);
    }

    /// <summary>
    /// A start time ten days ahead, as after a clock set back, would otherwise block the free spin
    /// for eleven days. It is replaced by the current time, so the wait is one day at most.
    /// </summary>
    [Fact]
    public void A_free_spin_time_after_now_restarts_the_clock_from_now()
    {
        _world.Settings.SetInt(SpinWheelHandler.FirstTimeKey, 1);
        _world.Settings.SetString(SpinWheelHandler.SpinTimeKey, (Now + (10 * 86400)).ToString(CultureInfo.InvariantCulture));
        _world.OpenLobby();
        Assert.False(Handler.FreeSpinAvailable);
        // The clock may move while the lobby opens, so the stored time may lie up to two seconds
        // behind it, but never ahead.
        Assert.InRange(long.Parse(_world.Settings.GetString(SpinWheelHandler.SpinTimeKey), CultureInfo.InvariantCulture), Now - 2, Now);
    }

    [Fact]
    public void Weighted_choice_follows_the_weights_and_never_picks_weight_zero()
    {
        _world.Settings.SetInt(SpinWheelHandler.FirstTimeKey, 1);
        // A free spin used just now and a stock of golden spins bring up the gold wheel, which can
        // be spun many times in a row.
        _world.Settings.SetString(SpinWheelHandler.SpinTimeKey, Now.ToString(CultureInfo.InvariantCulture));
        _world.Settings.SetInt(SpinWheelHandler.GoldSpinsKey, 1000);
        _world.OpenLobby();
        // The amounts are told apart by coins paid. "$$7$" is the entry of weight 0, and a win of
        // 7 coins would give it away.
        ReplacePrizes(new PrizeElement("$1", 3), new PrizeElement("$2", 1), new PrizeElement("$$7$", 0), new PrizeElement("4", 4));
        // Longer frames mean fewer steps per spin, which keeps hundreds of spins quick.
        _world.Game.FrameSeconds = 0.1f;
        OpenWheel();
        var gold = _world.Parts.GoldWheel;
        var slotsOf = gold.SlotPrizes.Select(p => p.Prize).ToList();
        Assert.Equal(8, slotsOf.Count);
        var weightSum = gold.SlotPrizes.Sum(p => p.WinWeight);
        // The list holds one angle per unit of weight, so an even pick from it is a weighted pick
        // of slots. With each of the four prizes on two slots the sum is 2 * (3 + 1 + 0 + 4) = 16.
        Assert.Equal(weightSum, gold.WeightedAngles.Count);

        const int Spins = 300;
        var wins = new Dictionary<long, int>();
        for (var i = 0; i < Spins; i++)
        {
            var paid = SpinOnce(gold);
            var slot = gold.SpinnerPrizeIndex;
            Assert.Equal(SpinToWin.SlotAngles[slot], gold.SpinnerPanel.NormalizedRotation);
            PrizeElement.TryParseCoins(gold.SlotPrizes[slot].Prize, out var coins);
            Assert.Equal(coins, paid);
            wins[paid] = wins.GetValueOrDefault(paid) + 1;
        }
        Assert.False(wins.ContainsKey(7), "weight 0 is never chosen");
        foreach (var (coins, weight) in new[] { (1L, 3), (2L, 1), (4L, 4) })
        {
            // The expected share comes from the slots as laid out, since a prize standing on more
            // slots wins more often. With 6 of 16 units, the 1 coin prize expects 0.375.
            var share = gold.SlotPrizes.Where(p => p.Prize.Replace("$", "", StringComparison.Ordinal) == coins.ToString(CultureInfo.InvariantCulture)).Sum(p => p.WinWeight) / (double)weightSum;
            // Over 300 spins a share has a standard deviation of at most about 0.029, so a margin
            // of 0.08 is more than two and a half of them.
            Assert.InRange(wins.GetValueOrDefault(coins) / (double)Spins, share - 0.08, share + 0.08);
            _ = weight;
        }
        Assert.Equal(1000 - Spins, Handler.GoldSpinsAvailable);
    }

    // Eight prizes of weights 1 to 8 fill the eight slots one each, in an order of the seed's.
    private static readonly PrizeElement[] s_oneToEight =
        [.. Enumerable.Range(1, 8).Select(w => new PrizeElement("$" + w.ToString(CultureInfo.InvariantCulture), w))];

    // Pearson's chi-square of the slots' counts against their prizes' weights.
    private static double ChiSquare(IReadOnlyList<PrizeElement> slots, int[] counts)
    {
        // The weights must all be above zero, because each expected count is a divisor.
        var total = counts.Sum();
        var weights = slots.Sum(p => p.WinWeight);
        var chi = 0.0;
        for (var i = 0; i < slots.Count; i++)
        {
            // With 36000 draws and a weight sum of 36, a slot of weight 8 expects 8000. Counting
            // 8100 there adds 100 * 100 / 8000 = 1.25 to the result.
            var expected = total * slots[i].WinWeight / (double)weights;
            chi += (counts[i] - expected) * (counts[i] - expected) / expected;
        }
        return chi;
    }

    // The 99.9th percentile of chi-square with 7 degrees of freedom (eight slots).
    private const double ChiSquare7Df999 = 24.32;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_weighted_choice_follows_the_weights_by_chi_square_and_reaches_every_slot(int seed)
    {
        // The seed is a constructor argument, so the default world has to go. It is disposed here
        // because the final Dispose reaches only the world then in the field.
        _world.Dispose();
        _world = new LobbyWorld(seed: seed);
        _world.OpenLobby();
        ReplacePrizes(s_oneToEight);
        OpenWheel();
        var wheel = _world.Parts.SilverWheel;
        // 1 + 2 + ... + 8 = 36, one angle for each unit of weight.
        Assert.Equal(36, wheel.WeightedAngles.Count);
        var counts = new int[8];
        // Asks for the choice directly without turning the disc, so a large sample is cheap. The
        // rarest slot expects 1000 draws.
        for (var i = 0; i < 36_000; i++)
        {
            counts[wheel.ChooseWinningSlot()]++;
        }
        // A random range that ended one short could leave out the end of the list; this names that
        // failure more plainly than the statistic would.
        Assert.All(counts, c => Assert.True(c > 0, "every slot can be chosen, the last one too"));
        Assert.InRange(ChiSquare(wheel.SlotPrizes, counts), 0, ChiSquare7Df999);
    }

    /// <summary>
    /// Repeats the distribution check through whole spins, so it covers the turning, the stop and
    /// the payment as well as the choice.
    /// </summary>
    [Fact]
    public void Real_spins_stop_on_the_slots_by_chi_square_against_the_weights()
    {
        _world.Settings.SetInt(SpinWheelHandler.FirstTimeKey, 1);
        _world.Settings.SetString(SpinWheelHandler.SpinTimeKey, Now.ToString(CultureInfo.InvariantCulture));
        _world.Settings.SetInt(SpinWheelHandler.GoldSpinsKey, 100_000);
        _world.OpenLobby();
        ReplacePrizes(s_oneToEight);
        _world.Game.FrameSeconds = 0.25f;
        OpenWheel();
        var gold = _world.Parts.GoldWheel;
        var counts = new int[8];
        for (var i = 0; i < SpinsForChiSquare; i++)
        {
            var paid = SpinOnce(gold);
            var slot = gold.SpinnerPrizeIndex;
            // In this list a prize's coins equal its weight, so the payment alone shows whether
            // the right slot was paid.
            Assert.Equal(gold.SlotPrizes[slot].WinWeight, paid);
            counts[slot]++;
        }
        Assert.All(counts, c => Assert.True(c > 0, "every slot is reached, the last one too"));
        Assert.InRange(ChiSquare(gold.SlotPrizes, counts), 0, ChiSquare7Df999);
    }

    /// <summary>
    /// The slot of weight 1 expects 4000 / 36, about 111 stops, and the slot of weight 8 about 889,
    /// enough for the chi-square limit to apply.
    /// </summary>
    private const int SpinsForChiSquare = 4000;

    [Fact]
    public void Every_golden_spin_makes_its_full_number_of_steps()
    {
        _world.Settings.SetInt(SpinWheelHandler.FirstTimeKey, 1);
        _world.Settings.SetString(SpinWheelHandler.SpinTimeKey, Now.ToString(CultureInfo.InvariantCulture));
        _world.Settings.SetInt(SpinWheelHandler.GoldSpinsKey, 3);
        _world.OpenLobby();
        _world.Game.FrameSeconds = 0.1f;
        OpenWheel();
        var gold = _world.Parts.GoldWheel;
        // Three spins in a row, because the later ones start from wherever the last one stopped
        // and must not be shorter for it.
        for (var i = 0; i < 3; i++)
        {
            var from = gold.SpinnerPanel.Rotation;
            SpinOnce(gold);
            // Rotation falls as the disc turns, and a slot is 45 degrees wide, so a drop of 900
            // means 20 steps. The normalized angle would lose the full turns.
            var steps = (from - gold.SpinnerPanel.Rotation) / 45f;
            // The upper bound leaves room for seven extra steps, one short of a full turn of eight
            // slots.
            Assert.InRange(steps, SpinToWin.MinSteps, SpinToWin.MaxStepsExclusive + 7);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_spin_whose_save_fails_does_not_turn_says_why_and_can_be_tried_again(bool silver)
    {
        // The silver case needs no settings, since a first run makes the free spin due. The gold
        // case needs that spin used and golden spins in stock.
        if (!silver)
        {
            _world.Settings.SetInt(SpinWheelHandler.FirstTimeKey, 1);
            _world.Settings.SetString(SpinWheelHandler.SpinTimeKey, Now.ToString(CultureInfo.InvariantCulture));
            _world.Settings.SetInt(SpinWheelHandler.GoldSpinsKey, 2);
        }
        _world.OpenLobby();
        OpenWheel();
        var wheel = silver ? _world.Parts.SilverWheel : _world.Parts.GoldWheel;
        var before = _world.Wallet.WalletCredits;
        var angle = wheel.SpinnerPanel.Rotation;
        // Saves begin to fail only after the lobby is open, so the spin's own save is the one
        // refused.
        _world.Settings.FailSaves = true;
        _world.Settings.FailureReason = "the folder /data/videopoker cannot be written";

        // Repeated presses show that a refused spin leaves no state behind. The 30 steps after
        // each would reveal a disc that starts late.
        for (var press = 0; press < 3; press++)
        {
            wheel.Spin();
            _world.Game.Step(30);
            Assert.False(wheel.IsSpinning);
            Assert.Equal(angle, wheel.SpinnerPanel.Rotation);
        }
        var alert = _world.Lobby!.AlertInstance;
        Assert.True(alert.ScreenObject.ActiveSelf);
        Assert.Equal(SpinWheelHandler.SpinNotSavedMessage("the folder /data/videopoker cannot be written"), alert.AlertText.Value);
        Assert.Equal(before, _world.Wallet.WalletCredits);
        // A debt left here would be paid at the next start for a spin that never turned.
        Assert.False(_world.Settings.HasKey(SpinWheelHandler.OwedPrizeKey));
        // The refused spin is not used up: the free one is still due, or both golden ones remain.
        Assert.Equal(silver, Handler.FreeSpinAvailable);
        Assert.Equal(silver ? 0 : 2, Handler.GoldSpinsAvailable);

        // Writable again: the next press turns the wheel and pays once.
        _world.Settings.FailSaves = false;
        alert.ScreenObject.SetActive(false);
        var paid = SpinOnce(wheel);
        Assert.True(paid > 0);
        Assert.Equal(before + (paid * 100), _world.Wallet.WalletCredits);
        Assert.Equal(silver ? 0 : 1, Handler.GoldSpinsAvailable);
        Assert.False(Handler.FreeSpinAvailable);
    }

    [Fact]
    public void Three_golden_spins_leave_none_and_the_fourth_press_buys_more()
    {
        // Registered before the lobby opens, the store lets the test count how many sales the
        // presses start.
        var store = new RecordingStore(_world.Game.Run);
        LobbyServices.Of(_world.Game.Run).Purchases = store;
        _world.Settings.SetInt(SpinWheelHandler.FirstTimeKey, 1);
        _world.Settings.SetString(SpinWheelHandler.SpinTimeKey, Now.ToString(CultureInfo.InvariantCulture));
        _world.Settings.SetInt(SpinWheelHandler.GoldSpinsKey, 3);
        _world.OpenLobby();
        _world.Game.FrameSeconds = 0.1f;
        OpenWheel();
        var gold = _world.Parts.GoldWheel;
        Assert.True(gold.ScreenObject.ActiveInHierarchy);
        Assert.False(_world.Parts.SilverWheel.ScreenObject.ActiveSelf);
        SpinOnce(gold);
        SpinOnce(gold);
        // One golden spin is left, so the collect panel is still at its resting height of 0.
        Assert.Equal(0f, gold.CollectPanelRect.AnchoredPosition.Y);
        SpinOnce(gold);
        Assert.Equal(0, Handler.GoldSpinsAvailable);
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, _world.Settings.GetInt(SpinWheelHandler.GoldSpinsKey, -1));
        _world.Game.Advance(0.3);
        Assert.Equal(SpinToWin.CollectPanelOfferY, gold.CollectPanelRect.AnchoredPosition.Y);

        // With none left, a press opens the processing screen and makes one sale instead of
        // turning the wheel.
        gold.Spin();
        Assert.True(_world.Lobby!.ProcessingScreen.ScreenObject.ActiveSelf);
        _world.Game.Advance(0.3);
        Assert.Equal(1, store.SpinSales);
        Assert.False(gold.IsSpinning);

        // Granting a spin writes the new count at once, and the panel returns to its resting
        // height shortly after.
        Handler.AddGoldenSpins(1);
        Assert.Equal(1, _world.Settings.GetInt(SpinWheelHandler.GoldSpinsKey, -1));
        _world.Game.Advance(0.3);
        Assert.Equal(0f, gold.CollectPanelRect.AnchoredPosition.Y);
    }

    [Fact]
    public void Each_showing_weighs_only_its_own_layout()
    {
        _world.OpenLobby();
        OpenWheel();
        var silver = _world.Parts.SilverWheel;
        var first = silver.WeightedAngles.Count;
        Assert.Equal(silver.SlotPrizes.Sum(p => p.WinWeight), first);
        // The screen is shown a second time without closing. If the angles were added to the old
        // list, the count would exceed the weights of the new layout.
        silver.Show();
        Assert.Equal(silver.SlotPrizes.Sum(p => p.WinWeight), silver.WeightedAngles.Count);
        foreach (var angle in silver.WeightedAngles.Distinct())
        {
            // An angle's place in SlotAngles is its slot number, so each slot's entries can be
            // counted against its own weight.
            var slot = SpinToWin.SlotAngles.ToList().IndexOf(angle);
            Assert.Equal(silver.SlotPrizes[slot].WinWeight, silver.WeightedAngles.Count(a => a == angle));
        }
    }

    [Fact]
    public void Three_prizes_fill_the_slots_three_three_and_two_and_unpayable_prizes_are_left_off()
    {
        _world.OpenLobby();
        // "20" without a dollar sign can be paid and keeps its spelling. "$12.5" is not a whole
        // number and "ten" is not a number, so three of the five prizes remain.
        ReplacePrizes(new PrizeElement("$10", 1), new PrizeElement("$12.5", 5), new PrizeElement("20", 1),
            new PrizeElement("ten", 1), new PrizeElement("$30", 1));
        OpenWheel();
        var labels = _world.Parts.SilverWheel.SpinnerTexts.Select(t => t.Value).ToList();
        // Slots 0 to 2 and 3 to 5 each hold all three prizes, and slots 6 and 7 hold two different
        // ones, so no prize stands on more than three slots.
        Assert.Equal(3, labels.Take(3).Distinct().Count());
        Assert.Equal(3, labels.Skip(3).Take(3).Distinct().Count());
        Assert.Equal(2, labels.Skip(6).Distinct().Count());
        Assert.All(labels, l => Assert.Contains(l, new[] { "$10", "20", "$30" }));
        Assert.Contains(_world.Log.Errors, l => l.Contains("$12.5", StringComparison.Ordinal));
        Assert.Contains(_world.Log.Errors, l => l.Contains("ten", StringComparison.Ordinal));
    }

    [Fact]
    public void A_dollar_prize_pays_its_whole_number_of_coins()
    {
        _world.OpenLobby();
        // A single prize fills the whole wheel, which makes the outcome certain whatever slot is
        // chosen.
        ReplacePrizes(new PrizeElement("$250", 1));
        OpenWheel();
        Assert.Equal(250, SpinOnce(_world.Parts.SilverWheel));
        Assert.Equal(7500 + 25000, _world.Wallet.WalletCredits);
        Assert.Contains("Spin Started", _world.Log.DebugLines);
        Assert.Contains("Spinned", _world.Log.DebugLines);
    }

    [Fact]
    public void A_disc_left_between_slots_still_stops_on_a_slot_and_pays_it()
    {
        _world.OpenLobby();
        ReplacePrizes(new PrizeElement("$5", 1), new PrizeElement("$9", 1));
        OpenWheel();
        var silver = _world.Parts.SilverWheel;
        // Slots lie 45 degrees apart, so a disc at 10 degrees rests on none. Turning by whole
        // slots alone would keep that offset and match no slot angle.
        silver.SpinnerPanel.Rotation = 10f;
        var paid = SpinOnce(silver);
        var slot = silver.SpinnerPrizeIndex;
        Assert.Equal(SpinToWin.SlotAngles[slot], silver.SpinnerPanel.NormalizedRotation);
        PrizeElement.TryParseCoins(silver.SlotPrizes[slot].Prize, out var coins);
        Assert.Equal(coins, paid);
    }

    [Fact]
    public void A_golden_spin_bought_while_the_wheel_shows_reaches_the_wheel()
    {
        _world.Settings.SetInt(SpinWheelHandler.FirstTimeKey, 1);
        _world.Settings.SetString(SpinWheelHandler.SpinTimeKey, Now.ToString(CultureInfo.InvariantCulture));
        _world.OpenLobby();
        OpenWheel();
        // The spin is added through the run, not through the handler, while the screen is open. It
        // must reach both the live count and the stored one.
        GoldenSpins.Add(_world.Game.Run, 1);
        Assert.Equal(1, Handler.GoldSpinsAvailable);
        Assert.Equal(1, _world.Settings.GetInt(SpinWheelHandler.GoldSpinsKey, -1));
        Assert.True(SpinOnce(_world.Parts.GoldWheel) > 0);
        Assert.Equal(0, Handler.GoldSpinsAvailable);
    }

    [Fact]
    public void A_second_press_during_a_spin_neither_spends_nor_pays_twice()
    {
        _world.Settings.SetInt(SpinWheelHandler.FirstTimeKey, 1);
        _world.Settings.SetString(SpinWheelHandler.SpinTimeKey, Now.ToString(CultureInfo.InvariantCulture));
        _world.Settings.SetInt(SpinWheelHandler.GoldSpinsKey, 2);
        _world.OpenLobby();
        ReplacePrizes(new PrizeElement("$40", 1));
        OpenWheel();
        var gold = _world.Parts.GoldWheel;
        gold.Spin();
        _world.Game.Step(3);
        // SpinOnce presses again while the first spin is turning. One payment of 40 and a count
        // down from 2 to 1 show that the second press was ignored, not queued.
        Assert.Equal(40, SpinOnce(gold));
        Assert.Equal(1, Handler.GoldSpinsAvailable);
    }

    /// <summary>
    /// Never keeps the screen open even after a spin, OnlyAfterSpin lets it close once a spin has
    /// been made, and Always closes it without one.
    /// </summary>
    [Theory]
    [InlineData(SpinToWinManager.Exit.Never, false, true)]
    [InlineData(SpinToWinManager.Exit.Never, true, true)]
    [InlineData(SpinToWinManager.Exit.OnlyAfterSpin, false, true)]
    [InlineData(SpinToWinManager.Exit.OnlyAfterSpin, true, false)]
    [InlineData(SpinToWinManager.Exit.Always, false, false)]
    public void The_close_button_follows_the_exit_policy(SpinToWinManager.Exit policy, bool spin, bool closes)
    {
        _world.OpenLobby();
        // The policy is set before the wheel screen opens, as with the prize lists, and the
        // lobby's normal prizes are kept.
        _world.Parts.Prizes.Configure(LobbyScene.WheelPrizes, policy);
        OpenWheel();
        var silver = _world.Parts.SilverWheel;
        if (spin)
        {
            SpinOnce(silver);
        }
        silver.Hide();
        _world.Game.Advance(0.3);
        Assert.Equal(!closes, _world.Lobby!.SpinWheel.ActiveSelf);
        // The closing line is logged just when the screen really closes, so a refused press leaves
        // no trace of it.
        Assert.Equal(closes, _world.Log.DebugLines.Contains("Spin To Win Closed"));
    }
}
