using VideoPoker.Evaluation;

namespace VideoPoker.History;

/// <summary>Which games a history query takes: of one variant or of all, and only those whose hold was not the best, or all.</summary>
/// <param name="Variant">The variant, or null for every variant.</param>
/// <param name="MistakesOnly">Only games where the hold made was worth less than the advisor's best.</param>
/// <param name="Since">Only games paid at or after this time (UTC seconds since 1970), or null for all.</param>
public readonly record struct HistoryFilter(CurrentGameType? Variant = null, bool MistakesOnly = false, long? Since = null)
{
    public static HistoryFilter All => default;
}
