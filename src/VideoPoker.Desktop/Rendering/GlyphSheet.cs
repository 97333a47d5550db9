using System.Numerics;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Raylib_cs;

namespace VideoPoker.Desktop.Rendering;

/// <summary>
/// A copy of one font face in plain memory: its glyph texture's coverage with every smaller
/// level, and each glyph's place, offsets and advance. Read from any thread, so pictures can be
/// painted away from the window's own.
/// </summary>
/// <remarks>
/// The layout and the sampling are the window's own text drawing: glyph quads padded by the
/// font's padding, placed from their offsets and advanced by their advance at
/// <c>size / BaseSize</c>, and sampled between the two nearest texture levels.
/// </remarks>
internal sealed class GlyphSheet
{
    private readonly Dictionary<int, int> _indexOf = [];
    private readonly Glyph[] _glyphs;
    private readonly int _fallback;
    // Coverage (0 to 1) of each texture level, the largest first, with the levels' sizes.
    private readonly Lazy<(float[][] Levels, int[] Widths, int[] Heights)> _pyramid;

    private GlyphSheet(int baseSize, int padding, Glyph[] glyphs, float[] coverage, int width, int height)
    {
        BaseSize = baseSize;
        Padding = padding;
        _glyphs = glyphs;
        for (var i = glyphs.Length - 1; i >= 0; i--)
        {
            _indexOf[glyphs[i].Codepoint] = i;
        }
        _fallback = _indexOf.GetValueOrDefault('?', 0);
        // The smaller levels are made by the first painting that samples them, off the window's thread.
        _pyramid = new Lazy<(float[][], int[], int[])>(() => Pyramid(coverage, width, height), LazyThreadSafetyMode.ExecutionAndPublication);
        _fingerprint = new Lazy<byte[]>(() => FingerprintOf(baseSize, padding, glyphs, coverage, width), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    private readonly Lazy<byte[]> _fingerprint;

    /// <summary>A hash of everything the face paints with (its glyphs and their coverage): a new font file paints anew.</summary>
    public byte[] Fingerprint => _fingerprint.Value;

    private static byte[] FingerprintOf(int baseSize, int padding, Glyph[] glyphs, float[] coverage, int width)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(MemoryMarshal.AsBytes((ReadOnlySpan<int>)[baseSize, padding, width, glyphs.Length]));
        hash.AppendData(MemoryMarshal.AsBytes(glyphs.AsSpan()));
        hash.AppendData(MemoryMarshal.AsBytes(coverage.AsSpan()));
        return hash.GetHashAndReset();
    }

    // Each level the average of 2 x 2 texels of the one above, down to 1 x 1.
    private static (float[][] Levels, int[] Widths, int[] Heights) Pyramid(float[] coverage, int width, int height)
    {
        var levels = new List<float[]> { coverage };
        var widths = new List<int> { width };
        var heights = new List<int> { height };
        while (widths[^1] > 1 || heights[^1] > 1)
        {
            var (w, h) = (widths[^1], heights[^1]);
            var (nw, nh) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
            var src = levels[^1];
            var next = new float[nw * nh];
            for (var y = 0; y < nh; y++)
            {
                var y0 = Math.Min(2 * y, h - 1);
                var y1 = Math.Min(2 * y + 1, h - 1);
                for (var x = 0; x < nw; x++)
                {
                    var x0 = Math.Min(2 * x, w - 1);
                    var x1 = Math.Min(2 * x + 1, w - 1);
                    next[y * nw + x] = (src[y0 * w + x0] + src[y0 * w + x1] + src[y1 * w + x0] + src[y1 * w + x1]) / 4f;
                }
            }
            levels.Add(next);
            widths.Add(nw);
            heights.Add(nh);
        }
        return ([.. levels], [.. widths], [.. heights]);
    }

    /// <summary>The pixel size the glyphs were made at.</summary>
    public int BaseSize { get; }

    /// <summary>Texels of empty border around each glyph, drawn with it.</summary>
    public int Padding { get; }

    /// <summary>Copies a loaded face (call on the window's thread).</summary>
    public static unsafe GlyphSheet From(Font font)
    {
        var glyphs = new Glyph[font.GlyphCount];
        for (var i = 0; i < glyphs.Length; i++)
        {
            var g = font.Glyphs[i];
            var r = font.Recs[i];
            glyphs[i] = new Glyph(g.Value, g.OffsetX, g.OffsetY, g.AdvanceX, r.X, r.Y, r.Width, r.Height);
        }
        var image = Raylib.LoadImageFromTexture(font.Texture);
        var colours = Raylib.LoadImageColors(image);
        var coverage = new float[image.Width * image.Height];
        for (var i = 0; i < coverage.Length; i++)
        {
            coverage[i] = colours[i].A / 255f;
        }
        Raylib.UnloadImageColors(colours);
        Raylib.UnloadImage(image);
        return new GlyphSheet(font.BaseSize, font.GlyphPadding, glyphs, coverage, font.Texture.Width, font.Texture.Height);
    }

    /// <summary>
    /// Makes a face's sheet from its font file without a window, as the window's font loading
    /// lays out its glyph texture (for painting where no window is open: the benchmarks).
    /// </summary>
    public static unsafe GlyphSheet FromFile(string path, int baseSize, int[] codepoints)
    {
        const int Padding = 4;
        var data = File.ReadAllBytes(path);
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
        {
            var infos = Raylib.LoadFontData(bytes, data.Length, baseSize, points, codepoints.Length, FontType.Default);
            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(infos, &recs, codepoints.Length, baseSize, Padding, 0);
            var glyphs = new Glyph[codepoints.Length];
            for (var i = 0; i < glyphs.Length; i++)
            {
                var g = infos[i];
                var r = recs[i];
                glyphs[i] = new Glyph(g.Value, g.OffsetX, g.OffsetY, g.AdvanceX, r.X, r.Y, r.Width, r.Height);
            }
            var colours = Raylib.LoadImageColors(atlas);
            var coverage = new float[atlas.Width * atlas.Height];
            for (var i = 0; i < coverage.Length; i++)
            {
                coverage[i] = colours[i].A / 255f;
            }
            var (width, height) = (atlas.Width, atlas.Height);
            Raylib.UnloadImageColors(colours);
            Raylib.UnloadImage(atlas);
            Raylib.MemFree(recs);
            Raylib.UnloadFontData(infos, codepoints.Length);
            return new GlyphSheet(baseSize, Padding, glyphs, coverage, width, height);
        }
    }

    /// <summary>A sheet of the given glyphs over a coverage texture (tests make their own fonts so).</summary>
    internal static GlyphSheet Of(int baseSize, int padding, Glyph[] glyphs, float[] coverage, int width, int height) =>
        new(baseSize, padding, glyphs, coverage, width, height);

    /// <summary>The glyph drawn for a codepoint: its own, else the question mark's.</summary>
    public Glyph this[int codepoint] => _glyphs[_indexOf.TryGetValue(codepoint, out var i) ? i : _fallback];

    /// <summary>The width of one line of <paramref name="text"/> at <paramref name="size"/> pixels.</summary>
    public float Measure(string text, float size)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            var g = this[rune.Value];
            width += g.AdvanceX > 0 ? g.AdvanceX : g.Width + g.OffsetX;
        }
        return width * size / BaseSize;
    }

    /// <summary>
    /// The coverage at a point of the level-0 texture (in texels), sampled between the two
    /// levels nearest to <paramref name="texelsPerPixel"/> texels a pixel.
    /// </summary>
    public float Sample(Vector2 texel, float texelsPerPixel)
    {
        var pyramid = _pyramid.Value;
        var lod = texelsPerPixel > 1f ? MathF.Log2(texelsPerPixel) : 0f;
        var level = Math.Min((int)lod, pyramid.Levels.Length - 1);
        var near = Bilinear(pyramid, level, texel);
        var fraction = lod - level;
        if (fraction <= 0f || level + 1 >= pyramid.Levels.Length)
        {
            return near;
        }
        return near + (Bilinear(pyramid, level + 1, texel) - near) * fraction;
    }

    private static float Bilinear((float[][] Levels, int[] Widths, int[] Heights) pyramid, int level, Vector2 texel)
    {
        var (w, h) = (pyramid.Widths[level], pyramid.Heights[level]);
        var x = texel.X * w / pyramid.Widths[0] - 0.5f;
        var y = texel.Y * h / pyramid.Heights[0] - 0.5f;
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = x - x0;
        var fy = y - y0;
        var data = pyramid.Levels[level];
        float At(int px, int py) => data[Math.Clamp(py, 0, h - 1) * w + Math.Clamp(px, 0, w - 1)];
        var top = At(x0, y0) + (At(x0 + 1, y0) - At(x0, y0)) * fx;
        var bottom = At(x0, y0 + 1) + (At(x0 + 1, y0 + 1) - At(x0, y0 + 1)) * fx;
        return top + (bottom - top) * fy;
    }

    /// <summary>One glyph: its codepoint, offsets and advance (base-size pixels) and its rectangle on the texture.</summary>
    internal readonly record struct Glyph(int Codepoint, int OffsetX, int OffsetY, int AdvanceX, float X, float Y, float Width, float Height);
}
