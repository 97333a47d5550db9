/*
 * Holds the subscriber lists behind the advert events and leaves the advert work itself to
 * subclasses through abstract methods. C# lets only the declaring class invoke an event, so
 * subclasses and outside callers go through the public Raise methods, which run the handlers at
 * once on the calling thread. Nothing here queues or switches threads, so the caller of a Raise
 * method must itself keep the interface's promise of late, main-thread events. The two handler
 * counts read the same delegate lists and show whether subscribers have detached.
 */
namespace VideoPoker.Platform.Services.Advertising;

/// <summary>
/// The events of <see cref="IAdvertService"/> and the means to raise them, shared by the
/// service implementations (the desktop sandbox, the test double, the absent service).
/// </summary>
public abstract class AdvertServiceBase : IAdvertService
{
    /// <summary>
    /// A new event in this group also needs its own term in RewardedVideoHandlerCount, which is
    /// summed by hand; otherwise its handlers go uncounted.
    /// </summary>
    public event Action<AdPlacement>? RewardedVideoAdRewarded;

    public event Action? RewardedVideoAdOpened;

    public event Action<AdPlacement>? RewardedVideoAdClicked;

    public event Action? RewardedVideoAdClosed;

    public event Action? RewardedVideoAdStarted;

    public event Action? RewardedVideoAdEnded;

    public event Action<bool>? RewardedVideoAvailabilityChanged;

    public event Action<AdError>? RewardedVideoAdShowFailed;

    public event Action? InterstitialAdReady;

    public event Action<AdError>? InterstitialAdLoadFailed;

    public event Action? InterstitialAdShowSucceeded;

    public event Action<AdError>? InterstitialAdShowFailed;

    public event Action? InterstitialAdClicked;

    public event Action? InterstitialAdOpened;

    public event Action? InterstitialAdClosed;

    public event Action? OfferwallOpened;

    public event Action<AdError>? OfferwallShowFailed;

    public event Action<bool>? OfferwallAvailable;

    public event Action<IReadOnlyDictionary<string, string>>? OfferwallAdCredited;

    /// <summary>Handlers attached to the rewarded-video events (eight kinds).</summary>
    public int RewardedVideoHandlerCount =>
        Count(RewardedVideoAdRewarded) + Count(RewardedVideoAdOpened) + Count(RewardedVideoAdClicked)
        + Count(RewardedVideoAdClosed) + Count(RewardedVideoAdStarted) + Count(RewardedVideoAdEnded)
        + Count(RewardedVideoAvailabilityChanged) + Count(RewardedVideoAdShowFailed);

    /// <summary>Handlers attached to the interstitial (seven kinds) and offerwall (four kinds) events.</summary>
    public int InterstitialAndOfferwallHandlerCount =>
        Count(InterstitialAdReady) + Count(InterstitialAdLoadFailed) + Count(InterstitialAdShowSucceeded)
        + Count(InterstitialAdShowFailed) + Count(InterstitialAdClicked) + Count(InterstitialAdOpened)
        + Count(InterstitialAdClosed) + Count(OfferwallOpened) + Count(OfferwallShowFailed)
        + Count(OfferwallAvailable) + Count(OfferwallAdCredited);

    public abstract void SetClientSideCallbacks(bool enabled);

    public abstract void Init(string appKey);

    public abstract void SetUserId(string userId);

    public abstract void ValidateIntegration();

    public abstract void LoadInterstitial();

    /// <summary>
    /// Answered by the subclass alone: raising InterstitialAdReady stores nothing here, so an
    /// implementation has to keep this result and that event in step.
    /// </summary>
    public abstract bool IsInterstitialReady();

    public abstract void ShowInterstitial();

    public abstract bool IsRewardedVideoAvailable();

    /// <summary>
    /// Returns nothing, so the outcome can only arrive through events. NoAdvertService raises none,
    /// so a caller that waits for the closed event without checking availability first would wait
    /// forever.
    /// </summary>
    public abstract void ShowRewardedVideo();

    public abstract void ShowOfferwall();

    public abstract void OnApplicationPause(bool paused);

    /// <summary>
    /// With no subscribers the event is null and the call does nothing. Handlers run in the order
    /// they were added, and an exception in one reaches the caller and skips the rest.
    /// </summary>
    public void RaiseRewardedVideoAdRewarded(AdPlacement placement) => RewardedVideoAdRewarded?.Invoke(placement);

    public void RaiseRewardedVideoAdOpened() => RewardedVideoAdOpened?.Invoke();

    public void RaiseRewardedVideoAdClicked(AdPlacement placement) => RewardedVideoAdClicked?.Invoke(placement);

    public void RaiseRewardedVideoAdClosed() => RewardedVideoAdClosed?.Invoke();

    public void RaiseRewardedVideoAdStarted() => RewardedVideoAdStarted?.Invoke();

    public void RaiseRewardedVideoAdEnded() => RewardedVideoAdEnded?.Invoke();

    /// <summary>
    /// Passes the flag on without remembering it; a handler added later does not learn the last
    /// value and has to ask IsRewardedVideoAvailable.
    /// </summary>
    public void RaiseRewardedVideoAvailabilityChanged(bool available) => RewardedVideoAvailabilityChanged?.Invoke(available);

    public void RaiseRewardedVideoAdShowFailed(AdError error) => RewardedVideoAdShowFailed?.Invoke(error);

    public void RaiseInterstitialAdReady() => InterstitialAdReady?.Invoke();

    public void RaiseInterstitialAdLoadFailed(AdError error) => InterstitialAdLoadFailed?.Invoke(error);

    public void RaiseInterstitialAdShowSucceeded() => InterstitialAdShowSucceeded?.Invoke();

    public void RaiseInterstitialAdShowFailed(AdError error) => InterstitialAdShowFailed?.Invoke(error);

    public void RaiseInterstitialAdClicked() => InterstitialAdClicked?.Invoke();

    public void RaiseInterstitialAdOpened() => InterstitialAdOpened?.Invoke();

    public void RaiseInterstitialAdClosed() => InterstitialAdClosed?.Invoke();

    public void RaiseOfferwallOpened() => OfferwallOpened?.Invoke();

    public void RaiseOfferwallShowFailed(AdError error) => OfferwallShowFailed?.Invoke(error);

    public void RaiseOfferwallAvailable(bool available) => OfferwallAvailable?.Invoke(available);

    /// <summary>
    /// Handlers receive the caller's own dictionary, not a copy, so later changes to it show
    /// through to a handler that kept it.
    /// </summary>
    public void RaiseOfferwallAdCredited(IReadOnlyDictionary<string, string> values) => OfferwallAdCredited?.Invoke(values);

    /// <summary>
    /// An event without handlers is a null delegate and counts as 0. A handler added twice counts
    /// twice: adding A, B and A again gives 3, and one removal of A leaves 2.
    /// </summary>
    private static int Count(Delegate? d) => d?.GetInvocationList().Length ?? 0;
}
