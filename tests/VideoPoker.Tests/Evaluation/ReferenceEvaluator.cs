using VideoPoker.Cards;
using VideoPoker.Evaluation;
using static VideoPoker.Cards.Card;
using static VideoPoker.Evaluation.CurrentGameType;
using T = VideoPoker.Evaluation.HandTest;

namespace VideoPoker.Tests.Evaluation;

/// <summary>
/// A slow, literal classifier to check the evaluator against: every wild card is replaced by
/// every rank in turn (duplicates of cards in the hand allowed), and each resulting hand of
/// ordinary cards is judged by plain poker rules. The variant's steps are then walked in order.
/// </summary>
/// <remarks>
/// A wild card's suit matters only for a flush, and only the suit of the natural cards can
/// complete one, so the wild cards take the suit of the first natural card.
/// </remarks>
internal static class ReferenceEvaluator
{
    private static readonly CurrentGameType[] DeuceVariants =
    [
        kDeucesWild, kDoubleDeucesWild, kSuperBonusDeucesWild, kDoubleBonusDeucesWild, kBonusDeucesWild, kTripleDeucesWild,
        kDJWild, kLooseDeuces, kDeucesWildBonusPoker, kDeucesJokerPoker,
    ];

    public static bool IsWild(CurrentGameType variant, Card card) =>
        card.rank == Rank.JOKER
        || (card.rank == Rank.TWO && Array.IndexOf(DeuceVariants, variant) >= 0)
        || (card.rank == Rank.JACK && variant == kOneEyedJack && card.suit is Suit.HEART or Suit.SPADE)
        || (card.rank == Rank.JACK && variant == kBlackJackBonusPoker && card.suit is Suit.CLUB or Suit.SPADE);

    /// <summary>What some replacement of the wild cards makes, by plain poker rules.</summary>
    private struct Reach
    {
        public bool Flush, Straight, StraightFlush, RoyalFlush, FullHouse, TwoPair;
        public int MostOfARank;
        public int PairRanks; // bit r: some replacement holds two or more of rank r
        public int FiveRanks; // bit r: some replacement holds five of rank r
    }

    public static PokerHands.Hands Classify(CurrentGameType variant, ReadOnlySpan<Card> hand)
    {
        var reach = Explore(variant, hand);
        var anyWild = false;
        foreach (var card in hand)
        {
            anyWild |= IsWild(variant, card);
        }
        var four = DealtFour(hand);
        foreach (var step in PokerHands.ListOf(variant))
        {
            if (Holds(step.Test, variant, hand, anyWild, four, reach))
            {
                return step.Category;
            }
        }
        return PokerHands.Hands.NOTHING;
    }

    private static Reach Explore(CurrentGameType variant, ReadOnlySpan<Card> hand)
    {
        Span<int> ranks = stackalloc int[5];
        var naturals = 0;
        var suit = -1;
        var suited = true;
        foreach (var card in hand)
        {
            if (IsWild(variant, card))
            {
                continue;
            }
            ranks[naturals++] = (int)card.rank;
            suit = suit < 0 ? (int)card.suit : suit;
            suited &= (int)card.suit == suit;
        }
        var wilds = 5 - naturals;
        if (wilds < 2)
        {
            return Replace(ranks, naturals, suited);
        }
        // What the replacements make depends only on the natural ranks and whether they share a
        // suit, so hands with several wild cards remember their answer.
        ranks[..naturals].Sort();
        var key = (suited ? 1 : 0) | (naturals << 1);
        foreach (var r in ranks[..naturals])
        {
            key = (key << 4) | r;
        }
        var memo = s_memo.Value!;
        if (!memo.TryGetValue(key, out var reach))
        {
            reach = Replace(ranks, naturals, suited);
            memo[key] = reach;
        }
        return reach;
    }

    private static readonly ThreadLocal<Dictionary<int, Reach>> s_memo = new(() => []);

    // Every rank for each wild card (positions naturals to 4 of ranks), judged by plain poker rules.
    private static Reach Replace(Span<int> ranks, int naturals, bool suited)
    {
        var wilds = 5 - naturals;
        var reach = new Reach();
        var choices = (int)Math.Pow(13, wilds);
        Span<int> counts = stackalloc int[13];
        for (var choice = 0; choice < choices; choice++)
        {
            var c = choice;
            for (var w = naturals; w < 5; w++)
            {
                ranks[w] = c % 13;
                c /= 13;
            }
            counts.Clear();
            var present = 0;
            foreach (var r in ranks)
            {
                counts[r]++;
                present |= 1 << r;
            }
            var pairs = 0;
            var threes = 0;
            for (var r = 0; r < 13; r++)
            {
                reach.MostOfARank = Math.Max(reach.MostOfARank, counts[r]);
                if (counts[r] >= 2)
                {
                    reach.PairRanks |= 1 << r;
                    pairs++;
                }
                if (counts[r] == 3)
                {
                    threes++;
                }
                if (counts[r] == 5)
                {
                    reach.FiveRanks |= 1 << r;
                }
            }
            reach.TwoPair |= pairs >= 2;
            reach.FullHouse |= threes == 1 && pairs == 2;
            var royal = present == 0b1_1110_0000_0001; // 10, J, Q, K and the ace
            var straight = royal || (System.Numerics.BitOperations.PopCount((uint)present) == 5
                && 31 - System.Numerics.BitOperations.LeadingZeroCount((uint)present) - System.Numerics.BitOperations.TrailingZeroCount(present) == 4);
            reach.Straight |= straight;
            reach.Flush |= suited;
            reach.StraightFlush |= straight && suited;
            reach.RoyalFlush |= royal && suited;
        }
        return reach;
    }

    private static int RanksOf(params Rank[] ranks) => ranks.Aggregate(0, (m, r) => m | (1 << (int)r));

    private static int RanksFrom(Rank low, Rank high) => Enumerable.Range((int)low, high - low + 1).Aggregate(0, (m, r) => m | (1 << r));

    private static readonly int Aces = RanksOf(Rank.ACE);
    private static readonly int TwoToFour = RanksFrom(Rank.TWO, Rank.FOUR);
    private static readonly int FiveToKing = RanksFrom(Rank.FIVE, Rank.KING);
    private static readonly int Faces = RanksFrom(Rank.JACK, Rank.KING);
    private static readonly Func<Card, bool> Any = _ => true;
    private static readonly Func<Card, bool> BlackJack = c => c.rank == Rank.JACK && c.suit is Suit.CLUB or Suit.SPADE;
    private static readonly Func<Card, bool> KickerTwoToFour = KickerIn(TwoToFour);
    private static readonly Func<Card, bool> KickerAceToFour = KickerIn(TwoToFour | Aces);
    private static readonly Func<Card, bool> KickerFiveToKing = KickerIn(FiveToKing);
    private static readonly Func<Card, bool> KickerFaces = KickerIn(Faces);
    private static readonly Func<Card, bool> KickerAceOrFace = KickerIn(Faces | Aces);
    private static readonly Func<Card, bool> KickerAce = KickerIn(Aces);

    private static Func<Card, bool> KickerIn(int ranks) => c => (ranks & (1 << (int)c.rank)) != 0;

    private static readonly int JackOrBetter = RanksFrom(Rank.JACK, Rank.KING) | Aces;
    private static readonly int KingOrBetter = RanksFrom(Rank.KING, Rank.KING) | Aces;
    private static readonly int TenOrBetter = RanksFrom(Rank.TEN, Rank.KING) | Aces;
    private static readonly int EightOrBetter = RanksFrom(Rank.EIGHT, Rank.KING) | Aces;
    private static readonly int TwoToTen = RanksFrom(Rank.TWO, Rank.TEN);
    private static readonly int FiveToTen = RanksFrom(Rank.FIVE, Rank.TEN);
    private static readonly int ThreeToFive = RanksFrom(Rank.THREE, Rank.FIVE);
    private static readonly int SixToKing = RanksFrom(Rank.SIX, Rank.KING);
    private static readonly int RoyalRanks = RanksOf(Rank.ACE, Rank.TEN, Rank.JACK, Rank.QUEEN, Rank.KING);
    private static readonly int LowRoyalRanks = RanksFrom(Rank.TWO, Rank.SIX);
    private static readonly int AcesOrEights = RanksOf(Rank.ACE, Rank.EIGHT);
    private static readonly int Sevens = RanksOf(Rank.SEVEN);
    private static readonly int AcesOrJacks = RanksOf(Rank.ACE, Rank.JACK);
    private static readonly int Jacks = RanksOf(Rank.JACK);

    private static bool Dealt(ReadOnlySpan<Card> hand, Rank rank)
    {
        foreach (var card in hand)
        {
            if (card.rank == rank)
            {
                return true;
            }
        }
        return false;
    }

    private static int DealtOfRank(ReadOnlySpan<Card> hand, Rank rank)
    {
        var n = 0;
        foreach (var card in hand)
        {
            n += card.rank == rank ? 1 : 0;
        }
        return n;
    }

    private static bool DealtSuitedRun(ReadOnlySpan<Card> hand, int ranks)
    {
        var present = 0;
        foreach (var card in hand)
        {
            if (card.rank == Rank.JOKER || card.suit != hand[0].suit)
            {
                return false;
            }
            present |= 1 << (int)card.rank;
        }
        return present == ranks;
    }

    /// <summary>Four of a kind as dealt, every card as itself: the rank of the four and the fifth card.</summary>
    private readonly record struct Four(int Rank, Card Kicker)
    {
        public bool Is(int quads, Func<Card, bool> kicker) => Rank >= 0 && (quads & (1 << Rank)) != 0 && kicker(Kicker);
    }

    private static Four DealtFour(ReadOnlySpan<Card> hand)
    {
        for (var r = Rank.ACE; r <= Rank.KING; r++)
        {
            if (DealtOfRank(hand, r) == 4)
            {
                foreach (var card in hand)
                {
                    if (card.rank != r)
                    {
                        return new Four((int)r, card);
                    }
                }
            }
        }
        return new Four(-1, default);
    }

    private static bool Holds(HandTest test, CurrentGameType variant, ReadOnlySpan<Card> hand, bool anyWild, Four four, in Reach reach)
    {
        return test switch
        {
            T.RoyalFlush or T.HiRoyalFlush => DealtSuitedRun(hand, RoyalRanks),
            T.LoRoyalFlush => DealtSuitedRun(hand, LowRoyalRanks),
            T.StraightFlush => reach.StraightFlush,
            T.FourOfAKind => reach.MostOfARank >= 4,
            T.FullHouse => reach.FullHouse,
            T.Flush => reach.Flush,
            T.Straight or T.StraightWithWilds => reach.Straight,
            T.ThreeOfAKind => reach.MostOfARank >= 3,
            T.TwoPair => reach.TwoPair,
            T.JacksOrBetter => (reach.PairRanks & JackOrBetter) != 0,
            T.KingsOrBetter => (reach.PairRanks & KingOrBetter) != 0,
            T.TensOrBetter => (reach.PairRanks & TenOrBetter) != 0,
            T.EightsOrBetter => (reach.PairRanks & EightOrBetter) != 0,
            T.PairOfAces => (reach.PairRanks & Aces) != 0,
            T.FiveOfAKind => reach.FiveRanks != 0,
            T.FiveOfAKindWithDeuce => reach.FiveRanks != 0 && Dealt(hand, Rank.TWO),
            T.FiveAces => (reach.FiveRanks & Aces) != 0,
            T.Five3s4s5s => (reach.FiveRanks & ThreeToFive) != 0,
            T.Five6sThroughKings => (reach.FiveRanks & SixToKing) != 0,
            T.RoyalFlushWithWilds => anyWild && reach.RoyalFlush,
            T.RoyalFlushWithJoker => (variant == kDeucesJokerPoker ? anyWild : Dealt(hand, Rank.JOKER)) && reach.RoyalFlush,
            T.FourDeuce => DealtOfRank(hand, Rank.TWO) >= 4,
            T.FourDeuceWithA => DealtOfRank(hand, Rank.TWO) >= 4 && Dealt(hand, Rank.ACE),
            T.FourDeuceWithJoker => DealtOfRank(hand, Rank.TWO) >= 4 && Dealt(hand, Rank.JOKER),
            T.FourOfAces => four.Is(Aces, Any),
            T.Four2s3s4s => four.Is(TwoToFour, Any),
            T.Four5sThroughKings => four.Is(FiveToKing, Any),
            T.FourKsQsJs => four.Is(Faces, Any),
            T.Four2sThroughTens => four.Is(TwoToTen, Any),
            T.Four5sThroughTens => four.Is(FiveToTen, Any),
            T.FourOfAcesOrEights => four.Is(AcesOrEights, Any),
            T.FourOfSevens => four.Is(Sevens, Any),
            T.FourOfAcesOrJacks => four.Is(AcesOrJacks, Any),
            T.FourOfAKindWithBlackJack => four.Is(Jacks, Any),
            T.FourAces2through4 => four.Is(Aces, KickerTwoToFour),
            T.Four2Through4WithAThrough4 or T.Four2s3s4sWithAthrough4 => four.Is(TwoToFour, KickerAceToFour),
            T.FourAcesWith5ThroughKings => four.Is(Aces, KickerFiveToKing),
            T.Four2Through4With5ThroughK => four.Is(TwoToFour, KickerFiveToKing),
            T.FourAcesWithKQJ => four.Is(Aces, KickerFaces),
            T.FourKsQsJsWithAKQJ => four.Is(Faces, KickerAceOrFace),
            T.Four5sThroughKingsWithAce => four.Is(FiveToKing, KickerAce),
            T.FourAcesWithBlackJack => four.Is(Aces, BlackJack),
            T.Four2s3s4sWithBlackJack => four.Is(TwoToFour, BlackJack),
            _ => throw new ArgumentOutOfRangeException(nameof(test), test, "no reference rule"),
        };
    }
}
