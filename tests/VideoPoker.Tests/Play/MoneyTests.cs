/*
 * Checks the conversions between credits, coins, stored text and bet units, and the limits of the
 * kept range. Balances are whole credits in a long and coin amounts are decimal, so the tests
 * demand exact cents up to Money.MaxCredits. Rounding depends on the path: coin amounts go to the
 * nearest credit with ties to even, while bet units are cut toward zero.
 */
using CsCheck;
using VideoPoker.Play;

namespace VideoPoker.Tests.Play;

public class MoneyTests
{
    [Fact]
    public void StoredTextRoundTripsEveryBalanceExactly()
    {
        // Samples random balances over the whole kept range, both ends included.
        Gen.Long[0, Money.MaxCredits].Sample(credits =>
        {
            Assert.True(Money.TryParseCoins(Money.ToStorageString(credits), out var coins));
            Assert.Equal(credits, Money.ToCredits(coins));
        });
    }

    [Theory]
    [InlineData(13_107_201L)] // 131,072.01 coins: the first cent a float wallet cannot hold
    [InlineData(40_000_000_000_000L)] // a royal flush on 100 hands at a million coins per bet unit
    [InlineData(Money.MaxCredits)]
    public void LargeBalancesKeepEveryCentWhereAFloatWalletLosesThem(long credits)
    {
        // Shows the loss first: near 131,072 a float moves in steps of 1/64, so 131072.01 becomes
        // 131072.015625 and rounds to 13,107,202 credits, one too many.
        var asFloat = (float)(credits / 100.0);
        Assert.NotEqual(credits, (long)Math.Round((double)asFloat * 100));

        Assert.Equal("0." + (credits % 100).ToString("00"), "0." + Money.ToStorageString(credits)[^2..]);
        Assert.Equal(credits, Money.ToCredits(Money.ToCoins(credits)));
    }

    [Theory]
    [InlineData(12.34f, 1234L)]
    [InlineData(1109 / 100f, 1109L)] // the wallet after a 125-credit deduction from 12.34 coins
    [InlineData(75f, 7500L)]
    [InlineData(0f, 0L)]
    [InlineData(131072.01f, 13_107_202L)] // the float the old wallet really held: 131072.015625
    public void LegacyFloatWalletsReadToTheNearestCredit(float coins, long credits)
    {
        Assert.True(Money.TryFromLegacyFloat(coins, out var read));
        Assert.Equal(credits, read);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(3e38f)]
    public void LegacyFloatsThatCannotBeABalanceAreRefused(float coins) =>
        Assert.False(Money.TryFromLegacyFloat(coins, out _));

    /// <summary>
    /// Credits are denomination × units × 100: 0.25 × 50 is 12.5 coins, or 1250. Denominations come
    /// as text because attributes cannot hold a decimal.
    /// </summary>
    [Theory]
    [InlineData("0.25", 50L, 1250L)] // bet 5 on 10 hands
    [InlineData("0.25", 4000L, 100_000L)] // royal flush at bet 5
    [InlineData("1000000", 4000L, 400_000_000_000L)]
    [InlineData("0.01", 1L, 1L)]
    [InlineData("0.005", 3L, 1L)] // 1.5 credits, truncated toward zero
    public void BetUnitsConvertToCreditsExactly(string denomination, long units, long credits) =>
        Assert.Equal(credits, Money.BetUnitsToCredits(decimal.Parse(denomination, System.Globalization.CultureInfo.InvariantCulture), units));

    /// <summary>
    /// 0.125 coins is 12.5 credits and goes to 12, while 0.135 is 13.5 and goes to 14.
    /// </summary>
    [Theory]
    [InlineData("0.125", 12L)] // ties go to the even credit
    [InlineData("0.135", 14L)]
    [InlineData("-0.125", -12L)]
    [InlineData("1000000.01", 100_000_001L)]
    public void CoinAmountsRoundToTheNearestCredit(string coins, long credits)
    {
        Assert.True(Money.TryParseCoins(coins, out var parsed));
        Assert.Equal(credits, Money.ToCredits(parsed));
        // Counts the digits after the point: "0.125" has three, so part of a credit is left;
        // "1000000.01" has two, so none is.
        Assert.True(Money.HasFractionOfACredit(parsed) == (coins.Length - coins.IndexOf('.') - 1 > 2));
    }

    [Theory]
    [InlineData("12,34")]
    [InlineData("1 000")]
    [InlineData("abc")]
    [InlineData("")]
    [InlineData("0x10")]
    [InlineData("1e400")]
    public void TextThatIsNoPlainNumberDoesNotParse(string text) => Assert.False(Money.TryParseCoins(text, out _));

    [Fact]
    public void AdditionStaysWithinTheKeptRange()
    {
        Assert.Equal(7600L, Money.AddClamped(7500, 100, out var clamped));
        Assert.False(clamped);
        Assert.Equal(Money.MaxCredits, Money.AddClamped(Money.MaxCredits - 1, 2, out clamped));
        Assert.True(clamped);
        // Zero is the lower limit: 5 − 6 gives 0 and sets the flag.
        Assert.Equal(0L, Money.AddClamped(5, -6, out clamped));
        Assert.True(clamped);
        // In plain long arithmetic this sum wraps to −2, which would then clamp to 0 instead of
        // the largest balance.
        Assert.Equal(Money.MaxCredits, Money.AddClamped(long.MaxValue, long.MaxValue, out _));
    }

    [Fact]
    public void CashShowsTwoDecimals()
    {
        Assert.Equal("75.00", Money.ToCashString(7500));
        Assert.Equal("11.09", Money.ToCashString(1109));
        Assert.Equal("0.05", Money.ToCashString(5));
        Assert.Equal("1000000000000000.00", Money.ToCashString(Money.MaxCredits));
    }
}
