/*
 * Compares rectangles with a tolerance of 0.01, so rounding in computed positions does not fail a
 * layout.
 */
using VideoPoker.Platform;

namespace VideoPoker.Tests.Table;

/// <summary>Rectangle checks the layout tests share.</summary>
internal static class ScreenRects
{
    public static bool Inside(Rect r, Rect area) =>
        r.Left >= area.Left - 0.01f && r.Right <= area.Right + 0.01f && r.Top >= area.Top - 0.01f && r.Bottom <= area.Bottom + 0.01f;

    /// <summary>
    /// Rectangles that only touch do not overlap: with a.Right 10 and b.Left 9.995, the test 9.995
    /// &lt; 9.99 fails.
    /// </summary>
    public static bool Overlap(Rect a, Rect b) =>
        a.Left < b.Right - 0.01f && b.Left < a.Right - 0.01f && a.Top < b.Bottom - 0.01f && b.Top < a.Bottom - 0.01f;

    /// <summary>
    /// Compares each pair once; an empty or single-item list passes.
    /// </summary>
    public static void AssertNoOverlaps(List<Rect> rects)
    {
        for (var i = 0; i < rects.Count; i++)
        {
            for (var j = i + 1; j < rects.Count; j++)
            {
                Assert.False(Overlap(rects[i], rects[j]), $"{rects[i]} overlaps {rects[j]}");
            }
        }
    }
}
