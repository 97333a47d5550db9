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

#pragma warning disable IDE1006 // names the game's design fixes keep their spelling
        const float cx = W / 2f;
        const float cy = 92;
#pragma warning restore IDE1006
        // Three floppy points of the cap, each ending in a bell.
        b.FillTriangle(new(cx - 30, cy + 14), new(cx - 48, cy - 30), new(cx - 6, cy + 14), Palette.SuitRed);
        b.FillTriangle(new(cx - 13, cy + 14), new(cx, cy - 40), new(cx + 13, cy + 14), new Color32(24, 140, 70));
        b.FillTriangle(new(cx + 6, cy + 14), new(cx + 48, cy - 30), new(cx + 30, cy + 14), purple);
        b.FillCircle(cx - 48, cy - 31, 6, Palette.Gold);
        b.FillCircle(cx, cy - 42, 6, Palette.Gold);
        b.FillCircle(cx + 48, cy - 31, 6, Palette.Gold);
        b.FillCircle(cx - 49.5f, cy - 32.5f, 2, Palette.GoldLight);
        b.FillCircle(cx - 1.5f, cy - 43.5f, 2, Palette.GoldLight);
        b.FillCircle(cx + 46.5f, cy - 32.5f, 2, Palette.GoldLight);
        b.FillRect(cx - 36, cy + 12, 72, 12, Palette.Gold, 5);
        for (var i = 0; i < 5; i++)
        {
            SuitShapes.Diamond(b, cx - 28 + (i * 14), cy + 18, 8, i % 2 == 0 ? Palette.SuitRed : purple);
        }
        Emblems.Star(b, cx, cy + 46, 20, 8, Palette.Gold);
        Ribbon(b, 168, "WILD", Palette.CardWhite);
        return b.Build();
    }

    /// <summary>A gold ribbon with notched tails across the card, carrying a bold word.</summary>
    private static void Ribbon(PictureBuilder b, float cy, string word, Color32 notch)
    {
#pragma warning disable IDE1006 // names the game's design fixes keep their spelling
        const float half = 14;
#pragma warning restore IDE1006
        var tail = Palette.GoldDark;
        // Tails peek out below both ends; a small wedge of the card colour cuts their notches.
        b.FillRect(4, cy - half + 6, 22, 2 * half, tail);
        b.FillRect(W - 26, cy - half + 6, 22, 2 * half, tail);
        b.FillTriangle(new(3, cy - half + 6), new(12, cy + 6), new(3, cy + half + 6), notch);
        b.FillTriangle(new(W - 3, cy - half + 6), new(W - 12, cy + 6), new(W - 3, cy + half + 6), notch);
        b.FillRect(12, cy - half, W - 24, 2 * half, Palette.Gold, 3);
        b.Gradient(new RectF(14, cy - half + 2, W - 28, half), Palette.GoldLight, Palette.Gold);
        b.Text(word, new RectF(12, cy - half + 1, W - 24, 2 * half), 24, new Color32(150, 10, 20), TextAlign.Center, bold: true);
    }
}
