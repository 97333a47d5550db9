/*
 * Draws symbols onto the caller's PictureBuilder, in that picture's coordinates with y growing
 * downwards. Larger emblems are composed of smaller ones: CoinPile uses CoinStack and Coin,
 * CoinStack uses FlatCoin, Coin uses Star, and Chest uses Starburst and Coin. Measures are mostly
 * shares of a radius or box, so an emblem scales with its arguments. Nothing is kept between
 * calls, and later fills cover earlier ones, so drawing order is part of each picture. Regular
 * draws nothing and only returns points.
 */
using System.Numerics;
using VideoPoker.Platform.Drawing;

namespace VideoPoker.Art;

/// <summary>Small drawn symbols shared by the table, lobby, store and offer pictures.</summary>
internal static class Emblems
{
    /// <summary>A star of <paramref name="points"/> spikes built from one triangle per spike and a hub.</summary>
    public static void Star(PictureBuilder b, float cx, float cy, float outer, int points, Color32 color, float innerRatio = 0.45f)
    {
        var inner = outer * innerRatio;
        var hub = new List<Vector2>();
        for (var i = 0; i < points; i++)
        {
            // Subtracting a quarter turn puts the first tip at the top. With 5 points the tips are
            // 72 degrees apart and each spike's base corners lie 36 degrees either side of its
            // tip.
            var a = (MathF.Tau * i / points) - (MathF.PI / 2);
            var a0 = a - (MathF.PI / points);
            var a1 = a + (MathF.PI / points);
            var tip = new Vector2(cx + (MathF.Cos(a) * outer), cy + (MathF.Sin(a) * outer));
            var l = new Vector2(cx + (MathF.Cos(a0) * inner), cy + (MathF.Sin(a0) * inner));
            var r = new Vector2(cx + (MathF.Cos(a1) * inner), cy + (MathF.Sin(a1) * inner));
            b.FillTriangle(l, tip, r, color);
            // The right corner of one spike is the left corner of the next, so the left corners
            // alone outline the hub. Hub and spikes meet only along edges, which keeps a
            // translucent star even in tone.
            hub.Add(l);
        }
        b.FillPolygon(hub, color);
    }

    /// <summary>Soft rays behind a symbol: thin triangles fanning out from the centre.</summary>
    public static void Starburst(PictureBuilder b, float cx, float cy, float radius, int rays, Color32 color)
    {
        for (var i = 0; i < rays; i++)
        {
            var a = MathF.Tau * i / rays;
            // Half a ray's width, 60% of its share of the circle: 16 rays stand 22.5 degrees
            // apart, each 13.5 wide with a gap of 9. Rays therefore touch only at the centre and a
            // translucent colour does not build up between them.
            var w = MathF.PI / rays * 0.6f;
            b.FillTriangle(
                new(cx, cy),
                new(cx + (MathF.Cos(a - w) * radius), cy + (MathF.Sin(a - w) * radius)),
                new(cx + (MathF.Cos(a + w) * radius), cy + (MathF.Sin(a + w) * radius)),
                color);
        }
    }

    /// <summary>A four-point twinkle.</summary>
    public static void Sparkle(PictureBuilder b, float cx, float cy, float size, Color32 color)
    {
        // Half the thickness of the two crossed diamonds: size 10 gives arms 10 long and 3.6
        // across at the middle.
        var t = size * 0.18f;
        b.FillPolygon([new(cx, cy - size), new(cx + t, cy), new(cx, cy + size), new(cx - t, cy)], color);
        b.FillPolygon([new(cx - size, cy), new(cx, cy - t), new(cx + size, cy), new(cx, cy + t)], color);
    }

    /// <summary>A gold coin seen from the front: milled rim, raised face and an embossed star.</summary>
    public static void Coin(PictureBuilder b, float cx, float cy, float r)
    {
        b.FillCircle(cx, cy + (r * 0.06f), r, Palette.GoldDark.Shade(-0.35f));
        b.FillCircle(cx, cy, r, Palette.GoldDark);
        b.FillCircle(cx, cy, r * 0.92f, Palette.Gold);
        // Shifted up and left, this disc shows only as a crescent once the next one covers it. For
        // r = 100 it reaches about 81 from the centre at the upper left, past the 70 of the cover,
        // but only 67 at the lower right.
        b.FillCircle(cx - (r * 0.05f), cy - (r * 0.05f), r * 0.74f, Palette.GoldLight);
        b.FillCircle(cx, cy, r * 0.7f, Palette.Gold);
        b.StrokeCircle(cx, cy, r * 0.7f, Palette.GoldDark.WithAlpha(180), MathF.Max(1, r * 0.05f));
        // The darker star sits slightly lower and is drawn first, so its edge shows below the
        // light one and makes it look raised.
        Star(b, cx, cy + (r * 0.03f), r * 0.45f, 5, Palette.GoldDark.WithAlpha(200));
        Star(b, cx, cy, r * 0.45f, 5, Palette.GoldLight);
        b.FillEllipse(cx - (r * 0.32f), cy - (r * 0.4f), r * 0.22f, r * 0.12f, Color32.White.WithAlpha(120));
    }

    /// <summary>A coin lying flat, seen from the side: an edge band under an elliptical top.</summary>
    public static void FlatCoin(PictureBuilder b, float cx, float cy, float r)
    {
        // The coin reaches from cy - 0.36r to cy + 0.56r, counting the edge band. CoinStack relies
        // on that 0.56 to stand its lowest coin on the base line, so change them together.
        var ry = r * 0.36f;
        var edge = r * 0.2f;
        b.FillEllipse(cx, cy + edge, r, ry, Palette.GoldDark.Shade(-0.3f));
        b.FillRect(new RectF(cx - r, cy, 2 * r, edge), Palette.GoldDark);
        b.FillEllipse(cx, cy, r, ry, Palette.Gold);
        b.FillEllipse(cx, cy, r * 0.72f, ry * 0.72f, Palette.GoldLight);
        b.FillEllipse(cx, cy, r * 0.6f, ry * 0.6f, Palette.Gold);
    }

    /// <summary>A stack of <paramref name="count"/> flat coins standing on <paramref name="baseY"/>.</summary>
    public static void CoinStack(PictureBuilder b, float cx, float baseY, float r, int count)
    {
        // Coins are laid from the bottom up, so each covers part of the one below. For r = 50 the
        // first is centred 28 above baseY and the next 12 higher; a count of zero draws nothing.
        var step = r * 0.24f;
        for (var i = 0; i < count; i++)
        {
            FlatCoin(b, cx, baseY - (r * 0.56f) - (i * step), r);
        }
    }

    /// <summary>
    /// A pile of coins: stacks of falling height around the centre, then a few loose front coins;
    /// <paramref name="size"/> 1..5 grows it.
    /// </summary>
    public static void CoinPile(PictureBuilder b, float cx, float baseY, float r, int size)
    {
        size = Math.Clamp(size, 1, 5);
        // An odd count, so there is a middle stack: size 3 gives 5 stacks, drawn in the order 0,
        // 4, 1, 3, 2, from the outside to the centre.
        var stacks = (size * 2) - 1;
        var spread = r * 1.25f;
        // Back stacks first so front ones overlap them.
        var order = Enumerable.Range(0, stacks).OrderBy(i => -Math.Abs(i - (stacks / 2))).ToList();
        foreach (var i in order)
        {
            var offset = i - (stacks / 2);
            // For size 3 the heights are 4, 6, 8, 6, 4 coins from left to right.
            var height = 2 + (size * 2) - (Math.Abs(offset) * 2);
            // Stacks stand 1.25r apart but are 2r wide, so neighbours overlap. Those at odd
            // offsets are raised by 0.2r, which sets them further back.
            CoinStack(b, cx + (offset * spread), baseY - (Math.Abs(offset) % 2 == 0 ? 0 : r * 0.2f), r, Math.Max(2, height));
        }
        // Size 1 stays a single stack without loose coins.
        if (size >= 2)
        {
            Coin(b, cx - (r * 1.1f), baseY - (r * 0.9f), r * 0.85f);
            Coin(b, cx + (r * 1.3f), baseY - (r * 0.75f), r * 0.8f);
        }
    }

    /// <summary>A treasure chest; open shows a glowing heap of coins under a raised lid.</summary>
    public static void Chest(PictureBuilder b, RectF box, bool open)
    {
        var wood = new Color32(140, 70, 28);
        var woodDark = new Color32(86, 40, 14);
        var band = Palette.Gold;
        // The front starts 45% down the box, open or closed; lid, coins and lock are placed around
        // this line.
        var bodyTop = box.Y + (box.Height * 0.45f);
        var body = new RectF(box.X, bodyTop, box.Width, box.Bottom - bodyTop);
        if (open)
        {
            var lid = new RectF(box.X + (box.Width * 0.04f), box.Y, box.Width * 0.92f, box.Height * 0.3f);
            b.FillRect(lid, woodDark, box.Width * 0.08f);
            b.FillRect(lid.Inset(box.Width * 0.03f), new Color32(60, 24, 10), box.Width * 0.05f);
            Starburst(b, box.CenterX, bodyTop, box.Width * 0.48f, 16, Palette.GoldLight.WithAlpha(110));
            // The coins are centred near the rim, the outer ones lower to form a heap. They must
            // come before the body, whose front hides their lower parts so they seem to lie
            // inside.
            for (var i = -2; i <= 2; i++)
            {
                Coin(b, box.CenterX + (i * box.Width * 0.15f), bodyTop - (box.Height * 0.04f) + (Math.Abs(i) * box.Height * 0.03f), box.Width * 0.1f);
            }
        }
        else
        {
            // The lid ends at 48% of the height plus 2, below the body's top at 45%, so the body
            // painted over it leaves no gap.
            var lid = new RectF(box.X, box.Y + (box.Height * 0.12f), box.Width, (box.Height * 0.36f) + 2);
            Plates.RoundedGradient(b, lid, box.Width * 0.12f, wood.Shade(0.15f), wood.Shade(-0.2f), 6);
            b.FillRect(new RectF(lid.X, lid.Bottom - 4, lid.Width, 4), woodDark);
            b.FillRect(new RectF(box.X + (box.Width * 0.14f), lid.Y, box.Width * 0.08f, lid.Height), band, 2);
            b.FillRect(new RectF(box.Right - (box.Width * 0.22f), lid.Y, box.Width * 0.08f, lid.Height), band, 2);
        }
        Plates.RoundedGradient(b, body, box.Width * 0.05f, wood, wood.Shade(-0.35f), 6);
        // Three lines split the front into four boards; starting at 1 and stopping before 4 keeps
        // them off the top and bottom edges.
        for (var i = 1; i < 4; i++)
        {
            var y = body.Y + (body.Height * i / 4f);
            b.Line(body.X + 3, y, body.Right - 3, y, 1, woodDark.WithAlpha(160));
        }
        // These straps use the same x positions and width as those on the closed lid, so they run
        // on in one line; move both pairs together.
        b.FillRect(new RectF(box.X + (box.Width * 0.14f), body.Y, box.Width * 0.08f, body.Height), band, 2);
        b.FillRect(new RectF(box.Right - (box.Width * 0.22f), body.Y, box.Width * 0.08f, body.Height), band, 2);
        b.FillRect(new RectF(body.X, body.Y, body.Width, box.Height * 0.06f), Palette.GoldDark);
        // The lock plate with its keyhole.
        var lw = box.Width * 0.16f;
        // A quarter of the plate's width rises above the body's top, so it bridges the seam with
        // the lid.
        var lockBox = new RectF(box.CenterX - (lw / 2), body.Y - (lw * 0.25f), lw, lw * 1.1f);
        b.FillRect(lockBox, Palette.GoldDark, lw * 0.2f);
        b.FillRect(lockBox.Inset(lw * 0.08f), Palette.GoldLight, lw * 0.15f);
        b.FillCircle(box.CenterX, lockBox.CenterY - (lw * 0.08f), lw * 0.14f, woodDark);
        b.FillRect(new RectF(box.CenterX - (lw * 0.06f), lockBox.CenterY - (lw * 0.05f), lw * 0.12f, lw * 0.3f), woodDark);
    }

    /// <summary>A wrapped gift box with a bow.</summary>
    public static void Gift(PictureBuilder b, RectF box, Color32 paper, Color32 ribbon)
    {
        // For a box 100 high, the bow takes 0 to 22, the lid 22 to 48 and the body 48 to 100. The
        // body is inset by 6% of the width on each side, which lets the lid overhang.
        var lidH = box.Height * 0.26f;
        var bowH = box.Height * 0.22f;
        var lid = new RectF(box.X, box.Y + bowH, box.Width, lidH);
        var body = new RectF(box.X + (box.Width * 0.06f), lid.Bottom, box.Width * 0.88f, box.Bottom - lid.Bottom);
        Plates.RoundedGradient(b, body, 4, paper, paper.Shade(-0.35f), 6);
        Plates.RoundedGradient(b, lid, 4, paper.Shade(0.2f), paper.Shade(-0.15f), 6);
        var rw = box.Width * 0.14f;
        // Runs from the lid's top to the bottom of the box, so it must follow both fills to look
        // like one strip.
        b.FillRect(new RectF(box.CenterX - (rw / 2), lid.Y, rw, box.Bottom - lid.Y), ribbon);
        b.FillRect(new RectF(box.CenterX - (rw / 2), lid.Y, rw * 0.35f, box.Bottom - lid.Y), Color32.White.WithAlpha(60));
        b.FillEllipse(box.CenterX - (box.Width * 0.16f), box.Y + (bowH * 0.6f), box.Width * 0.17f, bowH * 0.55f, ribbon);
        b.FillEllipse(box.CenterX + (box.Width * 0.16f), box.Y + (bowH * 0.6f), box.Width * 0.17f, bowH * 0.55f, ribbon);
        // Smaller, darker ellipses on the same centres turn the two bow halves into open loops.
        b.FillEllipse(box.CenterX - (box.Width * 0.16f), box.Y + (bowH * 0.6f), box.Width * 0.08f, bowH * 0.25f, ribbon.Shade(-0.35f));
        b.FillEllipse(box.CenterX + (box.Width * 0.16f), box.Y + (bowH * 0.6f), box.Width * 0.08f, bowH * 0.25f, ribbon.Shade(-0.35f));
        // The knot comes last to cover the inner ends of the loops.
        b.FillCircle(box.CenterX, box.Y + (bowH * 0.7f), rw * 0.6f, ribbon.Shade(0.15f));
    }

    /// <summary>A regular polygon's corner points, starting at the top and going clockwise.</summary>
    public static Vector2[] Regular(float cx, float cy, float r, int corners, float turn = 0)
    {
        var points = new Vector2[corners];
        for (var i = 0; i < corners; i++)
        {
            // Because y grows downwards, a rising angle goes clockwise: 4 corners give top, right,
            // bottom, left. The turn is in radians and moves the start clockwise when positive.
            // Zero corners return an empty array.
            var a = (MathF.Tau * i / corners) - (MathF.PI / 2) + turn;
            points[i] = new Vector2(cx + (MathF.Cos(a) * r), cy + (MathF.Sin(a) * r));
        }
        return points;
    }
}
