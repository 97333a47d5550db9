using System.Collections;
using VideoPoker.Platform;

namespace VideoPoker.Play;

/// <summary>
/// Stands in for the table screen when games are played without one: a deal or a draw is shown,
/// and a payout counted up, in the frame after it starts, so no pause of the table is ever waited for.
/// </summary>
public sealed class InstantAnimations : Component
{
    protected override void Awake()
    {
        Listen(EventManager.Game.OnGameStart, OnCardsDealt);
        Listen(EventManager.Game.OnRedeal, OnCardsDealt);
        Listen(EventManager.Animation.OnStartAnimatePayout, OnPayoutStarted);
    }

    private void OnCardsDealt() => StartCoroutine(NextFrame(EventManager.Animation.OnDealAnimComplete.Raise));

    private void OnPayoutStarted(long old, long value) => StartCoroutine(NextFrame(EventManager.Animation.OnPayoutAnimComplete.Raise));

    private static IEnumerator NextFrame(Action action)
    {
        yield return null;
        action();
    }
}
