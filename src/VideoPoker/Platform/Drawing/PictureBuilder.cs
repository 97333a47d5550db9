using System.Numerics;

namespace VideoPoker.Platform.Drawing;

/// <summary>
/// Collects drawing commands for a <see cref="Picture"/>. Every method returns the builder so
/// calls chain; <see cref="Build"/> freezes the list. An optional offset, set with
/// <see cref="Translate"/>, is added to every coordinate that follows.
/// </summary>
public sealed class PictureBuilder
{
    private readonly List<PictureCommand> _commands = [];
    private Vector2 _offset;

    public PictureBuilder(string name, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (width <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width));
        }
        if (height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(height));
        }
        Name = name;
        Width = width;
        Height = height;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The whole picture area, handy for backgrounds.</summary>
    public RectF Bounds => new(0, 0, Width, Height);

    public int Count => _commands.Count;

    /// <summary>Moves the origin of later commands by (dx, dy) on top of any earlier offset.</summary>
    public PictureBuilder Translate(float dx, float dy)
    {
        _offset += new Vector2(dx, dy);
        return this;
    }

    /// <summary>Clears the offset set by <see cref="Translate"/>.</summary>
    public PictureBuilder ResetTranslate()
    {
        _offset = Vector2.Zero;
        return this;
    }

    public PictureBuilder FillRect(RectF rect, Color32 color, float radius = 0) =>
        Add(new FillRectCommand(Move(rect), color, MathF.Max(0, radius)));

    public PictureBuilder FillRect(float x, float y, float width, float height, Color32 color, float radius = 0) =>
        FillRect(new RectF(x, y, width, height), color, radius);

    public PictureBuilder StrokeRect(RectF rect, Color32 color, float thickness, float radius = 0) =>
        Add(new StrokeRectCommand(Move(rect), color, thickness, MathF.Max(0, radius)));

    public PictureBuilder FillCircle(float cx, float cy, float radius, Color32 color) =>
        FillEllipse(cx, cy, radius, radius, color);

    public PictureBuilder FillEllipse(float cx, float cy, float radiusX, float radiusY, Color32 color) =>
        Add(new FillEllipseCommand(Move(new Vector2(cx, cy)), radiusX, radiusY, color));

    public PictureBuilder StrokeCircle(float cx, float cy, float radius, Color32 color, float thickness) =>
        StrokeEllipse(cx, cy, radius, radius, color, thickness);

    public PictureBuilder StrokeEllipse(float cx, float cy, float radiusX, float radiusY, Color32 color, float thickness) =>
        Add(new StrokeEllipseCommand(Move(new Vector2(cx, cy)), radiusX, radiusY, color, thickness));

    public PictureBuilder FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color32 color) =>
        FillPolygon([a, b, c], color);

    /// <summary>A filled convex polygon; fewer than three points draws nothing.</summary>
    public PictureBuilder FillPolygon(IEnumerable<Vector2> points, Color32 color)
    {
        ArgumentNullException.ThrowIfNull(points);
        var moved = points.Select(Move).ToArray();
        return moved.Length < 3 ? this : Add(new FillPolygonCommand(moved, color));
    }

    public PictureBuilder Line(Vector2 from, Vector2 to, float thickness, Color32 color) =>
        Add(new LineCommand(Move(from), Move(to), thickness, color));

    public PictureBuilder Line(float x1, float y1, float x2, float y2, float thickness, Color32 color) =>
        Line(new Vector2(x1, y1), new Vector2(x2, y2), thickness, color);

    public PictureBuilder Gradient(RectF rect, Color32 from, Color32 to, GradientDirection direction = GradientDirection.Vertical) =>
        Add(new GradientRectCommand(Move(rect), from, to, direction));

    /// <summary>Text centred vertically in <paramref name="box"/> and aligned horizontally in it.</summary>
    public PictureBuilder Text(string text, RectF box, float size, Color32 color, TextAlign align = TextAlign.Center, bool bold = false, float rotation = 0)
    {
        ArgumentNullException.ThrowIfNull(text);
        return Add(new TextCommand(text, Move(box), size, color, align, bold, rotation));
    }

    /// <summary>
    /// Text whose line top is at <paramref name="y"/>; <paramref name="x"/> is its left edge,
    /// centre or right edge as <paramref name="align"/> says.
    /// </summary>
    public PictureBuilder Text(string text, float x, float y, float size, Color32 color, TextAlign align = TextAlign.Left, bool bold = false) =>
        Text(text, new RectF(x, y, 0, size), size, color, align, bold);

    public Picture Build() => new(Name, Width, Height, _commands);

    private PictureBuilder Add(PictureCommand command)
    {
        _commands.Add(command);
        return this;
    }

    private Vector2 Move(Vector2 p) => p + _offset;

    private RectF Move(RectF r) => r.Offset(_offset.X, _offset.Y);
}
