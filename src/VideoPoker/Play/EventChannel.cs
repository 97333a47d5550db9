namespace VideoPoker.Play;

/// <summary>A channel without arguments.</summary>
public sealed class EventChannel : EventChannelBase<Action>
{
    public EventChannel(string name)
        : base(name)
    {
    }

    /// <summary>
    /// Calls every entry attached when the raise begins, in attach order, and returns after the
    /// last one. A handler may raise other channels; such a nested raise completes first.
    /// </summary>
    /// <remarks>
    /// An exception thrown by a handler is not swallowed here: it leaves the raise (the later
    /// handlers are not called) and reaches the frame loop, which reports it.
    /// </remarks>
    public void Raise()
    {
        foreach (var handler in Entries)
        {
            handler();
        }
    }
}
