using System.Numerics;
using VideoPoker.Platform.Drawing;

namespace VideoPoker.Art;

/// <summary>
/// Suit symbols built from circles and convex polygons, so they look the same at every scale
/// and need no font. A symbol of size s fits a box s high and about s wide, centred on (cx, cy).
/// </summary>
internal static class SuitShapes
{
    public static void Draw(PictureBuilder b, int suit, float cx, float cy, float size, Color32 color, bool upsideDown = false)
    {
        switch (suit)
        {
            case 0:
                Club(b, cx, cy, size, color, upsideDown);
                break;
            case 1:
                Diamond(b, cx, cy, size, color);
                break;
            case 2:
                Heart(b, cx, cy, size, color, upsideDown);
                break;
            default:
                Spade(b, cx, cy, size, color, upsideDown);
                break;
        }
    }

    public static void Diamond(PictureBuilder b, float cx, float cy, float size, Color32 color)
    {
        var s = size;
        b.FillPolygon(
        [
            new(cx, cy - (0.5f * s)),
            new(cx + (0.4f * s), cy),
            new(cx, cy + (0.5f * s)),
            new(cx - (0.4f * s), cy),
        ], color);
    }

    public static void Heart(PictureBuilder b, float cx, float cy, float size, Color32 color, bool upsideDown = false)
    {
        // Two lobes and a point; the point's flanks are tangent to the lobes.
        var map = Mapper(cx, cy, size, upsideDown);
        Lobes(b, map, size, lobeX: 0.245f, lobeY: -0.2f, radius: 0.255f, tip: new Vector2(0, 0.5f), color);
    }

    public static void Spade(PictureBuilder b, float cx, float cy, float size, Color32 color, bool upsideDown = false)
    {
        var map = Mapper(cx, cy, size, upsideDown);
        Lobes(b, map, size, lobeX: 0.235f, lobeY: 0.09f, radius: 0.235f, tip: new Vector2(0, -0.5f), color);
        Stem(b, map, color, top: 0.02f);
    }

    public static void Club(PictureBuilder b, float cx, float cy, float size, Color32 color, bool upsideDown = false)
    {
        var map = Mapper(cx, cy, size, upsideDown);
        const float LobeRadius = 0.215f;
        Circle(b, map, new Vector2(0, -0.265f), LobeRadius * size, color);
        Circle(b, map, new Vector2(-0.255f, 0.075f), LobeRadius * size, color);
        Circle(b, map, new Vector2(0.255f, 0.075f), LobeRadius * size, color);
        Circle(b, map, new Vector2(0, 0.0f), 0.14f * size, color);
        Stem(b, map, color, top: -0.02f);
    }

    private static void Stem(PictureBuilder b, Func<Vector2, Vector2> map, Color32 color, float top)
    {
        // A slim stem flaring into a foot: a narrow quad and a wider base triangle.
        b.FillPolygon([map(new(-0.05f, top)), map(new(0.05f, top)), map(new(0.08f, 0.36f)), map(new(-0.08f, 0.36f))], color);
        b.FillPolygon([map(new(-0.07f, 0.3f)), map(new(0.07f, 0.3f)), map(new(0.2f, 0.5f)), map(new(-0.2f, 0.5f))], color);
    }

    private static void Lobes(PictureBuilder b, Func<Vector2, Vector2> map, float size, float lobeX, float lobeY, float radius, Vector2 tip, Color32 color)
    {
        var left = new Vector2(-lobeX, lobeY);
        var right = new Vector2(lobeX, lobeY);
        Circle(b, map, left, radius * size, color);
        Circle(b, map, right, radius * size, color);
        var tangentRight = OuterTangent(right, radius, tip, +1);
        var tangentLeft = OuterTangent(left, radius, tip, -1);
        b.FillPolygon([map(tip), map(tangentRight), map(right), map(left), map(tangentLeft)], color);
    }

    private static void Circle(PictureBuilder b, Func<Vector2, Vector2> map, Vector2 unitCenter, float radius, Color32 color)
    {
        var c = map(unitCenter);
        b.FillCircle(c.X, c.Y, radius, color);
    }

    /// <summary>The point where a line from <paramref name="from"/> touches the circle on its outer (side) flank.</summary>
    private static Vector2 OuterTangent(Vector2 center, float radius, Vector2 from, int side)
    {
        var d = center - from;
        var dist = d.Length();
        var baseAngle = MathF.Atan2(d.Y, d.X);
        var spread = MathF.Asin(Math.Clamp(radius / dist, -1f, 1f));
        var tangentLength = MathF.Sqrt(MathF.Max(0, (dist * dist) - (radius * radius)));
        // Of the two tangent lines pick the one further out to the given side.
        var a1 = baseAngle + spread;
        var a2 = baseAngle - spread;
        var p1 = from + (new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * tangentLength);
        var p2 = from + (new Vector2(MathF.Cos(a2), MathF.Sin(a2)) * tangentLength);
        return (p1.X * side) > (p2.X * side) ? p1 : p2;
    }

    private static Func<Vector2, Vector2> Mapper(float cx, float cy, float size, bool upsideDown)
    {
        var flip = upsideDown ? -1f : 1f;
        return p => new Vector2(cx + (p.X * size), cy + (p.Y * size * flip));
    }
}
