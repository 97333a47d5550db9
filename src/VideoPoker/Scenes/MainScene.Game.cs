using VideoPoker.Cards;
using VideoPoker.Lobby;
using VideoPoker.Platform;
using VideoPoker.Play;
using VideoPoker.Table;

namespace VideoPoker.Scenes;

// The game's side of the table: the wallet and the sound controller (kept singletons; a copy
// that finds one live removes itself), the decks, the hands, the controller, the buttons'
// handler and the card sounds, and the wiring of the table's buttons and chooser to them.
public static partial class MainScene
{
    /// <summary>The game components of the table, for wiring and for tests.</summary>
    public sealed class GameParts
    {
        public GameManager Controller { get; init; } = null!;

        public PlayerHand Hands { get; init; } = null!;

        public ButtonManager Buttons { get; init; } = null!;

        public DeckManager Decks { get; init; } = null!;

        public DebugObject Debug { get; init; } = null!;
    }

    /// <summary>The game parts of the scene built last.</summary>
    public static GameParts? LastGame { get; private set; }

    /// <summary>
    /// Builds the playable table "Main": the game's objects first, so that they are awake and
    /// attached when the table screen becomes active, then the screen (<see cref="Build"/>), then
    /// the wiring of the screen's buttons to the game.
    /// </summary>
    public static void BuildWithGame(Scene scene)
    {
        var game = BuildGame(scene);
        Build(scene);
        var ui = scene.Find("Table/UIManager")!.GetComponent<UIManager>()!;
        WireGame(scene, ui.coinsSelection, game, LastControls!, LastChooser!);
    }

    private static GameParts BuildGame(Scene scene)
    {
        // Opened straight from the command line, the table brings its own wallet and sound controller.
        scene.CreateObject("GameStateManager").AddComponent<GameStateManager>();
        var sound = scene.CreateObject("AudioController");
        sound.AddComponent<AudioController>();

        var game = scene.CreateObject("Game");
        var debug = game.AddComponent<DebugObject>();
        debug.DEBUG_MODE = false;
        var decks = game.AddComponent<DeckManager>();
        var hands = game.AddComponent<PlayerHand>();
        var controller = game.AddComponent<GameManager>();
        controller.playerHandInstance = hands;
        var buttons = game.AddComponent<ButtonManager>();
        game.AddComponent<AudioManager>();
        var parts = new GameParts { Controller = controller, Hands = hands, Buttons = buttons, Decks = decks, Debug = debug };
        LastGame = parts;
        return parts;
    }

    private static void WireGame(Scene scene, ScreenObject chooserObject, GameParts game, TableControls controls, ChooserParts chooser)
    {
        var b = game.Buttons;
        Action[] holds = [b.OnCard1HoldPressed, b.OnCard2HoldPressed, b.OnCard3HoldPressed, b.OnCard4HoldPressed, b.OnCard5HoldPressed];
        for (var i = 0; i < holds.Length; i++)
        {
            controls.Hold[i].OnClick.AddListener(holds[i]);
        }
        controls.BetOne.OnClick.AddListener(b.OnBetOnePressed);
        controls.BetMax.OnClick.AddListener(b.OnBetMaxPressed);
        controls.Deal.OnClick.AddListener(b.OnDealPressed);
        controls.Lobby.OnClick.AddListener(b.onLobbyPressed);
        // Until the game has a lobby to go back to, its button is left out of the table.
        controls.Lobby.ScreenObject.SetActive(scene.Engine.Scenes.IsRegistered(ButtonManager.LobbySceneName));

        var coins = chooserObject.AddComponent<CoinsDenominations>();
        coins.allTexts = [.. chooser.Labels];
        coins.allButtons = [.. chooser.Buttons];
        for (var i = 0; i < chooser.Buttons.Count; i++)
        {
            var index = i;
            chooser.Buttons[i].OnClick.AddListener(() => coins.SetSelectedDenomination(index));
        }
        chooser.Store.OnClick.AddListener(coins.OpenStore);
        chooser.Close.OnClick.AddListener(coins.Dismiss);
    }
}
