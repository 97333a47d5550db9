using VideoPoker.Cards;
using VideoPoker.Platform.Services;

namespace VideoPoker.Evaluation;

/// <summary>
/// The hand evaluator: classifies a five-card hand into a <see cref="Hands"/> category under the
/// rules of a variant.
/// </summary>
/// <remarks>
/// Each variant has an ordered list of yes/no tests; the first test that passes decides, and a
/// hand that passes none is <see cref="Hands.NOTHING"/>. Wild cards (deuces, the variant's wild
/// jacks, jokers) stand for any card, also one the hand already holds. <see cref="Evaluate"/> is
/// the pure core: no logging, no allocation, safe from any thread. Nothing here is shared: the
/// table being played, with its variant, paytable and decks, is passed in by whoever plays it.
/// </remarks>
public static partial class PokerHands
{
    /// <summary>
    /// Classifies <paramref name="hand"/> (five cards in any order) under <paramref name="gameType"/>.
    /// A value outside 1 to 42 plays Jacks or Better; a hand that does not hold five cards is
    /// <see cref="Hands.NOTHING"/>.
    /// </summary>
    public static Hands Evaluate(CurrentGameType gameType, ReadOnlySpan<Card> hand)
    {
        if (hand.Length != 5)
        {
            return Hands.NOTHING;
        }
        var shape = new HandShape(WildCardsOf(gameType), hand);
        return Classify(gameType, in shape, hand);
    }

    /// <summary>
    /// As <see cref="Evaluate"/>, and fills the wild budget of <paramref name="budget"/> (the
    /// hand's deck) as a table's evaluation does. Touches no shared state.
    /// </summary>
    public static Hands Evaluate(CurrentGameType gameType, ReadOnlySpan<Card> hand, Deck? budget)
    {
        if (hand.Length != 5)
        {
            return Hands.NOTHING;
        }
        var shape = new HandShape(WildCardsOf(gameType), hand);
        if (budget is not null)
        {
            budget.JokerCount = shape.Jokers > 0 ? 1 : 0;
            budget.DeucesCount = shape.Wilds - shape.Jokers;
        }
        return Classify(gameType, in shape, hand);
    }

    private static Hands Classify(CurrentGameType gameType, in HandShape shape, ReadOnlySpan<Card> hand)
    {
        foreach (var step in ListOf(gameType))
        {
            if (Passes(step.Test, gameType, in shape, hand))
            {
                return step.Category;
            }
        }
        return Hands.NOTHING;
    }

    /// <summary>
    /// Classifies hand number <paramref name="index"/> (0 for the main hand) of
    /// <paramref name="table"/> under the variant it plays (Jacks or Better with no table) and
    /// fills that hand's wild budget in its deck. The array is not changed.
    /// </summary>
    public static Hands CalculateHandValue(IEvaluationContext? table, ReadOnlySpan<Card> hand, int index)
    {
        var log = table?.Log ?? NullDiagnosticLog.Instance;
        if (log.IsEnabled(LogLevel.Debug))
        {
            log.LogDebug(">>CurrentHandIndex:" + index);
        }
        if (hand.Length != 5)
        {
            log.LogError("CalculateHandValue: a hand holds 5 cards, got " + hand.Length + "; counted as NOTHING");
            return Hands.NOTHING;
        }
        // One look at the cards serves both the wild budget and the tests.
        var gameType = table?.GameType ?? CurrentGameType.kNone;
        var shape = new HandShape(WildCardsOf(gameType), hand);
        if (table?.BudgetDeck(index) is { } deck)
        {
            deck.JokerCount = shape.Jokers > 0 ? 1 : 0;
            deck.DeucesCount = shape.Wilds - shape.Jokers;
        }
        return Classify(gameType, in shape, hand);
    }

    /// <summary>As <see cref="CalculateHandValue(IEvaluationContext, ReadOnlySpan{Card}, int)"/> for a hand whose positions may be empty; a hand with an empty position is <see cref="Hands.NOTHING"/>.</summary>
    public static Hands CalculateHandValue(IEvaluationContext? table, IReadOnlyList<Card?> hand, int index)
    {
        Span<Card> cards = stackalloc Card[5];
        if (hand.Count != 5)
        {
            return CalculateHandValue(table, ReadOnlySpan<Card>.Empty, index);
        }
        for (var i = 0; i < 5; i++)
        {
            if (hand[i] is not { } card)
            {
                (table?.Log ?? NullDiagnosticLog.Instance).LogError("CalculateHandValue: position " + i + " of hand " + index + " holds no card; counted as NOTHING");
                return Hands.NOTHING;
            }
            cards[i] = card;
        }
        return CalculateHandValue(table, cards, index);
    }

    /// <summary>Fills the wild budget of the deck of hand <paramref name="index"/> of <paramref name="table"/> from the cards of <paramref name="hand"/>.</summary>
    internal static void ResetWilds(IEvaluationContext table, int index, ReadOnlySpan<Card> hand)
    {
        if (table.BudgetDeck(index) is { } deck)
        {
            (deck.JokerCount, deck.DeucesCount) = WildBudget(table.GameType, hand);
        }
    }

    /// <summary>Debug aid: logs "Passed" to <paramref name="log"/> when <paramref name="cards"/> is a royal flush in <paramref name="gameType"/>, else "Failed".</summary>
    public static void CheckCombination(CurrentGameType gameType, ReadOnlySpan<Card> cards, IDiagnosticLog log) =>
        log.Log(IsHandRoyalFlush(gameType, cards) ? "Passed" : "Failed");
}
