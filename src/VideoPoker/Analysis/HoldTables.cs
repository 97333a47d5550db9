namespace VideoPoker.Analysis;

/// <summary>
/// For one pay schedule of a deck, the total pay of all final hands that contain each subset of
/// zero to five cards. The exact pay of every hold of a dealt hand follows from 32 look-ups and an
/// inclusion-exclusion over the discarded cards (see <see cref="EvaluateSorted"/>).
/// </summary>
/// <remarks>
/// Built from the classification of every final hand: the level of five-card subsets is each hand's
/// own pay; a k-card subset S sums the level above over every card c outside S, which counts each
/// final hand containing S exactly 5 - k times. Pays are whole numbers per bet unit, so every total
/// is an exact integer. A schedule may also be the squares of a paytable's pays (up to 10^12 each,
/// see <see cref="BuildSquares"/>): the totals of every deck still fit 64 bits. Thread-safe once built.
/// </remarks>
public sealed partial class HoldTables
{
    private readonly byte[] _categories;
    private readonly long[] _payByCategory;
    // _levels[k][rank] = total pay of the final hands containing the k-subset of that rank, k = 0 to 4.
    private readonly long[][] _levels;
    private readonly long[] _drawCounts;

    private HoldTables(FinalHandTable hands, long[] payByCategory, long[][] levels)
    {
        Hands = hands;
        _categories = hands.CategoriesArray;
        _payByCategory = payByCategory;
        _levels = levels;
        _drawCounts = new long[6];
        for (var held = 0; held <= 5; held++)
        {
            _drawCounts[held] = Combinatorics.Choose(hands.DeckSize - 5, 5 - held);
        }
    }

    /// <summary>The classified final hands these totals were built from.</summary>
    public FinalHandTable Hands { get; }

    /// <summary>The pay per bet unit of each category (zero for a category that does not pay).</summary>
    public long PayOf(int category) => (uint)category < (uint)_payByCategory.Length ? _payByCategory[category] : 0;

    /// <summary>The number of equally likely draws when <paramref name="heldCount"/> cards are held.</summary>
    public long DrawCount(int heldCount) => _drawCounts[heldCount];

    /// <summary>
    /// Builds the totals for <paramref name="hands"/> paid by <paramref name="payByCategory"/>
    /// (pay per bet unit, indexed by category; categories beyond its end pay nothing).
    /// </summary>
    public static HoldTables Build(FinalHandTable hands, ReadOnlySpan<int> payByCategory, AnalysisWorkers workers = default)
    {
        var pays = new long[256];
        for (var i = 0; i < payByCategory.Length && i < pays.Length; i++)
        {
            pays[i] = payByCategory[i];
        }
        return Build(hands, pays, workers);
    }

    /// <summary>
    /// The totals of the squared pays of <paramref name="payByCategory"/>: for every hold, the sum
    /// over its draws of pay × pay, from which the spread of the hold's pay follows.
    /// </summary>
    public static HoldTables BuildSquares(FinalHandTable hands, ReadOnlySpan<int> payByCategory, AnalysisWorkers workers = default)
    {
        var squares = new long[256];
        for (var i = 0; i < payByCategory.Length && i < squares.Length; i++)
        {
            squares[i] = (long)payByCategory[i] * payByCategory[i];
        }
        return Build(hands, squares, workers);
    }

    /// <summary>
    /// The same totals with every hand of <paramref name="category"/> paying <paramref name="pay"/>:
    /// only the subsets of those hands change, so a category of few hands (the royal flush, which
    /// alone pays differently at the maximum bet) costs a copy of the tables and a few hundred additions.
    /// </summary>
    internal HoldTables WithCategoryPay(int category, long pay)
    {
        var delta = pay - _payByCategory[category];
        var pays = (long[])_payByCategory.Clone();
        pays[category] = pay;
        var levels = new long[5][];
        for (var k = 0; k < levels.Length; k++)
        {
            levels[k] = delta == 0 ? _levels[k] : (long[])_levels[k].Clone();
        }
        if (delta != 0)
        {
            Span<int> hand = stackalloc int[5];
            Span<int> ranks = stackalloc int[32];
            foreach (var rank in Hands.RanksOf(category))
            {
                Combinatorics.Unrank(rank, hand);
                SubsetRanks(hand, ranks);
                for (var mask = 0; mask < 31; mask++)
                {
                    levels[System.Numerics.BitOperations.PopCount((uint)mask)][ranks[mask]] += delta;
                }
            }
        }
        return new HoldTables(Hands, pays, levels);
    }

    /// <summary>
    /// <see cref="Build(FinalHandTable, ReadOnlySpan{int}, AnalysisWorkers)"/> and <see cref="BuildSquares"/> of the
    /// same pays in one walk of the subsets (about two thirds of the time of building them apart).
    /// </summary>
    public static (HoldTables Pays, HoldTables Squares) BuildWithSquares(FinalHandTable hands, ReadOnlySpan<int> payByCategory, AnalysisWorkers workers = default)
    {
        var pays = new long[256];
        var squares = new long[256];
        for (var i = 0; i < payByCategory.Length && i < pays.Length; i++)
        {
            pays[i] = payByCategory[i];
            squares[i] = (long)payByCategory[i] * payByCategory[i];
        }
        var n = hands.DeckSize;
        var levels = new long[5][];
        var squareLevels = new long[5][];
        (levels[4], squareLevels[4]) = PullLevels(n, 4, new FinalLevels(hands.CategoriesArray, pays, squares), workers);
        for (var k = 3; k >= 0; k--)
        {
            (levels[k], squareLevels[k]) = PullLevels(n, k, new StoredLevels(levels[k + 1], squareLevels[k + 1]), workers);
        }
        return (new HoldTables(hands, pays, levels), new HoldTables(hands, squares, squareLevels));
    }

    private static HoldTables Build(FinalHandTable hands, long[] pays, AnalysisWorkers workers)
    {
        var n = hands.DeckSize;
        var levels = new long[5][];
        var categories = hands.CategoriesArray;
        levels[4] = PullLevel(n, 4, new FinalLevel(categories, pays), workers);
        for (var k = 3; k >= 0; k--)
        {
            levels[k] = PullLevel(n, k, new StoredLevel(levels[k + 1]), workers);
        }
        return new HoldTables(hands, pays, levels);
    }

    /// <summary>
    /// The total pay over every draw of each of the 32 holds of <paramref name="deal"/>: five distinct
    /// deck indices in any order. Bit i of the index into <paramref name="paySums"/> set means that
    /// card i of <paramref name="deal"/> is held; divide by <see cref="DrawCount"/> of the number held.
    /// </summary>
    public void Evaluate(ReadOnlySpan<int> deal, Span<long> paySums)
    {
        if (deal.Length != 5)
        {
            throw new ArgumentException("A deal has exactly five cards.", nameof(deal));
        }
        if (paySums.Length < 32)
        {
            throw new ArgumentException("The 32 holds need 32 totals.", nameof(paySums));
        }
        Span<int> order = stackalloc int[5];
        Span<int> sorted = stackalloc int[5];
        for (var i = 0; i < 5; i++)
        {
            if ((uint)deal[i] >= (uint)Hands.DeckSize)
            {
                throw new ArgumentOutOfRangeException(nameof(deal), $"Card index {deal[i]} is not in a deck of {Hands.DeckSize}.");
            }
            order[i] = i;
        }
        // Insertion sort of the five positions by card index.
        for (var i = 1; i < 5; i++)
        {
            var position = order[i];
            var j = i - 1;
            while (j >= 0 && deal[order[j]] > deal[position])
            {
                order[j + 1] = order[j];
                j--;
            }
            order[j + 1] = position;
        }
        for (var i = 0; i < 5; i++)
        {
            sorted[i] = deal[order[i]];
            if (i > 0 && sorted[i] == sorted[i - 1])
            {
                throw new ArgumentException("The five cards of a deal must be different.", nameof(deal));
            }
        }
        Span<int> ranks = stackalloc int[32];
        Span<long> sortedSums = stackalloc long[32];
        SubsetRanks(sorted, ranks);
        EvaluateSorted(ranks, sortedSums);
        for (var mask = 0; mask < 32; mask++)
        {
            var sortedMask = 0;
            for (var i = 0; i < 5; i++)
            {
                if ((mask & (1 << i)) != 0)
                {
                    sortedMask |= 1 << FindPosition(order, i);
                }
            }
            paySums[mask] = sortedSums[sortedMask];
        }
    }

    private static int FindPosition(ReadOnlySpan<int> order, int original)
    {
        for (var i = 0; i < 5; i++)
        {
            if (order[i] == original)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>
    /// The colexicographic rank of each of the 32 subsets of a deal in increasing order
    /// (bit i = the i-th lowest card).
    /// </summary>
    internal static void SubsetRanks(ReadOnlySpan<int> sortedDeal, Span<int> ranks)
    {
        ranks[0] = 0;
        for (var mask = 1; mask < 32; mask++)
        {
            var high = 31 - System.Numerics.BitOperations.LeadingZeroCount((uint)mask);
            ranks[mask] = ranks[mask ^ (1 << high)]
                + Combinatorics.ChooseInt(sortedDeal[high], System.Numerics.BitOperations.PopCount((uint)mask));
        }
    }

    /// <summary>
    /// The 32 hold totals of a deal from the ranks of its subsets: first the total pay of the final
    /// hands containing each subset, then, discarded card by discarded card, the hands that also
    /// contain that card are taken away, leaving the hands that contain exactly the held cards of the deal.
    /// </summary>
    internal void EvaluateSorted(ReadOnlySpan<int> ranks, Span<long> sums)
    {
        sums[31] = _payByCategory[_categories[ranks[31]]];
        var levels = _levels;
        for (var mask = 0; mask < 31; mask++)
        {
            sums[mask] = levels[System.Numerics.BitOperations.PopCount((uint)mask)][ranks[mask]];
        }
        for (var bit = 1; bit < 32; bit <<= 1)
        {
            for (var mask = 0; mask < 32; mask++)
            {
                if ((mask & bit) == 0)
                {
                    sums[mask] -= sums[mask | bit];
                }
            }
        }
    }

    /// <summary>
    /// The total of one hold of a deal from the ranks of the deal's subsets (see
    /// <see cref="SubsetRanks"/>): the hands containing the held cards, less, by inclusion and
    /// exclusion, those that also contain a discarded card. Cheaper than all 32 when only one is needed.
    /// </summary>
    internal long EvaluateHold(ReadOnlySpan<int> ranks, int sortedMask)
    {
        var discarded = 31 & ~sortedMask;
        long total = 0;
        // Every set of discarded cards, added with the sign of its size.
        var extra = discarded;
        while (true)
        {
            var subset = sortedMask | extra;
            var value = subset == 31 ? _payByCategory[_categories[ranks[31]]] : _levels[System.Numerics.BitOperations.PopCount((uint)subset)][ranks[subset]];
            total += (System.Numerics.BitOperations.PopCount((uint)extra) & 1) == 0 ? value : -value;
            if (extra == 0)
            {
                break;
            }
            extra = (extra - 1) & discarded;
        }
        return total;
    }
}
