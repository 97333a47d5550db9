/*
 * Checks the fixed list of bet denominations and the setting that selects one. The setting holds
 * an index into the list, not an amount, so the order of the list is part of what is stored.
 * StoredIndex turns whatever the key holds into a valid index, falling back to 2 (0.25) with a log
 * line when it cannot, and Current looks up the value at that index.
 */
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Testing;
using VideoPoker.Run;

namespace VideoPoker.Tests.Run;

public sealed class DenominationsTests
{
    private readonly MemorySettingsStore _settings = new();
    private readonly RecordingLog _log = new();

    /// <summary>
    /// Inserting or moving an entry would change what an index already stored means, so the whole
    /// list is pinned here.
    /// </summary>
    [Fact]
    public void TheListRisesFromOneCentToAMillionWithFiveHundredEighth()
    {
        decimal[] expected =
        [
            0.01m, 0.05m, 0.25m, 1m, 5m, 25m, 100m, 500m,
            1000m, 5000m, 10000m, 25000m, 50000m, 100000m, 500000m, 1000000m,
        ];
        Assert.Equal(expected, Denominations.Values);
        for (var i = 1; i < Denominations.Count; i++)
        {
            Assert.True(Denominations.Values[i] > Denominations.Values[i - 1]);
        }
    }

    [Fact]
    public void AnAbsentKeyReadsAsTheDefaultWithoutALogLine()
    {
        Assert.Equal(2, Denominations.StoredIndex(_settings, _log));
        Assert.Equal(0.25m, Denominations.Current(_settings, _log));
        Assert.Empty(_log.Lines);
    }

    [Theory]
    [InlineData(0, 0.01)]
    [InlineData(7, 500)]
    [InlineData(15, 1000000)]
    public void AStoredIndexSelectsItsValue(int index, double value)
    {
        // The value arrives as a double because attribute arguments cannot be decimal. The cast
        // gives exactly 0.01m for 0.01.
        _settings.SetInt(Denominations.Key, index);
        Assert.Equal((decimal)value, Denominations.Current(_settings, _log));
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// The list has 16 entries, so 15 is the last valid index and 16 the first one refused.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(16)]
    [InlineData(int.MaxValue)]
    public void AnIndexOutOfRangeFallsBackToTheDefaultWithALogLine(int index)
    {
        _settings.SetInt(Denominations.Key, index);
        Assert.Equal(2, Denominations.StoredIndex(_settings, _log));
        Assert.Contains(_log.Lines, l => l.Text.Contains("\"defaultCoins\"", StringComparison.Ordinal));
    }

    [Fact]
    public void AHandEditedTextOrFloatIsReadWhenItIsAWholeIndexAndRefusedOtherwise()
    {
        _settings.SetString(Denominations.Key, "5");
        Assert.Equal(5, Denominations.StoredIndex(_settings, _log));
        _settings.SetFloat(Denominations.Key, 3f);
        Assert.Equal(3, Denominations.StoredIndex(_settings, _log));
        // Both readable forms must pass silently, so the two lines counted at the end belong to
        // "lots" and 3.5. A fraction is refused, not rounded to a neighbouring index.
        Assert.Empty(_log.Lines);
        _settings.SetString(Denominations.Key, "lots");
        Assert.Equal(2, Denominations.StoredIndex(_settings, _log));
        _settings.SetFloat(Denominations.Key, 3.5f);
        Assert.Equal(2, Denominations.StoredIndex(_settings, _log));
        Assert.Equal(2, _log.Lines.Count);
    }

    /// <summary>
    /// A refused index leaves the key absent, so a bad call cannot damage the setting.
    /// </summary>
    [Fact]
    public void StoringRefusesAnIndexOutsideTheListAndSavesAValidOne()
    {
        Assert.False(Denominations.Store(_settings, 16));
        Assert.False(_settings.HasKey(Denominations.Key));
        Assert.True(Denominations.Store(_settings, 7));
        Assert.Equal(7, _settings.GetInt(Denominations.Key));
    }

    /// <summary>
    /// A credit is a hundredth of a coin: 30 credits at 0.25 are 30 / 25 = 1.2, shown as 1.
    /// Rounding up would show a unit that the wallet cannot pay, as with 99 credits at 1 coin,
    /// which gives 0.
    /// </summary>
    [Theory]
    [InlineData(30, 0.25, 1)]
    [InlineData(7500, 0.25, 300)]
    [InlineData(50, 0.01, 50)]
    [InlineData(99, 1, 0)]
    [InlineData(100_000_000_000, 1000000, 1000)]
    public void TheWalletInBetUnitsIsTruncated(long credits, double denomination, long units) =>
        Assert.Equal(units, Denominations.WalletInBetUnits(credits, (decimal)denomination));

    [Theory]
    [InlineData(0.01, "0.01")]
    [InlineData(0.25, "0.25")]
    [InlineData(5, "5")]
    [InlineData(1000000, "1000000")]
    public void ValuesAreWrittenWithoutGrouping(double value, string text) =>
        Assert.Equal(text, Denominations.FormatValue((decimal)value));
}
