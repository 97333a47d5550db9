using System.Diagnostics;
using VideoPoker.Platform.Services;

namespace VideoPoker.Desktop.Audio;

/// <summary>
/// Stops the sound device's stream once nothing has played for <see cref="GraceSeconds"/> (the
/// device's last samples are heard out, and a burst of taps does not stop and start it each
/// time) and starts it again before the next sound.
/// </summary>
/// <remarks>
/// The quiet is measured on the wall clock, as the slots measure their clips: the frames'
/// time may stand still (while a screen is painted) without the stream standing still.
/// </remarks>
internal sealed class PlaybackPause(IPlaybackDevice device, IDiagnosticLog? log = null, Func<double>? clock = null)
{
    public const double GraceSeconds = 0.25;

    private readonly Func<double> _now = clock ?? (static () => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency);
    private double? _quietSince;

    /// <summary>Once a frame, after the slots have noticed their ends.</summary>
    public void Update(bool anythingPlaying)
    {
        if (anythingPlaying || !device.IsRunning)
        {
            _quietSince = null;
            return;
        }
        var now = _now();
        _quietSince ??= now;
        if (now - _quietSince >= GraceSeconds)
        {
            device.Stop();
            _quietSince = null;
            log?.LogDebug("Sound: nothing plays; the stream stops");
        }
    }

    /// <summary>Before a sound starts or resumes.</summary>
    public void BeforePlay()
    {
        _quietSince = null;
        if (!device.IsRunning)
        {
            device.Start();
            log?.LogDebug("Sound: the stream starts again");
        }
    }

    /// <summary>Seconds until the frame that stops the stream (infinity while something plays or it is stopped).</summary>
    public double DueIn(bool anythingPlaying) =>
        anythingPlaying || !device.IsRunning ? double.PositiveInfinity
        : _quietSince is { } since ? Math.Max(0, GraceSeconds - (_now() - since))
        : 0;
}
