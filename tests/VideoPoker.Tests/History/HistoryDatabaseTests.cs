/*
 * Checks how HistoryDatabase keeps recording when its file cannot be used. A damaged or locked
 * file is renamed with the damaged prefix and a new one takes the games; where no file can be
 * made, the games stay in memory. In each case a line goes to the log's errors and Add still
 * succeeds.
 */
using Microsoft.Data.Sqlite;
using VideoPoker.History;
using VideoPoker.Platform.Testing;
using VideoPoker.Tests.Platform;
using static VideoPoker.Tests.History.HistoryRecords;

namespace VideoPoker.Tests.History;

public sealed class HistoryDatabaseTests
{
    [Fact]
    public void ADamagedFileIsSetAsideWithALogLineAndANewOneTakesTheGames()
    {
        using var folder = new TempFolder();
        var log = new RecordingLog();
        // The text starts with the SQLite header string, so the file passes for a database at
        // first sight, but what follows is not a valid one.
        var damaged = "SQLite format 3\0 but then nothing a database would hold"u8.ToArray().Concat(new byte[4000]).ToArray();
        File.WriteAllBytes(folder.File(HistoryDatabase.FileName), damaged);

        using (var history = new HistoryDatabase(folder.Path, log))
        {
            history.Add(Game("after"));
            Assert.Equal(["after"], history.All(HistoryFilter.All).Select(g => g.Key));
            Assert.False(history.IsInMemory);
        }

        var aside = Assert.Single(Directory.GetFiles(folder.Path, HistoryDatabase.DamagedPrefix + "*.db"));
        // The file set aside keeps its bytes, so whatever can still be rescued from it is not
        // lost.
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Contains(log.Errors, l => l.Contains("history.db is damaged or locked") && l.Contains("set aside as " + Path.GetFileName(aside)));
        // Opened again from disk, to show that the game reached the new file and not just the open
        // connection.
        using var reopened = SqliteHistoryStore.OpenForReading(folder.File(HistoryDatabase.FileName));
        Assert.Equal(1, reopened.Count(HistoryFilter.All));
    }

    [Fact]
    public void AFileHeldLockedByAnotherProgramIsSetAsideAndTheGameGoesToANewOne()
    {
        using var folder = new TempFolder();
        var path = folder.File(HistoryDatabase.FileName);
        using (var first = new HistoryDatabase(folder.Path, new RecordingLog()))
        {
            first.Add(Game("before"));
        }
        // Without pooling, disposing the connection really closes the file; a pooled one could
        // keep the handle and the lock beyond the test.
        using var holder = new SqliteConnection($"Data Source={path};Pooling=False");
        holder.Open();
        using (var lockIt = holder.CreateCommand())
        {
            // The transaction is left open on purpose: the lock lasts until holder is disposed at
            // the end of the test.
            lockIt.CommandText = "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE;";
            lockIt.ExecuteNonQuery();
        }
        var log = new RecordingLog();

        // A short wait for the lock, so that the test does not sit through the default timeout.
        using var history = new HistoryDatabase(folder.Path, log, busyTimeout: TimeSpan.FromMilliseconds(200));
        history.Add(Game("while locked"));

        Assert.Equal(["while locked"], history.All(HistoryFilter.All).Select(g => g.Key));
        Assert.Contains(log.Errors, l => l.Contains("damaged or locked"));
        Assert.Single(Directory.GetFiles(folder.Path, HistoryDatabase.DamagedPrefix + "*.db"));
    }

    [Fact]
    public void AFolderWhereNoFileCanBeMadeKeepsTheRunsGamesInMemory()
    {
        using var folder = new TempFolder();
        // A plain file stands at the path given as the data folder, so neither the folder nor a
        // database in it can be created.
        var notAFolder = folder.File("occupied");
        File.WriteAllText(notAFolder, "a file where the data folder should be");
        var log = new RecordingLog();

        using var history = new HistoryDatabase(notAFolder, log);
        history.Add(Game("kept"));

        Assert.True(history.IsInMemory);
        Assert.Equal(1, history.Count(HistoryFilter.All));
        Assert.Contains(log.Errors, l => l.Contains("kept in memory only"));
    }
}
