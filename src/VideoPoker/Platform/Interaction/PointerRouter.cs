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
/// pointer. A press starts on pointer down over an interactable button and presses it on
/// release over the same button. Dragging farther than <see cref="DragThreshold"/> inside a
/// scroll view scrolls it instead and cancels the press; the wheel scrolls the scroll view under
/// the pointer.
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
        var pos = input.PointerPosition;
        var target = HitTest(pos);
        var button = target?.GetComponentInParent<Button>() is { } b && b.IsActiveAndEnabled ? b : null;
        var view = target?.GetComponentInParent<ScrollView>() is { } v && v.IsActiveAndEnabled ? v : null;
        SetHovered(button);

        if (input.WasPointerPressed)
        {
            ClearPressed();
            if (button is not null && button.IsInteractable)
            {
                _pressed = button;
                button.IsPointerDown = true;
            }
            _dragView = view;
            _pressPos = pos;
            _lastPos = pos;
            _dragging = false;
        }

        if (input.IsPointerDown && _dragView is not null && _dragView.IsActiveAndEnabled)
        {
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

        if (input.WasPointerReleased)
        {
            var pressed = _pressed;
            ClearPressed();
            _dragView = null;
            _dragging = false;
            if (pressed is not null && ReferenceEquals(pressed, button) && pressed.IsAlive)
            {
                pressed.Press();
            }
        }

        if (input.WheelDelta != 0f && view is not null)
        {
            view.ScrollBy(-input.WheelDelta * view.WheelStep);
        }
    }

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
