namespace VideoPoker.Analysis;

/// <summary>
/// Classifies one final hand: five deck indices in increasing order to a hand category
/// (0 to 255). One instance is used by one thread at a time, so it may keep scratch buffers.
/// </summary>
public delegate int HandClassifier(ReadOnlySpan<int> sortedCards);
