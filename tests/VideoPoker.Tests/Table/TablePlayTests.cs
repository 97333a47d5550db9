/*
 * Plays the table through its buttons, keys and cards and checks what the screen shows against the
 * controller, the hands and the settings. Most tests build a PlayedTable, call Deal to reach the
 * wait for holds and Draw to finish the game, and step the clock in between so that input and
 * animations take effect. Further classes here cover starting at a chosen variant and hand count,
 * and the content of the button bar.
 */
using System.Globalization;
using VideoPoker.Evaluation;
using VideoPoker.Platform.Interaction;
using VideoPoker.Platform.Ui;
using VideoPoker.Play;
using VideoPoker.Run;
using VideoPoker.Table;
using VideoPoker.Tests.Play.Table;

namespace VideoPoker.Tests.Table;

/// <summary>
/// Expected texts are either written out in full or computed from the controller's state, so a
/// display that lags behind the game fails.
/// </summary>
public sealed class TablePlayTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    [InlineData(100)]
    public void AGameShowsEveryHandFaceUpWithABoxPerWinAndTheBalanceInTheTexts(int hands)
    {
        using var t = new PlayedTable();
        t.ShowHands(hands);
        t.Deal();
        // The last card of the deal is still turning when the hand starts waiting for holds.
        t.Game.Step(4);
        Assert.All(t.Ui.Hands.HandCardsList[0].CardImages, i => Assert.False(t.Ui.Hands.IsFaceDown(i)));
        if (hands > 1)
        {
            // Before the draw only the main hand is revealed; the last hand stands for the others,
            // which must still be face down. One hand has no others to check.
            Assert.All(t.Ui.Hands.HandCardsList[hands - 1].CardImages, i => Assert.True(t.Ui.Hands.IsFaceDown(i)));
        }
        // Hold0 is the button of the first card: buttons count from 0, while the card objects
        // count from 1.
        t.Game.Press("Hold0");
        t.Game.Step();
        Assert.True(t.Ui.Hands.HeldDisplays[0].ActiveSelf);
        t.Draw();
        // Time has to pass after the draw before the faces are read, as turning cards would still
        // count as face down.
        t.Game.StepBy(0.6f);

        foreach (var hand in t.Ui.Hands.HandCardsList)
        {
            Assert.All(hand.CardImages, i => Assert.False(t.Ui.Hands.IsFaceDown(i)));
        }
        // Cards are random, so the number of wins is taken from the results. It must equal both
        // the number of boxes and the sum of the paytable's hit counts, where several hands may
        // hit the same row.
        var wins = t.Hands.HandResults.Count(r => r != PokerHands.Hands.NOTHING);
        Assert.Equal(wins, t.Ui.Hands.RewardItems.Count);
        Assert.Equal(wins, t.Ui.Paytable.AllWinItems.Sum(w => w.WinCount));
        var denomination = Denominations.Current(t.Game.Settings, t.Game.Log);
        // Credits are in hundredths of a dollar, so they are divided by 100 and then by the coin
        // value; a remainder smaller than one coin is cut off, not rounded.
        var units = (long)decimal.Truncate(t.Controller.Credits / 100m / denomination);
        Assert.Equal("CREDITS " + units.ToString("#,0", CultureInfo.InvariantCulture), t.Ui.Meters.CreditText.Value);
        Assert.Equal("CASH $" + (t.Controller.Credits / 100m).ToString("#,0.00", CultureInfo.InvariantCulture), t.Ui.Meters.CashText.Value);
        Assert.Equal("BET " + hands.ToString(CultureInfo.InvariantCulture), t.Ui.Meters.BetText.Value);
        Assert.StartsWith("WIN ", t.Ui.Meters.WinText.Value);
        Assert.True(t.Ui.Meters.WinText.ScreenObject.ActiveSelf);
        Assert.True(t.Ui.Meters.GameOverObject.ActiveSelf);
        // Runs last, so an error logged anywhere in the deal, the hold or the draw fails the test.
        Assert.Empty(t.Game.Log.Errors);
    }

    [Fact]
    public void TheOpenTableShowsEveryTextInItsExactForm()
    {
        // A balance of 7,525 is $75.25, and index 2 selects the $0.25 coin: 75.25 / 0.25 = 301
        // credits.
        using var t = new PlayedTable(walletCredits: 7_525, denominationIndex: 2);
        var ui = t.Ui;
        Assert.Equal("Jacks Or Better", ui.Meters.GameTitle.Value);
        Assert.Equal("JACKS OR BETTER", ui.Paytable.GameName.Value);
        Assert.Equal("1 HAND", ui.Meters.HandsText.Value);
        Assert.Equal("BET PER HAND 1", ui.Meters.BetPerHandText.Value);
        Assert.Equal("CASH $75.25", ui.Meters.CashText.Value);
        Assert.Equal("CREDITS 301", ui.Meters.CreditText.Value);
        Assert.Equal("BET 1", ui.Meters.BetText.Value);
        Assert.Equal("WIN 0", ui.Meters.TotalWin.Value);
        Assert.Equal("$0.25", ui.Bar.SelectedBetText.Value);
        Assert.True(ui.Meters.WinText.ScreenObject.ActiveSelf);
        Assert.Equal("WIN", ui.Meters.WinText.Value);
        Assert.False(ui.Meters.GameOverObject.ActiveSelf);
        Assert.Equal(ui.Paytable.Game.PaytableRows.Count, ui.Paytable.AllWinItems.Count);
        Assert.Equal(["ROYAL FLUSH", "STRAIGHT FLUSH", "FOUR OF A KIND", "FULL HOUSE", "FLUSH", "STRAIGHT", "THREE OF A KIND", "TWO PAIR", "JACKS OR BETTER"], ui.Paytable.AllWinItems.Select(w => w.Title.Value));
        Assert.Equal(["250", "50", "25", "8", "6", "4", "3", "2", "1"], ui.Paytable.AllWinItems.Select(w => w.WinAmount.Value));
        // The highlighted payout column is the bet minus one, so the opening bet of 1 lights
        // column 0.
        Assert.Equal(ui.Paytable.PayoutHighlightColor, ui.Paytable.PayoutDisplays[0].Color);
    }

    [Fact]
    public void KeysPlayTheTable()
    {
        using var t = new PlayedTable();
        // Pressed keys are handled when the engine steps, so each press is followed by a step
        // before its effect is checked.
        t.Game.Engine.Input.PressKey(Key.H);
        t.Game.Step();
        Assert.Equal("2 HANDS", t.Ui.Meters.HandsText.Value);
        t.Game.Engine.Input.PressKey(Key.B);
        t.Game.Step();
        Assert.Equal(2, t.Controller.CurrentBet);
        t.Game.Engine.Input.PressKey(Key.Space);
        t.Game.StepUntil(() => t.Controller.IsGameWaitingForHold, 3);
        // Digit keys count cards from 1, the hands from 0: Digit3 holds card 2.
        t.Game.Engine.Input.PressKey(Key.Digit3);
        t.Game.Step(2);
        Assert.True(t.Hands.IsCardHeld(2));
        Assert.True(t.Ui.Hands.HeldDisplays[2].ActiveSelf);
        t.Game.Engine.Input.PressKey(Key.Enter);
        t.Game.StepUntil(() => t.Controller.IsGameReadyToStart, 30);
        // M sets the bet to 5 and starts a game in one go, so the table must already be ready to
        // start.
        t.Game.Engine.Input.PressKey(Key.M);
        t.Game.Step();
        Assert.Equal(5, t.Controller.CurrentBet);
        // Both phases are accepted; the test only needs proof that the game has begun.
        Assert.True(t.Controller.IsGameStarting || t.Controller.IsGameWaitingForHold);
    }

    [Fact]
    public void ClickingACardOfTheMainHandHoldsItAndClickingAgainReleasesIt()
    {
        using var t = new PlayedTable();
        t.Deal();
        // Card4 is the fourth card, index 3 in the hands and in HeldDisplays.
        t.Game.Press("Table/MainPanel/MainRow/Cards/Card4");
        t.Game.Step();
        Assert.True(t.Hands.IsCardHeld(3));
        Assert.True(t.Ui.Hands.HeldDisplays[3].ActiveSelf);
        t.Game.Press("Table/MainPanel/MainRow/Cards/Card4");
        t.Game.Step();
        Assert.False(t.Hands.IsCardHeld(3));
        Assert.False(t.Ui.Hands.HeldDisplays[3].ActiveSelf);
    }

    [Fact]
    public void ABetMarkerSetsItsBetBetweenGamesAndBetOneGoesOnFromIt()
    {
        using var t = new PlayedTable();
        t.Deal();
        // While the game waits for holds the marker must refuse the press; TryPress reports that
        // as false instead of failing the test.
        Assert.False(t.Game.TryPress("BetMarker4"));
        t.Draw();
        // A finished game leaves this flag set. The presses below show that a marker's bet is kept
        // all the same: BetOne goes from 3 to 4 and does not start over.
        Assert.True(t.Controller.ShouldResetCurrentBet);

        t.Game.Press("BetMarker3");
        Assert.Equal(3, t.Controller.CurrentBet);
        Assert.Equal("BET PER HAND 3", t.Ui.Meters.BetPerHandText.Value);
        Assert.Equal(t.Ui.Paytable.PayoutHighlightColor, t.Ui.Paytable.PayoutDisplays[2].Color);
        t.Game.Press("BetOne");
        Assert.Equal(4, t.Controller.CurrentBet);
    }

    [Fact]
    public void ButtonsThatCannotActAreDisabledInEachPhase()
    {
        using var t = new PlayedTable();
        var c = t.Built.Controls;
        // Each phase is checked in turn: before the deal, waiting for holds, drawing, and ready
        // again. Hold buttons work in the second alone, the bet and hand buttons in the first and
        // last.
        Assert.All(c.Hold, b => Assert.False(b.IsInteractable));
        Assert.True(c.Deal.IsInteractable && c.BetOne.IsInteractable && c.BetMax.IsInteractable && c.Hands.IsInteractable);
        t.Deal();
        Assert.All(c.Hold, b => Assert.True(b.IsInteractable));
        Assert.True(c.Deal.IsInteractable);
        Assert.Equal("DRAW", VideoPoker.Art.TableKit.LabelOf(c.Deal).Value);
        Assert.False(c.BetOne.IsInteractable || c.BetMax.IsInteractable || c.Hands.IsInteractable || c.Coins.IsInteractable);
        // The button is pressed directly because the checks that follow must see the table before
        // the draw has run to its end.
        t.Game.Press("Deal");
        Assert.False(c.Deal.IsInteractable);
        Assert.All(c.Hold, b => Assert.False(b.IsInteractable));
        t.Game.StepUntil(() => t.Controller.IsGameReadyToStart, 30);
        Assert.True(c.Deal.IsInteractable && c.BetOne.IsInteractable && c.Hands.IsInteractable);
        Assert.Equal("DEAL", VideoPoker.Art.TableKit.LabelOf(c.Deal).Value);
    }

    [Fact]
    public void ChoosingADenominationOnTheTableUpdatesItsLabelsAndCloses()
    {
        using var t = new PlayedTable(walletCredits: 10_000);
        t.Game.Press("CoinsButton");
        Assert.True(t.Ui.Bar.CoinsSelection.ActiveSelf);
        t.Game.Press("Coin1");
        Assert.False(t.Ui.Bar.CoinsSelection.ActiveSelf);
        // The choice is stored in the settings as an index, not as an amount; index 1 is the $0.05
        // coin, and $100.00 / 0.05 = 2,000 credits.
        Assert.Equal(1, t.Game.Settings.GetInt(Denominations.Key));
        Assert.Equal("$0.05", VideoPoker.Art.TableKit.LabelOf(t.Built.Controls.Coins).Value);
        Assert.Equal("CREDITS 2,000", t.Ui.Meters.CreditText.Value);
        // With $100 in the wallet the coin at index 7 cannot be chosen; its button is present but
        // switched off.
        var unaffordable = t.Ui.Bar.CoinsSelection.Find("Panel/Coin7")!.GetComponent<Button>()!;
        Assert.False(unaffordable.Interactable);
    }

    [Fact]
    public void LeavingAndReenteringTheTableStartsAgainWithOneHand()
    {
        using var t = new PlayedTable();
        t.ShowHands(25);
        t.Game.Press("Lobby");
        t.Game.Step(2);
        // The steps let the scene change finish; with the table gone there is no screen to find.
        Assert.Null(t.Game.TryScreen());
        t.Game.Engine.Scenes.LoadScene("Main");
        t.Game.Step(2);
        Assert.Equal("1 HAND", t.Ui.Meters.HandsText.Value);
        // The state is looked up afresh from the run, because the manager of the table that was
        // left belongs to the old scene.
        Assert.Equal(1, GameStateManager.LiveIn(t.Game.Run)!.NumberOfHands);
    }
}

/// <summary>
/// Covers the way into the table from outside: reading a variant from text, and a start request
/// that is kept in the run until the scene is built.
/// </summary>
public sealed class TableStartTests
{
    /// <summary>
    /// Names match in any letter case, with or without the k prefix, and numbers count from 1 to
    /// 42. For 43 the result is false but the out value still holds 43, so callers must look at the
    /// returned flag first.
    /// </summary>
    [Theory]
    [InlineData("kDeucesWild", true, VideoPoker.Evaluation.CurrentGameType.kDeucesWild)]
    [InlineData("deuceswild", true, VideoPoker.Evaluation.CurrentGameType.kDeucesWild)]
    [InlineData("42", true, VideoPoker.Evaluation.CurrentGameType.kSuperDoubleDoubleBonusPoker)]
    [InlineData("0", false, VideoPoker.Evaluation.CurrentGameType.kNone)]
    [InlineData("43", false, (VideoPoker.Evaluation.CurrentGameType)43)]
    [InlineData("kNone", false, VideoPoker.Evaluation.CurrentGameType.kNone)]
    [InlineData("Poker", false, VideoPoker.Evaluation.CurrentGameType.kNone)]
    [InlineData("", false, VideoPoker.Evaluation.CurrentGameType.kNone)]
    public void VariantsAreReadByNameOrNumber(string text, bool ok, VideoPoker.Evaluation.CurrentGameType expected)
    {
        Assert.Equal(ok, VideoPoker.Scenes.MainScene.TryParseVariant(text, out var variant));
        Assert.Equal(expected, variant);
    }

    [Fact]
    public void AStartAtTheTableSeatsTheVariantAndOpensAtTheHandCountOnce()
    {
        // Asked of the run before the table is built.
        using var t = new PlayedTable(variant: null, beforeStart: game =>
            VideoPoker.Scenes.MainScene.StartAt(game.Run, new(VideoPoker.Evaluation.CurrentGameType.kDeucesWild, 25)));
        t.Game.Step();
        // Building the table uses up the request, so a later entry cannot open at 25 hands again
        // by itself.
        Assert.Null(VideoPoker.Scenes.MainScene.PendingStart(t.Game.Run));
        Assert.Equal("Deuces Wild", t.Ui.Meters.GameTitle.Value);
        Assert.Equal("25 HANDS", t.Ui.Meters.HandsText.Value);
        Assert.Equal(25, t.Ui.Hands.HandCardsList.Count);
        // 25 hands at the opening bet of 1 make 25, which shows that the total follows a hand
        // count set at the start and not by the button.
        Assert.Equal("BET 25", t.Ui.Meters.BetText.Value);
        t.Deal();
        Assert.True(t.Controller.IsGameWaitingForHold);
    }
}

public sealed class TableButtonBarTests
{
    [Fact]
    public void TheButtonBarHoldsOnlyTheGamesButtons()
    {
        using var t = new PlayedTable();
        // The sequences are compared in order, so an added, missing or moved button fails the
        // test.
        Assert.Equal(
            ["Lobby", "HandsButton", "CoinsButton", "FreeCoins", "BetOne", "BetMax", "Deal"],
            t.Game.Find("Table/ButtonBar").ChildList.Select(o => o.Name));
    }
}
