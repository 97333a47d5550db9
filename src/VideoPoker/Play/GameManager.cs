using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Platform;

namespace VideoPoker.Play;

/// <summary>
/// The table's game controller, the glue between the table's buttons, its game and its screen:
/// each press (Bet One, Bet Max, Deal, a hold, Hands) is played on the <see cref="Session"/>,
/// which checks the phase and the balance, deals, pays and saves; the controller then has the
/// step shown and announced, and moves the game on when the screen reports it shown.
/// </summary>
/// <remarks>
/// <para>
/// A game runs through four phases, at most one at a time: ready (<see cref="IsGameReadyToStart"/>),
/// starting (<see cref="IsGameStarting"/>), waiting for holds (<see cref="IsGameWaitingForHold"/>)
/// and redealing (<see cref="IsGameRedealing"/>). Each press is played on the session first; what
/// it changed is then shown through the session's <see cref="TableSession.Presentation"/> and
/// announced on its <see cref="TableSession.Events"/>, which only follow the game. Moves into
/// ready, waiting-for-hold and out of redealing happen at the end of the frame in which the
/// screen reports the deal, the draw or the count-up shown.
/// </para>
/// <para>
/// Money is exact 64-bit credits (see <see cref="Money"/>). A game is played when the balance
/// covers its cost, to the credit; otherwise the coin store opens and nothing else changes.
/// </para>
/// </remarks>
public sealed partial class GameManager : Component
{
    private TableSession? _session;

    /// <summary>The balance in credits read from the wallet when the table started.</summary>
    public long StartingCredits { get; private set; } = 100;

    /// <summary>The hands shown one after the other at the draw, wired when the scene is built.</summary>
    public PlayerHand? Hands { get; set; }

    /// <summary>The game this controller plays: the table scene's builder hands it over before the controller wakes.</summary>
    public TableSession Session
    {
        get => _session ?? throw new InvalidOperationException("The table's controller was given no session.");
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _session = value;
            if (IsAwake)
            {
                Seat(value);
            }
        }
    }

    /// <summary>A new game may be started.</summary>
    public bool IsGameReadyToStart => Session.Phase == TablePhase.ReadyToStart;

    /// <summary>The first hand is being dealt.</summary>
    public bool IsGameStarting => Session.Phase == TablePhase.Starting;

    /// <summary>The dealt hand waits for holds and the draw.</summary>
    public bool IsGameWaitingForHold => Session.Phase == TablePhase.WaitingForHold;

    /// <summary>The replacement cards are being drawn and shown.</summary>
    public bool IsGameRedealing => Session.Phase == TablePhase.Redealing;

    /// <summary>The next Bet One press starts the bet over at 1.</summary>
    public bool ShouldResetCurrentBet
    {
        get => Session.ShouldResetCurrentBet;
        set => Session.ShouldResetCurrentBet = value;
    }

    /// <summary>The table's balance in credits.</summary>
    public long Credits => Session.Credits;

    /// <summary>The table's bet per hand in bet units, 1 to 5 (0 before the table starts).</summary>
    public int CurrentBet => Session.Bet;

    /// <summary>
    /// Sets this table's balance; the wallet stores it before anything hears of it. A balance not
    /// above the old one is shown and announced (<see cref="TableEvents.OnBetPlaced"/>, old and new).
    /// </summary>
    public void SetBalance(long credits)
    {
        var old = Session.Credits;
        Session.SetCredits(credits);
        if (credits <= old)
        {
            Screen.ShowCredits(credits);
            Session.Events.OnBetPlaced.Raise(old, credits);
        }
    }

    /// <summary>
    /// Sets this table's bet per hand in bet units, 1 to 5; it is shown and announced
    /// (<see cref="TableEvents.OnCurrentBetValueChanged"/>, old and new), also when unchanged.
    /// </summary>
    public void SetBet(int bet)
    {
        var old = Session.Bet;
        Session.Bet = bet;
        Screen.ShowBet(bet);
        Session.Events.OnCurrentBetValueChanged.Raise(old, bet);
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

    private bool IsAwake { get; set; }

    protected override void Awake()
    {
        IsAwake = true;
        Seat(Session);
    }

    protected override void OnDestroy()
    {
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
}
