using VideoPoker.Platform.Services;
using VideoPoker.Platform.Testing;

namespace VideoPoker.Tests.Platform;

/// <summary>
/// A save replaces the settings file as a whole (a new file renamed over the old one) and never
/// rewrites the old file in place: written in place, a crash or a full disk half-way through
/// would leave a file with neither the old wallet nor the new one.
/// </summary>
public sealed class SettingsSaveAtomicityTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly RecordingLog _log = new();

    public void Dispose() => _folder.Dispose();

    private string SettingsPath => _folder.File(JsonSettingsStore.FileName);

    private JsonSettingsStore Open() => JsonSettingsStore.OpenIn(_folder.Path, _log);

    private JsonSettingsStore SavedWith(string coins)
    {
        var store = Open();
        store.SetString("gameCoins", coins);
        Assert.True(store.TrySave());
        return store;
    }

    [Fact]
    public void ASaveLeavesTheOldFileWholeForWhoeverStillHoldsItAndPutsANewOneInItsPlace()
    {
        var store = SavedWith("100.00");
        var old = File.ReadAllBytes(SettingsPath);
        var oldInode = UnusualFiles.Inode(SettingsPath);
        // A second name for the old file itself, and a reader that opened it before the save.
        var secondName = _folder.File("old-name.json");
        UnusualFiles.HardLink(SettingsPath, secondName);
        using var reader = new FileStream(SettingsPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);

        store.SetString("gameCoins", "250.00");
        store.SetString("padding", new string('p', 10_000));
        Assert.True(store.TrySave());

        Assert.NotEqual(oldInode, UnusualFiles.Inode(SettingsPath));
        Assert.Equal(old, File.ReadAllBytes(secondName));
        using var rest = new MemoryStream();
        reader.CopyTo(rest);
        Assert.Equal(old, rest.ToArray());
        Assert.Equal("250.00", Open().GetString("gameCoins"));
    }

    [Fact]
    public void TheNewFileIsOnTheDiskBeforeTheRenameAndTheRenameBeforeTheSaveIsDone()
    {
        var files = new RecordingSaveFiles();
        var store = JsonSettingsStore.OpenIn(_folder.Path, _log, files);
        store.SetString("gameCoins", "100.00");

        Assert.True(store.TrySave());

        var temp = SettingsPath + ".tmp";
        Assert.Equal(
            [$"create {temp}", $"write {temp}", $"flush {temp}", $"close {temp}", $"replace {temp} {SettingsPath}", $"flush folder {_folder.Path}"],
            files.Steps);
        Assert.Equal("100.00", Open().GetString("gameCoins"));
        // The real folder flush works here: the save is durable, not only ordered.
        Assert.True(new DiskSaveFiles().FlushFolder(_folder.Path));
    }

    // The real disk's steps, each written down as it is taken (a write or the closing of the
    // file as the stream sees it).
    private sealed class RecordingSaveFiles : ISaveFiles
    {
        private readonly DiskSaveFiles _disk = new();

        public List<string> Steps { get; } = [];

        public FileStream Create(string path)
        {
            Steps.Add($"create {path}");
            return new RecordedStream(path, Steps);
        }

        public void FlushToDisk(FileStream stream)
        {
            Steps.Add($"flush {stream.Name}");
            _disk.FlushToDisk(stream);
        }

        public void Replace(string from, string to)
        {
            Steps.Add($"replace {from} {to}");
            _disk.Replace(from, to);
        }

        public bool FlushFolder(string folder)
        {
            Steps.Add($"flush folder {folder}");
            return _disk.FlushFolder(folder);
        }

        private sealed class RecordedStream(string path, List<string> steps) : FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None)
        {
            // A stream derived from FileStream writes a span through this.
            public override void Write(byte[] buffer, int offset, int count)
            {
                steps.Add($"write {Name}");
                base.Write(buffer, offset, count);
            }

            protected override void Dispose(bool disposing)
            {
                if (disposing)
                {
                    steps.Add($"close {Name}");
                }
                base.Dispose(disposing);
            }
        }
    }

    [SmallDiskFact]
    public void ASaveThatRunsOutOfDiskHalfWayLeavesTheOldFileWhole()
    {
        var disk = _folder.File("small-disk");
        Assert.True(UnusualFiles.TryMountSmallDisk(disk, 64), "mounting a small disk failed");
        try
        {
            var path = Path.Combine(disk, JsonSettingsStore.FileName);
            var store = JsonSettingsStore.OpenIn(disk, _log);
            store.SetString("gameCoins", "100.00");
            store.SetString("padding", new string('p', 8_000));
            Assert.True(store.TrySave());
            var old = File.ReadAllBytes(path);
            FillUp(Path.Combine(disk, "filler"));

            // Bigger than the old file: rewritten in place it would run out of room part way.
            store.SetString("gameCoins", "250.00");
            store.SetString("padding", new string('q', 30_000));
            Assert.False(store.TrySave());
            Assert.Equal(old, File.ReadAllBytes(path));
            Assert.False(File.Exists(path + ".tmp"));

            File.Delete(Path.Combine(disk, "filler"));
            Assert.True(store.TrySave());
            Assert.Equal("250.00", JsonSettingsStore.OpenIn(disk, new RecordingLog()).GetString("gameCoins"));
        }
        finally
        {
            UnusualFiles.Unmount(disk);
        }
    }

    /// <summary>Writes <paramref name="path"/> until its disk is full.</summary>
    internal static void FillUp(string path)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[1024];
        try
        {
            while (true)
            {
                stream.Write(block);
            }
        }
        catch (IOException)
        {
            // Full.
        }
    }
}
