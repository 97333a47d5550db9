using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Platform.Services;

namespace VideoPoker.Play;

/// <summary>What became of a press of DEAL or DRAW at the table.</summary>
public enum StepOutcome
{
    /// <summary>The step was played and is on disk: the screen may show it.</summary>
    Played,

    /// <summary>Not the phase for it (or no bet): nothing changed.</summary>
    NotNow,

    /// <summary>The balance does not cover the game: nothing changed.</summary>
    ShortBalance,

    /// <summary>The step could not be saved: it was taken back, nothing of it is to be shown (see <see cref="TableSession.LastSaveProblem"/>).</summary>
    NotSaved,
}

/// <summary>What a drawn game paid: the balance before and after, the total win in bet units, and every hand's category and win.</summary>
/// <param name="BalanceBefore">The balance after the cost, before the payout, in credits.</param>
/// <param name="BalanceAfter">The balance after the payout, in credits.</param>
/// <param name="Units">The total win of every hand, in bet units.</param>
/// <param name="Results">The category of each hand, in hand order.</param>
/// <param name="Wins">The win of each hand in bet units, in hand order.</param>
public sealed record GamePayout(long BalanceBefore, long BalanceAfter, long Units, PokerHands.Hands[] Results, long[] Wins)
{
    /// <summary>The win in credits.</summary>
    public long Win => BalanceAfter - BalanceBefore;
}

// The game as a state machine: the deal, the holds and the draw with its payout. Each step is
// worked out, paid and on disk here, before anyone hears of it; the screen is told afterwards and
// reports back only when it has shown the deal or the draw, which holds back the next press.
public sealed partial class TableSession
{
    // A deck deals at most ten cards in a game: five and five again for the main hand, and for
    // another hand five draws past up to five copies of the main hand's cards. A seeded game
    // shuffles only that many into place.
    private const int MostCardsDealtPerDeck = 10;

    /// <summary>The seed the games are shuffled from, or null when they are shuffled from the random source given.</summary>
    public int? ShuffleSeed { get; }

    /// <summary>The number of the next game dealt from <see cref="ShuffleSeed"/>: its decks are shuffled by that stream of the seed.</summary>
    public long NextGame { get; set; }

    /// <summary>
    /// The random stream of the game being played when the session shuffles from a seed (its
    /// shuffle first, then anything the game draws, such as random holds); null otherwise.
    /// </summary>
    public IRandomSource? GameRandom => _gameRandom;

    /// <summary>Where the game is saved at every step; null for a table whose games are never saved (a simulation).</summary>
    public TableSaves? Saves { get; init; }

    /// <summary>Why the last step could not be saved, in words for the player ("" when it was).</summary>
    public string LastSaveProblem { get; private set; } = "";

    // The balance before and after the last payout and its win in bet units; null from a deal to its draw.
    private (long Before, long After, long Units)? _payout;

    /// <summary>What the last drawn game paid, hand by hand; null before the first draw and from a deal to its draw.</summary>
    public GamePayout? LastPayout => _payout is { } p ? PayoutOf(p.Before, p.After, p.Units) : null;

    /// <summary>A game was paid: its payout is on disk (with the game in progress cleared). Raised before the screen hears of the draw.</summary>
    public event Action<TableSession>? GamePaid;

    /// <summary>
    /// DEAL between games: when the table is ready and the balance covers the cost, the decks are
    /// shuffled when needed, the main hand is dealt, and the game with the balance after its cost
    /// is saved; then the game starts (<see cref="TablePhase.Starting"/> until <see cref="DealShown"/>).
    /// </summary>
    public StepOutcome Deal()
    {
        if (Phase != TablePhase.ReadyToStart || Bet < 1)
        {
            return StepOutcome.NotNow;
        }
        var cost = CostOfGame();
        if (!CanPay(cost))
        {
            return StepOutcome.ShortBalance;
        }
        if (_gameRandom is { } stream)
        {
            stream.Reseed(FastRandomSource.StreamSeed(ShuffleSeed!.Value, NextGame++));
            Decks.ShuffleFreshDecks(NumberOfHands, MostCardsDealtPerDeck);
        }
        else if (Decks.NeedsShuffle)
        {
            Decks.ShuffleDecksInPlay(NumberOfHands);
        }
        RefreshPlayerHands();
        DealMainHand();
        if (Saves is { } saves)
        {
            if (!saves.SaveDeal(this, cost, out var problem))
            {
                // Nothing was shown of these cards; the next deal starts from freshly shuffled decks.
                LastSaveProblem = problem;
                RefreshPlayerHands();
                Decks.ShuffleAllDecks();
                return StepOutcome.NotSaved;
            }
        }
        else
        {
            SetCredits(Credits - cost);
        }
        LastSaveProblem = "";
        LastGameCost = cost;
        LastGameWin = 0;
        _payout = null;
        Phase = TablePhase.Starting;
        return StepOutcome.Played;
    }

    /// <summary>
    /// Goes on with a game interrupted before its payout, its main hand dealt again as saved:
    /// the game starts as if just dealt (its cost was paid and saved with it).
    /// </summary>
    public void Resume(GameInProgress game)
    {
        ArgumentNullException.ThrowIfNull(game);
        Saves?.Resume(game);
        LastSaveProblem = "";
        LastGameCost = game.Cost;
        LastGameWin = 0;
        _payout = null;
        Phase = TablePhase.Starting;
    }

    /// <summary>The dealt hand has been shown: it waits for holds.</summary>
    public void DealShown()
    {
        if (Phase == TablePhase.Starting)
        {
            Phase = TablePhase.WaitingForHold;
        }
    }

    /// <summary>
    /// A hold press while the dealt hand waits: toggles the hold, copies it into every other hand
    /// and saves it. A hold that cannot be saved is taken back (see <see cref="LastSaveProblem"/>).
    /// </summary>
    /// <param name="copied">Told each hand changed and the card now at the position (null when emptied).</param>
    public StepOutcome Hold(int position, Action<int, Card?>? copied = null)
    {
        if (Phase != TablePhase.WaitingForHold || position is < 0 or >= HandSize)
        {
            return StepOutcome.NotNow;
        }
        ToggleHold(position);
        if (Saves is { } saves && !saves.SaveHolds(HeldMask(), out var problem))
        {
            LastSaveProblem = problem;
            ToggleHold(position);
            return StepOutcome.NotSaved;
        }
        LastSaveProblem = "";
        if (copied is not null)
        {
            for (var h = 1; h < HandCards.Count; h++)
            {
                if (HandCards[0][position] is not null)
                {
                    copied(h, HandCards[h][position]);
                }
            }
        }
        return StepOutcome.Played;
    }

    /// <summary>
    /// DRAW while the dealt hand waits: every hand draws and is evaluated, the payout is counted
    /// and paid, and the new balance with no game in progress is saved; then <see cref="GamePaid"/>
    /// is raised and the draw is shown (<see cref="TablePhase.Redealing"/> until <see cref="DrawShown"/>).
    /// A draw that cannot be saved is taken back: the hands and decks are as dealt, and nothing is shown.
    /// </summary>
    public StepOutcome Draw()
    {
        if (Phase != TablePhase.WaitingForHold)
        {
            return StepOutcome.NotNow;
        }
        // What taking the draw back needs, when it is saved (a simulation saves nothing).
        var dealt = Saves is null ? null : (Card?[])HandCards[0].Clone();
        var positions = Saves is null ? null : DeckPositions();
        DrawAllHands();
        var before = Credits;
        var (units, balance) = CountPayout();
        if (Saves is { } saves)
        {
            if (!saves.SavePayout(this, balance, out var problem))
            {
                LastSaveProblem = problem;
                TakeBackDraw(dealt!, positions!);
                return StepOutcome.NotSaved;
            }
        }
        else
        {
            SetCredits(balance);
        }
        LastSaveProblem = "";
        LastGameWin += balance - before;
        _payout = (before, balance, units);
        ShouldResetCurrentBet = true;
        Phase = TablePhase.Redealing;
        GamePaid?.Invoke(this);
        return StepOutcome.Played;
    }

    /// <summary>The draw has been shown: the game is over (the table is ready again once <see cref="GetReady"/> is called).</summary>
    public void DrawShown()
    {
        if (Phase == TablePhase.Redealing)
        {
            Phase = TablePhase.Idle;
        }
    }

    private GamePayout PayoutOf(long before, long balance, long units)
    {
        var results = HandResults.ToArray();
        var wins = new long[results.Length];
        for (var h = 0; h < results.Length; h++)
        {
            wins[h] = WinInBetUnits(results[h], Bet);
        }
        return new GamePayout(before, balance, units, results, wins);
    }

    private int[] DeckPositions()
    {
        var positions = new int[HandCards.Count];
        for (var h = 0; h < positions.Length; h++)
        {
            positions[h] = Decks.DeckAt(h)?.CurrentIndex ?? 0;
        }
        return positions;
    }

    // The hands and decks as they were before the draw: the main hand as dealt, the others holding
    // only the copies of the held cards, every deck back at its position.
    private void TakeBackDraw(Card?[] dealt, int[] positions)
    {
        var held = HeldFlags[0];
        for (var h = 0; h < HandCards.Count; h++)
        {
            for (var p = 0; p < HandSize; p++)
            {
                if (!held[p])
                {
                    HandCards[h][p] = h == 0 ? dealt[p] : null;
                }
            }
            if (Decks.DeckAt(h) is { } deck)
            {
                deck.CurrentIndex = positions[h];
            }
        }
        ResetTexts();
        HandResults[0] = EvaluateHand(0);
    }
}
