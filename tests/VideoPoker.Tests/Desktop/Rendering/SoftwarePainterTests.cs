using System.Numerics;
using VideoPoker.Desktop.Rendering;
using VideoPoker.Platform.Drawing;

namespace VideoPoker.Tests.Desktop.Rendering;

/// <summary>
/// The painting done on worker threads, without a window: shapes made of many triangles are
/// blended once wherever they cover (no seams, no gaps), edges on pixel borders stay crisp, and
/// a glyph lands where its offsets put it.
/// </summary>
public sealed class SoftwarePainterTests
{
    // One glyph, 'I': a solid 4 x 8 block of coverage at (2, 2) of an 8 x 12 texture, padding 2.
    private static readonly GlyphSheet s_font = GlyphSheet.Of(
        baseSize: 8, padding: 2, [new GlyphSheet.Glyph('I', OffsetX: 1, OffsetY: 0, AdvanceX: 6, X: 2, Y: 2, Width: 4, Height: 8)],
        Block(8, 12, 2, 2, 4, 8), 8, 12);

    private static readonly SoftwarePainter s_painter = new(s_font, s_font);

    public static TheoryData<string, PictureCommand> TranslucentShapes => new()
    {
        { "rounded rectangle", new FillRectCommand(new RectF(10, 10, 80, 60), new Color32(200, 40, 40, 128), Radius: 18) },
        { "ellipse", new FillEllipseCommand(new Vector2(50, 40), 38, 28, new Color32(40, 200, 40, 128)) },
        { "rounded outline", new StrokeRectCommand(new RectF(10, 10, 80, 60), new Color32(40, 40, 200, 128), Thickness: 12, Radius: 20) },
        { "ring", new StrokeEllipseCommand(new Vector2(50, 40), 38, 28, new Color32(200, 200, 40, 128), Thickness: 10) },
        { "polygon", new FillPolygonCommand([new(10, 70), new(30, 10), new(70, 5), new(90, 50), new(60, 75)], new Color32(90, 90, 90, 128)) },
    };

    [Theory]
    [MemberData(nameof(TranslucentShapes))]
    public void ATranslucentShapeIsBlendedOnceWhereverItCovers(string shape, PictureCommand command)
    {
        // Painted at the size of the picture, twice over internally, then shrunk: a pixel fully
        // inside has the shape's own alpha, one on its edge less, none more.
        var pixels = s_painter.Paint(new Picture(shape, 100, 80, [command]), 100, 80);
        var alphas = Enumerable.Range(0, 100 * 80).Select(i => pixels[i * 4 + 3]).ToArray();

        Assert.True(alphas.Max() <= 129, $"{shape}: a pixel blended twice (alpha {alphas.Max()})");
        Assert.True(alphas.Count(a => a >= 127) > 500, $"{shape}: hardly any pixel fully covered");
    }

    [Fact]
    public void AnEdgeOnAPixelBorderIsCrispAndOpaqueColourIsExact()
    {
        var picture = new Picture("Half", 40, 20, [new FillRectCommand(new RectF(0, 0, 20, 20), new Color32(10, 120, 250))]);

        var pixels = s_painter.Paint(picture, 40, 20);

        for (var y = 0; y < 20; y++)
        {
            Assert.Equal([10, 120, 250, 255], pixels.AsSpan(((y * 40) + 19) * 4, 4).ToArray());
            Assert.Equal([0, 0, 0, 0], pixels.AsSpan(((y * 40) + 20) * 4, 4).ToArray());
        }
    }

    [Fact]
    public void AGlyphLandsWhereItsOffsetsPutIt()
    {
        // Size 16 on a base of 8: the 4 x 8 block is drawn 8 x 16, from the box's left edge plus
        // its offset (1 base pixel: 2), with the line's 16 pixels centred on the box's middle.
        var picture = new Picture("Letter", 40, 40, [new TextCommand("I", new RectF(10, 0, 20, 40), 16, new Color32(255, 255, 255), TextAlign.Left)]);

        var pixels = s_painter.Paint(picture, 40, 40);
        bool Inked(int x, int y) => pixels[(y * 40 + x) * 4 + 3] > 128;

        var inked = Enumerable.Range(0, 40 * 40).Where(i => Inked(i % 40, i / 40)).ToList();
        Assert.Equal((12, 12), (inked.Min(i => i % 40), inked.Min(i => i / 40)));
        Assert.Equal((19, 27), (inked.Max(i => i % 40), inked.Max(i => i / 40)));
    }

    private static float[] Block(int width, int height, int x, int y, int w, int h)
    {
        var coverage = new float[width * height];
        for (var row = y; row < y + h; row++)
        {
            for (var column = x; column < x + w; column++)
            {
                coverage[row * width + column] = 1f;
            }
        }
        return coverage;
    }
}
