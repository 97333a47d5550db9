using System.Numerics;
using VideoPoker.Desktop.Rendering;

namespace VideoPoker.Tests.Desktop.Rendering;

/// <summary>
/// The part of the canvas a frame draws again over the last one: every pixel outside it must
/// come out the same as a whole redraw would make it, so it covers every quad that changed, in
/// its old place and its new one.
/// </summary>
public sealed class ChangedAreaTests
{
    private const uint Atlas = 7;
    private const uint Labels = 8;

    // A still screen: a background, a card, a caption and a button.
    private static DrawList Screen(Action<DrawList>? change = null, int captionX = 600, uint captionTexture = Labels)
    {
        var list = new DrawList();
        Quad(list, Atlas, 0, 0, 1280, 720);
        Quad(list, Atlas, 100, 100, 140, 196);
        Quad(list, captionTexture, captionX, 40, 80, 20);
        Quad(list, Atlas, 1100, 650, 160, 60);
        change?.Invoke(list);
        return list;
    }

    private static void Quad(DrawList list, uint texture, float x, float y, float w, float h, int clip = -1, byte alpha = 255)
    {
        Span<Vector2> p = [new(x, y), new(x + w, y), new(x + w, y + h), new(x, y + h)];
        Span<Vector2> t = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        list.Add(texture, p, t, new PremultipliedColor(alpha, alpha, alpha, alpha), clip);
    }

    public static TheoryData<string, int, int, int, int> Changes => new()
    {
        { "nothing", 0, 0, 0, 0 },
        // The caption's new label: its rectangle, a pixel wider each side for filtering.
        { "the caption's label", 599, 39, 82, 22 },
        // The caption moved 100 to the right: its old place and its new one.
        { "the caption moved", 599, 39, 182, 22 },
        // A pop-up's small quad drawn on top: only around it.
        { "a quad added on top", 399, 299, 52, 32 },
        { "the last quad removed", 1099, 649, 162, 62 },
        // Every quad after one put in the middle moves down the list: their whole span (here most of the canvas, so all of it).
        { "a quad put in the middle", 0, 0, 1280, 720 },
        { "the clips changed", 0, 0, 1280, 720 },
        { "a change over most of the screen", 0, 0, 1280, 720 },
        { "a corner that is not a number", 0, 0, 1280, 720 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void TheChangedAreaCoversEveryQuadThatChangedInItsOldAndNewPlace(string change, int x, int y, int width, int height)
    {
        var expected = new ClipRect(x, y, width, height);
        var before = Screen();
        var after = change switch
        {
            "nothing" => Screen(),
            "the caption's label" => Screen(captionTexture: Labels + 1),
            "the caption moved" => Screen(captionX: 700),
            "a quad added on top" => Screen(l => Quad(l, Atlas, 400, 300, 50, 30)),
            "the last quad removed" => Without(Screen(), 3),
            "a quad put in the middle" => InsertSecond(),
            "the clips changed" => Screen(l => l.AddClip(new ClipRect(0, 0, 10, 10))),
            "a change over most of the screen" => Screen(l => Quad(l, Atlas, 0, 0, 1000, 600, alpha: 128)),
            _ => Screen(l => Quad(l, Atlas, float.NaN, 10, 10, 10)),
        };

        Assert.Equal(expected, after.ChangedArea(before));
        // The same question asked the other way round (the frame going back) has the same answer.
        Assert.Equal(expected, before.ChangedArea(after));
    }

    [Fact]
    public void AQuadUnderAClipCountsByItsWholeRectangle()
    {
        var before = Screen(l =>
        {
            var clip = l.AddClip(new ClipRect(200, 400, 300, 100));
            Quad(l, Atlas, 150, 380, 400, 200, clip);
        });
        var after = Screen(l =>
        {
            var clip = l.AddClip(new ClipRect(200, 400, 300, 100));
            Quad(l, Atlas, 160, 380, 400, 200, clip);
        });

        // Wider than the clip is fine (the clip still cuts it when drawn); never narrower.
        Assert.Equal(new ClipRect(149, 379, 412, 202), after.ChangedArea(before));
    }

    private static DrawList Without(DrawList list, int index)
    {
        var copy = new DrawList();
        var quads = list.Quads;
        for (var i = 0; i < quads.Length; i++)
        {
            if (i != index)
            {
                var q = quads[i];
                copy.Add(q.Texture, [q.P0, q.P1, q.P2, q.P3], [q.T0, q.T1, q.T2, q.T3], q.Color, q.Clip);
            }
        }
        return copy;
    }

    private static DrawList InsertSecond()
    {
        var list = new DrawList();
        Quad(list, Atlas, 0, 0, 1280, 720);
        Quad(list, Atlas, 400, 300, 50, 30);
        Quad(list, Atlas, 100, 100, 140, 196);
        Quad(list, Labels, 600, 40, 80, 20);
        Quad(list, Atlas, 1100, 650, 160, 60);
        return list;
    }
}
