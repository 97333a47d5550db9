namespace VideoPoker.Table;

/// <summary>Where the table screen finds the game it shows (see <see cref="ITableGame"/>).</summary>
public static class TableLinks
{
    private static ITableGame _game = new StandaloneTableGame();

    /// <summary>The game side the table screen reads and drives; never null.</summary>
    public static ITableGame Game
    {
        get => _game;
        set => _game = value ?? new StandaloneTableGame();
    }

    /// <summary>Back to a fresh stand-alone game. For tests, which share this static.</summary>
    internal static void ResetForTests() => _game = new StandaloneTableGame();
}
