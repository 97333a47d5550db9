using VideoPoker.Platform;
using VideoPoker.Platform.Interaction;
using VideoPoker.Platform.Services;
using VideoPoker.Run;

namespace VideoPoker.Lobby;

/// <summary>
/// The coin store panel (on the lobby and on the table screen): its pack buttons buy a product,
/// its video button asks for a rewarded video, its close button hides the panel.
/// </summary>
/// <remarks>While shown it claims Escape, which closes it once no message or processing screen is over it.</remarks>
public sealed class StoreController : Component, IClaimsEscape
{
    public bool ClaimsEscape => IsActiveAndEnabled;

    /// <summary>Plays "tap", shows the processing screen and buys the product at <paramref name="index"/> at once.</summary>
    public void StorePurchaseAction(int index)
    {
        Tap();
        PurchaseScreens.ShowProcessing(GameRun);
        if (IAPManager.LiveIn(GameRun) is { } store)
        {
            store.PurchaseProductAtIndex(index);
            return;
        }
        GameRun.Log.LogError($"Store: no purchase handler is live; product {index} not bought");
        PurchaseScreens.HideProcessing(GameRun);
        PurchaseScreens.ShowAlert(GameRun, IAPManager.StoreUnavailableMessage);
    }

    /// <summary>Plays "tap", then asks for a user-requested rewarded video.</summary>
    public void ShowVideo()
    {
        Tap();
        if (Admanager.LiveIn(GameRun) is { } adverts)
        {
            adverts.ShowInterstitial();
        }
        else
        {
            GameRun.Log.LogError("Store: no advert handler is live; no video");
        }
    }

    /// <summary>Plays "tap" and hides the store panel.</summary>
    public void DismissStore()
    {
        Tap();
        ScreenObject.SetActive(false);
    }

    protected override double UpdateDueIn => OnlyWhenWoken;

    protected override void Update()
    {
        if (Input.WasKeyPressed(Key.Escape)
            && !Engine.FindComponents<IClaimsEscape>().Any(c => !ReferenceEquals(c, this) && c.ClaimsEscape))
        {
            DismissStore();
        }
    }

    private void Tap() => AudioController.LiveIn(GameRun)?.PlaySfx("tap", 1);
}
