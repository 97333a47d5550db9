using System.Numerics;
using VideoPoker.Platform.Drawing;

namespace VideoPoker.Desktop.Rendering;

/// <summary>
/// Outlines of the round shapes of a picture as point loops, clockwise on screen, so fills are
/// fans and strokes are strips between an outer and an inner loop of the same length.
/// </summary>
internal static class ShapeOutline
{
    /// <summary>
    /// The outline of a shape command at a picture-to-target scale: a fill is a fan of
    /// <paramref name="outer"/> (<paramref name="inner"/> null), an outline the strip between the
    /// two loops. False for commands that are not shapes (gradients, texts).
    /// </summary>
    public static bool Of(PictureCommand command, float sx, float sy, out Vector2[] outer, out Vector2[]? inner, out Color32 colour)
    {
        inner = null;
        switch (command)
        {
            case FillRectCommand c:
                outer = RoundedRect(c.Rect.X * sx, c.Rect.Y * sy, c.Rect.Width * sx, c.Rect.Height * sy, c.Radius * sx, ArcSegments(c.Radius * sx));
                colour = c.Color;
                return true;
            case StrokeRectCommand c:
                {
                    var (x, y, w, h) = (c.Rect.X * sx, c.Rect.Y * sy, c.Rect.Width * sx, c.Rect.Height * sy);
                    var t = MathF.Max(0f, c.Thickness) * (sx + sy) / 2f;
                    var r = c.Radius * sx;
                    var segments = ArcSegments(r);
                    outer = RoundedRect(x, y, w, h, r, segments);
                    // An outline as thick as half the rectangle fills it.
                    inner = 2 * t >= MathF.Min(w, h) ? null : RoundedRect(x + t, y + t, w - 2 * t, h - 2 * t, MathF.Max(0f, r - t), segments);
                    colour = c.Color;
                    return true;
                }
            case FillEllipseCommand c:
                outer = Ellipse(new Vector2(c.Center.X * sx, c.Center.Y * sy), c.RadiusX * sx, c.RadiusY * sy, EllipseSegments(c.RadiusX * sx, c.RadiusY * sy));
                colour = c.Color;
                return true;
            case StrokeEllipseCommand c:
                {
                    var centre = new Vector2(c.Center.X * sx, c.Center.Y * sy);
                    var (rx, ry) = (c.RadiusX * sx, c.RadiusY * sy);
                    var t = MathF.Max(0f, c.Thickness) * (sx + sy) / 2f;
                    var segments = EllipseSegments(rx, ry);
                    outer = Ellipse(centre, rx, ry, segments);
                    inner = Ellipse(centre, MathF.Max(0f, rx - t), MathF.Max(0f, ry - t), segments);
                    colour = c.Color;
                    return true;
                }
            case FillPolygonCommand c:
                outer = [.. c.Points.Select(p => new Vector2(p.X * sx, p.Y * sy))];
                colour = c.Color;
                return true;
            case LineCommand c:
                outer = Line(new Vector2(c.From.X * sx, c.From.Y * sy), new Vector2(c.To.X * sx, c.To.Y * sy), c.Thickness * (sx + sy) / 2f);
                colour = c.Color;
                return true;
            default:
                (outer, colour) = ([], default);
                return false;
        }
    }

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
