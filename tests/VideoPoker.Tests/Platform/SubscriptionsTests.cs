/*
 * Checks that handlers listed with Listen follow the enabled state of their component, and that a
 * Subscriptions list, used directly in the last test, attaches and detaches as a whole. The nested
 * Listener lists its handlers in Awake and notes what it hears, while Channels holds the event
 * channels both sides use. The tests reach the listener's own Channels object by asking the run
 * for it, so counts taken outside reflect what the component attached.
 */
using VideoPoker.Platform;
using VideoPoker.Platform.Events;
using VideoPoker.Platform.Testing;
using VideoPoker.Play;

namespace VideoPoker.Tests.Platform;

/// <summary>Handlers a component lists once and the engine attaches while it is enabled.</summary>
public sealed class SubscriptionsTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    private EventChannel Ping => Channels.Of(_game.Run).Ping;

    private EventChannel<int> Count => Channels.Of(_game.Run).Count;

    public void Dispose() => _game.Dispose();

    public static TheoryData<string> Switches => ["enabled", "active"];

    [Theory]
    [MemberData(nameof(Switches))]
    public void HandlersAreAttachedExactlyWhileTheComponentIsEnabledAndNeverTwice(string by)
    {
        var obj = new ScreenObject(_game.Engine, "Listener");
        var listener = obj.AddComponent<Listener>();
        void Switch(bool on)
        {
            if (by == "enabled")
            {
                listener.Enabled = on;
            }
            else
            {
                obj.SetActive(on);
            }
        }

        // Already attached without a step, because AddComponent on an active object wakes and
        // enables the component at once.
        Assert.Equal((1, 1), (Ping.Count, Count.Count));
        Switch(true);
        Assert.Equal((1, 1), (Ping.Count, Count.Count));
        Switch(false);
        Assert.Equal((0, 0), (Ping.Count, Count.Count));
        Switch(false);
        Switch(true);
        Switch(true);
        Assert.Equal((1, 1), (Ping.Count, Count.Count));

        // After off, off, on, on a doubled attachment would show here as a second "ping", and a
        // lost one as none.
        Ping.Raise();
        Count.Raise(4);
        Assert.Equal(["ping", "count 4"], listener.Heard);
        // The hooks see the handlers attached: attached before OnEnable, detached after OnDisable.
        Assert.All(listener.AttachedInHooks, attached => Assert.True(attached));
    }

    [Fact]
    public void ADestroyedComponentLetsGoOfItsHandlers()
    {
        var obj = new ScreenObject(_game.Engine, "Listener");
        obj.AddComponent<Listener>();
        Component.Destroy(obj);
        _game.Step();

        Assert.Equal((0, 0), (Ping.Count, Count.Count));
    }

    [Fact]
    public void AHandlerListedWhileEnabledIsAttachedAtOnceAndGoesWithTheOthers()
    {
        var listener = new ScreenObject(_game.Engine, "Listener").AddComponent<Listener>();
        _game.Step();
        // Ping then has two handlers: OnPing from Awake and the late lambda. The late one comes
        // back on enabling without being listed again.
        listener.ListenLate();
        Assert.Equal(2, Ping.Count);

        listener.Enabled = false;
        Assert.Equal(0, Ping.Count);
        listener.Enabled = true;
        Assert.Equal(2, Ping.Count);
    }

    [Fact]
    public void ACopyAttachesItsOwnHandlersAndTheTemplateKeepsItsOwn()
    {
        var template = new ScreenObject(_game.Engine, "Listener").AddComponent<Listener>();
        var copyObject = Component.Instantiate(template.ScreenObject);
        var copy = copyObject.GetComponent<Listener>()!;
        _game.Step();
        Assert.Equal(2, Ping.Count);

        // Each OnPing adds its own instance, so one raise that yields template then copy proves
        // the copy's handler is bound to the copy and not to the template.
        Channels.Of(_game.Run).Receivers.Clear();
        Ping.Raise();
        Assert.Equal([template, copy], Channels.Of(_game.Run).Receivers);

        Component.Destroy(copyObject);
        _game.Step();
        Assert.Equal(1, Ping.Count);
        Assert.True(Ping.IsAttached(template.OnPing));
    }

    [Fact]
    public void AListAttachesAndDetachesAsAWholeInOrderAndAnEntryAddedWhileAttachedJoinsAtOnce()
    {
        var calls = new List<string>();
        var list = new Subscriptions()
            .Add(() => calls.Add("+a"), () => calls.Add("-a"))
            .Add(() => calls.Add("+b"), () => calls.Add("-b"));

        // The second Attach and the second Detach do nothing, and +c runs inside Add as the list
        // is attached by then. Detaching goes in the order of adding, not in reverse.
        list.Attach();
        list.Attach();
        list.Add(() => calls.Add("+c"), () => calls.Add("-c"));
        list.Detach();
        list.Detach();

        Assert.Equal(["+a", "+b", "+c", "-a", "-b", "-c"], calls);
        Assert.False(list.IsAttached);
    }

    /// <summary>The channels of one run, and every listener that heard a ping, in order.</summary>
    private sealed class Channels
    {
        public EventChannel Ping { get; } = new("Ping");

        public EventChannel<int> Count { get; } = new("Count");

        public List<Listener> Receivers { get; } = [];

        /// <summary>
        /// Part has to return the same object for one run on every call, since the test and the
        /// listener each ask for it separately.
        /// </summary>
        public static Channels Of(GameRun run) => run.Part(static _ => new Channels());
    }

    private sealed class Listener : Component
    {
        private Channels Channels => Channels.Of(GameRun);

        public List<string> Heard { get; } = [];

        public List<bool> AttachedInHooks { get; } = [];

        public void OnPing()
        {
            Heard.Add("ping");
            Channels.Receivers.Add(this);
        }

        public void ListenLate() => Listen(Channels.Ping, () => Heard.Add("late ping"));

        protected override void Awake()
        {
            // Listed as a named method so that it can be asked for later: a new delegate for
            // OnPing on the same instance equals this one, which a second lambda with the same
            // body would not.
            Listen(Channels.Ping, OnPing);
            Listen(Channels.Count, n => Heard.Add($"count {n}"));
        }

        protected override void OnEnable() => AttachedInHooks.Add(Channels.Ping.IsAttached(OnPing));

        protected override void OnDisable() => AttachedInHooks.Add(Channels.Ping.IsAttached(OnPing));
    }
}
