namespace VideoPoker.Play;

/// <summary>A channel with one argument, such as a card position.</summary>
public sealed class EventChannel<T> : EventChannelBase<Action<T>>
{
    public EventChannel(string name)
        : base(name)
    {
    }

    /// <summary>
    /// Calls every entry attached when the raise begins, in attach order, with the same argument.
    /// </summary>
    /// <remarks>See <see cref="EventChannel.Raise"/> for nesting and exceptions.</remarks>
    public void Raise(T argument)
    {
        foreach (var handler in Entries)
        {
            handler(argument);
        }
    }
}
