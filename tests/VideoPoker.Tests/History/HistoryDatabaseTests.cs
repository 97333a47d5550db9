/*
 * Checks what HistoryDatabase does when its file is damaged, foreign, locked or impossible to
 * create. Tests put the file or folder into that state first, partly through raw SQLite
 * connections from Open and Execute, then add or read games through HistoryDatabase. They look at
 * the games returned, the reported problem, the log and the files left in the folder. Damaged and
 * foreign files are moved aside unchanged, a locked file is waited for, and where no file can be
 * made the games stay in memory.
 */
using Microsoft.Data.Sqlite;
using VideoPoker.History;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Testing;
using VideoPoker.Tests.Platform;
using static VideoPoker.Tests.History.HistoryRecords;

namespace VideoPoker.Tests.History;

public sealed class HistoryDatabaseTests
{
    [Fact]
    public void ADamagedFileIsSetAsideWithALogLineAndANewOneTakesTheGames()
    {
        // Using declarations are disposed in reverse order, so the folder, declared first, goes
        // last, after whatever holds a file in it.
        using var folder = new TempFolder();
        var log = new RecordingLog();
        // The text starts with the genuine SQLite signature, so a check of the first bytes alone
        // would accept the file; what follows is no usable header.
        var damaged = "SQLite format 3\0 but then nothing a database would hold"u8.ToArray().Concat(new byte[4000]).ToArray();
        File.WriteAllBytes(folder.File(HistoryDatabase.FileName), damaged);

        using (var history = new HistoryDatabase(folder.Path, log))
        {
            history.Add(Game("after"));
            Assert.Equal(["after"], history.All(HistoryFilter.All).Select(g => g.Key));
            Assert.False(history.IsInMemory);
        }

        var aside = Assert.Single(Directory.GetFiles(folder.Path, HistoryDatabase.DamagedPrefix + "*.db"));
        // Byte for byte the same: the file is kept for its owner to examine, not repaired or cut.
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Contains(log.Errors, l => l.Contains("history.db is damaged or not a history of this game") && l.Contains("set aside as " + Path.GetFileName(aside)));
        // Opened again from disk, after the history above was closed, to show that the game
        // reached the new file and not just memory.
        using var reopened = SqliteHistoryStore.OpenForReading(folder.File(HistoryDatabase.FileName));
        Assert.Equal(1, reopened.Count(HistoryFilter.All));
    }

    /// <summary>
    /// Another program holding the file locked for longer than one try waits (the writer's own
    /// thread waits, never the frame): the game is stored once the lock goes, and no earlier
    /// game is set aside.
    /// </summary>
    [Fact]
    public void AFileHeldLockedByAnotherProgramIsWaitedForAndNeverSetAside()
    {
        using var folder = new TempFolder();
        // Not a using declaration, because releasing the lock in mid-test is the event being
        // tested.
        var holder = LockedHistory(folder);
        var log = new SignallingLog("waits until it is free");

        using var history = new HistoryDatabase(folder.Path, log, busyTimeout: TimeSpan.FromMilliseconds(200));
        // Add blocks until the game is written, so it needs a thread of its own while this one
        // watches and then releases the lock.
        var adding = new Thread(() => history.Add(Game("while locked")));
        adding.Start();
        // Waiting for the log line proves that the writer has met the lock before the checks
        // below; a fixed sleep could pass without that.
        Assert.True(log.Seen.Wait(TimeSpan.FromMinutes(2)), "the writer never found the file locked");
        // Held well past a try's wait: still waiting, nothing set aside.
        Assert.False(adding.Join(TimeSpan.FromSeconds(1)));
        // With a 200 ms timeout, the second just waited spans several tries, and a lock must not
        // be mistaken for damage in any of them.
        Assert.Empty(Directory.GetFiles(folder.Path, HistoryDatabase.DamagedPrefix + "*"));
        holder.Dispose();

        Assert.True(adding.Join(TimeSpan.FromMinutes(2)), "the game was not stored once the lock went");
        Assert.Equal(["before", "while locked"], history.All(HistoryFilter.All).Select(g => g.Key));
        Assert.False(history.IsInMemory);
        Assert.Empty(Directory.GetFiles(folder.Path, HistoryDatabase.DamagedPrefix + "*"));
    }

    [Fact]
    public void AReadOfAFileHeldLockedTooLongAnswersNothingAndSaysWhyUntilTheLockGoes()
    {
        using var folder = new TempFolder();
        var holder = LockedHistory(folder);
        // Reads have a limit of their own: each try waits up to 100 ms, and readWait ends the
        // attempts after about 300 ms. A write, in contrast, keeps waiting.
        using var history = new HistoryDatabase(folder.Path, new RecordingLog(), busyTimeout: TimeSpan.FromMilliseconds(100), readWait: TimeSpan.FromMilliseconds(300));

        // Zero here means no answer, not an empty history; Problem is what tells the two apart.
        Assert.Equal(0, history.Count(HistoryFilter.All));
        Assert.Contains("in use by another program", ((IHistoryStore)history).Problem);
        holder.Dispose();

        // The same instance recovers by itself: the next read finds the game and clears Problem.
        Assert.Equal(1, history.Count(HistoryFilter.All));
        Assert.Null(((IHistoryStore)history).Problem);
        Assert.Empty(Directory.GetFiles(folder.Path, HistoryDatabase.DamagedPrefix + "*"));
    }

    /// <summary>Databases that are not a history of this game, each set aside whole for a new history.</summary>
    public static TheoryData<string, string> OtherLayouts => new()
    {
        { "another program's tables", "CREATE TABLE notes (id INTEGER PRIMARY KEY, text TEXT); INSERT INTO notes (text) VALUES ('keep me');" },
        { "a games table of other columns", "CREATE TABLE games (id INTEGER PRIMARY KEY, score INTEGER); INSERT INTO games (score) VALUES (7);" },
        { "a newer layout", "CREATE TABLE games (id INTEGER PRIMARY KEY); PRAGMA user_version = 7;" },
        { "this layout without its table", "CREATE TABLE other (id INTEGER); PRAGMA user_version = 1;" },
    };

    /// <summary>
    /// The cases show that neither a table called games nor the version number is enough alone. The
    /// first two leave user_version at SQLite's default of 0, the third has the table but version
    /// 7, and the last has version 1 without the table.
    /// </summary>
    [Theory]
    [MemberData(nameof(OtherLayouts))]
    public void ADatabaseOfAnotherLayoutIsSetAsideWholeAndANewHistoryTakesTheGames(string kind, string sql)
    {
        using var folder = new TempFolder();
        var path = folder.File(HistoryDatabase.FileName);
        // Closed before the bytes are read, so the copy to compare with is the finished file.
        using (var other = Open(path))
        {
            Execute(other, sql);
        }
        var before = File.ReadAllBytes(path);
        var log = new RecordingLog();

        using (var history = new HistoryDatabase(folder.Path, log))
        {
            history.Add(Game("new"));
            Assert.Equal(["new"], history.All(HistoryFilter.All).Select(g => g.Key));
        }

        var aside = Assert.Single(Directory.GetFiles(folder.Path, HistoryDatabase.DamagedPrefix + "*.db"));
        Assert.True(before.SequenceEqual(File.ReadAllBytes(aside)), kind);
        Assert.Contains(log.Errors, l => l.Contains("set aside as"));
    }

    [Fact]
    public void AFolderWhereTheFileShouldBeKeepsTheRunsGamesInMemoryAndSaysWhy()
    {
        using var folder = new TempFolder();
        // A folder takes the very name the database file needs, so SQLite cannot open or create
        // it.
        Directory.CreateDirectory(folder.File(HistoryDatabase.FileName));
        using var history = new HistoryDatabase(folder.Path, new RecordingLog());
        history.Add(Game("kept"));
        Assert.True(history.IsInMemory);
        Assert.Contains("is a folder, not a file", ((IHistoryStore)history).Problem);
    }

    [Fact]
    public void AFolderWhereNoFileCanBeMadeKeepsTheRunsGamesInMemory()
    {
        using var folder = new TempFolder();
        var notAFolder = folder.File("occupied");
        File.WriteAllText(notAFolder, "a file where the data folder should be");
        var log = new RecordingLog();

        // The data folder's path is itself a file, so nothing can be created beneath it. The
        // constructor and Add must still not throw.
        using var history = new HistoryDatabase(notAFolder, log);
        history.Add(Game("kept"));

        Assert.True(history.IsInMemory);
        Assert.Equal(1, history.Count(HistoryFilter.All));
        Assert.Contains(log.Errors, l => l.Contains("kept in memory only"));
    }

    /// <summary>
    /// A history of one game, "before", whose file another program then holds locked (an
    /// exclusive transaction) until the connection returned is disposed.
    /// </summary>
    private static SqliteConnection LockedHistory(TempFolder folder)
    {
        // Closed before the lock is taken, so that "before" is stored and this connection does not
        // stand in the way of the exclusive one.
        using (var first = new HistoryDatabase(folder.Path, new RecordingLog()))
        {
            first.Add(Game("before"));
        }
        var holder = Open(folder.File(HistoryDatabase.FileName));
        // In write-ahead mode BEGIN EXCLUSIVE alone would still let others read, so the locking
        // mode is set first; the lock then shuts out readers and writers until the connection
        // closes.
        Execute(holder, "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE;");
        return holder;
    }

    private static SqliteConnection Open(string path)
    {
        // Without pooling, Dispose really closes the file. A pooled connection could keep the
        // file, and an exclusive lock on it, after the test believes both released.
        var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        return connection;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        // Runs all the statements in the text, which the layouts and the lock rely on, and throws
        // if one fails.
        command.ExecuteNonQuery();
    }

    /// <summary>A log whose lines may come from any thread; <see cref="Seen"/> is set by the first line with the fragment.</summary>
    private sealed class SignallingLog(string fragment) : IDiagnosticLog
    {
        /// <summary>
        /// Stays set once signalled, so a test that starts waiting after the line was logged still
        /// gets through.
        /// </summary>
        public ManualResetEventSlim Seen { get; } = new();

        public LogLevel Level => LogLevel.Debug;

        /// <summary>
        /// True for all levels, so a caller that asks before logging does not hold back the awaited
        /// line.
        /// </summary>
        public bool IsEnabled(LogLevel level) => true;

        /// <summary>
        /// All three kinds of line go through Note, so the test does not depend on the level the
        /// message is logged at.
        /// </summary>
        public void Log(string message) => Note(message);

        public void LogError(string message) => Note(message);

        public void LogDebug(string message) => Note(message);

        private void Note(string message)
        {
            if (message.Contains(fragment, StringComparison.Ordinal))
            {
                Seen.Set();
            }
        }
    }
}
