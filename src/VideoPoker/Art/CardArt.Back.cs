using System.Numerics;
using VideoPoker.Platform.Drawing;

namespace VideoPoker.Art;

internal static partial class CardArt
{
    /// <summary>
    /// The card back: a white rim round a deep blue field with a lattice of small diamonds, a
    /// gold inner frame with corner studs, and a central medallion with an eight-point star.
    /// </summary>
    public static Picture Back()
    {
        var b = new PictureBuilder(ArtPaths.CardBack, W, H);
        Blank(b, Palette.CardWhite, Palette.CardEdge);
        var field = b.Bounds.Inset(8);
        var blue = new Color32(20, 58, 150);
        var blueDark = new Color32(10, 30, 92);
        b.FillRect(field, blueDark, 7);
        b.Gradient(field.Inset(3), blue, blueDark);

        // Diamond lattice over the field, kept inside the gold frame.
        var lattice = new Color32(70, 120, 220, 150);
        const float Step = 14;
        for (var row = 0; row * Step / 2 < field.Height - 16; row++)
        {
            var y = field.Y + 10 + (row * Step / 2);
            var shift = row % 2 == 0 ? 0 : Step / 2;
            for (var x = field.X + 10 + shift; x < field.Right - 8; x += Step)
            {
                SuitShapes.Diamond(b, x, y, 7, lattice);
            }
        }

        var frame = field.Inset(6);
        b.StrokeRect(frame, Palette.Gold, 2, 5);
        b.StrokeRect(frame.Inset(4), Palette.GoldLight.WithAlpha(110), 1, 3);
        foreach (var (x, y) in new[] { (frame.X, frame.Y), (frame.Right, frame.Y), (frame.X, frame.Bottom), (frame.Right, frame.Bottom) })
        {
            b.FillCircle(x, y, 5, Palette.Gold);
            b.FillCircle(x, y, 2.2f, blueDark);
        }

        const float CentreX = W / 2f;
        const float CentreY = H / 2f;
        b.FillCircle(CentreX, CentreY, 34, Palette.GoldDark);
        b.FillCircle(CentreX, CentreY, 32, Palette.Gold);
        b.FillCircle(CentreX, CentreY, 28, blueDark);
        b.StrokeCircle(CentreX, CentreY, 25, Palette.GoldLight.WithAlpha(140), 1);
        Emblems.Star(b, CentreX, CentreY, 22, 8, Palette.Gold);
        b.FillCircle(CentreX, CentreY, 6, blueDark);
        b.FillCircle(CentreX, CentreY, 3.5f, Palette.GoldLight);
        // Small gold diamonds pointing up and down from the medallion.
        foreach (var dy in new[] { -50f, 50f })
        {
            SuitShapes.Diamond(b, CentreX, CentreY + dy, 16, Palette.Gold);
            b.FillPolygon([new Vector2(CentreX, CentreY + dy - 4), new Vector2(CentreX + 2.5f, CentreY + dy), new Vector2(CentreX, CentreY + dy + 4), new Vector2(CentreX - 2.5f, CentreY + dy)], blueDark);
        }
        return b.Build();
    }
}
