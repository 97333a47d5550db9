using System.Runtime.InteropServices;

namespace VideoPoker.Platform.Services;

/// <summary>The steps of a durable save on the real disk (see <see cref="ISaveFiles"/>).</summary>
public sealed partial class DiskSaveFiles : ISaveFiles
{
    // Shared for reading: the runtime takes an exclusive lock on a file opened for no sharing,
    // and an exclusive lock fails while any other program holds a lock on the same file. The
    // temporary file is the game's alone (one game a data folder), so nothing is gained by it,
    // and where it is a device (a test's full disk) another program's lock made the save fail
    // as if the folder could not be written.
    public FileStream Create(string path) => new(path, FileMode.Create, FileAccess.Write, FileShare.Read);

    public void FlushToDisk(FileStream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        stream.Flush(flushToDisk: true);
    }

    public void Replace(string from, string to) => File.Move(from, to, overwrite: true);

    /// <remarks>
    /// On Windows a rename is made durable by the file system's own journal and a folder cannot
    /// be opened as a file; elsewhere the folder is opened read-only and synced (.NET opens no
    /// folder as a file, so through the C library).
    /// </remarks>
    public bool FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return true;
        }
        var handle = Open(folder, ReadOnly);
        if (handle < 0)
        {
            return false;
        }
        var synced = Sync(handle) == 0;
        _ = Close(handle);
        return synced;
    }

    private const int ReadOnly = 0;

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Sync(int handle);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int handle);
}
