namespace VideoPoker.Evaluation;

/// <summary>
/// The yes/no tests of the evaluator, one per named test of <see cref="PokerHands"/>. A
/// variant's evaluation order is a list of (test, category) steps.
/// </summary>
internal enum HandTest : byte
{
    // Natural hands; the wild cards of the variant stand for whatever makes the hand.
    RoyalFlush,
    HiRoyalFlush,
    LoRoyalFlush,
    StraightFlush,
    FourOfAKind,
    FullHouse,
    Flush,
    Straight,
    StraightWithWilds,
    ThreeOfAKind,
    TwoPair,
    JacksOrBetter,
    KingsOrBetter,
    TensOrBetter,
    EightsOrBetter,
    PairOfAces,

    // Hands that only wild cards make.
    FiveOfAKind,
    FiveOfAKindWithDeuce,
    FiveAces,
    Five3s4s5s,
    Five6sThroughKings,
    RoyalFlushWithWilds,
    RoyalFlushWithJoker,
    FourDeuce,
    FourDeuceWithA,
    FourDeuceWithJoker,

    // Four of a kind by quad rank and kicker, on the cards as dealt.
    FourOfAces,
    Four2s3s4s,
    Four5sThroughKings,
    FourKsQsJs,
    Four2sThroughTens,
    Four5sThroughTens,
    FourOfAcesOrEights,
    FourOfSevens,
    FourOfAcesOrJacks,
    FourOfAKindWithBlackJack,
    FourAces2through4,
    Four2Through4WithAThrough4,
    Four2s3s4sWithAthrough4,
    FourAcesWith5ThroughKings,
    Four2Through4With5ThroughK,
    FourAcesWithKQJ,
    FourKsQsJsWithAKQJ,
    Four5sThroughKingsWithAce,
    FourAcesWithBlackJack,
    Four2s3s4sWithBlackJack,
}
