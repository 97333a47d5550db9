namespace VideoPoker.Lobby;

/// <summary>The videos the lobby's video buttons ask for; the advert handler answers them.</summary>
public interface IRewardVideos
{
    /// <summary>Shows a user-requested rewarded video.</summary>
    void ShowInterstitial();
}
