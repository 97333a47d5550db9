using System.Numerics;
using VideoPoker.Art;
using VideoPoker.Lobby;
using VideoPoker.Platform;
using VideoPoker.Platform.Drawing;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Ui;
using VideoPoker.Run;
using static VideoPoker.Art.TableKit;

namespace VideoPoker.Scenes;

// The prize wheel screen: the prize list and exit policy, the silver wheel of the free daily
// spin and the golden wheel of bought spins, each with its disc, slot labels, spin and close
// buttons, result line and the collect panel that offers golden spins.
public static partial class LobbyScene
{
    /// <summary>The silver wheel's prizes (coins) and weights.</summary>
    public static readonly IReadOnlyList<PrizeElement> WheelPrizes =
    [
        new("$25", 30), new("$50", 25), new("$100", 20), new("$150", 12),
        new("$250", 7), new("$500", 4), new("$1000", 2), new("$2500", 1),
    ];

    /// <summary>How many times the silver wheel's prizes the golden wheel pays.</summary>
    public const int GoldenMultiplier = 5;

    /// <summary>The golden wheel's prizes: each silver prize five times over, with the same weight.</summary>
    public static readonly IReadOnlyList<PrizeElement> GoldenWheelPrizes =
    [
        .. WheelPrizes.Select(p => new PrizeElement(
            "$" + (long.Parse(p.Prize.TrimStart('$'), System.Globalization.CultureInfo.InvariantCulture) * GoldenMultiplier)
                .ToString(System.Globalization.CultureInfo.InvariantCulture),
            p.WinWeight)),
    ];

    private const float DiscSize = 280f;

    // The wheel stands on the left, below the lobby's header; its title above it; the spin
    // button, the result line and the golden-spins panel in a column of their own on the right.
    private static readonly Vector2 s_wheelCentre = new(460f, 436f);
    private const float ColumnLeft = 800f;
    private const float ColumnWidth = 420f;

    private static void BuildWheels(ScreenObject root, LobbyManager lobby, LobbyParts parts)
    {
        var screen = Node("SpinWheel", root, 0, 0, CanvasSize.Width, CanvasSize.Height);
        var prizes = screen.AddComponent<SpinToWinManager>();
        prizes.Configure(WheelPrizes, SpinToWinManager.Exit.Never);
        parts.Prizes = prizes;
        var silver = Wheel(screen, "SilverWheel", golden: false, parts.WheelHandler);
        var gold = Wheel(screen, "GoldWheel", golden: true, parts.WheelHandler);
        silver.PrizeHolder = prizes;
        var goldPrizes = gold.ScreenObject.AddComponent<SpinToWinManager>();
        goldPrizes.Configure(GoldenWheelPrizes, SpinToWinManager.Exit.Never);
        gold.PrizeHolder = goldPrizes;
        parts.GoldPrizes = goldPrizes;
        parts.SilverWheel = silver;
        parts.GoldWheel = gold;
        parts.WheelHandler.SilverWheel = silver.ScreenObject;
        parts.WheelHandler.GoldWheel = gold.ScreenObject;
        // Escape does what the shown wheel's close button does, and nothing while it spins.
        var handler = parts.WheelHandler;
        screen.AddComponent<PopupEscape>().Close = () =>
        {
            if (handler.VisibleWheel is { IsSpinning: false } shown)
            {
                shown.Hide();
            }
        };
        lobby.SpinWheel = screen;
        screen.SetActive(false);
    }

    private static SpinToWin Wheel(ScreenObject screen, string name, bool golden, SpinWheelHandler wheelHandler)
    {
        var o = new ScreenObject(name, screen);
        o.Transform.Stretch();
        var wheel = o.AddComponent<SpinToWin>();
        wheel.IsSilverSpin = !golden;
        var bg = Fill("Backdrop", o, Color.Black, 0, 0, CanvasSize.Width, CanvasSize.Height, raycast: true).ScreenObject;
        wheel.SpinToWinBG = bg;
        var accent = golden ? Gold : Rgb(220, 230, 245);
        wheel.SpinToWinTitle = Label("Title", bg, golden ? "GOLDEN WHEEL" : "FREE DAILY SPIN", s_wheelCentre.X - 300, 108, 600, 50, 38, accent, bold: true);

        var spinner = new ScreenObject("Spinner", bg);
        Centre(spinner, s_wheelCentre, new Vector2(DiscSize, DiscSize));
        wheel.Spinner = spinner.Transform;
        var disc = new ScreenObject("Disc", spinner);
        Centre(disc, new Vector2(DiscSize / 2f, DiscSize / 2f), new Vector2(DiscSize, DiscSize));
        var discPicture = TryPic(screen, golden ? "Wheel/GoldDisc" : "Wheel/SilverDisc");
        if (discPicture is null)
        {
            Fill("DiscFill", disc, golden ? Rgb(150, 100, 10) : Rgb(110, 120, 140), 0, 0, DiscSize, DiscSize);
        }
        else
        {
            Picture("DiscPicture", disc, discPicture, 0, 0, DiscSize, DiscSize);
        }
        wheel.SpinnerTexts = SlotLabels(disc, golden);
        wheel.SpinnerPanel = disc.Transform;
        wheel.SetDiscRotation(SpinToWin.SlotAngles[0]);
        Picture("Rim", spinner, Pic(golden ? "Wheel/GoldRim" : "Wheel/SilverRim"), -21, -21, DiscSize + 42, DiscSize + 42);
        Picture("Hub", spinner, Pic("Wheel/Hub"), (DiscSize / 2f) - 30, (DiscSize / 2f) - 30, 60, 60);
        Picture("Pointer", spinner, Pic("Wheel/Pointer"), (DiscSize / 2f) - 20, -32, 40, 50);

        var column = Node("Column", bg, ColumnLeft, 0, ColumnWidth, CanvasSize.Height);
        var subtitle = Label("Subtitle", column, golden ? SpinWheelHandler.GoldSpinCaption(0) : "ONE FREE SPIN EVERY DAY", 0, 190, ColumnWidth, 40, 26, Cream, bold: true);
        if (golden)
        {
            wheelHandler.GoldSpinsText = subtitle;
        }
        var spin = Button("SpinButton", column, golden ? ButtonColor.Gold : ButtonColor.Blue, "SPIN", 70, 250, 280, 80, 36);
        spin.OnClick.AddListener(wheel.Spin);
        wheel.WonPrizeText = Label("WonPrizeText", column, golden ? "5X Rewards" : "", 0, 350, ColumnWidth, 48, 30, Color.White, bold: true);

        var cross = Picture("CloseButton", bg, Pic(ArtPaths.CloseButton), 1190, 20, 64, 64, raycast: true);
        if (TryPic(screen, ArtPaths.CloseButton) is null)
        {
            Label("X", cross.ScreenObject, "X", 0, 0, 64, 64, 40, Color.White, bold: true);
        }
        cross.ScreenObject.AddComponent<Button>().OnClick.AddListener(wheel.Hide);
        wheel.Cross = cross;

        // Waits below the screen's bottom edge; rises into the column to offer golden spins.
        var collect = new ScreenObject("CollectPanel", bg);
        var rect = collect.Transform;
        var anchorX = (ColumnLeft + (ColumnWidth / 2f)) / CanvasSize.Width;
        rect.AnchorMin = new Vector2(anchorX, 1f);
        rect.AnchorMax = new Vector2(anchorX, 1f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(ColumnWidth, 150f);
        rect.AnchoredPosition = Vector2.Zero;
        if (TryPic(screen, "Wheel/CollectPanel") is { } panelPicture)
        {
            Picture("Picture", collect, panelPicture, 0, 0, ColumnWidth, 150, raycast: true);
        }
        else
        {
            Fill("Frame", collect, Gold, 0, 0, ColumnWidth, 150, raycast: true);
            Fill("Body", collect, Rgb(70, 40, 4), 4, 4, ColumnWidth - 8, 142);
            Label("Offer", collect, "GOLDEN SPINS: 5X REWARDS", 20, 10, ColumnWidth - 40, 50, 26, Gold, bold: true);
        }
        var buy = Button("CollectButton", collect, ButtonColor.Green, "BUY SPINS", 150, 92, 230, 48, 24);
        buy.OnClick.AddListener(() => wheel.Collect(false));
        wheel.CollectPanelRect = rect;
        wheel.PrizeBanner = BuildPrizeBanner(bg, golden);
        return wheel;
    }

    // The banner over the wheel that names the prize when the wheel stops.
    private static PrizeBanner BuildPrizeBanner(ScreenObject bg, bool golden)
    {
        const float BannerW = 480f, BannerH = 200f;
        var panel = new ScreenObject("PrizeBanner", bg);
        Centre(panel, s_wheelCentre, new Vector2(BannerW, BannerH));
        Fill("Frame", panel, golden ? Gold : Rgb(220, 230, 245), 0, 0, BannerW, BannerH);
        Fill("Body", panel, golden ? Rgb(70, 30, 4) : Rgb(14, 28, 80), 5, 5, BannerW - 10, BannerH - 10);
        Label("Heading", panel, "YOU WON", 0, 14, BannerW, 40, 32, Cream, bold: true);
        var amount = Label("Amount", panel, "", 0, 56, BannerW, 84, 72, Gold, bold: true);
        Label("Note", panel, "ADDED TO YOUR CASH", 0, 146, BannerW, 34, 22, Cream, bold: true);
        var banner = panel.AddComponent<PrizeBanner>();
        banner.Panel = panel;
        banner.AmountText = amount;
        panel.SetActive(false);
        return banner;
    }

    private static Picture? TryPic(ScreenObject built, string path) => built.Engine.GameRun.Resources.LoadPicture(path);

    // Slot i sits under the pointer when the disc is turned to its slot angle, so on the disc it
    // lies that angle clockwise from the top. The labels stay level as the disc turns
    // (SpinToWin.SetDiscRotation); each is coloured against its own slot: light on the dark
    // slots, dark on the light ones.
    private static Text[] SlotLabels(ScreenObject disc, bool golden)
    {
        var labels = new Text[SpinToWin.SlotAngles.Count];
        var radius = DiscSize * 0.335f;
        var dark = golden ? Rgb(70, 30, 0) : Rgb(16, 24, 60);
        for (var i = 0; i < labels.Length; i++)
        {
            var degrees = SpinToWin.SlotAngles[i];
            var a = degrees * MathF.PI / 180f;
            var at = new Vector2((DiscSize / 2f) + (radius * MathF.Sin(a)), (DiscSize / 2f) - (radius * MathF.Cos(a)));
            var label = Label($"Slot{i}", disc, "", 0, 0, 72, 28, 19, WheelArt.IsDarkSlot(i) ? Color.White : dark, bold: true);
            Centre(label.ScreenObject, at, new Vector2(72, 28));
            labels[i] = label;
        }
        return labels;
    }
}
