using System.Globalization;
using Microsoft.Data.Sqlite;
using VideoPoker.Evaluation;
using VideoPoker.Platform.Services;

namespace VideoPoker.History;

/// <summary>
/// The hand history of the data folder: the SQLite file <see cref="FileName"/>, opened on first
/// use. A file that is damaged or not a history of this game (another program's database, a
/// table of another layout) is set aside (renamed to "history.damaged-" followed by the time and
/// ".db") with a log line, and a new one is started; the game goes on either way.
/// </summary>
/// <remarks>
/// <para>
/// A file another program holds locked is never set aside: it is a sound history in use. A write
/// waits for it and tries again, for as long as the lock is held (on the history's own thread,
/// never the frame's), with one log line when it starts waiting and one when it gets through; a
/// read waits a while, then answers with nothing.
/// </para>
/// <para>
/// A file that cannot be made at all (a folder with no room or no right to write, a folder where
/// the file should be) leaves the history in memory for the run, with a log line, and
/// <see cref="Problem"/> says why for the player. Reads that fail answer with nothing and a log
/// line; only opening and writing set a file aside.
/// </para>
/// </remarks>
public sealed class HistoryDatabase : IHistoryStore
{
    public const string FileName = "history.db";

    public const string DamagedPrefix = "history.damaged-";

    // SQLite's codes for an unsound file (I/O error, corrupt, not a database) and for one in use elsewhere (busy, locked).
    private static readonly int[] s_setAsideCodes = [10, 11, 26];
    private static readonly int[] s_inUseCodes = [5, 6];

    /// <summary>The longest pause between two tries of a write the file's lock holds back.</summary>
    private static readonly TimeSpan s_longestRetryPause = TimeSpan.FromSeconds(2);


    private readonly object _gate = new();
    private readonly string _folder;
    private readonly IDiagnosticLog _log;
    private readonly TimeSpan _busyTimeout;
    private readonly TimeSpan _readWait;
    private IHistoryStore? _store;
    private bool _disposed;

    /// <param name="folder">The data folder; made when missing.</param>
    /// <param name="busyTimeout">How long to wait for another process's lock before the file counts as locked.</param>
    /// <param name="readWait">How long a read waits for a file another program holds locked before it answers with nothing.</param>
    public HistoryDatabase(string folder, IDiagnosticLog log, TimeSpan? busyTimeout = null, TimeSpan? readWait = null)
    {
        _folder = folder;
        _log = log;
        _busyTimeout = busyTimeout ?? TimeSpan.FromSeconds(2);
        _readWait = readWait ?? TimeSpan.FromSeconds(10);
    }

    public string FilePath => Path.Combine(_folder, FileName);

    /// <summary>True when the history lives in memory only for this run (no file could be made).</summary>
    public bool IsInMemory { get; private set; }

    /// <summary>
    /// Why the games shown may not be all of them, in words for the player: the history is kept
    /// in memory only, or the last read found the file held locked by another program for too
    /// long; null otherwise.
    /// </summary>
    public string? Problem => _memoryProblem ?? (_readInUse ? InUseProblem : null);

    private const string InUseProblem = "The hand history is in use by another program; the games will show when it lets go.";

    private string? _memoryProblem;
    private bool _readInUse;

    public long Add(GameRecord game)
    {
        lock (_gate)
        {
            var pause = TimeSpan.FromMilliseconds(100);
            var waited = false;
            while (true)
            {
                ObjectDisposedException.ThrowIf(_disposed, this);
                try
                {
                    var id = AddOnce(game);
                    if (waited)
                    {
                        _log.Log($"History: {FileName} is free again; game {game.Key} is stored");
                    }
                    return id;
                }
                catch (SqliteException e) when (IsInUse(e))
                {
                    if (!waited)
                    {
                        _log.LogError($"History: {FilePath} is held locked by another program ({e.Message}); game {game.Key} waits until it is free");
                        waited = true;
                    }
                    // The gate is let go while waiting, so a read or the close gets in.
                    Monitor.Wait(_gate, pause);
                    pause = TimeSpan.FromTicks(Math.Min(pause.Ticks * 2, s_longestRetryPause.Ticks));
                }
            }
        }
    }

    private long AddOnce(GameRecord game)
    {
        var store = Store();
        try
        {
            return store.Add(game);
        }
        catch (SqliteException e) when (ShouldSetAside(e) && !IsInMemory)
        {
            SetAside(e);
            return Store().Add(game);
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
            Monitor.PulseAll(_gate);
        }
    }

    private T Read<T>(Func<IHistoryStore, T> read, T nothing, string what)
    {
        lock (_gate)
        {
            var deadline = DateTime.UtcNow + _readWait;
            while (true)
            {
                ObjectDisposedException.ThrowIf(_disposed, this);
                try
                {
                    var answer = read(Store());
                    _readInUse = false;
                    return answer;
                }
                catch (SqliteException e) when (IsInUse(e) && DateTime.UtcNow < deadline)
                {
                    Monitor.Wait(_gate, TimeSpan.FromMilliseconds(200));
                }
                catch (SqliteException e)
                {
                    _readInUse = IsInUse(e);
                    _log.LogError($"History: could not read {what} ({e.Message})");
                    return nothing;
                }
            }
        }
    }

    /// <summary>The open store; throws <see cref="SqliteException"/> while another program holds the file locked.</summary>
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
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException && !(e is SqliteException s && IsInUse(s)))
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
            KeepInMemory($"{FileName} is damaged ({problem.Message}) and could not be set aside ({e.Message})");
            return;
        }
        _log.LogError($"History: {FileName} is damaged or not a history of this game ({problem.Message}); set aside as {aside}, a new one started");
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
        _memoryProblem = Directory.Exists(FilePath)
            ? $"The hand history cannot be kept: {FilePath} is a folder, not a file. This run's games are kept until you quit."
            : $"The hand history cannot be kept in {FilePath} ({why}). This run's games are kept until you quit.";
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

    private static bool IsInUse(SqliteException e) => Array.IndexOf(s_inUseCodes, e.SqliteErrorCode) >= 0;
}
