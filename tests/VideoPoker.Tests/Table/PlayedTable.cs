using VideoPoker.Art;
using VideoPoker.Evaluation;
using VideoPoker.Lobby;
using VideoPoker.Pay;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Testing;
using VideoPoker.Play;
using VideoPoker.Run;
using VideoPoker.Scenes;
using VideoPoker.Table;

namespace VideoPoker.Tests.Table;

/// <summary>
/// The whole table scene "Main" as the game runs it (screen and game side) on the headless
/// harness (which puts the game's statics back when made and disposed).
/// </summary>
internal sealed class PlayedTable : IDisposable
{
    private static readonly GameResources s_sharedResources = new();

    public PlayedTable(
        CurrentGameType? variant = CurrentGameType.kJacksOrBetter, long walletCredits = 500_000, int denominationIndex = 2, int seed = 7,
        HeadlessGame.RunServices? services = null, Action<HeadlessGame>? beforeStart = null)
    {
        Game = new HeadlessGame(seed, services: (services ?? new()) with { Resources = services?.Resources ?? s_sharedResources });
        beforeStart?.Invoke(Game);
        WalletStorage.Store(Game.Settings, walletCredits);
        Game.Settings.SetInt(Denominations.Key, denominationIndex);
        Game.Register(MainScene.Name, scene =>
        {
            if (variant is { } v)
            {
                // As the lobby does: the variant is chosen before the table is built.
                (GameStateManager.LiveIn(Game.Run) ?? scene.CreateObject("GameStateManager").AddComponent<GameStateManager>()).GameType = v;
            }
            Built = MainScene.BuildTable(scene);
        });
        Game.Register("Lobby", _ => { });
        Game.Start(MainScene.Name);
        Game.StepUntil(() => Controller.IsGameReadyToStart, 1, "the table to be ready");
    }

    public HeadlessGame Game { get; }

    /// <summary>What the table's last build made.</summary>
    public MainScene.BuiltTable Built { get; private set; } = null!;

    public GameManager Controller => Built.Controller!;

    public PlayerHand Hands => Built.Hands!;

    public TableScreen Ui => Built.Screen;

    public void ShowHands(int hands)
    {
        for (var i = 0; i < 8 && GameStateManager.LiveIn(Game.Run)!.NumberOfHands != hands; i++)
        {
            Game.Press("HandsButton");
        }
        Assert.Equal(hands, GameStateManager.LiveIn(Game.Run)!.NumberOfHands);
    }

    public void Deal()
    {
        Game.Press("Deal");
        Game.StepUntil(() => Controller.IsGameWaitingForHold, 3, "the hand to wait for holds");
    }

    /// <summary>Draws and steps until the next game is ready and every routine of the draw has run.</summary>
    public void Draw()
    {
        Game.Press("Deal");
        Game.StepUntil(() => Controller.IsGameReadyToStart, 30, "the next game to be ready");
        Game.StepUntilSettled(5);
    }

    public void Dispose() => Game.Dispose();
}
