/*
 * Opens the lobby's wheels and checks what is on screen: which wheel is visible, the banner's
 * amount, the angle of the labels and the prizes behind them. NoFreeSpinDue, when a test needs it,
 * runs before the lobby opens; OpenWheel then shows a wheel and SpinToStop turns it to its end.
 * Prizes are judged by the change in the wallet, which counts hundredths of a dollar, so tests
 * note the balance before they spin.
 */
using System.Globalization;
using VideoPoker.Art;
using VideoPoker.Lobby;
using VideoPoker.Platform.Audio;
using VideoPoker.Platform.Drawing;
using VideoPoker.Platform.Services;
using VideoPoker.Scenes;

namespace VideoPoker.Tests.Lobby;

/// <summary>What the player sees of the wheels: one wheel at a time, the prize named by the banner, labels that read upright.</summary>
public sealed class WheelScreenTests : IDisposable
{
    private readonly LobbyWorld _world;

    public WheelScreenTests()
    {
        // The game's own sounds, and no pictures (the scenes build plain stand-ins).
        _world = new LobbyWorld(services: new() { Resources = new SoundsOnly() });
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Returns null for each picture but loads sounds from the game's resources, because the coin
    /// sound is later found by the name of its clip.
    /// </summary>
    private sealed class SoundsOnly : IResourceLoader
    {
        private readonly GameResources _game = new();

        public Picture? LoadPicture(string path) => null;

        public SoundClip? LoadSound(string path) => _game.LoadSound(path);
    }

    private SpinWheelHandler Handler => _world.Parts.WheelHandler;

    /// <summary>
    /// Half a second of frames follows the call, so that the wheel is in place before a test looks
    /// at it or spins it.
    /// </summary>
    private void OpenWheel()
    {
        Handler.ShowSpinWheel();
        _world.Game.Advance(0.5);
    }

    private void SpinToStop(SpinToWin wheel)
    {
        wheel.Spin();
        _world.Game.StepUntil(() => !wheel.IsSpinning, 600, "the wheel to stop");
    }

    /// <summary>
    /// Marks the free spin as used just now and sets the number of golden spins. It must run before
    /// OpenLobby, so that the lobby starts with these values.
    /// </summary>
    private void NoFreeSpinDue(int goldSpins)
    {
        _world.Settings.SetInt(SpinWheelHandler.FirstTimeKey, 1);
        _world.Settings.SetString(SpinWheelHandler.SpinTimeKey, _world.Clock.UtcNowUnixSeconds.ToString(CultureInfo.InvariantCulture));
        _world.Settings.SetInt(SpinWheelHandler.GoldSpinsKey, goldSpins);
    }

    [Fact]
    public void The_silver_wheel_is_put_away_once_the_golden_wheel_is_in_place()
    {
        _world.OpenLobby();
        OpenWheel();
        var silver = _world.Parts.SilverWheel;
        var gold = _world.Parts.GoldWheel;
        Assert.Same(silver, Handler.VisibleWheel);
        Assert.False(gold.ScreenObject.ActiveSelf);

        SpinToStop(silver);
        // At the moment of the stop the silver wheel is still the visible one, so its result can
        // be seen before the change.
        Assert.Same(silver, Handler.VisibleWheel);
        // Two seconds after the stop the golden wheel slides in (0.2 s) and is the only one left.
        _world.Game.Advance(2.5);
        Assert.Same(gold, Handler.VisibleWheel);
        Assert.False(silver.ScreenObject.ActiveInHierarchy);
        Assert.True(gold.SpinToWinBG.ActiveInHierarchy);
        // No golden spins: the golden wheel's own panel has risen to offer them, its buy button live.
        Assert.Equal(SpinToWin.CollectPanelOfferY, gold.CollectPanelRect.AnchoredPosition.Y);
        Assert.True(gold.CollectPanelRect.Owner.Find("CollectButton")!.GetComponent<VideoPoker.Platform.Ui.Button>()!.IsInteractable);
    }

    /// <summary>
    /// With no golden spins the panel stands raised to offer one; with 2 it stays at 0, since there
    /// are spins to use.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Without_a_free_spin_only_the_golden_wheel_shows(int goldSpins)
    {
        NoFreeSpinDue(goldSpins);
        _world.OpenLobby();
        OpenWheel();
        Assert.Same(_world.Parts.GoldWheel, Handler.VisibleWheel);
        Assert.False(_world.Parts.SilverWheel.ScreenObject.ActiveSelf);
        Assert.Equal(SpinWheelHandler.GoldSpinCaption(goldSpins), Handler.GoldSpinsText!.Value);
        Assert.Equal(goldSpins == 0 ? SpinToWin.CollectPanelOfferY : 0f, _world.Parts.GoldWheel.CollectPanelRect.AnchoredPosition.Y);
    }

    [Fact]
    public void A_stop_names_the_prize_in_the_banner_counting_up_with_the_coin_sound()
    {
        _world.OpenLobby();
        OpenWheel();
        var silver = _world.Parts.SilverWheel;
        var banner = silver.PrizeBanner!;
        Assert.False(banner.IsShowing);
        var before = _world.Wallet.WalletCredits;
        // The play count only ever grows during a test, so it is noted first and the stop must add
        // exactly one.
        var coinsPlayed = CoinSounds();
        SpinToStop(silver);
        // Turns credits into the whole dollars that the banner shows: 5,000 credits are 50.
        var paid = (_world.Wallet.WalletCredits - before) / 100;

        Assert.True(banner.IsShowing);
        Assert.Equal(paid, banner.Coins);
        Assert.Equal(coinsPlayed + 1, CoinSounds());
        // It counts up from nothing and ends on the amount paid.
        _world.Game.Step();
        // One frame into the count the text must still differ from the final amount, which shows
        // that it counts and does not jump.
        Assert.NotEqual(PrizeBanner.Format(paid), banner.AmountText.Value);
        _world.Game.Advance(PrizeBanner.CountSeconds + 0.1);
        Assert.Equal(PrizeBanner.Format(paid), banner.AmountText.Value);
        // Spells out the format independently of the banner's own method: 1500 reads $1,500.
        Assert.Equal("$" + paid.ToString("N0", CultureInfo.InvariantCulture), banner.AmountText.Value);
    }

    [Fact]
    public void A_golden_stop_shows_its_own_banner_and_a_new_showing_takes_it_down()
    {
        NoFreeSpinDue(1);
        _world.OpenLobby();
        OpenWheel();
        var gold = _world.Parts.GoldWheel;
        SpinToStop(gold);
        Assert.True(gold.PrizeBanner!.IsShowing);
        Assert.False(_world.Parts.SilverWheel.PrizeBanner!.IsShowing);
        // The wheel is hidden and shown again without a spin, so a banner still up afterwards
        // could only be the old one.
        gold.Hide();
        _world.Game.Advance(0.5);
        OpenWheel();
        Assert.False(gold.PrizeBanner.IsShowing);
    }

    [Fact]
    public void Slot_labels_read_level_at_every_step_and_at_the_stop()
    {
        _world.OpenLobby();
        OpenWheel();
        var silver = _world.Parts.SilverWheel;
        silver.Spin();
        var frames = 0;
        // The frame limit makes a wheel that never stops fail at the assertion below instead of
        // hanging the test.
        while (silver.IsSpinning && frames++ < 36000)
        {
            _world.Game.Step();
            AssertLevel(silver);
        }
        Assert.False(silver.IsSpinning);
        AssertLevel(silver);
    }

    /// <summary>
    /// A label turns with its panel, so its angle on screen is the sum of both rotations: a panel
    /// at 30 needs a label at -30. The remainder makes whole turns count as level, as with 390 and
    /// -30, and the comparison is to three decimals.
    /// </summary>
    private static void AssertLevel(SpinToWin wheel)
    {
        foreach (var label in wheel.SpinnerTexts)
        {
            var onScreen = (wheel.SpinnerPanel.Rotation + label.Transform.Rotation) % 360f;
            Assert.Equal(0f, onScreen, 3);
        }
    }

    [Fact]
    public void The_golden_wheel_pays_five_times_the_silver_prizes_at_the_same_weights()
    {
        Assert.Equal(LobbyScene.WheelPrizes.Count, LobbyScene.GoldenWheelPrizes.Count);
        // The two lists are matched by position, so the order of the golden prizes has to follow
        // that of the silver ones.
        for (var i = 0; i < LobbyScene.WheelPrizes.Count; i++)
        {
            Assert.True(PrizeElement.TryParseCoins(LobbyScene.WheelPrizes[i].Prize, out var silver));
            Assert.True(PrizeElement.TryParseCoins(LobbyScene.GoldenWheelPrizes[i].Prize, out var golden));
            Assert.Equal(silver * 5, golden);
            Assert.Equal(LobbyScene.WheelPrizes[i].WinWeight, LobbyScene.GoldenWheelPrizes[i].WinWeight);
        }

        NoFreeSpinDue(1);
        _world.OpenLobby();
        OpenWheel();
        var gold = _world.Parts.GoldWheel;
        var goldenTexts = LobbyScene.GoldenWheelPrizes.Select(p => p.Prize).ToHashSet();
        // Each label on the golden wheel must come from the golden list, so that what is shown
        // agrees with what is paid.
        Assert.All(gold.SpinnerTexts, t => Assert.Contains(t.Value, goldenTexts));
        var before = _world.Wallet.WalletCredits;
        SpinToStop(gold);
        // The slot at SpinnerPrizeIndex is the one the wheel stopped on, and its text is the prize
        // the wallet must have received.
        Assert.True(PrizeElement.TryParseCoins(gold.SlotPrizes[gold.SpinnerPrizeIndex].Prize, out var won));
        Assert.Equal(won * 100, _world.Wallet.WalletCredits - before);
        // Divides the win back to the silver scale: a golden 500 needs a silver 100 in the list.
        Assert.Contains(won / 5, LobbyScene.WheelPrizes.Select(p => long.Parse(p.Prize.TrimStart('$'), CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// Sums the plays over the sound slots whose clip is named coin; a slot without a clip does not
    /// match.
    /// </summary>
    private int CoinSounds() =>
        _world.Game.Sound.Slots.Where(s => s.Clip?.Name == "coin").Sum(s => s.PlayCount);
}
