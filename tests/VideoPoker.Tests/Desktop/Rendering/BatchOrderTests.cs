using System.Numerics;
using VideoPoker.Desktop.Rendering;

namespace VideoPoker.Tests.Desktop.Rendering;

public sealed class BatchOrderTests
{
    [Fact]
    public void QuadsApartAreGroupedByTexture()
    {
        // Card, label, card, label ... side by side: nothing overlaps.
        var quads = Enumerable.Range(0, 10).Select(i => Quad(i, texture: (uint)(i % 2 + 1), x: i * 50, y: 0, size: 40)).ToArray();

        new BatchOrder().Apply(quads);

        Assert.Equal([1, 1, 1, 1, 1, 2, 2, 2, 2, 2], quads.Select(q => (int)q.Texture));
        // Within a texture the order is kept.
        Assert.Equal([0, 2, 4, 6, 8], quads.Take(5).Select(Id));
    }

    [Fact]
    public void OverlappingQuadsKeepTheirOrderWhateverTheirTextures()
    {
        // A card, its label on top, the next card overlapping the label, its label on top.
        var quads = new[]
        {
            Quad(0, 1, 0, 0, 100),
            Quad(1, 2, 10, 10, 20),
            Quad(2, 1, 20, 0, 100),
            Quad(3, 2, 30, 10, 20),
            Quad(4, 1, 500, 500, 50),
        };

        new BatchOrder().Apply(quads);

        var order = quads.Select(Id).ToList();
        Assert.True(order.IndexOf(0) < order.IndexOf(1) && order.IndexOf(1) < order.IndexOf(2) && order.IndexOf(2) < order.IndexOf(3));
        // The lone card joins the first batch of its texture.
        Assert.Equal(1, order.IndexOf(4));
    }

    [Fact]
    public void OverlappingQuadsOnOneTextureShareABatchInTheirOrder()
    {
        var quads = Enumerable.Range(0, 20).Select(i => Quad(i, 1, i * 10, 0, 60)).Append(Quad(20, 2, 2000, 0, 10)).ToArray();

        new BatchOrder().Apply(quads);

        Assert.Equal(Enumerable.Range(0, 21), quads.Select(Id));
    }

    [Fact]
    public void QuadsUnderDifferentClipsAreKeptApartLikeTextures()
    {
        var quads = new[] { Quad(0, 1, 0, 0, 50, clip: 0), Quad(1, 1, 10, 10, 50, clip: -1), Quad(2, 1, 300, 0, 50, clip: 0) };

        new BatchOrder().Apply(quads);

        Assert.Equal([0, 2, 1], quads.Select(Id));
    }

    // The quad's original position rides in its red channel.
    private static int Id(DrawQuad q) => q.Color.R;

    private static DrawQuad Quad(int id, uint texture, float x, float y, float size, int clip = -1) => new()
    {
        Texture = texture,
        P0 = new Vector2(x, y),
        P1 = new Vector2(x + size, y),
        P2 = new Vector2(x + size, y + size),
        P3 = new Vector2(x, y + size),
        Color = new PremultipliedColor((byte)id, 0, 0, 255),
        Clip = clip,
    };
}
