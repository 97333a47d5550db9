namespace VideoPoker.Platform;

public sealed partial class ScreenObject
{
    /// <summary>
    /// Adds a new component. Outside a scene build it is created at once: its created hook runs
    /// now when the object is active in the hierarchy (else when it first becomes so), then its
    /// enabled hook. Inside a scene build both wait until the builder has returned.
    /// </summary>
    public T AddComponent<T>()
        where T : Component, new()
    {
        if (!IsAlive)
        {
            throw new InvalidOperationException($"Cannot add a component to destroyed '{Name}'.");
        }
        var component = new T();
        Attach(component);
        return component;
    }

    internal void Attach(Component component)
    {
        component.BindTo(this);
        _components.Add(component);
        Engine.OnComponentAdded(component);
    }

    /// <summary>The first live component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && c.IsAlive)
            {
                return t;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component)
        where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    public List<T> GetComponents<T>()
        where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
        {
            if (c is T t && c.IsAlive)
            {
                list.Add(t);
            }
        }
        return list;
    }

    /// <summary>
    /// The first component of type <typeparamref name="T"/> on this object or a descendant, depth
    /// first; objects inactive in the hierarchy are skipped unless <paramref name="includeInactive"/>.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!IsAlive || (!includeInactive && !ActiveInHierarchy))
        {
            return null;
        }
        if (GetComponent<T>() is { } own)
        {
            return own;
        }
        foreach (var child in _children)
        {
            if (child.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object and its descendants, in draw order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;

        static void Collect(ScreenObject o, List<T> into, bool inactive)
        {
            if (!o.IsAlive || (!inactive && !o.ActiveInHierarchy))
            {
                return;
            }
            into.AddRange(o.GetComponents<T>());
            foreach (var child in o._children)
            {
                Collect(child, into, inactive);
            }
        }
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or one of its parents, or null.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var o = this; o is not null; o = o._parent)
        {
            if (o.GetComponent<T>() is { } found)
            {
                return found;
            }
        }
        return null;
    }
}
