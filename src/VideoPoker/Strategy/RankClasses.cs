using VideoPoker.Cards;
using VideoPoker.Evaluation;

namespace VideoPoker.Strategy;

/// <summary>
/// The ranks of a paytable grouped where the paytable tells them apart: two ranks are in one class
/// when a pair, three and four of each pay alike, and each pays alike as the kicker of four of a
/// kind. Jacks or Better has two classes (2-T and J-A), Double Double Bonus four (aces, 2-4, 5-T,
/// J-K), Deuces Wild one. A rank is high when a natural pair of it pays.
/// </summary>
/// <remarks>
/// Worked out by playing one small hand per question through the variant's own evaluation (a pair
/// with three odd cards of other suits, three of a kind, four of a kind with each kicker), so a
/// paytable of the player's own gets its own classes. Ranks are numbered as <see cref="Rank"/>
/// (ace 0 to king 12).
/// </remarks>
public sealed class RankClasses
{
    private const int Ranks = 13;

    // Ace high: the order names are written in.
    private static readonly int[] s_nameOrder = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 0];
    private static readonly string[] s_rankLetters = ["A", "2", "3", "4", "5", "6", "7", "8", "9", "T", "J", "Q", "K"];
    private static readonly string[] s_plurals = ["aces", "2s", "3s", "4s", "5s", "6s", "7s", "8s", "9s", "tens", "jacks", "queens", "kings"];
    private static readonly string[] s_singles = ["an ace", "a 2", "a 3", "a 4", "a 5", "a 6", "a 7", "an 8", "a 9", "a ten", "a jack", "a queen", "a king"];

    private readonly int[] _classOf;
    private readonly string[] _names;

    private RankClasses(int[] classOf, string[] names, int highRanks)
    {
        _classOf = classOf;
        _names = names;
        HighRanks = highRanks;
    }

    /// <summary>The ranks a natural pair of which pays, one bit per rank.</summary>
    public int HighRanks { get; }

    /// <summary>True when some pair pays, so high cards are worth counting.</summary>
    public bool HasHighCards => HighRanks != 0;

    /// <summary>The number of classes.</summary>
    public int Count => _names.Length;

    /// <summary>The class of rank <paramref name="rank"/> (0 to 12).</summary>
    public int ClassOf(int rank) => _classOf[rank];

    /// <summary>True when a natural pair of <paramref name="rank"/> pays.</summary>
    public bool IsHigh(int rank) => (HighRanks & (1 << rank)) != 0;

    /// <summary>
    /// The class as a chart names it: "aces", "2-4", "J-A"; empty when one class holds every rank
    /// (nothing to tell apart).
    /// </summary>
    public string NameOf(int rankClass) => _names[rankClass];

    /// <summary>A single card of <paramref name="rank"/> in words: "an ace", "a ten".</summary>
    public static string SingleName(int rank) => s_singles[rank];

    /// <summary>The classes of <paramref name="gameType"/> under the pay per bet unit of each category (indexed by category).</summary>
    public static RankClasses For(CurrentGameType gameType, IReadOnlyList<int> payByCategory)
    {
        var wild = PokerHands.WildCardsOf(gameType);
        bool IsNatural(int suit, int rank) => ((wild >> ((13 * suit) + rank)) & 1) == 0;
        int[] NaturalSuits(int rank) => [.. Enumerable.Range(0, 4).Where(s => IsNatural(s, rank))];
        int PayOf(List<Card> hand)
        {
            var category = (int)PokerHands.Evaluate(gameType, hand.ToArray());
            return category < payByCategory.Count ? payByCategory[category] : 0;
        }

        // Odd cards for filling a hand: natural, of different ranks, none of the ones asked about.
        List<Card> Odd(int count, int suitFrom, params int[] avoid)
        {
            var cards = new List<Card>();
            foreach (var rank in new[] { 6, 8, 12, 3, 10, 4, 0, 9, 5, 11, 7, 2, 1 })
            {
                var suit = (suitFrom + cards.Count) % 4;
                if (cards.Count < count && !avoid.Contains(rank) && IsNatural(suit, rank))
                {
                    cards.Add(new Card((Suit)suit, (Rank)rank));
                }
            }
            return cards;
        }

        List<Card>? OfRank(int rank, int count)
        {
            var suits = NaturalSuits(rank);
            return suits.Length < count ? null : [.. suits.Take(count).Select(s => new Card((Suit)s, (Rank)rank))];
        }

        // What each rank makes: a pair and three of it, and four of it with each other rank as kicker.
        var pairs = new int[Ranks];
        var threes = new int[Ranks];
        var fours = new int[Ranks, Ranks];
        var high = 0;
        for (var rank = 0; rank < Ranks; rank++)
        {
            // Odd cards starting on the other suits, so nothing else is made.
            pairs[rank] = OfRank(rank, 2) is { } pair ? PayOf([.. pair, .. Odd(3, 2, rank)]) : -1;
            high |= pairs[rank] > 0 ? 1 << rank : 0;
            threes[rank] = OfRank(rank, 3) is { } three ? PayOf([.. three, .. Odd(2, 3, rank)]) : -1;
            var four = OfRank(rank, 4);
            for (var kicker = 0; kicker < Ranks; kicker++)
            {
                fours[rank, kicker] = kicker != rank && four is not null && OfRank(kicker, 1) is { } card ? PayOf([.. four, .. card]) : -1;
            }
        }

        // Two ranks are alike when exchanging them everywhere changes no pay.
        bool Alike(int a, int b)
        {
            if (pairs[a] != pairs[b] || threes[a] != threes[b] || fours[a, b] != fours[b, a])
            {
                return false;
            }
            for (var other = 0; other < Ranks; other++)
            {
                if (other != a && other != b && (fours[a, other] != fours[b, other] || fours[other, a] != fours[other, b]))
                {
                    return false;
                }
            }
            return true;
        }

        var classOf = new int[Ranks];
        var members = new List<List<int>>();
        foreach (var rank in s_nameOrder)
        {
            var c = members.FindIndex(m => Alike(m[0], rank));
            if (c < 0)
            {
                c = members.Count;
                members.Add([]);
            }
            classOf[rank] = c;
            members[c].Add(rank);
        }
        var naturalRanks = s_nameOrder.Where(r => NaturalSuits(r).Length > 0).ToList();
        var names = members.Select(m => Name(m, naturalRanks, members.Count)).ToArray();
        return new RankClasses(classOf, names, high);
    }

    private static string Name(List<int> ranks, List<int> naturalRanks, int classCount)
    {
        var natural = ranks.Where(naturalRanks.Contains).ToList();
        if (classCount == 1 || natural.Count == 0 || natural.Count == naturalRanks.Count)
        {
            return "";
        }
        if (natural.Count == 1)
        {
            return s_plurals[natural[0]];
        }
        // Runs of ranks next to one another (ace high) as "2-T", the runs joined: "2-T,Q-A".
        var runs = new List<string>();
        var start = 0;
        for (var i = 1; i <= natural.Count; i++)
        {
            if (i == natural.Count || naturalRanks.IndexOf(natural[i]) != naturalRanks.IndexOf(natural[i - 1]) + 1)
            {
                runs.Add(i - start == 1 ? s_rankLetters[natural[start]] : s_rankLetters[natural[start]] + "-" + s_rankLetters[natural[i - 1]]);
                start = i;
            }
        }
        return string.Join(",", runs);
    }
}
