using System.Globalization;
using VideoPoker.Platform.Services;

namespace VideoPoker.Lobby;

// Paying a purchased product out.
public sealed partial class IAPManager
{
    /// <summary>
    /// The message of a paid coin pack of <paramref name="amount"/> credits. It names the coins
    /// the wallet grew by, as the cash display and the store count them (amount / 100: the
    /// 20000-credit pack says "Received 200 Coins."), not the credits.
    /// </summary>
    public static string PurchaseMessage(long amount) =>
        "Purchase Successful, Received " + CoinsText(amount) + " Coins.";

    /// <summary>Credits as wallet coins: a whole number when whole ("4500"), else with two decimals ("0.10").</summary>
    public static string CoinsText(long credits) =>
        credits % 100 == 0
            ? (credits / 100).ToString(CultureInfo.InvariantCulture)
            : (credits / 100m).ToString("F2", CultureInfo.InvariantCulture);

    // The golden spin goes to the wheel (no message); a coin pack adds amount / 100 wallet coins
    // and tells the player once saved; any other id pays nothing. The processing screen comes
    // down in every case. True when the payout (and the transaction id before it) is saved.
    private bool ProvideRewards(string id)
    {
        PurchaseScreens.HideProcessing(GameRun);
        if (string.Equals(id, GameID + StoreProducts.SpinOfferSuffix, StringComparison.Ordinal))
        {
            GoldenSpins.Add(GameRun, 1);
            return RewardGrants.Save(GameRun, "Store");
        }
        if (id.StartsWith(GameID, StringComparison.Ordinal)
            && StoreProducts.PackIndexOf(id[GameID.Length..]) is var index and >= 0
            && StoreProducts.Amount(index) is { } amount)
        {
            return RewardGrants.Pay(GameRun, amount / 100m, "Store", PurchaseMessage(amount));
        }
        GameRun.Log.Log($"IAP: '{id}' is not a product of this store; nothing paid");
        return RewardGrants.Save(GameRun, "Store");
    }
}
