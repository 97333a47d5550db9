using VideoPoker.Platform.Drawing;

namespace VideoPoker.Art;

/// <summary>The table's plates: held marker, glows, win boxes, paytable rows and panels, game-over banner.</summary>
internal static partial class TableArt
{
    // Row colours by paytable index: the top (rarest) rows warm, the rest cooler. Every one is
    // deep enough that white names and gold amounts read on it (a contrast of at least 4.5 to 1).
    private static readonly Color32[] s_rowColors =
    [
        new(120, 14, 27), new(120, 48, 8), new(95, 64, 5), new(18, 77, 34),
        new(8, 69, 83), new(18, 48, 117), new(53, 34, 107), new(90, 21, 90),
    ];

    /// <summary>The body colour of row background <paramref name="index"/> (its lightest shade is what text sits on).</summary>
    public static Color32 RowColor(int index) => s_rowColors[index % s_rowColors.Length];

    /// <summary>The lightest shade a row plate is painted in (its top).</summary>
    public static Color32 RowTopShade(int index) => RowColor(index).Shade(RowTopLift);

    private const float RowTopLift = 0.1f;

    public static void Register(IDictionary<string, Func<Picture>> map)
    {
        map[ArtPaths.Held] = Held;
        map[ArtPaths.HandGlow] = () => Glow(ArtPaths.HandGlow, 760, 220);
        map[ArtPaths.CardGlow] = () => Glow(ArtPaths.CardGlow, ArtPaths.CardWidth + 16, ArtPaths.CardHeight + 16);
        map[ArtPaths.WinBox] = () => WinPlate(ArtPaths.WinBox, new Color32(150, 14, 30));
        map[ArtPaths.PaytableRow] = PaytableRow;
        map[ArtPaths.PaytableColumn] = PaytableColumn;
        map[ArtPaths.GameOver] = GameOver;
        map[ArtPaths.RowLit] = RowLit;
        map[ArtPaths.HitPlate] = HitPlate;
        for (var i = 0; i < ArtPaths.WinBgCount; i++)
        {
            var index = i;
            map[ArtPaths.WinBg(index)] = () => RowPlate(ArtPaths.WinBg(index), s_rowColors[index % s_rowColors.Length]);
        }
        foreach (var path in ArtPaths.PaytablePictures)
        {
            var p = path;
            map[p] = () => PaytablePanel(p);
        }
        RegisterPanels(map);
        RegisterWins(map);
    }

    private static Picture Held()
    {
        var b = new PictureBuilder(ArtPaths.Held, 124, 40);
        Plates.Raised(b, b.Bounds, 9, new Color32(250, 200, 30), rim: 2.5f);
        b.Text("HELD", b.Bounds.Offset(0, 1), 27, new Color32(120, 10, 16), TextAlign.Center, bold: true);
        return b.Build();
    }

    /// <summary>A glowing gold frame: soft outer strokes fading outwards around a bright line.</summary>
    private static Picture Glow(string name, int width, int height)
    {
        var b = new PictureBuilder(name, width, height);
        const int Layers = 6;
        for (var i = 0; i < Layers; i++)
        {
            var alpha = (byte)(30 + (i * 22));
            b.StrokeRect(b.Bounds.Inset(i * 1.5f), new Color32(255, 210, 60, alpha), 2, 16 - i);
        }
        b.StrokeRect(b.Bounds.Inset(Layers * 1.5f), new Color32(255, 236, 140), 3, 10);
        return b.Build();
    }

    /// <summary>A label plate for a winning category: coloured body, gold rim, gloss on top.</summary>
    private static Picture WinPlate(string name, Color32 body)
    {
        var b = new PictureBuilder(name, 320, 56);
        b.FillRect(b.Bounds, Palette.GoldDark, 12);
        b.FillRect(b.Bounds.Inset(2), Palette.Gold, 11);
        var inner = b.Bounds.Inset(5);
        Plates.RoundedGradient(b, inner, 8, body.Shade(0.2f), body.Shade(-0.35f));
        b.FillRect(new RectF(inner.X + 6, inner.Y + 2, inner.Width - 12, (inner.Height / 2) - 3), Color32.White.WithAlpha(40), 6);
        return b.Build();
    }

    private static Picture PaytableRow()
    {
        var b = new PictureBuilder(ArtPaths.PaytableRow, 400, 40);
        b.Gradient(b.Bounds, new Color32(24, 36, 110), new Color32(14, 22, 72));
        b.Line(0, 39, 400, 39, 1.5f, Palette.Gold.WithAlpha(140));
        return b.Build();
    }

    /// <summary>
    /// A bet marker tile: drawn near-white with a soft gloss so the table can tint it with any
    /// colour (the current bet's marker is highlighted by its tint).
    /// </summary>
    private static Picture PaytableColumn()
    {
        var b = new PictureBuilder(ArtPaths.PaytableColumn, 76, 44);
        b.FillRect(b.Bounds, new Color32(200, 200, 200), 9);
        b.FillRect(b.Bounds.Inset(2), new Color32(255, 255, 255, 235), 8);
        b.FillRect(new RectF(5, 4, 66, 16), new Color32(255, 255, 255, 120), 6);
        b.StrokeRect(b.Bounds.Inset(2), new Color32(170, 170, 170), 1.5f, 8);
        return b.Build();
    }

    private static Picture GameOver()
    {
        var b = new PictureBuilder(ArtPaths.GameOver, 480, 100);
        b.FillRect(b.Bounds, Palette.GoldDark, 22);
        b.FillRect(b.Bounds.Inset(3), Palette.Gold, 20);
        var inner = b.Bounds.Inset(8);
        Plates.RoundedGradient(b, inner, 15, new Color32(200, 20, 36), new Color32(90, 4, 16));
        b.StrokeRect(inner.Inset(4), Palette.GoldLight.WithAlpha(150), 1.5f, 12);
        Plates.ShadowText(b, "GAME OVER", inner, 52, Palette.GoldLight, offset: 3);
        return b.Build();
    }

    /// <summary>Size of the paytable pictures: the table shows them over its whole paytable strip.</summary>
    public const int PaytableWidth = 1248;
    public const int PaytableHeight = 170;

    /// <summary>
    /// The panel behind the paytable rows: a deep field in a gold frame, tinted per picture, with
    /// a header band 30 high (the variant's name on the left, the bet markers on the right) and a
    /// gold divider between the two row columns.
    /// </summary>
    private static Picture PaytablePanel(string name)
    {
        var accent = ArtPaths.PaytablePictures.ToList().IndexOf(name) switch
        {
            1 => new Color32(20, 40, 120),
            2 or 4 => new Color32(16, 80, 56),
            3 => new Color32(110, 20, 40),
            5 => new Color32(60, 30, 110),
            _ => new Color32(24, 34, 96),
        };
        var b = new PictureBuilder(name, PaytableWidth, PaytableHeight);
        b.FillRect(b.Bounds, Palette.GoldDark, 12);
        b.FillRect(b.Bounds.Inset(2), Palette.Gold, 11);
        var field = b.Bounds.Inset(5);
        b.FillRect(field, accent.Shade(-0.55f), 8);
        b.Gradient(new RectF(field.X + 3, 32, field.Width - 6, field.Bottom - 35), accent, accent.Shade(-0.5f));
        var header = new RectF(field.X + 3, field.Y + 2, field.Width - 6, 25);
        b.FillRect(header, accent.Shade(-0.7f), 6);
        b.FillRect(new RectF(header.X + 8, header.Y + 1, header.Width - 16, 9), Color32.White.WithAlpha(20), 4);
        b.Line(field.X + 6, 31, field.Right - 6, 31, 1.5f, Palette.Gold.WithAlpha(200));
        b.Line(PaytableWidth / 2f, 38, PaytableWidth / 2f, field.Bottom - 6, 2, Palette.Gold.WithAlpha(150));
        b.StrokeRect(field.Inset(2), Palette.GoldLight.WithAlpha(60), 1, 7);
        return b.Build();
    }

    /// <summary>The logical size of a paytable row background: the table draws rows this size, scaled down.</summary>
    public const int RowWidth = 1520;
    public const int RowHeight = 52;

    /// <summary>
    /// A paytable row background in the row's own (unscaled) size, so its rim and corners keep their
    /// shape: coloured body, gold rim, gloss on top.
    /// </summary>
    private static Picture RowPlate(string name, Color32 body)
    {
        var b = new PictureBuilder(name, RowWidth, RowHeight);
        b.FillRect(b.Bounds, Palette.GoldDark, 18);
        b.FillRect(b.Bounds.Inset(3), Palette.Gold, 16);
        var inner = b.Bounds.Inset(7);
        Plates.RoundedGradient(b, inner, 12, body.Shade(RowTopLift), body.Shade(-0.35f));
        b.FillRect(new RectF(inner.X + 14, inner.Y + 3, inner.Width - 28, (inner.Height / 2) - 4), Color32.White.WithAlpha(24), 8);
        return b.Build();
    }

    /// <summary>The light over a paytable row that was hit: a bright gold frame round the row with a warm inner glow.</summary>
    private static Picture RowLit()
    {
        var b = new PictureBuilder(ArtPaths.RowLit, RowWidth + 24, RowHeight + 10);
        for (var i = 0; i < 4; i++)
        {
            b.StrokeRect(b.Bounds.Inset(i * 2), new Color32(255, 214, 60, (byte)(50 + (i * 40))), 3, 24 - (i * 2));
        }
        b.StrokeRect(b.Bounds.Inset(9), Palette.GoldLight, 5, 17);
        b.FillRect(b.Bounds.Inset(12), new Color32(255, 230, 140, 34), 15);
        return b.Build();
    }

    /// <summary>The plate under a row's hit count: near-black with a white rim, so the count reads on any row colour.</summary>
    private static Picture HitPlate()
    {
        var b = new PictureBuilder(ArtPaths.HitPlate, 250, 40);
        b.FillRect(b.Bounds, Color32.White, 20);
        b.FillRect(b.Bounds.Inset(3), new Color32(8, 10, 24), 17);
        return b.Build();
    }
}
