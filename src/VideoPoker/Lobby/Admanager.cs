using VideoPoker.Platform;
using VideoPoker.Platform.Events;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Services.Advertising;
using VideoPoker.Platform.Statics;

namespace VideoPoker.Lobby;

/// <summary>
/// The long-lived advert handler: starts the advertising service, shows rewarded videos,
/// interstitials and the offerwall when asked, and turns the service's rewards into coins.
/// </summary>
/// <remarks>
/// <para>When created it keeps its object across scenes and starts the service
/// (<see cref="GameRun.Adverts"/>) with the build's application key; a second copy that a
/// later scene brings in starts the service once more and then destroys its own object. On its
/// first frame the live handler attaches to the eight rewarded-video events and loads an
/// interstitial; while active it is attached to the seven interstitial and four offerwall
/// events.</para>
/// <para>The rewards are in <c>Admanager.Rewards.cs</c>, the handlers that only listen in
/// <c>Admanager.Events.cs</c>.</para>
/// </remarks>
public sealed partial class Admanager : Component, IRewardVideos
{
    private InstanceSlot<Admanager> Slot => InstanceSlot<Admanager>.Of(GameRun);

    /// <summary>The advertising service's application key: a setting of the build.</summary>
    public string AppKey { get; } = BuildSettings.AdvertAppKey;

    private IAdvertService _service = new NoAdvertService();

    // Attached from the first frame until the handler is destroyed (the live handler only).
    private Subscriptions? _rewarded;

    /// <summary>The live advert handler, or null.</summary>
    public static Admanager? LiveIn(GameRun run) => InstanceSlot<Admanager>.Of(run).Current;

    protected override void Awake()
    {
        DontDestroyOnLoad(ScreenObject);
        _service = GameRun.Adverts;
        if (!Slot.TryClaim(this))
        {
            Destroy(ScreenObject);
        }
        else
        {
            LobbyServices.Of(GameRun).Install(this);
            ListenWhileActive(_service);
            _rewarded = RewardedVideoEvents(_service);
        }
        _service.SetClientSideCallbacks(true);
        _service.Init(AppKey);
        _service.SetUserId(GameRun.Device.DeviceUniqueIdentifier);
        _service.ValidateIntegration();
    }

    protected override void Start()
    {
        if (_rewarded is null)
        {
            return;
        }
        _rewarded.Attach();
        _service.LoadInterstitial();
    }

    protected override void OnDestroy()
    {
        // The rewarded-video handlers stay for the whole run; a destroyed handler lets go of them.
        _rewarded?.Detach();
        LobbyServices.Of(GameRun).Remove(this);
        Slot.Release(this);
    }

    // The interstitial and offerwall events: attached while the live handler is active.
    private void ListenWhileActive(IAdvertService s)
    {
        Listen(() => s.InterstitialAdReady += InterstitialAdReadyEvent, () => s.InterstitialAdReady -= InterstitialAdReadyEvent);
        Listen(() => s.InterstitialAdLoadFailed += InterstitialAdLoadFailedEvent, () => s.InterstitialAdLoadFailed -= InterstitialAdLoadFailedEvent);
        Listen(() => s.InterstitialAdShowSucceeded += InterstitialAdShowSucceededEvent, () => s.InterstitialAdShowSucceeded -= InterstitialAdShowSucceededEvent);
        Listen(() => s.InterstitialAdShowFailed += InterstitialAdShowFailedEvent, () => s.InterstitialAdShowFailed -= InterstitialAdShowFailedEvent);
        Listen(() => s.InterstitialAdClicked += InterstitialAdClickedEvent, () => s.InterstitialAdClicked -= InterstitialAdClickedEvent);
        Listen(() => s.InterstitialAdOpened += InterstitialAdOpenedEvent, () => s.InterstitialAdOpened -= InterstitialAdOpenedEvent);
        Listen(() => s.InterstitialAdClosed += InterstitialAdClosedEvent, () => s.InterstitialAdClosed -= InterstitialAdClosedEvent);
        Listen(() => s.OfferwallOpened += OfferwallOpenedEvent, () => s.OfferwallOpened -= OfferwallOpenedEvent);
        Listen(() => s.OfferwallShowFailed += OfferwallShowFailedEvent, () => s.OfferwallShowFailed -= OfferwallShowFailedEvent);
        Listen(() => s.OfferwallAdCredited += OfferwallAdCreditedEvent, () => s.OfferwallAdCredited -= OfferwallAdCreditedEvent);
        Listen(() => s.OfferwallAvailable += OfferwallAvailableEvent, () => s.OfferwallAvailable -= OfferwallAvailableEvent);
    }

    private Subscriptions RewardedVideoEvents(IAdvertService s) => new Subscriptions()
        .Add(() => s.RewardedVideoAdOpened += RewardedVideoAdOpenedEvent, () => s.RewardedVideoAdOpened -= RewardedVideoAdOpenedEvent)
        .Add(() => s.RewardedVideoAdClicked += RewardedVideoAdClickedEvent, () => s.RewardedVideoAdClicked -= RewardedVideoAdClickedEvent)
        .Add(() => s.RewardedVideoAdClosed += RewardedVideoAdClosedEvent, () => s.RewardedVideoAdClosed -= RewardedVideoAdClosedEvent)
        .Add(() => s.RewardedVideoAdStarted += RewardedVideoAdStartedEvent, () => s.RewardedVideoAdStarted -= RewardedVideoAdStartedEvent)
        .Add(() => s.RewardedVideoAdEnded += RewardedVideoAdEndedEvent, () => s.RewardedVideoAdEnded -= RewardedVideoAdEndedEvent)
        .Add(() => s.RewardedVideoAdRewarded += RewardedVideoAdRewardedEvent, () => s.RewardedVideoAdRewarded -= RewardedVideoAdRewardedEvent)
        .Add(() => s.RewardedVideoAdShowFailed += RewardedVideoAdShowFailedEvent, () => s.RewardedVideoAdShowFailed -= RewardedVideoAdShowFailedEvent)
        .Add(() => s.RewardedVideoAvailabilityChanged += RewardedVideoAvailabilityChangedEvent, () => s.RewardedVideoAvailabilityChanged -= RewardedVideoAvailabilityChangedEvent);

    protected override void OnApplicationPause(bool paused)
    {
        if (Slot.IsHeldBy(this))
        {
            _service.OnApplicationPause(paused);
        }
    }

    /// <summary>Shows a user-requested rewarded video if the service has one ready; otherwise nothing is shown.</summary>
    public void ShowInterstitial()
    {
        GameRun.Log.LogDebug("Showing interstitial ad");
        if (_service.IsRewardedVideoAvailable())
        {
            _service.ShowRewardedVideo();
        }
    }

    /// <summary>Shows an interstitial if one is ready, then asks for the next.</summary>
    public void ShowAdInterstial()
    {
        if (_service.IsInterstitialReady())
        {
            _service.ShowInterstitial();
        }
        _service.LoadInterstitial();
    }

    /// <summary>Opens the service's offerwall.</summary>
    public void OfferWallAction() => _service.ShowOfferwall();
}
