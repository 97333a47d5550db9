using VideoPoker.Analysis;
using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Strategy;

namespace VideoPoker.Tests.Strategy;

/// <summary>
/// The vocabulary of hold kinds: every hold of every deal of every variant is of exactly one kind,
/// and that kind describes the held cards.
/// </summary>
public sealed class HoldKindsTests
{
    public static TheoryData<CurrentGameType> EveryVariant => [.. VariantRules.All];

    /// <remarks>
    /// A hold of a deal is a set of up to five of the deck's cards, and every such set is a hold
    /// of some deal; the kind depends on the held cards alone, so checking every set of zero to
    /// five cards checks every hold of every deal. A kind is told from the cards' ranks, which
    /// cards share a suit and which are wild, none of which the variant's suit symmetry changes,
    /// so one set of each orbit of the symmetry is checked.
    /// </remarks>
    [Theory]
    [MemberData(nameof(EveryVariant))]
    public void EveryHoldOfEveryDealIsOfExactlyOneKindThatDescribesIt(CurrentGameType gameType)
    {
        var analysis = VariantAnalysis.Get(gameType);
        var pays = VariantAnalysis.PaySchedule(analysis.Paytable, 5);
        var kinds = HoldKinds.For(analysis, 5);
        Assert.Equal(kinds.Kinds.Count, kinds.Kinds.Select(k => k.Name).Distinct().Count());
        var symmetry = VariantRules.Symmetry(gameType);
        var cards = Enumerable.Range(0, analysis.Hands.DeckSize).Select(VariantRules.CardAt).ToArray();
        var faults = new System.Collections.Concurrent.ConcurrentBag<string>();
        long checkedSets = 0;
        for (var size = 0; size <= 5; size++)
        {
            var count = Combinatorics.ChooseInt(analysis.Hands.DeckSize, size);
            var k = size;
            Parallel.For(0, count, () => new int[k], (rank, _, held) =>
            {
                Combinatorics.Unrank(rank, held);
                Span<int> suits = stackalloc int[4];
                foreach (var index in held)
                {
                    suits[index < 52 ? index / 13 : 0] |= index < 52 ? 1 << (index % 13) : 0;
                }
                if (symmetry.OrbitWeight(suits) == 0)
                {
                    return held;
                }
                Interlocked.Increment(ref checkedSets);
                var kind = kinds.KindOf(held);
                var heldCards = held.Select(i => cards[i]).ToArray();
                var category = k == 5 ? analysis.Hands.CategoryAt(rank) : -1;
                var families = FamiliesDescribing(gameType, heldCards, category >= 0 && pays[category] > 0);
                var wilds = heldCards.Count(c => c.IsJoker || PokerHands.IsWildCard(gameType, c));
                if (families.Count != 1 || families[0] != kind.Family || kind.HeldCount != k || kind.WildCount != wilds)
                {
                    faults.Add($"{string.Join(' ', heldCards.Select(c => c.ToString()))}: {kind} but {string.Join("/", families)}");
                }
                return held;
            }, _ => { });
        }
        Assert.True(faults.IsEmpty, $"{faults.Count} holds, for example {faults.Take(3).FirstOrDefault()}");
        Assert.True(checkedSets > Combinatorics.Choose(analysis.Hands.DeckSize, 5) / symmetry.Order);
    }

    [Theory]
    [InlineData(CurrentGameType.kNone, "2-T|J-A")]
    [InlineData(CurrentGameType.kDoubleDoubleBonusPoker, "2-4|5-T|J-K|aces")]
    [InlineData(CurrentGameType.kBonusPoker, "2-4|5-T|J-K|aces")]
    [InlineData(CurrentGameType.kDeucesWild, "")]
    [InlineData(CurrentGameType.kJokerPoker, "2-Q|K-A")]
    public void RanksAreToldApartWhereThePaytablePaysThemDifferently(CurrentGameType gameType, string expected)
    {
        var classes = RankClasses.For(gameType, VariantAnalysis.PaySchedule(gameType, 1));

        var names = Enumerable.Range(0, 13).Where(r => r != (int)Rank.TWO || !PokerHands.IsWildCardEnabled(gameType))
            .Select(r => classes.NameOf(classes.ClassOf(r))).Distinct().Order(StringComparer.Ordinal);
        Assert.Equal(expected, string.Join('|', names));
    }

    // Which families' plain descriptions fit the held cards; exactly one must.
    private static List<HoldFamily> FamiliesDescribing(CurrentGameType gameType, Card[] held, bool fivePay)
    {
        var naturals = held.Where(c => !c.IsJoker && !PokerHands.IsWildCard(gameType, c)).ToArray();
        var byRank = naturals.GroupBy(c => c.Rank).Select(g => g.Count()).OrderDescending().ToArray();
        var most = byRank.FirstOrDefault();
        var distinct = most <= 1;
        var oneSuit = naturals.Length >= 2 && naturals.Select(c => c.Suit).Distinct().Count() == 1;
        var royalRanks = naturals.All(c => c.Rank is Rank.ACE or >= Rank.TEN);
        var lowRoyalRanks = gameType == CurrentGameType.kTwoWayRoyal && naturals.All(c => c.Rank is >= Rank.TWO and <= Rank.SIX);
        var straight = FitsAStraight(gameType, naturals);
        var under5 = held.Length < 5;
        var fits = new List<(HoldFamily Family, bool Fits)>
        {
            (HoldFamily.DiscardEverything, held.Length == 0),
            (HoldFamily.WildCardsOnly, held.Length > 0 && naturals.Length == 0 && under5),
            (HoldFamily.MadeHand, held.Length == 5 && fivePay),
            (HoldFamily.FiveCardsNoWin, held.Length == 5 && !fivePay),
            (HoldFamily.FourOfAKind, under5 && most == 4),
            (HoldFamily.ThreeOfAKind, under5 && most == 3),
            (HoldFamily.TwoPair, under5 && byRank is [2, 2]),
            (HoldFamily.Pair, under5 && most == 2 && byRank.Count(c => c == 2) == 1),
            (HoldFamily.RoyalFlushDraw, under5 && distinct && oneSuit && royalRanks),
            (HoldFamily.LowRoyalFlushDraw, under5 && distinct && oneSuit && lowRoyalRanks),
            (HoldFamily.StraightFlushDraw, under5 && distinct && oneSuit && !royalRanks && !lowRoyalRanks && straight),
            (HoldFamily.FlushDraw, under5 && distinct && oneSuit && !straight),
            (HoldFamily.StraightDraw, under5 && distinct && naturals.Length >= 2 && !oneSuit && straight && held.Length >= 3),
            (HoldFamily.SingleCard, under5 && naturals.Length == 1),
            (HoldFamily.UnsuitedCards, under5 && distinct && naturals.Length >= 2 && !oneSuit && (!straight || held.Length == 2)),
        };
        return [.. fits.Where(f => f.Fits).Select(f => f.Family)];
    }

    // Whether the natural cards fit one straight that needs no wild card for a rank without natural cards.
    private static bool FitsAStraight(CurrentGameType gameType, Card[] naturals)
    {
        var ranks = naturals.Select(c => (int)c.Rank).ToHashSet();
        for (var low = 0; low <= 9; low++)
        {
            var window = Enumerable.Range(low, 5).Select(r => r % 13).ToArray();
            var needsWildDeuce = PokerHands.IsWildCardEnabled(gameType) && window.Contains((int)Rank.TWO);
            if (!needsWildDeuce && ranks.All(window.Contains))
            {
                return true;
            }
        }
        return false;
    }
}
