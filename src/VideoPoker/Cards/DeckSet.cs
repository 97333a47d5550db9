using VideoPoker.Platform.Services;

namespace VideoPoker.Cards;

/// <summary>
/// The decks of one table, one per hand (index = hand number), and the five cards the main hand
/// was dealt in the current game, which the other hands' decks pass over.
/// </summary>
/// <remarks>
/// The decks are built at the first shuffle and live as long as the set. Randomness and the log
/// come from the set (by default the game's services), so tables played side by side on
/// different threads never share a random source.
/// </remarks>
public sealed class DeckSet
{
    /// <summary>Decks kept by a table: one for each of the most hands it can play.</summary>
    public const int DeckCount = 100;

    private readonly Card[] _mainHandDeal = new Card[5];
    private int _mainHandDealt;
    private Card[]? _buildingOrder;

    /// <param name="jokers">Jokers in every deck of the set (the variant's: 0, 1 or 2).</param>
    /// <param name="random">The shuffles' random source; null for the game's.</param>
    /// <param name="log">Where dealing writes; null for the game's log.</param>
    public DeckSet(int jokers = 0, IRandomSource? random = null, IDiagnosticLog? log = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(jokers);
        Jokers = jokers;
        Random = random;
        Log = log;
    }

    /// <summary>Jokers in every deck of the set.</summary>
    public int Jokers { get; }

    /// <summary>The shuffles' random source, or null for the game's.</summary>
    public IRandomSource? Random { get; }

    /// <summary>Where dealing writes, or null for the game's log.</summary>
    public IDiagnosticLog? Log { get; }

    /// <summary>The decks, index = hand number; absent until the first shuffle.</summary>
    public List<Deck>? DeckList { get; set; }

    /// <summary>The cards dealt to the main hand in this game (none before the deal).</summary>
    public ReadOnlySpan<Card> MainHandDeal => _mainHandDeal.AsSpan(0, _mainHandDealt);

    /// <summary>True once a game has been dealt from the decks since they were last shuffled (or before they were built).</summary>
    public bool NeedsShuffle { get; private set; } = true;

    /// <summary>Notes the cards dealt to the main hand; every other hand's deck passes over them at the draw.</summary>
    public void RecordMainHandDeal(IReadOnlyList<Card?> dealt)
    {
        NeedsShuffle = true;
        _mainHandDealt = 0;
        foreach (var card in dealt)
        {
            if (card is { } c && _mainHandDealt < _mainHandDeal.Length)
            {
                _mainHandDeal[_mainHandDealt++] = c;
            }
        }
    }

    /// <summary>
    /// Makes every deck full and shuffled, ready for a game: builds the decks first when there
    /// are none yet. The main hand's deal of the last game is forgotten.
    /// </summary>
    public void ShuffleAllDecks() => Shuffle(DeckCount);

    /// <summary>As <see cref="ShuffleAllDecks"/>, shuffling only the first <paramref name="hands"/> decks (those a game of that many hands deals from).</summary>
    public void ShuffleDecksInPlay(int hands) => Shuffle(Math.Clamp(hands, 1, DeckCount));

    /// <summary>
    /// Puts the first <paramref name="hands"/> decks back in building order and shuffles them, so
    /// what they deal depends only on the random source from here on (a game that repeats exactly).
    /// </summary>
    /// <param name="top">How many cards from the top of each deck are shuffled into place: the
    /// whole deck by default, or only as many as one game can deal (the rest stays in building order).</param>
    public void ShuffleFreshDecks(int hands, int top = int.MaxValue)
    {
        _mainHandDealt = 0;
        NeedsShuffle = false;
        if (DeckList is null || DeckList.Count == 0)
        {
            Shuffle(0);
        }
        _buildingOrder ??= Deck.CardsFor(Jokers);
        var decks = DeckList!;
        var count = Math.Min(Math.Clamp(hands, 1, DeckCount), decks.Count);
        for (var i = 0; i < count; i++)
        {
            var deck = decks[i];
            if (deck.Cards is not { } cards || cards.Length != _buildingOrder.Length)
            {
                deck.Cards = cards = new Card[_buildingOrder.Length];
            }
            _buildingOrder.CopyTo(cards, 0);
            if (top >= cards.Length - 1)
            {
                deck.ShuffleDeck();
            }
            else
            {
                deck.ShuffleTop(top);
            }
        }
    }

    private void Shuffle(int count)
    {
        var log = Log ?? VideoPoker.Platform.Engine.Current?.GameRun.Log ?? NullDiagnosticLog.Instance;
        NeedsShuffle = false;
        if (log.IsEnabled(LogLevel.Info))
        {
            log.LogDebug("ShuffleAllDecks");
        }
        _mainHandDealt = 0;
        NeedsShuffle = false;
        // An emptied list (after ClearDeck) is rebuilt too, so a later game still has its decks.
        if (DeckList is null || DeckList.Count == 0)
        {
            var built = new List<Deck>(DeckCount);
            for (var i = 0; i < DeckCount; i++)
            {
                var deck = new Deck(this);
                deck.InitializeDeck();
                built.Add(deck);
            }
            DeckList = built;
        }
        var decks = DeckList;
        for (var i = 0; i < decks.Count && i < count; i++)
        {
            decks[i].ShuffleDeck();
        }
    }

    /// <summary>
    /// The decks of a game resumed after a restart, of which only the dealt hand was ever shown: the
    /// first <paramref name="hands"/> decks freshly shuffled, then deck 0's copies of
    /// <paramref name="dealt"/> moved to its top in their order (for the main hand to be dealt
    /// them again), so every card still to come is a fresh shuffle of what is left. Nothing changes
    /// and the reason is given when deck 0 does not hold the dealt cards.
    /// </summary>
    public bool TryResumeDeal(IReadOnlyList<Card> dealt, int hands, out string problem)
    {
        ArgumentNullException.ThrowIfNull(dealt);
        _buildingOrder ??= Deck.CardsFor(Jokers);
        var left = new List<Card>(_buildingOrder);
        foreach (var card in dealt)
        {
            if (!left.Remove(card))
            {
                problem = $"the dealt {card.ToShortString()} is not a card this table's decks hold as often";
                return false;
            }
        }
        Shuffle(Math.Clamp(hands, 1, DeckCount));
        var deck = DeckList![0];
        var cards = deck.Cards!;
        for (var p = 0; p < dealt.Count; p++)
        {
            var at = Array.IndexOf(cards, dealt[p], p);
            (cards[p], cards[at]) = (cards[at], cards[p]);
        }
        deck.CurrentIndex = 0;
        problem = "";
        return true;
    }

    /// <summary>
    /// Puts decks in a given order back as the first decks of the set (building the set first when needed):
    /// each deals from its saved order and position with its saved copy choice. Nothing changes
    /// and the reason is given when a deck does not hold exactly the cards of this set's decks.
    /// </summary>
    public bool TryRestore(IReadOnlyList<SavedDeck> decks, out string problem)
    {
        ArgumentNullException.ThrowIfNull(decks);
        if (decks.Count is < 1 or > DeckCount)
        {
            problem = $"{decks.Count} decks, not 1 to {DeckCount}";
            return false;
        }
        _buildingOrder ??= Deck.CardsFor(Jokers);
        var sorted = (Card[])_buildingOrder.Clone();
        Array.Sort(sorted);
        for (var i = 0; i < decks.Count; i++)
        {
            var order = decks[i].Order;
            var copy = (Card[])order.Clone();
            Array.Sort(copy);
            if (!copy.AsSpan().SequenceEqual(sorted))
            {
                problem = $"deck {i} does not hold the {sorted.Length} cards of this table's decks";
                return false;
            }
            if (decks[i].Next is < 0 || decks[i].Next > order.Length || decks[i].CopyChoice is < -1 or > 1)
            {
                problem = $"deck {i} has no position {decks[i].Next} or copy choice {decks[i].CopyChoice}";
                return false;
            }
        }
        if (DeckList is null || DeckList.Count == 0)
        {
            Shuffle(0);
        }
        for (var i = 0; i < decks.Count; i++)
        {
            var deck = DeckList![i];
            deck.Cards = (Card[])decks[i].Order.Clone();
            deck.CurrentIndex = decks[i].Next;
            deck.JokerCount = 0;
            deck.DeucesCount = 0;
            deck.CopyChoiceMade = decks[i].CopyChoice;
        }
        _mainHandDealt = 0;
        NeedsShuffle = false;
        problem = "";
        return true;
    }

    /// <summary>Drops the cards of every deck and empties the list (the table is closing).</summary>
    public void ClearDeck()
    {
        if (DeckList is null)
        {
            return;
        }
        foreach (var deck in DeckList)
        {
            deck.ClearDeck();
        }
        DeckList.Clear();
    }

    /// <summary>Deck <paramref name="index"/>, or null when there is no such deck.</summary>
    public Deck? DeckAt(int index) =>
        DeckList is { } list && (uint)index < (uint)list.Count ? list[index] : null;
}
