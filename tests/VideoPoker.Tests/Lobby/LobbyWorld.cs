using VideoPoker.Cards;
using VideoPoker.Lobby;
using VideoPoker.Pay;
using VideoPoker.Platform;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Testing;
using VideoPoker.Play;
using VideoPoker.Run;
using VideoPoker.Scenes;
using VideoPoker.Tests.Play.Table;

namespace VideoPoker.Tests.Lobby;

/// <summary>
/// One run of the game headlessly: the splash, the real lobby and a logic-only table, on a
/// manual clock. Pass the settings of an earlier run to continue it (a restart of the game), or
/// any store (a settings file) as <c>store</c>.
/// The harness puts the game's statics back when the world is made and disposed.
/// </summary>
internal sealed class LobbyWorld : IDisposable
{
    /// <summary>The default start: 2026-03-10 12:00 local.</summary>
    public static readonly DateTime DefaultStart = new(2026, 3, 10, 12, 0, 0);

    public LobbyWorld(MemorySettingsStore? settings = null, DateTime? start = null, int seed = 1, ISettingsStore? store = null, HeadlessGame.RunServices? services = null)
    {
        Game = new HeadlessGame(seed, services: (services ?? new()) with { Settings = store ?? settings });
        Settings = settings ?? Game.Settings;
        Store = store ?? Settings;
        Game.Clock.Set(start ?? DefaultStart);
        Game.Register(SplashScene.Name, SplashScene.Build);
        Game.Register(LobbyScene.Name, LobbyScene.Build);
        Game.Register("Main", BuildTable);
    }

    public HeadlessGame Game { get; }

    public MemorySettingsStore Settings { get; }

    /// <summary>The store the game uses: <see cref="Settings"/> unless another was given.</summary>
    public ISettingsStore Store { get; }

    public ManualClock Clock => Game.Clock;

    public RecordingLog Log => Game.Log;

    /// <summary>The live lobby (through the lobby link), or null.</summary>
    public LobbyManager? Lobby => VideoPoker.Lobby.Timer.LobbyIn(Game.Run) as LobbyManager;

    public LobbyParts Parts => LobbyScene.LastBuiltIn(Game.Run)!;

    public GameStateManager Wallet => GameStateManager.LiveIn(Game.Run)!;

    public VideoPoker.Lobby.Timer Timer => VideoPoker.Lobby.Timer.LiveIn(Game.Run)!;

    public string SceneName => Game.Engine.Scenes.ActiveScene.Name;

    /// <summary>Opens the lobby directly (its first frame runs).</summary>
    public LobbyManager OpenLobby()
    {
        Game.Start(LobbyScene.Name);
        return Lobby!;
    }

    /// <summary>Steps until the scene named <paramref name="name"/> is the active one and its first frame has run.</summary>
    public void StepUntilScene(string name)
    {
        Game.StepUntil(() => SceneName == name, 2, "scene " + name);
        Game.Step();
    }

    /// <summary>Quits the run as the window's close does (settings saved).</summary>
    public void Quit() => Game.Quit();

    public void Dispose() => Game.Dispose();

    private static void BuildTable(Scene scene)
    {
        KeptObjects.Build(scene);
        var table = scene.CreateObject("Table");
        table.AddComponent<DebugObject>().DebugMode = false;
        table.AddComponent<DeckManager>();
        var session = TestSessions.OfWallet(scene, GameStateManager.LiveIn(scene.Engine.GameRun) ?? scene.Find("GameStateManager")!.GetComponent<GameStateManager>()!);
        var hand = table.AddComponent<PlayerHand>();
        hand.Session = session;
        var controller = table.AddComponent<GameManager>();
        controller.Session = session;
        controller.Hands = hand;
        // As the table's scene data wires it: back in the lobby, the day's offer looks in.
        var buttons = table.AddComponent<ButtonManager>();
        buttons.Controller = controller;
        buttons.LobbyRequested += () => OfferManager.LiveIn(scene.Engine.GameRun)?.CheckAndShowOffer();
        table.AddComponent<AnimationStandIn>().Session = session;
    }
}
