namespace VideoPoker.Platform.Statics;

/// <summary>
/// The one run-wide reset of the game's statics: every static slot (a live instance, an event
/// channel, a lookup) registers how to put itself back, and <see cref="ResetAll"/> runs them all.
/// </summary>
/// <remarks>
/// <para>A slot registers when it is created (its static field is initialised, or its class's
/// static constructor runs), so a slot nobody has touched yet is not listed and needs no reset.
/// <see cref="InstanceSlot{T}"/> registers itself.</para>
/// <para>The headless harness runs <see cref="ResetAll"/> when it is made and disposed, so every
/// run it hosts starts from a game nobody has played yet. The real game never calls it: its
/// statics live for the whole process.</para>
/// </remarks>
public static class StaticSlots
{
    private static readonly object s_gate = new();
    private static readonly List<Action> s_resets = [];

    /// <summary>Adds <paramref name="reset"/>, which puts one static slot back to its start value.</summary>
    public static void Register(Action reset)
    {
        ArgumentNullException.ThrowIfNull(reset);
        // Static constructors may run on a worker thread (a warm-up off the main thread).
        lock (s_gate)
        {
            s_resets.Add(reset);
        }
    }

    /// <summary>
    /// Runs every registered reset, in registration order. A slot created by one of the resets
    /// is new and waits for the next call.
    /// </summary>
    public static void ResetAll()
    {
        Action[] resets;
        lock (s_gate)
        {
            resets = [.. s_resets];
        }
        foreach (var reset in resets)
        {
            reset();
        }
    }
}
