using VideoPoker.Lobby;
using VideoPoker.Platform;

namespace VideoPoker.Tests.Lobby;

/// <summary>A store that records what it was asked to buy and ends each purchase as failed.</summary>
internal sealed class RecordingStore(GameRun run) : IStorePurchases
{
    public List<int> Products { get; } = [];

    public int SpinSales { get; private set; }

    public void PurchaseProductAtIndex(int index)
    {
        Products.Add(index);
        LobbyServices.Of(run).EndPurchase();
    }

    public void PurchaseSpinSale()
    {
        SpinSales++;
        LobbyServices.Of(run).EndPurchase();
    }
}
