/*
 * Classifies a hand by brute force, sharing only the step list with the evaluator under test.
 * Classify first has Explore gather into a Reach everything that replacing the wild cards can
 * make, and has DealtFour find four of a kind among the cards as dealt. It then walks the
 * variant's steps and returns the category of the first one for which Holds answers yes. Ranks
 * serve as bit positions throughout, ace being bit 0 and king bit 12. Explore keeps results per
 * thread, so parallel callers can use the class without locking.
 */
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
    /// <summary>
    /// Written out here and not asked of PokerHands, so a disagreement about which variants have
    /// wild twos comes out as a mismatch. A new variant of that kind must be added here too.
    /// </summary>
    private static readonly CurrentGameType[] s_deuceVariants =
    [
        kDeucesWild, kDoubleDeucesWild, kSuperBonusDeucesWild, kDoubleBonusDeucesWild, kBonusDeucesWild, kTripleDeucesWild,
        kDJWild, kLooseDeuces, kDeucesWildBonusPoker, kDeucesJokerPoker,
    ];

    public static bool IsWild(CurrentGameType variant, Card card) =>
        card.Rank == Rank.JOKER
        || (card.Rank == Rank.TWO && Array.IndexOf(s_deuceVariants, variant) >= 0)
        || (card.Rank == Rank.JACK && variant == kOneEyedJack && card.Suit is Suit.HEART or Suit.SPADE)
        || (card.Rank == Rank.JACK && variant == kBlackJackBonusPoker && card.Suit is Suit.CLUB or Suit.SPADE);

    /// <summary>What some replacement of the wild cards makes, by plain poker rules.</summary>
    private struct Reach
    {
        public bool Flush, Straight, StraightFlush, RoyalFlush, FullHouse, TwoPair;
        /// <summary>
        /// The highest count in any replacement, so tests on it mean "at least": 2c 2d 2h 3s Kc
        /// with wild twos reaches 4 through four threes.
        /// </summary>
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
        // The order comes from the evaluator itself. A hand often satisfies several steps, and the
        // first match wins, so this comparison checks the tests and not their order.
        foreach (var step in PokerHands.ListOf(variant))
        {
            if (Holds(step.Test, variant, hand, anyWild, four, reach))
            {
                return step.Category;
            }
        }
        return PokerHands.Hands.NOTHING;
    }

    /// <summary>
    /// Reduces the hand to its natural ranks and one flag for a shared suit, which is all that
    /// Replace needs. Wild cards are left out whatever their printed rank or suit.
    /// </summary>
    private static Reach Explore(CurrentGameType variant, ReadOnlySpan<Card> hand)
    {
        Span<int> ranks = stackalloc int[5];
        var naturals = 0;
        var suit = -1;
        // Stays true when there are no natural cards, as with four wild twos and a joker, because
        // nothing then stands in the way of a flush.
        var suited = true;
        foreach (var card in hand)
        {
            if (IsWild(variant, card))
            {
                continue;
            }
            ranks[naturals++] = (int)card.Rank;
            suit = suit < 0 ? (int)card.Suit : suit;
            suited &= (int)card.Suit == suit;
        }
        var wilds = 5 - naturals;
        // With one wild card or none there are at most 13 replacements, so these hands skip the
        // memo.
        if (wilds < 2)
        {
            return Replace(ranks, naturals, suited);
        }
        // What the replacements make depends only on the natural ranks and whether they share a
        // suit, so hands with several wild cards remember their answer.
        ranks[..naturals].Sort();
        // Packs the flag, the number of naturals and then four bits for each sorted rank. A suited
        // ace, queen and king with two wild cards gives 7, then 0, 11 and 12, or 0x70BC. The
        // variant is not needed in the key, since wild cards are already gone.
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

    /// <summary>
    /// One dictionary for each thread, because the exhaustive test classifies hands in parallel and
    /// a Dictionary does not allow concurrent writes.
    /// </summary>
    private static readonly ThreadLocal<Dictionary<int, Reach>> s_memo = new(() => []);

    // Every rank for each wild card (positions naturals to 4 of ranks), judged by plain poker rules.
    private static Reach Replace(Span<int> ranks, int naturals, bool suited)
    {
        var wilds = 5 - naturals;
        var reach = new Reach();
        // One round for each way to fill the wild places: 1 with no wild card, 13 with one, 169
        // with two, up to 371,293 with five.
        var choices = (int)Math.Pow(13, wilds);
        Span<int> counts = stackalloc int[13];
        for (var choice = 0; choice < choices; choice++)
        {
            var c = choice;
            for (var w = naturals; w < 5; w++)
            {
                // Reads choice as a number in base 13, one digit for each wild card. With two wild
                // cards, choice 17 gives 4 and then 1, a five and a two.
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
            // Exactly one rank three times and two ranks at least twice means 3 + 2. TwoPair above
            // is true for such a hand as well, and the step order settles which one counts.
            reach.FullHouse |= threes == 1 && pairs == 2;
            var royal = present == 0b1_1110_0000_0001; // 10, J, Q, K and the ace
            // Five distinct ranks whose highest and lowest bits lie 4 apart form a run; ace to
            // five spans bits 0 to 4. Ten to ace spans bits 0 to 12 because the ace is low, so it
            // needs the separate royal case, and king, ace, two is no run.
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

    /// <summary>
    /// Two to four gives bits 1 to 3, or 14. Since the ace is bit 0, a range up to the king does
    /// not include it, and the "or better" masks add s_aces themselves.
    /// </summary>
    private static int RanksFrom(Rank low, Rank high) => Enumerable.Range((int)low, high - low + 1).Aggregate(0, (m, r) => m | (1 << r));

    /// <summary>
    /// Static fields are initialised from top to bottom, so these masks must stay above the
    /// KickerIn calls that read them. Placed below, the predicates would capture a mask of 0 and
    /// reject the kickers they should accept.
    /// </summary>
    private static readonly int s_aces = RanksOf(Rank.ACE);
    private static readonly int s_twoToFour = RanksFrom(Rank.TWO, Rank.FOUR);
    private static readonly int s_fiveToKing = RanksFrom(Rank.FIVE, Rank.KING);
    private static readonly int s_faces = RanksFrom(Rank.JACK, Rank.KING);
    private static readonly Func<Card, bool> s_any = _ => true;
    private static readonly Func<Card, bool> s_blackJack = c => c.Rank == Rank.JACK && c.Suit is Suit.CLUB or Suit.SPADE;
    private static readonly Func<Card, bool> s_kickerTwoToFour = KickerIn(s_twoToFour);
    private static readonly Func<Card, bool> s_kickerAceToFour = KickerIn(s_twoToFour | s_aces);
    private static readonly Func<Card, bool> s_kickerFiveToKing = KickerIn(s_fiveToKing);
    private static readonly Func<Card, bool> s_kickerFaces = KickerIn(s_faces);
    private static readonly Func<Card, bool> s_kickerAceOrFace = KickerIn(s_faces | s_aces);
    private static readonly Func<Card, bool> s_kickerAce = KickerIn(s_aces);

    private static Func<Card, bool> KickerIn(int ranks) => c => (ranks & (1 << (int)c.Rank)) != 0;

    private static readonly int s_jackOrBetter = RanksFrom(Rank.JACK, Rank.KING) | s_aces;
    private static readonly int s_kingOrBetter = RanksFrom(Rank.KING, Rank.KING) | s_aces;
    private static readonly int s_tenOrBetter = RanksFrom(Rank.TEN, Rank.KING) | s_aces;
    private static readonly int s_eightOrBetter = RanksFrom(Rank.EIGHT, Rank.KING) | s_aces;
    private static readonly int s_twoToTen = RanksFrom(Rank.TWO, Rank.TEN);
    private static readonly int s_fiveToTen = RanksFrom(Rank.FIVE, Rank.TEN);
    private static readonly int s_threeToFive = RanksFrom(Rank.THREE, Rank.FIVE);
    private static readonly int s_sixToKing = RanksFrom(Rank.SIX, Rank.KING);
    private static readonly int s_royalRanks = RanksOf(Rank.ACE, Rank.TEN, Rank.JACK, Rank.QUEEN, Rank.KING);
    private static readonly int s_lowRoyalRanks = RanksFrom(Rank.TWO, Rank.SIX);
    private static readonly int s_acesOrEights = RanksOf(Rank.ACE, Rank.EIGHT);
    private static readonly int s_sevens = RanksOf(Rank.SEVEN);
    private static readonly int s_acesOrJacks = RanksOf(Rank.ACE, Rank.JACK);
    private static readonly int s_jacks = RanksOf(Rank.JACK);

    private static bool Dealt(ReadOnlySpan<Card> hand, Rank rank)
    {
        foreach (var card in hand)
        {
            if (card.Rank == rank)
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
            n += card.Rank == rank ? 1 : 0;
        }
        return n;
    }

    /// <summary>
    /// Judges the cards as dealt, so a wild two counts as a two: As Js Qs Ks 2s sets bit 1 and not
    /// bit 9, and fails the royal mask. Five cards can match a mask of five bits only if no rank
    /// repeats. The hand must not be empty once the result matters, since an empty one gives a mask
    /// of 0.
    /// </summary>
    private static bool DealtSuitedRun(ReadOnlySpan<Card> hand, int ranks)
    {
        var present = 0;
        foreach (var card in hand)
        {
            if (card.Rank == Rank.JOKER || card.Suit != hand[0].Suit)
            {
                return false;
            }
            present |= 1 << (int)card.Rank;
        }
        return present == ranks;
    }

    /// <summary>Four of a kind as dealt, every card as itself: the rank of the four and the fifth card.</summary>
    private readonly record struct Four(int Rank, Card Kicker)
    {
        /// <summary>
        /// The check for a negative rank must come first: it keeps -1, meaning no four, away from
        /// the shift and the default card away from the kicker test.
        /// </summary>
        public bool Is(int quads, Func<Card, bool> kicker) => Rank >= 0 && (quads & (1 << Rank)) != 0 && kicker(Kicker);
    }

    /// <summary>
    /// Wild cards keep their printed rank here, and the loop stops at the king, so jokers never
    /// form the four. Only one rank can fill four of five places, so the order of the search does
    /// not matter.
    /// </summary>
    private static Four DealtFour(ReadOnlySpan<Card> hand)
    {
        for (var r = Rank.ACE; r <= Rank.KING; r++)
        {
            if (DealtOfRank(hand, r) == 4)
            {
                foreach (var card in hand)
                {
                    if (card.Rank != r)
                    {
                        return new Four((int)r, card);
                    }
                }
            }
        }
        return new Four(-1, default);
    }

    /// <summary>
    /// Answers one step from the facts gathered before. Plain categories read Reach, deuce counts
    /// and natural royals read the dealt cards, and bonus fours read the Four value.
    /// Reach.RoyalFlush is also true for a natural royal, so the wild royals ask for a wild card as
    /// well; RoyalFlushWithJoker wants a joker, except in kDeucesJokerPoker, where a two will do. A
    /// step without a rule throws, so a new HandTest member cannot pass unnoticed as a hand that
    /// does not match.
    /// </summary>
    private static bool Holds(HandTest test, CurrentGameType variant, ReadOnlySpan<Card> hand, bool anyWild, Four four, in Reach reach)
    {
        return test switch
        {
            T.RoyalFlush or T.HiRoyalFlush => DealtSuitedRun(hand, s_royalRanks),
            T.LoRoyalFlush => DealtSuitedRun(hand, s_lowRoyalRanks),
            T.StraightFlush => reach.StraightFlush,
            T.FourOfAKind => reach.MostOfARank >= 4,
            T.FullHouse => reach.FullHouse,
            T.Flush => reach.Flush,
            T.Straight or T.StraightWithWilds => reach.Straight,
            T.ThreeOfAKind => reach.MostOfARank >= 3,
            T.TwoPair => reach.TwoPair,
            T.JacksOrBetter => (reach.PairRanks & s_jackOrBetter) != 0,
            T.KingsOrBetter => (reach.PairRanks & s_kingOrBetter) != 0,
            T.TensOrBetter => (reach.PairRanks & s_tenOrBetter) != 0,
            T.EightsOrBetter => (reach.PairRanks & s_eightOrBetter) != 0,
            T.PairOfAces => (reach.PairRanks & s_aces) != 0,
            T.FiveOfAKind => reach.FiveRanks != 0,
            T.FiveOfAKindWithDeuce => reach.FiveRanks != 0 && Dealt(hand, Rank.TWO),
            T.FiveAces => (reach.FiveRanks & s_aces) != 0,
            T.Five3s4s5s => (reach.FiveRanks & s_threeToFive) != 0,
            T.Five6sThroughKings => (reach.FiveRanks & s_sixToKing) != 0,
            T.RoyalFlushWithWilds => anyWild && reach.RoyalFlush,
            T.RoyalFlushWithJoker => (variant == kDeucesJokerPoker ? anyWild : Dealt(hand, Rank.JOKER)) && reach.RoyalFlush,
            T.FourDeuce => DealtOfRank(hand, Rank.TWO) >= 4,
            T.FourDeuceWithA => DealtOfRank(hand, Rank.TWO) >= 4 && Dealt(hand, Rank.ACE),
            T.FourDeuceWithJoker => DealtOfRank(hand, Rank.TWO) >= 4 && Dealt(hand, Rank.JOKER),
            T.FourOfAces => four.Is(s_aces, s_any),
            T.Four2s3s4s => four.Is(s_twoToFour, s_any),
            T.Four5sThroughKings => four.Is(s_fiveToKing, s_any),
            T.FourKsQsJs => four.Is(s_faces, s_any),
            T.Four2sThroughTens => four.Is(s_twoToTen, s_any),
            T.Four5sThroughTens => four.Is(s_fiveToTen, s_any),
            T.FourOfAcesOrEights => four.Is(s_acesOrEights, s_any),
            T.FourOfSevens => four.Is(s_sevens, s_any),
            T.FourOfAcesOrJacks => four.Is(s_acesOrJacks, s_any),
            T.FourOfAKindWithBlackJack => four.Is(s_jacks, s_any),
            T.FourAces2through4 => four.Is(s_aces, s_kickerTwoToFour),
            T.Four2Through4WithAThrough4 or T.Four2s3s4sWithAthrough4 => four.Is(s_twoToFour, s_kickerAceToFour),
            T.FourAcesWith5ThroughKings => four.Is(s_aces, s_kickerFiveToKing),
            T.Four2Through4With5ThroughK => four.Is(s_twoToFour, s_kickerFiveToKing),
            T.FourAcesWithKQJ => four.Is(s_aces, s_kickerFaces),
            T.FourKsQsJsWithAKQJ => four.Is(s_faces, s_kickerAceOrFace),
            T.Four5sThroughKingsWithAce => four.Is(s_fiveToKing, s_kickerAce),
            T.FourAcesWithBlackJack => four.Is(s_aces, s_blackJack),
            T.Four2s3s4sWithBlackJack => four.Is(s_twoToFour, s_blackJack),
            _ => throw new ArgumentOutOfRangeException(nameof(test), test, "no reference rule"),
        };
    }
}
