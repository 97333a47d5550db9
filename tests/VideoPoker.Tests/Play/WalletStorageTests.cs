/*
 * Checks how the wallet is stored and read back: credits in memory, coin text with two decimals in
 * the settings. Loading also accepts numbers stored as float or integer, counted in coins. A value
 * it cannot read gives the first-run balance, and the old value is kept under a second key with
 * one logged error and a notice for the player. The log is checked along with the result, since a
 * good value must load silently.
 */
using VideoPoker.Play;

namespace VideoPoker.Tests.Play;

public class WalletStorageTests
{
    private readonly MemorySettings _settings = new();
    private readonly RecordingLog _log = new();

    [Fact]
    public void FirstRunHolds75Coins()
    {
        Assert.Equal(7500L, WalletStorage.Load(_settings, _log));
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// 131072.01 is a case a float cannot hold, as neighbouring floats there lie 1/64 apart; text
    /// keeps the cent.
    /// </summary>
    [Theory]
    [InlineData(0L, "0.00")]
    [InlineData(1234L, "12.34")]
    [InlineData(13_107_201L, "131072.01")]
    [InlineData(40_000_000_000_001L, "400000000000.01")]
    [InlineData(Money.MaxCredits, "1000000000000000.00")]
    public void TheWalletRoundTripsExactlyAsCoinText(long credits, string stored)
    {
        WalletStorage.Store(_settings, credits);
        Assert.Equal(stored, _settings.GetString(WalletStorage.Key));
        Assert.Equal(credits, WalletStorage.Load(_settings, _log));
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// Most cent amounts are not exact in binary, so loading must go to the nearest credit without
    /// treating the tiny remainder as damage.
    /// </summary>
    [Theory]
    [InlineData(12.34f, 1234L)]
    [InlineData(1109 / 100f, 1109L)]
    [InlineData(250000.5f, 25_000_050L)]
    public void AFloatWrittenByAnEarlierVersionStillReads(float stored, long credits)
    {
        _settings.SetFloat(WalletStorage.Key, stored);
        Assert.Equal(credits, WalletStorage.Load(_settings, _log));
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// The integer counts coins, not credits: 500 × 100 = 50,000.
    /// </summary>
    [Fact]
    public void AWholeNumberStoredAsAnIntegerReadsAsCoins()
    {
        _settings.SetInt(WalletStorage.Key, 500);
        Assert.Equal(50_000L, WalletStorage.Load(_settings, _log));
    }

    /// <summary>
    /// 1.005 coins are 100.5 credits. Unlike the damaged values below, this one is still used, as
    /// 100, with a line in the log.
    /// </summary>
    [Fact]
    public void AFractionOfACentIsRoundedWithALogLine()
    {
        _settings.SetString(WalletStorage.Key, "1.005");
        Assert.Equal(100L, WalletStorage.Load(_settings, _log));
        Assert.Contains(_log.Lines, l => l.Line.Contains("fraction of a cent"));
    }

    /// <summary>
    /// Pairs a stored value with the text expected under the unreadable key after loading.
    /// </summary>
    public static TheoryData<object, string> BadValues => new()
    {
        { "abc", "abc" },
        { "-5", "-5" },
        { "12,34", "12,34" },
        { "1e30", "1e30" },
        { "1e400", "1e400" },
        { "NaN", "NaN" },
        { "", "" },
        { "-1", "-1" },
        { "1,000.00", "1,000.00" },
        // Read as the game writes a wallet or not at all: no spaces, sign, exponent or lone point.
        { " 12 ", " 12 " },
        { "+5", "+5" },
        { "1.5e3", "1.5e3" },
        { "12.", "12." },
        { ".5", ".5" },
        { "-0.00", "-0.00" },
        { float.NaN, "" },
        { float.PositiveInfinity, "Infinity" },
        { -1f, "-1" },
        { 3e38f, "3E+38" },
        { -3, "-3" },
        { true, "" }, // a type the store cannot read through any getter
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void AnUnreadableWalletStartsFromTheFirstRunBalanceLogsAndKeepsTheOldValue(object stored, string kept)
    {
        // Written past the setters, so that a type they do not offer, such as a bool, can be
        // stored.
        _settings.Values[WalletStorage.Key] = stored;

        Assert.Equal(WalletStorage.FirstRunCredits, WalletStorage.Load(_settings, _log));

        var error = Assert.Single(_log.Errors);
        Assert.Contains("\"gameCoins\"", error);
        // The fallback text tells a missing key from one that holds an empty text.
        Assert.Equal(kept, _settings.GetString(WalletStorage.UnreadableKey, "(none)"));
        // The player is told on the first screen, as for a damaged file.
        Assert.Equal([WalletStorage.UnreadableNotice(kept)], _settings.Notices);
    }
}
