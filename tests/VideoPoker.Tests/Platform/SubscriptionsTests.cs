/*
 * Checks that handlers registered with Listen follow their component: attached while it is enabled
 * and its object active, gone once it is switched off or destroyed. Listener registers in Awake
 * and logs what it hears, while the tests count the handlers on two static channels. The tests
 * share those channels and expect absolute counts, so both must be empty when a test starts. The
 * last test drives a Subscriptions list directly, without a component.
 */
using VideoPoker.Platform;
using VideoPoker.Platform.Events;
using VideoPoker.Platform.Testing;
using VideoPoker.Play;

namespace VideoPoker.Tests.Platform;

/// <summary>Handlers a component lists once and the engine attaches while it is enabled.</summary>
public sealed class SubscriptionsTests : IDisposable
{
    private static readonly EventChannel s_ping = new("Ping");
    private static readonly EventChannel<int> s_count = new("Count");

    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    public static TheoryData<string> Switches => ["enabled", "active"];

    [Theory]
    [MemberData(nameof(Switches))]
    public void HandlersAreAttachedExactlyWhileTheComponentIsEnabledAndNeverTwice(string by)
    {
        var obj = new ScreenObject("Listener");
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

        // Awake has already run inside AddComponent, so each channel holds one handler before any
        // frame is stepped.
        Assert.Equal((1, 1), (s_ping.Count, s_count.Count));
        Switch(true);
        Assert.Equal((1, 1), (s_ping.Count, s_count.Count));
        Switch(false);
        Assert.Equal((0, 0), (s_ping.Count, s_count.Count));
        // The repeats matter: a second off must leave the counts at zero, and a second on must not
        // attach again, which would give (2, 2).
        Switch(false);
        Switch(true);
        Switch(true);
        Assert.Equal((1, 1), (s_ping.Count, s_count.Count));

        s_ping.Raise();
        s_count.Raise(4);
        Assert.Equal(["ping", "count 4"], listener.Heard);
        // The hooks see the handlers attached: attached before OnEnable, detached after OnDisable.
        Assert.All(listener.AttachedInHooks, attached => Assert.True(attached));
    }

    [Fact]
    public void ADestroyedComponentLetsGoOfItsHandlers()
    {
        var obj = new ScreenObject("Listener");
        obj.AddComponent<Listener>();
        Component.Destroy(obj);
        _game.Step();

        Assert.Equal((0, 0), (s_ping.Count, s_count.Count));
    }

    [Fact]
    public void AHandlerListedWhileEnabledIsAttachedAtOnceAndGoesWithTheOthers()
    {
        var listener = new ScreenObject("Listener").AddComponent<Listener>();
        _game.Step();
        // OnPing from Awake plus the late lambda make 2. Going to 0 and back to 2 shows that the
        // late handler is kept with the component's others, not merely attached to the channel.
        listener.ListenLate();
        Assert.Equal(2, s_ping.Count);

        listener.Enabled = false;
        Assert.Equal(0, s_ping.Count);
        listener.Enabled = true;
        Assert.Equal(2, s_ping.Count);
    }

    [Fact]
    public void ACopyAttachesItsOwnHandlersAndTheTemplateKeepsItsOwn()
    {
        var template = new ScreenObject("Listener").AddComponent<Listener>();
        var copyObject = Component.Instantiate(template.ScreenObject);
        var copy = copyObject.GetComponent<Listener>()!;
        _game.Step();
        Assert.Equal(2, s_ping.Count);

        // Receivers is static and outlives a test, so it is emptied before the ping whose
        // receivers are compared.
        Listener.Receivers.Clear();
        s_ping.Raise();
        Assert.Equal([template, copy], Listener.Receivers);

        Component.Destroy(copyObject);
        _game.Step();
        Assert.Equal(1, s_ping.Count);
        // A count of 1 could also be the copy's handler. Delegates are equal only with the same
        // target and method, so this check singles out the template's.
        Assert.True(s_ping.IsAttached(template.OnPing));
    }

    [Fact]
    public void AListAttachesAndDetachesAsAWholeInOrderAndAnEntryAddedWhileAttachedJoinsAtOnce()
    {
        var calls = new List<string>();
        var list = new Subscriptions()
            .Add(() => calls.Add("+a"), () => calls.Add("-a"))
            .Add(() => calls.Add("+b"), () => calls.Add("-b"));

        list.Attach();
        list.Attach();
        list.Add(() => calls.Add("+c"), () => calls.Add("-c"));
        list.Detach();
        list.Detach();

        // The second Attach and the second Detach run nothing. "+c" comes from Add itself, because
        // the list is attached by then, and detaching goes in list order, not in reverse.
        Assert.Equal(["+a", "+b", "+c", "-a", "-b", "-c"], calls);
        Assert.False(list.IsAttached);
    }

    /// <summary>
    /// Listens in Awake, not in OnEnable, so enabling it again has to re-attach the kept handlers
    /// without a new Listen call.
    /// </summary>
    private sealed class Listener : Component
    {
        /// <summary>Every listener that heard a ping, in order.</summary>
        public static List<Listener> Receivers { get; } = [];

        public List<string> Heard { get; } = [];

        public List<bool> AttachedInHooks { get; } = [];

        public void OnPing()
        {
            Heard.Add("ping");
            Receivers.Add(this);
        }

        public void ListenLate() => Listen(s_ping, () => Heard.Add("late ping"));

        protected override void Awake()
        {
            Listen(s_ping, OnPing);
            Listen(s_count, n => Heard.Add($"count {n}"));
        }

        protected override void OnEnable() => AttachedInHooks.Add(s_ping.IsAttached(OnPing));

        protected override void OnDisable() => AttachedInHooks.Add(s_ping.IsAttached(OnPing));
    }
}
