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

    private static void BuildBar(ScreenObject root, LobbyManager lobby, LobbyParts parts)
    {
        var bar = Node("RewardBar", root, 0, BarTop, CanvasSize.Width, 220);

        var chest = Tile(bar, "BonusButton", "Lobby/Chest", "BONUS", 40, out var chestCaption);
        chest.OnClick.AddListener(lobby.BonusAction);
        lobby.bonusButton = chest;
        lobby.rewardText = chestCaption;
        // Scene data: the caption and state a lobby shows while the chest is ready; a counting
        // chest replaces them on the lobby's first frame.
        chestCaption.Value = Lobby.Timer.ReadyCaption;
        parts.Chest = chest;

        var wheel = Tile(bar, "WheelButton", "Icons/Wheel", "PRIZE WHEEL", 340, out var wheelCaption);
        wheelCaption.Value = SpinWheelHandler.DueCaption;
        parts.Wheel = wheel;
        var handlerObject = new ScreenObject("SpinWheelHandler", root);
        var handler = handlerObject.AddComponent<SpinWheelHandler>();
        handler.spinText = wheelCaption;
        wheel.OnClick.AddListener(handler.ShowSpinWheel);
        parts.WheelHandler = handler;

        var offer = Tile(bar, "OfferButton", "Icons/Offer", "DAILY OFFER", 640, out var offerCaption);
        offer.OnClick.AddListener(lobby.DisplayOffer);
        offerCaption.Value = "";
        lobby.offerButton = offer.ScreenObject;
        lobby.offerTime = offerCaption;
        parts.Offer = offer;
        offer.ScreenObject.SetActive(false);

        var video = Tile(bar, "VideoButton", "Icons/Video", "FREE COINS", 940, out var videoCaption);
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
