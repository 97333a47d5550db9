namespace VideoPoker.Platform.Routines;

public enum RoutineState
{
    /// <summary>Started and not yet at its end.</summary>
    Running,

    /// <summary>Ran to its end.</summary>
    Completed,

    /// <summary>Stopped before its end: by <see cref="Routine.Stop"/>, its owner, or an exception inside it.</summary>
    Stopped,
}
