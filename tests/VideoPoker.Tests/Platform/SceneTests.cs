using VideoPoker.Platform;
using VideoPoker.Platform.Routines;
using VideoPoker.Platform.Testing;

namespace VideoPoker.Tests.Platform;

/// <summary>Scene loads by name, kept objects, kept singletons and references across a scene change.</summary>
public sealed class SceneTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public SceneTests()
    {
        Probe.Journal.Clear();
        Keeper.Instance = null;
        Keeper.Events.Clear();
        TakeOver.Instance = null;
        // The callback runs again for each load of the scene, so returning to the lobby makes a
        // second Keeper while the first is still alive.
        _game.Register("Lobby", scene =>
        {
            scene.CreateObject("Keeper").AddComponent<Keeper>();
            scene.CreateObject("LobbyManager").AddComponent<Probe>();
        });
        _game.Register("Main", scene => scene.CreateObject("GameManager").AddComponent<Probe>());
    }

    public void Dispose()
    {
        // Disposed before the journal is cleared, so that nothing hooks might write during
        // disposal is left for the next test.
        _game.Dispose();
        Probe.Journal.Clear();
        Keeper.Instance = null;
        TakeOver.Instance = null;
    }

    [Fact]
    public void ALoadAskedDuringAFrameTakesEffectAtItsEndAfterTheRestOfTheFrame()
    {
        _game.Start("Lobby");
        var lobby = _game.Get<Probe>("LobbyManager");
        lobby.WhenUpdated = p =>
        {
            p.Scenes.LoadScene("Main");
            // Started after the load was asked for, yet it still reaches the end of the frame,
            // because the old scene is destroyed only after that phase.
            p.StartCoroutine(EndOfFrameNote());
        };
        // Drops the entries of the starting frame, so the expected list begins with frame 2.
        Probe.Journal.Clear();
        _game.Step();
        Assert.Equal(
        [
            "LobbyManager.Update@2", "end of frame in the old scene", "LobbyManager.OnDisable@2", "LobbyManager.OnDestroy@2",
            "GameManager.Awake@2", "GameManager.OnEnable@2",
        ], Probe.Journal);
        Assert.Equal("Main", _game.Engine.ActiveScene.Name);
        _game.Step();
        // The new scene's objects are awake and enabled in the frame of the load, but Start and
        // Update wait for the next one. Skip(6) passes over the six entries checked above.
        Assert.Equal(["GameManager.Start@3", "GameManager.Update@3"], Probe.Journal.Skip(6));

        static IEnumerator<object?> EndOfFrameNote()
        {
            yield return WaitForEndOfFrame.Instance;
            Probe.Journal.Add("end of frame in the old scene");
        }
    }

    [Fact]
    public void TheLastLoadAskedInAFrameWinsAndAnUnknownNameIsLoggedAndIgnored()
    {
        _game.Start("Main");
        Assert.True(_game.Engine.Scenes.LoadScene("Lobby"));
        Assert.False(_game.Engine.Scenes.LoadScene("Nowhere"));
        Assert.True(_game.Engine.Scenes.LoadScene("Main"));
        _game.Step();
        Assert.Equal("Main", _game.Engine.ActiveScene.Name);
        // One load comes from Start and one from the last request; the request for the lobby was
        // replaced before it was carried out.
        Assert.Equal(2, _game.Engine.Scenes.LoadCount);
        Assert.Equal(["Scene 'Nowhere' is not registered; load ignored."], _game.Log.Errors);
    }

    [Fact]
    public void KeptObjectsSurviveSceneChangesWithoutBeingDisabledAndKeepUpdating()
    {
        _game.Start("Lobby");
        var keeper = Keeper.Instance!;
        _game.Engine.Scenes.LoadScene("Main");
        _game.Step();
        Assert.True(keeper.IsAlive);
        Assert.True(keeper.ScreenObject.IsKept);
        Assert.Same(keeper.ScreenObject, _game.Find("Keeper"));
        Assert.Null(_game.TryFind("LobbyManager"));
        var updates = keeper.Updates;
        _game.Step(5);
        Assert.Equal(updates + 5, keeper.Updates);
        // Still the single enable of the first load: being kept does not mean being disabled and
        // enabled again.
        Assert.Equal(1, keeper.Enables);
    }

    [Fact]
    public void RoutinesAndDelayedCallsOfKeptObjectsGoOnAcrossSceneChangesAndTheScenesOwnStop()
    {
        _game.Start("Lobby");
        var keeper = Keeper.Instance!;
        var lobby = _game.Get<Probe>("LobbyManager");
        var keptRoutine = keeper.StartCoroutine(Wait(2f));
        var keptCall = keeper.Invoke(() => { }, 2f);
        var lobbyRoutine = lobby.StartCoroutine(Wait(2f));
        var lobbyCall = lobby.Invoke(() => { }, 2f);
        _game.Engine.Scenes.LoadScene("Main");
        // One frame is far less than the 2 seconds asked, so whatever has ended by now was ended
        // by the scene change and not by its own time.
        _game.Step();
        Assert.True(keptRoutine.IsRunning);
        Assert.True(keptCall.IsPending);
        Assert.Equal(RoutineState.Stopped, lobbyRoutine.State);
        Assert.Equal(DelayedCallState.Cancelled, lobbyCall.State);
        _game.Advance(2);
        Assert.Equal(RoutineState.Completed, keptRoutine.State);
        Assert.Equal(DelayedCallState.Done, keptCall.State);

        static System.Collections.IEnumerator Wait(float seconds)
        {
            yield return new WaitForSeconds(seconds);
        }
    }

    [Fact]
    public void ASecondCopyOfAKeptSingletonRemovesItselfAndIsNeverEnabledNorStarted()
    {
        _game.Start("Lobby");
        var first = Keeper.Instance!;
        _game.Engine.Scenes.LoadScene("Main");
        _game.Step();
        _game.Engine.Scenes.LoadScene("Lobby");
        // The first frame carries out the load. The second gives the extra copy a chance to start,
        // which it must not take.
        _game.Step(2);
        Assert.Same(first, Keeper.Instance);
        Assert.Single(_game.FindAll("Keeper"));
        // The first three events belong to the kept copy, the last two to the second. Destroying
        // itself in Awake means that it gets neither OnEnable nor Start.
        Assert.Equal(["awake", "enable", "start", "awake", "destroyed while another is the instance"], Keeper.Events);
    }

    [Fact]
    public void ANewestCopyCanTakeOverFromTheKeptOneWhichLeavesAtTheEndOfTheLoad()
    {
        _game.Register("Offers", scene => scene.CreateObject("OfferManager").AddComponent<TakeOver>());
        _game.Start("Offers");
        var first = TakeOver.Instance!;
        _game.Engine.Scenes.LoadScene("Main");
        _game.Step();
        _game.Engine.Scenes.LoadScene("Offers");
        _game.Step();
        var second = TakeOver.Instance!;
        Assert.NotSame(first, second);
        // The variable still holds the object, but a destroyed component compares equal to null.
        Assert.True(first == null);
        Assert.True(second.ScreenObject.IsKept);
        Assert.Single(_game.FindAll("OfferManager"));
    }

    [Fact]
    public void AReferenceIntoADestroyedSceneReadsAsAbsent()
    {
        _game.Start("Lobby");
        var keeper = Keeper.Instance!;
        keeper.Lobby = _game.Get<Probe>("LobbyManager");
        Assert.True(keeper.Lobby != null);
        _game.Engine.Scenes.LoadScene("Main");
        _game.Step();
        // Nobody reset the property: destroying the component is what makes it equal to null,
        // false as a condition and not live.
        Assert.True(keeper.Lobby == null);
        Assert.False(keeper.Lobby);
        Assert.False(Component.IsLive(keeper.Lobby));
    }

    [Fact]
    public void ObjectsMadeWhileTheOldSceneIsDestroyedGoWithIt()
    {
        _game.Start("Lobby");
        // Runs while the lobby is being torn down. The new object gets Awake and OnEnable at once,
        // then is disabled and destroyed in the same frame, without a Start.
        _game.Get<Probe>("LobbyManager").WhenDestroyed = _ => new ScreenObject(_game.Engine, "Leftover").AddComponent<Probe>();
        _game.Engine.Scenes.LoadScene("Main");
        _game.Step();
        Assert.Null(_game.TryFind("Leftover"));
        Assert.Equal(["Leftover.Awake@2", "Leftover.OnEnable@2", "Leftover.OnDisable@2", "Leftover.OnDestroy@2"], Probe.Of("Leftover"));
    }

    [Fact]
    public void ObjectsMadeByTheNewScenesHooksBelongToTheNewScene()
    {
        // WhenAwake is assigned after AddComponent has returned and is still called, so a scene's
        // objects get Awake only once they have been set up here. The spawned object is made in
        // that hook, during the load.
        _game.Register("Spawner", scene =>
            scene.CreateObject("Spawner").AddComponent<Probe>().WhenAwake = _ => new ScreenObject(_game.Engine, "Spawned").AddComponent<Probe>());
        _game.Start("Lobby");
        var loaded = new List<string>();
        // Subscribed after the lobby was loaded, so only the load of Spawner is recorded.
        _game.Engine.Scenes.SceneLoaded += s => loaded.Add(s.Name);
        _game.Engine.Scenes.LoadScene("Spawner");
        _game.Step(2);
        Assert.Equal("Spawner", _game.Find("Spawned").Scene.Name);
        Assert.Equal(["Spawned.Awake@2", "Spawned.OnEnable@2", "Spawned.Start@3", "Spawned.Update@3"], Probe.Of("Spawned"));
        Assert.Equal(["Spawner"], loaded);
    }

    [Fact]
    public void AnUnloadedSceneSaysSo()
    {
        _game.Start("Lobby");
        var lobby = _game.Engine.ActiveScene;
        _game.Engine.Scenes.LoadScene("Main");
        // Until a frame runs the request is only pending; carrying it out clears the name and
        // unloads the old scene.
        Assert.Equal("Main", _game.Engine.Scenes.PendingScene);
        _game.Step();
        Assert.False(lobby.IsLoaded);
        Assert.Null(_game.Engine.Scenes.PendingScene);
    }

    /// <summary>A long-lived object whose newest copy replaces the one kept so far.</summary>
    private sealed class TakeOver : Component
    {
        public static TakeOver? Instance { get; set; }

        protected override void Awake()
        {
            if (Instance != null && Instance != this)
            {
                // Removes the whole object of the earlier copy, not just this component, since it
                // is the object that was kept.
                Destroy(Instance.ScreenObject);
            }
            Instance = this;
            DontDestroyOnLoad(ScreenObject);
        }

        protected override void OnDestroy()
        {
            // The copy being replaced may be destroyed when Instance already names its successor;
            // without this check it would clear the new reference.
            if (Instance == this)
            {
                Instance = null;
            }
        }
    }

    /// <summary>A long-lived singleton in the usual shape: keeps itself, or removes a second copy.</summary>
    private sealed class Keeper : Component
    {
        public static Keeper? Instance { get; set; }

        public static List<string> Events { get; } = [];

        public int Updates { get; private set; }

        public int Enables { get; private set; }

        /// <summary>
        /// Lets a kept object hold a reference into a scene that is later destroyed.
        /// </summary>
        public Component? Lobby { get; set; }

        protected override void Awake()
        {
            Events.Add("awake");
            if (Instance != null && Instance != this)
            {
                Destroy(ScreenObject);
                // Leaves before Instance is changed or this object is kept, so the first copy
                // remains the instance.
                return;
            }
            Instance = this;
            DontDestroyOnLoad(ScreenObject);
        }

        protected override void OnEnable()
        {
            Enables++;
            Events.Add("enable");
        }

        protected override void Start() => Events.Add("start");

        protected override void Update() => Updates++;

        protected override void OnDestroy()
        {
            // The event written tells the two cases apart: the kept copy going away, or a surplus
            // one removing itself.
            if (Instance == this)
            {
                Instance = null;
                Events.Add("destroyed as the instance");
            }
            else
            {
                Events.Add("destroyed while another is the instance");
            }
        }
    }
}
