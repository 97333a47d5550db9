using System.Numerics;
using VideoPoker.Cards;
using VideoPoker.Evaluation;

namespace VideoPoker.Strategy;

/// <summary>
/// Tells the kind of a hold of up to four cards from the held cards alone: the wild cards held, then
/// what the natural cards make (a group of one rank, or cards of different ranks and the draws they
/// are: royal flush, straight flush, flush, straight), with the rank classes and high cards of the
/// paytable.
/// </summary>
/// <remarks>
/// The gaps of a straight draw count what keeps it from the most straights such cards could make:
/// five minus the number held for cards that fit many straights, less the straights they do fit.
/// A missing rank inside is a gap, and so is an end of the ranks (an ace, or low cards next to
/// one), which closes the straights on that side: J-Q-K has one gap, 5-6-7 none, A-2-3 two. Four
/// cards with no gap are open-ended, with one inside. Where deuces are wild the straights through
/// the deuce are left out (only a wild card can be the deuce), so 3-4-5 has two gaps there.
/// </remarks>
internal sealed class HoldClassifier
{
    // Rank masks of the ten straights: ace-low to nine-high, then ten to ace (ace is rank 0).
    private static readonly int[] s_windows = [.. Enumerable.Range(0, 9).Select(i => 0b11111 << i), (0b1111 << 9) | 1];
    private const int RoyalRanks = (0b1111 << 9) | 1;
    private const int LowRoyalRanks = 0b11111 << 1;

    private readonly IReadOnlyList<Card> _cards;
    private readonly ulong _wildCards;
    private readonly RankClasses _classes;
    private readonly int[] _windows;
    private readonly bool _lowRoyal;

    public HoldClassifier(CurrentGameType gameType, IReadOnlyList<Card> cards, RankClasses classes)
    {
        _cards = cards;
        _wildCards = PokerHands.WildCardsOf(gameType);
        _classes = classes;
        _lowRoyal = PokerHands.CategoriesOf(gameType).Contains(PokerHands.Hands.LoRoyalFlush);
        // A straight through a rank with no natural card (the deuce where deuces are wild) needs
        // a wild card for it, so it is not counted as one the natural cards can make.
        var naturalRanks = 0;
        foreach (var card in cards)
        {
            if (!card.IsJoker && ((_wildCards >> ((13 * (int)card.Suit) + (int)card.Rank)) & 1) == 0)
            {
                naturalRanks |= 1 << (int)card.Rank;
            }
        }
        _windows = [.. s_windows.Where(w => (w & ~naturalRanks) == 0)];
    }

    /// <summary>How many of the cards at deck indices <paramref name="held"/> are wild, and how many of those are jokers.</summary>
    public (int Wilds, int Jokers) WildCount(ReadOnlySpan<int> held)
    {
        int wilds = 0, jokers = 0;
        foreach (var index in held)
        {
            var card = _cards[index];
            jokers += card.IsJoker ? 1 : 0;
            wilds += card.IsJoker || ((_wildCards >> ((13 * (int)card.Suit) + (int)card.Rank)) & 1) != 0 ? 1 : 0;
        }
        return (wilds, jokers);
    }

    /// <summary>The key of holding the cards at deck indices <paramref name="held"/> (zero to four of them).</summary>
    public KindKey Classify(ReadOnlySpan<int> held)
    {
        var n = held.Length;
        int wilds = 0, jokers = 0, naturals = 0, rankMask = 0, suitMask = 0;
        Span<int> rankCounts = stackalloc int[13];
        foreach (var index in held)
        {
            var card = _cards[index];
            if (card.IsJoker)
            {
                jokers++;
                wilds++;
                continue;
            }
            var rank = (int)card.Rank;
            var suit = (int)card.Suit;
            if (((_wildCards >> ((13 * suit) + rank)) & 1) != 0)
            {
                wilds++;
                continue;
            }
            naturals++;
            rankCounts[rank]++;
            rankMask |= 1 << rank;
            suitMask |= 1 << suit;
        }
        if (naturals == 0)
        {
            return n == 0 ? new KindKey(HoldFamily.DiscardEverything, 0, 0, 0) : new KindKey(HoldFamily.WildCardsOnly, n, wilds, jokers);
        }
        var distinct = BitOperations.PopCount((uint)rankMask);
        if (distinct < naturals)
        {
            return Group(n, wilds, jokers, naturals, rankCounts);
        }
        if (naturals == 1)
        {
            return new KindKey(HoldFamily.SingleCard, n, wilds, jokers, BitOperations.TrailingZeroCount(rankMask));
        }
        var high = BitOperations.PopCount((uint)(rankMask & _classes.HighRanks));
        var suited = (suitMask & (suitMask - 1)) == 0;
        var straights = 0;
        foreach (var window in _windows)
        {
            straights += (rankMask & ~window) == 0 ? 1 : 0;
        }
        var gaps = 6 - naturals - straights;
        if (suited)
        {
            if ((rankMask & ~RoyalRanks) == 0)
            {
                return new KindKey(HoldFamily.RoyalFlushDraw, n, wilds, jokers, high, gaps);
            }
            if (_lowRoyal && (rankMask & ~LowRoyalRanks) == 0)
            {
                return new KindKey(HoldFamily.LowRoyalFlushDraw, n, wilds, jokers, high, gaps);
            }
            return straights > 0
                ? new KindKey(HoldFamily.StraightFlushDraw, n, wilds, jokers, high, gaps)
                : new KindKey(HoldFamily.FlushDraw, n, wilds, jokers, high);
        }
        if (straights > 0 && n >= 3)
        {
            return new KindKey(HoldFamily.StraightDraw, n, wilds, jokers, high, gaps);
        }
        return new KindKey(HoldFamily.UnsuitedCards, n, wilds, jokers, high, straights > 0 ? gaps + 1 : 0);
    }

    private KindKey Group(int n, int wilds, int jokers, int naturals, ReadOnlySpan<int> rankCounts)
    {
        int top = -1, topCount = 0, pairs = 0, single = -1;
        for (var rank = 0; rank < 13; rank++)
        {
            var count = rankCounts[rank];
            if (count > topCount)
            {
                top = rank;
                topCount = count;
            }
            pairs += count == 2 ? 1 : 0;
            single = count == 1 ? rank : single;
        }
        var rankClass = _classes.ClassOf(top);
        return topCount switch
        {
            4 => new KindKey(HoldFamily.FourOfAKind, n, wilds, jokers, rankClass),
            3 => new KindKey(HoldFamily.ThreeOfAKind, n, wilds, jokers, rankClass,
                naturals == 4 && wilds == 0 ? _classes.ClassOf(single) + 1 : 0, naturals - 3),
            _ => pairs == 2
                ? new KindKey(HoldFamily.TwoPair, n, wilds, jokers)
                : new KindKey(HoldFamily.Pair, n, wilds, jokers, rankClass, 0, naturals - 2),
        };
    }
}
