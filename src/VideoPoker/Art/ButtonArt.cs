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

    public static Color32 Body(ButtonColor color) => color switch
    {
        ButtonColor.Gold => new Color32(240, 190, 30),
        ButtonColor.Blue => new Color32(34, 96, 210),
        ButtonColor.Red => new Color32(200, 28, 40),
        ButtonColor.Green => new Color32(30, 150, 64),
        ButtonColor.Purple => new Color32(120, 50, 180),
        ButtonColor.Orange => new Color32(236, 120, 20),
        _ => new Color32(120, 126, 136),
    };

    private static Picture Skin(ButtonColor color)
    {
        var b = new PictureBuilder(ArtPaths.Button(color), Width, Height);
        Plates.Raised(b, b.Bounds, 16, Body(color));
        return b.Build();
    }
}
