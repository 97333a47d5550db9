using System.Numerics;

namespace VideoPoker.Analysis;

/// <summary>
/// How a pass over every five-card deal of a deck is laid out, for whatever it works out of each
/// deal (perfect play's return, the deals of a strategy chart): the scale that puts every hold's
/// total pay over one denominator, the jobs the deals are split into, and the suit symmetry's
/// weight of a deal.
/// </summary>
/// <remarks>
/// A job is a pair of top cards: it walks every deal whose two highest deck indices are its
/// <c>Low</c> and <c>High</c>, the three cards below <c>Low</c> in every combination
/// (<see cref="Start"/>, then <see cref="Combinatorics.NextCombination"/> on the span it returns).
/// </remarks>
internal sealed class DealWalk
{
    private readonly int[] _suitOf;
    private readonly int[] _bitOf;

    public DealWalk(HoldTables tables)
    {
        DeckSize = tables.Hands.DeckSize;
        // Hold values have different denominators (the number of draws); scale them all to one.
        var common = 1L;
        for (var held = 0; held <= 5; held++)
        {
            common = Combinatorics.Lcm(common, tables.DrawCount(held));
        }
        Common = common;
        Scale = new long[32];
        for (var mask = 0; mask < 32; mask++)
        {
            Scale[mask] = common / tables.DrawCount(BitOperations.PopCount((uint)mask));
        }
        // A joker is no suit's: its rank bit is nothing, so the suit masks leave it out.
        _suitOf = new int[DeckSize];
        _bitOf = new int[DeckSize];
        for (var c = 0; c < DeckSize; c++)
        {
            _suitOf[c] = c < 52 ? c / 13 : 4;
            _bitOf[c] = c < 52 ? 1 << (c % 13) : 0;
        }
        var jobs = new List<(int Low, int High)>();
        for (var b = 4; b < DeckSize; b++)
        {
            for (var a = 3; a < b; a++)
            {
                jobs.Add((a, b));
            }
        }
        Jobs = jobs;
        LargestFirst = [.. Enumerable.Range(0, jobs.Count).OrderByDescending(j => jobs[j].Low)];
    }

    public int DeckSize { get; }

    /// <summary>The one denominator of every scaled value: the least common multiple of the numbers of draws.</summary>
    public long Common { get; }

    /// <summary>For each hold (bit i: the deal's i-th card kept), what its total pay is multiplied by to be over <see cref="Common"/> draws.</summary>
    public long[] Scale { get; }

    /// <summary>Every job, by its pair of top cards.</summary>
    public IReadOnlyList<(int Low, int High)> Jobs { get; }

    /// <summary>The indices of <see cref="Jobs"/>, the jobs of most deals first (the order to hand them to the workers in).</summary>
    public IReadOnlyList<int> LargestFirst { get; }

    /// <summary>The number of five-card deals of the deck.</summary>
    public long DealCount => Combinatorics.Choose(DeckSize, 5);

    /// <summary>Puts the first deal of <paramref name="job"/> in <paramref name="deal"/>; returns its three low cards, for <see cref="Combinatorics.NextCombination"/> up to the job's <c>Low</c>.</summary>
    public static Span<int> Start(Span<int> deal, (int Low, int High) job)
    {
        deal[0] = 0;
        deal[1] = 1;
        deal[2] = 2;
        deal[3] = job.Low;
        deal[4] = job.High;
        return deal[..3];
    }

    /// <summary>The number of deals <paramref name="deal"/> stands for under <paramref name="symmetry"/>: its orbit's size when it is the orbit's one deal counted, else 0.</summary>
    public int OrbitWeight(ReadOnlySpan<int> deal, SuitSymmetry symmetry)
    {
        Span<int> masks = stackalloc int[5];
        for (var i = 0; i < 5; i++)
        {
            masks[_suitOf[deal[i]]] |= _bitOf[deal[i]];
        }
        return symmetry.OrbitWeight(masks[..4]);
    }

    /// <summary>Throws unless the orbits counted, <paramref name="weight"/> deals in all, are every deal of the deck.</summary>
    public void CheckCovered(long weight)
    {
        if (weight != DealCount)
        {
            throw new InvalidOperationException($"The deal orbits cover {weight} deals instead of {DealCount}.");
        }
    }
}
