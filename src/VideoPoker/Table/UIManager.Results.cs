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
    /// <summary>The win meter before the first payout and while a game is played: its label alone.</summary>
    public const string EmptyWinMeter = "WIN";

    /// <summary>Vertical position of every win box inside its hand's row.</summary>
    public const float WinBoxY = -90f;

    /// <summary>Shows hand <paramref name="index"/>'s win: a win box on its row, its glow and one more hit on its paytable row.</summary>
    public void UpdateResult(int index, PokerHands.Hands result)
    {
        var box = Instantiate(singleWinItem);
        box.SetActive(true);
        var row = handCardsList[index].cardImages[0].ScreenObject.Parent?.Parent;
        box.SetParent(row);
        box.Transform.AnchorMin = new Vector2(0.5f, 0.5f);
        box.Transform.AnchorMax = new Vector2(0.5f, 0.5f);
        box.Transform.Pivot = new Vector2(0.5f, 0.5f);
        if (cardsGlowList.Count > 0 && index < cardsGlowList.Count)
        {
            cardsGlowList[index].SetActive(true);
        }
        if (WinBoxPlacement(Game.NumberOfHands, index == 0) is { } place)
        {
            box.Transform.AnchoredPosition = new Vector2(place.X, WinBoxY);
            box.Transform.Scale = place.Scale;
        }
        var k = Game.GetIndexForWiningHand(result);
        var item = box.GetComponent<WinItem>()!;
        item.UpdateItem(result, PayAtBet(k, Game.CurrentBet), WinBackground(k), false);
        if (k >= 0 && k < allWinItems.Count)
        {
            allWinItems[k].UpdateReward(1);
        }
        rewardItems.Add(box);
    }

    /// <summary>The win box's x and scale by hand count, for the main hand or another one; null for counts without a layout.</summary>
    public static (float X, Vector2 Scale)? WinBoxPlacement(int hands, bool mainHand)
    {
        if (mainHand)
        {
            return hands switch
            {
                1 or 2 or 3 or 5 => (-78f, new Vector2(0.45f)),
                10 or 25 or 50 or 100 => (-75f, new Vector2(0.45f)),
                _ => null,
            };
        }
        return hands switch
        {
            2 => (-108f, new Vector2(0.45f)),
            3 => (-82f, new Vector2(0.45f)),
            5 => (-495f, new Vector2(0.5f)),
            10 => (-585f, new Vector2(0.6f)),
            25 => (-610f, new Vector2(0.9f)),
            50 => (-625f, new Vector2(1f)),
            100 => (-623f, new Vector2(1f)),
            _ => null,
        };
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

    public void OnStartAnimatePayout(long oldVal, long newVal) => Run(AnimatePayout(oldVal, newVal));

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

    public void ShowStore() => store.SetActive(true);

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
