/*
 * Runs purchases and rewarded videos through the real lobby, with scripted services answering for
 * the store and the adverts. A test opens the lobby, presses a button or calls the lobby, lets the
 * game run on, and then has the script complete the purchase or raise the reward. The results are
 * read from the lobby's alert, processing screen and coin text, the wheel's spin count, the wallet
 * and the stored settings. The wallet of this world starts at 7500 credits, which is 75 coins.
 */
using VideoPoker.Lobby;
using VideoPoker.Platform.Services;
using VideoPoker.Tests.Lobby;

namespace VideoPoker.Tests.Store;

/// <summary>The store and the videos as the real lobby uses them: its store panel, offers, wheel and video button.</summary>
public sealed class LobbyStoreTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the world is given the same two
    /// instances that the tests later drive. xUnit makes a new object for each test, so no recorded
    /// call carries over.
    /// </summary>
    private readonly ScriptedPurchaseService _purchases = new();
    private readonly ScriptedAdvertService _adverts = new();
    private readonly LobbyWorld _world;

    public LobbyStoreTests() => _world = new LobbyWorld(services: new() { Purchases = _purchases, Adverts = _adverts });

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The lobby must open first: Ready reads the listener and the configuration, and those are set
    /// only when the game calls Initialize. Answering earlier would fail on a null reference.
    /// </summary>
    private LobbyManager Open()
    {
        var lobby = _world.OpenLobby();
        _purchases.Ready();
        return lobby;
    }

    [Fact]
    public void The_lobby_store_panel_buys_through_the_store_and_reports_in_the_lobby()
    {
        var lobby = Open();
        // The purchases the lobby reaches through its services are the live handler itself, so the
        // checks below exercise the one payment path.
        Assert.Same(IAPManager.LiveIn(_world.Game.Run), LobbyServices.Of(_world.Game.Run).Purchases);
        _world.Parts.Store.Press();
        _world.Game.Step();
        Assert.True(lobby.Store.ActiveSelf);
        _world.Game.Press("StorePack1");
        Assert.True(lobby.ProcessingScreen.ScreenObject.ActiveSelf);
        _purchases.CompleteLast();
        _world.Game.Step();

        // Pack 1 pays 50,000 credits: 7500 + 50,000 = 57,500, which the lobby's coin text shows as
        // 575.00.
        Assert.Equal(7500 + 50_000, _world.Wallet.WalletCredits);
        Assert.False(lobby.ProcessingScreen.ScreenObject.ActiveSelf);
        Assert.True(lobby.AlertInstance.ScreenObject.ActiveSelf);
        Assert.Equal("Purchase Successful, Received 500 Coins.", lobby.AlertInstance.AlertText.Value);
        Assert.Contains("575.00", lobby.CoinsText.Value, StringComparison.Ordinal);
    }

    [Fact]
    public void The_days_offer_is_bought_by_its_product_index()
    {
        var lobby = Open();
        lobby.PurchaseOfferItem(26);
        _world.Game.Advance(0.3);
        // Single also proves that the one call led to one request and not several.
        Assert.Equal(IAPManager.LiveIn(_world.Game.Run)!.GameID + "offer17", Assert.Single(_purchases.Started).Id);
        _purchases.CompleteLast();
        Assert.Equal("Purchase Successful, Received 825 Coins.", lobby.AlertInstance.AlertText.Value);
        Assert.Equal(7500 + 82_500, _world.Wallet.WalletCredits);
    }

    [Fact]
    public void A_golden_spin_bought_in_the_lobby_goes_to_the_wheel()
    {
        var lobby = Open();
        var wheel = _world.Parts.WheelHandler;
        var before = wheel.GoldSpinsAvailable;
        _world.Parts.GoldWheel.PurchaseSpins();
        _world.Game.Advance(0.3);
        Assert.Equal(IAPManager.LiveIn(_world.Game.Run)!.GameID + "spinoffer", Assert.Single(_purchases.Started).Id);
        _purchases.CompleteLast();

        // The spin must show in the live wheel and in the stored count alike. If only the wheel
        // changed, the bought spin would be lost with the scene.
        Assert.Equal(before + 1, wheel.GoldSpinsAvailable);
        Assert.Equal(before + 1, _world.Settings.GetInt(SpinWheelHandler.GoldSpinsKey));
        Assert.False(lobby.ProcessingScreen.ScreenObject.ActiveSelf);
        // A spin adds no coins, so unlike a coin pack it ends without the lobby's purchase
        // message.
        Assert.False(lobby.AlertInstance.ScreenObject.ActiveSelf);
    }

    [Fact]
    public void A_golden_spin_bought_away_from_the_lobby_is_there_when_the_lobby_opens()
    {
        // The purchase is made in the splash scene, before the lobby is opened, so the stored
        // count is what carries the spin across to the wheel.
        _world.Game.Start(SplashScene());
        _purchases.Ready();
        IAPManager.LiveIn(_world.Game.Run)!.PurchaseSpinSale();
        _purchases.CompleteLast();
        Assert.Equal(1, _world.Settings.GetInt(SpinWheelHandler.GoldSpinsKey));

        _world.OpenLobby();
        Assert.Equal(1, _world.Parts.WheelHandler.GoldSpinsAvailable);
    }

    [Fact]
    public void The_lobby_video_button_with_no_video_ready_shows_nothing()
    {
        var lobby = Open();
        _world.Game.Press("VideoButton");
        Assert.Contains("Showing interstitial ad", _world.Log.DebugLines);
        Assert.False(lobby.AlertInstance.ScreenObject.ActiveSelf);

        // The lobby stays open between the two presses, so the same button must change its
        // behaviour once a video becomes available.
        _adverts.VideoAvailable = true;
        _world.Game.Press("VideoButton");
        Assert.Contains("ShowRewardedVideo", _adverts.Calls);
        _adverts.RaiseRewardedVideoAdRewarded(new VideoPoker.Platform.Services.Advertising.AdPlacement("p", "Credits", 10));
        Assert.Equal("Rewarded 0.10 Coins.", lobby.AlertInstance.AlertText.Value);
        // The reward adds 10 credits to the starting 7500.
        Assert.Equal(7510, _world.Wallet.WalletCredits);
    }

    private static string SplashScene() => VideoPoker.Scenes.SplashScene.Name;
}
