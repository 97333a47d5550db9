namespace VideoPoker.Analysis;

/// <summary>
/// The exact moments of one hand's pay per bet unit under perfect play, over every deal: the mean
/// (the return), the mean square of the pay, and the mean square of the best hold's expected pay.
/// </summary>
/// <param name="Return">E[X]: the pay X of one hand, averaged over deals and draws.</param>
/// <param name="MeanSquare">E[X²].</param>
/// <param name="ValueMeanSquare">E[v²], v being the expected pay of the deal's best hold.</param>
/// <remarks>
/// At a table every hand draws from its own deck without the five dealt cards, so the hands of
/// one game are independent once the deal and the hold are known, and each has the mean v. The
/// total of N hands then has the variance N·σ² + N(N−1)·c, with σ² = E[X²] − E[X]² the variance of
/// one hand and c = E[v²] − E[X]² the covariance of two hands of the same game.
/// </remarks>
public readonly record struct PlayMoments(ExactRatio Return, ExactRatio MeanSquare, ExactRatio ValueMeanSquare)
{
    /// <summary>σ²: the variance of one hand's pay, in squared bet units.</summary>
    public ExactRatio Variance => MeanSquare - (Return * Return);

    /// <summary>c: the covariance of the pays of two hands of the same game (the variance of the best hold's value).</summary>
    public ExactRatio HandCovariance => ValueMeanSquare - (Return * Return);

    /// <summary>The variance of the total pay of a game of <paramref name="hands"/> hands, in squared bet units.</summary>
    public ExactRatio GameVariance(int hands)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(hands, 1);
        return (new ExactRatio(hands, 1) * Variance) + (new ExactRatio((long)hands * (hands - 1), 1) * HandCovariance);
    }
}
