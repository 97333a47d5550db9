using System.Globalization;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Services.Advertising;
using VideoPoker.Play;
using VideoPoker.Run;

namespace VideoPoker.Lobby;

// The rewards: a watched video pays 10 credits (0.1 wallet coins); the offerwall pays the
// credits it reports.
public sealed partial class Admanager
{
    /// <summary>
    /// The message of a watched video. It names what the wallet grew by in the unit the cash
    /// display shows (0.10 coins, "CASH" going up by $0.10); the CREDITS display counts bet units
    /// of the denomination, which ten credits of a coin do not always reach.
    /// </summary>
    public const string RewardMessage = "Rewarded 0.10 Coins.";

    /// <summary>The video reward in wallet coins.</summary>
    public const decimal VideoRewardCoins = 0.1m;

    /// <summary>An event text of the advertising plug-in; "REWARDAPPROVED" pays the video reward.</summary>
    public void OnAdEventReceived(string ev)
    {
        ev ??= "";
        var log = GameRun.Log;
        log.LogDebug(ev);
        if (!ev.Contains("REWARD", StringComparison.Ordinal))
        {
            return;
        }
        log.LogDebug("Advert event: " + ev);
        if (ev == "REWARDAPPROVED")
        {
            log.LogDebug("REWARDAPPROVED" + ev);
            provideRewards();
        }
    }

    private void RewardedVideoAdRewardedEvent(AdPlacement placement) => provideRewards();

    // The message follows the save: a reward the disk did not take says so instead.
    private void provideRewards()
    {
        AudioController.LiveIn(GameRun)?.UnPauseAllAudios();
        RewardGrants.Pay(GameRun, VideoRewardCoins, "Rewarded video", RewardMessage);
    }

    // Pays the whole, positive number of credits under "credits"; anything else pays nothing
    // and says why in the log.
    private void OfferwallAdCreditedEvent(IReadOnlyDictionary<string, string> values)
    {
        var log = GameRun.Log;
        if (values is null || !values.TryGetValue("credits", out var text))
        {
            log.Log("Offerwall: the credit carries no \"credits\"; nothing paid");
            return;
        }
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var credits))
        {
            log.Log($"Offerwall: credits \"{text}\" is not a whole number of credits; nothing paid");
            return;
        }
        if (credits < 1)
        {
            log.Log($"Offerwall: credits {credits} is not positive; nothing paid");
            return;
        }
        if (GameStateManager.LiveIn(GameRun) is not { } wallet)
        {
            log.LogError($"Offerwall: no wallet is live for {credits} credits; nothing paid");
            return;
        }
        if (wallet.WalletCredits > Money.MaxCredits - credits)
        {
            log.LogError($"Offerwall: {credits} credits would pass the largest balance kept; nothing paid");
            return;
        }
        RewardGrants.Pay(GameRun, credits / 100m, "Offerwall");
    }
}
