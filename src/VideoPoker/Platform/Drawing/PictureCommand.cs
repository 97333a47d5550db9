using System.Numerics;

namespace VideoPoker.Platform.Drawing;

/// <summary>
/// One drawing step of a <see cref="Picture"/>. Commands are immutable and replayed in order,
/// later ones painting over earlier ones. Coordinates are the picture's logical pixels.
/// </summary>
public abstract record PictureCommand;

/// <summary>A filled rectangle; <paramref name="Radius"/> &gt; 0 rounds its corners.</summary>
public sealed record FillRectCommand(RectF Rect, Color32 Color, float Radius = 0) : PictureCommand;

/// <summary>A rectangle outline of the given thickness, drawn inside <paramref name="Rect"/>.</summary>
public sealed record StrokeRectCommand(RectF Rect, Color32 Color, float Thickness, float Radius = 0) : PictureCommand;

/// <summary>A filled ellipse (a circle when both radii match).</summary>
public sealed record FillEllipseCommand(Vector2 Center, float RadiusX, float RadiusY, Color32 Color) : PictureCommand;

/// <summary>An ellipse outline; the ring lies between the radii and the radii minus the thickness.</summary>
public sealed record StrokeEllipseCommand(Vector2 Center, float RadiusX, float RadiusY, Color32 Color, float Thickness) : PictureCommand;

/// <summary>A filled convex polygon (a triangle has three points). Point order may be either winding.</summary>
public sealed record FillPolygonCommand(IReadOnlyList<Vector2> Points, Color32 Color) : PictureCommand;

/// <summary>A straight line of the given thickness with square (unextended) ends.</summary>
public sealed record LineCommand(Vector2 From, Vector2 To, float Thickness, Color32 Color) : PictureCommand;

/// <summary>A rectangle filled with a linear gradient from <paramref name="From"/> to <paramref name="To"/>.</summary>
public sealed record GradientRectCommand(RectF Rect, Color32 From, Color32 To, GradientDirection Direction) : PictureCommand;

/// <summary>
/// One line of text in the bundled DejaVu Sans font (bold face when <paramref name="Bold"/>).
/// The line is placed horizontally in <paramref name="Box"/> by <paramref name="Align"/> and
/// centred vertically in it; <paramref name="Size"/> is the font size in logical pixels.
/// <paramref name="Rotation"/> turns the text clockwise, in degrees, about the box centre.
/// </summary>
public sealed record TextCommand(
    string Text,
    RectF Box,
    float Size,
    Color32 Color,
    TextAlign Align = TextAlign.Center,
    bool Bold = false,
    float Rotation = 0) : PictureCommand;
