using VideoPoker.Platform.Drawing;

namespace VideoPoker.Art;

/// <summary>The machine around the play: cabinet backdrop, felt, card slots, control deck and read-outs.</summary>
internal static partial class TableArt
{
    private static void RegisterPanels(IDictionary<string, Func<Picture>> map)
    {
        map[ArtPaths.Cabinet] = Cabinet;
        map[ArtPaths.Felt] = Felt;
        map[ArtPaths.CardSlot] = CardSlot;
        map[ArtPaths.ControlDeck] = ControlDeck;
        map[ArtPaths.TitlePlate] = TitlePlate;
        map[ArtPaths.WinTitleBg] = WinTitleBg;
        map[ArtPaths.CreditPanel] = () => Readout(ArtPaths.CreditPanel, 340, 60);
        map[ArtPaths.CashPanel] = () => Readout(ArtPaths.CashPanel, 300, 60);
        map[ArtPaths.BetPanel] = () => Readout(ArtPaths.BetPanel, 220, 60);
        map[ArtPaths.WinPanel] = () => Readout(ArtPaths.WinPanel, 260, 60);
    }

    /// <summary>
    /// The whole-screen backdrop: a deep blue cabinet with a red, gold-lined frame and two
    /// rows of marquee lights along the top and bottom.
    /// </summary>
    private static Picture Cabinet()
    {
        var b = new PictureBuilder(ArtPaths.Cabinet, 1280, 720);
        b.Gradient(b.Bounds, Palette.CrimsonDark, new Color32(40, 4, 12));
        var screen = b.Bounds.Inset(14);
        b.FillRect(screen, Palette.GoldDark, 18);
        b.FillRect(screen.Inset(2), Palette.Gold, 17);
        var field = screen.Inset(6);
        b.FillRect(field, Palette.NavyDark, 13);
        b.Gradient(field.Inset(6), new Color32(24, 44, 116), new Color32(6, 12, 40));
        // A faint diamond lattice gives the blue some texture without fighting the cards.
        var lattice = new Color32(60, 96, 190, 26);
        for (var y = field.Y + 30; y < field.Bottom - 20; y += 40)
        {
            var shift = ((int)((y - field.Y) / 40) % 2) * 40;
            for (var x = field.X + 30 + shift; x < field.Right - 20; x += 80)
            {
                SuitShapes.Diamond(b, x, y, 22, lattice);
            }
        }
        b.StrokeRect(field.Inset(8), Palette.GoldLight.WithAlpha(60), 1.5f, 9);
        // Marquee bulbs in the red frame.
        for (var x = 40f; x < 1260; x += 40)
        {
            Bulb(b, x, 7);
            Bulb(b, x, 713);
        }
        return b.Build();
    }

    private static void Bulb(PictureBuilder b, float x, float y)
    {
        b.FillCircle(x, y, 5, Palette.GoldLight.WithAlpha(90));
        b.FillCircle(x, y, 3.5f, Palette.GoldLight);
        b.FillCircle(x - 1, y - 1, 1.4f, Color32.White);
    }

    /// <summary>The felt under the cards: green baize with a soft vignette, stitching and a gold rim.</summary>
    private static Picture Felt()
    {
        var b = new PictureBuilder(ArtPaths.Felt, 1220, 420);
        b.FillRect(b.Bounds, Palette.GoldDark, 26);
        b.FillRect(b.Bounds.Inset(2), Palette.Gold, 25);
        var felt = b.Bounds.Inset(7);
        var green = new Color32(18, 104, 62);
        b.FillRect(felt, green.Shade(-0.45f), 21);
        // Vignette: stacked rounded rectangles, lighter toward the middle.
        for (var i = 1; i <= 10; i++)
        {
            var t = i / 10f;
            b.FillRect(felt.Inset(4 + (i * 7)), green.Shade(-0.45f).Lerp(green, t), MathF.Max(4, 21 - (i * 1.5f)));
        }
        b.StrokeRect(felt.Inset(10), new Color32(200, 230, 190, 55), 1.5f, 14);
        b.StrokeRect(felt.Inset(14), new Color32(0, 0, 0, 50), 1, 11);
        return b.Build();
    }

    /// <summary>An empty card position: a dark, faintly gold-edged place holder at card size.</summary>
    private static Picture CardSlot()
    {
        var b = new PictureBuilder(ArtPaths.CardSlot, ArtPaths.CardWidth, ArtPaths.CardHeight);
        b.FillRect(b.Bounds, new Color32(0, 0, 0, 70), 12);
        b.StrokeRect(b.Bounds.Inset(1), Palette.GoldLight.WithAlpha(90), 2, 11);
        SuitShapes.Diamond(b, ArtPaths.CardWidth / 2f, ArtPaths.CardHeight / 2f, 34, Palette.GoldLight.WithAlpha(40));
        return b.Build();
    }

    /// <summary>The strip the table buttons sit on: dark lacquer with a gold rule on top.</summary>
    private static Picture ControlDeck()
    {
        var b = new PictureBuilder(ArtPaths.ControlDeck, 1280, 120);
        b.Gradient(b.Bounds, new Color32(60, 8, 20), new Color32(18, 2, 8));
        b.FillRect(new RectF(0, 0, 1280, 5), Palette.Gold);
        b.FillRect(new RectF(0, 5, 1280, 2), Palette.GoldDark);
        b.FillRect(new RectF(0, 7, 1280, 40), Color32.White.WithAlpha(14));
        b.FillRect(new RectF(0, 116, 1280, 4), Palette.GoldDark);
        return b.Build();
    }

    /// <summary>The plate the variant's title is written on: red lacquer in a gold frame with end studs.</summary>
    private static Picture TitlePlate()
    {
        var b = new PictureBuilder(ArtPaths.TitlePlate, 560, 64);
        b.FillRect(b.Bounds, Palette.GoldDark, 32);
        b.FillRect(b.Bounds.Inset(2), Palette.Gold, 30);
        var inner = b.Bounds.Inset(6);
        Plates.RoundedGradient(b, inner, 26, new Color32(196, 22, 40), Palette.CrimsonDark);
        b.FillRect(new RectF(inner.X + 24, inner.Y + 3, inner.Width - 48, (inner.Height / 2) - 4), Color32.White.WithAlpha(36), 12);
        foreach (var x in new[] { 30f, 530f })
        {
            b.FillCircle(x, 32, 9, Palette.GoldDark);
            b.FillCircle(x, 32, 7, Palette.GoldLight);
            Emblems.Star(b, x, 32, 6, 4, Palette.GoldDark);
        }
        return b.Build();
    }

    /// <summary>The darker strip behind a paytable row's category name.</summary>
    private static Picture WinTitleBg()
    {
        var b = new PictureBuilder(ArtPaths.WinTitleBg, 220, 44);
        b.FillRect(b.Bounds, new Color32(0, 0, 0, 110), 10);
        b.StrokeRect(b.Bounds, Palette.GoldLight.WithAlpha(70), 1, 10);
        return b.Build();
    }

    /// <summary>A read-out window: a black glass inset in a gold bezel, for the credit, cash, bet and win texts.</summary>
    private static Picture Readout(string name, int width, int height)
    {
        var b = new PictureBuilder(name, width, height);
        var r = height * 0.22f;
        b.FillRect(b.Bounds, Palette.GoldDark, r);
        b.FillRect(b.Bounds.Inset(2), Palette.Gold, r - 1);
        var glass = b.Bounds.Inset(5);
        b.FillRect(glass, new Color32(4, 6, 16), r - 3);
        b.Gradient(glass.Inset(3), new Color32(20, 26, 54), new Color32(4, 6, 16));
        b.FillRect(new RectF(glass.X + 6, glass.Y + 3, glass.Width - 12, glass.Height * 0.3f), Color32.White.WithAlpha(22), 4);
        return b.Build();
    }
}
