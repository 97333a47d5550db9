/*
 * Decides whether five cards pass one hand test. The outer Passes rejects other lengths, condenses
 * the cards into a HandShape using the variant's wild cards, and hands that to the private
 * overload, whose switch reads the shape's counts and masks. Tests overlap, since a better hand
 * often passes a lesser test too, so the order in the variant lists picks the category.
 */
using System.Runtime.CompilerServices;
using VideoPoker.Cards;

namespace VideoPoker.Evaluation;

public static partial class PokerHands
{
    /// <summary>
    /// Answers one test for a hand of five cards under a variant's wild cards. Every named test
    /// and <see cref="Evaluate"/> answer through this one switch, so they always agree.
    /// </summary>
    internal static bool Passes(HandTest test, CurrentGameType gameType, ReadOnlySpan<Card> hand)
    {
        if (hand.Length != 5)
        {
            return false;
        }
        var shape = new HandShape(WildCardsOf(gameType), hand);
        return Passes(test, gameType, in shape, hand);
    }

    /// <summary>
    /// Takes a finished shape, so a caller can put several tests to one hand without scanning the
    /// cards again.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Passes(HandTest test, CurrentGameType gameType, in HandShape h, ReadOnlySpan<Card> hand)
    {
        switch (test)
        {
            case HandTest.RoyalFlush:
            case HandTest.HiRoyalFlush:
                return IsDealtSuitedRun(in h, RoyalRanks);
            // Reads ranks as dealt: a suited 2-3-4-5-6 passes with the deuce as itself, even where
            // deuces are wild.
            case HandTest.LoRoyalFlush:
                return IsDealtSuitedRun(in h, LoRoyalRanks);
            case HandTest.StraightFlush:
                return h.NaturalsSuited && CanMakeStraight(in h);
            // Two kings and two wild cards give 2 + 2 = 4 and pass; five of a kind passes as well.
            case HandTest.FourOfAKind:
                return h.MaxOfARank + h.Wilds >= 4;
            case HandTest.FullHouse:
                return CanMakeFullHouse(in h);
            case HandTest.Flush:
                return h.NaturalsSuited;
            case HandTest.Straight:
            case HandTest.StraightWithWilds:
                return CanMakeStraight(in h);
            case HandTest.ThreeOfAKind:
                return h.MaxOfARank + h.Wilds >= 3;
            case HandTest.TwoPair:
                return CanMakeTwoPair(in h);
            case HandTest.JacksOrBetter:
                return CanMakeHighPair(in h, JacksOrBetterRanks, s_jacksOrBetterNibbles);
            case HandTest.KingsOrBetter:
                return CanMakeHighPair(in h, KingsOrBetterRanks, s_kingsOrBetterNibbles);
            case HandTest.TensOrBetter:
                return CanMakeHighPair(in h, TensOrBetterRanks, s_tensOrBetterNibbles);
            case HandTest.EightsOrBetter:
                return CanMakeHighPair(in h, EightsOrBetterRanks, s_eightsOrBetterNibbles);
            case HandTest.PairOfAces:
                return CanMakeHighPair(in h, AceBit, s_aceNibble);
            case HandTest.FiveOfAKind:
                return CanMakeFive(in h);
            case HandTest.FiveOfAKindWithDeuce:
                return CanMakeFive(in h) && h.Deuces > 0;
            case HandTest.FiveAces:
                return CanMakeFiveOf(in h, AceBit);
            case HandTest.Five3s4s5s:
                return CanMakeFiveOf(in h, Five3s4s5sRanks);
            case HandTest.Five6sThroughKings:
                return CanMakeFiveOf(in h, Five6sThroughKingsRanks);
            case HandTest.RoyalFlushWithWilds:
                return h.Wilds > 0 && CanMakeRoyal(in h);
            // For kDeucesJokerPoker a wild card of either kind will do; elsewhere a joker must be
            // present.
            case HandTest.RoyalFlushWithJoker:
                return (gameType == CurrentGameType.kDeucesJokerPoker ? h.Wilds : h.Jokers) > 0 && CanMakeRoyal(in h);
            // Counts deuces as dealt, so the answer does not depend on whether they are wild.
            case HandTest.FourDeuce:
                return h.Deuces >= 4;
            case HandTest.FourDeuceWithA:
                return h.Deuces >= 4 && (h.DealtRanks & AceBit) != 0;
            case HandTest.FourDeuceWithJoker:
                return h.Deuces >= 4 && h.Jokers > 0;
            // A test without a case above ends up here, and PassesBonusFour also receives the
            // cards themselves.
            default:
                return PassesBonusFour(test, in h, hand);
        }
    }
}
