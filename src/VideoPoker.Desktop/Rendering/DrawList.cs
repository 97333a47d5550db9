using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace VideoPoker.Desktop.Rendering;

/// <summary>
/// The quads of one frame in draw order, with the clip rectangles they use. Built before the
/// canvas is bound (pictures and texts may still be rasterised then) and replayed inside it.
/// </summary>
internal sealed class DrawList
{
    private DrawQuad[] _quads = new DrawQuad[1024];
    private readonly List<ClipRect> _clips = [];
    private readonly BatchOrder _batching = new();

    public int Count { get; private set; }

    public ReadOnlySpan<DrawQuad> Quads => _quads.AsSpan(0, Count);

    public IReadOnlyList<ClipRect> Clips => _clips;

    public void Clear()
    {
        Count = 0;
        _clips.Clear();
    }

    /// <summary>Adds a clip rectangle and returns its index.</summary>
    public int AddClip(ClipRect clip)
    {
        _clips.Add(clip);
        return _clips.Count - 1;
    }

    /// <summary>Adds a quad with canvas corners <paramref name="p"/> and texture corners <paramref name="t"/>.</summary>
    public void Add(uint texture, ReadOnlySpan<Vector2> p, ReadOnlySpan<Vector2> t, PremultipliedColor color, int clip)
    {
        if (Count == _quads.Length)
        {
            Array.Resize(ref _quads, _quads.Length * 2);
        }
        ref var q = ref _quads[Count++];
        q.Texture = texture;
        q.P0 = p[0];
        q.P1 = p[1];
        q.P2 = p[2];
        q.P3 = p[3];
        q.T0 = t[0];
        q.T1 = t[1];
        q.T2 = t[2];
        q.T3 = t[3];
        q.Color = color;
        q.Clip = clip;
    }

    /// <summary>True when this list draws exactly what <paramref name="other"/> draws.</summary>
    public bool SameAs(DrawList other) =>
        Count == other.Count
        && _clips.SequenceEqual(other._clips)
        && MemoryMarshal.AsBytes(Quads).SequenceEqual(MemoryMarshal.AsBytes(other.Quads));

    /// <summary>
    /// The part of the canvas where this list's picture can differ from <paramref name="previous"/>'s:
    /// around every quad that is not the same at the same place in both lists (old and new), and
    /// every quad past the shorter list's end; empty when both draw the same, the whole canvas
    /// when their clips differ or the changes cover much of it.
    /// </summary>
    /// <remarks>
    /// A pixel outside the area is covered by the same quads in the same order in both lists, so
    /// it comes out the same: only the area needs drawing again over the kept canvas.
    /// </remarks>
    public ClipRect ChangedArea(DrawList previous)
    {
        if (!_clips.SequenceEqual(previous._clips))
        {
            return ClipRect.Canvas;
        }
        var mine = Quads;
        var theirs = previous.Quads;
        var common = Math.Min(mine.Length, theirs.Length);
        var area = new QuadBounds();
        for (var i = 0; i < common; i++)
        {
            if (!Same(in mine[i], in theirs[i]))
            {
                area.Add(in mine[i]);
                area.Add(in theirs[i]);
            }
        }
        for (var i = common; i < mine.Length; i++)
        {
            area.Add(in mine[i]);
        }
        for (var i = common; i < theirs.Length; i++)
        {
            area.Add(in theirs[i]);
        }
        return area.ToCanvasArea();
    }

    private static bool Same(in DrawQuad a, in DrawQuad b) =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<DrawQuad>(in a)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<DrawQuad>(in b)));

    /// <summary>Makes this list a copy of <paramref name="other"/>.</summary>
    public void CopyFrom(DrawList other)
    {
        if (_quads.Length < other.Count)
        {
            _quads = new DrawQuad[other._quads.Length];
        }
        other.Quads.CopyTo(_quads);
        Count = other.Count;
        _clips.Clear();
        _clips.AddRange(other._clips);
    }

    /// <summary>Groups quads by texture and clip where no overlap forbids it (see <see cref="BatchOrder"/>).</summary>
    public void Batch() => Batch(0, Count);

    /// <summary>Groups the quads from <paramref name="start"/> to before <paramref name="end"/> among themselves (see <see cref="BatchOrder"/>).</summary>
    public void Batch(int start, int end) => _batching.Apply(_quads.AsSpan(start, end - start));

    /// <summary>
    /// How many quads, from the first, this list draws exactly as <paramref name="other"/> does:
    /// the same quads under the same clip rectangles.
    /// </summary>
    public int CommonPrefix(DrawList other)
    {
        var n = Math.Min(Count, other.Count);
        var bytes = MemoryMarshal.AsBytes(_quads.AsSpan(0, n)).CommonPrefixLength(MemoryMarshal.AsBytes(other._quads.AsSpan(0, n)));
        var same = bytes / Unsafe.SizeOf<DrawQuad>();
        for (var i = 0; i < same; i++)
        {
            var clip = _quads[i].Clip;
            if (clip >= 0 && (clip >= other._clips.Count || _clips[clip] != other._clips[clip]))
            {
                return i;
            }
        }
        return same;
    }

    /// <summary>Makes this list a copy of the first <paramref name="count"/> quads of <paramref name="other"/>.</summary>
    public void CopyFrom(DrawList other, int count)
    {
        CopyFrom(other);
        Count = Math.Min(count, other.Count);
    }

    /// <summary>How many times the texture changes from one quad to the next (each change costs a draw call).</summary>
    public int TextureSwitches()
    {
        var switches = 0;
        for (var i = 1; i < Count; i++)
        {
            switches += _quads[i].Texture != _quads[i - 1].Texture ? 1 : 0;
        }
        return switches;
    }
}

/// <summary>The box around the corners of some quads, in canvas units.</summary>
internal struct QuadBounds
{
    // Past this share of the canvas, a partial redraw saves too little to be worth a second clip.
    private const float WholeCanvasShare = 0.5f;

    private float _x0, _y0, _x1, _y1;
    private bool _any;

    public void Add(in DrawQuad q)
    {
        var x0 = MathF.Min(MathF.Min(q.P0.X, q.P1.X), MathF.Min(q.P2.X, q.P3.X));
        var y0 = MathF.Min(MathF.Min(q.P0.Y, q.P1.Y), MathF.Min(q.P2.Y, q.P3.Y));
        var x1 = MathF.Max(MathF.Max(q.P0.X, q.P1.X), MathF.Max(q.P2.X, q.P3.X));
        var y1 = MathF.Max(MathF.Max(q.P0.Y, q.P1.Y), MathF.Max(q.P2.Y, q.P3.Y));
        if (!float.IsFinite(x0 + y0 + x1 + y1))
        {
            // A corner nobody can place: draw everything.
            (x0, y0, x1, y1) = (float.MinValue, float.MinValue, float.MaxValue, float.MaxValue);
        }
        if (!_any)
        {
            (_x0, _y0, _x1, _y1, _any) = (x0, y0, x1, y1, true);
            return;
        }
        _x0 = MathF.Min(_x0, x0);
        _y0 = MathF.Min(_y0, y0);
        _x1 = MathF.Max(_x1, x1);
        _y1 = MathF.Max(_y1, y1);
    }

    /// <summary>The whole pixels around the box, a pixel wider on each side (filtering reaches that far), within the canvas.</summary>
    public readonly ClipRect ToCanvasArea()
    {
        if (!_any)
        {
            return new ClipRect(0, 0, 0, 0);
        }
        var canvas = ClipRect.Canvas;
        var x0 = (int)Math.Clamp(MathF.Floor(_x0) - 1f, canvas.X, canvas.Width);
        var y0 = (int)Math.Clamp(MathF.Floor(_y0) - 1f, canvas.Y, canvas.Height);
        var x1 = (int)Math.Clamp(MathF.Ceiling(_x1) + 1f, canvas.X, canvas.Width);
        var y1 = (int)Math.Clamp(MathF.Ceiling(_y1) + 1f, canvas.Y, canvas.Height);
        var area = new ClipRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        return (float)area.Width * area.Height > WholeCanvasShare * canvas.Width * canvas.Height ? canvas : area;
    }
}

/// <summary>An axis-aligned clip rectangle in whole canvas pixels; empty when nothing shows through it.</summary>
internal readonly record struct ClipRect(int X, int Y, int Width, int Height)
{
    public static ClipRect Canvas => new(0, 0, 1280, 720);

    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The smallest whole-pixel rectangle around a canvas-space rectangle.</summary>
    public static ClipRect Around(VideoPoker.Platform.Rect r)
    {
        var x0 = (int)MathF.Floor(r.Left);
        var y0 = (int)MathF.Floor(r.Top);
        var x1 = (int)MathF.Ceiling(r.Right);
        var y1 = (int)MathF.Ceiling(r.Bottom);
        return new ClipRect(x0, y0, x1 - x0, y1 - y0);
    }

    public ClipRect Intersect(ClipRect o)
    {
        var x0 = Math.Max(X, o.X);
        var y0 = Math.Max(Y, o.Y);
        var x1 = Math.Min(X + Width, o.X + o.Width);
        var y1 = Math.Min(Y + Height, o.Y + o.Height);
        return new ClipRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
