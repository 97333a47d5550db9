using VideoPoker.Art;
using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Pay;
using VideoPoker.Platform.Audio;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Testing;
using VideoPoker.Play;
using VideoPoker.Run;
using VideoPoker.Scenes;
using VideoPoker.Table;

namespace VideoPoker.Tests.Play.Table;

/// <summary>
/// The playable table scene "Main" as the game builds it (screen and game), headless on a manual
/// clock; buttons are pressed by name through the pointer.
/// </summary>
internal sealed class RealTable : IDisposable
{
    private static readonly GameResources s_resources = new();

    public RealTable(CurrentGameType variant, long walletCredits = 7500, int denominationIndex = 3, bool withLobby = false)
    {
        Game = new HeadlessGame(services: new() { Resources = s_resources });
        Variant = variant;
        WalletStorage.Store(Game.Settings, walletCredits);
        Game.Settings.SetInt(Denominations.Key, denominationIndex);
        Game.Register(MainScene.Name, scene =>
        {
            // As the lobby does: the variant is chosen before the table is built.
            scene.CreateObject("GameStateManager").AddComponent<GameStateManager>().GameType = variant;
            Built = MainScene.BuildTable(scene);
        });
        if (withLobby)
        {
            Game.Register(ButtonManager.LobbySceneName, scene => scene.CreateObject("LobbyStandIn"));
        }
    }

    public HeadlessGame Game { get; }

    public CurrentGameType Variant { get; }

    /// <summary>What the table's last build made.</summary>
    public MainScene.BuiltTable Built { get; private set; } = null!;

    public GameManager Controller => Built.Controller!;

    public PlayerHand Hands => Built.Hands!;

    public TableScreen Ui => Built.Screen;

    public MainScene.TableControls Controls => Built.Controls;

    /// <summary>Opens the table with the given cards on top of deck 0 for the first game, and steps until it is ready.</summary>
    public void Open(params Card[] deck0Top) => Open(deck0Top.Length > 0 ? new Dictionary<int, Card[]> { [0] = deck0Top } : []);

    public void Open(Dictionary<int, Card[]> tops)
    {
        if (tops.Count > 0)
        {
            DeckStacker.StackNextShuffle(Game, Variant, tops);
        }
        Game.Start(MainScene.Name);
        Game.StepUntil(() => Controller.IsGameReadyToStart, 1, "the table to be ready");
    }

    /// <summary>Switches layouts with the hands button until <paramref name="hands"/> hands are shown.</summary>
    public void ShowHands(int hands)
    {
        for (var i = 0; i < 8 && GameStateManager.LiveIn(Game.Run)!.NumberOfHands != hands; i++)
        {
            Game.Press("HandsButton");
        }
        Assert.Equal(hands, GameStateManager.LiveIn(Game.Run)!.NumberOfHands);
    }

    /// <summary>The sound slot <paramref name="slot"/> of the sound controller.</summary>
    public SilentSoundSlot Slot(int slot) => (SilentSoundSlot)AudioController.LiveIn(Game.Run)!.AudioSources[slot];

    public void Dispose() => Game.Dispose();
}
