namespace VideoPoker.Strategy;

/// <summary>
/// What tells one kind of hold from another: its family, the cards held and wild, and up to three
/// numbers whose meaning depends on the family (a rank class, a count of high cards, the gaps of
/// a straight draw, a category, a rank; see <see cref="HoldClassifier"/>).
/// </summary>
internal readonly record struct KindKey(HoldFamily Family, int Held, int Wilds, int Jokers, int A = 0, int B = 0, int C = 0);
