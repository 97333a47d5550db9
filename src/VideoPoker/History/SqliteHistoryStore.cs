using Microsoft.Data.Sqlite;

namespace VideoPoker.History;

/// <summary>
/// The hand history in an SQLite database: one row per game in the table <c>games</c>, written
/// in one transaction per game, read with parameterized queries only.
/// </summary>
/// <remarks>
/// <para>
/// One connection, used by one call at a time (a lock), so the background writer and a panel's
/// query on a worker may share the store. A file database runs in write-ahead-log mode with
/// normal syncing: a committed game survives the process being killed, and a crash at any point
/// leaves every game whole or absent.
/// </para>
/// <para>
/// Opening checks the file (SQLite's quick check) and makes the table when missing; a file that
/// is not a sound history throws <see cref="SqliteException"/> and is the caller's to set aside.
/// </para>
/// </remarks>
public sealed partial class SqliteHistoryStore : IHistoryStore
{
    /// <summary>The layout of the tables this build writes (SQLite's user_version).</summary>
    public const int SchemaVersion = 1;

    private readonly Lock _gate = new();
    private readonly SqliteConnection _connection;
    private SqliteCommand? _insert;
    private SqliteCommand? _findByKey;
    private bool _disposed;

    private SqliteHistoryStore(string connectionString, bool isFile, bool readOnly = false)
    {
        _connection = new SqliteConnection(connectionString);
        try
        {
            _connection.Open();
            if (readOnly)
            {
                CheckReadable();
                return;
            }
            if (isFile)
            {
                // Before anything is changed, so a file that is not this game's is set aside as it was.
                CheckLayout(UserVersion());
                Execute("PRAGMA journal_mode=WAL");
                Execute("PRAGMA synchronous=NORMAL");
                CheckSound();
            }
            CreateSchema();
        }
        catch
        {
            _connection.Dispose();
            throw;
        }
    }

    /// <summary>The history in the database file <paramref name="path"/>, made when missing.</summary>
    /// <param name="busyTimeout">How long a call waits for another process's lock before failing as locked.</param>
    /// <exception cref="SqliteException">The file is damaged, not a history, locked or cannot be opened.</exception>
    public static SqliteHistoryStore OpenFile(string path, TimeSpan? busyTimeout = null)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A closed store lets go of the file at once, so a damaged one can be renamed.
            Pooling = false,
            DefaultTimeout = (int)Math.Ceiling((busyTimeout ?? TimeSpan.FromSeconds(2)).TotalSeconds),
        };
        return new SqliteHistoryStore(builder.ToString(), isFile: true);
    }

    /// <summary>
    /// The history in the existing file <paramref name="path"/>, for reading only (the command-line
    /// tools): nothing is made, changed or checked beyond the layout.
    /// </summary>
    /// <exception cref="SqliteException">The file is missing, damaged or not a history.</exception>
    public static SqliteHistoryStore OpenForReading(string path)
    {
        var builder = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false };
        return new SqliteHistoryStore(builder.ToString(), isFile: true, readOnly: true);
    }

    /// <summary>A history in memory only, gone when disposed (tests, runs that save nothing).</summary>
    public static SqliteHistoryStore InMemory() => new("Data Source=:memory:;Pooling=False", isFile: false);

    public long Add(GameRecord game)
    {
        ArgumentNullException.ThrowIfNull(game);
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            using var transaction = _connection.BeginTransaction();
            var insert = _insert ??= PrepareInsert();
            insert.Transaction = transaction;
            Bind(insert, game);
            var id = insert.ExecuteScalar();
            long stored;
            if (id is long newId)
            {
                stored = newId;
            }
            else
            {
                // The key is there already: this game was stored before.
                var find = _findByKey ??= Prepare("SELECT id FROM games WHERE game_key = $key", "$key");
                find.Transaction = transaction;
                find.Parameters["$key"].Value = game.Key;
                stored = (long)find.ExecuteScalar()!;
            }
            transaction.Commit();
            return stored;
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed)
            {
                return;
            }
            _disposed = true;
            _insert?.Dispose();
            _findByKey?.Dispose();
            _connection.Dispose();
        }
    }

    private void CheckSound()
    {
        using var check = _connection.CreateCommand();
        check.CommandText = "PRAGMA quick_check";
        var answer = check.ExecuteScalar() as string;
        if (answer != "ok")
        {
            // SQLite's own code for a damaged file, so callers treat both alike.
            throw new SqliteException($"the history database fails its check: {answer}", 11);
        }
    }

    private void CheckReadable()
    {
        var found = UserVersion();
        if (found != SchemaVersion)
        {
            throw new SqliteException($"the file is not a hand history this game reads (layout {found}, this game reads {SchemaVersion})", 26);
        }
    }

    private int UserVersion()
    {
        using var version = _connection.CreateCommand();
        version.CommandText = "PRAGMA user_version";
        return Convert.ToInt32(version.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    private void CreateSchema()
    {
        var found = UserVersion();
        if (found > SchemaVersion)
        {
            throw new SqliteException($"the history database was written by a newer game (layout {found}, this game reads {SchemaVersion})", 26);
        }
        using var transaction = _connection.BeginTransaction();
        Execute("""
            CREATE TABLE IF NOT EXISTS games (
                id INTEGER PRIMARY KEY,
                game_key TEXT NOT NULL UNIQUE,
                played_at INTEGER NOT NULL,
                variant INTEGER NOT NULL,
                paytable TEXT NOT NULL,
                hands INTEGER NOT NULL,
                bet INTEGER NOT NULL,
                denomination TEXT NOT NULL,
                cost INTEGER NOT NULL,
                dealt TEXT NOT NULL,
                held INTEGER NOT NULL,
                best_hold INTEGER,
                best_pay REAL,
                held_pay REAL,
                mistake INTEGER,
                finals TEXT NOT NULL,
                categories TEXT NOT NULL,
                win INTEGER NOT NULL,
                win_units INTEGER NOT NULL,
                balance INTEGER NOT NULL)
            """, transaction);
        Execute("CREATE INDEX IF NOT EXISTS games_by_variant ON games (variant, id)", transaction);
        Execute("CREATE INDEX IF NOT EXISTS games_with_mistakes ON games (id) WHERE mistake = 1", transaction);
        Execute("CREATE INDEX IF NOT EXISTS games_with_mistakes_by_variant ON games (variant, id) WHERE mistake = 1", transaction);
        Execute("CREATE INDEX IF NOT EXISTS games_by_time ON games (played_at)", transaction);
        Execute($"PRAGMA user_version = {SchemaVersion}", transaction);
        transaction.Commit();
    }

    /// <summary>
    /// A database this game did not make is no history to add to: one with tables of its own
    /// and no layout number (another program's), or whose games table has other columns.
    /// </summary>
    private void CheckLayout(int version)
    {
        if (version > SchemaVersion)
        {
            throw new SqliteException($"the history database was written by a newer game (layout {version}, this game reads {SchemaVersion})", 26);
        }
        var tables = Strings("SELECT name FROM sqlite_schema WHERE type = 'table' AND name NOT LIKE 'sqlite_%'");
        if (version < 0 || (version == 0 && tables.Any(t => t != "games")))
        {
            throw new SqliteException($"the file is another program's database (layout {version}, tables {string.Join(", ", tables.Take(5))})", 26);
        }
        if (!tables.Contains("games"))
        {
            if (version == SchemaVersion)
            {
                throw new SqliteException("the file has this game's layout number but no games table", 26);
            }
            return;
        }
        var columns = Strings("SELECT name FROM pragma_table_info('games') ORDER BY cid");
        if (!columns.SequenceEqual(s_columns))
        {
            throw new SqliteException($"the games table has other columns ({string.Join(", ", columns.Take(8))}) than this game writes", 26);
        }
    }

    private static readonly string[] s_columns =
    [
        "id", "game_key", "played_at", "variant", "paytable", "hands", "bet", "denomination", "cost", "dealt", "held",
        "best_hold", "best_pay", "held_pay", "mistake", "finals", "categories", "win", "win_units", "balance",
    ];

    private List<string> Strings(string sql)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var found = new List<string>();
        while (reader.Read())
        {
            found.Add(reader.GetString(0));
        }
        return found;
    }

    private SqliteCommand PrepareInsert()
    {
        var command = Prepare("""
            INSERT INTO games (game_key, played_at, variant, paytable, hands, bet, denomination, cost, dealt, held,
                               best_hold, best_pay, held_pay, mistake, finals, categories, win, win_units, balance)
            VALUES ($key, $playedAt, $variant, $paytable, $hands, $bet, $denomination, $cost, $dealt, $held,
                    $bestHold, $bestPay, $heldPay, $mistake, $finals, $categories, $win, $winUnits, $balance)
            ON CONFLICT (game_key) DO NOTHING
            RETURNING id
            """,
            "$key", "$playedAt", "$variant", "$paytable", "$hands", "$bet", "$denomination", "$cost", "$dealt", "$held",
            "$bestHold", "$bestPay", "$heldPay", "$mistake", "$finals", "$categories", "$win", "$winUnits", "$balance");
        return command;
    }

    private static void Bind(SqliteCommand insert, GameRecord game)
    {
        var p = insert.Parameters;
        p["$key"].Value = game.Key;
        p["$playedAt"].Value = game.PlayedAt;
        p["$variant"].Value = (int)game.Variant;
        p["$paytable"].Value = game.Paytable;
        p["$hands"].Value = game.Hands;
        p["$bet"].Value = game.Bet;
        p["$denomination"].Value = HistoryText.Denomination(game.Denomination);
        p["$cost"].Value = game.Cost;
        p["$dealt"].Value = HistoryText.Cards(game.Dealt);
        p["$held"].Value = game.HeldMask;
        p["$bestHold"].Value = (object?)game.BestMask ?? DBNull.Value;
        p["$bestPay"].Value = (object?)game.BestPay ?? DBNull.Value;
        p["$heldPay"].Value = (object?)game.HeldPay ?? DBNull.Value;
        p["$mistake"].Value = game.Mistake is { } m ? (m ? 1 : 0) : DBNull.Value;
        p["$finals"].Value = HistoryText.Hands(game.Finals);
        p["$categories"].Value = HistoryText.Categories(game.Categories);
        p["$win"].Value = game.Win;
        p["$winUnits"].Value = game.WinUnits;
        p["$balance"].Value = game.Balance;
    }

    private SqliteCommand Prepare(string sql, params string[] parameters)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameters)
        {
            command.Parameters.Add(new SqliteParameter { ParameterName = name });
        }
        return command;
    }

    private void Execute(string sql, SqliteTransaction? transaction = null)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }
}
