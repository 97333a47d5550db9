using System.Diagnostics;
using Raylib_cs;
using VideoPoker.Platform.Audio;

namespace VideoPoker.Desktop.Audio;

/// <summary>One playback slot of <see cref="RaylibSoundSystem"/>: an alias of its clip's sound.</summary>
internal sealed class RaylibSoundSlot(string name, RaylibSoundSystem system) : ISoundSlot
{
    // The device may still be playing the last samples when the clip's time is up: look again this soon.
    private const double EndPoll = 0.005;

    private SoundClip? _clip;
    private long _startedAt;
    private long _pausedAt;
    private Sound? _alias;
    private float _volume = 1f;

    public string Name { get; } = name;

    public SoundClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(value, _clip))
            {
                return;
            }
            Stop();
            Release();
            _clip = value;
            if (value is not null && system.Load(value) is { } sound)
            {
                var alias = Raylib.LoadSoundAlias(sound);
                Raylib.SetSoundVolume(alias, _volume);
                _alias = alias;
            }
        }
    }

    public bool Loop { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            var wasMuted = IsMutedLoop;
            _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
            if (_alias is { } a)
            {
                Raylib.SetSoundVolume(a, _volume);
            }
            if (wasMuted && !IsMutedLoop && IsPlaying && !IsPaused)
            {
                // A muted loop's end is not watched for, so it may have run out: heard again, it starts over.
                Play();
            }
        }
    }

    // A loop at no volume (the music switched off) has no end worth waking a frame for.
    private bool IsMutedLoop => Loop && _volume == 0f;

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    public void Play()
    {
        if (_clip is null)
        {
            return;
        }
        IsPlaying = true;
        IsPaused = false;
        _startedAt = Stopwatch.GetTimestamp();
        if (_alias is { } a)
        {
            Raylib.StopSound(a);
            Raylib.PlaySound(a);
        }
    }

    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        if (_alias is { } a)
        {
            Raylib.StopSound(a);
        }
    }

    public void Pause()
    {
        if (!IsPlaying || IsPaused)
        {
            return;
        }
        IsPaused = true;
        _pausedAt = Stopwatch.GetTimestamp();
        if (_alias is { } a)
        {
            Raylib.PauseSound(a);
        }
    }

    public void UnPause()
    {
        if (!IsPaused)
        {
            return;
        }
        IsPaused = false;
        // The clip's time does not run while it is paused.
        _startedAt += Stopwatch.GetTimestamp() - _pausedAt;
        if (_alias is { } a)
        {
            Raylib.ResumeSound(a);
        }
    }

    /// <summary>Once a frame: a finished clip stops, a finished loop starts again.</summary>
    internal void Update()
    {
        if (!IsPlaying || IsPaused || (_alias is { } a && Raylib.IsSoundPlaying(a)))
        {
            return;
        }
        if (!Loop)
        {
            IsPlaying = false;
        }
        else if (_alias is { } alias)
        {
            _startedAt = Stopwatch.GetTimestamp();
            Raylib.PlaySound(alias);
        }
    }

    /// <summary>Seconds until the playing clip ends (infinity when nothing plays or it is paused).</summary>
    internal double SecondsUntilEnd
    {
        get
        {
            if (!IsPlaying || IsPaused || _clip is null || IsMutedLoop)
            {
                return double.PositiveInfinity;
            }
            if (_alias is null)
            {
                // Nothing is heard: only a clip played once has an end to notice.
                return Loop ? double.PositiveInfinity : 0;
            }
            var left = _clip.DurationSeconds - Stopwatch.GetElapsedTime(_startedAt).TotalSeconds;
            return Math.Max(EndPoll, left);
        }
    }

    internal void Release()
    {
        if (_alias is { } a)
        {
            Raylib.UnloadSoundAlias(a);
        }
        _alias = null;
    }
}
