using System.Collections;
using System.Globalization;
using VideoPoker.Art;
using VideoPoker.Evaluation;
using VideoPoker.Platform;
using VideoPoker.Platform.Ui;
using VideoPoker.Play;

namespace VideoPoker.Table;

/// <summary>
/// The table's meters and banners: the title, hand count, bet per hand and cash in the header;
/// the win, bet and credit meters of the status line; the game-over banner with the game's total
/// win; and the celebration of a big win. It counts a payout up.
/// </summary>
public sealed class MetersView : Component, IShowsGame
{
    /// <summary>The win meter before the first payout and while a game is played: its label alone.</summary>
    public const string EmptyWinMeter = "WIN";

    // The big win the payout being shown celebrates (NOTHING for none), and the game's whole win.
    private (PokerHands.Hands Hand, long Pay) _celebrated = (PokerHands.Hands.NOTHING, 0);

    /// <summary>The game whose money the meters show (scene data).</summary>
    public ITableGame Game { get; set; } = new StandaloneTableGame();

    public Text GameTitle { get; set; } = null!;
    public Text HandsText { get; set; } = null!;
    public Text BetPerHandText { get; set; } = null!;
    public Text CashText { get; set; } = null!;
    public Text WinText { get; set; } = null!;
    public Text BetText { get; set; } = null!;
    public Text CreditText { get; set; } = null!;

    /// <summary>The dealt hand's category: never shown by the table (the win labels name every hand).</summary>
    public Text HandText { get; set; } = null!;

    /// <summary>The game-over banner and the game's total win on it.</summary>
    public ScreenObject GameOverObject { get; set; } = null!;
    public Text TotalWin { get; set; } = null!;

    /// <summary>The celebration of a big win (scene data; none on a table without it).</summary>
    public BigWinBanner? BigWin { get; set; }

    /// <summary>The variant's title in the header.</summary>
    public void ShowTitle(CurrentGameType type) => GameTitle.Value = GetGameNameForType(type);

    /// <summary>The variant's title ("" for no variant or a number that is none).</summary>
    public string GetGameNameForType(CurrentGameType type) => VariantTitles.Title((int)type);

    /// <summary>The hand count in the header.</summary>
    public void ShowHandCount(int hands) => HandsText.Value = MoneyText.Hands(hands);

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

    /// <summary>Recomputes the credit and cash texts from the wallet.</summary>
    public void RefreshScores()
    {
        // The wallet is exact, so its credits need no float rounding on the way.
        var credits = (long)decimal.Truncate(Game.WalletCoins * 100m);
        UpdateCreditText(credits);
    }

    /// <summary>The wallet in credits from the denomination chooser (a whole number, shown grouped).</summary>
    public void UpdateCreditsText(string text) =>
        CreditText.Value = "CREDITS " + (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var units) ? MoneyText.Credits(units) : text);

    /// <summary>The bet meter (bet per hand × hands) and the bet-per-hand label.</summary>
    public void ShowBet(long bet)
    {
        BetText.Value = "BET " + MoneyText.Credits(bet * Game.NumberOfHands);
        if (bet >= 1)
        {
            ShowBetPerHand(bet);
        }
    }

    /// <summary>The bet-per-hand label in the header.</summary>
    public void ShowBetPerHand(long bet) => BetPerHandText.Value = "BET PER HAND " + bet.ToString(CultureInfo.InvariantCulture);

    /// <summary>Writes a category's hand-label name.</summary>
    public void UpdateHandText(PokerHands.Hands handValue) => HandText.Value = HandDisplayNames.ForHandLabel(handValue);

    /// <summary>The name a category has on the paytable.</summary>
    public string GetNameForWinType(PokerHands.Hands type) => HandDisplayNames.ForScreen(type);

    /// <summary>The payout of the drawn game: its total win on the game-over banner, and the big win it celebrates.</summary>
    public void ShowPayout(GamePayout payout)
    {
        TotalWin.Value = "WIN " + MoneyText.Credits(payout.Units);
        _celebrated = BigWinOf(payout);
    }

    /// <summary>The payout count-up starts; a game with a big win celebrates its biggest; <paramref name="counted"/> once it is done.</summary>
    public void CountUpPayout(long oldVal, long newVal, Action? counted = null)
    {
        Engine.StartRoutine(this, AnimatePayout(oldVal, newVal, counted));
        if (_celebrated.Hand != PokerHands.Hands.NOTHING && BigWin is { } banner)
        {
            banner.Celebrate(_celebrated.Hand, _celebrated.Pay, Game.PlaySfx);
        }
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

    /// <summary>The game-over banner half a second from now.</summary>
    public void ShowGameOver()
    {
        CancelGameOver();
        Engine.Schedule(this, EnableGameOver, nameof(EnableGameOver), 0.5f, 0f);
    }

    public void EnableGameOver() => GameOverObject.SetActive(true);

    /// <summary>
    /// What a finished game left goes: the category text, the total win, the banners. The win
    /// meter stays, labelled and empty, until the next payout.
    /// </summary>
    public void ClearGame()
    {
        HandText.ScreenObject.SetActive(false);
        WinText.ScreenObject.SetActive(true);
        WinText.Value = EmptyWinMeter;
        _celebrated = (PokerHands.Hands.NOTHING, 0);
        BigWin?.Dismiss();
        TotalWin.Value = "WIN 0";
        GameOverObject.SetActive(false);
    }

    // The payout count-up: "WIN 0" at once, then one frame later the new balance and the win in
    // bet units, all in that frame whatever the size of the win.
    private IEnumerator AnimatePayout(long oldVal, long newVal, Action? counted)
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

    // The hand a game's payout celebrates: of the big wins among its hands a royal flush first, else
    // the one paying most (the first such hand); NOTHING when no hand won big. The banner then
    // counts up to the game's whole win.
    private static (PokerHands.Hands Hand, long Pay) BigWinOf(GamePayout payout)
    {
        var best = PokerHands.Hands.NOTHING;
        long bestPay = 0;
        for (var h = 0; h < payout.Results.Length && h < payout.Wins.Length; h++)
        {
            var hand = payout.Results[h];
            if (!HandDisplayNames.IsBigWin(hand))
            {
                continue;
            }
            var better = best == PokerHands.Hands.NOTHING
                || (HandDisplayNames.IsRoyal(hand) != HandDisplayNames.IsRoyal(best)
                    ? HandDisplayNames.IsRoyal(hand)
                    : payout.Wins[h] > bestPay);
            if (better)
            {
                best = hand;
                bestPay = payout.Wins[h];
            }
        }
        return best == PokerHands.Hands.NOTHING ? (best, 0) : (best, payout.Units);
    }

    /// <summary>A game-over banner still pending is dropped.</summary>
    public void CancelGameOver() => Engine.CancelDelayed(this, nameof(EnableGameOver));
}
