using System.Globalization;
using VideoPoker.Art;
using VideoPoker.Platform;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Services.Purchasing;

namespace VideoPoker.Sandbox;

/// <summary>
/// The desktop's purchase service: a local sandbox that behaves as a store does from the game's
/// side and never charges anything. Every answer comes later, in the frame loop; a purchase opens
/// the sandbox's own confirmation screen, marked <see cref="SandboxHost.SandboxLabel"/>, where the
/// player buys, declines the payment or cancels.
/// </summary>
/// <remarks>
/// A purchase is written down as unfinished (in the settings, under <see cref="UnfinishedKey"/>,
/// saved) before it is delivered and struck off when the game answers it complete, as a store
/// keeps unfinished transactions on its side: one the game answers pending, or that a crash
/// interrupted, is delivered again, with the same transaction id, when the service is next
/// started or asked to restore.
/// </remarks>
public sealed class SandboxPurchaseService : IPurchaseService, IStoreController, IExtensionProvider, IRestoreExtension
{
    /// <summary>Where the sandbox says what it does (the host gives the run's log).</summary>
    public IDiagnosticLog Log { get; init; } = NullDiagnosticLog.Instance;

    /// <summary>
    /// The engine whose frame loop carries the sandbox's answers and whose screen shows its
    /// screens: the host sets it once the engine playing the run is made, before any scene.
    /// </summary>
    public Engine? Engine { get; set; }

    private SandboxHost Host => SandboxHost.Ensure(Engine ?? throw new InvalidOperationException("The sandbox store answers in the frame loop: give it the engine first."));

    /// <summary>Where unfinished transactions are kept between runs: the run's settings (the host gives them).</summary>
    public ISettingsStore Settings
    {
        get => _settings ?? Engine?.GameRun.Settings ?? new MemorySettingsStore();
        init => _settings = value;
    }

    private readonly ISettingsStore? _settings;

    /// <summary>Seconds before the service answers a start, a purchase choice or a restore.</summary>
    public const float AnswerDelay = 0.3f;

    /// <summary>The settings key of the unfinished transactions: "product id|transaction id" a line.</summary>
    public const string UnfinishedKey = "SandboxStore.Unfinished";

    private readonly List<Product> _products = [];
    private readonly List<PurchaseEventArgs> _unfinished = [];
    private IStoreListener? _listener;
    private SandboxScreen? _dialog;
    private int _transactions;

    /// <summary>Ids the sandbox lists but will not sell.</summary>
    public ISet<string> UnavailableProducts { get; } = new HashSet<string>(StringComparer.Ordinal);

    /// <summary>When true the start is refused, as on a device with purchases turned off.</summary>
    public bool RefuseStart { get; set; }

    public IReadOnlyList<Product> Products => _products;

    /// <summary>Transactions delivered and answered pending, waiting to be delivered again.</summary>
    public int UnfinishedCount => _unfinished.Count;

    public void Initialize(IStoreListener listener, PurchaseConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(listener);
        ArgumentNullException.ThrowIfNull(configuration);
        _listener = listener;
        Host.After(AnswerDelay, () =>
        {
            if (RefuseStart)
            {
                Log.Log("Sandbox store: start refused");
                listener.OnInitializeFailed(InitializationFailureReason.PurchasingUnavailable);
                return;
            }
            _products.Clear();
            foreach (var (id, type) in configuration.Products)
            {
                _products.Add(new Product(id, id, type, !UnavailableProducts.Contains(id)));
            }
            LoadUnfinished();
            Log.Log($"Sandbox store: ready with {_products.Count} products");
            listener.OnInitialized(this, this);
            DeliverUnfinished();
        });
    }

    public Product? WithID(string id) => _products.Find(p => string.Equals(p.Id, id, StringComparison.Ordinal));

    public void InitiatePurchase(Product product)
    {
        ArgumentNullException.ThrowIfNull(product);
        var host = Host;
        if (_dialog is { IsOpen: true })
        {
            host.After(AnswerDelay, () => _listener?.OnPurchaseFailed(product, PurchaseFailureReason.ExistingPurchasePending));
            return;
        }
        if (WithID(product.Id) is not { AvailableToPurchase: true })
        {
            host.After(AnswerDelay, () => _listener?.OnPurchaseFailed(product, PurchaseFailureReason.ProductUnavailable));
            return;
        }
        var dialog = host.OpenScreen(
            "SandboxPurchase",
            "CONFIRM PURCHASE",
            PurchaseQuestion(product.Id));
        dialog.AddButton("SandboxBuy", "BUY", ButtonColor.Green, () => host.After(AnswerDelay, () => Deliver(product)));
        dialog.AddButton("SandboxDecline", "DECLINE PAYMENT", ButtonColor.Red, () =>
            host.After(AnswerDelay, () => _listener?.OnPurchaseFailed(product, PurchaseFailureReason.PaymentDeclined)));
        dialog.AddButton("SandboxCancel", "CANCEL", ButtonColor.Gray, () =>
            host.After(AnswerDelay, () => _listener?.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled)));
        _dialog = dialog;
    }

    /// <summary>The question of the purchase screen: the pack by its name and price, never the raw product id.</summary>
    public static string PurchaseQuestion(string productId) =>
        SandboxCatalog.Find(productId) is { } listing
            ? $"Buy {listing.Title} for {listing.PriceText}?\nThis is a test store: nothing is charged."
            : "Buy this item?\nThis is a test store: nothing is charged.";

    public IRestoreExtension? GetRestoreExtension() => this;

    public void RestoreTransactions(Action<bool> completed)
    {
        ArgumentNullException.ThrowIfNull(completed);
        Host.After(AnswerDelay, () =>
        {
            DeliverUnfinished();
            completed(true);
        });
    }

    private void Deliver(Product product)
    {
        _transactions++;
        var id = "sandbox-" + _transactions.ToString(CultureInfo.InvariantCulture) + "-" + Guid.NewGuid().ToString("N")[..8];
        Deliver(new PurchaseEventArgs(product, id));
    }

    private void Deliver(PurchaseEventArgs args)
    {
        if (_listener is null)
        {
            return;
        }
        if (!_unfinished.Contains(args))
        {
            _unfinished.Add(args);
            SaveUnfinished();
        }
        var answer = _listener.ProcessPurchase(args);
        if (answer == PurchaseProcessingResult.Pending)
        {
            Log.Log($"Sandbox store: transaction {args.TransactionId} left pending");
            return;
        }
        _unfinished.Remove(args);
        SaveUnfinished();
    }

    private void SaveUnfinished()
    {
        var settings = Settings;
        if (_unfinished.Count == 0)
        {
            settings.DeleteKey(UnfinishedKey);
        }
        else
        {
            settings.SetString(UnfinishedKey, string.Join('\n', _unfinished.Select(a => a.PurchasedProduct.Id + "|" + a.TransactionId)));
        }
        settings.Save();
    }

    // Transactions an earlier run left unfinished, for products this start lists.
    private void LoadUnfinished()
    {
        foreach (var line in Settings.GetString(UnfinishedKey, "").Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var bar = line.IndexOf('|', StringComparison.Ordinal);
            var product = bar > 0 ? WithID(line[..bar]) : null;
            var transaction = bar > 0 ? line[(bar + 1)..] : "";
            if (product is null || transaction.Length == 0)
            {
                Log.Log($"Sandbox store: unfinished transaction \"{line}\" names no listed product; dropped");
                continue;
            }
            var args = new PurchaseEventArgs(product, transaction);
            if (!_unfinished.Contains(args))
            {
                _unfinished.Add(args);
            }
        }
    }

    private void DeliverUnfinished()
    {
        foreach (var args in _unfinished.ToList())
        {
            Deliver(args);
        }
    }
}
