using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace VideoPoker.Platform;

/// <summary>
/// A node of a scene: a name, an active flag, a parent and children, a <see cref="RectTransform"/>
/// and components. The engine owns every screen object; components and game code hold
/// non-owning references that read as absent once the object is destroyed.
/// </summary>
/// <remarks>
/// <para>A new object joins its parent, or, made as a root of an engine, becomes a root of the
/// scene that engine is building, or else of its active scene.</para>
/// <para>Absence: after <see cref="Destroy()"/> the object is no longer alive
/// (<see cref="IsAlive"/> false, <c>obj == null</c> true, <c>if (obj)</c> false). Because C#
/// checks <c>is null</c>, <c>?.</c> and <c>??</c> without the overloaded operators, test a
/// reference that may outlive its object with <see cref="IsLive"/> or <c>== null</c>.</para>
/// </remarks>
public sealed partial class ScreenObject
{
    private readonly List<ScreenObject> _children = [];
    private readonly List<Component> _components = [];
    private ScreenObject? _parent;

    /// <summary>Creates an object under <paramref name="parent"/>, in its engine.</summary>
    public ScreenObject(string name, ScreenObject parent)
        : this((parent ?? throw new ArgumentNullException(nameof(parent))).Engine, name, parent)
    {
    }

    /// <summary>Creates a root object of the scene <paramref name="engine"/> is building, or else of its active scene.</summary>
    public ScreenObject(Engine engine, string name)
        : this(engine ?? throw new ArgumentNullException(nameof(engine)), name, null)
    {
    }

    private ScreenObject(Engine engine, string name, ScreenObject? parent)
    {
        Name = name ?? "";
        Engine = engine;
        Transform = new RectTransform(this);
        if (parent is not null)
        {
            // A child made under an object that is being destroyed goes with it.
            _parent = parent;
            parent._children.Add(this);
            IsDestroyRequested = parent.IsDestroyRequested;
        }
        else
        {
            RootScene = Engine.SceneForNewRoots;
            RootScene.AddRoot(this);
        }
    }

    public string Name { get; set; }

    public Engine Engine { get; }

    public RectTransform Transform { get; }

    public ScreenObject? Parent => _parent;

    public IReadOnlyList<ScreenObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The object's own active flag, as set by <see cref="SetActive"/>.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>True when this object and every parent are active: only then do its components run.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o is not null; o = o._parent)
            {
                if (!o.ActiveSelf)
                {
                    return false;
                }
            }
            return IsAlive;
        }
    }

    /// <summary>False from the moment <see cref="Destroy()"/> is asked for this object or a parent.</summary>
    public bool IsAlive => !IsDestroyRequested;

    /// <summary>True once destruction has been asked; the object leaves the tree at the end of the frame.</summary>
    public bool IsDestroyRequested { get; internal set; }

    /// <summary>True once the object has left the tree and its components have run their destroyed hook.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>The scene whose root list holds this object's root.</summary>
    public Scene Scene => Root.RootScene!;

    public ScreenObject Root
    {
        get
        {
            var o = this;
            while (o._parent is not null)
            {
                o = o._parent;
            }
            return o;
        }
    }

    /// <summary>True when this object's root is kept across scene changes.</summary>
    public bool IsKept => Scene.IsKeptScene;

    internal Scene? RootScene { get; set; }

    internal List<ScreenObject> ChildList => _children;

    internal List<Component> ComponentList => _components;

    /// <summary>True when <paramref name="obj"/> refers to an object that is still alive.</summary>
    public static bool IsLive([NotNullWhen(true)] ScreenObject? obj) => obj is not null && obj.IsAlive;

    /// <summary>True when both sides are absent (null or destroyed) or both are the same live object.</summary>
    public static bool operator ==(ScreenObject? a, ScreenObject? b)
    {
        var aLive = a is not null && a.IsAlive;
        var bLive = b is not null && b.IsAlive;
        return aLive && bLive ? ReferenceEquals(a, b) : aLive == bLive;
    }

    public static bool operator !=(ScreenObject? a, ScreenObject? b) => !(a == b);

    public static implicit operator bool(ScreenObject? obj) => IsLive(obj);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    /// <summary>Shows or hides the object. Components of objects that become active or inactive get their hooks at once.</summary>
    public void SetActive(bool value)
    {
        if (ActiveSelf == value || !IsAlive)
        {
            ActiveSelf = value;
            return;
        }
        var before = ActiveInHierarchy;
        ActiveSelf = value;
        var after = ActiveInHierarchy;
        if (before != after)
        {
            Engine.OnHierarchyActivityChanged(this, after);
        }
    }

    /// <summary>Asks for the object, its children and their components to be destroyed at the end of the frame.</summary>
    public void Destroy() => Engine.RequestDestroy(this);

    /// <summary>Keeps this object's root (and so this object) across scene changes.</summary>
    public void KeepAcrossScenes() => Engine.Keep(Root);

    /// <summary>A deep copy of <paramref name="template"/> under <paramref name="parent"/> (see <see cref="Engine.Instantiate"/>).</summary>
    public static ScreenObject Instantiate(ScreenObject template, ScreenObject? parent = null) =>
        template.Engine.Instantiate(template, parent);

    public override string ToString() => $"ScreenObject '{Path}'";

    /// <summary>Names from the root down to this object, joined by "/".</summary>
    public string Path => _parent is null ? Name : _parent.Path + "/" + Name;
}
