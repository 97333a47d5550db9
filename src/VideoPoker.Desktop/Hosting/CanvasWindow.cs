using System.Numerics;
using Raylib_cs;

namespace VideoPoker.Desktop.Hosting;

/// <summary>
/// The game window and its logical 1280 x 720 canvas: the scene is drawn into a render texture
/// of the canvas's size at the window's pixel scale (<see cref="Rendering.PixelScale"/>: 1,
/// 1.5, 2 or 3 pixels a canvas unit, as the window is large), which is then scaled into the
/// window with black bars (letterbox).
/// </summary>
internal sealed class CanvasWindow : IDisposable
{
    public static readonly Color Bars = new(0, 0, 0, 255);

    private RenderTexture2D _canvas;
    private bool _exactFit;

    private CanvasWindow(RenderTexture2D canvas) => _canvas = canvas;

    /// <summary>Canvas pixels a canvas unit (see <see cref="FollowWindow"/>).</summary>
    public float PixelScale { get; private set; } = 1f;

    /// <summary>The canvas placement of the current frame.</summary>
    public Letterbox Letterbox { get; private set; } = Letterbox.Fit(Letterbox.LogicalWidth, Letterbox.LogicalHeight);

    public Texture2D CanvasTexture => _canvas.Texture;

    /// <summary>
    /// Opens the window, hidden (<see cref="Show"/> shows it once it is placed); call only after
    /// <see cref="DisplayCheck.WhyNoDisplay"/> said yes. Null when the window could not be opened
    /// all the same (the display went away since): nothing of raylib's may be called then.
    /// </summary>
    /// <param name="screenshot">Screenshot runs draw as fast as they can, without showing a window to anyone.</param>
    public static CanvasWindow? Open(string title, bool screenshot, bool verbose)
    {
        Raylib.SetTraceLogLevel(verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow;
        if (!screenshot)
        {
            flags |= ConfigFlags.VSyncHint;
        }
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(Letterbox.LogicalWidth, Letterbox.LogicalHeight, title);
        if (!Raylib.IsWindowReady())
        {
            return null;
        }
        Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        // Escape is the game's to decide (a pop-up may be open), not raylib's.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(screenshot ? 0 : 60);
        return new CanvasWindow(MakeCanvas(1f));
    }

    /// <summary>
    /// Makes the canvas anew at the pixel scale the window's size calls for, when that changed
    /// (full screen, another display, a resize): true when it did (the canvas is black then).
    /// A screenshot window stays at the canvas's size, so at scale 1.
    /// </summary>
    public bool FollowWindow()
    {
        var scale = Rendering.PixelScale.For(Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()).Scale);
        if (scale == PixelScale)
        {
            return false;
        }
        Raylib.UnloadRenderTexture(_canvas);
        _canvas = MakeCanvas(scale);
        PixelScale = scale;
        _exactFit = false;
        return true;
    }

    private static RenderTexture2D MakeCanvas(float scale)
    {
        var (w, h) = Rendering.PixelScale.CanvasSize(scale);
        var canvas = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureFilter(canvas.Texture, TextureFilter.Bilinear);
        return canvas;
    }

    /// <summary>Shows the window (it opens hidden, so it is placed before anyone sees it).</summary>
    public static void Show() => Raylib.ClearWindowState(ConfigFlags.HiddenWindow);

    /// <summary>
    /// Starts drawing into the canvas, in canvas units, which keeps the last frame drawn (the
    /// renderer clears what it draws again).
    /// </summary>
    public void BeginCanvas()
    {
        Raylib.BeginTextureMode(_canvas);
        Rendering.PixelScale.UseCanvasUnits();
    }

    public static void EndCanvas() => Raylib.EndTextureMode();

    /// <summary>Scales the finished canvas into the window and shows the frame.</summary>
    public void Present()
    {
        Letterbox = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var box = Letterbox;
        // A window exactly the canvas's size (the screenshot window, a window left as opened)
        // needs no bars and no filtering: a plain copy is the cheapest frame on a software renderer.
        var exact = box.Scale == PixelScale && box.OffsetX == 0f && box.OffsetY == 0f;
        if (exact != _exactFit)
        {
            _exactFit = exact;
            Raylib.SetTextureFilter(_canvas.Texture, exact ? TextureFilter.Point : TextureFilter.Bilinear);
        }
        Raylib.BeginDrawing();
        if (!exact)
        {
            Raylib.ClearBackground(Bars);
        }
        // Render textures are stored bottom-up: a negative source height flips them upright.
        var source = new Rectangle(0, 0, _canvas.Texture.Width, -_canvas.Texture.Height);
        var target = new Rectangle(box.OffsetX, box.OffsetY, box.CanvasWidth * box.Scale, box.CanvasHeight * box.Scale);
        // The canvas is opaque: copying it needs no blending.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(_canvas.Texture, source, target, Vector2.Zero, 0, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib.EndDrawing();
    }

    /// <summary>Writes the canvas as it was last drawn, at its pixel size, as a PNG file.</summary>
    public bool SaveCanvasPng(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        var image = Raylib.LoadImageFromTexture(_canvas.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            return Raylib.ExportImage(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        Raylib.UnloadRenderTexture(_canvas);
        Raylib.CloseWindow();
    }
}
