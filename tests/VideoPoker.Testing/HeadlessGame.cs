using VideoPoker.Platform.Audio;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Services.Advertising;
using VideoPoker.Platform.Services.Purchasing;
using VideoPoker.Platform.Statics;

namespace VideoPoker.Platform.Testing;

/// <summary>
/// The real engine without a window, driven frame by frame: for tests and scripted runs.
/// </summary>
/// <remarks>
/// <para>Making one puts every static slot of the game back (<see cref="StaticSlots.ResetAll"/>:
/// live instances, event channels, lookups) and makes a <see cref="GameRun"/> of test doubles: a
/// <see cref="ManualClock"/>, a seeded <see cref="ScriptedRandomSource"/>, a
/// <see cref="RecordingLog"/>, a <see cref="MemorySettingsStore"/>, a
/// <see cref="SilentSoundSystem"/> and a <see cref="FixedDeviceInfo"/>; resources stay empty.
/// Give others in their place when making it (<see cref="RunServices"/>). Disposing resets
/// the static slots again. Use one at a time: the newest engine is where new objects go, and
/// disposing any of them resets the shared statics.</para>
/// <para>Every frame lasts <see cref="FrameSeconds"/> (1/60 s by default) and, while
/// <see cref="ClockFollowsFrames"/>, moves the manual clock by the same time before the frame
/// runs. By default an exception thrown by game code inside a frame fails the test (it comes
/// out of <see cref="Step"/>) instead of being logged.</para>
/// <example><code>
/// using var game = new HeadlessGame();
/// game.Register("Lobby", LobbyScene.Build);
/// game.Start("Lobby");               // built, woken, and its first frame has run
/// game.Press("PlayButton");          // pointer down and up over the button: two frames
/// game.Advance(2.0);                 // two seconds of frames
/// Assert.Equal("75.00", game.TextOf("Coins"));
/// </code></example>
/// </remarks>
public sealed partial class HeadlessGame : IDisposable
{
    public const float DefaultFrameSeconds = 1f / 60f;

    private float _frameSeconds = DefaultFrameSeconds;

    /// <param name="seed">Seed of the random source.</param>
    /// <param name="throwOnComponentException">Rethrow exceptions of game code out of <see cref="Step"/> (false: log them and go on, as the real game does).</param>
    /// <param name="services">What the run uses in place of the harness's own doubles (none: the doubles only).</param>
    public HeadlessGame(int seed = 1, bool throwOnComponentException = true, RunServices? services = null)
    {
        StaticSlots.ResetAll();
        Clock = new ManualClock();
        Random = new ScriptedRandomSource(seed);
        Log = new RecordingLog();
        Settings = new MemorySettingsStore();
        Sound = new SilentSoundSystem();
        var given = services ?? new RunServices();
        Run = new GameRun
        {
            Clock = Clock,
            Random = given.Random ?? Random,
            Log = given.Log ?? Log,
            Settings = given.Settings ?? given.OpenSettings?.Invoke(given.Log ?? Log) ?? Settings,
            Sound = given.Sound ?? Sound,
            Device = given.Device ?? new FixedDeviceInfo(),
            Resources = given.Resources ?? EmptyResourceLoader.Instance,
            Purchases = given.Purchases ?? UnavailablePurchaseService.Instance,
            Adverts = given.Adverts ?? new NoAdvertService(),
        };
        Engine = new Engine(Run) { ThrowOnComponentException = throwOnComponentException };
    }

    /// <summary>
    /// The services a test gives its run in place of the harness's doubles, before the run
    /// starts (a run's services are fixed once it is made); each one left out is the double.
    /// </summary>
    public sealed record RunServices
    {
        public ISettingsStore? Settings { get; init; }

        /// <summary>Opens the run's settings store with the run's log (a file store says what it found there).</summary>
        public Func<IDiagnosticLog, ISettingsStore>? OpenSettings { get; init; }

        public IResourceLoader? Resources { get; init; }

        public IRandomSource? Random { get; init; }

        public IDiagnosticLog? Log { get; init; }

        public ISoundSystem? Sound { get; init; }

        public IDeviceInfo? Device { get; init; }

        public IPurchaseService? Purchases { get; init; }

        public IAdvertService? Adverts { get; init; }
    }

    /// <summary>The run the harness plays, made of the test doubles below and the services it was given.</summary>
    public GameRun Run { get; }

    public Engine Engine { get; }

    public ManualClock Clock { get; }

    public ScriptedRandomSource Random { get; }

    public RecordingLog Log { get; }

    /// <summary>The settings store made at construction, the run's unless it was given another (<see cref="RunServices.Settings"/>).</summary>
    public MemorySettingsStore Settings { get; }

    public SilentSoundSystem Sound { get; }

    /// <summary>Seconds of one frame (positive; other values are ignored).</summary>
    public float FrameSeconds
    {
        get => _frameSeconds;
        set => _frameSeconds = float.IsFinite(value) && value > 0f ? value : _frameSeconds;
    }

    /// <summary>When true (the default) each frame also moves <see cref="Clock"/> by <see cref="FrameSeconds"/>.</summary>
    public bool ClockFollowsFrames { get; set; } = true;

    /// <summary>The number of the last frame run (0 before the first).</summary>
    public long Frame => Engine.Time.FrameCount;

    /// <summary>Game seconds since the engine started.</summary>
    public double Now => Engine.Time.TimeSinceStart;

    /// <summary>Registers the builder of a scene.</summary>
    public void Register(string sceneName, Action<Scene> builder) => Engine.Scenes.Register(sceneName, builder);

    /// <summary>
    /// Loads a scene between frames: the old scene is destroyed, the builder runs and its
    /// components wake (<c>Awake</c>, <c>OnEnable</c>). No frame runs, so nothing has started yet.
    /// </summary>
    /// <exception cref="InvalidOperationException">The scene is not registered.</exception>
    public void LoadScene(string sceneName)
    {
        if (!Engine.Scenes.LoadSceneNow(sceneName))
        {
            throw new InvalidOperationException($"Scene '{sceneName}' is not registered.");
        }
    }

    /// <summary>Loads a scene (<see cref="LoadScene"/>) and runs its first frame (every <c>Start</c>, then one <c>Update</c>).</summary>
    public void Start(string sceneName)
    {
        LoadScene(sceneName);
        Step();
    }

    /// <summary>Runs <paramref name="frames"/> frames of <see cref="FrameSeconds"/> each.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            RunFrame(_frameSeconds);
        }
    }

    /// <summary>Runs one frame of exactly <paramref name="seconds"/> (a long stall, or zero).</summary>
    public void StepBy(float seconds) => RunFrame(seconds);

    /// <summary>
    /// Runs whole frames until at least <paramref name="seconds"/> have passed (host time, so it
    /// ends even while <see cref="Time.TimeScale"/> is 0): at the normal time scale, a wait of
    /// that many seconds started before the call has ended when it returns.
    /// </summary>
    public void Advance(double seconds)
    {
        if (!double.IsFinite(seconds) || seconds <= 0)
        {
            return;
        }
        var end = Engine.Time.UnscaledTimeSinceStart + seconds - 1e-9;
        while (Engine.Time.UnscaledTimeSinceStart < end)
        {
            RunFrame(_frameSeconds);
        }
    }

    /// <summary>
    /// Runs frames until <paramref name="condition"/>, which waits on work done off the frame (a
    /// worker thread), holds: between frames real time passes too, up to
    /// <paramref name="maxRealSeconds"/>, however fast the frames run. Returns the frames run.
    /// </summary>
    /// <exception cref="TimeoutException">The condition still fails after <paramref name="maxRealSeconds"/> of real time.</exception>
    public int StepUntilWorkDone(Func<bool> condition, string? what = null, double maxRealSeconds = 60)
    {
        ArgumentNullException.ThrowIfNull(condition);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var frames = 0;
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds >= maxRealSeconds)
            {
                throw new TimeoutException($"Still waiting after {maxRealSeconds} s of real time ({frames} frames) for {what ?? "the work"}.");
            }
            RunFrame(_frameSeconds);
            frames++;
            Thread.Sleep(1);
        }
        return frames;
    }

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds (checked before each frame), at most
    /// <paramref name="maxSeconds"/> of game time; returns the frames run.
    /// </summary>
    /// <exception cref="TimeoutException">The condition still fails after <paramref name="maxSeconds"/>.</exception>
    public int StepUntil(Func<bool> condition, double maxSeconds = 10, string? what = null)
    {
        ArgumentNullException.ThrowIfNull(condition);
        var start = Engine.Time.UnscaledTimeSinceStart;
        var frames = 0;
        while (!condition())
        {
            if (Engine.Time.UnscaledTimeSinceStart - start >= maxSeconds)
            {
                throw new TimeoutException($"Still waiting after {maxSeconds} s ({frames} frames) for {what ?? "the condition"}.");
            }
            RunFrame(_frameSeconds);
            frames++;
        }
        return frames;
    }

    /// <summary>Steps until no tween, routine or scene load is under way (at most <paramref name="maxSeconds"/>).</summary>
    public int StepUntilSettled(double maxSeconds = 10) =>
        StepUntil(() => IsSettled, maxSeconds, "the screen to settle");

    /// <summary>True when no tween, routine or scene load is under way.</summary>
    public bool IsSettled => Engine.Tweens.RunningCount == 0 && Engine.RunningRoutineCount == 0 && Engine.Scenes.PendingScene is null;

    /// <summary>The application goes to the background (true) or comes back (false).</summary>
    public void SetPaused(bool paused) => Engine.SetApplicationPaused(paused);

    /// <summary>Quits as the host does: quitting hooks, settings saved, everything destroyed.</summary>
    public void Quit() => Engine.Quit();

    public void Dispose()
    {
        Engine.Dispose();
        StaticSlots.ResetAll();
    }

    private void RunFrame(float seconds)
    {
        if (ClockFollowsFrames)
        {
            Clock.AdvanceSeconds(seconds);
        }
        Engine.Tick(seconds);
    }
}
