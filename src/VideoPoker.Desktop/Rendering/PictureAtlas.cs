using System.Runtime.CompilerServices;
using VideoPoker.Art;
using VideoPoker.Platform.Drawing;
using VideoPoker.Platform.Services;

namespace VideoPoker.Desktop.Rendering;

/// <summary>
/// Every picture the screen has shown, rasterised once and packed into atlas pages.
/// </summary>
/// <remarks>
/// A picture is rasterised at <see cref="RasterScale"/> of its logical size (less for pictures
/// that would not fit a page) the first time it is drawn; the card faces and backs are packed first, together,
/// so a table full of cards samples one texture. Pages are added as they fill. Only pictures
/// drawn much smaller than their size (the cards and the overlays packed ahead with them) go to
/// mipmapped pages: rebuilding a page's smaller levels costs tens of milliseconds on a software
/// renderer, so the lobby's pictures, drawn at about their size, go to plain pages that a new
/// picture costs nothing more than its painting.
/// </remarks>
internal sealed class PictureAtlas(PictureRasterizer rasterizer, IDiagnosticLog log) : IDisposable
{
    public const int PageSize = 2048;
    public const int Padding = 8;

    /// <summary>Pixels per logical picture pixel: cards are drawn up to about this much larger than their logical size.</summary>
    public const float RasterScale = 1.25f;

    private readonly ConditionalWeakTable<Picture, Box> _regions = [];
    private readonly List<AtlasPage> _pages = [];
    private readonly HashSet<string> _shrunk = [];

    public IReadOnlyList<AtlasPage> Pages => _pages;

    /// <summary>True when the picture was packed already (drawing it costs no painting).</summary>
    public bool Has(Picture picture) => _regions.TryGetValue(picture, out _);

    public int PictureCount { get; private set; }

    /// <summary>The packed region of a picture, rasterising it now if it is new; null if it cannot be packed.</summary>
    public AtlasRegion? Get(Picture picture)
    {
        if (_regions.TryGetValue(picture, out var box))
        {
            return box.Region;
        }
        var region = Add(picture);
        _regions.Add(picture, new Box(region));
        return region;
    }

    /// <summary>Packs pictures ahead of their first use (the cards, so they share a page).</summary>
    public void Preload(IEnumerable<Picture> pictures)
    {
        foreach (var p in pictures)
        {
            _shrunk.Add(p.Name);
            Get(p);
        }
        FinishUpdates();
    }

    /// <summary>Rebuilds the mipmaps of pages that changed (call before drawing).</summary>
    public void FinishUpdates()
    {
        foreach (var page in _pages)
        {
            page.FinishUpdates();
        }
    }

    /// <summary>The pixel size a picture is rasterised at.</summary>
    public static (int Width, int Height) RasterSize(Picture picture)
    {
        var limit = Math.Min(PictureRasterizer.MaxSide, PageSize) - 2 * Padding;
        var scale = MathF.Min(RasterScale, (float)limit / Math.Max(picture.Width, picture.Height));
        return (Math.Max(1, (int)MathF.Ceiling(picture.Width * scale)), Math.Max(1, (int)MathF.Ceiling(picture.Height * scale)));
    }

    public void Dispose()
    {
        foreach (var page in _pages)
        {
            page.Dispose();
        }
        _pages.Clear();
    }

    private AtlasRegion? Add(Picture picture)
    {
        var (w, h) = RasterSize(picture);
        var mipmapped = IsShrunk(picture.Name);
        foreach (var page in _pages)
        {
            if (page.Mipmapped == mipmapped && page.Packer.TryPack(w, h) is { } spot)
            {
                return Paint(picture, page, spot, w, h);
            }
        }
        var fresh = AtlasPage.Create(PageSize, mipmapped, Padding);
        _pages.Add(fresh);
        if (fresh.Packer.TryPack(w, h) is { } first)
        {
            return Paint(picture, fresh, first, w, h);
        }
        log.LogError($"Picture {picture.Name} ({picture.Width}x{picture.Height}) does not fit an atlas page; drawn as its colour");
        return null;
    }

    /// <summary>Card faces and backs (in either deck colours) and the pictures packed ahead with them are drawn shrunk.</summary>
    private bool IsShrunk(string name) =>
        _shrunk.Contains(name) || name.StartsWith(CardPrefix, StringComparison.Ordinal)
        || name.StartsWith(ArtPaths.FourColourPrefix + CardPrefix, StringComparison.Ordinal);

    private const string CardPrefix = "Cards/";

    private AtlasRegion Paint(Picture picture, AtlasPage page, (int X, int Y) spot, int w, int h)
    {
        rasterizer.Rasterize(picture, page, spot.X, spot.Y, w, h);
        PictureCount++;
        return page.Region(spot.X, spot.Y, w, h);
    }

    private sealed class Box(AtlasRegion? region)
    {
        public AtlasRegion? Region { get; } = region;
    }
}
