namespace VideoPoker.Platform.Services.Purchasing;

/// <summary>A product of the purchase service's catalogue, as the service lists it.</summary>
/// <param name="Id">The id the game registered.</param>
/// <param name="StoreSpecificId">The id the store knows it by (often the same).</param>
/// <param name="Type">How it may be bought.</param>
/// <param name="AvailableToPurchase">False when the store lists it but will not sell it now.</param>
public sealed record Product(string Id, string StoreSpecificId, ProductType Type, bool AvailableToPurchase);
