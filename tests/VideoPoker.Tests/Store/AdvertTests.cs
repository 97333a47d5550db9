/*
 * Checks how advert service events become wallet credits, alerts and log lines. Each test builds a
 * StoreTable, whose scripted advert service records the calls made to it and lets the test raise
 * events by hand, and then reads the wallet, the alert or the recorded calls. Asking for an advert
 * and being paid for it are separate steps here: nothing is credited until a test raises the
 * reward or credit event, or hands the event to the handler itself. Amounts are in credits, 100 to
 * a coin.
 */
using VideoPoker.Lobby;
using VideoPoker.Platform.Services.Advertising;
using VideoPoker.Play;

namespace VideoPoker.Tests.Store;

public sealed class AdvertTests
{
    [Fact]
    public void Starts_the_service_with_the_build_key_and_attaches_its_handlers()
    {
        using var t = new StoreTable();
        // The whole list is compared, so the order of the start-up calls matters and an extra call
        // at start would fail too.
        Assert.Equal(
            ["SetClientSideCallbacks True", "Init " + BuildSettings.AdvertAppKey, "SetUserId test-device", "ValidateIntegration", "LoadInterstitial"],
            t.Adverts.Calls);
        // Only the form of the key is checked, nine lowercase hex digits. The Init call above is
        // built from the same constant, so neither check pins its value.
        Assert.Matches("^[0-9a-f]{9}$", BuildSettings.AdvertAppKey);
        Assert.Equal(8, t.Adverts.RewardedVideoHandlerCount);
        Assert.Equal(11, t.Adverts.InterstitialAndOfferwallHandlerCount);

        // Switching the handler's object off drops the 11 interstitial and offerwall handlers but
        // leaves the 8 rewarded video ones attached.
        Admanager.LiveIn(t.Game.Run)!.ScreenObject.SetActive(false);
        Assert.Equal(0, t.Adverts.InterstitialAndOfferwallHandlerCount);
        Assert.Equal(8, t.Adverts.RewardedVideoHandlerCount);
    }

    [Theory]
    [InlineData("FreeCoins")]
    [InlineData("StoreVideoButton")]
    public void A_video_button_with_no_video_ready_only_logs(string button)
    {
        using var t = new StoreTable();
        // The store's video button is reached through the open store panel, while FreeCoins is
        // pressed straight from the table.
        if (button == "StoreVideoButton")
        {
            t.OpenStore();
        }
        t.Game.Press(button);
        Assert.Contains("Showing interstitial ad", t.Game.Log.DebugLines);
        Assert.DoesNotContain("ShowRewardedVideo", t.Adverts.Calls);
        Assert.False(t.AlertShown);
    }

    [Fact]
    public void A_watched_video_pays_10_credits_at_the_table()
    {
        using var t = new StoreTable(walletCredits: 1234);
        t.Adverts.VideoAvailable = true;
        t.Game.Press("FreeCoins");
        Assert.Contains("ShowRewardedVideo", t.Adverts.Calls);

        // Ten credits are a tenth of a coin: 1234 + 10 = 1244, which the meter shows as $12.44 and
        // the alert as 0.10 coins.
        t.Adverts.RaiseRewardedVideoAdRewarded(new AdPlacement("DefaultRewardedVideo", "Credits", 10));
        t.Game.Step();

        Assert.Equal(1244, t.Wallet);
        Assert.Equal(1244, t.Table.Controller.Credits);
        Assert.Equal("CASH $12.44", t.Ui.Meters.CashText.Value);
        Assert.True(t.AlertShown);
        Assert.Equal("Rewarded 0.10 Coins.", t.AlertText);
    }

    [Fact]
    public void A_reward_while_the_lobby_shows_goes_to_the_lobby()
    {
        using var t = new StoreTable();
        // Open links this lobby to the live timer, and from then on alerts go to it and the
        // table's own alert must stay down.
        var lobby = RecordingLobby.Open(t.Game.Engine.ActiveScene);
        var before = t.Wallet;
        t.Adverts.RaiseRewardedVideoAdRewarded(new AdPlacement("p", "Credits", 10));
        Assert.Equal(["Rewarded 0.10 Coins."], lobby.Alerts);
        Assert.False(t.AlertShown);
        Assert.Equal(before + 10, t.Wallet);
        Assert.True(lobby.CoinsRefreshes > 0);

        // Purchases report there too, and take down the lobby's processing screen.
        lobby.ShowProcessing();
        // Index 26 is offer17, worth 82,500 credits, so the message names 825 coins.
        t.Store.PurchaseProductAtIndex(26);
        t.Purchases.CompleteLast();
        Assert.Equal("Purchase Successful, Received 825 Coins.", lobby.Alerts[^1]);
        Assert.False(lobby.ProcessingShown);
    }

    [Theory]
    [InlineData("250", 250)]
    [InlineData("1", 1)]
    [InlineData("0", 0)]
    [InlineData("-40", 0)]
    [InlineData("2.5", 0)]
    [InlineData("lots", 0)]
    [InlineData("", 0)]
    [InlineData("99999999999", 0)]
    [InlineData(null, 0)]
    public void An_offerwall_credit_pays_only_a_whole_positive_number_of_credits(string? credits, long paid)
    {
        using var t = new StoreTable();
        var before = t.Wallet;
        // The total is present in every case, so code that read it in place of "credits" would pay
        // 900 and fail. The null case sends the total alone.
        var values = new Dictionary<string, string> { ["totalCredits"] = "900" };
        if (credits is not null)
        {
            values["credits"] = credits;
        }
        t.Adverts.RaiseOfferwallAdCredited(values);
        Assert.Equal(before + paid, t.Wallet);
        Assert.False(t.AlertShown);
        if (paid == 0)
        {
            Assert.Contains(t.Game.Log.Lines, l => l.Text.StartsWith("Offerwall:", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void An_offerwall_credit_that_would_pass_the_largest_balance_pays_nothing()
    {
        // The balance starts 100 below the maximum, so 101 is one credit too many. The whole
        // credit is refused; it is not cut down to the 100 that would fit.
        using var t = new StoreTable(walletCredits: Money.MaxCredits - 100);
        t.Adverts.RaiseOfferwallAdCredited(new Dictionary<string, string> { ["credits"] = "101" });
        Assert.Equal(Money.MaxCredits - 100, t.Wallet);
        Assert.Contains(t.Game.Log.Errors, l => l.Contains("largest balance", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("REWARDAPPROVED", 10)]
    [InlineData("REWARDAPPROVED|10|Credits", 0)]
    [InlineData("REWARDDENIED", 0)]
    [InlineData("VIDEOCLOSED", 0)]
    public void Only_the_exact_reward_approved_event_pays(string ev, long paid)
    {
        using var t = new StoreTable();
        var before = t.Wallet;
        // The second case begins with the approved text and carries more after it, so a prefix
        // match would wrongly pay.
        Admanager.LiveIn(t.Game.Run)!.OnAdEventReceived(ev);
        Assert.Equal(before + paid, t.Wallet);
        Assert.Contains(ev, t.Game.Log.DebugLines);
        // The expected line joins the fixed word to the event, so the one paying case logs the
        // word twice in a row.
        Assert.Equal(paid > 0, t.Game.Log.DebugLines.Contains("REWARDAPPROVED" + ev));
        Assert.Equal(paid > 0, t.AlertShown);
    }

    [Fact]
    public void Interstitials_and_the_offerwall_are_shown_on_request()
    {
        using var t = new StoreTable();
        var ads = Admanager.LiveIn(t.Game.Run)!;
        ads.ShowAdInterstial();
        t.Adverts.InterstitialReady = true;
        ads.ShowAdInterstial();
        ads.OfferWallAction();
        Assert.Equal(["ShowInterstitial"], t.Adverts.Calls.Where(c => c == "ShowInterstitial"));
        // One load belongs to the start-up, as the first test shows, so the requests made here
        // account for the other two.
        Assert.Equal(3, t.Adverts.Calls.Count(c => c == "LoadInterstitial"));
        Assert.Contains("ShowOfferwall", t.Adverts.Calls);

        t.Game.Engine.SetApplicationPaused(true);
        Assert.Contains("OnApplicationPause True", t.Adverts.Calls);
    }
}
