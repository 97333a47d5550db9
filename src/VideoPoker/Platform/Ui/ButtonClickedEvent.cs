namespace VideoPoker.Platform.Ui;

/// <summary>The listeners of a <see cref="Button"/>, called in the order they were added.</summary>
public sealed class ButtonClickedEvent
{
    private readonly List<Action> _listeners = [];

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    /// <summary>Removes the last-added occurrence of <paramref name="listener"/>.</summary>
    public void RemoveListener(Action listener)
    {
        var i = _listeners.LastIndexOf(listener);
        if (i >= 0)
        {
            _listeners.RemoveAt(i);
        }
    }

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>The listeners now, for one press (added or removed listeners count from the next press).</summary>
    internal Action[] Snapshot() => [.. _listeners];

    internal ButtonClickedEvent CopyWith(Func<Action, Action> remap)
    {
        var copy = new ButtonClickedEvent();
        foreach (var l in _listeners)
        {
            copy._listeners.Add(remap(l));
        }
        return copy;
    }
}
