using System.Numerics;
using VideoPoker.Platform;
using VideoPoker.Platform.Drawing;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Ui;

namespace VideoPoker.Art;

/// <summary>Small helpers the scenes and the sandbox screens use to make images, texts and buttons placed by their top-left corner.</summary>
internal static class TableKit
{
    /// <summary>The picture at <paramref name="path"/>; a blank picture of that name when the loader has none, so identity checks still work.</summary>
    public static Picture Pic(string path) =>
        (Engine.Current?.GameRun.Resources.LoadPicture(path)) ?? new Picture(path, 4, 4, []);

    public static ScreenObject Node(string name, ScreenObject parent, float x, float y, float w, float h)
    {
        var o = new ScreenObject(name, parent);
        o.Transform.PlaceTopLeft(x, y, w, h);
        return o;
    }

    public static Image Picture(string name, ScreenObject parent, Picture? picture, float x, float y, float w, float h, bool raycast = false)
    {
        var o = Node(name, parent, x, y, w, h);
        var image = o.AddComponent<Image>();
        image.Picture = picture;
        image.RaycastTarget = raycast;
        return image;
    }

    public static Image Fill(string name, ScreenObject parent, Color color, float x, float y, float w, float h, bool raycast = false)
    {
        var image = Picture(name, parent, null, x, y, w, h, raycast);
        image.Color = color;
        return image;
    }

    public static Text Label(
        string name, ScreenObject parent, string value, float x, float y, float w, float h,
        float size, Color color, TextAlignment align = TextAlignment.MiddleCenter, bool bold = false)
    {
        var o = Node(name, parent, x, y, w, h);
        var text = o.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = align;
        text.Bold = bold;
        text.ShrinkToFit = true;
        return text;
    }

    /// <summary>A skinned button with a centred label; the label is the object's child "Label".</summary>
    public static Button Button(string name, ScreenObject parent, ButtonColor skin, string label, float x, float y, float w, float h, float size = 20f)
    {
        var image = Picture(name, parent, Pic(ArtPaths.Button(skin)), x, y, w, h, raycast: true);
        var button = image.ScreenObject.AddComponent<Button>();
        var ink = ButtonArt.Label(skin);
        Label("Label", image.ScreenObject, label, 4, 0, w - 8, h, size, Color.FromBytes(ink.R, ink.G, ink.B, ink.A), bold: true);
        return button;
    }

    /// <summary>The label of a button made by <see cref="Button"/>.</summary>
    public static Text LabelOf(Button button) => button.ScreenObject.Find("Label")!.GetComponent<Text>()!;

    public static void Centre(ScreenObject o, Vector2 centre, Vector2 size)
    {
        o.Transform.PlaceCentered(centre.X, centre.Y, size.X, size.Y);
    }

    public static Color Rgb(byte r, byte g, byte b, byte a = 255) => Color.FromBytes(r, g, b, a);
}
