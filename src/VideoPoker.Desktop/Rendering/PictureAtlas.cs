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
/// that would not fit a page) the first time it is drawn, over as many calls as the time given
/// allows (one picture at a time: see <see cref="TryGet"/>), unless it was painted elsewhere and
/// copied into the place kept for it (<see cref="Reserve"/>, <see cref="Add"/>); the card faces
/// and backs are packed first, together, so a table full of cards samples one texture. Pages
/// are added as they fill. Only pictures drawn much smaller than their size (the cards and the
/// overlays packed ahead with them) go to mipmapped pages: rebuilding a page's smaller levels
/// costs tens of milliseconds on a software renderer, so the lobby's pictures, drawn at about
/// their size, go to plain pages that a new picture costs nothing more than its painting.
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
    private readonly Dictionary<Picture, AtlasPlace> _reserved = new(ReferenceEqualityComparer.Instance);
    private PaintJob? _job;

    public IReadOnlyList<AtlasPage> Pages => _pages;

    /// <summary>True when the picture was packed already (drawing it costs no painting).</summary>
    public bool Has(Picture picture) => _regions.TryGetValue(picture, out _);

    public int PictureCount { get; private set; }

    /// <summary>The packed region of a picture, rasterising it now if it is new; null if it cannot be packed.</summary>
    public AtlasRegion? Get(Picture picture)
    {
        TryGet(picture, static () => double.PositiveInfinity, out var region);
        return region;
    }

    /// <summary>
    /// The packed region of a picture (null if it cannot be packed), painting it while
    /// <paramref name="millisecondsLeft"/> says there is time: false when the time ran out first,
    /// and the painting goes on at the next call. A picture left half painted is finished before
    /// another is begun. <paramref name="mustProgress"/>: the first command is painted even when
    /// it does not fit the time left (see <see cref="PictureRasterizer.Continue"/>).
    /// </summary>
    public bool TryGet(Picture picture, Func<double> millisecondsLeft, out AtlasRegion? region, bool mustProgress = true)
    {
        if (_regions.TryGetValue(picture, out var box))
        {
            region = box.Region;
            return true;
        }
        region = null;
        if (_job is { } unfinished && !ReferenceEquals(unfinished.Picture, picture))
        {
            if (!FinishJob(millisecondsLeft, mustProgress))
            {
                return false;
            }
            mustProgress = false;
        }
        if (_job is null)
        {
            if (_regions.TryGetValue(picture, out box))
            {
                region = box.Region;
                return true;
            }
            if (!Start(picture))
            {
                // Too large for a page: drawn as its colour.
                _regions.Add(picture, new Box(null));
                return true;
            }
        }
        if (!FinishJob(millisecondsLeft, mustProgress))
        {
            return false;
        }
        region = _regions.TryGetValue(picture, out box) ? box.Region : null;
        return true;
    }

    private bool FinishJob(Func<double> millisecondsLeft, bool mustProgress)
    {
        var job = _job!;
        if (!rasterizer.Continue(job, millisecondsLeft, mustProgress))
        {
            return false;
        }
        _job = null;
        PictureCount++;
        _regions.Add(job.Picture, new Box(job.Page.Region(job.X, job.Y, job.Width, job.Height)));
        return true;
    }

    /// <summary>
    /// Takes the place reserved for <paramref name="picture"/> (see <see cref="Reserve"/>), for a
    /// painting made elsewhere and copied in, then given with <see cref="Add"/>.
    /// </summary>
    public bool TryTakeReserved(Picture picture, out AtlasPlace place) => _reserved.Remove(picture, out place);

    /// <summary>A picture painted elsewhere and now whole in its region.</summary>
    public void Add(Picture picture, AtlasRegion region)
    {
        if (_regions.TryGetValue(picture, out _))
        {
            return;
        }
        PictureCount++;
        _regions.Add(picture, new Box(region));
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

    /// <summary>
    /// Gives <paramref name="pictures"/> their places now, in this order, making the pages they
    /// fill: a new page costs tens of milliseconds on a software renderer, too much for the
    /// frame that happens to need it; and each picture lands in the same place whichever way it
    /// is painted, ahead (<see cref="TryTakeReserved"/>) or when first shown, so every run draws
    /// the same pixels.
    /// </summary>
    /// <returns>How many pages were made.</returns>
    public int Reserve(IEnumerable<Picture> pictures)
    {
        var before = _pages.Count;
        foreach (var picture in pictures)
        {
            if (IsShrunk(picture.Name) || _regions.TryGetValue(picture, out _) || _reserved.ContainsKey(picture))
            {
                continue;
            }
            var (w, h) = RasterSize(picture);
            if (Place(w, h, mipmapped: false) is { } place)
            {
                _reserved[picture] = new AtlasPlace(place.Page, place.X, place.Y, w, h);
            }
        }
        return _pages.Count - before;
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
        _reserved.Clear();
    }

    // Begins the painting job of a new picture in its reserved place, else the first with room; false when it fits no page.
    private bool Start(Picture picture)
    {
        if (_reserved.Remove(picture, out var r))
        {
            _job = PictureRasterizer.Begin(picture, r.Page, r.X, r.Y, r.Width, r.Height);
            return true;
        }
        var (w, h) = RasterSize(picture);
        if (Place(w, h, IsShrunk(picture.Name)) is { } place)
        {
            _job = PictureRasterizer.Begin(picture, place.Page, place.X, place.Y, w, h);
            return true;
        }
        log.LogError($"Picture {picture.Name} ({picture.Width}x{picture.Height}) does not fit an atlas page; drawn as its colour");
        return false;
    }

    // Packs a w × h area on the first page of its kind with room, or on a new page.
    private (AtlasPage Page, int X, int Y)? Place(int w, int h, bool mipmapped)
    {
        foreach (var page in _pages)
        {
            if (page.Mipmapped == mipmapped && page.Packer.TryPack(w, h) is { } spot)
            {
                return (page, spot.X, spot.Y);
            }
        }
        var fresh = AtlasPage.Create(PageSize, mipmapped, Padding);
        _pages.Add(fresh);
        return fresh.Packer.TryPack(w, h) is { } first ? (fresh, first.X, first.Y) : null;
    }

    /// <summary>Card faces and backs (in either deck colours) and the pictures packed ahead with them are drawn shrunk.</summary>
    private bool IsShrunk(string name) =>
        _shrunk.Contains(name) || name.StartsWith(CardPrefix, StringComparison.Ordinal)
        || name.StartsWith(ArtPaths.FourColourPrefix + CardPrefix, StringComparison.Ordinal);

    private const string CardPrefix = "Cards/";

    private sealed class Box(AtlasRegion? region)
    {
        public AtlasRegion? Region { get; } = region;
    }
}
