using VideoPoker.Art;
using VideoPoker.Lobby;
using VideoPoker.Platform;
using VideoPoker.Platform.Ui;
using VideoPoker.Sandbox;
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

    // Under a pack: its price from the store's listing and, for a sale, the coins of the
    // regular pack at that price against the sale's.
    private static void PackCaption(ScreenObject panel, int index, float x, float y)
    {
        var suffix = StoreProducts.Suffix(index);
        var price = SandboxCatalog.Find(suffix)?.PriceText ?? "";
        var plate = Fill($"StorePrice{index}", panel, MainScene.Gold, x + 30, y + 6, TileSize - 60, 26);
        Label("Price", plate.ScreenObject, price, 0, 0, TileSize - 60, 26, 20, Rgb(60, 20, 0), bold: true);
        if (SandboxCatalog.RegularPackOf(suffix) is { } regular
            && StoreProducts.Amount(index) is { } sale
            && StoreProducts.Amount(StoreProducts.PackIndexOf(regular)) is { } usual)
        {
            Label($"StoreWas{index}", panel, $"WAS {Coins(usual)}, NOW {Coins(sale)}", x - 10, y + 32, TileSize + 20, 20, 15, MainScene.Cream, bold: true);
        }
    }

    private static string Coins(long credits) =>
        (credits / 100).ToString("N0", System.Globalization.CultureInfo.InvariantCulture);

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

        const float Gap = 30f;
        var rowLeft = (Width - ((5 * TileSize) + (4 * Gap))) / 2f;
        for (var i = 0; i < 10; i++)
        {
            var index = i;
            var x = rowLeft + ((i % 5) * (TileSize + Gap));
            var y = 88f + ((i / 5) * (TileSize + 44f));
            var tile = Picture($"StorePack{i}", panel, Pic(ArtPaths.StorePack(i)), x, y, TileSize, TileSize, raycast: true);
            tile.ScreenObject.AddComponent<Button>().OnClick.AddListener(() => store.StorePurchaseAction(index));
            PackCaption(panel, i, x, y + TileSize);
        }
        var video = Button("StoreVideoButton", panel, ButtonColor.Red, "WATCH A VIDEO: FREE COINS", 150, 516, 430, 58, 22);
        Picture("Icon", video.ScreenObject, Pic(ArtPaths.IconVideo), 8, 4, 52, 52);
        LabelOf(video).Transform.PlaceTopLeft(66, 0, 356, 60);
        video.OnClick.AddListener(store.ShowVideo);
        var close = Button("StoreCloseButton", panel, ButtonColor.Gray, "CLOSE", 620, 516, 230, 58, 24);
        close.OnClick.AddListener(store.DismissStore);
        o.SetActive(false);
        return o;
    }
}
