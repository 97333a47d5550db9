/*
 * Checks that VariantNames.TryParse reads a variant from its enum name, with or without the
 * leading k and in lower case too, or from its number with spaces around it, and that it returns
 * false for the other texts tried.
 */
using VideoPoker.Evaluation;

namespace VideoPoker.Tests.Evaluation;

public sealed class VariantNamesTests
{
    [Theory]
    [InlineData("kDeucesWild", CurrentGameType.kDeucesWild)]
    [InlineData("DeucesWild", CurrentGameType.kDeucesWild)]
    [InlineData("deuceswild", CurrentGameType.kDeucesWild)]
    [InlineData(" 2 ", CurrentGameType.kDeucesWild)]
    [InlineData("0", CurrentGameType.kNone)]
    [InlineData("42", CurrentGameType.kSuperDoubleDoubleBonusPoker)]
    [InlineData("kNone", CurrentGameType.kNone)]
    public void ReadsNamesWithOrWithoutTheKAndNumbers(string text, CurrentGameType expected)
    {
        Assert.True(VariantNames.TryParse(text, out var variant));
        Assert.Equal(expected, variant);
    }

    /// <summary>
    /// 42 is read above and 43 is refused here, so the numbers end at 42. Just one leading k may be
    /// there: "kkJacksOrBetter" fails.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("43")]
    [InlineData("-1")]
    [InlineData("1.5")]
    [InlineData("Jacks")]
    [InlineData("kkJacksOrBetter")]
    public void RefusesAnythingElse(string? text) => Assert.False(VariantNames.TryParse(text, out _));
}
