using System.Globalization;
using VideoPoker.Platform;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Ui;
using VideoPoker.Play;
using VideoPoker.Run;

namespace VideoPoker.Lobby;

/// <summary>
/// The lobby screen: the banner list of the variants, the wallet as cash, the denomination and
/// the wallet in bet units, and the buttons of the rewards, the store and the videos.
/// </summary>
/// <remarks>
/// <para>It keeps no static instance: on its first frame it registers itself as the lobby link
/// (<see cref="Timer.Lobby"/>), which reads as absent once the lobby is destroyed with its
/// scene. Every field but <see cref="CoinIndex"/> is set by the scene.</para>
/// <para>The banner list's position survives only through "xPos", written when a banner is
/// chosen, never when the player merely scrolls.</para>
/// </remarks>
public sealed partial class LobbyManager : Component, ILobbyScreen, IWalletDisplay
{
    /// <summary>The settings key of the banner list's horizontal position.</summary>
    public const string ScrollKey = "xPos";

    /// <summary>The table scene a banner opens.</summary>
    public const string TableScene = "Main";

    public ScreenObject Store { get; set; } = null!;
    public ScreenObject CoinsSelection { get; set; } = null!;
    public Text RewardText { get; set; } = null!;
    public Button BonusButton { get; set; } = null!;
    public Text CoinsText { get; set; } = null!;
    public Text BetText { get; set; } = null!;
    public Text CreditsText { get; set; } = null!;
    public Alert AlertInstance { get; set; } = null!;
    public Alert ProcessingScreen { get; set; } = null!;
    public ScrollView ScrollView { get; set; } = null!;
    public OfferItem? OfferItem { get; set; }
    public ScreenObject SpinWheel { get; set; } = null!;
    public ScreenObject? OfferButton { get; set; }
    public Text? OfferTime { get; set; }

    /// <summary>The settings pop-up that the settings button opens (scene data; optional).</summary>
    public SettingsScreen? SettingsScreen { get; set; }

    /// <summary>The coin that shows what collecting the chest gave (scene data; optional).</summary>
    public CoinBurst? ChestBurst { get; set; }

    /// <summary>Index of the selected denomination, written by the denomination chooser.</summary>
    public int CoinIndex { get; set; }

    private int _pIndex;

    protected override void Start()
    {
        AlertInstance.ScreenObject.SetActive(false);
        Store.SetActive(false);
        CoinsSelection.SetActive(false);
        if (Timer.LiveIn(GameRun) is { } timer)
        {
            timer.Lobby = this;
        }
        var run = GameRun;
        WalletLinks.Of(run).Lobby = () => Timer.LobbyIn(run) as IWalletDisplay;
        CoinsSelection.GetComponent<CoinsDenominations>()?.SetValues();
        UpdateCoinsText();
        ScrollView.HorizontalNormalizedPosition = StoredScrollPosition();
        AttachWheelLog();
        // The offer's tile and countdown from this first frame on, not a second later.
        OfferManager.LiveIn(GameRun)?.Check();
    }

    protected override void OnDestroy() => DetachWheelLog();

    /// <summary>Shows the wallet as cash: "CASH: $" and two decimals, no separators.</summary>
    public void UpdateCoinsText()
    {
        var coins = GameStateManager.LiveIn(GameRun)?.GameCoins ?? 0m;
        var shown = decimal.Round(coins, 2, MidpointRounding.ToEven);
        GameRun.Log.LogDebug(shown.ToString("F2", CultureInfo.InvariantCulture));
        CoinsText.Value = "CASH: $" + shown.ToString("F2", CultureInfo.InvariantCulture);
    }

    public void UpdateBetText(string text)
    {
        GameRun.Log.LogDebug("Update bet text " + text);
        BetText.Value = text;
    }

    public void UpdateCreditsText(string text)
    {
        GameRun.Log.LogDebug("Update Credits text " + text);
        CreditsText.Value = "CREDITS " + text;
    }

    /// <summary>
    /// Coins were granted while the lobby shows: the cash, and the wallet in bet units with the
    /// denominations it now affords.
    /// </summary>
    public void RefreshWalletDisplay()
    {
        UpdateCoinsText();
        CoinsSelection.GetComponent<CoinsDenominations>()?.SetValues();
    }

    /// <summary>Opens the table for the variant <paramref name="index"/> (a <c>CurrentGameType</c> value).</summary>
    public void LobbyBannerAction(int index)
    {
        var x = ScrollView.HorizontalNormalizedPosition;
        GameRun.Settings.SetFloat(ScrollKey, x);
        GameRun.Settings.Save();
        GameRun.Log.LogDebug(string.Create(CultureInfo.InvariantCulture, $"pos:({x}, 0)"));
        GameRun.Log.LogDebug("LobbyBannerAction" + index.ToString(CultureInfo.InvariantCulture));
        if (GameStateManager.LiveIn(GameRun) is { } wallet)
        {
            wallet.GameType = (Evaluation.CurrentGameType)index;
        }
        Tap();
        Scenes.LoadScene(TableScene);
    }

    /// <summary>Puts <paramref name="text"/> into the message pop-up and shows it.</summary>
    public void ShowAlert(string text)
    {
        AlertInstance.Updatetext(text);
        AlertInstance.ScreenObject.SetActive(true);
    }

    /// <summary>Starts the purchase of product <paramref name="purchaseIndex"/> after a short delay, behind the processing screen.</summary>
    public void PurchaseOfferItem(int purchaseIndex)
    {
        _pIndex = purchaseIndex;
        Tap();
        ShowProcessing();
        Invoke(PurchaseOnDelay, 0.25f);
    }

    public void PurchaseOnDelay() => LobbyServices.Of(GameRun).Purchases.PurchaseProductAtIndex(_pIndex);

    /// <summary>Shows the processing screen (a purchase is under way).</summary>
    public void ShowProcessing() => ProcessingScreen.ScreenObject.SetActive(true);

    /// <summary>Hides the processing screen (the purchase is done or failed).</summary>
    public void HideProcessing() => ProcessingScreen.ScreenObject.SetActive(false);

    // The stored position: absent reads 0; a hand-edited value outside 0..1 or not a number is
    // kept within the list with a log line.
    private float StoredScrollPosition()
    {
        var settings = GameRun.Settings;
        if (!settings.HasKey(ScrollKey))
        {
            return 0f;
        }
        var x = settings.GetFloat(ScrollKey, float.NaN);
        if (float.IsFinite(x) && x is >= 0f and <= 1f)
        {
            return x;
        }
        var kept = float.IsFinite(x) ? Math.Clamp(x, 0f, 1f) : 0f;
        GameRun.Log.Log(string.Create(CultureInfo.InvariantCulture, $"Lobby: \"{ScrollKey}\" holds no position from 0 to 1; using {kept}"));
        return kept;
    }

    private void Tap() => AudioController.LiveIn(GameRun)?.PlaySfx("tap", 1);
}
