/*
 * Pins down when each component hook runs by comparing whole journals. Probe writes an entry such
 * as A.Update@2, meaning object, hook and frame count, to the static Probe.Journal, and its
 * When... delegates let a test act or assert inside a hook. Frame numbers start at 0, before the
 * first Step, and work done between two steps carries the number of the frame just finished. The
 * journal is shared by all probes in the process, so it is cleared before and after each test.
 */
using VideoPoker.Platform;
using VideoPoker.Platform.Testing;

namespace VideoPoker.Tests.Platform;

/// <summary>The hook order documented on <see cref="Component"/>, and when each hook runs.</summary>
public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    /// <summary>
    /// The journal is static and outlives a game, so entries left by another test would break the
    /// exact comparisons.
    /// </summary>
    public LifecycleTests() => Probe.Journal.Clear();

    public void Dispose()
    {
        _game.Dispose();
        Probe.Journal.Clear();
    }

    [Fact]
    public void AComponentsWholeLifeRunsInTheDocumentedOrder()
    {
        var obj = new ScreenObject(_game.Engine, "A");
        var probe = obj.AddComponent<Probe>();
        // Awake and OnEnable have already run at frame 0, inside AddComponent; these two frames
        // bring Start once and Update twice.
        _game.Step(2);
        obj.SetActive(false);
        obj.SetActive(true);
        _game.SetPaused(true);
        _game.SetPaused(false);
        _game.Step();
        // Asked between frames: no more updates, gone at the end of the next frame.
        obj.Destroy();
        _game.Step();
        // Hiding, showing and pausing happen after frame 2 and carry its number. Destroy is asked
        // after frame 3 and carried out at the end of frame 4, so there is no A.Update@4.
        Assert.Equal(
        [
            "A.Awake@0", "A.OnEnable@0", "A.Start@1", "A.Update@1", "A.Update@2",
            "A.OnDisable@2", "A.OnEnable@2", "A.Paused@2", "A.Resumed@2", "A.Update@3",
            "A.OnDisable@4", "A.OnDestroy@4",
        ], Probe.Journal);
        Assert.False(probe.IsAlive);
    }

    [Fact]
    public void QuittingTellsEveryComponentThenSavesThenDestroysEverything()
    {
        var a = new ScreenObject(_game.Engine, "A").AddComponent<Probe>();
        // Asserts inside the hooks, because the save count is of use only at that moment: still 0
        // while components are told of the quit, and 1 when B is destroyed. A value written in
        // OnApplicationQuit is therefore saved.
        a.WhenQuitting = _ => Assert.Equal(0, _game.Settings.SaveCount);
        new ScreenObject(_game.Engine, "B").AddComponent<Probe>().WhenDestroyed = _ => Assert.Equal(1, _game.Settings.SaveCount);
        _game.Step();
        Probe.Journal.Clear();
        _game.Quit();
        // Asking twice must not run the hooks twice: the journal holds each one once, while the
        // save count ends at 2.
        _game.Quit();
        Assert.Equal(["A.OnApplicationQuit@1", "B.OnApplicationQuit@1", "A.OnDisable@1", "A.OnDestroy@1", "B.OnDisable@1", "B.OnDestroy@1"], Probe.Journal);
        Assert.Equal(2, _game.Settings.SaveCount);
        Assert.True(_game.Engine.HasQuit);
    }

    [Fact]
    public void InASceneBuilderEveryComponentWakesAfterTheBuilderInCreationOrderAndStartsInTheFirstFrame()
    {
        _game.Register("S", scene =>
        {
            var a = scene.CreateObject("A");
            a.AddComponent<Probe>();
            // Marks the point in the journal where the builder is still at work. A has its probe
            // by then, so an Awake run directly by AddComponent would come before this entry.
            Probe.Journal.Add("builder still running");
            new ScreenObject("B", a).AddComponent<Probe>();
        });
        _game.LoadScene("S");
        Assert.Equal(["builder still running", "A.Awake@0", "A.OnEnable@0", "B.Awake@0", "B.OnEnable@0"], Probe.Journal);
        _game.Step();
        // Skips the five entries checked above. Both Starts come before the first Update.
        Assert.Equal(["A.Start@1", "B.Start@1", "A.Update@1", "B.Update@1"], Probe.Journal.Skip(5));
    }

    [Fact]
    public void EveryAwakeOfASceneRunsBeforeAnyStartSoAwakeCanSetInstancesThatStartReads()
    {
        // Stands for an instance that one component sets in Awake and another reads in Start.
        // Reader is created before Writer, so it wakes while this is still null, but its Start
        // must find it set.
        Probe? first = null;
        _game.Register("S", scene =>
        {
            scene.CreateObject("Reader").AddComponent<Probe>().WhenAwake = _ => Assert.Null(first);
            first = null;
            var reader = scene.Find("Reader")!.GetComponent<Probe>()!;
            // Would fail if each component started right after its own Awake, because Writer wakes
            // after Reader.
            reader.WhenStarted = _ => Assert.NotNull(first);
            scene.CreateObject("Writer").AddComponent<Probe>().WhenAwake = p => first = p;
        });
        _game.Start("S");
        Assert.Equal(["Reader.Awake@0", "Reader.OnEnable@0", "Writer.Awake@0", "Writer.OnEnable@0", "Reader.Start@1", "Writer.Start@1"],
            Probe.Journal.Where(e => !e.Contains("Update")));
    }

    public static TheoryData<string> FramePhases => ["Start", "Update"];

    /// <summary>
    /// Runs the same check with the new object made from a Start hook and from an Update hook, the
    /// two places where a frame could wrongly take it in at once.
    /// </summary>
    [Theory]
    [MemberData(nameof(FramePhases))]
    public void AComponentMadeDuringAFrameWakesAtOnceAndStartsInTheNextFrame(string phase)
    {
        var maker = new ScreenObject(_game.Engine, "Maker").AddComponent<Probe>();
        Action<Probe> make = p =>
        {
            // Update runs in frame 2 as well, and without this test it would make a second object.
            if (p.Engine.Time.FrameCount == 1)
            {
                new ScreenObject(_game.Engine, "New").AddComponent<Probe>();
                Probe.Journal.Add("made");
            }
        };
        if (phase == "Start")
        {
            maker.WhenStarted = make;
        }
        else
        {
            maker.WhenUpdated = make;
        }
        _game.Step(2);
        // "made" comes after Awake and OnEnable, so both ran inside AddComponent. Start and Update
        // wait for frame 2, even though frame 1 was still going on.
        Assert.Equal(["New.Awake@1", "New.OnEnable@1", "made", "New.Start@2", "New.Update@2"],
            Probe.Journal.Where(e => e == "made" || e.StartsWith("New.", StringComparison.Ordinal)));
    }

    [Fact]
    public void AnObjectMadeInactiveWakesOnItsFirstActivation()
    {
        var obj = new ScreenObject(_game.Engine, "A");
        obj.SetActive(false);
        obj.AddComponent<Probe>();
        // Frames pass without a single hook, so the later Awake carries the number 3 and Start
        // comes in frame 4.
        _game.Step(3);
        Assert.Empty(Probe.Journal);
        obj.SetActive(true);
        _game.Step();
        Assert.Equal(["A.Awake@3", "A.OnEnable@3", "A.Start@4", "A.Update@4"], Probe.Journal);
    }

    [Fact]
    public void HidingAParentDisablesTheChildrenAndShowingItAgainDoesNotStartThemTwice()
    {
        var parent = new ScreenObject(_game.Engine, "P");
        var child = new ScreenObject("C", parent);
        child.AddComponent<Probe>();
        _game.Step();
        parent.SetActive(false);
        _game.Step();
        parent.SetActive(true);
        _game.Step();
        // The parent is hidden after frame 1 and shown after frame 2, so frame 2 has no Update,
        // and frame 3 has an Update but no second Start.
        Assert.Equal(["C.Awake@0", "C.OnEnable@0", "C.Start@1", "C.Update@1", "C.OnDisable@1", "C.OnEnable@2", "C.Update@3"], Probe.Journal);
    }

    [Fact]
    public void TheEnabledSwitchPairsDisableWithEnableAndStopsUpdates()
    {
        var probe = new ScreenObject(_game.Engine, "A").AddComponent<Probe>();
        _game.Step();
        probe.Enabled = false;
        // Setting the value it already has must not give a second OnDisable; the journal holds
        // just one.
        probe.Enabled = false;
        _game.Step();
        probe.Enabled = true;
        _game.Step();
        Assert.Equal(["A.Awake@0", "A.OnEnable@0", "A.Start@1", "A.Update@1", "A.OnDisable@1", "A.OnEnable@2", "A.Update@3"], Probe.Journal);
    }

    [Fact]
    public void AComponentDisabledBeforeItsFirstFrameStartsOnlyWhenEnabled()
    {
        var probe = new ScreenObject(_game.Engine, "A").AddComponent<Probe>();
        // Awake and OnEnable have run by now, but Start has not. Start stays owed through frames 1
        // and 2 and is paid in frame 3, before the first Update.
        probe.Enabled = false;
        _game.Step(2);
        probe.Enabled = true;
        _game.Step();
        Assert.Equal(["A.Awake@0", "A.OnEnable@0", "A.OnDisable@0", "A.OnEnable@2", "A.Start@3", "A.Update@3"], Probe.Journal);
    }

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrameAfterTheRestOfTheFrame()
    {
        var victim = new ScreenObject(_game.Engine, "Victim").AddComponent<Probe>();
        var killer = new ScreenObject(_game.Engine, "Killer").AddComponent<Probe>();
        // Asks from inside the frame, after Victim has updated. The object stays whole until the
        // frame ends, so OnDisable and OnDestroy follow Killer's Update.
        killer.WhenUpdated = _ => Component.Destroy(victim.ScreenObject);
        _game.Step();
        // Victim updated first (creation order), then Killer asked; Victim goes at the end of frame 1.
        Assert.Equal(["Victim.Start@1", "Killer.Start@1", "Victim.Update@1", "Killer.Update@1", "Victim.OnDisable@1", "Victim.OnDestroy@1"], Probe.Journal.Skip(4));
        Assert.False(victim.IsAlive);
        Assert.True(victim.ScreenObject.IsDestroyed);
        Assert.Null(_game.TryFind("Victim"));
    }

    [Fact]
    public void AComponentAloneCanBeDestroyedAndItsObjectStays()
    {
        var obj = new ScreenObject(_game.Engine, "A");
        var probe = obj.AddComponent<Probe>();
        Component.Destroy(probe);
        // The lookup stops returning the component at once, although its hooks run only at the end
        // of frame 1. It gets no Start or Update in that frame.
        Assert.Null(obj.GetComponent<Probe>());
        _game.Step();
        Assert.Equal(["A.Awake@0", "A.OnEnable@0", "A.OnDisable@1", "A.OnDestroy@1"], Probe.Journal);
        Assert.Empty(obj.Components);
        Assert.True(obj.IsAlive);
    }

    [Fact]
    public void ANeverAwokenComponentGetsNoDestroyedHook()
    {
        var obj = new ScreenObject(_game.Engine, "A");
        obj.SetActive(false);
        obj.AddComponent<Probe>();
        obj.Destroy();
        _game.Step();
        // OnDestroy is paired with Awake, and an object that was never active has had no Awake to
        // undo.
        Assert.Empty(Probe.Journal);
    }

    [Fact]
    public void AnExceptionInOneHookIsLoggedAndTheFrameGoesOn()
    {
        using var lenient = new HeadlessGame(throwOnComponentException: false);
        new ScreenObject(lenient.Engine, "Bad").AddComponent<Probe>().WhenStarted = _ => throw new InvalidOperationException("broken start");
        new ScreenObject(lenient.Engine, "Good").AddComponent<Probe>();
        lenient.Step(2);
        Assert.Contains("Good.Update@2", Probe.Journal);
        // A Start that threw counts as done: Bad goes on to its updates, and the single error line
        // shows that Start was not tried again.
        Assert.Contains("Bad.Update@2", Probe.Journal);
        Assert.Equal(["Exception in Probe.Start on 'Bad': InvalidOperationException: broken start"], lenient.Log.Errors);
    }

    [Fact]
    public void QuitAskedInsideAFrameWaitsForTheHost()
    {
        // Quitting at once would destroy components in the middle of their own update, so the call
        // only sets QuitRequested; the hooks run when the host calls Quit.
        new ScreenObject(_game.Engine, "A").AddComponent<Probe>().WhenUpdated = p => p.Engine.Quit();
        _game.Step();
        Assert.True(_game.Engine.QuitRequested);
        Assert.False(_game.Engine.HasQuit);
        Assert.DoesNotContain("A.OnApplicationQuit@1", Probe.Journal);
        _game.Quit();
        Assert.True(_game.Engine.HasQuit);
        Assert.Contains("A.OnApplicationQuit@1", Probe.Journal);
    }

    [Fact]
    public void AFailingSoundSystemOrSceneHandlerIsLoggedAndTheFrameEnds()
    {
        using var lenient = new HeadlessGame(throwOnComponentException: false, services: new() { Sound = new BrokenSound() });
        // The scene is empty, so the only failures can come from the sound system and the handler.
        lenient.Register("S", _ => { });
        lenient.Engine.Scenes.SceneLoaded += _ => throw new InvalidOperationException("bad handler");
        lenient.Step();
        lenient.LoadScene("S");
        // One exception comes from the sound update in Step and one from the handler in LoadScene,
        // which runs no frame and so does not update the sound again.
        Assert.Equal(2, lenient.Engine.ExceptionCount);
        // The flag must be cleared although the frame threw, or the engine would go on believing
        // it is inside one.
        Assert.False(lenient.Engine.IsInFrame);
        Assert.Contains(lenient.Log.Errors, e => e.Contains("sound update", StringComparison.Ordinal));
        Assert.Contains(lenient.Log.Errors, e => e.Contains("bad handler", StringComparison.Ordinal));
    }

    private sealed class BrokenSound : VideoPoker.Platform.Audio.ISoundSystem
    {
        public bool IsAvailable => false;

        public VideoPoker.Platform.Audio.ISoundSlot CreateSlot(string name) => throw new NotSupportedException();

        /// <summary>
        /// Throws on each frame to play a device that fails while the game is running.
        /// </summary>
        public void Update(float deltaSeconds) => throw new InvalidOperationException("no device");

        public double UpdateDueIn => double.PositiveInfinity;
    }
}
