using VideoPoker.Platform.Drawing;

namespace VideoPoker.Art;

/// <summary>Shared shapes for plates, buttons and banners.</summary>
internal static class Plates
{
    /// <summary>
    /// A rounded rectangle shaded from <paramref name="top"/> to <paramref name="bottom"/>. Plain
    /// gradients have square corners, so the shading is a stack of rounded rectangles, each a
    /// little shorter from the bottom and a little closer to the top colour.
    /// </summary>
    public static void RoundedGradient(PictureBuilder b, RectF rect, float radius, Color32 top, Color32 bottom, int steps = 12)
    {
        b.FillRect(rect, bottom, radius);
        var minHeight = MathF.Min(rect.Height, 2 * radius);
        for (var i = 1; i <= steps; i++)
        {
            var t = (float)i / steps;
            var height = rect.Height - ((rect.Height - minHeight) * t);
            b.FillRect(new RectF(rect.X, rect.Y, rect.Width, height), bottom.Lerp(top, t), radius);
        }
    }

    /// <summary>A raised plate: dark rim, shaded body, and a soft gloss over its upper half.</summary>
    public static void Raised(PictureBuilder b, RectF rect, float radius, Color32 body, float rim = 3)
    {
        b.FillRect(rect, body.Shade(-0.55f), radius);
        var inner = rect.Inset(rim);
        var innerRadius = MathF.Max(0, radius - rim);
        RoundedGradient(b, inner, innerRadius, body.Shade(0.25f), body.Shade(-0.2f));
        var gloss = new RectF(inner.X + 4, inner.Y + 2, inner.Width - 8, (inner.Height / 2) - 2);
        b.FillRect(gloss, Color32.White.WithAlpha(52), MathF.Max(0, innerRadius - 2));
        b.StrokeRect(inner, Color32.White.WithAlpha(60), 1, innerRadius);
    }

    /// <summary>Bold text with a soft dark shadow below it.</summary>
    public static void ShadowText(PictureBuilder b, string text, RectF box, float size, Color32 color, float offset = 2, TextAlign align = TextAlign.Center)
    {
        b.Text(text, box.Offset(offset * 0.5f, offset), size, Color32.Black.WithAlpha(130), align, bold: true);
        b.Text(text, box, size, color, align, bold: true);
    }
}
