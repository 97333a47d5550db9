using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Pay;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Testing;
using VideoPoker.Play;
using VideoPoker.Run;

namespace VideoPoker.Tests.Play.Table;

/// <summary>
/// The table's game logic without its screen: wallet, debug object, decks, hands, controller
/// and buttons in a headless "Main" scene, with <see cref="AnimationStandIn"/> ending every
/// animation a frame after it starts.
/// </summary>
internal sealed class LogicTable : IDisposable
{
    /// <param name="scriptedRandom">
    /// True: the harness's scripted random source, which records every draw and can be stacked.
    /// False: a plain seeded source, for long runs.
    /// </param>
    public LogicTable(
        CurrentGameType variant, int hands = 1, long walletCredits = 7500, int denominationIndex = 3, int seed = 1,
        bool scriptedRandom = true)
    {
        Game = new HeadlessGame(seed, services: new() { Random = scriptedRandom ? null : new SystemRandomSource(seed) });
        Variant = variant;
        WalletStorage.Store(Game.Settings, walletCredits);
        Game.Settings.SetInt(Denominations.Key, denominationIndex);
        Game.Register("Main", scene => BuildMain(scene, hands));
    }

    public HeadlessGame Game { get; }

    public CurrentGameType Variant { get; }

    public GameManager Controller { get; private set; } = null!;

    public PlayerHand Hands => Controller.Hands!;

    public GameStateManager Wallet => GameStateManager.LiveIn(Game.Run)!;

    public ButtonManager Buttons { get; private set; } = null!;

    public AnimationStandIn Animations { get; private set; } = null!;

    /// <summary>Opens the table (its first frame runs) and steps until it is ready.</summary>
    public void Open(params Card[] firstDeal) =>
        Open(firstDeal.Length > 0 ? new Dictionary<int, Card[]> { [0] = firstDeal } : []);

    /// <summary>Opens the table with the given cards on top of the given decks for the first game.</summary>
    public void Open(Dictionary<int, Card[]> tops)
    {
        if (tops.Count > 0)
        {
            DeckStacker.StackNextShuffle(Game, Variant, tops);
        }
        Game.Start("Main");
        Game.StepUntil(() => Controller.IsGameReadyToStart, 1, "the table to be ready");
    }

    /// <summary>Deal from ready; steps until the dealt hand waits for holds.</summary>
    public void Deal()
    {
        Buttons.OnDealPressed();
        Game.StepUntil(() => Controller.IsGameWaitingForHold, 2, "the hand to wait for holds");
    }

    public void Hold(params int[] positions)
    {
        foreach (var p in positions)
        {
            Controller.PressHold(p);
        }
    }

    /// <summary>Draw; steps until the table is ready for the next game.</summary>
    public void Draw()
    {
        Buttons.OnDealPressed();
        Game.StepUntil(() => Controller.IsGameReadyToStart, 5, "the next game to be ready");
    }

    public void Dispose() => Game.Dispose();

    private void BuildMain(VideoPoker.Platform.Scene scene, int hands)
    {
        var wallet = scene.CreateObject("GameStateManager").AddComponent<GameStateManager>();
        wallet.GameType = Variant;
        wallet.NumberOfHands = hands;
        var session = TestSessions.OfWallet(scene, wallet);
        var table = scene.CreateObject("Table");
        table.AddComponent<DebugObject>().DebugMode = false;
        table.AddComponent<DeckManager>();
        var hand = table.AddComponent<PlayerHand>();
        hand.Session = session;
        Controller = table.AddComponent<GameManager>();
        Controller.Session = session;
        Controller.Hands = hand;
        Buttons = table.AddComponent<ButtonManager>();
        Buttons.Controller = Controller;
        Animations = table.AddComponent<AnimationStandIn>();
        Animations.Session = session;
    }
}
