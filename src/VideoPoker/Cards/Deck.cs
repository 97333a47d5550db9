using VideoPoker.Platform.Services;

namespace VideoPoker.Cards;

/// <summary>
/// The deck of one hand: its cards in dealing order, the dealing position, and the wild budget
/// of the hand with the same number.
/// </summary>
/// <remarks>
/// A deck belongs to the <see cref="DeckSet"/> of one table, which fixes how many jokers it holds,
/// where its randomness comes from and which cards the main hand was dealt. A deck made on its
/// own holds the 52 standard cards and uses the game's services.
/// </remarks>
public sealed partial class Deck
{
    /// <summary>The deck in dealing order; absent until built and after clearing.</summary>
    public Card[]? Cards { get; set; }

    /// <summary>Position of the next card to deal.</summary>
    public int CurrentIndex { get; set; }

    /// <summary>Wild budget: 1 when the hand holds a joker, else 0.</summary>
    public int JokerCount { get; set; }

    /// <summary>Wild budget: the number of the variant's other wild cards in the hand.</summary>
    public int DeucesCount { get; set; }

    private readonly DeckSet? _owner;

    // Which of two equal copies dealing passes over in this shuffle: unknown (-1) until needed.
    private int _copyChoice = -1;

    /// <summary>A deck of the 52 standard cards, on the game's random source and log.</summary>
    public Deck()
    {
    }

    internal Deck(DeckSet owner)
    {
        _owner = owner;
        Jokers = owner.Jokers;
    }

    /// <summary>Jokers the deck is built with (0, 1 or 2), after the 52 standard cards.</summary>
    public int Jokers { get; }

    private IRandomSource? _ownRandom;

    private IRandomSource Random => _owner?.Random ?? VideoPoker.Platform.Engine.Current?.GameRun.Random ?? (_ownRandom ??= new SystemRandomSource());

    private IDiagnosticLog Log => _owner?.Log ?? VideoPoker.Platform.Engine.Current?.GameRun.Log ?? NullDiagnosticLog.Instance;

    /// <summary>
    /// Builds the cards (the 52 standard cards and the deck's jokers), puts the debug cards first
    /// when debug mode is on, then shuffles.
    /// </summary>
    public void InitializeDeck()
    {
        Cards = CardsFor(Jokers);
        if (DebugObject.LiveIn(VideoPoker.Platform.Engine.Current?.GameRun) is { DebugMode: true } debug)
        {
            var count = Math.Min(Math.Min(debug.DebugCardRanks.Length, debug.DebugCardSuits.Length), Cards.Length);
            for (var j = 0; j < count; j++)
            {
                var card = new Card(debug.DebugCardSuits[j], debug.DebugCardRanks[j]);
                Cards[j] = card;
                Log.LogDebug("Replacing card " + j + " with " + card);
            }
        }
        ShuffleDeck();
    }

    /// <summary>
    /// Starts dealing from the top again and shuffles (Fisher-Yates); in debug mode the order is
    /// kept. The joker flag of the budget is cleared.
    /// </summary>
    public void ShuffleDeck()
    {
        if (!RestartDealing(out var cards))
        {
            return;
        }
        var random = Random;
        for (var i = cards.Length - 1; i >= 1; i--)
        {
            var j = random.Range(0, i + 1);
            // A random source answering outside its range must not corrupt the deck.
            if ((uint)j > (uint)i)
            {
                j = i;
            }
            (cards[i], cards[j]) = (cards[j], cards[i]);
        }
    }

    /// <summary>
    /// Starts dealing from the top again with the first <paramref name="count"/> positions drawn
    /// uniformly from the whole deck (Fisher-Yates from the top, stopped early): enough for a game
    /// that deals at most that many cards, for a fraction of a full shuffle.
    /// </summary>
    public void ShuffleTop(int count)
    {
        if (!RestartDealing(out var cards))
        {
            return;
        }
        var random = Random;
        var n = cards.Length;
        for (var i = 0; i < Math.Min(count, n - 1); i++)
        {
            var j = random.Range(i, n);
            if ((uint)(j - i) >= (uint)(n - i))
            {
                j = i;
            }
            (cards[i], cards[j]) = (cards[j], cards[i]);
        }
    }

    // Dealing starts from the top again with the joker flag and the copy choice cleared; false
    // when the order is to be kept (debug mode) or there are no cards to shuffle.
    private bool RestartDealing(out Card[] built)
    {
        CurrentIndex = 0;
        JokerCount = 0;
        _copyChoice = -1;
        built = Cards!;
        return !DebugObject.IsDebugModeIn(VideoPoker.Platform.Engine.Current?.GameRun) && Cards is not null;
    }

    /// <summary>Drops the cards.</summary>
    public void ClearDeck() => Cards = null;
}
