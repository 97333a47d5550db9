/*
 * Checks how Letterbox fits the 1280x720 canvas into a window: Fit picks scale and offsets, and
 * the box's ToCanvas and ToWindow carry points between the two spaces. The cases cover exact fits,
 * bars on either axis, the mouse mapping and a window of no size.
 */
using System.Numerics;
using VideoPoker.Desktop.Hosting;

namespace VideoPoker.Tests.Desktop;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(1280, 720, 1f, 0f, 0f)]
    [InlineData(2560, 1440, 2f, 0f, 0f)]
    [InlineData(1280, 1024, 1f, 0f, 152f)] // bars above and below
    [InlineData(1920, 720, 1f, 320f, 0f)] // bars left and right
    [InlineData(640, 720, 0.5f, 0f, 180f)]
    public void TheCanvasFitsCentred(int width, int height, float scale, float offsetX, float offsetY)
    {
        // The tighter axis sets the scale: 640x720 allows 0.5 by width and 1 by height, so the
        // canvas is 360 high and 180 is left above it.
        var box = Letterbox.Fit(width, height);

        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(offsetX, box.OffsetX, 3);
        Assert.Equal(offsetY, box.OffsetY, 3);
    }

    [Fact]
    public void MouseIsMappedBackToTheCanvas()
    {
        var box = Letterbox.Fit(1920, 1200); // scale 1.5, bars of 60 above and below

        Assert.Equal(new Vector2(0, 0), box.ToCanvas(new Vector2(0, 60)));
        Assert.Equal(new Vector2(1280, 720), box.ToCanvas(new Vector2(1920, 1140)));
        // (20 - 60) / 1.5 is about -26.7.
        Assert.True(box.ToCanvas(new Vector2(10, 20)).Y < 0, "a point on the bar is outside the canvas");
        var point = new Vector2(333, 444);
        Assert.Equal(point.X, box.ToCanvas(box.ToWindow(point)).X, 3);
        Assert.Equal(point.Y, box.ToCanvas(box.ToWindow(point)).Y, 3);
    }

    [Fact]
    public void AMinimisedWindowKeepsAUsableScale()
    {
        var box = Letterbox.Fit(0, 0);

        Assert.True(box.Scale > 0 && float.IsFinite(box.Scale));
    }
}
