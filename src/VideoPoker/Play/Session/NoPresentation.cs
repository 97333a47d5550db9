using VideoPoker.Cards;
using VideoPoker.Evaluation;

namespace VideoPoker.Play;

/// <summary>A table with no screen: nothing is shown and no hand is laid out.</summary>
public sealed class NoPresentation : ITablePresentation
{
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

    public void DealHand(IReadOnlyList<Card?> cards, bool[] positions, bool fast, int hand)
    {
    }

    public void ShowHandOutcome(int hand, PokerHands.Hands result, IReadOnlyList<Card?> cards)
    {
    }

    public void ShowHandCategory(PokerHands.Hands result, int hand)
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

    public void ShowStore(long cost, long credits)
    {
    }

    public void ShowProgressNotSaved(string message)
    {
    }
}
