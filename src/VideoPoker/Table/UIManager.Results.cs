using System.Collections;
using System.Globalization;
using System.Numerics;
using VideoPoker.Evaluation;
using VideoPoker.Platform;
using VideoPoker.Play;
using VideoPoker.Run;

namespace VideoPoker.Table;

// Results: win boxes, hand glows, paytable hits, the credit, cash, bet and win texts, the
// payout count-up, what a game leaves on the table, and the pop-ups the table opens.
public sealed partial class UIManager
{
    private (PokerHands.Hands Hand, long Pay) _bestWin = (PokerHands.Hands.NOTHING, 0);

    /// <summary>The win meter before the first payout and while a game is played: its label alone.</summary>
    public const string EmptyWinMeter = "WIN";

    /// <summary>Height of the win label template in its own units (the paytable row's): the label is scaled to its slot's height.</summary>
    public const float WinLabelHeight = 52f;

    /// <summary>A label slot at least this many times wider than tall gets the name and pay side by side; a narrower one the code over the pay.</summary>
    public const float WideLabelAspect = 4.5f;

    /// <summary>
    /// Shows hand <paramref name="index"/>'s win: its glow, a label with the category and the pay in
    /// the hand's label slot (beside, above or below its cards, never over them) and one more hit
    /// on its paytable row.
    /// </summary>
    public void UpdateResult(int index, PokerHands.Hands result)
    {
        var box = Instantiate(singleWinItem);
        box.SetActive(true);
        var hand = handCardsList[index];
        var slot = hand.labelSlot ?? hand.cardImages[0].ScreenObject.Parent?.Parent;
        box.SetParent(slot);
        if (cardsGlowList.Count > 0 && index < cardsGlowList.Count)
        {
            cardsGlowList[index].SetActive(true);
        }
        var k = Game.GetIndexForWiningHand(result);
        var item = box.GetComponent<WinItem>()!;
        var pay = PayAtBet(k, Game.CurrentBet);
        item.UpdateItem(result, pay, WinBackground(k), false);
        if (slot is not null)
        {
            FitWinLabel(item, slot.Transform.Size, result);
        }
        if (k >= 0 && k < allWinItems.Count)
        {
            allWinItems[k].UpdateReward(1);
        }
        rewardItems.Add(box);
        NoteWin(result, pay);
    }

    /// <summary>
    /// Fills a slot of <paramref name="slotSize"/> with the label: scaled to the slot's height, as
    /// wide as the slot, the name and pay side by side when the slot is wide, else the category's
    /// code over the pay.
    /// </summary>
    private static void FitWinLabel(WinItem item, System.Numerics.Vector2 slotSize, PokerHands.Hands result)
    {
        var t = item.ScreenObject.Transform;
        t.AnchorMin = new Vector2(0.5f, 0.5f);
        t.AnchorMax = new Vector2(0.5f, 0.5f);
        t.Pivot = new Vector2(0.5f, 0.5f);
        t.AnchoredPosition = Vector2.Zero;
        var wide = slotSize.X >= WideLabelAspect * slotSize.Y;
        // A narrow label stacks two lines, so it is drawn twice as tall in its own units.
        var height = wide ? WinLabelHeight : 2f * WinLabelHeight;
        var scale = slotSize.Y / height;
        t.Scale = new Vector2(scale);
        t.SizeDelta = new Vector2(slotSize.X / scale, height);
        var title = item.title.Transform;
        var amount = item.winAmount.Transform;
        if (wide)
        {
            Inset(title, 20f, 0f, 0.3f * t.SizeDelta.X, 0f);
            Inset(amount, 0.7f * t.SizeDelta.X, 0f, 20f, 0f);
            item.title.Alignment = Platform.Ui.TextAlignment.MiddleLeft;
            item.winAmount.Alignment = Platform.Ui.TextAlignment.MiddleRight;
        }
        else
        {
            item.title.Value = HandDisplayNames.Code(result);
            Inset(title, 6f, 4f, 6f, WinLabelHeight);
            Inset(amount, 6f, WinLabelHeight - 4f, 6f, 4f);
            item.title.Alignment = Platform.Ui.TextAlignment.MiddleCenter;
            item.winAmount.Alignment = Platform.Ui.TextAlignment.MiddleCenter;
        }
    }

    // The game's biggest win so far, for the celebration at the payout.
    private void NoteWin(PokerHands.Hands hand, long pay)
    {
        if (!HandDisplayNames.IsBigWin(hand))
        {
            return;
        }
        var (best, bestPay) = _bestWin;
        var better = HandDisplayNames.IsRoyal(hand) != HandDisplayNames.IsRoyal(best)
            ? HandDisplayNames.IsRoyal(hand)
            : pay > bestPay;
        if (best == PokerHands.Hands.NOTHING || better)
        {
            _bestWin = (hand, pay);
        }
    }

    // Stretches a child over its parent less the given margins (in the parent's units).
    private static void Inset(Platform.RectTransform t, float left, float top, float right, float bottom)
    {
        t.AnchorMin = Vector2.Zero;
        t.AnchorMax = Vector2.One;
        t.Pivot = new Vector2(0.5f, 0.5f);
        t.SizeDelta = new Vector2(-(left + right), -(top + bottom));
        t.AnchoredPosition = new Vector2((left - right) / 2f, (top - bottom) / 2f);
    }

    /// <summary>Writes a category's hand-label name; <paramref name="index"/> is not used.</summary>
    public void UpdateHandText(PokerHands.Hands handValue, int index)
    {
        _ = index;
        handText.Value = HandDisplayNames.ForHandLabel(handValue);
    }

    public string GetNameForWinType(PokerHands.Hands type) => HandDisplayNames.ForScreen(type);

    public void ResetWinTexts()
    {
        foreach (var item in allWinItems)
        {
            item.ResetCount();
        }
    }

    /// <summary>The payout count-up starts; a game with a big win celebrates its biggest.</summary>
    public void OnStartAnimatePayout(long oldVal, long newVal)
    {
        Run(AnimatePayout(oldVal, newVal));
        if (_bestWin.Hand != PokerHands.Hands.NOTHING && bigWin is { } banner)
        {
            banner.Celebrate(_bestWin.Hand, _bestWin.Pay, Game.playSfx);
        }
    }

    /// <summary>
    /// The payout count-up: "WIN 0" at once, then one frame later the new balance and the win in
    /// bet units, all in that frame whatever the size of the win.
    /// </summary>
    public IEnumerator AnimatePayout(long oldVal, long newVal)
    {
        winText.ScreenObject.SetActive(true);
        winText.Value = "WIN 0";
        yield return null;
        UpdateCreditText(newVal);
        if (newVal > oldVal)
        {
            EventManager.Animation.OnOneCreditPayoutAnimated.Raise();
        }
        winText.Value = "WIN " + WinInBetUnits(newVal - oldVal, Game.DenominationValue);
        EventManager.Animation.OnPayoutAnimComplete.Raise();
    }

    /// <summary>A win in credits as bet units of the denomination, shortest form (5, 2.5, 0.2).</summary>
    /// <remarks>Exact: a win of millions of bet units is written in full, never rounded to seven digits.</remarks>
    public static string WinInBetUnits(long credits, decimal denomination)
    {
        if (credits == 0 || denomination <= 0m)
        {
            return "0";
        }
        return MoneyText.Credits(credits / (denomination * 100m));
    }

    public void OnBetPlaced(long oldVal, long newVal)
    {
        if (newVal <= oldVal)
        {
            UpdateCreditText(newVal);
        }
    }

    /// <summary>The credit text in bet units of the denomination and the cash text in wallet coins; negative values change nothing.</summary>
    public void UpdateCreditText(long newVal)
    {
        if (newVal < 0)
        {
            return;
        }
        var cash = newVal / 100m;
        var denomination = Game.DenominationValue;
        var units = denomination > 0m ? (long)decimal.Truncate(cash / denomination) : 0L;
        creditText.Value = "CREDITS " + MoneyText.Credits(units);
        cashText.Value = "CASH " + MoneyText.CashOfCoins(cash);
    }

    public void OnCurrentBetValueChanged(long oldVal, long newVal)
    {
        _ = oldVal;
        foreach (var marker in payoutDisplays)
        {
            marker.Color = payoutNormalColor;
        }
        if (newVal >= 1 && newVal <= payoutDisplays.Length)
        {
            payoutDisplays[newVal - 1].Color = payoutHighlightColor;
        }
        betText.Value = "BET " + MoneyText.Credits(newVal * Game.NumberOfHands);
        if (newVal >= 1 && betButton is { } perHand)
        {
            perHand.Value = "BET PER HAND " + newVal.ToString(CultureInfo.InvariantCulture);
        }
        foreach (var row in allWinItems)
        {
            row.ResetCount();
        }
        ShowRowPays(newVal);
    }

    /// <summary>The note on the royal flush's row while the bet is below the maximum.</summary>
    public static readonly string RoyalNote =
        "BET " + TableSession.MaxBet.ToString(CultureInfo.InvariantCulture) + " PAYS " + MoneyText.Credits(TableSession.MaxBetRoyalFlushUnits);

    /// <summary>
    /// What a hand of paytable row <paramref name="row"/> pays at bet <paramref name="bet"/>, in bet
    /// units, as the game pays it: the row's pay × bet, and the top award for a royal flush at bet 5.
    /// </summary>
    public static long PayAtBet(int row, long bet)
    {
        var isRoyal = row >= 0 && row < PokerHands.gameHands.Length && PokerHands.gameHands[row] == PokerHands.Hands.ROYALFLUSH;
        return isRoyal && bet == TableSession.MaxBet ? TableSession.MaxBetRoyalFlushUnits : bet * Multiplier(row);
    }

    // Every row shows what the category pays for one hand at this bet; below bet 5 the royal
    // flush's row says what bet 5 would pay.
    private void ShowRowPays(long bet)
    {
        for (var i = 0; i < allWinItems.Count; i++)
        {
            allWinItems[i].UpdateWinScore(PayAtBet(i, bet));
            var showsTopAward = PokerHands.gameHands[i] == PokerHands.Hands.ROYALFLUSH && bet < TableSession.MaxBet
                && PayAtBet(i, TableSession.MaxBet) > TableSession.MaxBet * Multiplier(i);
            allWinItems[i].ShowNote(showsTopAward ? RoyalNote : "");
        }
    }

    /// <remarks>A banner still pending from the game before is dropped, so it cannot show during this one.</remarks>
    public void OnGameStart()
    {
        CancelGameOver();
        HidePostgameElements();
    }

    public void OnGameEnd()
    {
        CancelGameOver();
        After(0.5f, EnableGameOver, nameof(EnableGameOver));
        foreach (var button in hubButtons)
        {
            button.Interactable = true;
        }
    }

    public void EnableGameOver() => gameOverObject.SetActive(true);

    /// <summary>
    /// Clears what a finished game left: labels, hand results, total win, banner, hit counts, held
    /// markers and win boxes. The win meter stays, labelled and empty, until the next payout.
    /// </summary>
    public void HidePostgameElements()
    {
        handText.ScreenObject.SetActive(false);
        winText.ScreenObject.SetActive(true);
        winText.Value = EmptyWinMeter;
        Game.ResetTexts();
        _bestWin = (PokerHands.Hands.NOTHING, 0);
        bigWin?.Dismiss();
        totalWin.Value = "WIN 0";
        gameOverObject.SetActive(false);
        ResetWinTexts();
        foreach (var marker in heldDisplays)
        {
            marker.SetActive(false);
        }
        foreach (var box in rewardItems)
        {
            Destroy(box);
        }
        rewardItems.Clear();
    }

    public void ShowCoins() => coinsSelection.SetActive(true);

    /// <summary>A click on bet marker <paramref name="bet"/>: that bet per hand, between games.</summary>
    public void ChooseBet(int bet)
    {
        Game.playSfx("tap", 1);
        Game.ChooseBet(bet);
    }

    /// <summary>Opens the coin store (from the denomination chooser: without the short-balance note).</summary>
    public void ShowStore()
    {
        store.SetActive(true);
        shortBalanceNote?.SetActive(false);
    }

    /// <summary>
    /// Says on the open store why it opened: what the game needs and what the player has, in
    /// credits, and what would play instead.
    /// </summary>
    public void ShowShortBalance(long cost, long credits)
    {
        if (shortBalanceNote is not { } note || shortBalanceText is not { } text)
        {
            return;
        }
        text.Value = ShortBalanceText(cost, credits, Game.DenominationValue);
        note.SetActive(true);
    }

    /// <summary>The short-balance note for a game costing <paramref name="cost"/> credits of the balance <paramref name="credits"/>.</summary>
    public static string ShortBalanceText(long cost, long credits, decimal denomination)
    {
        var perUnit = denomination * Money.CreditsPerCoin;
        var needs = perUnit > 0m ? cost / perUnit : 0m;
        var has = Denominations.WalletInBetUnits(credits, denomination);
        return "NOT ENOUGH CREDITS: this game needs " + MoneyText.Credits(needs) + ", you have " + MoneyText.Credits(has) + ".\n"
            + "A lower bet, fewer hands or a smaller denomination would play.";
    }

    public void ShowAd() => Game.ShowInterstitial();

    public void ShowAlert(string text)
    {
        alert.GetComponent<Alert>()?.Updatetext(text);
        alert.SetActive(true);
    }

    public void ShowProcessing() => SetProcessing(true);

    public void HideProcessing() => SetProcessing(false);

    public void UpdateBetText(string text) => selectedBetText.Value = MoneyText.Denomination(text ?? "");

    /// <summary>The wallet in credits from the denomination chooser (a whole number, shown grouped).</summary>
    public void UpdateCreditsText(string text) =>
        creditText.Value = "CREDITS " + (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var units) ? MoneyText.Credits(units) : text);

    private void SetProcessing(bool shown)
    {
        if (processingAlert is { } processing)
        {
            processing.SetActive(shown);
        }
    }

    private void CancelGameOver() => Engine.CancelDelayed(this, nameof(EnableGameOver));
}
