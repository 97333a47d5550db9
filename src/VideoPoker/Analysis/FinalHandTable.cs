using System.Collections.Concurrent;

namespace VideoPoker.Analysis;

/// <summary>
/// The category of every five-card hand of a deck, classified once, indexed by the hand's
/// colexicographic rank (see <see cref="Combinatorics"/>).
/// </summary>
public sealed class FinalHandTable
{
    private readonly byte[] _categories;
    private readonly ConcurrentDictionary<int, int[]> _ranksOf = new();

    private FinalHandTable(int deckSize, byte[] categories)
    {
        DeckSize = deckSize;
        _categories = categories;
    }

    /// <summary>The number of cards in the deck (52, 53 or 54).</summary>
    public int DeckSize { get; }

    /// <summary>The number of five-card hands of the deck.</summary>
    public int HandCount => _categories.Length;

    internal byte[] CategoriesArray => _categories;

    /// <summary>The category of the hand of the given rank.</summary>
    public int CategoryAt(int rank) => _categories[rank];

    /// <summary>The ranks of every hand of category <paramref name="category"/>, found once and kept.</summary>
    internal int[] RanksOf(int category) => _ranksOf.GetOrAdd(category, c =>
    {
        var ranks = new List<int>();
        var value = (byte)c;
        var from = 0;
        while (_categories.AsSpan(from).IndexOf(value) is var i and >= 0)
        {
            ranks.Add(from + i);
            from += i + 1;
        }
        return [.. ranks];
    });

    /// <summary>The category of five deck indices given in increasing order.</summary>
    public int CategoryOf(ReadOnlySpan<int> sortedCards) => _categories[Combinatorics.Rank(sortedCards)];

    /// <summary>
    /// Classifies every hand of a deck of <paramref name="deckSize"/> cards, in parallel.
    /// <paramref name="classifierFactory"/> makes one classifier per worker thread.
    /// </summary>
    public static FinalHandTable Build(int deckSize, Func<HandClassifier> classifierFactory) =>
        Build(deckSize, classifierFactory, SuitSymmetry.None);

    /// <summary>
    /// As <see cref="Build(int, Func{HandClassifier})"/>, for a classification that does not change
    /// when the suits are permuted by <paramref name="symmetry"/>: with all 24 permutations only one
    /// hand of each set of hands that differ by their suits alone is classified (about one in 20),
    /// and the others take its category.
    /// </summary>
    public static FinalHandTable Build(int deckSize, Func<HandClassifier> classifierFactory, SuitSymmetry symmetry)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(deckSize, Combinatorics.HandSize + 5);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(deckSize, Combinatorics.MaxCards);
        var categories = new byte[Combinatorics.ChooseInt(deckSize, 5)];
        var bySuits = symmetry.IsFull;
        ForEachHand(deckSize, classifierFactory, (hand, rank, classify) =>
        {
            if (!bySuits || IsRepresentative(hand))
            {
                var category = classify(hand);
                if ((uint)category > byte.MaxValue)
                {
                    throw new InvalidOperationException($"Hand category {category} is outside 0 to 255.");
                }
                categories[rank] = (byte)category;
            }
        });
        if (bySuits)
        {
            ForEachHand(deckSize, classifierFactory, (hand, rank, _) =>
            {
                if (!IsRepresentative(hand))
                {
                    categories[rank] = categories[RepresentativeRank(hand)];
                }
            });
        }
        return new FinalHandTable(deckSize, categories);
    }

    private delegate void HandVisit(Span<int> hand, int rank, HandClassifier classify);

    // Every hand of the deck in increasing cards with its rank, in parallel: one job per pair of
    // top cards (a < b), whose hands hold a contiguous block of ranks; the biggest blocks go first
    // so that the workers finish together.
    private static void ForEachHand(int deckSize, Func<HandClassifier> classifierFactory, HandVisit visit)
    {
        var jobs = new List<(int Low, int High)>();
        for (var b = 4; b < deckSize; b++)
        {
            for (var a = 3; a < b; a++)
            {
                jobs.Add((a, b));
            }
        }
        jobs.Sort((x, y) => y.Low.CompareTo(x.Low));
        var partitioner = Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(partitioner, AnalysisWorkers.Options, classifierFactory, (job, _, classify) =>
        {
            Span<int> hand = stackalloc int[5];
            hand[0] = 0;
            hand[1] = 1;
            hand[2] = 2;
            hand[3] = job.Low;
            hand[4] = job.High;
            var rank = Combinatorics.ChooseInt(job.High, 5) + Combinatorics.ChooseInt(job.Low, 4);
            var low = hand[..3];
            do
            {
                visit(hand, rank++, classify);
            }
            while (Combinatorics.NextCombination(low, job.Low));
            return classify;
        }, _ => { });
    }

    // The hand of its suit orbit whose suits' rank masks, read in suit order, never increase (the
    // representative the analysis walks too); jokers have no suit.
    private static bool IsRepresentative(ReadOnlySpan<int> hand)
    {
        Span<int> masks = stackalloc int[4];
        SuitMasks(hand, masks);
        return masks[0] >= masks[1] && masks[1] >= masks[2] && masks[2] >= masks[3];
    }

    private static int RepresentativeRank(ReadOnlySpan<int> hand)
    {
        Span<int> masks = stackalloc int[4];
        SuitMasks(hand, masks);
        masks.Sort();
        // Suit 0 takes the largest mask, suit 3 the smallest; the cards then come out in
        // increasing order, the jokers (above every suited card) last.
        Span<int> cards = stackalloc int[5];
        var n = 0;
        for (var suit = 0; suit < 4; suit++)
        {
            for (var bits = masks[3 - suit]; bits != 0; bits &= bits - 1)
            {
                cards[n++] = (suit * 13) + System.Numerics.BitOperations.TrailingZeroCount(bits);
            }
        }
        foreach (var card in hand)
        {
            if (card >= 52)
            {
                cards[n++] = card;
            }
        }
        return Combinatorics.Rank(cards);
    }

    private static void SuitMasks(ReadOnlySpan<int> hand, Span<int> masks)
    {
        masks.Clear();
        foreach (var card in hand)
        {
            if (card < 52)
            {
                masks[card / 13] |= 1 << (card % 13);
            }
        }
    }
}
