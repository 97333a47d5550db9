using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using VideoPoker.Evaluation;
using VideoPoker.Platform.Statics;

namespace VideoPoker;

/// <summary>
/// The statics that do not register themselves with <see cref="StaticSlots"/>: the evaluator's
/// seated table, its default paytable and the index of the hand last evaluated (a static
/// constructor would slow every evaluation), registered here once when the game's assembly loads.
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
        StaticSlots.Register(PokerHands.ResetForTests);
    }
}
