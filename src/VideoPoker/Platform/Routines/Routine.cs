using System.Collections;

namespace VideoPoker.Platform.Routines;

/// <summary>
/// A resumable routine: a C# iterator run across frames by its owner component
/// (<see cref="Component.StartCoroutine"/>). The handle is never reused.
/// </summary>
/// <remarks>
/// What a routine may yield:
/// <list type="bullet">
/// <item><c>null</c>: resume in the next frame, in the routine phase.</item>
/// <item><see cref="WaitForEndOfFrame"/>: resume at the end of this frame (after every update,
/// routine, delayed call and tween of the frame; before deferred destroys and scene loads). One
/// yielded during the end-of-frame phase itself resumes at the end of the next frame.</item>
/// <item><see cref="WaitForSeconds"/>: resume in the first frame, after this one, whose time is
/// at least the given seconds past the time of the frame that yielded.</item>
/// <item>another <see cref="IEnumerator"/>: run it as a nested routine at once; continue when it ends.</item>
/// <item>a <see cref="Routine"/> or a <see cref="Tweens.Tween"/>: resume in the first routine
/// phase, after this frame, where it has ended.</item>
/// <item><see cref="WaitUntil"/>: resume in the first routine phase, after this frame, where its condition holds.</item>
/// <item>anything else: as <c>null</c>.</item>
/// </list>
/// An exception inside a routine is logged and stops that routine only.
/// </remarks>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    public Component Owner { get; }

    public RoutineState State { get; private set; } = RoutineState.Running;

    public bool IsRunning => State == RoutineState.Running;

    /// <summary>True once the routine has completed or been stopped.</summary>
    public bool IsDone => State != RoutineState.Running;

    /// <summary>Stops the routine where it waits; it never resumes. Stopping an ended routine does nothing.</summary>
    public void Stop()
    {
        if (State == RoutineState.Running)
        {
            State = RoutineState.Stopped;
        }
    }

    internal Stack<IEnumerator> Stack { get; } = new();

    internal RoutineWait Wait { get; set; }

    /// <summary>The frame in which the current wait began; frame-based waits resume only after it.</summary>
    internal long WaitFrame { get; set; }

    internal double ResumeAt { get; set; }

    internal bool Unscaled { get; set; }

    internal object? WaitTarget { get; set; }

    internal void Complete()
    {
        if (State == RoutineState.Running)
        {
            State = RoutineState.Completed;
        }
    }
}

internal enum RoutineWait
{
    NextFrame,
    EndOfFrame,
    Seconds,
    Condition,
}
