using VideoPoker.Cards;
using VideoPoker.Evaluation;

namespace VideoPoker.History;

/// <summary>One line of the history panel: what a stored game needs to be listed, without its other hands.</summary>
public sealed record HistoryRow(
    long Id, long PlayedAt, CurrentGameType Variant, int Hands, int Bet, decimal Denomination,
    Card[] Dealt, int HeldMask, int? BestMask, bool? Mistake, long Cost, long Win, long WinUnits);
