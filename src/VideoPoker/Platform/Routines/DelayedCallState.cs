namespace VideoPoker.Platform.Routines;

public enum DelayedCallState
{
    /// <summary>Waiting for its time (a repeating call stays pending between runs).</summary>
    Pending,

    /// <summary>Ran (a one-shot call).</summary>
    Done,

    /// <summary>Cancelled, or its owner was destroyed, before it ran.</summary>
    Cancelled,
}
