using VideoPoker.Play;

namespace VideoPoker.Tests.Play.Table;

/// <summary>
/// The table's stand-in screen (<see cref="InstantAnimations"/>) that also keeps every payout
/// it was asked to count up.
/// </summary>
internal sealed class AnimationStandIn : InstantAnimations
{
    public int Payouts { get; private set; }

    public List<(long Old, long New)> PayoutsShown { get; } = [];

    public override void CountUpPayout(long before, long after, Action counted)
    {
        Payouts++;
        PayoutsShown.Add((before, after));
        base.CountUpPayout(before, after, counted);
    }
}
