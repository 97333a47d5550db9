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
/// <see cref="Prepare"/> (outside the canvas: may paint new pictures and labels) then
/// <see cref="Draw"/> (inside the canvas).
/// </summary>
/// <remarks>
/// Painting pictures and labels is the slow part of a frame on a software renderer (a banner
/// takes milliseconds), so the pictures queued with <see cref="PaintAhead"/> (every picture of
/// the game but the cards) are painted on worker threads (<see cref="AheadPainter"/>), and a
/// frame only copies them into the atlas, in the time it has left up to
/// <see cref="PaintBudget"/> less what its drawing will take; a screen that needs one not yet
/// painted has it painted next and keeps the canvas until then. Any other picture, and the
/// labels, are painted by the window: a frame paints what its screen needs until
/// <see cref="NeededEnd"/> (at least <see cref="NeededSlice"/>, however late), timed on what
/// the driver has really carried out (<see cref="GpuWait"/>), and a picture too large for one
/// frame is painted a few commands a frame: a frame that needs more than that keeps the canvas
/// as it was and goes on painting next frame, and shows once whole. The frame's time keeping
/// is in Renderer.Timing.cs.
/// </remarks>
internal sealed partial class Renderer : IDrawSources, IDisposable
{
    /// <summary>What the canvas shows where no quad covers it.</summary>
    public static readonly Raylib_cs.Color Background = new(0, 0, 0, 255);

    private readonly PictureRasterizer _rasterizer;
    private readonly PictureAtlas _atlas;
    private readonly TextCache _texts;
    private readonly SceneRenderer _scene;
    private readonly DrawList _drawn = new();
    private readonly StillLayer _still = new();
    private readonly AheadPainter _ahead;
    private readonly Action<Picture, AtlasRegion> _copied;
    private readonly Func<bool> _mayPaint;
    private readonly Func<double> _timeLeft;
    private readonly Func<double> _neededTimeLeft;
    private readonly IDiagnosticLog _log;
    // Pictures queued to paint ahead since the queue was last empty, and when the first was queued.
    private int _aheadQueued;
    private long _aheadSince;
    // When this frame's first painting of a picture its screen needs began (0: none yet).
    private long _neededStart;
    // The area of the canvas the frame just prepared changes, once worked out (see ExpectedDrawing).
    private ClipRect? _changed;
    // Labels painted between two readings of the clock (see MayPaint).
    private const int PaintsPerCheck = 8;

    private readonly DrawCost _drawCost = new();

    // Frames in a row that had pictures painted ahead to copy and copied nothing of them; at
    // StarvedFrames the next copies a band whatever it costs.
    private int _aheadStarvedFrames;
    private const int StarvedFrames = 30;
    private long _frameStart;
    // When this frame's painting stops, from its start: the budget, or sooner for its drawing.
    private TimeSpan _paintEnd;
    private int _paintsUnchecked;
    private int _labelGeneration;
    private bool _paintedThisFrame;
    private bool _hasDrawn;
    private bool _heldBack;

    // The canvas holds exactly what _drawn draws (false until a whole frame has been drawn).
    private bool _drawnWhole;

    /// <param name="resources">Where the four-colour twins of the card pictures are loaded from.</param>
    public Renderer(FontLibrary fonts, IDiagnosticLog log, IResourceLoader resources)
    {
        // Screen-space quads face either way once flipped or mirrored.
        Rlgl.DisableBackfaceCulling();
        _log = log;
        _rasterizer = new PictureRasterizer(fonts);
        _atlas = new PictureAtlas(_rasterizer, log);
        _texts = new TextCache(fonts, log);
        _texts.WarmUp();
        _scene = new SceneRenderer(this, new DeckColours(resources));
        var copying = Stopwatch.GetTimestamp();
        var regular = GlyphSheet.From(fonts.Regular);
        var bold = fonts.Bold.Texture.Id == fonts.Regular.Texture.Id ? regular : GlyphSheet.From(fonts.Bold);
        _ahead = new AheadPainter(new SoftwarePainter(regular, bold), AheadWorkers, log);
        log.LogDebug(FormattableString.Invariant($"Renderer: fonts copied for {AheadWorkers} painting threads in {Stopwatch.GetElapsedTime(copying).TotalMilliseconds:0.0} ms"));
        _copied = _atlas.Add;
        _mayPaint = MayPaint;
        _timeLeft = TimeLeft;
        _neededTimeLeft = NeededTimeLeft;
    }

    public PictureAtlas Atlas => _atlas;

    public DrawList List => _scene.List;

    public AtlasRegion? FirstWhite =>
        _atlas.Pages.Count > 0 ? _atlas.Pages[0].Region(0, 0, 0, 0) with { Uv0 = _atlas.Pages[0].WhiteUv, Uv1 = _atlas.Pages[0].WhiteUv } : null;

    public bool LabelsWereReset => _texts.WasReset;

    /// <summary>Packs pictures ahead of their first use (the card faces and backs, so they share a page).</summary>
    public void Preload(IEnumerable<Picture> pictures) => _atlas.Preload(pictures);

    /// <summary>
    /// False when the frame just prepared is quad for quad the one already on the canvas (a
    /// still screen): the canvas is then kept as it is, and only presented again.
    /// </summary>
    public bool NeedsRedraw => !_hasDrawn || (!Incomplete && !_scene.List.SameAs(_drawn));

    /// <summary>True when the frame just prepared left pictures or labels to paint in the next frames: it is not shown.</summary>
    public bool Incomplete { get; private set; }

    /// <summary>Pictures painted ahead and not yet whole in the atlas (queued, being painted, or being copied in).</summary>
    public int AheadCount => _ahead.Count;

    /// <summary>The threads that paint ahead: a quarter of the cores, so the frames keep the rest.</summary>
    public static int AheadWorkers => Math.Max(1, Environment.ProcessorCount / 4);

    /// <summary>
    /// Queues pictures to paint ahead, before they are first shown, with their places in the
    /// atlas given now: painted on worker threads, copied into the atlas in the spare time of
    /// the coming frames.
    /// </summary>
    public void PaintAhead(IReadOnlyList<Picture> pictures)
    {
        _atlas.Reserve(pictures);
        if (_aheadQueued == 0)
        {
            _aheadSince = Stopwatch.GetTimestamp();
        }
        foreach (var p in pictures)
        {
            if (_atlas.TryTakeReserved(p, out var place))
            {
                _ahead.Queue(p, place);
                _aheadQueued++;
            }
        }
    }

    /// <summary>Frames whose canvas was kept because nothing changed.</summary>
    public int KeptFrames { get; private set; }

    /// <summary>
    /// Frames held back because their update was long (<see cref="LongUpdate"/>) or their
    /// painting left too little time to draw (<see cref="WorkTarget"/>).
    /// </summary>
    public int HeldBackFrames { get; private set; }

    /// <summary>
    /// Builds the frame's quads, painting what they need within the frame's painting time.
    /// </summary>
    /// <param name="frameStart">
    /// When the frame began (<see cref="Stopwatch.GetTimestamp"/> before the game's update): the
    /// painting time counts from there, and a frame whose update was long is held back (never two
    /// in a row, so every screen is drawn).
    /// </param>
    public void Prepare(Engine engine, long frameStart)
    {
        _frameStart = frameStart;
        _neededStart = 0;
        _changed = null;
        _paintEnd = PaintBudget;
        _paintedThisFrame = false;
        _paintsUnchecked = 0;
        if (_hasDrawn && !_heldBack && Stopwatch.GetElapsedTime(frameStart) >= LongUpdate)
        {
            // The canvas is kept as it is (the frame counts as incomplete) and the next frame,
            // which comes at once, builds and draws the new screen.
            HoldBack();
            return;
        }
        var heldLast = _heldBack;
        _heldBack = false;
        _scene.Prepare(engine);
        if (_texts.Generation != _labelGeneration)
        {
            _labelGeneration = _texts.Generation;
            _still.Forget();
        }
        // The still part of the frame first: it batches the quads as they will be drawn (so what
        // the drawing will cost can be told from them) and may paint its layer, when the frame
        // has the time for that as well as drawing whole.
        var elapsed = Stopwatch.GetElapsedTime(frameStart);
        _still.Prepare(_scene.List, shown: !Incomplete, mayPaint: elapsed + _still.PaintCost + _drawCost.Whole < WorkTarget);
        var drawing = ExpectedDrawing();
        if (!heldLast && _hasDrawn && _paintedThisFrame && drawing > TimeSpan.Zero && Stopwatch.GetElapsedTime(frameStart) + drawing > WorkTarget)
        {
            // What it painted stays painted: the next frame, which comes at once, draws it.
            HoldBack();
            return;
        }
        // The spare time left copies in what was painted ahead, short of the drawing's. A screen
        // that draws every frame (an animation) still gets a band copied now and then, so the
        // queue always moves.
        _paintEnd = drawing > TimeSpan.Zero && WorkTarget - drawing < PaintBudget ? WorkTarget - drawing : PaintBudget;
        if (!Incomplete)
        {
            var mayOverrun = drawing == TimeSpan.Zero || _aheadStarvedFrames >= StarvedFrames;
            var copied = _ahead.CopyPainted(_timeLeft, mustProgress: mayOverrun && !_paintedThisFrame, _copied);
            _aheadStarvedFrames = copied || !_ahead.AnyPainted ? 0 : _aheadStarvedFrames + 1;
        }
        if (_aheadQueued > 0 && AheadCount == 0)
        {
            // From here on a still screen waits for events instead of drawing frames.
            _log.Log(FormattableString.Invariant($"Renderer: {_aheadQueued} pictures painted ahead in {Stopwatch.GetElapsedTime(_aheadSince).TotalSeconds:0.0} s"));
            _aheadQueued = 0;
        }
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
        var start = Stopwatch.GetTimestamp();
        var area = ChangedArea();
        if (area == ClipRect.Canvas)
        {
            // The still layer (when it stands for the first quads) and the quads after it.
            Raylib.ClearBackground(Background);
            _still.Draw(_scene.List);
        }
        else if (!area.IsEmpty)
        {
            // A scissored clear only clears the area; every quad is drawn cut to it.
            Raylib.BeginScissorMode(area.X, area.Y, area.Width, area.Height);
            Raylib.ClearBackground(Background);
            Raylib.EndScissorMode();
            QuadEmitter.Emit(_scene.List, area);
        }
        _drawn.CopyFrom(_scene.List);
        _drawnWhole = true;
        _hasDrawn = true;
        // What the drawing costs is known once the driver has carried it out (the present would wait for it anyway).
        GpuWait.Finish();
        _drawCost.Measured(area == ClipRect.Canvas, Stopwatch.GetElapsedTime(start));
    }

    /// <summary>Counts a frame that kept the canvas.</summary>
    public void Keep() => KeptFrames++;

    public void BeginFrame()
    {
        // Called again when the label pages were emptied and the frame is built over.
        Incomplete = false;
        _texts.BeginFrame();
    }

    public AtlasRegion? Picture(Picture picture)
    {
        if (_atlas.Has(picture))
        {
            return _atlas.Get(picture);
        }
        if (!MayPaint())
        {
            return null;
        }
        var first = !_paintedThisFrame;
        _paintedThisFrame = true;
        if (_ahead.Has(picture))
        {
            // Being painted ahead: copied in now if painted, else the screen waits for it, first in line.
            if (_ahead.CopyNow(picture, _copied))
            {
                return _atlas.Get(picture);
            }
            _ahead.Hurry(picture);
            Incomplete = true;
            return null;
        }
        if (_atlas.TryGet(picture, _neededTimeLeft, out var region, mustProgress: first))
        {
            return region;
        }
        // The picture goes on painting next frame; this frame is not shown.
        Incomplete = true;
        return null;
    }

    public LabelImage? Label(Text text, Vector2 rectSize, float scale)
    {
        var painted = _texts.PaintCount;
        var label = _texts.Get(text, rectSize, scale, _mayPaint);
        if (_texts.PaintCount != painted)
        {
            _paintedThisFrame = true;
        }
        if (_texts.WasReset)
        {
            // Labels moved on their pages: a quad that looks the same may now show another label.
            _drawnWhole = false;
        }
        return label;
    }

    public void FinishFrame() => _atlas.FinishUpdates();

    /// <summary>What the last frame drew, for the screenshot summary.</summary>
    public string Describe() => FormattableString.Invariant(
        $"last frame: {_scene.List.Count} quads, {_scene.List.TextureSwitches()} texture changes; {_atlas.PictureCount} pictures on {_atlas.Pages.Count} atlas pages, {_texts.EntryCount} labels on {_texts.Pages.Count} label pages; {KeptFrames} unchanged frames kept the canvas, {HeldBackFrames} held back after a long update or painting, {_still.Uses} drew their still part as one layer");

    public void Dispose()
    {
        _ahead.Dispose();
        _still.Dispose();
        _texts.Dispose();
        _atlas.Dispose();
        _rasterizer.Dispose();
    }
}
