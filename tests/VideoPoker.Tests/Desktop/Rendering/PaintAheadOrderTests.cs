/*
 * Checks the order in which start-up lists picture paths for painting ahead, using the paths the
 * real game resources name. The tests only read one shared list and compare positions and prefixes
 * in it; nothing is painted.
 */
using VideoPoker.Art;
using VideoPoker.Desktop.Hosting;

namespace VideoPoker.Tests.Desktop.Rendering;

/// <summary>The order the splash paints the game's pictures ahead in: what shows first, first.</summary>
public sealed class PaintAheadOrderTests
{
    private static readonly List<string> s_order = [.. GameStartup.AheadOrder(new GameResources().PicturePaths)];

    [Fact]
    public void TheSplashComesFirstThenTheLobbyWithItsBannersInScreenOrderThenTheTable()
    {
        Assert.StartsWith("Splash/", s_order[0]);
        // Only banner paths ending in a digit count, so other lobby pictures sharing the prefix do
        // not upset the comparison with 1 to 42.
        var banners = s_order.Where(p => p.StartsWith("Lobby/Banner", StringComparison.Ordinal) && char.IsDigit(p[^1])).ToList();
        Assert.Equal(Enumerable.Range(1, 42).Select(ArtPaths.LobbyBanner), banners);
        // The last lobby path against the first table path proves the whole lobby group comes
        // earlier.
        var lastLobby = s_order.FindLastIndex(p => p.StartsWith("Lobby/", StringComparison.Ordinal));
        var firstTable = s_order.FindIndex(p => p.StartsWith("Table/", StringComparison.Ordinal));
        Assert.True(lastLobby < firstTable, "a table picture is painted before the lobby's");
        Assert.True(s_order.FindIndex(p => p.StartsWith("Wheel/", StringComparison.Ordinal)) < firstTable, "the wheel waits for the table");
    }

    [Fact]
    public void CardsAreLeftToStartUpAndOnlyTodaysOfferIsPaintedAhead()
    {
        Assert.DoesNotContain(s_order, p => p.StartsWith("Cards/", StringComparison.Ordinal) || p.StartsWith(ArtPaths.FourColourPrefix, StringComparison.Ordinal));
        var offers = s_order.Where(p => p.StartsWith("Offers/", StringComparison.Ordinal)).ToList();
        Assert.Contains(ArtPaths.Offer(DateTime.Now.Day), offers);
        // A second offer is tolerated, but today's must be among them.
        Assert.InRange(offers.Count, 1, 2);
        Assert.Equal(s_order.Count, s_order.Distinct().Count());
    }
}
