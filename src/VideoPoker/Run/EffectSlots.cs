using VideoPoker.Platform;
using VideoPoker.Platform.Audio;

namespace VideoPoker.Run;

/// <summary>
/// Sound slots of a screen that are not the sound controller's own (the table's coin and blip)
/// but play at the effects' level all the same, from the moment they are made and on every change.
/// </summary>
public sealed class EffectSlots : Component
{
    public List<ISoundSlot> Slots { get; set; } = [];

    /// <summary>Every slot of <paramref name="run"/> that follows the effects' level now.</summary>
    public static IReadOnlyList<ISoundSlot> Live(GameRun run) => LiveIn(run);

    private static List<ISoundSlot> LiveIn(GameRun run)
    {
        ArgumentNullException.ThrowIfNull(run);
        return run.Part(static _ => new LiveSlots()).Slots;
    }

    protected override void OnEnable()
    {
        var level = AudioController.LiveIn(GameRun)?.Preferences.EffectsLevel ?? SoundPreferences.Default.EffectsLevel;
        foreach (var slot in Slots)
        {
            LiveIn(GameRun).Add(slot);
            slot.Volume = level;
        }
    }

    protected override void OnDisable()
    {
        foreach (var slot in Slots)
        {
            LiveIn(GameRun).Remove(slot);
        }
    }

    private sealed class LiveSlots
    {
        public List<ISoundSlot> Slots { get; } = [];
    }
}
