using System.Numerics;
using VideoPoker.Platform.Drawing;

namespace VideoPoker.Art;

internal static partial class CardArt
{
    /// <summary>The deuce of a deuces-wild game: a cream card with a gold edge and a WILD ribbon.</summary>
    public static Picture WildDeuce(int suit, bool fourColour = false)
    {
        var b = new PictureBuilder(ArtPaths.InColours(ArtPaths.WildDeuce(suit), fourColour), W, H);
        Blank(b, Palette.WildCream, Palette.GoldDark);
        b.StrokeRect(b.Bounds.Inset(3), Palette.Gold, 2.5f, Radius - 3);
        Index(b, 1, suit, fourColour);
        Emblems.Starburst(b, 90, 112, 44, 30, Palette.GoldLight.WithAlpha(170));
        SuitShapes.Draw(b, suit, 90, 112, 62, Palette.Suit(suit, fourColour));
        Ribbon(b, 160, "WILD", Palette.WildCream);
        return b.Build();
    }

    /// <summary>The special jack of the wild-jack games: the jack's panel with a WILD ribbon across it.</summary>
    public static Picture SpecialJack(int suit, bool fourColour = false)
    {
        var b = new PictureBuilder(ArtPaths.InColours(ArtPaths.SpecialJack(suit), fourColour), W, H);
        Blank(b, Palette.WildCream, Palette.GoldDark);
        b.StrokeRect(b.Bounds.Inset(3), Palette.Gold, 2.5f, Radius - 3);
        Index(b, 10, suit, fourColour);
        CourtPanel(b, 10, suit, wild: true, fourColour);
        Ribbon(b, 160, "WILD", Palette.WildCream);
        return b.Build();
    }

    /// <summary>The joker: a jester's cap with bells over a star, titled JOKER and marked WILD.</summary>
    public static Picture Joker()
    {
        var b = new PictureBuilder(ArtPaths.Joker, W, H);
        Blank(b, Palette.CardWhite, Palette.CardEdge);
        var purple = new Color32(106, 40, 160);
        b.Text("JOKER", new RectF(0, 8, W, 30), 26, purple, TextAlign.Center, bold: true);
        b.Line(22, 40, W - 22, 40, 1.5f, Palette.Gold);

        const float CentreX = W / 2f;
        const float CentreY = 92;
        // Three floppy points of the cap, each ending in a bell.
        b.FillTriangle(new(CentreX - 30, CentreY + 14), new(CentreX - 48, CentreY - 30), new(CentreX - 6, CentreY + 14), Palette.SuitRed);
        b.FillTriangle(new(CentreX - 13, CentreY + 14), new(CentreX, CentreY - 40), new(CentreX + 13, CentreY + 14), new Color32(24, 140, 70));
        b.FillTriangle(new(CentreX + 6, CentreY + 14), new(CentreX + 48, CentreY - 30), new(CentreX + 30, CentreY + 14), purple);
        b.FillCircle(CentreX - 48, CentreY - 31, 6, Palette.Gold);
        b.FillCircle(CentreX, CentreY - 42, 6, Palette.Gold);
        b.FillCircle(CentreX + 48, CentreY - 31, 6, Palette.Gold);
        b.FillCircle(CentreX - 49.5f, CentreY - 32.5f, 2, Palette.GoldLight);
        b.FillCircle(CentreX - 1.5f, CentreY - 43.5f, 2, Palette.GoldLight);
        b.FillCircle(CentreX + 46.5f, CentreY - 32.5f, 2, Palette.GoldLight);
        b.FillRect(CentreX - 36, CentreY + 12, 72, 12, Palette.Gold, 5);
        for (var i = 0; i < 5; i++)
        {
            SuitShapes.Diamond(b, CentreX - 28 + (i * 14), CentreY + 18, 8, i % 2 == 0 ? Palette.SuitRed : purple);
        }
        Emblems.Star(b, CentreX, CentreY + 46, 20, 8, Palette.Gold);
        Ribbon(b, 168, "WILD", Palette.CardWhite);
        return b.Build();
    }

    /// <summary>A gold ribbon with notched tails across the card, carrying a bold word.</summary>
    private static void Ribbon(PictureBuilder b, float cy, string word, Color32 notch)
    {
        const float Half = 14;
        var tail = Palette.GoldDark;
        // Tails peek out below both ends; a small wedge of the card colour cuts their notches.
        b.FillRect(4, cy - Half + 6, 22, 2 * Half, tail);
        b.FillRect(W - 26, cy - Half + 6, 22, 2 * Half, tail);
        b.FillTriangle(new(3, cy - Half + 6), new(12, cy + 6), new(3, cy + Half + 6), notch);
        b.FillTriangle(new(W - 3, cy - Half + 6), new(W - 12, cy + 6), new(W - 3, cy + Half + 6), notch);
        b.FillRect(12, cy - Half, W - 24, 2 * Half, Palette.Gold, 3);
        b.Gradient(new RectF(14, cy - Half + 2, W - 28, Half), Palette.GoldLight, Palette.Gold);
        b.Text(word, new RectF(12, cy - Half + 1, W - 24, 2 * Half), 24, new Color32(150, 10, 20), TextAlign.Center, bold: true);
    }
}
