/*
 * Pins how a label is split into a prefix and the count at its end, and how stepping from such a
 * label yields its neighbours.
 */
using VideoPoker.Desktop.Rendering;

namespace VideoPoker.Tests.Desktop.Rendering;

public sealed class CountingLabelTests
{
    [Theory]
    [InlineData("* 7", "* ", 7)]
    [InlineData("* 10", "* ", 10)]
    [InlineData("0", "", 0)]
    [InlineData("HANDS 9999", "HANDS ", 9999)]
    public void CountsAreSplitIntoPrefixAndNumber(string value, string prefix, int number)
    {
        Assert.True(CountingLabel.TrySplit(value, out var p, out var n));
        Assert.Equal(prefix, p);
        Assert.Equal(number, n);
    }

    /// <summary>
    /// Rejected here are a text with no number at its end, a five-digit number, a leading zero, and
    /// digits ahead of the final number, as in "1,250" and "3 OF A KIND 2".
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("DEAL")]
    [InlineData("* 7 HANDS")]
    [InlineData("1,250")]
    [InlineData("12345")]
    [InlineData("* 07")]
    [InlineData("3 OF A KIND 2")]
    public void OtherTextsAreNotCounts(string value) => Assert.False(CountingLabel.TrySplit(value, out _, out _));

    [Fact]
    public void PreviousAndFollowingStepByOne()
    {
        Assert.Equal("* 1", CountingLabel.Previous("* 2"));
        // Zero is the lowest count, so nothing precedes it.
        Assert.Null(CountingLabel.Previous("* 0"));
        Assert.Null(CountingLabel.Previous("DEAL"));
        Assert.Equal(["* 3", "* 4", "* 5"], CountingLabel.Following("* 2", 3));
        Assert.Empty(CountingLabel.Following("DEAL", 3));
        Assert.Empty(CountingLabel.Following("* 2", 0));
    }

    /// <summary>
    /// Counts end at four digits: five are asked for after 9997, and two come back.
    /// </summary>
    [Fact]
    public void FollowingStopsAtTheLongestCount() =>
        Assert.Equal(["9998", "9999"], CountingLabel.Following("9997", 5));
}
