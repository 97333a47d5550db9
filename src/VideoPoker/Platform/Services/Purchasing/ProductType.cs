namespace VideoPoker.Platform.Services.Purchasing;

/// <summary>How a product may be bought: a consumable any number of times, the others once.</summary>
public enum ProductType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}
