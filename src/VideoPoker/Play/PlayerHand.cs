using System.Text;
using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Platform;

namespace VideoPoker.Play;

/// <summary>
/// The cards of every hand at the table and the multi-hand form of the game: hand 0 (the main
/// hand) is dealt, the player holds cards of hand 0 only and every hold is copied at once into
/// every other hand; on the draw every hand fills its free positions from its own deck, every
/// hand is evaluated, and the hands are shown one after the other.
/// </summary>
/// <remarks>
/// The hands themselves are the table session's (<see cref="TableSession"/>); this object has them
/// shown when the table's controller asks. Hand i draws from deck i and is shown in slot
/// i of the screen's layout. The lists are rebuilt at every game start and whenever the hand
/// count changes; between games they keep the last game's cards, holds and results.
/// </remarks>
public sealed partial class PlayerHand : Component
{
    /// <summary>Cards per hand.</summary>
    public const int HandSize = TableSession.HandSize;

    private TableSession? _session;

    /// <summary>The session whose hands these are: the table scene's builder hands it over before the hands wake.</summary>
    public TableSession Session
    {
        get => _session ?? throw new InvalidOperationException("The table's hands were given no session.");
        set => _session = value;
    }

    /// <summary>The category of each hand; <c>NOTHING</c> when not evaluated or not paying.</summary>
    public List<PokerHands.Hands> HandResults
    {
        get => Session.HandResults;
        set => Session.HandResults = value;
    }

    /// <summary>
    /// The hand whose holds count: 0 from the start of every game until the draw; during the
    /// draw's presentation the hand being shown; the last hand afterwards.
    /// </summary>
    public int CurrentHandIndex
    {
        get => Session.CurrentHandIndex;
        set => Session.CurrentHandIndex = value;
    }

    /// <summary>The cards of each hand, positions 0 to 4; a position may be empty.</summary>
    public List<Card?[]> CurrentHandList
    {
        get => Session.HandCards;
        set => Session.HandCards = value;
    }

    /// <summary>Hold flags per hand and position; only hand 0's are ever set.</summary>
    public List<bool[]> IsHeldList
    {
        get => Session.HeldFlags;
        set => Session.HeldFlags = value;
    }

    /// <summary>Hands in the lists now.</summary>
    public int HandCount => CurrentHandList.Count;

    private ITablePresentation Screen => Session.Presentation;

    protected override void Start() => RefreshPlayerHands();

    /// <summary>New, empty hands for the current hand count: five empty positions, five clear holds and no result each.</summary>
    public void RefreshPlayerHands()
    {
        // The old hands' presentation has nothing left to show.
        StopCardUpdate();
        Session.RefreshPlayerHands();
        Session.ResetTexts();
    }

    /// <summary>Every hand's result back to <c>NOTHING</c>.</summary>
    public void ResetTexts() => Session.ResetTexts();

    /// <summary>Hold flag <paramref name="index"/> of hand <see cref="CurrentHandIndex"/>.</summary>
    public bool IsCardHeld(int index) => Session.IsCardHeld(index);

    /// <summary>The card at <paramref name="index"/> of the main hand, or null for an empty position.</summary>
    public Card? MainHandCard(int index) => Session.MainHandCard(index);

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
                text.Append(c.Rank.ToString()).Append('_').Append(c.Suit.ToString()).Append(',');
            }
            else
            {
                text.Append("-,");
            }
        }
        return text.ToString();
    }
}
