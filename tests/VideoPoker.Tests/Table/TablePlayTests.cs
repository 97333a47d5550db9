using System.Globalization;
using VideoPoker.Evaluation;
using VideoPoker.Platform.Interaction;
using VideoPoker.Platform.Ui;
using VideoPoker.Play;
using VideoPoker.Run;
using VideoPoker.Table;

namespace VideoPoker.Tests.Table;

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
        Assert.All(t.Ui.handCardsList[0].cardImages, i => Assert.False(t.Ui.IsFaceDown(i)));
        if (hands > 1)
        {
            Assert.All(t.Ui.handCardsList[hands - 1].cardImages, i => Assert.True(t.Ui.IsFaceDown(i)));
        }
        t.Game.Press("Hold0");
        t.Game.Step();
        Assert.True(t.Ui.heldDisplays[0].ActiveSelf);
        t.Draw();
        t.Game.StepBy(0.6f);

        foreach (var hand in t.Ui.handCardsList)
        {
            Assert.All(hand.cardImages, i => Assert.False(t.Ui.IsFaceDown(i)));
        }
        var wins = t.Hands.handresults.Count(r => r != PokerHands.Hands.NOTHING);
        Assert.Equal(wins, t.Ui.rewardItems.Count);
        Assert.Equal(wins, t.Ui.allWinItems.Sum(w => w.winCount));
        var denomination = Denominations.Current();
        var units = (long)decimal.Truncate(GameManager.Credits / 100m / denomination);
        Assert.Equal("CREDITS " + units.ToString("#,0", CultureInfo.InvariantCulture), t.Ui.creditText.Value);
        Assert.Equal("CASH $" + (GameManager.Credits / 100m).ToString("#,0.00", CultureInfo.InvariantCulture), t.Ui.cashText.Value);
        Assert.Equal("BET " + hands.ToString(CultureInfo.InvariantCulture), t.Ui.betText.Value);
        Assert.StartsWith("WIN ", t.Ui.winText.Value);
        Assert.True(t.Ui.winText.ScreenObject.ActiveSelf);
        Assert.True(t.Ui.gameOverObject.ActiveSelf);
        Assert.Empty(t.Game.Log.Errors);
    }

    [Fact]
    public void TheOpenTableShowsEveryTextInItsExactForm()
    {
        using var t = new PlayedTable(walletCredits: 7_525, denominationIndex: 2);
        var ui = t.Ui;
        Assert.Equal("Jacks Or Better", ui.gameTitle.Value);
        Assert.Equal("JACKS OR BETTER", ui.gameName.Value);
        Assert.Equal("1 HAND", ui.handsText.Value);
        Assert.Equal("BET PER HAND 1", ui.betButton.Value);
        Assert.Equal("CASH $75.25", ui.cashText.Value);
        Assert.Equal("CREDITS 301", ui.creditText.Value);
        Assert.Equal("BET 1", ui.betText.Value);
        Assert.Equal("WIN 0", ui.totalWin.Value);
        Assert.Equal("$0.25", ui.selectedBetText.Value);
        Assert.True(ui.winText.ScreenObject.ActiveSelf);
        Assert.Equal("WIN", ui.winText.Value);
        Assert.False(ui.gameOverObject.ActiveSelf);
        Assert.Equal(PokerHands.gameHands.Length, ui.allWinItems.Count);
        Assert.Equal(["ROYAL FLUSH", "STRAIGHT FLUSH", "FOUR OF A KIND", "FULL HOUSE", "FLUSH", "STRAIGHT", "THREE OF A KIND", "TWO PAIR", "JACKS OR BETTER"], ui.allWinItems.Select(w => w.title.Value));
        Assert.Equal(["250", "50", "25", "8", "6", "4", "3", "2", "1"], ui.allWinItems.Select(w => w.winAmount.Value));
        Assert.Equal(ui.payoutHighlightColor, ui.payoutDisplays[0].Color);
    }

    [Fact]
    public void KeysPlayTheTable()
    {
        using var t = new PlayedTable();
        t.Game.Engine.Input.PressKey(Key.H);
        t.Game.Step();
        Assert.Equal("2 HANDS", t.Ui.handsText.Value);
        t.Game.Engine.Input.PressKey(Key.B);
        t.Game.Step();
        Assert.Equal(2, GameManager.CurrentBet);
        t.Game.Engine.Input.PressKey(Key.Space);
        t.Game.StepUntil(() => t.Controller.isGameWaitingForHold, 3);
        t.Game.Engine.Input.PressKey(Key.Digit3);
        t.Game.Step(2);
        Assert.True(t.Hands.IsCardHeld(2));
        Assert.True(t.Ui.heldDisplays[2].ActiveSelf);
        t.Game.Engine.Input.PressKey(Key.Enter);
        t.Game.StepUntil(() => t.Controller.isGameReadyToStart, 30);
        t.Game.Engine.Input.PressKey(Key.M);
        t.Game.Step();
        Assert.Equal(5, GameManager.CurrentBet);
        Assert.True(t.Controller.isGameStarting || t.Controller.isGameWaitingForHold);
    }

    [Fact]
    public void ClickingACardOfTheMainHandHoldsItAndClickingAgainReleasesIt()
    {
        using var t = new PlayedTable();
        t.Deal();
        t.Game.Press("Table/MainPanel/MainRow/Cards/Card4");
        t.Game.Step();
        Assert.True(t.Hands.IsCardHeld(3));
        Assert.True(t.Ui.heldDisplays[3].ActiveSelf);
        t.Game.Press("Table/MainPanel/MainRow/Cards/Card4");
        t.Game.Step();
        Assert.False(t.Hands.IsCardHeld(3));
        Assert.False(t.Ui.heldDisplays[3].ActiveSelf);
    }

    [Fact]
    public void ABetMarkerSetsItsBetBetweenGamesAndBetOneGoesOnFromIt()
    {
        using var t = new PlayedTable();
        t.Deal();
        Assert.False(t.Game.TryPress("BetMarker4"));
        t.Draw();
        Assert.True(t.Controller.shouldResetCurrentBet);

        t.Game.Press("BetMarker3");
        Assert.Equal(3, GameManager.CurrentBet);
        Assert.Equal("BET PER HAND 3", t.Ui.betButton.Value);
        Assert.Equal(t.Ui.payoutHighlightColor, t.Ui.payoutDisplays[2].Color);
        t.Game.Press("BetOne");
        Assert.Equal(4, GameManager.CurrentBet);
    }

    [Fact]
    public void ButtonsThatCannotActAreDisabledInEachPhase()
    {
        using var t = new PlayedTable();
        var c = VideoPoker.Scenes.MainScene.LastControls!;
        Assert.All(c.Hold, b => Assert.False(b.IsInteractable));
        Assert.True(c.Deal.IsInteractable && c.BetOne.IsInteractable && c.BetMax.IsInteractable && c.Hands.IsInteractable);
        t.Deal();
        Assert.All(c.Hold, b => Assert.True(b.IsInteractable));
        Assert.True(c.Deal.IsInteractable);
        Assert.Equal("DRAW", VideoPoker.Art.TableKit.LabelOf(c.Deal).Value);
        Assert.False(c.BetOne.IsInteractable || c.BetMax.IsInteractable || c.Hands.IsInteractable || c.Coins.IsInteractable);
        t.Game.Press("Deal");
        Assert.False(c.Deal.IsInteractable);
        Assert.All(c.Hold, b => Assert.False(b.IsInteractable));
        t.Game.StepUntil(() => t.Controller.isGameReadyToStart, 30);
        Assert.True(c.Deal.IsInteractable && c.BetOne.IsInteractable && c.Hands.IsInteractable);
        Assert.Equal("DEAL", VideoPoker.Art.TableKit.LabelOf(c.Deal).Value);
    }

    [Fact]
    public void ChoosingADenominationOnTheTableUpdatesItsLabelsAndCloses()
    {
        using var t = new PlayedTable(walletCredits: 10_000);
        t.Game.Press("CoinsButton");
        Assert.True(t.Ui.coinsSelection.ActiveSelf);
        t.Game.Press("Coin1");
        Assert.False(t.Ui.coinsSelection.ActiveSelf);
        Assert.Equal(1, t.Game.Settings.GetInt(Denominations.Key));
        Assert.Equal("$0.05", VideoPoker.Art.TableKit.LabelOf(VideoPoker.Scenes.MainScene.LastControls!.Coins).Value);
        Assert.Equal("CREDITS 2,000", t.Ui.creditText.Value);
        var unaffordable = t.Ui.coinsSelection.Find("Panel/Coin7")!.GetComponent<Button>()!;
        Assert.False(unaffordable.Interactable);
    }

    [Fact]
    public void LeavingAndReenteringTheTableStartsAgainWithOneHand()
    {
        using var t = new PlayedTable();
        t.ShowHands(25);
        t.Game.Press("Lobby");
        t.Game.Step(2);
        Assert.Null(UIManager.Instance);
        t.Game.Engine.Scenes.LoadScene("Main");
        t.Game.Step(2);
        Assert.Equal("1 HAND", UIManager.Instance!.handsText.Value);
        Assert.Equal(1, GameStateManager.Instance!.numberOfHands);
    }
}

public sealed class TableStartTests
{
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
        // Asked once the harness is up (making it puts every static back, this one too).
        using var t = new PlayedTable(variant: null, installServices: () =>
            VideoPoker.Scenes.MainScene.StartWith = new(VideoPoker.Evaluation.CurrentGameType.kDeucesWild, 25));
        t.Game.Step();
        Assert.Null(VideoPoker.Scenes.MainScene.StartWith);
        Assert.Equal("Deuces Wild", t.Ui.gameTitle.Value);
        Assert.Equal("25 HANDS", t.Ui.handsText.Value);
        Assert.Equal(25, t.Ui.handCardsList.Count);
        Assert.Equal("BET 25", t.Ui.betText.Value);
        t.Deal();
        Assert.True(t.Controller.isGameWaitingForHold);
    }
}

public sealed class TableDiagnosticTests
{
    [Fact]
    public void TheHiddenTestControlEvaluatesTheFixedHand()
    {
        using var t = new PlayedTable();
        var test = VideoPoker.Scenes.MainScene.LastControls!.Test;
        Assert.False(test.ScreenObject.ActiveSelf);
        test.ScreenObject.SetActive(true);
        Assert.True(test.Press());
        Assert.Contains("Result: TWOPAIR", t.Game.Log.DebugLines);
    }
}
