namespace VideoPoker.Desktop.Audio;

/// <summary>
/// Stops the sound device's stream once nothing has played for <see cref="GraceSeconds"/> (the
/// device's last samples are heard out, and a burst of taps does not stop and start it each
/// time) and starts it again before the next sound.
/// </summary>
internal sealed class PlaybackPause(IPlaybackDevice device)
{
    public const double GraceSeconds = 0.25;

    private double _quietFor;

    /// <summary>Once a frame, after the slots have noticed their ends.</summary>
    public void Update(bool anythingPlaying, double deltaSeconds)
    {
        if (anythingPlaying || !device.IsRunning)
        {
            _quietFor = 0;
            return;
        }
        _quietFor += deltaSeconds;
        if (_quietFor >= GraceSeconds)
        {
            device.Stop();
            _quietFor = 0;
        }
    }

    /// <summary>Before a sound starts or resumes.</summary>
    public void BeforePlay()
    {
        _quietFor = 0;
        if (!device.IsRunning)
        {
            device.Start();
        }
    }

    /// <summary>Seconds until the frame that stops the stream (infinity while something plays or it is stopped).</summary>
    public double DueIn(bool anythingPlaying) =>
        anythingPlaying || !device.IsRunning ? double.PositiveInfinity : Math.Max(0, GraceSeconds - _quietFor);
}
