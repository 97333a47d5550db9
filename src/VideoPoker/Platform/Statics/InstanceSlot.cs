namespace VideoPoker.Platform.Statics;

/// <summary>
/// The slot of a component that has one live instance at a time in a run (a kept object such as
/// the bonus chest's timer): which instance holds it, read as absent once that instance is
/// destroyed.
/// </summary>
/// <remarks>
/// <para>The usual pattern, in the component:</para>
/// <code>
/// private InstanceSlot&lt;Timer&gt; Slot => InstanceSlot&lt;Timer&gt;.Of(GameRun);
/// public static Timer? LiveIn(GameRun run) => InstanceSlot&lt;Timer&gt;.Of(run).Current;
/// protected override void Awake()
/// {
///     DontDestroyOnLoad(ScreenObject);
///     if (!Slot.TryClaim(this)) { Destroy(ScreenObject); return; }   // a second copy goes
///     ...
/// }
/// protected override void OnDestroy() => Slot.Release(this);
/// </code>
/// <para>A slot of the run (<see cref="Of"/>) lives and goes with its run. A slot made with
/// <c>new()</c> into a static field is process-wide and registers its own reset with
/// <see cref="StaticSlots"/>; those are on their way out.</para>
/// </remarks>
public sealed class InstanceSlot<T>
    where T : Component
{
    private T? _holder;

    public InstanceSlot()
        : this(resetWithStatics: true)
    {
    }

    private InstanceSlot(bool resetWithStatics)
    {
        if (resetWithStatics)
        {
            StaticSlots.Register(Clear);
        }
    }

    /// <summary>The slot of <typeparamref name="T"/> in <paramref name="run"/>: one a run, never seen by another run.</summary>
    public static InstanceSlot<T> Of(GameRun run)
    {
        ArgumentNullException.ThrowIfNull(run);
        return run.Part(static _ => new InstanceSlot<T>(resetWithStatics: false));
    }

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
