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
        w.Text(plan.Set.Name);
        w.Int(plan.Index);
        w.Float(plan.PixelScale);
        w.Int(plan.Width);
        w.Int(plan.Height);
        w.Int(plan.Mipmapped ? 1 : 0);
        w.Int(plan.White.X);
        w.Int(plan.White.Y);
        foreach (var p in plan.Placements)
        {
            w.Int(p.X);
            w.Int(p.Y);
            w.Int(p.Width);
            w.Int(p.Height);
            Picture(w, p.Picture);
        }
        return hash.GetHashAndReset();
    }

    private static void Picture(Writer w, Picture picture)
    {
        w.Text(picture.Name);
        w.Int(picture.Width);
        w.Int(picture.Height);
        w.Int(picture.Commands.Count);
        foreach (var command in picture.Commands)
        {
            switch (command)
            {
                case FillRectCommand c:
                    w.Int(1);
                    w.Rect(c.Rect);
                    w.Colour(c.Color);
                    w.Float(c.Radius);
                    break;
                case StrokeRectCommand c:
                    w.Int(2);
                    w.Rect(c.Rect);
                    w.Colour(c.Color);
                    w.Float(c.Thickness);
                    w.Float(c.Radius);
                    break;
                case FillEllipseCommand c:
                    w.Int(3);
                    w.Point(c.Center);
                    w.Float(c.RadiusX);
                    w.Float(c.RadiusY);
                    w.Colour(c.Color);
                    break;
                case StrokeEllipseCommand c:
                    w.Int(4);
                    w.Point(c.Center);
                    w.Float(c.RadiusX);
                    w.Float(c.RadiusY);
                    w.Colour(c.Color);
                    w.Float(c.Thickness);
                    break;
                case FillPolygonCommand c:
                    w.Int(5);
                    w.Int(c.Points.Count);
                    foreach (var point in c.Points)
                    {
                        w.Point(point);
                    }
                    w.Colour(c.Color);
                    break;
                case LineCommand c:
                    w.Int(6);
                    w.Point(c.From);
                    w.Point(c.To);
                    w.Float(c.Thickness);
                    w.Colour(c.Color);
                    break;
                case GradientRectCommand c:
                    w.Int(7);
                    w.Rect(c.Rect);
                    w.Colour(c.From);
                    w.Colour(c.To);
                    w.Int((int)c.Direction);
                    break;
                case TextCommand c:
                    w.Int(8);
                    w.Text(c.Text);
                    w.Rect(c.Box);
                    w.Float(c.Size);
                    w.Colour(c.Color);
                    w.Int((int)c.Align);
                    w.Int(c.Bold ? 1 : 0);
                    w.Float(c.Rotation);
                    break;
                default:
                    // A kind of command this key does not know: its printed form, so a change still shows.
                    w.Int(0);
                    w.Text(command.ToString());
                    break;
            }
        }
    }

    private readonly struct Writer(IncrementalHash hash)
    {
        public void Int(int value) => hash.AppendData(MemoryMarshal.AsBytes(new ReadOnlySpan<int>(in value)));

        public void Float(float value) => hash.AppendData(MemoryMarshal.AsBytes(new ReadOnlySpan<float>(in value)));

        public void Point(Vector2 p)
        {
            Float(p.X);
            Float(p.Y);
        }

        public void Rect(RectF r)
        {
            Float(r.X);
            Float(r.Y);
            Float(r.Width);
            Float(r.Height);
        }

        public void Colour(Color32 c) => Int(c.R | c.G << 8 | c.B << 16 | c.A << 24);

        public void Text(string s)
        {
            Int(s.Length);
            hash.AppendData(Encoding.UTF8.GetBytes(s));
        }
    }
}
