using VideoPoker.Platform.Interaction;
using VideoPoker.Platform.Routines;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Tweens;

namespace VideoPoker.Platform;

/// <summary>
/// The game engine: the scenes and their screen objects, the component lifecycle, routines,
/// delayed calls, tweens and pointer input, advanced one frame at a time by <see cref="Tick"/>.
/// </summary>
/// <remarks>
/// A screen object is made in an engine (as a root, or under a parent of that engine). Everything
/// runs on the thread that calls <see cref="Tick"/>. The run's services (log, settings, sound...)
/// are those of its <see cref="GameRun"/>.
/// </remarks>
public sealed partial class Engine : IDisposable
{
    private readonly RoutineRunner _routines;
    private readonly DelayedCallScheduler _delayed;
    private readonly PointerRouter _pointer;
    private bool _quit;
    private volatile bool _quitRequested;

    /// <param name="run">The run this engine plays (null: a run with every default service).</param>
    public Engine(GameRun? run = null)
    {
        GameRun = run ?? new GameRun();
        Time = new Time();
        Input = new Input(GameRun.Log);
        Scenes = new SceneManager(this);
        Tweens = new TweenRunner(this);
        _routines = new RoutineRunner(this);
        _delayed = new DelayedCallScheduler(this);
        _pointer = new PointerRouter(this);
        ActiveScene = new Scene(this, "", isKept: false);
        KeptScene = new Scene(this, "DontDestroyOnLoad", isKept: true);
        Current = this;
    }

    /// <summary>
    /// The engine that ticked or was made last (null after it is disposed): a stopgap for the
    /// code that does not yet get its run handed to it, on its way out.
    /// </summary>
    public static Engine? Current { get; private set; }

    /// <summary>The run this engine plays: its settings, log, clocks, sound and other services.</summary>
    public GameRun GameRun { get; }

    public Time Time { get; }

    public Input Input { get; }

    public SceneManager Scenes { get; }

    public TweenRunner Tweens { get; }

    /// <summary>The loaded scene (an empty unnamed one before the first load).</summary>
    public Scene ActiveScene { get; internal set; }

    /// <summary>The objects kept across scene changes.</summary>
    public Scene KeptScene { get; }

    public IDiagnosticLog Log => GameRun.Log;

    /// <summary>True while <see cref="Tick"/> runs.</summary>
    public bool IsInFrame { get; private set; }

    public FramePhase Phase { get; private set; }

    /// <summary>
    /// When true, an exception thrown by a hook, routine, listener or callback is rethrown out of
    /// <see cref="Tick"/> (tests); when false (the default) it is logged and the frame goes on.
    /// </summary>
    public bool ThrowOnComponentException { get; set; }

    /// <summary>
    /// When true, an Escape press that no active component claims (<see cref="IClaimsEscape"/>)
    /// does not reach the game: an active <see cref="IAsksBeforeQuitting"/> asks the player, and
    /// with none the host is asked to quit (<see cref="RequestQuit"/>). The window sets it while
    /// it reads the real keyboard; tests leave it off.
    /// </summary>
    public bool EscapeQuits { get; set; }

    /// <summary>
    /// The frame in which a pop-up last closed on Escape: that press stays the pop-up's for the
    /// rest of the frame, whichever component reads it later (<see cref="EscapeClaim"/>).
    /// </summary>
    internal long EscapeHandledInFrame { get; set; } = -1;

    /// <summary>Exceptions caught from game code so far.</summary>
    public int ExceptionCount { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Set by <see cref="RequestQuit"/>; the host then calls <see cref="Quit"/> and exits.</summary>
    public bool QuitRequested => _quitRequested;

    public bool HasQuit => _quit;

    /// <summary>Roots the backend draws, bottom to top: the active scene's, then the kept ones.</summary>
    public IEnumerable<ScreenObject> RootsInDrawOrder
    {
        get
        {
            foreach (var r in ActiveScene.RootList)
            {
                yield return r;
            }
            foreach (var r in KeptScene.RootList)
            {
                yield return r;
            }
        }
    }

    /// <summary>Running routines (for tests and diagnostics).</summary>
    public int RunningRoutineCount => _routines.RunningCount;

    /// <summary>
    /// Runs one frame, in this fixed order:
    /// <list type="number">
    /// <item>time: <see cref="Time"/> advances by <paramref name="deltaSeconds"/> (negative or
    /// not a number counts as 0), scaled by <see cref="Time.TimeScale"/>;</item>
    /// <item>start: <c>Start</c> of components enabled since the last start phase;</item>
    /// <item>input: this frame's share of the queued input (at most one press, see
    /// <see cref="Interaction.Input"/>), then pointer hover, button presses (listeners run here)
    /// and scrolling; an unclaimed Escape asks to quit (or quits) here when <see cref="EscapeQuits"/>;</item>
    /// <item>update: <c>Update</c> of started components that override it, in creation order;</item>
    /// <item>routines: those waiting for the next frame, seconds, a routine, a tween or a condition;</item>
    /// <item>delayed calls that are due;</item>
    /// <item>tweens advance (completion callbacks run here);</item>
    /// <item>end of frame: routines waiting for it;</item>
    /// <item>destroy: objects and components asked to be destroyed leave
    /// (<c>OnDisable</c>, <c>OnDestroy</c>);</item>
    /// <item>scene load: a scene asked with <see cref="SceneManager.LoadScene"/> replaces the active one;</item>
    /// <item>the sound system advances; this frame's key presses and wheel are cleared.</item>
    /// </list>
    /// Work started in a phase never runs in an earlier phase of the same frame. After the frame,
    /// <see cref="SecondsUntilFrameNeeded"/> tells the host when the next one is needed.
    /// </summary>
    public void Tick(float deltaSeconds)
    {
        if (IsInFrame)
        {
            Log.LogError("Engine.Tick called inside a frame; ignored.");
            return;
        }
        if (!float.IsFinite(deltaSeconds) || deltaSeconds < 0f)
        {
            deltaSeconds = 0f;
        }
        Current = this;
        IsInFrame = true;
        try
        {
            Time.Advance(deltaSeconds);
            BeginFrameNeed();
            Phase = FramePhase.Start;
            MarkBusy(RunStarts());
            Phase = FramePhase.Input;
            Input.BeginFrame();
            QuitOnUnclaimedEscape();
            _pointer.Run(Input);
            Phase = FramePhase.Update;
            RunUpdates();
            Phase = FramePhase.Routines;
            MarkBusy(_routines.RunFramePhase());
            Phase = FramePhase.DelayedCalls;
            MarkBusy(_delayed.RunPhase());
            Phase = FramePhase.Tweens;
            MarkBusy(Tweens.RunPhase());
            Phase = FramePhase.EndOfFrame;
            MarkBusy(_routines.RunEndOfFramePhase());
            Phase = FramePhase.Destroy;
            MarkBusy(ProcessDestroys());
            Phase = FramePhase.SceneLoad;
            MarkBusy(Scenes.PendingScene is not null);
            Scenes.ApplyPending();
            UpdateSound();
        }
        finally
        {
            MarkBusy(InputTookAnything());
            Input.EndFrame();
            Phase = FramePhase.Idle;
            IsInFrame = false;
        }
    }

    private void QuitOnUnclaimedEscape()
    {
        if (EscapeQuits && Input.WasKeyPressed(Key.Escape) && !EscapeClaim.IsClaimed(this))
        {
            Input.Withdraw(Key.Escape);
            if (FindComponent<IAsksBeforeQuitting>() is { } asker)
            {
                asker.AskToQuit();
            }
            else
            {
                RequestQuit();
            }
        }
    }

    /// <summary>Tells every live component that the application was paused or resumed.</summary>
    public void SetApplicationPaused(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }
        IsPaused = paused;
        Broadcast(c => c.CallOnApplicationPause(paused), "OnApplicationPause");
    }

    /// <summary>Asks the host to quit after this frame. Safe from any thread (a signal handler).</summary>
    public void RequestQuit()
    {
        _quitRequested = true;
        Wake();
    }

    /// <summary>
    /// Quits: <c>OnApplicationQuit</c> on every live component, the settings are saved, every
    /// object is destroyed (<c>OnDisable</c>, <c>OnDestroy</c>) and the settings are saved again
    /// (in case a destroyed hook wrote one). Runs once; later calls do nothing. Called inside a
    /// frame it only asks for the quit (<see cref="RequestQuit"/>); the host quits after the frame.
    /// </summary>
    public void Quit()
    {
        if (IsInFrame)
        {
            // Destroying everything halfway through a frame would pull the lists from under it.
            RequestQuit();
            return;
        }
        if (_quit)
        {
            return;
        }
        _quit = true;
        Broadcast(c => c.CallOnApplicationQuit(), "OnApplicationQuit");
        SaveSettings();
        foreach (var root in RootsInDrawOrder.ToList())
        {
            RequestDestroy(root);
        }
        ProcessDestroys();
        SaveSettings();
    }

    /// <summary>The object at a path from a root ("Canvas/Panel/Deal") in the active or kept scene, or null.</summary>
    public ScreenObject? Find(string path, bool includeInactive = false)
    {
        var found = ActiveScene.Find(path) ?? KeptScene.Find(path);
        return found is not null && (includeInactive || found.ActiveInHierarchy) ? found : null;
    }

    /// <summary>
    /// The first object with this name, depth first in draw order, or null. An object active in
    /// the hierarchy wins over inactive ones of the same name; those count only with
    /// <paramref name="includeInactive"/>.
    /// </summary>
    public ScreenObject? FindByName(string name, bool includeInactive = false)
    {
        ScreenObject? inactive = null;
        foreach (var root in RootsInDrawOrder)
        {
            if (FindIn(root) is { } active)
            {
                return active;
            }
        }
        return includeInactive ? inactive : null;

        ScreenObject? FindIn(ScreenObject o)
        {
            if (!o.IsAlive)
            {
                return null;
            }
            if (o.Name == name)
            {
                if (o.ActiveInHierarchy)
                {
                    return o;
                }
                inactive ??= o;
            }
            foreach (var child in o.ChildList)
            {
                if (FindIn(child) is { } found)
                {
                    return found;
                }
            }
            return null;
        }
    }

    /// <summary>Every live component of a type in the active and kept scenes, in draw order.</summary>
    public List<T> FindComponents<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        foreach (var root in RootsInDrawOrder)
        {
            list.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        }
        return list;
    }

    public T? FindComponent<T>(bool includeInactive = false)
        where T : class => FindComponents<T>(includeInactive).FirstOrDefault();

    /// <summary>Starts a tween (the extension methods of <see cref="TweenExtensions"/> call this).</summary>
    public Tween StartTween(ScreenObject owner, object target, string property, float seconds, Action<float> apply) =>
        Tweens.Add(new Tween(owner, target, property, seconds, apply, Time.FrameCount));

    public void Dispose()
    {
        if (ReferenceEquals(Current, this))
        {
            Current = null;
        }
    }

    internal Routine StartRoutine(Component owner, System.Collections.IEnumerator body) => _routines.Start(owner, body);

    internal void StopRoutines(Component owner) => _routines.StopAll(owner);

    internal DelayedCall Schedule(Component owner, Action action, string? name, float delay, float interval) =>
        _delayed.Schedule(owner, action, name, delay, interval);

    internal void CancelDelayed(Component owner, string? name) => _delayed.CancelAll(owner, name);

    internal bool IsDelayedPending(Component owner, string? name) => _delayed.IsPending(owner, name);

    /// <summary>The topmost pointer target at a canvas point (what a press there would reach), or null.</summary>
    public ScreenObject? HitTest(System.Numerics.Vector2 canvasPoint) => _pointer.HitTest(canvasPoint);

    private void UpdateSound()
    {
        try
        {
            GameRun.Sound.Update(Time.UnscaledDeltaTime);
        }
        catch (Exception e)
        {
            ReportException(e, null, "sound update");
        }
    }

    private void SaveSettings()
    {
        try
        {
            GameRun.Settings.Save();
        }
        catch (Exception e)
        {
            Log.LogError($"Settings not saved on quit: {e.Message}");
        }
    }
}
