using System.Globalization;
using VideoPoker.Play;

namespace VideoPoker.Table;

/// <summary>
/// How every table screen writes money: cash (wallet coins) as "$" with two decimals,
/// credits (bet units of the chosen denomination) as whole numbers, both with thousands grouped.
/// </summary>
public static class MoneyText
{
    /// <summary>A balance in credits (hundredths of a wallet coin) as cash: "$1,234.50".</summary>
    public static string Cash(long credits) => CashOfCoins(Money.ToCoins(credits));

    /// <summary>Wallet coins as cash: "$75.25".</summary>
    public static string CashOfCoins(decimal coins) =>
        (coins < 0 ? "-$" : "$") + Math.Abs(coins).ToString("#,0.00", CultureInfo.InvariantCulture);

    /// <summary>A count of credits (bet units): "1,234".</summary>
    public static string Credits(long units) => units.ToString("#,0", CultureInfo.InvariantCulture);

    /// <summary>An amount of credits that may have a fraction (a win counted in bet units): "2.5", "1,000".</summary>
    public static string Credits(decimal units) => units.ToString("#,0.##########", CultureInfo.InvariantCulture);

    /// <summary>A denomination label as cash: "0.25" reads "$0.25"; a label that already starts with "$" is kept.</summary>
    public static string Denomination(string label) =>
        string.IsNullOrEmpty(label) || label.StartsWith('$') ? label ?? "" : "$" + label;

    /// <summary>The hand count: "1 HAND", "10 HANDS".</summary>
    public static string Hands(int hands) =>
        hands.ToString(CultureInfo.InvariantCulture) + (hands == 1 ? " HAND" : " HANDS");
}
