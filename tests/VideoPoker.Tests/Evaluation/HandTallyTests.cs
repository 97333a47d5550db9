/*
 * Checks HandTally's category counts for Jacks or Better against fixed numbers that add up to
 * 2598960, the number of five-card hands in a 52-card deck.
 */
using VideoPoker.Evaluation;
using static VideoPoker.Evaluation.PokerHands;

namespace VideoPoker.Tests.Evaluation;

public class HandTallyTests
{
    [Fact]
    public void JacksOrBetterCountsMatchTheKnownFrequencies()
    {
        var counts = HandTally.Count(CurrentGameType.kJacksOrBetter);
        var expected = new Dictionary<Hands, long>
        {
            [Hands.ROYALFLUSH] = 4,
            [Hands.STRAIGHTFLUSH] = 36,
            [Hands.FOUROFAKIND] = 624,
            [Hands.FULLHOUSE] = 3744,
            [Hands.FLUSH] = 5108,
            [Hands.STRAIGHT] = 10200,
            [Hands.THREEOFAKIND] = 54912,
            [Hands.TWOPAIR] = 123552,
            [Hands.JACKSORBETTER] = 337920,
            [Hands.NOTHING] = 2062860,
        };
        // Walks the whole result, so a category left out of the table must count zero:
        // GetValueOrDefault yields 0 for it.
        for (var h = 0; h < counts.Length; h++)
        {
            Assert.Equal(expected.GetValueOrDefault((Hands)h), counts[h]);
        }
        Assert.Equal(2598960, counts.Sum());
    }
}
