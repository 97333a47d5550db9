using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace VideoPoker.Desktop.Rendering;

/// <summary>
/// One uploaded atlas page of pictures: a texture made once from a page painted in memory,
/// with every level when the page is mipmapped, never written again. It goes up a band of
/// <see cref="BandBytes"/> a frame (<see cref="UploadBand"/>), so no frame copies a whole page.
/// </summary>
/// <remarks>
/// The pixels go up top row first, so a texture coordinate's v grows downwards as the page's
/// rows do. With levels, "bilinear" samples the nearest level only: as cheap as one plain
/// lookup on a software renderer, yet smooth when cards are shrunk.
/// </remarks>
internal sealed unsafe class PicturePage : IDisposable
{
    /// <summary>About what one frame copies to the graphics side: a few milliseconds on a software renderer.</summary>
    public const int BandBytes = 4 << 20;

    private const int Texture2D = 0x0DE1;
    private const int Rgba8 = 0x8058;
    private const int Rgba = 0x1908;
    private const int UnsignedByte = 0x1401;

    private static readonly delegate* unmanaged<int, uint, void> s_bindTexture = (delegate* unmanaged<int, uint, void>)Gl("glBindTexture");
    private static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> s_texImage2D =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Gl("glTexImage2D");

    private readonly PaintedPage _painted;
    private readonly uint _id;
    private int _rowsUp;

    private PicturePage(PaintedPage painted)
    {
        _painted = painted;
        Plan = painted.Plan;
        // Level 0 only, its pixels to come.
        _id = Rlgl.LoadTexture(null, Plan.Width, Plan.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        var (x, y) = Plan.White;
        WhiteUv = new Vector2((x + PageLayout.WhiteBlock / 2f) / Plan.Width, (y + PageLayout.WhiteBlock / 2f) / Plan.Height);
    }

    public PagePlan Plan { get; }

    /// <summary>The page's key in the cache (null when it was not made for the cache).</summary>
    public byte[]? Key => _painted.Key;

    /// <summary>The last frame that drew from the page, and when it began (<see cref="Stopwatch"/> ticks).</summary>
    public (long Frame, long At) LastDrawn { get; set; }

    public uint TextureId => _id;

    /// <summary>True once every row and level is up: the page may be drawn from.</summary>
    public bool IsUp { get; private set; }

    /// <summary>The texture coordinate at the middle of the white block.</summary>
    public Vector2 WhiteUv { get; }

    /// <summary>Bytes the page takes on the graphics side, every level included.</summary>
    public long Bytes => Plan.Mipmapped ? MipChain.Length(Plan.Width, Plan.Height) : (long)Plan.Width * Plan.Height * 4;

    /// <summary>Starts uploading a painted page (call on the window's thread); the page owns it from here.</summary>
    public static PicturePage Begin(PaintedPage painted) => new(painted);

    /// <summary>
    /// Uploads the next band of rows, <paramref name="bytes"/> at most (and, after the last, the
    /// smaller levels): true once the page is whole.
    /// </summary>
    public bool UploadBand(long bytes = BandBytes)
    {
        if (IsUp)
        {
            return true;
        }
        var rows = (int)Math.Clamp(bytes / (Plan.Width * 4), 1, Plan.Height - _rowsUp);
        Rlgl.UpdateTexture(_id, 0, _rowsUp, Plan.Width, rows, PixelFormat.UncompressedR8G8B8A8, _painted.Pixels.Pointer + (long)_rowsUp * Plan.Width * 4);
        _rowsUp += rows;
        if (_rowsUp < Plan.Height)
        {
            return false;
        }
        var texture = new Texture2D { Id = _id, Width = Plan.Width, Height = Plan.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        if (_painted.Levels > 1)
        {
            UploadSmallerLevels();
            texture.Mipmaps = _painted.Levels;
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        _painted.Dispose();
        IsUp = true;
        return true;
    }

    /// <summary>The region of a picture placed on the page.</summary>
    public AtlasRegion Region(Placement p) =>
        new(TextureId, new Vector2((float)p.X / Plan.Width, (float)p.Y / Plan.Height),
            new Vector2((float)(p.X + p.Width) / Plan.Width, (float)(p.Y + p.Height) / Plan.Height), WhiteUv);

    public void Dispose()
    {
        if (!IsUp)
        {
            _painted.Dispose();
        }
        Rlgl.UnloadTexture(_id);
    }

    private void UploadSmallerLevels()
    {
        var (w, h) = (Plan.Width, Plan.Height);
        var at = _painted.Pixels.Pointer;
        Rlgl.DrawRenderBatchActive();
        s_bindTexture(Texture2D, _id);
        for (var level = 1; level < _painted.Levels; level++)
        {
            at += (long)w * h * 4;
            (w, h) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
            s_texImage2D(Texture2D, level, Rgba8, w, h, 0, Rgba, UnsignedByte, at);
        }
        s_bindTexture(Texture2D, 0);
    }

    // An OpenGL 1.1 entry point, which the system's OpenGL library exports by name on every platform.
    private static nint Gl(string name)
    {
        string[] libraries = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
        foreach (var library in libraries)
        {
            if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, name, out var entry))
            {
                return entry;
            }
        }
        throw new DllNotFoundException($"OpenGL's {name} was not found");
    }
}
