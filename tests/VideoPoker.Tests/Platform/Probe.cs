using VideoPoker.Platform;

namespace VideoPoker.Tests.Platform;

/// <summary>
/// A component that writes each hook it gets into <see cref="Journal"/> as "Name.Hook@frame",
/// and runs an optional action in each hook so a test can make or destroy things there.
/// </summary>
internal class Probe : Component
{
    public static List<string> Journal { get; } = [];

    public Action<Probe>? WhenAwake { get; set; }

    public Action<Probe>? WhenEnabled { get; set; }

    public Action<Probe>? WhenStarted { get; set; }

    public Action<Probe>? WhenUpdated { get; set; }

    public Action<Probe>? WhenDestroyed { get; set; }

    public Action<Probe>? WhenQuitting { get; set; }

    /// <summary>The journal entries whose text starts with one of the given names.</summary>
    public static List<string> Of(params string[] names) =>
        [.. Journal.Where(e => names.Any(n => e.StartsWith(n + ".", StringComparison.Ordinal)))];

    protected override void Awake() => Note("Awake", WhenAwake);

    protected override void OnEnable() => Note("OnEnable", WhenEnabled);

    protected override void Start() => Note("Start", WhenStarted);

    protected override void Update() => Note("Update", WhenUpdated);

    protected override void OnDisable() => Note("OnDisable", null);

    protected override void OnDestroy() => Note("OnDestroy", WhenDestroyed);

    protected override void OnApplicationPause(bool paused) => Note(paused ? "Paused" : "Resumed", null);

    protected override void OnApplicationQuit() => Note("OnApplicationQuit", WhenQuitting);

    private void Note(string hook, Action<Probe>? then)
    {
        Journal.Add($"{Name}.{hook}@{Engine.Time.FrameCount}");
        then?.Invoke(this);
    }
}
