/*
 * Paints the framed panel that marks a jack, queen or king, for both the plain faces and the wild
 * jack. CourtPanel lays the frame from the outside in, picks an emblem by rank, then adds the
 * letter and, on plain cards, the suit. Crown, Tiara and Swords place their shapes relative to the
 * centre they are given, with y growing downwards. Later shapes cover earlier ones, so the order
 * of the calls matters throughout.
 */
using System.Numerics;
using VideoPoker.Platform.Drawing;

namespace VideoPoker.Art;

internal static partial class CardArt
{
    /// <summary>
    /// Spans x 52 to 130 and y 30 to 186, which puts its centre at x = 91 and leaves the left of
    /// the card to the index column.
    /// </summary>
    private static readonly RectF s_panel = new(52, 30, 78, 156);

    /// <summary>
    /// A court card's panel: a gold-framed coloured panel with the court's emblem on top (crown,
    /// tiara or plumed cap), the large letter and the suit.
    /// </summary>
    private static void CourtPanel(PictureBuilder b, int rank, int suit, bool wild, bool fourColour)
    {
        var (deep, darker) = Palette.CourtPanel(suit, fourColour);
        // Nested fills make the border: 2 units of dark gold, then 3 of gold, then the dark field.
        // The corner radius shrinks with each inset so the curves stay roughly parallel.
        b.FillRect(s_panel, Palette.GoldDark, 9);
        b.FillRect(s_panel.Inset(2), Palette.Gold, 8);
        var inner = s_panel.Inset(5);
        b.FillRect(inner, darker, 6);
        b.Gradient(inner.Inset(3), deep.Shade(0.12f), darker, GradientDirection.Vertical);
        b.StrokeRect(inner.Inset(3), Palette.GoldLight.WithAlpha(120), 1, 3);

        var cx = s_panel.CenterX;
        // Ranks count from 0 for the ace, so 12 is the king and 11 the queen. Callers pass only 10
        // to 12, which leaves the jack for the default.
        switch (rank)
        {
            case 12:
                Crown(b, cx, 62);
                break;
            case 11:
                Tiara(b, cx, 62);
                break;
            default:
                Swords(b, cx, 64);
                break;
        }
        var letter = ArtPaths.RankCode(rank);
        // A translucent black copy, 2 units right and down, goes first and becomes the letter's
        // shadow.
        b.Text(letter, new RectF(s_panel.X + 2, 90, s_panel.Width, 56), 54, new Color32(0, 0, 0, 90), TextAlign.Center, bold: true);
        b.Text(letter, new RectF(s_panel.X, 88, s_panel.Width, 56), 54, Palette.CardWhite, TextAlign.Center, bold: true);
        // A wild jack gets its ribbon at the same height, y 146 to 174, so a suit centred on 160
        // would be hidden behind it.
        if (!wild)
        {
            SuitShapes.Draw(b, suit, cx, 160, 28, Palette.CardWhite);
        }
    }

    private static void Crown(PictureBuilder b, float cx, float cy)
    {
        var gold = Palette.Gold;
        var light = Palette.GoldLight;
        // Band, three points with balls on their tips, and jewels on the band.
        b.FillRect(cx - 24, cy + 6, 48, 11, gold, 2);
        // The points reach 1 unit below the band's top edge, so no gap shows where they join.
        b.FillTriangle(new(cx - 24, cy + 7), new(cx - 26, cy - 14), new(cx - 8, cy + 7), gold);
        b.FillTriangle(new(cx - 12, cy + 7), new(cx, cy - 20), new(cx + 12, cy + 7), gold);
        b.FillTriangle(new(cx + 8, cy + 7), new(cx + 26, cy - 14), new(cx + 24, cy + 7), gold);
        b.FillCircle(cx - 26, cy - 15, 3.5f, light);
        b.FillCircle(cx, cy - 21, 4, light);
        b.FillCircle(cx + 26, cy - 15, 3.5f, light);
        // Drawn after the points, so the highlight runs unbroken across their feet.
        b.FillRect(cx - 24, cy + 6, 48, 2, light);
        b.FillCircle(cx, cy + 11.5f, 3.2f, Palette.SuitRed);
        b.FillCircle(cx - 14, cy + 11.5f, 2.4f, new Color32(40, 120, 220));
        b.FillCircle(cx + 14, cy + 11.5f, 2.4f, new Color32(40, 120, 220));
    }

    private static void Tiara(PictureBuilder b, float cx, float cy)
    {
        var gold = Palette.Gold;
        var light = Palette.GoldLight;
        // A low arched band of five small spires around a central gem.
        b.FillPolygon([new(cx - 26, cy + 12), new(cx - 20, cy + 2), new(cx + 20, cy + 2), new(cx + 26, cy + 12), new(cx + 20, cy + 16), new(cx - 20, cy + 16)], gold);
        // Offsets and heights are paired by index and must stay the same length. The middle spire,
        // 20 high, has its tip at cy - 17 and its ball centred at cy - 18.
        float[] xs = [-20, -10, 0, 10, 20];
        float[] hs = [8, 13, 20, 13, 8];
        for (var i = 0; i < xs.Length; i++)
        {
            b.FillTriangle(new(cx + xs[i] - 4.5f, cy + 3), new(cx + xs[i], cy + 3 - hs[i]), new(cx + xs[i] + 4.5f, cy + 3), gold);
            b.FillCircle(cx + xs[i], cy + 2 - hs[i], 2.4f, light);
        }
        // Painted after the spires, so the gem covers the foot of the middle one.
        Vector2[] gem = [new(cx, cy - 6), new(cx + 6, cy + 3), new(cx, cy + 12), new(cx - 6, cy + 3)];
        b.FillPolygon(gem, new Color32(70, 200, 230));
        b.FillPolygon([new(cx, cy - 6), new(cx + 6, cy + 3), new(cx, cy + 3)], new Color32(190, 245, 255));
        b.Line(cx - 22, cy + 12, cx + 22, cy + 12, 1.5f, light);
    }

    private static void Swords(PictureBuilder b, float cx, float cy)
    {
        var steel = new Color32(226, 232, 240);
        var gold = Palette.Gold;
        // Two crossed swords: blades, cross-guards, grips and round pommels.
        foreach (var dir in new[] { -1f, 1f })
        {
            // With dir = 1 the blade runs from (cx + 22, cy - 22) to (cx - 14, cy + 14); dir = -1
            // mirrors it. Both lie on diagonals through (cx, cy), where they cross, and the second
            // sword covers the first.
            var tip = new Vector2(cx + (dir * 22), cy - 22);
            var hilt = new Vector2(cx - (dir * 14), cy + 14);
            b.Line(tip, hilt, 5, steel);
            b.Line(tip, hilt, 1.2f, new Color32(150, 160, 176));
            var guardCenter = hilt;
            var across = new Vector2(dir * 6, dir * 6);
            b.Line(guardCenter - across, guardCenter + across, 4, gold);
            var grip = hilt + new Vector2(-dir * 7, 7);
            b.Line(hilt, grip, 4, Palette.GoldDark);
            b.FillCircle(grip.X, grip.Y, 3.5f, gold);
        }
        b.FillCircle(cx, cy - 4, 3, Palette.SuitRed);
    }
}
