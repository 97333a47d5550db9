using VideoPoker.Platform.Testing;
using VideoPoker.Play;
using VideoPoker.Table;

namespace VideoPoker.Tests.Play.Table;

/// <summary>The table open in a headless run, found among its live objects (none when no table is open).</summary>
internal static class TableLookup
{
    /// <summary>The open table's controller, or null.</summary>
    public static GameManager? TryController(this HeadlessGame game) => game.FindComponent<GameManager>();

    /// <summary>The open table's controller.</summary>
    public static GameManager Controller(this HeadlessGame game) =>
        game.TryController() ?? throw new InvalidOperationException("No table is open.");

    /// <summary>The open table's screen, or null.</summary>
    public static TableScreen? TryScreen(this HeadlessGame game) => game.FindComponent<TableScreen>();
}
