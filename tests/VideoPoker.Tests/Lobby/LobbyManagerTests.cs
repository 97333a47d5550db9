/*
 * Drives the real lobby scene headlessly through LobbyWorld and checks what the player sees
 * against what is stored: labels, wallet, denomination, scroll position, banner choice, adverts
 * and purchases. A test seeds settings or services first, then calls OpenLobby, which runs the
 * first frame, and then presses keys or buttons and moves the clock with Step or Advance. Results
 * are read from the lobby's controls, the settings and the recorded log. Choosing a banner leads
 * to the scene "Main", a logic-only table, so some tests cross the scene change and come back.
 */
using System.Numerics;
using VideoPoker.Evaluation;
using VideoPoker.Lobby;
using VideoPoker.Platform.Interaction;
using VideoPoker.Play;
using VideoPoker.Run;
using VideoPoker.Scenes;
using VideoPoker.Tests.Play.Table;
using static VideoPoker.Platform.Component;

namespace VideoPoker.Tests.Lobby;

public sealed class LobbyManagerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so wallet, settings and clock
    /// start afresh and no test sees another's coins.
    /// </summary>
    private readonly LobbyWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void First_frame_hides_the_pop_ups_registers_the_link_and_shows_the_wallet_in_order()
    {
        var lobby = _world.OpenLobby();

        Assert.Same(lobby, _world.Timer.Lobby);
        Assert.False(lobby.Store.ActiveSelf);
        Assert.False(lobby.CoinsSelection.ActiveSelf);
        Assert.False(lobby.AlertInstance.ScreenObject.ActiveSelf);
        // The fallback of -1 tells a missing key from a stored index, so this shows that opening
        // the lobby writes the default denomination.
        Assert.Equal(Denominations.DefaultIndex, _world.Settings.GetInt(Denominations.Key, -1));
        Assert.Equal(Denominations.DefaultIndex, lobby.CoinIndex);
        Assert.Equal("$0.25", lobby.BetText.Value);
        // The wallet starts at 7500 credits of one cent: at $0.25 a coin that is 7500 / 25 = 300
        // credits, and $75.00 in cash.
        Assert.Equal("CREDITS 300", lobby.CreditsText.Value);
        Assert.Equal("CASH: $75.00", lobby.CoinsText.Value);
        Assert.Equal(0f, lobby.ScrollView.HorizontalNormalizedPosition);
        Assert.Equal(1, WheelEvents.Of(_world.Game.Run).OnSpinnerSpin.Count);
        // Only the sum over the two closing events is fixed here; how the handlers divide between
        // them is left open.
        Assert.Equal(2, WheelEvents.Of(_world.Game.Run).OnSpinnerClosedBeforeSpin.Count + WheelEvents.Of(_world.Game.Run).OnSpinnerClosedAfterSpin.Count);

        var lines = _world.Log.Lines.Select(l => l.Text).ToList();
        var bet = lines.IndexOf("Update bet text $0.25");
        var credits = lines.IndexOf("Update Credits text 300");
        var cash = lines.IndexOf("75.00");
        // IndexOf gives -1 for a missing line, so bet >= 0 together with the rising order also
        // proves that the other two lines were logged.
        Assert.True(bet >= 0 && bet < credits && credits < cash, string.Join(" | ", lines));
    }

    [Theory]
    [InlineData(7500L, "CASH: $75.00")]
    [InlineData(10L, "CASH: $0.10")]
    [InlineData(1235L, "CASH: $12.35")]
    [InlineData(100_000_000L, "CASH: $1000000.00")]
    public void Cash_shows_two_decimals_without_separators(long credits, string shown)
    {
        // Stored before the lobby opens, because the label is checked straight after the first
        // frame. The value is in cents: 1235 becomes $12.35, and 10 keeps its leading zero as
        // $0.10.
        WalletStorage.Store(_world.Settings, credits);
        var lobby = _world.OpenLobby();
        Assert.Equal(shown, lobby.CoinsText.Value);
    }

    [Fact]
    public void The_position_is_stored_only_when_a_banner_is_chosen_and_restored_next_visit()
    {
        var lobby = _world.OpenLobby();
        lobby.ScrollView.HorizontalNormalizedPosition = 0.5f;
        // A whole frame passes with the list moved, which shows that scrolling alone writes
        // nothing to the settings.
        _world.Game.Step();
        Assert.False(_world.Settings.HasKey(LobbyManager.ScrollKey));

        lobby.ScrollView.HorizontalNormalizedPosition = 1f;
        var saves = _world.Settings.SaveCount;
        // Banner indexes start at 0 while the logged actions count from 1, so index 41 logs
        // LobbyBannerAction42.
        _world.Parts.Banners[41].Press();
        Assert.Equal(1f, _world.Settings.GetFloat(LobbyManager.ScrollKey, -1f));
        // A higher save count shows that the position was also saved by the press, not merely set
        // in memory.
        Assert.True(_world.Settings.SaveCount > saves);
        Assert.Contains("pos:(1, 0)", _world.Log.DebugLines);
        Assert.Contains("LobbyBannerAction42", _world.Log.DebugLines);
        Assert.Equal(CurrentGameType.kSuperDoubleDoubleBonusPoker, _world.Wallet.GameType);

        _world.StepUntilScene("Main");
        // Starting the lobby scene again builds a new lobby in the same run, so the 1 read below
        // comes from the stored key and not from the old scroll view.
        _world.Game.Start(LobbyScene.Name);
        Assert.Equal(1f, _world.Lobby!.ScrollView.HorizontalNormalizedPosition);
    }

    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(7f, 1f)]
    [InlineData(-2f, 0f)]
    public void A_damaged_position_is_kept_within_the_list(float stored, float expected)
    {
        // Written before the lobby opens, as the position is read back on opening. Values outside
        // 0 to 1 go to the nearer end, and NaN, which has no nearer end, goes to 0.
        _world.Settings.SetFloat(LobbyManager.ScrollKey, stored);
        var lobby = _world.OpenLobby();
        Assert.Equal(expected, lobby.ScrollView.HorizontalNormalizedPosition);
        Assert.Contains(_world.Log.Plain, l => l.Contains("xPos", StringComparison.Ordinal));
    }

    [Fact]
    public void Leaving_for_the_table_drops_the_link_and_rewards_reach_the_table()
    {
        var lobby = _world.OpenLobby();
        _world.Parts.Banners[0].Press();
        _world.StepUntilScene("Main");
        // The scene being active is not enough: the reward below is measured on the controller's
        // credits, so the table must first be ready to start.
        _world.Game.StepUntil(() => _world.Game.TryController() is { IsGameReadyToStart: true }, 1);

        // The link is looked up in three ways, because a stale one would send later rewards to a
        // lobby that is no longer alive.
        Assert.Null(_world.Timer.Lobby);
        Assert.Null(_world.Timer.LiveLobby);
        Assert.Null(VideoPoker.Lobby.Timer.LobbyIn(_world.Game.Run));
        Assert.False(lobby.IsAlive);
        Assert.Equal(CurrentGameType.kJacksOrBetter, _world.Wallet.GameType);

        var before = _world.Game.Controller().Credits;
        // With no lobby linked, the reward of 100 reaches the running table and the wallet, 7500 +
        // 100 = 7600, while the old lobby's label stays at $75.00.
        _world.Timer.ButtonClick();
        Assert.Equal(before + 100, _world.Game.Controller().Credits);
        Assert.Equal(7600, _world.Wallet.WalletCredits);
        Assert.Equal("CASH: $75.00", lobby.CoinsText.Value);

        // Back through the table's lobby button: a new lobby, the link replaced, handlers once.
        _world.Game.FindComponent<ButtonManager>()!.OnLobbyPressed();
        _world.StepUntilScene(LobbyScene.Name);
        Assert.NotNull(_world.Lobby);
        Assert.NotSame(lobby, _world.Lobby);
        Assert.Equal("CASH: $76.00", _world.Lobby!.CoinsText.Value);
        // The wheel events belong to the run and outlive a lobby, so a second lobby that added its
        // handlers without the first one's being gone would give 2 here and pay a prize twice.
        Assert.Equal(1, WheelEvents.Of(_world.Game.Run).OnSpinnerSpin.Count);
        Assert.Equal(1, WheelEvents.Of(_world.Game.Run).OnPrizeClaimed.Count);
    }

    [Fact]
    public void Arrow_keys_move_the_selection_and_enter_opens_that_table()
    {
        _world.OpenLobby();
        var keys = _world.Game.FindComponent<LobbyKeyboard>()!;
        Assert.Equal(0, keys.Selected);
        // Six steps right from 0 reach index 6 and one step left gives 5, so both directions are
        // covered in one pass.
        for (var i = 0; i < 6; i++)
        {
            _world.Game.PressKey(Key.Right);
        }
        _world.Game.PressKey(Key.Left);
        Assert.Equal(5, keys.Selected);
        Assert.True(_world.Lobby!.ScrollView.HorizontalNormalizedPosition > 0f, "the sixth banner is scrolled into view");
        _world.Game.PressKey(Key.Enter);
        _world.StepUntilScene("Main");
        // Game types count from 1 in banner order, so the banner at index 5 opens type 6.
        Assert.Equal((CurrentGameType)6, _world.Wallet.GameType);
    }

    // Home and End reach the first and the very last banner (the last one wholly in view), and
    // the arrows stop at the ends. -1 stands for the last banner, -2 for the one before it.
    [Theory]
    [InlineData(new[] { Key.End }, -1)]
    [InlineData(new[] { Key.Right, Key.Right, Key.End }, -1)]
    [InlineData(new[] { Key.End, Key.Right }, -1)]
    [InlineData(new[] { Key.End, Key.Left }, -2)]
    [InlineData(new[] { Key.End, Key.Home }, 0)]
    [InlineData(new[] { Key.Home, Key.Left }, 0)]
    public void Home_and_end_select_the_first_and_the_last_banner(Key[] keys, int expected)
    {
        var lobby = _world.OpenLobby();
        var keyboard = _world.Game.FindComponent<LobbyKeyboard>()!;
        var count = _world.Parts.Banners.Length;
        // Fixes the length of the list, as the negative expectations are resolved against it: -1
        // becomes 41 and -2 becomes 40.
        Assert.Equal(42, count);
        foreach (var key in keys)
        {
            _world.Game.PressKey(key);
        }
        var index = expected < 0 ? count + expected : expected;
        Assert.Equal(index, keyboard.Selected);
        // The scroll position is exact only at the two ends. For the banner before the last, only
        // the selection and the opened game are checked.
        if (index == count - 1)
        {
            Assert.Equal(1f, lobby.ScrollView.HorizontalNormalizedPosition);
        }
        else if (index == 0)
        {
            Assert.Equal(0f, lobby.ScrollView.HorizontalNormalizedPosition);
        }
        _world.Game.PressKey(Key.Enter);
        _world.StepUntilScene("Main");
        // Proves that the selection is what Enter opens: index 41 gives type 42, and index 0 gives
        // type 1.
        Assert.Equal((CurrentGameType)(index + 1), _world.Wallet.GameType);
    }

    [Fact]
    public void The_wheel_and_a_drag_scroll_the_list()
    {
        var lobby = _world.OpenLobby();
        // A negative wheel step moves the list towards its end, that is to a higher normalized
        // position.
        _world.Game.Wheel(-3, new Vector2(640, 300));
        var afterWheel = lobby.ScrollView.HorizontalNormalizedPosition;
        Assert.True(afterWheel > 0f);
        // Dragging from x 900 to x 300 pulls the content left, so the position must rise further
        // than the wheel took it.
        _world.Game.Drag(new Vector2(900, 300), new Vector2(300, 300));
        Assert.True(lobby.ScrollView.HorizontalNormalizedPosition > afterWheel);
        // The drag starts and ends over the lobby, so this makes sure that letting go is not taken
        // as a press on a banner, which would open a table.
        Assert.Equal(LobbyScene.Name, _world.SceneName);
    }

    [Fact]
    public void The_video_buttons_each_ask_the_advert_handler_for_a_video()
    {
        var lobby = _world.OpenLobby();
        _world.Game.Press("VideoButton");
        lobby.OfferwallAction();
        lobby.InterstitialAction();
        // One log line for each of the three routes: the button, the offerwall action and the
        // interstitial action.
        Assert.Equal(3, _world.Log.DebugLines.Count(l => l == "Showing interstitial ad"));
        Assert.False(lobby.AlertInstance.ScreenObject.ActiveSelf, "no video ready: nothing is shown");
    }

    [Fact]
    public void Without_an_advert_handler_the_player_is_told_there_is_no_video()
    {
        var lobby = _world.OpenLobby();
        Destroy(Admanager.LiveIn(_world.Game.Run)!);
        // A frame runs after the removal, so that VideoAction looks for the handler once it is
        // gone.
        _world.Game.Step();
        lobby.VideoAction();
        Assert.True(lobby.AlertInstance.ScreenObject.ActiveSelf);
        Assert.Equal(LobbyServices.VideoUnavailableMessage, lobby.AlertInstance.AlertText.Value);
    }

    [Fact]
    public void A_purchase_starts_after_a_quarter_second_behind_the_processing_screen()
    {
        var store = new RecordingStore(_world.Game.Run);
        // The recording store is set on the run's services before the lobby opens, and it notes
        // the product numbers asked for instead of selling anything.
        LobbyServices.Of(_world.Game.Run).Purchases = store;
        var lobby = _world.OpenLobby();
        lobby.PurchaseOfferItem(4);
        Assert.True(lobby.ProcessingScreen.ScreenObject.ActiveSelf);
        // The delay is bracketed: at 0.2 seconds nothing has been asked for, and at 0.3 seconds,
        // past the quarter second, the product has been.
        _world.Game.Advance(0.2);
        Assert.Empty(store.Products);
        _world.Game.Advance(0.1);
        Assert.Equal([4], store.Products);
        Assert.False(lobby.ProcessingScreen.ScreenObject.ActiveSelf);
    }

    [Fact]
    public void Without_a_store_a_purchase_ends_with_a_message_and_no_coins_change()
    {
        var lobby = _world.OpenLobby();
        lobby.PurchaseOfferItem(2);
        _world.Game.Advance(0.3);
        Assert.False(lobby.ProcessingScreen.ScreenObject.ActiveSelf);
        Assert.Equal(LobbyServices.StoreUnavailableMessage, lobby.AlertInstance.AlertText.Value);
        // The wallet still holds its starting 7500, so a purchase that could not be made granted
        // nothing.
        Assert.Equal(7500, _world.Wallet.WalletCredits);
    }

    [Fact]
    public void The_denomination_chooser_updates_the_lobby_labels()
    {
        var lobby = _world.OpenLobby();
        _world.Game.Press("CoinsButton");
        Assert.True(lobby.CoinsSelection.ActiveSelf);
        _world.Game.Press("Coin3");
        Assert.False(lobby.CoinsSelection.ActiveSelf);
        Assert.Equal(3, lobby.CoinIndex);
        Assert.Equal("$1", lobby.BetText.Value);
        // Coin 3 is $1, or 100 cents, so the same 7500 cents now count as 7500 / 100 = 75 credits.
        Assert.Equal("CREDITS 75", lobby.CreditsText.Value);
        Assert.Equal(3, _world.Settings.GetInt(Denominations.Key, -1));
    }
}
