/*
 * Exercises the diagnostic log against real files in a temporary folder, with a string writer for
 * the console and a clock that stands still. The tests write through the log, mostly close it,
 * then compare the lines that reached each of the two places. Later ones put something awkward at
 * the log's path (a folder, a full device, a pipe) before opening it, and check that logging goes
 * on to the console without throwing.
 */
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Testing;

namespace VideoPoker.Tests.Platform;

public sealed class FileDiagnosticLogTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly StringWriter _console = new();
    private readonly ManualClock _clock = new(new DateTime(2026, 12, 23, 3, 54, 10, 123));

    public void Dispose() => _folder.Dispose();

    private string LogPath => _folder.File(FileDiagnosticLog.FileName);

    private string[] FileLines() => File.ReadAllLines(LogPath);

    /// <summary>
    /// The writer ends lines with the platform's newline, so a trailing carriage return is cut to
    /// give the same text everywhere.
    /// </summary>
    private string[] ConsoleLines() => _console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).ToArray();

    [Fact]
    public void LinesCarryTimeAndLevelAndEveryMessageStaysOneLine()
    {
        using (var log = FileDiagnosticLog.OpenIn(_folder.Path, verbose: false, _console, _clock))
        {
            log.Log("Deal: hand 0");
            // The line break inside the message comes out as " | ", which keeps one entry to one
            // line.
            log.LogError("Settings not saved:\nthe disk is full");
        }
        Assert.Equal(
        [
            "2026-12-23 03:54:10.123 INFO  Deal: hand 0",
            "2026-12-23 03:54:10.123 ERROR Settings not saved: | the disk is full",
        ], FileLines());
    }

    [Theory]
    [InlineData(false, new[] { "INFO  plain", "ERROR error" }, new[] { "ERROR error" })]
    [InlineData(true, new[] { "INFO  plain", "ERROR error", "DEBUG debug" }, new[] { "INFO  plain", "ERROR error", "DEBUG debug" })]
    public void VerboseAddsDebugLinesToTheFileAndEveryLineToTheConsole(bool verbose, string[] inFile, string[] onConsole)
    {
        using (var log = FileDiagnosticLog.OpenIn(_folder.Path, verbose, _console, _clock))
        {
            log.Log("plain");
            log.LogError("error");
            log.LogDebug("debug");
        }
        // The stamp takes 24 characters, 23 for 2026-12-23 03:54:10.123 and one space, so the
        // slice starts at the level.
        Assert.Equal(inFile, FileLines().Select(l => l[24..]));
        Assert.Equal(onConsole, ConsoleLines().Select(l => l[24..]));
    }

    [Fact]
    public void ADisabledLevelIsReportedSoCallersSkipBuildingTheLine()
    {
        using var log = FileDiagnosticLog.OpenIn(_folder.Path, verbose: false, _console, _clock);
        Assert.False(log.IsEnabled(LogLevel.Debug));
        Assert.True(log.IsEnabled(LogLevel.Info));
        Assert.Equal(LogLevel.Info, log.Level);
        log.LogDebug("dropped");
        // Empty, yet present: reading a missing file would throw, so opening the log is what
        // creates it.
        Assert.Empty(FileLines());
    }

    [Fact]
    public void LinesAreOnDiskAsSoonAsTheyAreWrittenAndARunAppendsToTheLastOne()
    {
        using (var first = FileDiagnosticLog.OpenIn(_folder.Path, false, null, _clock))
        {
            first.Log("first run");
        }
        using var second = FileDiagnosticLog.OpenIn(_folder.Path, false, null, _clock);
        second.Log("second run");
        // The second log is still open, so the reader must share the file for writing to get in.
        using var reader = new StreamReader(new FileStream(LogPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        // The replaced text ends in a space and another follows it, giving the two spaces after
        // INFO.
        Assert.EndsWith("first run\nCLOCK second run\n".Replace("CLOCK", "2026-12-23 03:54:10.123 INFO ", StringComparison.Ordinal), reader.ReadToEnd());
    }

    [Fact]
    public void ALargeOldFileIsSetAsideAtStart()
    {
        // One byte per letter puts the file a single byte over the limit.
        File.WriteAllText(LogPath, new string('x', (int)FileDiagnosticLog.MaxFileBytes + 1));
        using (var log = FileDiagnosticLog.OpenIn(_folder.Path, false, null, _clock))
        {
            log.Log("fresh");
        }
        Assert.Single(FileLines());
        Assert.True(new FileInfo(_folder.File(FileDiagnosticLog.OldFileName)).Length > FileDiagnosticLog.MaxFileBytes);
    }

    [Fact]
    public void AFileThatCannotBeOpenedLeavesTheConsoleAndSaysSoOnce()
    {
        // A folder at the log's path makes opening it as a file fail.
        Directory.CreateDirectory(LogPath);
        using var log = FileDiagnosticLog.OpenIn(_folder.Path, verbose: false, _console, _clock);
        log.Log("plain");
        log.LogError("still reported");
        Assert.False(log.IsWritingFile);
        var lines = ConsoleLines();
        // One line is the notice and one the error; the plain message is missing because
        // information lines reach the console only when verbose.
        Assert.Equal(2, lines.Length);
        Assert.Contains("cannot be opened", lines[0]);
        Assert.EndsWith("ERROR still reported", lines[1]);
    }

    [Fact]
    public void ALogOnAFullDiskNeverThrowsNotEvenWhenDisposedAndSaysSoOnce()
    {
        // Every write to /dev/full fails as on a full disk: no space left on the device.
        File.CreateSymbolicLink(LogPath, "/dev/full");
        var log = FileDiagnosticLog.OpenIn(_folder.Path, verbose: false, _console, _clock);
        // Opening succeeds on a full device; the failure shows only at the first write.
        Assert.True(log.IsWritingFile);
        log.Log("first");
        log.LogError("second");
        log.LogDebug("third");
        log.Dispose();
        log.Dispose();
        log.LogError("after the end");
        Assert.False(log.IsWritingFile);
        var lines = ConsoleLines();
        // The notice and the two errors: neither the information line nor the debug line belongs
        // on a quiet console.
        Assert.Equal(3, lines.Length);
        Assert.Contains($"The log file {LogPath} cannot be written any more", lines[0]);
        Assert.EndsWith("ERROR second", lines[1]);
        Assert.EndsWith("ERROR after the end", lines[2]);
    }

    [Fact]
    public async Task ALogThatIsANamedPipeIsNotWaitedOn()
    {
        UnusualFiles.MakeNamedPipe(LogPath);
        // A log that waited for a reader would hang the run; this fails it instead.
        using var log = await Task.Run(() => FileDiagnosticLog.OpenIn(_folder.Path, verbose: false, _console, _clock))
            .WaitAsync(TimeSpan.FromSeconds(30));
        log.LogError("still reported");
        Assert.False(log.IsWritingFile);
        Assert.Equal(2, ConsoleLines().Length);
        Assert.Contains("is a named pipe or socket, not a file", ConsoleLines()[0]);
    }

    [Fact]
    public void WithoutAFileOrConsoleNothingIsRecordedAndNothingFails()
    {
        using var log = new FileDiagnosticLog(null, LogLevel.Debug, null, LogLevel.Debug);
        // With neither place to write to, the level is Off whatever levels were asked for.
        Assert.Equal(LogLevel.Off, log.Level);
        Assert.False(log.IsEnabled(LogLevel.Error));
        log.LogError("nowhere");
    }
}
