/*
 * Exercises the lobby's bonus chest, which opens after a five-minute wait and keeps its last
 * opening time in the settings, so that the wait carries on over restarts. Each test opens the
 * lobby in a LobbyWorld, moves time on, and looks at the caption, the button and the wallet.
 * Game.Advance runs frames that carry the clock along, while Clock.Advance moves only the clock
 * and needs a Step before the lobby reacts. A restart is a new LobbyWorld built on the old one's
 * settings.
 */
using System.Globalization;
using VideoPoker.Scenes;
using LobbyTimer = VideoPoker.Lobby.Timer;

namespace VideoPoker.Tests.Lobby;

public sealed class ChestTests : IDisposable
{
    /// <summary>
    /// Not readonly, because a restart replaces it. The old world is disposed at that moment, so
    /// Dispose only has the current one to release.
    /// </summary>
    private LobbyWorld _world = new();

    public void Dispose() => _world.Dispose();

    private string Stored => _world.Settings.GetString(LobbyTimer.LastOpenUtcKey, "");

    // A new run on the same settings at local time <paramref name="at"/>.
    private void Restart(DateTime at)
    {
        // The settings are taken out before the old world goes, and the old run quits before the
        // new one starts, so the new run sees whatever was stored on the way out.
        var settings = _world.Settings;
        _world.Quit();
        _world.Dispose();
        _world = new LobbyWorld(settings, at);
    }

    [Fact]
    public void First_launch_stores_the_launch_time_and_counts_down_the_whole_wait()
    {
        var lobby = _world.OpenLobby();
        Assert.Equal((ulong)_world.Clock.UtcNowTicks, ulong.Parse(Stored, CultureInfo.InvariantCulture));
        // The caption drops fractions of a second, so a single frame is enough to turn 5:00 into
        // 4:59.
        Assert.Equal("5:00", lobby.RewardText.Value);
        _world.Game.Step();
        Assert.Equal("4:59", lobby.RewardText.Value);
        Assert.False(lobby.BonusButton.Interactable);
        Assert.DoesNotContain("BONUS READY TO COLLECT", _world.Log.DebugLines);
    }

    [Fact]
    public void The_chest_opens_once_the_wait_is_over_and_says_so_once()
    {
        var lobby = _world.OpenLobby();
        // With 0.1 s left the caption already reads 0:00 while the chest is still locked. A
        // further 0.2 s brings the total to 300.1 s and opens it.
        _world.Game.Advance(299.9);
        Assert.False(lobby.BonusButton.Interactable);
        Assert.Equal("0:00", lobby.RewardText.Value);
        _world.Game.Advance(0.2);
        Assert.Equal(LobbyTimer.ReadyCaption, lobby.RewardText.Value);
        Assert.True(lobby.BonusButton.Interactable);
        // Three more seconds of frames would repeat the log line if it were written on every frame
        // while the chest is ready.
        _world.Game.Advance(3);
        Assert.Single(_world.Log.DebugLines, l => l == "BONUS READY TO COLLECT");
    }

    [Fact]
    public void Collecting_adds_one_coin_and_locks_the_chest_again()
    {
        var lobby = _world.OpenLobby();
        _world.Game.Advance(301);
        _world.Game.Press("BonusButton");
        // The wallet counts cents: 7600 is $76.00, and in quarter coins 7600 / 25 = 304 credits.
        Assert.Equal(7600, _world.Wallet.WalletCredits);
        Assert.Equal("CASH: $76.00", lobby.CoinsText.Value);
        Assert.Equal("CREDITS 304", lobby.CreditsText.Value);
        _world.Game.Step();
        Assert.Equal("4:59", lobby.RewardText.Value);
        Assert.False(lobby.BonusButton.Interactable);
        // A locked button refuses the press, and the wallet below shows that no second coin was
        // added.
        Assert.False(_world.Game.TryPress("BonusButton"));
        Assert.Equal(7600, _world.Wallet.WalletCredits);
    }

    // The wait is exactly five minutes after a collection, while the lobby shows and across a
    // restart: closed at 4 minutes (a wait of 240 s would open it), at 299.9 s and at 300 s,
    // open just after.
    [Theory]
    [InlineData(239.9, false, false)]
    [InlineData(240.1, false, false)]
    [InlineData(299.9, false, false)]
    [InlineData(300.0, false, false)]
    [InlineData(300.1, false, true)]
    [InlineData(240.1, true, false)]
    [InlineData(299.9, true, false)]
    [InlineData(300.1, true, true)]
    public void The_wait_after_a_collection_is_exactly_five_minutes(double seconds, bool restarted, bool open)
    {
        var lobby = _world.OpenLobby();
        _world.Game.Advance(301);
        _world.Game.Press("BonusButton");
        // From here frames no longer move the clock, so the time since the collection is exactly
        // the given number of seconds. Otherwise the cases at 299.9, 300.0 and 300.1 could not be
        // told apart.
        _world.Game.ClockFollowsFrames = false;
        if (restarted)
        {
            var settings = _world.Settings;
            // The old clock is kept so that it can move on while no run exists; its local time
            // then becomes the start of the new world.
            var clock = _world.Clock;
            _world.Quit();
            clock.Advance(TimeSpan.FromSeconds(seconds));
            var at = clock.LocalNow;
            _world.Dispose();
            _world = new LobbyWorld(settings, at);
            lobby = _world.OpenLobby();
        }
        else
        {
            _world.Clock.Advance(TimeSpan.FromSeconds(seconds));
            _world.Game.Step();
        }
        Assert.Equal(open, lobby.BonusButton.Interactable);
        Assert.Equal(open, lobby.RewardText.Value == LobbyTimer.ReadyCaption);
    }

    [Fact]
    public void Exactly_zero_seconds_left_is_still_waiting()
    {
        _world.Game.ClockFollowsFrames = false;
        var lobby = _world.OpenLobby();
        _world.Clock.Advance(TimeSpan.FromMilliseconds(300_000));
        _world.Game.Step();
        // Zero seconds left still counts as waiting, and the chest opens only once the remainder
        // falls below zero, here one millisecond later.
        Assert.Equal(0f, _world.Timer.RemainingSeconds());
        Assert.False(lobby.BonusButton.Interactable);
        Assert.Equal("0:00", lobby.RewardText.Value);
        _world.Clock.Advance(TimeSpan.FromMilliseconds(1));
        _world.Game.Step();
        Assert.True(lobby.BonusButton.Interactable);
        Assert.Equal(LobbyTimer.ReadyCaption, lobby.RewardText.Value);
    }

    [Fact]
    public void The_wait_continues_across_runs()
    {
        _world.OpenLobby();
        _world.Game.Advance(301);
        _world.Game.Press("BonusButton");
        var collected = new DateTime((long)_world.Timer.LastChestOpen);

        // Two of the five minutes are gone, and the little time that opening the lobby takes turns
        // 3:00 into 2:59.
        Restart(collected.AddMinutes(2));
        var lobby = _world.OpenLobby();
        Assert.Equal("2:59", lobby.RewardText.Value);
        Assert.False(lobby.BonusButton.Interactable);

        Restart(collected.AddMinutes(6));
        lobby = _world.OpenLobby();
        Assert.Equal(LobbyTimer.ReadyCaption, lobby.RewardText.Value);
        Assert.True(lobby.BonusButton.Interactable);
        // The coin collected in the first run is still there, and neither restart has paid
        // another.
        Assert.Equal(7600, _world.Wallet.WalletCredits);
    }

    [Fact]
    public void A_clock_set_back_restarts_the_wait_from_now_and_never_opens_early()
    {
        _world.OpenLobby();
        _world.Game.Advance(200);
        var first = new DateTime((long)_world.Timer.LastChestOpen);

        var earlier = first.AddDays(-3);
        Restart(earlier);
        var lobby = _world.OpenLobby();
        Assert.Contains(_world.Log.Plain, l => l.Contains("before the last collection", StringComparison.Ordinal));
        Assert.True(_world.Timer.LastChestOpen > (ulong)first.Ticks, "the wait starts again from now, not from the first collection");
        Assert.False(lobby.BonusButton.Interactable);
        Assert.Equal("5:00", lobby.RewardText.Value);
        // Together with the 200 s before the restart this makes 490 s, so a chest that still
        // counted the earlier wait would be open. Only 290 + 11 = 301 s after the restart unlock
        // it.
        _world.Game.Advance(290);
        Assert.False(lobby.BonusButton.Interactable);
        _world.Game.Advance(11);
        Assert.True(lobby.BonusButton.Interactable);
    }

    [Fact]
    public void Setting_the_clock_back_while_counting_does_not_open_the_chest()
    {
        var lobby = _world.OpenLobby();
        _world.Game.Step(10);
        _world.Clock.Advance(TimeSpan.FromHours(-2));
        _world.Game.Step(2);
        Assert.False(lobby.BonusButton.Interactable);
        // Two hours backwards neither open the chest nor add two hours to the wait; the countdown
        // stays where it was.
        Assert.Equal("4:59", lobby.RewardText.Value);
    }

    /// <summary>
    /// Only plain digits that fit a ulong are accepted under either key. Signs are refused even in
    /// "+12", and the last value is too large for the type.
    /// </summary>
    [Theory]
    [InlineData(LobbyTimer.LastOpenUtcKey, "soon")]
    [InlineData(LobbyTimer.LastOpenUtcKey, "-5")]
    [InlineData(LobbyTimer.LastOpenUtcKey, "")]
    [InlineData(LobbyTimer.LastOpenUtcKey, "+12")]
    [InlineData(LobbyTimer.LastOpenUtcKey, "99999999999999999999999")]
    [InlineData(LobbyTimer.LastOpenKey, "soon")]
    [InlineData(LobbyTimer.LastOpenKey, "-5")]
    [InlineData(LobbyTimer.LastOpenKey, "")]
    [InlineData(LobbyTimer.LastOpenKey, "+12")]
    [InlineData(LobbyTimer.LastOpenKey, "99999999999999999999999")]
    public void A_stored_time_that_is_no_number_reads_as_absent(string key, string stored)
    {
        _world.Settings.SetString(key, stored);
        var lobby = _world.OpenLobby();
        Assert.Contains(_world.Log.Errors, l => l.Contains(key, StringComparison.Ordinal));
        // Whichever key was unreadable, the new start time lands under LastOpenUtcKey.
        // NumberStyles.None makes this parse fail on anything but digits.
        Assert.Equal((ulong)_world.Clock.UtcNowTicks, ulong.Parse(Stored, NumberStyles.None, CultureInfo.InvariantCulture));
        Assert.Equal("5:00", lobby.RewardText.Value);
    }

    /// <summary>
    /// Hours appear only when there are some, and minutes then take two digits: 3725.5 s is 3600 +
    /// 2 * 60 + 5.5, which reads 1:02:05. Fractions are cut and never rounded up, so 59.999 stays
    /// 0:59.
    /// </summary>
    [Theory]
    [InlineData(0f, "0:00")]
    [InlineData(299.99f, "4:59")]
    [InlineData(3725.5f, "1:02:05")]
    [InlineData(59.999f, "0:59")]
    public void The_caption_reads_hours_minutes_and_seconds(float remaining, string caption) =>
        Assert.Equal(caption, LobbyTimer.Caption(remaining));

    [Fact]
    public void The_chest_is_ready_on_the_lobby_of_a_later_visit_with_the_scene_caption()
    {
        _world.OpenLobby();
        _world.Game.Advance(301);
        _world.Parts.Banners[0].Press();
        _world.StepUntilScene("Main");
        _world.Game.Start(LobbyScene.Name);
        // Read from the world again, since starting the scene anew builds another lobby.
        Assert.Equal(LobbyTimer.ReadyCaption, _world.Lobby!.RewardText.Value);
        Assert.True(_world.Lobby.BonusButton.Interactable);
    }
}
