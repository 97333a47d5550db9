using VideoPoker.Analysis;
using VideoPoker.Pay;

namespace VideoPoker.Play;

/// <summary>The paytable in play at a variant (its own or one the player seated) and its figures of perfect play.</summary>
public sealed record PaytableInPlay(Paytable Paytable, PaytableFigures Figures);
