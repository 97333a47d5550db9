using System.Collections;
using System.Globalization;
using System.Numerics;
using VideoPoker.Evaluation;
using VideoPoker.Platform;
using VideoPoker.Play;
using VideoPoker.Run;

namespace VideoPoker.Table;

// Results: win labels, hand glows, paytable hits, the credit, cash, bet and win texts, the
// payout count-up, what a game leaves on the table, and the pop-ups the table opens.
public sealed partial class UIManager
{
    // The big win the payout being shown celebrates (NOTHING for none), and the game's whole win.
    private (PokerHands.Hands Hand, long Pay) _celebrated = (PokerHands.Hands.NOTHING, 0);

    /// <summary>The win meter before the first payout and while a game is played: its label alone.</summary>
    public const string EmptyWinMeter = "WIN";

    /// <summary>Writes a category's hand-label name.</summary>
    public void UpdateHandText(PokerHands.Hands handValue) => HandText.Value = HandDisplayNames.ForHandLabel(handValue);

    public string GetNameForWinType(PokerHands.Hands type) => HandDisplayNames.ForScreen(type);

    public void ResetWinTexts()
    {
        foreach (var item in AllWinItems)
        {
            item.ResetCount();
        }
    }

    /// <summary>The payout count-up starts; a game with a big win celebrates its biggest; <paramref name="counted"/> once it is done.</summary>
    public void CountUpPayout(long oldVal, long newVal, Action? counted = null)
    {
        Run(AnimatePayout(oldVal, newVal, counted));
        if (_celebrated.Hand != PokerHands.Hands.NOTHING && BigWin is { } banner)
        {
            banner.Celebrate(_celebrated.Hand, _celebrated.Pay, Game.PlaySfx);
        }
    }

    /// <summary>
    /// The payout count-up: "WIN 0" at once, then one frame later the new balance and the win in
    /// bet units, all in that frame whatever the size of the win.
    /// </summary>
    public IEnumerator AnimatePayout(long oldVal, long newVal, Action? counted = null)
    {
        WinText.ScreenObject.SetActive(true);
        WinText.Value = "WIN 0";
        yield return null;
        UpdateCreditText(newVal);
        if (newVal > oldVal)
        {
            Game.Events.OnOneCreditPayoutAnimated.Raise();
        }
        WinText.Value = "WIN " + WinInBetUnits(newVal - oldVal, Game.DenominationValue);
        counted?.Invoke();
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
        CreditText.Value = "CREDITS " + MoneyText.Credits(units);
        CashText.Value = "CASH " + MoneyText.CashOfCoins(cash);
    }

    /// <summary>The bet per hand: its marker, the bet meter, the bet-per-hand label and the rows' pays; the rows' hit counts start over.</summary>
    public void ShowBet(long newVal)
    {
        foreach (var marker in PayoutDisplays)
        {
            marker.Color = PayoutNormalColor;
        }
        if (newVal >= 1 && newVal <= PayoutDisplays.Length)
        {
            PayoutDisplays[newVal - 1].Color = PayoutHighlightColor;
        }
        BetText.Value = "BET " + MoneyText.Credits(newVal * Game.NumberOfHands);
        if (newVal >= 1 && BetButton is { } perHand)
        {
            perHand.Value = "BET PER HAND " + newVal.ToString(CultureInfo.InvariantCulture);
        }
        foreach (var row in AllWinItems)
        {
            row.ResetCount();
        }
        ShowRowPays(newVal);
    }

    /// <remarks>A banner still pending from the game before is dropped, so it cannot show during this one.</remarks>
    public void ShowGameStart()
    {
        CancelGameOver();
        HidePostgameElements();
    }

    public void ShowGameOver()
    {
        CancelGameOver();
        After(0.5f, EnableGameOver, nameof(EnableGameOver));
        foreach (var button in HubButtons)
        {
            button.Interactable = true;
        }
    }

    public void EnableGameOver() => GameOverObject.SetActive(true);

    /// <summary>
    /// Clears what a finished game left: labels, hand results, total win, banner, hit counts, held
    /// markers and win labels. The win meter stays, labelled and empty, until the next payout.
    /// </summary>
    public void HidePostgameElements()
    {
        HandText.ScreenObject.SetActive(false);
        WinText.ScreenObject.SetActive(true);
        WinText.Value = EmptyWinMeter;
        Game.ResetTexts();
        _celebrated = (PokerHands.Hands.NOTHING, 0);
        BigWin?.Dismiss();
        TotalWin.Value = "WIN 0";
        GameOverObject.SetActive(false);
        ResetWinTexts();
        foreach (var marker in HeldDisplays)
        {
            marker.SetActive(false);
        }
        foreach (var box in RewardItems)
        {
            Destroy(box);
        }
        RewardItems.Clear();
    }

    public void ShowCoins() => CoinsSelection.SetActive(true);

    /// <summary>A click on bet marker <paramref name="bet"/>: that bet per hand, between games.</summary>
    public void ChooseBet(int bet)
    {
        Game.PlaySfx("tap", 1);
        Game.ChooseBet(bet);
    }

    /// <summary>Opens the coin store (from the denomination chooser: without the short-balance note).</summary>
    public void ShowStore()
    {
        Store.SetActive(true);
        ShortBalanceNote?.SetActive(false);
    }

    /// <summary>
    /// Says on the open store why it opened: what the game needs and what the player has, in
    /// credits, and what would play instead.
    /// </summary>
    public void ShowShortBalance(long cost, long credits)
    {
        if (ShortBalanceNote is not { } note || ShortBalanceLabel is not { } text)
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
        Alert.GetComponent<Alert>()?.Updatetext(text);
        Alert.SetActive(true);
    }

    public void ShowProcessing() => SetProcessing(true);

    public void HideProcessing() => SetProcessing(false);

    public void UpdateBetText(string text) => SelectedBetText.Value = MoneyText.Denomination(text ?? "");

    /// <summary>The wallet in credits from the denomination chooser (a whole number, shown grouped).</summary>
    public void UpdateCreditsText(string text) =>
        CreditText.Value = "CREDITS " + (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var units) ? MoneyText.Credits(units) : text);

    private void SetProcessing(bool shown)
    {
        if (ProcessingAlert is { } processing)
        {
            processing.SetActive(shown);
        }
    }

    private void CancelGameOver() => Engine.CancelDelayed(this, nameof(EnableGameOver));
}
