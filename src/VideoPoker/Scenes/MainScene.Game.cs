using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Lobby;
using VideoPoker.Platform;
using VideoPoker.Platform.Services;
using VideoPoker.Play;
using VideoPoker.Run;
using VideoPoker.Table;

namespace VideoPoker.Scenes;

// The game side of the table scene: the long-lived objects when none is live yet (wallet,
// sound, chest, purchases, adverts, offers), the decks, the hands, the controller, the
// buttons' target and the table's sounds. Made before the table screen, which reads them
// when it wakes.
public static partial class MainScene
{
    /// <summary>The objects of the game side, for wiring the screen's buttons.</summary>
    private sealed record GameParts(ButtonManager Buttons, GameManager Controller, PlayerHand Hands);

    private static GameParts BuildGame(Scene scene)
    {
        // A run started at the table brings the long-lived objects itself (wallet, sound, chest,
        // purchases, adverts, offers); after the lobby they exist already and are left alone.
        KeptObjects.Build(scene);

        // The table's game: the variant chosen in the lobby (or given at the start), played from
        // the run's wallet, which this scene brought just now when the run starts at the table.
        var wallet = GameStateManager.LiveIn(scene.Engine.GameRun) ?? scene.Find("GameStateManager")?.GetComponent<GameStateManager>();
        ITableWallet balance = wallet is not null ? wallet : new StoredWallet(scene.Engine.GameRun.Settings, scene.Engine.GameRun.Log);
        // A game interrupted before its payout opens the table as it was, whatever was chosen.
        var interrupted = GameInProgressStore.Settle(scene.Engine.GameRun.Settings, scene.Engine.GameRun.Log, balance);
        if (interrupted is not null)
        {
            StartAt(scene.Engine.GameRun, new TableStart(interrupted.Variant, interrupted.Hands));
        }
        var variant = PendingStart(scene.Engine.GameRun)?.Variant ?? wallet?.GameType ?? CurrentGameType.kNone;
        // A run given a seed deals every game from it, as the simulation of the same seed does.
        var seed = scene.Engine.GameRun.Random is SystemRandomSource { Seed: { } s } ? s : (int?)null;
        var session = new TableSession(variant, balance, shuffleSeed: seed) { Saves = new TableSaves(scene.Engine.GameRun.Settings, scene.Engine.GameRun.Log) };
        // Every visit to the table opens at one hand.
        session.NumberOfHands = 1;
        session.Seat(PaytableStore.Read(scene.Engine.GameRun.Settings, scene.Engine.GameRun.Log, session.GameType));

        var game = scene.CreateObject("Game");
        game.AddComponent<DebugObject>().DebugMode = false;
        game.AddComponent<DeckManager>().Decks = session.Decks;
        var hands = game.AddComponent<PlayerHand>();
        hands.Session = session;
        var controller = game.AddComponent<GameManager>();
        controller.Session = session;
        controller.Hands = hands;
        controller.ResumeWith = interrupted;
        var buttons = game.AddComponent<ButtonManager>();
        buttons.Controller = controller;
        // Back in the lobby, the day's offer looks in.
        var run = scene.Engine.GameRun;
        buttons.LobbyRequested += () => OfferManager.LiveIn(run)?.CheckAndShowOffer();
        var sounds = game.AddComponent<AudioManager>();
        sounds.Events = session.Events;
        sounds.Coin = scene.Engine.GameRun.Sound.CreateSlot("coin");
        sounds.Coin.Clip = scene.Engine.GameRun.Resources.LoadSound("Sounds/coin");
        sounds.Blip = scene.Engine.GameRun.Sound.CreateSlot("blip");
        sounds.Blip.Clip = scene.Engine.GameRun.Resources.LoadSound("Sounds/blip");
        return new GameParts(buttons, controller, hands);
    }

    private static void BindGame(GameParts game, TableControls controls, ChooserParts chooser, TableScreen ui)
    {
        var b = game.Buttons;
        Action[] holds = [b.OnCard1HoldPressed, b.OnCard2HoldPressed, b.OnCard3HoldPressed, b.OnCard4HoldPressed, b.OnCard5HoldPressed];
        for (var i = 0; i < 5; i++)
        {
            controls.Hold[i].OnClick.AddListener(holds[i]);
        }
        controls.BetOne.OnClick.AddListener(b.OnBetOnePressed);
        controls.BetMax.OnClick.AddListener(b.OnBetMaxPressed);
        controls.Deal.OnClick.AddListener(b.OnDealPressed);
        controls.Lobby.OnClick.AddListener(b.OnLobbyPressed);
        // Until the game has a lobby to go back to, its button is left out of the table.
        controls.Lobby.ScreenObject.SetActive(controls.Lobby.Engine.Scenes.IsRegistered(ButtonManager.LobbySceneName));

        var coins = ui.Bar.CoinsSelection.AddComponent<CoinsDenominations>();
        coins.AllTexts = [.. chooser.Labels];
        coins.AllButtons = [.. chooser.Buttons];
        for (var i = 0; i < chooser.Buttons.Count; i++)
        {
            var index = i;
            chooser.Buttons[i].OnClick.AddListener(() => coins.SetSelectedDenomination(index));
        }
        chooser.Store.OnClick.AddListener(coins.OpenStore);
        chooser.Close.OnClick.AddListener(coins.Dismiss);
        ui.Bar.CoinsSelection.AddComponent<PopupEscape>().Close = coins.Dismiss;
    }
}
