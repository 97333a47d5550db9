using VideoPoker.Platform.Drawing;

namespace VideoPoker.Art;

/// <summary>
/// The coin store: its panel, a picture per fixed coin pack (growing piles; the four sale packs
/// carry a ribbon) and the golden spin.
/// </summary>
internal static class StoreArt
{
    public const int PackSize = 200;

    /// <summary>The coins of the ten fixed packs, in product order ("0199" .. "hotsale").</summary>
    private static readonly int[] s_packCoins = [200, 500, 1500, 5000, 15000, 40000, 750, 2000, 7000, 20000];

    private static readonly string[] s_saleNames = ["SUPER SALE", "FLASH SALE", "MEGA SALE", "HOT SALE"];

    public static void Register(IDictionary<string, Func<Picture>> map)
    {
        map[ArtPaths.StorePanel] = () => PopupArt.Frame(ArtPaths.StorePanel, 1000, 600, header: true);
        for (var i = 0; i < s_packCoins.Length; i++)
        {
            var index = i;
            map[ArtPaths.StorePack(index)] = () => Pack(index);
        }
        map[ArtPaths.StoreGoldenSpin] = GoldenSpin;
    }

    private static Picture Pack(int index)
    {
        var b = new PictureBuilder(ArtPaths.StorePack(index), PackSize, PackSize);
        Tile(b, index >= 6 ? new Color32(150, 16, 36) : Palette.Navy);
        var size = index >= 6 ? index - 4 : Math.Min(5, index + 1);
        Emblems.Starburst(b, 100, 96, 90, 20, Palette.GoldLight.WithAlpha(36));
        Emblems.CoinPile(b, 100, 128, 14, size);
        // The coins of a pack are wallet coins, which every screen writes as cash.
        var amount = "$" + s_packCoins[index].ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        Plates.ShadowText(b, amount, new RectF(10, 136, 180, 34), 30, Palette.GoldLight);
        b.Text("CASH", new RectF(10, 166, 180, 22), 18, Color32.White, TextAlign.Center, bold: true);
        if (index >= 6)
        {
            var ribbon = new RectF(12, 12, 176, 34);
            b.FillRect(ribbon, Palette.Gold, 8);
            b.Text(s_saleNames[index - 6], ribbon, 21, Palette.CrimsonDark, TextAlign.Center, bold: true);
        }
        return b.Build();
    }

    private static Picture GoldenSpin()
    {
        var b = new PictureBuilder(ArtPaths.StoreGoldenSpin, PackSize, PackSize);
        Tile(b, new Color32(110, 40, 150));
        Emblems.Starburst(b, 100, 88, 84, 20, Palette.GoldLight.WithAlpha(40));
        Color32[] colors = [new(204, 24, 40), new(244, 196, 40)];
        for (var slot = 0; slot < 8; slot++)
        {
            WheelArt.Wedge(b, 100, 88, 56, slot, colors[slot % 2]);
        }
        b.StrokeCircle(100, 88, 62, Palette.GoldLight, 7);
        b.FillCircle(100, 88, 12, Palette.Gold);
        b.FillTriangle(new(90, 18), new(110, 18), new(100, 38), Color32.White);
        Plates.ShadowText(b, "GOLDEN SPIN", new RectF(6, 156, 188, 32), 23, Palette.GoldLight);
        return b.Build();
    }

    /// <summary>A product tile: gold-rimmed rounded square with a shaded body.</summary>
    private static void Tile(PictureBuilder b, Color32 body)
    {
        b.FillRect(b.Bounds, Palette.GoldDark, 20);
        b.FillRect(b.Bounds.Inset(2), Palette.Gold, 19);
        Plates.RoundedGradient(b, b.Bounds.Inset(6), 15, body.Shade(0.15f), body.Shade(-0.45f), 10);
    }
}
