/*
 * Holds callbacks owned by components and runs each in a later frame, once its due time is
 * reached. Schedule adds entries, and cancelling only changes an entry's state, so the list keeps
 * ended calls until RunPhase removes them after its loop. Queries therefore check for pending
 * state rather than presence in the list.
 */
namespace VideoPoker.Platform.Routines;

/// <summary>The delayed own operations of one engine.</summary>
internal sealed class DelayedCallScheduler(Engine engine)
{
    private readonly List<DelayedCall> _calls = [];
    private readonly List<DelayedCall> _snapshot = [];

    public DelayedCall Schedule(Component owner, Action action, string? name, float delay, float interval)
    {
        // NaN, infinite or negative delays become 0; such a call still waits for a later frame,
        // because RunPhase skips calls scheduled in the current one.
        delay = float.IsFinite(delay) && delay > 0f ? delay : 0f;
        interval = float.IsFinite(interval) && interval > 0f ? interval : 0f;
        var call = new DelayedCall(owner, action, name ?? action.Method.Name,
            engine.Time.TimeSinceStart + delay, interval, engine.Time.FrameCount);
        // A dead owner gets an already cancelled handle that is not listed, so callers need no
        // null check.
        if (!owner.IsAlive)
        {
            call.Cancel();
            return call;
        }
        _calls.Add(call);
        return call;
    }

    public void CancelAll(Component owner, string? name = null)
    {
        foreach (var c in _calls)
        {
            if (ReferenceEquals(c.Owner, owner) && (name is null || c.MethodName == name))
            {
                c.Cancel();
            }
        }
    }

    public bool IsPending(Component owner, string? name)
    {
        foreach (var c in _calls)
        {
            if (c.IsPending && ReferenceEquals(c.Owner, owner) && (name is null || c.MethodName == name))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Host seconds until the next pending call is due (infinity with none).</summary>
    public double SecondsUntilNeeded()
    {
        var soonest = double.PositiveInfinity;
        foreach (var c in _calls)
        {
            if (c.IsPending)
            {
                soonest = Math.Min(soonest, engine.Time.HostSecondsUntil(c.DueTime, unscaled: false));
            }
        }
        return soonest;
    }

    /// <summary>Runs every call that is due (the delayed-call phase); true when one ran.</summary>
    public bool RunPhase()
    {
        var ran = false;
        var frame = engine.Time.FrameCount;
        var now = engine.Time.TimeSinceStart;
        // Actions may schedule more calls, and adding to a list while enumerating it throws, so
        // the loop walks a copy.
        _snapshot.Clear();
        _snapshot.AddRange(_calls);
        foreach (var c in _snapshot)
        {
            if (!c.IsPending || c.ScheduledFrame >= frame || now < c.DueTime - 1e-9)
            {
                continue;
            }
            if (!c.Owner.IsAlive)
            {
                c.Cancel();
                continue;
            }
            ran = true;
            if (c.Interval > 0f)
            {
                // Advances from the due time, not from now, so lateness doesn't accumulate. With
                // interval 0.5, a call due at 2.0 but run at 3.2 is next due at 2.5 and catches up
                // one run per frame.
                c.DueTime += c.Interval;
                c.ScheduledFrame = frame;
            }
            else
            {
                // Marked before the action runs, so a throwing action is not run again.
                c.MarkDone();
            }
            try
            {
                c.Action();
            }
            catch (Exception e)
            {
                engine.ReportException(e, c.Owner, $"delayed call {c.MethodName}");
            }
        }
        _snapshot.Clear();
        _calls.RemoveAll(c => !c.IsPending);
        return ran;
    }
}
