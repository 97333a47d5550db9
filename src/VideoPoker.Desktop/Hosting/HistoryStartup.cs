using VideoPoker.Desktop.Cli;
using VideoPoker.History;
using VideoPoker.Platform.Services;

namespace VideoPoker.Desktop.Hosting;

/// <summary>
/// Opens the run's hand history: the data folder's history.db (opened by the writer on its own
/// thread), or a history in memory for a screenshot run given no data folder and for a practice
/// game, which save nothing.
/// </summary>
internal static class HistoryStartup
{
    /// <summary>
    /// A hidden hook for the tests that kill the game: "committed" makes the writer print
    /// "history probe: committed KEY pid PID" after each game's commit, "transaction" prints
    /// "history probe: transaction KEY pid PID" inside the transaction before it commits; either
    /// way the writer then waits for ever, so the test kills a process that writes nothing more.
    /// </summary>
    public const string ProbeVariable = "VIDEOPOKER_HISTORY_PROBE";

    public static HistoryWriter Open(GameOptions options, IDiagnosticLog log, TextWriter output)
    {
        IHistoryStore store = GameStartup.SavesNothing(options) || GameStartup.IsPractice(options)
            ? SqliteHistoryStore.InMemory()
            : new HistoryDatabase(DataFolder.Resolve(options.Home), log);
        var writer = new HistoryWriter(store, log);
        switch (Environment.GetEnvironmentVariable(ProbeVariable))
        {
            case "committed":
                writer.AfterCommit = game => Halt(output, "committed", game);
                break;
            case "transaction":
                writer.BeforeCommit = game => Halt(output, "transaction", game);
                break;
        }
        return writer;
    }

    private static void Halt(TextWriter output, string stage, GameRecord game)
    {
        lock (output)
        {
            output.WriteLine($"history probe: {stage} {game.Key} pid {Environment.ProcessId}");
            output.Flush();
        }
        Thread.Sleep(Timeout.Infinite);
    }
}
