using VideoPoker.Platform.Services;

namespace VideoPoker.Platform.Testing;

/// <summary>
/// A repeatable random source: queued values first (<see cref="Enqueue"/>), then a seeded
/// generator. Every draw is recorded in <see cref="Draws"/>.
/// </summary>
public sealed class ScriptedRandomSource(int seed = 1) : IRandomSource
{
    private readonly Random _random = new(seed);
    private readonly Queue<int> _queued = new();

    /// <summary>Every draw so far: the range asked for and the value returned.</summary>
    public List<(int Min, int MaxExclusive, int Value)> Draws { get; } = [];

    public int QueuedCount => _queued.Count;

    /// <summary>Values the next draws return, in order, before the seeded generator takes over.</summary>
    public void Enqueue(params int[] values)
    {
        foreach (var v in values)
        {
            _queued.Enqueue(v);
        }
    }

    /// <exception cref="InvalidOperationException">A queued value lies outside the range asked for (a fault in the test).</exception>
    public int Range(int minInclusive, int maxExclusive)
    {
        int value;
        if (_queued.Count > 0)
        {
            value = _queued.Dequeue();
            var max = Math.Max(minInclusive + 1, maxExclusive);
            if (value < minInclusive || value >= max)
            {
                throw new InvalidOperationException($"Queued random value {value} is outside [{minInclusive}, {maxExclusive}).");
            }
        }
        else
        {
            value = maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);
        }
        Draws.Add((minInclusive, maxExclusive, value));
        return value;
    }
}
