/*
 * Checks the statistics kept for a variant from the played game to the stored entry and the panel.
 * SessionStats adds up games through Record and derives the results, SessionStatsStore turns it
 * into JSON and back under one key per variant, and the Stats panel shows it. Amounts are in
 * coins, 100 to a dollar. The first test plays real games; the others call Record or the store
 * directly, so their figures can be worked out by hand. A stored entry that breaks a rule counts
 * as no entry, and the table still opens.
 */
using VideoPoker.Analysis;
using VideoPoker.Evaluation;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Testing;
using VideoPoker.Play;
using VideoPoker.Table.Trainer;
using VideoPoker.Tests.Play.Table;

namespace VideoPoker.Tests.Table.Trainer;

public sealed class SessionStatsTests
{
    [Fact]
    public void EveryGameIsCountedExactlyStoredPerVariantAndShownOnThePanel()
    {
        // The first five cards are the deal and the next three the draw: holding both kings and
        // drawing Kd 5c 5h makes a full house. It pays 8 units of 100 coins, the 800 expected
        // below.
        using var table = new AidsTable(CurrentGameType.kJacksOrBetter, null, C.Of("Ks Kh 3d 8c Js Kd 5c 5h"));
        var start = table.Table.Controller.Credits;
        table.Deal();
        table.Draw(0, 1);
        table.Deal();
        table.Draw();

        var stats = table.Stats.Stats;
        Assert.Equal(2, stats.Games);
        Assert.Equal(200, stats.AmountBet);
        // The balance changes by what was won less what was bet, so adding the 200 bet back gives
        // the amount won: 600 + 200 = 800.
        Assert.Equal(table.Table.Controller.Credits - start + 200, stats.AmountWon);
        Assert.Equal(800, stats.BiggestWin);
        Assert.Equal(1, stats.Categories[(int)PokerHands.Hands.FULLHOUSE]);
        Assert.Equal(table.Table.Controller.Credits, stats.Balances[^1]);
        var stored = SessionStatsStore.Load(table.Game.Settings, table.Game.Log, CurrentGameType.kJacksOrBetter);
        // Compared as JSON, so that every stored figure has to match and not only the ones checked
        // above.
        Assert.Equal(SessionStatsStore.ToJson(stats), SessionStatsStore.ToJson(stored));
        Assert.False(table.Game.Settings.HasKey(SessionStatsStore.KeyOf(CurrentGameType.kDeucesWild)));

        table.Game.Press("Stats");
        Assert.True(table.Stats.IsOpen);
        Assert.Contains("Games played: 2", table.Stats.Summary.Value);
        Assert.Contains("Amount bet: $2.00", table.Stats.Summary.Value);
        // The perfect-play return names the bet it is for.
        Assert.Contains($"Perfect play at your bets: {PaytableReturns.Of(CurrentGameType.kJacksOrBetter, 1):0.00}%", table.Stats.Summary.Value);
        Assert.Contains($"Perfect play at bet 5: {PaytableReturns.Of(CurrentGameType.kJacksOrBetter, 5):0.00}%", table.Stats.Summary.Value);
        Assert.Contains($"Perfect play at bets 1 to 4: {PaytableReturns.Of(CurrentGameType.kJacksOrBetter, 1):0.00}%", table.Stats.Summary.Value);
        // 800 won less 200 bet is 600 coins; the second game paid nothing.
        Assert.Contains("Your result: +6.00", table.Stats.Summary.Value);
        var (low, high) = stats.ExpectedRange(PaytableReturns.FiguresOf(CurrentGameType.kJacksOrBetter));
        // Checked first because the line below writes the plus sign of the upper end itself, while
        // the lower end brings its own minus.
        Assert.True(low < 0 && high > 0);
        Assert.Contains($"Expected range: {VideoPoker.Play.Money.ToCashString(low)} to +{VideoPoker.Play.Money.ToCashString(high)}", table.Stats.Summary.Value);
        Assert.Contains("FULL HOUSE: 1", table.Stats.Categories.Value);
        // The list begins with the balance before the first game, so it is one longer than the
        // number of games. Two games make three points and two chart segments, and the third
        // segment stays hidden.
        Assert.Equal([start, start - 100 + 800, table.Table.Controller.Credits], stats.Balances);
        Assert.True(table.Stats.Segments[1].ScreenObject.ActiveSelf);
        Assert.False(table.Stats.Segments[2].ScreenObject.ActiveSelf);
        // The chart's axes: cash at the top and bottom, the games from the start to the last one;
        // the line starts on the cash axis and ends at the plot's right edge.
        Assert.Equal(VideoPoker.Table.MoneyText.Cash(stats.Balances.Max()), table.Stats.ChartHigh.Value);
        Assert.Equal(VideoPoker.Table.MoneyText.Cash(stats.Balances.Min()), table.Stats.ChartLow.Value);
        Assert.Equal("START", table.Stats.ChartFirst!.Value);
        Assert.Equal("GAME 2", table.Stats.ChartLast!.Value);
        var plot = table.Stats.Chart.Transform.GetWorldRect();
        Assert.InRange(table.Stats.Segments[0].Transform.GetWorldRect().Left, plot.Left - 2f, plot.Left + 1f);
        Assert.InRange(table.Stats.Segments[1].Transform.GetWorldRect().Right, plot.Right - 1f, plot.Right + 2f);

        // The reset works on the open panel: its text goes back to zero at once and the stored key
        // is removed, not overwritten with an empty entry.
        table.Game.Press("StatsReset");
        Assert.Equal(0, table.Stats.Stats.Games);
        Assert.Contains("Games played: 0", table.Stats.Summary.Value);
        Assert.False(table.Game.Settings.HasKey(SessionStatsStore.KeyOf(CurrentGameType.kJacksOrBetter)));
        table.Game.Press("StatsClose");
        Assert.False(table.Stats.IsOpen);
    }

    [Fact]
    public void ThePerfectPlayReturnIsWeighedByTheBetsMade()
    {
        var stats = new SessionStats();
        // The arguments are the coins bet, the coins won, the bet level, the result of each hand
        // and the balance afterwards.
        stats.Record(500, 0, 5, [], 0);
        stats.Record(100, 0, 1, [], 0);
        var (max, lower) = PaytableReturns.Of(CurrentGameType.kDeucesWild);

        // The average is weighed by coins and not by games: 500 coins at the bet 5 return and 100
        // at the lower one, over 600. Without games there is no weight to divide by, and the bet 5
        // return is given.
        Assert.Equal(((500 * max) + (100 * lower)) / 600, stats.PerfectPlayPercent(CurrentGameType.kDeucesWild));
        Assert.Equal(max, new SessionStats().PerfectPlayPercent(CurrentGameType.kDeucesWild));
    }

    [Fact]
    public void TheExpectedRangeIsTwoStandardDeviationsOfTheGamesPlayedEitherSideOfTheExpectedResult()
    {
        var figures = PaytableReturns.FiguresOf(CurrentGameType.kJacksOrBetter);
        var stats = new SessionStats();
        // One hand at bet 5 (500 credits a hand), then ten hands at bet 1 (100 credits a hand).
        stats.Record(500, 0, 5, [PokerHands.Hands.NOTHING], 0);
        stats.Record(1000, 300, 1, Enumerable.Repeat(PokerHands.Hands.NOTHING, 10), 0);

        var (mean, sd) = stats.ExpectedResult(figures);

        // The returns are percentages, hence the division by 100. The 1500 coins bet are taken
        // off, so the mean is a net result.
        var expectedMean = (500 * (double)figures.ReturnAtMaxBet / 100) + (1000 * (double)figures.ReturnAtLowerBets / 100) - 1500;
        // Hands drawn in one game start from the same deal and so are not independent. For n hands
        // the variance is n times that of one hand plus n * (n - 1) covariances, here 10 and 10 *
        // 9 = 90. Variances are per unit bet, so they are scaled by the square of the coins per
        // hand, and the two games simply add up.
        var variance = (500d * 500 * (double)figures.Variance)
            + (100d * 100 * ((10 * (double)figures.VarianceAtLowerBets) + (90 * (double)figures.HandCovarianceAtLowerBets)));
        Assert.Equal(expectedMean, mean, 6);
        Assert.Equal(Math.Sqrt(variance), sd, 6);
        Assert.Equal(((long)Math.Round(mean - (2 * sd)), (long)Math.Round(mean + (2 * sd))), stats.ExpectedRange(figures));
        Assert.Equal(-1200, stats.Result);
        // With no games played the range is zero on both ends.
        Assert.Equal((0L, 0L), new SessionStats().ExpectedRange(figures));

        Assert.True(SessionStatsStore.TryParse(SessionStatsStore.ToJson(stats), out var back, out _));
        Assert.Equal(stats.ExpectedRange(figures), back.ExpectedRange(figures));
        // An entry kept before the spread was has none, and reads.
        Assert.True(SessionStatsStore.TryParse("{\"games\":1,\"bet\":5,\"betAtMax\":5,\"won\":0,\"biggestWin\":0}", out var old, out _));
        Assert.Equal((0d, 0d), old.SpreadAtMax);
    }

    [Fact]
    public void TheChartKeepsTheLatestBalancesOnly()
    {
        var stats = new SessionStats();
        // Balances run from 0 to MaxBalancePoints + 29. Keeping the latest MaxBalancePoints of
        // them drops everything before 30, so 30 becomes the first point.
        for (var g = 0; g < SessionStats.MaxBalancePoints + 30; g++)
        {
            stats.Record(1, 0, 1, [], g);
        }

        Assert.Equal(SessionStats.MaxBalancePoints, stats.Balances.Count);
        Assert.Equal(30, stats.Balances[0]);
        Assert.True(SessionStatsStore.TryParse(SessionStatsStore.ToJson(stats), out var back, out _));
        Assert.Equal(stats.Balances, back.Balances);
    }

    /// <summary>
    /// Besides text that is no JSON or is cut short, an entry is refused when its figures can't be
    /// true together: more bet at the maximum than in total (9 of 5), or a biggest win above
    /// everything won (3 of 1). Negative counts and balances, a fractional number of games, an
    /// unknown category, and a spread with three numbers or a negative one are refused too. One bad
    /// field discards the whole entry, so no half-read statistics are shown.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"games\":-1,\"bet\":0,\"betAtMax\":0,\"won\":0,\"biggestWin\":0}")]
    [InlineData("{\"games\":1,\"bet\":5,\"betAtMax\":9,\"won\":0,\"biggestWin\":0}")]
    [InlineData("{\"games\":1,\"bet\":5,\"betAtMax\":5,\"won\":1,\"biggestWin\":3}")]
    [InlineData("{\"games\":1,\"bet\":5,\"betAtMax\":5,\"won\":0,\"biggestWin\":0,\"categories\":{\"BIGHAND\":1}}")]
    [InlineData("{\"games\":1,\"bet\":5,\"betAtMax\":5,\"won\":0,\"biggestWin\":0,\"categories\":{\"FLUSH\":-2}}")]
    [InlineData("{\"games\":1,\"bet\":5,\"betAtMax\":5,\"won\":0,\"biggestWin\":0,\"balances\":[-5]}")]
    [InlineData("{\"games\":1.5,\"bet\":5}")]
    [InlineData("{\"games\":1,\"bet\":5,\"betAtMax\":5,\"won\":0,\"biggestWin\":0,\"balances\":[1,")]
    [InlineData("{\"games\":1,\"bet\":5,\"betAtMax\":5,\"won\":0,\"biggestWin\":0,\"spread\":[1,2,3]}")]
    [InlineData("{\"games\":1,\"bet\":5,\"betAtMax\":5,\"won\":0,\"biggestWin\":0,\"spread\":[1,2,-3,4]}")]
    public void ADamagedStoredEntryReadsAsEmptyStatisticsWithALogLine(string entry)
    {
        var settings = new MemorySettingsStore();
        var log = new RecordingLog();
        settings.SetString(SessionStatsStore.KeyOf(CurrentGameType.kJacksOrBetter), entry);

        var stats = SessionStatsStore.Load(settings, log, CurrentGameType.kJacksOrBetter);

        Assert.Equal(0, stats.Games);
        Assert.Empty(stats.Balances);
        Assert.Contains(log.Errors, e => e.StartsWith("Session statistics \"sessionStats.kJacksOrBetter\" are unreadable", StringComparison.Ordinal));
    }

    [Fact]
    public void ATableWithADamagedEntryOpensWithEmptyStatisticsAndTheNextGameReplacesIt()
    {
        var key = SessionStatsStore.KeyOf(CurrentGameType.kJacksOrBetter);
        // An integer is stored where the entry should be text, so the damage lies in the type of
        // the setting and not in its JSON.
        using var table = new AidsTable(CurrentGameType.kJacksOrBetter, game => game.Settings.SetInt(key, 12));

        Assert.Equal(0, table.Stats.Stats.Games);
        Assert.True(table.Game.Log.Contains("Session statistics"));
        table.Deal();
        table.Draw();
        // Read back from the settings, not from the panel, to show that the finished game was
        // written over the damaged entry.
        Assert.Equal(1, SessionStatsStore.Load(table.Game.Settings, new RecordingLog(), CurrentGameType.kJacksOrBetter).Games);
    }
}
