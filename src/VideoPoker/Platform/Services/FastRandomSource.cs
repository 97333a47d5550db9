using System.Numerics;

namespace VideoPoker.Platform.Services;

/// <summary>
/// Seeded random integers from xoshiro256** with unbiased bounded draws: a few nanoseconds a
/// draw, for runs that shuffle millions of decks (simulated sessions).
/// </summary>
/// <remarks>The same seed gives the same draws on every machine and run.</remarks>
public sealed class FastRandomSource : IRandomSource
{
    private ulong _s0;
    private ulong _s1;
    private ulong _s2;
    private ulong _s3;

    public FastRandomSource(int seed) => Reseed((ulong)(uint)seed);

    /// <summary>Starts the draws again as a source made with <paramref name="seed"/> would.</summary>
    public void Reseed(ulong seed)
    {
        // SplitMix64 spreads the seed over the whole state, which is then never all zero.
        var x = seed;
        _s0 = SplitMix(ref x);
        _s1 = SplitMix(ref x);
        _s2 = SplitMix(ref x);
        _s3 = SplitMix(ref x);
    }

    /// <summary>
    /// The seed of stream <paramref name="index"/> of a run seeded with <paramref name="seed"/>:
    /// well spread, so neighbouring streams share nothing visible.
    /// </summary>
    public static ulong StreamSeed(int seed, long index)
    {
        var x = ((ulong)(uint)seed << 32) ^ 0xD1B54A32D192ED03UL;
        x = SplitMix(ref x) ^ (ulong)index;
        return SplitMix(ref x);
    }

    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }
        // Lemire's multiply-and-reject: uniform over the range without a division in the usual case.
        var range = (ulong)((long)maxExclusive - minInclusive);
        var product = (UInt128)Next() * range;
        var low = (ulong)product;
        if (low < range)
        {
            var threshold = (0UL - range) % range;
            while (low < threshold)
            {
                product = (UInt128)Next() * range;
                low = (ulong)product;
            }
        }
        return (int)(minInclusive + (long)(ulong)(product >> 64));
    }

    private ulong Next()
    {
        var result = BitOperations.RotateLeft(_s1 * 5, 7) * 9;
        var t = _s1 << 17;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = BitOperations.RotateLeft(_s3, 45);
        return result;
    }

    private static ulong SplitMix(ref ulong x)
    {
        var z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
