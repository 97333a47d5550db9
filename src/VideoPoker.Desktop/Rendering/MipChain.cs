namespace VideoPoker.Desktop.Rendering;

/// <summary>
/// The smaller levels of a page, each the average of 2 × 2 pixels of the one above, down to
/// 1 × 1, laid out after the full-size level as the graphics library uploads them.
/// </summary>
internal static class MipChain
{
    /// <summary>How many levels a <paramref name="width"/> × <paramref name="height"/> page has, itself included.</summary>
    public static int Levels(int width, int height)
    {
        var levels = 1;
        for (var side = Math.Max(width, height); side > 1; side /= 2)
        {
            levels++;
        }
        return levels;
    }

    /// <summary>The bytes of every level together.</summary>
    public static long Length(int width, int height)
    {
        long total = 0;
        for (var i = 0; i < Levels(width, height); i++)
        {
            total += (long)Math.Max(1, width >> i) * Math.Max(1, height >> i) * 4;
        }
        return total;
    }

    /// <summary>
    /// Fills every smaller level of <paramref name="page"/> (room for them after level 0, see
    /// <see cref="Length"/>) from level 0: premultiplied pixels average straight.
    /// </summary>
    public static void Build(Span<byte> page, int width, int height)
    {
        var (w, h, at) = (width, height, 0);
        for (var level = 1; level < Levels(width, height); level++)
        {
            var (nw, nh) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
            var next = at + w * h * 4;
            for (var y = 0; y < nh; y++)
            {
                var r0 = at + Math.Min(2 * y, h - 1) * w * 4;
                var r1 = at + Math.Min(2 * y + 1, h - 1) * w * 4;
                var o = next + y * nw * 4;
                for (var x = 0; x < nw; x++)
                {
                    var c0 = Math.Min(2 * x, w - 1) * 4;
                    var c1 = Math.Min(2 * x + 1, w - 1) * 4;
                    for (var c = 0; c < 4; c++)
                    {
                        page[o++] = (byte)((page[r0 + c0 + c] + page[r0 + c1 + c] + page[r1 + c0 + c] + page[r1 + c1 + c] + 2) >> 2);
                    }
                }
            }
            (w, h, at) = (nw, nh, next);
        }
    }
}
