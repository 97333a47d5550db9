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
internal sealed class Renderer : IDrawSources, IDisposable
{
    private readonly PictureRasterizer _rasterizer;
    private readonly PictureAtlas _atlas;
    private readonly TextCache _texts;
    private readonly SceneRenderer _scene;
    private readonly DrawList _drawn = new();
    private bool _hasDrawn;

    /// <param name="resources">Where the four-colour twins of the card pictures are loaded from.</param>
    public Renderer(FontLibrary fonts, IDiagnosticLog log, IResourceLoader resources)
    {
        // Screen-space quads face either way once flipped or mirrored.
        Rlgl.DisableBackfaceCulling();
        _rasterizer = new PictureRasterizer(fonts);
        _atlas = new PictureAtlas(_rasterizer, log);
        _texts = new TextCache(fonts, log);
        _scene = new SceneRenderer(this, new DeckColours(resources));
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
    public bool NeedsRedraw => !_hasDrawn || !_scene.List.SameAs(_drawn);

    /// <summary>Frames whose canvas was kept because nothing changed.</summary>
    public int KeptFrames { get; private set; }

    public void Prepare(Engine engine) => _scene.Prepare(engine);

    public void Draw()
    {
        QuadEmitter.Emit(_scene.List);
        _drawn.CopyFrom(_scene.List);
        _hasDrawn = true;
    }

    /// <summary>Counts a frame that kept the canvas.</summary>
    public void Keep() => KeptFrames++;

    public void BeginFrame() => _texts.BeginFrame();

    public AtlasRegion? Picture(Picture picture) => _atlas.Get(picture);

    public LabelImage? Label(Text text, Vector2 rectSize, float scale) => _texts.Get(text, rectSize, scale);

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
