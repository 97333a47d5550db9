/*
 * Checks calls that a component schedules on itself through Invoke and InvokeRepeating. Each test
 * schedules on a small Caller component, steps the headless engine, and reads the frame numbers or
 * counters the Caller kept. A call can be given as a delegate or as a method name, and cancelled
 * through its handle, by name, or for the whole component. Frames last 1/60 s, so a delay in
 * seconds translates directly into an expected frame number.
 */
using VideoPoker.Platform;
using VideoPoker.Platform.Routines;
using VideoPoker.Platform.Testing;

namespace VideoPoker.Tests.Platform;

/// <summary>Delayed own operations: when they run, by name, repeating, and cancelled.</summary>
public sealed class DelayedCallTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly Caller _caller;

    public DelayedCallTests() => _caller = new ScreenObject(_game.Engine, "Caller").AddComponent<Caller>();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(-3f, 1)]
    [InlineData(0.5f, 30)]
    [InlineData(2f, 120)]
    public void ACallRunsInTheFirstLaterFrameAtOrPastItsTime(float delay, int frame)
    {
        _caller.Invoke(_caller.Ring, delay);
        // Running well past the longest delay would also expose a second run.
        _game.Step(200);
        Assert.Equal([frame], _caller.Rings);
    }

    [Fact]
    public void ACallRunsInTheDelayedPhaseAfterTheRoutines()
    {
        // The lambda reads the phase while it runs, so the list holds the phase of the call, not
        // of the scheduling.
        _caller.Invoke(() => _caller.Phases.Add(_game.Engine.Phase), 0f);
        _game.Step();
        Assert.Equal([FramePhase.DelayedCalls], _caller.Phases);
    }

    [Fact]
    public void ACallByNameFindsAPrivateMethodAndCanBeCancelledByThatName()
    {
        _caller.Invoke("Secret", 1f);
        // Scheduled as a delegate, yet found and cancelled below by its method name.
        _caller.Invoke(_caller.Ring, 1f);
        Assert.True(_caller.IsInvoking("Secret"));
        Assert.True(_caller.IsInvoking(nameof(Caller.Ring)));
        _caller.CancelInvoke(nameof(Caller.Ring));
        Assert.False(_caller.IsInvoking(nameof(Caller.Ring)));
        _game.Advance(1.5);
        Assert.Equal(1, _caller.Secrets);
        Assert.Empty(_caller.Rings);
        Assert.False(_caller.IsInvoking());
    }

    [Fact]
    public void AnUnknownNameIsLoggedAndNothingIsScheduled()
    {
        // A failed lookup still returns a handle, already cancelled, so the caller can read its
        // state.
        var call = _caller.Invoke("Nothing", 1f);
        Assert.Equal(DelayedCallState.Cancelled, call.State);
        Assert.False(_caller.IsInvoking());
        Assert.Equal(["Caller has no parameterless method 'Nothing'; nothing was scheduled."], _game.Log.Errors);
    }

    [Fact]
    public void ARepeatingCallRunsEveryIntervalUntilCancelled()
    {
        var call = _caller.InvokeRepeating(_caller.Ring, 1f, 0.5f);
        // Runs fall at 1, 1.5 and 2 s; the next would be at 2.5 s, in frame 150.
        _game.Advance(2.05);
        Assert.Equal([60, 90, 120], _caller.Rings);
        Assert.True(call.IsPending);
        call.Cancel();
        _game.Advance(2);
        Assert.Equal(3, _caller.Rings.Count);
        Assert.Equal(DelayedCallState.Cancelled, call.State);
    }

    [Fact]
    public void CancelInvokeCancelsEveryCallOfThisComponentOnly()
    {
        var other = new ScreenObject(_game.Engine, "Other").AddComponent<Caller>();
        _caller.Invoke(_caller.Ring, 0.1f);
        _caller.InvokeRepeating("Secret", 0.1f, 0.1f);
        other.Invoke(other.Ring, 0.1f);
        _caller.CancelInvoke();
        _game.Advance(1);
        Assert.Empty(_caller.Rings);
        Assert.Equal(0, _caller.Secrets);
        Assert.Single(other.Rings);
    }

    [Fact]
    public void ACallKeepsItsTimeWhileTheObjectIsHiddenAndIsCancelledWhenItIsDestroyed()
    {
        var kept = _caller.Invoke(_caller.Ring, 0.5f);
        var doomed = new ScreenObject(_game.Engine, "Doomed").AddComponent<Caller>();
        var lost = doomed.Invoke(doomed.Ring, 0.5f);
        // Hiding neither cancels nor delays the call: it still runs in frame 30.
        _caller.ScreenObject.SetActive(false);
        doomed.ScreenObject.Destroy();
        _game.Advance(1);
        Assert.Equal(DelayedCallState.Done, kept.State);
        Assert.Equal([30], _caller.Rings);
        Assert.Equal(DelayedCallState.Cancelled, lost.State);
        Assert.Empty(doomed.Rings);
    }

    [Fact]
    public void ACallCancelledByItsHandleNeverRuns()
    {
        var call = _caller.Invoke(_caller.Ring, 0f);
        call.Cancel();
        // A second cancel must change nothing.
        call.Cancel();
        _game.Step(2);
        Assert.Empty(_caller.Rings);
        Assert.Equal(DelayedCallState.Cancelled, call.State);
    }

    private sealed class Caller : Component
    {
        public List<long> Rings { get; } = [];

        public List<FramePhase> Phases { get; } = [];

        public int Secrets { get; private set; }

        /// <summary>
        /// Stores the frame number rather than a count, so tests can check when each run happened.
        /// </summary>
        public void Ring() => Rings.Add(Time.FrameCount);

        /// <summary>
        /// Private, so that the tests reach it by name alone.
        /// </summary>
        private void Secret() => Secrets++;
    }
}
