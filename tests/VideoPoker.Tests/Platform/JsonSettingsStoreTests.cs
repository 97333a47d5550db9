/*
 * Checks the settings store that keeps ints, floats and strings in one JSON file, and the choice
 * of the folder it lives in. Each test gets its own temporary folder and a recording log; Open
 * reads whatever file is there, and OpenWith writes the content first. To prove that a value
 * reached the disk, tests save and then open a second store on the same folder instead of asking
 * the first. Loading never stops at a bad file: it keeps the readable values, logs one error line
 * and copies the file aside.
 */
using VideoPoker.Platform;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Testing;

namespace VideoPoker.Tests.Platform;

public sealed class JsonSettingsStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Shared by the stores a test opens through Open, and opening can itself write a line, so
    /// tests that count lines clear it first or open just once.
    /// </summary>
    private readonly RecordingLog _log = new();

    public void Dispose() => _folder.Dispose();

    private string SettingsPath => _folder.File(JsonSettingsStore.FileName);

    private JsonSettingsStore Open() => JsonSettingsStore.OpenIn(_folder.Path, _log);

    private JsonSettingsStore OpenWith(string content)
    {
        File.WriteAllText(SettingsPath, content);
        return Open();
    }

    [Fact]
    public void AMissingFileStartsEmptyWithOnePlainLineAndSavingCreatesFolderAndFile()
    {
        // Neither folder exists yet. Opening must not create them, as the check on FilePath shows;
        // Save does.
        var nested = Path.Combine(_folder.Path, "a", "b");
        var store = JsonSettingsStore.OpenIn(nested, _log);
        Assert.Equal(0, store.Count);
        Assert.False(store.HasKey("gameCoins"));
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Info, line.Level);
        Assert.Contains("not found", line.Text);
        Assert.False(File.Exists(store.FilePath));
        store.SetString("gameCoins", "75.00");
        store.Save();
        Assert.Equal("75.00", JsonSettingsStore.OpenIn(nested, _log).GetString("gameCoins"));
    }

    [Fact]
    public void EveryTypeRoundTripsThroughTheFile()
    {
        var store = Open();
        store.SetInt("defaultCoins", 3);
        store.SetInt("min", int.MinValue);
        store.SetFloat("xPos", 0.25f);
        store.SetString("spinTime", "12/23/2026 03:49:04");
        store.SetString("odd", "quote \" backslash \\ newline \n suits ♠♥♦♣ <&>");
        // An empty string is a stored value, so HasKey must tell it apart from a key that was
        // never set.
        store.SetString("empty", "");
        store.Save();
        var again = Open();
        Assert.Equal(3, again.GetInt("defaultCoins"));
        Assert.Equal(int.MinValue, again.GetInt("min"));
        Assert.Equal(0.25f, again.GetFloat("xPos"));
        Assert.Equal("12/23/2026 03:49:04", again.GetString("spinTime"));
        Assert.Equal("quote \" backslash \\ newline \n suits ♠♥♦♣ <&>", again.GetString("odd"));
        Assert.True(again.HasKey("empty"));
        Assert.Empty(again.LoadProblems);
        Assert.Contains("\"ints\"", File.ReadAllText(SettingsPath));
    }

    /// <summary>
    /// Values where a text form easily loses something: fractions with no exact binary form,
    /// 16777217f, which rounds to 16777216 as a float, both ends of the range, the two zeros, and
    /// NaN and the infinities, which JSON numbers cannot express.
    /// </summary>
    public static TheoryData<float> Floats =>
    [
        0.1f, 1f / 3f, 12.34f, 16777217f, 131072.01f, float.MaxValue, float.MinValue, float.Epsilon, -0f, 0f,
        float.NaN, float.PositiveInfinity, float.NegativeInfinity,
    ];

    [Theory]
    [MemberData(nameof(Floats))]
    public void FloatsRoundTripBitForBit(float value)
    {
        var store = Open();
        store.SetFloat("f", value);
        store.Save();
        // The default of 42 makes a lost entry visible; with a default of 0 a missing 0f would
        // pass unnoticed.
        var read = Open().GetFloat("f", 42f);
        // Compares the bits because -0f == 0f is true and NaN == NaN is false, so an ordinary
        // comparison would miss one case and fail the other.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
    }

    [Fact]
    public void AValueReadAsAnotherTypeReadsAsAbsentWithoutALogLine()
    {
        var store = Open();
        // Drops the line about the missing file that Open has just written.
        _log.Clear();
        store.SetInt("n", 5);
        Assert.True(store.HasKey("n"));
        Assert.Equal(7f, store.GetFloat("n", 7f));
        Assert.Equal("none", store.GetString("n", "none"));
        Assert.Equal(5, store.GetInt("n"));
        Assert.Empty(_log.Lines);
    }

    [Theory]
    [InlineData("")]
    [InlineData("  \n\t ")]
    public void AnEmptyFileStartsEmptyWithOnePlainLine(string content)
    {
        var store = OpenWith(content);
        Assert.Equal(0, store.Count);
        Assert.Contains("is empty", Assert.Single(_log.Lines).Text);
        // An empty file holds nothing worth rescuing, so it is not treated as damaged and no copy
        // is made.
        Assert.False(File.Exists(_folder.File(JsonSettingsStore.DamagedFileName)));
    }

    /// <summary>
    /// Each row holds the file's text, the keys that must survive and a part of the error line. In
    /// a cut file the last number is dropped even if it looks whole: after 0.7 or 1 more digits
    /// might have followed. In the hand-edited row d is lost because 10000000000 does not fit an
    /// int, and h because 1e39 is beyond a float. A key is unique across the three types, so "a"
    /// given as both an int and a string counts as one value.
    /// </summary>
    public static TheoryData<string, string[], string> BadFiles => new()
    {
        { "not json at all", [], "is damaged at byte" },
        { "[1, 2, 3]", [], "is not a JSON object" },
        { "\"just text\"", [], "is not a JSON object" },
        // Truncated: the values before the cut are kept.
        { "{ \"version\": 1, \"ints\": { \"defaultCoins\": 2, \"1stTime\": 1 }, \"floats\": { \"xPos\": 0.5, \"other\": 0.7", ["defaultCoins", "1stTime", "xPos"], "is damaged" },
        { "{ \"ints\": { \"defaultCoins\": 2, \"GoldSpins\": 1", ["defaultCoins"], "is damaged" },
        { "{ \"strings\": { \"gameCoins\": \"12.3", [], "is damaged" },
        // Hand-edited: wrong types and unknown entries are dropped, the rest is kept.
        {
            "{ \"ints\": { \"a\": 1, \"b\": \"x\", \"c\": 2.5, \"d\": 10000000000 }, \"floats\": { \"f\": \"abc\", \"g\": 1.5, \"h\": 1e39, \"i\": [1] }, \"strings\": { \"s\": 5, \"t\": \"ok\", \"u\": null }, \"extra\": { \"x\": 1 } }",
            ["a", "g", "t"], "\"b\" in \"ints\" is a string"
        },
        { "{ \"ints\": 5, \"strings\": { \"t\": \"ok\" } }", ["t"], "\"ints\" is the number 5, not an object" },
        { "{ \"version\": 7, \"ints\": { \"a\": 1 } }", ["a"], "has version the number 7" },
        { "{ \"ints\": { \"a\": 1 }, \"strings\": { \"a\": \"x\" } }", ["a"], "\"a\" appears more than once" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void ABadFileKeepsWhatCanBeReadWithOneErrorLineAndACopyOfTheFile(string content, string[] kept, string problem)
    {
        var store = OpenWith(content);
        Assert.All(kept, key => Assert.True(store.HasKey(key), key));
        // The exact count catches entries that should have been dropped, which checking the kept
        // keys alone would not.
        Assert.Equal(kept.Length, store.Count);
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(problem, line.Text);
        Assert.Contains($"Kept {kept.Length} values", line.Text);
        // The copy must hold the original text unchanged, since the next save overwrites the
        // settings file.
        Assert.Equal(content, File.ReadAllText(_folder.File(JsonSettingsStore.DamagedFileName)));
        // Saving replaces the bad file with a sound one that reads without a problem.
        store.SetInt("after", 1);
        store.Save();
        _log.Clear();
        var again = Open();
        Assert.Empty(again.LoadProblems);
        // The kept values plus the new key "after".
        Assert.Equal(kept.Length + 1, again.Count);
    }

    [Fact]
    public void TheWrongTypeInAHandEditedFileReadsAbsentAndTheRightOnesKeepTheirValues()
    {
        var store = OpenWith("{ \"ints\": { \"defaultCoins\": \"two\", \"GoldSpins\": 3 }, \"floats\": { \"xPos\": 0.75 } }");
        Assert.False(store.HasKey("defaultCoins"));
        // The entry of the wrong type was dropped on loading, so the getter falls back to its
        // default, 0.
        Assert.Equal(0, store.GetInt("defaultCoins"));
        Assert.Equal(3, store.GetInt("GoldSpins"));
        Assert.Equal(0.75f, store.GetFloat("xPos"));
    }

    [Fact]
    public void CommentsTrailingCommasAndAByteOrderMarkAreFine()
    {
        // UTF8Encoding(true) makes WriteAllText put the byte order mark in front of the text.
        File.WriteAllText(SettingsPath, "// by hand\n{ \"ints\": { \"a\": 1, }, }", new System.Text.UTF8Encoding(true));
        var store = Open();
        Assert.Equal(1, store.GetInt("a"));
        Assert.Empty(store.LoadProblems);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void SavingLeavesNoTemporaryFileAndReplacesAStaleOne()
    {
        // The store writes to this .tmp path on its way to the real file, so a leftover there must
        // be overwritten and must not block the save.
        File.WriteAllText(SettingsPath + ".tmp", "half-written by a crash");
        var store = Open();
        store.SetInt("a", 1);
        Assert.True(store.HasUnsavedChanges);
        Assert.True(store.TrySave());
        Assert.False(store.HasUnsavedChanges);
        Assert.False(File.Exists(SettingsPath + ".tmp"));
        Assert.Equal(1, Open().GetInt("a"));
    }

    [Fact]
    public void AFailedSaveIsLoggedKeepsTheOldFileAndTheValuesForTheNextTry()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.Save();
        store.SetInt("a", 2);
        // A folder in the place of the temporary file makes the write fail before the real file is
        // touched.
        Directory.CreateDirectory(SettingsPath + ".tmp");
        _log.Clear();
        Assert.False(store.TrySave());
        Assert.Contains("Settings not saved to", Assert.Single(_log.Errors));
        // Reads the disk through a log of its own, so the shared log keeps only the failed save's
        // line. The file still says 1 while the store in memory says 2.
        Assert.Equal(1, JsonSettingsStore.OpenIn(_folder.Path, new RecordingLog()).GetInt("a"));
        Assert.Equal(2, store.GetInt("a"));
        Directory.Delete(SettingsPath + ".tmp");
        // The failed save did not lose the change, so once the obstacle is gone the same store can
        // write it.
        store.Save();
        Assert.Equal(2, Open().GetInt("a"));
    }

    [Fact]
    public void ADeletedKeyStaysDeletedAfterSaving()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetString("b", "x");
        store.Save();
        store.DeleteKey("a");
        store.Save();
        var again = Open();
        Assert.False(again.HasKey("a"));
        Assert.True(again.HasKey("b"));
    }

    [Fact]
    public void TheEngineSavesTheStoreWhenTheApplicationQuits()
    {
        // Hands the engine a real file store instead of the recording double. Neither the test nor
        // QuitWriter calls Save, so the value can reach the disk only if the engine saves after
        // the quit hooks have run.
        using var game = new HeadlessGame(services: new() { Settings = Open() });
        new ScreenObject(game.Engine, "Wallet").AddComponent<QuitWriter>();
        game.Step();
        game.Quit();
        Assert.Equal("80.00", Open().GetString("gameCoins"));
    }

    /// <summary>
    /// The last row shows that an empty option counts as not given, so the variable is used.
    /// </summary>
    [Theory]
    [InlineData("/opt/option", "/opt/env", "/opt/option")]
    [InlineData(null, "/opt/env", "/opt/env")]
    [InlineData("", "/opt/env", "/opt/env")]
    public void TheDataFolderIsTheOptionElseTheEnvironmentVariable(string? option, string? env, string expected)
    {
        // Answers for HomeVariable alone, so asking for a variable by another name would find
        // nothing and the second and third rows would fail.
        var resolved = DataFolder.Resolve(option, name => name == DataFolder.HomeVariable ? env : null);
        Assert.Equal(expected, resolved);
    }

    [Fact]
    public void TheDefaultDataFolderIsUnderTheApplicationDataFolderAndRelativePathsAreMadeFull()
    {
        var resolved = DataFolder.Resolve(null, _ => null);
        Assert.Equal(DataFolder.FolderName, Path.GetFileName(resolved));
        Assert.True(Path.IsPathRooted(resolved));
        // A relative path is resolved against the current directory, the same as Path.GetFullPath
        // does.
        Assert.Equal(Path.GetFullPath("rel"), DataFolder.Resolve("rel", _ => null));
    }

    private sealed class QuitWriter : Component
    {
        protected override void OnApplicationQuit() => GameRun.Settings.SetString("gameCoins", "80.00");
    }
}
