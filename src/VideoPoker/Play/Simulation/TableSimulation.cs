using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Lobby;
using VideoPoker.Pay;
using VideoPoker.Platform;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Testing;
using VideoPoker.Run;

namespace VideoPoker.Play.Simulation;

/// <summary>
/// Plays whole games without a screen through the table's own logic: the wallet, the decks, the
/// hands, the game controller and its buttons, with the animations ending a frame after they start.
/// Every game is checked against an account kept here from the paytable, to the credit.
/// </summary>
/// <remarks>
/// The table sits at the smallest denomination, where one bet unit is one credit. Runs on the
/// calling thread and uses the game's statics (instances, event channels, services) while it runs;
/// it leaves them as it found them when no other table is open.
/// </remarks>
public static partial class TableSimulation
{
    /// <summary>Credits of one bet unit at the denomination the simulated table plays (0.01 coins).</summary>
    public const long CreditsPerBetUnit = 1;

    private const int DenominationIndex = 0;

    /// <summary>Plays <see cref="SimulationRequest.Games"/> games, holding as <paramref name="chooseHolds"/> says.</summary>
    /// <param name="gamesDone">Told the number of games played so far, now and then.</param>
    /// <exception cref="ArgumentException">The request cannot be played (<see cref="SimulationRequest.Problem"/>).</exception>
    public static SimulationReport Run(SimulationRequest request, HoldChooser chooseHolds, IProgress<long>? gamesDone = null)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(chooseHolds);
        if (request.Problem is { } problem)
        {
            throw new ArgumentException(problem, nameof(request));
        }
        using var game = new HeadlessGame(request.Seed);
        GameServices.Random = new FastRandomSource(request.Seed);
        GameServices.Log = NullDiagnosticLog.Instance;
        WalletStorage.Store(game.Settings, request.StartingCredits);
        game.Settings.SetInt(Denominations.Key, DenominationIndex);
        Table? table = null;
        game.Register("Main", scene => table = Build(scene, request));
        game.Start("Main");
        var seated = table ?? throw new InvalidOperationException("The simulated table was not built.");
        game.StepUntil(() => seated.Controller.isGameReadyToStart, 1, "the table to be ready");

        try
        {
            var report = new SimulationReport(request) { StartingBalance = GameManager.Credits };
            var account = new Account(request, report);
            for (long g = 0; g < request.Games; g++)
            {
                PlayOne(game, seated, g == 0, chooseHolds, account);
                if (gamesDone is not null && (g & 1023) == 1023)
                {
                    gamesDone.Report(g + 1);
                }
            }
            report.FinalBalance = GameManager.Credits;
            account.CheckEnd(GameStateManager.Instance?.WalletCredits, WalletStorage.Load(game.Settings, NullDiagnosticLog.Instance));
            gamesDone?.Report(report.GamesPlayed);
            return report;
        }
        finally
        {
            // Closing the table destroys its components, which detach from the channels and give up their instances.
            game.Quit();
        }
    }

    private static void PlayOne(HeadlessGame game, Table table, bool first, HoldChooser chooseHolds, Account account)
    {
        var request = account.Request;
        var before = GameManager.Credits;
        if (first)
        {
            PlaceBet(table.Buttons, request.Bet);
        }
        else
        {
            table.Buttons.OnDealPressed();
        }
        game.StepUntil(() => table.Controller.isGameWaitingForHold, 2, "the hand to wait for holds");
        account.CheckDeal(before, table.Controller.lastGameCost);

        var main = table.Hands.currentHandList[0];
        var hand = new Card[PlayerHand.HAND_SIZE];
        for (var p = 0; p < hand.Length; p++)
        {
            hand[p] = main[p] ?? throw new InvalidOperationException($"The dealt hand has no card at position {p}.");
        }
        var mask = chooseHolds(hand, request.Bet);
        for (var p = 0; p < hand.Length; p++)
        {
            if ((mask & (1 << p)) != 0)
            {
                table.Hold[p]();
            }
        }
        account.CheckHolds(mask, table.Hands.isHeldList[0]);

        table.Buttons.OnDealPressed();
        game.StepUntil(() => table.Controller.isGameReadyToStart, 5, "the next game to be ready");
        account.CheckDraw(before, table.Hands.handresults, table.Controller.lastGameWin);
    }

    /// <summary>Bet One up to the bet, then Deal; Bet Max deals by itself.</summary>
    private static void PlaceBet(ButtonManager buttons, int bet)
    {
        if (bet == Paytables.MaxBet)
        {
            buttons.OnBetMaxPressed();
            return;
        }
        for (var b = 1; b < bet; b++)
        {
            buttons.OnBetOnePressed();
        }
        buttons.OnDealPressed();
    }

    private static Table Build(Scene scene, SimulationRequest request)
    {
        var wallet = scene.CreateObject("GameStateManager").AddComponent<GameStateManager>();
        wallet.gameType = request.Variant;
        wallet.numberOfHands = request.Hands;
        var root = scene.CreateObject("Table");
        root.AddComponent<DebugObject>().DEBUG_MODE = false;
        root.AddComponent<DeckManager>();
        var hands = root.AddComponent<PlayerHand>();
        var controller = root.AddComponent<GameManager>();
        controller.playerHandInstance = hands;
        var buttons = root.AddComponent<ButtonManager>();
        root.AddComponent<InstantAnimations>();
        return new Table(controller, hands, buttons);
    }

    private sealed class Table(GameManager controller, PlayerHand hands, ButtonManager buttons)
    {
        public GameManager Controller { get; } = controller;

        public PlayerHand Hands { get; } = hands;

        public ButtonManager Buttons { get; } = buttons;

        public Action[] Hold { get; } =
            [buttons.OnCard1HoldPressed, buttons.OnCard2HoldPressed, buttons.OnCard3HoldPressed, buttons.OnCard4HoldPressed, buttons.OnCard5HoldPressed];
    }
}
