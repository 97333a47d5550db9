namespace VideoPoker.Platform.Routines;

/// <summary>
/// Yielded by a routine: wait this many seconds of game time (or of host time with
/// <paramref name="unscaled"/>, unaffected by <see cref="Time.TimeScale"/>). The wait ends on
/// the first frame after the time has passed; zero or less waits one frame.
/// </summary>
public sealed class WaitForSeconds(float seconds, bool unscaled = false)
{
    public float Seconds { get; } = float.IsFinite(seconds) ? seconds : 0f;

    public bool Unscaled { get; } = unscaled;
}
