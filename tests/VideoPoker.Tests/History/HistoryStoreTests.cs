/*
 * Checks SqliteHistoryStore directly, mostly on an in-memory database: storing and finding games,
 * paging, filtering, walking them for an export and summing them per variant. It also checks that
 * a file with a foreign version number is refused, and that a paytable's fingerprint stays the
 * same until the table changes. The games come from HistoryRecords, and their ids are taken from
 * Add instead of being assumed.
 */
using Microsoft.Data.Sqlite;
using VideoPoker.Evaluation;
using VideoPoker.History;
using VideoPoker.Tests.Platform;
using static VideoPoker.Tests.History.HistoryRecords;

namespace VideoPoker.Tests.History;

public sealed class HistoryStoreTests
{
    /// <summary>
    /// The names that Open understands; the round trip below runs once for each, so both kinds of
    /// store must behave alike.
    /// </summary>
    public static TheoryData<string> Stores => ["memory", "file"];

    [Theory]
    [MemberData(nameof(Stores))]
    public void AGameReadsBackAsItWasStoredAndAGameStoredTwiceIsThereOnce(string kind)
    {
        using var folder = new TempFolder();
        using var store = Open(kind, folder);
        // Values that differ from the defaults, so a field that is dropped or swapped on the way
        // shows up in the comparison.
        var game = Game("run-1", hands: 3) with { Denomination = 0.05m, BestMask = 0b11111, Mistake = true, HeldPay = 0.125 };

        var id = store.Add(game);
        // The key is what makes a game the same one. The second Add returns the first id and
        // changes nothing: the win of 999 must not show up in the record read back.
        var again = store.Add(game with { Win = 999 });

        Assert.Equal(id, again);
        Assert.Equal(1, store.Count(HistoryFilter.All));
        var back = store.Find(id)!;
        Assert.Equal(id, back.Id);
        Assert.Equal(Describe(game), Describe(back));
        Assert.Null(store.Find(id + 1));
    }

    [Fact]
    public void GamesAreListedNewestFirstAPageAtATimeAndFilteredByVariantMistakesAndTime()
    {
        using var store = SqliteHistoryStore.InMemory();
        var ids = new List<long>();
        for (var i = 0; i < 10; i++)
        {
            var variant = i % 2 == 0 ? CurrentGameType.kJacksOrBetter : CurrentGameType.kDeucesWild;
            // Even games are Jacks or Better and odd ones Deuces Wild. Games 0, 3, 6 and 9 are
            // mistakes, and game 5 is unjudged, so it must not pass the mistakes filter.
            ids.Add(store.Add(Game($"g{i}", variant, playedAt: 1000 + i, mistake: i % 3 == 0 ? true : i == 5 ? null : false)));
        }

        Assert.Equal(ids.AsEnumerable().Reverse().Take(4), store.Latest(HistoryFilter.All, 4).Select(r => r.Id));
        // The id given as before is itself left out, so a caller can pass the last id of one page
        // to get the next without a repeat.
        Assert.Equal([ids[5], ids[4], ids[3]], store.Latest(HistoryFilter.All, 3, before: ids[6]).Select(r => r.Id));
        Assert.Equal([ids[9], ids[7], ids[5], ids[3], ids[1]], store.Latest(new HistoryFilter(CurrentGameType.kDeucesWild), 10).Select(r => r.Id));
        Assert.Equal([ids[9], ids[6], ids[3], ids[0]], store.Latest(new HistoryFilter(MistakesOnly: true), 10).Select(r => r.Id));
        Assert.Equal([ids[6], ids[0]], store.Latest(new HistoryFilter(CurrentGameType.kJacksOrBetter, MistakesOnly: true), 10).Select(r => r.Id));
        // Since includes its own second: 1007, 1008 and 1009 make three.
        Assert.Equal(3, store.Count(new HistoryFilter(Since: 1007)));
        // All runs oldest first, the reverse of Latest.
        Assert.Equal([ids[7], ids[8], ids[9]], store.All(new HistoryFilter(Since: 1007)).Select(g => g.Id));
        Assert.Equal([CurrentGameType.kJacksOrBetter, CurrentGameType.kDeucesWild], store.Variants());

        var row = store.Latest(HistoryFilter.All, 1)[0];
        // Game 9 is the newest: odd, so Deuces Wild, and divisible by three, so a mistake.
        Assert.Equal((CurrentGameType.kDeucesWild, 2, 2, 0.25m, "As Ks Qs Js 2c", 0b01111, true),
            (row.Variant, row.Hands, row.Bet, row.Denomination, HistoryText.Cards(row.Dealt), row.HeldMask, row.Mistake));
    }

    [Fact]
    public void AnExportWalksEveryGameOldestFirstBeyondOneBatch()
    {
        using var store = SqliteHistoryStore.InMemory();
        // These games share one playedAt, so time cannot order them; they must come back in the
        // order they were added, with none skipped or repeated where one batch ends and the next
        // begins.
        for (var i = 0; i < 1300; i++)
        {
            store.Add(Game($"g{i}", hands: 1));
        }

        var keys = store.All(HistoryFilter.All).Select(g => g.Key).ToList();

        Assert.Equal(Enumerable.Range(0, 1300).Select(i => $"g{i}"), keys);
    }

    [Fact]
    public void TheSumsPerVariantWeighThePaysExpectedByWhatEachGameCost()
    {
        using var store = SqliteHistoryStore.InMemory();
        store.Add(Game("a", cost: 100, win: 0, mistake: true) with { BestPay = 1.0, HeldPay = 0.5 });
        store.Add(Game("b", cost: 300, win: 600, mistake: false) with { BestPay = 0.8, HeldPay = 0.8 });
        // An unjudged game counts towards games, cost and winnings, but not towards the judged
        // sums.
        store.Add(Game("c", cost: 50, win: 10, mistake: null));
        store.Add(Game("d", CurrentGameType.kDeucesWild, cost: 25, win: 25));

        var stats = store.Stats(HistoryFilter.All);

        Assert.Equal([CurrentGameType.kJacksOrBetter, CurrentGameType.kDeucesWild], stats.Select(s => s.Variant));
        var jacks = stats[0];
        // Cost is 100 + 300 + 50 = 450, while CostJudged leaves out the unjudged 50 and is 400.
        Assert.Equal((3L, 450L, 610L, 400L, 2L, 1L), (jacks.Games, jacks.Cost, jacks.Won, jacks.CostJudged, jacks.Judged, jacks.Errors));
        // The expected sums are pay times cost: 340 for the best holds and 290 for those made.
        // Nine decimal places allow for floating-point rounding.
        Assert.Equal((100 * 1.0) + (300 * 0.8), jacks.ExpectedBest, 9);
        Assert.Equal((100 * 0.5) + (300 * 0.8), jacks.ExpectedHeld, 9);
        // Divided by the judged cost: 340 / 400 gives 85 %. The actual return below uses the full
        // cost of 450.
        Assert.Equal(100.0 * 340 / 400, jacks.PerfectPlayPercent, 9);
        Assert.Equal(100.0 * 610 / 450, jacks.ReturnPercent, 9);
        Assert.Single(store.Stats(new HistoryFilter(CurrentGameType.kDeucesWild)));
    }

    [Fact]
    public void AFileWrittenByANewerGameOrNotAHistoryIsRefused()
    {
        using var folder = new TempFolder();
        var path = folder.File("history.db");
        using (var other = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            other.Open();
            using var command = other.CreateCommand();
            // Setting the version writes a valid SQLite file that has a version the store does not
            // accept and no tables.
            command.CommandText = "PRAGMA user_version = 7";
            command.ExecuteNonQuery();
        }

        // 26 is SQLite's code for a file that is not a database. Opening for writing and opening
        // for reading must both refuse.
        Assert.Equal(26, Assert.Throws<SqliteException>(() => SqliteHistoryStore.OpenFile(path)).SqliteErrorCode);
        Assert.Equal(26, Assert.Throws<SqliteException>(() => SqliteHistoryStore.OpenForReading(path)).SqliteErrorCode);
    }

    [Fact]
    public void TheFingerprintOfAPaytableIsStableAndFollowsEveryRowAndPay()
    {
        var rows = VideoPoker.Pay.Paytables.CopyRows(CurrentGameType.kJacksOrBetter);
        var pays = VideoPoker.Pay.Paytables.CopyPays(CurrentGameType.kJacksOrBetter);
        var fingerprint = PaytableFingerprint.Of(rows, pays);

        // Stored games compare by this value: it must not change from one build to the next.
        Assert.Equal("204b986b7abf28e3", fingerprint);
        // Copies with the same content give the same value, so it depends on what the arrays hold
        // and not on which arrays they are.
        Assert.Equal(fingerprint, PaytableFingerprint.Of([.. rows], [.. pays]));
        // Changing a single pay is enough to change the fingerprint. The arrays are copies, so the
        // game's own paytable is not touched.
        pays[^2] = 2;
        Assert.NotEqual(fingerprint, PaytableFingerprint.Of(rows, pays));
        Assert.NotEqual(
            PaytableFingerprint.Of(VideoPoker.Pay.Paytables.CopyRows(CurrentGameType.kBonusPoker), VideoPoker.Pay.Paytables.CopyPays(CurrentGameType.kBonusPoker)),
            PaytableFingerprint.Of(VideoPoker.Pay.Paytables.CopyRows(CurrentGameType.kBonusPokerDeluxe), VideoPoker.Pay.Paytables.CopyPays(CurrentGameType.kBonusPokerDeluxe)));
    }

    private static SqliteHistoryStore Open(string kind, TempFolder folder) =>
        kind == "memory" ? SqliteHistoryStore.InMemory() : SqliteHistoryStore.OpenFile(folder.File("history.db"));
}
