using System.Numerics;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using VideoPoker.Platform.Drawing;

namespace VideoPoker.Desktop.Rendering;

/// <summary>
/// What a painted page depends on, as one hash: the painter's version, the fonts, the page's
/// size and pixel scale, and every picture on it (its place and every drawing command). A page
/// kept under another key was painted from something else and is painted again.
/// </summary>
internal static class PageKey
{
    public const int Length = 32;

    public static byte[] Of(PagePlan plan, SoftwarePainter painter)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var w = new Writer(hash);
        w.Int(SoftwarePainter.Version);
        hash.AppendData(painter.Regular.Fingerprint);
        hash.AppendData(painter.Bold.Fingerprint);
        w.Text(plan.Set.Name).Int(plan.Index).Float(plan.PixelScale).Int(plan.Width).Int(plan.Height).Int(plan.Mipmapped ? 1 : 0)
            .Int(plan.White.X).Int(plan.White.Y);
        foreach (var p in plan.Placements)
        {
            w.Int(p.X).Int(p.Y).Int(p.Width).Int(p.Height);
            Picture(w, p.Picture);
        }
        return hash.GetHashAndReset();
    }

    private static void Picture(Writer w, Picture picture)
    {
        w.Text(picture.Name).Int(picture.Width).Int(picture.Height).Int(picture.Commands.Count);
        foreach (var command in picture.Commands)
        {
            Command(w, command);
        }
    }

    // Each kind of command: its own number, then every field that changes what it paints.
    private static Writer Command(Writer w, PictureCommand command) => command switch
    {
        FillRectCommand c => w.Int(1).Rect(c.Rect).Colour(c.Color).Float(c.Radius),
        StrokeRectCommand c => w.Int(2).Rect(c.Rect).Colour(c.Color).Float(c.Thickness).Float(c.Radius),
        FillEllipseCommand c => w.Int(3).Point(c.Center).Float(c.RadiusX).Float(c.RadiusY).Colour(c.Color),
        StrokeEllipseCommand c => w.Int(4).Point(c.Center).Float(c.RadiusX).Float(c.RadiusY).Colour(c.Color).Float(c.Thickness),
        FillPolygonCommand c => w.Int(5).Points(c.Points).Colour(c.Color),
        LineCommand c => w.Int(6).Point(c.From).Point(c.To).Float(c.Thickness).Colour(c.Color),
        GradientRectCommand c => w.Int(7).Rect(c.Rect).Colour(c.From).Colour(c.To).Int((int)c.Direction),
        TextCommand c => w.Int(8).Text(c.Text).Rect(c.Box).Float(c.Size).Colour(c.Color).Int((int)c.Align).Int(c.Bold ? 1 : 0).Float(c.Rotation),
        // A kind of command this key does not know: its printed form, so a change still shows.
        _ => w.Int(0).Text(command.ToString()),
    };

    // Each write returns the writer, so that one command's fields are written in one line.
    private readonly struct Writer(IncrementalHash hash)
    {
        public Writer Int(int value)
        {
            hash.AppendData(MemoryMarshal.AsBytes(new ReadOnlySpan<int>(in value)));
            return this;
        }

        public Writer Float(float value)
        {
            hash.AppendData(MemoryMarshal.AsBytes(new ReadOnlySpan<float>(in value)));
            return this;
        }

        public Writer Point(Vector2 p) => Float(p.X).Float(p.Y);

        // The number of points, then each.
        public Writer Points(IReadOnlyList<Vector2> points)
        {
            Int(points.Count);
            foreach (var point in points)
            {
                Point(point);
            }
            return this;
        }

        public Writer Rect(RectF r) => Float(r.X).Float(r.Y).Float(r.Width).Float(r.Height);

        public Writer Colour(Color32 c) => Int(c.R | c.G << 8 | c.B << 16 | c.A << 24);

        public Writer Text(string s)
        {
            Int(s.Length);
            hash.AppendData(Encoding.UTF8.GetBytes(s));
            return this;
        }
    }
}
