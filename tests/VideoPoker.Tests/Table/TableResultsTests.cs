/*
 * Checks what the table's UI shows for a balance, a bet, a win and the end of a game. A test makes
 * its own TableFixture, calls the UI or one of its groups (Meters, Paytable, Hands, Bar, Messages)
 * directly instead of playing a game through, and reads back texts, colours and active flags.
 * Effects that take time are moved on with Tick, one frame at a time by default, so frame counts
 * in the assertions are exact. ShowGameStart is the common reset: it takes away labels, lit rows,
 * the win banner and the game over banner.
 */
using System.Numerics;
using VideoPoker.Evaluation;
using VideoPoker.Platform;
using VideoPoker.Play;
using VideoPoker.Table;

namespace VideoPoker.Tests.Table;

public sealed class TableResultsTests
{
    /// <summary>
    /// The denomination is an index, not an amount. With index 2 a bet unit is 25 coins, so 12345
    /// coins show 12345 / 25 = 493 whole units, the rest dropped, while the cash text keeps every
    /// coin as a cent. At index 3 a unit is 100 coins, so 7 coins show 0 credits but still $0.07.
    /// </summary>
    [Theory]
    [InlineData(2, 12345L, "CREDITS 493", "CASH $123.45")]
    [InlineData(0, 100L, "CREDITS 100", "CASH $1.00")]
    [InlineData(3, 7L, "CREDITS 0", "CASH $0.07")]
    public void CreditTextsCountBetUnitsAndCashInWalletCoins(int denomination, long credits, string creditText, string cashText)
    {
        using var t = new TableFixture();
        t.Settings.SetInt("defaultCoins", denomination);
        t.Ui.Meters.UpdateCreditText(credits);
        Assert.Equal(creditText, t.Ui.Meters.CreditText.Value);
        Assert.Equal(cashText, t.Ui.Meters.CashText.Value);
        // A negative balance is ignored: the text of the last valid balance stays instead of
        // turning to zero or a minus figure.
        t.Ui.Meters.UpdateCreditText(-5);
        Assert.Equal(creditText, t.Ui.Meters.CreditText.Value);
    }

    /// <summary>
    /// The total is hands times bet, 10 * 3 = 30. Paytable columns count from 0, so bet 3
    /// highlights column 2 and the other four must have the normal colour.
    /// </summary>
    [Fact]
    public void TheBetShowsTheTotalTheMarkerAndEveryRowsPay()
    {
        using var t = new TableFixture();
        t.ShowHands(10);
        t.Ui.ShowBet(3);
        Assert.Equal("BET 30", t.Ui.Meters.BetText.Value);
        for (var i = 0; i < 5; i++)
        {
            Assert.Equal(i == 2 ? t.Ui.Paytable.PayoutHighlightColor : t.Ui.Paytable.PayoutNormalColor, t.Ui.Paytable.PayoutDisplays[i].Color);
        }
        // The row looked up is the straight flush. PaytablePays holds the pay for a bet of one,
        // 50, and the row shows it at the current bet: 50 * 3 = 150.
        var fours = Array.IndexOf(t.Game.PaytableRows, PokerHands.Hands.STRAIGHTFLUSH);
        Assert.Equal(50, t.Game.PaytablePays[fours]);
        Assert.Equal("150", t.Ui.Paytable.AllWinItems[fours].WinAmount.Value);
    }

    /// <summary>
    /// The royal flush is the one row here whose pay is not simply proportional to the bet. It pays
    /// 250 a unit up to bet 4 (4 * 250 = 1,000), but 4,000 at bet 5 where 5 * 250 would give 1,250.
    /// The note advertises that jump, so it shows only while the bet is below 5.
    /// </summary>
    [Theory]
    [InlineData(1, "250", true)]
    [InlineData(4, "1,000", true)]
    [InlineData(5, "4,000", false)]
    public void TheRoyalsRowShowsWhatTheGamePaysAndBelowBetFiveWhatBetFivePays(int bet, string shown, bool noted)
    {
        using var t = new TableFixture();
        t.Game.ChooseBet(bet);
        var royal = t.Ui.Paytable.AllWinItems[Array.IndexOf(t.Game.PaytableRows, PokerHands.Hands.ROYALFLUSH)];
        Assert.Equal(shown, royal.WinAmount.Value);
        Assert.Equal(noted, royal.Note!.ScreenObject.ActiveSelf);
        Assert.Equal(noted ? "BET 5 PAYS 4,000" : "", royal.Note.Value);

        // A royal's win label pays the same, and its row lights up with a count that hides the note.
        t.Ui.Hands.UpdateResult(0, PokerHands.Hands.ROYALFLUSH);
        Assert.Equal(shown, t.Ui.Hands.RewardItems[0].GetComponent<VideoPoker.Table.WinItem>()!.WinAmount.Value);
        Assert.True(royal.Lit!.ActiveSelf && royal.HitPlate!.ActiveSelf && royal.RewardAmount.ScreenObject.ActiveSelf);
        Assert.False(royal.Note.ScreenObject.ActiveSelf);
        // Starting a game must undo the lighting and also bring the note back, but only where the
        // bet calls for it: at bet 5 it stays hidden.
        t.Ui.ShowGameStart();
        Assert.False(royal.Lit.ActiveSelf || royal.HitPlate.ActiveSelf);
        Assert.Equal(noted, royal.Note.ScreenObject.ActiveSelf);
    }

    /// <summary>
    /// The pays are for bet 5. A full house and a flush (45 + 30) are too small for a banner. With
    /// a full house beside four of a kind the banner names the better hand but counts the whole
    /// win, 45 + 125 = 170. The straight flush row lists its best hand first, so the name can't
    /// simply come from the last winning hand.
    /// </summary>
    [Theory]
    [InlineData(new[] { PokerHands.Hands.FULLHOUSE, PokerHands.Hands.FLUSH }, null, 45L + 30L)]
    [InlineData(new[] { PokerHands.Hands.FULLHOUSE, PokerHands.Hands.FOUROFAKIND }, "FOUR OF A KIND", 45L + 125L)]
    [InlineData(new[] { PokerHands.Hands.STRAIGHTFLUSH, PokerHands.Hands.FOUROFAKIND }, "STRAIGHT FLUSH", 250L + 125L)]
    [InlineData(new[] { PokerHands.Hands.STRAIGHTFLUSH, PokerHands.Hands.ROYALFLUSH }, "ROYAL FLUSH", 250L + 4000L)]
    [InlineData(new[] { PokerHands.Hands.NOTHING, PokerHands.Hands.NOTHING, PokerHands.Hands.FOUROFAKIND }, "FOUR OF A KIND", 125L)]
    public void FourOfAKindAndBetterAreCelebratedWithTheirNameAndACountUpToTheGamesWholeWin(PokerHands.Hands[] wins, string? name, long pay)
    {
        using var t = new TableFixture();
        var sounds = new List<string>();
        // Wraps the fixture's game so the names of the sounds played land in the list. It has to
        // be in place before the payout is shown, or the coin sounds counted below would be
        // missed.
        t.Ui.Game = new SoundRecordingGame(t.Game, sounds);
        t.ShowHands(5);
        t.Game.ChooseBet(5);
        var payout = PayoutOf(t, wins, 5);
        Assert.Equal(pay, payout.Units);
        ((ITablePresentation)t.Ui).ShowPayout(payout);
        // The payout is handed over first and the count-up started after it, as the banner needs
        // both the hands and the run. The balances 1000 and 2000 are the same ones PayoutOf puts
        // in the payout; the banner's figure comes from the payout's units, not from their
        // difference.
        t.Ui.Meters.CountUpPayout(1000, 2000);
        var banner = t.Ui.Meters.BigWin!;
        Assert.Equal(name is not null, banner.IsShowing);
        if (name is null)
        {
            return;
        }
        var royal = wins.Contains(PokerHands.Hands.ROYALFLUSH);
        Assert.Equal(royal, banner.RoyalPanel.ActiveSelf);
        Assert.Equal(name, (royal ? banner.RoyalTitle : banner.Title).Value);
        var figure = royal ? banner.RoyalAmount : banner.Amount;
        t.Tick(20);
        // This parse takes digits only and throws on a group separator, so the figure after 20
        // frames must still be written without one, even on the way to 4,250.
        var midway = long.Parse(figure.Value, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(midway, 1, pay - 1);
        t.Tick(200);
        Assert.Equal(MoneyText.Credits(pay), figure.Value);
        Assert.True(sounds.Count(c => c.StartsWith("coin", StringComparison.Ordinal)) >= (royal ? 40 : 8));
        // It goes by itself, or with the next game.
        t.Tick(300);
        Assert.False(banner.IsShowing);
        ((ITablePresentation)t.Ui).ShowPayout(PayoutOf(t, [wins[^1]], 5));
        t.Ui.Meters.CountUpPayout(1000, 2000);
        Assert.True(banner.IsShowing);
        t.Ui.ShowGameStart();
        Assert.False(banner.IsShowing);
    }

    // A payout of hands with these categories at bet <paramref name="bet"/> by the table's paytable.
    private static GamePayout PayoutOf(TableFixture t, PokerHands.Hands[] results, int bet)
    {
        // NOTHING is given 0 without a search, because Array.IndexOf returns -1 for a category
        // that has no row. The pays stay in step with the hands: NOTHING, NOTHING, FOUROFAKIND at
        // bet 5 gives 0, 0, 125, with a sum of 125.
        var wins = results.Select(r => r == PokerHands.Hands.NOTHING ? 0 : t.Ui.Paytable.PayAtBet(Array.IndexOf(t.Game.PaytableRows, r), bet)).ToArray();
        return new GamePayout(1000, 2000, wins.Sum(), results, wins);
    }

    /// <summary>
    /// The win is the difference of the two balances in coins, divided by the coins in a bet unit:
    /// 500 / 5 = 100 at index 1 and 250 / 100 = 2.5 at index 3. Unlike the credit meter it keeps
    /// the fraction. The last row is beyond the range of an int, so the amount has to stay a long
    /// all the way.
    /// </summary>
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
        // The frame number is read when the callback runs, not when it is made, so the entry
        // proves in which frame the count-up completed.
        Action complete = () => events.Add($"complete@{t.Engine.Time.FrameCount}");
        t.Game.Events.OnOneCreditPayoutAnimated.Attach(perCredit);
        var frame = t.Engine.Time.FrameCount;
        t.Ui.CountUpPayout(1000, 1000 + win, complete);
        Assert.True(t.Ui.Meters.WinText.ScreenObject.ActiveSelf);
        Assert.Equal("WIN 0", t.Ui.Meters.WinText.Value);
        t.Tick();
        Assert.Equal(expected, t.Ui.Meters.WinText.Value);
        // The coin event comes once, however large the win, and before the completion. Both belong
        // to the frame after the call, so a caller can finish its own work before the completion
        // reaches it.
        Assert.Equal(["credit", $"complete@{frame + 1}"], events);
    }

    [Fact]
    public void AGameWithoutAWinStillCompletesOneFrameLaterWithoutTheCoinEvent()
    {
        using var t = new TableFixture();
        var events = new List<string>();
        Action perCredit = () => events.Add("credit");
        Action complete = () => events.Add("complete");
        t.Game.Events.OnOneCreditPayoutAnimated.Attach(perCredit);
        t.Ui.CountUpPayout(400, 400, complete);
        // Even with nothing to count the completion must not run inside the call. Code waiting for
        // it sees the same order of events as after a win, only without the coin event.
        Assert.Empty(events);
        t.Tick();
        Assert.Equal("WIN 0", t.Ui.Meters.WinText.Value);
        Assert.Equal(["complete"], events);
    }

    /// <summary>
    /// The second label goes to the last hand, so the hand in a row must not be hands - 1. With 100
    /// hands the slots are small and the title is shortened to FH.
    /// </summary>
    [Theory]
    [InlineData(10, 7, "FULL HOUSE")]
    [InlineData(10, 0, "FULL HOUSE")]
    [InlineData(100, 42, "FH")]
    public void WinLabelsGoInTheirHandsSlotAndCountHitsUntilTheNextGame(int hands, int hand, string title)
    {
        using var t = new TableFixture();
        t.ShowHands(hands);
        t.Game.CurrentBet = 2;
        t.Ui.Hands.UpdateResult(hand, PokerHands.Hands.FULLHOUSE);
        t.Ui.Hands.UpdateResult(hands - 1, PokerHands.Hands.FULLHOUSE);
        Assert.Equal(2, t.Ui.Hands.RewardItems.Count);
        var label = t.Ui.Hands.RewardItems[0];
        Assert.Same(t.Ui.Hands.HandCardsList[hand].LabelSlot, label.Parent);
        Assert.True(t.Ui.Hands.CardsGlowList[hand].ActiveSelf);

        var row = Array.IndexOf(t.Game.PaytableRows, PokerHands.Hands.FULLHOUSE);
        var item = label.GetComponent<VideoPoker.Table.WinItem>()!;
        Assert.Equal(title, item.Title.Value);
        Assert.Equal((t.Game.PaytablePays[row] * 2).ToString(System.Globalization.CultureInfo.InvariantCulture), item.WinAmount.Value);
        // The hit count belongs to the paytable row. The label on the hand is the same kind of
        // WinItem but keeps its count hidden.
        Assert.False(item.RewardAmount.ScreenObject.ActiveSelf);
        Assert.Equal("* 2", t.Ui.Paytable.AllWinItems[row].RewardAmount.Value);
        Assert.True(t.Ui.Paytable.AllWinItems[row].RewardAmount.ScreenObject.ActiveSelf);
        // The label fills its slot.
        var slot = t.Ui.Hands.HandCardsList[hand].LabelSlot!.Transform.GetWorldRect();
        var box = label.Transform.GetWorldRect();
        Assert.Equal(slot.Width, box.Width, 2);
        Assert.Equal(slot.Height, box.Height, 2);

        t.Ui.ShowGameStart();
        // The labels are checked one frame after the start, so their removal may take until the
        // end of the frame.
        t.Tick();
        Assert.Empty(t.Ui.Hands.RewardItems);
        Assert.True(label.IsDestroyed);
        Assert.Equal("", t.Ui.Paytable.AllWinItems[row].RewardAmount.Value);
        Assert.False(t.Ui.Paytable.AllWinItems[row].RewardAmount.ScreenObject.ActiveSelf);
    }

    /// <summary>
    /// Half a second is 30 frames here. The checks after 29 and 31 frames leave one frame of room
    /// on both sides of the moment. The buttons do not wait for the banner: they are usable as soon
    /// as the game is over.
    /// </summary>
    [Fact]
    public void TheGameOverBannerComesHalfASecondAfterTheEndAndANewGameDropsIt()
    {
        using var t = new TableFixture();
        t.Ui.Bar.HideButtons();
        Assert.All(t.Ui.Bar.HubButtons, b => Assert.False(b.Interactable));
        t.Ui.ShowGameOver();
        Assert.All(t.Ui.Bar.HubButtons, b => Assert.True(b.Interactable));
        t.Tick(29);
        Assert.False(t.Ui.Meters.GameOverObject.ActiveSelf);
        t.Tick(2);
        Assert.True(t.Ui.Meters.GameOverObject.ActiveSelf);

        t.Ui.ShowGameOver();
        t.Tick(10);
        // The new game starts 10 frames into the wait. The 40 frames after it pass the moment at
        // which the banner was due, which shows that the pending banner was dropped and not just
        // hidden once.
        t.Ui.ShowGameStart();
        Assert.False(t.Ui.Meters.GameOverObject.ActiveSelf);
        Assert.Equal("WIN 0", t.Ui.Meters.TotalWin.Value);
        t.Tick(40);
        Assert.False(t.Ui.Meters.GameOverObject.ActiveSelf);
    }

    /// <summary>
    /// The label stays empty for FourAces although the paytable has a name for it. NOTHING and the
    /// number 46 give an empty text in both places, without an exception.
    /// </summary>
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
        // A text set beforehand tells a label that was cleared from one that was never written.
        t.Ui.Meters.HandText.Value = "before";
        t.Ui.Meters.UpdateHandText(hand);
        Assert.Equal(label, t.Ui.Meters.HandText.Value);
        Assert.Equal(row, t.Ui.Meters.GetNameForWinType(hand));
    }

    [Fact]
    public void TheAlertShowsTheLastTextAndItsButtonClosesIt()
    {
        using var t = new TableFixture();
        // Both messages go to one alert object: the second replaces the first and no queue is
        // kept, so a single press closes it.
        t.Ui.ShowAlert("first");
        t.Ui.ShowAlert("You earned 500 coins!");
        Assert.True(t.Ui.Messages.Alert.ActiveSelf);
        var alert = t.Ui.Messages.Alert.GetComponent<VideoPoker.Run.Alert>()!;
        Assert.Equal("You earned 500 coins!", alert.AlertText.Value);
        Assert.True(t.Ui.Messages.Alert.Find("Panel/OkButton")!.GetComponent<VideoPoker.Platform.Ui.Button>()!.Press());
        Assert.False(t.Ui.Messages.Alert.ActiveSelf);
    }

    [Fact]
    public void ThePopUpsOpenFromTheTable()
    {
        using var t = new TableFixture();
        Assert.False(t.Ui.Bar.CoinsSelection.ActiveSelf);
        Assert.True(t.Controls.Coins.Press());
        Assert.True(t.Ui.Bar.CoinsSelection.ActiveSelf);
        t.Ui.ShowStore();
        Assert.True(t.Ui.Messages.Store.ActiveSelf);
        // The amount comes as ready text and is only given its sign or its word: 0.05 becomes
        // $0.05 on the coins button, and 42 becomes CREDITS 42 on the meter.
        t.Ui.UpdateBetText("0.05");
        Assert.Equal("$0.05", VideoPoker.Art.TableKit.LabelOf(t.Controls.Coins).Value);
        t.Ui.UpdateCreditsText("42");
        Assert.Equal("CREDITS 42", t.Ui.Meters.CreditText.Value);
    }
}
