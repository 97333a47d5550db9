/*
 * Checks that PictureBuilder turns chained drawing calls into an ordered command list, and that
 * Color32 reads hex text.
 */
using System.Numerics;
using VideoPoker.Platform.Drawing;

namespace VideoPoker.Tests.Art;

public class PictureBuilderTests
{
    [Fact]
    public void Builder_keeps_order_applies_offset_and_freezes_the_list()
    {
        // Translate affects only the calls after it: the rectangle stays at the origin, while the
        // triangle's corner (1, 0) lands on (6, 7).
        var builder = new PictureBuilder("Test", 100, 50)
            .FillRect(0, 0, 10, 10, Color32.Red, radius: 3)
            .Translate(5, 7)
            .FillTriangle(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 1), Color32.Blue)
            .Text("A", 2, 3, 12, Color32.Black, TextAlign.Center, bold: true);
        var picture = builder.Build();
        // Added after Build, so the finished picture must still hold three commands.
        builder.FillRect(0, 0, 1, 1, Color32.White);

        Assert.Equal(("Test", 100, 50), (picture.Name, picture.Width, picture.Height));
        Assert.Equal(3, picture.Commands.Count);
        Assert.Equal(new FillRectCommand(new RectF(0, 0, 10, 10), Color32.Red, 3), picture.Commands[0]);
        var triangle = Assert.IsType<FillPolygonCommand>(picture.Commands[1]);
        Assert.Equal([new Vector2(5, 7), new Vector2(6, 7), new Vector2(5, 8)], triangle.Points);
        var text = Assert.IsType<TextCommand>(picture.Commands[2]);
        // The position (2, 3) plus the offset (5, 7) gives (7, 10); the box has no width and takes
        // the size 12 as its height.
        Assert.Equal(new RectF(7, 10, 0, 12), text.Box);
        Assert.True(text.Bold);
    }

    /// <summary>
    /// Digit pairs read as red, green, blue, alpha; with six digits alpha becomes 255.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 255, 128, 0, 255)]
    [InlineData("10203040", 16, 32, 48, 64)]
    public void Hex_colours_parse(string hex, int r, int g, int b, int a) =>
        Assert.Equal(new Color32((byte)r, (byte)g, (byte)b, (byte)a), Color32.FromHex(hex));
}
