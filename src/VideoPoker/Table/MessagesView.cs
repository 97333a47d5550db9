using VideoPoker.Platform;
using VideoPoker.Platform.Ui;
using VideoPoker.Play;
using VideoPoker.Run;

namespace VideoPoker.Table;

/// <summary>
/// The table's messages: the message pop-up, the processing screen of a purchase, and the coin
/// store with its note on why a game could not be paid.
/// </summary>
public sealed class MessagesView : Component, IShowsGame
{
    /// <summary>The game whose denomination the short-balance note counts in (scene data).</summary>
    public ITableGame Game { get; set; } = new StandaloneTableGame();

    public ScreenObject Alert { get; set; } = null!;
    public ScreenObject Store { get; set; } = null!;
    public ScreenObject ProcessingAlert { get; set; } = null!;

    /// <summary>The note on the coin store that says why a game could not be paid, and its text (scene data).</summary>
    public ScreenObject? ShortBalanceNote { get; set; }
    public Text? ShortBalanceLabel { get; set; }

    public void ShowAlert(string text)
    {
        Alert.GetComponent<Alert>()?.Updatetext(text);
        Alert.SetActive(true);
    }

    public void ShowProcessing() => SetProcessing(true);

    public void HideProcessing() => SetProcessing(false);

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

    private void SetProcessing(bool shown)
    {
        if (ProcessingAlert is { } processing)
        {
            processing.SetActive(shown);
        }
    }
}
