namespace VideoPoker.Play.Simulation;

/// <summary>The hold choosers of the simple policies: nothing held, or each card at even odds.</summary>
public static class HoldChoosers
{
    /// <summary>Holds nothing.</summary>
    public static HoldChooser None { get; } = static (_, _) => 0;

    /// <summary>Holds each card with even odds, from a generator seeded by <paramref name="seed"/> (repeats exactly).</summary>
    public static HoldChooser Random(int seed)
    {
        var random = new Random(seed);
        return (_, _) => random.Next(32);
    }
}
