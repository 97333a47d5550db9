/*
 * Stands in for an advert network in tests: requests are written to Calls as text, and the two
 * availability answers come from flags the test sets. Showing a video only records the request, so
 * a test must raise the reward event itself.
 */
using VideoPoker.Platform.Services.Advertising;

namespace VideoPoker.Tests.Store;

/// <summary>An advertising service the test drives: it records the calls made to it and raises events when told.</summary>
internal sealed class ScriptedAdvertService : AdvertServiceBase
{
    /// <summary>
    /// Arguments are part of the entry, as in "OnApplicationPause True", so an assertion must match
    /// the whole text.
    /// </summary>
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Starts false, so no video is offered until a test sets it.
    /// </summary>
    public bool VideoAvailable { get; set; }

    public bool InterstitialReady { get; set; }

    public override void SetClientSideCallbacks(bool enabled) => Calls.Add($"SetClientSideCallbacks {enabled}");

    public override void Init(string appKey) => Calls.Add($"Init {appKey}");

    public override void SetUserId(string userId) => Calls.Add($"SetUserId {userId}");

    public override void ValidateIntegration() => Calls.Add("ValidateIntegration");

    public override void LoadInterstitial() => Calls.Add("LoadInterstitial");

    public override bool IsInterstitialReady() => InterstitialReady;

    public override void ShowInterstitial() => Calls.Add("ShowInterstitial");

    public override bool IsRewardedVideoAvailable() => VideoAvailable;

    public override void ShowRewardedVideo() => Calls.Add("ShowRewardedVideo");

    public override void ShowOfferwall() => Calls.Add("ShowOfferwall");

    public override void OnApplicationPause(bool paused) => Calls.Add($"OnApplicationPause {paused}");
}
