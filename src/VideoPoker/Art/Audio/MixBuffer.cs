namespace VideoPoker.Art.Audio;

/// <summary>
/// A mono float buffer that notes are mixed into. A looping buffer wraps whatever runs past its
/// end back to its start, so a note that rings over the loop point continues seamlessly when the
/// clip repeats; a one-shot buffer drops it.
/// </summary>
internal sealed class MixBuffer
{
    public MixBuffer(int sampleRate, int length, bool loop)
    {
        SampleRate = sampleRate;
        Data = new float[length];
        Loop = loop;
    }

    public int SampleRate { get; }

    public float[] Data { get; }

    public bool Loop { get; }

    public int Length => Data.Length;

    /// <summary>
    /// Mixes <paramref name="voice"/>, a function of the time since the note began, from
    /// <paramref name="startSeconds"/> for <paramref name="seconds"/>. The last few milliseconds
    /// fade to zero so a cut tail never clicks.
    /// </summary>
    public void Add(double startSeconds, double seconds, Func<double, double> voice, double gain = 1)
    {
        var start = (int)Math.Round(startSeconds * SampleRate);
        var count = (int)Math.Round(seconds * SampleRate);
        var fade = Math.Min(count / 2, (int)(0.004 * SampleRate));
        var step = 1.0 / SampleRate;
        var index = Loop ? ((start % Length) + Length) % Length : start;
        for (var i = 0; i < count; i++, index++)
        {
            if (Loop && index == Length)
            {
                index = 0;
            }
            var value = voice(i * step) * gain;
            var left = count - 1 - i;
            if (left < fade)
            {
                value *= Synth.SmoothStep((double)left / fade);
            }
            if (index >= 0 && index < Length)
            {
                Data[index] += (float)value;
            }
        }
    }

    /// <summary>
    /// Scales the mix so its loudest sample reaches <paramref name="peak"/> (of full scale) and
    /// converts it to 16-bit PCM. A one-shot clip also starts and ends exactly at zero.
    /// </summary>
    public short[] ToPcm(double peak)
    {
        var max = 0.0;
        foreach (var v in Data)
        {
            max = Math.Max(max, Math.Abs(v));
        }
        var scale = max > 0 ? peak / max : 0;
        var pcm = new short[Length];
        for (var i = 0; i < Length; i++)
        {
            var v = Data[i] * scale;
            pcm[i] = (short)Math.Clamp(Math.Round(v * short.MaxValue), -short.MaxValue, short.MaxValue);
        }
        if (!Loop && Length > 0)
        {
            pcm[0] = 0;
            pcm[^1] = 0;
        }
        return pcm;
    }
}
