/*
 * Makes the lobby and splash pictures on demand. Register fills a table that maps each path to a
 * maker function, and nothing is painted until a maker runs. A maker opens its own PictureBuilder,
 * usually named with the path it is registered under, paints back to front and returns the built
 * picture. Paint order therefore decides what stays visible, and makers share no changing state.
 * LogoInto serves both the stand-alone logo and the splash, while Icon paints a common disc and
 * hands the builder to a symbol delegate from Icons.
 */
using System.Numerics;
using VideoPoker.Platform.Drawing;

namespace VideoPoker.Art;

/// <summary>The lobby and splash pictures: backdrops, the logo, banners, the bonus chest and button icons.</summary>
internal static partial class LobbyArt
{
    /// <summary>
    /// Icon and Icons take their centre from this, but the radii and many symbol coordinates are
    /// plain numbers that fit 96, so changing it alone would leave the symbols off centre.
    /// </summary>
    public const int IconSize = 96;

    /// <summary>
    /// Adds or replaces entries in the map; an entry already stored under the same path is
    /// overwritten.
    /// </summary>
    public static void Register(IDictionary<string, Func<Picture>> map)
    {
        // Game types count from 1, so the last one equals VariantTitles.Count.
        for (var gameType = 1; gameType <= VariantTitles.Count; gameType++)
        {
            // The lambdas run after the loop has ended and a for loop has a single variable, so
            // without this copy every banner would be asked for with Count + 1.
            var g = gameType;
            map[ArtPaths.LobbyBanner(g)] = () => Banner(g);
            map[ArtPaths.InColours(ArtPaths.LobbyBanner(g), fourColour: true)] = () => Banner(g, fourColour: true);
        }
        // Only the splash gets a four-colour entry as well: the plain backdrop shows no suits, so
        // the colour choice would not alter it.
        map[ArtPaths.LobbyBackground] = () => Backdrop(ArtPaths.LobbyBackground, splash: false);
        map[ArtPaths.SplashBackground] = () => Backdrop(ArtPaths.SplashBackground, splash: true);
        map[ArtPaths.InColours(ArtPaths.SplashBackground, fourColour: true)] =
            () => Backdrop(ArtPaths.InColours(ArtPaths.SplashBackground, fourColour: true), splash: true, fourColour: true);
        map[ArtPaths.Logo] = Logo;
        map[ArtPaths.PlayButton] = PlayButton;
        map[ArtPaths.TopBar] = TopBar;
        map[ArtPaths.BannerHighlight] = BannerHighlight;
        map[ArtPaths.ScrollArrow] = ScrollArrow;
        map[ArtPaths.Chest] = () => ChestPicture(ArtPaths.Chest, open: false);
        map[ArtPaths.ChestOpen] = () => ChestPicture(ArtPaths.ChestOpen, open: true);
        foreach (var (path, draw) in Icons())
        {
            var p = path;
            var d = draw;
            map[p] = () => Icon(p, d);
        }
    }

    /// <summary>
    /// A whole-screen backdrop: a red-lacquer surround and a blue field with a spotlight glow; the
    /// splash adds a fan of the four aces and the logo.
    /// </summary>
    private static Picture Backdrop(string name, bool splash, bool fourColour = false)
    {
        var b = new PictureBuilder(name, 1280, 720);
        b.Gradient(b.Bounds, new Color32(30, 50, 130), new Color32(6, 10, 36));
        // Nine faint ellipses share one centre while r falls from 400 to 80. Their low alpha adds
        // up where they overlap, so the glow is strongest in the middle and fades outwards in
        // steps.
        for (var i = 0; i < 9; i++)
        {
            var r = 400 - (i * 40);
            b.FillEllipse(640, 330, r * 1.6f, r * 0.82f, new Color32(70, 110, 220, 14));
        }
        Emblems.Starburst(b, 640, 330, 320, 36, Color32.White.WithAlpha(10));
        b.Gradient(new RectF(0, 0, 1280, 60), new Color32(120, 10, 30), new Color32(120, 10, 30, 0));
        b.Gradient(new RectF(0, 640, 1280, 80), new Color32(90, 6, 22, 0), new Color32(90, 6, 22));
        b.FillRect(new RectF(0, 716, 1280, 4), Palette.Gold);
        if (splash)
        {
            // The cards start 90 apart but are 120 wide, so each covers the right 30 pixels of the
            // one before. The suits run 3, 2, 1, 0 from left to right.
            for (var i = 0; i < 4; i++)
            {
                var x = 470 + (i * 90);
                // Gives 24, 8, 8, 24. It is added to y, so the outer cards sit lower and the row
                // forms a shallow arch.
                var lift = MathF.Abs(i - 1.5f) * 16;
                MiniCard(b, new RectF(x, 380 + lift, 120, 168), "A", 3 - i, wild: false, fourColour);
            }
            LogoInto(b, new RectF(240, 100, 800, 220), fourColour);
            // Painted last, so the sparkles lie over everything else. They stand evenly round an
            // ellipse, their sizes cycling through 8, 12 and 16.
            for (var i = 0; i < 14; i++)
            {
                var a = MathF.Tau * i / 14;
                Emblems.Sparkle(b, 640 + (MathF.Cos(a) * 470), 330 + (MathF.Sin(a) * 250), 8 + (i % 3 * 4), Palette.GoldLight.WithAlpha(150));
            }
        }
        return b.Build();
    }

    private static Picture Logo()
    {
        var b = new PictureBuilder(ArtPaths.Logo, 800, 220);
        // The logo picture uses the default suit colours; only the splash passes a four-colour
        // choice on to LogoInto.
        LogoInto(b, b.Bounds);
        return b.Build();
    }

    /// <summary>"VIDEO POKER" in gold on a red marquee with bulbs, and the four suits beneath.</summary>
    private static void LogoInto(PictureBuilder b, RectF box, bool fourColour = false)
    {
        // Leaves 20 above and 50 below the plate for the suit discs. In a box 220 high the plate
        // ends at 170 and the discs are centred at 196 with radius 22, so they just fit.
        var plate = new RectF(box.X + 10, box.Y + 20, box.Width - 20, box.Height - 70);
        b.FillRect(plate.Offset(0, 6), new Color32(0, 0, 0, 110), 40);
        b.FillRect(plate, Palette.GoldDark, 40);
        b.FillRect(plate.Inset(3), Palette.Gold, 37);
        // The corner radius shrinks with the inset (40, then 37, then 30), which keeps the gold
        // border even round the corners.
        var inner = plate.Inset(10);
        Plates.RoundedGradient(b, inner, 30, new Color32(210, 28, 46), Palette.CrimsonDark, 12);
        // Bulbs are about 34 apart, stretched so the first and last sit 18 from the ends. An
        // 800-wide box gives an inner width of 760, so count is 22 and each row has 23 bulbs. The
        // box must be at least 74 wide, or count is zero and the spacing divides by it.
        var count = (int)(inner.Width / 34);
        for (var i = 0; i <= count; i++)
        {
            var x = inner.X + 18 + (i * ((inner.Width - 36) / count));
            b.FillCircle(x, inner.Y + 10, 4, Palette.GoldLight);
            b.FillCircle(x, inner.Bottom - 10, 4, Palette.GoldLight);
        }
        var text = new RectF(inner.X, inner.Y + 14, inner.Width, inner.Height - 28);
        // The tighter limit wins. At 800 by 220 the height gives 81.6 and the width about 92.7, so
        // the height decides; a narrower box would be held by its width.
        var size = MathF.Min(text.Height * 0.8f, text.Width / 8.2f);
        b.Text("VIDEO POKER", text.Offset(3, 5), size, new Color32(60, 0, 10, 200), TextAlign.Center, bold: true);
        b.Text("VIDEO POKER", text, size, Palette.GoldLight, TextAlign.Center, bold: true);
        var y = plate.Bottom + 26;
        for (var s = 0; s < 4; s++)
        {
            // Offsets are -84, -28, 28 and 84, which centres the four discs on the box.
            var x = box.CenterX + ((s - 1.5f) * 56);
            b.FillCircle(x, y, 22, Color32.White);
            b.StrokeCircle(x, y, 22, Palette.Gold, 3);
            SuitShapes.Draw(b, s, x, y, 26, Palette.Suit(s, fourColour));
        }
    }

    /// <summary>The splash's play button, labelled PLAY.</summary>
    private static Picture PlayButton()
    {
        var b = new PictureBuilder(ArtPaths.PlayButton, 320, 110);
        Plates.Raised(b, b.Bounds.Inset(4), 40, new Color32(40, 170, 70), rim: 4);
        // The triangle and the text box share the middle line y = 55, half the picture's height.
        b.FillTriangle(new(74, 34), new(74, 76), new(108, 55), Color32.White);
        Plates.ShadowText(b, "PLAY", new RectF(100, 20, 180, 70), 50, Color32.White, offset: 3);
        return b.Build();
    }

    /// <summary>The lobby's header strip for the cash, denomination and credit read-outs.</summary>
    private static Picture TopBar()
    {
        var b = new PictureBuilder(ArtPaths.TopBar, 1280, 96);
        b.Gradient(b.Bounds, new Color32(150, 16, 36), new Color32(60, 4, 14));
        b.FillRect(new RectF(0, 0, 1280, 40), Color32.White.WithAlpha(16));
        b.FillRect(new RectF(0, 89, 1280, 4), Palette.Gold);
        b.FillRect(new RectF(0, 93, 1280, 3), Palette.GoldDark);
        return b.Build();
    }

    /// <summary>
    /// Both states use the same canvas and chest box, so one picture can replace the other in
    /// place. The rays go down before the chest and the sparkles after it.
    /// </summary>
    private static Picture ChestPicture(string name, bool open)
    {
        var b = new PictureBuilder(name, 160, 140);
        if (open)
        {
            Emblems.Starburst(b, 80, 64, 60, 20, Palette.GoldLight.WithAlpha(70));
        }
        Emblems.Chest(b, new RectF(14, 14, 132, 118), open);
        if (open)
        {
            Emblems.Sparkle(b, 26, 22, 10, Color32.White);
            Emblems.Sparkle(b, 138, 36, 8, Color32.White);
        }
        return b.Build();
    }

    /// <summary>A round icon: gold ring, coloured disc, and a symbol drawn by <paramref name="draw"/>.</summary>
    private static Picture Icon(string name, Action<PictureBuilder> draw)
    {
        var b = new PictureBuilder(name, IconSize, IconSize);
        const float Centre = IconSize / 2f;
        // The shadow reaches 48 + 2 + 46 = 96, exactly the bottom edge, so a larger disc or offset
        // would be cut off.
        b.FillCircle(Centre, Centre + 2, 46, new Color32(0, 0, 0, 90));
        b.FillCircle(Centre, Centre, 46, Palette.GoldDark);
        b.FillCircle(Centre, Centre, 43, Palette.Gold);
        b.FillCircle(Centre, Centre, 39, Palette.NavyDark);
        b.FillCircle(Centre, Centre - 2, 37, Palette.Navy);
        b.FillEllipse(Centre, Centre - 22, 24, 11, Color32.White.WithAlpha(30));
        // Runs last so the symbol lies on top of the disc; the delegate has to keep within the
        // disc itself, as nothing here clips it.
        draw(b);
        return b.Build();
    }

    /// <summary>
    /// Pairs each icon's path with its symbol. Enumerating only hands out delegates; they paint
    /// when Icon calls them.
    /// </summary>
    private static IEnumerable<(string Path, Action<PictureBuilder> Draw)> Icons()
    {
        const float Centre = IconSize / 2f;
        yield return (ArtPaths.IconStore, b => Emblems.CoinPile(b, Centre, 74, 11, 2));
        yield return (ArtPaths.IconCoin, b => Emblems.Coin(b, Centre, Centre, 28));
        yield return (ArtPaths.IconVideo, b =>
        {
            b.FillRect(new RectF(22, 30, 52, 36), Color32.White, 6);
            b.FillRect(new RectF(25, 33, 46, 30), new Color32(30, 150, 70), 4);
            b.FillTriangle(new(42, 38), new(42, 58), new(58, 48), Color32.White);
        }
        );
        yield return (ArtPaths.IconAdvert, b =>
        {
            b.FillRect(new RectF(20, 32, 56, 32), Palette.Gold, 6);
            b.Text("AD", new RectF(20, 32, 56, 32), 24, Palette.CrimsonDark, TextAlign.Center, bold: true);
        }
        );
        yield return (ArtPaths.IconOfferwall, b =>
        {
            // The second gift overlaps the first and is drawn later, so it stands in front.
            Emblems.Gift(b, new RectF(22, 20, 34, 40), new Color32(200, 30, 50), Palette.Gold);
            Emblems.Gift(b, new RectF(44, 38, 32, 38), new Color32(30, 130, 200), Palette.GoldLight);
        }
        );
        yield return (ArtPaths.IconOffer, b => Emblems.Gift(b, new RectF(24, 20, 48, 56), new Color32(200, 30, 50), Palette.Gold));
        yield return (ArtPaths.IconSettings, b =>
        {
            for (var i = 0; i < 8; i++)
            {
                // Each tooth points along d, with n at right angles to it. It narrows from
                // half-width 6 at radius 18 to 5 at radius 29; for i = 0 the corners are (66, 42),
                // (77, 43), (77, 53) and (66, 54).
                var a = MathF.Tau * i / 8;
                var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
                var n = new Vector2(-d.Y, d.X);
                var p = new Vector2(Centre, Centre);
                b.FillPolygon([p + (d * 18) - (n * 6), p + (d * 29) - (n * 5), p + (d * 29) + (n * 5), p + (d * 18) + (n * 6)], Color32.LightGray);
            }
            // Radius 21 covers the teeth's inner corners, about 19 from the centre, so teeth and
            // body join without gaps.
            b.FillCircle(Centre, Centre, 21, Color32.LightGray);
            b.FillCircle(Centre, Centre, 9, Palette.Navy);
        }
        );
        yield return (ArtPaths.IconWheel, b =>
        {
            // Keep the number of wedges even: with an odd one the first and last would get the
            // same colour.
            for (var i = 0; i < 8; i++)
            {
                WheelArt.Wedge(b, Centre, Centre, 30, i, i % 2 == 0 ? Palette.SuitRed : Palette.Gold);
            }
            b.StrokeCircle(Centre, Centre, 31, Color32.White, 3);
            b.FillCircle(Centre, Centre, 6, Color32.White);
            // The pointer comes after the rim so that it lies across it, its tip at y = 26 aiming
            // down into the wheel.
            b.FillTriangle(new(Centre - 7, 12), new(Centre + 7, 12), new(Centre, 26), Color32.White);
        }
        );
        yield return (ArtPaths.IconChest, b => Emblems.Chest(b, new RectF(20, 22, 56, 50), open: false));
        yield return (ArtPaths.IconHome, b =>
        {
            b.FillTriangle(new(Centre, 22), new(74, 48), new(22, 48), Color32.White);
            // The wall starts 2 pixels above the roof's base so no seam shows, and the door ends
            // level with the wall at y = 74.
            b.FillRect(new RectF(30, 46, 36, 28), Color32.White);
            b.FillRect(new RectF(43, 56, 10, 18), Palette.Navy);
        }
        );
    }

    // A ring that follows the banners' rounded corners, drawn a little outside them.
    private static Picture BannerHighlight()
    {
        // Only outlines are drawn; the middle stays unpainted so that a banner can show through.
        var b = new PictureBuilder(ArtPaths.BannerHighlight, 272, 352);
        b.StrokeRect(new RectF(3, 3, 266, 346), Palette.GoldLight, 6, 22);
        b.StrokeRect(new RectF(8, 8, 256, 336), Palette.Gold.WithAlpha(160), 3, 18);
        return b.Build();
    }

    private static Picture ScrollArrow()
    {
        var b = new PictureBuilder(ArtPaths.ScrollArrow, 48, 96);
        b.FillRect(new RectF(0, 0, 48, 96), new Color32(4, 10, 30, 170), 12);
        // The tip is at x = 38, so the arrow points right.
        b.FillTriangle(new(14, 22), new(14, 74), new(38, 48), Palette.GoldLight);
        return b.Build();
    }
}
