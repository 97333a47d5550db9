/*
 * Checks the trainer mode, which judges a hold after the draw against the best one and counts
 * decisions and errors. The mode is switched by the Trainer button and stored as 0 or 1 under
 * TrainerCoach.Key. Tests that expect a verdict wait for the analysis before the hand is played,
 * since the coach takes its figures from TableAdvice. The stacked deals make the best hold known
 * in advance.
 */
using VideoPoker.Evaluation;
using VideoPoker.Platform.Testing;
using VideoPoker.Table.Trainer;
using VideoPoker.Tests.Play.Table;

namespace VideoPoker.Tests.Table.Trainer;

public sealed class TrainerTests
{
    [Fact]
    public void AfterEachDrawTheTrainerJudgesTheHoldAndCountsTheSessionsErrors()
    {
        using var table = new AidsTable(CurrentGameType.kJacksOrBetter, null, C.Of("As Ks Qs Js 9d"));
        table.Game.Press("Trainer");
        table.Advice.WaitForAnalysis();
        Assert.Equal(1, table.Game.Settings.GetInt(TrainerCoach.Key));
        Assert.Equal("TRAINER\nON", table.Coach.ToggleLabel.Value);

        table.Deal();
        // The next game's deal is fixed before this game ends, when the decks are reshuffled.
        table.NextDeal(C.Of("3c 8d Kh Kd 5s"));
        table.Draw(0, 1, 2, 3);
        Assert.Equal("Best hold!", table.Coach.LastVerdict);
        Assert.Equal("Decisions 1", table.Line.Tally.Value);
        Assert.Equal("Errors 0", table.Line.Errors!.Value);
        Assert.NotEqual(AdviceLine.Warning, table.Line.Errors.Color);
        Assert.NotEqual(AdviceLine.Warning, table.Line.Message.Color);

        // A pair of kings thrown away for a draw of five new cards.
        table.Deal();
        table.Draw();
        Assert.StartsWith("Not best. Best was HOLD K♥ K♦; gave up ", table.Coach.LastVerdict);
        Assert.EndsWith(" bet units a hand.", table.Coach.LastVerdict);
        Assert.Equal("Decisions 2", table.Line.Tally.Value);
        // A mistake, and the count of them, in the warning colour.
        Assert.Equal("Errors 1", table.Line.Errors.Value);
        Assert.Equal(AdviceLine.Warning, table.Line.Errors.Color);
        Assert.Equal(AdviceLine.Warning, table.Line.Message.Color);
        Assert.Equal("TRAINER", table.Line.Heading.Value);
    }

    [Fact]
    public void TheExpectedPayGivenUpIsTheExactDifferenceInBetUnitsPerHand()
    {
        using var table = new AidsTable(CurrentGameType.kJacksOrBetter, null, C.Of("3c 8d Kh Kd 5s"));
        table.Game.Press("Trainer");
        // Two presses raise the bet from 1 to 3, the factor used in the figures below.
        table.Game.Press("BetOne");
        table.Game.Press("BetOne");
        table.Advice.WaitForAnalysis();
        table.Deal();
        // Asked before the draw, while the dealt hand is still there to review. The mask 0 stands
        // for holding nothing, which is what Draw without arguments does next.
        Assert.True(table.Advice.TryReview(0, out var none, out var best));

        table.Draw();

        var lost = TableAdvice.GivenUp(none, best, 3);
        // ExpectedPay is for a bet of one unit, so the difference is multiplied by the bet of 3.
        // The exact value is compared to 10 decimals, while the verdict prints it with three.
        Assert.Equal((best.ExpectedPay.ToDecimal() - none.ExpectedPay.ToDecimal()) * 3, lost.ToDecimal(), 10);
        Assert.Contains($"gave up {lost.ToDecimalString(3)} bet units", table.Coach.LastVerdict);
    }

    [Fact]
    public void WithTrainerModeOffNothingIsJudgedAndTheModeIsKeptAcrossVisits()
    {
        // The first table is disposed at the end of this block, before the second one opens with
        // the mode already stored as on.
        using (var table = new AidsTable())
        {
            table.Deal();
            table.Draw();
            Assert.Equal(0, table.Coach.Decisions);
            Assert.Equal("", table.Coach.LastVerdict);
            Assert.Equal("TRAINER\nOFF", table.Coach.ToggleLabel.Value);
        }

        using var again = new AidsTable(CurrentGameType.kJacksOrBetter, game => game.Settings.SetInt(TrainerCoach.Key, 1));
        Assert.True(again.Coach.IsOn);
        again.Game.Press("Trainer");
        Assert.False(again.Coach.IsOn);
        // The default of 9 proves that switching off writes a 0; a removed key would read as 9.
        Assert.Equal(0, again.Game.Settings.GetInt(TrainerCoach.Key, 9));
    }

    /// <summary>
    /// An integer other than 0 or 1 is refused, and so is any other type: even a float of 1 does
    /// not switch the mode on.
    /// </summary>
    [Theory]
    [InlineData("int", "7")]
    [InlineData("string", "yes")]
    [InlineData("float", "1")]
    public void ADamagedStoredModeReadsAsOffWithALogLine(string kind, string value)
    {
        var log = new RecordingLog();
        var settings = new VideoPoker.Platform.Services.MemorySettingsStore();
        switch (kind)
        {
            case "int": settings.SetInt(TrainerCoach.Key, int.Parse(value, System.Globalization.CultureInfo.InvariantCulture)); break;
            case "float": settings.SetFloat(TrainerCoach.Key, 1f); break;
            default: settings.SetString(TrainerCoach.Key, value); break;
        }

        Assert.False(TrainerCoach.ReadMode(settings, log));
        Assert.Contains(log.Errors, e => e.Contains("\"trainerMode\"", StringComparison.Ordinal));
    }
}
