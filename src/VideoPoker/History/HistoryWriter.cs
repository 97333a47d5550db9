using System.Collections.Concurrent;
using VideoPoker.Analysis;
using VideoPoker.Evaluation;
using VideoPoker.Pay;
using VideoPoker.Platform.Services;

namespace VideoPoker.History;

/// <summary>
/// Writes the history on its own thread: the table hands over each paid game
/// (<see cref="Enqueue"/>, which never waits), the writer asks the hold advisor for the best hold
/// and stores the game in one transaction. A game is in the history once that transaction commits.
/// </summary>
/// <remarks>
/// <see cref="Flush"/> waits until every game handed over so far is stored (on quit);
/// <see cref="Dispose"/> flushes, then stops the thread and closes the store. A game that cannot
/// be stored is dropped with a log line; the wallet never depends on the history.
/// </remarks>
public sealed class HistoryWriter : IDisposable
{
    private readonly BlockingCollection<GameCapture> _queue = [];
    private readonly Dictionary<CurrentGameType, HoldAdvisor> _advisors = [];
    private readonly IHistoryStore _store;
    private readonly IDiagnosticLog _log;
    private readonly Thread _thread;
    private readonly object _progress = new();
    private long _handedOver;
    private long _done;
    private long _committed;
    private bool _disposed;

    public HistoryWriter(IHistoryStore store, IDiagnosticLog log)
    {
        _store = store;
        _log = log;
        _thread = new Thread(Run) { IsBackground = true, Name = "History writer" };
        _thread.Start();
    }

    /// <summary>The store the games go to (readers may share it).</summary>
    public IHistoryStore Store => _store;

    /// <summary>Games stored since the writer started.</summary>
    public long Committed => Interlocked.Read(ref _committed);

    /// <summary>Hands a paid game to the writer; returns at once.</summary>
    public void Enqueue(GameCapture game)
    {
        ArgumentNullException.ThrowIfNull(game);
        lock (_progress)
        {
            if (_disposed)
            {
                _log.LogError($"History: game {game.Key} came after the history was closed; not recorded");
                return;
            }
            _handedOver++;
            _queue.Add(game);
        }
    }

    /// <summary>Waits until every game handed over so far is stored or dropped.</summary>
    /// <returns>False when <paramref name="timeout"/> passed first.</returns>
    public bool Flush(TimeSpan timeout)
    {
        lock (_progress)
        {
            var target = _handedOver;
            var deadline = DateTime.UtcNow + timeout;
            while (_done < target)
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !Monitor.Wait(_progress, left))
                {
                    return _done >= target;
                }
            }
            return true;
        }
    }

    /// <summary>Flushes (waiting at most <paramref name="timeout"/>), stops the thread and closes the store.</summary>
    public void Close(TimeSpan timeout)
    {
        var flushed = Flush(timeout);
        if (!flushed)
        {
            _log.LogError($"History: games were still being written after {timeout.TotalSeconds:0} s at close; the last ones may be missing");
        }
        lock (_progress)
        {
            if (_disposed)
            {
                return;
            }
            _disposed = true;
            _queue.CompleteAdding();
        }
        if (!flushed)
        {
            // A write still waiting for a file another program holds locked stops waiting: the
            // store closes under it, and the thread ends with what is left unwritten.
            _store.Dispose();
        }
        if (_thread.Join(timeout) && flushed)
        {
            _store.Dispose();
        }
    }

    public void Dispose() => Close(TimeSpan.FromSeconds(10));

    /// <summary>The record of <paramref name="game"/> with the advisor's best hold (blocking until the variant's analysis is built).</summary>
    public GameRecord ToRecord(GameCapture game)
    {
        var record = new GameRecord
        {
            Key = game.Key,
            PlayedAt = game.PlayedAt,
            Variant = game.Variant,
            Paytable = PaytableFingerprint.Of(game.PaytableRows, game.PaytablePays),
            Hands = game.Finals.Length,
            Bet = game.Bet,
            Denomination = game.Denomination,
            Cost = game.Cost,
            Dealt = game.Dealt,
            HeldMask = game.HeldMask,
            Finals = game.Finals,
            Categories = game.Categories,
            Win = game.Win,
            WinUnits = game.WinUnits,
            Balance = game.Balance,
        };
        if (!TryAdviseSafely(game, out var chosen, out var best))
        {
            return record;
        }
        return record with
        {
            BestMask = best.Mask,
            BestPay = (double)best.PaySum / best.DrawCount,
            HeldPay = (double)chosen.PaySum / chosen.DrawCount,
            Mistake = (System.Numerics.BigInteger)chosen.PaySum * best.DrawCount < (System.Numerics.BigInteger)best.PaySum * chosen.DrawCount,
        };
    }

    private void Run()
    {
        foreach (var game in _queue.GetConsumingEnumerable())
        {
            try
            {
                var record = ToRecord(game);
                _store.Add(record);
                Interlocked.Increment(ref _committed);
            }
            catch (Exception e)
            {
                // Whatever goes wrong here stays here: the table plays on without this game in its history.
                _log.LogError($"History: game {game.Key} was not recorded ({e.GetType().Name}: {e.Message})");
            }
            lock (_progress)
            {
                _done++;
                Monitor.PulseAll(_progress);
            }
        }
    }

    private bool TryAdviseSafely(GameCapture game, out HoldValue chosen, out HoldValue best)
    {
        try
        {
            return TryAdvise(game, out chosen, out best);
        }
        catch (Exception e) when (e is AggregateException or InvalidOperationException or ArgumentException)
        {
            _log.LogError($"History: no advice for game {game.Key} ({e.GetBaseException().Message}); recorded without the best hold");
            chosen = best = default;
            return false;
        }
    }

    // The advisor knows the variant's own paytable only; a game paid by another table gets no advice.
    private bool TryAdvise(GameCapture game, out HoldValue chosen, out HoldValue best)
    {
        chosen = best = default;
        if (game.Variant == CurrentGameType.kNone
            || !game.PaytableRows.AsSpan().SequenceEqual(Paytables.Rows(game.Variant).ToArray())
            || !game.PaytablePays.AsSpan().SequenceEqual(Paytables.Pays(game.Variant).ToArray()))
        {
            return false;
        }
        if (!_advisors.TryGetValue(game.Variant, out var advisor))
        {
            advisor = new HoldAdvisor(game.Variant);
            _advisors[game.Variant] = advisor;
        }
        if (!advisor.WaitUntilReady().TryGetHolds(game.Dealt, game.Bet, out var holds) || holds.Length == 0)
        {
            return false;
        }
        best = holds[0];
        foreach (var hold in holds)
        {
            if (hold.Mask == game.HeldMask)
            {
                chosen = hold;
                return true;
            }
        }
        return false;
    }
}
