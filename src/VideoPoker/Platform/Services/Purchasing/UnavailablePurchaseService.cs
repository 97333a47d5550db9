namespace VideoPoker.Platform.Services.Purchasing;

/// <summary>
/// The service of a host that has none: it never answers a start, so the game stays
/// uninitialised and no purchase can begin.
/// </summary>
public sealed class UnavailablePurchaseService : IPurchaseService
{
    public static readonly UnavailablePurchaseService Instance = new();

    public void Initialize(IStoreListener listener, PurchaseConfiguration configuration) =>
        ArgumentNullException.ThrowIfNull(listener);
}
