namespace VideoPoker.Platform.Services.Advertising;

/// <summary>
/// The advertising mediation service (rewarded videos, interstitials, the offerwall), reached
/// through <see cref="GameRun.Adverts"/>.
/// </summary>
/// <remarks>
/// Events are raised later, on the main thread, never from inside the call that caused them.
/// Handlers are added and removed with <c>+=</c> and <c>-=</c>.
/// </remarks>
public interface IAdvertService
{
    event Action<AdPlacement>? RewardedVideoAdRewarded;

    event Action? RewardedVideoAdOpened;

    event Action<AdPlacement>? RewardedVideoAdClicked;

    event Action? RewardedVideoAdClosed;

    event Action? RewardedVideoAdStarted;

    event Action? RewardedVideoAdEnded;

    event Action<bool>? RewardedVideoAvailabilityChanged;

    event Action<AdError>? RewardedVideoAdShowFailed;

    event Action? InterstitialAdReady;

    event Action<AdError>? InterstitialAdLoadFailed;

    event Action? InterstitialAdShowSucceeded;

    event Action<AdError>? InterstitialAdShowFailed;

    event Action? InterstitialAdClicked;

    event Action? InterstitialAdOpened;

    event Action? InterstitialAdClosed;

    event Action? OfferwallOpened;

    event Action<AdError>? OfferwallShowFailed;

    event Action<bool>? OfferwallAvailable;

    /// <summary>The offerwall credited the player; the values are texts ("credits", "totalCredits").</summary>
    event Action<IReadOnlyDictionary<string, string>>? OfferwallAdCredited;

    /// <summary>Rewards are reported to the game (client side) rather than to a server.</summary>
    void SetClientSideCallbacks(bool enabled);

    void Init(string appKey);

    void SetUserId(string userId);

    /// <summary>A diagnostic of the integration; it only writes log lines.</summary>
    void ValidateIntegration();

    void LoadInterstitial();

    bool IsInterstitialReady();

    void ShowInterstitial();

    bool IsRewardedVideoAvailable();

    void ShowRewardedVideo();

    void ShowOfferwall();

    void OnApplicationPause(bool paused);
}
