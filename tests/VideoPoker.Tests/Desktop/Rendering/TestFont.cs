using VideoPoker.Desktop.Rendering;

namespace VideoPoker.Tests.Desktop.Rendering;

/// <summary>A stand-in font face for painting without a window: every glyph a solid block.</summary>
internal static class TestFont
{
    public static GlyphSheet Sheet { get; } = Make();

    private static GlyphSheet Make()
    {
        // One 8 x 8 block per glyph of printable ASCII, in a 16-wide grid of 12 x 12 cells.
        var glyphs = Enumerable.Range(32, 95)
            .Select(c => new GlyphSheet.Glyph(c, OffsetX: 1, OffsetY: 2, AdvanceX: 10, X: (c - 32) % 16 * 12 + 2, Y: (c - 32) / 16 * 12 + 2, Width: 8, Height: 8))
            .ToArray();
        const int Width = 16 * 12;
        const int Height = 6 * 12;
        var coverage = new float[Width * Height];
        foreach (var g in glyphs.Where(g => g.Codepoint != ' '))
        {
            for (var y = (int)g.Y; y < g.Y + g.Height; y++)
            {
                for (var x = (int)g.X; x < g.X + g.Width; x++)
                {
                    coverage[y * Width + x] = 1f;
                }
            }
        }
        return GlyphSheet.Of(baseSize: 12, padding: 2, glyphs, coverage, Width, Height);
    }
}
