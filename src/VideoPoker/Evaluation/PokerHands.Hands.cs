/*
 * Names the outcome a hand can be paid as. The variant lists pair each test with one of these
 * values, and the default paytable rows are an array of them, so a new member takes a fresh number
 * and existing ones stay put.
 */
namespace VideoPoker.Evaluation;

public static partial class PokerHands
{
    /// <summary>
    /// The hand categories. The numbers bind: paytables, per-hand results and display names are
    /// indexed or matched by them. <see cref="NOTHING"/> means the hand wins nothing.
    /// </summary>
    public enum Hands
    {
        ROYALFLUSH = 0,
        STRAIGHTFLUSH = 1,
        FOUROFAKIND = 2,
        FULLHOUSE = 3,
        FLUSH = 4,
        STRAIGHT = 5,
        THREEOFAKIND = 6,
        TWOPAIR = 7,
        JACKSORBETTER = 8,
        TENSORBETTER = 9,
        KINGSORBETTER = 10,
        ROYALFLUSHJOKER = 11,
        /// <summary>
        /// The numbers do not rank the hands: this is 12 and STRAIGHTFLUSH is 1, yet Joker Poker
        /// tries this one first. Compare positions in a variant's list instead.
        /// </summary>
        FIVEOFAKIND = 12,
        FOURDEUCES = 13,
        ROYALFLUSHWITHWILDS = 14,
        FourAces = 15,
        Four2s3s4s = 16,
        Four5sThroughKings = 17,
        FourKsQsJs = 18,
        Four2sThroughTens = 19,
        FourAces2through4 = 20,
        Four2Through4WithAThrough4 = 21,
        FourAcesWith5ThroughKings = 22,
        Four2Through4With5ThroughKings = 23,
        EightsOrBetter = 24,
        FourAcesKQJ = 25,
        FourKsQsJsWithAKQJ = 26,
        FourDeucesAce = 27,
        FiveOfAKindDeuce = 28,
        HiRoyalFlush = 29,
        LoRoyalFlush = 30,
        FiveAces = 31,
        Five3s4s5s = 32,
        Five6sThroughKings = 33,
        FourDeucesJoker = 34,
        Four5sThroughTens = 35,
        FourAcesOrEights = 36,
        FourSevens = 37,
        FourAcesWithBlackJack = 38,
        Four2s3s4sWithBlackJack = 39,
        FourAcesOrJacks = 40,
        PairOfAces = 41,
        Four2s3s4sWithAThrough4 = 42,
        Four5sThroughKingsWithAce = 43,
        FourOfAKindWithBlackJack = 44,
        /// <summary>
        /// No variant list has a step for this value, so CategoriesOf leaves it out without
        /// filtering.
        /// </summary>
        NOTHING = 45,
    }
}
