/*
 * Gives the advertising service's notifications empty handlers, which change no state; each
 * signature must fit the event that ListenWhileActive or RewardedVideoEvents pairs it with.
 */
using VideoPoker.Platform.Services.Advertising;

namespace VideoPoker.Lobby;

// The service's events the handler listens to without acting: failures are received and
// ignored, and the player gets no feedback for them.
public sealed partial class Admanager
{
    private void RewardedVideoAdOpenedEvent()
    {
    }

    private void RewardedVideoAdClickedEvent(AdPlacement placement)
    {
    }

    /// <summary>
    /// Closing pays nothing: the coins come from RewardedVideoAdRewardedEvent, whichever event
    /// arrives first.
    /// </summary>
    private void RewardedVideoAdClosedEvent()
    {
    }

    private void RewardedVideoAdStartedEvent()
    {
    }

    private void RewardedVideoAdEndedEvent()
    {
    }

    /// <summary>
    /// The flag is not kept, since ShowInterstitial asks the service at the moment of the request.
    /// </summary>
    private void RewardedVideoAvailabilityChangedEvent(bool available)
    {
    }

    private void RewardedVideoAdShowFailedEvent(AdError error)
    {
    }

    private void InterstitialAdReadyEvent()
    {
    }

    /// <summary>
    /// Starts no retry; showAdInterstial requests the next load, even when none was ready.
    /// </summary>
    private void InterstitialAdLoadFailedEvent(AdError error)
    {
    }

    private void InterstitialAdShowSucceededEvent()
    {
    }

    private void InterstitialAdShowFailedEvent(AdError error)
    {
    }

    private void InterstitialAdClickedEvent()
    {
    }

    private void InterstitialAdOpenedEvent()
    {
    }

    private void InterstitialAdClosedEvent()
    {
    }

    private void OfferwallOpenedEvent()
    {
    }

    private void OfferwallShowFailedEvent(AdError error)
    {
    }

    /// <summary>
    /// Dropping the flag does not affect payment, which OfferwallAdCreditedEvent makes without
    /// consulting it.
    /// </summary>
    private void OfferwallAvailableEvent(bool available)
    {
    }
}
