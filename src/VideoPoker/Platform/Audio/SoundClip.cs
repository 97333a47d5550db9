/*
 * Checks the sample format once, at construction, so the duration can divide by rate and channel
 * count without meeting zero.
 */
namespace VideoPoker.Platform.Audio;

/// <summary>A sound made of 16-bit PCM samples, interleaved when it has two channels.</summary>
public sealed class SoundClip
{
    public SoundClip(string name, short[] samples, int sampleRate, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate));
        }
        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels));
        }
        Name = name;
        // Kept by reference, so later writes to the caller's array change this clip.
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }

    public short[] Samples { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>
    /// Length counts both channels: 88200 stereo samples at 44100 Hz last 1 second. The cast keeps
    /// fractions.
    /// </summary>
    public double DurationSeconds => (double)Samples.Length / Channels / SampleRate;
}
