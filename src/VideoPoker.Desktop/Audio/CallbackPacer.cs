namespace VideoPoker.Desktop.Audio;

/// <summary>
/// Keeps the sound device's mixing to the pace of the wall clock. A real device makes its audio
/// thread wait until it has room for more samples; a device that takes samples as fast as they
/// come (ALSA's null device) has the thread mix without a pause, a whole core for nothing. After
/// each block mixed this says how long to sleep so that the samples handed over run at most
/// <see cref="LeadSeconds"/> ahead of the time that has passed.
/// </summary>
/// <remarks>
/// A real device never gets that far ahead (its buffer is a few hundredths of a second), so it is
/// never slowed; when the device falls behind the wall clock (a stall, a device whose clock runs
/// slow) the count starts again from there, so no debt of samples builds up.
/// </remarks>
internal sealed class CallbackPacer(int sampleRate, Func<double> clock)
{
    /// <summary>How far ahead of the wall clock the samples handed over may run: well above any device's buffer.</summary>
    public const double LeadSeconds = 0.25;

    /// <summary>The longest single sleep, so that closing the device never waits long for its thread.</summary>
    public const double LongestSleepSeconds = 0.05;

    private readonly double _sampleRate = sampleRate > 0 ? sampleRate : 48000;
    private double? _since;
    private double _frames;

    /// <summary>Seconds to sleep after <paramref name="frames"/> more frames were mixed (0: none).</summary>
    public double SleepAfter(uint frames)
    {
        var now = clock();
        if (_since is not { } since)
        {
            _since = now;
            _frames = frames;
            return 0;
        }
        _frames += frames;
        var ahead = (_frames / _sampleRate) - (now - since);
        if (ahead < 0)
        {
            _since = now;
            _frames = 0;
            return 0;
        }
        return ahead > LeadSeconds ? Math.Min(ahead - LeadSeconds, LongestSleepSeconds) : 0;
    }
}
