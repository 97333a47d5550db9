using VideoPoker.Platform.Services.Purchasing;

namespace VideoPoker.Tests.Store;

/// <summary>
/// A purchase service the test drives: it records the start and every purchase asked for, and
/// answers only when the test says so (ready, failed, a delivery, a failure).
/// </summary>
internal sealed class ScriptedPurchaseService : IPurchaseService, IStoreController, IExtensionProvider, IRestoreExtension
{
    private readonly List<Product> _products = [];

    public IStoreListener? Listener { get; private set; }

    public PurchaseConfiguration? Configuration { get; private set; }

    /// <summary>Products asked for through <see cref="InitiatePurchase"/>, in order.</summary>
    public List<Product> Started { get; } = [];

    /// <summary>The answers the listener gave to deliveries, in order.</summary>
    public List<PurchaseProcessingResult> Answers { get; } = [];

    /// <summary>Ids the service does not list, and ids it lists as not available.</summary>
    public HashSet<string> Unlisted { get; } = [];

    public HashSet<string> Unavailable { get; } = [];

    /// <summary>Runs just after the listener answers a delivery (the moment the service would finish it).</summary>
    public Action<PurchaseProcessingResult>? OnAnswered { get; set; }

    public int Restores { get; private set; }

    public IReadOnlyList<Product> Products => _products;

    public void Initialize(IStoreListener listener, PurchaseConfiguration configuration)
    {
        Listener = listener;
        Configuration = configuration;
    }

    /// <summary>Answers the start as ready, listing the configured products.</summary>
    public void Ready()
    {
        _products.Clear();
        foreach (var (id, type) in Configuration!.Products)
        {
            if (!Unlisted.Contains(id))
            {
                _products.Add(new Product(id, "store." + id, type, !Unavailable.Contains(id)));
            }
        }
        Listener!.OnInitialized(this, this);
    }

    public Product? WithID(string id) => _products.Find(p => p.Id == id);

    public void InitiatePurchase(Product product) => Started.Add(product);

    /// <summary>Delivers the last started purchase as paid.</summary>
    public PurchaseProcessingResult CompleteLast(string transactionId = "t-1") => Deliver(Started[^1], transactionId);

    public PurchaseProcessingResult Deliver(Product product, string transactionId)
    {
        var answer = Listener!.ProcessPurchase(new PurchaseEventArgs(product, transactionId));
        Answers.Add(answer);
        OnAnswered?.Invoke(answer);
        return answer;
    }

    public void FailLast(PurchaseFailureReason reason) => Listener!.OnPurchaseFailed(Started[^1], reason);

    public IRestoreExtension? GetRestoreExtension() => this;

    public void RestoreTransactions(Action<bool> completed)
    {
        Restores++;
        completed(true);
    }
}
