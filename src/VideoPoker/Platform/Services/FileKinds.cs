using System.Runtime.InteropServices;

namespace VideoPoker.Platform.Services;

/// <summary>What a path names once its symbolic links are followed.</summary>
internal enum FileKind
{
    /// <summary>Nothing: no entry, or a link to nothing.</summary>
    Missing,

    /// <summary>A regular file: the only kind whose reading ends and gives its bytes.</summary>
    Regular,

    Directory,

    /// <summary>A named pipe: opening it waits until the other end is opened too.</summary>
    Pipe,

    Socket,

    /// <summary>A character or block device: reading one such as /dev/zero never ends.</summary>
    Device,

    /// <summary>The entry could not be examined (a folder on the way that cannot be searched, a loop of links).</summary>
    Unknown,
}

/// <summary>
/// Tells a path's kind without opening it, because opening a named pipe for reading waits
/// until someone writes to it.
/// </summary>
/// <remarks>
/// On Linux the kind comes from <c>statx</c>, whose record has the same layout on every
/// architecture. Elsewhere .NET's file attributes tell folders and (on Windows) devices apart;
/// a named pipe there reads as a regular file, and the size limit of the reader still stops an
/// endless device.
/// </remarks>
internal static unsafe partial class FileKinds
{
    private const int AtCurrentFolder = -100;
    private const uint StatxType = 0x1;
    private const int StatxRecordSize = 256;
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;
    private const int PipeType = 0x1000;
    private const int SocketType = 0xC000;
    private const int NoEntry = 2;
    private const int NotAFolder = 20;

    /// <summary>The kind of <paramref name="path"/>; <paramref name="detail"/> says why when it is <see cref="FileKind.Unknown"/>.</summary>
    public static FileKind Of(string path, out string? detail)
    {
        detail = null;
        if (OperatingSystem.IsLinux())
        {
            try
            {
                return OfLinux(path, out detail);
            }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
            {
                // A C library older than statx: the attributes below are the best there is.
            }
        }
        try
        {
            if (!File.Exists(path) && !Directory.Exists(path))
            {
                return FileKind.Missing;
            }
            var attributes = File.GetAttributes(path);
            if (attributes.HasFlag(FileAttributes.Directory))
            {
                return FileKind.Directory;
            }
            return attributes.HasFlag(FileAttributes.Device) ? FileKind.Device : FileKind.Regular;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            detail = e.Message;
            return FileKind.Unknown;
        }
    }

    private static FileKind OfLinux(string path, out string? detail)
    {
        detail = null;
        var record = stackalloc byte[StatxRecordSize];
        if (Statx(AtCurrentFolder, path, 0, StatxType, record) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            if (error is NoEntry or NotAFolder)
            {
                return FileKind.Missing;
            }
            detail = Marshal.GetPInvokeErrorMessage(error);
            return FileKind.Unknown;
        }
        return (*(ushort*)(record + ModeOffset) & TypeMask) switch
        {
            RegularType => FileKind.Regular,
            DirectoryType => FileKind.Directory,
            PipeType => FileKind.Pipe,
            SocketType => FileKind.Socket,
            _ => FileKind.Device,
        };
    }

    /// <summary>"a named pipe", "a device" ...: the kind in words, for a log line.</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Missing => "not there",
        FileKind.Regular => "a file",
        FileKind.Directory => "a folder",
        FileKind.Pipe => "a named pipe",
        FileKind.Socket => "a socket",
        FileKind.Device => "a device",
        _ => "of a kind that cannot be told",
    };

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, uint mask, byte* record);
}
