using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Platform.Statics;
using VideoPoker.Play;
using VideoPoker.Table;

namespace VideoPoker;

/// <summary>
/// The table's statics that do not register themselves with <see cref="StaticSlots"/>: the
/// table controller's balance and bet, the wallet, the decks, the variant lookup and the
/// evaluator's paytable. They are registered here, once, when the game's assembly loads.
/// </summary>
/// <remarks>
/// Every other static slot registers itself where it is declared (an <see cref="InstanceSlot{T}"/>,
/// an event channel, a static constructor). A line here goes when its static does.
/// </remarks>
internal static class GameStatics
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The registrations must exist before the first headless run resets the statics.")]
    internal static void Register()
    {
        StaticSlots.Register(GameManager.ResetForTests);
        StaticSlots.Register(GameStateManager.ResetForTests);
        StaticSlots.Register(DeckManager.ResetForTests);
        StaticSlots.Register(TableLinks.ResetForTests);
        StaticSlots.Register(SelectedVariant.Reset);
        StaticSlots.Register(ResetEvaluator);
    }

    private static void ResetEvaluator()
    {
        PokerHands.handMultipliers = Paytables.CopyPays(CurrentGameType.kNone);
        PokerHands.gameHands = Paytables.CopyRows(CurrentGameType.kNone);
        PokerHands.HAND_INDEX = 0;
    }
}
