/*
 * Puts damaged, unreadable or oversized files at the settings path and checks what
 * JsonSettingsStore keeps, logs and saves. A test writes its file into a temp folder, opens it
 * through Open or OpenIn, then compares values, log, notice and the bytes on disk. Two outcomes
 * recur: a damaged file is copied aside and can be saved again with what was read, while one that
 * cannot be read or copied makes the store read-only. The log collects from each opening it is
 * handed to, so checks on its lines depend on when they run.
 */
using System.Text;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Testing;

namespace VideoPoker.Tests.Platform;

/// <summary>
/// Settings files that once stopped the game or lost the wallet: texts that are not valid
/// UTF-8, files that are not files, that never end, that are far too large or cannot be read.
/// Every one starts, is kept, is logged and told to the player, and is never written over.
/// </summary>
public sealed class SettingsFileDamageTests : IDisposable
{
    private const string Wallet = "{ \"version\": 1, \"ints\": { \"defaultCoins\": 2 }, \"strings\": { \"gameCoins\": \"1234.50\" } }\n";

    private readonly TempFolder _folder = new();
    private readonly RecordingLog _log = new();

    public void Dispose() => _folder.Dispose();

    private string SettingsPath => _folder.File(JsonSettingsStore.FileName);

    /// <summary>Opens the store in the background: a store that waited on a named pipe would hang the test run, not fail it.</summary>
    private JsonSettingsStore Open()
    {
        // A pool thread does not keep the process alive, so a stuck opening ends as a failed
        // assert after 30 seconds. If OpenIn throws, Wait rethrows it wrapped in an
        // AggregateException.
        var opening = Task.Run(() => JsonSettingsStore.OpenIn(_folder.Path, _log));
        Assert.True(opening.Wait(TimeSpan.FromSeconds(30)), "opening the settings file did not return");
        return opening.Result;
    }

    /// <summary>Each '¤' of <paramref name="content"/> is the byte 0xFF, which UTF-8 never uses.</summary>
    private static byte[] Bytes(string content) =>
        [.. content.Split('¤').Select(Encoding.UTF8.GetBytes).Aggregate((a, b) => [.. a, 0xFF, .. b])];

    public static TheoryData<string, string[], string> DamagedTexts => new()
    {
        { "{ \"ints\": { \"defaultCoins\": 2 }, \"strings\": { \"gameCoins\": \"1234.50\", \"name\": \"ab¤c\" } }", ["defaultCoins", "gameCoins"], "\"name\" in \"strings\" is not valid text" },
        { "{ \"strings\": { \"gameCoins\": \"1234.50\", \"¤\": \"x\", \"after\": \"y\" } }", ["gameCoins", "after"], "has a key in \"strings\" that is not valid text" },
        { "{ \"ints\": { \"defaultCoins\": 2 }, \"¤\": { \"a\": 1 }, \"strings\": { \"gameCoins\": \"1234.50\" } }", ["defaultCoins", "gameCoins"], "has an entry whose name is not valid text" },
        { "{ \"strings\": { \"gameCoins\": \"1234.50\", \"odd\": \"\\ud800\" } }", ["gameCoins"], "\"odd\" in \"strings\" is not valid text" },
        { "{ \"strings\": { \"gameCoins\": \"1234.50\", \"\\udc00\\ud800\": \"x\" } }", ["gameCoins"], "has a key in \"strings\" that is not valid text" },
        { "{ \"floats\": { \"xPos\": \"\\ud800\" }, \"strings\": { \"gameCoins\": \"1234.50\" } }", ["gameCoins"], "\"xPos\" in \"floats\" is not valid text" },
        // Outside a text the reader itself stops: what came before is kept.
        { "{ \"strings\": { \"gameCoins\": \"1234.50\" }, ¤ \"ints\": { \"a\": 1 } }", ["gameCoins"], "is damaged at byte" },
    };

    [Theory]
    [MemberData(nameof(DamagedTexts))]
    public void TextsThatAreNotValidUtf8AreDroppedAloneAndTheFileIsCopiedLoggedAndToldToThePlayer(string content, string[] kept, string problem)
    {
        // Written as raw bytes, since WriteAllText would encode '¤' as two valid bytes. For
        // example "ab¤c" reaches the disk as 61 62 FF 63.
        var bytes = Bytes(content);
        File.WriteAllBytes(SettingsPath, bytes);
        var store = Open();

        Assert.All(kept, key => Assert.True(store.HasKey(key), key));
        // With the check above this leaves no room for extra entries: the first row keeps 2, so
        // "name" must be gone and not stored as a repaired text.
        Assert.Equal(kept.Length, store.Count);
        Assert.Equal("1234.50", store.GetString("gameCoins"));
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(problem, line.Text);
        // Compared as bytes, because decoding would turn 0xFF into a replacement character and
        // hide a copy that was re-encoded.
        Assert.Equal(bytes, File.ReadAllBytes(store.DamagedCopyPath!));
        Assert.Contains(Path.GetFileName(store.DamagedCopyPath!), store.Notice);
        Assert.StartsWith("The settings file was damaged.", store.Notice);
        // What was read is saved as a sound file; the copy keeps the rest.
        Assert.False(store.IsReadOnly);
        Assert.True(store.TrySave());
        Assert.Empty(JsonSettingsStore.OpenIn(_folder.Path, new RecordingLog()).LoadProblems);
    }

    [Fact]
    public void EveryDamagedStartKeepsItsOwnCopyAndACopyOfAnEarlierVersionIsLeftAlone()
    {
        var old = _folder.File(JsonSettingsStore.DamagedFileName);
        File.WriteAllText(old, "kept by an earlier version");
        var copies = new List<string>();
        for (var run = 0; run < 3; run++)
        {
            // The text breaks off after a key, so the wallet before it can be read and the rest is
            // damage. The run number makes each copy recognisable: run 0 holds "0.00" and ends in
            // "run0".
            var content = $"{{ \"strings\": {{ \"gameCoins\": \"{run}.00\" }}, \"run{run}\": ";
            File.WriteAllText(SettingsPath, content);
            var store = Open();
            Assert.Equal($"{run}.00", store.GetString("gameCoins"));
            Assert.Equal(content, File.ReadAllText(store.DamagedCopyPath!));
            copies.Add(store.DamagedCopyPath!);
        }
        Assert.Equal(3, copies.Distinct().Count());
        // The plain copy name is taken, so each run needs a timestamped one. Runs within the same
        // second share the timestamp, and the optional -number keeps their names apart.
        Assert.All(copies, c => Assert.Matches(@"^settings\.damaged-\d{8}T\d{6}Z(-\d+)?\.json$", Path.GetFileName(c)));
        Assert.Equal("kept by an earlier version", File.ReadAllText(old));
        // Read again after the last run, so a later start that wrote over an earlier copy is
        // caught; the check inside the loop sees a copy just after it was made.
        for (var run = 0; run < 3; run++)
        {
            Assert.StartsWith($"{{ \"strings\": {{ \"gameCoins\": \"{run}.00\" }}", File.ReadAllText(copies[run]));
        }
    }

    [Fact]
    public void AFirstDamagedCopyTakesTheNameEarlierVersionsUsed()
    {
        File.WriteAllText(SettingsPath, "{ \"ints\": ");
        Assert.Equal(_folder.File(JsonSettingsStore.DamagedFileName), Open().DamagedCopyPath);
    }

    [SmallDiskFact]
    public void ADamagedFileThatCannotBeCopiedIsLeftUntouched()
    {
        var disk = _folder.File("small-disk");
        Assert.True(UnusualFiles.TryMountSmallDisk(disk, 64), "mounting a small disk failed");
        try
        {
            var path = Path.Combine(disk, JsonSettingsStore.FileName);
            // The text stops after "ints" and so calls for a copy, while the long note makes that
            // copy need kilobytes the filled disk does not have.
            var content = "{ \"strings\": { \"gameCoins\": \"1234.50\", \"note\": \"" + new string('n', 6000) + "\" }, \"ints\": ";
            File.WriteAllText(path, content);
            SettingsSaveAtomicityTests.FillUp(Path.Combine(disk, "filler"));

            var store = JsonSettingsStore.OpenIn(disk, _log);
            Assert.Equal("1234.50", store.GetString("gameCoins"));
            Assert.True(store.IsReadOnly);
            Assert.Null(store.DamagedCopyPath);
            Assert.Contains("no copy of it could be kept", Assert.Single(_log.Errors));
            Assert.Contains("no copy of it could be kept", store.Notice);
            Assert.False(store.TrySave());
            Assert.Equal(content, File.ReadAllText(path));
            // No half-written copy is left behind either.
            Assert.Equal(["filler", JsonSettingsStore.FileName], Directory.GetFiles(disk).Select(Path.GetFileName).Order());
        }
        finally
        {
            // The disk sits inside the temp folder, so it has to be released, also after a failed
            // check, before Dispose gets to that folder.
            UnusualFiles.Unmount(disk);
        }
    }

    /// <summary>How each unreadable file is made, and the words of its log line.</summary>
    public static TheoryData<string, string> UnreadableFiles => new()
    {
        { "named pipe", "is a named pipe, not a regular file" },
        { "link to /dev/zero", "is a device, not a regular file" },
        { "link to /dev/urandom", "is a device, not a regular file" },
        { "folder", "is a folder, not a file" },
        { "over the size limit", $"holds more than {JsonSettingsStore.MaxFileBytes} bytes" },
        { "read error", "cannot be read" },
        { "link to nothing", "which does not exist" },
    };

    /// <summary>
    /// Creates the file that one UnreadableFiles row names. The strings must match the cases
    /// exactly, or the default throws before the store is opened. SettingsPath must not exist yet,
    /// as creating a link over an existing file fails.
    /// </summary>
    private void Make(string kind)
    {
        switch (kind)
        {
            case "named pipe":
                UnusualFiles.MakeNamedPipe(SettingsPath);
                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(SettingsPath, "/dev/zero");
                break;
            case "link to /dev/urandom":
                File.CreateSymbolicLink(SettingsPath, "/dev/urandom");
                break;
            case "folder":
                Directory.CreateDirectory(SettingsPath);
                break;
            case "over the size limit":
                // A sound file with the wallet first, and then far too many keys.
                var keys = string.Join(", ", Enumerable.Range(0, JsonSettingsStore.MaxFileBytes / 12).Select(i => $"\"k{i:D7}\": 1"));
                // With a limit of 262144 this makes 21845 keys of 13 characters plus a separator
                // of 2, about 327,000 bytes, so the file is over the limit while still valid JSON.
                File.WriteAllText(SettingsPath, "{ \"strings\": { \"gameCoins\": \"1234.50\" }, \"ints\": { " + keys + " } }");
                break;
            case "read error":
                // A regular file whose first byte cannot be read, even by root.
                File.CreateSymbolicLink(SettingsPath, "/proc/self/mem");
                break;
            case "link to nothing":
                // The target is not created, so a store that saved through the link would leave a
                // new elsewhere.json, which Snapshot would list.
                File.CreateSymbolicLink(SettingsPath, _folder.File("elsewhere.json"));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
    }

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void AFileThatCannotBeReadStartsEmptyIsLoggedToldAndNeverWrittenOver(string kind, string problem)
    {
        Make(kind);
        var before = Snapshot();
        var store = Open();

        // Zero also for the oversized file, whose wallet stands at the very start: it is rejected
        // whole and not read up to the limit.
        Assert.Equal(0, store.Count);
        Assert.True(store.IsReadOnly);
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(problem, line.Text);
        Assert.Contains("nothing is saved this run", line.Text);
        Assert.StartsWith("The settings file cannot be read", store.Notice);

        // A first run's wallet must not replace the one in the file.
        _log.Clear();
        store.SetString("gameCoins", "75.00");
        Assert.False(store.TrySave());
        store.Save();
        Assert.All(_log.Errors, e => Assert.Contains("is not written over", e));
        // One line from TrySave and one from Save, which returns without throwing. The Clear above
        // removed the line logged at opening, which would make it three.
        Assert.Equal(2, _log.Errors.Count());
        Assert.Equal(before, Snapshot());
    }

    [PermissionsFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void AFileThePlayerMayNotReadIsNeverWrittenOver()
    {
        File.WriteAllText(SettingsPath, Wallet);
        // The rights go after the content is written, and come back further down because an
        // ordinary user could not read the file for the comparison.
        File.SetUnixFileMode(SettingsPath, UnixFileMode.None);
        // With a player's rights also when the tests run as root (as in CI).
        var (readOnly, notice, saved) = PlayerRights.Run(() =>
        {
            var store = JsonSettingsStore.OpenIn(_folder.Path, _log);
            store.SetString("gameCoins", "75.00");
            return (store.IsReadOnly, store.Notice, store.TrySave());
        });
        Assert.True(readOnly);
        Assert.Contains("access to it is denied", notice);
        Assert.False(saved);
        File.SetUnixFileMode(SettingsPath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal(Wallet, File.ReadAllText(SettingsPath));
    }

    /// <summary>
    /// The limit is written out here rather than taken from MaxFileBytes, so a change of that
    /// constant fails this test and has to be made on purpose.
    /// </summary>
    [Theory]
    [InlineData(262_144, true)]
    [InlineData(262_145, false)]
    public void AFileOfExactlyTheLimitIsReadAndOneByteMoreIsNot(int length, bool read)
    {
        var head = "{ \"strings\": { \"gameCoins\": \"1234.50\", \"note\": \"";
        var tail = "\" } }";
        // The text is all ASCII, so characters equal bytes: head has 48 and tail 5, which leaves
        // 262091 'x' for a file of 262144.
        File.WriteAllText(SettingsPath, head + new string('x', length - head.Length - tail.Length) + tail);
        Assert.Equal(length, new FileInfo(SettingsPath).Length);

        var store = Open();

        Assert.Equal(!read, store.IsReadOnly);
        Assert.Equal(read ? "1234.50" : "", store.GetString("gameCoins"));
        if (read)
        {
            // Read whole (that it cannot be saved again as it is, is said apart).
            Assert.Empty(store.LoadProblems);
            Assert.DoesNotContain(_log.Errors, e => e.Contains("holds more than", StringComparison.Ordinal));
        }
        else
        {
            Assert.Contains("holds more than 262144 bytes", Assert.Single(_log.Errors));
        }
    }

    [Fact]
    public void AFileAtTheSizeLimitReadsAndASaveOverItIsRefusedSoEveryFileWrittenReadsBack()
    {
        // Leaves 1000 bytes for the wallet and the JSON around the filler, yet too few for the
        // 2000 characters set later: 261144 + 2000 is over 262144.
        var filler = new string('x', JsonSettingsStore.MaxFileBytes - 1000);
        File.WriteAllText(SettingsPath, "{ \"strings\": { \"gameCoins\": \"1234.50\", \"note\": \"" + filler + "\" } }");
        Assert.True(new FileInfo(SettingsPath).Length <= JsonSettingsStore.MaxFileBytes);
        var store = Open();
        Assert.Equal("1234.50", store.GetString("gameCoins"));
        Assert.Empty(store.LoadProblems);

        var before = File.ReadAllBytes(SettingsPath);
        store.SetString("more", new string('y', 2000));
        Assert.False(store.TrySave());
        Assert.Contains("more than the", Assert.Single(_log.Errors));
        Assert.Equal(before, File.ReadAllBytes(SettingsPath));
        // The refusal was about size and leaves the store writable, so dropping the large value is
        // enough for the next save.
        store.DeleteKey("more");
        Assert.True(store.TrySave());
    }

    /// <summary>Sound files that would not fit the size limit once written again with the game's spacing.</summary>
    public static TheoryData<string> FilesTooLargeToSaveAgain()
    {
        // Each entry takes 17 bytes with its comma, about 255,000 in all, under the 262144 limit.
        // One added space per entry brings that to about 270,000, over it.
        var unknown = string.Join(",", Enumerable.Range(0, 15_000).Select(i => $"\"unknown{i:D5}\":1"));
        var manyKeys = "{\"version\":1,\"ints\":{" + unknown + "},\"strings\":{\"gameCoins\":\"1234.50\"}}";
        var start = "{\"version\":1,\"strings\":{\"gameCoins\":\"1234.50\",\"note\":\"";
        var end = "\"}}";
        var exactlyTheLimit = start + new string('x', JsonSettingsStore.MaxFileBytes - start.Length - end.Length) + end;
        return new() { manyKeys, exactlyTheLimit };
    }

    [Theory]
    [MemberData(nameof(FilesTooLargeToSaveAgain))]
    public void AFileThatReadsButCannotBeSavedAgainIsCopiedToldAndSavedWithoutWhatTheGameDoesNotUse(string content)
    {
        File.WriteAllText(SettingsPath, content);
        var original = File.ReadAllBytes(SettingsPath);
        Assert.True(original.Length <= JsonSettingsStore.MaxFileBytes);
        var store = Open();
        Assert.Empty(store.LoadProblems);
        Assert.Equal("1234.50", store.GetString("gameCoins"));

        // Said at start, with the copy of the file as it was.
        Assert.Contains("too large to be saved again", store.Notice);
        // The copy is made although LoadProblems is empty: the file was sound, but the coming
        // saves drop entries from it.
        Assert.Equal(original, File.ReadAllBytes(_folder.File(JsonSettingsStore.DamagedFileName)));
        Assert.Contains(JsonSettingsStore.DamagedFileName, store.Notice);

        // And the game plays on: every save succeeds, without the entries it does not use.
        store.SetString("gameCoins", "1300.00");
        Assert.True(store.TrySave());
        store.SetInt("defaultCoins", 3);
        Assert.True(store.TrySave());
        // Half the limit can be met only if the bulk is gone, be it the 15,000 unknown keys or the
        // long note.
        Assert.True(new FileInfo(SettingsPath).Length <= JsonSettingsStore.MaxFileBytes / 2);
        var reopened = Open();
        Assert.Equal("1300.00", reopened.GetString("gameCoins"));
        Assert.Equal(3, reopened.GetInt("defaultCoins"));
        Assert.Null(reopened.Notice);
    }

    [Fact]
    public void ALinkToARegularFileReadsAndSavingReplacesTheTargetAndKeepsTheLink()
    {
        var target = _folder.File("real.json");
        File.WriteAllText(target, Wallet);
        File.CreateSymbolicLink(SettingsPath, "real.json");
        var store = Open();
        Assert.Equal("1234.50", store.GetString("gameCoins"));
        Assert.Empty(_log.Errors);
        store.SetString("gameCoins", "1300.00");
        Assert.True(store.TrySave());
        // A rename onto the link's own path would have put a regular file there; the surviving
        // link shows that the write went to its target.
        Assert.Equal("real.json", new FileInfo(SettingsPath).LinkTarget);
        Assert.Equal("1300.00", JsonSettingsStore.OpenIn(_folder.Path, new RecordingLog()).GetString("gameCoins"));
        Assert.False(File.Exists(target + ".tmp"));
    }

    /// <summary>What the settings path is, without following it into a device or a pipe: kind, link and the bytes of a regular file.</summary>
    private string Snapshot()
    {
        // LinkTarget reads the link itself and comes first, so a link to /dev/zero gives its
        // target's name and is not opened. Bytes are read just for a regular file, as reading a
        // pipe could block for good.
        var what = new FileInfo(SettingsPath).LinkTarget is { } link ? "link to " + link : FileKinds.Of(SettingsPath, out _) switch
        {
            FileKind.Regular => "file " + Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(SettingsPath))),
            FileKind.Directory => "folder of " + Directory.GetFileSystemEntries(SettingsPath).Length,
            var other => other.ToString(),
        };
        // The neighbours' names also betray a stray copy or temporary file. They are sorted
        // because the order of a directory listing is not guaranteed.
        return what + " beside " + string.Join(",", Directory.GetFileSystemEntries(_folder.Path).Select(Path.GetFileName).Order());
    }
}
