namespace VideoPoker.Platform.Events;

/// <summary>
/// A list of handler attachments, built once, that is attached and detached as a whole, so the
/// attaching and the detaching of a handler are written once, side by side, and cannot drift.
/// </summary>
/// <remarks>
/// <see cref="Attach"/> and <see cref="Detach"/> alternate: attaching an attached list (or
/// detaching a detached one) changes nothing, so no handler is ever attached twice. An entry
/// added while the list is attached is attached at once. Entries are attached and detached in
/// the order they were added. Components usually call <see cref="Component.Listen{THandler}"/>
/// instead, which follows their enabled state.
/// </remarks>
public sealed class Subscriptions
{
    private readonly List<(Action Attach, Action Detach)> _entries = [];

    /// <summary>True between <see cref="Attach"/> and the next <see cref="Detach"/>.</summary>
    public bool IsAttached { get; private set; }

    /// <summary>Adds <paramref name="handler"/> on <paramref name="source"/>.</summary>
    public Subscriptions Add<THandler>(IEventSource<THandler> source, THandler handler)
        where THandler : Delegate
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(handler);
        return Add(() => source.Attach(handler), () => source.Detach(handler));
    }

    /// <summary>
    /// Adds an attachment given as its two halves, for sources that are not an
    /// <see cref="IEventSource{THandler}"/> (a C# event: <c>() =&gt; s.E += H, () =&gt; s.E -= H</c>).
    /// </summary>
    public Subscriptions Add(Action attach, Action detach)
    {
        ArgumentNullException.ThrowIfNull(attach);
        ArgumentNullException.ThrowIfNull(detach);
        _entries.Add((attach, detach));
        if (IsAttached)
        {
            attach();
        }
        return this;
    }

    /// <summary>Attaches every entry, unless the list is attached already.</summary>
    public void Attach()
    {
        if (IsAttached)
        {
            return;
        }
        IsAttached = true;
        // An entry added by one of these calls is attached by Add itself.
        var count = _entries.Count;
        for (var i = 0; i < count; i++)
        {
            _entries[i].Attach();
        }
    }

    /// <summary>Detaches every entry, unless the list is detached already.</summary>
    public void Detach()
    {
        if (!IsAttached)
        {
            return;
        }
        IsAttached = false;
        var count = _entries.Count;
        for (var i = 0; i < count; i++)
        {
            _entries[i].Detach();
        }
    }
}
