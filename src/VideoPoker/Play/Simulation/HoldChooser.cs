using VideoPoker.Cards;
using VideoPoker.Platform.Services;

namespace VideoPoker.Play.Simulation;

/// <summary>
/// Chooses the holds of a dealt main hand: bit i of the result holds card i (in the hand's order).
/// </summary>
/// <param name="hand">The five dealt cards of the main hand, in display order.</param>
/// <param name="bet">The bet per hand, 1 to 5.</param>
/// <param name="random">The game's own random source, for a chooser that draws (the same game always draws alike).</param>
/// <remarks>Called from several threads at once: a chooser keeps no state of its own.</remarks>
public delegate int HoldChooser(Card[] hand, int bet, IRandomSource random);
