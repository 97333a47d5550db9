using VideoPoker.Platform.Drawing;

namespace VideoPoker.Art;

/// <summary>The denomination chooser: its panel and a casino chip per denomination button.</summary>
internal static class DenominationArt
{
    /// <summary>Buttons in the chooser; one chip picture each.</summary>
    public const int ChipCount = 16;

    // Chip colours run through the classic casino sequence and repeat a shade darker.
    private static readonly Color32[] s_chipColors =
    [
        new(235, 235, 235), new(200, 30, 40), new(30, 90, 200), new(30, 140, 60),
        new(30, 30, 36), new(120, 50, 180), new(236, 130, 20), new(230, 190, 40),
    ];

    public static void Register(IDictionary<string, Func<Picture>> map)
    {
        map[ArtPaths.DenominationPanel] = () => PopupArt.Frame(ArtPaths.DenominationPanel, 900, 560, header: true);
        map[ArtPaths.ChipSelected] = Selected;
        for (var i = 0; i < ChipCount; i++)
        {
            var index = i;
            map[ArtPaths.Chip(index)] = () => Chip(index);
        }
    }

    /// <summary>
    /// A chip: coloured disc with six white edge inserts, a cream centre for the label the button
    /// writes on it, and a thin dashed ring.
    /// </summary>
    private static Picture Chip(int index)
    {
        var color = s_chipColors[index % s_chipColors.Length];
        if (index >= s_chipColors.Length)
        {
            color = color.Shade(-0.25f);
        }
        var insert = color.R > 220 && color.G > 220 ? new Color32(40, 90, 200) : Color32.White;
        var b = new PictureBuilder(ArtPaths.Chip(index), 120, 120);
        const float Centre = 60;
        b.FillCircle(Centre, Centre + 3, 56, new Color32(0, 0, 0, 90));
        b.FillCircle(Centre, Centre, 56, color.Shade(-0.4f));
        b.FillCircle(Centre, Centre, 54, color);
        for (var k = 0; k < 6; k++)
        {
            var a = MathF.Tau * k / 6;
            var corners = new[] { a - 0.16f, a + 0.16f }.SelectMany(x => new[]
            {
                new System.Numerics.Vector2(Centre + (MathF.Cos(x) * 54), Centre + (MathF.Sin(x) * 54)),
                new System.Numerics.Vector2(Centre + (MathF.Cos(x) * 40), Centre + (MathF.Sin(x) * 40)),
            }).ToArray();
            b.FillPolygon([corners[0], corners[2], corners[3], corners[1]], insert);
        }
        b.FillCircle(Centre, Centre, 40, color.Shade(-0.2f));
        b.StrokeCircle(Centre, Centre, 37, insert.WithAlpha(200), 2);
        b.FillCircle(Centre, Centre, 33, new Color32(252, 246, 228));
        b.StrokeCircle(Centre, Centre, 33, color.Shade(-0.3f), 2);
        b.FillEllipse(Centre - 16, Centre - 30, 16, 8, Color32.White.WithAlpha(70));
        return b.Build();
    }

    /// <summary>A glowing gold ring laid over the selected chip.</summary>
    private static Picture Selected()
    {
        var b = new PictureBuilder(ArtPaths.ChipSelected, 140, 140);
        for (var i = 0; i < 5; i++)
        {
            b.StrokeCircle(70, 70, 70 - (i * 1.5f), new Color32(255, 220, 80, (byte)(30 + (i * 30))), 3);
        }
        b.StrokeCircle(70, 70, 62, Palette.GoldLight, 4);
        return b.Build();
    }
}
