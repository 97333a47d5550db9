namespace VideoPoker.Platform;

public sealed partial class ScreenObject
{
    public int ChildCount => _children.Count;

    public ScreenObject GetChild(int index) => _children[index];

    /// <summary>Position among the parent's children (or among the scene's roots); later siblings draw on top.</summary>
    public int SiblingIndex => _parent is not null ? _parent._children.IndexOf(this) : Scene.RootList.IndexOf(this);

    /// <summary>
    /// Moves the object under <paramref name="parent"/> (null: a root of the active scene), as its last child.
    /// Components whose activity changes through the move get their hooks at once.
    /// </summary>
    /// <remarks>The transform's values are kept, so the object is placed anew inside its new parent.</remarks>
    public void SetParent(ScreenObject? parent)
    {
        if (ReferenceEquals(parent, _parent) || !IsAlive)
        {
            return;
        }
        for (var p = parent; p is not null; p = p._parent)
        {
            if (ReferenceEquals(p, this))
            {
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own child.");
            }
        }
        var before = ActiveInHierarchy;
        if (_parent is not null)
        {
            _parent._children.Remove(this);
        }
        else
        {
            RootScene?.RemoveRoot(this);
            RootScene = null;
        }
        if (parent is not null)
        {
            _parent = parent;
            parent._children.Add(this);
        }
        else
        {
            _parent = null;
            RootScene = Engine.SceneForNewRoots;
            RootScene.AddRoot(this);
        }
        var after = ActiveInHierarchy;
        if (before != after)
        {
            Engine.OnHierarchyActivityChanged(this, after);
        }
    }

    public void SetSiblingIndex(int index)
    {
        var list = _parent is not null ? _parent._children : Scene.RootList;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>Moves the object to the end of its siblings, so it draws above them (a pop-up brought to the front).</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// The descendant at a path of child names separated by "/" ("Panel/Deal"), inactive ones
    /// included, or null. Each name is matched among the direct children, first match wins.
    /// </summary>
    public ScreenObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            ScreenObject? next = null;
            foreach (var child in current._children)
            {
                if (child.IsAlive && child.Name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
            {
                return null;
            }
            current = next;
        }
        return current;
    }

    /// <summary>The first descendant (depth first, in draw order) with this name, inactive ones included, or null.</summary>
    public ScreenObject? FindInChildren(string name)
    {
        foreach (var child in _children)
        {
            if (!child.IsAlive)
            {
                continue;
            }
            if (child.Name == name)
            {
                return child;
            }
            if (child.FindInChildren(name) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>True when <paramref name="ancestor"/> is this object or one of its parents.</summary>
    public bool IsChildOf(ScreenObject ancestor)
    {
        for (var o = this; o is not null; o = o._parent)
        {
            if (ReferenceEquals(o, ancestor))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Visits this object and its descendants depth first, parents before children.</summary>
    public void Visit(Action<ScreenObject> visitor)
    {
        visitor(this);
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].Visit(visitor);
        }
    }

    internal void DetachFromParentOrScene()
    {
        if (_parent is not null)
        {
            _parent._children.Remove(this);
            _parent = null;
        }
        else
        {
            RootScene?.RemoveRoot(this);
        }
    }
}
