namespace VideoPoker.Desktop.Rendering;

/// <summary>
/// Places rectangles on a page row by row ("shelves"): each shelf is as tall as its tallest
/// item, and a new shelf opens below when an item no longer fits on the current one. Every
/// item keeps <see cref="Padding"/> pixels of empty space around it, so filtering and smaller
/// mipmap levels never mix neighbours.
/// </summary>
internal sealed class ShelfPacker(int width, int height, int padding)
{
    private readonly List<(int Y, int Height, int X)> _shelves = [];
    private int _top;

    public int Width { get; } = width;

    public int Height { get; } = height;

    public int Padding { get; } = padding;

    /// <summary>Pixels handed out so far, padding included.</summary>
    public long UsedArea { get; private set; }

    /// <summary>The top-left corner of a free <paramref name="w"/> × <paramref name="h"/> area, or null when the page is full.</summary>
    public (int X, int Y)? TryPack(int w, int h)
    {
        if (w <= 0 || h <= 0)
        {
            return null;
        }
        var paddedW = w + 2 * Padding;
        var paddedH = h + 2 * Padding;
        if (paddedW > Width || paddedH > Height)
        {
            return null;
        }
        for (var i = 0; i < _shelves.Count; i++)
        {
            var shelf = _shelves[i];
            // A shelf takes items up to its own height, and not much shorter ones, to waste little.
            if (paddedH <= shelf.Height && paddedH * 2 > shelf.Height && shelf.X + paddedW <= Width)
            {
                _shelves[i] = shelf with { X = shelf.X + paddedW };
                UsedArea += (long)paddedW * paddedH;
                return (shelf.X + Padding, shelf.Y + Padding);
            }
        }
        if (_top + paddedH > Height)
        {
            return null;
        }
        _shelves.Add((_top, paddedH, paddedW));
        var y = _top;
        _top += paddedH;
        UsedArea += (long)paddedW * paddedH;
        return (Padding, y + Padding);
    }

    /// <summary>Forgets every placement.</summary>
    public void Clear()
    {
        _shelves.Clear();
        _top = 0;
        UsedArea = 0;
    }
}
