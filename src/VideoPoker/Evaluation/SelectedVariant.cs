using VideoPoker.Play;

namespace VideoPoker.Evaluation;

/// <summary>
/// The variant being played: the game state's <see cref="GameStateManager.gameType"/>. Decks read
/// it when they are built and the evaluator at every hand.
/// </summary>
/// <remarks>
/// A lookup rather than a copy, so the answer is always the game state's current one; with no
/// live game state it is <see cref="CurrentGameType.kNone"/>, which plays Jacks or Better.
/// Tools and tests that run without a game state may install a lookup of their own.
/// </remarks>
public static class SelectedVariant
{
    private static readonly Func<CurrentGameType> s_gameState =
        static () => GameStateManager.Instance?.gameType ?? CurrentGameType.kNone;

    /// <summary>Answers the selected variant; by default the live game state's.</summary>
    public static Func<CurrentGameType> Lookup { get; set; } = s_gameState;

    /// <summary>The variant being played now.</summary>
    public static CurrentGameType Current => Lookup();

    /// <summary>Goes back to reading the live game state.</summary>
    public static void Reset() => Lookup = s_gameState;
}
