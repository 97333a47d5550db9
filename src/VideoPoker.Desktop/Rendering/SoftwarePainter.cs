using System.Numerics;
using VideoPoker.Platform.Drawing;

namespace VideoPoker.Desktop.Rendering;

/// <summary>
/// The game's one painter of pictures: paints a <see cref="Picture"/> in plain memory, on any
/// thread, at twice the target size (once for pictures too large for that), shapes as
/// triangles filled where they cover a pixel's centre, straight colours blended into
/// premultiplied pixels, glyphs sampled from a copy of the font's texture, then shrunk by
/// averaging each 2 × 2 block.
/// </summary>
/// <remarks>
/// What it paints goes into the picture's place on a page (see <see cref="PagePainting"/>),
/// which the window uploads once; the window's thread never paints a picture.
/// </remarks>
internal sealed class SoftwarePainter(GlyphSheet regular, GlyphSheet bold)
{
    /// <summary>Changes whenever the painting of the same commands would give other pixels (it keys the cache).</summary>
    public const int Version = 1;

    /// <summary>Pictures painted at twice their size are at most this many pixels on a side there.</summary>
    public const int LargestSupersampled = 2048;

    /// <summary>The two font faces, for the cache's key.</summary>
    public GlyphSheet Regular => regular;

    public GlyphSheet Bold => bold;

    /// <summary>How many painted pixels make one target pixel of a picture this large.</summary>
    public static int SupersampleFor(int width, int height) => Math.Max(width, height) * 2 <= LargestSupersampled ? 2 : 1;

    /// <summary>Bytes of a worker's scratch strip (<see cref="PaintInto"/>): a picture is painted a band of rows this large at a time.</summary>
    public const int ScratchBytes = 4 << 20;

    /// <summary>
    /// The picture at <paramref name="width"/> × <paramref name="height"/> pixels: premultiplied
    /// RGBA, rows top-down.
    /// </summary>
    public byte[] Paint(Picture picture, int width, int height)
    {
        var pixels = new byte[width * height * 4];
        PaintInto(picture, width, height, pixels, width, 0, 0, new byte[ScratchBytes]);
        return pixels;
    }

    /// <summary>
    /// Paints the picture at <paramref name="width"/> × <paramref name="height"/> pixels into the
    /// area at (<paramref name="x"/>, <paramref name="y"/>) of <paramref name="page"/>, a
    /// premultiplied RGBA image <paramref name="pageWidth"/> pixels wide, rows top-down; the area
    /// is overwritten whole. The picture is painted a band of rows at a time in
    /// <paramref name="scratch"/> (every command again for each band), so painting takes the
    /// same small memory whatever the picture's size.
    /// </summary>
    public void PaintInto(Picture picture, int width, int height, Span<byte> page, int pageWidth, int x, int y, byte[] scratch)
    {
        var supersample = SupersampleFor(width, height);
        var (w, h) = (width * supersample, height * supersample);
        var band = Math.Max(supersample, scratch.Length / (w * 4) / supersample * supersample);
        var (sx, sy) = ((float)w / picture.Width, (float)h / picture.Height);
        for (var top = 0; top < h; top += band)
        {
            var canvas = new Canvas(scratch, w, top, Math.Min(band, h - top));
            var painter = new CommandPainter(canvas, regular, bold, sx, sy);
            foreach (var command in picture.Commands)
            {
                painter.Paint(command);
            }
            var row = y + top / supersample;
            if (supersample == 1)
            {
                for (var r = 0; r < canvas.Rows; r++)
                {
                    scratch.AsSpan(r * w * 4, w * 4).CopyTo(page[((((row + r) * pageWidth) + x) * 4)..]);
                }
            }
            else
            {
                Shrink(canvas, page, pageWidth, x, row);
            }
        }
    }

    // Each target pixel is the average of its 2 × 2 block (what sampling the block's middle
    // with a bilinear filter gives).
    private static void Shrink(Canvas canvas, Span<byte> result, int resultWidth, int x0, int y0)
    {
        var src = canvas.Pixels;
        var stride = canvas.Width * 4;
        var width = canvas.Width / 2;
        for (var y = 0; y < canvas.Rows / 2; y++)
        {
            var top = 2 * y * stride;
            var bottom = top + stride;
            var o = ((y0 + y) * resultWidth + x0) * 4;
            for (var x = 0; x < width; x++)
            {
                var i = 8 * x;
                for (var c = 0; c < 4; c++)
                {
                    result[o++] = (byte)((src[top + i + c] + src[top + i + 4 + c] + src[bottom + i + c] + src[bottom + i + 4 + c] + 2) >> 2);
                }
            }
        }
    }

    /// <summary>
    /// A band of premultiplied RGBA pixels, rows <see cref="Top"/> to <see cref="Top"/> +
    /// <see cref="Rows"/> of the painting, with straight colours blended in; transparent at first.
    /// </summary>
    private sealed class Canvas
    {
        public Canvas(byte[] pixels, int width, int top, int rows)
        {
            Width = width;
            Top = top;
            Rows = rows;
            Pixels = pixels;
            Array.Clear(Pixels, 0, width * rows * 4);
        }

        public int Width { get; }

        /// <summary>The painting's row the band starts at.</summary>
        public int Top { get; }

        public int Rows { get; }

        /// <summary>The row past the band's last.</summary>
        public int End => Top + Rows;

        public byte[] Pixels { get; }

        /// <summary>Blends a straight colour (0 to 255 a channel, alpha 0 to 1) into one pixel.</summary>
        public void Blend(int index, float r, float g, float b, float alpha)
        {
            if (alpha <= 0f)
            {
                return;
            }
            var p = Pixels;
            if (alpha >= 1f)
            {
                p[index] = (byte)(r + 0.5f);
                p[index + 1] = (byte)(g + 0.5f);
                p[index + 2] = (byte)(b + 0.5f);
                p[index + 3] = 255;
                return;
            }
            var keep = 1f - alpha;
            p[index] = (byte)(r * alpha + p[index] * keep + 0.5f);
            p[index + 1] = (byte)(g * alpha + p[index + 1] * keep + 0.5f);
            p[index + 2] = (byte)(b * alpha + p[index + 2] * keep + 0.5f);
            p[index + 3] = (byte)(255f * alpha + p[index + 3] * keep + 0.5f);
        }

        /// <summary>The first pixel whose centre is at or past <paramref name="edge"/>.</summary>
        public static int FirstCentreFrom(double edge) => (int)Math.Ceiling(edge - 0.5);

        /// <summary>The first pixel whose centre is past <paramref name="edge"/>.</summary>
        public static int FirstCentreAfter(double edge) => (int)Math.Floor(edge - 0.5) + 1;

        /// <summary>
        /// Fills a triangle with one colour: every pixel whose centre lies inside, a centre on an
        /// edge going to exactly one of two triangles that share it (left and top edges count).
        /// </summary>
        public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color32 colour)
        {
            var alpha = colour.A / 255f;
            var yMin = Math.Min(a.Y, Math.Min(b.Y, c.Y));
            var yMax = Math.Max(a.Y, Math.Max(b.Y, c.Y));
            var row0 = Math.Max(Top, FirstCentreAfter(yMin));
            var row1 = Math.Min(End, FirstCentreAfter(yMax));
            for (var row = row0; row < row1; row++)
            {
                var yc = row + 0.5;
                var left = double.PositiveInfinity;
                var right = double.NegativeInfinity;
                Cross(a, b, yc, ref left, ref right);
                Cross(b, c, yc, ref left, ref right);
                Cross(c, a, yc, ref left, ref right);
                if (!(left < right))
                {
                    continue;
                }
                var x0 = Math.Max(0, FirstCentreFrom(left));
                var x1 = Math.Min(Width, FirstCentreFrom(right));
                var index = ((row - Top) * Width + x0) * 4;
                for (var x = x0; x < x1; x++, index += 4)
                {
                    Blend(index, colour.R, colour.G, colour.B, alpha);
                }
            }
        }

        // Where an edge crosses the row at yc, the edge taken top to bottom so two triangles
        // sharing it work out the same crossing; an edge covers [top, bottom).
        private static void Cross(Vector2 p, Vector2 q, double yc, ref double left, ref double right)
        {
            if (p.Y == q.Y)
            {
                return;
            }
            if (p.Y > q.Y)
            {
                (p, q) = (q, p);
            }
            if (yc <= p.Y || yc > q.Y)
            {
                return;
            }
            var x = p.X + (yc - p.Y) * ((double)q.X - p.X) / ((double)q.Y - p.Y);
            left = Math.Min(left, x);
            right = Math.Max(right, x);
        }
    }

    /// <summary>Paints single commands with a picture-to-canvas scale.</summary>
    private readonly struct CommandPainter(Canvas canvas, GlyphSheet regular, GlyphSheet bold, float sx, float sy) : ICommandPainter
    {
        public void Paint(PictureCommand command) => CommandReplay.Paint(this, command, sx, sy);

        public void Fan(Vector2[] points, Color32 colour)
        {
            if (points.Length < 3 || colour.A == 0)
            {
                return;
            }
            for (var i = 1; i < points.Length - 1; i++)
            {
                canvas.Triangle(points[0], points[i], points[i + 1], colour);
            }
        }

        public void Strip(Vector2[] outer, Vector2[] inner, Color32 colour)
        {
            if (colour.A == 0)
            {
                return;
            }
            for (var i = 0; i < outer.Length; i++)
            {
                var j = (i + 1) % outer.Length;
                canvas.Triangle(outer[i], outer[j], inner[j], colour);
                canvas.Triangle(outer[i], inner[j], inner[i], colour);
            }
        }

        // The colours run linearly across the rectangle, from the top (or left) edge to the other.
        public void Gradient(GradientRectCommand c)
        {
            var (x, y, w, h) = (c.Rect.X * sx, c.Rect.Y * sy, c.Rect.Width * sx, c.Rect.Height * sy);
            if (w <= 0 || h <= 0)
            {
                return;
            }
            var vertical = c.Direction == GradientDirection.Vertical;
            var row0 = Math.Max(canvas.Top, Canvas.FirstCentreFrom(y));
            var row1 = Math.Min(canvas.End, Canvas.FirstCentreFrom(y + h));
            var x0 = Math.Max(0, Canvas.FirstCentreFrom(x));
            var x1 = Math.Min(canvas.Width, Canvas.FirstCentreFrom(x + w));
            for (var row = row0; row < row1; row++)
            {
                var index = ((row - canvas.Top) * canvas.Width + x0) * 4;
                for (var px = x0; px < x1; px++, index += 4)
                {
                    var t = Math.Clamp(vertical ? (row + 0.5f - y) / h : (px + 0.5f - x) / w, 0f, 1f);
                    canvas.Blend(index,
                        c.From.R + (c.To.R - c.From.R) * t,
                        c.From.G + (c.To.G - c.From.G) * t,
                        c.From.B + (c.To.B - c.From.B) * t,
                        (c.From.A + (c.To.A - c.From.A) * t) / 255f);
                }
            }
        }

        // One line of text, laid out and placed as the window's text drawing does: glyphs from
        // the box's aligned left edge, the line centred on the box's middle, turned about it.
        public void Text(TextCommand c)
        {
            if (c.Text.Length == 0 || c.Color.A == 0)
            {
                return;
            }
            var sheet = c.Bold ? bold : regular;
            var size = c.Size * sy;
            var (centre, topLeft) = CommandReplay.PlaceLine(c, sx, sy, sheet.Measure(c.Text, size));
            var turn = c.Rotation * MathF.PI / 180f;
            var placement = new GlyphPlacement(centre, centre - topLeft, MathF.Cos(turn), MathF.Sin(turn));
            var scale = size / sheet.BaseSize;
            var pen = 0f;
            foreach (var rune in c.Text.EnumerateRunes())
            {
                var glyph = sheet[rune.Value];
                if (rune.Value is not (' ' or '\t' or '\n'))
                {
                    Glyph(sheet, glyph, pen, scale, placement, c.Color);
                }
                pen += glyph.AdvanceX == 0 ? glyph.Width * scale : glyph.AdvanceX * scale;
            }
        }

        private void Glyph(GlyphSheet sheet, GlyphSheet.Glyph glyph, float pen, float scale, GlyphPlacement placement, Color32 colour)
        {
            var pad = sheet.Padding;
            // The glyph's quad in the line's own coordinates, and the texels it shows.
            var qx = pen + (glyph.OffsetX - pad) * scale;
            var qy = (glyph.OffsetY - pad) * scale;
            var qw = (glyph.Width + 2 * pad) * scale;
            var qh = (glyph.Height + 2 * pad) * scale;
            if (qw <= 0 || qh <= 0)
            {
                return;
            }
            var texelsPerPixel = 1f / scale;
            var t0 = new Vector2(glyph.X - pad, glyph.Y - pad);
            float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
            foreach (var corner in (ReadOnlySpan<Vector2>)[new(qx, qy), new(qx + qw, qy), new(qx, qy + qh), new(qx + qw, qy + qh)])
            {
                var p = placement.ToCanvas(corner);
                (minX, minY, maxX, maxY) = (MathF.Min(minX, p.X), MathF.Min(minY, p.Y), MathF.Max(maxX, p.X), MathF.Max(maxY, p.Y));
            }
            var row0 = Math.Max(canvas.Top, Canvas.FirstCentreFrom(minY));
            var row1 = Math.Min(canvas.End, Canvas.FirstCentreFrom(maxY));
            var x0 = Math.Max(0, Canvas.FirstCentreFrom(minX));
            var x1 = Math.Min(canvas.Width, Canvas.FirstCentreFrom(maxX));
            var alpha = colour.A / 255f;
            for (var row = row0; row < row1; row++)
            {
                var index = ((row - canvas.Top) * canvas.Width + x0) * 4;
                for (var px = x0; px < x1; px++, index += 4)
                {
                    var local = placement.ToLine(new Vector2(px + 0.5f, row + 0.5f));
                    var u = local.X - qx;
                    var v = local.Y - qy;
                    if (u < 0 || v < 0 || u >= qw || v >= qh)
                    {
                        continue;
                    }
                    var coverage = sheet.Sample(t0 + new Vector2(u, v) * texelsPerPixel, texelsPerPixel);
                    canvas.Blend(index, colour.R, colour.G, colour.B, alpha * coverage);
                }
            }
        }
    }

    /// <summary>A line of text turned about <c>Centre</c>: its point <c>Origin</c> lands there.</summary>
    private readonly record struct GlyphPlacement(Vector2 Centre, Vector2 Origin, float Cos, float Sin)
    {
        public Vector2 ToCanvas(Vector2 p)
        {
            var d = p - Origin;
            return Centre + new Vector2(d.X * Cos - d.Y * Sin, d.X * Sin + d.Y * Cos);
        }

        public Vector2 ToLine(Vector2 p)
        {
            var d = p - Centre;
            return Origin + new Vector2(d.X * Cos + d.Y * Sin, -d.X * Sin + d.Y * Cos);
        }
    }
}
