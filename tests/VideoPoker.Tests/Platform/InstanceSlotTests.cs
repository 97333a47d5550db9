/*
 * Checks how a component type keeps one live instance that is read through a static Instance. Kept
 * shows the pattern: it claims an InstanceSlot in Awake, destroys its own object if the claim
 * fails, and releases the slot in OnDestroy. The two theories run the same steps on each entry of
 * a table that pairs a way to add the component with a way to read its Instance. The remaining
 * tests use Kept, or a slot of their own, to check scene changes, the claiming rules and the
 * run-wide reset.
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

    /// <summary>The game's components that keep one live instance, with their <c>Instance</c>.</summary>
    private static readonly Dictionary<string, (Func<ScreenObject, Component> Add, Func<Component?> Instance)> s_singletons = new()
    {
        ["Kept"] = (o => o.AddComponent<Kept>(), () => Kept.Instance),
        ["AudioController"] = (o => o.AddComponent<AudioController>(), () => AudioController.Instance),
        ["Timer"] = (o => o.AddComponent<LobbyTimer>(), () => LobbyTimer.Instance),
        ["DebugObject"] = (o => o.AddComponent<DebugObject>(), () => DebugObject.Instance),
        ["IAPManager"] = (o => o.AddComponent<IAPManager>(), () => IAPManager.Instance),
        ["Admanager"] = (o => o.AddComponent<Admanager>(), () => Admanager.Instance),
    };

    /// <summary>
    /// The rows carry only the names; each test looks up its delegates in the table.
    /// </summary>
    public static TheoryData<string> Names => [.. s_singletons.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void ASecondCopyDestroysItsOwnObjectAndTheFirstStaysTheLiveInstance(string name)
    {
        var (add, instance) = s_singletons[name];
        var first = add(new ScreenObject("First"));
        var secondObject = new ScreenObject("Second");
        var second = add(secondObject);
        // Destruction is carried out at the end of a frame, so the second copy needs this step to
        // be gone.
        _game.Step();

        Assert.Same(first, instance());
        Assert.True(Component.IsLive(first));
        Assert.False(Component.IsLive(second));
        Assert.False(ScreenObject.IsLive(secondObject));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void ADestroyedInstanceReadsAsNullFromTheMomentItsDestructionIsAskedAndANewOneTakesOver(string name)
    {
        var (add, instance) = s_singletons[name];
        var firstObject = new ScreenObject("First");
        var first = add(firstObject);
        Assert.Same(first, instance());

        Component.Destroy(firstObject);
        // No frame has run since the request, so the null cannot depend on OnDestroy having
        // released the slot.
        Assert.Null(instance());
        _game.Step();
        Assert.Null(instance());

        var next = add(new ScreenObject("Next"));
        _game.Step();
        Assert.Same(next, instance());
        Assert.True(Component.IsLive(next));
    }

    [Fact]
    public void AKeptInstanceOutlivesTheSceneChangeAndTheNextScenesCopyRemovesItself()
    {
        _game.Register("A", scene => scene.CreateObject("Kept").AddComponent<Kept>());
        _game.Register("B", scene => scene.CreateObject("Kept").AddComponent<Kept>());
        _game.Start("A");
        var first = Kept.Instance!;

        // The first Kept survives the load, so the copy in scene B fails to claim the slot in
        // Awake and destroys its own object; the step completes that.
        _game.Start("B");
        _game.Step();

        Assert.Same(first, Kept.Instance);
        Assert.Single(_game.Engine.FindComponents<Kept>());
    }

    [Fact]
    public void ReleaseByAnInstanceThatDoesNotHoldTheSlotChangesNothingAndReplaceMakesTheNewestTheHolder()
    {
        var slot = new InstanceSlot<Probe>();
        var a = new ScreenObject("A").AddComponent<Probe>();
        var b = new ScreenObject("B").AddComponent<Probe>();

        Assert.True(slot.TryClaim(a));
        // A repeated claim by the holder succeeds and changes nothing.
        Assert.True(slot.TryClaim(a));
        Assert.False(slot.TryClaim(b));
        slot.Release(b);
        Assert.Same(a, slot.Current);

        slot.Replace(b);
        Assert.Same(b, slot.Current);
        Assert.False(slot.IsHeldBy(a));
        slot.Release(b);
        Assert.Null(slot.Current);
    }

    [Fact]
    public void TheRunWideResetEmptiesTheSlotEvenWhileItsHolderLives()
    {
        var kept = new ScreenObject("Kept").AddComponent<Kept>();
        Assert.Same(kept, Kept.Instance);

        StaticSlots.ResetAll();

        // The component is still alive, so a null here shows that the reset emptied the slot
        // itself.
        Assert.Null(Kept.Instance);
        Assert.True(Component.IsLive(kept));
    }

    /// <summary>A kept singleton written as the game writes them.</summary>
    private sealed class Kept : Component
    {
        private static readonly InstanceSlot<Kept> s_slot = new();

        public static Kept? Instance => s_slot.Current;

        protected override void Awake()
        {
            DontDestroyOnLoad(ScreenObject);
            if (!s_slot.TryClaim(this))
            {
                // The whole object goes, not just this component, so anything else on the
                // duplicate goes with it.
                Destroy(ScreenObject);
            }
        }

        /// <summary>
        /// A refused duplicate runs this too. Release ignores it because it is not the holder;
        /// otherwise the end of the duplicate would empty the slot of the first.
        /// </summary>
        protected override void OnDestroy() => s_slot.Release(this);
    }
}
