using VideoPoker.Platform;
using VideoPoker.Platform.Services;

namespace VideoPoker.Cards;

/// <summary>
/// The decks of the table, one per hand (index = hand number), reshuffled before every game.
/// </summary>
/// <remarks>
/// The decks are built at the first shuffle of a table visit, for the variant selected then,
/// and dropped when the table closes. The newest deck manager made is the live one.
/// </remarks>
public sealed class DeckManager : Component
{
    /// <summary>Decks kept by the table: one for each of the most hands it can play.</summary>
    public const int DeckCount = 100;

    private static DeckManager? s_instance;
    private static readonly Func<IMainHand?> s_noMainHand = static () => null;

    /// <summary>The decks, index = hand number; absent until the first shuffle of the visit.</summary>
    public List<Deck>? deckList;

    /// <summary>The live deck manager, or null when none is live.</summary>
    public static DeckManager? Instance() => IsLive(s_instance) ? s_instance : null;

    /// <summary>
    /// Finds the table's main hand, whose held cards the other hands' decks skip at the draw.
    /// The table's hand keeper registers itself here while it is active; null means nothing is held.
    /// </summary>
    public static Func<IMainHand?> MainHand { get; set; } = s_noMainHand;

    protected override void Awake() => s_instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_instance, this))
        {
            s_instance = null;
        }
    }

    /// <summary>
    /// Makes every deck full and shuffled, ready for a game: builds the decks first when there
    /// are none yet.
    /// </summary>
    public void ShuffleAllDecks()
    {
        GameServices.Log.Log("ShuffleAllDecks");
        // An emptied list (after ClearDeck) is rebuilt too, so a later game still has its decks.
        if (deckList is null || deckList.Count == 0)
        {
            deckList = new List<Deck>(DeckCount);
            for (var i = 0; i < DeckCount; i++)
            {
                var deck = new Deck();
                deck.InitializeDeck();
                deckList.Add(deck);
            }
        }
        foreach (var deck in deckList)
        {
            deck.ShuffleDeck();
        }
    }

    /// <summary>Drops the cards of every deck and empties the list (the table is closing).</summary>
    public void ClearDeck()
    {
        if (deckList is null)
        {
            return;
        }
        foreach (var deck in deckList)
        {
            deck.clearDeck();
        }
        deckList.Clear();
    }

    /// <summary>Deck <paramref name="index"/>, or null when there is no such deck.</summary>
    public Deck? DeckAt(int index) =>
        deckList is { } list && (uint)index < (uint)list.Count ? list[index] : null;

    /// <summary>Forgets the live deck manager and the main-hand lookup (tests share these statics).</summary>
    internal static void ResetForTests()
    {
        s_instance = null;
        MainHand = s_noMainHand;
    }
}
