using VideoPoker.Art;
using VideoPoker.Platform;
using VideoPoker.Platform.Drawing;
using VideoPoker.Platform.Ui;
using VideoPoker.Play;
using VideoPoker.Table;
using static VideoPoker.Art.TableKit;

namespace VideoPoker.Scenes;

/// <summary>
/// Builds the table scene "Main" on the 1280 x 720 canvas, as scene data would: every screen
/// object, its place, picture and text, the table's components and their wired references.
/// </summary>
/// <remarks>
/// From top to bottom: the header (title, hand count, bet per hand, cash), the two-column
/// paytable with its bet markers, the felt with the other hands of the chosen layout over the
/// main hand (its tags, cards and hold buttons) between the game-over banner and the advice
/// panel, the status line (win meter, the player's aids, bet, credits) and the button bar.
/// The big-win banner and the pop-ups (denominations, store, message, processing) lie on top, hidden.
/// </remarks>
public static partial class MainScene
{
    public const string Name = "Main";

    /// <summary>Top of the paytable panel and its height.</summary>
    public const float PaytableTop = 44f;
    public const float PaytableHeight = 170f;

    public static readonly Color Background = Rgb(8, 18, 52);
    public static readonly Color Gold = Rgb(255, 214, 80);
    public static readonly Color Cream = Rgb(255, 246, 214);

    /// <summary>What one build of the table made, for whoever drives it (tests, the screenshot script).</summary>
    /// <param name="Controller">The game's controller (null for a screen built without the game).</param>
    /// <param name="Hands">The hands the controller has shown (null without the game).</param>
    /// <param name="Screen">The table's screen.</param>
    /// <param name="Controls">The table's buttons.</param>
    /// <param name="Chooser">The denomination chooser's buttons.</param>
    /// <param name="Aids">The aids' buttons (null without the game).</param>
    public sealed record BuiltTable(GameManager? Controller, PlayerHand? Hands, TableScreen Screen, TableControls Controls, ChooserParts Chooser, AidControls? Aids);

    /// <summary>Builds the scene into <paramref name="scene"/> (the scene manager's builder for "Main").</summary>
    public static void Build(Scene scene) => BuildTable(scene);

    /// <summary>Builds the scene into <paramref name="scene"/> and says what it made.</summary>
    public static BuiltTable BuildTable(Scene scene) => Build(scene, withGame: true);

    /// <summary>
    /// Builds the table; without the game side (<paramref name="withGame"/> false) only the
    /// screen is made, for showing it driven by hand.
    /// </summary>
    /// <param name="screenGame">For a screen without the game side: the game it shows (else a stand-alone one).</param>
    internal static BuiltTable Build(Scene scene, bool withGame, ITableGame? screenGame = null)
    {
        var game = withGame ? BuildGame(scene) : null;
        var root = scene.CreateObject("Table");
        root.Transform.PlaceTopLeft(0, 0, CanvasSize.Width, CanvasSize.Height);
        Picture("Background", root, Pic(ArtPaths.Cabinet), 0, 0, CanvasSize.Width, CanvasSize.Height).Color = Background;
        Fill("HeaderBar", root, Rgb(4, 10, 30, 220), 0, 0, CanvasSize.Width, 40);
        Picture("Felt", root, Pic(ArtPaths.Felt), 10, 216, CanvasSize.Width - 20, 406);
        Picture("ControlDeck", root, Pic(ArtPaths.ControlDeck), 0, 620, CanvasSize.Width, 100);
        Node("StatusBar", root, 0, 624, CanvasSize.Width, 34);

        var ui = BuildScreen(root, game is not null ? new LiveTableGame(game.Controller, game.Hands) : screenGame ?? new StandaloneTableGame());
        BuildHeader(root, ui);
        BuildPaytable(root, ui);
        BuildHands(root, ui);
        BuildStatus(root, ui);
        var controls = BuildControls(root, ui);
        // The aids (built with the game) go into this layer, under the pop-ups.
        Node("AidsLayer", root, 0, 0, CanvasSize.Width, CanvasSize.Height);
        var chooser = BuildPopups(root, ui);
        WireControls(root, ui, controls);
        AidControls? aids = null;
        if (game is not null)
        {
            BindGame(game, controls, chooser, ui);
            aids = BuildAids(root, ui, game.Hands);
            ApplyStart(scene, root.Find("Controls")!, ui);
        }
        HelpOverlay.AddTo(root);
        return new BuiltTable(game?.Controller, game?.Hands, ui, controls, chooser, aids);
    }

    // The table screen and its views live on their own object, made first among the table's
    // objects but after the game's, so that the game is awake when the screen becomes active.
    private static TableScreen BuildScreen(ScreenObject root, ITableGame game)
    {
        var o = new ScreenObject("TableScreen", root);
        var ui = o.AddComponent<TableScreen>();
        ui.Paytable = o.AddComponent<PaytableView>();
        ui.Hands = o.AddComponent<HandsView>();
        ui.Hands.Paytable = ui.Paytable;
        ui.Meters = o.AddComponent<MetersView>();
        ui.Bar = o.AddComponent<ButtonBarView>();
        ui.Messages = o.AddComponent<MessagesView>();
        ui.Game = game;
        ui.Hands.ClubSprites = SuitPictures(0);
        ui.Hands.DiamondSprites = SuitPictures(1);
        ui.Hands.HeartSprites = SuitPictures(2);
        ui.Hands.SpadeSprites = SuitPictures(3);
        ui.Hands.CardBackSprite = Pic(ArtPaths.CardBack);
        ui.Hands.JokerSprite = Pic(ArtPaths.Joker);
        ui.Paytable.WinBgs = [.. Enumerable.Range(0, ArtPaths.WinBgCount).Select(i => Pic(ArtPaths.WinBg(i)))];
        return ui;
    }

    private static Picture[] SuitPictures(int suit) =>
        [.. Enumerable.Range(0, 15).Select(i => Pic(ArtPaths.SuitPicture(suit, i)))];

    private static void BuildHeader(ScreenObject root, TableScreen ui)
    {
        ui.Meters.GameTitle = Label("GameTitle", root, "", 16, 2, 460, 36, 26, Gold, TextAlignment.MiddleLeft, bold: true);
        ui.Meters.HandsText = Label("HandsText", root, "1 HAND", 486, 2, 150, 36, 22, Cream, bold: true);
        ui.Meters.BetPerHandText = Label("BetPerHandText", root, "BET PER HAND 1", 646, 2, 260, 36, 22, Cream, bold: true);
        ui.Meters.CashText = Label("CashText", root, "CASH $0.00", 916, 2, 348, 36, 22, Gold, TextAlignment.MiddleRight, bold: true);
    }

    private static void BuildStatus(ScreenObject root, TableScreen ui)
    {
        Picture("WinReadout", root, Pic(ArtPaths.WinPanel), 12, 624, 238, 34);
        Picture("BetReadout", root, Pic(ArtPaths.BetPanel), 942, 624, 130, 34);
        Picture("CreditReadout", root, Pic(ArtPaths.CreditPanel), 1078, 624, 192, 34);
        ui.Meters.WinText = Label("WinText", root, MetersView.EmptyWinMeter, 24, 626, 218, 30, 24, Gold, TextAlignment.MiddleLeft, bold: true);
        // The dealt hand's category: never shown by the table (the win labels name every hand); kept hidden where the aids are.
        ui.Meters.HandText = Label("HandText", root, "", 258, 626, 676, 30, 24, Color.White, bold: true);
        ui.Meters.BetText = Label("BetText", root, "BET 1", 946, 626, 118, 30, 22, Cream, TextAlignment.MiddleRight, bold: true);
        ui.Meters.CreditText = Label("CreditText", root, "CREDITS 0", 1082, 626, 180, 30, 22, Gold, TextAlignment.MiddleRight, bold: true);
    }
}
