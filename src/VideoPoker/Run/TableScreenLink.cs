using VideoPoker.Platform;

namespace VideoPoker.Run;

/// <summary>
/// Where the long-lived objects (the store, the adverts, the denomination chooser) find the table
/// screen, so that they report to it without knowing the table. The table screen registers a
/// lookup of its live instance; the lookup is asked at the moment of use.
/// </summary>
/// <remarks>
/// The lookup may answer with a component its scene has destroyed; <see cref="Live"/> reads that
/// as absent, as it does when no table screen has registered. One link per run (<see cref="Of"/>).
/// </remarks>
public sealed class TableScreenLink
{
    private TableScreenLink()
    {
    }

    /// <summary>The link of <paramref name="run"/>.</summary>
    public static TableScreenLink Of(GameRun run)
    {
        ArgumentNullException.ThrowIfNull(run);
        return run.Part(static _ => new TableScreenLink());
    }

    /// <summary>The live table screen, or null.</summary>
    public Func<ITableScreen?> Screen { get; set; } = static () => null;

    /// <summary>The table screen while it is live, or null.</summary>
    public ITableScreen? Live => Screen() is { } screen && (screen is not Component c || Component.IsLive(c)) ? screen : null;
}
