using VideoPoker.Platform;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Services.Advertising;

namespace VideoPoker.Lobby;

/// <summary>
/// The long-lived advert handler: starts the advertising service, shows rewarded videos,
/// interstitials and the offerwall when asked, and turns the service's rewards into coins.
/// </summary>
/// <remarks>
/// <para>When created it keeps its object across scenes and starts the service
/// (<see cref="GameServices.Adverts"/>) with the build's application key; a second copy that a
/// later scene brings in starts the service once more and then destroys its own object. On its
/// first frame the live handler attaches to the eight rewarded-video events and loads an
/// interstitial; while active it is attached to the seven interstitial and four offerwall
/// events.</para>
/// <para>The rewards are in <c>Admanager.Rewards.cs</c>, the handlers that only listen in
/// <c>Admanager.Events.cs</c>.</para>
/// </remarks>
public sealed partial class Admanager : Component, IRewardVideos
{
    private static Admanager? s_instance;

    /// <summary>The advertising service's application key: a setting of the build.</summary>
    public readonly string appKey = BuildSettings.AdvertAppKey;

    private IAdvertService _service = GameServices.Adverts;
    private bool _rewardedAttached;
    private bool _othersAttached;

    /// <summary>The live advert handler, or null.</summary>
    public static Admanager? Instance => IsLive(s_instance) ? s_instance : null;

    protected override void Awake()
    {
        DontDestroyOnLoad(ScreenObject);
        var live = Instance;
        if (live is not null && !ReferenceEquals(live, this))
        {
            Destroy(ScreenObject);
        }
        else
        {
            s_instance = this;
            LobbyServices.Install(this);
        }
        _service = GameServices.Adverts;
        _service.SetClientSideCallbacks(true);
        _service.Init(appKey);
        _service.SetUserId(GameServices.Device.DeviceUniqueIdentifier);
        _service.ValidateIntegration();
    }

    protected override void OnEnable()
    {
        if (!ReferenceEquals(s_instance, this) || _othersAttached)
        {
            return;
        }
        _othersAttached = true;
        _service.InterstitialAdReady += InterstitialAdReadyEvent;
        _service.InterstitialAdLoadFailed += InterstitialAdLoadFailedEvent;
        _service.InterstitialAdShowSucceeded += InterstitialAdShowSucceededEvent;
        _service.InterstitialAdShowFailed += InterstitialAdShowFailedEvent;
        _service.InterstitialAdClicked += InterstitialAdClickedEvent;
        _service.InterstitialAdOpened += InterstitialAdOpenedEvent;
        _service.InterstitialAdClosed += InterstitialAdClosedEvent;
        _service.OfferwallOpened += OfferwallOpenedEvent;
        _service.OfferwallShowFailed += OfferwallShowFailedEvent;
        _service.OfferwallAdCredited += OfferwallAdCreditedEvent;
        _service.OfferwallAvailable += OfferwallAvailableEvent;
    }

    protected override void Start()
    {
        if (!ReferenceEquals(s_instance, this))
        {
            return;
        }
        _rewardedAttached = true;
        _service.RewardedVideoAdOpened += RewardedVideoAdOpenedEvent;
        _service.RewardedVideoAdClicked += RewardedVideoAdClickedEvent;
        _service.RewardedVideoAdClosed += RewardedVideoAdClosedEvent;
        _service.RewardedVideoAdStarted += RewardedVideoAdStartedEvent;
        _service.RewardedVideoAdEnded += RewardedVideoAdEndedEvent;
        _service.RewardedVideoAdRewarded += RewardedVideoAdRewardedEvent;
        _service.RewardedVideoAdShowFailed += RewardedVideoAdShowFailedEvent;
        _service.RewardedVideoAvailabilityChanged += RewardedVideoAvailabilityChangedEvent;
        _service.LoadInterstitial();
    }

    protected override void OnDisable()
    {
        if (!_othersAttached)
        {
            return;
        }
        _othersAttached = false;
        _service.InterstitialAdReady -= InterstitialAdReadyEvent;
        _service.InterstitialAdLoadFailed -= InterstitialAdLoadFailedEvent;
        _service.InterstitialAdShowSucceeded -= InterstitialAdShowSucceededEvent;
        _service.InterstitialAdShowFailed -= InterstitialAdShowFailedEvent;
        _service.InterstitialAdClicked -= InterstitialAdClickedEvent;
        _service.InterstitialAdOpened -= InterstitialAdOpenedEvent;
        _service.InterstitialAdClosed -= InterstitialAdClosedEvent;
        _service.OfferwallOpened -= OfferwallOpenedEvent;
        _service.OfferwallShowFailed -= OfferwallShowFailedEvent;
        _service.OfferwallAdCredited -= OfferwallAdCreditedEvent;
        _service.OfferwallAvailable -= OfferwallAvailableEvent;
    }

    protected override void OnDestroy()
    {
        // The rewarded-video handlers stay for the whole run; a destroyed handler lets go of them.
        if (_rewardedAttached)
        {
            _rewardedAttached = false;
            _service.RewardedVideoAdOpened -= RewardedVideoAdOpenedEvent;
            _service.RewardedVideoAdClicked -= RewardedVideoAdClickedEvent;
            _service.RewardedVideoAdClosed -= RewardedVideoAdClosedEvent;
            _service.RewardedVideoAdStarted -= RewardedVideoAdStartedEvent;
            _service.RewardedVideoAdEnded -= RewardedVideoAdEndedEvent;
            _service.RewardedVideoAdRewarded -= RewardedVideoAdRewardedEvent;
            _service.RewardedVideoAdShowFailed -= RewardedVideoAdShowFailedEvent;
            _service.RewardedVideoAvailabilityChanged -= RewardedVideoAvailabilityChangedEvent;
        }
        LobbyServices.Remove(this);
        if (ReferenceEquals(s_instance, this))
        {
            s_instance = null;
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (ReferenceEquals(s_instance, this))
        {
            _service.OnApplicationPause(paused);
        }
    }

    /// <summary>Shows a user-requested rewarded video if the service has one ready; otherwise nothing is shown.</summary>
    public void ShowInterstitial()
    {
        GameServices.Log.Log("Showing interstitial ad");
        if (_service.IsRewardedVideoAvailable())
        {
            _service.ShowRewardedVideo();
        }
    }

    /// <summary>Shows an interstitial if one is ready, then asks for the next.</summary>
    public void showAdInterstial()
    {
        if (_service.IsInterstitialReady())
        {
            _service.ShowInterstitial();
        }
        _service.LoadInterstitial();
    }

    /// <summary>Opens the service's offerwall.</summary>
    public void OfferWallAction() => _service.ShowOfferwall();

    /// <summary>Forgets the live handler. For tests, which share this static.</summary>
    internal static void ResetForTests() => s_instance = null;
}
