using System.Globalization;
using VideoPoker.Art;
using VideoPoker.Platform;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Services.Advertising;

namespace VideoPoker.Sandbox;

/// <summary>
/// The desktop's advertising service: a local sandbox whose "adverts" are its own screens,
/// marked <see cref="SandboxHost.SandboxLabel"/>. A rewarded video is a countdown that pays when
/// it runs to the end and pays nothing when closed early; an interstitial is a screen to close;
/// the offerwall offers one credit of <see cref="OfferwallCredits"/>. Events come in the frame loop.
/// </summary>
public sealed class SandboxAdvertService : AdvertServiceBase
{
    /// <summary>Where the sandbox says what it does (the host gives the run's log).</summary>
    public IDiagnosticLog Log { get; init; } = NullDiagnosticLog.Instance;

    /// <summary>
    /// The engine whose frame loop carries the sandbox's answers and whose screen shows its
    /// screens: the host sets it once the engine playing the run is made, before any scene.
    /// </summary>
    public Engine? Engine { get; set; }

    private SandboxHost Host => SandboxHost.Ensure(Engine ?? throw new InvalidOperationException("The sandbox adverts answers in the frame loop: give it the engine first."));

    /// <summary>Seconds of a sandbox rewarded video.</summary>
    public const int VideoSeconds = 5;

    /// <summary>Seconds before a requested interstitial is ready.</summary>
    public const float LoadDelay = 0.5f;

    public const int OfferwallCredits = 250;

    private static readonly AdPlacement s_placement = new("DefaultRewardedVideo", "Credits", 10);

    private bool _videosAvailable = true;
    /// <summary>
    /// Set when a requested load completes and spent by the next successful show, so each
    /// interstitial needs its own load.
    /// </summary>
    private bool _interstitialReady;
    private bool _initialised;
    /// <summary>
    /// Running sum of the offers completed on this instance; it is held in memory only.
    /// </summary>
    private int _offerwallTotal;
    /// <summary>
    /// Last screen opened, which may already be closed; nothing resets it to null, so read it
    /// through Showing, which checks that it is still open.
    /// </summary>
    private SandboxScreen? _showing;

    /// <summary>Whether rewarded videos can be shown (off: the service reports none available).</summary>
    public bool VideosAvailable
    {
        get => _videosAvailable;
        set
        {
            if (_videosAvailable == value)
            {
                return;
            }
            _videosAvailable = value;
            if (_initialised)
            {
                Host.After(0f, () => RaiseRewardedVideoAvailabilityChanged(value));
            }
        }
    }

    /// <summary>The screen showing now (video, interstitial or offerwall), or null.</summary>
    public SandboxScreen? Showing => _showing is { IsOpen: true } ? _showing : null;

    public override void SetClientSideCallbacks(bool enabled) => Log.LogDebug($"Sandbox adverts: client-side callbacks {(enabled ? "on" : "off")}");

    public override void Init(string appKey)
    {
        Log.LogDebug($"Sandbox adverts: started with application key {appKey}");
        _initialised = true;
        Host.After(0f, () =>
        {
            RaiseRewardedVideoAvailabilityChanged(_videosAvailable);
            RaiseOfferwallAvailable(true);
        });
    }

    public override void SetUserId(string userId) => Log.LogDebug($"Sandbox adverts: user {userId}");

    public override void ValidateIntegration() => Log.LogDebug("Sandbox adverts: integration is the local sandbox");

    public override void LoadInterstitial()
    {
        if (_interstitialReady)
        {
            return;
        }
        Host.After(LoadDelay, () =>
        {
            _interstitialReady = true;
            RaiseInterstitialAdReady();
        });
    }

    /// <summary>
    /// A loaded interstitial stays loaded while another advert is on screen, but reads as not ready
    /// until that screen closes.
    /// </summary>
    public override bool IsInterstitialReady() => _interstitialReady && Showing is null;

    public override void ShowInterstitial()
    {
        var host = Host;
        if (!IsInterstitialReady())
        {
            host.After(0f, () => RaiseInterstitialAdShowFailed(new AdError(509, "No interstitial is ready")));
            return;
        }
        _interstitialReady = false;
        var screen = host.OpenScreen("SandboxInterstitial", "INTERSTITIAL ADVERT", "A full-screen advert would show here.");
        screen.AddButton("SandboxInterstitialClose", "CLOSE", ButtonColor.Gray, () => host.After(0f, RaiseInterstitialAdClosed));
        _showing = screen;
        host.After(0f, () =>
        {
            RaiseInterstitialAdOpened();
            RaiseInterstitialAdShowSucceeded();
        });
    }

    public override bool IsRewardedVideoAvailable() => _videosAvailable && Showing is null;

    public override void ShowRewardedVideo()
    {
        var host = Host;
        if (!IsRewardedVideoAvailable())
        {
            host.After(0f, () => RaiseRewardedVideoAdShowFailed(new AdError(509, "No video is available")));
            return;
        }
        var screen = host.OpenScreen("SandboxVideo", "REWARDED VIDEO", Countdown(VideoSeconds));
        var finished = false;
        screen.AddButton("SandboxVideoClose", "CLOSE", ButtonColor.Gray, () =>
        {
            if (!finished)
            {
                Log.Log("Sandbox adverts: video closed early; no reward");
                host.After(0f, RaiseRewardedVideoAdClosed);
            }
        });
        _showing = screen;
        host.After(0f, () =>
        {
            RaiseRewardedVideoAdOpened();
            RaiseRewardedVideoAdStarted();
        });
        for (var left = VideoSeconds - 1; left >= 0; left--)
        {
            var remaining = left;
            host.After(VideoSeconds - left, () =>
            {
                if (!screen.IsOpen)
                {
                    return;
                }
                if (remaining > 0)
                {
                    screen.Message.Value = Countdown(remaining);
                    return;
                }
                finished = true;
                screen.Close();
                RaiseRewardedVideoAdEnded();
                RaiseRewardedVideoAdRewarded(s_placement);
                RaiseRewardedVideoAdClosed();
            });
        }
    }

    public override void ShowOfferwall()
    {
        var host = Host;
        if (Showing is not null)
        {
            host.After(0f, () => RaiseOfferwallShowFailed(new AdError(509, "Another advert is showing")));
            return;
        }
        var screen = host.OpenScreen(
            "SandboxOfferwall",
            "OFFERWALL",
            $"Complete the sandbox offer for {OfferwallCredits} credits.");
        screen.AddButton("SandboxOfferComplete", "COMPLETE OFFER", ButtonColor.Green, () => host.After(0f, () =>
        {
            _offerwallTotal += OfferwallCredits;
            RaiseOfferwallAdCredited(new Dictionary<string, string>
            {
                ["credits"] = OfferwallCredits.ToString(CultureInfo.InvariantCulture),
                ["totalCredits"] = _offerwallTotal.ToString(CultureInfo.InvariantCulture),
            });
        }));
        screen.AddButton("SandboxOfferwallClose", "CLOSE", ButtonColor.Gray, static () => { });
        _showing = screen;
        host.After(0f, RaiseOfferwallOpened);
    }

    public override void OnApplicationPause(bool paused) => Log.LogDebug($"Sandbox adverts: application {(paused ? "paused" : "resumed")}");

    private static string Countdown(int seconds) =>
        $"The video ends in {seconds.ToString(CultureInfo.InvariantCulture)} s.\nClose it early and it pays nothing.";
}
