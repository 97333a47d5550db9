using System.Globalization;
using VideoPoker.Lobby;
using VideoPoker.Platform.Testing;

namespace VideoPoker.Tests.Lobby;

/// <summary>
/// The waits of the chest (5 minutes), the free spin (a day) and the daily offer's window
/// (30 minutes) against everything a player's clock can do: a time-zone change, daylight
/// saving, the wall clock moved either way during play, set back at a start, and set back
/// then forward again. Only the time that really passed shortens a wait.
/// </summary>
public sealed class RewardClockTests : IDisposable
{
    private LobbyWorld _world = new();

    // Seconds that really passed (frames played and time closed) since the reward was spent.
    private double _passed;

    public void Dispose() => _world.Dispose();

    public enum Reward
    {
        Chest,
        FreeSpin,
        OfferWindow,
    }

    public enum ClockMove
    {
        Untouched,
        TimeZoneEastBetweenRuns,
        TimeZoneWestBetweenRuns,
        TimeZoneDuringPlay,
        DaylightSavingBetweenRuns,
        DaylightSavingEndsDuringPlay,
        ForwardDuringPlay,
        BackDuringPlay,
        BackAndForwardDuringPlay,
        ForwardDuringPlayThenRestart,
        BackAtStart,
        BackAtStartThenForwardAtTheNext,
    }

    public static TheoryData<Reward, ClockMove> Cases()
    {
        var data = new TheoryData<Reward, ClockMove>();
        foreach (var reward in Enum.GetValues<Reward>())
        {
            foreach (var move in Enum.GetValues<ClockMove>())
            {
                data.Add(reward, move);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_the_time_that_passed_shortens_a_wait(Reward reward, ClockMove move)
    {
        _world.OpenLobby();
        Spend(reward);
        var left = Remaining(reward);
        Assert.InRange(left, Wait(reward) - 60, Wait(reward));
        _passed = 0;
        Play(20);

        // A clock found set back at a start restarts the chest's and the wheel's waits from now
        // (longer, never shorter); the offer's window is not reopened: it runs on where it was.
        var restartedFromNow = Move(move, restarts: reward != Reward.OfferWindow);

        var expected = restartedFromNow ? Wait(reward) - _passed : left - _passed;
        Assert.InRange(Remaining(reward), expected - 2, expected + 2);
    }

    [Theory]
    [InlineData(Reward.Chest)]
    [InlineData(Reward.FreeSpin)]
    public void A_wait_that_really_passes_still_ends(Reward reward)
    {
        _world.OpenLobby();
        Spend(reward);
        _world.Clock.MoveWallClock(TimeSpan.FromDays(-3));
        _world.Game.ClockFollowsFrames = false;
        _world.Clock.Advance(TimeSpan.FromSeconds(Wait(reward) + 2));
        _world.Game.Advance(1.2);
        Assert.True(Remaining(reward) < 0, "the wait is over");
    }

    [Fact]
    public void A_day_waited_with_the_clock_set_back_gives_one_free_spin_not_two()
    {
        _world.OpenLobby();
        Spend(Reward.FreeSpin);
        Restart(TimeSpan.FromDays(-2));
        Assert.False(_world.Parts.WheelHandler.FreeSpinAvailable);

        // A real day with the clock two days behind: the free spin falls due and is spun.
        _world.Game.ClockFollowsFrames = false;
        _world.Clock.Advance(TimeSpan.FromSeconds(86_402));
        _world.Game.ClockFollowsFrames = true;
        _world.Game.Advance(1.2);
        Assert.True(_world.Parts.WheelHandler.FreeSpinAvailable);
        Spend(Reward.FreeSpin);

        // The clock put right again: no second spin, the day runs from the last one.
        Restart(TimeSpan.FromDays(2));
        Assert.False(_world.Parts.WheelHandler.FreeSpinAvailable);
        Assert.InRange(Remaining(Reward.FreeSpin), 86_400 - 60, 86_400);
    }

    [Fact]
    public void A_chest_time_stored_by_an_earlier_version_in_local_time_is_read_as_utc_once()
    {
        _world.Dispose();
        _world = new LobbyWorld();
        _world.Clock.ChangeTimeZone(TimeSpan.FromHours(-5));
        // Collected two minutes ago, written as local ticks by an earlier version.
        var collected = _world.Clock.LocalNow.AddMinutes(-2);
        _world.Settings.SetString(VideoPoker.Lobby.Timer.LastOpenKey, collected.Ticks.ToString(CultureInfo.InvariantCulture));
        _world.OpenLobby();
        Assert.False(_world.Settings.HasKey(VideoPoker.Lobby.Timer.LastOpenKey));
        Assert.Equal(
            (collected - TimeSpan.FromHours(-5)).Ticks.ToString(CultureInfo.InvariantCulture),
            _world.Settings.GetString(VideoPoker.Lobby.Timer.LastOpenUtcKey));
        Assert.InRange(Remaining(Reward.Chest), 179, 180);
    }

    private static double Wait(Reward reward) => reward switch
    {
        Reward.Chest => 300,
        Reward.FreeSpin => 86_400,
        _ => OfferWindow.Seconds,
    };

    // Returns true when the move is a clock found set back at a start and such a clock
    // restarts the wait (then only the time since that start counts).
    private bool Move(ClockMove move, bool restarts)
    {
        var clock = _world.Clock;
        switch (move)
        {
            case ClockMove.Untouched:
                Play(5);
                return false;
            case ClockMove.TimeZoneEastBetweenRuns:
                Restart(TimeSpan.Zero, closedSeconds: 30, zone: TimeSpan.FromHours(14));
                return false;
            case ClockMove.TimeZoneWestBetweenRuns:
                Restart(TimeSpan.Zero, closedSeconds: 30, zone: TimeSpan.FromHours(-11));
                return false;
            case ClockMove.TimeZoneDuringPlay:
                clock.ChangeTimeZone(TimeSpan.FromHours(14));
                Play(5);
                return false;
            case ClockMove.DaylightSavingBetweenRuns:
                Restart(TimeSpan.Zero, closedSeconds: 30, zone: TimeSpan.FromHours(1));
                return false;
            case ClockMove.DaylightSavingEndsDuringPlay:
                clock.ChangeTimeZone(TimeSpan.FromHours(-1));
                Play(5);
                return false;
            case ClockMove.ForwardDuringPlay:
                clock.MoveWallClock(TimeSpan.FromDays(2));
                Play(5);
                return false;
            case ClockMove.BackDuringPlay:
                clock.MoveWallClock(TimeSpan.FromDays(-2));
                Play(5);
                return false;
            case ClockMove.BackAndForwardDuringPlay:
                for (var i = 0; i < 4; i++)
                {
                    clock.MoveWallClock(TimeSpan.FromDays(-2));
                    Play(1.5);
                    clock.MoveWallClock(TimeSpan.FromDays(3));
                    Play(1.5);
                }
                return false;
            case ClockMove.ForwardDuringPlayThenRestart:
                clock.MoveWallClock(TimeSpan.FromDays(2));
                Play(5);
                Restart(TimeSpan.Zero, closedSeconds: 30);
                return false;
            case ClockMove.BackAtStart:
                Restart(TimeSpan.FromDays(-2));
                _passed = restarts ? 0 : _passed;
                Play(5);
                return restarts;
            case ClockMove.BackAtStartThenForwardAtTheNext:
                Restart(TimeSpan.FromDays(-2));
                _passed = restarts ? 0 : _passed;
                Play(5);
                Restart(TimeSpan.FromDays(2), closedSeconds: 30);
                return restarts;
            default:
                throw new ArgumentOutOfRangeException(nameof(move));
        }
    }

    private void Play(double seconds)
    {
        _world.Game.Advance(seconds);
        _passed += seconds;
    }

    // Quits, lets time pass while the game is closed, moves the wall clock (and the time zone,
    // when given), and starts again (the lobby open) on the same settings.
    private void Restart(TimeSpan wallMove, double closedSeconds = 0, TimeSpan? zone = null)
    {
        var settings = _world.Settings;
        var clock = _world.Clock;
        _world.Quit();
        clock.Advance(TimeSpan.FromSeconds(closedSeconds));
        _passed += closedSeconds;
        clock.MoveWallClock(wallMove);
        if (zone is { } z)
        {
            clock.ChangeTimeZone(z);
        }
        var offset = clock.UtcOffset;
        var local = clock.LocalNow;
        _world.Dispose();
        _world = new LobbyWorld(settings, local);
        _world.Clock.UtcOffset = offset;
        _world.OpenLobby();
    }

    private void Spend(Reward reward)
    {
        switch (reward)
        {
            case Reward.Chest:
                _world.Game.ClockFollowsFrames = false;
                _world.Clock.Advance(TimeSpan.FromSeconds(301));
                _world.Game.ClockFollowsFrames = true;
                _world.Game.Step(2);
                _world.Game.Press("BonusButton");
                _world.Game.Step();
                break;
            case Reward.FreeSpin:
                var handler = _world.Parts.WheelHandler;
                Assert.True(handler.FreeSpinAvailable);
                handler.ShowSpinWheel();
                _world.Game.Advance(0.5);
                var silver = _world.Parts.SilverWheel;
                silver.Spin();
                _world.Game.StepUntil(() => !silver.IsSpinning, 3000, "the wheel to stop");
                Assert.False(handler.FreeSpinAvailable);
                break;
            default:
                // The window opened with the first start.
                Assert.True(OfferManager.LiveIn(_world.Game.Run)!.OfferAvaialable);
                break;
        }
    }

    // The wait left as the game shows it, in seconds; below 0 once the reward is due again.
    private double Remaining(Reward reward)
    {
        switch (reward)
        {
            case Reward.Chest:
                return _world.Timer.RemainingSeconds();
            case Reward.FreeSpin:
                var handler = _world.Parts.WheelHandler;
                handler.CheckFreeSpin();
                if (handler.FreeSpinAvailable)
                {
                    return -1;
                }
                var parts = handler.SpinText.Value.Split(':').Select(p => int.Parse(p, CultureInfo.InvariantCulture)).ToArray();
                return (parts[0] * 3600) + (parts[1] * 60) + parts[2];
            default:
                var offers = OfferManager.LiveIn(_world.Game.Run)!;
                offers.Check();
                var lobby = _world.Lobby!;
                if (!offers.OfferAvaialable)
                {
                    return -1;
                }
                var text = lobby.OfferTime!.Value["ENDS IN ".Length..].Split(':');
                return (int.Parse(text[0], CultureInfo.InvariantCulture) * 60) + int.Parse(text[1], CultureInfo.InvariantCulture);
        }
    }
}
