using VideoPoker.Evaluation;

namespace VideoPoker.Tests.Evaluation;

public class VariantNamesTests
{
    [Theory]
    [InlineData("kDeucesWild", CurrentGameType.kDeucesWild)]
    [InlineData("DeucesWild", CurrentGameType.kDeucesWild)]
    [InlineData("deuceswild", CurrentGameType.kDeucesWild)]
    [InlineData(" KDEUCESWILD ", CurrentGameType.kDeucesWild)]
    [InlineData("2", CurrentGameType.kDeucesWild)]
    [InlineData("1", CurrentGameType.kJacksOrBetter)]
    [InlineData("42", CurrentGameType.kSuperDoubleDoubleBonusPoker)]
    [InlineData("DJWild", CurrentGameType.kDJWild)]
    public void NumbersAndNamesWithOrWithoutTheLeadingKRead(string text, CurrentGameType expected)
    {
        Assert.True(VariantNames.TryParse(text, out var gameType));
        Assert.Equal(expected, gameType);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("0")]
    [InlineData("43")]
    [InlineData("-1")]
    [InlineData("+2")]
    [InlineData("kNone")]
    [InlineData("None")]
    [InlineData("Deuces")]
    [InlineData("k")]
    public void AnythingElseIsNotAVariant(string? text)
    {
        Assert.False(VariantNames.TryParse(text, out var gameType));
        Assert.Equal(CurrentGameType.kNone, gameType);
    }

    [Fact]
    public void TheListHoldsTheFortyTwoVariantsInOrder()
    {
        Assert.Equal(Enumerable.Range(1, 42), VariantNames.All.Select(v => (int)v));
    }
}
