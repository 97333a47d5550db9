using System.Collections.Frozen;
using System.Globalization;

namespace VideoPoker.Sandbox;

/// <summary>
/// The sandbox store's listings beside its product ids: what each product is called and what it
/// costs, as a real store would list them. Products are matched by the part of the id after the
/// store's prefix (the text after the last ".").
/// </summary>
public static class SandboxCatalog
{
    /// <summary>One listing: the product's name for the player and its price.</summary>
    public readonly record struct Listing(string Title, decimal Price)
    {
        /// <summary>The price as the store shows it: "$4.99".</summary>
        public string PriceText => "$" + Price.ToString("0.00", CultureInfo.InvariantCulture);
    }

    private static readonly FrozenDictionary<string, Listing> s_fixed = new Dictionary<string, Listing>(StringComparer.Ordinal)
    {
        ["0199"] = new("200 COINS", 1.99m),
        ["0499"] = new("500 COINS", 4.99m),
        ["0999"] = new("1,500 COINS", 9.99m),
        ["1999"] = new("5,000 COINS", 19.99m),
        ["4999"] = new("15,000 COINS", 49.99m),
        ["9999"] = new("40,000 COINS", 99.99m),
        ["supersale"] = new("SUPER SALE: 750 COINS", 1.99m),
        ["flashsale"] = new("FLASH SALE: 2,000 COINS", 4.99m),
        ["megasale"] = new("MEGA SALE: 7,000 COINS", 9.99m),
        ["hotsale"] = new("HOT SALE: 20,000 COINS", 19.99m),
        ["spinoffer"] = new("1 GOLDEN SPIN", 0.99m),
    }.ToFrozenDictionary(StringComparer.Ordinal);

    // The daily offers, day 1 to 31: the coins and the price of each.
    private static readonly (int Coins, decimal Price)[] s_offers =
    [
        (650, 0.99m), (2100, 1.99m), (400, 0.99m), (900, 0.99m), (7500, 4.99m), (2000, 1.99m), (3000, 1.99m),
        (650, 0.99m), (10000, 4.99m), (750, 0.99m), (400, 0.99m), (2250, 1.99m), (1500, 1.99m), (3000, 1.99m),
        (5000, 4.99m), (3000, 1.99m), (825, 0.99m), (10000, 4.99m), (500, 0.99m), (3000, 1.99m), (1000, 0.99m),
        (40000, 9.99m), (4500, 2.99m), (4500, 2.99m), (30000, 9.99m), (6000, 4.99m), (600, 0.99m), (3500, 2.99m),
        (30000, 9.99m), (4500, 2.99m), (10000, 4.99m),
    ];

    /// <summary>The listing of product <paramref name="productId"/> (the full id or its suffix), or null for one the store does not list.</summary>
    public static Listing? Find(string productId)
    {
        ArgumentNullException.ThrowIfNull(productId);
        var suffix = productId[(productId.LastIndexOf('.') + 1)..];
        if (s_fixed.TryGetValue(suffix, out var listing))
        {
            return listing;
        }
        if (suffix.StartsWith("offer", StringComparison.Ordinal)
            && int.TryParse(suffix.AsSpan(5), NumberStyles.None, CultureInfo.InvariantCulture, out var day)
            && day is >= 1 and <= 31 && suffix.Length == 5 + day.ToString(CultureInfo.InvariantCulture).Length)
        {
            var (coins, price) = s_offers[day - 1];
            return new Listing("DAILY OFFER: " + coins.ToString("N0", CultureInfo.InvariantCulture) + " COINS", price);
        }
        return null;
    }

    /// <summary>The fixed pack a sale pack is set against (the regular pack of the same price), or null for one that is no sale.</summary>
    public static string? RegularPackOf(string saleSuffix) => saleSuffix switch
    {
        "supersale" => "0199",
        "flashsale" => "0499",
        "megasale" => "0999",
        "hotsale" => "1999",
        _ => null,
    };
}
