using System.Globalization;
using VideoPoker.Platform;

namespace VideoPoker.History;

/// <summary>
/// The run's hand history: the writer the table records into and whose store the history panel
/// reads, installed by the host at start-up (none installed: nothing is recorded).
/// </summary>
/// <remarks>
/// The host owns the writer and closes it when the run ends. Every game of a run gets a key of
/// the run's own random name and the game's number in the run, so a game can never be stored
/// twice. One per run (<see cref="Of"/>).
/// </remarks>
public sealed class GameHistory
{
    private readonly string _run = Guid.NewGuid().ToString("N")[..16];
    private long _games;

    private GameHistory()
    {
    }

    /// <summary>The hand history of <paramref name="run"/>.</summary>
    public static GameHistory Of(GameRun run)
    {
        ArgumentNullException.ThrowIfNull(run);
        return run.Part(static _ => new GameHistory());
    }

    /// <summary>The writer games go to, or null when the run keeps no history.</summary>
    public HistoryWriter? Writer { get; private set; }

    /// <summary>The store the history panel reads, or null.</summary>
    public IHistoryStore? Store => Writer?.Store;

    /// <summary>Makes <paramref name="writer"/> the run's history (the host keeps owning it).</summary>
    public void Install(HistoryWriter? writer) => Writer = writer;

    /// <summary>The key of the next game recorded in this run.</summary>
    public string NextKey() =>
        _run + "-" + Interlocked.Increment(ref _games).ToString(CultureInfo.InvariantCulture);
}
