namespace VideoPoker.Platform.Services;

/// <summary>Random integers from <see cref="System.Random"/>, optionally seeded for a repeatable shuffle.</summary>
public sealed class SystemRandomSource : IRandomSource
{
    private readonly Random _random;

    public SystemRandomSource() => _random = new Random();

    public SystemRandomSource(int seed)
    {
        _random = new Random(seed);
        Seed = seed;
    }

    /// <summary>The seed given, or null for a source seeded by the system.</summary>
    public int? Seed { get; }

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);
}
