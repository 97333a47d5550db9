using System.Text;

namespace VideoPoker.Platform.Services;

/// <summary>
/// The diagnostic log on the desktop: single lines with a time and a level, appended to
/// <see cref="FileName"/> in the data folder and, at their own level, copied to a console
/// writer (standard error).
/// </summary>
/// <remarks>
/// <para>A line reads <c>2026-12-23 03:54:10.123 ERROR Settings not saved: ...</c>; line breaks
/// inside a message become " | " so that every message stays one line.</para>
/// <para>A level below both the file's and the console's costs one comparison: callers test
/// <see cref="IsEnabled"/> before building an expensive line, and the write methods return at
/// once. Every line is flushed as it is written, so a crash loses nothing.</para>
/// <para>The file never stops the game: when it cannot be opened or written (a full disk, a
/// named pipe nobody reads), the log says so once on the console and goes on without it; no
/// method throws, disposing included. Lines go to the file unbuffered, so a failed write leaves
/// nothing behind to fail again. A file over <see cref="MaxFileBytes"/> at start is moved to
/// <see cref="OldFileName"/> (replacing an older one) and a new file begins.</para>
/// </remarks>
public sealed class FileDiagnosticLog : IDiagnosticLog, IDisposable
{
    public const string FileName = "videopoker.log";

    public const string OldFileName = "videopoker.old.log";

    public const long MaxFileBytes = 1 << 20;

    private readonly object _gate = new();
    private readonly TextWriter? _console;
    private readonly IClock _clock;
    private static readonly UTF8Encoding s_utf8 = new(false);

    private FileStream? _file;
    private byte[] _line = new byte[256];

    /// <param name="filePath">The log file (null: console only).</param>
    /// <param name="fileLevel">Lowest level written to the file.</param>
    /// <param name="console">Where console lines go (null: nowhere).</param>
    /// <param name="consoleLevel">Lowest level copied to <paramref name="console"/>.</param>
    /// <param name="clock">The time of each line; the system clock when null.</param>
    public FileDiagnosticLog(string? filePath, LogLevel fileLevel, TextWriter? console, LogLevel consoleLevel, IClock? clock = null)
    {
        _console = console;
        _clock = clock ?? new SystemClock();
        FileLevel = filePath is null ? LogLevel.Off : fileLevel;
        ConsoleLevel = console is null ? LogLevel.Off : consoleLevel;
        FilePath = filePath is null ? null : Path.GetFullPath(filePath);
        if (FilePath is not null && FileLevel != LogLevel.Off)
        {
            _file = OpenFile(FilePath);
        }
        Level = (LogLevel)Math.Min((int)FileLevel, (int)ConsoleLevel);
    }

    /// <summary>
    /// The game's log in <paramref name="dataFolder"/>: plain and error lines to the file (debug
    /// lines too with <paramref name="verbose"/>); on <paramref name="console"/> error lines
    /// always and every line with <paramref name="verbose"/>.
    /// </summary>
    public static FileDiagnosticLog OpenIn(string dataFolder, bool verbose, TextWriter? console, IClock? clock = null) =>
        new(Path.Combine(dataFolder, FileName), verbose ? LogLevel.Debug : LogLevel.Info, console, verbose ? LogLevel.Debug : LogLevel.Error, clock);

    public string? FilePath { get; }

    /// <summary>True while lines go to the file (false when it could not be opened or written).</summary>
    public bool IsWritingFile => _file is not null;

    public LogLevel FileLevel { get; }

    public LogLevel ConsoleLevel { get; }

    /// <summary>The lowest level recorded anywhere.</summary>
    public LogLevel Level { get; }

    public bool IsEnabled(LogLevel level) => level >= Level && level != LogLevel.Off;

    public void Log(string message) => Write(LogLevel.Info, message);

    public void LogError(string message) => Write(LogLevel.Error, message);

    public void LogDebug(string message) => Write(LogLevel.Debug, message);

    public void Dispose()
    {
        lock (_gate)
        {
            Close();
        }
    }

    private void Write(LogLevel level, string message)
    {
        if (level < Level || level == LogLevel.Off)
        {
            return;
        }
        var line = Format(level, message);
        lock (_gate)
        {
            if (level >= FileLevel && _file is not null)
            {
                try
                {
                    _file.Write(Encode(line));
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException)
                {
                    Close();
                    TellConsole($"The log file {FilePath} cannot be written any more ({e.Message}); logging to the console only.");
                }
            }
            if (level >= ConsoleLevel && _console is not null)
            {
                TellConsole(line);
            }
        }
    }

    private string Format(LogLevel level, string? message)
    {
        var time = new DateTime(_clock.LocalNowTicks);
        var text = (message ?? "").Replace("\r\n", " | ", StringComparison.Ordinal).Replace('\r', '\n').Replace("\n", " | ", StringComparison.Ordinal);
        var name = level switch
        {
            LogLevel.Error => "ERROR",
            LogLevel.Debug => "DEBUG",
            _ => "INFO ",
        };
        return new StringBuilder(text.Length + 32)
            .Append(time.ToString("yyyy-MM-dd HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture))
            .Append(' ').Append(name).Append(' ').Append(text).ToString();
    }

    /// <summary>The line and its end as UTF-8, in a buffer kept for the next line (under the lock).</summary>
    private ReadOnlySpan<byte> Encode(string line)
    {
        var needed = s_utf8.GetMaxByteCount(line.Length + Environment.NewLine.Length);
        if (_line.Length < needed)
        {
            _line = new byte[needed];
        }
        var count = s_utf8.GetBytes(line, _line);
        count += s_utf8.GetBytes(Environment.NewLine, _line.AsSpan(count));
        return _line.AsSpan(0, count);
    }

    /// <summary>Lets go of the file; closing an unbuffered stream has nothing left to write, and a failure here is of no use to anyone.</summary>
    private void Close()
    {
        try
        {
            _file?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
        }
        _file = null;
    }

    private FileStream? OpenFile(string path)
    {
        try
        {
            // Opened for writing, a named pipe waits for a reader: maybe forever.
            if (FileKinds.Of(path, out _) is FileKind.Pipe or FileKind.Socket)
            {
                TellConsole($"The log file {path} is a named pipe or socket, not a file; logging to the console only.");
                return null;
            }
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var info = new FileInfo(path);
            if (info.Exists && info.Length > MaxFileBytes)
            {
                File.Move(path, Path.Combine(info.DirectoryName!, OldFileName), overwrite: true);
            }
            return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException or NotSupportedException or ArgumentException)
        {
            TellConsole($"The log file {path} cannot be opened ({e.Message}); logging to the console only.");
            return null;
        }
    }

    private void TellConsole(string line)
    {
        try
        {
            _console?.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException or NotSupportedException)
        {
            // A closed console (the terminal went away, standard error on a full disk) must not stop the game.
        }
    }
}
