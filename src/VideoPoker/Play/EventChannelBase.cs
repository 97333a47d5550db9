namespace VideoPoker.Play;

/// <summary>
/// What every event channel has whatever its argument list: a name for log lines and tests,
/// the number of attached entries, and a way to empty it.
/// </summary>
/// <remarks>
/// A channel belongs to whoever made it (a run, a table's <see cref="TableEvents"/>) and goes with it.
/// </remarks>
public abstract class EventChannelBase
{
    protected EventChannelBase(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    /// <summary>The channel's name, such as "OnGameStart".</summary>
    public string Name { get; }

    /// <summary>How many entries are attached (an entry attached twice counts twice).</summary>
    public abstract int Count { get; }

    /// <summary>Removes every entry. Only the run-wide reset does this: in play, only detaching removes entries.</summary>
    internal abstract void Clear();

    public override string ToString() => $"{Name} ({Count} attached)";
}
