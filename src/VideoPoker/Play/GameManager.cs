using VideoPoker.Evaluation;
using VideoPoker.Platform;
using VideoPoker.Platform.Services;
using VideoPoker.Table;

namespace VideoPoker.Play;

/// <summary>
/// The table's game controller: owns the balance in credits and the bet per hand, decides what
/// Bet One, Bet Max, Deal and the hold buttons do in each phase of a game, deducts the cost of a
/// game and pays every winning hand by the variant's paytable.
/// </summary>
/// <remarks>
/// <para>
/// A game runs through four phase flags, at most one set at a time: ready
/// (<see cref="isGameReadyToStart"/>), starting (<see cref="isGameStarting"/>), waiting for holds
/// (<see cref="isGameWaitingForHold"/>) and redealing (<see cref="isGameRedealing"/>). Moves into
/// ready, waiting-for-hold and out of redealing happen at the end of the frame of the event that
/// causes them, after every handler of that raise has run.
/// </para>
/// <para>
/// Money is exact 64-bit credits (see <see cref="Money"/>). A game is played when the balance
/// covers its cost, to the credit; otherwise the coin store opens and nothing else changes.
/// </para>
/// </remarks>
public sealed partial class GameManager : Component
{
    private static GameManager? s_instance;
    private static long s_credits;
    private static int s_currentBet;
    private static readonly LiveTableGame s_tableGame = new();

    /// <summary>The balance in credits read from the wallet when the table started.</summary>
    public long startingCredits = 100;

    /// <summary>A new game may be started.</summary>
    public bool isGameReadyToStart;

    /// <summary>The first hand is being dealt.</summary>
    public bool isGameStarting;

    /// <summary>The dealt hand waits for holds and the draw.</summary>
    public bool isGameWaitingForHold;

    /// <summary>The replacement cards are being drawn and shown.</summary>
    public bool isGameRedealing;

    /// <summary>The next Bet One press starts the bet over at 1.</summary>
    public bool shouldResetCurrentBet;

    /// <summary>The multi-hand state of this table, wired when the scene is built.</summary>
    public PlayerHand? playerHandInstance;

    /// <summary>The live controller, or null when no table is open.</summary>
    public static GameManager? Instance => IsLive(s_instance) ? s_instance : null;

    /// <summary>
    /// The table's balance in credits. Setting it to a value not above the old one raises
    /// <see cref="EventManager.Credits.OnBetPlaced"/> (old, new); every set makes the wallet follow.
    /// </summary>
    public static long Credits
    {
        get => s_credits;
        set
        {
            var old = s_credits;
            s_credits = value;
            if (value <= old)
            {
                EventManager.Credits.OnBetPlaced.Raise(old, value);
            }
            WalletFollows(value);
        }
    }

    /// <summary>
    /// The bet per hand in bet units, 1 to 5. Every set raises
    /// <see cref="EventManager.Credits.OnCurrentBetValueChanged"/> (old, new), also when unchanged.
    /// </summary>
    public static int CurrentBet
    {
        get => s_currentBet;
        set
        {
            var old = s_currentBet;
            s_currentBet = value;
            EventManager.Credits.OnCurrentBetValueChanged.Raise(old, value);
        }
    }

    /// <summary>True from a paid Deal until the draw's last hand has been shown: the table's hub controls stay locked.</summary>
    public bool IsGameInProgress => isGameStarting || isGameWaitingForHold || isGameRedealing;

    /// <summary>What the last game started cost, in credits.</summary>
    public long lastGameCost { get; private set; }

    /// <summary>What the last finished game paid, in credits (0 when nothing won).</summary>
    public long lastGameWin { get; private set; }

    /// <summary>How often a Deal found the balance short and opened the coin store.</summary>
    public int storeRequests { get; private set; }

    /// <summary>Raised when a Deal finds the balance short of the cost, right after the store is asked to open.</summary>
    public event Action? StoreRequested;

    protected override void Awake()
    {
        var live = Instance;
        if (live is not null && !ReferenceEquals(live, this))
        {
            Destroy(ScreenObject);
            return;
        }
        s_instance = this;
        // The decks and the evaluator play the variant the wallet carries.
        SelectedVariant.Lookup = static () => GameStateManager.Instance?.gameType ?? CurrentGameType.kNone;
        // The table screen reads and drives this game.
        TableLinks.Game = s_tableGame;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_instance, this))
        {
            s_instance = null;
            if (ReferenceEquals(TableLinks.Game, s_tableGame))
            {
                TableLinks.Game = null!;
            }
        }
        ClearDecks();
    }

    /// <summary>Forgets the live controller and the static balance and bet. For tests, which share these statics.</summary>
    internal static void ResetForTests()
    {
        s_instance = null;
        s_credits = 0;
        s_currentBet = 0;
    }

    private static void LogError(string line) => GameServices.Log.LogError(line);
}
