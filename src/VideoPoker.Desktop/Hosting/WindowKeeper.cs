using Raylib_cs;
using VideoPoker.Platform;
using VideoPoker.Platform.Services;
using VideoPoker.Run;

namespace VideoPoker.Desktop.Hosting;

/// <summary>
/// The window's place, size and full-screen state across runs: restored at the start (see
/// <see cref="WindowPlacement"/>), followed while the game runs, kept in the settings store at the end.
/// </summary>
/// <remarks>
/// Full screen is a borderless window over the whole display (no change of video mode, so
/// switching is quick and the other displays are left alone). It follows
/// <see cref="DisplayPreferences.Fullscreen"/>, which F11 and Alt+Enter switch (see
/// <c>InputTranslator</c>) and a settings screen may set; leaving it puts the window back where
/// it was. The stored place is always the windowed one.
/// </remarks>
internal sealed class WindowKeeper : IDisposable
{
    private readonly ISettingsStore _settings;
    private readonly IDiagnosticLog _log;
    private readonly DisplayPreferences _display;
    private PixelRect? _windowed;

    private WindowKeeper(GameRun run)
    {
        _settings = run.Settings;
        _log = run.Log;
        _display = DisplayPreferences.Of(run);
    }

    /// <summary>Places the open window as stored in <paramref name="run"/> and listens to its full-screen preference; show the window after this.</summary>
    public static WindowKeeper Restore(GameRun run)
    {
        var keeper = new WindowKeeper(run);
        var settings = keeper._settings;
        var log = keeper._log;
        var placed = WindowPlacement.Place(WindowPlacement.Read(settings, log), Displays(), log);
        if (placed is { } p)
        {
            Raylib.SetWindowSize(p.Width, p.Height);
            Raylib.SetWindowPosition(p.X, p.Y);
            log.Log($"Window: {p}");
        }
        keeper._display.Changed += keeper.OnPreferenceChanged;
        return keeper;
    }

    /// <summary>Goes full screen when the preference says so (once the window shows).</summary>
    public void ApplyFullscreen()
    {
        var wanted = _display.Fullscreen;
        if (wanted == IsFullscreen)
        {
            return;
        }
        if (wanted)
        {
            _windowed = Current();
        }
        Raylib.ToggleBorderlessWindowed();
        _log.Log(wanted ? "Window: full screen" : "Window: windowed");
    }

    /// <summary>Keeps the windowed place in the settings store (before the engine saves it on quitting).</summary>
    public void Remember()
    {
        if (!IsFullscreen)
        {
            _windowed = Current();
        }
        if (_windowed is { } w && WindowPlacement.IsSaneSize(w.Width, w.Height))
        {
            WindowPlacement.Store(_settings, w);
        }
    }

    public void Dispose() => _display.Changed -= OnPreferenceChanged;

    private static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    private static PixelRect Current()
    {
        var at = Raylib.GetWindowPosition();
        return new PixelRect((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    private static List<PixelRect> Displays()
    {
        var displays = new List<PixelRect>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            displays.Add(new PixelRect((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return displays;
    }

    private void OnPreferenceChanged(DisplayPreference preference)
    {
        if (preference == DisplayPreference.Fullscreen)
        {
            ApplyFullscreen();
        }
    }
}
