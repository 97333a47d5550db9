/*
 * Tests the Try-style hold advice that `HoldAdvisor` gives over the analysis of one variant. Each
 * test first waits for the advisor to be ready, then compares its answers with `VariantAnalysis`
 * or expects a plain false for input it can't serve.
 */
using VideoPoker.Analysis;
using VideoPoker.Evaluation;
using VideoPoker.Tests.Evaluation;

namespace VideoPoker.Tests.Analysis;

public class HoldAdvisorTests
{
    [Fact]
    public void OnceReadyItGivesEveryHoldBestFirstAndTheBestHold()
    {
        var advisor = new HoldAdvisor(CurrentGameType.kDeucesWild).WaitUntilReady();
        var hand = Hand.Of("9h 2c Th Jh Qh");

        Assert.True(advisor.IsReady);
        Assert.True(advisor.TryGetHolds(hand, 5, out var holds));
        Assert.True(advisor.TryGetBestHold(hand, 5, out var best));

        // The comparison goes element by element, so the order of the holds has to match too, and
        // the first of them must be the best hold.
        Assert.Equal(VariantAnalysis.Get(CurrentGameType.kDeucesWild).Holds(hand, 5), holds);
        Assert.Equal(holds[0], best);
        // A made straight flush (the deuce for the king): keep it, it pays 10 for sure.
        Assert.Equal("HHHHH", best.MaskText);
        Assert.Equal(new ExactRatio(10, 1), best.ExpectedPay);
    }

    [Theory]
    [InlineData("As Ks Qs Js X", 5)]   // no joker in this deck
    [InlineData("As As Qs Js 9d", 5)]  // a card twice
    [InlineData("As Ks Qs Js", 5)]     // four cards
    [InlineData("As Ks Qs Js 9d", 0)]
    [InlineData("As Ks Qs Js 9d", 6)]
    public void AHandNotOfTheDeckOrABetOutOfRangeGetsNoAdviceAndNoCrash(string dealt, int bet)
    {
        // Waiting first means a false below comes from the hand or the bet, not from tables still
        // being built.
        var advisor = new HoldAdvisor(CurrentGameType.kJacksOrBetter).WaitUntilReady();

        Assert.False(advisor.TryGetHolds(Hand.Of(dealt), bet, out var holds));
        Assert.Empty(holds);
        Assert.False(advisor.TryGetBestHold(Hand.Of(dealt), bet, out _));
    }
}
