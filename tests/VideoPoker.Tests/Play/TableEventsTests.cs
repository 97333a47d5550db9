/*
 * Pins down how the table's event channels attach, detach and raise handlers. A channel keeps an
 * ordered list of handlers, duplicates included, and a raise calls them synchronously in that
 * order from the list as it stood when the raise began. Recorders append to one shared list of
 * calls, so the tests compare the exact sequence across handlers and channels. Handlers match by
 * receiver and method together, which is why the tests use named recorders where they need to
 * detach.
 */
using VideoPoker.Play;

namespace VideoPoker.Tests.Play;

public sealed class TableEventsTests
{
    private readonly List<string> _calls = [];
    private readonly TableEvents _events = new();


    /// <summary>A receiving object: the same method of two recorders is two different pairs.</summary>
    private sealed class Recorder(string name, List<string> calls)
    {
        /// <summary>
        /// Adds only the name; the two variants below also add the arguments, so a test sees which
        /// values arrived and in what order.
        /// </summary>
        public void Handle() => calls.Add(name);

        public void HandleInt(int value) => calls.Add($"{name}:{value}");

        public void HandleLongs(long oldValue, long newValue) => calls.Add($"{name}:{oldValue}->{newValue}");
    }

    /// <summary>
    /// The order of AllChannels is part of what is checked, so a channel added, renamed or moved
    /// has to be changed here too.
    /// </summary>
    [Fact]
    public void EveryChannelStartsEmptyAndIsDeclaredInOrder()
    {
        string[] expected =
        [
            "OnGameReadyToStart", "OnGameStart", "OnGameWaitingForHold", "OnRedeal", "OnGameEnd", "OnGamePayout",
            "OnCardHeld",
            "OnStartAnimatePayout", "OnOneCardDrawAnimated", "OnOneCreditPayoutAnimated",
            "OnBetPlaced", "OnCurrentBetValueChanged",
        ];
        Assert.Equal(expected, _events.AllChannels.Select(c => c.Name));
        Assert.Equal(0, _events.TotalAttached);
        Assert.IsType<EventChannel<int>>(_events.OnCardHeld);
        Assert.IsType<EventChannel<long, long>>(_events.OnCurrentBetValueChanged);
    }

    /// <summary>
    /// Attaching does not filter duplicates, so an object that attaches twice must detach twice.
    /// </summary>
    [Fact]
    public void SamePairAttachedTwiceIsCalledTwiceAndOneDetachRemovesOneEntry()
    {
        var a = new Recorder("a", _calls);
        var channel = _events.OnGameStart;
        channel.Attach(a.Handle);
        channel.Attach(a.Handle);
        channel.Raise();
        Assert.Equal(["a", "a"], _calls);

        Assert.True(channel.Detach(a.Handle));
        _calls.Clear();
        channel.Raise();
        Assert.Equal(["a"], _calls);
    }

    /// <summary>
    /// From a, b, a, b the second a goes, leaving a, b, b. Removing the first a instead would leave
    /// b, a, b, so the recorded order tells the two apart.
    /// </summary>
    [Fact]
    public void DetachRemovesTheLastEqualEntryAndKeepsTheOrderOfTheRest()
    {
        var a = new Recorder("a", _calls);
        var b = new Recorder("b", _calls);
        var channel = _events.OnCardHeld;
        channel.Attach(a.HandleInt);
        channel.Attach(b.HandleInt);
        channel.Attach(a.HandleInt);
        channel.Attach(b.HandleInt);

        Assert.True(channel.Detach(a.HandleInt));
        channel.Raise(3);
        Assert.Equal(["a:3", "b:3", "b:3"], _calls);
    }

    /// <summary>
    /// A detach that finds no equal entry returns false and leaves the list as it was.
    /// </summary>
    [Fact]
    public void DetachingAPairThatIsNotAttachedChangesNothing()
    {
        var a = new Recorder("a", _calls);
        var other = new Recorder("a", _calls); // same method, another receiver: another pair
        var channel = _events.OnBetPlaced;
        channel.Attach(a.HandleLongs);

        // Delegates are equal when both target and method are, so the same name and method on
        // another recorder do not match.
        Assert.False(channel.Detach(other.HandleLongs));
        Assert.False(_events.OnRedeal.Detach(a.Handle));
        // A lambda written here is a new method, equal to nothing attached earlier; a handler that
        // must be detached has to be kept or be a named method.
        Assert.False(channel.Detach((_, _) => { }));

        channel.Raise(7500, 7375);
        Assert.Equal(["a:7500->7375"], _calls);
        Assert.Equal(1, _events.TotalAttached);
    }

    /// <summary>
    /// A handler may change the list while it runs, but the change counts only from the next raise.
    /// </summary>
    [Fact]
    public void TheListIsReadOnceWhenTheRaiseBegins()
    {
        var channel = _events.OnGameWaitingForHold;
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
        // Now late is in the list and victim is not. The first handler attaches late once more
        // during this raise, yet that second entry is not called until a further one, so late
        // appears once.
        channel.Raise();
        Assert.Equal(["first", "late"], _calls);
    }

    /// <summary>
    /// Raising is a plain nested call, with no queue. Handlers later in the outer list therefore
    /// run after all the effects of the earlier ones, and their order of attachment matters.
    /// </summary>
    [Fact]
    public void NestedRaisesCompleteBeforeTheOuterRaiseCallsItsNextHandler()
    {
        // The end of a game: the payout announced inside it, the count-up inside that; all before
        // the next handler of the end.
        _events.OnGameEnd.Attach(() =>
        {
            _calls.Add("stats: end");
            _events.OnGamePayout.Raise();
            _calls.Add("stats: done");
        });
        _events.OnGameEnd.Attach(() => _calls.Add("buttons: end"));
        _events.OnGamePayout.Attach(() =>
        {
            _calls.Add("payout");
            _events.OnStartAnimatePayout.Raise(100, 1000);
        });
        _events.OnStartAnimatePayout.Attach((o, n) => _calls.Add($"count up {o}->{n}"));

        _events.OnGameEnd.Raise();

        Assert.Equal(["stats: end", "payout", "count up 100->1000", "stats: done", "buttons: end"], _calls);
    }

    /// <summary>
    /// Raises each channel with arguments of its own shape; the test passes if none throws while
    /// its list is empty.
    /// </summary>
    [Fact]
    public void RaisingAChannelWithNothingAttachedDoesNothing()
    {
        foreach (var channel in _events.AllChannels)
        {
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
                // A channel with a new argument list fails here until it gets a case, so it cannot
                // be skipped unnoticed.
                default:
                    Assert.Fail($"{channel.Name} has an unexpected argument list");
                    break;
            }
        }
    }

    /// <summary>
    /// Channels belong to the TableEvents instance: raising those of another table must not reach
    /// handlers attached here.
    /// </summary>
    [Fact]
    public void ATablesChannelsAreItsOwn()
    {
        var a = new Recorder("a", _calls);
        var other = new TableEvents();
        _events.OnGameReadyToStart.Attach(a.Handle);
        _events.OnCardHeld.Attach(a.HandleInt);
        other.OnCardHeld.Raise(1);
        other.OnGameReadyToStart.Raise();
        Assert.Empty(_calls);
        Assert.Equal(0, other.TotalAttached);

        // Shows that the handler was attached all along, so the empty list above was not for want
        // of a listener.
        _events.OnCardHeld.Raise(1);
        Assert.Equal(["a:1"], _calls);
    }
}
