/*
 * Checks the paytable a TableSession pays by and the PaytableStore that keeps an edited one with
 * its computed figures. Edited builds a changed Jacks or Better table, and s_someFigures stands
 * beside it as recognisable values. The session tests seat a table and compare wins and figures;
 * the store tests save, read back and damage entries. Figures belong to one exact set of pays, so
 * changing the pays without new figures must not leave the old ones in use.
 */
using VideoPoker.Analysis;
using VideoPoker.Evaluation;
using VideoPoker.Pay;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Testing;
using VideoPoker.Play;
using static VideoPoker.Evaluation.PokerHands.Hands;

namespace VideoPoker.Tests.Play;

/// <summary>The paytable a session pays by, and the store that keeps the player's own per variant.</summary>
public sealed class PaytableInPlayTests
{
    /// <summary>
    /// The variance of 30.125 and the hand covariance of 3.5 matter to the damaged rows, which
    /// replace these very numbers in the stored text.
    /// </summary>
    private static readonly PaytableFigures s_someFigures = new(101.5m, 99.25m, 30.125m, 3.5m, 20m, 2.25m);

    private static Paytable Edited(int fullHouse = 9, int royalAtMaxBet = 1000)
    {
        var own = Paytable.Of(CurrentGameType.kJacksOrBetter);
        // Starts from the variant's own table, so only the full house and the royal at the largest
        // bet are set here.
        return own.WithPay(own.RowOf(FULLHOUSE), fullHouse).WithMaxBetRoyalPay(royalAtMaxBet);
    }

    [Fact]
    public void ASeatedPaytablePaysEveryHandAndTheRoyalAtBetFive()
    {
        var session = new TableSession(CurrentGameType.kJacksOrBetter, new MemoryWallet(0), static () => 1m, log: NullDiagnosticLog.Instance);
        Assert.True(session.Paytable.IsOriginal);
        Assert.Equal(TableSession.MaxBetRoyalFlushUnits, session.WinInBetUnits(ROYALFLUSH, 5));
        Assert.Equal(PaytableReturns.FiguresOf(CurrentGameType.kJacksOrBetter), session.PaytableFigures);

        session.Seat(Edited(), s_someFigures);

        Assert.Equal(9 * 3, session.WinInBetUnits(FULLHOUSE, 3));
        // The royal at bet five has its own pay per unit: 1000 × 5 is 5000. At bet four the
        // ordinary 250 applies, giving 1000.
        Assert.Equal(5000, session.WinInBetUnits(ROYALFLUSH, 5));
        Assert.Equal(250 * 4, session.WinInBetUnits(ROYALFLUSH, 4));
        Assert.Equal(Edited().CopyPays(), session.PaytablePays);
        Assert.Equal(s_someFigures, session.PaytableFigures);

        // An edited paytable seated without its figures has none until they are given.
        session.Paytable = Edited(fullHouse: 10);
        Assert.Null(session.PaytableFigures);
        // Figures for the variant's own table can be looked up, so they return without being
        // given. The next check shows that a session refuses a table of another variant.
        session.Paytable = Paytable.Of(CurrentGameType.kJacksOrBetter);
        Assert.Equal(PaytableReturns.FiguresOf(CurrentGameType.kJacksOrBetter), session.PaytableFigures);
        Assert.Throws<ArgumentException>(() => session.Paytable = Paytable.Of(CurrentGameType.kDeucesWild));
    }

    [Fact]
    public void TheStoreKeepsThePlayersPaytableWithItsFiguresAndForgetsTheOwnOne()
    {
        var settings = new MemorySettingsStore();
        var log = new RecordingLog();
        Assert.Equal(new PaytableInPlay(Paytable.Of(CurrentGameType.kJacksOrBetter), PaytableReturns.FiguresOf(CurrentGameType.kJacksOrBetter)),
            PaytableStore.Read(settings, log, CurrentGameType.kJacksOrBetter));

        PaytableStore.Save(settings, Edited(), s_someFigures);

        // The expected side is built anew, so this compares by value and covers both the pays and
        // the figures.
        Assert.Equal(new PaytableInPlay(Edited(), s_someFigures), PaytableStore.Read(settings, log, CurrentGameType.kJacksOrBetter));
        Assert.False(settings.HasKey(PaytableStore.KeyOf(CurrentGameType.kDeucesWild)));
        Assert.True(PaytableStore.Read(settings, log, CurrentGameType.kDeucesWild).Paytable.IsOriginal);

        // Saving the variant's own table removes the entry instead of writing one, so a missing
        // key means the original paytable.
        PaytableStore.Save(settings, Paytable.Of(CurrentGameType.kJacksOrBetter), PaytableReturns.FiguresOf(CurrentGameType.kJacksOrBetter));
        Assert.False(settings.HasKey(PaytableStore.KeyOf(CurrentGameType.kJacksOrBetter)));
        Assert.Empty(log.Errors);
    }

    public static TheoryData<string, string> DamagedEntries()
    {
        // The rows edit this text by exact replacement. Should the stored form change and a
        // pattern no longer match, the entry stays valid and its row fails.
        var good = PaytableStore.ToJson(Edited(), s_someFigures);
        // The second value is part of the expected reason. "null" and "{}" are valid JSON and so
        // count as incomplete, not as unparsable. A covariance of 31 is refused because it cannot
        // exceed the variance of 30.125.
        return new()
        {
            { "not json at all", "not a paytable" },
            { "", "not a paytable" },
            { "null", "missing" },
            { "{}", "missing" },
            // The pays changed, the fingerprint and figures did not: the figures are not theirs.
            { good.Replace("\"FULLHOUSE\":9", "\"FULLHOUSE\":10", StringComparison.Ordinal), "fingerprint" },
            { good.Replace("\"royalAtMaxBet\":1000", "\"royalAtMaxBet\":1001", StringComparison.Ordinal), "fingerprint" },
            { good.Replace("\"FULLHOUSE\":9", "\"FULLHOUSE\":2000000", StringComparison.Ordinal), "over 1000000" },
            { good.Replace("\"FULLHOUSE\":9", "\"BIGHAND\":9", StringComparison.Ordinal), "unknown category" },
            { good.Replace("\"FULLHOUSE\":9,", "", StringComparison.Ordinal), "missing row FULLHOUSE" },
            { good.Replace("\"variance\":30.125", "\"variance\":-1", StringComparison.Ordinal), "negative or impossible" },
            { good.Replace("\"handCovariance\":3.5", "\"handCovariance\":31", StringComparison.Ordinal), "negative or impossible" },
            { good.Replace("\"variance\":30.125", "\"variance\":\"a lot\"", StringComparison.Ordinal), "not a paytable" },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedEntries))]
    public void ADamagedEntryReadsAsTheOwnPaytableWithALogLine(string entry, string problem)
    {
        var settings = new MemorySettingsStore();
        var log = new RecordingLog();
        settings.SetString(PaytableStore.KeyOf(CurrentGameType.kJacksOrBetter), entry);

        var read = PaytableStore.Read(settings, log, CurrentGameType.kJacksOrBetter);

        Assert.True(read.Paytable.IsOriginal);
        Assert.Equal(PaytableReturns.FiguresOf(CurrentGameType.kJacksOrBetter), read.Figures);
        // One damaged entry gives one line, naming the key, the reason and the table used instead.
        var line = Assert.Single(log.Errors);
        Assert.StartsWith("Paytable \"paytable.kJacksOrBetter\" is unreadable (", line);
        Assert.Contains(problem, line);
        Assert.EndsWith("; playing the original paytable", line);
    }

    [Fact]
    public void AnEntryOfAnotherTypeIsDamagedToo()
    {
        var settings = new MemorySettingsStore();
        var log = new RecordingLog();
        // The key exists but holds no text. That must count as damage with a log line, not as a
        // missing entry, which reads silently.
        settings.SetInt(PaytableStore.KeyOf(CurrentGameType.kDeucesWild), 3);

        Assert.True(PaytableStore.Read(settings, log, CurrentGameType.kDeucesWild).Paytable.IsOriginal);
        Assert.Single(log.Errors);
    }
}
