/*
 * Checks the table of event channels: which channels exist, in what order handlers run, how a
 * handler is removed and what a reset clears. Handlers append to the list _calls as they run, so
 * most tests compare that list with the exact sequence expected. The channels are reached through
 * static members and so are shared by the process. For that reason the static slots are reset both
 * before and after each test, and a handler left attached cannot leak into the next.
 */
using VideoPoker.Lobby;
using VideoPoker.Platform.Statics;
using VideoPoker.Play;

namespace VideoPoker.Tests.Play;

public sealed class EventManagerTests : IDisposable
{
    private readonly List<string> _calls = [];

    /// <summary>
    /// xUnit builds a new instance for each test, so this runs before each one. The checks on
    /// TotalAttached count from zero and hold only if nothing was attached earlier.
    /// </summary>
    public EventManagerTests() => StaticSlots.ResetAll();

    public void Dispose() => StaticSlots.ResetAll();

    /// <summary>A receiving object: the same method of two recorders is two different pairs.</summary>
    private sealed class Recorder(string name, List<string> calls)
    {
        public void Handle() => calls.Add(name);

        /// <summary>
        /// The argument goes into the entry, so "a:3" shows both who was called and with what.
        /// </summary>
        public void HandleInt(int value) => calls.Add($"{name}:{value}");

        public void HandleLongs(long oldValue, long newValue) => calls.Add($"{name}:{oldValue}->{newValue}");
    }

    [Fact]
    public void EveryChannelStartsEmptyAndIsDeclaredInItsGroup()
    {
        // Sequences are compared element by element, so the order counts as well as the names. A
        // channel that is added, renamed or moved must be changed here too.
        string[] expected =
        [
            "OnGameReadyToStart", "OnGameStart", "OnGameWaitingForHold", "OnRedeal", "OnGameEnd", "OnGamePayout",
            "OnCardHeld",
            "OnStartAnimatePayout", "OnDealAnimComplete", "OnPayoutAnimComplete", "OnOneCardDrawAnimated",
            "OnOneCreditPayoutAnimated",
            "OnBetPlaced", "OnCurrentBetValueChanged",
        ];
        Assert.Equal(expected, EventManager.AllChannels.Select(c => c.Name));
        Assert.Equal(0, EventManager.TotalAttached);
        // IsType accepts only the exact type, so these two lines pin the argument lists: one int
        // for a held card, an old and a new long for the bet.
        Assert.IsType<EventChannel<int>>(EventManager.Card.OnCardHeld);
        Assert.IsType<EventChannel<long, long>>(EventManager.Credits.OnCurrentBetValueChanged);
    }

    [Fact]
    public void SamePairAttachedTwiceIsCalledTwiceAndOneDetachRemovesOneEntry()
    {
        var a = new Recorder("a", _calls);
        var channel = EventManager.Game.OnGameStart;
        channel.Attach(a.Handle);
        channel.Attach(a.Handle);
        channel.Raise();
        Assert.Equal(["a", "a"], _calls);

        // Each mention of a.Handle makes a new delegate object, so Detach has to match by receiver
        // and method, not by reference. The list is cleared next so that only the second raise is
        // counted.
        Assert.True(channel.Detach(a.Handle));
        _calls.Clear();
        channel.Raise();
        Assert.Equal(["a"], _calls);
    }

    [Fact]
    public void DetachRemovesTheLastEqualEntryAndKeepsTheOrderOfTheRest()
    {
        var a = new Recorder("a", _calls);
        var b = new Recorder("b", _calls);
        var channel = EventManager.Card.OnCardHeld;
        channel.Attach(a.HandleInt);
        channel.Attach(b.HandleInt);
        channel.Attach(a.HandleInt);
        channel.Attach(b.HandleInt);

        // The entries are a, b, a, b. Removing the last a leaves a, b, b, while removing the first
        // would leave b, a, b, so the expected list tells the two apart.
        Assert.True(channel.Detach(a.HandleInt));
        channel.Raise(3);
        Assert.Equal(["a:3", "b:3", "b:3"], _calls);
    }

    [Fact]
    public void DetachingAPairThatIsNotAttachedChangesNothing()
    {
        var a = new Recorder("a", _calls);
        var other = new Recorder("a", _calls); // same method, another receiver: another pair
        var channel = EventManager.Credits.OnBetPlaced;
        channel.Attach(a.HandleLongs);

        // Three ways to miss: an equal method on another receiver, the right receiver on a channel
        // it was never attached to, and a fresh lambda. Recorder is a plain class without its own
        // equality, so two recorders named "a" still differ.
        Assert.False(channel.Detach(other.HandleLongs));
        Assert.False(EventManager.Game.OnRedeal.Detach(a.Handle));
        Assert.False(channel.Detach((_, _) => { }));

        channel.Raise(7500, 7375);
        Assert.Equal(["a:7500->7375"], _calls);
        Assert.Equal(1, EventManager.TotalAttached);
    }

    [Fact]
    public void TheListIsReadOnceWhenTheRaiseBegins()
    {
        var channel = EventManager.Animation.OnDealAnimComplete;
        var late = new Recorder("late", _calls);
        var victim = new Recorder("victim", _calls);
        channel.Attach(() =>
        {
            _calls.Add("first");
            channel.Attach(late.Handle); // not called by this raise
            channel.Detach(victim.Handle); // still called by this raise: it had not run yet
        });
        channel.Attach(victim.Handle);

        channel.Raise();
        Assert.Equal(["first", "victim"], _calls);

        _calls.Clear();
        // This raise reads the changed list: the lambda, then late. The lambda attaches late once
        // more, but that entry comes after the list was read, so "late" appears only once.
        channel.Raise();
        Assert.Equal(["first", "late"], _calls);
    }

    [Fact]
    public void NestedRaisesCompleteBeforeTheOuterRaiseCallsItsNextHandler()
    {
        // The last hand's deal animation: OnGameEnd inside it, OnGamePayout inside that,
        // OnStartAnimatePayout inside that; all before the next OnDealAnimComplete handler.
        EventManager.Animation.OnDealAnimComplete.Attach(() =>
        {
            _calls.Add("controller: deal anim complete");
            EventManager.Game.OnGameEnd.Raise();
            _calls.Add("controller: done");
        });
        EventManager.Animation.OnDealAnimComplete.Attach(() => _calls.Add("hands: categories"));
        EventManager.Game.OnGameEnd.Attach(() =>
        {
            _calls.Add("end");
            EventManager.Game.OnGamePayout.Raise();
        });
        // As the second OnGameEnd handler it waits until the first has returned, with the payout
        // and the count-up nested in it. It therefore lands after "count up 100->1000" and before
        // "controller: done".
        EventManager.Game.OnGameEnd.Attach(() => _calls.Add("screen: end"));
        EventManager.Game.OnGamePayout.Attach(() =>
        {
            _calls.Add("payout");
            EventManager.Animation.OnStartAnimatePayout.Raise(100, 1000);
        });
        EventManager.Animation.OnStartAnimatePayout.Attach((o, n) => _calls.Add($"count up {o}->{n}"));

        EventManager.Animation.OnDealAnimComplete.Raise();

        Assert.Equal(
            [
                "controller: deal anim complete", "end", "payout", "count up 100->1000", "screen: end",
                "controller: done", "hands: categories",
            ],
            _calls);
    }

    [Fact]
    public void RaisingAChannelWithNothingAttachedDoesNothing()
    {
        foreach (var channel in EventManager.AllChannels)
        {
            // Raise takes different arguments on each kind of channel, so the type picks the call.
            // The test passes if nothing throws, and a channel with a new argument list fails in
            // the default branch until a case is added.
            switch (channel)
            {
                case EventChannel plain:
                    plain.Raise();
                    break;
                case EventChannel<int> withPosition:
                    withPosition.Raise(0);
                    break;
                case EventChannel<long, long> withValues:
                    withValues.Raise(0, 0);
                    break;
                default:
                    Assert.Fail($"{channel.Name} has an unexpected argument list");
                    break;
            }
        }
    }

    [Fact]
    public void TheRunWideResetEmptiesEveryChannelOfTheTable()
    {
        // One handler for each of the three argument lists, each in a different group, so a reset
        // that missed one kind or group would leave the total above zero.
        var a = new Recorder("a", _calls);
        EventManager.Game.OnGameReadyToStart.Attach(a.Handle);
        EventManager.Card.OnCardHeld.Attach(a.HandleInt);
        EventManager.Credits.OnCurrentBetValueChanged.Attach(a.HandleLongs);
        Assert.Equal(3, EventManager.TotalAttached);

        StaticSlots.ResetAll();
        Assert.Equal(0, EventManager.TotalAttached);
        // Raising after the reset shows that the handler itself is gone, not only that the count
        // went back to zero.
        EventManager.Card.OnCardHeld.Raise(1);
        Assert.Empty(_calls);
    }
}
