using VideoPoker.Evaluation;

namespace VideoPoker.History;

/// <summary>
/// The sums over the stored games of one variant: how many, what they cost and paid, what the
/// holds made and the best holds were expected to pay, and how many holds were not the best.
/// </summary>
/// <param name="ExpectedBest">What perfect play was expected to pay on these deals, in credits (games the advisor could tell only).</param>
/// <param name="ExpectedHeld">What the holds made were expected to pay, in credits, over the same games.</param>
/// <param name="CostJudged">What the games the advisor could tell cost, in credits.</param>
/// <param name="Judged">Games whose hold the advisor could tell.</param>
/// <param name="Errors">Games whose hold was worth less than the best.</param>
public sealed record HistoryVariantStats(
    CurrentGameType Variant, long Games, long Hands, long Cost, long Won,
    double ExpectedBest, double ExpectedHeld, long CostJudged, long Judged, long Errors)
{
    /// <summary>Won over bet, in percent (0 with nothing bet).</summary>
    public double ReturnPercent => Cost > 0 ? 100.0 * Won / Cost : 0;

    /// <summary>What perfect play on the same deals was expected to return, in percent.</summary>
    public double PerfectPlayPercent => CostJudged > 0 ? 100.0 * ExpectedBest / CostJudged : 0;

    /// <summary>What the holds made were expected to return, in percent.</summary>
    public double HeldPercent => CostJudged > 0 ? 100.0 * ExpectedHeld / CostJudged : 0;
}
