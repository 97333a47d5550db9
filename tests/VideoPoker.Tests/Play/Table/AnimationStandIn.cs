using System.Collections;
using VideoPoker.Platform;
using VideoPoker.Play;

namespace VideoPoker.Tests.Play.Table;

/// <summary>
/// Stands in for the table screen's animations when the table runs without a screen: a deal or
/// a draw ends one frame after it starts, a payout count-up one frame after it starts.
/// </summary>
internal sealed class AnimationStandIn : Component
{
    public int Payouts { get; private set; }

    public List<(long Old, long New)> PayoutsShown { get; } = [];

    protected override void OnEnable()
    {
        EventManager.Game.OnGameStart.Attach(OnDealStarted);
        EventManager.Game.OnRedeal.Attach(OnDealStarted);
        EventManager.Animation.OnStartAnimatePayout.Attach(OnStartAnimatePayout);
    }

    protected override void OnDisable()
    {
        EventManager.Game.OnGameStart.Detach(OnDealStarted);
        EventManager.Game.OnRedeal.Detach(OnDealStarted);
        EventManager.Animation.OnStartAnimatePayout.Detach(OnStartAnimatePayout);
    }

    private void OnDealStarted() => StartCoroutine(NextFrame(EventManager.Animation.OnDealAnimComplete.Raise));

    private void OnStartAnimatePayout(long old, long value)
    {
        Payouts++;
        PayoutsShown.Add((old, value));
        StartCoroutine(NextFrame(EventManager.Animation.OnPayoutAnimComplete.Raise));
    }

    private static IEnumerator NextFrame(Action action)
    {
        yield return null;
        action();
    }
}
