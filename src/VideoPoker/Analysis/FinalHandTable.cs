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
    public static FinalHandTable Build(int deckSize, Func<HandClassifier> classifierFactory, AnalysisWorkers workers = default) =>
        Build(deckSize, classifierFactory, SuitSymmetry.None, workers);

    /// <summary>
    /// As <see cref="Build(int, Func{HandClassifier}, AnalysisWorkers)"/>, for a classification that does not change
    /// when the suits are permuted by <paramref name="symmetry"/>: with all 24 permutations only one
    /// hand of each set of hands that differ by their suits alone is classified (about one in 20),
    /// and the others take its category.
    /// </summary>
    public static FinalHandTable Build(int deckSize, Func<HandClassifier> classifierFactory, SuitSymmetry symmetry, AnalysisWorkers workers = default)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(deckSize, Combinatorics.HandSize + 5);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(deckSize, Combinatorics.MaxCards);
        var categories = new byte[Combinatorics.ChooseInt(deckSize, 5)];
        var bySuits = symmetry.IsFull;
        if (bySuits)
        {
            categories.AsSpan().Fill(Unknown);
        }
        // One job per pair of top cards (a < b): its hands hold a contiguous block of ranks.
        // The biggest blocks go first so that the workers finish together.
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
        Parallel.ForEach(partitioner, workers.Options, classifierFactory, (job, _, classify) =>
        {
            Span<int> hand = stackalloc int[5];
            Span<int> representative = stackalloc int[5];
            hand[0] = 0;
            hand[1] = 1;
            hand[2] = 2;
            hand[3] = job.Low;
            hand[4] = job.High;
            var rank = Combinatorics.ChooseInt(job.High, 5) + Combinatorics.ChooseInt(job.Low, 4);
            var low = hand[..3];
            do
            {
                if (!bySuits)
                {
                    categories[rank] = Classify(classify, hand);
                }
                else if (Representative(hand, representative) is var first && first == rank)
                {
                    categories[rank] = Classify(classify, hand);
                }
                else
                {
                    // The representative may be another worker's or still to come: whoever needs
                    // it first classifies it (two workers doing so write the same category).
                    var category = categories[first];
                    if (category == Unknown)
                    {
                        category = Classify(classify, representative);
                        categories[first] = category;
                    }
                    categories[rank] = category;
                }
                rank++;
            }
            while (Combinatorics.NextCombination(low, job.Low));
            return classify;
        }, _ => { });
        return new FinalHandTable(deckSize, categories);
    }

    // Not classified yet, while the table is built by suit orbits; no category may be this one.
    private const byte Unknown = byte.MaxValue;

    private static byte Classify(HandClassifier classify, ReadOnlySpan<int> hand)
    {
        var category = classify(hand);
        if ((uint)category >= Unknown)
        {
            throw new InvalidOperationException($"Hand category {category} is outside 0 to 254.");
        }
        return (byte)category;
    }

    // The hand of the suit orbit of <hand> whose suits' rank masks, read in suit order, never
    // increase (the representative the analysis walks too): its cards in increasing order and its
    // rank. Suit 0 takes the largest mask, suit 3 the smallest; jokers have no suit and come last.
    private static int Representative(ReadOnlySpan<int> hand, Span<int> cards)
    {
        int m0 = 0, m1 = 0, m2 = 0, m3 = 0;
        foreach (var card in hand)
        {
            var bit = card < 52 ? 1 << (card % 13) : 0;
            switch (card / 13)
            {
                case 0: m0 |= bit; break;
                case 1: m1 |= bit; break;
                case 2: m2 |= bit; break;
                case 3: m3 |= bit; break;
            }
        }
        // Largest first, by a network of five exchanges.
        Order(ref m0, ref m1);
        Order(ref m2, ref m3);
        Order(ref m0, ref m2);
        Order(ref m1, ref m3);
        Order(ref m1, ref m2);
        var n = 0;
        n = AddSuit(cards, n, 0, m0);
        n = AddSuit(cards, n, 1, m1);
        n = AddSuit(cards, n, 2, m2);
        n = AddSuit(cards, n, 3, m3);
        foreach (var card in hand)
        {
            if (card >= 52)
            {
                cards[n++] = card;
            }
        }
        return Combinatorics.Rank(cards);
    }

    private static void Order(ref int high, ref int low)
    {
        if (low > high)
        {
            (high, low) = (low, high);
        }
    }

    private static int AddSuit(Span<int> cards, int n, int suit, int mask)
    {
        for (var bits = mask; bits != 0; bits &= bits - 1)
        {
            cards[n++] = (suit * 13) + System.Numerics.BitOperations.TrailingZeroCount(bits);
        }
        return n;
    }
}
