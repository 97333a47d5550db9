/*
 * Plays each reward of the lobby in a LobbyWorld and compares the live wallet with a second store
 * opened on the same settings file. The constructor builds the world over a JSON store in a
 * temporary folder, Open prepares the saved spins and starts the lobby, and OnDisk reads the file
 * afresh at the moment a test wants to check. Scripted purchase and advert services let a test
 * decide when a payment or a video completes. The kill test replaces the world with one built on
 * the file as it stood in mid-spin, and the failed-save test replaces it with one on a memory
 * store whose saves can be refused.
 */
using System.Globalization;
using VideoPoker.Lobby;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Services.Advertising;
using VideoPoker.Platform.Services.Purchasing;
using VideoPoker.Platform.Testing;
using VideoPoker.Play;
using VideoPoker.Tests.Platform;
using VideoPoker.Tests.Store;

namespace VideoPoker.Tests.Lobby;

/// <summary>
/// Every reward of the lobby is on disk, with what spent it, by the time the player sees it:
/// the settings file is read back (as a start after a kill would read it) right after each
/// grant, and a game killed during a wheel spin pays the spin once at the next start. A failed
/// save tells the player and never pays twice.
/// </summary>
public sealed class RewardSavingTests : IDisposable
{
    /// <summary>
    /// Holds the settings file that the JSON stores of one test share, which is how a fresh read or
    /// a second world sees what the first world saved.
    /// </summary>
    private readonly TempFolder _folder = new();
    /// <summary>
    /// NewWorld hands this same object to each world, so a test goes on driving purchases through
    /// it after the world is replaced.
    /// </summary>
    private readonly ScriptedPurchaseService _purchases = new();
    private readonly ScriptedAdvertService _adverts = new();
    /// <summary>
    /// Replaced by the tests that restart the game or change the store; the old world is disposed
    /// before the new one is assigned.
    /// </summary>
    private LobbyWorld _world;

    /// <summary>
    /// Assigned here and not in a field initializer, because NewWorld is an instance method that
    /// reads the service fields.
    /// </summary>
    public RewardSavingTests() => _world = NewWorld(JsonSettingsStore.OpenIn(_folder.Path, new RecordingLog()));

    public void Dispose()
    {
        // The world goes before the folder, so its store is no longer in use when the file's
        // folder is removed.
        _world.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// FreeSpin and GoldenSpin are turns of a wheel that pay a prize; GoldenSpinPurchase only buys
    /// a turn, so it changes the spin count and not the coins.
    /// </summary>
    public enum Grant
    {
        Chest,
        FreeSpin,
        GoldenSpin,
        Video,
        CoinPack,
        DailyOffer,
        GoldenSpinPurchase,
    }

    private LobbyWorld NewWorld(ISettingsStore store)
    {
        return new LobbyWorld(store: store, services: new() { Purchases = _purchases, Adverts = _adverts });
    }

    // The file as a start after a kill reads it now.
    private JsonSettingsStore OnDisk() => JsonSettingsStore.OpenIn(_folder.Path, new RecordingLog());

    /// <summary>
    /// Gives the stored balance in the unit of WalletCredits, a hundredth of a dollar, so the two
    /// can be compared directly.
    /// </summary>
    private static long CoinsOf(ISettingsStore store) => WalletStorage.Load(store, new RecordingLog());

    /// <summary>
    /// Starts the lobby and then marks the purchase service ready. With zero golden spins nothing
    /// is written: a fresh store keeps its free spin due, and a second start runs on whatever the
    /// last one saved.
    /// </summary>
    private LobbyManager Open(int goldenSpins = 0)
    {
        var store = _world.Store;
        if (goldenSpins > 0)
        {
            // A first-time flag and a spin time of now mark the free spin as used, so the golden
            // wheel is the one that shows. The keys must be in the store before the lobby opens on
            // it.
            store.SetInt(SpinWheelHandler.FirstTimeKey, 1);
            store.SetString(SpinWheelHandler.SpinTimeKey, _world.Clock.UtcNowUnixSeconds.ToString(CultureInfo.InvariantCulture));
            store.SetInt(SpinWheelHandler.GoldSpinsKey, goldenSpins);
        }
        var lobby = _world.OpenLobby();
        _purchases.Ready();
        return lobby;
    }

    /// <summary>
    /// Each case reads the disk straight after the grant, without stepping the game in between,
    /// because a save made in a later frame would hide a grant that was shown too early.
    /// </summary>
    [Theory]
    [InlineData(Grant.Chest)]
    [InlineData(Grant.FreeSpin)]
    [InlineData(Grant.GoldenSpin)]
    [InlineData(Grant.Video)]
    [InlineData(Grant.CoinPack)]
    [InlineData(Grant.DailyOffer)]
    [InlineData(Grant.GoldenSpinPurchase)]
    public void A_grant_is_on_disk_with_what_spent_it_when_it_is_shown(Grant grant)
    {
        var lobby = Open(goldenSpins: grant == Grant.GoldenSpin ? 2 : 0);
        var before = _world.Wallet.WalletCredits;
        var handler = _world.Parts.WheelHandler;
        switch (grant)
        {
            case Grant.Chest:
                // One second more than the chest's wait of 300 seconds.
                _world.Game.Advance(301);
                _world.Game.Press("BonusButton");
                var disk = OnDisk();
                Assert.Equal(before + 100, CoinsOf(disk));
                // The time of opening has to be saved with the coins; coins alone would let the
                // chest be opened again after a kill.
                Assert.Equal(_world.Timer.LastChestOpen.ToString(CultureInfo.InvariantCulture), disk.GetString(VideoPoker.Lobby.Timer.LastOpenUtcKey));
                break;
            case Grant.FreeSpin:
            case Grant.GoldenSpin:
                handler.ShowSpinWheel();
                _world.Game.Advance(0.5);
                var wheel = grant == Grant.FreeSpin ? _world.Parts.SilverWheel : _world.Parts.GoldWheel;
                wheel.Spin();
                // While the disc turns, the spin is spent and its prize owed, on disk.
                disk = OnDisk();
                Assert.Equal(before, CoinsOf(disk));
                // The owed prize is stored as text in whole dollars, while the wallet counts
                // hundredths: 50 owed becomes 5,000 credits at the stop.
                var owed = long.Parse(disk.GetString(SpinWheelHandler.OwedPrizeKey), CultureInfo.InvariantCulture);
                Assert.True(owed > 0);
                // A free spin is spent by storing the time it was used, a golden one by lowering
                // the count, here from 2 to 1.
                if (grant == Grant.FreeSpin)
                {
                    Assert.Equal(_world.Store.GetString(SpinWheelHandler.SpinTimeKey), disk.GetString(SpinWheelHandler.SpinTimeKey));
                }
                else
                {
                    Assert.Equal(1, disk.GetInt(SpinWheelHandler.GoldSpinsKey));
                }
                _world.Game.StepUntil(() => !wheel.IsSpinning, 3000, "the wheel to stop");
                disk = OnDisk();
                Assert.Equal(before + (owed * 100), _world.Wallet.WalletCredits);
                Assert.Equal(_world.Wallet.WalletCredits, CoinsOf(disk));
                // The debt must leave the disk together with the arrival of the coins, or the next
                // start would pay the same prize again.
                Assert.False(disk.HasKey(SpinWheelHandler.OwedPrizeKey));
                break;
            case Grant.Video:
                _adverts.VideoAvailable = true;
                _world.Game.Press("VideoButton");
                // The advert's amount goes in as credits: 10 adds 10, without the factor of 100
                // that a wheel prize gets.
                _adverts.RaiseRewardedVideoAdRewarded(new AdPlacement("p", "Credits", 10));
                Assert.Equal(Admanager.RewardMessage, lobby.AlertInstance.AlertText.Value);
                Assert.Equal(before + 10, CoinsOf(OnDisk()));
                break;
            case Grant.CoinPack:
                lobby.PurchaseOfferItem(0);
                _world.Game.Advance(0.3);
                // Complete tells the purchase service that the delivery is finished, so it may
                // only be answered once the coins and the transaction are saved.
                Assert.Equal(PurchaseProcessingResult.Complete, _purchases.CompleteLast("pack-1"));
                Assert.StartsWith("Purchase Successful", lobby.AlertInstance.AlertText.Value, StringComparison.Ordinal);
                disk = OnDisk();
                Assert.Equal(before + 20_000, CoinsOf(disk));
                // The stored transaction id is what lets a repeated delivery of the same purchase
                // be recognised.
                Assert.True(PaidTransactions.Contains(disk, "pack-1"));
                break;
            case Grant.DailyOffer:
                // The day's window is on disk from the start: ending the game cannot open it again.
                disk = OnDisk();
                // The key holds the day of the month, 10 on the date this world starts with.
                Assert.Equal(10, disk.GetInt(OfferWindow.DayKey));
                Assert.Equal(_world.Store.GetString(OfferWindow.TimeKey), disk.GetString(OfferWindow.TimeKey));
                // Switches the offer on directly instead of waiting for the lobby to bring it up;
                // the step after it lets the buy button come live before the press.
                lobby.OfferItem!.ScreenObject.SetActive(true);
                _world.Game.Step();
                _world.Game.Press("OfferBuyButton");
                _world.Game.Advance(0.3);
                Assert.Equal(IAPManager.LiveIn(_world.Game.Run)!.GameID + "offer10", _purchases.Started[^1].Id);
                Assert.Equal(PurchaseProcessingResult.Complete, _purchases.CompleteLast("offer-1"));
                disk = OnDisk();
                // The size of the offer is not fixed here, so the check is that the disk agrees
                // with the wallet and that the wallet grew.
                Assert.Equal(_world.Wallet.WalletCredits, CoinsOf(disk));
                Assert.True(_world.Wallet.WalletCredits > before);
                Assert.True(PaidTransactions.Contains(disk, "offer-1"));
                break;
            case Grant.GoldenSpinPurchase:
                IAPManager.LiveIn(_world.Game.Run)!.PurchaseSpinSale();
                Assert.Equal(PurchaseProcessingResult.Complete, _purchases.CompleteLast("spin-1"));
                disk = OnDisk();
                // No golden spins were prepared for this case, so the one on disk is the one just
                // bought.
                Assert.Equal(1, disk.GetInt(SpinWheelHandler.GoldSpinsKey));
                Assert.True(PaidTransactions.Contains(disk, "spin-1"));
                break;
        }
    }

    /// <summary>
    /// The golden case starts with a single spin, so that after the kill neither kind of spin may
    /// be left to use.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_game_killed_during_a_spin_pays_that_spin_once_at_the_next_start(bool golden)
    {
        Open(goldenSpins: golden ? 1 : 0);
        var before = _world.Wallet.WalletCredits;
        _world.Parts.WheelHandler.ShowSpinWheel();
        _world.Game.Advance(0.5);
        var wheel = golden ? _world.Parts.GoldWheel : _world.Parts.SilverWheel;
        wheel.Spin();
        _world.Game.Step(3);
        // Guards the test itself: had the wheel already stopped, the prize would be paid and there
        // would be no debt to carry over.
        Assert.True(wheel.IsSpinning);
        var owed = long.Parse(_world.Store.GetString(SpinWheelHandler.OwedPrizeKey), CultureInfo.InvariantCulture);

        // Killed: nothing more is written; the next start reads the file as it is.
        var afterKill = OnDisk();
        // The file was opened before this disposal, so the next start does not depend on anything
        // the old world does while closing.
        _world.Dispose();
        _world = NewWorld(afterKill);
        // Prepares no spins, so the start sees only the saved state. The debt is paid by the start
        // itself, with no wheel spun: 50 owed gives the old balance plus 5,000.
        Open();
        Assert.Equal(before + (owed * 100), _world.Wallet.WalletCredits);
        Assert.False(_world.Parts.WheelHandler.FreeSpinAvailable, "the free spin was spent");
        Assert.Equal(0, _world.Parts.WheelHandler.GoldSpinsAvailable);
        Assert.False(OnDisk().HasKey(SpinWheelHandler.OwedPrizeKey));
        Assert.Equal(before + (owed * 100), CoinsOf(OnDisk()));

        // Another start pays nothing more.
        var again = OnDisk();
        _world.Dispose();
        _world = NewWorld(again);
        Open();
        Assert.Equal(before + (owed * 100), _world.Wallet.WalletCredits);
    }

    // A spin whose save fails does not turn at all (WheelTests): it is not a grant paid in memory.
    [Theory]
    [InlineData(Grant.Chest)]
    [InlineData(Grant.Video)]
    [InlineData(Grant.CoinPack)]
    [InlineData(Grant.GoldenSpinPurchase)]
    public void A_failed_save_tells_the_player_and_a_retry_never_pays_twice(Grant grant)
    {
        // The file-backed world gives way to one on a memory store, which can be told to refuse
        // saves.
        _world.Dispose();
        var memory = new MemorySettingsStore();
        _world = NewWorld(memory);
        var lobby = Open();
        var before = _world.Wallet.WalletCredits;
        // Set only after the lobby is open, so that the start's own saves succeed and the grant is
        // the first thing to fail.
        memory.FailSaves = true;
        long paid;
        switch (grant)
        {
            case Grant.Chest:
                _world.Game.Advance(301);
                _world.Game.Press("BonusButton");
                _world.Game.Step();
                // The chest counts as opened in memory although the save failed, so a second press
                // finds no button to take it.
                Assert.False(_world.Game.TryPress("BonusButton"));
                paid = 100;
                break;
            case Grant.Video:
                _adverts.VideoAvailable = true;
                _world.Game.Press("VideoButton");
                _adverts.RaiseRewardedVideoAdRewarded(new AdPlacement("p", "Credits", 10));
                paid = 10;
                break;
            case Grant.CoinPack:
                lobby.PurchaseOfferItem(0);
                _world.Game.Advance(0.3);
                Assert.Equal(PurchaseProcessingResult.Pending, _purchases.CompleteLast("pack-1"));
                // The same transaction delivered again while still unsaved: it stays pending, and
                // the wallet must show 20,000 more, not 40,000.
                Assert.Equal(PurchaseProcessingResult.Pending, _purchases.CompleteLast("pack-1"));
                paid = 20_000;
                break;
            // Only GoldenSpinPurchase is left among the inline cases. It pays no coins, so two
            // deliveries are judged by the spin count staying at 1.
            default:
                IAPManager.LiveIn(_world.Game.Run)!.PurchaseSpinSale();
                Assert.Equal(PurchaseProcessingResult.Pending, _purchases.CompleteLast("spin-1"));
                Assert.Equal(PurchaseProcessingResult.Pending, _purchases.CompleteLast("spin-1"));
                Assert.Equal(1, _world.Parts.WheelHandler.GoldSpinsAvailable);
                paid = 0;
                break;
        }
        Assert.True(lobby.AlertInstance.ScreenObject.ActiveSelf);
        Assert.Equal(RewardGrants.NotSavedMessage, lobby.AlertInstance.AlertText.Value);
        Assert.Equal(before + paid, _world.Wallet.WalletCredits);

        // The disk takes the writes again: the next save carries the grant, paid once.
        memory.FailSaves = false;
        var saves = memory.SaveCount;
        // A pending purchase is retried by being delivered again, now answered with Complete. The
        // chest and the video have no such retry, so a plain save stands for the next one the game
        // makes.
        if (grant is Grant.CoinPack or Grant.GoldenSpinPurchase)
        {
            Assert.Equal(PurchaseProcessingResult.Complete, _purchases.CompleteLast(grant == Grant.CoinPack ? "pack-1" : "spin-1"));
            Assert.Equal(grant == Grant.GoldenSpinPurchase ? 1 : 0, _world.Parts.WheelHandler.GoldSpinsAvailable);
        }
        else
        {
            Assert.True(memory.TrySave());
        }
        // Shows that a save really went through after the failure, so the balance checked next is
        // not merely the one in memory.
        Assert.True(memory.SaveCount > saves);
        Assert.Equal(before + paid, _world.Wallet.WalletCredits);
        Assert.Equal(before + paid, CoinsOf(memory));
    }

    [Fact]
    public void TheDailyOffersNewWindowIsOnDiskWhenItOpens()
    {
        // The lobby shows across midnight: the next day's window opens while it runs, in a frame
        // where nothing else has a reason to save.
        _world.Clock.Set(new DateTime(2026, 3, 10, 23, 59, 50));
        Open();
        Assert.Equal(10, OnDisk().GetInt(OfferWindow.DayKey));

        // Takes the clock from 23:59:50 to 00:00:05 on the 11th.
        _world.Clock.Advance(TimeSpan.FromSeconds(15));
        // Runs the open lobby for a little over a second, so that it notices the new day by
        // itself.
        _world.Game.Advance(1.1);

        Assert.Equal(11, _world.Store.GetInt(OfferWindow.DayKey));
        var disk = OnDisk();
        Assert.Equal(11, disk.GetInt(OfferWindow.DayKey));
        // The opening time must match as well as the day, or a restart would count the window from
        // a different moment.
        Assert.Equal(OfferWindow.OpenedAt(_world.Store), OfferWindow.OpenedAt(disk));
    }
}
