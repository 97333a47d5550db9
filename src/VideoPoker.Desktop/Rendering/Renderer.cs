using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using VideoPoker.Desktop.Hosting;
using VideoPoker.Platform;
using VideoPoker.Platform.Drawing;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Ui;

namespace VideoPoker.Desktop.Rendering;

/// <summary>
/// The renderer of the window: the picture atlas, the label cache and the scene walk, used as
/// <see cref="Prepare"/> (outside the canvas: uploads a page, may paint new labels) then
/// <see cref="Draw"/> (inside the canvas).
/// </summary>
/// <remarks>
/// Frames only draw: every picture is painted away from the window's thread, on every core, or
/// read from the cache (<see cref="PictureAtlas"/>), and a frame uploads at most one finished
/// page. A screen that needs a picture whose page is not up yet keeps the canvas as it was until
/// it is (the first screen waits so for its pages); the labels, small, are painted when first
/// shown. Pictures and labels are painted at the canvas's pixel scale (<see cref="PixelScale"/>):
/// when it changes, the pages of the new scale are read from the cache, or painted, while the
/// old ones are drawn scaled, and take their place once all are up.
/// </remarks>
internal sealed class Renderer : IDrawSources, IDisposable
{
    /// <summary>Labels a frame waiting for its pictures paints at most.</summary>
    public const int LabelsWhileWaiting = 8;

    /// <summary>What the canvas shows where no quad covers it.</summary>
    public static readonly Raylib_cs.Color Background = new(0, 0, 0, 255);

    private readonly PagePainting _painting;
    private PictureAtlas _atlas;
    // The atlas of a new pixel scale, until every page it shows is up.
    private PictureAtlas? _next;
    private Func<IReadOnlyList<PictureSet>>? _makeSets;
    private float _pixelScale = 1f;
    private readonly TextCache _texts;
    private readonly SceneRenderer _scene;
    private readonly DrawList _drawn = new();
    private StillLayer _still = new(1f);
    private readonly IDiagnosticLog _log;
    private int _labelGeneration;
    private bool _hasDrawn;
    private bool _firstScreenLogged;
    private int _paintsBefore;
    // The scene of the last frame shown: a frame of another that waits for pages is a new screen's.
    private Scene? _shownScene;

    // The canvas holds exactly what _drawn draws (false until a whole frame has been drawn).
    private bool _drawnWhole;

    /// <param name="resources">Where the four-colour twins of the card pictures are loaded from.</param>
    /// <param name="cache">Where painted pages are kept between runs; null: painted at every start.</param>
    public Renderer(FontLibrary fonts, IDiagnosticLog log, IResourceLoader resources, PageCache? cache)
    {
        // Screen-space quads face either way once flipped or mirrored.
        Rlgl.DisableBackfaceCulling();
        _log = log;
        _texts = new TextCache(fonts, log);
        _texts.WarmUp();
        _scene = new SceneRenderer(this, new DeckColours(resources));
        var regular = GlyphSheet.From(fonts.Regular);
        var bold = fonts.Bold.Texture.Id == fonts.Regular.Texture.Id ? regular : GlyphSheet.From(fonts.Bold);
        _painting = new PagePainting(new SoftwarePainter(regular, bold), cache, log, PagePainting.DefaultWorkers);
        _atlas = new PictureAtlas(_painting, log);
    }

    public PictureAtlas Atlas => _atlas;

    public DrawList List => _scene.List;

    public AtlasRegion? FirstWhite => _atlas.FirstWhite;

    public bool LabelsWereReset => _texts.WasReset;

    /// <summary>Lays out and paints (or reads) every picture of <paramref name="makeSets"/>'s sets, on workers.</summary>
    public void Start(Func<IReadOnlyList<PictureSet>> makeSets)
    {
        _makeSets = makeSets;
        _atlas.Start(makeSets, _pixelScale);
    }

    /// <summary>
    /// False when the frame just prepared is quad for quad the one already on the canvas (a
    /// still screen): the canvas is then kept as it is, and only presented again.
    /// </summary>
    public bool NeedsRedraw => !_hasDrawn || (!Incomplete && !_scene.List.SameAs(_drawn));

    /// <summary>True when the frame just prepared waits for a picture page: it is not shown.</summary>
    public bool Incomplete { get; private set; }

    /// <summary>True while picture pages the screens draw are still being made or uploaded.</summary>
    public bool Busy => _atlas.Busy || _next is not null;

    /// <summary>True while any picture page is still being made (for the cache too).</summary>
    public bool Painting => _painting.Pending > 0;

    /// <summary>Frames whose canvas was kept because nothing changed.</summary>
    public int KeptFrames { get; private set; }

    /// <summary>
    /// Uploads a band of a finished page, if any, and builds the frame's quads for a canvas of
    /// <paramref name="pixelScale"/> pixels a unit (a new scale: a new, black canvas).
    /// </summary>
    public void Prepare(Engine engine, float pixelScale = 1f)
    {
        if (pixelScale != _pixelScale)
        {
            ChangeScale(pixelScale);
        }
        if (_next is not null)
        {
            _next.UploadNext();
            if (!_next.Busy)
            {
                // Every page of the new scale is up: it takes the old one's place.
                _log.Log(FormattableString.Invariant($"Renderer: the pictures at {_pixelScale:0.##} pixels a canvas unit are up"));
                _atlas.Dispose();
                _atlas = _next;
                _next = null;
                _drawnWhole = false;
                _still.Forget();
            }
        }
        else
        {
            // A screen that waits for its pages shows nothing new meanwhile: a whole page a frame.
            _atlas.UploadNext(whole: Incomplete && _hasDrawn);
        }
        _scene.Prepare(engine);
        var newScreen = Incomplete && !ReferenceEquals(engine.ActiveScene, _shownScene);
        if (!Incomplete)
        {
            _shownScene = engine.ActiveScene;
        }
        if (_next is null && _atlas.ReleaseIdle(newScreen))
        {
            // A texture of the frame drawn last may be gone, and its number another's.
            _drawnWhole = false;
            _still.Forget();
        }
        if (_texts.Generation != _labelGeneration)
        {
            _labelGeneration = _texts.Generation;
            _still.Forget();
        }
        _still.Prepare(_scene.List, shown: !Incomplete);
    }

    /// <summary>
    /// Draws the frame into the canvas: only the part that changed since the last frame drawn
    /// (a countdown's caption), over the canvas kept from it, or all of it.
    /// </summary>
    public void Draw()
    {
        if (Incomplete)
        {
            // Only the very first frame gets here: the canvas stays black until the screen is painted.
            Raylib.ClearBackground(Background);
            _drawn.Clear();
            _drawnWhole = false;
            _hasDrawn = true;
            return;
        }
        var area = _drawnWhole ? _scene.List.ChangedArea(_drawn) : ClipRect.Canvas;
        if (area == ClipRect.Canvas)
        {
            // The still layer (when it stands for the first quads) and the quads after it.
            Raylib.ClearBackground(Background);
            _still.Draw(_scene.List);
        }
        else if (!area.IsEmpty)
        {
            // A scissored clear only clears the area; every quad is drawn cut to it.
            PixelScale.Scissor(area, _pixelScale);
            Raylib.ClearBackground(Background);
            Raylib.EndScissorMode();
            QuadEmitter.Emit(_scene.List, _pixelScale, area);
        }
        _drawn.CopyFrom(_scene.List);
        _drawnWhole = true;
        _hasDrawn = true;
        if (!_firstScreenLogged)
        {
            _firstScreenLogged = true;
            _log.Log(FormattableString.Invariant(
                $"Renderer: the first screen drawn {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds:0.00} s after the start"));
        }
    }

    // The canvas was made anew at another scale: drawn whole next, and the pictures painted for it.
    private void ChangeScale(float pixelScale)
    {
        _pixelScale = pixelScale;
        _hasDrawn = false;
        _drawnWhole = false;
        _still.Dispose();
        _still = new StillLayer(pixelScale);
        _next?.Dispose();
        _next = null;
        if (_makeSets is not null)
        {
            _log.Log(FormattableString.Invariant($"Renderer: the window now shows {pixelScale:0.##} pixels a canvas unit; its pictures come from the cache or are painted"));
            _next = new PictureAtlas(_painting, _log);
            // The sets drawn now go up first at the new scale; the others when drawn.
            _next.Start(_makeSets, pixelScale, first: _atlas.SetsUp);
        }
    }

    /// <summary>Counts a frame that kept the canvas.</summary>
    public void Keep() => KeptFrames++;

    public void BeginFrame()
    {
        // Called again when the label pages were emptied and the frame is built over.
        Incomplete = false;
        _atlas.BeginFrame();
        _texts.BeginFrame();
        _paintsBefore = _texts.PaintCount;
    }

    public AtlasRegion? Picture(Picture picture)
    {
        if (_atlas.TryGet(picture, out var region))
        {
            return region;
        }
        // The page is being made: this frame is not shown.
        Incomplete = true;
        return null;
    }

    public LabelImage? Label(Text text, Vector2 rectSize, float scale)
    {
        // A frame that waits for its pictures is not shown: it paints a few of its labels, so the
        // labels of a new screen are painted over the frames its pages take to come up.
        var mayPaint = !Incomplete || _texts.PaintCount - _paintsBefore < LabelsWhileWaiting;
        var label = _texts.Get(text, rectSize, scale, _pixelScale, mayPaint);
        if (_texts.WasReset)
        {
            // Labels moved on their pages: a quad that looks the same may now show another label.
            _drawnWhole = false;
        }
        return label;
    }

    public void FinishFrame()
    {
    }

    /// <summary>What the last frame drew, for the screenshot summary.</summary>
    public string Describe() => FormattableString.Invariant(
        $"last frame: {_scene.List.Count} quads, {_scene.List.TextureSwitches()} texture changes; {_atlas.PictureCount} pictures drawn from {_atlas.Pages.Count} atlas pages, {_texts.EntryCount} labels on {_texts.Pages.Count} label pages; {KeptFrames} unchanged frames kept the canvas, {_still.Uses} drew their still part as one layer");

    public void Dispose()
    {
        _painting.Dispose();
        _next?.Dispose();
        _still.Dispose();
        _texts.Dispose();
        _atlas.Dispose();
    }
}
