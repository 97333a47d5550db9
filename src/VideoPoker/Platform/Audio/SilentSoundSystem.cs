namespace VideoPoker.Platform.Audio;

/// <summary>
/// A sound system with no device: slots keep their state (so the game's logic is the same)
/// but nothing is heard. Used without a sound card and in tests.
/// </summary>
public sealed class SilentSoundSystem : ISoundSystem
{
    private readonly List<SilentSoundSlot> _slots = [];

    public bool IsAvailable => false;

    public IReadOnlyList<SilentSoundSlot> Slots => _slots;

    public ISoundSlot CreateSlot(string name)
    {
        var slot = new SilentSoundSlot(name);
        _slots.Add(slot);
        return slot;
    }

    public void Update(float deltaSeconds)
    {
        foreach (var slot in _slots)
        {
            slot.Advance(deltaSeconds);
        }
    }

    /// <summary>The soonest end of a clip that plays once (it then stops); loops need nothing.</summary>
    public double UpdateDueIn
    {
        get
        {
            var soonest = double.PositiveInfinity;
            foreach (var slot in _slots)
            {
                soonest = Math.Min(soonest, slot.SecondsUntilStop);
            }
            return soonest;
        }
    }
}

/// <summary>A slot of <see cref="SilentSoundSystem"/>: it "plays" for the clip's duration.</summary>
public sealed class SilentSoundSlot(string name) : ISoundSlot
{
    private double _position;

    public string Name { get; } = name;

    public SoundClip? Clip { get; set; }

    public bool Loop { get; set; }

    public float Volume { get; set; } = 1f;

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>How many times <see cref="Play"/> started a clip (for tests).</summary>
    public int PlayCount { get; private set; }

    public void Play()
    {
        if (Clip is null)
        {
            return;
        }
        _position = 0;
        IsPlaying = true;
        IsPaused = false;
        PlayCount++;
    }

    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        _position = 0;
    }

    public void Pause()
    {
        if (IsPlaying)
        {
            IsPaused = true;
        }
    }

    public void UnPause() => IsPaused = false;

    /// <summary>Seconds until a clip played once ends (infinity when it loops, is paused or nothing plays).</summary>
    internal double SecondsUntilStop =>
        IsPlaying && !IsPaused && !Loop && Clip is not null ? Math.Max(0, Clip.DurationSeconds - _position) : double.PositiveInfinity;

    internal void Advance(float deltaSeconds)
    {
        if (!IsPlaying || IsPaused || Clip is null)
        {
            return;
        }
        _position += deltaSeconds;
        if (_position >= Clip.DurationSeconds && !Loop)
        {
            IsPlaying = false;
            _position = 0;
        }
    }
}
