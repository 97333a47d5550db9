using VideoPoker.Platform.Services;
using VideoPoker.Platform.Services.Purchasing;
using VideoPoker.Play;

namespace VideoPoker.Lobby;

// The purchase service's callbacks: it calls them on the main thread, later than the calls
// that caused them.
public sealed partial class IAPManager : IStoreListener
{
    public void OnInitialized(IStoreController controller, IExtensionProvider extensions)
    {
        GameRun.Log.Log("IAP: Initialized successfully");
        this.Controller = controller;
        this.Extensions = extensions;
        _starting = false;
    }

    public void OnInitializeFailed(InitializationFailureReason reason)
    {
        GameRun.Log.Log("OnInitializeFailed InitializationFailureReason:" + reason);
    }

    /// <summary>
    /// Pays the purchase out and answers that it is complete once the payout is saved. A
    /// transaction already paid (delivered again) is completed without paying.
    /// </summary>
    /// <remarks>
    /// The paid transaction id is written first, so that the payout's one save carries the id,
    /// the wallet and the golden spins together: a crash after it cannot lose the purchase, and a
    /// crash before it has the service deliver the transaction again, which is then paid as new.
    /// While saves fail the answer stays pending, also for a delivery the run has already paid
    /// in memory, which is not paid again.
    /// </remarks>
    public PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var settings = GameRun.Settings;
        var id = args.PurchasedProduct.Id;
        if (PaidTransactions.Contains(settings, args.TransactionId))
        {
            PurchaseScreens.HideProcessing(GameRun);
            if (!settings.TrySave())
            {
                GameRun.Log.LogError($"IAP: transaction '{args.TransactionId}' of '{id}' is paid but not yet saved; it stays pending");
                return PurchaseProcessingResult.Pending;
            }
            GameRun.Log.Log($"IAP: transaction '{args.TransactionId}' of '{id}' was paid before; completed without paying again");
            return PurchaseProcessingResult.Complete;
        }
        if (GameStateManager.LiveIn(GameRun) is null)
        {
            // No wallet to pay into yet: the service keeps the transaction and delivers it again.
            GameRun.Log.LogError($"IAP: no wallet is live to pay '{id}'; the purchase stays pending");
            return PurchaseProcessingResult.Pending;
        }
        PaidTransactions.Add(settings, args.TransactionId);
        if (!ProvideRewards(id))
        {
            GameRun.Log.LogError($"IAP: the payout of '{id}' could not be saved; the purchase stays pending");
            return PurchaseProcessingResult.Pending;
        }
        return PurchaseProcessingResult.Complete;
    }

    public void OnPurchaseFailed(Product product, PurchaseFailureReason reason)
    {
        ArgumentNullException.ThrowIfNull(product);
        PurchaseScreens.HideProcessing(GameRun);
        GameRun.Log.Log($"OnPurchaseFailed: FAIL. Product: '{product.StoreSpecificId}', PurchaseFailureReason: {reason}");
    }

    public void OnTransactionsRestored(bool success)
    {
        GameRun.Log.LogDebug("Transactions restored " + (success ? "True" : "False"));
    }
}
