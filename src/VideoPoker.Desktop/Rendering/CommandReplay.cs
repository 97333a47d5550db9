using System.Numerics;
using VideoPoker.Platform.Drawing;

namespace VideoPoker.Desktop.Rendering;

/// <summary>What a painter of picture commands draws with: fans, strips, gradients and texts.</summary>
internal interface ICommandPainter
{
    /// <summary>A filled convex outline, as triangles from its first point.</summary>
    void Fan(Vector2[] points, Color32 colour);

    /// <summary>The band between two loops of the same length.</summary>
    void Strip(Vector2[] outer, Vector2[] inner, Color32 colour);

    void Gradient(GradientRectCommand command);

    void Text(TextCommand command);
}

/// <summary>Replays one picture command on a painter, the shapes by their outlines at the painter's scale.</summary>
internal static class CommandReplay
{
    public static void Paint<T>(T painter, PictureCommand command, float sx, float sy)
        where T : ICommandPainter
    {
        if (ShapeOutline.Of(command, sx, sy, out var outer, out var inner, out var colour))
        {
            if (inner is null)
            {
                painter.Fan(outer, colour);
            }
            else
            {
                painter.Strip(outer, inner, colour);
            }
            return;
        }
        switch (command)
        {
            case GradientRectCommand c:
                painter.Gradient(c);
                break;
            case TextCommand c:
                painter.Text(c);
                break;
        }
    }

    /// <summary>
    /// Where a line of text <paramref name="width"/> wide goes at the scale: its top-left corner
    /// (aligned in the box, centred on the box's middle at the command's size) and the box's
    /// centre, which it turns about.
    /// </summary>
    public static (Vector2 Centre, Vector2 TopLeft) PlaceLine(TextCommand c, float sx, float sy, float width)
    {
        var boxX = c.Box.X * sx;
        var boxW = c.Box.Width * sx;
        var centre = new Vector2(boxX + boxW / 2f, (c.Box.Y + c.Box.Height / 2f) * sy);
        var left = c.Align switch
        {
            TextAlign.Left => boxX,
            TextAlign.Right => boxX + boxW - width,
            _ => centre.X - width / 2f,
        };
        return (centre, new Vector2(left, centre.Y - c.Size * sy / 2f));
    }
}
