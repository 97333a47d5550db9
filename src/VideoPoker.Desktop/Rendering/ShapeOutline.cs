using System.Numerics;

namespace VideoPoker.Desktop.Rendering;

/// <summary>
/// Outlines of the round shapes of a picture as point loops, clockwise on screen, so fills are
/// fans and strokes are strips between an outer and an inner loop of the same length.
/// </summary>
internal static class ShapeOutline
{
    /// <summary>Points per quarter circle for a radius of <paramref name="radius"/> pixels: smooth, never wasteful.</summary>
    public static int ArcSegments(float radius) => Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(MathF.Max(radius, 0f)) * 1.6f), 2, 24);

    /// <summary>
    /// A rounded rectangle as <c>4 × (segments + 1)</c> points, starting at the top-left corner's
    /// arc; a radius of 0 repeats each corner point, which keeps fills and strips valid.
    /// </summary>
    public static Vector2[] RoundedRect(float x, float y, float width, float height, float radius, int segments)
    {
        var r = Math.Clamp(radius, 0f, MathF.Min(width, height) / 2f);
        var points = new Vector2[4 * (segments + 1)];
        // Corner centres, clockwise from the top-left, and the angle each arc starts at.
        Span<Vector2> centres = [new(x + r, y + r), new(x + width - r, y + r), new(x + width - r, y + height - r), new(x + r, y + height - r)];
        var i = 0;
        for (var corner = 0; corner < 4; corner++)
        {
            var start = MathF.PI + corner * (MathF.PI / 2f);
            for (var s = 0; s <= segments; s++)
            {
                var a = start + s * (MathF.PI / 2f) / segments;
                points[i++] = centres[corner] + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
            }
        }
        return points;
    }

    /// <summary>An ellipse as <paramref name="segments"/> points, clockwise on screen from the left.</summary>
    public static Vector2[] Ellipse(Vector2 centre, float radiusX, float radiusY, int segments)
    {
        var points = new Vector2[segments];
        for (var i = 0; i < segments; i++)
        {
            var a = MathF.PI + i * (2f * MathF.PI) / segments;
            points[i] = centre + new Vector2(MathF.Cos(a) * radiusX, MathF.Sin(a) * radiusY);
        }
        return points;
    }

    /// <summary>Points around an ellipse of these radii in pixels.</summary>
    public static int EllipseSegments(float radiusX, float radiusY) => 4 * ArcSegments(MathF.Max(radiusX, radiusY));

    /// <summary>The four corners of a line of <paramref name="thickness"/> from one point to another, square ends.</summary>
    public static Vector2[] Line(Vector2 from, Vector2 to, float thickness)
    {
        var along = to - from;
        var length = along.Length();
        if (length <= 0f)
        {
            return [];
        }
        var side = new Vector2(-along.Y, along.X) / length * (thickness / 2f);
        return [from + side, to + side, to - side, from - side];
    }
}
