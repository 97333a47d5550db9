/*
 * Games are played on an AidsTable whose run has a HistoryWriter installed, and the stored records
 * are then compared with the live session, the wallet, the HISTORY panel and its replay. Two
 * asynchronous steps need waiting for: Flush must return before the store is read, and
 * StepUntilWorkDone must see IsBusy fall before the panel's rows are checked. Played and Describe
 * turn the session and a stored record into strings of the same shape, so that one comparison
 * covers a whole game. The later tests fill the store directly, make it impossible to open, or
 * install no history at all.
 */
using VideoPoker.Evaluation;
using VideoPoker.History;
using VideoPoker.Platform.Interaction;
using VideoPoker.Platform.Testing;
using VideoPoker.Play;
using VideoPoker.Scenes;
using VideoPoker.Table.Replay;
using VideoPoker.Tests.Play.Table;
using VideoPoker.Tests.Table.Trainer;

namespace VideoPoker.Tests.History;

/// <summary>The real table records its games into the history, lists them on the HISTORY panel and replays them.</summary>
public sealed class HistoryTableTests
{
    [Fact]
    public void AGameQuitDuringItsDrawIsPaidAndRecordedOnceLikeEveryOtherPaidGame()
    {
        var log = new RecordingLog();
        using var writer = new HistoryWriter(SqliteHistoryStore.InMemory(), log);
        // The install callback ties the writer to this game's run. The five cards fix the first
        // deal, which puts the pair of kings at positions 0 and 1.
        using var table = new AidsTable(CurrentGameType.kJacksOrBetter, game => GameHistory.Of(game.Run).Install(writer), C.Of("Ks Kh 3d 8c Js"));
        table.Table.ShowHands(10);
        table.Deal();
        table.Draw(0, 1);

        // The second game is quit while its draw is still being shown.
        table.Deal();
        // Pressing the button directly, instead of calling table.Draw, starts the draw without
        // waiting for its end. Ten frames are too few to show ten hands, which the next assertion
        // confirms before the quit is tried.
        table.Game.Press("Deal");
        table.Game.Step(10);
        Assert.True(table.Table.Controller.IsGameRedealing, "the draw is still being shown");
        // Read before Quit, because the draw has already paid the game at this point. The recorded
        // balance must equal this figure even though the screen never finished showing the result.
        var credits = table.Table.Controller.Credits;
        table.Game.Quit();
        Assert.True(writer.Flush(TimeSpan.FromSeconds(30)));

        var games = writer.Store.All(HistoryFilter.All).ToList();
        Assert.Equal(2, games.Count);
        // The count catches a game recorded again by the quit, and the distinct keys show that the
        // two records are two different games.
        Assert.Equal(2, games.Select(g => g.Key).Distinct().Count());
        Assert.Equal(credits, games[1].Balance);
        Assert.Equal(WalletStorage.Load(table.Game.Settings, table.Game.Log), games[1].Balance);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void EveryPaidGameIsRecordedOnceAsTheTablePlayedItAndTheReplayShowsExactlyThatWithoutTouchingTheWallet()
    {
        var log = new RecordingLog();
        using var writer = new HistoryWriter(SqliteHistoryStore.InMemory(), log);
        using var table = new AidsTable(CurrentGameType.kJacksOrBetter, game => GameHistory.Of(game.Run).Install(writer), C.Of("Ks Kh 3d 8c Js"));
        table.Table.ShowHands(5);

        // Game 1: the pair of kings kept, on five hands; game 2: everything thrown away.
        table.Deal();
        table.Draw(0, 1);
        // Played reads the live session, so it has to run after the draw and before the next deal
        // replaces the hands and results.
        var first = Played(table);
        table.Deal();
        table.Draw();
        var second = Played(table);
        Assert.True(writer.Flush(TimeSpan.FromSeconds(30)));

        var games = writer.Store.All(HistoryFilter.All).ToList();
        Assert.Equal(2, games.Count);
        Assert.Equal(first, Describe(games[0]));
        Assert.Equal(second, Describe(games[1]));
        Assert.Equal(C.Of("Ks Kh 3d 8c Js"), games[0].Dealt);
        // Bit p of a mask stands for the card at position p, so keeping cards 0 and 1 gives 1 + 2
        // = 0b00011. The best mask is the same, hence no mistake.
        Assert.Equal((0b00011, 0b00011, false), (games[0].HeldMask, games[0].BestMask, games[0].Mistake));
        Assert.Equal((0, true), (games[1].HeldMask, games[1].Mistake));
        Assert.Equal(games[1].Balance, table.Table.Controller.Credits);
        Assert.Empty(log.Errors);

        // Both the live credits and the stored wallet are noted before the panel opens. They are
        // compared again at the very end, after two replays, to prove that viewing history pays
        // and charges nothing.
        var credits = table.Table.Controller.Credits;
        var stored = WalletStorage.Load(table.Game.Settings, table.Game.Log);
        var panel = table.Game.FindComponent<HistoryPanel>()!;
        table.Game.Press("History");
        table.Game.StepUntilWorkDone(() => !panel.IsBusy, "the history to load");
        Assert.True(panel.IsOpen);
        // The panel lists the newest game first, the reverse of the order in which All returns
        // them. Row 0 is therefore games[1] and row 1 is games[0], which the row presses further
        // down depend on.
        Assert.Equal([games[1].Id, games[0].Id], panel.Shown.Select(r => r.Id));
        Assert.Equal("2 GAMES", panel.Count.Value);
        Assert.Equal("BEST WAS " + HistoryTexts.Hold(games[1].BestMask!.Value), panel.Rows[0].Verdict.Value);
        Assert.Equal("BEST HOLD", panel.Rows[1].Verdict.Value);
        Assert.False(table.Game.IsShown("HistoryRow2"));

        // This button is a toggle: the first press leaves only the game with a mistake, and the
        // second brings the whole list back so that HistoryRow1 exists again.
        table.Game.Press("HistoryMistakes");
        table.Game.StepUntilWorkDone(() => !panel.IsBusy, "the filtered history");
        Assert.Equal([games[1].Id], panel.Shown.Select(r => r.Id));
        table.Game.Press("HistoryMistakes");
        table.Game.StepUntilWorkDone(() => !panel.IsBusy, "the whole history");

        table.Game.Press("HistoryRow1");
        table.Game.StepUntilWorkDone(() => panel.Replay?.Stage == ReplayStage.Dealt, "the replay to start");
        var replay = panel.Replay!;
        var game = games[0];
        Assert.Equal(game.Dealt.Select(c => table.Table.Ui.Hands.PictureFor(c)), replay.MainCards.Select(i => i.Picture));
        // The held tags stay hidden in the Dealt stage and appear only when the replay reaches
        // Held.
        Assert.All(replay.HeldTags, t => Assert.False(t.ActiveSelf));

        table.Game.StepUntil(() => replay.Stage == ReplayStage.Held, 2, "the holds");
        Assert.Equal([true, true, false, false, false], replay.HeldTags.Select(t => t.ActiveSelf));
        // The best hold is marked only for a mistaken game, and this one was held correctly.
        Assert.All(replay.BestMarks, m => Assert.False(m.ActiveSelf));
        // OtherCards leaves out the main hand, so index 3 is the fifth hand. During the Held stage
        // it shows the kept card 0 face up, while card 2, which was thrown away, still shows its
        // back.
        Assert.Equal(table.Table.Ui.Hands.PictureFor(game.Dealt[0]), replay.OtherCards[3][0].Picture);
        Assert.Equal(panel.Pictures.Back, replay.OtherCards[3][2].Picture);

        table.Game.StepUntil(() => replay.Stage == ReplayStage.Drawn, 2, "the draw");
        Assert.Equal(game.Finals[0].Select(c => table.Table.Ui.Hands.PictureFor(c)), replay.MainCards.Select(i => i.Picture));
        // Hand 0 is the main hand and was checked above. Hand h sits at h - 1 in the lists of
        // other hands, so five hands use indexes 0 to 3.
        for (var h = 1; h < game.Hands; h++)
        {
            Assert.Equal(game.Finals[h].Select(c => table.Table.Ui.Hands.PictureFor(c)), replay.OtherCards[h - 1].Select(i => i.Picture));
            // A frame is lit only around a hand that made some category; a hand of NOTHING stays
            // unframed.
            Assert.Equal(game.Categories[h] != PokerHands.Hands.NOTHING, replay.OtherFrames[h - 1].ScreenObject.ActiveSelf);
        }
        // With five hands this is index 4, the first place without a hand, and it must be hidden.
        Assert.False(replay.OtherHands[game.Hands - 1].ActiveSelf);
        Assert.Equal(game.Categories[0] == PokerHands.Hands.NOTHING ? "" : HistoryTexts.Name(game.Categories[0]), replay.MainResult.Value);
        Assert.Equal(HistoryTexts.Results(game.Categories), replay.Results.Value);
        Assert.Contains(HistoryTexts.Win(game.WinUnits, game.Win), replay.FooterText.Value);

        // The mistaken game marks the hold that was best while the holds are shown.
        table.Game.Press("ReplayBack");
        table.Game.Press("HistoryRow0");
        // The replay variable still refers to the object taken from the first game, so this also
        // relies on the panel using the same replay again for another row.
        table.Game.StepUntilWorkDone(() => replay.Stage == ReplayStage.Held, "the second game's holds");
        // The mask is unfolded into five flags, one for each position; a best mask of 0b00101, for
        // example, would expect marks on cards 0 and 2 only.
        Assert.Equal(Enumerable.Range(0, 5).Select(p => (games[1].BestMask!.Value & (1 << p)) != 0), replay.BestMarks.Select(m => m.ActiveSelf));
        // Skipping goes straight to the final stage, so the stage is checked without stepping a
        // frame.
        table.Game.Press("ReplaySkip");
        Assert.Equal(ReplayStage.Drawn, replay.Stage);
        // Escape goes back from a replay to the list, then closes the panel.
        table.Game.PressKey(Key.Escape);
        table.Game.Step();
        Assert.False(replay.IsShowing);
        Assert.True(panel.List.ActiveSelf);
        table.Game.PressKey(Key.Escape);
        table.Game.Step();
        Assert.False(panel.IsOpen);

        Assert.Equal(credits, table.Table.Controller.Credits);
        Assert.Equal(stored, WalletStorage.Load(table.Game.Settings, table.Game.Log));
        Assert.True(table.Table.Controller.IsGameReadyToStart);
        // The replays must not have been recorded as games of their own.
        Assert.Equal(2, writer.Store.Count(HistoryFilter.All));
    }

    [Fact]
    public void AHistoryThatCannotBeKeptSaysWhyOnThePanelInsteadOfNoGames()
    {
        using var folder = new VideoPoker.Tests.Platform.TempFolder();
        // A directory under the database's own file name keeps the database from being opened,
        // which gives the panel a definite reason to show.
        Directory.CreateDirectory(folder.File(HistoryDatabase.FileName));
        using var writer = new HistoryWriter(new HistoryDatabase(folder.Path, new RecordingLog()), new RecordingLog());
        using var table = new AidsTable(CurrentGameType.kJacksOrBetter, game => GameHistory.Of(game.Run).Install(writer));
        var panel = table.Game.FindComponent<HistoryPanel>()!;

        table.Game.Press("History");
        table.Game.StepUntilWorkDone(() => !panel.IsBusy, "the history");

        Assert.Equal("0 GAMES", panel.Count.Value);
        Assert.StartsWith("The hand history cannot be kept: ", panel.Status.Value);
        Assert.Contains("is a folder, not a file", panel.Status.Value);
    }

    [Fact]
    public void ThePanelPagesThroughOlderGamesAndCyclesTheVariantFilter()
    {
        using var writer = new HistoryWriter(SqliteHistoryStore.InMemory(), new RecordingLog());
        // Games 0 to 14 are Jacks or Better and 15 to 18 are Deuces Wild. The rising playedAt
        // makes old18 the newest.
        for (var i = 0; i < 19; i++)
        {
            writer.Store.Add(HistoryRecords.Game($"old{i}", i < 15 ? CurrentGameType.kJacksOrBetter : CurrentGameType.kDeucesWild, playedAt: 1000 + i));
        }
        using var table = new AidsTable(CurrentGameType.kJacksOrBetter, game => GameHistory.Of(game.Run).Install(writer));
        var panel = table.Game.FindComponent<HistoryPanel>()!;

        table.Game.Press("History");
        table.Game.StepUntilWorkDone(() => !panel.IsBusy, "the history");
        // The 19 games split into pages of 8, 8 and 3: old18 to old11, old10 to old3, then old2 to
        // old0. The newest page cannot go newer, and the last cannot go older.
        Assert.Equal(HistoryPanel.RowsPerPage, panel.Shown.Count);
        Assert.False(panel.NewerButton.Interactable);
        table.Game.Press("HistoryOlder");
        table.Game.StepUntilWorkDone(() => !panel.IsBusy, "the older page");
        table.Game.Press("HistoryOlder");
        table.Game.StepUntilWorkDone(() => !panel.IsBusy, "the oldest page");
        Assert.Equal(["old2", "old1", "old0"], panel.Shown.Select(r => writer.Store.Find(r.Id)!.Key));
        Assert.False(panel.OlderButton.Interactable);
        table.Game.Press("HistoryNewer");
        table.Game.StepUntilWorkDone(() => !panel.IsBusy, "the middle page");
        Assert.Equal("old10", writer.Store.Find(panel.Shown[0].Id)!.Key);

        // Each press moves the filter one place: from all variants to Jacks or Better, then to
        // Deuces Wild, then back to all. The count follows the filter and not the page, so it
        // reads 15 although one page holds only 8.
        table.Game.Press("HistoryVariant");
        table.Game.StepUntilWorkDone(() => !panel.IsBusy, "one variant");
        Assert.Equal("JACKS OR BETTER", panel.VariantLabel.Value);
        Assert.Equal("15 GAMES", panel.Count.Value);
        table.Game.Press("HistoryVariant");
        table.Game.StepUntilWorkDone(() => !panel.IsBusy, "the other variant");
        Assert.Equal(["old18", "old17", "old16", "old15"], panel.Shown.Select(r => writer.Store.Find(r.Id)!.Key));
        table.Game.Press("HistoryVariant");
        table.Game.StepUntilWorkDone(() => !panel.IsBusy, "every variant");
        Assert.Equal("ALL VARIANTS", panel.VariantLabel.Value);
        Assert.Equal("19 GAMES", panel.Count.Value);
        table.Game.Press("HistoryClose");
        Assert.False(panel.IsOpen);
    }

    [Fact]
    public void ARunThatKeepsNoHistorySaysSoAndPlaysOn()
    {
        // Without an install callback no history belongs to the run. The panel then has nothing to
        // load, and its message is there right after the press.
        using var table = new AidsTable(CurrentGameType.kJacksOrBetter);
        var panel = table.Game.FindComponent<HistoryPanel>()!;

        table.Deal();
        table.Draw();
        table.Game.Press("History");

        Assert.Equal("No hand history is kept in this run.", panel.Status.Value);
        Assert.Empty(panel.Shown);
    }

    // The game just paid as the table holds it, in the form the history stores it.
    private static string Played(AidsTable table)
    {
        var session = table.Table.Controller.Session;
        // The fields and their order must match Describe exactly, since the two strings are
        // compared whole. The null-forgiving access needs fully drawn hands, so this works only
        // after a draw.
        return string.Join(" / ", session.GameType, session.HandCards.Count, session.Bet, session.Denomination, session.LastGameCost,
            HistoryText.Mask(session.HeldMask()), HistoryText.Hands([.. session.HandCards.Select(h => h.Select(c => c!.Value).ToArray())]),
            HistoryText.Categories(session.HandResults), session.LastGameWin, session.Credits);
    }

    /// <summary>
    /// Counterpart of Played for a stored record; a field added to one must be added to the other
    /// in the same place.
    /// </summary>
    private static string Describe(GameRecord g) => string.Join(" / ", g.Variant, g.Hands, g.Bet, g.Denomination, g.Cost,
        HistoryText.Mask(g.HeldMask), HistoryText.Hands(g.Finals), HistoryText.Categories(g.Categories), g.Win, g.Balance);
}
