using System.Numerics;
using System.Runtime.CompilerServices;
using VideoPoker.Cards;

namespace VideoPoker.Evaluation;

public static partial class PokerHands
{
    // Rank masks: bit r stands for rank value r (ACE 0 ... KING 12).
    internal const int AceBit = 1 << (int)Rank.ACE;
    internal const int RoyalRanks = AceBit | (0b1111 << (int)Rank.TEN);
    internal const int LoRoyalRanks = 0b11111 << (int)Rank.TWO;

    // Rank counts kept four bits per rank (13 ranks, at most five cards, so no nibble overflows).
    private const ulong NibbleOnes = 0x1111111111111UL;
    private const ulong NibbleFours = NibbleOnes * 4;

    /// <summary>
    /// Everything the tests read about a hand, gathered in one pass over its five cards: the
    /// natural cards (those that are not wild in the variant) and the cards as dealt.
    /// </summary>
    internal readonly struct HandShape
    {
        /// <summary>Wild cards of the variant, jokers included.</summary>
        public readonly int Wilds;
        public readonly int Jokers;

        /// <summary>Cards of rank TWO as dealt, wild or not.</summary>
        public readonly int Deuces;

        /// <summary>Ranks of the natural cards, one bit per rank.</summary>
        public readonly int NaturalRanks;
        public readonly int NaturalCount;

        /// <summary>Natural cards per rank, four bits per rank.</summary>
        public readonly ulong NaturalCounts;

        /// <summary>Suits of the natural cards, one bit per suit.</summary>
        public readonly int NaturalSuits;

        /// <summary>Ranks of the cards as dealt (jokers aside), one bit per rank.</summary>
        public readonly int DealtRanks;
        public readonly ulong DealtCounts;
        public readonly int DealtSuits;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public HandShape(ulong wildCards, ReadOnlySpan<Card> hand)
        {
            int jokers = 0, wilds = 0, deuces = 0, naturalRanks = 0, naturalCount = 0, naturalSuits = 0;
            int dealtRanks = 0, dealtSuits = 0;
            ulong naturalCounts = 0, dealtCounts = 0;
            foreach (var card in hand)
            {
                var r = (int)card.Rank;
                var s = (int)card.Suit;
                if ((uint)r >= (uint)Rank.JOKER || (uint)s > (uint)Suit.SPADE)
                {
                    // Every joker is wild; so is anything that is not an ordinary card.
                    jokers++;
                    continue;
                }
                var one = 1UL << (r * 4);
                dealtCounts += one;
                dealtRanks |= 1 << r;
                dealtSuits |= 1 << s;
                if (r == (int)Rank.TWO)
                {
                    deuces++;
                }
                if (((wildCards >> ((13 * s) + r)) & 1) != 0)
                {
                    wilds++;
                }
                else
                {
                    naturalCounts += one;
                    naturalRanks |= 1 << r;
                    naturalSuits |= 1 << s;
                    naturalCount++;
                }
            }
            Jokers = jokers;
            Wilds = wilds + jokers;
            Deuces = deuces;
            NaturalRanks = naturalRanks;
            NaturalCount = naturalCount;
            NaturalCounts = naturalCounts;
            NaturalSuits = naturalSuits;
            DealtRanks = dealtRanks;
            DealtCounts = dealtCounts;
            DealtSuits = dealtSuits;
            MaxOfARank = LargestCount(naturalCounts);
        }

        /// <summary>The largest number of natural cards of one rank.</summary>
        public readonly int MaxOfARank;

        private static int LargestCount(ulong c)
        {
            if ((c & NibbleFours) != 0)
            {
                return 4;
            }
            if (((c + NibbleOnes) & NibbleFours) != 0)
            {
                return 3;
            }
            if (((c + (NibbleOnes * 2)) & NibbleFours) != 0)
            {
                return 2;
            }
            return c != 0 ? 1 : 0;
        }

        /// <summary>Number of different ranks among the natural cards.</summary>
        public int NaturalDistinct => BitOperations.PopCount((uint)NaturalRanks);

        /// <summary>The natural cards all have different ranks.</summary>
        public bool NaturalsDistinct => NaturalDistinct == NaturalCount;

        /// <summary>The natural cards share one suit (or there are none).</summary>
        public bool NaturalsSuited => (NaturalSuits & (NaturalSuits - 1)) == 0;

        /// <summary>Ranks holding at least two natural cards, as the bit 2 of each rank's nibble.</summary>
        public ulong NaturalPairNibbles => (NaturalCounts + (NibbleOnes * 2)) & NibbleFours;

        /// <summary>As dealt: the rank held four times, or -1 when no rank is.</summary>
        public int DealtQuadRank
        {
            get
            {
                var quads = DealtCounts & NibbleFours;
                return quads == 0 ? -1 : BitOperations.TrailingZeroCount(quads) >> 2;
            }
        }

        /// <summary>The natural cards are all of the variant's cards as dealt (no wild card, no joker).</summary>
        public bool AllDealtNatural => Wilds == 0;
    }

    /// <summary>Spreads a rank mask into the nibble form of <see cref="HandShape.NaturalPairNibbles"/>.</summary>
    private static ulong PairNibblesOf(int rankMask)
    {
        ulong nibbles = 0;
        for (var r = 0; r < 13; r++)
        {
            if ((rankMask & (1 << r)) != 0)
            {
                nibbles |= 4UL << (r * 4);
            }
        }
        return nibbles;
    }
}
