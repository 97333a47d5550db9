using System.Globalization;
using VideoPoker.Platform.Services;

namespace VideoPoker.Desktop.Hosting;

/// <summary>A rectangle in screen pixels: a window's place and size, or a display's.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public long Right => (long)X + Width;

    public long Bottom => (long)Y + Height;

    /// <summary>The width and height of the part shared with <paramref name="other"/> (zero when apart).</summary>
    public (long Width, long Height) Overlap(PixelRect other) =>
        (Math.Max(0, Math.Min(Right, other.Right) - Math.Max(X, other.X)),
         Math.Max(0, Math.Min(Bottom, other.Bottom) - Math.Max(Y, other.Y)));

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Width}x{Height} at {X},{Y}");
}

/// <summary>
/// Where the window opens: the windowed place and size kept in the settings store (keys
/// "windowX", "windowY", "windowWidth", "windowHeight"), checked against the displays of this
/// start.
/// </summary>
/// <remarks>
/// <para>Nothing stored (a first run): the window opens where the system puts it, at the canvas
/// size. A stored place that is damaged (a key missing, a value that is no whole number), a
/// negative or absurd size (below the window's minimum, beyond <see cref="MaxSide"/>), or a place
/// off every display (a display unplugged since): a log line, and the window opens at the canvas
/// size centred on the first display. A window partly off its display, or larger than it, is moved and shrunk onto the
/// display it overlaps most.</para>
/// <para>Pure: the displays are given, so every case is tested without a window.</para>
/// </remarks>
internal static class WindowPlacement
{
    public const string XKey = "windowX";
    public const string YKey = "windowY";
    public const string WidthKey = "windowWidth";
    public const string HeightKey = "windowHeight";

    /// <summary>The smallest window (raylib is told the same minimum).</summary>
    public const int MinWidth = 320;
    public const int MinHeight = 180;

    /// <summary>A stored side beyond this is no display's: a damaged value.</summary>
    public const int MaxSide = 16384;

    /// <summary>A stored place this far from the origin is no display's either.</summary>
    public const int MaxOffset = 1 << 20;

    /// <summary>How much of the window, across and down, must lie on a display for it to count as on it.</summary>
    public const int MinOnDisplay = 64;

    private static readonly string[] s_keys = [XKey, YKey, WidthKey, HeightKey];

    /// <summary>The stored windowed place; null when none is stored or it is damaged (with a log line).</summary>
    public static PixelRect? Read(ISettingsStore settings, IDiagnosticLog log)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(log);
        var present = s_keys.Count(settings.HasKey);
        if (present == 0)
        {
            return null;
        }
        var values = new int[s_keys.Length];
        for (var i = 0; i < s_keys.Length; i++)
        {
            if (!TryReadWhole(settings, s_keys[i], out values[i]))
            {
                var problem = settings.HasKey(s_keys[i]) ? "holds no whole number" : "is missing";
                log.LogError($"Window: \"{s_keys[i]}\" {problem}; the window opens at its default place");
                return null;
            }
        }
        var stored = new PixelRect(values[0], values[1], values[2], values[3]);
        if (!IsSaneSize(stored.Width, stored.Height) || Math.Abs((long)stored.X) > MaxOffset || Math.Abs((long)stored.Y) > MaxOffset)
        {
            log.LogError($"Window: the stored place {stored} is no window's; the window opens at its default place");
            return null;
        }
        return stored;
    }

    /// <summary>Keeps <paramref name="windowed"/> for the next start (the engine saves the store when the game quits).</summary>
    public static void Store(ISettingsStore settings, PixelRect windowed)
    {
        ArgumentNullException.ThrowIfNull(settings);
        settings.SetInt(XKey, windowed.X);
        settings.SetInt(YKey, windowed.Y);
        settings.SetInt(WidthKey, windowed.Width);
        settings.SetInt(HeightKey, windowed.Height);
    }

    /// <summary>True when a window of this size may be kept: at least the minimum, at most <see cref="MaxSide"/>.</summary>
    public static bool IsSaneSize(int width, int height) =>
        width >= MinWidth && height >= MinHeight && width <= MaxSide && height <= MaxSide;

    /// <summary>
    /// Where the window opens, given what was stored and the displays now (the first is the
    /// primary one); null to leave the window where the system puts it.
    /// </summary>
    public static PixelRect? Place(PixelRect? stored, IReadOnlyList<PixelRect> displays, IDiagnosticLog log)
    {
        ArgumentNullException.ThrowIfNull(displays);
        ArgumentNullException.ThrowIfNull(log);
        if (stored is not { } window)
        {
            return null;
        }
        var usable = displays.Where(d => d.Width > 0 && d.Height > 0).ToList();
        if (usable.Count == 0)
        {
            log.Log($"Window: no display is reported; the stored place {window} is not used");
            return null;
        }
        var best = -1;
        long bestArea = 0;
        for (var i = 0; i < usable.Count; i++)
        {
            var (w, h) = window.Overlap(usable[i]);
            if (w >= Math.Min(MinOnDisplay, window.Width) && h >= Math.Min(MinOnDisplay, window.Height) && w * h > bestArea)
            {
                best = i;
                bestArea = w * h;
            }
        }
        if (best < 0)
        {
            log.LogError($"Window: the stored place {window} is off every display; the window opens at its default place");
            return Default(usable[0]);
        }
        return Onto(window, usable[best]);
    }

    /// <summary>The canvas size (shrunk to fit when the display is smaller) centred on <paramref name="display"/>.</summary>
    public static PixelRect Default(PixelRect display) =>
        Centred(Letterbox.LogicalWidth, Letterbox.LogicalHeight, display);

    private static PixelRect Onto(PixelRect window, PixelRect display)
    {
        var width = Math.Min(window.Width, display.Width);
        var height = Math.Min(window.Height, display.Height);
        var x = (int)Math.Clamp(window.X, display.X, display.Right - width);
        var y = (int)Math.Clamp(window.Y, display.Y, display.Bottom - height);
        return new PixelRect(x, y, width, height);
    }

    private static PixelRect Centred(int width, int height, PixelRect display)
    {
        var w = Math.Min(width, display.Width);
        var h = Math.Min(height, display.Height);
        return new PixelRect(display.X + (display.Width - w) / 2, display.Y + (display.Height - h) / 2, w, h);
    }

    // Stored as integers; a hand-edited file may hold the number as text or as a whole float.
    private static bool TryReadWhole(ISettingsStore settings, string key, out int value)
    {
        value = settings.GetInt(key, int.MinValue);
        if (value != int.MinValue)
        {
            return true;
        }
        if (int.TryParse(settings.GetString(key, "").Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out value))
        {
            return true;
        }
        var f = settings.GetFloat(key, float.NaN);
        if (float.IsFinite(f) && f == MathF.Floor(f) && Math.Abs(f) <= MaxOffset)
        {
            value = (int)f;
            return true;
        }
        value = 0;
        return false;
    }
}
