using System.Collections;
using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Platform;

namespace VideoPoker.Play;

/// <summary>
/// Stands in for the table screen when games are played without one: it shows nothing, and
/// reports a deal or a draw shown, and a payout counted up, in the frame after it starts, so no
/// pause of the table is ever waited for.
/// </summary>
public class InstantAnimations : Component, ITablePresentation
{
    /// <summary>The table it stands in for: it takes the table's presentation when it wakes.</summary>
    public TableSession? Session { get; set; }

    public int ShownHands => 0;

    protected override void Awake()
    {
        if (Session is { } session)
        {
            session.Presentation = this;
        }
    }

    protected override void OnDestroy()
    {
        if (Session is { } session && ReferenceEquals(session.Presentation, this))
        {
            session.Presentation = NoPresentation.Instance;
        }
    }

    public void DealHand(IReadOnlyList<Card?> cards, bool[] positions, bool fast, int hand, Action? shown = null)
    {
        if (shown is not null)
        {
            StartCoroutine(NextFrame(shown));
        }
    }

    public virtual void CountUpPayout(long before, long after, Action counted) => StartCoroutine(NextFrame(counted));

    public void ShowCardBack(int hand, int position)
    {
    }

    public void ShowCard(Card card, int position, int hand)
    {
    }

    public void ShowHandUntinted(int hand)
    {
    }

    public void ShowHandCount(int hands)
    {
    }

    public void ShowPhase(TablePhase phase)
    {
    }

    public void ShowGameStart()
    {
    }

    public void ShowHeld(int position)
    {
    }

    public void ShowHandOutcome(int hand, PokerHands.Hands result, IReadOnlyList<Card?> cards)
    {
    }

    public void ShowHandCategory(PokerHands.Hands result)
    {
    }

    public void LockHubButtons()
    {
    }

    public void ShowBetPerHand(int bet)
    {
    }

    public void ShowPayout(GamePayout payout)
    {
    }

    public void ShowGameOver()
    {
    }

    public void ShowCredits(long credits)
    {
    }

    public void ShowBet(int bet)
    {
    }

    public void ShowStore(long cost, long credits)
    {
    }

    public void ShowProgressNotSaved(string message)
    {
    }

    private static IEnumerator NextFrame(Action action)
    {
        yield return null;
        action();
    }
}
