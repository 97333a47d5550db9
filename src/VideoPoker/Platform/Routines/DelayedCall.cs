namespace VideoPoker.Platform.Routines;

/// <summary>
/// A delayed own operation of a component ("after 2 seconds call X"), from
/// <see cref="Component.Invoke(Action, float)"/>. It runs in the delayed-call phase of the first
/// frame, after the one that scheduled it, whose time is at least the delay past the scheduling
/// frame's time. The handle is never reused.
/// </summary>
public sealed class DelayedCall
{
    internal DelayedCall(Component owner, Action action, string? methodName, double dueTime, float interval, long frame)
    {
        Owner = owner;
        Action = action;
        MethodName = methodName;
        DueTime = dueTime;
        Interval = interval;
        ScheduledFrame = frame;
    }

    public Component Owner { get; }

    /// <summary>The name given to <c>Invoke(name, seconds)</c>, or the method name of the action.</summary>
    public string? MethodName { get; }

    public DelayedCallState State { get; private set; } = DelayedCallState.Pending;

    public bool IsPending => State == DelayedCallState.Pending;

    /// <summary>Seconds between runs of a repeating call; 0 for a one-shot call.</summary>
    public float Interval { get; }

    /// <summary>Cancels the call if it has not run yet (a repeating call stops repeating).</summary>
    public void Cancel()
    {
        if (State == DelayedCallState.Pending)
        {
            State = DelayedCallState.Cancelled;
        }
    }

    internal Action Action { get; }

    internal double DueTime { get; set; }

    internal long ScheduledFrame { get; set; }

    internal void MarkDone() => State = DelayedCallState.Done;
}
