using VideoPoker.Art;
using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Testing;
using VideoPoker.Play;
using VideoPoker.Run;
using VideoPoker.Scenes;
using VideoPoker.Table;

namespace VideoPoker.Tests.Play.Table;

/// <summary>
/// The whole table scene on the headless harness with its settings in a real settings file in a
/// folder of its own, so a run can be killed (dropped without quitting: nothing more is saved)
/// and started again on what reached the disk, as a process killed and started again would be.
/// </summary>
internal sealed class RestartableTable : IDisposable
{
    private static readonly GameResources s_resources = new();

    private readonly string _folder = Directory.CreateTempSubdirectory("videopoker-restart-").FullName;
    private readonly int _seed;
    private HeadlessGame? _game;

    /// <param name="firstRun">The wallet and denomination written to the settings file before the first start.</param>
    public RestartableTable(long walletCredits = 100_000, int denominationIndex = 2, int seed = 11)
    {
        _seed = seed;
        var settings = JsonSettingsStore.OpenIn(_folder, new RecordingLog());
        WalletStorage.Store(settings, walletCredits);
        settings.SetInt(Denominations.Key, denominationIndex);
        Assert.True(settings.TrySave());
    }

    public HeadlessGame Game => _game ?? throw new InvalidOperationException("not started");

    public GameManager Controller => Game.Controller();

    public TableSession Session => Controller.Session;

    /// <summary>What reached the disk, read as the next start reads it.</summary>
    public JsonSettingsStore OnDisk() => JsonSettingsStore.OpenIn(_folder, new RecordingLog());

    /// <summary>
    /// Starts the game on the data folder as the host does: the scene a normal start opens (the
    /// table when a game was interrupted), else the table at <paramref name="variant"/>.
    /// </summary>
    /// <param name="beforeFirstFrame">Given the table's controller once the scene is built, before its first frame.</param>
    /// <returns>The scene a normal start chose.</returns>
    public string Start(CurrentGameType variant, int hands = 1, Action<GameManager>? beforeFirstFrame = null)
    {
        _game?.Dispose();
        _game = new HeadlessGame(_seed, services: new() { OpenSettings = log => JsonSettingsStore.OpenIn(_folder, log), Resources = s_resources });
        var chosen = SceneCatalog.StartScene(_game.Run, null);
        if (chosen != MainScene.Name)
        {
            MainScene.StartAt(_game.Run, new MainScene.TableStart(variant, hands));
        }
        _game.Register(MainScene.Name, MainScene.Build);
        _game.Register("Lobby", _ => { });
        _game.LoadScene(MainScene.Name);
        beforeFirstFrame?.Invoke(Controller);
        _game.Step();
        _game.StepUntil(() => _game.TryController() is { } c && (c.IsGameReadyToStart || c.IsGameInProgress), 2, "the table to open");
        // The layout switches to the hand count on the first frame.
        _game.Step(2);
        return chosen;
    }

    /// <summary>Ends the run as a kill does: no quitting hooks, no last save.</summary>
    public void Kill()
    {
        _game?.Dispose();
        _game = null;
    }

    public void Deal()
    {
        Game.Press("Deal");
        WaitForHolds();
    }

    public void WaitForHolds() => Game.StepUntil(() => Controller.IsGameWaitingForHold, 5, "the hand to wait for holds");

    public void Hold(params int[] positions)
    {
        foreach (var p in positions)
        {
            Game.Press("Hold" + p);
        }
    }

    /// <summary>Draws and steps until the next game is ready and every routine of the draw has run.</summary>
    public void DrawToTheEnd()
    {
        Game.Press("Deal");
        FinishTheDraw();
    }

    public void FinishTheDraw()
    {
        Game.StepUntil(() => Controller.IsGameReadyToStart, 60, "the next game to be ready");
        Game.StepUntilSettled(10);
    }

    /// <summary>The main hand in short form.</summary>
    public string MainHand() => string.Join(' ', Enumerable.Range(0, 5).Select(p => Session.MainHandCard(p)?.ToShortString() ?? "--"));

    /// <summary>Every hand in short form, one per hand.</summary>
    public string[] AllHands() => [.. Session.HandCards.Select(h => string.Join(' ', h.Select(c => c?.ToShortString() ?? "--")))];

    public string Holds() => GameInProgress.HoldText(Session.HeldMask());

    public void Dispose()
    {
        _game?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
