using System.Numerics;
using VideoPoker.Desktop.Rendering;

namespace VideoPoker.Tests.Desktop.Rendering;

/// <summary>
/// The part two frames draw alike, which the still layer stands for: it must stop at the first
/// quad that differs in any way, or under a clip rectangle that moved, or the layer would show
/// a stale picture.
/// </summary>
public sealed class DrawListPrefixTests
{
    [Theory]
    [InlineData("same", 6)]
    [InlineData("moved", 3)]
    [InlineData("recoloured", 4)]
    [InlineData("other texture", 0)]
    [InlineData("clip moved", 2)]
    [InlineData("shorter", 5)]
    public void TheCommonPartEndsAtTheFirstQuadDrawnDifferently(string change, int common)
    {
        var before = List();
        var after = List();
        switch (change)
        {
            case "moved":
                after = List(move: 3);
                break;
            case "recoloured":
                after = List(recolour: 4);
                break;
            case "other texture":
                after = List(texture: 0);
                break;
            case "clip moved":
                after = List(clip: new ClipRect(0, 0, 640, 360));
                break;
            case "shorter":
                after = List(count: 5);
                break;
        }

        Assert.Equal(common, after.CommonPrefix(before));
        Assert.Equal(common, before.CommonPrefix(after));
    }

    [Fact]
    public void ACopyOfTheFirstQuadsMatchesThemAndNoMore()
    {
        var frame = List();
        var layer = new DrawList();

        layer.CopyFrom(frame, 4);

        Assert.Equal(4, layer.Count);
        Assert.Equal(4, frame.CommonPrefix(layer));
    }

    // Six quads side by side; quads 2 and 3 under a clip rectangle.
    private static DrawList List(int count = 6, int move = -1, int recolour = -1, int texture = -1, ClipRect? clip = null)
    {
        var list = new DrawList();
        var c = list.AddClip(clip ?? new ClipRect(0, 0, 1280, 720));
        for (var i = 0; i < count; i++)
        {
            var x = i * 100f + (i == move ? 1f : 0f);
            Span<Vector2> p = [new(x, 0), new(x + 90, 0), new(x + 90, 90), new(x, 90)];
            Span<Vector2> t = [Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY];
            var colour = i == recolour ? new PremultipliedColor(10, 10, 10, 255) : new PremultipliedColor(255, 255, 255, 255);
            list.Add(i == texture ? 9u : 1u, p, t, colour, i is 2 or 3 ? c : -1);
        }
        return list;
    }
}
