/*
 * Checks the sandbox's price list against the game's own product table: each product has a
 * listing, and a sale beats the regular pack of equal price.
 */
using System.Globalization;
using VideoPoker.Lobby;
using VideoPoker.Sandbox;

namespace VideoPoker.Tests.Store;

public sealed class SandboxCatalogTests
{
    [Fact]
    public void Every_product_is_listed_with_a_price_and_the_coins_it_pays()
    {
        for (var i = 0; i < StoreProducts.Count; i++)
        {
            var suffix = StoreProducts.Suffix(i);
            // Find accepts an id with an application prefix as well as a bare suffix, as the later
            // lookups show.
            var listing = SandboxCatalog.Find("com.example.game." + suffix);
            Assert.True(listing is not null, suffix);
            Assert.True(listing.Value.Price > 0m, suffix);
            Assert.Matches(@"^\$\d+\.\d\d$", listing.Value.PriceText);
            // A product without a coin amount skips the title check; 20,000 credits must read as
            // 200 COINS.
            if (StoreProducts.Amount(i) is { } credits)
            {
                Assert.EndsWith((credits / 100).ToString("N0", CultureInfo.InvariantCulture) + " COINS", listing.Value.Title, StringComparison.Ordinal);
            }
        }
        // The offers end at offer31, and their numbers carry no leading zero.
        Assert.Null(SandboxCatalog.Find("offer32"));
        Assert.Null(SandboxCatalog.Find("offer07"));
        Assert.Null(SandboxCatalog.Find("unknown"));
    }

    [Fact]
    public void A_sale_pays_more_than_the_regular_pack_of_its_price()
    {
        foreach (var sale in new[] { "supersale", "flashsale", "megasale", "hotsale" })
        {
            var regular = SandboxCatalog.RegularPackOf(sale)!;
            Assert.Equal(SandboxCatalog.Find(regular)!.Value.Price, SandboxCatalog.Find(sale)!.Value.Price);
            // A missing amount on either side makes this comparison false.
            Assert.True(StoreProducts.Amount(StoreProducts.PackIndexOf(sale)) > StoreProducts.Amount(StoreProducts.PackIndexOf(regular)));
        }
        Assert.Null(SandboxCatalog.RegularPackOf("0199"));
    }
}
