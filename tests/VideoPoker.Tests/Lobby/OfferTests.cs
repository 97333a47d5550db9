/*
 * Follows the daily offer's thirty-minute window through launches, restarts, midnight, clock
 * changes and a purchase. The day and opening time live in the settings under OfferWindow's keys,
 * so Restart carries the settings into a new world with a chosen time, and the next OpenLobby
 * decides whether the window continues, is over or opens anew. While a lobby runs, a check made
 * about once a second updates the countdown and hides the button and pop-up. Tests therefore
 * advance a little over a second before looking at the result.
 */
using System.Globalization;
using VideoPoker.Lobby;
using VideoPoker.Play;
using VideoPoker.Scenes;
using VideoPoker.Tests.Play.Table;

namespace VideoPoker.Tests.Lobby;

public sealed class OfferTests : IDisposable
{
    /// <summary>
    /// Not readonly, because a restart replaces the world within a test; Dispose then releases the
    /// one that is current at the end.
    /// </summary>
    private LobbyWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Looked up on each use, so after a restart it gives the new run's manager and not the old
    /// one's.
    /// </summary>
    private OfferManager Offers => OfferManager.LiveIn(_world.Game.Run)!;

    private void Restart(DateTime at)
    {
        // The settings are taken before the old world goes, and quitting saves them as closing the
        // window would. The old world must be disposed before the new one is made, since both
        // steps reset the game's statics and a late Dispose would reset them under the new run.
        var settings = _world.Settings;
        _world.Quit();
        _world.Dispose();
        _world = new LobbyWorld(settings, at);
    }

    [Fact]
    public void The_countdowns_of_every_second_go_to_the_debug_log_only()
    {
        _world.OpenLobby();
        // Using the silver spin starts the spin countdown, so that both countdowns are running
        // during the 3.5 seconds.
        _world.Parts.WheelHandler.UseSilverSpin();
        _world.Game.Advance(3.5);
        var lines = _world.Log.Lines;
        Assert.Contains(lines, l => l.Level == VideoPoker.Platform.Services.LogLevel.Debug && l.Text.StartsWith("offer remaining time ", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Level == VideoPoker.Platform.Services.LogLevel.Debug && l.Text.StartsWith("spin remaining time ", StringComparison.Ordinal));
        Assert.DoesNotContain(_world.Log.Plain, l => l.StartsWith("offer remaining time ", StringComparison.Ordinal) || l.StartsWith("spin remaining time ", StringComparison.Ordinal));
    }

    [Fact]
    public void First_launch_opens_a_window_that_counts_down_from_thirty_minutes()
    {
        var lobby = _world.OpenLobby();
        Assert.Equal(LobbyWorld.DefaultStart.Day, _world.Settings.GetInt(OfferWindow.DayKey));
        Assert.True(long.TryParse(_world.Settings.GetString(OfferWindow.TimeKey), CultureInfo.InvariantCulture, out _));
        Assert.True(Offers.OfferAvaialable);
        Assert.Contains("1st time date added", _world.Log.DebugLines);
        // Stops frames from moving the clock, and Check then refreshes the labels at once, so the
        // text can be compared exactly.
        _world.Game.ClockFollowsFrames = false;
        Offers.Check();
        Assert.Equal("ENDS IN 30:00", lobby.OfferTime!.Value);
        Assert.Equal("ENDS IN 30:00", lobby.OfferItem!.TimerText.Value);
        Assert.True(lobby.OfferButton!.ActiveSelf);
        Assert.False(lobby.OfferItem.ScreenObject.ActiveSelf, "the first lobby does not open the pop-up by itself");
    }

    [Fact]
    public void A_relaunch_ten_minutes_later_continues_the_window()
    {
        _world.OpenLobby();
        Restart(LobbyWorld.DefaultStart.AddMinutes(10));
        var lobby = _world.OpenLobby();
        Assert.Contains("same day login", _world.Log.DebugLines);
        Assert.True(Offers.OfferAvaialable);
        _world.Game.ClockFollowsFrames = false;
        Offers.Check();
        // The window keeps its first opening time: 30 minutes less the 10 that passed leaves
        // 20:00.
        Assert.Equal("ENDS IN 20:00", lobby.OfferTime!.Value);
    }

    [Fact]
    public void After_the_window_the_button_hides_and_the_pop_up_closes()
    {
        _world.OpenLobby();
        Restart(LobbyWorld.DefaultStart.AddMinutes(31));
        var lobby = _world.OpenLobby();
        Assert.Contains("offer completed", _world.Log.DebugLines);
        Assert.False(Offers.OfferAvaialable);
        // Both are forced visible so that the next check has something to hide; otherwise the test
        // would pass without it doing any work.
        lobby.OfferButton!.SetActive(true);
        lobby.OfferItem!.ScreenObject.SetActive(true);
        _world.Game.Advance(1.1);
        Assert.False(lobby.OfferButton.ActiveSelf);
        Assert.False(lobby.OfferItem.ScreenObject.ActiveSelf);
        lobby.DisplayOffer();
        // One second is longer than the pop-up's delay of three quarters of a second, so a late
        // opening would be caught.
        _world.Game.Advance(1);
        Assert.False(lobby.OfferItem.ScreenObject.ActiveSelf);
    }

    [Fact]
    public void An_open_window_closes_while_the_lobby_shows()
    {
        var lobby = _world.OpenLobby();
        _world.Game.Advance(1.1);
        Assert.True(lobby.OfferButton!.ActiveSelf);
        lobby.DisplayOffer();
        _world.Game.Advance(0.8);
        Assert.True(lobby.OfferItem!.ScreenObject.ActiveSelf);
        // Moves only the clock, without running frames. The 1.1 seconds after it let the running
        // lobby notice that the window has ended.
        _world.Clock.Advance(TimeSpan.FromMinutes(30));
        _world.Game.Advance(1.1);
        Assert.False(lobby.OfferButton.ActiveSelf);
        Assert.False(lobby.OfferItem.ScreenObject.ActiveSelf);
        Assert.False(Offers.OfferAvaialable);
    }

    [Fact]
    public void Midnight_while_the_lobby_shows_opens_the_next_day_window()
    {
        _world.Dispose();
        _world = new LobbyWorld(start: new DateTime(2026, 3, 10, 23, 59, 30));
        _world.OpenLobby();
        // 23:59:30 plus 45 minutes is 00:14:30 on the 11th, so a new day's window is due at this
        // launch.
        Restart(new DateTime(2026, 3, 10, 23, 59, 30).AddMinutes(45));
        var lobby = _world.OpenLobby();
        Assert.Contains("new offer added", _world.Log.DebugLines);
        Assert.Equal(11, _world.Settings.GetInt(OfferWindow.DayKey));

        _world.Dispose();
        _world = new LobbyWorld(start: new DateTime(2026, 3, 10, 23, 20, 0));
        lobby = _world.OpenLobby();
        // The window opened at 23:20 and ended at 23:50. Subtracting the current time lands the
        // clock exactly on 23:59:57.5, whatever the first frame added.
        _world.Clock.Advance(new DateTime(2026, 3, 10, 23, 59, 57, 500) - _world.Clock.LocalNow);
        _world.Game.Advance(1.1);
        Assert.False(lobby.OfferButton!.ActiveSelf);
        // The time goes from 23:59:58.6 to 00:00:02.1, so midnight passes while the lobby is open
        // and the new window must come without a restart.
        _world.Game.Advance(3.5);
        Assert.Equal(11, _world.Settings.GetInt(OfferWindow.DayKey));
        Assert.True(lobby.OfferButton.ActiveSelf);
        Assert.True(Offers.OfferAvaialable);
        // It is now 00:00:04.6, a few seconds into the new window, so only the prefix 29:5 is
        // compared and not the exact second.
        _world.Game.Advance(2.5);
        Assert.StartsWith("ENDS IN 29:5", lobby.OfferTime!.Value, StringComparison.Ordinal);
    }

    [Fact]
    public void The_same_day_number_a_month_later_is_another_day()
    {
        _world.Dispose();
        _world = new LobbyWorld(start: new DateTime(2026, 1, 5, 9, 0, 0));
        _world.OpenLobby();
        // The stored day is just the number 5 on both dates, so the number alone cannot tell them
        // apart.
        Restart(new DateTime(2026, 2, 5, 9, 10, 0));
        _world.OpenLobby();
        Assert.Contains("new offer added", _world.Log.DebugLines);
        Assert.DoesNotContain("same day login", _world.Log.DebugLines);
        Assert.True(Offers.OfferAvaialable);
    }

    [Fact]
    public void On_the_31st_the_purchase_asks_for_offer31()
    {
        _world.Dispose();
        _world = new LobbyWorld(start: new DateTime(2026, 3, 31, 10, 0, 0));
        var store = new RecordingStore(_world.Game.Run);
        LobbyServices.Of(_world.Game.Run).Purchases = store;
        var lobby = _world.OpenLobby();
        lobby.OfferItem!.ScreenObject.SetActive(true);
        _world.Game.Step();
        _world.Game.Press("OfferBuyButton");
        Assert.True(lobby.ProcessingScreen.ScreenObject.ActiveSelf);
        _world.Game.Advance(0.3);
        // On day 31 the store is asked for product 40, so the day number is not itself the product
        // number.
        Assert.Equal([40], store.Products);
        Assert.False(lobby.OfferItem.ScreenObject.ActiveSelf);
        Assert.False(lobby.ProcessingScreen.ScreenObject.ActiveSelf);
        Assert.Equal(31, lobby.OfferItem.PictureDay);
    }

    [Fact]
    public void Returning_from_the_table_shows_the_pop_up_three_quarters_of_a_second_later()
    {
        _world.OpenLobby();
        _world.Parts.Banners[2].Press();
        _world.StepUntilScene("Main");
        _world.Game.StepUntil(() => _world.Game.TryController() is { IsGameReadyToStart: true }, 1);
        // In this world the table's lobby button also calls CheckAndShowOffer on the live offer
        // manager, which is what makes the pop-up due in the next lobby.
        _world.Game.FindComponent<ButtonManager>()!.OnLobbyPressed();
        _world.StepUntilScene(LobbyScene.Name);
        var item = _world.Lobby!.OfferItem!;
        // Closed at first and open after 0.8 seconds: the two checks bracket the delay of 0.75
        // seconds.
        Assert.False(item.ScreenObject.ActiveSelf);
        _world.Game.Advance(0.8);
        Assert.True(item.ScreenObject.ActiveSelf);
    }

    [Fact]
    public void A_clock_set_back_between_runs_opens_no_fresh_window()
    {
        _world.OpenLobby();
        // Runs frames past the whole window, so that it ends in the ordinary way before the clock
        // is touched.
        _world.Game.Advance(OfferWindow.Seconds + 5);
        Assert.False(Offers.OfferAvaialable);
        var opened = _world.Settings.GetString(OfferWindow.TimeKey);

        // The clock now reads about 11:30, before the stored opening at 12:00 on the same day. The
        // opening time must stay as it was, or setting the clock back would earn another window.
        Restart(_world.Clock.LocalNow.AddHours(-1));
        _world.OpenLobby();
        _world.Game.Advance(1.5);
        Assert.False(Offers.OfferAvaialable);
        Assert.False(_world.Lobby!.OfferButton!.ActiveSelf);
        Assert.Equal(opened, _world.Settings.GetString(OfferWindow.TimeKey));
    }

    [Fact]
    public void Moving_the_time_zone_between_runs_gives_one_window_a_day()
    {
        // 23:10 UTC: the day's window opens; a run an hour later, with the machine moved two
        // hours west, is on the next day (a window); two more runs an hour apart are not.
        _world.Dispose();
        _world = new LobbyWorld(start: new DateTime(2026, 3, 10, 23, 10, 0));
        _world.OpenLobby();
        var windows = new HashSet<string>();
        foreach (var hours in new[] { -2, 0, 0, 14, -11 })
        {
            // Each pass lasts the window plus 5 seconds and then 30 minutes, about an hour, so the
            // five passes run from 23:10 to about 04:10 and cross one midnight, whatever the zone
            // says.
            _world.Game.Advance(OfferWindow.Seconds + 5);
            // The opening time identifies a window, and the set drops repeats, so its size is the
            // number of different windows opened.
            windows.Add(_world.Settings.GetString(OfferWindow.TimeKey));
            var settings = _world.Settings;
            _world.Quit();
            _world.Clock.Advance(TimeSpan.FromMinutes(30));
            _world.Clock.ChangeTimeZone(TimeSpan.FromHours(hours));
            var offset = _world.Clock.UtcOffset;
            var local = _world.Clock.LocalNow;
            _world.Dispose();
            _world = new LobbyWorld(settings, local);
            // The constructor takes only a local time, so the offset is put back separately,
            // before the lobby opens and reads the clock.
            _world.Clock.UtcOffset = offset;
            _world.OpenLobby();
        }
        // The loop records a window before each restart, so the one seen by the last launch has to
        // be added here.
        windows.Add(_world.Settings.GetString(OfferWindow.TimeKey));
        Assert.Equal(2, windows.Count);
        Assert.False(Offers.OfferAvaialable);
    }

    [Fact]
    public void A_window_stored_as_opening_after_now_is_over_until_the_next_day()
    {
        _world.OpenLobby();
        var later = RewardClock.Of(_world.Game.Run).NowUnixSeconds + 600;
        _world.Settings.SetString(OfferWindow.TimeKey, later.ToString(CultureInfo.InvariantCulture));
        // The stored opening was ten minutes ahead, so at one minute past the start it still lies
        // about nine minutes in the future.
        Restart(LobbyWorld.DefaultStart.AddMinutes(1));
        _world.OpenLobby();
        _world.Game.Advance(1.5);
        Assert.False(Offers.OfferAvaialable);
        Assert.Contains(_world.Log.Plain, l => l.Contains("after now", StringComparison.Ordinal));
        // The odd value is left in the settings and not replaced by the present time, which would
        // open a window at once.
        Assert.Equal(later.ToString(CultureInfo.InvariantCulture), _world.Settings.GetString(OfferWindow.TimeKey));
    }
}
