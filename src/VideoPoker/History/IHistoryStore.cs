using VideoPoker.Evaluation;

namespace VideoPoker.History;

/// <summary>
/// Where the hand history is kept: games are added one whole game at a time and read back
/// newest first, one by one, for export and as sums per variant.
/// </summary>
/// <remarks>
/// The game's store is an SQLite database (<see cref="SqliteHistoryStore"/>); tests use the same
/// store in memory or in a temporary file. Every member may be called from any thread, one call
/// at a time per store.
/// </remarks>
public interface IHistoryStore : IDisposable
{
    /// <summary>
    /// Adds <paramref name="game"/> in one transaction: after a crash it is there whole or not at all.
    /// </summary>
    /// <returns>The game's <see cref="GameRecord.Id"/>; the stored one when a game of that key is there already.</returns>
    long Add(GameRecord game);

    /// <summary>Up to <paramref name="count"/> games that pass <paramref name="filter"/>, newest first, older than game <paramref name="before"/> when given.</summary>
    IReadOnlyList<HistoryRow> Latest(HistoryFilter filter, int count, long? before = null);

    /// <summary>How many stored games pass <paramref name="filter"/>.</summary>
    long Count(HistoryFilter filter);

    /// <summary>The whole game <paramref name="id"/>, or null.</summary>
    GameRecord? Find(long id);

    /// <summary>Every game that passes <paramref name="filter"/>, oldest first, read as they are enumerated.</summary>
    IEnumerable<GameRecord> All(HistoryFilter filter);

    /// <summary>The variants that have stored games, in variant order.</summary>
    IReadOnlyList<CurrentGameType> Variants();

    /// <summary>The sums of every variant that has stored games, in variant order.</summary>
    IReadOnlyList<HistoryVariantStats> Stats(HistoryFilter filter);

    /// <summary>Why the games are not kept between runs, in words for the player (the file cannot be made); null when they are.</summary>
    string? Problem => null;
}
