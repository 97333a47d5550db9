using System.Numerics;
using VideoPoker.Platform.Ui;

namespace VideoPoker.Platform.Interaction;

/// <summary>
/// Turns the pointer into hover states, button presses and scrolling (the input phase).
/// </summary>
/// <remarks>
/// The target under the pointer is the topmost object, in draw order, that has an enabled
/// raycast-target graphic or an enabled button and contains the point; objects outside a
/// <see cref="RectMask"/> ancestor's rectangle and groups that do not block raycasts are
/// skipped. The target's nearest enabled button (itself or a parent) is the button under the
/// pointer. The frame's pointer events are taken in order, each hit-tested where it happened:
/// a press starts on pointer down over an interactable button and presses it on release over
/// the same button, also when both came in one frame. Dragging farther than
/// <see cref="DragThreshold"/> inside a scroll view scrolls it instead and cancels the press; the
/// wheel scrolls the scroll view under the pointer.
/// </remarks>
internal sealed class PointerRouter(Engine engine)
{
    public const float DragThreshold = 8f;

    private Button? _hovered;
    private Button? _pressed;
    private ScrollView? _dragView;
    private Vector2 _lastPos;
    private Vector2 _pressPos;
    private bool _dragging;

    public void Run(Input input)
    {
        var events = input.PointerEvents;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Kind)
            {
                case InputEventKind.PointerDown:
                    Down(e.Position);
                    break;
                case InputEventKind.PointerMove:
                    Move(e.Position);
                    break;
                case InputEventKind.PointerUp:
                    Up(e.Position);
                    break;
            }
        }

        var target = HitTest(input.PointerPosition);
        SetHovered(ButtonOf(target));
        if (input.WheelDelta != 0f && ScrollViewOf(target) is { } view)
        {
            view.ScrollBy(-input.WheelDelta * view.WheelStep);
        }
    }

    private void Down(Vector2 pos)
    {
        var target = HitTest(pos);
        var button = ButtonOf(target);
        ClearPressed();
        if (button is not null && button.IsInteractable)
        {
            _pressed = button;
            button.IsPointerDown = true;
        }
        _dragView = ScrollViewOf(target);
        _pressPos = pos;
        _lastPos = pos;
        _dragging = false;
    }

    private void Move(Vector2 pos)
    {
        if (_dragView is null || !_dragView.IsActiveAndEnabled)
        {
            return;
        }
        if (!_dragging && MathF.Abs(pos.X - _pressPos.X) > DragThreshold)
        {
            _dragging = true;
            ClearPressed();
        }
        if (_dragging)
        {
            _dragView.ScrollBy(-(pos.X - _lastPos.X));
            _lastPos = pos;
        }
    }

    private void Up(Vector2 pos)
    {
        var pressed = _pressed;
        ClearPressed();
        _dragView = null;
        _dragging = false;
        if (pressed is not null && pressed.IsAlive && ReferenceEquals(pressed, ButtonOf(HitTest(pos))))
        {
            pressed.Press();
        }
    }

    private static Button? ButtonOf(ScreenObject? target) =>
        target?.GetComponentInParent<Button>() is { } b && b.IsActiveAndEnabled ? b : null;

    private static ScrollView? ScrollViewOf(ScreenObject? target) =>
        target?.GetComponentInParent<ScrollView>() is { } v && v.IsActiveAndEnabled ? v : null;

    /// <summary>The topmost pointer target at a canvas point, or null.</summary>
    public ScreenObject? HitTest(Vector2 point)
    {
        if (!CanvasSize.Bounds.Contains(point))
        {
            return null;
        }
        ScreenObject? hit = null;
        foreach (var root in engine.RootsInDrawOrder)
        {
            Visit(root, Matrix3x2.Identity, point, ref hit);
        }
        return hit;
    }

    private static void Visit(ScreenObject o, Matrix3x2 parentWorld, Vector2 point, ref ScreenObject? hit)
    {
        if (!o.ActiveSelf || !o.IsAlive)
        {
            return;
        }
        var blocks = true;
        var masks = false;
        var isTarget = false;
        foreach (var c in o.ComponentList)
        {
            if (!c.Enabled || !c.IsAlive)
            {
                continue;
            }
            switch (c)
            {
                case CanvasGroup g when !g.BlocksRaycasts:
                    blocks = false;
                    break;
                case RectMask:
                    masks = true;
                    break;
                case Graphic { RaycastTarget: true }:
                case Button:
                    isTarget = true;
                    break;
            }
        }
        if (!blocks)
        {
            return;
        }
        var world = o.Transform.LocalMatrix * parentWorld;
        var inside = false;
        if ((isTarget || masks) && Matrix3x2.Invert(world, out var inverse))
        {
            inside = o.Transform.LocalRect.Contains(Vector2.Transform(point, inverse));
        }
        if (isTarget && inside)
        {
            hit = o;
        }
        if (masks && !inside)
        {
            return;
        }
        foreach (var child in o.ChildList)
        {
            Visit(child, world, point, ref hit);
        }
    }

    /// <summary>Forgets a button or scroll view that is being destroyed or hidden.</summary>
    public void Forget(Component c)
    {
        if (ReferenceEquals(c, _pressed))
        {
            ClearPressed();
        }
        if (ReferenceEquals(c, _hovered))
        {
            SetHovered(null);
        }
        if (ReferenceEquals(c, _dragView))
        {
            _dragView = null;
            _dragging = false;
        }
    }

    private void SetHovered(Button? button)
    {
        if (ReferenceEquals(button, _hovered))
        {
            return;
        }
        if (_hovered is not null)
        {
            _hovered.IsPointerOver = false;
        }
        _hovered = button;
        if (button is not null)
        {
            button.IsPointerOver = true;
        }
    }

    private void ClearPressed()
    {
        if (_pressed is not null)
        {
            _pressed.IsPointerDown = false;
        }
        _pressed = null;
    }
}
