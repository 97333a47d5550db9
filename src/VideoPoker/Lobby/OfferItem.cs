using System.Globalization;
using VideoPoker.Platform;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Ui;

namespace VideoPoker.Lobby;

/// <summary>The daily offer pop-up of the lobby: the day's picture, its price, the countdown and the buy button.</summary>
public sealed class OfferItem : Component
{
    /// <summary>The store's product index of day 1's pack ("offer1"); day d is d + 9.</summary>
    public const int FirstOfferProductIndex = 10;

    public Text TimerText { get; set; } = null!;
    public Image OfferBg { get; set; } = null!;

    /// <summary>The price of the day's pack ("$2.99"), shown under the picture.</summary>
    public Text? PriceText { get; set; }

    /// <summary>The store's price of day d's pack, null when the store does not list it (scene data).</summary>
    public Func<int, string?>? PriceOf { get; set; }

    /// <summary>Day of the month whose picture is shown (0 before one is set).</summary>
    public int PictureDay { get; private set; }

    protected override void Start()
    {
        var settings = GameRun.Settings;
        ShowPicture(settings.HasKey(OfferWindow.DayKey) ? settings.GetInt(OfferWindow.DayKey, -1) : -1);
    }

    /// <summary>Shows the picture of day <paramref name="day"/> of the month ("Offers/Offer " and the day); other numbers change nothing.</summary>
    public void ShowPicture(int day)
    {
        if (day is < 1 or > 31)
        {
            return;
        }
        PictureDay = day;
        if (PriceText is not null)
        {
            PriceText.Value = PriceOf?.Invoke(day) is { } price ? "ONLY " + price : "";
        }
        if (GameRun.Resources.LoadPicture("Offers/Offer " + day.ToString(CultureInfo.InvariantCulture)) is { } picture)
        {
            OfferBg.Picture = picture;
        }
    }

    public void Updatetext(string text) => TimerText.Value = "ENDS IN " + text;

    /// <summary>Hides the pop-up if it is showing.</summary>
    public void Dismiss()
    {
        if (ScreenObject.ActiveSelf)
        {
            ScreenObject.SetActive(false);
        }
    }

    /// <summary>Buys today's pack after a quarter second, behind the processing screen.</summary>
    public void PurchaseAction()
    {
        (Timer.LobbyIn(GameRun) as LobbyManager)?.ShowProcessing();
        Invoke(PurchaseOnDelay, 0.25f);
    }

    public void PurchaseOnDelay()
    {
        // The pack of the window showing, whose picture the player saw.
        var day = OfferManager.LiveIn(GameRun) is { DayIndex: >= 1 } offers ? offers.DayIndex : GameRun.Clock.Today.Day;
        LobbyServices.Of(GameRun).Purchases.PurchaseProductAtIndex(day + FirstOfferProductIndex - 1);
        ScreenObject.SetActive(false);
    }
}
