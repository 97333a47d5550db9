using VideoPoker.Platform.Drawing;

namespace VideoPoker.Art;

// The celebrations of big wins: a banner for four of a kind and better, a grand one for a royal flush.
internal static partial class TableArt
{
    public const int BigWinWidth = 640;
    public const int BigWinHeight = 190;
    public const int RoyalWinWidth = 900;
    public const int RoyalWinHeight = 280;

    private static void RegisterWins(IDictionary<string, Func<Picture>> map)
    {
        map[ArtPaths.BigWin] = BigWin;
        map[ArtPaths.RoyalWin] = RoyalWin;
    }

    /// <summary>A crimson plate in a double gold frame with a "BIG WIN" crest on top and coins at the ends.</summary>
    private static Picture BigWin()
    {
        var b = new PictureBuilder(ArtPaths.BigWin, BigWinWidth, BigWinHeight);
        b.FillRect(b.Bounds, new Color32(0, 0, 0, 120), 30);
        var plate = new RectF(6, 30, BigWinWidth - 12, BigWinHeight - 36);
        b.FillRect(plate, Palette.GoldDark, 26);
        b.FillRect(plate.Inset(3), Palette.Gold, 24);
        var body = plate.Inset(9);
        Plates.RoundedGradient(b, body, 18, new Color32(176, 18, 36), new Color32(64, 4, 14));
        b.StrokeRect(body.Inset(5), Palette.GoldLight.WithAlpha(150), 2, 14);
        var crest = new RectF((BigWinWidth / 2f) - 130, 4, 260, 50);
        b.FillRect(crest, Palette.GoldDark, 20);
        b.FillRect(crest.Inset(3), Palette.GoldLight, 18);
        b.Text("BIG WIN", crest, 36, Palette.CrimsonDark, TextAlign.Center, bold: true);
        foreach (var x in new[] { 48f, BigWinWidth - 48f })
        {
            Emblems.Coin(b, x, 112, 28);
        }
        Emblems.Sparkle(b, 120, 50, 12, Palette.GoldLight);
        Emblems.Sparkle(b, BigWinWidth - 120, 46, 10, Palette.GoldLight);
        return b.Build();
    }

    /// <summary>Rays from the picture's centre out to its edges, each a thin triangle that ends on the border.</summary>
    private static void Rays(PictureBuilder b, int rays, Color32 color)
    {
        var centre = new System.Numerics.Vector2(b.Width / 2f, b.Height / 2f);
        System.Numerics.Vector2 ToEdge(float angle)
        {
            var d = new System.Numerics.Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var tx = d.X == 0 ? float.MaxValue : (d.X > 0 ? b.Width - centre.X : -centre.X) / d.X;
            var ty = d.Y == 0 ? float.MaxValue : (d.Y > 0 ? b.Height - centre.Y : -centre.Y) / d.Y;
            return centre + (d * MathF.Min(tx, ty));
        }
        for (var i = 0; i < rays; i++)
        {
            var a = MathF.Tau * i / rays;
            var w = MathF.PI / rays * 0.6f;
            b.FillTriangle(centre, ToEdge(a - w), ToEdge(a + w), color);
        }
    }

    /// <summary>The royal flush's banner: gold rays round a deep purple plate, a crown crest, stars and sparkles.</summary>
    private static Picture RoyalWin()
    {
        var b = new PictureBuilder(ArtPaths.RoyalWin, RoyalWinWidth, RoyalWinHeight);
        Rays(b, 36, Palette.GoldLight.WithAlpha(70));
        var plate = new RectF(40, 54, RoyalWinWidth - 80, RoyalWinHeight - 70);
        b.FillRect(plate.Inset(-6), new Color32(0, 0, 0, 110), 34);
        b.FillRect(plate, Palette.GoldDark, 30);
        b.FillRect(plate.Inset(3), Palette.GoldLight, 28);
        b.FillRect(plate.Inset(7), Palette.Gold, 25);
        var body = plate.Inset(12);
        Plates.RoundedGradient(b, body, 20, new Color32(96, 36, 170), new Color32(30, 8, 70));
        b.StrokeRect(body.Inset(6), Palette.GoldLight.WithAlpha(170), 2.5f, 15);
        var crest = new RectF((RoyalWinWidth / 2f) - 190, 8, 380, 66);
        b.FillRect(crest, Palette.GoldDark, 28);
        b.FillRect(crest.Inset(3), Palette.GoldLight, 26);
        b.Text("ROYAL WIN", crest, 46, new Color32(70, 16, 120), TextAlign.Center, bold: true);
        foreach (var (x, y, s) in new[] { (90f, 90f, 22f), (810f, 96f, 20f), (70f, 220f, 16f), (830f, 226f, 18f), (250f, 40f, 12f), (650f, 36f, 14f) })
        {
            Emblems.Sparkle(b, x, y, s, Color32.White);
        }
        foreach (var x in new[] { 110f, RoyalWinWidth - 110f })
        {
            Emblems.Star(b, x, 160, 30, 5, Palette.GoldLight);
        }
        return b.Build();
    }
}
