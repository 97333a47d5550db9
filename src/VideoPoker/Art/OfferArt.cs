using VideoPoker.Platform.Drawing;

namespace VideoPoker.Art;

/// <summary>
/// The daily offer pictures, one per day of the month: a gift and a coin pile under a
/// "SPECIAL OFFER" ribbon, with the day's coin amount. The picture is the pop-up's whole panel,
/// its one frame: the lower part (from <see cref="FooterTop"/>) is left plain for the price, the
/// countdown and the buttons the lobby lays over it.
/// </summary>
internal static class OfferArt
{
    public const int Width = 640;
    public const int Height = 520;

    /// <summary>Where the plain lower part of the picture begins.</summary>
    public const int FooterTop = 384;

    /// <summary>
    /// The coins each day's pack pays (the store's amounts for "offer1".."offer31", which count
    /// hundredths of a coin, divided by 100).
    /// </summary>
    private static readonly int[] s_coins =
    [
        650, 2100, 400, 900, 7500, 2000, 3000, 650, 10000, 750, 400, 2250, 1500, 3000, 5000, 3000,
        825, 10000, 500, 3000, 1000, 40000, 4500, 4500, 30000, 6000, 600, 3500, 30000, 4500, 10000,
    ];

    public static int CoinsOnDay(int day) => day is >= 1 and <= 31 ? s_coins[day - 1] : 0;

    public static void Register(IDictionary<string, Func<Picture>> map)
    {
        for (var day = 1; day <= 31; day++)
        {
            var d = day;
            map[ArtPaths.Offer(d)] = () => Offer(d);
        }
    }

    private static Picture Offer(int day)
    {
        var b = new PictureBuilder(ArtPaths.Offer(day), Width, Height);
        PopupArt.Body(b, header: false);
        // Each day leans to its own colour so consecutive days look different.
        Color32[] accents = [new(206, 28, 44), new(30, 130, 200), new(40, 160, 80), new(140, 60, 200), new(236, 130, 20)];
        var accent = accents[(day - 1) % accents.Length];
        Emblems.Starburst(b, 180, 230, 150, 28, Palette.GoldLight.WithAlpha(40));
        Emblems.Gift(b, new RectF(66, 116, 124, 144), accent, Palette.Gold);
        var coins = CoinsOnDay(day);
        Emblems.CoinPile(b, 200, 346, 18, coins >= 10000 ? 5 : coins >= 3000 ? 4 : coins >= 1000 ? 3 : 2);

        var ribbon = new RectF(40, 26, Width - 80, 70);
        b.FillTriangle(new(ribbon.X - 16, ribbon.Y + 12), new(ribbon.X + 20, ribbon.Y + 12), new(ribbon.X + 20, ribbon.Bottom + 12), accent.Shade(-0.45f));
        b.FillTriangle(new(ribbon.Right + 16, ribbon.Y + 12), new(ribbon.Right - 20, ribbon.Y + 12), new(ribbon.Right - 20, ribbon.Bottom + 12), accent.Shade(-0.45f));
        Plates.RoundedGradient(b, ribbon, 14, accent.Shade(0.15f), accent.Shade(-0.3f), 8);
        b.StrokeRect(ribbon, Palette.GoldLight, 3, 14);
        Plates.ShadowText(b, "SPECIAL OFFER", ribbon, 44, Color32.White, offset: 3);

        var amount = new RectF(330, 140, 270, 110);
        Plates.ShadowText(b, coins.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), amount.Offset(0, -14), 62, Palette.GoldLight, offset: 3);
        b.Text("COINS", new RectF(330, 222, 270, 40), 32, Color32.White, TextAlign.Center, bold: true);
        var tag = new RectF(370, 282, 190, 46);
        b.FillRect(tag, Palette.GoldDark, 23);
        b.FillRect(tag.Inset(2), Palette.Gold, 21);
        b.Text($"DAY {day}", tag, 26, Palette.CrimsonDark, TextAlign.Center, bold: true);
        // A thin gold rule sets the footer (price, countdown, buttons) off the picture.
        b.FillRect(new RectF(40, FooterTop, Width - 80, 2), Palette.Gold.WithAlpha(150), 1);
        for (var i = 0; i < 5; i++)
        {
            Emblems.Sparkle(b, 340 + (i * 62), 120 + (i % 2 * 16), 7 + (i % 3 * 3), Color32.White.WithAlpha(190));
        }
        return b.Build();
    }
}
