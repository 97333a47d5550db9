using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using VideoPoker.Platform.Services;

namespace VideoPoker.Desktop.Hosting;

/// <summary>
/// One game per data folder: the game holds an operating-system lock on the folder's lock file
/// for as long as it runs, so a second game started on the same folder (which would keep its
/// own balance and overwrite the first one's coins when it quits) is told and stops.
/// </summary>
/// <remarks>
/// The lock belongs to the open file, not to the file being there: the system lets go of it
/// when the process ends in any way (a crash, <c>kill -9</c>), so a lock file left behind never
/// stops the next start. It is a file opened without sharing; on Linux and macOS
/// <c>flock</c> is also taken directly, since .NET's own file locking there can be turned off
/// by an environment variable. A lock that cannot be taken at all (the folder is a file or cannot
/// be written, the lock file is a folder, a named pipe, a link to nothing or cannot be opened)
/// stops the start just as a second game does: without the lock, two games could share the folder.
/// The command-line tools only read the history and take no lock.
/// </remarks>
internal sealed partial class DataFolderLock : IDisposable
{
    public const string FileName = "videopoker.lock";

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>What a try to take the lock found.</summary>
    public enum Outcome
    {
        /// <summary>The lock is this game's until it is disposed.</summary>
        Taken,

        /// <summary>Another running game holds it.</summary>
        InUse,

        /// <summary>No lock can be had in the folder (see the problem); the game does not start.</summary>
        Unavailable,
    }

    /// <summary>Takes the lock of <paramref name="folder"/> (made when missing) without waiting.</summary>
    /// <param name="held">The lock when <see cref="Outcome.Taken"/>, else null.</param>
    /// <param name="problem">Why the lock file could not be made, for <see cref="Outcome.Unavailable"/>.</param>
    public static Outcome TryTake(string folder, out DataFolderLock? held, out string? problem)
    {
        held = null;
        problem = null;
        var path = Path.Combine(folder, FileName);
        if (WhyNoLockFile(folder, path) is { } why)
        {
            problem = why;
            return Outcome.Unavailable;
        }
        FileStream file;
        try
        {
            Directory.CreateDirectory(folder);
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (IsSharingViolation(e))
        {
            return Outcome.InUse;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            problem = $"its lock file {path} cannot be opened ({e.Message}){WithoutTheLock}";
            return Outcome.Unavailable;
        }

        // .NET takes the same lock when it opens a file unshared, unless file locking is turned
        // off in its environment: taken again here, it holds either way.
        if (!OperatingSystem.IsWindows())
        {
            if (Flock(file.SafeFileHandle, LockExclusive | LockNonBlocking) != 0)
            {
                var errno = Marshal.GetLastPInvokeError();
                file.Dispose();
                if (errno == s_wouldBlock)
                {
                    return Outcome.InUse;
                }
                problem = $"the lock of {path} cannot be taken ({Marshal.GetPInvokeErrorMessage(errno)}){WithoutTheLock}";
                return Outcome.Unavailable;
            }
        }
        // For a person who finds the file: which process holds it. The game never reads it back.
        try
        {
            file.SetLength(0);
            var text = System.Text.Encoding.UTF8.GetBytes(
                $"Video Poker is running with this data folder: process {Environment.ProcessId}, started {DateTime.UtcNow:yyyy-MM-dd HH:mm:ss} UTC\n");
            file.Write(text);
            file.Flush();
        }
        catch (IOException)
        {
            // The note is a courtesy; the lock holds without it.
        }
        held = new DataFolderLock(file);
        return Outcome.Taken;
    }

    /// <summary>The title of the window that tells a player started from the desktop.</summary>
    public const string InUseTitle = "Video Poker is already running";

    /// <summary>The line for a player whose game found the folder in use.</summary>
    public static string InUseMessage(string folder) =>
        $"Video Poker is already running with the data folder {folder}: close that game first (two games on one folder would overwrite each other's coins)";

    /// <summary>The title of the window that tells a player started from the desktop that the folder cannot be used.</summary>
    public const string UnavailableTitle = "Video Poker cannot use its data folder";

    /// <summary>The line for a player whose game found no lock to take in the folder.</summary>
    public static string UnavailableMessage(string folder, string problem) =>
        $"Video Poker cannot start with the data folder {folder}: {problem}";

    // Said after a problem of the lock file itself, which the folder would otherwise be fine without.
    private const string WithoutTheLock = "; without its lock two games could share the folder and overwrite each other's coins";

    /// <summary>Lets go of the lock (the file stays; it means nothing without the lock).</summary>
    public void Dispose() => _file.Dispose();

    /// <summary>
    /// Why no lock file can be opened at <paramref name="path"/>, looked at before opening it
    /// (opening a named pipe waits for its other end); null when it is missing or a regular file.
    /// </summary>
    private static string? WhyNoLockFile(string folder, string path)
    {
        switch (FileKinds.Of(folder, out var folderDetail))
        {
            case FileKind.Missing or FileKind.Directory:
                break;
            case FileKind.Unknown:
                return $"it cannot be examined ({folderDetail})";
            case var other:
                return $"it is {FileKinds.Describe(other)}, not a folder";
        }
        var kind = FileKinds.Of(path, out var detail);
        switch (kind)
        {
            case FileKind.Regular:
                return null;
            case FileKind.Missing:
                return LinkTarget(path) is { } target ? $"its lock file {path} is a link to {target}, which is not there{WithoutTheLock}" : null;
            case FileKind.Unknown:
                return $"its lock file {path} cannot be examined ({detail}){WithoutTheLock}";
            default:
                return $"its lock file {path} is {FileKinds.Describe(kind)}, not a file{WithoutTheLock}";
        }
    }

    private static string? LinkTarget(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // Windows answers an unshared file with a sharing violation; on Linux and macOS .NET's own
    // lock answers with the errno of a lock that would block.
    private static bool IsSharingViolation(IOException e) => OperatingSystem.IsWindows()
        ? (e.HResult & 0xFFFF) is SharingViolation or LockViolation
        : e.HResult == s_wouldBlock;

    private const int SharingViolation = 32;
    private const int LockViolation = 33;
    private const int LockExclusive = 2;
    private const int LockNonBlocking = 4;
    private static readonly int s_wouldBlock = OperatingSystem.IsLinux() ? 11 : 35;

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(SafeFileHandle file, int operation);
}
