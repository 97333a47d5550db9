using BenchmarkDotNet.Attributes;
using VideoPoker.Art;
using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Lobby;
using VideoPoker.Pay;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Testing;
using VideoPoker.Play;
using VideoPoker.Run;
using VideoPoker.Scenes;
using VideoPoker.Table;

namespace VideoPoker.Bench.Table;

/// <summary>
/// The game side of a frame at the table: every frame of a draw at 100 hands (dealing 500
/// cards, win boxes, payout), and building the table scene. Drawing is the renderer's and is not
/// measured here.
/// </summary>
[MemoryDiagnoser]
public class TableDrawBenchmark
{
    private static readonly GameResources s_resources = new();
    private HeadlessGame? _game;
    private MainScene.BuiltTable? _table;
    private int _frames;

    [Params(10, 100)]
    public int Hands { get; set; }

    [IterationSetup(Target = nameof(DrawFrames))]
    public void OpenAndDeal()
    {
        (_game, _table) = Open();
        var ui = _table.Screen;
        while (ui.HandsList[ui.CurrentHand] != Hands)
        {
            ui.ChangeHands();
        }
        _game.PressDirect("Deal");
        _game.StepUntil(() => _table.Controller!.IsGameWaitingForHold, 3);
        _game.PressDirect("Hold0");
        _game.Step();
    }

    /// <summary>The whole draw, from the press to the next game being ready and the last routine done.</summary>
    [Benchmark]
    public int DrawFrames()
    {
        var game = _game!;
        var controller = _table!.Controller!;
        game.PressDirect("Deal");
        _frames = 1 + game.StepUntil(() => controller.IsGameReadyToStart, 30);
        _frames += game.StepUntilSettled(5);
        return _frames;
    }

    [IterationCleanup(Target = nameof(DrawFrames))]
    public void Close()
    {
        Console.WriteLine($"// {Hands} hands: {_frames} frames in the draw");
        _game?.Dispose();
    }

    /// <summary>Building and waking the whole table scene, every layout included.</summary>
    [Benchmark]
    public void BuildTable()
    {
        using var game = Open().Game;
    }

    // The harness puts every static of the game back when it is made and disposed.
    private static (HeadlessGame Game, MainScene.BuiltTable Table) Open()
    {
        MainScene.BuiltTable? table = null;
        var game = new HeadlessGame(3, throwOnComponentException: false, services: new() { Resources = s_resources });
        WalletStorage.Store(game.Settings, 100_000_000);
        game.Register(MainScene.Name, scene => table = MainScene.BuildTable(scene));
        game.Start(MainScene.Name);
        game.StepUntil(() => table!.Controller!.IsGameReadyToStart, 2);
        return (game, table!);
    }
}
