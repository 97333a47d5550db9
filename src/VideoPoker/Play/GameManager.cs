using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Platform;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Statics;

namespace VideoPoker.Play;

/// <summary>
/// The table's game controller: decides what Bet One, Bet Max, Deal and the hold buttons do in
/// each phase of a game, deducts the cost of a game and pays every winning hand by the
/// variant's paytable. The game itself (balance, bet, phase, hands, decks) is its
/// <see cref="Session"/>.
/// </summary>
/// <remarks>
/// <para>
/// A game runs through four phases, at most one at a time: ready (<see cref="isGameReadyToStart"/>),
/// starting (<see cref="isGameStarting"/>), waiting for holds (<see cref="isGameWaitingForHold"/>)
/// and redealing (<see cref="isGameRedealing"/>). Moves into ready, waiting-for-hold and out of
/// redealing happen at the end of the frame of the event that causes them, after every handler
/// of that raise has run.
/// </para>
/// <para>
/// Money is exact 64-bit credits (see <see cref="Money"/>). A game is played when the balance
/// covers its cost, to the credit; otherwise the coin store opens and nothing else changes.
/// </para>
/// </remarks>
public sealed partial class GameManager : Component
{
    private static readonly InstanceSlot<GameManager> s_slot = new();
    private TableSession? _session;

    /// <summary>The balance in credits read from the wallet when the table started.</summary>
    public long StartingCredits { get; set; } = 100;

    /// <summary>The multi-hand state of this table, wired when the scene is built.</summary>
    public PlayerHand? PlayerHandInstance { get; set; }

    /// <summary>The live controller, or null when no table is open.</summary>
    public static GameManager? Instance => s_slot.Current;

    /// <summary>
    /// The game this controller plays. The table scene's builder hands it over; a controller
    /// made without one plays a session of the wallet's variant and hand count.
    /// </summary>
    public TableSession Session
    {
        get => _session ??= NewSession();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _session = value;
            if (s_slot.IsHeldBy(this))
            {
                Seat(value);
            }
        }
    }

    /// <summary>A new game may be started.</summary>
    public bool IsGameReadyToStart
    {
        get => Session.Phase == TablePhase.ReadyToStart;
        set => SetPhase(TablePhase.ReadyToStart, value);
    }

    /// <summary>The first hand is being dealt.</summary>
    public bool IsGameStarting
    {
        get => Session.Phase == TablePhase.Starting;
        set => SetPhase(TablePhase.Starting, value);
    }

    /// <summary>The dealt hand waits for holds and the draw.</summary>
    public bool IsGameWaitingForHold
    {
        get => Session.Phase == TablePhase.WaitingForHold;
        set => SetPhase(TablePhase.WaitingForHold, value);
    }

    /// <summary>The replacement cards are being drawn and shown.</summary>
    public bool IsGameRedealing
    {
        get => Session.Phase == TablePhase.Redealing;
        set => SetPhase(TablePhase.Redealing, value);
    }

    /// <summary>The next Bet One press starts the bet over at 1.</summary>
    public bool ShouldResetCurrentBet
    {
        get => Session.ShouldResetCurrentBet;
        set => Session.ShouldResetCurrentBet = value;
    }

    /// <summary>The live table's balance in credits (0 with no table).</summary>
    public static long Credits => Instance?.Session.Credits ?? 0;

    /// <summary>The live table's bet per hand in bet units, 1 to 5 (0 with no table).</summary>
    public static int CurrentBet => Instance?.Session.Bet ?? 0;

    /// <summary>
    /// Sets this table's balance; the wallet stores it before anything hears of it. A balance not
    /// above the old one raises <see cref="EventManager.Credits.OnBetPlaced"/> (old, new).
    /// </summary>
    public void SetBalance(long credits)
    {
        var old = Session.Credits;
        Session.SetCredits(credits);
        if (credits <= old)
        {
            EventManager.Credits.OnBetPlaced.Raise(old, credits);
        }
    }

    /// <summary>
    /// Sets this table's bet per hand in bet units, 1 to 5; raises
    /// <see cref="EventManager.Credits.OnCurrentBetValueChanged"/> (old, new), also when unchanged.
    /// </summary>
    public void SetBet(int bet)
    {
        var old = Session.Bet;
        Session.Bet = bet;
        EventManager.Credits.OnCurrentBetValueChanged.Raise(old, bet);
    }

    /// <summary>True from a paid Deal until the draw's last hand has been shown: the table's hub controls stay locked.</summary>
    public bool IsGameInProgress => Session.IsGameInProgress;

    /// <summary>What the last game started cost, in credits.</summary>
    public long LastGameCost => Session.LastGameCost;

    /// <summary>What the last finished game paid, in credits (0 when nothing won).</summary>
    public long LastGameWin => Session.LastGameWin;

    /// <summary>How often a Deal found the balance short and opened the coin store.</summary>
    public int StoreRequests { get; private set; }

    /// <summary>Raised when a Deal finds the balance short of the cost, right after the store is asked to open.</summary>
    public event Action? StoreRequested;

    protected override void Awake()
    {
        if (!s_slot.TryClaim(this))
        {
            Destroy(ScreenObject);
            return;
        }
        ListenToTheGame();
        Seat(Session);
    }

    protected override void OnDestroy()
    {
        if (!s_slot.IsHeldBy(this))
        {
            return;
        }
        s_slot.Release(this);
        if (_session is { } session)
        {
            session.Decks.ClearDeck();
        }
    }

    // The seated session is the one the table's deck manager holds.
    private void Seat(TableSession session)
    {
        if (ScreenObject.GetComponent<DeckManager>() is { } decks)
        {
            decks.Decks = session.Decks;
        }
    }

    private TableSession NewSession()
    {
        var wallet = GameStateManager.LiveIn(GameRun);
        if (wallet is null)
        {
            LogError("GameManager: no wallet is live; the table reads the stored wallet");
        }
        return new TableSession(
            wallet?.GameType ?? CurrentGameType.kNone,
            (ITableWallet?)wallet ?? new StoredWallet(VideoPoker.Platform.Engine.Current!.GameRun.Settings, VideoPoker.Platform.Engine.Current!.GameRun.Log))
        {
            Saves = new TableSaves(VideoPoker.Platform.Engine.Current!.GameRun.Settings, VideoPoker.Platform.Engine.Current!.GameRun.Log),
        };
    }

    private void SetPhase(TablePhase phase, bool on)
    {
        if (on)
        {
            Session.Phase = phase;
        }
        else if (Session.Phase == phase)
        {
            Session.Phase = TablePhase.Idle;
        }
    }

    private static void LogError(string line) => (Engine.Current?.GameRun.Log ?? NullDiagnosticLog.Instance).LogError(line);
}
