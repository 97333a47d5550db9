using System.Numerics;
using VideoPoker.Art;
using VideoPoker.Lobby;
using VideoPoker.Platform;
using VideoPoker.Platform.Drawing;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Ui;
using static VideoPoker.Art.TableKit;

namespace VideoPoker.Scenes;

// The prize wheel screen: the prize list and exit policy, the silver wheel of the free daily
// spin and the golden wheel of bought spins, each with its disc, slot labels, spin and close
// buttons, result line and the collect panel that offers golden spins.
public static partial class LobbyScene
{
    /// <summary>The wheel's prizes (coins) and weights.</summary>
    public static readonly IReadOnlyList<PrizeElement> WheelPrizes =
    [
        new("$25", 30), new("$50", 25), new("$100", 20), new("$150", 12),
        new("$250", 7), new("$500", 4), new("$1000", 2), new("$2500", 1),
    ];

    private const float DiscSize = 300f;
    private static readonly Vector2 s_wheelCentre = new(640f, 330f);

    private static void BuildWheels(ScreenObject root, LobbyManager lobby, LobbyParts parts)
    {
        var screen = Node("SpinWheel", root, 0, 0, CanvasSize.Width, CanvasSize.Height);
        var prizes = screen.AddComponent<SpinToWinManager>();
        prizes.Configure(WheelPrizes, SpinToWinManager.Exit.Never);
        parts.Prizes = prizes;
        var silver = Wheel(screen, "SilverWheel", golden: false);
        var gold = Wheel(screen, "GoldWheel", golden: true);
        parts.SilverWheel = silver;
        parts.GoldWheel = gold;
        parts.WheelHandler.silverWheel = silver.ScreenObject;
        parts.WheelHandler.goldWheel = gold.ScreenObject;
        lobby.spinWheel = screen;
        screen.SetActive(false);
    }

    private static SpinToWin Wheel(ScreenObject screen, string name, bool golden)
    {
        var o = new ScreenObject(name, screen);
        o.Transform.Stretch();
        var wheel = o.AddComponent<SpinToWin>();
        wheel.isSilverSpin = !golden;
        var bg = Fill("Backdrop", o, Color.Black, 0, 0, CanvasSize.Width, CanvasSize.Height, raycast: true).ScreenObject;
        wheel.spinToWinBG = bg;
        var accent = golden ? Gold : Rgb(220, 230, 245);
        wheel.spinToWinTitle = Label("Title", bg, golden ? "GOLDEN WHEEL" : "FREE DAILY SPIN", 340, 8, 600, 50, 38, accent, bold: true);

        var spinner = new ScreenObject("Spinner", bg);
        Centre(spinner, s_wheelCentre, new Vector2(DiscSize, DiscSize));
        wheel.spinner = spinner.Transform;
        var disc = new ScreenObject("Disc", spinner);
        Centre(disc, new Vector2(DiscSize / 2f, DiscSize / 2f), new Vector2(DiscSize, DiscSize));
        var discPicture = TryPic(golden ? "Wheel/GoldDisc" : "Wheel/SilverDisc");
        if (discPicture is null)
        {
            Fill("DiscFill", disc, golden ? Rgb(150, 100, 10) : Rgb(110, 120, 140), 0, 0, DiscSize, DiscSize);
        }
        else
        {
            Picture("DiscPicture", disc, discPicture, 0, 0, DiscSize, DiscSize);
        }
        wheel.spinnerTexts = SlotLabels(disc, golden);
        disc.Transform.Rotation = SpinToWin.SlotAngles[0];
        wheel.spinnerPanel = disc.Transform;
        Picture("Rim", spinner, Pic(golden ? "Wheel/GoldRim" : "Wheel/SilverRim"), -23, -23, DiscSize + 46, DiscSize + 46);
        Picture("Hub", spinner, Pic("Wheel/Hub"), (DiscSize / 2f) - 32, (DiscSize / 2f) - 32, 64, 64);
        Picture("Pointer", spinner, Pic("Wheel/Pointer"), (DiscSize / 2f) - 22, -36, 44, 56);

        var spin = Button("SpinButton", bg, golden ? ButtonColor.Gold : ButtonColor.Blue, "SPIN", 540, 596, 200, 56, 28);
        spin.OnClick.AddListener(wheel.Spin);
        wheel.wonPrizeText = Label("WonPrizeText", bg, golden ? "5X Rewards" : "", 340, 654, 600, 44, 30, Color.White, bold: true);

        var cross = Picture("CloseButton", bg, Pic(ArtPaths.CloseButton), 1190, 20, 64, 64, raycast: true);
        if (TryPic(ArtPaths.CloseButton) is null)
        {
            Label("X", cross.ScreenObject, "X", 0, 0, 64, 64, 40, Color.White, bold: true);
        }
        cross.ScreenObject.AddComponent<Button>().OnClick.AddListener(wheel.Hide);
        wheel.cross = cross;

        var collect = new ScreenObject("CollectPanel", bg);
        var rect = collect.Transform;
        rect.AnchorMin = new Vector2(0.5f, 1f);
        rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(640f, 150f);
        rect.AnchoredPosition = Vector2.Zero;
        if (TryPic("Wheel/CollectPanel") is { } panelPicture)
        {
            Picture("Picture", collect, panelPicture, 0, 0, 640, 150, raycast: true);
        }
        else
        {
            Fill("Frame", collect, Gold, 0, 0, 640, 150, raycast: true);
            Fill("Body", collect, Rgb(70, 40, 4), 4, 4, 632, 142);
            Label("Offer", collect, "GOLDEN SPINS: 5X REWARDS", 20, 10, 600, 50, 28, Gold, bold: true);
        }
        // Beside the panel, moving with it.
        var buy = Button("CollectButton", collect, ButtonColor.Green, "BUY SPINS", 656, 45, 200, 60, 24);
        buy.OnClick.AddListener(() => wheel.Collect(false));
        wheel.collectPanelRect = rect;
        return wheel;
    }

    private static Picture? TryPic(string path) => GameServices.Resources.LoadPicture(path);

    // Slot i sits under the pointer when the disc is turned to its slot angle, so on the disc it
    // lies that angle clockwise from the top; its label reads outward along the radius.
    private static Text[] SlotLabels(ScreenObject disc, bool golden)
    {
        var labels = new Text[SpinToWin.SlotAngles.Count];
        var radius = DiscSize * 0.34f;
        for (var i = 0; i < labels.Length; i++)
        {
            var degrees = SpinToWin.SlotAngles[i];
            var a = degrees * MathF.PI / 180f;
            var at = new Vector2((DiscSize / 2f) + (radius * MathF.Sin(a)), (DiscSize / 2f) - (radius * MathF.Cos(a)));
            var label = Label($"Slot{i}", disc, "", 0, 0, 96, 34, 22, golden ? Rgb(60, 30, 0) : Rgb(20, 24, 40), bold: true);
            Centre(label.ScreenObject, at, new Vector2(96, 34));
            // Outward on the right half, inward on the left, so no label stands on its head.
            label.Transform.Rotation = degrees < 180f ? 90f - degrees : 270f - degrees;
            labels[i] = label;
        }
        return labels;
    }
}
