using System.Numerics;
using Raylib_cs;

namespace VideoPoker.Desktop.Rendering;

/// <summary>
/// One texture of packed pictures or texts: a square render texture with a shelf packer, and a
/// small white block every plain fill can sample, so fills drawn between pictures of the same
/// page need no texture change.
/// </summary>
/// <remarks>
/// Regions are given in drawing coordinates (y down, as painted in texture mode); render
/// textures store rows bottom-up, so <see cref="Region"/> flips them into texture coordinates.
/// A mipmapped page rebuilds its smaller levels after each batch of new regions
/// (<see cref="FinishUpdates"/>), so cards shrunk for a hundred hands stay smooth.
/// </remarks>
internal sealed class AtlasPage : IDisposable
{
    public const int WhiteBlock = 16;

    private RenderTexture2D _target;
    private bool _dirty;
    private bool _hasMipmaps;

    private AtlasPage(RenderTexture2D target, int size, bool mipmapped, int padding)
    {
        _target = target;
        Size = size;
        Mipmapped = mipmapped;
        Packer = new ShelfPacker(size, size, padding);
        Clear();
    }

    public int Size { get; }

    public bool Mipmapped { get; }

    public ShelfPacker Packer { get; }

    public uint TextureId => _target.Texture.Id;

    /// <summary>The texture coordinate at the middle of the white block.</summary>
    public Vector2 WhiteUv { get; private set; }

    public static AtlasPage Create(int size, bool mipmapped, int padding)
    {
        var target = ColourOnlyTarget(size, size);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        return new AtlasPage(target, size, mipmapped, padding);
    }

    /// <summary>
    /// A render texture without the depth buffer raylib gives every render texture: pages are
    /// painted flat, and on a software renderer the depth buffer doubles the memory a new page
    /// takes and the time it takes to make.
    /// </summary>
    public static unsafe RenderTexture2D ColourOnlyTarget(int width, int height)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0)
        {
            return Raylib.LoadRenderTexture(width, height);
        }
        Rlgl.EnableFramebuffer(framebuffer);
        var texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            Rlgl.UnloadFramebuffer(framebuffer);
            Rlgl.UnloadTexture(texture);
            return Raylib.LoadRenderTexture(width, height);
        }
        return new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
    }

    /// <summary>Empties the page: transparent everywhere but the white block.</summary>
    public void Clear()
    {
        Packer.Clear();
        var (x, y) = Packer.TryPack(WhiteBlock, WhiteBlock) ?? throw new InvalidOperationException("An atlas page is smaller than its white block.");
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Raylib.DrawRectangle(x, y, WhiteBlock, WhiteBlock, Color.White);
        Raylib.EndTextureMode();
        WhiteUv = new Vector2((x + WhiteBlock / 2f) / Size, 1f - (y + WhiteBlock / 2f) / Size);
        _dirty = true;
    }

    /// <summary>Starts painting into the page (texture mode); end with <see cref="EndPaint"/>.</summary>
    public void BeginPaint()
    {
        Raylib.BeginTextureMode(_target);
        _dirty = true;
    }

    public static void EndPaint() => Raylib.EndTextureMode();

    /// <summary>Marks the page changed by a copy into its texture (see <see cref="FinishUpdates"/>).</summary>
    public void Touched() => _dirty = true;

    /// <summary>The texture corners of a painted rectangle (drawing coordinates, y down).</summary>
    public AtlasRegion Region(float x, float y, float width, float height) =>
        new(TextureId, new Vector2(x / Size, 1f - y / Size), new Vector2((x + width) / Size, 1f - (y + height) / Size), WhiteUv);

    /// <summary>Rebuilds the smaller levels of a mipmapped page after new regions were painted.</summary>
    public void FinishUpdates()
    {
        if (!_dirty)
        {
            return;
        }
        _dirty = false;
        if (!Mipmapped)
        {
            return;
        }
        Raylib.GenTextureMipmaps(ref _target.Texture);
        if (!_hasMipmaps)
        {
            // With levels, "bilinear" samples the nearest level only: as cheap as one plain
            // lookup on a software renderer, yet smooth when cards are shrunk. Set only once the
            // levels exist: sampling missing levels reads black.
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            _hasMipmaps = true;
        }
    }

    public void Dispose() => Raylib.UnloadRenderTexture(_target);
}

/// <summary>A place on an atlas page kept for one picture: its top-left corner (drawing coordinates) and size in pixels.</summary>
internal readonly record struct AtlasPlace(AtlasPage Page, int X, int Y, int Width, int Height)
{
    /// <summary>The texture corners of the place.</summary>
    public AtlasRegion Region => Page.Region(X, Y, Width, Height);
}

/// <summary>
/// A packed rectangle of an atlas page: its texture, the texture coordinates of its top-left and
/// bottom-right corners, and where the page's white block is (for plain fills on the same texture).
/// </summary>
internal readonly record struct AtlasRegion(uint Texture, Vector2 Uv0, Vector2 Uv1, Vector2 WhiteUv)
{
    /// <summary>The texture coordinate at a fraction of the region (0, 0 top-left; 1, 1 bottom-right).</summary>
    public Vector2 At(float fx, float fy) => new(Uv0.X + fx * (Uv1.X - Uv0.X), Uv0.Y + fy * (Uv1.Y - Uv0.Y));
}
