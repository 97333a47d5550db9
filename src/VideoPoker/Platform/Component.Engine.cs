namespace VideoPoker.Platform;

// The engine's side of a component: lifecycle state and the calls into the protected hooks.
public abstract partial class Component
{
    internal bool Awoken { get; set; }

    /// <summary>OnEnable has run and no OnDisable since.</summary>
    internal bool EnabledLive { get; set; }

    internal bool Started { get; set; }

    internal bool StartQueued { get; set; }

    internal bool DestroyRequested { get; set; }

    internal bool Destroyed { get; set; }

    internal void BindTo(ScreenObject owner) => _owner = owner;

    internal void CallAwake() => Awake();

    internal void CallOnEnable()
    {
        AttachListening();
        OnEnable();
    }

    internal void CallStart() => Start();

    internal void CallUpdate() => Update();

    internal double CallUpdateDueIn() => UpdateDueIn;

    internal void CallOnDisable()
    {
        try
        {
            OnDisable();
        }
        finally
        {
            DetachListening();
        }
    }

    internal void CallOnDestroy() => OnDestroy();

    internal void CallOnApplicationPause(bool paused) => OnApplicationPause(paused);

    internal void CallOnApplicationQuit() => OnApplicationQuit();

    /// <summary>A field-by-field copy with the engine's state cleared, not yet attached.</summary>
    internal Component CloneUnattached()
    {
        var copy = (Component)MemberwiseClone();
        copy._owner = null;
        copy.Awoken = false;
        copy.EnabledLive = false;
        copy.Started = false;
        copy.StartQueued = false;
        copy.DestroyRequested = false;
        copy.Destroyed = false;
        // The copy's own Awake lists its own handlers; the template's are bound to the template.
        copy._listening = null;
        return copy;
    }
}
