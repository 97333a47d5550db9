namespace VideoPoker.Desktop.Rendering;

/// <summary>
/// Reorders a frame's quads so that quads on the same texture and clip are drawn together,
/// without ever changing which of two overlapping quads is on top.
/// </summary>
/// <remarks>
/// Each quad gets a layer: one above every earlier quad it overlaps on another texture or
/// clip, and at least the layer of every earlier overlapping quad on its own. Quads are then
/// drawn layer by layer, grouped by texture and clip inside a layer, keeping their order
/// within a group. A table whose labels sit between its cards then costs a few draw calls
/// instead of one per quad. Overlap is tested on bounding boxes, so a turned quad is treated
/// as larger than it is: never wrong, at most a batch more.
/// </remarks>
internal sealed class BatchOrder
{
    private const int CellSize = 80;
    private const int Columns = 1280 / CellSize;
    private const int Rows = 720 / CellSize;

    private readonly List<int>[] _cells = Enumerable.Range(0, Columns * Rows).Select(_ => new List<int>()).ToArray();
    private Box[] _boxes = new Box[256];
    private int[] _layers = new int[256];
    private (int Layer, uint Texture, int Clip, int Index)[] _keys = new (int, uint, int, int)[256];
    private DrawQuad[] _sorted = new DrawQuad[256];

    /// <summary>Reorders <paramref name="quads"/> in place.</summary>
    public void Apply(Span<DrawQuad> quads)
    {
        var n = quads.Length;
        if (n < 3)
        {
            return;
        }
        Grow(n);
        foreach (var cell in _cells)
        {
            cell.Clear();
        }
        for (var i = 0; i < n; i++)
        {
            _boxes[i] = Box.Of(quads[i]);
            var layer = 0;
            var (c0, r0, c1, r1) = CellRange(_boxes[i]);
            for (var r = r0; r <= r1; r++)
            {
                for (var c = c0; c <= c1; c++)
                {
                    foreach (var j in _cells[r * Columns + c])
                    {
                        if (_layers[j] + 1 > layer && _boxes[j].Overlaps(_boxes[i]))
                        {
                            var sameBatch = quads[j].Texture == quads[i].Texture && quads[j].Clip == quads[i].Clip;
                            layer = Math.Max(layer, _layers[j] + (sameBatch ? 0 : 1));
                        }
                    }
                }
            }
            _layers[i] = layer;
            for (var r = r0; r <= r1; r++)
            {
                for (var c = c0; c <= c1; c++)
                {
                    _cells[r * Columns + c].Add(i);
                }
            }
        }
        quads.CopyTo(_sorted);
        for (var i = 0; i < n; i++)
        {
            _keys[i] = (_layers[i], _sorted[i].Texture, _sorted[i].Clip, i);
        }
        // The index last makes the order stable.
        Array.Sort(_keys, 0, n);
        for (var i = 0; i < n; i++)
        {
            quads[i] = _sorted[_keys[i].Index];
        }
    }

    private void Grow(int n)
    {
        if (_boxes.Length >= n)
        {
            return;
        }
        var size = Math.Max(n, _boxes.Length * 2);
        _boxes = new Box[size];
        _layers = new int[size];
        _keys = new (int, uint, int, int)[size];
        _sorted = new DrawQuad[size];
    }

    private static (int C0, int R0, int C1, int R1) CellRange(Box b) =>
        (Cell(b.X0, Columns), Cell(b.Y0, Rows), Cell(b.X1, Columns), Cell(b.Y1, Rows));

    private static int Cell(float v, int count) =>
        float.IsFinite(v) ? Math.Clamp((int)MathF.Floor(v / CellSize), 0, count - 1) : 0;

    private readonly record struct Box(float X0, float Y0, float X1, float Y1)
    {
        public static Box Of(in DrawQuad q) => new(
            MathF.Min(MathF.Min(q.P0.X, q.P1.X), MathF.Min(q.P2.X, q.P3.X)),
            MathF.Min(MathF.Min(q.P0.Y, q.P1.Y), MathF.Min(q.P2.Y, q.P3.Y)),
            MathF.Max(MathF.Max(q.P0.X, q.P1.X), MathF.Max(q.P2.X, q.P3.X)),
            MathF.Max(MathF.Max(q.P0.Y, q.P1.Y), MathF.Max(q.P2.Y, q.P3.Y)));

        // Touching edges do not overlap: neighbouring cards share no pixel.
        public bool Overlaps(Box o) => X0 < o.X1 && o.X0 < X1 && Y0 < o.Y1 && o.Y0 < Y1;
    }
}
