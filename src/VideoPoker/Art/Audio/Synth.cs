namespace VideoPoker.Art.Audio;

/// <summary>Small building blocks of the game's sounds: tones, envelopes and pitches.</summary>
internal static class Synth
{
    public const double Tau = Math.PI * 2;

    /// <summary>The frequency of a MIDI note number (69 is A above middle C, 440 Hz).</summary>
    public static double Midi(double note) => 440 * Math.Pow(2, (note - 69) / 12);

    public static double Sine(double frequency, double t) => Sin(Tau * frequency * t);

    private const int TableSize = 8192;
    private static readonly double[] s_sineTable = MakeSineTable();

    private static double[] MakeSineTable()
    {
        var table = new double[TableSize + 1];
        for (var i = 0; i <= TableSize; i++)
        {
            table[i] = Math.Sin(Tau * i / TableSize);
        }
        return table;
    }

    /// <summary>
    /// Sine of <paramref name="radians"/> from a table with linear interpolation: several times
    /// faster than <see cref="Math.Sin(double)"/> and within 1e-7 of it, far below 16-bit resolution.
    /// </summary>
    public static double Sin(double radians)
    {
        var position = radians / Tau * TableSize;
        var floor = Math.Floor(position);
        // The table size is a power of two, so masking wraps negative positions correctly too.
        var index = (int)((long)floor & (TableSize - 1));
        var frac = position - floor;
        return s_sineTable[index] + ((s_sineTable[index + 1] - s_sineTable[index]) * frac);
    }

    /// <summary>0 at 0, 1 at 1, with flat ends: a click-free ramp.</summary>
    public static double SmoothStep(double x)
    {
        x = Math.Clamp(x, 0, 1);
        return x * x * (3 - (2 * x));
    }

    /// <summary>
    /// A struck envelope: a smooth rise over <paramref name="attack"/> seconds, then an
    /// exponential fall with time constant <paramref name="decay"/>.
    /// </summary>
    public static double Strike(double t, double attack, double decay) =>
        t < attack ? SmoothStep(t / attack) : Math.Exp(-(t - attack) / decay);

    /// <summary>
    /// A held note: <see cref="Strike"/> until <paramref name="hold"/> seconds, then a smooth
    /// release over <paramref name="release"/> seconds.
    /// </summary>
    public static double Held(double t, double attack, double decay, double hold, double release)
    {
        var level = Strike(t, attack, decay);
        return t <= hold ? level : level * (1 - SmoothStep((t - hold) / release));
    }
}

/// <summary>A small, seeded noise source, so a sound is the same every time it is made.</summary>
internal sealed class NoiseSource(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A uniform value in [-1, 1).</summary>
    public double Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state / 2147483648.0) - 1;
    }
}

/// <summary>
/// A two-pole resonant band-pass filter (a state-variable filter), used to colour noise.
/// It keeps state, so it is fed samples in order.
/// </summary>
internal sealed class BandPass(double frequency, double damping, int sampleRate)
{
    private double _f = Coefficient(frequency, sampleRate);
    private double _low;
    private double _band;

    /// <summary>Moves the centre frequency (for sweeps); the filter's state carries on.</summary>
    public void Tune(double frequency) => _f = Coefficient(frequency, sampleRate);

    private static double Coefficient(double frequency, int sampleRate) =>
        2 * Math.Sin(Math.PI * Math.Min(frequency, sampleRate / 6.0) / sampleRate);

    public double Process(double input)
    {
        _low += _f * _band;
        var high = input - _low - (damping * _band);
        _band += _f * high;
        return _band;
    }
}
