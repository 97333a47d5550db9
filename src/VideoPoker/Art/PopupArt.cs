using VideoPoker.Platform.Drawing;

namespace VideoPoker.Art;

/// <summary>Pop-up frames of the table and lobby: the message box, the purchase-in-progress box and the close button.</summary>
internal static class PopupArt
{
    public static void Register(IDictionary<string, Func<Picture>> map)
    {
        map[ArtPaths.AlertPanel] = () => Frame(ArtPaths.AlertPanel, 640, 320, header: true);
        map[ArtPaths.PopupPanel] = () => Frame(ArtPaths.PopupPanel, 900, 540, header: true);
        map[ArtPaths.ProcessingPanel] = Processing;
        map[ArtPaths.CloseButton] = Close;
    }

    /// <summary>
    /// A pop-up frame: a gold bezel round a deep blue body, with a red header band across the top
    /// (a text label is written on it) when <paramref name="header"/> is set.
    /// </summary>
    public static Picture Frame(string name, int width, int height, bool header)
    {
        var b = new PictureBuilder(name, width, height);
        Body(b, header);
        return b.Build();
    }

    public static void Body(PictureBuilder b, bool header)
    {
        b.FillRect(b.Bounds, new Color32(0, 0, 0, 90), 26);
        var frame = b.Bounds.Inset(4);
        b.FillRect(frame, Palette.GoldDark, 22);
        b.FillRect(frame.Inset(2), Palette.Gold, 21);
        b.FillRect(frame.Inset(5), Palette.GoldLight, 19);
        var body = frame.Inset(8);
        b.FillRect(body, Palette.NavyDark, 16);
        b.Gradient(body.Inset(4), new Color32(30, 54, 140), Palette.NavyDark);
        if (header)
        {
            var band = new RectF(body.X + 4, body.Y + 4, body.Width - 8, 64);
            Plates.RoundedGradient(b, band, 13, new Color32(200, 26, 44), Palette.CrimsonDark, 8);
            b.FillRect(new RectF(band.X, band.Bottom - 3, band.Width, 3), Palette.Gold);
            b.FillRect(new RectF(band.X + 12, band.Y + 3, band.Width - 24, 24), Color32.White.WithAlpha(34), 10);
        }
        b.StrokeRect(body.Inset(10), Palette.GoldLight.WithAlpha(50), 1, 10);
    }

    /// <summary>"PROCESSING..." over a ring of eight dots of rising brightness.</summary>
    private static Picture Processing()
    {
        var b = new PictureBuilder(ArtPaths.ProcessingPanel, 480, 240);
        Body(b, header: false);
        for (var i = 0; i < 8; i++)
        {
            var a = (MathF.Tau * i / 8) - (MathF.PI / 2);
            var alpha = (byte)(60 + (i * 27));
            b.FillCircle(240 + (MathF.Cos(a) * 30), 96 + (MathF.Sin(a) * 30), 7, Palette.GoldLight.WithAlpha(alpha));
        }
        Plates.ShadowText(b, "PROCESSING...", new RectF(20, 150, 440, 50), 30, Color32.White);
        return b.Build();
    }

    /// <summary>A round red close button with a white cross.</summary>
    private static Picture Close()
    {
        var b = new PictureBuilder(ArtPaths.CloseButton, 72, 72);
        b.FillCircle(36, 38, 34, new Color32(0, 0, 0, 80));
        b.FillCircle(36, 36, 34, Palette.GoldDark);
        b.FillCircle(36, 36, 31, Palette.Gold);
        b.FillCircle(36, 36, 27, new Color32(120, 10, 24));
        b.FillCircle(36, 34, 25, new Color32(206, 30, 46));
        b.FillEllipse(36, 24, 17, 9, Color32.White.WithAlpha(50));
        b.Line(24, 24, 48, 48, 7, Color32.White);
        b.Line(48, 24, 24, 48, 7, Color32.White);
        return b.Build();
    }
}
