using System.Globalization;
using VideoPoker.Platform.Services;
using VideoPoker.Play;

namespace VideoPoker.Lobby;

// Paying a purchased product out.
public sealed partial class IAPManager
{
    /// <summary>The message of a paid coin pack, with its amount in credits.</summary>
    public static string PurchaseMessage(long amount) =>
        "Purchase Successful, Received " + amount.ToString(CultureInfo.InvariantCulture) + " Coins.";

    // The golden spin goes to the wheel (no message); a coin pack adds amount / 100 wallet coins
    // and tells the player; any other id pays nothing. The processing screen comes down in
    // every case.
    private void ProvideRewards(string id)
    {
        if (string.Equals(id, gameID + StoreProducts.SpinOfferSuffix, StringComparison.Ordinal))
        {
            GoldenSpins.Add(1);
        }
        else if (id.StartsWith(gameID, StringComparison.Ordinal)
            && StoreProducts.PackIndexOf(id[gameID.Length..]) is var index and >= 0
            && StoreProducts.Amount(index) is { } amount)
        {
            GameStateManager.Instance?.AddCoins(amount / 100m);
            PurchaseScreens.ShowAlert(PurchaseMessage(amount));
        }
        else
        {
            GameServices.Log.Log($"IAP: '{id}' is not a product of this store; nothing paid");
        }
        PurchaseScreens.HideProcessing();
    }
}
