/*
 * Turns a tween's linear progress into curved progress by pure arithmetic, keeping no state. Apply
 * clamps the input and picks the formula, handing the piecewise bounce to OutBounce.
 */
namespace VideoPoker.Platform.Tweens;

/// <summary>Ease functions: each maps progress 0..1 to eased progress, 0 to 0 and 1 to 1.</summary>
public static class Easing
{
    /// <summary>
    /// Results can leave 0..1: InBack dips to about -0.1 near t = 0.42 and OutBack peaks near 1.1
    /// at 0.58. An unlisted ease runs linear.
    /// </summary>
    public static float Apply(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - MathF.Pow(-2f * t + 2f, 2f) / 2f,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - MathF.Pow(1f - t, 3f),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 3f) / 2f,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InBack => t >= 1f ? 1f : 2.70158f * t * t * t - 1.70158f * t * t,
            Ease.OutBack => t >= 1f ? 1f : 1f + 2.70158f * MathF.Pow(t - 1f, 3f) + 1.70158f * MathF.Pow(t - 1f, 2f),
            Ease.OutBounce => OutBounce(t),
            _ => t,
        };
    }

    private static float OutBounce(float t)
    {
        // Each bounce is a parabola of this steepness; the four fall within this period.
        const float Steepness = 7.5625f, Period = 2.75f;
        if (t < 1f / Period)
        {
            return Steepness * t * t;
        }
        if (t < 2f / Period)
        {
            // Centres t on this arc's low point, 0.75. At t = 1/2.75 the offset is -0.5/2.75,
            // giving 0.25 + 0.75 = 1, so the arcs join without a jump.
            t -= 1.5f / Period;
            return Steepness * t * t + 0.75f;
        }
        if (t < 2.5f / Period)
        {
            t -= 2.25f / Period;
            return Steepness * t * t + 0.9375f;
        }
        // At t = 1 the offset is 0.125/2.75, giving 0.015625 + 0.984375 = 1.
        t -= 2.625f / Period;
        return Steepness * t * t + 0.984375f;
    }
}
