using VideoPoker.Platform.Events;

namespace VideoPoker.Play;

/// <summary>
/// The ordered entry list of a channel. An entry is one handler delegate, that is one pair
/// (receiving object, operation of that object); two delegates made from the same method of the
/// same object are the same pair.
/// </summary>
/// <remarks>
/// The list is copied on every attach and detach and never changed in place, so a raise reads
/// it exactly once, when it begins: entries attached or detached by a handler during a raise
/// take effect from the next raise, and a raise costs no allocation. Attach and detach happen
/// when components become active or inactive, far less often than raises.
/// </remarks>
public abstract class EventChannelBase<THandler> : EventChannelBase, IEventSource<THandler>
    where THandler : Delegate
{
    private THandler[] _entries = [];

    protected EventChannelBase(string name)
        : base(name)
    {
    }

    public override int Count => _entries.Length;

    /// <summary>
    /// The entries as they stand now. Raise implementations read this once, before calling
    /// the first handler.
    /// </summary>
    protected THandler[] Entries => _entries;

    /// <summary>Appends one entry at the end of the list; attaching the same pair again adds another entry.</summary>
    public void Attach(THandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var old = _entries;
        var grown = new THandler[old.Length + 1];
        Array.Copy(old, grown, old.Length);
        grown[old.Length] = handler;
        _entries = grown;
    }

    /// <summary>
    /// Removes the last entry equal to the pair. Detaching a pair that is not attached changes nothing.
    /// </summary>
    /// <returns>Whether an entry was removed.</returns>
    public bool Detach(THandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var old = _entries;
        for (var i = old.Length - 1; i >= 0; i--)
        {
            if (!old[i].Equals(handler))
            {
                continue;
            }
            if (old.Length == 1)
            {
                _entries = [];
                return true;
            }
            var shrunk = new THandler[old.Length - 1];
            Array.Copy(old, 0, shrunk, 0, i);
            Array.Copy(old, i + 1, shrunk, i, old.Length - i - 1);
            _entries = shrunk;
            return true;
        }
        return false;
    }

    /// <summary>Whether at least one entry equal to the pair is attached.</summary>
    public bool IsAttached(THandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        return Array.IndexOf(_entries, handler) >= 0;
    }

    internal override void Clear() => _entries = [];
}
