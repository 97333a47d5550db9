namespace VideoPoker.Tests.Analysis;

/// <summary>
/// A small, obviously-correct Jacks or Better classifier over deck indices (suit = i / 13,
/// rank = i % 13 with the ace 0), written independently of the game's evaluator.
/// </summary>
internal static class NaturalJacksOrBetter
{
    public const int RoyalFlush = 0, StraightFlush = 1, FourOfAKind = 2, FullHouse = 3, Flush = 4,
        Straight = 5, ThreeOfAKind = 6, TwoPair = 7, JacksOrBetter = 8, Nothing = 45;

    /// <summary>9/6 Jacks or Better per bet unit at a bet of 5 (royal 800), indexed by category.</summary>
    public static readonly int[] NineSixMaxBet = [800, 50, 25, 9, 6, 4, 3, 2, 1];

    /// <summary>8/6 Jacks or Better at a bet of 5.</summary>
    public static readonly int[] EightSixMaxBet = [800, 50, 25, 8, 6, 4, 3, 2, 1];

    public static int Classify(ReadOnlySpan<int> cards)
    {
        Span<int> counts = stackalloc int[13];
        var suit = cards[0] / 13;
        var flush = true;
        foreach (var c in cards)
        {
            counts[c % 13]++;
            flush &= c / 13 == suit;
        }
        var pairs = 0;
        var three = false;
        var four = false;
        var highPair = false;
        var distinct = 0;
        for (var r = 0; r < 13; r++)
        {
            if (counts[r] > 0)
            {
                distinct++;
            }
            if (counts[r] == 2)
            {
                pairs++;
                highPair |= r == 0 || r >= 10;
            }
            three |= counts[r] == 3;
            four |= counts[r] == 4;
        }
        var straight = false;
        var royal = false;
        if (distinct == 5)
        {
            // Ace low: five ranks in a row starting from low; ace high: 10 J Q K A.
            for (var low = 0; low <= 8; low++)
            {
                straight |= counts[low] == 1 && counts[low + 1] == 1 && counts[low + 2] == 1 && counts[low + 3] == 1 && counts[low + 4] == 1;
            }
            royal = counts[0] == 1 && counts[9] == 1 && counts[10] == 1 && counts[11] == 1 && counts[12] == 1;
            straight |= royal;
        }
        if (royal && flush)
        {
            return RoyalFlush;
        }
        if (straight && flush)
        {
            return StraightFlush;
        }
        if (four)
        {
            return FourOfAKind;
        }
        if (three && pairs == 1)
        {
            return FullHouse;
        }
        if (flush)
        {
            return Flush;
        }
        if (straight)
        {
            return Straight;
        }
        if (three)
        {
            return ThreeOfAKind;
        }
        if (pairs == 2)
        {
            return TwoPair;
        }
        return pairs == 1 && highPair ? JacksOrBetter : Nothing;
    }
}
