/*
 * Drives the paytable editor on a headless Jacks or Better table through button and key presses,
 * then checks what was typed, worked out, seated, stored and restored. Every test builds its own
 * AidsTable and looks the editor up again through EditorOf, so no table state passes between
 * tests. Tests that need a changed paytable in play go through SeatNineSix. An edit takes effect
 * in a fixed order: open between games, type, let the figures be worked out, then press
 * PlayThisTable; until that press the session keeps its old paytable.
 */
using VideoPoker.Analysis;
using VideoPoker.Evaluation;
using VideoPoker.Pay;
using VideoPoker.Platform.Interaction;
using VideoPoker.Play;
using VideoPoker.Scenes;
using VideoPoker.Table.Editor;
using VideoPoker.Tests.Play.Table;
using VideoPoker.Tests.Table.Trainer;

namespace VideoPoker.Tests.Table.Editor;

public sealed class PaytableEditorTests
{
    /// <summary>
    /// Place of the full house in the editor's fields and also in Pays, PaytablePays and the win
    /// items on screen, so one index serves them all. It also makes the button name "Field3".
    /// </summary>
    private const int FullHouseField = 3;

    /// <summary>
    /// The expected result of raising the full house from 8 to 9. It is looked up under kNone,
    /// since Jacks or Better's own paytable here pays 8 and has other figures.
    /// </summary>
    private static readonly PaytableFigures s_nineSix = PaytableReturns.FiguresOf(CurrentGameType.kNone);

    /// <summary>
    /// Inactive objects are searched too, because tests also read the editor after it has closed.
    /// </summary>
    private static PaytableEditor EditorOf(AidsTable table) => table.Game.Engine.FindComponent<PaytableEditor>(includeInactive: true)!;

    [Fact]
    public void TypingChangesTheChosenPayAndTheExactFiguresFollow()
    {
        using var table = new AidsTable();
        table.Game.Press("EditPays");

        Assert.True(EditorOf(table).IsOpen);
        Assert.Equal("EDIT PAYS · JACKS OR BETTER", EditorOf(table).Title.Value);
        // Fields 0 to 9 are in use, the last being the royal at the maximum bet. A field object at
        // index 10 exists as well, but it must stay hidden for this variant.
        Assert.Equal(10, EditorOf(table).FieldCount);
        Assert.Equal(["ROYAL FLUSH", "250"], FieldTexts(table, 0));
        Assert.Equal([PaytableEditor.MaxBetRoyalName, "800"], FieldTexts(table, 9));
        Assert.False(EditorOf(table).Fields[10].ScreenObject.ActiveSelf);
        // The seated paytable's own figures need no work.
        Assert.Equal("RETURN AT BET 5: 98.3927%", EditorOf(table).ReturnAtMaxBet.Value);
        Assert.Equal("VARIANCE: 19.34 · LOW VOLATILITY", EditorOf(table).Variance.Value);

        table.Game.Press($"Field{FullHouseField}");
        // The pay is the single digit 8, so one Backspace leaves 0, and the 9 typed next replaces
        // that 0.
        table.Game.PressKey(Key.Backspace);
        Assert.Equal(["FULL HOUSE", "0"], FieldTexts(table, FullHouseField));
        table.Game.PressKey(Key.Digit9);
        Assert.Equal(["FULL HOUSE", "9"], FieldTexts(table, FullHouseField));
        // The figures have to be finished, and a frame run after that, before the captions are
        // read; otherwise they could still belong to the paytable before the edit.
        EditorOf(table).WaitForFigures();
        table.Game.Step();

        // 9/6 Jacks or Better: the default table's figures, worked out again from the edit.
        Assert.Equal(s_nineSix, EditorOf(table).Figures);
        Assert.Equal("RETURN AT BET 5: 99.5439%", EditorOf(table).ReturnAtMaxBet.Value);
        Assert.Equal("RETURN AT BET 1: 98.3735%", EditorOf(table).ReturnAtLowerBets.Value);
        Assert.Equal("VARIANCE: 19.51 · LOW VOLATILITY", EditorOf(table).Variance.Value);
        Assert.True(table.Game.ButtonOf("PlayThisTable").IsInteractable);
        // Nothing is seated until the player says so.
        Assert.True(table.Table.Controller.Session.Paytable.IsOriginal);
    }

    [Fact]
    public void APayStaysWithinZeroAndAMillion()
    {
        using var table = new AidsTable();
        table.Game.Press("EditPays");
        table.Game.Press("Field0");
        // Three Backspaces take 250 down to 0 and the fourth presses on 0, which must stay 0. A 1
        // and six zeros then make exactly 1,000,000.
        foreach (var key in new[] { Key.Backspace, Key.Backspace, Key.Backspace, Key.Backspace, Key.Digit1, Key.Digit0, Key.Digit0, Key.Digit0, Key.Digit0, Key.Digit0, Key.Digit0 })
        {
            table.Game.PressKey(key);
        }
        Assert.Equal(["ROYAL FLUSH", "1,000,000"], FieldTexts(table, 0));

        // One more zero would make 10,000,000, above MaxPay, so the digit is refused and the pay
        // stays as it was. It is not cut down to some other number.
        table.Game.PressKey(Key.Digit0);

        Assert.Equal(Paytable.MaxPay, EditorOf(table).Edited.Pays[0]);
        Assert.False(EditorOf(table).TypeDigit(1));
        // The selection wraps at both ends: Up from field 0 goes to field 9, and Tab from 9 goes
        // back to 0.
        table.Game.PressKey(Key.Up);
        Assert.Equal(9, EditorOf(table).Selected);
        table.Game.PressKey(Key.Tab);
        Assert.Equal(0, EditorOf(table).Selected);
    }

    [Fact]
    public void WhileTheEditorIsOpenTheTablesKeysAreOffAndEscapeClosesIt()
    {
        using var table = new AidsTable();
        table.Game.Press("EditPays");

        // Space deals when the editor is closed, as the end of this test shows. Here the table
        // must stay ready, with its bet still 1.
        table.Game.PressKey(Key.Space);
        table.Game.PressKey(Key.M);
        table.Game.Step(3);
        Assert.True(table.Table.Controller.IsGameReadyToStart);
        Assert.Equal(1, table.Table.Controller.CurrentBet);

        table.Game.PressKey(Key.Escape);
        Assert.False(EditorOf(table).IsOpen);
        table.Game.PressKey(Key.Space);
        table.Game.StepUntil(() => table.Table.Controller.IsGameWaitingForHold, 5, "the deal by the Space key");
    }

    [Fact]
    public void PlayThisTableSeatsTheEditedPaytableForTheHintTheStatisticsThePayoutAndTheLobby()
    {
        // The deal is a full house, kings over fives, so the hand reaches the edited pay without
        // any luck in the draw.
        using var table = new AidsTable(CurrentGameType.kJacksOrBetter, null, C.Of("Ks Kh Kd 5c 5h"));
        var session = table.Table.Controller.Session;
        SeatNineSix(table);

        Assert.False(EditorOf(table).IsOpen);
        Assert.Equal(9, session.Paytable.Pays[FullHouseField]);
        Assert.Equal(s_nineSix, session.PaytableFigures);
        Assert.Equal(9, session.PaytablePays[FullHouseField]);
        Assert.Equal("9", table.Table.Ui.Paytable.AllWinItems[FullHouseField].WinAmount.Value);
        Assert.Equal(new PaytableInPlay(session.Paytable, s_nineSix), PaytableStore.Read(table.Game.Settings, table.Game.Log, CurrentGameType.kJacksOrBetter));
        // The lobby caption uses the return at the maximum bet, 99.5439% rounded to 99.54%, not
        // the lower return at bet 1.
        Assert.Equal("RETURN 99.54% · LOW", LobbyScene.ReturnCaption(table.Game.Run, CurrentGameType.kJacksOrBetter));

        table.Advice.WaitForAnalysis();
        table.Deal();
        Assert.True(table.Advice.TryGetBestHold(out var best));
        // Keeping all five cards is certain to pay the full house, so the expected pay is exactly
        // 9 for 1. The variant's own paytable would give 8.
        Assert.Equal(new ExactRatio(9, 1), best.ExpectedPay);
        var before = table.Table.Controller.Credits;
        table.Draw(0, 1, 2, 3, 4);
        // The pay of 9 times 100 wallet credits gives 900; the old pay of 8 would have added only
        // 800.
        Assert.Equal(before + 900, table.Table.Controller.Credits);

        table.Game.Press("Stats");
        // The game was played at bet 1, so the statistics quote that bet's return of 98.3735%, not
        // the 99.54% of the lobby.
        Assert.Contains("Perfect play at your bets: 98.37%", table.Stats.Summary.Value);
    }

    [Fact]
    public void RestoreBringsTheVariantsOwnPaytableBackAndForgetsTheStoredOne()
    {
        using var table = new AidsTable();
        SeatNineSix(table);
        table.Game.Press("EditPays");
        Assert.Equal(["FULL HOUSE", "9"], FieldTexts(table, FullHouseField));

        table.Game.Press("RestorePays");

        Assert.True(table.Table.Controller.Session.Paytable.IsOriginal);
        Assert.Equal(["FULL HOUSE", "8"], FieldTexts(table, FullHouseField));
        Assert.Equal("8", table.Table.Ui.Paytable.AllWinItems[FullHouseField].WinAmount.Value);
        // Restoring removes the stored entry instead of saving the variant's own paytable under
        // the key.
        Assert.False(table.Game.Settings.HasKey(PaytableStore.KeyOf(CurrentGameType.kJacksOrBetter)));
        Assert.Equal("RETURN 98.39% · LOW", LobbyScene.ReturnCaption(table.Game.Run, CurrentGameType.kJacksOrBetter));
        Assert.False(table.Game.ButtonOf("RestorePays").IsInteractable);
    }

    [Fact]
    public void TheEditorOpensOnlyBetweenGames()
    {
        using var table = new AidsTable();
        table.Deal();
        table.Game.Step();

        // The hand is waiting for holds, so the button takes no press; once the draw has finished
        // the same press works.
        Assert.False(table.Game.TryPress("EditPays"));
        table.Draw();
        table.Game.Step();
        Assert.True(table.Game.TryPress("EditPays"));
    }

    [Fact]
    public void TheNextVisitSeatsTheStoredPaytableAndADamagedOneGivesTheOwnWithALogLine()
    {
        var own = Paytable.Of(CurrentGameType.kJacksOrBetter);
        var nineSix = own.WithPay(FullHouseField, 9);
        using (var stored = new AidsTable(CurrentGameType.kJacksOrBetter, game => PaytableStore.Save(game.Settings, nineSix, s_nineSix)))
        {
            Assert.Equal(nineSix, stored.Table.Controller.Session.Paytable);
            Assert.Equal(9, stored.Table.Controller.Session.PaytablePays[FullHouseField]);
        }

        var key = PaytableStore.KeyOf(CurrentGameType.kJacksOrBetter);
        // Only the pay changes, so the text still parses as JSON but no longer agrees with the
        // figures saved beside it. The table must then fall back to the variant's own paytable and
        // log why.
        using var damaged = new AidsTable(CurrentGameType.kJacksOrBetter,
            game => game.Settings.SetString(key, PaytableStore.ToJson(nineSix, s_nineSix).Replace("\"FULLHOUSE\":9", "\"FULLHOUSE\":10", StringComparison.Ordinal)));
        Assert.True(damaged.Table.Controller.Session.Paytable.IsOriginal);
        Assert.True(damaged.Game.Log.Contains("Paytable \"paytable.kJacksOrBetter\" is unreadable"));
    }

    /// <summary>
    /// Leaves the 9/6 paytable seated and the editor closed. The table must be between games with a
    /// one-digit full house pay, as a single Backspace has to clear it. The wait and the step come
    /// before the last press because the new paytable is seated together with its figures.
    /// </summary>
    private static void SeatNineSix(AidsTable table)
    {
        table.Game.Press("EditPays");
        table.Game.Press($"Field{FullHouseField}");
        table.Game.PressKey(Key.Backspace);
        table.Game.PressKey(Key.Digit9);
        EditorOf(table).WaitForFigures();
        table.Game.Step();
        table.Game.Press("PlayThisTable");
    }

    /// <summary>
    /// The name and the pay as shown on screen, in that order, so large pays carry their thousands
    /// separators.
    /// </summary>
    private static string[] FieldTexts(AidsTable table, int field) => [EditorOf(table).FieldNames[field].Value, EditorOf(table).FieldValues[field].Value];
}
