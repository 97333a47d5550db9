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
/// takes milliseconds), so each frame paints for at most <see cref="PaintBudget"/>: a frame
/// that needs more than that (a new scene, the wheel opening) keeps the canvas as it was and
/// goes on painting next frame, and shows once whole. Time left in a frame paints ahead the
/// pictures queued with <see cref="PaintAhead"/> (the splash paints the lobby's this way).
/// </remarks>
internal sealed class Renderer : IDrawSources, IDisposable
{
    /// <summary>Painting time a frame may spend; the rest of a 60 Hz frame is the game and the drawing.</summary>
    public static readonly TimeSpan PaintBudget = TimeSpan.FromMilliseconds(7);

    /// <summary>What the canvas shows where no quad covers it.</summary>
    public static readonly Raylib_cs.Color Background = new(0, 0, 0, 255);

    private readonly PictureRasterizer _rasterizer;
    private readonly PictureAtlas _atlas;
    private readonly TextCache _texts;
    private readonly SceneRenderer _scene;
    private readonly DrawList _drawn = new();
    private readonly Queue<Func<Picture?>> _ahead = new();
    private readonly Func<bool> _mayPaint;
    private long _frameStart;
    private bool _paintedThisFrame;
    private bool _hasDrawn;

    // The canvas holds exactly what _drawn draws (false until a whole frame has been drawn).
    private bool _drawnWhole;

    /// <param name="resources">Where the four-colour twins of the card pictures are loaded from.</param>
    public Renderer(FontLibrary fonts, IDiagnosticLog log, IResourceLoader resources)
    {
        // Screen-space quads face either way once flipped or mirrored.
        Rlgl.DisableBackfaceCulling();
        _rasterizer = new PictureRasterizer(fonts);
        _atlas = new PictureAtlas(_rasterizer, log);
        _texts = new TextCache(fonts, log);
        _scene = new SceneRenderer(this, new DeckColours(resources));
        _mayPaint = MayPaint;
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

    /// <summary>Pictures still queued to paint ahead.</summary>
    public int AheadCount => _ahead.Count;

    /// <summary>Queues pictures to paint in the spare time of the coming frames, before they are first shown.</summary>
    public void PaintAhead(IEnumerable<Func<Picture?>> pictures)
    {
        foreach (var p in pictures)
        {
            _ahead.Enqueue(p);
        }
    }

    /// <summary>Frames whose canvas was kept because nothing changed.</summary>
    public int KeptFrames { get; private set; }

    public void Prepare(Engine engine)
    {
        _frameStart = Stopwatch.GetTimestamp();
        _paintedThisFrame = false;
        _scene.Prepare(engine);
        PaintAheadInSpareTime();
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
            Raylib.ClearBackground(Background);
            QuadEmitter.Emit(_scene.List);
        }
        else if (!area.IsEmpty)
        {
            // A scissored clear only clears the area.
            Raylib.BeginScissorMode(area.X, area.Y, area.Width, area.Height);
            Raylib.ClearBackground(Background);
            Raylib.EndScissorMode();
            QuadEmitter.Emit(_scene.List, area);
        }
        _drawn.CopyFrom(_scene.List);
        _drawnWhole = true;
        _hasDrawn = true;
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
        _paintedThisFrame = true;
        return _atlas.Get(picture);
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

    /// <summary>True while the frame's painting time lasts (the first painting of a frame always goes ahead, so every frame makes progress).</summary>
    private bool MayPaint()
    {
        if (Incomplete || (_paintedThisFrame && Stopwatch.GetElapsedTime(_frameStart) >= PaintBudget))
        {
            Incomplete = true;
            return false;
        }
        return true;
    }

    private void PaintAheadInSpareTime()
    {
        var painted = false;
        while (!Incomplete && _ahead.Count > 0 && Stopwatch.GetElapsedTime(_frameStart) < PaintBudget)
        {
            if (_ahead.Dequeue()() is { } picture && !_atlas.Has(picture))
            {
                _atlas.Get(picture);
                painted = true;
            }
        }
        if (painted)
        {
            _atlas.FinishUpdates();
        }
    }

    public void FinishFrame() => _atlas.FinishUpdates();

    /// <summary>What the last frame drew, for the screenshot summary.</summary>
    public string Describe() => FormattableString.Invariant(
        $"last frame: {_scene.List.Count} quads, {_scene.List.TextureSwitches()} texture changes; {_atlas.PictureCount} pictures on {_atlas.Pages.Count} atlas pages, {_texts.EntryCount} labels on {_texts.Pages.Count} label pages; {KeptFrames} unchanged frames kept the canvas");

    public void Dispose()
    {
        _texts.Dispose();
        _atlas.Dispose();
        _rasterizer.Dispose();
    }
}
