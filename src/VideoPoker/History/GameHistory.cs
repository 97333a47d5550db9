using System.Globalization;
using VideoPoker.Platform.Statics;

namespace VideoPoker.History;

/// <summary>
/// The run's hand history: the writer the table records into and whose store the history panel
/// reads, installed by the host at start-up (none installed: nothing is recorded).
/// </summary>
/// <remarks>
/// The host owns the writer and closes it when the run ends; the run-wide reset of the harness
/// only forgets it. Every game of a run gets a key of the run's own random name and the game's
/// number in the run, so a game can never be stored twice.
/// </remarks>
public static class GameHistory
{
    private static HistoryWriter? s_writer;
    private static string s_run = NewRunName();
    private static long s_games;

    static GameHistory() => StaticSlots.Register(static () =>
    {
        s_writer = null;
        s_run = NewRunName();
        Interlocked.Exchange(ref s_games, 0);
    });

    /// <summary>The writer games go to, or null when the run keeps no history.</summary>
    public static HistoryWriter? Writer => s_writer;

    /// <summary>The store the history panel reads, or null.</summary>
    public static IHistoryStore? Store => s_writer?.Store;

    /// <summary>Makes <paramref name="writer"/> the run's history (the host keeps owning it).</summary>
    public static void Install(HistoryWriter? writer) => s_writer = writer;

    /// <summary>The key of the next game recorded in this run.</summary>
    public static string NextKey() =>
        s_run + "-" + Interlocked.Increment(ref s_games).ToString(CultureInfo.InvariantCulture);

    private static string NewRunName() => Guid.NewGuid().ToString("N")[..16];
}
