using VideoPoker.Platform;
using VideoPoker.Run;

namespace VideoPoker.Lobby;

/// <summary>
/// Where the lobby and its rewards find the store and the advert handler. The long-lived store
/// and advert objects install themselves here; until then a stand-in answers every request at
/// once as not available: a log line, the processing screen hidden, a message to the player,
/// nothing charged and nothing granted. One per run (<see cref="Of"/>).
/// </summary>
public sealed class LobbyServices
{
    /// <summary>The player-facing message of a purchase that cannot be made.</summary>
    public const string StoreUnavailableMessage = "The store is not available right now. Nothing was charged.";

    /// <summary>The player-facing message of a video that cannot be shown.</summary>
    public const string VideoUnavailableMessage = "No video is available right now.";

    private readonly GameRun _run;
    private readonly Unavailable _unavailable;

    private LobbyServices(GameRun run)
    {
        _run = run;
        _unavailable = new Unavailable(this);
        Purchases = _unavailable;
        Videos = _unavailable;
    }

    /// <summary>The lobby's services of <paramref name="run"/>.</summary>
    public static LobbyServices Of(GameRun run)
    {
        ArgumentNullException.ThrowIfNull(run);
        return run.Part(static r => new LobbyServices(r));
    }

    public IStorePurchases Purchases { get; set; }

    public IRewardVideos Videos { get; set; }

    /// <summary>
    /// Ends a purchase: hides the processing screen of the screen showing (the lobby if the lobby
    /// link is present, the table screen otherwise) and, when given, shows <paramref name="message"/>.
    /// </summary>
    public void EndPurchase(string? message = null)
    {
        if (Timer.LobbyIn(_run) is LobbyManager lobby)
        {
            lobby.HideProcessing();
            if (message is not null)
            {
                lobby.ShowAlert(message);
            }
            return;
        }
        if (TableScreenLink.Of(_run).Live is { } table)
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
    public void Install(IStorePurchases purchases)
    {
        ArgumentNullException.ThrowIfNull(purchases);
        if (ReferenceEquals(Purchases, _unavailable) || IsGone(Purchases))
        {
            Purchases = purchases;
        }
    }

    /// <summary>As <see cref="Install(IStorePurchases)"/>, for the videos.</summary>
    public void Install(IRewardVideos videos)
    {
        ArgumentNullException.ThrowIfNull(videos);
        if (ReferenceEquals(Videos, _unavailable) || IsGone(Videos))
        {
            Videos = videos;
        }
    }

    /// <summary>Puts the stand-in back if <paramref name="purchases"/> is the one installed.</summary>
    public void Remove(IStorePurchases purchases)
    {
        if (ReferenceEquals(Purchases, purchases))
        {
            Purchases = _unavailable;
        }
    }

    /// <summary>Puts the stand-in back if <paramref name="videos"/> is the one installed.</summary>
    public void Remove(IRewardVideos videos)
    {
        if (ReferenceEquals(Videos, videos))
        {
            Videos = _unavailable;
        }
    }

    private static bool IsGone(object service) => service is Platform.Component c && !Platform.Component.IsLive(c);

    private sealed class Unavailable(LobbyServices services) : IStorePurchases, IRewardVideos
    {
        public void PurchaseProductAtIndex(int index)
        {
            services._run.Log.Log($"Store: product {index} cannot be bought, the store is not available");
            services.EndPurchase(StoreUnavailableMessage);
        }

        public void PurchaseSpinSale()
        {
            services._run.Log.Log("Store: golden spins cannot be bought, the store is not available");
            services.EndPurchase(StoreUnavailableMessage);
        }

        public void ShowInterstitial()
        {
            services._run.Log.Log("Adverts: no video is available");
            if (Timer.LobbyIn(services._run) is LobbyManager lobby)
            {
                lobby.ShowAlert(VideoUnavailableMessage);
            }
        }
    }
}
