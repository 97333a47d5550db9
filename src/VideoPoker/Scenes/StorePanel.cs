using VideoPoker.Art;
using VideoPoker.Lobby;
using VideoPoker.Platform;
using VideoPoker.Platform.Ui;
using static VideoPoker.Art.TableKit;

namespace VideoPoker.Scenes;

/// <summary>
/// Scene data of the coin store panel, the same on the lobby and on the table: a dimming
/// backdrop, the panel with the ten fixed coin packs as buttons ("StorePack0" .. "StorePack9",
/// in product order), the video button ("StoreVideoButton") and the close button
/// ("StoreCloseButton"), wired to a <see cref="StoreController"/>. Built hidden.
/// </summary>
public static class StorePanel
{
    public const string Name = "Store";

    public const float Width = 1000f;
    public const float Height = 600f;
    public const float TileSize = 160f;

    /// <summary>Builds the panel under <paramref name="root"/> and returns its (hidden) object.</summary>
    public static ScreenObject Build(ScreenObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var o = Node(Name, root, 0, 0, CanvasSize.Width, CanvasSize.Height);
        Fill("Backdrop", o, new Color(0f, 0f, 0f, 0.66f), 0, 0, CanvasSize.Width, CanvasSize.Height, raycast: true);
        var left = (CanvasSize.Width - Width) / 2f;
        var top = (CanvasSize.Height - Height) / 2f;
        var panel = Picture("Panel", o, Pic(ArtPaths.StorePanel), left, top, Width, Height, raycast: true).ScreenObject;
        Label("Title", panel, "COIN STORE", 20, 8, Width - 40, 48, 34, MainScene.Gold, bold: true);
        var store = o.AddComponent<StoreController>();

#pragma warning disable IDE1006 // names the game's design fixes keep their spelling
        const float gap = 30f;
#pragma warning restore IDE1006
        var rowLeft = (Width - ((5 * TileSize) + (4 * gap))) / 2f;
        for (var i = 0; i < 10; i++)
        {
            var index = i;
            var x = rowLeft + ((i % 5) * (TileSize + gap));
            var y = 84f + ((i / 5) * (TileSize + 22f));
            var tile = Picture($"StorePack{i}", panel, Pic(ArtPaths.StorePack(i)), x, y, TileSize, TileSize, raycast: true);
            tile.ScreenObject.AddComponent<Button>().OnClick.AddListener(() => store.StorePurchaseAction(index));
        }

        var video = Button("StoreVideoButton", panel, ButtonColor.Red, "WATCH A VIDEO: FREE COINS", 150, 500, 430, 64, 22);
        Picture("Icon", video.ScreenObject, Pic(ArtPaths.IconVideo), 8, 4, 56, 56);
        LabelOf(video).Transform.PlaceTopLeft(68, 0, 354, 64);
        video.OnClick.AddListener(store.ShowVideo);
        var close = Button("StoreCloseButton", panel, ButtonColor.Gray, "CLOSE", 620, 500, 230, 64, 24);
        close.OnClick.AddListener(store.DismissStore);
        o.SetActive(false);
        return o;
    }
}
