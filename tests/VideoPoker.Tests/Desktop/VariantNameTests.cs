/*
 * Checks that VariantName.TryParse takes a playable variant by name, with or without the leading k
 * and in any case, or by number.
 */
using VideoPoker.Desktop.Cli;
using VideoPoker.Evaluation;

namespace VideoPoker.Tests.Desktop;

public sealed class VariantNameTests
{
    [Theory]
    [InlineData("kJacksOrBetter", CurrentGameType.kJacksOrBetter)]
    [InlineData("jacksorbetter", CurrentGameType.kJacksOrBetter)]
    [InlineData(" DeucesWild ", CurrentGameType.kDeucesWild)]
    [InlineData("2", CurrentGameType.kDeucesWild)]
    [InlineData("42", CurrentGameType.kSuperDoubleDoubleBonusPoker)]
    public void VariantsAreNamedWithOrWithoutTheirPrefixOrByNumber(string text, CurrentGameType expected)
    {
        Assert.True(VariantName.TryParse(text, out var variant));
        Assert.Equal(expected, variant);
    }

    /// <summary>
    /// Zero is refused in both its forms, although classify accepts it, and 43 is one past the last
    /// variant, 42.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("0")]
    [InlineData("43")]
    [InlineData("-1")]
    [InlineData("kNone")]
    [InlineData("None")]
    [InlineData("Poker")]
    [InlineData(null)]
    public void NoneAndUnknownNamesAreRefused(string? text) => Assert.False(VariantName.TryParse(text, out _));
}
