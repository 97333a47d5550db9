/*
 * Checks the speed setting from both ends: the time scale it gives the engine, and the number of
 * frames a game then takes. The speed is stored as an integer under GameSpeedSetting.Key and read
 * when the table opens, so a test stores it before that. The Speed button steps through the speeds
 * and stores the choice.
 */
using VideoPoker.Evaluation;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Testing;
using VideoPoker.Table.Trainer;

namespace VideoPoker.Tests.Table.Trainer;

public sealed class GameSpeedTests
{
    [Fact]
    public void NormalIsTheTablesOwnTimingAndFasterSpeedsPlayAGameInFewerFrames()
    {
        var frames = new Dictionary<GameSpeed, int>();
        foreach (var speed in Enum.GetValues<GameSpeed>())
        {
            using var table = new AidsTable(CurrentGameType.kJacksOrBetter, game => game.Settings.SetInt(GameSpeedSetting.Key, (int)speed));
            table.Table.ShowHands(10);
            Assert.Equal(speed, table.Speed.Speed);
            Assert.Equal(GameSpeedSetting.TimeScaleOf(speed), table.Game.Engine.Time.TimeScale);
            table.Deal();
            table.Game.Press("Deal");
            // Only the part from the draw to the next game is counted; the deal is over by then.
            frames[speed] = table.Game.StepUntil(() => table.Table.Controller.IsGameReadyToStart, 30, "the next game");
        }

        Assert.Equal(1f, GameSpeedSetting.TimeScaleOf(GameSpeed.Normal));
        // Fast runs time at 2.5 times, so asking for less than half the frames leaves room for
        // steps that don't shrink in proportion.
        Assert.True(frames[GameSpeed.Fast] * 2 < frames[GameSpeed.Normal], $"{frames[GameSpeed.Fast]} vs {frames[GameSpeed.Normal]}");
        Assert.True(frames[GameSpeed.Instant] < 20, $"{frames[GameSpeed.Instant]} frames");
    }

    [Fact]
    public void TheSpeedButtonCyclesStoresTheSpeedAndLeavingTheTableGivesNormalTimeBack()
    {
        using var table = new AidsTable();
        Assert.Equal("SPEED\nNORMAL", table.Speed.Label.Value);

        table.Game.Press("Speed");
        Assert.Equal(GameSpeed.Fast, table.Speed.Speed);
        Assert.Equal(2.5f, table.Game.Engine.Time.TimeScale);
        Assert.Equal(1, table.Game.Settings.GetInt(GameSpeedSetting.Key));
        table.Game.Press("Speed");
        Assert.Equal("SPEED\nINSTANT", table.Speed.Label.Value);
        table.Game.Press("Speed");
        Assert.Equal(GameSpeed.Normal, table.Speed.Speed);
        // Leaves the speed at Fast again. At Normal the scale would be 1 already and the check
        // below would prove nothing.
        table.Game.Press("Speed");

        table.Speed.ScreenObject.SetActive(false);
        Assert.Equal(1f, table.Game.Engine.Time.TimeScale);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void AnOutOfRangeStoredSpeedPlaysAtNormalSpeedWithALogLine(int stored)
    {
        var settings = new MemorySettingsStore();
        var log = new RecordingLog();
        settings.SetInt(GameSpeedSetting.Key, stored);

        Assert.Equal(GameSpeed.Normal, GameSpeedSetting.Read(settings, log));
        Assert.Contains(log.Errors, e => e.Contains("\"gameSpeed\"", StringComparison.Ordinal));
        // A value of the wrong type is treated like a number out of range: normal speed, and no
        // exception.
        settings.SetString(GameSpeedSetting.Key, "fast");
        Assert.Equal(GameSpeed.Normal, GameSpeedSetting.Read(settings, log));
    }
}
