using System.Numerics;
using VideoPoker.Platform;
using VideoPoker.Platform.Drawing;
using VideoPoker.Platform.Ui;
using Color = VideoPoker.Platform.Color;
using Image = VideoPoker.Platform.Ui.Image;

namespace VideoPoker.Desktop.Rendering;

/// <summary>
/// Turns the engine's active screen objects into the frame's quads, in tree order (parents
/// under children, earlier siblings under later ones, the active scene under the kept one).
/// </summary>
/// <remarks>
/// Each object is placed by its full <see cref="RectTransform"/> (anchors, pivot, scale,
/// rotation, and the turn about the vertical axis, which narrows it). Alpha multiplies down
/// through <see cref="CanvasGroup"/>s; a <see cref="Button"/> tints its object and children with
/// its state's tint and, while pressed, sinks them slightly; a <see cref="RectMask"/> clips its
/// children to its rectangle (the bounding box when turned).
/// </remarks>
/// <param name="sources">Where the quads' textures come from.</param>
/// <param name="colours">The deck colours every picture is drawn in (none: each picture as it is).</param>
internal sealed class SceneRenderer(IDrawSources sources, DeckColours? colours = null)
{
    /// <summary>How far a pressed button shrinks about its centre.</summary>
    public const float PressedScale = 0.95f;

    private readonly DrawList _list = new();
    private AtlasRegion? _lastRegion;

    public DrawList List => _list;

    /// <summary>
    /// Builds the frame's quads (painting new pictures and labels now, outside the canvas), in
    /// tree order; <see cref="DrawList.Batch()"/> groups them afterwards.
    /// </summary>
    public void Prepare(Engine engine)
    {
        // A label page reset while building invalidates the quads made before it: build again.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            _list.Clear();
            sources.BeginFrame();
            colours?.BeginFrame(engine.GameRun);
            _lastRegion = sources.FirstWhite;
            foreach (var root in engine.RootsInDrawOrder)
            {
                Visit(root, Matrix3x2.Identity, 1f, Color.White, -1, ClipRect.Canvas);
            }
            if (!sources.LabelsWereReset)
            {
                break;
            }
        }
        sources.FinishFrame();
    }

    private void Visit(ScreenObject o, Matrix3x2 parentWorld, float parentAlpha, Color parentTint, int clip, ClipRect clipRect)
    {
        if (!o.ActiveSelf || !o.IsAlive)
        {
            return;
        }
        var alpha = parentAlpha;
        var tint = parentTint;
        var masks = false;
        Button? button = null;
        // Indexed loops: enumerating the read-only lists would allocate for every object, every frame.
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled || !c.IsAlive)
            {
                continue;
            }
            switch (c)
            {
                case CanvasGroup g:
                    alpha *= g.Alpha;
                    break;
                case Button b:
                    button = b;
                    break;
                case RectMask:
                    masks = true;
                    break;
            }
        }
        if (alpha <= 0f)
        {
            return;
        }
        var transform = o.Transform;
        var local = transform.LocalRect;
        var world = transform.LocalMatrix * parentWorld;
        if (button is not null)
        {
            tint *= button.StateTint;
            if (button.State == ButtonState.Pressed)
            {
                var centre = local.Center;
                world = Matrix3x2.CreateScale(PressedScale, PressedScale, centre) * world;
            }
        }
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled || !c.IsAlive)
            {
                continue;
            }
            if (c is Image image)
            {
                AddImage(image, world, local, alpha, tint, clip);
            }
            else if (c is Text text)
            {
                AddText(text, world, local, alpha, tint, clip);
            }
        }
        if (masks)
        {
            clipRect = clipRect.Intersect(ClipRect.Around(WorldBounds(world, local)));
            if (clipRect.IsEmpty)
            {
                return;
            }
            clip = _list.AddClip(clipRect);
        }
        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i], world, alpha, tint, clip, clipRect);
        }
    }

    private void AddImage(Image image, Matrix3x2 world, Rect local, float alpha, Color tint, int clip)
    {
        var colour = image.Color * tint;
        var premultiplied = PremultipliedColor.From(colour.WithAlpha(colour.A * alpha));
        if (premultiplied.IsInvisible || local.Width == 0f || local.Height == 0f)
        {
            return;
        }
        if (image.Picture is not Picture shown || sources.Picture(colours?.Drawn(shown) ?? shown) is not { } region)
        {
            AddSolid(world, local, premultiplied, clip);
            return;
        }
        _lastRegion = region;
        var rect = image.PreserveAspect ? FitAspect(local, (float)shown.Width / shown.Height) : local;
        if (image.Type == ImageType.Filled)
        {
            AddFilled(image, world, rect, region, premultiplied, clip);
            return;
        }
        AddQuad(region.Texture, world, rect, region, 0f, 0f, 1f, 1f, premultiplied, clip);
    }

    private void AddFilled(Image image, Matrix3x2 world, Rect rect, AtlasRegion region, PremultipliedColor colour, int clip)
    {
        var fill = image.FillAmount;
        if (fill <= 0f)
        {
            return;
        }
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                AddQuad(region.Texture, world, rect with { Width = rect.Width * fill }, region, 0f, 0f, fill, 1f, colour, clip);
                break;
            case FillMethod.Vertical:
                var shown = rect.Height * fill;
                AddQuad(region.Texture, world, new Rect(rect.X, rect.Bottom - shown, rect.Width, shown), region, 0f, 1f - fill, 1f, 1f,
                    colour, clip);
                break;
            default:
                AddRadial(world, rect, region, fill, colour, clip);
                break;
        }
    }

    /// <summary>A pie clockwise from the top, as a fan of thin triangles (each a quad with two equal corners).</summary>
    private void AddRadial(Matrix3x2 world, Rect rect, AtlasRegion region, float fill, PremultipliedColor colour, int clip)
    {
        const float Step = MathF.PI / 36f;
        var end = fill * 2f * MathF.PI;
        var centre = rect.Center;
        Span<Vector2> p = stackalloc Vector2[4];
        Span<Vector2> t = stackalloc Vector2[4];
        var previous = EdgePoint(rect, 0f);
        for (var a = Step; ; a += Step)
        {
            var angle = MathF.Min(a, end);
            var next = EdgePoint(rect, angle);
            p[0] = Vector2.Transform(centre, world);
            p[1] = Vector2.Transform(previous, world);
            p[2] = Vector2.Transform(next, world);
            p[3] = p[2];
            t[0] = Uv(region, rect, centre);
            t[1] = Uv(region, rect, previous);
            t[2] = Uv(region, rect, next);
            t[3] = t[2];
            _list.Add(region.Texture, p, t, colour, clip);
            previous = next;
            if (angle >= end)
            {
                break;
            }
        }
    }

    private static Vector2 EdgePoint(Rect rect, float angle)
    {
        var d = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        var hw = rect.Width / 2f;
        var hh = rect.Height / 2f;
        var tx = MathF.Abs(d.X) > 1e-6f ? hw / MathF.Abs(d.X) : float.MaxValue;
        var ty = MathF.Abs(d.Y) > 1e-6f ? hh / MathF.Abs(d.Y) : float.MaxValue;
        return rect.Center + d * MathF.Min(tx, ty);
    }

    private static Vector2 Uv(AtlasRegion region, Rect rect, Vector2 point) =>
        region.At((point.X - rect.X) / rect.Width, (point.Y - rect.Y) / rect.Height);

    private void AddText(Text text, Matrix3x2 world, Rect local, float alpha, Color tint, int clip)
    {
        var colour = text.Color * tint;
        var premultiplied = PremultipliedColor.From(colour.WithAlpha(colour.A * alpha));
        if (premultiplied.IsInvisible)
        {
            return;
        }
        // The vertical axis is never narrowed by a flip, so it tells the drawn size of the letters.
        var scale = new Vector2(world.M21, world.M22).Length();
        if (scale <= 0f || sources.Label(text, local.Size, scale) is not { } entry)
        {
            return;
        }
        var size = entry.Size;
        var column = (int)text.Alignment % 3;
        var row = (int)text.Alignment / 3;
        var x = column switch
        {
            0 => local.Left,
            2 => local.Right - size.X,
            _ => local.Center.X - size.X / 2f,
        };
        var y = row switch
        {
            0 => local.Top,
            2 => local.Bottom - size.Y,
            _ => local.Center.Y - size.Y / 2f,
        };
        _lastRegion = entry.Region;
        AddQuad(entry.Region.Texture, world, new Rect(x, y, size.X, size.Y), entry.Region, 0f, 0f, 1f, 1f, premultiplied, clip);
    }

    private void AddSolid(Matrix3x2 world, Rect rect, PremultipliedColor colour, int clip)
    {
        if (_lastRegion is not { } last)
        {
            return;
        }
        // The white block of the texture drawn last: a fill between cards keeps their texture.
        var white = last with { Uv0 = last.WhiteUv, Uv1 = last.WhiteUv };
        AddQuad(white.Texture, world, rect, white, 0f, 0f, 1f, 1f, colour, clip);
    }

    private void AddQuad(uint texture, Matrix3x2 world, Rect rect, AtlasRegion region, float u0, float v0, float u1, float v1,
        PremultipliedColor colour, int clip)
    {
        Span<Vector2> p = stackalloc Vector2[4];
        Span<Vector2> t = stackalloc Vector2[4];
        p[0] = Vector2.Transform(new Vector2(rect.Left, rect.Top), world);
        p[1] = Vector2.Transform(new Vector2(rect.Right, rect.Top), world);
        p[2] = Vector2.Transform(new Vector2(rect.Right, rect.Bottom), world);
        p[3] = Vector2.Transform(new Vector2(rect.Left, rect.Bottom), world);
        t[0] = region.At(u0, v0);
        t[1] = region.At(u1, v0);
        t[2] = region.At(u1, v1);
        t[3] = region.At(u0, v1);
        _list.Add(texture, p, t, colour, clip);
    }

    private static Rect FitAspect(Rect r, float aspect)
    {
        if (r.Width / r.Height > aspect)
        {
            var w = r.Height * aspect;
            return new Rect(r.X + (r.Width - w) / 2f, r.Y, w, r.Height);
        }
        var h = r.Width / aspect;
        return new Rect(r.X, r.Y + (r.Height - h) / 2f, r.Width, h);
    }

    private static Rect WorldBounds(Matrix3x2 world, Rect local)
    {
        Span<Vector2> c =
        [
            Vector2.Transform(new Vector2(local.Left, local.Top), world),
            Vector2.Transform(new Vector2(local.Right, local.Top), world),
            Vector2.Transform(new Vector2(local.Right, local.Bottom), world),
            Vector2.Transform(new Vector2(local.Left, local.Bottom), world),
        ];
        return Rect.Bounding(c);
    }
}
