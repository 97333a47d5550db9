namespace VideoPoker.Play;

/// <summary>
/// What every event channel has whatever its argument list: a name for log lines and tests,
/// the number of attached entries, and a way to empty it.
/// </summary>
/// <remarks>
/// A process-wide channel registers its emptying with <see cref="StaticSlots"/> when it is made,
/// so the run-wide reset of the headless harness starts each run with every channel empty. A
/// channel owned by an object (a table's <see cref="TableEvents"/>) goes with its owner and
/// registers nothing.
/// </remarks>
public abstract class EventChannelBase
{
    protected EventChannelBase(string name, bool owned = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        if (!owned)
        {
            StaticSlots.Register(Clear);
        }
    }

    /// <summary>The channel's name, such as "OnGameStart".</summary>
    public string Name { get; }

    /// <summary>How many entries are attached (an entry attached twice counts twice).</summary>
    public abstract int Count { get; }

    /// <summary>Removes every entry. Only the run-wide reset does this: in play, only detaching removes entries.</summary>
    internal abstract void Clear();

    public override string ToString() => $"{Name} ({Count} attached)";
}
