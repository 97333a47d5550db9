using System.Numerics;

namespace VideoPoker.Platform;

/// <summary>
/// The placement of a screen object inside its parent's rectangle (the canvas for a root object).
/// </summary>
/// <remarks>
/// <para>Coordinates are canvas units with y down; an anchor or pivot of (0, 0) is the top-left
/// corner and (1, 1) the bottom-right one.</para>
/// <para>The anchors <see cref="AnchorMin"/> and <see cref="AnchorMax"/> mark a region of the
/// parent's rectangle; the object's size is that region's size plus <see cref="SizeDelta"/>
/// (with both anchors at one point, <see cref="SizeDelta"/> is simply the size). The
/// <see cref="Pivot"/> point of the object sits at <see cref="AnchoredPosition"/> from the
/// anchor reference point (the point of the anchor region at the pivot's fraction).</para>
/// <para><see cref="Scale"/>, <see cref="Rotation"/> and <see cref="FlipAngle"/> turn and
/// stretch the object and its children about the pivot. Children are laid out in the object's
/// own rectangle before those apply.</para>
/// </remarks>
public sealed class RectTransform
{
    internal RectTransform(ScreenObject owner) => Owner = owner;

    public ScreenObject Owner { get; }

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of the object that is placed, turned and scaled about; (0.5, 0.5) is the centre.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Position of the pivot relative to the anchor reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size minus the size of the anchor region; with point anchors, the size itself.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Stretch about the pivot; (1, 1) is natural size.</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Turn about the axis facing the viewer, in degrees; positive turns counter-clockwise on screen.</summary>
    /// <remarks>The value is kept as set (not wrapped into 0..360); <see cref="NormalizedRotation"/> reads it wrapped.</remarks>
    public float Rotation { get; set; }

    /// <summary>
    /// Turn about the vertical axis, in degrees: the object is drawn narrowed by the cosine of the
    /// angle (0 natural, 90 edge-on, 180 mirrored), as a card flip.
    /// </summary>
    public float FlipAngle { get; set; }

    /// <summary><see cref="Rotation"/> wrapped into [0, 360).</summary>
    public float NormalizedRotation
    {
        get
        {
            var r = Rotation % 360f;
            return r < 0f ? r + 360f : r;
        }
    }

    /// <summary>The actual size: the anchor region of the parent plus <see cref="SizeDelta"/>.</summary>
    public Vector2 Size
    {
        get
        {
            var parent = ParentRect();
            return new Vector2(
                (AnchorMax.X - AnchorMin.X) * parent.Width + SizeDelta.X,
                (AnchorMax.Y - AnchorMin.Y) * parent.Height + SizeDelta.Y);
        }
    }

    /// <summary>Sets <see cref="SizeDelta"/> so that the actual size becomes <paramref name="size"/> under the current parent.</summary>
    public void SetSize(Vector2 size)
    {
        var parent = ParentRect();
        SizeDelta = new Vector2(
            size.X - (AnchorMax.X - AnchorMin.X) * parent.Width,
            size.Y - (AnchorMax.Y - AnchorMin.Y) * parent.Height);
    }

    /// <summary>Places the object by its top-left corner at (x, y) of its parent's rectangle, with a fixed size.</summary>
    public void PlaceTopLeft(float x, float y, float width, float height)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.Zero;
        Pivot = Vector2.Zero;
        AnchoredPosition = new Vector2(x, y);
        SizeDelta = new Vector2(width, height);
    }

    /// <summary>Places the object centred on (x, y) of its parent's rectangle, with a fixed size.</summary>
    public void PlaceCentered(float x, float y, float width, float height)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.Zero;
        Pivot = new Vector2(0.5f, 0.5f);
        AnchoredPosition = new Vector2(x, y);
        SizeDelta = new Vector2(width, height);
    }

    /// <summary>Makes the object fill its parent's rectangle, less <paramref name="inset"/> on every side.</summary>
    public void Stretch(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2f * inset, -2f * inset);
    }

    /// <summary>The object's rectangle in its own space, whose origin is the pivot point.</summary>
    public Rect LocalRect
    {
        get
        {
            var size = Size;
            return new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The pivot point in the parent's space.</summary>
    public Vector2 PivotInParent
    {
        get
        {
            var parent = ParentRect();
            var refX = parent.X + parent.Width * (AnchorMin.X + (AnchorMax.X - AnchorMin.X) * Pivot.X);
            var refY = parent.Y + parent.Height * (AnchorMin.Y + (AnchorMax.Y - AnchorMin.Y) * Pivot.Y);
            return new Vector2(refX + AnchoredPosition.X, refY + AnchoredPosition.Y);
        }
    }

    /// <summary>From the object's own space to its parent's space.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            var flip = MathF.Cos(FlipAngle * (MathF.PI / 180f));
            // Y points down, so a counter-clockwise turn on screen is a negative angle in the matrix.
            return Matrix3x2.CreateScale(Scale.X * flip, Scale.Y)
                * Matrix3x2.CreateRotation(-Rotation * (MathF.PI / 180f))
                * Matrix3x2.CreateTranslation(PivotInParent);
        }
    }

    /// <summary>From the object's own space to canvas space (all parents' placements applied).</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            var m = LocalMatrix;
            for (var p = Owner.Parent; p is not null; p = p.Parent)
            {
                m *= p.Transform.LocalMatrix;
            }
            return m;
        }
    }

    /// <summary>Writes the four canvas-space corners: top-left, top-right, bottom-right, bottom-left.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        }
        var m = WorldMatrix;
        var r = LocalRect;
        corners[0] = Vector2.Transform(new Vector2(r.Left, r.Top), m);
        corners[1] = Vector2.Transform(new Vector2(r.Right, r.Top), m);
        corners[2] = Vector2.Transform(new Vector2(r.Right, r.Bottom), m);
        corners[3] = Vector2.Transform(new Vector2(r.Left, r.Bottom), m);
    }

    /// <summary>The canvas-space bounding rectangle of the object (exact when nothing is turned).</summary>
    public Rect GetWorldRect()
    {
        Span<Vector2> c = stackalloc Vector2[4];
        GetWorldCorners(c);
        return Rect.Bounding(c);
    }

    /// <summary>The canvas point in the object's own space, or null when the object is squeezed flat (edge-on, scale 0).</summary>
    public Vector2? CanvasToLocal(Vector2 canvasPoint)
    {
        if (!Matrix3x2.Invert(WorldMatrix, out var inverse))
        {
            return null;
        }
        return Vector2.Transform(canvasPoint, inverse);
    }

    /// <summary>True when the canvas point lies inside the object's (possibly turned) rectangle.</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint)
    {
        var local = CanvasToLocal(canvasPoint);
        return local is { } p && LocalRect.Contains(p);
    }

    /// <summary>The parent's rectangle in the parent's own space (the canvas for a root object).</summary>
    private Rect ParentRect() => Owner.Parent is { } parent ? parent.Transform.LocalRect : CanvasSize.Bounds;

    internal void CopyFrom(RectTransform other)
    {
        AnchorMin = other.AnchorMin;
        AnchorMax = other.AnchorMax;
        Pivot = other.Pivot;
        AnchoredPosition = other.AnchoredPosition;
        SizeDelta = other.SizeDelta;
        Scale = other.Scale;
        Rotation = other.Rotation;
        FlipAngle = other.FlipAngle;
    }
}
