namespace VideoPoker.Evaluation;

/// <summary>
/// The variant being played, as the game state holds it. Decks read it when they are built and
/// the evaluator at every hand; the game state registers a lookup of its own selection.
/// </summary>
/// <remarks>
/// A lookup rather than a copy, so the answer is always the game state's current one. With no
/// lookup registered the answer is <see cref="CurrentGameType.kNone"/>, which plays Jacks or Better.
/// </remarks>
public static class SelectedVariant
{
    private static readonly Func<CurrentGameType> s_none = static () => CurrentGameType.kNone;

    /// <summary>Answers the selected variant; the game state sets it, for example <c>() =&gt; Instance.gameType</c>.</summary>
    public static Func<CurrentGameType> Lookup { get; set; } = s_none;

    /// <summary>The variant being played now.</summary>
    public static CurrentGameType Current => Lookup();

    /// <summary>Forgets the registered lookup (no variant).</summary>
    public static void Reset() => Lookup = s_none;
}
