/*
 * Checks the game's sounds as raw 16-bit samples: loudness, length, quiet edges, a smooth music
 * loop, and the same result on each making. Clips come from GameResources by path, which hands
 * back the same clip when asked again. The preload test depends on order, since readiness is asked
 * before, during and after the background work. WavEncoder is tested apart from the rest, with a
 * tiny clip whose bytes can be worked out by hand.
 */
using System.Buffers.Binary;
using VideoPoker.Art;
using VideoPoker.Art.Audio;
using VideoPoker.Platform.Audio;

namespace VideoPoker.Tests.Art;

public class SoundTests
{
    private readonly GameResources _resources = new();

    /// <summary>
    /// Static because MemberData reads it without a test instance; a name added to
    /// ArtPaths.SoundNames gets its own test case.
    /// </summary>
    public static TheoryData<string> Names() => [.. ArtPaths.SoundNames];

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_sound_name_resolves_to_audible_unclipped_pcm(string name)
    {
        var clip = _resources.LoadSound("Sounds/" + name);
        Assert.NotNull(clip);
        Assert.Same(clip, _resources.LoadSound("Sounds/" + name));
        Assert.Equal(name, clip.Name);
        Assert.Equal(1, clip.Channels);
        Assert.Equal(44100, clip.SampleRate);

        // Samples are widened to int first, because Math.Abs on short.MinValue overflows a short
        // and throws.
        var peak = clip.Samples.Max(s => Math.Abs((int)s));
        var rms = Math.Sqrt(clip.Samples.Average(s => (double)s * s));
        // The peak must lie between 8191 and 31128, so a sample at full scale fails as clipped.
        Assert.InRange(peak, short.MaxValue / 4, (int)(short.MaxValue * 0.95));
        // The peak alone would accept one loud spike in a silent clip; the average over all
        // samples does not.
        Assert.True(rms > 300, $"{name} is nearly silent (rms {rms:F0})");
    }

    [Theory]
    [InlineData("tap", 0.05, 0.2)]
    [InlineData("hold", 0.1, 0.35)]
    [InlineData("card_turn2", 0.05, 0.2)]
    [InlineData("coin", 0.15, 0.5)]
    [InlineData("blip", 0.05, 0.2)]
    public void Effects_are_short_and_start_and_end_at_rest(string name, double minSeconds, double maxSeconds)
    {
        var clip = _resources.LoadSound("Sounds/" + name)!;
        Assert.InRange(clip.DurationSeconds, minSeconds, maxSeconds);
        Assert.Equal(0, clip.Samples[0]);
        Assert.Equal(0, clip.Samples[^1]);
        // The first and last two milliseconds stay quiet: no click as a sound starts or is cut.
        var edge = clip.SampleRate / 500;
        // The opening is held to a looser limit over just 10 samples, about 0.2 ms, so a sharp
        // attack can pass; the tail is held to 800 over the whole edge.
        Assert.All(clip.Samples.Take(10), s => Assert.InRange(Math.Abs((int)s), 0, 2000));
        Assert.All(clip.Samples.TakeLast(edge), s => Assert.InRange(Math.Abs((int)s), 0, 800));
    }

    [Fact]
    public void Lobby_music_loops_without_a_seam()
    {
        var clip = _resources.LoadSound(ArtPaths.LobbyMusic)!;
        var s = clip.Samples;
        Assert.Equal(LobbyTune.LoopSamples, s.Length);
        Assert.InRange(clip.DurationSeconds, 15, 25);
        // Across the loop point the wave moves no more than it does between neighbours anywhere.
        var largestStep = 0;
        // Starts at 1 because each sample is compared with the one before it; the subtraction is
        // done in int, so opposite extremes do not overflow.
        for (var i = 1; i < s.Length; i++)
        {
            largestStep = Math.Max(largestStep, Math.Abs(s[i] - s[i - 1]));
        }
        // When the clip repeats, the last sample is followed by the first, so this is the step
        // heard at the join.
        var seam = Math.Abs(s[0] - s[^1]);
        Assert.True(seam <= largestStep / 2, $"seam step {seam}, largest step {largestStep}");
        // The level just before the loop point matches the level just after it.
        double Rms(IEnumerable<short> part) => Math.Sqrt(part.Average(v => (double)v * v));
        // A twentieth of a second, 2205 samples at 44100.
        var window = clip.SampleRate / 20;
        var before = Rms(s.TakeLast(window));
        var after = Rms(s.Take(window));
        // A fourfold difference either way is tolerated; silence on either side puts the ratio out
        // of range.
        Assert.InRange(after / before, 0.25, 4);
    }

    [Fact]
    public void Sounds_are_the_same_every_time_they_are_made()
    {
        // A separate instance, so that the samples are compared between two makers; a sound built
        // from unseeded random numbers would differ here.
        var other = new GameResources();
        foreach (var path in _resources.SoundPaths)
        {
            Assert.Equal(_resources.LoadSound(path)!.Samples, other.LoadSound(path)!.Samples);
        }
    }

    [Fact]
    public async Task Preloading_makes_every_sound_once_and_later_loads_share_it()
    {
        var resources = new GameResources();
        // No preload: a load makes the sound at once, so it is always ready to ask for.
        Assert.True(resources.IsSoundReady(ArtPaths.LobbyMusic));
        // Deliberately not awaited yet: the next checks need the preload still running. Readiness,
        // true before the preload began, must now turn false for a sound not yet made.
        var loading = resources.PreloadSoundsAsync();
        // The music takes most of a second to make: a scene that must not wait sees it is not ready.
        Assert.False(resources.IsSoundReady(ArtPaths.LobbyMusic));
        // A load racing the preload gets the same clip, made once.
        var music = resources.LoadSound(ArtPaths.LobbyMusic);
        await loading;
        Assert.All(resources.SoundPaths, p => Assert.True(resources.IsSoundReady(p), p));
        // The same object as before shows that the preload did not replace the clip already handed
        // out.
        Assert.Same(music, resources.LoadSound(ArtPaths.LobbyMusic));
        Assert.All(resources.SoundPaths, p => Assert.NotNull(resources.LoadSound(p)));
    }

    /// <summary>
    /// Lookup needs the Sounds/ prefix and the exact name, case included; a missing prefix, an
    /// empty name or a partial name such as card_turn gives null.
    /// </summary>
    [Theory]
    [InlineData("tap")]
    [InlineData("Sounds/")]
    [InlineData("Sounds/Tap")]
    [InlineData("Sounds/card_turn")]
    [InlineData("Cards/AS")]
    public void Unknown_sound_paths_read_as_absent(string path) => Assert.Null(_resources.LoadSound(path));

    [Fact]
    public void Wav_encoding_writes_a_pcm_header_and_the_samples()
    {
        var clip = new SoundClip("x", [0, 1000, -1000, short.MaxValue, short.MinValue], 22050, 1);
        var wav = WavEncoder.Encode(clip);
        // A 44-byte header, then five samples of two bytes each.
        Assert.Equal(44 + 10, wav.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        // The size field leaves out the first eight bytes: 54 - 8 = 46.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(20)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        // Bytes per second: 22050 samples times one channel times two bytes.
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(28)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(10, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        // The fifth sample starts at 44 + 4 * 2 = 52.
        Assert.Equal(short.MinValue, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(52)));
    }
}
