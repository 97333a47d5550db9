using System.Globalization;
using VideoPoker.Platform.Events;
using VideoPoker.Platform.Services;

namespace VideoPoker.Lobby;

// The lobby's buttons, and the log of the prize wheel's channels.
public sealed partial class LobbyManager
{
    /// <summary>A user-requested rewarded video.</summary>
    public void VideoAction()
    {
        Tap();
        LobbyServices.Of(GameRun).Videos.ShowInterstitial();
    }

    public void OfferwallAction() => VideoAction();

    public void InterstitialAction() => VideoAction();

    public void StoreAction()
    {
        Tap();
        Store.SetActive(true);
    }

    /// <summary>The settings button: opens the settings pop-up (which plays the tap), or only taps without one.</summary>
    public void SettingsAction()
    {
        if (SettingsScreen is { } screen)
        {
            screen.Open();
            return;
        }
        Tap();
    }

    public void BonusAction()
    {
        Tap();
        Timer.LiveIn(GameRun)?.ButtonClick();
        ChestBurst?.Play(Timer.ChestCoins);
    }

    public void ShowCoinsSelection()
    {
        Tap();
        CoinsSelection.SetActive(true);
        CoinsSelection.GetComponent<CoinsDenominations>()?.SetValues();
    }

    /// <summary>Hides the prize wheel screen (the wheel has closed).</summary>
    public void DisableSpinWheel() => SpinWheel.SetActive(false);

    public void DisplayOffer() => OfferManager.LiveIn(GameRun)?.CheckAndShowOffer();

    private void LogSpinStarted() => GameRun.Log.LogDebug("Spin Started");

    private void LogSpinned() => GameRun.Log.LogDebug("Spinned");

    private void LogPrizeClaimed(string prize) => GameRun.Log.LogDebug("prize claimed: " + prize);

    private void LogPrizeClaimedIndex(int index) =>
        GameRun.Log.LogDebug("prize claimed index: " + index.ToString(CultureInfo.InvariantCulture));

    private void LogClosed() => GameRun.Log.LogDebug("Spin To Win Closed");

    // The channels belong to the run and outlive the lobby: each lobby removes what it added,
    // so a later visit logs each event once.
    private void AttachWheelLog()
    {
        var wheel = WheelEvents.Of(GameRun);
        _wheelLog ??= new Subscriptions()
            .Add(wheel.OnSpinnerSpin, LogSpinStarted)
            .Add(wheel.OnSpinnerSpinned, LogSpinned)
            .Add(wheel.OnPrizeClaimed, LogPrizeClaimed)
            .Add(wheel.OnPrizeClaimedIndex, LogPrizeClaimedIndex)
            .Add(wheel.OnSpinnerClosedBeforeSpin, LogClosed)
            .Add(wheel.OnSpinnerClosedAfterSpin, LogClosed);
        _wheelLog.Attach();
    }

    private void DetachWheelLog() => _wheelLog?.Detach();

    private Subscriptions? _wheelLog;
}
