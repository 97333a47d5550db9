using VideoPoker.Analysis;

namespace VideoPoker.Strategy;

/// <summary>What a chart plays on one dealt hand: the first line the hand has, and the hold of that line's kind it keeps.</summary>
/// <param name="Line">The line that applies.</param>
/// <param name="Hold">The hold kept, with its exact value (bit i: card i of the hand as given).</param>
public readonly record struct ChartChoice(ChartLine Line, HoldValue Hold);
