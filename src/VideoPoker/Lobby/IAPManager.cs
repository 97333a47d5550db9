using VideoPoker.Platform;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Services.Purchasing;
using VideoPoker.Platform.Statics;

namespace VideoPoker.Lobby;

/// <summary>
/// The long-lived purchase handler: registers the forty-two store products with the purchase
/// service, starts purchases and pays them out (coins through the wallet, golden spins to the
/// prize wheel), reporting to the lobby or the table screen, whichever shows.
/// </summary>
/// <remarks>
/// <para>When created it keeps its object across scenes; a second copy that a later scene brings
/// in destroys its own object and does nothing more. On its first frame it starts the purchase
/// service (<see cref="GameRun.Purchases"/>); until the service answers
/// <see cref="OnInitialized"/> every purchase only writes a log line.</para>
/// <para>The service's callbacks are in <c>IAPManager.Listener.cs</c>, the payout in
/// <c>IAPManager.Rewards.cs</c>.</para>
/// </remarks>
public sealed partial class IAPManager : Component, IStorePurchases
{
    /// <summary>What the player reads when a purchase cannot begin; nothing was charged.</summary>
    public const string StoreUnavailableMessage = LobbyServices.StoreUnavailableMessage;

    private InstanceSlot<IAPManager> Slot => InstanceSlot<IAPManager>.Of(GameRun);

    /// <summary>The ready service's controller; null until <see cref="OnInitialized"/>.</summary>
    public IStoreController? Controller { get; set; }

    /// <summary>The ready service's extensions; set together with <see cref="Controller"/>.</summary>
    public IExtensionProvider? Extensions { get; set; }

    /// <summary>The prefix of every product id: the store identifier of the build followed by ".".</summary>
    public string GameID { get; } = BuildSettings.StoreIdentifier + ".";

    /// <summary>The full product ids in index order (see <see cref="StoreProducts"/>).</summary>
    public List<string> ProductIds { get; set; } = [];

    private bool _starting;

    /// <summary>The live purchase handler, or null.</summary>
    public static IAPManager? LiveIn(GameRun run) => InstanceSlot<IAPManager>.Of(run).Current;

    protected override void Awake()
    {
        DontDestroyOnLoad(ScreenObject);
        if (!Slot.TryClaim(this))
        {
            Destroy(ScreenObject);
            return;
        }
        LobbyServices.Of(GameRun).Install(this);
    }

    protected override void Start()
    {
        if (Slot.IsHeldBy(this))
        {
            InitializePurchasing();
        }
    }

    protected override void OnDestroy()
    {
        LobbyServices.Of(GameRun).Remove(this);
        Slot.Release(this);
    }

    /// <summary>Registers the products (ten fixed packs, the thirty-one daily packs, the golden spin) and starts the service.</summary>
    public void InitializePurchasing()
    {
        if (IsInitialized() || _starting)
        {
            return;
        }
        ProductIds = [.. StoreProducts.FixedPackSuffixes.Select(s => GameID + s)];
        var configuration = new PurchaseConfiguration();
        foreach (var id in ProductIds)
        {
            configuration.AddProduct(id, ProductType.Consumable);
        }
        for (var day = 1; day <= StoreProducts.DaysInOffers; day++)
        {
            var id = GameID + StoreProducts.OfferSuffix(day);
            configuration.AddProduct(id, ProductType.Consumable);
            ProductIds.Add(id);
        }
        var spin = GameID + StoreProducts.SpinOfferSuffix;
        ProductIds.Add(spin);
        configuration.AddProduct(spin, ProductType.Consumable);
        _starting = true;
        GameRun.Purchases.Initialize(this, configuration);
    }

    private bool IsInitialized() => Controller is not null && Extensions is not null;

    /// <summary>Buys one golden spin (the product "spinoffer").</summary>
    public void PurchaseSpinSale()
    {
        var index = ProductIds.IndexOf(GameID + StoreProducts.SpinOfferSuffix);
        if (index >= 0)
        {
            PurchaseProductAtIndex(index);
        }
        else
        {
            BuyProductID(GameID + StoreProducts.SpinOfferSuffix);
        }
    }

    /// <summary>Buys the product at <paramref name="index"/> of <see cref="ProductIds"/> (0 to 41).</summary>
    public void PurchaseProductAtIndex(int index)
    {
        if (index < 0 || index >= ProductIds.Count)
        {
            GameRun.Log.LogError($"BuyProductID FAIL. No product at index {index} ({ProductIds.Count} registered).");
            EndUnstarted();
            return;
        }
        BuyProductID(ProductIds[index]);
    }

    /// <summary>Asks the service to start the purchase of <paramref name="productId"/>; the outcome comes later.</summary>
    public void BuyProductID(string productId)
    {
        var log = GameRun.Log;
        log.LogDebug("puchasing :  " + productId);
        if (!IsInitialized())
        {
            log.Log("BuyProductID FAIL. Not initialized.");
            EndUnstarted();
            return;
        }
        var product = Controller!.WithID(productId);
        if (product is null || !product.AvailableToPurchase)
        {
            log.Log("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
            EndUnstarted();
            return;
        }
        log.Log($"Purchasing product asychronously: '{product.Id}'");
        Controller.InitiatePurchase(product);
    }

    /// <summary>Asks the service to deliver earlier purchases again, where the platform can.</summary>
    public void RestorePurchases()
    {
        var log = GameRun.Log;
        if (!IsInitialized())
        {
            log.Log("RestorePurchases FAIL. Not initialized.");
            return;
        }
        var platform = GameRun.Device.OperatingSystem;
        var restore = StorePlatform.RestoresPurchases(platform) ? Extensions!.GetRestoreExtension() : null;
        if (restore is null)
        {
            log.Log("RestorePurchases FAIL. Not supported on this platform. Current = " + platform);
            return;
        }
        log.LogDebug("RestorePurchases started ...");
        restore.RestoreTransactions(OnTransactionsRestored);
    }

    // A purchase that never reached the service: the buying screen's processing screen has no
    // control of its own to close it, so it is taken down and the player told nothing was charged.
    private void EndUnstarted()
    {
        PurchaseScreens.HideProcessing(GameRun);
        PurchaseScreens.ShowAlert(GameRun, StoreUnavailableMessage);
    }
}
