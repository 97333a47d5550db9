using System.Globalization;
using VideoPoker.Platform;
using VideoPoker.Platform.Services;

namespace VideoPoker.Run;

/// <summary>A display preference, as <see cref="DisplayPreferences.Changed"/> names it.</summary>
public enum DisplayPreference
{
    /// <summary><see cref="DisplayPreferences.FourColourDeck"/>.</summary>
    FourColourDeck,

    /// <summary><see cref="DisplayPreferences.Fullscreen"/>.</summary>
    Fullscreen,
}

/// <summary>
/// The player's display choices for the whole run, kept in the settings store: the four-colour
/// deck (settings key "fourColourDeck") and the full-screen window (settings key "fullscreen"),
/// both off on a first run.
/// </summary>
/// <remarks>
/// <para>Reading is cheap (the values are read from the game's settings store once and then
/// kept), so a renderer may ask every frame. Setting a different value writes it to the store,
/// saves the store and raises <see cref="Changed"/> with the preference that changed; setting
/// the value it already has does nothing. A settings screen binds its toggles to the two
/// properties and listens to <see cref="Changed"/> to follow a change made elsewhere (a key).</para>
/// <para>Stored as the integers 1 and 0; a hand-edited "true", "false", "1" or "0" (text) or a
/// whole float 0 or 1 reads too. Anything else is a damaged value: it reads as off, with a log
/// line, and is replaced at the next change. Main thread only.</para>
/// <para>One per run (<see cref="Of"/>), read from the run's settings store.</para>
/// </remarks>
public sealed class DisplayPreferences
{
    public const string FourColourDeckKey = "fourColourDeck";
    public const string FullscreenKey = "fullscreen";

    private readonly GameRun _run;
    private bool _read;
    private bool _fourColourDeck;
    private bool _fullscreen;

    private DisplayPreferences(GameRun run) => _run = run;

    /// <summary>The display preferences of <paramref name="run"/>.</summary>
    public static DisplayPreferences Of(GameRun run)
    {
        ArgumentNullException.ThrowIfNull(run);
        return run.Part(static r => new DisplayPreferences(r));
    }

    /// <summary>Raised after a preference changed, with the preference (read the new value from its property).</summary>
    public event Action<DisplayPreference>? Changed;

    /// <summary>Clubs green, diamonds blue, hearts red, spades black, on every card shown.</summary>
    public bool FourColourDeck
    {
        get
        {
            EnsureRead();
            return _fourColourDeck;
        }
        set
        {
            EnsureRead();
            if (value != _fourColourDeck)
            {
                _fourColourDeck = value;
                Store(FourColourDeckKey, value, DisplayPreference.FourColourDeck);
            }
        }
    }

    /// <summary>The window fills its display (the desktop window follows <see cref="Changed"/>).</summary>
    public bool Fullscreen
    {
        get
        {
            EnsureRead();
            return _fullscreen;
        }
        set
        {
            EnsureRead();
            if (value != _fullscreen)
            {
                _fullscreen = value;
                Store(FullscreenKey, value, DisplayPreference.Fullscreen);
            }
        }
    }

    /// <summary>
    /// A switch stored under <paramref name="key"/>: absent reads as off without a log line; a
    /// damaged value reads as off with one.
    /// </summary>
    public static bool ReadSwitch(ISettingsStore settings, string key, IDiagnosticLog log)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(log);
        if (!settings.HasKey(key))
        {
            return false;
        }
        var number = settings.GetInt(key, int.MinValue);
        if (number is 0 or 1)
        {
            return number == 1;
        }
        if (number == int.MinValue)
        {
            // Not stored as an integer: a hand-edited file may hold text or a float.
            var text = settings.GetString(key, "").Trim();
            if (bool.TryParse(text, out var flag))
            {
                return flag;
            }
            if (text is "0" or "1")
            {
                return text == "1";
            }
            var f = settings.GetFloat(key, float.NaN);
            if (f is 0f or 1f)
            {
                return f == 1f;
            }
        }
        log.LogError($"Display preference \"{key}\" holds {Describe(settings, key)}, not 0 or 1; it is off");
        return false;
    }

    // Read once from the run's store, on first use.
    private void EnsureRead()
    {
        if (_read)
        {
            return;
        }
        _read = true;
        var settings = _run.Settings;
        _fourColourDeck = ReadSwitch(settings, FourColourDeckKey, _run.Log);
        _fullscreen = ReadSwitch(settings, FullscreenKey, _run.Log);
    }

    private void Store(string key, bool value, DisplayPreference preference)
    {
        var settings = _run.Settings;
        settings.SetInt(key, value ? 1 : 0);
        settings.Save();
        Changed?.Invoke(preference);
    }

    private static string Describe(ISettingsStore settings, string key)
    {
        var number = settings.GetInt(key, int.MinValue);
        if (number != int.MinValue)
        {
            return number.ToString(CultureInfo.InvariantCulture);
        }
        var f = settings.GetFloat(key, float.NaN);
        if (!float.IsNaN(f))
        {
            return f.ToString(CultureInfo.InvariantCulture);
        }
        return $"\"{settings.GetString(key, "")}\"";
    }
}
