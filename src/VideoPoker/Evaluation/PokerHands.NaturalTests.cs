using System.Numerics;
using VideoPoker.Cards;

namespace VideoPoker.Evaluation;

// The standard poker hands. Each test passes when some choice of the variant's wild cards
// (any card each, also one already in the hand) makes the hand, and a hand that holds a better
// hand of the same kind counts too (a full house holds three of a kind). The royal flush tests
// look at the cards as dealt, each card as itself.
public static partial class PokerHands
{
    private const int JacksOrBetterRanks = AceBit | (0b111 << (int)Rank.JACK);
    private const int KingsOrBetterRanks = AceBit | (1 << (int)Rank.KING);
    private const int TensOrBetterRanks = AceBit | (0b1111 << (int)Rank.TEN);
    private const int EightsOrBetterRanks = AceBit | (0b111111 << (int)Rank.EIGHT);

    private static readonly ulong s_jacksOrBetterNibbles = PairNibblesOf(JacksOrBetterRanks);
    private static readonly ulong s_kingsOrBetterNibbles = PairNibblesOf(KingsOrBetterRanks);
    private static readonly ulong s_tensOrBetterNibbles = PairNibblesOf(TensOrBetterRanks);
    private static readonly ulong s_eightsOrBetterNibbles = PairNibblesOf(EightsOrBetterRanks);
    private static readonly ulong s_aceNibble = PairNibblesOf(AceBit);

    // For every set of ranks: does some straight (A-2-3-4-5 up to 10-J-Q-K-A) hold them all?
    private static readonly bool[] s_straightHolds = BuildStraightHolds();

    private static bool[] BuildStraightHolds()
    {
        var holds = new bool[1 << 13];
        for (var mask = 0; mask < holds.Length; mask++)
        {
            for (var low = 0; low <= 8 && !holds[mask]; low++)
            {
                holds[mask] = (mask & ~(0b11111 << low)) == 0;
            }
            holds[mask] |= (mask & ~RoyalRanks) == 0;
        }
        return holds;
    }

    private static bool IsDealtSuitedRun(in HandShape h, int ranks) =>
        h.Jokers == 0 && h.DealtRanks == ranks && BitOperations.PopCount((uint)h.DealtSuits) == 1;

    // Five different ranks are needed; the wild cards fill the missing ranks of the run.
    private static bool CanMakeStraight(in HandShape h) => h.NaturalsDistinct && s_straightHolds[h.NaturalRanks];

    private static bool CanMakeRoyal(in HandShape h) =>
        h.NaturalsDistinct && h.NaturalsSuited && (h.NaturalRanks & ~RoyalRanks) == 0;

    // Three of one rank and two of another: the natural cards may hold at most two ranks and at
    // most three of one rank (four kings leave no room for a pair).
    private static bool CanMakeFullHouse(in HandShape h) => h.NaturalDistinct <= 2 && h.MaxOfARank <= 3;

    private static bool CanMakeTwoPair(in HandShape h)
    {
        var pairs = BitOperations.PopCount(h.NaturalPairNibbles);
        var singles = h.NaturalDistinct - pairs;
        // Wild cards needed: one to pair a single card, two for a pair of a rank not in the hand.
        int needed = pairs switch
        {
            >= 2 => 0,
            1 => singles >= 1 ? 1 : 2,
            _ => singles >= 2 ? 2 : (singles == 1 ? 3 : 4),
        };
        return needed <= h.Wilds;
    }

    // A pair of a rank in the set (aces always count high here).
    private static bool CanMakeHighPair(in HandShape h, int ranks, ulong rankNibbles) =>
        (h.NaturalPairNibbles & rankNibbles) != 0
        || (h.Wilds >= 1 && (h.NaturalRanks & ranks) != 0)
        || h.Wilds >= 2;

    internal static bool IsHandRoyalFlush(CurrentGameType gameType, ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.RoyalFlush, gameType, rankSortedHand);

    internal static bool IsHandHiRoyalFlush(CurrentGameType gameType, ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.HiRoyalFlush, gameType, rankSortedHand);

    internal static bool IsHandLoRoyalFlush(CurrentGameType gameType, ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.LoRoyalFlush, gameType, rankSortedHand);

    internal static bool IsHandStraightFlush(CurrentGameType gameType, ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.StraightFlush, gameType, rankSortedHand);

    internal static bool IsHandFourOfAKind(CurrentGameType gameType, ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.FourOfAKind, gameType, rankSortedHand);

    internal static bool IsHandFullHouse(CurrentGameType gameType, ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.FullHouse, gameType, rankSortedHand);

    internal static bool IsHandFlush(CurrentGameType gameType, ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.Flush, gameType, rankSortedHand);

    internal static bool IsHandStraight(CurrentGameType gameType, ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.Straight, gameType, rankSortedHand);

    internal static bool IsHandThreeOfAKind(CurrentGameType gameType, ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.ThreeOfAKind, gameType, rankSortedHand);

    internal static bool IsHandTwoPair(CurrentGameType gameType, ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.TwoPair, gameType, rankSortedHand);

    internal static bool IsHandJacksOrBetter(CurrentGameType gameType, ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.JacksOrBetter, gameType, rankSortedHand);

    internal static bool IsHandKingsOrBetter(CurrentGameType gameType, ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.KingsOrBetter, gameType, rankSortedHand);

    internal static bool IsHandTensOrBetter(CurrentGameType gameType, ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.TensOrBetter, gameType, rankSortedHand);

    internal static bool IsHandEightsOrBetter(CurrentGameType gameType, ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.EightsOrBetter, gameType, rankSortedHand);

    internal static bool IsHandPairOfAces(CurrentGameType gameType, ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.PairOfAces, gameType, rankSortedHand);

    /// <summary>
    /// True when some choice of the wild cards among <paramref name="cards"/> makes two of them a
    /// pair: two natural cards of one rank, or a wild card with any other card.
    /// </summary>
    internal static bool DoesPairExist(CurrentGameType gameType, ReadOnlySpan<Card> cards)
    {
        var wildCards = WildCardsOf(gameType);
        var seen = 0;
        var wilds = 0;
        foreach (var card in cards)
        {
            if (IsWild(wildCards, card))
            {
                wilds++;
                continue;
            }
            var bit = 1 << (int)card.Rank;
            if ((seen & bit) != 0)
            {
                return true;
            }
            seen |= bit;
        }
        return wilds > 0 && cards.Length >= 2;
    }
}
