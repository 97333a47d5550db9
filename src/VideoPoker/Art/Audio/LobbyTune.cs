using VideoPoker.Platform.Audio;

namespace VideoPoker.Art.Audio;

/// <summary>
/// The lobby's music: an eight-bar lounge loop in F (Fmaj7 Dm7 Gm7 C7 Am7 D7 Gm7 C7) for
/// electric piano, upright-style bass, vibraphone melody and a soft brushed hi-hat, swung.
/// The loop is rendered into a wrapping buffer, so the tails of the last bar ring on into the
/// first and the clip repeats without a seam.
/// </summary>
internal static class LobbyTune
{
    public const int SampleRate = 44100;
    public const double BeatsPerMinute = 100;
    public const int Bars = 8;
    public const int BeatsPerBar = 4;

    /// <summary>Whole beats: 0.6 s, exactly 26,460 samples, so the loop length is exact.</summary>
    public static double BeatSeconds => 60 / BeatsPerMinute;

    public static int LoopSamples => (int)Math.Round(Bars * BeatsPerBar * BeatSeconds * SampleRate);

    // Chord voicings (MIDI notes) and bass roots, one per bar.
    private static readonly int[][] s_chords =
    [
        [53, 57, 60, 64], [53, 57, 60, 62], [53, 58, 62, 65], [52, 55, 58, 62],
        [55, 60, 64, 67], [54, 57, 60, 64], [53, 58, 62, 65], [52, 58, 62, 67],
    ];

    private static readonly int[] s_roots = [41, 38, 43, 36, 45, 38, 43, 36];

    // The melody: (beat, MIDI note, length in beats).
    private static readonly (double Beat, int Note, double Length)[] s_melody =
    [
        (0, 72, 1.5), (1.5, 69, 0.5), (2, 72, 1), (3, 74, 1),
        (4, 77, 2), (6, 74, 1), (7, 72, 1),
        (8, 70, 1.5), (9.5, 74, 0.5), (10, 77, 1), (11, 76, 1),
        (12, 74, 1), (13, 72, 1), (14, 70, 1), (15, 67, 1),
        (16, 69, 1.5), (17.5, 72, 0.5), (18, 76, 1), (19, 79, 1),
        (20, 78, 2), (22, 76, 1), (23, 74, 1),
        (24, 74, 1.5), (25.5, 70, 0.5), (26, 67, 1), (27, 69, 1),
        (28, 70, 1), (29, 67, 1), (30, 64, 1.5), (31.5, 67, 0.5),
    ];

    public static SoundClip Make()
    {
        var mix = new MixBuffer(SampleRate, LoopSamples, loop: true);
        for (var bar = 0; bar < Bars; bar++)
        {
            var first = bar * BeatsPerBar;
            // Piano comping: on the bar, and a lighter push on the "and" of two.
            foreach (var note in s_chords[bar])
            {
                var f = Synth.Midi(note);
                mix.Add(At(first), Ring(1.3 * BeatSeconds, PianoRelease), t => Piano(f, t, 1.3 * BeatSeconds), 0.16);
                mix.Add(At(first + 1.5), Ring(2.2 * BeatSeconds, PianoRelease), t => Piano(f, t, 2.2 * BeatSeconds), 0.1);
            }
            // Walking bass: root, fifth, octave, then a half step below the next root.
            var root = s_roots[bar];
            var next = s_roots[(bar + 1) % Bars];
            int[] walk = [root, root + 7, root + 12, next - 1];
            for (var beat = 0; beat < BeatsPerBar; beat++)
            {
                var f = Synth.Midi(walk[beat]);
                mix.Add(At(first + beat), Ring(0.9 * BeatSeconds, BassRelease), t => Bass(f, t, 0.9 * BeatSeconds), 0.5);
            }
            // Hi-hat on every swung eighth, accented on two and four.
            for (var eighth = 0; eighth < BeatsPerBar * 2; eighth++)
            {
                var accent = eighth is 2 or 6 ? 0.06 : 0.03;
                var noise = new NoiseSource((uint)(1 + (bar * 16) + eighth));
                var hiss = new BandPass(8000, 0.6, SampleRate);
                mix.Add(At(first + (eighth * 0.5)), 0.09, t => hiss.Process(noise.Next()) * Synth.Strike(t, 0.001, 0.018), accent);
            }
        }
        foreach (var (beat, note, length) in s_melody)
        {
            var f = Synth.Midi(note);
            mix.Add(At(beat), Ring(length * BeatSeconds, VibesRelease), t => Vibes(f, t, length * BeatSeconds), 0.3);
        }
        return new SoundClip("lobby_music", mix.ToPcm(0.7), SampleRate);
    }

    private const double PianoRelease = 0.25;
    private const double BassRelease = 0.12;
    private const double VibesRelease = 0.35;

    /// <summary>How long a note sounds: held, then released (a little slack for the final fade).</summary>
    private static double Ring(double hold, double release) => hold + release + 0.01;

    /// <summary>Seconds of a beat position, with swing: off-beat eighths land late.</summary>
    private static double At(double beat)
    {
        var whole = Math.Floor(beat);
        var part = beat - whole;
        var swung = Math.Abs(part - 0.5) < 1e-9 ? 0.62 : part;
        return (whole + swung) * BeatSeconds;
    }

    /// <summary>A soft FM electric piano: bell-ish brightness at the strike that mellows fast.</summary>
    private static double Piano(double f, double t, double hold)
    {
        var index = 1.4 * Math.Exp(-t / 0.18);
        var tone = Synth.Sin((Synth.Tau * f * t) + (index * Synth.Sin(Synth.Tau * f * t)));
        var chorus = Synth.Sin(Synth.Tau * f * 1.003 * t);
        return ((0.7 * tone) + (0.3 * chorus)) * Synth.Held(t, 0.005, 0.9, hold, PianoRelease);
    }

    /// <summary>A round plucked bass: fundamental with a little second and third harmonic.</summary>
    private static double Bass(double f, double t, double hold)
    {
        var tone = Synth.Sine(f, t) + (0.35 * Synth.Sine(2 * f, t) * Math.Exp(-t / 0.12)) + (0.12 * Synth.Sine(3 * f, t) * Math.Exp(-t / 0.06));
        return tone * Synth.Held(t, 0.006, 0.5, hold, BassRelease);
    }

    /// <summary>A vibraphone: pure tone with a quick fourth-harmonic shimmer and gentle tremolo.</summary>
    private static double Vibes(double f, double t, double hold)
    {
        var tone = Synth.Sine(f, t) + (0.22 * Synth.Sine(4 * f, t) * Math.Exp(-t / 0.08));
        var tremolo = 1 - (0.18 * (0.5 - (0.5 * Synth.Sin((Synth.Tau * 5.2 * t) + (Math.PI / 2)))));
        return tone * tremolo * Synth.Held(t, 0.004, 1.1, hold, VibesRelease);
    }
}
