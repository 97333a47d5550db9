using VideoPoker.Platform.Audio;

namespace VideoPoker.Art.Audio;

/// <summary>
/// The short effects of the table and lobby. Each is a few struck partials with fast, smooth
/// attacks and exponential tails, mixed and normalised below full scale.
/// </summary>
internal static class SoundEffects
{
    public const int SampleRate = 44100;

    /// <summary>A soft marimba-like tick for button presses.</summary>
    public static SoundClip Tap() => Make("tap", 0.12, 0.55, mix =>
        mix.Add(0, 0.12, t =>
            (Synth.Sine(1046.5, t) * Synth.Strike(t, 0.0015, 0.028))
            + (0.35 * Synth.Sine(4186, t) * Synth.Strike(t, 0.0008, 0.006))
            + (0.25 * Synth.Sine(523.25, t) * Synth.Strike(t, 0.002, 0.04))));

    /// <summary>Two quick rising notes (E6, A6): a card is held or released.</summary>
    public static SoundClip Hold() => Make("hold", 0.24, 0.6, mix =>
    {
        mix.Add(0, 0.16, t => Chime(1318.5, t, 0.045));
        mix.Add(0.055, 0.18, t => Chime(1760, t, 0.06));
    });

    /// <summary>
    /// A card flicked over: a burst of noise whose band sweeps upwards ("fwip"), a small snap
    /// as the card lands and a soft low knock.
    /// </summary>
    public static SoundClip CardTurn() => Make("card_turn2", 0.11, 0.6, mix =>
    {
        var noise = new NoiseSource(0x51C3A7u);
        // Two band-pass stages in a row keep the hiss out of the highest octaves.
        var air = new BandPass(1400, 0.7, SampleRate);
        var air2 = new BandPass(1400, 0.7, SampleRate);
        var snap = new BandPass(3800, 0.8, SampleRate);
        mix.Add(0, 0.11, t =>
        {
            var n = noise.Next();
            var centre = 1400 + (2600 * Math.Min(1, t / 0.035));
            air.Tune(centre);
            air2.Tune(centre);
            var swish = air2.Process(air.Process(n)) * Synth.Strike(t, 0.006, 0.02);
            var landed = t - 0.03;
            var tick = landed < 0 ? 0 : 0.45 * snap.Process(n) * Synth.Strike(landed, 0.001, 0.007);
            var knock = landed < 0 ? 0 : 0.5 * Synth.Sine(170, landed) * Synth.Strike(landed, 0.002, 0.02);
            return swish + tick + knock;
        });
    });

    /// <summary>A bright two-strike coin ding (B6 then E7) with inharmonic metallic partials.</summary>
    public static SoundClip Coin() => Make("coin", 0.34, 0.6, mix =>
    {
        mix.Add(0, 0.2, t => Metal(1975.5, t, 0.05), 0.7);
        mix.Add(0.045, 0.295, t => Metal(2637, t, 0.085));
    });

    /// <summary>A short soft sine blip, for the scene's spare effect slot.</summary>
    public static SoundClip Blip() => Make("blip", 0.09, 0.5, mix =>
        mix.Add(0, 0.09, t => Synth.Sine(880 + (440 * Math.Min(1, t / 0.03)), t) * Synth.Strike(t, 0.003, 0.02)));

    private static double Chime(double f, double t, double decay) =>
        (Synth.Sine(f, t) * Synth.Strike(t, 0.002, decay))
        + (0.18 * Synth.Sine(f * 2, t) * Synth.Strike(t, 0.001, decay * 0.4))
        + (0.08 * Synth.Sine(f * 3, t) * Synth.Strike(t, 0.001, decay * 0.25));

    private static double Metal(double f, double t, double decay) =>
        (Synth.Sine(f, t) * Synth.Strike(t, 0.001, decay))
        + (0.45 * Synth.Sine(f * 2.76, t) * Synth.Strike(t, 0.0008, decay * 0.45))
        + (0.12 * Synth.Sine(f * 5.4, t) * Synth.Strike(t, 0.0005, decay * 0.2))
        + (0.15 * Synth.Sine(f * 0.5, t) * Synth.Strike(t, 0.002, decay * 1.5));

    private static SoundClip Make(string name, double seconds, double peak, Action<MixBuffer> compose)
    {
        var mix = new MixBuffer(SampleRate, (int)Math.Round(seconds * SampleRate), loop: false);
        compose(mix);
        return new SoundClip(name, mix.ToPcm(peak), SampleRate);
    }
}
