using System.Runtime.CompilerServices;
using Raylib_cs;
using VideoPoker.Platform.Audio;
using VideoPoker.Platform.Services;

namespace VideoPoker.Desktop.Audio;

/// <summary>
/// Sound slots played through raylib. Each clip's PCM is uploaded once; every slot plays its
/// own alias of it, so two slots can play one clip at once. Loops restart when they end.
/// </summary>
/// <remarks>
/// Only made when the sound device is ready; a clip that fails to load is logged once and that
/// slot stays silent. Everything runs on the game's thread.
/// </remarks>
internal sealed class RaylibSoundSystem(IDiagnosticLog log) : ISoundSystem, IDisposable
{
    private readonly ConditionalWeakTable<SoundClip, LoadedClip> _clips = [];
    private readonly List<LoadedClip> _loaded = [];
    private readonly List<RaylibSoundSlot> _slots = [];

    public bool IsAvailable => true;

    public ISoundSlot CreateSlot(string name)
    {
        var slot = new RaylibSoundSlot(name, this);
        _slots.Add(slot);
        return slot;
    }

    public void Update(float deltaSeconds)
    {
        foreach (var slot in _slots)
        {
            slot.Update();
        }
    }

    /// <summary>The soonest end of a playing clip (a loop is started again then, a clip played once stops).</summary>
    public double UpdateDueIn
    {
        get
        {
            var soonest = double.PositiveInfinity;
            foreach (var slot in _slots)
            {
                soonest = Math.Min(soonest, slot.SecondsUntilEnd);
            }
            return soonest;
        }
    }

    /// <summary>The uploaded sound of a clip, or null when it could not be loaded.</summary>
    internal Sound? Load(SoundClip clip)
    {
        if (_clips.TryGetValue(clip, out var known))
        {
            return known.Sound;
        }
        var loaded = new LoadedClip(Upload(clip));
        if (loaded.Sound is null)
        {
            log.LogError($"Sound {clip.Name} could not be loaded; it stays silent");
        }
        else
        {
            log.LogDebug(FormattableString.Invariant($"Sound {clip.Name} loaded ({clip.DurationSeconds:0.00} s)"));
        }
        _clips.Add(clip, loaded);
        _loaded.Add(loaded);
        return loaded.Sound;
    }

    private static unsafe Sound? Upload(SoundClip clip)
    {
        if (clip.Samples.Length < clip.Channels)
        {
            return null;
        }
        fixed (short* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)(clip.Samples.Length / clip.Channels),
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = samples,
            };
            // raylib copies the samples into its own buffer.
            var sound = Raylib.LoadSoundFromWave(wave);
            return Raylib.IsSoundValid(sound) ? sound : null;
        }
    }

    public void Dispose()
    {
        foreach (var slot in _slots)
        {
            slot.Release();
        }
        _slots.Clear();
        foreach (var clip in _loaded)
        {
            if (clip.Sound is { } s)
            {
                Raylib.UnloadSound(s);
            }
        }
        _loaded.Clear();
    }

    private sealed record LoadedClip(Sound? Sound);
}
