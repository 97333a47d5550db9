using VideoPoker.Desktop.Hosting;
using VideoPoker.Evaluation;
using VideoPoker.Platform.Testing;
using VideoPoker.Tests.Lobby;
using VideoPoker.Tests.Play.Table;
using LobbyTimer = VideoPoker.Lobby.Timer;

namespace VideoPoker.Tests.Scenes;

/// <summary>
/// The real table and lobby run as the window runs them: frames at the full rate while the
/// engine needs them, otherwise one frame when it says the next is due (or after the window's
/// longest wait). A still screen then costs a few frames a second, and nothing is missed.
/// </summary>
public sealed class StillScreenTests
{
    private const float FullRate = 1f / 60f;

    /// <summary>Runs <paramref name="seconds"/> of frames paced as the window paces them; returns how many ran.</summary>
    private static int RunPaced(HeadlessGame game, double seconds, Action? afterEachFrame = null, Func<bool>? until = null)
    {
        var end = game.Engine.Time.UnscaledTimeSinceStart + seconds;
        var frames = 0;
        while (game.Engine.Time.UnscaledTimeSinceStart < end && until?.Invoke() != true)
        {
            var wait = FramePacer.WaitAfterFrame(game.Engine.SecondsUntilFrameNeeded);
            game.StepBy(wait > 0 ? (float)wait : FullRate);
            frames++;
            afterEachFrame?.Invoke();
        }
        return frames;
    }

    [Fact]
    public void AStillTableWaitsForThePlayerAndADealPlaysOnTimeThenWaitsAgain()
    {
        // At the full rate: how long the deal takes to show the cards and wait for the holds.
        double fullRateDeal;
        using (var table = new RealTable(CurrentGameType.kJacksOrBetter))
        {
            table.Open();
            table.Game.Press("Deal");
            var pressed = table.Game.Now;
            table.Game.StepUntil(() => table.Controller.IsGameWaitingForHold, 5, "the holds");
            fullRateDeal = table.Game.Now - pressed;
        }

        using (var table = new RealTable(CurrentGameType.kJacksOrBetter))
        {
            table.Open();
            var game = table.Game;
            game.StepUntil(() => game.Engine.IsIdle, 2, "the table to be still");
            Assert.True(RunPaced(game, 10) <= 10 / FramePacer.LongestWait + 1, "a still table ran more frames than the longest wait allows");
            Assert.True(game.Engine.IsIdle);

            game.Press("Deal");
            var pressed = game.Now;
            RunPaced(game, 5, until: () => table.Controller.IsGameWaitingForHold);
            Assert.InRange(game.Now - pressed, fullRateDeal - FullRate - 1e-6, fullRateDeal + FullRate + 1e-6);
            game.StepUntil(() => game.Engine.IsIdle, 2, "the dealt table to be still");
        }
    }

    [Fact]
    public void AStillLobbyWakesForItsCountdownsAndShowsEachSecondWithinAFrameOfItsTime()
    {
        using var world = new LobbyWorld();
        var lobby = world.OpenLobby();
        var game = world.Game;
        var timer = world.Timer;
        Assert.NotNull(lobby.OfferTime);
        game.Step(5);
        var chest = new List<string> { lobby.RewardText.Value };
        var offer = new List<string> { lobby.OfferTime.Value };
        var frames = RunPaced(game, 20, () =>
        {
            if (lobby.RewardText.Value != chest[^1])
            {
                chest.Add(lobby.RewardText.Value);
                // The caption turned when the remaining time passed a whole second: how long ago?
                var remaining = timer.RemainingSeconds();
                Assert.InRange(Math.Ceiling(remaining) - remaining, 0, FullRate);
            }
            if (lobby.OfferTime.Value != offer[^1])
            {
                offer.Add(lobby.OfferTime.Value);
            }
        });

        Assert.Equal(LobbyTimer.Caption(timer.RemainingSeconds()), lobby.RewardText.Value);
        // Every second of the 20, in order, none skipped: "4:55", "4:54", ...
        Assert.InRange(chest.Count, 20, 21);
        for (var i = 1; i < chest.Count; i++)
        {
            Assert.Equal(Seconds(chest[i - 1]) - 1, Seconds(chest[i]));
        }
        Assert.InRange(offer.Count, 20, 21);
        Assert.Equal(offer.Count, offer.Distinct().Count());
        // Two countdowns and the longest wait: a few frames a second, not sixty.
        Assert.InRange(frames, 20, 20 * 4);
    }

    private static int Seconds(string clock)
    {
        var parts = clock.Split(':');
        return (int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture) * 60)
            + int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
    }
}
