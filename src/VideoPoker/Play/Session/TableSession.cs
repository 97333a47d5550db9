using VideoPoker.Analysis;
using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Pay;
using VideoPoker.Platform.Services;

namespace VideoPoker.Play;

/// <summary>
/// One table's game: the variant and its paytable, the balance it plays from, the bet and the
/// denomination, the phase, the hands and the decks with their wild budgets.
/// </summary>
/// <remarks>
/// <para>
/// A plain object that knows no screen. The table scene's builder makes one and hands it to the
/// table's objects (<see cref="GameManager"/>, <see cref="PlayerHand"/>, <see cref="DeckManager"/>),
/// which play it and have it shown through <see cref="Presentation"/>; a simulation makes its own
/// and plays it directly. Dropping it drops the whole table, its <see cref="Events"/> with it.
/// </para>
/// <para>
/// Sessions share nothing: each has its own decks, random source and log, so sessions on
/// different threads never meet. The session is the table the evaluator classifies its hands
/// for (<see cref="IEvaluationContext"/>).
/// </para>
/// </remarks>
public sealed partial class TableSession : IEvaluationContext
{
    private readonly ITableWallet _wallet;
    private readonly Func<decimal> _denomination;
    private readonly IDiagnosticLog? _log;
    private readonly FastRandomSource? _gameRandom;
    private Paytable _paytable;

    /// <param name="gameType">The variant seated at the table.</param>
    /// <param name="wallet">The balance and hand count the table plays with.</param>
    /// <param name="denomination">Wallet coins per bet unit, read at every game; null reads the stored denomination.</param>
    /// <param name="random">The shuffles' random source; null for the game's.</param>
    /// <param name="log">The diagnostic log; null for the game's.</param>
    /// <param name="shuffleSeed">
    /// A seed to shuffle from instead of <paramref name="random"/>: game i then deals from decks
    /// shuffled by stream i of the seed (see <see cref="NextGame"/>), the same cards wherever a
    /// session of the same seed plays it (the table given a seed, the simulation).
    /// </param>
    public TableSession(
        CurrentGameType gameType,
        ITableWallet wallet,
        Func<decimal>? denomination = null,
        IRandomSource? random = null,
        IDiagnosticLog? log = null,
        int? shuffleSeed = null)
    {
        ArgumentNullException.ThrowIfNull(wallet);
        gameType = (int)gameType is >= 0 and <= 42 ? gameType : CurrentGameType.kNone;
        GameType = gameType;
        _wallet = wallet;
        _denomination = denomination ?? new Func<decimal>(() => Run.Denominations.Current(VideoPoker.Platform.Engine.Current!.GameRun.Settings, Log));
        _log = log;
        if (shuffleSeed is { } seed)
        {
            ShuffleSeed = seed;
            _gameRandom = new FastRandomSource(seed);
            random = _gameRandom;
        }
        Decks = new DeckSet(VariantDeck.JokersIn(gameType), random, log);
        _paytable = Pay.Paytable.Of(gameType);
        PaytableFigures = PaytableReturns.FiguresOf(gameType);
        PaytableRows = _paytable.CopyRows();
        PaytablePays = _paytable.CopyPays();
    }

    /// <summary>The variant seated at the table.</summary>
    public CurrentGameType GameType { get; }

    /// <summary>
    /// The paytable the table pays by: the variant's own unless the player seated one of their own.
    /// Setting it loads its rows and pays into <see cref="PaytableRows"/> and <see cref="PaytablePays"/>
    /// and its royal pay into <see cref="MaxBetRoyalUnits"/>; it must be a paytable of <see cref="GameType"/>.
    /// </summary>
    public Paytable Paytable
    {
        get => _paytable;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.GameType != GameType)
            {
                throw new ArgumentException($"A paytable of {value.GameType} cannot be seated at a table of {GameType}.", nameof(value));
            }
            _paytable = value;
            PaytableFigures = PaytableReturns.FiguresOf(value);
            PaytableRows = value.CopyRows();
            PaytablePays = value.CopyPays();
        }
    }

    /// <summary>
    /// The figures of perfect play of <see cref="Paytable"/> (return, variance): the stored ones of a
    /// variant's own paytable, those given to <see cref="Seat"/>, or null when not known.
    /// </summary>
    public PaytableFigures? PaytableFigures { get; private set; }

    /// <summary>Seats the paytable in play at the variant (see <see cref="PaytableStore"/>).</summary>
    public void Seat(PaytableInPlay inPlay) => Seat(inPlay.Paytable, inPlay.Figures);

    /// <summary>Seats <paramref name="paytable"/> with its figures (a paytable of <see cref="GameType"/>).</summary>
    public void Seat(Paytable paytable, PaytableFigures? figures)
    {
        Paytable = paytable;
        PaytableFigures = figures ?? PaytableFigures;
    }

    /// <summary>The paying categories, best first (the rows the table shows and pays).</summary>
    public PokerHands.Hands[] PaytableRows { get; set; }

    /// <summary>The pay of each row per bet unit with a trailing 0 (the table's pays).</summary>
    public int[] PaytablePays { get; set; }

    /// <summary>The screen showing the table; none until a screen takes the table.</summary>
    public ITablePresentation Presentation { get; set; } = NoPresentation.Instance;

    /// <summary>What the table announces as its games are played (the sounds, the statistics and the trainer follow it).</summary>
    public TableEvents Events { get; } = new();

    /// <summary>The decks, one per hand.</summary>
    public DeckSet Decks { get; }

    /// <summary>Where the game stands.</summary>
    public TablePhase Phase { get; set; }

    /// <summary>The next Bet One press starts the bet over at 1.</summary>
    public bool ShouldResetCurrentBet { get; set; }

    /// <summary>The bet per hand in bet units, 1 to 5 (0 before the table starts).</summary>
    public int Bet { get; set; }

    /// <summary>The balance in credits.</summary>
    public long Credits => _wallet.Credits;

    /// <summary>Hands played at once.</summary>
    public int NumberOfHands
    {
        get => Math.Max(1, _wallet.NumberOfHands);
        set => _wallet.NumberOfHands = value;
    }

    /// <summary>Wallet coins per bet unit now.</summary>
    public decimal Denomination => _denomination();

    /// <summary>What the last game started cost, in credits.</summary>
    public long LastGameCost { get; set; }

    /// <summary>What the last finished game paid, in credits (0 when nothing won).</summary>
    public long LastGameWin { get; set; }

    /// <summary>True from a paid deal until the draw's last hand has been shown.</summary>
    public bool IsGameInProgress => Phase is TablePhase.Starting or TablePhase.WaitingForHold or TablePhase.Redealing;

    internal IDiagnosticLog Log => _log ?? VideoPoker.Platform.Engine.Current?.GameRun.Log ?? NullDiagnosticLog.Instance;

    /// <summary>Sets the balance; the wallet stores it before this returns.</summary>
    /// <returns>False when the wallet could not make it permanent (it is set all the same).</returns>
    public bool SetCredits(long credits) => _wallet.SetCredits(credits);

    Deck? IEvaluationContext.BudgetDeck(int index) => Decks.DeckAt(index);

    IDiagnosticLog IEvaluationContext.Log => Log;
}
