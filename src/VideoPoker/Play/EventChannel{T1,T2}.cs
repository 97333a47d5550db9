namespace VideoPoker.Play;

/// <summary>A channel with two arguments, always passed as (old value, new value).</summary>
public sealed class EventChannel<T1, T2> : EventChannelBase<Action<T1, T2>>
{
    public EventChannel(string name)
        : base(name)
    {
    }

    /// <summary>
    /// Calls every entry attached when the raise begins, in attach order, with the same arguments.
    /// </summary>
    /// <remarks>See <see cref="EventChannel.Raise"/> for nesting and exceptions.</remarks>
    public void Raise(T1 oldValue, T2 newValue)
    {
        foreach (var handler in Entries)
        {
            handler(oldValue, newValue);
        }
    }
}
