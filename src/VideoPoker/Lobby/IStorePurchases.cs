namespace VideoPoker.Lobby;

/// <summary>
/// The purchases the lobby's rewards ask for: a coin pack by product index, or a golden spin.
/// The coin store answers them; until it exists, <see cref="LobbyServices"/> holds a stand-in.
/// </summary>
/// <remarks>
/// Whoever answers must end every purchase, done, failed or cancelled, by hiding the processing
/// screen (<see cref="LobbyServices.EndPurchase"/> of the run); coins and golden spins arrive only through
/// <c>GameStateManager.AddCoins</c> and <see cref="SpinWheelHandler.AddGoldenSpins"/>.
/// </remarks>
public interface IStorePurchases
{
    /// <summary>Buys the store product at <paramref name="index"/> (the day's offer is index day + 9).</summary>
    void PurchaseProductAtIndex(int index);

    /// <summary>Buys one golden spin (the product "spinoffer").</summary>
    void PurchaseSpinSale();
}
