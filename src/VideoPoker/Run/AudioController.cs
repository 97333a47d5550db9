using VideoPoker.Platform;
using VideoPoker.Platform.Audio;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Statics;

namespace VideoPoker.Run;

/// <summary>
/// The sound controller: owns the numbered sound slots every part plays through, for the whole
/// run, kept across scene changes and reached through its run (<see cref="LiveIn"/>).
/// </summary>
/// <remarks>
/// <para>Slots, by index: 0 takes part only in pause-all and play-all; 1 "tap", the click of
/// the buttons; 2 "hold" and, in rotation, "card_turn2"; 3 and 4 "card_turn2" in rotation;
/// 5 the lobby music, looping.</para>
/// <para>Effects are loaded by name from "Sounds/" each time they are played (the resource
/// loader keeps what it has made). A second controller that a later scene brings in destroys
/// its own object at once; the first keeps playing.</para>
/// </remarks>
public sealed class AudioController : Component
{
    /// <summary>How many slots the controller works with.</summary>
    public const int SlotCount = 6;

    /// <summary>The slot of the lobby music.</summary>
    public const int LobbyMusicSlot = 5;

    /// <summary>The folder of every sound.</summary>
    public const string SoundFolder = "Sounds/";

    private InstanceSlot<AudioController> Live => InstanceSlot<AudioController>.Of(GameRun);

    /// <summary>The live controller, or null when there is none.</summary>
    public static AudioController? LiveIn(GameRun run) => InstanceSlot<AudioController>.Of(run).Current;

    /// <summary>
    /// The sound slots, prepared by the scene data (clips, volumes, loop flags). Slots the scene
    /// leaves out are made empty when the controller is created, so there are always
    /// <see cref="SlotCount"/>.
    /// </summary>
    public List<ISoundSlot> AudioSources { get; set; } = [];

    /// <summary>Fresh empty slots from the sound system, named "AudioSource0" onwards, for the scene data.</summary>
    public static List<ISoundSlot> CreateSlots(ISoundSystem sound, int count = SlotCount)
    {
        var slots = new List<ISoundSlot>(count);
        for (var i = 0; i < count; i++)
        {
            slots.Add(sound.CreateSlot($"AudioSource{i}"));
        }
        return slots;
    }

    protected override void Awake()
    {
        DontDestroyOnLoad(ScreenObject);
        if (!Live.TryClaim(this))
        {
            Destroy(ScreenObject);
            return;
        }
        for (var i = AudioSources.Count; i < SlotCount; i++)
        {
            AudioSources.Add(GameRun.Sound.CreateSlot($"AudioSource{i}"));
        }
        Apply(SoundPreferences.Read(GameRun.Settings, GameRun.Log));
    }

    /// <summary>The sound settings in force.</summary>
    public SoundPreferences Preferences { get; private set; } = SoundPreferences.Default;

    /// <summary>
    /// Puts <paramref name="preferences"/> in force at once: the effect slots play at the effects'
    /// level, the music slot at the music's (nothing for what is off).
    /// </summary>
    public void Apply(SoundPreferences preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        Preferences = preferences;
        for (var i = 0; i < AudioSources.Count; i++)
        {
            AudioSources[i].Volume = i == LobbyMusicSlot ? preferences.MusicLevel : preferences.EffectsLevel;
        }
        foreach (var slot in EffectSlots.Live(GameRun))
        {
            slot.Volume = preferences.EffectsLevel;
        }
    }

    protected override void OnEnable() => UnPauseAllAudios();

    protected override void OnDisable() => PauseAllAudios();

    protected override void OnDestroy() => Live.Release(this);

    /// <summary>
    /// Plays the effect "Sounds/" + <paramref name="name"/> once on slot <paramref name="index"/>,
    /// from the beginning, cutting off what that slot was playing. A missing sound is logged
    /// ("Audio clip not found : " and the path) and nothing changes.
    /// </summary>
    public void PlaySfx(string name, int index)
    {
        var path = SoundFolder + name;
        var clip = GameRun.Resources.LoadSound(path);
        if (clip is null)
        {
            GameRun.Log.Log("Audio clip not found : " + path);
            return;
        }
        if (Slot(index, path) is not { } slot)
        {
            return;
        }
        slot.Clip = clip;
        slot.Loop = false;
        slot.Play();
    }

    /// <summary>
    /// Plays "Sounds/" + <paramref name="clipName"/> on the lobby music slot, looping. A missing
    /// sound leaves the slot without one, silently.
    /// </summary>
    public void PlayLobbyMusic(string clipName)
    {
        var path = SoundFolder + clipName;
        if (Slot(LobbyMusicSlot, path) is not { } slot)
        {
            return;
        }
        slot.Clip = GameRun.Resources.LoadSound(path);
        slot.Loop = true;
        slot.Play();
    }

    /// <summary>Stops the lobby music slot.</summary>
    public void StopLobbyMusic() => Slot(LobbyMusicSlot, "the lobby music")?.Stop();

    /// <summary>Pauses every slot.</summary>
    public void PauseAllAudios()
    {
        foreach (var slot in AudioSources)
        {
            slot.Pause();
        }
    }

    /// <summary>
    /// Sets every slot playing: a paused slot goes on where it was; any other slot starts its
    /// sound from the beginning (a finished effect is heard once more, a playing one restarts);
    /// a slot without a sound stays silent.
    /// </summary>
    public void UnPauseAllAudios()
    {
        foreach (var slot in AudioSources)
        {
            if (slot.IsPaused)
            {
                slot.UnPause();
            }
            else if (slot.Clip is not null)
            {
                slot.Play();
            }
        }
    }

    private ISoundSlot? Slot(int index, string what)
    {
        if ((uint)index < (uint)AudioSources.Count)
        {
            return AudioSources[index];
        }
        GameRun.Log.LogError($"Audio slot {index} does not exist; {what} left alone");
        return null;
    }
}
