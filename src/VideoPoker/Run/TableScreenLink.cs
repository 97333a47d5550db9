using VideoPoker.Platform;

namespace VideoPoker.Run;

/// <summary>
/// Where the long-lived objects (the store, the adverts, the denomination chooser) find the table
/// screen, so that they report to it without knowing the table. The table screen registers a
/// lookup of its live instance; the lookup is asked at the moment of use.
/// </summary>
/// <remarks>
/// The lookup may answer with a component its scene has destroyed; <see cref="Live"/> reads that
/// as absent, as it does when no table screen has registered.
/// </remarks>
public static class TableScreenLink
{
    /// <summary>The live table screen, or null.</summary>
    public static Func<ITableScreen?> Screen { get; set; } = static () => null;

    /// <summary>The table screen while it is live, or null.</summary>
    public static ITableScreen? Live => Screen() is { } screen && (screen is not Component c || Component.IsLive(c)) ? screen : null;
}
