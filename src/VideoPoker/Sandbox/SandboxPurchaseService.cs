using System.Globalization;
using VideoPoker.Art;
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
/// A delivered purchase that the game answers as pending is kept and delivered again when the
/// service is next started or asked to restore, as a store does with unfinished transactions.
/// </remarks>
public sealed class SandboxPurchaseService : IPurchaseService, IStoreController, IExtensionProvider, IRestoreExtension
{
    /// <summary>Seconds before the service answers a start, a purchase choice or a restore.</summary>
    public const float AnswerDelay = 0.3f;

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
        SandboxHost.Ensure().After(AnswerDelay, () =>
        {
            if (RefuseStart)
            {
                GameServices.Log.Log("Sandbox store: start refused");
                listener.OnInitializeFailed(InitializationFailureReason.PurchasingUnavailable);
                return;
            }
            _products.Clear();
            foreach (var (id, type) in configuration.Products)
            {
                _products.Add(new Product(id, id, type, !UnavailableProducts.Contains(id)));
            }
            GameServices.Log.Log($"Sandbox store: ready with {_products.Count} products");
            listener.OnInitialized(this, this);
            DeliverUnfinished();
        });
    }

    public Product? WithID(string id) => _products.Find(p => string.Equals(p.Id, id, StringComparison.Ordinal));

    public void InitiatePurchase(Product product)
    {
        ArgumentNullException.ThrowIfNull(product);
        var host = SandboxHost.Ensure();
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
            $"Buy \"{product.Id}\"?\nThis is a test store: nothing is charged.");
        dialog.AddButton("SandboxBuy", "BUY", ButtonColor.Green, () => host.After(AnswerDelay, () => Deliver(product)));
        dialog.AddButton("SandboxDecline", "DECLINE PAYMENT", ButtonColor.Red, () =>
            host.After(AnswerDelay, () => _listener?.OnPurchaseFailed(product, PurchaseFailureReason.PaymentDeclined)));
        dialog.AddButton("SandboxCancel", "CANCEL", ButtonColor.Gray, () =>
            host.After(AnswerDelay, () => _listener?.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled)));
        _dialog = dialog;
    }

    public IRestoreExtension? GetRestoreExtension() => this;

    public void RestoreTransactions(Action<bool> completed)
    {
        ArgumentNullException.ThrowIfNull(completed);
        SandboxHost.Ensure().After(AnswerDelay, () =>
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
        var answer = _listener.ProcessPurchase(args);
        _unfinished.Remove(args);
        if (answer == PurchaseProcessingResult.Pending)
        {
            _unfinished.Add(args);
            GameServices.Log.Log($"Sandbox store: transaction {args.TransactionId} left pending");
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
