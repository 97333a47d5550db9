using VideoPoker.Platform.Services;
using VideoPoker.Platform.Statics;
using VideoPoker.Run;

namespace VideoPoker.Lobby;

/// <summary>
/// Where the lobby and its rewards find the store and the advert handler. The long-lived store
/// and advert objects install themselves here; until then a stand-in answers every request at
/// once as not available: a log line, the processing screen hidden, a message to the player,
/// nothing charged and nothing granted.
/// </summary>
public static class LobbyServices
{
    /// <summary>The player-facing message of a purchase that cannot be made.</summary>
    public const string StoreUnavailableMessage = "The store is not available right now. Nothing was charged.";

    /// <summary>The player-facing message of a video that cannot be shown.</summary>
    public const string VideoUnavailableMessage = "No video is available right now.";

    private static readonly Unavailable s_unavailable = new();

    static LobbyServices() => StaticSlots.Register(Reset);

    public static IStorePurchases Purchases { get; set; } = s_unavailable;

    public static IRewardVideos Videos { get; set; } = s_unavailable;

    /// <summary>
    /// Ends a purchase: hides the processing screen of the screen showing (the lobby if the lobby
    /// link is present, the table screen otherwise) and, when given, shows <paramref name="message"/>.
    /// </summary>
    public static void EndPurchase(string? message = null)
    {
        if (Timer.CurrentLobby is LobbyManager lobby)
        {
            lobby.HideProcessing();
            if (message is not null)
            {
                lobby.ShowAlert(message);
            }
            return;
        }
        if (TableScreenLink.Live is { } table)
        {
            table.HideProcessing();
            if (message is not null)
            {
                table.ShowAlert(message);
            }
        }
    }

    /// <summary>
    /// Makes <paramref name="purchases"/> answer the lobby's purchases, in place of the stand-in
    /// (or of a store whose object is gone); a live store installed before stays.
    /// </summary>
    public static void Install(IStorePurchases purchases)
    {
        ArgumentNullException.ThrowIfNull(purchases);
        if (ReferenceEquals(Purchases, s_unavailable) || IsGone(Purchases))
        {
            Purchases = purchases;
        }
    }

    /// <summary>As <see cref="Install(IStorePurchases)"/>, for the videos.</summary>
    public static void Install(IRewardVideos videos)
    {
        ArgumentNullException.ThrowIfNull(videos);
        if (ReferenceEquals(Videos, s_unavailable) || IsGone(Videos))
        {
            Videos = videos;
        }
    }

    /// <summary>Puts the stand-in back if <paramref name="purchases"/> is the one installed.</summary>
    public static void Remove(IStorePurchases purchases)
    {
        if (ReferenceEquals(Purchases, purchases))
        {
            Purchases = s_unavailable;
        }
    }

    /// <summary>Puts the stand-in back if <paramref name="videos"/> is the one installed.</summary>
    public static void Remove(IRewardVideos videos)
    {
        if (ReferenceEquals(Videos, videos))
        {
            Videos = s_unavailable;
        }
    }

    private static bool IsGone(object service) => service is Platform.Component c && !Platform.Component.IsLive(c);

    private static void Reset()
    {
        Purchases = s_unavailable;
        Videos = s_unavailable;
    }

    private sealed class Unavailable : IStorePurchases, IRewardVideos
    {
        public void PurchaseProductAtIndex(int index)
        {
            (VideoPoker.Platform.Engine.Current?.GameRun.Log ?? NullDiagnosticLog.Instance).Log($"Store: product {index} cannot be bought, the store is not available");
            EndPurchase(StoreUnavailableMessage);
        }

        public void PurchaseSpinSale()
        {
            (VideoPoker.Platform.Engine.Current?.GameRun.Log ?? NullDiagnosticLog.Instance).Log("Store: golden spins cannot be bought, the store is not available");
            EndPurchase(StoreUnavailableMessage);
        }

        public void ShowInterstitial()
        {
            (VideoPoker.Platform.Engine.Current?.GameRun.Log ?? NullDiagnosticLog.Instance).Log("Adverts: no video is available");
            if (Timer.CurrentLobby is LobbyManager lobby)
            {
                lobby.ShowAlert(VideoUnavailableMessage);
            }
        }
    }
}
