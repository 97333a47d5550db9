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
    public static HistoryWriter Open(GameOptions options, IDiagnosticLog log)
    {
        IHistoryStore store = GameStartup.SavesNothing(options) || GameStartup.IsPractice(options)
            ? SqliteHistoryStore.InMemory()
            : new HistoryDatabase(DataFolder.Resolve(options.Home), log);
        return new HistoryWriter(store, log);
    }
}
