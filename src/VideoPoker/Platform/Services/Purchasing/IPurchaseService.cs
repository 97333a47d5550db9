namespace VideoPoker.Platform.Services.Purchasing;

/// <summary>
/// The platform's in-app purchase service, reached through <see cref="GameRun.Purchases"/>.
/// </summary>
/// <remarks>
/// Every answer comes later, on the main thread, through the listener given to
/// <see cref="Initialize"/>: never from inside the call that asked for it.
/// </remarks>
public interface IPurchaseService
{
    /// <summary>
    /// Starts the service with the products of <paramref name="configuration"/>; the answer is
    /// <see cref="IStoreListener.OnInitialized"/> or <see cref="IStoreListener.OnInitializeFailed"/>.
    /// </summary>
    void Initialize(IStoreListener listener, PurchaseConfiguration configuration);
}
