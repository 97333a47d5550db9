using System.Globalization;
using VideoPoker.Art;
using VideoPoker.Evaluation;
using VideoPoker.Lobby;
using VideoPoker.Platform;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Ui;
using VideoPoker.Play;
using static VideoPoker.Art.TableKit;

namespace VideoPoker.Scenes;

/// <summary>
/// Builds the lobby scene "Lobby" on the 1280 x 720 canvas: the header with the cash, the
/// denomination and the credits; the scrolling list of the 42 variant banners; the reward and
/// video buttons; and the pop-ups (denominations, store, message, processing, daily offer, prize wheel).
/// </summary>
public static partial class LobbyScene
{
    public const string Name = "Lobby";

    public const float BannerWidth = 260f;
    public const float BannerHeight = 340f;
    public const float BannerPitch = 280f;
    public const float ListTop = 112f;
    public const float ListHeight = 372f;

    public static readonly Color Gold = Rgb(255, 214, 80);
    public static readonly Color Cream = Rgb(255, 246, 214);

    /// <summary>The parts of the lobby built last in <paramref name="run"/> (tests and the screenshot script press them), or null before the first.</summary>
    public static LobbyParts? LastBuiltIn(GameRun run)
    {
        ArgumentNullException.ThrowIfNull(run);
        return run.Part(static _ => new LastBuilt()).Parts;
    }

    public static void Build(Scene scene)
    {
        KeptObjects.Build(scene);
        var root = scene.CreateObject("Lobby");
        root.Transform.PlaceTopLeft(0, 0, CanvasSize.Width, CanvasSize.Height);
        Fill("Background", root, Rgb(10, 22, 60), 0, 0, CanvasSize.Width, CanvasSize.Height);
        Picture("Artwork", root, Pic("Lobby/Background"), 0, 0, CanvasSize.Width, CanvasSize.Height);

        var lobbyObject = new ScreenObject("LobbyManager", root);
        var lobby = lobbyObject.AddComponent<LobbyManager>();
        var parts = new LobbyParts { Lobby = lobby };
        BuildHeader(root, lobby, parts);
        BuildBanners(root, lobby, parts);
        BuildBar(root, lobby, parts);
        // The message and processing pop-ups lie over the wheel screen, which can ask for them.
        BuildWheels(root, lobby, parts);
        BuildPopups(root, lobby, parts);
        var keys = lobbyObject.AddComponent<LobbyKeyboard>();
        keys.ScrollView = lobby.ScrollView;
        keys.Banners = parts.Banners;
        keys.Highlight = parts.Highlight;
        // Arrows at both ends of the list show that it scrolls; each moves a page of banners.
        var left = Picture("ScrollLeft", root, Pic(ArtPaths.ScrollArrow), 0, ListTop + ((ListHeight - 96) / 2f), 48, 96, raycast: true);
        // Turned about its own centre: turned about its top-left corner it would lie off the screen.
        left.Transform.PlaceCentered(24, ListTop + (ListHeight / 2f), 48, 96);
        left.Transform.Rotation = 180f;
        left.ScreenObject.AddComponent<Button>().OnClick.AddListener(keys.PageLeft);
        var right = Picture("ScrollRight", root, Pic(ArtPaths.ScrollArrow), CanvasSize.Width - 48, ListTop + ((ListHeight - 96) / 2f), 48, 96, raycast: true);
        right.ScreenObject.AddComponent<Button>().OnClick.AddListener(keys.PageRight);
        keys.Blockers = [lobby.CoinsSelection, lobby.Store, lobby.AlertInstance.ScreenObject,
            lobby.ProcessingScreen.ScreenObject, lobby.SpinWheel, lobby.OfferItem!.ScreenObject, lobby.SettingsScreen!.Screen];
        lobbyObject.AddComponent<LobbyMusic>();
        SettingsNotice.AddTo(lobbyObject, lobby.AlertInstance);
        HelpOverlay.AddTo(root);
        scene.Engine.GameRun.Part(static _ => new LastBuilt()).Parts = parts;
    }

    private static void BuildHeader(ScreenObject root, LobbyManager lobby, LobbyParts parts)
    {
        var bar = Picture("TopBar", root, Pic("Lobby/TopBar"), 0, 0, CanvasSize.Width, 96).ScreenObject;
        Fill("TopShade", bar, Rgb(4, 10, 30, 150), 0, 0, CanvasSize.Width, 96);
        lobby.CoinsText = Label("CoinsText", bar, "CASH: $0.00", 24, 18, 330, 60, 30, Gold, TextAlignment.MiddleLeft, bold: true);
        var coins = Button("CoinsButton", bar, ButtonColor.Green, "$0.25", 380, 20, 170, 56, 26);
        lobby.BetText = LabelOf(coins);
        coins.OnClick.AddListener(lobby.ShowCoinsSelection);
        parts.Coins = coins;
        lobby.CreditsText = Label("CreditsText", bar, "CREDITS 0", 570, 18, 360, 60, 28, Cream, TextAlignment.MiddleLeft, bold: true);
        var settings = Button("SettingsButton", bar, ButtonColor.Gray, "SETTINGS", 944, 20, 140, 56, 18);
        parts.Settings = settings;
        settings.OnClick.AddListener(lobby.SettingsAction);
        var store = Button("StoreButton", bar, ButtonColor.Gold, "STORE", 1100, 20, 156, 56, 24);
        store.OnClick.AddListener(lobby.StoreAction);
        parts.Store = store;
    }

    private static void BuildBanners(ScreenObject root, LobbyManager lobby, LobbyParts parts)
    {
        var list = Node("BannerList", root, 0, ListTop, CanvasSize.Width, ListHeight);
        var scroll = list.AddComponent<ScrollView>();
        var count = CurrentGameTypeCount;
        var content = Node("Content", list, 0, 0, 20 + (count * BannerPitch), ListHeight);
        // The raycast strip behind the banners lets a drag start between two of them.
        Fill("DragStrip", content, new Color(0f, 0f, 0f, 0f), 0, 0, 20 + (count * BannerPitch), ListHeight, raycast: true);
        var highlight = Picture("Highlight", content, Pic(ArtPaths.BannerHighlight), 14, 10, BannerWidth + 12, BannerHeight + 12).ScreenObject;
        var banners = new Button[count];
        for (var i = 0; i < count; i++)
        {
            var gameType = i + 1;
            banners[i] = Banner(content, gameType, 20 + (i * BannerPitch), 16);
            banners[i].OnClick.AddListener(() => lobby.LobbyBannerAction(gameType));
        }
        scroll.Content = content.Transform;
        lobby.ScrollView = scroll;
        parts.Banners = banners;
        parts.Highlight = highlight.Transform;
    }

    /// <summary>The number of variants, one banner each (1 to 42).</summary>
    public static int CurrentGameTypeCount => Enum.GetValues<CurrentGameType>().Length - 1;

    /// <summary>
    /// A banner's return line, for example "RETURN 99.54% · LOW": the return of perfect play at the
    /// maximum bet and the volatility word of the paytable <paramref name="run"/> plays (the player's own once seated).
    /// </summary>
    public static string ReturnCaption(GameRun run, CurrentGameType gameType)
    {
        ArgumentNullException.ThrowIfNull(run);
        var figures = PaytableStore.Read(run.Settings, run.Log, gameType).Figures;
        return "RETURN " + figures.ReturnAtMaxBet.ToString("0.00", CultureInfo.InvariantCulture) + "% · " + figures.VolatilityWord;
    }

    private static Button Banner(ScreenObject content, int gameType, float x, float y)
    {
        var look = BannerLook.For((CurrentGameType)gameType);
        var frame = Fill($"Banner{gameType}", content, look.Frame, x, y, BannerWidth, BannerHeight, raycast: true);
        var o = frame.ScreenObject;
        if (content.Engine.GameRun.Resources.LoadPicture(ArtPaths.LobbyBanner(gameType)) is { } picture)
        {
            // The drawn banner carries the name and the family's look.
            frame.Color = new Color(0f, 0f, 0f, 0f);
            Picture("Picture", o, picture, 0, 0, BannerWidth, BannerHeight);
        }
        else
        {
            Fill("Face", o, look.Face, 6, 6, BannerWidth - 12, BannerHeight - 12);
            Label("Family", o, look.Family, 14, 24, BannerWidth - 28, 32, 20, look.Accent, bold: true);
            var name = Label("Name", o, VariantTitles.Title(gameType), 14, 90, BannerWidth - 28, 130, 32, Color.White, bold: true);
            name.Wrap = true;
            Fill("PlayStrip", o, look.Accent, 40, 270, BannerWidth - 80, 46);
            Label("Play", o, "PLAY", 40, 270, BannerWidth - 80, 46, 26, look.Face, bold: true);
        }
        // The return of perfect play at the maximum bet, worked out exactly beforehand, so the
        // player can compare paytables before sitting down.
        Label("Return", o, ReturnCaption(content.Engine.GameRun, (CurrentGameType)gameType), 14, 124, BannerWidth - 28, 28, 18, Gold, bold: true);
        return o.AddComponent<Button>();
    }

    private sealed class LastBuilt
    {
        public LobbyParts? Parts { get; set; }
    }
}
