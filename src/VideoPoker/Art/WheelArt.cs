using System.Numerics;
using VideoPoker.Platform.Drawing;

namespace VideoPoker.Art;

/// <summary>
/// The prize wheels. A disc has eight 45-degree slots whose edges lie at whole multiples of 45
/// degrees from the top, so every slot angle of the wheel (22.5 + 45 i) brings one slot's middle
/// under the pointer; the slot labels are texts laid over the disc. The rim, pointer and hub are
/// separate pictures that stay still while the disc turns.
/// </summary>
internal static class WheelArt
{
    public const int DiscSize = 520;
    public const int RimSize = 600;

    public static void Register(IDictionary<string, Func<Picture>> map)
    {
        map[ArtPaths.WheelDisc(golden: false)] = () => Disc(golden: false);
        map[ArtPaths.WheelDisc(golden: true)] = () => Disc(golden: true);
        map[ArtPaths.WheelRim(golden: false)] = () => Rim(golden: false);
        map[ArtPaths.WheelRim(golden: true)] = () => Rim(golden: true);
        map[ArtPaths.WheelPointer] = Pointer;
        map[ArtPaths.WheelHub] = Hub;
        map[ArtPaths.WheelCollectPanel] = CollectPanel;
    }

    /// <summary>
    /// Slot <paramref name="slot"/> of eight as a filled wedge from the centre, clockwise from the
    /// top: slot 0 spans 0 to 45 degrees.
    /// </summary>
    public static void Wedge(PictureBuilder b, float cx, float cy, float r, int slot, Color32 color)
    {
        const int ArcSteps = 10;
        var points = new List<Vector2> { new(cx, cy) };
        for (var k = 0; k <= ArcSteps; k++)
        {
            var degrees = (slot * 45f) + (45f * k / ArcSteps);
            var a = (degrees - 90) * MathF.PI / 180;
            points.Add(new Vector2(cx + (MathF.Cos(a) * r), cy + (MathF.Sin(a) * r)));
        }
        b.FillPolygon(points, color);
    }

    /// <summary>Whether slot <paramref name="slot"/> is one of the dark ones (every even slot, on both wheels), which want a light label.</summary>
    public static bool IsDarkSlot(int slot) => slot % 2 == 0;

    private static Color32[] SlotColors(bool golden) => golden
        ? [new(204, 24, 40), new(244, 196, 40), new(150, 16, 30), new(255, 224, 110)]
        : [new(30, 70, 170), new(206, 212, 224), new(20, 44, 120), new(170, 178, 196)];

    private static Picture Disc(bool golden)
    {
        var b = new PictureBuilder(ArtPaths.WheelDisc(golden), DiscSize, DiscSize);
        const float Centre = DiscSize / 2f;
        var colors = SlotColors(golden);
        var edge = golden ? Palette.GoldDark : new Color32(110, 116, 130);
        b.FillCircle(Centre, Centre, Centre, edge);
        for (var slot = 0; slot < 8; slot++)
        {
            Wedge(b, Centre, Centre, Centre - 6, slot, colors[slot % colors.Length]);
            // A lighter inner wedge gives each slot a little depth.
            Wedge(b, Centre, Centre, (Centre - 6) * 0.55f, slot, colors[slot % colors.Length].Shade(0.12f));
        }
        for (var slot = 0; slot < 8; slot++)
        {
            var a = ((slot * 45f) - 90) * MathF.PI / 180;
            b.Line(Centre, Centre, Centre + (MathF.Cos(a) * (Centre - 6)), Centre + (MathF.Sin(a) * (Centre - 6)), 4, edge);
        }
        b.StrokeCircle(Centre, Centre, Centre - 2, golden ? Palette.GoldLight : Color32.White, 4);
        return b.Build();
    }

    /// <summary>A thick ring round the disc with sixteen marquee bulbs; the centre is left open.</summary>
    private static Picture Rim(bool golden)
    {
        var b = new PictureBuilder(ArtPaths.WheelRim(golden), RimSize, RimSize);
        const float Centre = RimSize / 2f;
        var body = golden ? Palette.Gold : new Color32(190, 196, 210);
        var dark = golden ? Palette.GoldDark : new Color32(90, 96, 112);
        var light = golden ? Palette.GoldLight : Color32.White;
        b.StrokeCircle(Centre, Centre + 3, Centre - 3, new Color32(0, 0, 0, 90), 41);
        b.StrokeCircle(Centre, Centre, Centre, dark, 44);
        b.StrokeCircle(Centre, Centre, Centre - 4, body, 36);
        b.StrokeCircle(Centre, Centre, Centre - 10, light.WithAlpha(110), 8);
        b.StrokeCircle(Centre, Centre, Centre - 38, dark, 4);
        for (var i = 0; i < 16; i++)
        {
            var a = MathF.Tau * i / 16;
            var x = Centre + (MathF.Cos(a) * (Centre - 22));
            var y = Centre + (MathF.Sin(a) * (Centre - 22));
            b.FillCircle(x, y, 9, dark);
            b.FillCircle(x, y, 7, i % 2 == 0 ? new Color32(255, 250, 220) : new Color32(255, 120, 90));
            b.FillCircle(x - 2, y - 2, 2.5f, Color32.White);
        }
        return b.Build();
    }

    /// <summary>The pointer at the top of the wheel, pointing down into the slot that wins.</summary>
    private static Picture Pointer()
    {
        var b = new PictureBuilder(ArtPaths.WheelPointer, 80, 100);
        b.FillTriangle(new(8, 28), new(72, 28), new(40, 98), Palette.GoldDark);
        b.FillTriangle(new(14, 31), new(66, 31), new(40, 90), new Color32(206, 28, 44));
        b.FillTriangle(new(20, 33), new(40, 33), new(40, 80), Color32.White.WithAlpha(60));
        b.FillCircle(40, 30, 26, Palette.GoldDark);
        b.FillCircle(40, 30, 23, Palette.Gold);
        b.FillCircle(40, 30, 14, new Color32(206, 28, 44));
        b.FillCircle(36, 25, 5, Color32.White.WithAlpha(140));
        return b.Build();
    }

    /// <summary>The cap over the middle of the disc.</summary>
    private static Picture Hub()
    {
        var b = new PictureBuilder(ArtPaths.WheelHub, 120, 120);
        b.FillCircle(60, 63, 56, new Color32(0, 0, 0, 90));
        b.FillCircle(60, 60, 56, Palette.GoldDark);
        b.FillCircle(60, 60, 52, Palette.Gold);
        b.FillCircle(60, 60, 42, Palette.CrimsonDark);
        b.FillCircle(60, 58, 40, new Color32(196, 24, 40));
        Emblems.Star(b, 60, 60, 28, 5, Palette.GoldLight);
        b.FillEllipse(60, 34, 26, 10, Color32.White.WithAlpha(50));
        return b.Build();
    }

    /// <summary>
    /// The panel that offers golden spins for sale: a small golden wheel on the left, the offer
    /// beside it, and room along the bottom for its buy button.
    /// </summary>
    private static Picture CollectPanel()
    {
        var b = new PictureBuilder(ArtPaths.WheelCollectPanel, CollectPanelWidth, 150);
        PopupArt.Body(b, header: false);
        var colors = SlotColors(golden: true);
        for (var slot = 0; slot < 8; slot++)
        {
            Wedge(b, 72, 75, 46, slot, colors[slot % colors.Length]);
        }
        b.StrokeCircle(72, 75, 50, Palette.GoldLight, 5);
        b.FillCircle(72, 75, 10, Palette.Gold);
        Plates.ShadowText(b, "GOLDEN SPINS", new RectF(136, 14, 270, 42), 34, Palette.GoldLight, offset: 3);
        b.Text("5X the prizes of the free spin", new RectF(136, 56, 270, 28), 18, Color32.White, TextAlign.Center);
        return b.Build();
    }

    /// <summary>The width of the golden-spins panel, as the wheel screen lays it out.</summary>
    public const int CollectPanelWidth = 420;
}
