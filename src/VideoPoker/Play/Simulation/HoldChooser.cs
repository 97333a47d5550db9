using VideoPoker.Cards;

namespace VideoPoker.Play.Simulation;

/// <summary>
/// Chooses the holds of a dealt main hand: bit i of the result holds card i (in the hand's order).
/// </summary>
/// <param name="hand">The five dealt cards of the main hand, in display order.</param>
/// <param name="bet">The bet per hand, 1 to 5.</param>
public delegate int HoldChooser(Card[] hand, int bet);
