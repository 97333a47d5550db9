using System.Diagnostics;
using VideoPoker.Platform.Drawing;
using VideoPoker.Platform.Services;

namespace VideoPoker.Desktop.Rendering;

/// <summary>
/// Every picture of the game on atlas pages: laid out once at start (<see cref="Start"/>, on a
/// worker, as the game's pictures are made), made by <see cref="PagePainting"/> (from the
/// cache, else painted on every core), and uploaded by the window, one page a frame, each once.
/// </summary>
/// <remarks>
/// The pages of the sets the screens show are asked for in the order the screens first need
/// them (the splash's first); the sets no screen shows yet are painted after them for the
/// cache alone, and uploaded when a screen first draws one of their pictures (the four-colour
/// deck chosen, another day's offer). A picture a screen asks for before its page is up moves
/// its page ahead of the rest; the screen waits for it (see <see cref="Renderer.Incomplete"/>).
/// A picture outside the game's sets gets a page of its own the first time it is drawn.
/// </remarks>
internal sealed class PictureAtlas(PagePainting painting, IDiagnosticLog log) : IDisposable
{
    private readonly Dictionary<PagePlan, PicturePage> _uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<PagePlan> _hurried = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Picture, AtlasRegion> _regions = new(ReferenceEqualityComparer.Instance);
    private readonly List<PicturePage> _pages = [];
    // Pages a screen is to draw that are not up yet (filled once the layout is known).
    private readonly HashSet<PagePlan> _awaited = new(ReferenceEqualityComparer.Instance);
    private Layout? _layout;
    private PicturePage? _uploading;
    private bool _known;
    private long _started;
    private int _extras;

    public IReadOnlyList<PicturePage> Pages => _pages;

    public int PictureCount => _regions.Count;

    /// <summary>True while the pages of the shown sets are not all uploaded (the window then keeps drawing frames to upload them).</summary>
    public bool Busy => !_known || _awaited.Count > 0;

    /// <summary>The white block of the first page uploaded, for plain fills drawn before any picture; null before that.</summary>
    public AtlasRegion? FirstWhite =>
        _pages.Count > 0 ? new AtlasRegion(_pages[0].TextureId, _pages[0].WhiteUv, _pages[0].WhiteUv, _pages[0].WhiteUv) : null;

    /// <summary>
    /// Lays out the sets <paramref name="makeSets"/> gives (made on a worker) at
    /// <paramref name="pixelScale"/> and asks for their pages.
    /// </summary>
    public void Start(Func<IReadOnlyList<PictureSet>> makeSets, float pixelScale)
    {
        _started = Stopwatch.GetTimestamp();
        Task.Run(() =>
        {
            Layout layout;
            try
            {
                layout = Layout.Of(makeSets(), pixelScale);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                log.LogError($"The pictures could not be laid out ({e.GetType().Name}: {e.Message}); each is painted when first shown");
                layout = Layout.Of([], pixelScale);
            }
            // The window's thread may add to the layout once it is out.
            var plans = layout.Plans.ToArray();
            log.LogDebug("Picture pages: " + string.Join(", ", plans.Select(p => FormattableString.Invariant(
                $"{p.Name} {p.Width}x{p.Height} ({p.Placements.Count} pictures, {p.Placements.Sum(q => (long)q.Width * q.Height) * 100 / ((long)p.Width * p.Height)} % filled)"))));
            Volatile.Write(ref _layout, layout);
            // The shown pages first; those no screen shows yet only for a cache that keeps them.
            painting.RequestAll(plans.Where(p => p.Set.Shown).Select(p => (p, true))
                .Concat(painting.Keeps ? plans.Where(p => !p.Set.Shown).Select(p => (p, false)) : []));
        });
    }

    /// <summary>
    /// The region of <paramref name="picture"/> when its page is up; false while it is not (its
    /// page is then asked for first).
    /// </summary>
    public bool TryGet(Picture picture, out AtlasRegion region)
    {
        if (_regions.TryGetValue(picture, out region))
        {
            return true;
        }
        if (Known() is not { } layout)
        {
            return false;
        }
        if (!layout.Where.TryGetValue(picture, out var at))
        {
            at = layout.Add(new PictureSet($"extra-{++_extras}", [picture], Mipmapped: false, RasterScale: 1f, Shown: true, Cached: false));
            _awaited.Add(at.Plan);
        }
        if (_uploaded.TryGetValue(at.Plan, out var page))
        {
            region = page.Region(at.Placement);
            _regions[picture] = region;
            return true;
        }
        if (_hurried.Add(at.Plan))
        {
            _awaited.Add(at.Plan);
            painting.Request(at.Plan, shown: true, first: true);
        }
        return false;
    }

    // The layout once the worker has made it (and from then on the pages awaited).
    private Layout? Known()
    {
        if (_known)
        {
            return _layout;
        }
        var layout = Volatile.Read(ref _layout);
        if (layout is null)
        {
            return null;
        }
        _known = true;
        _awaited.UnionWith(layout.Plans.Where(p => p.Set.Shown && !_uploaded.ContainsKey(p)));
        return layout;
    }

    /// <summary>
    /// Uploads a band of the page going up, or of the next one made whole (call once a frame,
    /// before building it): true when anything went up.
    /// </summary>
    public bool UploadNext()
    {
        Known();
        if (_uploading is null)
        {
            if (!painting.TryTakeFinished(out var painted))
            {
                return false;
            }
            if (_uploaded.ContainsKey(painted.Plan))
            {
                painted.Dispose();
                return false;
            }
            _uploading = PicturePage.Begin(painted);
        }
        if (!_uploading.UploadBand())
        {
            return true;
        }
        var page = _uploading;
        _uploading = null;
        _uploaded[page.Plan] = page;
        _pages.Add(page);
        if (_awaited.Remove(page.Plan) && _awaited.Count == 0)
        {
            log.Log(FormattableString.Invariant(
                $"Renderer: {_pages.Count} picture pages up in {Stopwatch.GetElapsedTime(_started).TotalSeconds:0.00} s ({painting.PagesRead} read from the cache, {painting.PicturesPainted} pictures painted in {painting.PaintingTime.TotalSeconds:0.0} s of painting threads; {_pages.Sum(p => p.Bytes) / 1048576.0:0} MB)"));
        }
        return true;
    }

    public void Dispose()
    {
        _uploading?.Dispose();
        foreach (var page in _pages)
        {
            page.Dispose();
        }
        _pages.Clear();
        _uploaded.Clear();
        _regions.Clear();
    }

    /// <summary>The pages of every set and where each picture is on them.</summary>
    private sealed class Layout
    {
        private readonly List<PagePlan> _plans = [];
        private readonly float _pixelScale;

        private Layout(float pixelScale) => _pixelScale = pixelScale;

        public IReadOnlyList<PagePlan> Plans => _plans;

        public Dictionary<Picture, (PagePlan Plan, Placement Placement)> Where { get; } = new(ReferenceEqualityComparer.Instance);

        public static Layout Of(IReadOnlyList<PictureSet> sets, float pixelScale)
        {
            var layout = new Layout(pixelScale);
            foreach (var set in sets)
            {
                layout.Add(set);
            }
            return layout;
        }

        // Lays out one more set; the place of its first picture.
        public (PagePlan Plan, Placement Placement) Add(PictureSet set)
        {
            (PagePlan, Placement) first = default;
            foreach (var plan in PageLayout.Of(set, _pixelScale))
            {
                _plans.Add(plan);
                foreach (var placement in plan.Placements)
                {
                    // A picture in two sets is drawn from the first.
                    Where.TryAdd(placement.Picture, (plan, placement));
                    if (ReferenceEquals(placement.Picture, set.Pictures[0]))
                    {
                        first = (plan, placement);
                    }
                }
            }
            return first;
        }
    }
}
