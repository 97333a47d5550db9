namespace VideoPoker.Platform.Services.Purchasing;

/// <summary>What the purchase service calls back on the game, always on the main thread, between frames' work.</summary>
public interface IStoreListener
{
    /// <summary>The service is ready: products can be looked up and bought through <paramref name="controller"/>.</summary>
    void OnInitialized(IStoreController controller, IExtensionProvider extensions);

    /// <summary>The service could not start; it stays unavailable for this run.</summary>
    void OnInitializeFailed(InitializationFailureReason reason);

    /// <summary>
    /// A paid purchase. The game pays out and answers <see cref="PurchaseProcessingResult.Complete"/>
    /// once the payout is kept, or <see cref="PurchaseProcessingResult.Pending"/> to have it delivered again.
    /// </summary>
    PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs args);

    /// <summary>A started purchase failed or was cancelled; nothing was charged.</summary>
    void OnPurchaseFailed(Product product, PurchaseFailureReason reason);
}
