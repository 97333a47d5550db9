namespace VideoPoker.Platform;

/// <summary>
/// Scenes by name: each name has a builder that makes the scene's objects, as scene data would.
/// Loading replaces the active scene; kept objects stay.
/// </summary>
/// <remarks>
/// <para>A load asked with <see cref="LoadScene"/> takes effect at the end of the frame, after
/// deferred destroys. Then, in order: every root of the old scene is destroyed (its components
/// get <c>OnDisable</c> and <c>OnDestroy</c>; objects made during that go with it); the new
/// scene becomes active; its builder runs; every component the builder made gets <c>Awake</c>
/// and <c>OnEnable</c> in creation order (objects built inactive wait for activation); destroys
/// asked meanwhile (a second singleton removing itself) are applied; <see cref="SceneLoaded"/>
/// is raised. The new components' <c>Start</c> runs in the next frame, the scene's first.</para>
/// <para>Several loads asked in one frame: the last one wins. An unknown name is logged and ignored.</para>
/// </remarks>
public sealed class SceneManager
{
    private readonly Engine _engine;
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);

    internal SceneManager(Engine engine) => _engine = engine;

    public Scene ActiveScene => _engine.ActiveScene;

    /// <summary>The scene that will load at the end of this frame, or null.</summary>
    public string? PendingScene { get; private set; }

    /// <summary>How many scenes have been loaded so far.</summary>
    public int LoadCount { get; private set; }

    public IReadOnlyCollection<string> RegisteredNames => _builders.Keys;

    /// <summary>Raised after a scene has been built and woken.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Registers (or replaces) the builder of a scene.</summary>
    public void Register(string name, Action<Scene> builder)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(builder);
        _builders[name] = builder;
    }

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Asks for a scene to load at the end of the frame; returns false (and logs) for an unknown name.</summary>
    public bool LoadScene(string name)
    {
        if (name is null || !_builders.ContainsKey(name))
        {
            _engine.Log.LogError($"Scene '{name}' is not registered; load ignored.");
            return false;
        }
        PendingScene = name;
        return true;
    }

    /// <summary>
    /// Loads a scene at once, for hosts and tests between frames (the first scene). Inside a
    /// frame it falls back to <see cref="LoadScene"/>.
    /// </summary>
    public bool LoadSceneNow(string name)
    {
        if (_engine.IsInFrame)
        {
            return LoadScene(name);
        }
        if (!LoadScene(name))
        {
            return false;
        }
        ApplyPending();
        return true;
    }

    internal void ApplyPending()
    {
        if (PendingScene is not { } name)
        {
            return;
        }
        PendingScene = null;
        _engine.UnloadActiveScene();
        var scene = new Scene(_engine, name, isKept: false);
        _engine.ActiveScene = scene;
        _engine.Build(() => _builders[name](scene), $"scene builder '{name}'");
        _engine.ProcessDestroys();
        LoadCount++;
        if (SceneLoaded is { } loaded)
        {
            try
            {
                loaded(scene);
            }
            catch (Exception e)
            {
                _engine.ReportException(e, null, $"SceneLoaded handler of '{name}'");
            }
        }
    }
}
