using System.Numerics;
using VideoPoker.Platform;
using VideoPoker.Platform.Drawing;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Ui;
using Color = VideoPoker.Platform.Color;

namespace VideoPoker.Scenes;

/// <summary>Helpers of the demonstration scenes: objects placed by their centre, images, labels and buttons.</summary>
internal static class DemoKit
{
    /// <summary>An object placed by its centre at (x, y) of its parent, with a fixed size.</summary>
    public static ScreenObject Object(string name, ScreenObject? parent, float x, float y, float width, float height)
    {
        var o = new ScreenObject(name, parent);
        o.Transform.PlaceCentered(x, y, width, height);
        return o;
    }

    /// <summary>An image of the picture at <paramref name="picturePath"/> (a plain colour when there is none).</summary>
    public static Image Image(ScreenObject o, string? picturePath, Color? color = null)
    {
        var image = o.AddComponent<Image>();
        image.Picture = picturePath is null ? null : GameServices.Resources.LoadPicture(picturePath);
        image.Color = color ?? Color.White;
        return image;
    }

    public static Text Label(ScreenObject o, string value, float size, Color color, bool bold = false,
        TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var text = o.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Bold = bold;
        text.Alignment = alignment;
        return text;
    }

    /// <summary>A button with a skin picture and a centred bold label in a child object named "Label".</summary>
    public static Button Button(string name, ScreenObject? parent, float x, float y, float width, float height, string skinPath,
        string label, float labelSize = 28f)
    {
        var o = Object(name, parent, x, y, width, height);
        Image(o, skinPath);
        var button = o.AddComponent<Button>();
        var text = new ScreenObject("Label", o);
        text.Transform.Stretch();
        Label(text, label, labelSize, Color.White, bold: true);
        return button;
    }

    /// <summary>The size a picture is drawn at when <paramref name="width"/> wide, keeping its shape.</summary>
    public static Vector2 SizeAtWidth(Picture? picture, float width) =>
        picture is null ? new Vector2(width, width) : new Vector2(width, width * picture.Height / picture.Width);
}
