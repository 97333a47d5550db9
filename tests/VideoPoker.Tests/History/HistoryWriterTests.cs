/*
 * Games are played on a bare TableSession, without a scene, and handed to a HistoryWriter to check
 * what it adds to each record and how it copes with failure. A game runs through Deal, optional
 * ToggleHold calls, then PayAndCapture and Enqueue, with GetReady before the next deal. Flush has
 * to come before the store is read. The expected advice comes from a HoldAdvisor that the test
 * creates itself, and RefusingOnce wraps a store to make one write fail.
 */
using VideoPoker.Analysis;
using VideoPoker.Evaluation;
using VideoPoker.History;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Testing;
using VideoPoker.Play;

namespace VideoPoker.Tests.History;

public sealed class HistoryWriterTests
{
    [Fact]
    public void EachGameIsStoredWithTheAdvisorsBestHoldAndWhatTheHoldMadeGaveUp()
    {
        var log = new RecordingLog();
        using var writer = new HistoryWriter(SqliteHistoryStore.InMemory(), log);
        var session = NewSession(CurrentGameType.kDeucesWild, hands: 3, seed: 11);
        var advisor = new HoldAdvisor(CurrentGameType.kDeucesWild).WaitUntilReady();
        var checkedGames = 0;
        for (var game = 0; game < 12; game++)
        {
            Assert.Equal(StepOutcome.Played, session.Deal());
            Assert.True(advisor.TryGetHolds(session.Decks.MainHandDeal, session.Bet, out var holds));
            // Every other game the best hold, else a hold further down the list.
            var chosen = holds[game % 2 == 0 ? 0 : 1 + (game % 7)];
            // In the odd games the chosen index runs 2, 4, 6, 1, 3, 5, so the weaker holds come
            // from different places in the list. Game 9, for instance, gives 1 + (9 % 7) = 3.
            for (var p = 0; p < 5; p++)
            {
                if (chosen.IsHeld(p))
                {
                    session.ToggleHold(p);
                }
            }
            // A copy of the dealt cards is taken before the draw, to compare with the stored deal
            // afterwards.
            var dealt = session.Decks.MainHandDeal.ToArray();
            var capture = PayAndCapture(session, $"w{game}");
            writer.Enqueue(capture);
            Assert.True(writer.Flush(TimeSpan.FromSeconds(30)));

            // Latest gives only a list row, so its id is used to load the full record. The flush
            // above makes the newest row the game just played.
            var stored = writer.Store.Find(writer.Store.Latest(HistoryFilter.All, 1)[0].Id)!;
            Assert.Equal(dealt, stored.Dealt);
            Assert.Equal(chosen.Mask, stored.HeldMask);
            Assert.Equal(holds[0].Mask, stored.BestMask);
            // A mistake is judged by value and not by mask: a hold lower in the list that is worth
            // as much as the first one is not a mistake.
            var worse = TableAdviceValue(chosen) < TableAdviceValue(holds[0]);
            Assert.Equal(worse, stored.Mistake);
            // The loss is the difference in average pay for one bet unit, times the bet, times the
            // three hands. With a bet of 2, a difference of 0.1 gives 0.1 * 2 * 3 = 0.6, and the
            // best hold gives 0.
            Assert.Equal((TableAdviceValue(holds[0]) - TableAdviceValue(chosen)) * session.Bet * 3, stored.GivenUp!.Value, 9);
            Assert.Equal(session.HandCards.Select(h => h.Select(c => c!.Value).ToArray()), stored.Finals);
            Assert.Equal(session.HandResults, stored.Categories);
            Assert.Equal((session.LastGameCost, session.LastGameWin, session.Credits), (stored.Cost, stored.Win, stored.Balance));
            Assert.Equal(session.HandResults.Sum(r => session.WinInBetUnits(r, session.Bet)), stored.WinUnits);
            Assert.Equal(PaytableFingerprint.Of(session.PaytableRows, session.PaytablePays), stored.Paytable);
            checkedGames++;
            // Called only after the comparisons above have read the finished game from the
            // session, and needed before the next Deal.
            session.GetReady();
        }
        Assert.Equal(12, checkedGames);
        Assert.Equal(12, writer.Committed);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void AGamePaidByAnotherPaytableIsStoredWithoutAdvice()
    {
        using var writer = new HistoryWriter(SqliteHistoryStore.InMemory(), new RecordingLog());
        var session = NewSession(CurrentGameType.kJacksOrBetter, hands: 1, seed: 3);
        // Doubling every pay makes this a different paytable from the variant's own, so the record
        // must carry no best hold and no mistake flag, only the fingerprint of the table that
        // really paid.
        session.PaytablePays = [.. session.PaytablePays.Select(p => p * 2)];
        session.Deal();

        writer.Enqueue(PayAndCapture(session, "other table"));
        writer.Flush(TimeSpan.FromSeconds(30));

        var stored = writer.Store.All(HistoryFilter.All).Single();
        Assert.Null(stored.BestMask);
        Assert.Null(stored.Mistake);
        Assert.NotEqual(PaytableFingerprint.Of(VideoPoker.Pay.Paytables.Rows(CurrentGameType.kJacksOrBetter), VideoPoker.Pay.Paytables.Pays(CurrentGameType.kJacksOrBetter)), stored.Paytable);
    }

    [Fact]
    public void AGameTheStoreRefusesIsDroppedWithALogLineAndTheNextOneIsStored()
    {
        var log = new RecordingLog();
        var store = new RefusingOnce(SqliteHistoryStore.InMemory());
        using var writer = new HistoryWriter(store, log);
        var session = NewSession(CurrentGameType.kJacksOrBetter, hands: 1, seed: 5);
        for (var i = 0; i < 2; i++)
        {
            session.Deal();
            writer.Enqueue(PayAndCapture(session, $"k{i}"));
            session.GetReady();
        }

        // Flush still reports success although one game was dropped: a refused game counts as
        // dealt with and does not block the queue.
        Assert.True(writer.Flush(TimeSpan.FromSeconds(30)));
        Assert.Equal(["k1"], store.All(HistoryFilter.All).Select(g => g.Key));
        Assert.Contains(log.Errors, l => l.Contains("game k0 was not recorded"));
    }

    [Fact]
    public void ATableWithoutAWholeGameGivesNothingToRecord()
    {
        var session = NewSession(CurrentGameType.kJacksOrBetter, hands: 1, seed: 5);

        // No game has been dealt or drawn yet, so the capture is null rather than a half-filled
        // record.
        Assert.Null(GameCapture.Of(session, "none", 0));
    }

    // The draw and the payout as the table plays them; the recorder copies the game as soon as the
    // draw has paid it, before the screen shows anything of it.
    private static GameCapture PayAndCapture(TableSession session, string key)
    {
        // The session must already be dealt, with its holds toggled. DealShown comes first so that
        // the session accepts the draw, whose Played outcome is asserted.
        session.DealShown();
        Assert.Equal(StepOutcome.Played, session.Draw());
        return GameCapture.Of(session, key, 1000)!;
    }

    /// <summary>
    /// Average pay of a hold for one bet unit: the pays summed over its possible draws, divided by
    /// their number. A sum of 3 over 2 draws gives 1.5; the cast before the division keeps the
    /// fraction.
    /// </summary>
    private static double TableAdviceValue(HoldValue hold) => (double)hold.PaySum / hold.DrawCount;

    private static TableSession NewSession(CurrentGameType variant, int hands, int seed)
    {
        var session = new TableSession(variant, new MemoryWallet(1_000_000, hands), () => 0.25m, new SystemRandomSource(seed), NullDiagnosticLog.Instance)
        {
            Bet = 2,
            Phase = TablePhase.ReadyToStart,
        };
        // The decks are shuffled before the first Deal, from the random source given the test's
        // seed.
        session.Decks.ShuffleAllDecks();
        return session;
    }

    /// <summary>
    /// Fails the first Add and passes every other call to the inner store, so the test can still
    /// read what was stored through the same object.
    /// </summary>
    private sealed class RefusingOnce(IHistoryStore inner) : IHistoryStore
    {
        private bool _refused;

        public long Add(GameRecord game)
        {
            if (!_refused)
            {
                // Set before the throw, otherwise every later Add would fail as well.
                _refused = true;
                throw new IOException("the disk said no");
            }
            return inner.Add(game);
        }

        public IReadOnlyList<HistoryRow> Latest(HistoryFilter filter, int count, long? before = null) => inner.Latest(filter, count, before);

        public long Count(HistoryFilter filter) => inner.Count(filter);

        public GameRecord? Find(long id) => inner.Find(id);

        public IEnumerable<GameRecord> All(HistoryFilter filter) => inner.All(filter);

        public IReadOnlyList<CurrentGameType> Variants() => inner.Variants();

        public IReadOnlyList<HistoryVariantStats> Stats(HistoryFilter filter) => inner.Stats(filter);

        public void Dispose() => inner.Dispose();
    }
}
