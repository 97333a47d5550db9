/*
 * Checks the two display switches, four-colour deck and fullscreen, from the stored value to the
 * change event. Preferences are obtained per run, and the same run gets the same object each time,
 * so values and listeners are shared within a run but not between runs. Setting a switch stores it
 * as 1 or 0 and raises the event only if the value differs. Stored text, integers and floats are
 * read leniently, while anything that is not clearly on or off counts as off and is logged.
 */
using VideoPoker.Platform;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Testing;
using VideoPoker.Run;
using VideoPoker.Tests.Platform;

namespace VideoPoker.Tests.Run;

public sealed class DisplayPreferencesTests
{
    private readonly RecordingLog _log = new();
    private readonly MemorySettingsStore _settings = new();

    /// <summary>
    /// Each call makes a new run over the same store and log, so a test that needs one set of
    /// preferences must keep the run or the preferences.
    /// </summary>
    private GameRun Run() => new() { Settings = _settings, Log = _log };

    [Fact]
    public void AFirstRunHasBothOffWithoutALogLine()
    {
        var display = DisplayPreferences.Of(Run());
        Assert.False(display.FourColourDeck);
        Assert.False(display.Fullscreen);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void EachChoiceSurvivesARestartThroughTheSettingsFile()
    {
        using var folder = new TempFolder();
        // Opens the file anew for each run, so a value can reach the next run only through the
        // disk.
        GameRun NextRun() => new() { Settings = JsonSettingsStore.OpenIn(folder.Path, _log), Log = _log };
        DisplayPreferences.Of(NextRun()).FourColourDeck = true;

        // A new run: a fresh store on the same file.
        var second = DisplayPreferences.Of(NextRun());
        Assert.True(second.FourColourDeck);
        Assert.False(second.Fullscreen);
        // Turns one switch off and the other on, so the third run shows that an off is stored as
        // well and that the two keys do not mix.
        second.FourColourDeck = false;
        second.Fullscreen = true;

        var third = DisplayPreferences.Of(NextRun());
        Assert.False(third.FourColourDeck);
        Assert.True(third.Fullscreen);
        Assert.Empty(_log.Errors);
    }

    /// <summary>
    /// Four assignments give three events, because setting the deck to true a second time changes
    /// nothing.
    /// </summary>
    [Fact]
    public void AChangeIsStoredAndAnnouncedOnceAndTheSameValueIsNoChange()
    {
        var display = DisplayPreferences.Of(Run());
        var heard = new List<(DisplayPreference, bool)>();
        // Reads the property inside the handler, which checks that the new value is already in
        // place when the change is announced.
        display.Changed += p => heard.Add((p, p == DisplayPreference.Fullscreen ? display.Fullscreen : display.FourColourDeck));

        display.FourColourDeck = true;
        display.FourColourDeck = true;
        display.Fullscreen = true;
        display.Fullscreen = false;

        Assert.Equal([(DisplayPreference.FourColourDeck, true), (DisplayPreference.Fullscreen, true), (DisplayPreference.Fullscreen, false)], heard);
        Assert.Equal(1, _settings.GetInt(DisplayPreferences.FourColourDeckKey));
        Assert.Equal(0, _settings.GetInt(DisplayPreferences.FullscreenKey));
    }

    /// <summary>
    /// The listener is attached through one call and the change made through another; it is heard
    /// because both calls return the same object.
    /// </summary>
    [Fact]
    public void EachRunHasItsOwnPreferencesAndListeners()
    {
        var first = Run();
        var heard = 0;
        DisplayPreferences.Of(first).Changed += _ => heard++;
        DisplayPreferences.Of(first).FourColourDeck = true;

        // Another run on a store of its own reads its own values and tells its own listeners.
        var other = DisplayPreferences.Of(new GameRun { Settings = new MemorySettingsStore(), Log = _log });
        Assert.False(other.FourColourDeck);
        other.FourColourDeck = true;

        // Still 1 after the other run's change: its listeners are separate.
        Assert.Equal(1, heard);
        Assert.Same(DisplayPreferences.Of(first), DisplayPreferences.Of(first));
    }

    /// <summary>
    /// Only values equal to 0 or 1, or the words true and false in any case and with spaces around
    /// them, are a switch. Numbers such as 2, -1 and 0.5 are damage, not simply on because they are
    /// not zero.
    /// </summary>
    public static TheoryData<string, object, bool, bool> StoredValues => new()
    {
        // What the file holds, what it reads as, and whether that is damage (a log line).
        { "int", 1, true, false },
        { "int", 0, false, false },
        { "text", "true", true, false },
        { "text", " False ", false, false },
        { "text", "1", true, false },
        { "float", 1f, true, false },
        { "int", 2, false, true },
        { "int", -1, false, true },
        { "float", 0.5f, false, true },
        { "text", "yes", false, true },
        { "text", "", false, true },
    };

    [Theory]
    [MemberData(nameof(StoredValues))]
    public void AStoredSwitchReadsAsOnOffOrDamage(string type, object value, bool on, bool damaged)
    {
        var settings = new MemorySettingsStore();
        var log = new RecordingLog();
        var key = DisplayPreferences.FourColourDeckKey;
        // The value arrives boxed, so each row's type name must match its literal exactly: an int
        // under "float" would fail the cast.
        switch (type)
        {
            case "int":
                settings.SetInt(key, (int)value);
                break;
            case "float":
                settings.SetFloat(key, (float)value);
                break;
            default:
                settings.SetString(key, (string)value);
                break;
        }

        Assert.Equal(on, DisplayPreferences.ReadSwitch(settings, key, log));
        // Damage is recognised by an error that names the key; reading as off alone would not tell
        // it from a stored 0.
        Assert.Equal(damaged, log.Errors.Any(e => e.Contains("\"fourColourDeck\"", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The value is read twice but logged once, so a damaged switch does not fill the log. Setting
    /// it then overwrites the bad text with 1.
    /// </summary>
    [Fact]
    public void ADamagedValueReadsAsOffOnceAndTheNextChangeReplacesIt()
    {
        _settings.SetString(DisplayPreferences.FullscreenKey, "maybe");
        var display = DisplayPreferences.Of(Run());

        Assert.False(display.Fullscreen);
        Assert.False(display.Fullscreen);
        Assert.Single(_log.Errors);
        display.Fullscreen = true;
        Assert.Equal(1, _settings.GetInt(DisplayPreferences.FullscreenKey));
    }
}
