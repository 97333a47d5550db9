using VideoPoker.Platform.Drawing;

namespace VideoPoker.Art;

/// <summary>Button skins: a raised rounded plate per colour, without a label (the button draws its text).</summary>
internal static class ButtonArt
{
    public const int Width = 200;
    public const int Height = 72;

    public static void Register(IDictionary<string, Func<Picture>> map)
    {
        foreach (var color in Enum.GetValues<ButtonColor>())
        {
            var c = color;
            map[ArtPaths.Button(c)] = () => Skin(c);
        }
    }

    /// <summary>A skin's body colour; every one holds its label at a contrast of at least 4.5 to 1.</summary>
    public static Color32 Body(ButtonColor color) => color switch
    {
        ButtonColor.Gold => new Color32(240, 190, 30),
        ButtonColor.Blue => new Color32(34, 96, 210),
        ButtonColor.Red => new Color32(200, 28, 40),
        ButtonColor.Green => new Color32(24, 120, 52),
        ButtonColor.Purple => new Color32(120, 50, 180),
        ButtonColor.Orange => new Color32(186, 76, 0),
        _ => new Color32(92, 98, 110),
    };

    /// <summary>The label colour on a skin: dark brown on gold, white on the others.</summary>
    public static Color32 Label(ButtonColor color) => color == ButtonColor.Gold ? new Color32(72, 34, 0) : Color32.White;

    private static Picture Skin(ButtonColor color)
    {
        var b = new PictureBuilder(ArtPaths.Button(color), Width, Height);
        Plates.Raised(b, b.Bounds, 16, Body(color));
        return b.Build();
    }
}
