using VideoPoker.Cards;
using VideoPoker.Platform.Services;

namespace VideoPoker.Evaluation;

/// <summary>
/// The table whose hands <see cref="PokerHands.CalculateHandValue(IEvaluationContext, ReadOnlySpan{Card}, int)"/>
/// classifies: the variant it plays, its paytable, and the deck of each hand, which carries that
/// hand's wild budget.
/// </summary>
public interface IEvaluationContext
{
    /// <summary>The variant played at the table.</summary>
    CurrentGameType GameType { get; }

    /// <summary>The paying categories of the table's paytable, best first.</summary>
    PokerHands.Hands[] PaytableRows { get; set; }

    /// <summary>The pay of each row per bet unit, with a trailing 0.</summary>
    int[] PaytablePays { get; set; }

    /// <summary>The deck of hand <paramref name="index"/>, or null when there is none.</summary>
    Deck? BudgetDeck(int index);

    /// <summary>Where the evaluation of the table's hands writes (the debug line of each hand, a hand that cannot be classified).</summary>
    IDiagnosticLog Log { get; }
}
