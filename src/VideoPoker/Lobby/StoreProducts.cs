namespace VideoPoker.Lobby;

/// <summary>
/// The forty-two store products by index: ten fixed coin packs (0 to 9), a pack for each day of
/// the month (index day + 9, "offer" followed by the day) and the golden spin (41). Every product
/// id is the store's prefix (<see cref="IAPManager.GameID"/>) followed by the suffix.
/// </summary>
/// <remarks>
/// A pack's amount counts credits, hundredths of a wallet coin: the wallet grows by amount / 100
/// and the player's message shows the amount itself.
/// </remarks>
public static class StoreProducts
{
    public const int Count = 42;

    public const int FixedPackCount = 10;

    public const int DaysInOffers = 31;

    public const string SpinOfferSuffix = "spinoffer";

    public const int SpinOfferIndex = 41;

    private static readonly string[] s_fixedSuffixes =
        ["0199", "0499", "0999", "1999", "4999", "9999", "supersale", "flashsale", "megasale", "hotsale"];

    private static readonly long[] s_amounts =
    [
        20000, 50000, 150000, 500000, 1500000, 4000000, 75000, 200000, 700000, 2000000,
        65000, 210000, 40000, 90000, 750000, 200000, 300000, 65000, 1000000, 75000,
        40000, 225000, 150000, 300000, 500000, 300000, 82500, 1000000, 50000, 300000,
        100000, 4000000, 450000, 450000, 3000000, 600000, 60000, 350000, 3000000, 450000,
        1000000,
    ];

    /// <summary>The suffixes of the ten fixed packs, in index order.</summary>
    public static IReadOnlyList<string> FixedPackSuffixes => s_fixedSuffixes;

    /// <summary>The suffix of product <paramref name="index"/> (0 to 41).</summary>
    public static string Suffix(int index) => index switch
    {
        >= 0 and < FixedPackCount => s_fixedSuffixes[index],
        >= FixedPackCount and < SpinOfferIndex => OfferSuffix(index - FixedPackCount + 1),
        SpinOfferIndex => SpinOfferSuffix,
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, "Store products are 0 to 41."),
    };

    /// <summary>The suffix of day <paramref name="day"/>'s pack: "offer" followed by the day.</summary>
    public static string OfferSuffix(int day) => "offer" + day.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The coin pack's amount in credits, or null for the golden spin and any other index.</summary>
    public static long? Amount(int index) => index is >= 0 and < SpinOfferIndex ? s_amounts[index] : null;

    /// <summary>The index of the coin pack with this suffix (compared exactly), or -1.</summary>
    public static int PackIndexOf(string suffix)
    {
        for (var i = 0; i < SpinOfferIndex; i++)
        {
            if (string.Equals(Suffix(i), suffix, StringComparison.Ordinal))
            {
                return i;
            }
        }
        return -1;
    }
}
