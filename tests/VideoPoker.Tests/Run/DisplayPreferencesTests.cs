using VideoPoker.Platform.Services;
using VideoPoker.Platform.Statics;
using VideoPoker.Platform.Testing;
using VideoPoker.Run;
using VideoPoker.Tests.Platform;

namespace VideoPoker.Tests.Run;

public sealed class DisplayPreferencesTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AFirstRunHasBothOffWithoutALogLine()
    {
        Assert.False(DisplayPreferences.FourColourDeck);
        Assert.False(DisplayPreferences.Fullscreen);
        Assert.Empty(_game.Log.Lines);
    }

    [Fact]
    public void EachChoiceSurvivesARestartThroughTheSettingsFile()
    {
        using var folder = new TempFolder();
        VideoPoker.Platform.Engine.Current!.GameRun.Settings = JsonSettingsStore.OpenIn(folder.Path, _game.Log);
        DisplayPreferences.FourColourDeck = true;

        // A new run: a fresh store on the same file, and the run-wide statics forgotten.
        StaticSlots.ResetAll();
        VideoPoker.Platform.Engine.Current!.GameRun.Settings = JsonSettingsStore.OpenIn(folder.Path, _game.Log);
        Assert.True(DisplayPreferences.FourColourDeck);
        Assert.False(DisplayPreferences.Fullscreen);
        DisplayPreferences.FourColourDeck = false;
        DisplayPreferences.Fullscreen = true;

        StaticSlots.ResetAll();
        VideoPoker.Platform.Engine.Current!.GameRun.Settings = JsonSettingsStore.OpenIn(folder.Path, _game.Log);
        Assert.False(DisplayPreferences.FourColourDeck);
        Assert.True(DisplayPreferences.Fullscreen);
        Assert.Empty(_game.Log.Errors);
    }

    [Fact]
    public void AChangeIsStoredAndAnnouncedOnceAndTheSameValueIsNoChange()
    {
        var heard = new List<(DisplayPreference, bool)>();
        DisplayPreferences.Changed += p => heard.Add((p, p == DisplayPreference.Fullscreen ? DisplayPreferences.Fullscreen : DisplayPreferences.FourColourDeck));

        DisplayPreferences.FourColourDeck = true;
        DisplayPreferences.FourColourDeck = true;
        DisplayPreferences.Fullscreen = true;
        DisplayPreferences.Fullscreen = false;

        Assert.Equal([(DisplayPreference.FourColourDeck, true), (DisplayPreference.Fullscreen, true), (DisplayPreference.Fullscreen, false)], heard);
        Assert.Equal(1, _game.Settings.GetInt(DisplayPreferences.FourColourDeckKey));
        Assert.Equal(0, _game.Settings.GetInt(DisplayPreferences.FullscreenKey));
    }

    [Fact]
    public void TheResetForgetsTheListenersAndTheValuesRead()
    {
        var heard = 0;
        DisplayPreferences.Changed += _ => heard++;
        DisplayPreferences.FourColourDeck = true;

        StaticSlots.ResetAll();
        VideoPoker.Platform.Engine.Current!.GameRun.Settings = new MemorySettingsStore();
        Assert.False(DisplayPreferences.FourColourDeck);
        DisplayPreferences.FourColourDeck = true;

        Assert.Equal(1, heard);
    }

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
        Assert.Equal(damaged, log.Errors.Any(e => e.Contains("\"fourColourDeck\"", StringComparison.Ordinal)));
    }

    [Fact]
    public void ADamagedValueReadsAsOffOnceAndTheNextChangeReplacesIt()
    {
        _game.Settings.SetString(DisplayPreferences.FullscreenKey, "maybe");

        Assert.False(DisplayPreferences.Fullscreen);
        Assert.False(DisplayPreferences.Fullscreen);
        Assert.Single(_game.Log.Errors);
        DisplayPreferences.Fullscreen = true;
        Assert.Equal(1, _game.Settings.GetInt(DisplayPreferences.FullscreenKey));
    }
}
