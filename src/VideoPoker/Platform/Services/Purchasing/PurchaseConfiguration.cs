namespace VideoPoker.Platform.Services.Purchasing;

/// <summary>The products the game asks the service to list, in the order they were added.</summary>
public sealed class PurchaseConfiguration
{
    private readonly List<(string Id, ProductType Type)> _products = [];

    public IReadOnlyList<(string Id, ProductType Type)> Products => _products;

    /// <summary>Adds a product by id; a second add of the same id is ignored.</summary>
    public PurchaseConfiguration AddProduct(string id, ProductType type)
    {
        ArgumentException.ThrowIfNullOrEmpty(id);
        if (!_products.Exists(p => p.Id == id))
        {
            _products.Add((id, type));
        }
        return this;
    }
}
