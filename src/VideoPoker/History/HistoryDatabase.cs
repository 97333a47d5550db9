using System.Globalization;
using Microsoft.Data.Sqlite;
using VideoPoker.Evaluation;
using VideoPoker.Platform.Services;

namespace VideoPoker.History;

/// <summary>
/// The hand history of the data folder: the SQLite file <see cref="FileName"/>, opened on first
/// use. A file that is damaged, not a history or held locked by another process is set aside
/// (renamed to "history.damaged-" followed by the time and ".db") with a log line, and a new one
/// is started; the game goes on either way.
/// </summary>
/// <remarks>
/// A file that cannot be made at all (a folder with no room or no right to write) leaves the
/// history in memory for the run, with a log line. Reads that fail answer with nothing and a log
/// line; only opening and writing set a file aside.
/// </remarks>
public sealed class HistoryDatabase : IHistoryStore
{
    public const string FileName = "history.db";

    public const string DamagedPrefix = "history.damaged-";

    // SQLite's codes for a file in use elsewhere (busy, locked) or unsound (I/O error, corrupt, not a database).
    private static readonly int[] s_setAsideCodes = [5, 6, 10, 11, 26];

    private readonly Lock _gate = new();
    private readonly string _folder;
    private readonly IDiagnosticLog _log;
    private readonly TimeSpan _busyTimeout;
    private IHistoryStore? _store;
    private bool _disposed;

    /// <param name="folder">The data folder; made when missing.</param>
    /// <param name="busyTimeout">How long to wait for another process's lock before the file counts as locked.</param>
    public HistoryDatabase(string folder, IDiagnosticLog log, TimeSpan? busyTimeout = null)
    {
        _folder = folder;
        _log = log;
        _busyTimeout = busyTimeout ?? TimeSpan.FromSeconds(2);
    }

    public string FilePath => Path.Combine(_folder, FileName);

    /// <summary>True when the history lives in memory only for this run (no file could be made).</summary>
    public bool IsInMemory { get; private set; }

    public long Add(GameRecord game, Action? beforeCommit = null)
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            var store = Store();
            try
            {
                return store.Add(game, beforeCommit);
            }
            catch (SqliteException e) when (ShouldSetAside(e) && !IsInMemory)
            {
                SetAside(e);
                return Store().Add(game, beforeCommit);
            }
        }
    }

    public IReadOnlyList<HistoryRow> Latest(HistoryFilter filter, int count, long? before = null) =>
        Read(s => s.Latest(filter, count, before), [], "the latest games");

    public long Count(HistoryFilter filter) => Read(s => s.Count(filter), 0L, "the count of games");

    public GameRecord? Find(long id) => Read(s => s.Find(id), null, $"game {id}");

    public IEnumerable<GameRecord> All(HistoryFilter filter) => Read(s => s.All(filter).ToList(), [], "every game");

    public IReadOnlyList<CurrentGameType> Variants() => Read(s => s.Variants(), [], "the variants played");

    public IReadOnlyList<HistoryVariantStats> Stats(HistoryFilter filter) => Read(s => s.Stats(filter), [], "the sums per variant");

    public void Dispose()
    {
        lock (_gate)
        {
            _disposed = true;
            _store?.Dispose();
            _store = null;
        }
    }

    private T Read<T>(Func<IHistoryStore, T> read, T nothing, string what)
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            try
            {
                return read(Store());
            }
            catch (SqliteException e)
            {
                _log.LogError($"History: could not read {what} ({e.Message})");
                return nothing;
            }
        }
    }

    private IHistoryStore Store()
    {
        if (_store is { } open)
        {
            return open;
        }
        try
        {
            _store = OpenFile();
        }
        catch (SqliteException e) when (ShouldSetAside(e))
        {
            SetAside(e);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            KeepInMemory(e.Message);
        }
        return _store!;
    }

    private SqliteHistoryStore OpenFile()
    {
        Directory.CreateDirectory(_folder);
        return SqliteHistoryStore.OpenFile(FilePath, _busyTimeout);
    }

    /// <summary>Closes the file, renames it (and its write-ahead log) aside and starts a new one.</summary>
    private void SetAside(SqliteException problem)
    {
        _store?.Dispose();
        _store = null;
        var aside = AsideName();
        try
        {
            File.Move(FilePath, Path.Combine(_folder, aside));
            MoveIfThere(FilePath + "-wal", Path.Combine(_folder, aside + "-wal"));
            MoveIfThere(FilePath + "-journal", Path.Combine(_folder, aside + "-journal"));
            if (File.Exists(FilePath + "-shm"))
            {
                File.Delete(FilePath + "-shm");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            KeepInMemory($"{FileName} is damaged or locked ({problem.Message}) and could not be set aside ({e.Message})");
            return;
        }
        _log.LogError($"History: {FileName} is damaged or locked ({problem.Message}); set aside as {aside}, a new one started");
        try
        {
            _store = OpenFile();
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            KeepInMemory(e.Message);
        }
    }

    private void KeepInMemory(string why)
    {
        _log.LogError($"History: {FilePath} cannot be used ({why}); this run's games are kept in memory only");
        _store = SqliteHistoryStore.InMemory();
        IsInMemory = true;
    }

    private string AsideName()
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var name = $"{DamagedPrefix}{stamp}.db";
        for (var n = 2; File.Exists(Path.Combine(_folder, name)); n++)
        {
            name = $"{DamagedPrefix}{stamp}-{n}.db";
        }
        return name;
    }

    private static void MoveIfThere(string from, string to)
    {
        if (File.Exists(from))
        {
            File.Move(from, to);
        }
    }

    private static bool ShouldSetAside(SqliteException e) => Array.IndexOf(s_setAsideCodes, e.SqliteErrorCode) >= 0;
}
