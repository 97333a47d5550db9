/*
 * Checks the plain geometry under the renderer: outlines as point arrays, the packing of items
 * into a page, and clip rectangles on whole pixels. Each test calls one pure helper or one packer
 * of its own and compares the numbers, so no engine, texture or shared state is involved.
 */
using System.Numerics;
using VideoPoker.Desktop.Rendering;

namespace VideoPoker.Tests.Desktop.Rendering;

public sealed class GeometryTests
{
    [Theory]
    [InlineData(100, 60, 0)]
    [InlineData(100, 60, 12)]
    [InlineData(100, 60, 500)]
    public void RoundedRectanglesStayInsideTheirRectangleAndTouchEverySide(float w, float h, float radius)
    {
        var points = ShapeOutline.RoundedRect(10, 20, w, h, radius, 6);

        // Six segments need seven points per corner, both ends included, and the count stays 28
        // even when the radius is 0.
        Assert.Equal(4 * 7, points.Length);
        Assert.All(points, p => Assert.True(p.X >= 10 - 1e-3 && p.X <= 10 + w + 1e-3 && p.Y >= 20 - 1e-3 && p.Y <= 20 + h + 1e-3));
        Assert.Equal(10, points.Min(p => p.X), 3);
        Assert.Equal(10 + w, points.Max(p => p.X), 3);
        Assert.Equal(20, points.Min(p => p.Y), 3);
        Assert.Equal(20 + h, points.Max(p => p.Y), 3);
        // The corner is cut by the radius (clamped to half the short side).
        var r = Math.Min(radius, h / 2);
        // An arc's centre lies √2·r from the corner, so its nearest point is r closer: radius 12
        // leaves 4.97, and 500 clamps to 30 and leaves 12.43.
        Assert.Equal(Math.Sqrt(2) * r - r, points.Min(p => Vector2.Distance(p, new Vector2(10, 20))), 2);
    }

    [Fact]
    public void EllipsePointsLieOnTheEllipse()
    {
        var points = ShapeOutline.Ellipse(new Vector2(50, 40), 30, 10, ShapeOutline.EllipseSegments(30, 10));

        Assert.True(points.Length >= 8);
        Assert.All(points, p => Assert.Equal(1.0, Math.Pow((p.X - 50) / 30, 2) + Math.Pow((p.Y - 40) / 10, 2), 3));
    }

    [Fact]
    public void ALineIsAQuadOfItsThicknessAndALineOfNoLengthIsNothing()
    {
        var quad = ShapeOutline.Line(new Vector2(0, 0), new Vector2(10, 0), 4);

        Assert.Equal([new Vector2(0, 2), new Vector2(10, 2), new Vector2(10, -2), new Vector2(0, -2)], quad);
        Assert.Empty(ShapeOutline.Line(new Vector2(3, 3), new Vector2(3, 3), 4));
    }

    [Fact]
    public void ThePackerPlacesItemsApartInsideThePageUntilItIsFull()
    {
        var packer = new ShelfPacker(256, 256, padding: 4);
        var placed = new List<(int X, int Y, int W, int H)>();
        var sizes = new[] { (60, 80), (60, 80), (100, 40), (30, 30), (60, 80), (120, 30) };
        foreach (var (w, h) in sizes)
        {
            var spot = packer.TryPack(w, h);
            Assert.NotNull(spot);
            placed.Add((spot.Value.X, spot.Value.Y, w, h));
        }

        foreach (var a in placed)
        {
            Assert.True(a.X >= 4 && a.Y >= 4 && a.X + a.W <= 252 && a.Y + a.H <= 252, $"{a} leaves the page or its padding");
            foreach (var b in placed.Where(b => b != a))
            {
                // One axis with a gap of at least 4 is enough; items on the same shelf may share
                // their whole height range.
                var apart = a.X + a.W + 4 <= b.X || b.X + b.W + 4 <= a.X || a.Y + a.H + 4 <= b.Y || b.Y + b.H + 4 <= a.Y;
                Assert.True(apart, $"{a} and {b} are closer than the padding");
            }
        }
        // The page could hold 200 x 200 when empty, but not beside the items already placed.
        Assert.Null(packer.TryPack(200, 200));
        Assert.Null(packer.TryPack(300, 10));
        Assert.Null(packer.TryPack(0, 10));
    }

    [Fact]
    public void ClipRectanglesIntersectAndRoundOutwards()
    {
        var around = ClipRect.Around(new VideoPoker.Platform.Rect(10.5f, 20.2f, 100, 50.1f));

        // The right edge 110.5 rounds up to 111 and the bottom 70.3 to 71, hence 101 x 51 from
        // (10, 20).
        Assert.Equal(new ClipRect(10, 20, 101, 51), around);
        Assert.Equal(new ClipRect(50, 20, 61, 51), around.Intersect(new ClipRect(50, 0, 500, 500)));
        Assert.True(around.Intersect(new ClipRect(500, 500, 10, 10)).IsEmpty);
    }
}
