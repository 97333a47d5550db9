using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using VideoPoker.Desktop.Hosting;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Ui;

namespace VideoPoker.Desktop.Rendering;

/// <summary>
/// Labels drawn once into text pages and then shown as one quad each: a screen of a thousand
/// labels costs a thousand quads, not tens of thousands of glyphs. Labels are painted white
/// and tinted when drawn, so a colour change or fade costs nothing.
/// </summary>
/// <remarks>
/// A label is repainted when its text, size, face, alignment or (for wrapped and shrunk
/// labels) its rectangle changes, or when it is drawn at a quite different scale. When every
/// page is full, all pages are emptied and the labels of the frame are painted again
/// (<see cref="WasReset"/> tells the renderer to rebuild the frame).
/// </remarks>
internal sealed class TextCache(FontLibrary fonts, IDiagnosticLog log) : IDisposable
{
    public const int PageSize = 2048;
    public const int MaxPages = 3;
    private const int Padding = 2;

    /// <summary>How many values of a counting label are painted ahead of use.</summary>
    public const int CountAhead = 16;

    private readonly Dictionary<Key, LabelImage> _entries = [];
    private readonly ConditionalWeakTable<Text, Memo> _memos = [];
    private readonly List<AtlasPage> _pages = [];
    private int _generation;

    /// <summary>True when the pages were emptied since <see cref="BeginFrame"/>: regions handed out earlier are gone.</summary>
    public bool WasReset { get; private set; }

    public int EntryCount => _entries.Count;

    /// <summary>How many times the pages were emptied since the cache was made.</summary>
    public int Generation => _generation;

    /// <summary>Labels painted since the cache was made.</summary>
    public int PaintCount { get; private set; }

    public IReadOnlyList<AtlasPage> Pages => _pages;

    public void BeginFrame() => WasReset = false;

    /// <summary>
    /// Paints a small label in each face before the first frame: the first text a software
    /// renderer draws into a page compiles its drawing code, tens of milliseconds that would
    /// otherwise fall on the frame that first shows labels.
    /// </summary>
    public void WarmUp()
    {
        foreach (var bold in new[] { false, true })
        {
            var key = new Key("0", 16, bold, 1, false, false, 0f, 0f, 1f);
            if (!_entries.ContainsKey(key) && Paint(key, mayReset: false) is { } image)
            {
                _entries[key] = image;
            }
        }
    }

    /// <summary>
    /// The painted label of <paramref name="text"/> for a rectangle of <paramref name="rectSize"/>
    /// canvas units drawn at <paramref name="scale"/> on a canvas of <paramref name="pixelScale"/>
    /// pixels a unit, or null for an empty label (or, when <paramref name="mayPaint"/> is false,
    /// one not painted yet).
    /// </summary>
    public LabelImage? Get(Text text, Vector2 rectSize, float scale, float pixelScale = 1f, bool mayPaint = true)
    {
        if (text.Value.Length == 0)
        {
            return null;
        }
        var fitted = text.Wrap || text.ShrinkToFit;
        var key = new Key(text.Value, text.FontSize, text.Bold, HorizontalPart(text.Alignment), text.Wrap, text.ShrinkToFit,
            fitted ? MathF.Round(rectSize.X, 1) : 0f, fitted ? MathF.Round(rectSize.Y, 1) : 0f, ScaleBucket(scale) * pixelScale);
        var memo = _memos.GetOrCreateValue(text);
        if (memo.LabelImage is { } known && memo.Generation == _generation && memo.Key == key)
        {
            return known;
        }
        if (!_entries.TryGetValue(key, out var entry))
        {
            if (!mayPaint)
            {
                return null;
            }
            entry = Paint(key, mayReset: true);
            if (entry is null)
            {
                return null;
            }
            _entries[key] = entry;
            PaintAhead(key);
        }
        memo.Key = key;
        memo.LabelImage = entry;
        memo.Generation = _generation;
        return entry;
    }

    /// <summary>Scales are painted in quarter-octave steps, so a label being scaled up is repainted a few times only.</summary>
    public static float ScaleBucket(float scale)
    {
        var s = float.IsFinite(scale) ? Math.Clamp(scale, 0.25f, 4f) : 1f;
        return MathF.Pow(2f, MathF.Round(MathF.Log2(s) * 4f) / 4f);
    }

    public void Dispose()
    {
        foreach (var page in _pages)
        {
            page.Dispose();
        }
        _pages.Clear();
    }

    private static int HorizontalPart(TextAlignment a) => (int)a % 3;

    /// <summary>
    /// A label counting up by one ("* 2" after "* 1") gets its next values painted now, in the
    /// same batch, so the count ticking on does not repaint a text page every time.
    /// </summary>
    private void PaintAhead(Key key)
    {
        if (CountingLabel.Previous(key.Value) is not { } previous || !_entries.ContainsKey(key with { Value = previous }))
        {
            return;
        }
        foreach (var value in CountingLabel.Following(key.Value, CountAhead))
        {
            var next = key with { Value = value };
            if (_entries.ContainsKey(next))
            {
                continue;
            }
            // Painting ahead never empties the pages: labels of this frame are still in use.
            if (Paint(next, mayReset: false) is not { } image)
            {
                return;
            }
            _entries[next] = image;
        }
    }

    private LabelImage? Paint(Key key, bool mayReset)
    {
        PaintCount++;
        var font = fonts.Face(key.Bold);
        var bucket = key.PixelScale;
        float Measure(string s, float size) => s.Length == 0 ? 0f : Raylib.MeasureTextEx(font, s, size, 0).X;
        var fitWidth = key.RectWidth > 0 ? key.RectWidth : float.MaxValue;
        var fitHeight = key.RectHeight > 0 ? key.RectHeight : float.MaxValue;
        var (size, lines, width) = TextLayout.Fit(key.Value, key.Size, key.Wrap, key.Shrink, fitWidth, fitHeight, Measure);
        var px = size * bucket;
        var w = (int)MathF.Ceiling(width * bucket) + 2;
        var h = (int)MathF.Ceiling(TextLayout.BlockHeight(lines.Count, px)) + 2;
        if (w > PageSize - 2 * Padding || h > PageSize - 2 * Padding)
        {
            log.LogError($"Text too large to draw ({w}x{h} pixels): \"{Shorten(key.Value)}\"");
            return null;
        }
        if (Place(w, h, mayReset) is not { } place)
        {
            return null;
        }
        var (page, spot) = place;
        page.BeginPaint();
        Blending.BeginStraightIntoPremultiplied();
        for (var i = 0; i < lines.Count; i++)
        {
            var lineWidth = Measure(lines[i], px);
            var x = key.HorizontalAlign switch
            {
                0 => 1f,
                2 => w - 1f - lineWidth,
                _ => (w - lineWidth) / 2f,
            };
            Raylib.DrawTextEx(font, lines[i], new Vector2(spot.X + x, spot.Y + 1 + i * px * TextLayout.LineSpacing), px, 0, Color.White);
        }
        Blending.End();
        AtlasPage.EndPaint();
        return new LabelImage(page.Region(spot.X, spot.Y, w, h), new Vector2(w / bucket, h / bucket));
    }

    private (AtlasPage Page, (int X, int Y) Spot)? Place(int w, int h, bool mayReset)
    {
        foreach (var page in _pages)
        {
            if (page.Packer.TryPack(w, h) is { } spot)
            {
                return (page, spot);
            }
        }
        if (_pages.Count < MaxPages)
        {
            var fresh = AtlasPage.Create(PageSize, mipmapped: false, Padding);
            _pages.Add(fresh);
            return (fresh, fresh.Packer.TryPack(w, h)!.Value);
        }
        if (!mayReset)
        {
            return null;
        }
        // Every page is full of labels no longer shown (a counting payout makes many): start over.
        foreach (var page in _pages)
        {
            page.Clear();
        }
        _entries.Clear();
        _generation++;
        WasReset = true;
        return (_pages[0], _pages[0].Packer.TryPack(w, h)!.Value);
    }

    private static string Shorten(string s) => s.Length <= 40 ? s : s[..40] + "…";

    private readonly record struct Key(string Value, float Size, bool Bold, int HorizontalAlign, bool Wrap, bool Shrink,
        float RectWidth, float RectHeight, float PixelScale);

    private sealed class Memo
    {
        public Key Key { get; set; }

        public LabelImage? LabelImage { get; set; }

        public int Generation { get; set; }
    }
}
