using System.Numerics;
using Raylib_cs;

namespace VideoPoker.Desktop.Hosting;

/// <summary>
/// The game window and its logical 1280 x 720 canvas: the scene is drawn into a render texture
/// of canvas size, which is then scaled into the window with black bars (letterbox).
/// </summary>
internal sealed class CanvasWindow : IDisposable
{
    public static readonly Color Bars = new(0, 0, 0, 255);

    private RenderTexture2D _canvas;
    private bool _exactFit;

    private CanvasWindow(RenderTexture2D canvas) => _canvas = canvas;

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
        var canvas = Raylib.LoadRenderTexture(Letterbox.LogicalWidth, Letterbox.LogicalHeight);
        Raylib.SetTextureFilter(canvas.Texture, TextureFilter.Bilinear);
        return new CanvasWindow(canvas);
    }

    /// <summary>Shows the window (it opens hidden, so it is placed before anyone sees it).</summary>
    public static void Show() => Raylib.ClearWindowState(ConfigFlags.HiddenWindow);

    /// <summary>Starts drawing into the canvas, cleared to <paramref name="clear"/>.</summary>
    public void BeginCanvas(Color clear)
    {
        Raylib.BeginTextureMode(_canvas);
        Raylib.ClearBackground(clear);
    }

    public static void EndCanvas() => Raylib.EndTextureMode();

    /// <summary>Scales the finished canvas into the window and shows the frame.</summary>
    public void Present()
    {
        Letterbox = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var box = Letterbox;
        // A window exactly the canvas's size (the screenshot window, a window left as opened)
        // needs no bars and no filtering: a plain copy is the cheapest frame on a software renderer.
        var exact = box.Scale == 1f && box.OffsetX == 0f && box.OffsetY == 0f;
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
        var source = new Rectangle(0, 0, Letterbox.LogicalWidth, -Letterbox.LogicalHeight);
        var target = new Rectangle(box.OffsetX, box.OffsetY, box.CanvasWidth * box.Scale, box.CanvasHeight * box.Scale);
        // The canvas is opaque: copying it needs no blending.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(_canvas.Texture, source, target, Vector2.Zero, 0, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib.EndDrawing();
    }

    /// <summary>Writes the canvas as it was last drawn, at canvas size, as a PNG file.</summary>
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
