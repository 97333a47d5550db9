namespace VideoPoker.Analysis;

/// <summary>
/// Binomial coefficients and the colexicographic ranking of card subsets that every table of the
/// analysis is indexed by.
/// </summary>
/// <remarks>
/// A subset of card indices x1 &lt; x2 &lt; ... &lt; xk has the rank C(x1, 1) + C(x2, 2) + ... + C(xk, k).
/// The ranks of the k-subsets of n cards run from 0 to C(n, k) - 1 without gaps, and the subsets whose
/// highest card is m take the ranks C(m, k) to C(m + 1, k) - 1, which lets work split by highest card.
/// </remarks>
internal static class Combinatorics
{
    /// <summary>The largest deck the tables are built for (52 cards and two jokers).</summary>
    public const int MaxCards = 54;

    /// <summary>The number of cards in a hand.</summary>
    public const int HandSize = 5;

    // Binomial[n * 6 + k] = C(n, k) for n up to MaxCards and k up to HandSize.
    private static readonly long[] s_binomial = BuildBinomials();

    private static long[] BuildBinomials()
    {
        var table = new long[(MaxCards + 1) * (HandSize + 1)];
        for (var n = 0; n <= MaxCards; n++)
        {
            table[n * (HandSize + 1)] = 1;
            for (var k = 1; k <= HandSize; k++)
            {
                table[n * (HandSize + 1) + k] = n == 0 ? 0 : table[(n - 1) * (HandSize + 1) + k - 1] + table[(n - 1) * (HandSize + 1) + k];
            }
        }
        return table;
    }

    /// <summary>C(n, k) for 0 ≤ n ≤ 54 and 0 ≤ k ≤ 5.</summary>
    public static long Choose(int n, int k) => s_binomial[n * (HandSize + 1) + k];

    /// <summary>C(n, k) as an index-sized integer (every table fits in an array).</summary>
    public static int ChooseInt(int n, int k) => (int)s_binomial[n * (HandSize + 1) + k];

    /// <summary>The colexicographic rank of a subset given in increasing order.</summary>
    public static int Rank(ReadOnlySpan<int> sortedCards)
    {
        var rank = 0;
        for (var i = 0; i < sortedCards.Length; i++)
        {
            rank += ChooseInt(sortedCards[i], i + 1);
        }
        return rank;
    }

    /// <summary>The subset of <paramref name="sorted"/>.Length cards whose rank is <paramref name="rank"/>, in increasing order.</summary>
    public static void Unrank(int rank, Span<int> sorted)
    {
        var remaining = rank;
        var top = MaxCards;
        for (var k = sorted.Length; k >= 1; k--)
        {
            while (ChooseInt(top, k) > remaining)
            {
                top--;
            }
            sorted[k - 1] = top;
            remaining -= ChooseInt(top, k);
            top--;
        }
    }

    /// <summary>
    /// Moves <paramref name="combination"/> (k increasing indices below <paramref name="limit"/>) to the
    /// subset of the next colexicographic rank; false when it was the last one.
    /// </summary>
    public static bool NextCombination(Span<int> combination, int limit)
    {
        var k = combination.Length;
        for (var i = 0; i < k; i++)
        {
            var ceiling = i + 1 < k ? combination[i + 1] : limit;
            if (combination[i] + 1 < ceiling)
            {
                combination[i]++;
                for (var j = 0; j < i; j++)
                {
                    combination[j] = j;
                }
                return true;
            }
        }
        return false;
    }

    /// <summary>The least common multiple of two positive integers.</summary>
    public static long Lcm(long a, long b) => a / Gcd(a, b) * b;

    private static long Gcd(long a, long b)
    {
        while (b != 0)
        {
            (a, b) = (b, a % b);
        }
        return a;
    }
}
