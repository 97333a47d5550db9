using VideoPoker.Cards;
using VideoPoker.Platform.Services;

namespace VideoPoker.Evaluation;

// Where the evaluator meets the rest of the game: the variant being played, the diagnostic log
// and the deck that carries a hand's wild budget.
public static partial class PokerHands
{
    /// <summary>The variant being played; no live game state means no variant (Jacks or Better).</summary>
    internal static CurrentGameType GameType => CurrentGameType.kNone;

    private static IDiagnosticLog? DiagnosticLog => null;

    private static Deck? BudgetDeck(int index) => null;
}
