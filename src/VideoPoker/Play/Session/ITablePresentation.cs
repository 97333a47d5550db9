using VideoPoker.Cards;
using VideoPoker.Evaluation;

namespace VideoPoker.Play;

/// <summary>
/// The table's screen as the game sees it: what the game asks to be shown, in the order it
/// plays. Every step is played, paid and saved before it is shown here; the screen only animates
/// it. Where the next press waits for an animation (a hand dealt, the draw, a payout counted up)
/// the screen is given what to call once it has shown it.
/// </summary>
/// <remarks>
/// The game never reaches a screen object: everything it shows goes through here. A table with
/// no screen uses one that shows nothing and reports at once.
/// </remarks>
public interface ITablePresentation
{
    /// <summary>How many hands the screen's layout shows now (0 with no screen).</summary>
    int ShownHands { get; }

    /// <summary>Position <paramref name="position"/> of hand <paramref name="hand"/> face down, and no hand glowing.</summary>
    void ShowCardBack(int hand, int position);

    /// <summary>Card <paramref name="card"/> at once at position <paramref name="position"/> of hand <paramref name="hand"/>.</summary>
    void ShowCard(Card card, int position, int hand);

    /// <summary>Every card of hand <paramref name="hand"/> shown untinted (a new game).</summary>
    void ShowHandUntinted(int hand);

    /// <summary>
    /// Deals hand <paramref name="hand"/> onto the screen, turning up the flagged positions;
    /// <paramref name="shown"/> (when given) is called once its last card is up.
    /// </summary>
    void DealHand(IReadOnlyList<Card?> cards, bool[] positions, bool fast, int hand, Action? shown = null);

    /// <summary>The table laid out for <paramref name="hands"/> hands (its layout, the count in the header), with what the last game left cleared.</summary>
    void ShowHandCount(int hands);

    /// <summary>
    /// Where the game stands, for the buttons: ready for a new game (bets and deal), starting or
    /// redealing (nothing), waiting for holds (the holds and the draw).
    /// </summary>
    void ShowPhase(TablePhase phase);

    /// <summary>A new game: what the last one left (labels, win labels, held markers, banner, game over) is cleared.</summary>
    void ShowGameStart();

    /// <summary>The held marker of position <paramref name="position"/> follows its hold.</summary>
    void ShowHeld(int position);

    /// <summary>Hand <paramref name="hand"/>'s outcome: a losing hand dimmed, a winning one with its win box; every card face up.</summary>
    void ShowHandOutcome(int hand, PokerHands.Hands result, IReadOnlyList<Card?> cards);

    /// <summary>The category text of the last hand, once the deal or the draw is shown.</summary>
    void ShowHandCategory(PokerHands.Hands result);

    /// <summary>Locks the hub buttons (lobby, hand count, denomination) for the game.</summary>
    void LockHubButtons();

    /// <summary>The bet per hand label.</summary>
    void ShowBetPerHand(int bet);

    /// <summary>The payout of the drawn game, paid and saved already: its total win, and every hand's win for the celebration of a big one.</summary>
    void ShowPayout(GamePayout payout);

    /// <summary>
    /// Counts the payout up from the balance <paramref name="before"/> to <paramref name="after"/>
    /// (equal when nothing was won), celebrating a big win; <paramref name="counted"/> is called once it is done.
    /// </summary>
    void CountUpPayout(long before, long after, Action counted);

    /// <summary>The game is over: the game-over banner, and the hub buttons unlocked.</summary>
    void ShowGameOver();

    /// <summary>The balance in credits, in the credit and cash meters.</summary>
    void ShowCredits(long credits);

    /// <summary>The bet per hand: its marker on the paytable, the bet meter and the rows' pays.</summary>
    void ShowBet(int bet);

    /// <summary>The balance does not cover a game: the coin store opens (with why).</summary>
    void ShowStore(long cost, long credits);

    /// <summary>The player's progress could not be saved: a message says so, and what it means for the game.</summary>
    void ShowProgressNotSaved(string message);
}
