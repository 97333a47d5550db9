using System.Globalization;

namespace VideoPoker.Analysis;

/// <summary>
/// What perfect play of one paytable gives, rounded to six places for display and storage: the
/// return in percent at the maximum bet and at bets 1 to 4, and the spread of one hand's pay.
/// </summary>
/// <param name="ReturnAtMaxBet">The return in percent of the amount bet at a bet of 5.</param>
/// <param name="ReturnAtLowerBets">The return in percent at bets 1 to 4.</param>
/// <param name="Variance">σ² at a bet of 5: the variance of one hand's pay per bet unit, in squared bet units.</param>
/// <param name="HandCovariance">c at a bet of 5: the covariance of two hands of the same game, in squared bet units.</param>
/// <param name="VarianceAtLowerBets">σ² at bets 1 to 4.</param>
/// <param name="HandCovarianceAtLowerBets">c at bets 1 to 4.</param>
/// <remarks>
/// The pay per bet unit is the hand's win divided by its bet: a win of one bet is 1, a royal flush
/// at a bet of 5 is 800. The variance of a game of N hands is N·σ² + N(N−1)·c in the same units
/// (see <see cref="PlayMoments"/>).
/// </remarks>
public sealed record PaytableFigures(
    decimal ReturnAtMaxBet,
    decimal ReturnAtLowerBets,
    decimal Variance,
    decimal HandCovariance,
    decimal VarianceAtLowerBets,
    decimal HandCovarianceAtLowerBets)
{
    /// <summary>The upper limits of σ² (at the maximum bet) of the volatility words: below 25 low, below 40 medium, below 80 high, else very high.</summary>
    public static readonly IReadOnlyList<(decimal Below, string Word)> VolatilityBands =
        [(25m, "LOW"), (40m, "MEDIUM"), (80m, "HIGH"), (decimal.MaxValue, "VERY HIGH")];

    /// <summary>The figures of the exact moments at the maximum bet and at bets 1 to 4.</summary>
    public static PaytableFigures From(PlayMoments maxBet, PlayMoments lowerBets) => new(
        Round(maxBet.Return.ToPercentString(6)),
        Round(lowerBets.Return.ToPercentString(6)),
        Round(maxBet.Variance.ToDecimalString(6)),
        Round(maxBet.HandCovariance.ToDecimalString(6)),
        Round(lowerBets.Variance.ToDecimalString(6)),
        Round(lowerBets.HandCovariance.ToDecimalString(6)));

    /// <summary>The volatility word of <see cref="Variance"/>: "LOW", "MEDIUM", "HIGH" or "VERY HIGH".</summary>
    public string VolatilityWord => WordFor(Variance);

    /// <summary>The return in percent at a bet of <paramref name="bet"/> per hand (5 is the maximum bet).</summary>
    public decimal ReturnAt(int bet) => bet >= 5 ? ReturnAtMaxBet : ReturnAtLowerBets;

    /// <summary>
    /// The variance of a game's total of <paramref name="hands"/> hands, in squared bets per hand:
    /// N·σ² + N(N−1)·c at the given bet.
    /// </summary>
    public double GameVariance(int hands, int bet = 5)
    {
        var (variance, covariance) = bet >= 5 ? (Variance, HandCovariance) : (VarianceAtLowerBets, HandCovarianceAtLowerBets);
        return (hands * (double)variance) + ((double)hands * (hands - 1) * (double)covariance);
    }

    /// <summary>The standard deviation of a game's total of <paramref name="hands"/> hands, in bets per hand.</summary>
    public double GameStandardDeviation(int hands, int bet = 5) => Math.Sqrt(Math.Max(0, GameVariance(hands, bet)));

    /// <summary>The word of a variance per hand at the maximum bet (see <see cref="VolatilityBands"/>).</summary>
    public static string WordFor(decimal variance)
    {
        foreach (var (below, word) in VolatilityBands)
        {
            if (variance < below)
            {
                return word;
            }
        }
        return VolatilityBands[^1].Word;
    }

    private static decimal Round(string text) => decimal.Parse(text, NumberStyles.Number | NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
}
