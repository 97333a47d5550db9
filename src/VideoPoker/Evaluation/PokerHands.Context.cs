using VideoPoker.Cards;
using VideoPoker.Platform.Services;

namespace VideoPoker.Evaluation;

// Where the evaluator meets the rest of the game: the variant being played, the diagnostic log
// and the deck that carries a hand's wild budget.
public static partial class PokerHands
{
    /// <summary>The variant being played; with no game state, no variant (Jacks or Better).</summary>
    internal static CurrentGameType GameType => SelectedVariant.Current;

    private static IDiagnosticLog DiagnosticLog => GameServices.Log;

    /// <summary>The deck of hand <paramref name="index"/>, which carries its wild budget; null without a table.</summary>
    private static Deck? BudgetDeck(int index) => DeckManager.Instance()?.DeckAt(index);
}
