/*
 * Discards every display call of a table and runs the completion callbacks synchronously, inside
 * the call that received them, so a game waiting on a deal or a payout count goes on without a
 * timer or frame.
 */
using VideoPoker.Cards;
using VideoPoker.Evaluation;

namespace VideoPoker.Play;

/// <summary>A table with no screen: nothing is shown, no hand is laid out, and what is shown reports at once.</summary>
public sealed class NoPresentation : ITablePresentation
{
    /// <summary>
    /// One instance can serve many tables, since the class holds no state.
    /// </summary>
    public static NoPresentation Instance { get; } = new();

    public int ShownHands => 0;

    public void ShowCardBack(int hand, int position)
    {
    }

    public void ShowCard(Card card, int position, int hand)
    {
    }

    public void ShowHandUntinted(int hand)
    {
    }

    /// <summary>
    /// Runs before this method returns, so the caller must have set whatever the callback reads; a
    /// null callback is skipped.
    /// </summary>
    public void DealHand(IReadOnlyList<Card?> cards, bool[] positions, bool fast, int hand, Action? shown = null) => shown?.Invoke();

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

    /// <summary>
    /// The callback is required here: unlike in DealHand, null would throw. The two balances are
    /// ignored, so even a large win takes no counting time.
    /// </summary>
    public void CountUpPayout(long before, long after, Action counted) => counted();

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
}
