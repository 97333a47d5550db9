/*
 * Holds HoldAdvisor to the answers of VariantAnalysis for the same hand and bet. Each test waits
 * until the advisor is ready, then asks through its TryGet methods: for the full list of holds,
 * for the best hold alone, and with hands or bets that must be turned down.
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

        Assert.Equal(VariantAnalysis.Get(CurrentGameType.kDeucesWild).Holds(hand, 5), holds);
        Assert.Equal(holds[0], best);
        // A made straight flush (the deuce for the king): keep it, it pays 10 for sure.
        Assert.Equal("HHHHH", best.MaskText);
        Assert.Equal(new ExactRatio(10, 1), best.ExpectedPay);
    }

    /// <summary>
    /// The best hold asked for alone must be the one the sort puts first. Equal holds are the hard
    /// case: breaking a tie differently gives the right pay but another mask.
    /// </summary>
    [Theory]
    [InlineData(CurrentGameType.kJacksOrBetter)]
    [InlineData(CurrentGameType.kDeucesWild)]
    [InlineData(CurrentGameType.kDoubleJokerPoker)]
    [InlineData(CurrentGameType.kOneEyedJack)]
    public void TheBestHoldIsTheFirstOfTheSortedHoldsForEveryDealTiesIncluded(CurrentGameType gameType)
    {
        var analysis = VariantAnalysis.Get(gameType);
        var advisor = new HoldAdvisor(gameType).WaitUntilReady();
        var random = new Random(17);
        var deckSize = VariantRules.DeckSize(gameType);
        var ties = 0;
        // Random deals, and deals full of equal holds: four of a kind (the kicker kept or not pays
        // alike), and in the wild decks every wild card with anything.
        var deals = Enumerable.Range(0, 3000).Select(_ => Enumerable.Range(0, deckSize).OrderBy(_ => random.Next()).Take(5).ToArray())
            .Concat([[0, 13, 26, 39, 5], [1, 14, 27, 40, 51], [1, 14, 27, 40, 2], [12, 11, 10, 9, 8]])
            .Concat(deckSize > 52 ? [[52, 1, 14, 27, 40], [52, 0, 13, 26, 39]] : []);
        // The query is lazy and draws from random while it is walked, so it is walked once; the
        // fixed seed then gives the same deals on each run.
        foreach (var deal in deals)
        {
            var hand = deal.Select(VariantRules.CardAt).ToArray();
            foreach (var bet in new[] { 1, 5 })
            {
                var sorted = analysis.Holds(hand, bet);
                ties += sorted[0].ExpectedPay == sorted[1].ExpectedPay ? 1 : 0;

                Assert.Equal(sorted[0], analysis.BestHold(hand, bet));
                Assert.True(advisor.TryGetBestHold(hand, bet, out var best));
                Assert.Equal(sorted[0], best);
            }
        }
        // Guards the test itself: with no tie among the deals, the checks above could not tell one
        // tie-breaking rule from another.
        Assert.True(ties > 0, "some deal has two best holds of equal value");
    }

    [Theory]
    [InlineData("As Ks Qs Js X", 5)]   // no joker in this deck
    [InlineData("As As Qs Js 9d", 5)]  // a card twice
    [InlineData("As Ks Qs Js", 5)]     // four cards
    [InlineData("As Ks Qs Js 9d", 0)]
    [InlineData("As Ks Qs Js 9d", 6)]
    public void AHandNotOfTheDeckOrABetOutOfRangeGetsNoAdviceAndNoCrash(string dealt, int bet)
    {
        // Waiting first rules out an advisor still at work as the cause of a false answer.
        var advisor = new HoldAdvisor(CurrentGameType.kJacksOrBetter).WaitUntilReady();

        // Bad input gives false and an empty list, where VariantAnalysis.Holds throws for a
        // repeated card or a joker the deck lacks.
        Assert.False(advisor.TryGetHolds(Hand.Of(dealt), bet, out var holds));
        Assert.Empty(holds);
        Assert.False(advisor.TryGetBestHold(Hand.Of(dealt), bet, out _));
    }
}
