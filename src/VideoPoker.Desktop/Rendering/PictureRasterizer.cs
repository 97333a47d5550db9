using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using VideoPoker.Desktop.Hosting;
using VideoPoker.Platform.Drawing;

namespace VideoPoker.Desktop.Rendering;

/// <summary>
/// Replays a <see cref="Picture"/>'s commands into an atlas page: painted at twice the target
/// size into a scratch texture, then shrunk into place, so every edge is anti-aliased. Pictures
/// too large for that (full-screen backdrops) are painted at their target size.
/// </summary>
internal sealed class PictureRasterizer(FontLibrary fonts) : IDisposable
{
    public const int Supersample = 2;
    public const int ScratchSize = 2048;

    private RenderTexture2D _scratch = CreateScratch();

    /// <summary>The largest picture side, in target pixels, the scratch texture can paint.</summary>
    public static int MaxSide => ScratchSize;

    /// <summary>How many scratch pixels paint one target pixel of a picture this large.</summary>
    public static int SupersampleFor(int width, int height) => Math.Max(width, height) * Supersample <= ScratchSize ? Supersample : 1;

    private readonly PaintCost _cost = new();

    /// <summary>Paints <paramref name="picture"/> into a <paramref name="width"/> × <paramref name="height"/> area of <paramref name="page"/> at (x, y), all at once.</summary>
    public void Rasterize(Picture picture, AtlasPage page, int x, int y, int width, int height) =>
        Continue(Begin(picture, page, x, y, width, height), static () => double.PositiveInfinity);

    /// <summary>A picture to paint a few commands at a time, over as many frames as it takes.</summary>
    public static PaintJob Begin(Picture picture, AtlasPage page, int x, int y, int width, int height) =>
        new(picture, page, x, y, width, height);

    /// <summary>Share of the time left a chunk of commands aims at: the estimate is often off by half.</summary>
    public const double ChunkShare = 0.75;

    /// <summary>
    /// Paints the next commands of <paramref name="job"/> into the scratch while
    /// <paramref name="millisecondsLeft"/> (read after the driver has finished what was sent) says
    /// there is time for them by the learnt estimate, a chunk at a time; once the last command is
    /// painted, shrinks the picture into its page (its cost counted with the last command) and
    /// answers true.
    /// </summary>
    /// <param name="mustProgress">
    /// True: the first command is painted even when the time left is too short for it (the
    /// frame's first painting, so every frame makes progress); false: a command that does not
    /// fit the time left waits for a later call.
    /// </param>
    /// <remarks>One job at a time: the scratch holds the unfinished job's drawing between calls.</remarks>
    public bool Continue(PaintJob job, Func<double> millisecondsLeft, bool mustProgress = true)
    {
        var picture = job.Picture;
        var supersample = SupersampleFor(job.Width, job.Height);
        var sx = (float)job.Width * supersample / picture.Width;
        var sy = (float)job.Height * supersample / picture.Height;
        var w = job.Width * supersample;
        var h = job.Height * supersample;
        var unlimited = double.IsPositiveInfinity(millisecondsLeft());
        var commands = picture.Commands;
        // The expected milliseconds of one command; the last one brings the shrink into the page.
        var shrink = (double)w * h;
        double Cost(int index) => _cost.Of(commands[index], sx, sy) + (index == commands.Count - 1 ? _cost.OfShrink(shrink) : 0);
        if (!unlimited && !mustProgress && job.Next < commands.Count)
        {
            GpuWait.Finish();
            if (Cost(job.Next) > millisecondsLeft())
            {
                return false;
            }
        }
        Span<double> expectedByKind = stackalloc double[PaintCost.KindCount];
        Raylib.BeginTextureMode(_scratch);
        if (job.Next == 0)
        {
            // Only the corner about to be painted is cleared: clearing the whole scratch texture
            // costs several milliseconds a picture on a software renderer. The painted corner is the
            // top rows of the drawing, the last rows of the texture.
            var clearW = Math.Min(ScratchSize, w + 2);
            var clearH = Math.Min(ScratchSize, h + 2);
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(0, ScratchSize - clearH, clearW, clearH);
            Raylib.ClearBackground(new Color(0, 0, 0, 0));
            Rlgl.DisableScissorTest();
        }
        Blending.BeginStraightIntoPremultiplied();
        var painter = new CommandPainter(fonts, sx, sy);
        var forced = mustProgress;
        while (job.Next < commands.Count)
        {
            var aim = double.PositiveInfinity;
            long chunkStart = 0;
            if (!unlimited)
            {
                GpuWait.Finish();
                var left = millisecondsLeft();
                if (!forced && Cost(job.Next) > left)
                {
                    break;
                }
                aim = left * ChunkShare;
                chunkStart = Stopwatch.GetTimestamp();
            }
            // As many commands as the time aimed at should paint, at least one.
            var expected = 0.0;
            expectedByKind.Clear();
            do
            {
                if (!unlimited)
                {
                    var command = commands[job.Next];
                    var cost = _cost.Of(command, sx, sy);
                    expectedByKind[PaintCost.KindOf(command)] += cost;
                    expected += cost;
                    if (job.Next == commands.Count - 1)
                    {
                        expectedByKind[PaintCost.ShrinkKind] += _cost.OfShrink(shrink);
                        expected += _cost.OfShrink(shrink);
                    }
                }
                painter.Paint(commands[job.Next]);
                job.Next++;
            }
            while (job.Next < commands.Count && (unlimited || expected + Cost(job.Next) <= aim));
            forced = false;
            if (!unlimited)
            {
                if (job.Next == commands.Count)
                {
                    // The shrink's time is measured with the chunk that brought it.
                    Blending.End();
                    Raylib.EndTextureMode();
                    Shrink(job, w, h);
                }
                GpuWait.Finish();
                _cost.Learn(expectedByKind, Stopwatch.GetElapsedTime(chunkStart).TotalMilliseconds);
                if (job.Next == commands.Count)
                {
                    return true;
                }
            }
        }
        Blending.End();
        Raylib.EndTextureMode();
        if (job.Next < commands.Count)
        {
            return false;
        }
        Shrink(job, w, h);
        return true;
    }

    // Shrinks the painted scratch corner into the job's place on its page.
    private void Shrink(PaintJob job, int w, int h)
    {
        var (x, y, width, height) = (job.X, job.Y, job.Width, job.Height);
        job.Page.BeginPaint();
        Blending.BeginPremultiplied();
        // The scratch was painted top-down; its rows are stored bottom-up.
        var u1 = (float)w / ScratchSize;
        var vTop = 1f;
        var vBottom = 1f - (float)h / ScratchSize;
        Rlgl.SetTexture(_scratch.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.TexCoord2f(0, vTop);
        Rlgl.Vertex2f(x, y);
        Rlgl.TexCoord2f(0, vBottom);
        Rlgl.Vertex2f(x, y + height);
        Rlgl.TexCoord2f(u1, vBottom);
        Rlgl.Vertex2f(x + width, y + height);
        Rlgl.TexCoord2f(u1, vTop);
        Rlgl.Vertex2f(x + width, y);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Blending.End();
        AtlasPage.EndPaint();
    }

    public void Dispose() => Raylib.UnloadRenderTexture(_scratch);

    private static RenderTexture2D CreateScratch()
    {
        var scratch = Raylib.LoadRenderTexture(ScratchSize, ScratchSize);
        // Exactly half size with bilinear filtering averages each 2 x 2 block.
        Raylib.SetTextureFilter(scratch.Texture, TextureFilter.Bilinear);
        return scratch;
    }

    /// <summary>Paints single commands with a picture-to-scratch scale.</summary>
    private readonly struct CommandPainter(FontLibrary fonts, float sx, float sy) : ICommandPainter
    {
        public void Paint(PictureCommand command) => CommandReplay.Paint(this, command, sx, sy);

        public void Gradient(GradientRectCommand c)
        {
            var (x, y, w, h) = (c.Rect.X * sx, c.Rect.Y * sy, c.Rect.Width * sx, c.Rect.Height * sy);
            var vertical = c.Direction == GradientDirection.Vertical;
            // Corners top-left, bottom-left, bottom-right, top-right with their colours.
            Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
            Rlgl.Begin(DrawMode.Quads);
            Vertex(x, y, c.From);
            Vertex(x, y + h, vertical ? c.To : c.From);
            Vertex(x + w, y + h, c.To);
            Vertex(x + w, y, vertical ? c.From : c.To);
            Rlgl.End();
            Rlgl.SetTexture(0);
        }

        public void Text(TextCommand c)
        {
            if (c.Text.Length == 0)
            {
                return;
            }
            var font = fonts.Face(c.Bold);
            var size = c.Size * sy;
            var (centre, topLeft) = CommandReplay.PlaceLine(c, sx, sy, Raylib.MeasureTextEx(font, c.Text, size, 0).X);
            Raylib.DrawTextPro(font, c.Text, centre, centre - topLeft, c.Rotation, size, 0, ToRaylib(c.Color));
        }

        public void Fan(Vector2[] points, Color32 color)
        {
            if (points.Length < 3 || color.A == 0)
            {
                return;
            }
            Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
            Rlgl.Begin(DrawMode.Triangles);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            for (var i = 1; i < points.Length - 1; i++)
            {
                Rlgl.Vertex2f(points[0].X, points[0].Y);
                Rlgl.Vertex2f(points[i].X, points[i].Y);
                Rlgl.Vertex2f(points[i + 1].X, points[i + 1].Y);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }

        public void Strip(Vector2[] outer, Vector2[] inner, Color32 color)
        {
            if (color.A == 0)
            {
                return;
            }
            Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
            Rlgl.Begin(DrawMode.Triangles);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            for (var i = 0; i < outer.Length; i++)
            {
                var j = (i + 1) % outer.Length;
                Rlgl.Vertex2f(outer[i].X, outer[i].Y);
                Rlgl.Vertex2f(outer[j].X, outer[j].Y);
                Rlgl.Vertex2f(inner[j].X, inner[j].Y);
                Rlgl.Vertex2f(outer[i].X, outer[i].Y);
                Rlgl.Vertex2f(inner[j].X, inner[j].Y);
                Rlgl.Vertex2f(inner[i].X, inner[i].Y);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }

        private static void Vertex(float x, float y, Color32 c)
        {
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Rlgl.Vertex2f(x, y);
        }

        private static Color ToRaylib(Color32 c) => new(c.R, c.G, c.B, c.A);
    }
}

/// <summary>A picture being painted into its place on an atlas page, possibly over several frames.</summary>
internal sealed class PaintJob(Picture picture, AtlasPage page, int x, int y, int width, int height)
{
    public Picture Picture { get; } = picture;

    public AtlasPage Page { get; } = page;

    public int X { get; } = x;

    public int Y { get; } = y;

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>The next command to paint.</summary>
    public int Next { get; set; }
}
