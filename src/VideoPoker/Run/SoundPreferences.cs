using System.Globalization;
using VideoPoker.Platform.Services;

namespace VideoPoker.Run;

/// <summary>
/// The player's sound settings: effects on or off and their volume, music on or off and its
/// volume, kept in the settings store ("soundEffects", "soundEffectsVolume", "music",
/// "musicVolume"; on/off as 1 or 0, volumes from 0 to 1).
/// </summary>
/// <remarks>
/// A value the game cannot have written (another type, out of range, not a number) reads as
/// its default with a log line, and is written over by the next change.
/// </remarks>
public sealed record SoundPreferences(bool EffectsOn, float EffectsVolume, bool MusicOn, float MusicVolume)
{
    public const string EffectsKey = "soundEffects";
    public const string EffectsVolumeKey = "soundEffectsVolume";
    public const string MusicKey = "music";
    public const string MusicVolumeKey = "musicVolume";

    /// <summary>A volume step of the settings screen.</summary>
    public const float VolumeStep = 0.1f;

    /// <summary>Everything on at full volume.</summary>
    public static readonly SoundPreferences Default = new(true, 1f, true, 1f);

    /// <summary>The volume the effects slots play at: nothing when they are off.</summary>
    public float EffectsLevel => EffectsOn ? EffectsVolume : 0f;

    /// <summary>The volume the music slot plays at: nothing when it is off.</summary>
    public float MusicLevel => MusicOn ? MusicVolume : 0f;

    /// <summary>A volume as the screen shows it: "70%".</summary>
    public static string Percent(float volume) =>
        ((int)MathF.Round(volume * 100f)).ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary><paramref name="volume"/> moved by <paramref name="steps"/> volume steps, kept within 0 to 1 on whole steps.</summary>
    public static float Stepped(float volume, int steps) =>
        Math.Clamp(MathF.Round((volume / VolumeStep) + steps) * VolumeStep, 0f, 1f);

    /// <summary>The stored preferences; each value absent or damaged reads as its default.</summary>
    public static SoundPreferences Read(ISettingsStore settings, IDiagnosticLog log) => new(
        ReadSwitch(settings, log, EffectsKey, Default.EffectsOn),
        ReadVolume(settings, log, EffectsVolumeKey, Default.EffectsVolume),
        ReadSwitch(settings, log, MusicKey, Default.MusicOn),
        ReadVolume(settings, log, MusicVolumeKey, Default.MusicVolume));

    /// <summary>Writes every value and saves the store at once.</summary>
    public void Store(ISettingsStore settings)
    {
        settings.SetInt(EffectsKey, EffectsOn ? 1 : 0);
        settings.SetFloat(EffectsVolumeKey, EffectsVolume);
        settings.SetInt(MusicKey, MusicOn ? 1 : 0);
        settings.SetFloat(MusicVolumeKey, MusicVolume);
        settings.Save();
    }

    private static bool ReadSwitch(ISettingsStore settings, IDiagnosticLog log, string key, bool fallback)
    {
        if (!settings.HasKey(key))
        {
            return fallback;
        }
        var value = settings.GetInt(key, int.MinValue);
        if (value is 0 or 1)
        {
            return value == 1;
        }
        log.LogError($"Sound: \"{key}\" holds no 0 or 1; reading {(fallback ? "on" : "off")}");
        return fallback;
    }

    private static float ReadVolume(ISettingsStore settings, IDiagnosticLog log, string key, float fallback)
    {
        if (!settings.HasKey(key))
        {
            return fallback;
        }
        var value = settings.GetFloat(key, float.NaN);
        if (float.IsFinite(value) && value is >= 0f and <= 1f)
        {
            return value;
        }
        log.LogError($"Sound: \"{key}\" holds no volume from 0 to 1; reading {Percent(fallback)}");
        return fallback;
    }
}
