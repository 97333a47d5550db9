using VideoPoker.Platform.Drawing;

namespace VideoPoker.Desktop.Rendering;

/// <summary>Where one picture goes on its page, in pixels (y down).</summary>
internal readonly record struct Placement(Picture Picture, int X, int Y, int Width, int Height);

/// <summary>
/// One atlas page of a <see cref="PictureSet"/> at a pixel scale: its size (cut to what its
/// pictures fill), the place of every picture and of the white block plain fills sample.
/// </summary>
internal sealed class PagePlan(PictureSet set, int index, float pixelScale, int width, int height, bool mipmapped,
    IReadOnlyList<Placement> placements, (int X, int Y) white)
{
    public PictureSet Set { get; } = set;

    public int Index { get; } = index;

    public float PixelScale { get; } = pixelScale;

    public int Width { get; } = width;

    public int Height { get; } = height;

    public bool Mipmapped { get; } = mipmapped;

    public IReadOnlyList<Placement> Placements { get; } = placements;

    /// <summary>The top-left corner of the <see cref="PageLayout.WhiteBlock"/> × <see cref="PageLayout.WhiteBlock"/> white block.</summary>
    public (int X, int Y) White { get; } = white;

    /// <summary>True when the page goes up as soon as it is made, without waiting for a screen to draw from it.</summary>
    public bool GoesUp { get; set; }

    /// <summary>Names the page in the cache and the log: its set, its number and the pixel scale.</summary>
    public string Name => FormattableString.Invariant($"{Set.Name}-{Index}@{PixelScale:0.##}x");

    public override string ToString() => Name;
}

/// <summary>
/// Packs a set's pictures onto pages, the tallest first (shelves waste little then), so the
/// same pictures at the same scale always land in the same places.
/// </summary>
internal static class PageLayout
{
    /// <summary>The page side up to a pixel scale of 1.5: such a page uploads in a few frames' bands on a software renderer.</summary>
    public const int MaxSide = 2048;

    /// <summary>The page side at larger scales, where a full-screen picture is wider than 2048 pixels.</summary>
    public const int LargeSide = 4096;

    /// <summary>The largest page side at a pixel scale.</summary>
    public static int SideFor(float pixelScale) => pixelScale > 1.5f ? LargeSide : MaxSide;

    /// <summary>Empty pixels around every picture, so filtering and smaller mipmap levels never mix neighbours.</summary>
    public const int Padding = 8;

    public const int WhiteBlock = 16;

    /// <summary>The pages of <paramref name="set"/> painted at <paramref name="pixelScale"/> window pixels per canvas unit.</summary>
    public static IReadOnlyList<PagePlan> Of(PictureSet set, float pixelScale)
    {
        var side = SideFor(pixelScale);
        var sized = set.Pictures
            .Select((p, i) => (Picture: p, Order: i, Size: PixelSize(p, set.RasterScale * pixelScale, side)))
            .OrderByDescending(p => p.Size.Height).ThenBy(p => p.Order)
            .ToList();
        var pages = new List<PagePlan>();
        var next = 0;
        while (next < sized.Count)
        {
            var packer = new ShelfPacker(side, side, Padding);
            var white = packer.TryPack(WhiteBlock, WhiteBlock)!.Value;
            var placements = new List<Placement>();
            var (right, bottom) = (white.X + WhiteBlock, white.Y + WhiteBlock);
            while (next < sized.Count && packer.TryPack(sized[next].Size.Width, sized[next].Size.Height) is { } spot)
            {
                var (picture, _, (w, h)) = sized[next++];
                placements.Add(new Placement(picture, spot.X, spot.Y, w, h));
                (right, bottom) = (Math.Max(right, spot.X + w), Math.Max(bottom, spot.Y + h));
            }
            pages.Add(new PagePlan(set, pages.Count, pixelScale, right + Padding, bottom + Padding, set.Mipmapped, placements, white));
        }
        return pages;
    }

    /// <summary>The pixel size of a picture at <paramref name="scale"/> pixels per logical pixel, cut to fit a page of <paramref name="side"/>.</summary>
    public static (int Width, int Height) PixelSize(Picture picture, float scale, int side = MaxSide)
    {
        // Room for it below the white block's shelf on a page of its own.
        var limit = side - 4 * Padding - WhiteBlock;
        var s = MathF.Min(scale, (float)limit / Math.Max(picture.Width, picture.Height));
        return (Math.Clamp((int)MathF.Ceiling(picture.Width * s), 1, limit), Math.Clamp((int)MathF.Ceiling(picture.Height * s), 1, limit));
    }
}
