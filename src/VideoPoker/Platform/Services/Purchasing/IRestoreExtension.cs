namespace VideoPoker.Platform.Services.Purchasing;

/// <summary>Restores earlier purchases; restored transactions arrive through <see cref="IStoreListener.ProcessPurchase"/>.</summary>
public interface IRestoreExtension
{
    /// <summary>Asks the store to deliver earlier transactions again; <paramref name="completed"/> receives whether it worked.</summary>
    void RestoreTransactions(Action<bool> completed);
}
