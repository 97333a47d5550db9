using VideoPoker.Art;
using VideoPoker.Platform;
using VideoPoker.Platform.Ui;
using VideoPoker.Run;
using VideoPoker.Table;
using static VideoPoker.Art.TableKit;

namespace VideoPoker.Scenes;

// What lies on top of the table: the game-over banner with the game's total win, and the
// pop-ups (denomination chooser, coin store, message, purchase in progress), all hidden.
public static partial class MainScene
{
    /// <summary>Labels of the sixteen denomination buttons, by denomination index.</summary>
    public static readonly string[] DenominationLabels =
        ["$0.01", "$0.05", "$0.25", "$1", "$5", "$25", "$100", "$500", "$1K", "$5K", "$10K", "$25K", "$50K", "$100K", "$500K", "$1M"];

    /// <summary>The denomination chooser's parts, for wiring its component and for tests.</summary>
    public sealed class ChooserParts
    {
        public List<Text> Labels { get; init; } = [];

        public List<Button> Buttons { get; init; } = [];

        public Button Store { get; init; } = null!;

        public Button Close { get; init; } = null!;
    }

    private static ChooserParts BuildPopups(ScreenObject root, TableScreen ui)
    {
        // Left of the main hand, below the other hands: clear of every layout's cards.
        var banner = Node("GameOver", root, s_layouts[0].BannerAt.X, s_layouts[0].BannerAt.Y, 310, 100);
        ui.Hands.LayoutPlaces.Add(Follow(banner, l => l.BannerAt, l => l.BannerScale));
        Picture("Banner", banner, Pic(ArtPaths.GameOver), 0, 0, 310, 64);
        Picture("WinPlate", banner, Pic(ArtPaths.WinPanel), 45, 66, 220, 34);
        ui.Meters.TotalWin = Label("TotalWin", banner, "WIN 0", 45, 66, 220, 34, 26, Gold, bold: true);
        ui.Meters.GameOverObject = banner;
        banner.SetActive(false);

        ui.Meters.BigWin = BuildBigWin(root);

        var chooser = BuildChooser(root, out var parts);
        ui.Bar.CoinsSelection = chooser;
        ui.Messages.Store = StorePanel.Build(root);
        // Between the packs and the store's buttons: why the store opened when a game was short.
        var storePanel = ui.Messages.Store.Find("Panel")!;
        var note = Node("ShortBalance", storePanel, 60, 430, StorePanel.Width - 120, 62);
        Fill("Plate", note, Rgb(120, 10, 24, 235), 0, 0, StorePanel.Width - 120, 62);
        ui.Messages.ShortBalanceLabel = Label("Text", note, "", 12, 2, StorePanel.Width - 144, 58, 20, Color.White, bold: true);
        ui.Messages.ShortBalanceLabel.Wrap = true;
        ui.Messages.ShortBalanceNote = note;
        note.SetActive(false);

        ui.Messages.Alert = BuildAlert(root);
        SettingsNotice.AddTo(root, ui.Messages.Alert.GetComponent<Alert>()!);
        ui.Messages.ProcessingAlert = Dialog(root, "Processing", "PLEASE WAIT", out var processing);
        Label("Message", processing, "Your purchase is being processed...", 40, 90, 520, 80, 24, Cream);
        // Escape waits for the purchase: it neither closes this screen nor asks to quit.
        ui.Messages.ProcessingAlert.AddComponent<PopupEscape>();
        return parts;
    }

    // Over the felt, under the pop-ups: the banner of a big win and the grander one of a royal
    // flush; a click on either takes it away.
    private static BigWinBanner BuildBigWin(ScreenObject root)
    {
        var o = Node("BigWin", root, 0, 0, CanvasSize.Width, CanvasSize.Height);
        var banner = o.AddComponent<BigWinBanner>();
        var w = TableArt.BigWinWidth;
        var panel = Picture("BigWinPanel", o, Pic(ArtPaths.BigWin), (CanvasSize.Width - w) / 2f, 290, w, TableArt.BigWinHeight, raycast: true).ScreenObject;
        banner.Title = Label("Name", panel, "", 40, 56, w - 80, 46, 34, Gold, bold: true);
        banner.Amount = Label("Pay", panel, "", 40, 98, w - 80, 50, 46, Color.White, bold: true);
        Label("Credits", panel, "CREDITS", 40, 146, w - 80, 20, 16, Cream, bold: true);
        panel.AddComponent<Button>().OnClick.AddListener(banner.Dismiss);
        banner.Panel = panel;
        var rw = TableArt.RoyalWinWidth;
        var royal = Picture("RoyalWinPanel", o, Pic(ArtPaths.RoyalWin), (CanvasSize.Width - rw) / 2f, 250, rw, TableArt.RoyalWinHeight, raycast: true).ScreenObject;
        banner.RoyalTitle = Label("Name", royal, "", 80, 84, rw - 160, 56, 46, Gold, bold: true);
        banner.RoyalAmount = Label("Pay", royal, "", 80, 136, rw - 160, 70, 64, Color.White, bold: true);
        Label("Credits", royal, "CREDITS", 80, 204, rw - 160, 24, 20, Cream, bold: true);
        royal.AddComponent<Button>().OnClick.AddListener(banner.Dismiss);
        banner.RoyalPanel = royal;
        panel.SetActive(false);
        royal.SetActive(false);
        return banner;
    }

    /// <summary>A hidden full-screen pop-up: a dimming backdrop that blocks the table and a centred panel with a title.</summary>
    private static ScreenObject Dialog(ScreenObject root, string name, string title, out ScreenObject panel, float width = 600, float height = 260)
    {
        var o = Node(name, root, 0, 0, CanvasSize.Width, CanvasSize.Height);
        Fill("Backdrop", o, new Color(0f, 0f, 0f, 0.62f), 0, 0, CanvasSize.Width, CanvasSize.Height, raycast: true);
        panel = Node("Panel", o, (CanvasSize.Width - width) / 2f, (CanvasSize.Height - height) / 2f, width, height);
        Fill("Frame", panel, Gold, 0, 0, width, height, raycast: true);
        Fill("Body", panel, Rgb(14, 28, 80), 4, 4, width - 8, height - 8);
        Label("Title", panel, title, 20, 14, width - 40, 40, 30, Gold, bold: true);
        o.SetActive(false);
        return o;
    }

    private static ScreenObject BuildChooser(ScreenObject root, out ChooserParts parts)
    {
        var o = Dialog(root, "CoinsSelection", "SELECT DENOMINATION", out var panel, 720, 430);
        var labels = new List<Text>();
        var buttons = new List<Button>();
        for (var i = 0; i < 16; i++)
        {
            var b = Button($"Coin{i}", panel, ButtonColor.Blue, DenominationLabels[i], 40 + ((i % 4) * 164), 70 + ((i / 4) * 70), 150, 58, 24);
            buttons.Add(b);
            labels.Add(LabelOf(b));
        }
        var store = Button("StoreButton", panel, ButtonColor.Green, "STORE", 160, 360, 190, 52);
        var close = Button("CloseButton", panel, ButtonColor.Gray, "CLOSE", 370, 360, 190, 52);
        parts = new ChooserParts { Labels = labels, Buttons = buttons, Store = store, Close = close };
        return o;
    }

    private static ScreenObject BuildAlert(ScreenObject root)
    {
        var o = Dialog(root, "Alert", "MESSAGE", out var panel);
        var alert = o.AddComponent<Alert>();
        alert.AlertText = Label("AlertText", panel, "", 30, 64, 540, 110, 24, Cream);
        alert.AlertText.Wrap = true;
        var ok = Button("OkButton", panel, ButtonColor.Gold, "OK", 205, 190, 190, 52);
        ok.OnClick.AddListener(alert.Dismiss);
        return o;
    }
}
