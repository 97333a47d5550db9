namespace VideoPoker.Platform;

/// <summary>
/// The frame's time values, advanced by <see cref="Engine.Tick"/> only: nothing here reads a
/// wall clock, so tests drive time exactly.
/// </summary>
public sealed class Time
{
    private float _timeScale = 1f;

    /// <summary>Scaled seconds since the previous frame (<see cref="UnscaledDeltaTime"/> × <see cref="TimeScale"/>).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds since the previous frame, as the host measured them.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the engine started, this frame included.</summary>
    public double TimeSinceStart { get; private set; }

    public double UnscaledTimeSinceStart { get; private set; }

    /// <summary>The number of the frame being run (1 for the first <see cref="Engine.Tick"/>, 0 before).</summary>
    public long FrameCount { get; private set; }

    /// <summary>Speed of game time: 1 normal, 0 frozen. Negative or non-finite values read as 1.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value >= 0f ? value : 1f;
    }

    internal void Advance(float unscaledDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * _timeScale;
        UnscaledTimeSinceStart += unscaledDelta;
        TimeSinceStart += DeltaTime;
    }

    /// <summary>The time line a wait or tween runs on.</summary>
    internal double Now(bool unscaled) => unscaled ? UnscaledTimeSinceStart : TimeSinceStart;

    internal float Delta(bool unscaled) => unscaled ? UnscaledDeltaTime : DeltaTime;

    /// <summary>Host seconds that <paramref name="gameSeconds"/> of scaled time take at the current <see cref="TimeScale"/> (infinity while frozen).</summary>
    public double HostSecondsFor(double gameSeconds)
    {
        if (!(gameSeconds > 0))
        {
            return 0;
        }
        return _timeScale > 0f ? gameSeconds / _timeScale : double.PositiveInfinity;
    }

    /// <summary>
    /// Host seconds from now until <paramref name="at"/> on a time line (0 when it has passed;
    /// infinity on the scaled line while time is frozen).
    /// </summary>
    internal double HostSecondsUntil(double at, bool unscaled)
    {
        var left = at - Now(unscaled);
        if (left <= 0)
        {
            return 0;
        }
        return unscaled ? left : HostSecondsFor(left);
    }
}
