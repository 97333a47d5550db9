using VideoPoker.Platform;
using VideoPoker.Platform.Audio;

namespace VideoPoker.Run;

/// <summary>
/// Sound slots of a screen that are not the sound controller's own (the table's coin and blip)
/// but play at the effects' level all the same, from the moment they are made and on every change.
/// </summary>
public sealed class EffectSlots : Component
{
    private static readonly List<ISoundSlot> s_live = [];

    static EffectSlots() => Platform.Statics.StaticSlots.Register(static () => s_live.Clear());

#pragma warning disable IDE1006 // names the game's design fixes keep their spelling
    public List<ISoundSlot> slots = [];
#pragma warning restore IDE1006

    /// <summary>Every slot that follows the effects' level now.</summary>
    public static IReadOnlyList<ISoundSlot> Live => s_live;

    protected override void OnEnable()
    {
        var level = AudioController.Instance?.Preferences.EffectsLevel ?? SoundPreferences.Default.EffectsLevel;
        foreach (var slot in slots)
        {
            s_live.Add(slot);
            slot.Volume = level;
        }
    }

    protected override void OnDisable()
    {
        foreach (var slot in slots)
        {
            s_live.Remove(slot);
        }
    }
}
