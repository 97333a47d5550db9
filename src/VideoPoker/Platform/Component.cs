using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using VideoPoker.Platform.Interaction;

namespace VideoPoker.Platform;

/// <summary>
/// The base of everything that lives on a <see cref="Platform.ScreenObject"/>: game classes,
/// images, texts, buttons.
/// </summary>
/// <remarks>
/// <para><b>Lifecycle.</b> The engine calls these hooks, in this order over a component's life
/// (each is an empty protected virtual; override the ones you need):</para>
/// <list type="number">
/// <item><see cref="Awake"/>: created. Runs once, when the component exists and its object is
/// active in the hierarchy: at once from <see cref="ScreenObject.AddComponent{T}"/> inside a
/// frame; after the whole scene has been built (in creation order) inside a scene builder or
/// <see cref="Engine.Instantiate"/>; on first activation for an object created inactive.</item>
/// <item><see cref="OnEnable"/>: becomes active. Right after <see cref="Awake"/>, and again every
/// time the object becomes active in the hierarchy or <see cref="Enabled"/> becomes true.</item>
/// <item><see cref="Start"/>: first frame. Once, in the start phase of the first
/// <see cref="Engine.Tick"/> that begins after the component became enabled: a component made
/// during a frame (even in another's <see cref="Start"/>) starts in the next frame; the
/// components of a scene start in the scene's first frame, the frame after the load. Every
/// <see cref="Awake"/> of a scene has run before any <see cref="Start"/>. A component disabled
/// before its first frame starts when it is next enabled.</item>
/// <item><see cref="Update"/>: every frame, after <see cref="Start"/>, while active and enabled.
/// Opt-in: only components whose class overrides it are called each frame.</item>
/// <item><see cref="OnDisable"/>: becomes inactive (object hidden, <see cref="Enabled"/> false,
/// or about to be destroyed). Always pairs with an earlier <see cref="OnEnable"/>.</item>
/// <item><see cref="OnDestroy"/>: destroyed, at the end of the frame in which destruction was
/// asked (or when the scene holding it is unloaded). Only for components that were awoken.</item>
/// <item><see cref="OnApplicationPause"/>: the application was paused or resumed (every awoken
/// live component).</item>
/// <item><see cref="OnApplicationQuit"/>: the application is quitting (every awoken live
/// component), before the settings are saved and everything is destroyed.</item>
/// </list>
/// <para><b>During a scene change</b> (see <see cref="SceneManager"/>): objects made while the old
/// scene is being destroyed (in its <see cref="OnDisable"/> or <see cref="OnDestroy"/>) go with
/// it; objects made by the new scene's <see cref="Awake"/> or <see cref="OnEnable"/> join the new
/// scene and start in its first frame. Kept objects get no hook at all from a scene change.</para>
/// <para>After destruction has been asked for its object or itself, a component gets no further
/// hook except <see cref="OnDisable"/> and <see cref="OnDestroy"/>: a second copy of a kept
/// singleton that destroys its own object in <see cref="Awake"/> is never enabled nor started.</para>
/// <para><b>Absence.</b> A destroyed component reads as absent: <see cref="IsAlive"/> is false,
/// <c>component == null</c> is true and <c>if (component)</c> is false, from the moment
/// destruction is asked. <c>is null</c>, <c>?.</c> and <c>??</c> bypass the overloaded
/// operators, so test long-lived links (the lobby link) with <see cref="IsLive"/> or <c>== null</c>.</para>
/// <para><b>Listening.</b> Handlers given to <see cref="Listen{THandler}"/> (usually in
/// <see cref="Awake"/>) are attached just before every <see cref="OnEnable"/> and detached just
/// after every <see cref="OnDisable"/>, so they are attached exactly while the component is
/// enabled.</para>
/// <para><b>Owned work.</b> Routines (<see cref="StartCoroutine"/>) stop when the object becomes
/// inactive in the hierarchy or destruction is asked; delayed calls (<see cref="Invoke(Action, float)"/>)
/// and tweens keep running while the object is inactive and are cancelled when it is destroyed.</para>
/// </remarks>
public abstract partial class Component
{
    private ScreenObject? _owner;
    private bool _enabled = true;

    /// <summary>The object this component lives on.</summary>
    public ScreenObject ScreenObject => _owner ?? throw new InvalidOperationException("The component is not attached yet.");

    public RectTransform Transform => ScreenObject.Transform;

    public string Name => _owner?.Name ?? "";

    public Engine Engine => ScreenObject.Engine;

    /// <summary>The frame's time values (delta, time since start, frame count).</summary>
    /// <summary>The run the component's engine plays: its settings, log, clocks, sound and other services.</summary>
    public GameRun GameRun => Engine.GameRun;

    public Time Time => Engine.Time;

    public Input Input => Engine.Input;

    public SceneManager Scenes => Engine.Scenes;

    /// <summary>
    /// The component's own switch. Setting it false runs <see cref="OnDisable"/> (when it was
    /// enabled and active), true runs <see cref="OnEnable"/> (when the object is active).
    /// </summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            if (_owner is not null)
            {
                Engine.OnComponentEnabledChanged(this);
            }
        }
    }

    /// <summary>True when <see cref="Enabled"/> and the object is active in the hierarchy and alive.</summary>
    public bool IsActiveAndEnabled => _enabled && IsAlive && ScreenObject.ActiveInHierarchy;

    /// <summary>False once destruction has been asked for this component or its object.</summary>
    public bool IsAlive => _owner is not null && !DestroyRequested && _owner.IsAlive;

    /// <summary>True when <paramref name="component"/> refers to a component that is still alive.</summary>
    public static bool IsLive([NotNullWhen(true)] Component? component) => component is not null && component.IsAlive;

    /// <summary>True when both sides are absent (null or destroyed) or both are the same live component.</summary>
    public static bool operator ==(Component? a, Component? b)
    {
        var aLive = IsLive(a);
        var bLive = IsLive(b);
        return aLive && bLive ? ReferenceEquals(a, b) : aLive == bLive;
    }

    public static bool operator !=(Component? a, Component? b) => !(a == b);

    public static implicit operator bool(Component? component) => IsLive(component);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    public override string ToString() => $"{GetType().Name} on '{_owner?.Path}'";

    /// <summary>Created (see the class remarks for when).</summary>
    protected virtual void Awake()
    {
    }

    /// <summary>Became active and enabled.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>First frame: once, before the first <see cref="Update"/>.</summary>
    protected virtual void Start()
    {
    }

    /// <summary>Every frame while active and enabled; only called for classes that override it.</summary>
    /// <remarks>
    /// A class that overrides it also says, with <see cref="UpdateDueIn"/>, whether it needs a
    /// frame of its own: by default it does, every frame, and the window never waits for input
    /// while it is active.
    /// </remarks>
    protected virtual void Update()
    {
    }

    /// <summary>For <see cref="UpdateDueIn"/>: the component needs every frame (it animates, or polls something that changes by itself).</summary>
    protected const double EveryFrame = 0;

    /// <summary>
    /// For <see cref="UpdateDueIn"/>: the component only answers what happens in a frame run for
    /// another reason (input, a routine, a tween, a delayed call, another component).
    /// </summary>
    protected const double OnlyWhenWoken = double.PositiveInfinity;

    /// <summary>
    /// Host seconds from the end of this frame until <see cref="Update"/> next has something to do
    /// by itself, with no input and nothing else happening: <see cref="EveryFrame"/> (the default)
    /// for a component that animates or polls work running elsewhere, the time until it next
    /// changes what it shows for one that waits (a countdown's next second), or
    /// <see cref="OnlyWhenWoken"/> for one that only reads input and the state other code changes.
    /// </summary>
    /// <remarks>
    /// Read after every frame, while the component is started, active and enabled, by
    /// <see cref="Engine.SecondsUntilFrameNeeded"/>: the window waits for input (or the soonest
    /// due time) instead of drawing frames while every part of the engine can wait. A frame in
    /// which anything happened is always followed by another, so a component that reacts one
    /// frame late to a change still shows it. Only meaningful for classes that override
    /// <see cref="Update"/>.
    /// </remarks>
    protected virtual double UpdateDueIn => EveryFrame;

    /// <summary>Became inactive or disabled, or is about to be destroyed.</summary>
    protected virtual void OnDisable()
    {
    }

    /// <summary>Destroyed: the last hook.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>The application was paused (<paramref name="paused"/> true) or resumed.</summary>
    protected virtual void OnApplicationPause(bool paused)
    {
    }

    /// <summary>The application is quitting; the settings are saved right after.</summary>
    protected virtual void OnApplicationQuit()
    {
    }

    /// <summary>Asks for <paramref name="obj"/> to be destroyed at the end of the frame; null or destroyed is ignored.</summary>
    public static void Destroy(ScreenObject? obj)
    {
        if (ScreenObject.IsLive(obj))
        {
            obj.Destroy();
        }
    }

    /// <summary>Asks for <paramref name="component"/> alone to be removed and destroyed at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (IsLive(component))
        {
            component.Engine.RequestDestroy(component);
        }
    }

    /// <summary>A deep copy of <paramref name="template"/> under <paramref name="parent"/> (see <see cref="Engine.Instantiate"/>).</summary>
    public static ScreenObject Instantiate(ScreenObject template, ScreenObject? parent = null) =>
        template.Engine.Instantiate(template, parent);

    /// <summary>Copies the object of <paramref name="template"/> and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T template, ScreenObject? parent = null)
        where T : Component
    {
        var copy = template.Engine.Instantiate(template.ScreenObject, parent, out var map);
        _ = copy;
        return (T)map[template];
    }

    /// <summary>Keeps <paramref name="obj"/>'s root across scene changes.</summary>
    public static void DontDestroyOnLoad(ScreenObject obj) => obj.KeepAcrossScenes();
}
