namespace VideoPoker.Platform.Services.Purchasing;

/// <summary>The ready purchase service: its product catalogue and purchases.</summary>
public interface IStoreController
{
    /// <summary>The products the service lists, in registration order.</summary>
    IReadOnlyList<Product> Products { get; }

    /// <summary>The listed product with this id (compared exactly), or null.</summary>
    Product? WithID(string id);

    /// <summary>
    /// Starts the purchase of <paramref name="product"/>. The answer comes later through
    /// <see cref="IStoreListener.ProcessPurchase"/> or <see cref="IStoreListener.OnPurchaseFailed"/>.
    /// </summary>
    void InitiatePurchase(Product product);
}
