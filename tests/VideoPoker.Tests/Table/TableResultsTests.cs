using System.Numerics;
using VideoPoker.Evaluation;
using VideoPoker.Platform;
using VideoPoker.Play;

namespace VideoPoker.Tests.Table;

public sealed class TableResultsTests
{
    [Theory]
    [InlineData(2, 12345L, "CREDITS 493", "CASH $123.45")]
    [InlineData(0, 100L, "CREDITS 100", "CASH $1.00")]
    [InlineData(3, 7L, "CREDITS 0", "CASH $0.07")]
    public void CreditTextsCountBetUnitsAndCashInWalletCoins(int denomination, long credits, string creditText, string cashText)
    {
        using var t = new TableFixture();
        t.Settings.SetInt("defaultCoins", denomination);
        t.Ui.UpdateCreditText(credits);
        Assert.Equal(creditText, t.Ui.creditText.Value);
        Assert.Equal(cashText, t.Ui.cashText.Value);
        t.Ui.UpdateCreditText(-5);
        Assert.Equal(creditText, t.Ui.creditText.Value);
    }

    [Fact]
    public void TheBetShowsTheTotalTheMarkerAndEveryRowsPay()
    {
        using var t = new TableFixture();
        t.ShowHands(10);
        EventManager.Credits.OnCurrentBetValueChanged.Raise(1, 3);
        Assert.Equal("BET 30", t.Ui.betText.Value);
        for (var i = 0; i < 5; i++)
        {
            Assert.Equal(i == 2 ? t.Ui.payoutHighlightColor : t.Ui.payoutNormalColor, t.Ui.payoutDisplays[i].Color);
        }
        var fours = Array.IndexOf(PokerHands.gameHands, PokerHands.Hands.STRAIGHTFLUSH);
        Assert.Equal(50, PokerHands.handMultipliers[fours]);
        Assert.Equal("150", t.Ui.allWinItems[fours].winAmount.Value);
    }

    [Theory]
    [InlineData(1, "250", true)]
    [InlineData(4, "1,000", true)]
    [InlineData(5, "4,000", false)]
    public void TheRoyalsRowShowsWhatTheGamePaysAndBelowBetFiveWhatBetFivePays(int bet, string shown, bool noted)
    {
        using var t = new TableFixture();
        t.Game.ChooseBet(bet);
        var royal = t.Ui.allWinItems[Array.IndexOf(PokerHands.gameHands, PokerHands.Hands.ROYALFLUSH)];
        Assert.Equal(shown, royal.winAmount.Value);
        Assert.Equal(noted, royal.note!.ScreenObject.ActiveSelf);
        Assert.Equal(noted ? "BET 5 PAYS 4,000" : "", royal.note.Value);

        // A royal's win label pays the same, and its row lights up with a count that hides the note.
        t.Ui.UpdateResult(0, PokerHands.Hands.ROYALFLUSH);
        Assert.Equal(shown, t.Ui.rewardItems[0].GetComponent<VideoPoker.Table.WinItem>()!.winAmount.Value);
        Assert.True(royal.lit!.ActiveSelf && royal.hitPlate!.ActiveSelf && royal.rewardAmount.ScreenObject.ActiveSelf);
        Assert.False(royal.note.ScreenObject.ActiveSelf);
        EventManager.Game.OnGameStart.Raise();
        Assert.False(royal.lit.ActiveSelf || royal.hitPlate.ActiveSelf);
        Assert.Equal(noted, royal.note.ScreenObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1, 500L, "WIN 100")]
    [InlineData(2, 125L, "WIN 5")]
    [InlineData(2, 50L, "WIN 2")]
    [InlineData(3, 250L, "WIN 2.5")]
    [InlineData(3, 20L, "WIN 0.2")]
    [InlineData(0, 123456789000L, "WIN 123,456,789,000")]
    public void ThePayoutCountUpShowsTheWinInBetUnitsOneFrameLater(int denomination, long win, string expected)
    {
        using var t = new TableFixture();
        t.Settings.SetInt("defaultCoins", denomination);
        var events = new List<string>();
        Action perCredit = () => events.Add("credit");
        Action complete = () => events.Add($"complete@{t.Engine.Time.FrameCount}");
        EventManager.Animation.OnOneCreditPayoutAnimated.Attach(perCredit);
        EventManager.Animation.OnPayoutAnimComplete.Attach(complete);
        var frame = t.Engine.Time.FrameCount;
        EventManager.Animation.OnStartAnimatePayout.Raise(1000, 1000 + win);
        Assert.True(t.Ui.winText.ScreenObject.ActiveSelf);
        Assert.Equal("WIN 0", t.Ui.winText.Value);
        t.Tick();
        Assert.Equal(expected, t.Ui.winText.Value);
        Assert.Equal(["credit", $"complete@{frame + 1}"], events);
    }

    [Fact]
    public void AGameWithoutAWinStillCompletesOneFrameLaterWithoutTheCoinEvent()
    {
        using var t = new TableFixture();
        var events = new List<string>();
        Action perCredit = () => events.Add("credit");
        Action complete = () => events.Add("complete");
        EventManager.Animation.OnOneCreditPayoutAnimated.Attach(perCredit);
        EventManager.Animation.OnPayoutAnimComplete.Attach(complete);
        EventManager.Animation.OnStartAnimatePayout.Raise(400, 400);
        Assert.Empty(events);
        t.Tick();
        Assert.Equal("WIN 0", t.Ui.winText.Value);
        Assert.Equal(["complete"], events);
    }

    [Fact]
    public void WinBoxesSitOnTheirHandsAndCountHitsUntilTheNextGame()
    {
        using var t = new TableFixture();
        t.ShowHands(10);
        t.Game.CurrentBet = 2;
        t.Ui.UpdateResult(7, PokerHands.Hands.FULLHOUSE);
        t.Ui.UpdateResult(0, PokerHands.Hands.FULLHOUSE);
        Assert.Equal(2, t.Ui.rewardItems.Count);
        var other = t.Ui.rewardItems[0];
        Assert.Equal(new Vector2(-585f, -90f), other.Transform.AnchoredPosition);
        Assert.Equal(new Vector2(0.6f), other.Transform.Scale);
        Assert.Same(t.Ui.tenCardList[7].cardImages[0].ScreenObject.Parent!.Parent, other.Parent);
        Assert.Equal(new Vector2(-75f, -90f), t.Ui.rewardItems[1].Transform.AnchoredPosition);
        Assert.Equal(new Vector2(0.45f), t.Ui.rewardItems[1].Transform.Scale);
        Assert.True(t.Ui.cardsGlowList[7].ActiveSelf);

        var row = Array.IndexOf(PokerHands.gameHands, PokerHands.Hands.FULLHOUSE);
        var box = other.GetComponent<VideoPoker.Table.WinItem>()!;
        Assert.Equal("FULL HOUSE", box.title.Value);
        Assert.Equal((PokerHands.handMultipliers[row] * 2).ToString(System.Globalization.CultureInfo.InvariantCulture), box.winAmount.Value);
        Assert.False(box.rewardAmount.ScreenObject.ActiveSelf);
        Assert.Equal("* 2", t.Ui.allWinItems[row].rewardAmount.Value);
        Assert.True(t.Ui.allWinItems[row].rewardAmount.ScreenObject.ActiveSelf);

        // The box lies over its hand's cards.
        var hand = t.Ui.tenCardList[7].cardImages;
        var boxRect = other.Transform.GetWorldRect();
        Assert.InRange(boxRect.Center.X, hand[0].Transform.GetWorldRect().Left, hand[4].Transform.GetWorldRect().Right);
        Assert.InRange(boxRect.Center.Y, hand[0].Transform.GetWorldRect().Top, hand[0].Transform.GetWorldRect().Bottom);

        EventManager.Game.OnGameStart.Raise();
        t.Tick();
        Assert.Empty(t.Ui.rewardItems);
        Assert.True(other.IsDestroyed);
        Assert.Equal("", t.Ui.allWinItems[row].rewardAmount.Value);
        Assert.False(t.Ui.allWinItems[row].rewardAmount.ScreenObject.ActiveSelf);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(25)]
    [InlineData(50)]
    [InlineData(100)]
    public void EveryLayoutsWinBoxesLieOnTheirHandsWithoutOverlapping(int hands)
    {
        using var t = new TableFixture();
        t.ShowHands(hands);
        for (var h = 0; h < hands; h++)
        {
            t.Ui.UpdateResult(h, PokerHands.Hands.TWOPAIR);
        }
        var boxes = t.Ui.rewardItems.Select(b => b.Transform.GetWorldRect()).ToList();
        for (var h = 0; h < hands; h++)
        {
            var first = t.Ui.handCardsList[h].cardImages[0].Transform.GetWorldRect();
            var last = t.Ui.handCardsList[h].cardImages[4].Transform.GetWorldRect();
            Assert.InRange(boxes[h].Center.X, first.Left, last.Right);
            Assert.True(boxes[h].Right <= CanvasSize.Width && boxes[h].Left >= 0, $"box {h} off the canvas");
        }
        for (var i = 1; i < boxes.Count; i++)
        {
            for (var j = i + 1; j < boxes.Count; j++)
            {
                var (a, b) = (boxes[i], boxes[j]);
                Assert.False(a.Left < b.Right && b.Left < a.Right && a.Top < b.Bottom && b.Top < a.Bottom, $"boxes {i} and {j} overlap");
            }
        }
    }

    [Fact]
    public void TheGameOverBannerComesHalfASecondAfterTheEndAndANewGameDropsIt()
    {
        using var t = new TableFixture();
        t.Ui.hidebuttons();
        Assert.All(t.Ui.hubButtons, b => Assert.False(b.Interactable));
        EventManager.Game.OnGameEnd.Raise();
        Assert.All(t.Ui.hubButtons, b => Assert.True(b.Interactable));
        t.Tick(29);
        Assert.False(t.Ui.gameOverObject.ActiveSelf);
        t.Tick(2);
        Assert.True(t.Ui.gameOverObject.ActiveSelf);

        EventManager.Game.OnGameEnd.Raise();
        t.Tick(10);
        EventManager.Game.OnGameStart.Raise();
        Assert.False(t.Ui.gameOverObject.ActiveSelf);
        Assert.Equal("WIN 0", t.Ui.totalWin.Value);
        t.Tick(40);
        Assert.False(t.Ui.gameOverObject.ActiveSelf);
    }

    [Theory]
    [InlineData(PokerHands.Hands.FourAces, "", "FOUR ACES")]
    [InlineData(PokerHands.Hands.ROYALFLUSHJOKER, "ROYAL FLUSH WITH JOKER", "ROYAL FLUSH WITH JOKER")]
    [InlineData(PokerHands.Hands.ROYALFLUSHWITHWILDS, "ROYAL FLUSH WITH WILDS", "ROYAL FLUSH WITH WILDS")]
    [InlineData(PokerHands.Hands.Four2s3s4s, "", "FOUR 2s, 3s, 4s")]
    [InlineData(PokerHands.Hands.NOTHING, "", "")]
    [InlineData((PokerHands.Hands)46, "", "")]
    public void TheHandLabelNamesOnlyTheBaseCategoriesAndThePaytableNamesEveryOne(PokerHands.Hands hand, string label, string row)
    {
        using var t = new TableFixture();
        t.Ui.handText.Value = "before";
        t.Ui.UpdateHandText(hand, 3);
        Assert.Equal(label, t.Ui.handText.Value);
        Assert.Equal(row, t.Ui.GetNameForWinType(hand));
    }

    [Fact]
    public void TheAlertShowsTheLastTextAndItsButtonClosesIt()
    {
        using var t = new TableFixture();
        t.Ui.ShowAlert("first");
        t.Ui.ShowAlert("You earned 500 coins!");
        Assert.True(t.Ui.alert.ActiveSelf);
        var alert = t.Ui.alert.GetComponent<VideoPoker.Run.Alert>()!;
        Assert.Equal("You earned 500 coins!", alert.alerttext.Value);
        Assert.True(t.Ui.alert.Find("Panel/OkButton")!.GetComponent<VideoPoker.Platform.Ui.Button>()!.Press());
        Assert.False(t.Ui.alert.ActiveSelf);
    }

    [Fact]
    public void ThePopUpsOpenFromTheTable()
    {
        using var t = new TableFixture();
        Assert.False(t.Ui.coinsSelection.ActiveSelf);
        Assert.True(t.Controls.Coins.Press());
        Assert.True(t.Ui.coinsSelection.ActiveSelf);
        t.Ui.ShowStore();
        Assert.True(t.Ui.store.ActiveSelf);
        t.Ui.UpdateBetText("0.05");
        Assert.Equal("$0.05", VideoPoker.Art.TableKit.LabelOf(t.Controls.Coins).Value);
        t.Ui.UpdateCreditsText("42");
        Assert.Equal("CREDITS 42", t.Ui.creditText.Value);
    }
}
