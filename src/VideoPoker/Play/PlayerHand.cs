using System.Text;
using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Platform;
using VideoPoker.Platform.Routines;
using VideoPoker.Platform.Services;

namespace VideoPoker.Play;

/// <summary>
/// The cards of every hand at the table and the multi-hand form of the game: hand 0 (the main
/// hand) is dealt, the player holds cards of hand 0 only and every hold is copied at once into
/// every other hand; on the draw every hand fills its free positions from its own deck, every
/// hand is evaluated, and the hands are shown one after the other.
/// </summary>
/// <remarks>
/// Hand i draws from deck i of the deck manager and is shown in slot i of the table screen's
/// layout. The lists are rebuilt at every game start and whenever the hand count changes;
/// between games they keep the last game's cards, holds and results.
/// </remarks>
public sealed partial class PlayerHand : Component, IMainHand
{
    /// <summary>Cards per hand.</summary>
    public const int HAND_SIZE = 5;

    /// <summary>The category of each hand; <c>NOTHING</c> when not evaluated or not paying.</summary>
    public List<PokerHands.Hands> handresults = [];

    /// <summary>
    /// The hand whose holds count: 0 from the start of every game until the draw; during the
    /// draw's presentation the hand being shown; the last hand afterwards.
    /// </summary>
    public int currentHandIndex;

    /// <summary>The cards of each hand, positions 0 to 4; a position may be empty.</summary>
    public List<Card?[]> currentHandList = [];

    /// <summary>Hold flags per hand and position; only hand 0's are ever set.</summary>
    public List<bool[]> isHeldList = [];

    /// <summary>Hands in the lists now.</summary>
    public int HandCount => currentHandList.Count;

    protected override void Start()
    {
        RefreshPlayerHands();
        ResetTexts();
    }

    /// <summary>New, empty hands for the current hand count: five empty positions and five clear holds each.</summary>
    public void RefreshPlayerHands()
    {
        // The old hands' presentation has nothing left to show.
        StopCardUpdate();
        var count = Math.Max(1, GameStateManager.Instance?.numberOfHands ?? 1);
        var hands = new List<Card?[]>(count);
        var holds = new List<bool[]>(count);
        for (var h = 0; h < count; h++)
        {
            hands.Add(new Card?[HAND_SIZE]);
            holds.Add(new bool[HAND_SIZE]);
        }
        currentHandList = hands;
        isHeldList = holds;
    }

    /// <summary>Every hand's result back to <c>NOTHING</c>.</summary>
    public void ResetTexts()
    {
        var results = new List<PokerHands.Hands>(currentHandList.Count);
        for (var h = 0; h < currentHandList.Count; h++)
        {
            results.Add(PokerHands.Hands.NOTHING);
        }
        handresults = results;
    }

    /// <summary>Hold flag <paramref name="index"/> of hand <see cref="currentHandIndex"/>.</summary>
    public bool IsCardHeld(int index)
    {
        if (index is < 0 or >= HAND_SIZE || currentHandIndex < 0 || currentHandIndex >= isHeldList.Count)
        {
            return false;
        }
        return isHeldList[currentHandIndex][index];
    }

    /// <summary>The card at <paramref name="index"/> of the main hand, or null for an empty position.</summary>
    public Card? MainHandCard(int index) =>
        index is >= 0 and < HAND_SIZE && currentHandList.Count > 0 ? currentHandList[0][index] : null;

    /// <summary>
    /// A hand's card text for the diagnostic log: for each position, rank name, "_", suit name
    /// and ","; an empty position is written "-,".
    /// </summary>
    public static string CardText(IReadOnlyList<Card?> cards)
    {
        var text = new StringBuilder(cards.Count * 14);
        foreach (var card in cards)
        {
            if (card is { } c)
            {
                text.Append(c.rank.ToString()).Append('_').Append(c.suit.ToString()).Append(',');
            }
            else
            {
                text.Append("-,");
            }
        }
        return text.ToString();
    }
}
