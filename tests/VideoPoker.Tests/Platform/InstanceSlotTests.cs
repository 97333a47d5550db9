/*
 * Checks the rule that one component of a kind is the live instance, held in an InstanceSlot. A
 * table maps each singleton's name to a way to add it and a way to read the live one, so the same
 * theories run over Kept and the game's own components. The slot normally belongs to a GameRun and
 * is claimed in Awake and released in OnDestroy; a copy that fails to claim destroys its own
 * object. Other tests work directly on a slot made with new, which StaticSlots.ResetAll also
 * empties.
 */
using VideoPoker.Cards;
using VideoPoker.Lobby;
using VideoPoker.Platform;
using VideoPoker.Platform.Statics;
using VideoPoker.Platform.Testing;
using VideoPoker.Run;
using VideoPoker.Table;
using LobbyTimer = VideoPoker.Lobby.Timer;

namespace VideoPoker.Tests.Platform;

/// <summary>The live-instance slot, on a kept singleton of its own and on the game's.</summary>
public sealed class InstanceSlotTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>The game's components that keep one live instance, with how each is found.</summary>
    private static readonly Dictionary<string, (Func<ScreenObject, Component> Add, Func<GameRun, Component?> Instance)> s_singletons = new()
    {
        ["Kept"] = (o => o.AddComponent<Kept>(), Kept.LiveIn),
        ["AudioController"] = (o => o.AddComponent<AudioController>(), AudioController.LiveIn),
        ["Timer"] = (o => o.AddComponent<LobbyTimer>(), LobbyTimer.LiveIn),
        ["DebugObject"] = (o => o.AddComponent<DebugObject>(), DebugObject.LiveIn),
        ["IAPManager"] = (o => o.AddComponent<IAPManager>(), IAPManager.LiveIn),
        ["Admanager"] = (o => o.AddComponent<Admanager>(), Admanager.LiveIn),
        ["QuitQuestion"] = (o => o.AddComponent<QuitQuestion>(), QuitQuestion.LiveIn),
    };

    /// <summary>
    /// Theories receive the plain key and look up the two delegates themselves, so each case shows
    /// in the results under its component's name.
    /// </summary>
    public static TheoryData<string> Names => [.. s_singletons.Keys];

    /// <summary>Those whose slot is the run's (the debug flag's is still process-wide).</summary>
    public static TheoryData<string> PerRunNames => [.. s_singletons.Keys.Where(k => k != "DebugObject")];

    [Theory]
    [MemberData(nameof(Names))]
    public void ASecondCopyDestroysItsOwnObjectAndTheFirstStaysTheLiveInstance(string name)
    {
        var (add, instance) = s_singletons[name];
        var first = add(new ScreenObject(_game.Engine, "First"));
        var secondObject = new ScreenObject(_game.Engine, "Second");
        var second = add(secondObject);
        // Destruction asked for in Awake is carried out at the end of a frame, so the second copy
        // is checked only after this step.
        _game.Step();

        Assert.Same(first, instance(_game.Run));
        Assert.True(Component.IsLive(first));
        Assert.False(Component.IsLive(second));
        Assert.False(ScreenObject.IsLive(secondObject));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void ADestroyedInstanceReadsAsNullFromTheMomentItsDestructionIsAskedAndANewOneTakesOver(string name)
    {
        var (add, instance) = s_singletons[name];
        var firstObject = new ScreenObject(_game.Engine, "First");
        var first = add(firstObject);
        Assert.Same(first, instance(_game.Run));

        // Only asks for the destruction, which happens in the next step. The slot must read null
        // already, or code running in between could get hold of a dying instance.
        Component.Destroy(firstObject);
        Assert.Null(instance(_game.Run));
        _game.Step();
        Assert.Null(instance(_game.Run));

        // The old holder has released the slot by now, so the newcomer's claim succeeds instead of
        // making it destroy itself.
        var next = add(new ScreenObject(_game.Engine, "Next"));
        _game.Step();
        Assert.Same(next, instance(_game.Run));
        Assert.True(Component.IsLive(next));
    }

    [Fact]
    public void AKeptInstanceOutlivesTheSceneChangeAndTheNextScenesCopyRemovesItself()
    {
        _game.Register("A", scene => scene.CreateObject("Kept").AddComponent<Kept>());
        _game.Register("B", scene => scene.CreateObject("Kept").AddComponent<Kept>());
        _game.Start("A");
        var first = Kept.LiveIn(_game.Run)!;

        // Scene B builds its own Kept while the one from A is still alive. The new one loses the
        // claim and asks for its destruction, and the step after this makes sure it is gone before
        // the count.
        _game.Start("B");
        _game.Step();

        Assert.Same(first, Kept.LiveIn(_game.Run));
        Assert.Single(_game.Engine.FindComponents<Kept>());
    }

    [Fact]
    public void ReleaseByAnInstanceThatDoesNotHoldTheSlotChangesNothingAndReplaceMakesTheNewestTheHolder()
    {
        var slot = new InstanceSlot<Probe>();
        var a = new ScreenObject(_game.Engine, "A").AddComponent<Probe>();
        var b = new ScreenObject(_game.Engine, "B").AddComponent<Probe>();

        Assert.True(slot.TryClaim(a));
        // Claiming again by the holder succeeds, so TryClaim means "is it mine now", not "was it
        // free".
        Assert.True(slot.TryClaim(a));
        Assert.False(slot.TryClaim(b));
        // A release counts only when it comes from the holder; a rejected copy being destroyed
        // would otherwise empty the slot of the living one.
        slot.Release(b);
        Assert.Same(a, slot.Current);

        // Replace takes the slot without asking, unlike TryClaim, and the former holder loses it
        // though it is still alive.
        slot.Replace(b);
        Assert.Same(b, slot.Current);
        Assert.False(slot.IsHeldBy(a));
        slot.Release(b);
        Assert.Null(slot.Current);
    }

    [Theory]
    [MemberData(nameof(PerRunNames))]
    public void TwoRunsInOneProcessEachKeepTheirOwnLiveInstance(string name)
    {
        var (add, instance) = s_singletons[name];
        var first = add(new ScreenObject(_game.Engine, "First"));
        // A second engine with its own run, alive at the same time. If the slot were shared, the
        // component added there would lose the claim and be destroyed by the Tick below.
        using var other = new Engine(new GameRun());
        var second = add(new ScreenObject(other, "Second"));
        _game.Step();
        other.Tick(0.016f);

        Assert.True(Component.IsLive(second));
        Assert.Same(first, instance(_game.Run));
        Assert.Same(second, instance(other.GameRun));
    }

    [Fact]
    public void TheRunWideResetEmptiesAProcessWideSlotEvenWhileItsHolderLives()
    {
        var slot = new InstanceSlot<Probe>();
        var probe = new ScreenObject(_game.Engine, "Probe").AddComponent<Probe>();
        Assert.True(slot.TryClaim(probe));

        // Clears the reference only; the component that held the slot is not destroyed.
        StaticSlots.ResetAll();

        Assert.Null(slot.Current);
        Assert.True(Component.IsLive(probe));
        Assert.Null(InstanceSlot<Probe>.Of(_game.Run).Current);
    }

    /// <summary>A kept singleton written as the game writes them.</summary>
    private sealed class Kept : Component
    {
        /// <summary>
        /// Looked up through the component's own run on each use, so no instance is kept in a
        /// static field here.
        /// </summary>
        private InstanceSlot<Kept> Slot => InstanceSlot<Kept>.Of(GameRun);

        public static Kept? LiveIn(GameRun run) => InstanceSlot<Kept>.Of(run).Current;

        protected override void Awake()
        {
            // Done before the claim and so for a losing copy too, which does no harm because its
            // object is destroyed right after.
            DontDestroyOnLoad(ScreenObject);
            if (!Slot.TryClaim(this))
            {
                Destroy(ScreenObject);
            }
        }

        /// <summary>
        /// Also runs for a copy that lost the claim; Release then does nothing because that copy is
        /// not the holder.
        /// </summary>
        protected override void OnDestroy() => Slot.Release(this);
    }
}
