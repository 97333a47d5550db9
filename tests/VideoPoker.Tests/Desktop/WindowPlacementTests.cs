/*
 * Checks how WindowPlacement carries the window's rectangle from one run to the next. Store writes
 * it to the settings, Read rebuilds it or gives null, and Place fits it onto the displays or falls
 * back to a default size; a null result leaves the placing to the system. The settings and the log
 * are held in memory, and xUnit builds a new instance for each test case, so each case starts with
 * no keys and no log lines.
 */
using VideoPoker.Desktop.Hosting;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Testing;

namespace VideoPoker.Tests.Desktop;

/// <summary>The window's stored place read back, and checked against the displays of the next start.</summary>
public sealed class WindowPlacementTests
{
    private static readonly PixelRect s_laptop = new(0, 0, 1920, 1080);

    // A second display to the right of the first, taller and lower.
    private static readonly PixelRect s_right = new(1920, -200, 2560, 1440);

    private readonly MemorySettingsStore _settings = new();
    private readonly RecordingLog _log = new();

    [Fact]
    public void APlaceStoredIsReadBackAsItWas()
    {
        // The negative X shows that a place left of the origin is kept and not taken for damage.
        var place = new PixelRect(-300, 40, 1600, 900);

        WindowPlacement.Store(_settings, place);

        Assert.Equal(place, WindowPlacement.Read(_settings, _log));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void NothingStoredLeavesTheWindowToTheSystemWithoutALogLine()
    {
        // No key at all stays silent, unlike the "absent" row of DamagedValues, where one key is
        // gone while the others remain.
        Assert.Null(WindowPlacement.Read(_settings, _log));
        Assert.Null(WindowPlacement.Place(null, [s_laptop], _log));
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// Each row spoils one key. A whole number can still be refused: a width of 100 is too small
    /// and a height of 999999 too large, so the rows probe both ends of the range.
    /// </summary>
    public static TheoryData<string, string, string> DamagedValues => new()
    {
        // The key, what it holds ("int:", "float:", "text:" or "absent"), and the log line's words.
        { WindowPlacement.WidthKey, "absent", "\"windowWidth\" is missing" },
        { WindowPlacement.XKey, "text:left", "\"windowX\" holds no whole number" },
        { WindowPlacement.YKey, "float:10.5", "\"windowY\" holds no whole number" },
        { WindowPlacement.WidthKey, "int:-640", "is no window's" },
        { WindowPlacement.HeightKey, "int:0", "is no window's" },
        { WindowPlacement.WidthKey, "int:100", "is no window's" },
        { WindowPlacement.HeightKey, "int:999999", "is no window's" },
        { WindowPlacement.XKey, "int:2000000000", "is no window's" },
    };

    [Theory]
    [MemberData(nameof(DamagedValues))]
    public void ADamagedValueGivesALogLineAndTheDefault(string key, string held, string words)
    {
        // A good place is stored first, so the one key spoiled next is the only possible cause of
        // the null.
        WindowPlacement.Store(_settings, new PixelRect(100, 100, 1280, 720));
        Hold(key, held);

        Assert.Null(WindowPlacement.Read(_settings, _log));
        Assert.Contains(_log.Errors, e => e.Contains(words, StringComparison.Ordinal));
    }

    [Fact]
    public void AHandEditedWholeNumberAsTextOrFloatStillReads()
    {
        WindowPlacement.Store(_settings, new PixelRect(100, 100, 1280, 720));
        // Text and floats pass when their value is whole: "250" and 1400 read, while "left" and
        // 10.5 in DamagedValues do not.
        Hold(WindowPlacement.XKey, "text:250");
        Hold(WindowPlacement.WidthKey, "float:1400");

        Assert.Equal(new PixelRect(250, 100, 1400, 720), WindowPlacement.Read(_settings, _log));
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// Worked from the numbers: X 1500 with width 1280 ends at 2780, past 1920, so X becomes 1920 -
    /// 1280 = 640. Across two displays, 220 columns lie on the first and 1060 on the second, so the
    /// second wins. The default is 1280 by 720, centred on the first display listed: (1920 - 1280)
    /// / 2 = 320 and (1080 - 720) / 2 = 180, or 1920 + 640 = 2560 and -200 + 360 = 160 when s_right
    /// comes first.
    /// </summary>
    public static TheoryData<string, PixelRect, PixelRect[], PixelRect, bool> Placements => new()
    {
        // What, the stored place, the displays now, where the window opens, whether a log line says why.
        { "inside a display: as stored", new(100, 80, 1280, 720), [s_laptop], new(100, 80, 1280, 720), false },
        { "on the second display: as stored", new(2200, 0, 1600, 900), [s_laptop, s_right], new(2200, 0, 1600, 900), false },
        { "hanging off the right edge: moved in", new(1500, 200, 1280, 720), [s_laptop], new(640, 200, 1280, 720), false },
        { "above the top: moved down", new(200, -300, 1280, 720), [s_laptop], new(200, 0, 1280, 720), false },
        { "larger than the display: shrunk onto it", new(-50, -50, 2500, 1400), [s_laptop], new(0, 0, 1920, 1080), false },
        { "across two displays: onto the one it covers most", new(1700, 100, 1280, 720), [s_laptop, s_right], new(1920, 100, 1280, 720), false },
        { "a sliver on a display: off it", new(1900, 100, 1280, 720), [s_laptop], new(320, 180, 1280, 720), true },
        { "on a display unplugged since: the default on the first", new(2200, 0, 1600, 900), [s_laptop], new(320, 180, 1280, 720), true },
        { "far away: the default on the first", new(-90000, 90000, 1280, 720), [s_right, s_laptop], new(2560, 160, 1280, 720), true },
        { "the default on a small display: shrunk", new(5000, 5000, 1280, 720), [new(0, 0, 1024, 600)], new(0, 0, 1024, 600), true },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void TheStoredPlaceIsClampedOntoADisplay(string what, PixelRect stored, PixelRect[] displays, PixelRect opens, bool logged)
    {
        // The row's description is the failure message, so a failing case names itself.
        Assert.True(opens == WindowPlacement.Place(stored, displays, _log), what);
        Assert.Equal(logged, _log.Errors.Any(e => e.Contains("off every display", StringComparison.Ordinal)));
    }

    [Fact]
    public void WithNoDisplayReportedTheSystemPlacesTheWindow()
    {
        Assert.Null(WindowPlacement.Place(new PixelRect(0, 0, 1280, 720), [], _log));
        // A display of zero size counts as no display, so nothing is clamped onto it.
        Assert.Null(WindowPlacement.Place(new PixelRect(0, 0, 1280, 720), [new(0, 0, 0, 0)], _log));
    }

    /// <summary>
    /// Puts a value of the kind named by the prefix under the key. The key is deleted first, so
    /// "absent", which matches no prefix, simply leaves it missing.
    /// </summary>
    private void Hold(string key, string held)
    {
        _settings.DeleteKey(key);
        var value = held[(held.IndexOf(':') + 1)..];
        if (held.StartsWith("int:", StringComparison.Ordinal))
        {
            _settings.SetInt(key, int.Parse(value, System.Globalization.CultureInfo.InvariantCulture));
        }
        else if (held.StartsWith("float:", StringComparison.Ordinal))
        {
            _settings.SetFloat(key, float.Parse(value, System.Globalization.CultureInfo.InvariantCulture));
        }
        else if (held.StartsWith("text:", StringComparison.Ordinal))
        {
            _settings.SetString(key, value);
        }
    }
}
