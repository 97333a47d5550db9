namespace VideoPoker.Platform.Services.Purchasing;

/// <summary>A paid purchase the service delivers to the game: the product and the store's transaction id.</summary>
/// <remarks>
/// The same transaction can be delivered again (a restart before the game answered, a restore),
/// with the same <see cref="TransactionId"/>.
/// </remarks>
public sealed record PurchaseEventArgs(Product PurchasedProduct, string TransactionId);
