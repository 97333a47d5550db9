using System.Collections;
using VideoPoker.Platform.Tweens;

namespace VideoPoker.Platform.Routines;

/// <summary>Runs the routines of one engine; the frame order is <see cref="Engine.Tick"/>'s.</summary>
internal sealed class RoutineRunner(Engine engine)
{
    private readonly List<Routine> _routines = [];
    private readonly List<Routine> _snapshot = [];

    public int RunningCount
    {
        get
        {
            var n = 0;
            foreach (var r in _routines)
            {
                n += r.IsRunning ? 1 : 0;
            }
            return n;
        }
    }

    public Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!owner.IsAlive || !owner.ScreenObject.ActiveInHierarchy)
        {
            engine.Log.LogError($"Routine not started: '{owner.Name}' is inactive or destroyed ({owner.GetType().Name}).");
            routine.Stop();
            return routine;
        }
        _routines.Add(routine);
        // The first step runs at once, inside the caller.
        Step(routine);
        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (var r in _routines)
        {
            if (ReferenceEquals(r.Owner, owner))
            {
                r.Stop();
            }
        }
    }

    /// <summary>Resumes every routine whose frame-based wait is over (the routine phase); true when one resumed.</summary>
    public bool RunFramePhase()
    {
        var frame = engine.Time.FrameCount;
        var resumed = false;
        TakeSnapshot();
        foreach (var r in _snapshot)
        {
            if (r.IsRunning && r.Wait != RoutineWait.EndOfFrame && r.WaitFrame < frame && IsWaitOver(r))
            {
                resumed = true;
                Step(r);
            }
        }
        _snapshot.Clear();
        _routines.RemoveAll(r => r.IsDone);
        return resumed;
    }

    /// <summary>Resumes every routine that waited for the end of the frame before this phase began; true when one resumed.</summary>
    public bool RunEndOfFramePhase()
    {
        var resumed = false;
        TakeSnapshot();
        foreach (var r in _snapshot)
        {
            if (r.IsRunning && r.Wait == RoutineWait.EndOfFrame)
            {
                resumed = true;
                Step(r);
            }
        }
        _snapshot.Clear();
        _routines.RemoveAll(r => r.IsDone);
        return resumed;
    }

    /// <summary>
    /// Host seconds until a routine can next resume without input: 0 for one waiting for a frame
    /// or a condition polled each frame, the time left for one waiting some seconds, infinity
    /// with none (or only routines waiting for a routine or tween that is still running: the
    /// frame it ends in is a busy one).
    /// </summary>
    public double SecondsUntilNeeded()
    {
        var soonest = double.PositiveInfinity;
        foreach (var r in _routines)
        {
            if (!r.IsRunning)
            {
                continue;
            }
            var due = r.Wait switch
            {
                RoutineWait.Seconds => engine.Time.HostSecondsUntil(r.ResumeAt, r.Unscaled),
                RoutineWait.Condition => r.WaitTarget switch
                {
                    Routine other => other.IsDone ? 0 : double.PositiveInfinity,
                    Tween tween => tween.IsDone ? 0 : double.PositiveInfinity,
                    _ => 0,
                },
                _ => 0,
            };
            soonest = Math.Min(soonest, due);
        }
        return soonest;
    }

    private void TakeSnapshot()
    {
        _snapshot.Clear();
        _snapshot.AddRange(_routines);
    }

    private bool IsWaitOver(Routine r) => r.Wait switch
    {
        RoutineWait.NextFrame => true,
        // A small tolerance keeps sums of frame steps (120 × 1/60) from missing a whole frame.
        RoutineWait.Seconds => engine.Time.Now(r.Unscaled) >= r.ResumeAt - 1e-9,
        RoutineWait.Condition => IsConditionMet(r),
        _ => false,
    };

    private bool IsConditionMet(Routine r)
    {
        switch (r.WaitTarget)
        {
            case Routine other:
                return other.IsDone;
            case Tween tween:
                return tween.IsDone;
            case WaitUntil until:
                try
                {
                    return until.Condition();
                }
                catch (Exception e)
                {
                    engine.ReportException(e, r.Owner, "routine wait condition");
                    r.Stop();
                    return false;
                }
            default:
                return true;
        }
    }

    private void Step(Routine r)
    {
        var frame = engine.Time.FrameCount;
        while (r.IsRunning)
        {
            if (!r.Owner.IsAlive)
            {
                r.Stop();
                return;
            }
            var top = r.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                engine.ReportException(e, r.Owner, "routine");
                r.Stop();
                return;
            }
            if (!r.IsRunning)
            {
                return;
            }
            if (!moved)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0)
                {
                    r.Complete();
                    return;
                }
                continue;
            }
            r.WaitFrame = frame;
            r.WaitTarget = null;
            switch (top.Current)
            {
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    continue;
                case WaitForEndOfFrame:
                    r.Wait = RoutineWait.EndOfFrame;
                    return;
                case WaitForSeconds seconds:
                    r.Wait = RoutineWait.Seconds;
                    r.Unscaled = seconds.Unscaled;
                    r.ResumeAt = engine.Time.Now(seconds.Unscaled) + seconds.Seconds;
                    return;
                case Routine or Tween or WaitUntil:
                    r.Wait = RoutineWait.Condition;
                    r.WaitTarget = top.Current;
                    return;
                default:
                    r.Wait = RoutineWait.NextFrame;
                    return;
            }
        }
    }
}
