using VideoPoker.Platform;

namespace VideoPoker.Cards;

/// <summary>
/// The table object that holds the table's decks (a <see cref="DeckSet"/>), one per hand,
/// reshuffled before every game.
/// </summary>
/// <remarks>
/// The table's session hands its deck set over when the scene is built; a deck manager made on
/// its own keeps a set of 52-card decks.
/// </remarks>
public sealed class DeckManager : Component
{
    /// <summary>Decks kept by the table: one for each of the most hands it can play.</summary>
    public const int DeckCount = DeckSet.DeckCount;

    /// <summary>The decks this object holds.</summary>
    public DeckSet Decks { get; set; } = new();

    /// <summary>The decks, index = hand number; absent until the first shuffle of the visit.</summary>
    public List<Deck>? DeckList
    {
        get => Decks.DeckList;
        set => Decks.DeckList = value;
    }

    /// <summary>Makes every deck full and shuffled, ready for a game (see <see cref="DeckSet.ShuffleAllDecks"/>).</summary>
    public void ShuffleAllDecks() => Decks.ShuffleAllDecks();

    /// <summary>Drops the cards of every deck and empties the list (the table is closing).</summary>
    public void ClearDeck() => Decks.ClearDeck();

    /// <summary>Deck <paramref name="index"/>, or null when there is no such deck.</summary>
    public Deck? DeckAt(int index) => Decks.DeckAt(index);
}
