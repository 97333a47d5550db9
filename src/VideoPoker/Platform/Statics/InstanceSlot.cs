namespace VideoPoker.Platform.Statics;

/// <summary>
/// The slot of a component that has one live instance at a time (a kept singleton's
/// <c>Instance</c>): which instance holds it, read as absent once that instance is destroyed.
/// </summary>
/// <remarks>
/// <para>The usual pattern, in the component:</para>
/// <code>
/// private static readonly InstanceSlot&lt;Timer&gt; s_slot = new();
/// public static Timer? Instance => s_slot.Current;
/// protected override void Awake()
/// {
///     DontDestroyOnLoad(ScreenObject);
///     if (!s_slot.TryClaim(this)) { Destroy(ScreenObject); return; }   // a second copy goes
///     ...
/// }
/// protected override void OnDestroy() => s_slot.Release(this);
/// </code>
/// <para>Every slot registers its own reset with <see cref="StaticSlots"/> when it is made.</para>
/// </remarks>
public sealed class InstanceSlot<T>
    where T : Component
{
    private T? _holder;

    public InstanceSlot() => StaticSlots.Register(Clear);

    /// <summary>The live holder, or null: none claimed the slot, or the holder's destruction has been asked.</summary>
    public T? Current => Component.IsLive(_holder) ? _holder : null;

    /// <summary>True when <paramref name="candidate"/> holds the slot (its destruction may already be asked).</summary>
    public bool IsHeldBy(T candidate) => ReferenceEquals(_holder, candidate);

    /// <summary>
    /// Makes <paramref name="candidate"/> the holder unless another live instance holds the slot.
    /// </summary>
    /// <returns>False when another instance is live: the candidate is a second copy and should remove itself.</returns>
    public bool TryClaim(T candidate)
    {
        ArgumentNullException.ThrowIfNull(candidate);
        var live = Current;
        if (live is not null && !ReferenceEquals(live, candidate))
        {
            return false;
        }
        _holder = candidate;
        return true;
    }

    /// <summary>Makes <paramref name="candidate"/> the holder whoever held it: the newest instance wins.</summary>
    public void Replace(T candidate)
    {
        ArgumentNullException.ThrowIfNull(candidate);
        _holder = candidate;
    }

    /// <summary>Empties the slot if <paramref name="instance"/> holds it (a destroyed holder lets go); otherwise nothing changes.</summary>
    public void Release(T instance)
    {
        if (ReferenceEquals(_holder, instance))
        {
            _holder = null;
        }
    }

    private void Clear() => _holder = null;
}
