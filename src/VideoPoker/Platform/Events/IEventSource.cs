namespace VideoPoker.Platform.Events;

/// <summary>Something handlers attach to and detach from, such as an event channel of the game.</summary>
public interface IEventSource<THandler>
    where THandler : Delegate
{
    void Attach(THandler handler);

    /// <returns>Whether an entry was removed.</returns>
    bool Detach(THandler handler);
}
