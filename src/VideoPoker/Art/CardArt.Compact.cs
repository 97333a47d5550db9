using VideoPoker.Platform.Drawing;

namespace VideoPoker.Art;

// The compact faces: what a card shows when a crowded layout makes it small. The rank fills the
// top half and the suit the bottom half, so both stay legible on a card twenty-odd pixels tall.
internal static partial class CardArt
{
    /// <summary>The cap height of the game's bold font, as a share of its size (DejaVu Sans Bold).</summary>
    public const float CapShareOfFontSize = 0.626f;

    private const float FullRankSize = 48f;
    private const float FullSuitSize = 30f;
    private const float CompactRankSize = 128f;
    private const float CompactTenSize = 120f;
    private const float CompactSuitSize = 76f;

    /// <summary>
    /// The smallest glyph of a face (its rank's cap height or its suit symbol), as a share of the
    /// card's height: a card <c>h</c> pixels tall shows glyphs at least <c>h</c> × this tall.
    /// </summary>
    public static float GlyphShare(bool compact) => compact
        ? MathF.Min(CapShareOfFontSize * CompactTenSize, CompactSuitSize) / H
        : MathF.Min(CapShareOfFontSize * FullRankSize, FullSuitSize) / H;

    public static Picture CompactFace(int rank, int suit, bool fourColour = false) =>
        Compact(ArtPaths.InColours(ArtPaths.CompactCard(rank, suit), fourColour), rank, suit, wild: false, fourColour);

    public static Picture CompactWildDeuce(int suit, bool fourColour = false) =>
        Compact(ArtPaths.InColours(ArtPaths.CompactWildDeuce(suit), fourColour), 1, suit, wild: true, fourColour);

    public static Picture CompactSpecialJack(int suit, bool fourColour = false) =>
        Compact(ArtPaths.InColours(ArtPaths.CompactSpecialJack(suit), fourColour), 10, suit, wild: true, fourColour);

    /// <summary>The compact joker: a big star over its name.</summary>
    public static Picture CompactJoker()
    {
        var b = new PictureBuilder(ArtPaths.CompactJoker, W, H);
        Blank(b, Palette.WildCream, Palette.GoldDark);
        b.StrokeRect(b.Bounds.Inset(4), Palette.Gold, 6, Radius - 4);
        Emblems.Star(b, W / 2f, 78, 62, 5, new Color32(106, 40, 160));
        b.Text("JOKER", new RectF(0, 140, W, 48), 40, Palette.SuitRed, TextAlign.Center, bold: true);
        return b.Build();
    }

    private static Picture Compact(string name, int rank, int suit, bool wild, bool fourColour)
    {
        var b = new PictureBuilder(name, W, H);
        if (wild)
        {
            // Wild cards keep the cream and gold of their full faces.
            Blank(b, Palette.WildCream, Palette.GoldDark);
            b.StrokeRect(b.Bounds.Inset(4), Palette.Gold, 6, Radius - 4);
        }
        else
        {
            Blank(b, Palette.CardWhite, Palette.CardEdge);
        }
        var color = Palette.Suit(suit, fourColour);
        if (rank == 9)
        {
            // "10" set tight, one digit each side of the middle, so it is as tall as the others.
            b.Text("1", new RectF(6, -2, 60, 120), CompactTenSize, color, TextAlign.Center, bold: true);
            b.Text("0", new RectF(58, -2, 80, 120), CompactTenSize, color, TextAlign.Center, bold: true);
        }
        else
        {
            b.Text(ArtPaths.RankCode(rank), new RectF(0, -4, W, 124), CompactRankSize, color, TextAlign.Center, bold: true);
        }
        SuitShapes.Draw(b, suit, W / 2f, 148, CompactSuitSize, color);
        return b.Build();
    }
}
