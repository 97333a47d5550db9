namespace VideoPoker.Platform.Routines;

/// <summary>Yielded by a routine: resume at the end of the current frame (see <see cref="Routine"/>).</summary>
public sealed class WaitForEndOfFrame
{
    /// <summary>One shared instance; the wait holds no state.</summary>
    public static WaitForEndOfFrame Instance { get; } = new();
}
