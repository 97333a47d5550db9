namespace VideoPoker.Platform;

/// <summary>
/// A loaded scene: its name and its root objects in draw order. The engine also keeps one
/// scene of its own, <see cref="Engine.KeptScene"/>, for the objects kept across scene changes.
/// </summary>
public sealed class Scene
{
    private readonly List<ScreenObject> _roots = [];

    internal Scene(Engine engine, string name, bool isKept)
    {
        Engine = engine;
        Name = name;
        IsKeptScene = isKept;
    }

    public Engine Engine { get; }

    public string Name { get; }

    /// <summary>True for the engine's scene of kept objects.</summary>
    public bool IsKeptScene { get; }

    /// <summary>False once the scene has been unloaded.</summary>
    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<ScreenObject> Roots => _roots;

    internal List<ScreenObject> RootList => _roots;

    /// <summary>A new root object of this scene (the usual start of a scene builder).</summary>
    public ScreenObject CreateObject(string name)
    {
        var obj = new ScreenObject(Engine, name);
        if (!ReferenceEquals(obj.RootScene, this))
        {
            obj.RootScene!.RemoveRoot(obj);
            AddRoot(obj);
        }
        return obj;
    }

    /// <summary>The object at a path whose first name is a root's ("Canvas/Panel/Deal"), inactive ones included, or null.</summary>
    public ScreenObject? Find(string path)
    {
        var parts = path.Split('/', 2, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
        {
            return null;
        }
        foreach (var root in _roots)
        {
            if (root.IsAlive && root.Name == parts[0])
            {
                var found = parts.Length == 1 ? root : root.Find(parts[1]);
                if (found is not null)
                {
                    return found;
                }
            }
        }
        return null;
    }

    internal void AddRoot(ScreenObject obj)
    {
        obj.RootScene = this;
        _roots.Add(obj);
    }

    internal void RemoveRoot(ScreenObject obj) => _roots.Remove(obj);

    public override string ToString() => $"Scene '{Name}'";
}
