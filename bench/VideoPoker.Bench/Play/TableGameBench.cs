/*
 * Plays complete games through the button handlers of a table built without its screen. Setup
 * registers a scene whose callback wires the components to one session and fills the controller
 * and button fields, then starts it and steps until a game can begin. Each measured game starts
 * and ends in that ready state, so games follow one another on the same wallet and decks.
 */
using BenchmarkDotNet.Attributes;
using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Platform;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Testing;
using VideoPoker.Play;
using VideoPoker.Play.Simulation;
using VideoPoker.Run;

namespace VideoPoker.Bench.Play;

/// <summary>
/// One whole game of the table's logic (deal, two holds, draw, evaluation of every hand, payout,
/// reshuffle of the 100 decks) on a headless table without its screen, by hand count.
/// </summary>
[MemoryDiagnoser]
public class TableGameBench
{
    private HeadlessGame _game = null!;
    private ButtonManager _buttons = null!;
    private GameManager _controller = null!;

    [Params(1, 10, 100)]
    public int Hands { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        // The fixed seed makes the random source give the same sequence on every run, so runs can
        // be compared.
        _game = new HeadlessGame(services: new() { Random = new SystemRandomSource(7) });
        _game.Log.Level = LogLevel.Off;
        // The balance carries over from game to game, so it has to last for all the games of a
        // run.
        WalletStorage.Store(_game.Settings, 1_000_000_000_000);
        _game.Settings.SetInt(Denominations.Key, 0);
        _game.Register("Main", scene =>
        {
            var wallet = scene.CreateObject("GameStateManager").AddComponent<GameStateManager>();
            wallet.GameType = CurrentGameType.kDeucesWild;
            wallet.NumberOfHands = Hands;
            var session = new TableSession(wallet.GameType, wallet) { Saves = new TableSaves(scene.Engine.GameRun.Settings, scene.Engine.GameRun.Log) };
            var table = scene.CreateObject("Table");
            table.AddComponent<DebugObject>().DebugMode = false;
            table.AddComponent<DeckManager>();
            var hand = table.AddComponent<PlayerHand>();
            // Hand, controller and animations must all hold this same session, or they would act
            // on different games.
            hand.Session = session;
            _controller = table.AddComponent<GameManager>();
            _controller.Session = session;
            _controller.Hands = hand;
            _buttons = table.AddComponent<ButtonManager>();
            _buttons.Controller = _controller;
            table.AddComponent<InstantAnimations>().Session = session;
        });
        _game.Start("Main");
        // The controller field is set only by the scene callback, so the scene must be started
        // before this condition reads it.
        _game.StepUntil(() => _controller.IsGameReadyToStart);
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark]
    public long PlayOneGame()
    {
        _buttons.OnDealPressed();
        _game.StepUntil(() => _controller.IsGameWaitingForHold);
        _buttons.OnCard1HoldPressed();
        _buttons.OnCard3HoldPressed();
        // The same button now draws: the first press dealt, and this one comes after the holds,
        // once the table was waiting for them.
        _buttons.OnDealPressed();
        _game.StepUntil(() => _controller.IsGameReadyToStart);
        return _controller.Credits;
    }
}
