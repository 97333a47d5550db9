using System.Globalization;

namespace VideoPoker.Platform.Services;

// The file itself: only a regular file is read, never more than MaxFileBytes of it; one that
// cannot be read is left alone for the whole run; a damaged one is copied under a new name.
public sealed partial class JsonSettingsStore
{
    /// <summary>
    /// The most a settings file may hold, read or written: 256 KiB. The game's own file is a few
    /// hundred bytes (a kilobyte or two with every timer set), so this is over a hundred times
    /// what it needs, while a file this large is still read in a few milliseconds and saved, at
    /// every change of the balance, within a frame.
    /// </summary>
    public const int MaxFileBytes = 256 * 1024;

    /// <summary>The name of the first damaged copy; later ones carry the time of the copy, <see cref="DamagedCopyName"/>.</summary>
    private const string DamagedPrefix = "settings.damaged";

    /// <summary>
    /// True when the file was there but could not be read (not a regular file, too large,
    /// access denied, a read error) or a damaged file could not be copied: this run then never
    /// writes over it, and <see cref="TrySave"/> answers false.
    /// </summary>
    public bool IsReadOnly { get; private set; }

    /// <summary>Where the damaged file was copied at start, or null.</summary>
    public string? DamagedCopyPath { get; private set; }

    /// <summary>What the player is told about the file at start (null: nothing to tell).</summary>
    public string? Notice { get; private set; }

    // A notice already given (a value read twice in a run) is not repeated.
    public void AddNotice(string notice) => Notice = Notice is null ? notice
        : Notice.Contains(notice, StringComparison.Ordinal) ? Notice : Notice + " " + notice;

    /// <summary>The file that saving replaces: the file itself, or the final target of a link to a regular file.</summary>
    private string SavePath => _savePath ?? FilePath;

    /// <summary>The file's bytes; null when there is no file or it cannot be read (said in the log and <see cref="Notice"/>).</summary>
    private byte[]? Open()
    {
        var kind = FileKinds.Of(FilePath, out var detail);
        switch (kind)
        {
            case FileKind.Missing:
                if (LinkTarget() is { } target)
                {
                    Refuse($"is a link to {target}, which does not exist", "it links to a file that is not there");
                    return null;
                }
                Log.Log($"Settings file {FilePath} not found; starting with no saved settings.");
                return null;
            case FileKind.Directory:
                Refuse("is a folder, not a file", "it is a folder");
                return null;
            case FileKind.Pipe or FileKind.Socket or FileKind.Device:
                Refuse($"is {FileKinds.Describe(kind)}, not a regular file", $"it is {FileKinds.Describe(kind)}");
                return null;
            case FileKind.Unknown:
                Refuse($"cannot be examined ({detail})", "it cannot be examined");
                return null;
        }
        try
        {
            if (LinkTarget() is not null)
            {
                _savePath = File.ResolveLinkTarget(FilePath, returnFinalTarget: true)?.FullName;
            }
            if (ReadAtMost(FilePath, MaxFileBytes) is { } bytes)
            {
                return bytes;
            }
            Refuse($"holds more than {MaxFileBytes} bytes, more than any settings file", "it is far too large");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            Refuse($"cannot be read ({e.Message})", e is UnauthorizedAccessException ? "access to it is denied" : "reading it failed");
            return null;
        }
    }

    private string? LinkTarget()
    {
        try
        {
            return new FileInfo(FilePath).LinkTarget;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>A file that is there but cannot be read: kept as it is, never written over this run.</summary>
    private void Refuse(string problem, string forPlayer)
    {
        IsReadOnly = true;
        _problems.Add(problem);
        Log.LogError($"Settings file {FilePath} {problem}; it is left as it is and nothing is saved this run. Starting with no saved settings.");
        Notice = $"The settings file cannot be read ({forPlayer}). It is left untouched, and nothing is saved until it can be read.";
    }

    /// <summary>The whole file when it holds at most <paramref name="limit"/> bytes; null when it holds more.</summary>
    private static byte[]? ReadAtMost(string path, int limit)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
        // The length is a hint: a file can grow while it is read, and some files report none.
        var hint = stream.CanSeek ? stream.Length : 0;
        var buffer = new byte[(int)Math.Clamp(hint + 1, 4096, limit + 1L)];
        var count = 0;
        while (true)
        {
            if (count == buffer.Length)
            {
                if (count > limit)
                {
                    return null;
                }
                Array.Resize(ref buffer, (int)Math.Min(buffer.Length * 2L, limit + 1L));
            }
            var read = stream.Read(buffer, count, buffer.Length - count);
            if (read == 0)
            {
                return buffer[..count];
            }
            count += read;
        }
    }

    /// <summary>
    /// Copies the damaged file as it was read to a name no earlier copy holds:
    /// "settings.damaged.json" while that is free, else one with the time of the copy in UTC
    /// (<see cref="DamagedCopyName"/>). When no copy can be made, the file is not written over.
    /// </summary>
    /// <param name="notice">What the player is told, given the copy's file name.</param>
    /// <returns>The end of the log line that says where the copy is.</returns>
    private string KeepDamagedCopy(byte[] bytes, Func<string, string> notice)
    {
        var folder = Path.GetDirectoryName(FilePath)!;
        var stamp = DateTime.UtcNow;
        try
        {
            for (var attempt = 0; attempt < 100; attempt++)
            {
                var copy = Path.Combine(folder, attempt == 0 ? DamagedFileName : DamagedCopyName(stamp, attempt));
                if (TryCreate(copy, bytes))
                {
                    DamagedCopyPath = copy;
                    AddNotice(notice(Path.GetFileName(copy)));
                    return $"; the file as it was is kept in {copy}";
                }
            }
            throw new IOException("every name for a copy is taken");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            IsReadOnly = true;
            AddNotice("The settings file is damaged and no copy of it could be kept, so it is left untouched and nothing is saved this run.");
            return $"; no copy of it could be kept ({e.Message}), so it is left as it is and nothing is saved this run";
        }
    }

    /// <summary>The name of a damaged copy made at <paramref name="utc"/>: "settings.damaged-20261224T193000Z.json", then "-2" and on.</summary>
    public static string DamagedCopyName(DateTime utc, int attempt) =>
        string.Create(CultureInfo.InvariantCulture, $"{DamagedPrefix}-{utc:yyyyMMdd'T'HHmmss'Z'}{(attempt > 1 ? $"-{attempt}" : "")}.json");

    /// <summary>Writes a new file; false when the name is taken. A write that fails leaves no part of the copy behind.</summary>
    private static bool TryCreate(string path, byte[] bytes)
    {
        if (File.Exists(path) || Directory.Exists(path))
        {
            return false;
        }
        FileStream stream;
        try
        {
            stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        }
        catch (IOException) when (File.Exists(path) || Directory.Exists(path))
        {
            // Taken between the check and the creation.
            return false;
        }
        try
        {
            using (stream)
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            return true;
        }
        catch
        {
            TryDelete(path);
            throw;
        }
    }
}
