/*
 * Holds, for each variant, the ordered steps that turn test results into a paying category. Shared
 * heads and tails are joined by L, and BuildLists stores the results in s_lists under the
 * variant's number. ListOf looks a variant up there, and CategoriesOf reads the same steps to give
 * the paytable rows. Because tests overlap, a narrow test has to stand before a broader one that
 * accepts the same hand. Static fields initialise from top to bottom, so the shared pieces must
 * stay above the lists built from them.
 */
using C = VideoPoker.Evaluation.PokerHands.Hands;
using T = VideoPoker.Evaluation.HandTest;

namespace VideoPoker.Evaluation;

// The evaluation order of every variant: the first passing test decides. The categories of a
// list are the rows of that variant's paytable, in the same order.
public static partial class PokerHands
{
    /// <summary>
    /// Test and category are kept apart because several tests may lead to one category: Straight
    /// and StraightWithWilds both give STRAIGHT.
    /// </summary>
    internal readonly record struct Step(HandTest Test, Hands Category);

    private static Step S(HandTest test, Hands category) => new(test, category);

    /// <summary>
    /// Copies the parts into a new array, in argument order, so the shared pieces stay unchanged.
    /// </summary>
    private static Step[] L(params Step[][] parts) => parts.SelectMany(p => p).ToArray();

    // Jacks or Better from the full house on, and the two tails that differ from it.
    private static readonly Step[] s_fromFullHouse =
        [S(T.FullHouse, C.FULLHOUSE), S(T.Flush, C.FLUSH), S(T.Straight, C.STRAIGHT), S(T.ThreeOfAKind, C.THREEOFAKIND), S(T.TwoPair, C.TWOPAIR), S(T.JacksOrBetter, C.JACKSORBETTER)];

    /// <summary>
    /// Gives the same results as s_fromFullHouse, because Passes answers StraightWithWilds and
    /// Straight in one case.
    /// </summary>
    private static readonly Step[] s_fromFullHouseWildStraight =
        [S(T.FullHouse, C.FULLHOUSE), S(T.Flush, C.FLUSH), S(T.StraightWithWilds, C.STRAIGHT), S(T.ThreeOfAKind, C.THREEOFAKIND), S(T.TwoPair, C.TWOPAIR), S(T.JacksOrBetter, C.JACKSORBETTER)];

    /// <summary>
    /// Here a pair of jacks or queens passes no step; only kings and aces do.
    /// </summary>
    private static readonly Step[] s_fromFullHouseKings =
        [S(T.FullHouse, C.FULLHOUSE), S(T.Flush, C.FLUSH), S(T.Straight, C.STRAIGHT), S(T.ThreeOfAKind, C.THREEOFAKIND), S(T.TwoPair, C.TWOPAIR), S(T.KingsOrBetter, C.KINGSORBETTER)];

    // Deuces Wild from the straight flush on.
    private static readonly Step[] s_deucesFromStraightFlush =
        [S(T.StraightFlush, C.STRAIGHTFLUSH), S(T.FourOfAKind, C.FOUROFAKIND), S(T.FullHouse, C.FULLHOUSE), S(T.Flush, C.FLUSH), S(T.StraightWithWilds, C.STRAIGHT), S(T.ThreeOfAKind, C.THREEOFAKIND)];

    /// <summary>
    /// Four of a kind must precede this tail: four kings fail the full house test, which allows
    /// three of a rank at most, but pass ThreeOfAKind since 4 &gt;= 3.
    /// </summary>
    private static readonly Step[] s_jacksOrBetterList =
        L([S(T.RoyalFlush, C.ROYALFLUSH), S(T.StraightFlush, C.STRAIGHTFLUSH), S(T.FourOfAKind, C.FOUROFAKIND)], s_fromFullHouse);

    /// <summary>
    /// Fours are split by rank with no general FOUROFAKIND step behind them. A four that these
    /// tests all refused would drop to THREEOFAKIND.
    /// </summary>
    private static readonly Step[] s_bonusPokerHead =
        [S(T.RoyalFlush, C.ROYALFLUSH), S(T.StraightFlush, C.STRAIGHTFLUSH), S(T.FourOfAces, C.FourAces), S(T.Four2s3s4s, C.Four2s3s4s), S(T.Four5sThroughKings, C.Four5sThroughKings)];

    /// <summary>
    /// Differs from s_bonusPokerHead in placing FourAces above the straight flush. Without wild
    /// cards no hand is both, so the move then affects only the row order.
    /// </summary>
    private static readonly Step[] s_doubleBonusHead =
        [S(T.RoyalFlush, C.ROYALFLUSH), S(T.FourOfAces, C.FourAces), S(T.StraightFlush, C.STRAIGHTFLUSH), S(T.Four2s3s4s, C.Four2s3s4s), S(T.Four5sThroughKings, C.Four5sThroughKings)];

    /// <summary>
    /// Order matters once a joker is held: K K K 7 and a joker passes both FourOfAKind (3 + 1) and
    /// FullHouse, and the earlier step wins. The closing high pair step is left to the lists that
    /// use this head.
    /// </summary>
    private static readonly Step[] s_jokerPokerHead =
        [S(T.RoyalFlush, C.ROYALFLUSH), S(T.FiveOfAKind, C.FIVEOFAKIND), S(T.RoyalFlushWithJoker, C.ROYALFLUSHJOKER), S(T.StraightFlush, C.STRAIGHTFLUSH), S(T.FourOfAKind, C.FOUROFAKIND),
         S(T.FullHouse, C.FULLHOUSE), S(T.Flush, C.FLUSH), S(T.StraightWithWilds, C.STRAIGHT), S(T.ThreeOfAKind, C.THREEOFAKIND), S(T.TwoPair, C.TWOPAIR)];

    // Indexed by variant value; 0 (no variant) plays Jacks or Better.
    private static readonly Step[][] s_lists = BuildLists();

    private static Step[][] BuildLists()
    {
        // The length comes from kSuperDoubleDoubleBonusPoker, so no variant passed to Set may have
        // a higher value; storing it would throw.
        var lists = new Step[(int)CurrentGameType.kSuperDoubleDoubleBonusPoker + 1][];
        // Variants named in one call share a single array, so changing an element would change it
        // for them all.
        void Set(Step[] list, params CurrentGameType[] variants)
        {
            foreach (var v in variants)
            {
                lists[(int)v] = list;
            }
        }

        Set(s_jacksOrBetterList, CurrentGameType.kNone, CurrentGameType.kJacksOrBetter, CurrentGameType.kAllAmerican);
        // The range drops the last step, JacksOrBetter, and copies the rest, leaving the shared
        // list intact: 9 steps become 8, then 9 again with the new pair step.
        Set(L(s_jacksOrBetterList[..^1], [S(T.EightsOrBetter, C.EightsOrBetter)]), CurrentGameType.kEightsOrBetter);
        Set(L(s_jacksOrBetterList[..^1], [S(T.TensOrBetter, C.TENSORBETTER)]), CurrentGameType.kTensOrBetter);
        Set(L([S(T.RoyalFlush, C.ROYALFLUSH), S(T.FourOfAKind, C.FOUROFAKIND), S(T.StraightFlush, C.STRAIGHTFLUSH)], s_fromFullHouse), CurrentGameType.kBonusPokerDeluxe);
        Set(L(s_bonusPokerHead, s_fromFullHouse), CurrentGameType.kBonusPoker);
        Set(L(s_bonusPokerHead, s_fromFullHouseWildStraight), CurrentGameType.kDoubleBonusDrawPoker);
        Set(L(s_doubleBonusHead, s_fromFullHouse), CurrentGameType.kDoubleBonusPoker, CurrentGameType.kWhiteHotAces, CurrentGameType.kUltraBonusPoker);
        // The kings tail sets these two apart from the variants in the call above.
        Set(L(s_doubleBonusHead, s_fromFullHouseKings), CurrentGameType.kTripleBonusPoker, CurrentGameType.kTripleBonusPokerPlus);
        Set(L(s_doubleBonusHead, s_fromFullHouseWildStraight), CurrentGameType.kBonusDrawPoker, CurrentGameType.kSuperAcesBonusPoker, CurrentGameType.kRoyalAcesBonusPoker);
        // Three rank groups follow the aces here, and again no general four of a kind step catches
        // leftovers.
        Set(L([S(T.RoyalFlush, C.ROYALFLUSH), S(T.FourOfAces, C.FourAces), S(T.StraightFlush, C.STRAIGHTFLUSH), S(T.FourKsQsJs, C.FourKsQsJs), S(T.Four2s3s4s, C.Four2s3s4s),
               S(T.Four5sThroughTens, C.Four5sThroughTens)], s_fromFullHouseWildStraight), CurrentGameType.kSuperDoubleBonusPoker);
        Set(L([S(T.RoyalFlush, C.ROYALFLUSH), S(T.StraightFlush, C.STRAIGHTFLUSH), S(T.FourOfAces, C.FourAces), S(T.FourKsQsJs, C.FourKsQsJs), S(T.Four2sThroughTens, C.Four2sThroughTens)],
              s_fromFullHouse), CurrentGameType.kAcesFaces, CurrentGameType.kDoubleAcesFaces);
        // The rows that also look at the fifth card go before the plain fours, which would
        // otherwise answer first for any hand both accept.
        Set(L([S(T.RoyalFlush, C.ROYALFLUSH), S(T.StraightFlush, C.STRAIGHTFLUSH), S(T.FourAcesWithKQJ, C.FourAcesKQJ), S(T.FourKsQsJsWithAKQJ, C.FourKsQsJsWithAKQJ),
               S(T.FourOfAces, C.FourAces), S(T.FourKsQsJs, C.FourKsQsJs), S(T.Four2sThroughTens, C.Four2sThroughTens)], s_fromFullHouse),
            CurrentGameType.kTripleDoubleBonusPoker, CurrentGameType.kDoubleDoubleAcesFaces);
        // Both rank groups are split by fifth card into two rows each, so there is no plain
        // FourAces or Four2s3s4s row to fall back on.
        Set(L([S(T.RoyalFlush, C.ROYALFLUSH), S(T.StraightFlush, C.STRAIGHTFLUSH), S(T.FourAces2through4, C.FourAces2through4),
               S(T.Four2Through4WithAThrough4, C.Four2Through4WithAThrough4), S(T.FourAcesWith5ThroughKings, C.FourAcesWith5ThroughKings),
               S(T.Four2Through4With5ThroughK, C.Four2Through4With5ThroughKings), S(T.Four5sThroughKings, C.Four5sThroughKings)], s_fromFullHouse),
            CurrentGameType.kDoubleDoubleBonusPoker);
        // Only the low fifth cards have rows of their own; the plain FourAces and Four2s3s4s steps
        // after them take the rest.
        Set(L([S(T.RoyalFlush, C.ROYALFLUSH), S(T.StraightFlush, C.STRAIGHTFLUSH), S(T.FourAces2through4, C.FourAces2through4),
               S(T.Four2Through4WithAThrough4, C.Four2Through4WithAThrough4), S(T.FourOfAces, C.FourAces), S(T.Four2s3s4s, C.Four2s3s4s),
               S(T.Four5sThroughKings, C.Four5sThroughKings)], s_fromFullHouseWildStraight), CurrentGameType.kDoubleDoubleDrawPoker);
        // Each fifth-card row stands directly before the plain row of its rank group.
        Set(L([S(T.RoyalFlush, C.ROYALFLUSH), S(T.StraightFlush, C.STRAIGHTFLUSH), S(T.FourAces2through4, C.FourAces2through4), S(T.FourOfAces, C.FourAces),
               S(T.Four2s3s4sWithAthrough4, C.Four2s3s4sWithAThrough4), S(T.Four2s3s4s, C.Four2s3s4s),
               S(T.Four5sThroughKingsWithAce, C.Four5sThroughKingsWithAce), S(T.Four5sThroughKings, C.Four5sThroughKings)], s_fromFullHouseWildStraight),
            CurrentGameType.kDoubleDoubleBonusPlus);
        Set(L([S(T.RoyalFlush, C.ROYALFLUSH), S(T.StraightFlush, C.STRAIGHTFLUSH), S(T.FourAces2through4, C.FourAces2through4),
               S(T.Four2s3s4sWithAthrough4, C.Four2s3s4sWithAThrough4), S(T.FourOfAces, C.FourAces), S(T.Four2s3s4s, C.Four2s3s4s),
               S(T.Four5sThroughKings, C.Four5sThroughKings)], s_fromFullHouseWildStraight), CurrentGameType.kTripleDoubleDrawPoker);
        // There is no plain FourKsQsJs row, so such a four without a matching fifth card is left
        // to Four5sThroughKings.
        Set(L([S(T.RoyalFlush, C.ROYALFLUSH), S(T.StraightFlush, C.STRAIGHTFLUSH), S(T.FourAces2through4, C.FourAces2through4), S(T.FourAcesWithKQJ, C.FourAcesKQJ),
               S(T.Four2s3s4sWithAthrough4, C.Four2s3s4sWithAThrough4), S(T.FourKsQsJsWithAKQJ, C.FourKsQsJsWithAKQJ), S(T.FourOfAces, C.FourAces),
               S(T.Four2s3s4s, C.Four2s3s4s), S(T.Four5sThroughKings, C.Four5sThroughKings)], s_fromFullHouseWildStraight),
            CurrentGameType.kSuperDoubleDoubleBonusPoker);
        // FourOfAKind accepts any rank, so it must follow the aces, eights and sevens rows or they
        // would never be reached.
        Set(L([S(T.RoyalFlush, C.ROYALFLUSH), S(T.StraightFlush, C.STRAIGHTFLUSH), S(T.FourOfAcesOrEights, C.FourAcesOrEights), S(T.FourOfSevens, C.FourSevens),
               S(T.FourOfAKind, C.FOUROFAKIND)], s_fromFullHouse), CurrentGameType.kAcesEights);
        // HiRoyalFlush runs the same check as RoyalFlush but returns its own category. Both royals
        // must precede StraightFlush: a suited 2-3-4-5-6 passes that test too.
        Set(L([S(T.HiRoyalFlush, C.HiRoyalFlush), S(T.LoRoyalFlush, C.LoRoyalFlush), S(T.StraightFlush, C.STRAIGHTFLUSH), S(T.FourOfAKind, C.FOUROFAKIND)], s_fromFullHouse),
            CurrentGameType.kTwoWayRoyal);
        // The general FourOfAKind comes last among the fours, behind the narrower rows, and the
        // straight flush sits between them.
        Set(L([S(T.RoyalFlush, C.ROYALFLUSH), S(T.FourAcesWithBlackJack, C.FourAcesWithBlackJack), S(T.Four2s3s4sWithBlackJack, C.Four2s3s4sWithBlackJack),
               S(T.FourOfAKindWithBlackJack, C.FourOfAKindWithBlackJack), S(T.FourOfAcesOrJacks, C.FourAcesOrJacks), S(T.Four2s3s4s, C.Four2s3s4s),
               S(T.StraightFlush, C.STRAIGHTFLUSH), S(T.FourOfAKind, C.FOUROFAKIND)], s_fromFullHouse), CurrentGameType.kBlackJackBonusPoker);
        // With deuces wild, four deuces and a king also make a wild royal, so FourDeuce has to
        // come first. The wild royal in turn precedes the straight flush, which accepts it too.
        Set(L([S(T.RoyalFlush, C.ROYALFLUSH), S(T.FourDeuce, C.FOURDEUCES), S(T.RoyalFlushWithWilds, C.ROYALFLUSHWITHWILDS), S(T.FiveOfAKind, C.FIVEOFAKIND)], s_deucesFromStraightFlush),
            CurrentGameType.kDeucesWild, CurrentGameType.kDoubleDeucesWild, CurrentGameType.kTripleDeucesWild, CurrentGameType.kLooseDeuces);
        // FourDeuce accepts four deuces with an ace as well, so the ace row goes first; likewise
        // the deuce row precedes the general FiveOfAKind.
        Set(L([S(T.RoyalFlush, C.ROYALFLUSH), S(T.FourDeuceWithA, C.FourDeucesAce), S(T.FourDeuce, C.FOURDEUCES), S(T.FiveOfAKindWithDeuce, C.FiveOfAKindDeuce),
               S(T.RoyalFlushWithWilds, C.ROYALFLUSHWITHWILDS), S(T.FiveOfAKind, C.FIVEOFAKIND)], s_deucesFromStraightFlush), CurrentGameType.kSuperBonusDeucesWild);
        // Fives are split by rank without a general row. Five of a kind refused by these steps
        // would come out as FOUROFAKIND.
        Set(L([S(T.RoyalFlush, C.ROYALFLUSH), S(T.FourDeuceWithA, C.FourDeucesAce), S(T.FourDeuce, C.FOURDEUCES), S(T.RoyalFlushWithWilds, C.ROYALFLUSHWITHWILDS),
               S(T.FiveAces, C.FiveAces), S(T.Five3s4s5s, C.Five3s4s5s), S(T.Five6sThroughKings, C.Five6sThroughKings)],
              s_deucesFromStraightFlush), CurrentGameType.kDoubleBonusDeucesWild, CurrentGameType.kBonusDeucesWild, CurrentGameType.kDeucesWildBonusPoker);
        Set(L([S(T.RoyalFlush, C.ROYALFLUSH), S(T.FourDeuceWithJoker, C.FourDeucesJoker), S(T.FourDeuce, C.FOURDEUCES), S(T.RoyalFlushWithWilds, C.ROYALFLUSHWITHWILDS),
               S(T.FiveOfAKind, C.FIVEOFAKIND)], s_deucesFromStraightFlush), CurrentGameType.kDJWild);
        // A royal as dealt holds no joker, so it cannot clash with the first step. ROYALFLUSHJOKER
        // here also covers a royal completed by a wild deuce.
        Set([S(T.FourDeuceWithJoker, C.FourDeucesJoker), S(T.RoyalFlush, C.ROYALFLUSH), S(T.FourDeuce, C.FOURDEUCES), S(T.RoyalFlushWithJoker, C.ROYALFLUSHJOKER),
             S(T.FiveOfAKind, C.FIVEOFAKIND), S(T.StraightFlush, C.STRAIGHTFLUSH), S(T.FourOfAKind, C.FOUROFAKIND), S(T.FullHouse, C.FULLHOUSE), S(T.Flush, C.FLUSH),
             S(T.Straight, C.STRAIGHT), S(T.ThreeOfAKind, C.THREEOFAKIND)], CurrentGameType.kDeucesJokerPoker);
        // TwoPair is reached only without wild cards: one wild card beside a pair already makes
        // three of a kind.
        Set([S(T.RoyalFlush, C.ROYALFLUSH), S(T.RoyalFlushWithWilds, C.ROYALFLUSHWITHWILDS), S(T.FiveOfAKind, C.FIVEOFAKIND), S(T.StraightFlush, C.STRAIGHTFLUSH),
             S(T.FourOfAKind, C.FOUROFAKIND), S(T.FullHouse, C.FULLHOUSE), S(T.Flush, C.FLUSH), S(T.StraightWithWilds, C.STRAIGHT), S(T.ThreeOfAKind, C.THREEOFAKIND),
             S(T.TwoPair, C.TWOPAIR)], CurrentGameType.kOneEyedJack);
        // A joker with a lone king or ace passes this last step.
        Set(L(s_jokerPokerHead, [S(T.KingsOrBetter, C.KINGSORBETTER)]), CurrentGameType.kJokerPoker);
        // Here a joker needs an ace beside it; with a king as its best partner the hand passes no
        // step.
        Set(L(s_jokerPokerHead, [S(T.PairOfAces, C.PairOfAces)]), CurrentGameType.kJokerPokerAcesOrBetter);
        // No high pair row is needed for two jokers: with any natural card they already reach 1 +
        // 2 = 3 of a kind.
        Set([S(T.RoyalFlush, C.ROYALFLUSH), S(T.RoyalFlushWithJoker, C.ROYALFLUSHJOKER), S(T.FiveOfAKind, C.FIVEOFAKIND), S(T.StraightFlush, C.STRAIGHTFLUSH),
             S(T.FourOfAKind, C.FOUROFAKIND), S(T.FullHouse, C.FULLHOUSE), S(T.Flush, C.FLUSH), S(T.Straight, C.STRAIGHT), S(T.ThreeOfAKind, C.THREEOFAKIND), S(T.TwoPair, C.TWOPAIR)],
            CurrentGameType.kDoubleJokerPoker);
        return lists;
    }

    /// <summary>The evaluation order of a variant; values without a list of their own use Jacks or Better.</summary>
    internal static Step[] ListOf(CurrentGameType gameType) =>
        (uint)gameType < (uint)s_lists.Length ? s_lists[(int)gameType] : s_jacksOrBetterList;

    /// <summary>
    /// The categories a variant can return, best first as its paytable lists them, without
    /// <see cref="Hands.NOTHING"/>.
    /// </summary>
    public static IReadOnlyList<Hands> CategoriesOf(CurrentGameType gameType)
    {
        var list = ListOf(gameType);
        // A new array is built on each call, so a caller cannot alter the evaluation order through
        // the result.
        var categories = new Hands[list.Length];
        for (var i = 0; i < list.Length; i++)
        {
            categories[i] = list[i].Category;
        }
        return categories;
    }
}
