using VideoPoker.Art;
using VideoPoker.Lobby;
using VideoPoker.Platform;
using VideoPoker.Platform.Ui;
using static VideoPoker.Art.TableKit;

namespace VideoPoker.Scenes;

// The reward and video buttons under the banner list: bonus chest, prize wheel, daily offer, video.
public static partial class LobbyScene
{
    private const float BarTop = 500f;
    private const float TileWidth = 250f;
    private const float TileHeight = 200f;

    // Four tiles with even margins between them and at both edges.
    private static float TileX(int slot) => TileGap + (slot * (TileWidth + TileGap));

    private const float TileGap = (1280f - (4 * TileWidth)) / 5f;

    private static void BuildBar(ScreenObject root, LobbyManager lobby, LobbyParts parts)
    {
        var bar = Node("RewardBar", root, 0, BarTop, CanvasSize.Width, 220);

        var chest = Tile(bar, "BonusButton", "Lobby/Chest", "BONUS", TileX(0), out var chestCaption);
        chest.OnClick.AddListener(lobby.BonusAction);
        lobby.BonusButton = chest;
        lobby.RewardText = chestCaption;
        // Scene data: the caption and state a lobby shows while the chest is ready; a counting
        // chest replaces them on the lobby's first frame.
        chestCaption.Value = Lobby.Timer.ReadyCaption;
        parts.Chest = chest;
        // Over the chest's tile, drawn on top of it: the coin that collecting gives.
        var burst = Node("ChestBurst", bar, TileX(0) + 45, 10, 160, 110);
        var burstParts = burst.AddComponent<CoinBurst>();
        burstParts.Burst = burst;
        burstParts.Coin = Picture("Coin", burst, Pic(ArtPaths.IconCoin), 50, 0, 60, 60);
        burstParts.AmountText = Label("Amount", burst, "", 0, 62, 160, 44, 34, Gold, bold: true);
        burst.SetActive(false);
        lobby.ChestBurst = burstParts;

        var wheel = Tile(bar, "WheelButton", "Icons/Wheel", "PRIZE WHEEL", TileX(1), out var wheelCaption);
        wheelCaption.Value = SpinWheelHandler.DueCaption;
        parts.Wheel = wheel;
        var handlerObject = new ScreenObject("SpinWheelHandler", root);
        var handler = handlerObject.AddComponent<SpinWheelHandler>();
        handler.SpinText = wheelCaption;
        wheel.OnClick.AddListener(handler.ShowSpinWheel);
        parts.WheelHandler = handler;

        var offer = Tile(bar, "OfferButton", "Icons/Offer", "DAILY OFFER", TileX(2), out var offerCaption);
        offer.OnClick.AddListener(lobby.DisplayOffer);
        offerCaption.Value = "";
        lobby.OfferButton = offer.ScreenObject;
        lobby.OfferTime = offerCaption;
        parts.Offer = offer;
        // Hidden until the lobby's first frame asks the offer manager, which shows it with its
        // countdown at once while today's window is open.
        offer.ScreenObject.SetActive(false);

        var video = Tile(bar, "VideoButton", "Icons/Video", "FREE COINS", TileX(3), out var videoCaption);
        videoCaption.Value = "WATCH A VIDEO";
        video.OnClick.AddListener(lobby.VideoAction);
        parts.Video = video;
    }

    // A reward tile: a framed button with an icon, a title and a caption line.
    private static Button Tile(ScreenObject bar, string name, string icon, string title, float x, out Text caption)
    {
        var frame = Fill(name, bar, Rgb(255, 214, 80), x, 0, TileWidth, TileHeight, raycast: true);
        var o = frame.ScreenObject;
        Fill("Body", o, Rgb(20, 36, 96), 4, 4, TileWidth - 8, TileHeight - 8);
        Picture("Icon", o, Pic(icon), (TileWidth - 110) / 2f, 14, 110, 96);
        Label("Title", o, title, 8, 112, TileWidth - 16, 36, 24, Gold, bold: true);
        caption = Label("Caption", o, "", 8, 148, TileWidth - 16, 40, 26, Cream, bold: true);
        var button = o.AddComponent<Button>();
        return button;
    }
}
