/*
 * Answers the reading queries on the games table: a page of rows, counts, single games, a walk
 * over the history, and sums per variant. Latest, Count, All and Stats get their SELECT and WHERE
 * from Select and append ordering, limit or grouping where they need it; Find and Variants write
 * their own SQL. Each query takes _gate and checks _disposed first, because the one connection is
 * shared with Add, and its rows are read into memory before the lock is released. ReadRow and
 * ReadRecord pick columns by position, which ties them to the two column lists.
 */
using System.Globalization;
using System.Text;
using Microsoft.Data.Sqlite;
using VideoPoker.Evaluation;

namespace VideoPoker.History;

// Reading the history back: the panel's latest games, one whole game, every game for an
// export, and the sums per variant. A row whose texts cannot be read back gives empty hands
// rather than failing the whole query.
public sealed partial class SqliteHistoryStore
{
    /// <summary>
    /// ReadRow reads by index in this order (6 is dealt, 9 is mistake), so a column added or moved
    /// here must be moved there too.
    /// </summary>
    private const string RowColumns = "id, played_at, variant, hands, bet, denomination, dealt, held, best_hold, mistake, cost, win, win_units";

    /// <summary>
    /// The order ReadRecord relies on, with different positions from the shorter list: dealt is 9
    /// here and 6 there.
    /// </summary>
    private const string RecordColumns =
        "id, game_key, played_at, variant, paytable, hands, bet, denomination, cost, dealt, held, best_hold, best_pay, held_pay, mistake, finals, categories, win, win_units, balance";

    /// <summary>Games read per query while an export walks the history.</summary>
    private const int ExportBatch = 512;

    public IReadOnlyList<HistoryRow> Latest(HistoryFilter filter, int count, long? before = null)
    {
        // SQLite takes a negative LIMIT as no limit, so without this guard a count of -1 would
        // load the whole history.
        if (count <= 0)
        {
            return [];
        }
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            using var command = Select(RowColumns, filter, before, afterId: null);
            // Newest means highest id, not latest played_at. To page, pass the last row's Id as
            // before: with games 1 to 10 and a count of 3, the first page is 10, 9, 8, and before
            // 8 gives 7, 6, 5.
            command.CommandText += " ORDER BY id DESC LIMIT $count";
            command.Parameters.AddWithValue("$count", count);
            // The cap keeps a huge count from reserving memory up front; the list still grows past
            // 256 when there are more rows.
            var rows = new List<HistoryRow>(Math.Min(count, 256));
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                rows.Add(ReadRow(reader));
            }
            return rows;
        }
    }

    public long Count(HistoryFilter filter)
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            using var command = Select("COUNT(*)", filter, before: null, afterId: null);
            // COUNT without GROUP BY gives exactly one integer row, 0 when nothing matches, so the
            // cast never meets null.
            return (long)command.ExecuteScalar()!;
        }
    }

    public GameRecord? Find(long id)
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            using var command = _connection.CreateCommand();
            command.CommandText = $"SELECT {RecordColumns} FROM games WHERE id = $id";
            command.Parameters.AddWithValue("$id", id);
            using var reader = command.ExecuteReader();
            return reader.Read() ? ReadRecord(reader) : null;
        }
    }

    /// <summary>
    /// An iterator: nothing runs, not even the disposed check, until the caller enumerates. A store
    /// disposed in mid-walk throws when the next batch is fetched.
    /// </summary>
    public IEnumerable<GameRecord> All(HistoryFilter filter)
    {
        long? after = null;
        while (true)
        {
            var batch = new List<GameRecord>(ExportBatch);
            lock (_gate)
            {
                ObjectDisposedException.ThrowIf(_disposed, this);
                using var command = Select(RecordColumns, filter, before: null, after);
                command.CommandText += " ORDER BY id LIMIT $count";
                command.Parameters.AddWithValue("$count", ExportBatch);
                using var reader = command.ExecuteReader();
                while (reader.Read())
                {
                    batch.Add(ReadRecord(reader));
                }
            }
            // Games are yielded after the lock is released, so a slow consumer does not hold up
            // the writer between batches.
            foreach (var game in batch)
            {
                yield return game;
            }
            // A short batch is the last one: 1300 games come as 512, 512 and 276. With exactly
            // 1024, a third, empty batch ends the walk.
            if (batch.Count < ExportBatch)
            {
                yield break;
            }
            // The next batch starts after this id instead of at an offset, so games added
            // meanwhile neither shift nor repeat rows. A full batch is never empty, so the last
            // element exists.
            after = batch[^1].Id;
        }
    }

    public IReadOnlyList<CurrentGameType> Variants()
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            using var command = _connection.CreateCommand();
            command.CommandText = "SELECT DISTINCT variant FROM games ORDER BY variant";
            var variants = new List<CurrentGameType>();
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                variants.Add((CurrentGameType)reader.GetInt32(0));
            }
            return variants;
        }
    }

    /// <summary>
    /// Games without advice have null pays. They count in the games, cost and win sums but drop out
    /// of the expected and judged ones: three games costing 5 each, one without advice, give Cost
    /// 15, CostJudged 10 and Judged 2.
    /// </summary>
    public IReadOnlyList<HistoryVariantStats> Stats(HistoryFilter filter)
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            // A pay per bet unit times the cost in credits is the expected pay in credits.
            using var command = Select(
                "variant, COUNT(*), SUM(hands), SUM(cost), SUM(win), TOTAL(best_pay * cost), TOTAL(held_pay * cost), "
                + "TOTAL(CASE WHEN best_pay IS NOT NULL AND held_pay IS NOT NULL THEN cost END), "
                + "COUNT(CASE WHEN best_pay IS NOT NULL AND held_pay IS NOT NULL THEN 1 END), COUNT(CASE WHEN mistake = 1 THEN 1 END)",
                filter, before: null, afterId: null);
            // The filter applies before grouping, so a variant with no passing game has no entry
            // instead of a row of zeros.
            command.CommandText += " GROUP BY variant ORDER BY variant";
            var stats = new List<HistoryVariantStats>();
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                // TOTAL returns a floating-point 0 where SUM would return NULL, so a variant with
                // no judged games reads without a null check; the judged cost therefore arrives as
                // a double and is cast back.
                stats.Add(new HistoryVariantStats(
                    (CurrentGameType)reader.GetInt32(0), reader.GetInt64(1), reader.GetInt64(2), reader.GetInt64(3), reader.GetInt64(4),
                    reader.GetDouble(5), reader.GetDouble(6), (long)reader.GetDouble(7), reader.GetInt64(8), reader.GetInt64(9)));
            }
            return stats;
        }
    }

    // SELECT columns FROM games WHERE (the filter's conditions), each value a parameter.
    private SqliteCommand Select(string columns, HistoryFilter filter, long? before, long? afterId)
    {
        // The caller must hold _gate and dispose the command. Parts of the filter that are unset
        // add no condition, so the default filter selects every game.
        var command = _connection.CreateCommand();
        var sql = new StringBuilder("SELECT ").Append(columns).Append(" FROM games");
        var conditions = new List<string>(4);
        if (filter.Variant is { } variant)
        {
            conditions.Add("variant = $variant");
            command.Parameters.AddWithValue("$variant", (int)variant);
        }
        if (filter.MistakesOnly)
        {
            // Rows with a null mistake, the games without advice, fail this test too. The literal
            // 1 matches the condition of the partial indexes on mistakes.
            conditions.Add("mistake = 1");
        }
        if (filter.Since is { } since)
        {
            conditions.Add("played_at >= $since");
            command.Parameters.AddWithValue("$since", since);
        }
        // Both id bounds are strict, so the game a page or batch ended on is not returned again.
        if (before is { } b)
        {
            conditions.Add("id < $before");
            command.Parameters.AddWithValue("$before", b);
        }
        if (afterId is { } a)
        {
            conditions.Add("id > $after");
            command.Parameters.AddWithValue("$after", a);
        }
        if (conditions.Count > 0)
        {
            sql.Append(" WHERE ").AppendJoin(" AND ", conditions);
        }
        // The text ends after the conditions, leaving callers free to append ORDER BY, LIMIT or
        // GROUP BY.
        command.CommandText = sql.ToString();
        return command;
    }

    private static HistoryRow ReadRow(SqliteDataReader r)
    {
        HistoryText.TryParseCards(r.GetString(6), out var dealt);
        // A null best hold or mistake stays null, meaning not judged, which differs from a stored
        // 0, meaning no mistake.
        return new HistoryRow(
            r.GetInt64(0), r.GetInt64(1), (CurrentGameType)r.GetInt32(2), r.GetInt32(3), r.GetInt32(4), Denomination(r.GetString(5)),
            dealt, r.GetInt32(7), r.IsDBNull(8) ? null : r.GetInt32(8), r.IsDBNull(9) ? null : r.GetInt32(9) != 0,
            r.GetInt64(10), r.GetInt64(11), r.GetInt64(12));
    }

    private static GameRecord ReadRecord(SqliteDataReader r)
    {
        // The three texts are parsed independently, so one unreadable text empties only its own
        // array. Hands has its own column and can then differ from the length of Finals.
        HistoryText.TryParseCards(r.GetString(9), out var dealt);
        HistoryText.TryParseHands(r.GetString(15), out var finals);
        HistoryText.TryParseCategories(r.GetString(16), out var categories);
        return new GameRecord
        {
            Id = r.GetInt64(0),
            Key = r.GetString(1),
            PlayedAt = r.GetInt64(2),
            Variant = (CurrentGameType)r.GetInt32(3),
            Paytable = r.GetString(4),
            Hands = r.GetInt32(5),
            Bet = r.GetInt32(6),
            Denomination = Denomination(r.GetString(7)),
            Cost = r.GetInt64(8),
            Dealt = dealt,
            HeldMask = r.GetInt32(10),
            BestMask = r.IsDBNull(11) ? null : r.GetInt32(11),
            BestPay = r.IsDBNull(12) ? null : r.GetDouble(12),
            HeldPay = r.IsDBNull(13) ? null : r.GetDouble(13),
            Mistake = r.IsDBNull(14) ? null : r.GetInt32(14) != 0,
            Finals = finals,
            Categories = categories,
            Win = r.GetInt64(17),
            WinUnits = r.GetInt64(18),
            Balance = r.GetInt64(19),
        };
    }

    /// <summary>
    /// Unreadable text becomes 0, which cannot be confused with a readable denomination because the
    /// parser accepts only values above zero.
    /// </summary>
    private static decimal Denomination(string text) => HistoryText.TryParseDenomination(text, out var value) ? value : 0m;
}
