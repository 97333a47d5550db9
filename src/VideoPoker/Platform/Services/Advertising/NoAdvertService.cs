namespace VideoPoker.Platform.Services.Advertising;

/// <summary>The service of a host that has none: nothing is ever ready, nothing is shown, no event is raised.</summary>
public sealed class NoAdvertService : AdvertServiceBase
{
    public override void SetClientSideCallbacks(bool enabled)
    {
    }

    public override void Init(string appKey)
    {
    }

    public override void SetUserId(string userId)
    {
    }

    public override void ValidateIntegration()
    {
    }

    public override void LoadInterstitial()
    {
    }

    public override bool IsInterstitialReady() => false;

    public override void ShowInterstitial()
    {
    }

    public override bool IsRewardedVideoAvailable() => false;

    public override void ShowRewardedVideo()
    {
    }

    public override void ShowOfferwall()
    {
    }

    public override void OnApplicationPause(bool paused)
    {
    }
}
