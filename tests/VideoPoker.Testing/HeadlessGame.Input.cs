using System.Numerics;
using VideoPoker.Platform.Interaction;
using VideoPoker.Platform.Ui;

namespace VideoPoker.Platform.Testing;

// Pressing buttons, clicking, keys and the wheel, through the engine's input phase.
public sealed partial class HeadlessGame
{
    /// <summary>
    /// Presses the button called <paramref name="nameOrPath"/> as a player would and returns
    /// whether its listeners ran.
    /// </summary>
    /// <remarks>
    /// <para>When the button's centre lies on the canvas, the pointer goes down there in one frame
    /// and up in the next; the listeners run in the input phase of the second frame, and the
    /// rest of that frame (updates, routines, end of frame, a scene load) has run on return. A
    /// pop-up or any other target drawn over the centre catches the press instead, so the
    /// listeners do not run. A button whose centre is off the canvas or clipped away by a
    /// <see cref="RectMask"/> (a banner scrolled out of its scroll view), or that has no area,
    /// is pressed directly (<see cref="PressDirect"/>), as a player would after scrolling to it.</para>
    /// <para>False also when the button is hidden or not interactable.</para>
    /// </remarks>
    /// <exception cref="InvalidOperationException">No object of that name, or it has no button.</exception>
    public bool TryPress(string nameOrPath)
    {
        var button = ButtonOf(nameOrPath);
        var before = button.PressCount;
        if (!button.IsActiveAndEnabled)
        {
            return false;
        }
        var centre = CentreOf(button.ScreenObject);
        if (centre is { } point && CanvasSize.Bounds.Contains(point) && !IsClippedAway(button.ScreenObject, point))
        {
            Click(point);
        }
        else
        {
            PressDirect(nameOrPath);
        }
        return button.PressCount > before;
    }

    /// <summary>As <see cref="TryPress"/>, for a press that must reach the listeners.</summary>
    /// <exception cref="InvalidOperationException">The press did not reach the button; the message says why.</exception>
    public void Press(string nameOrPath)
    {
        var button = ButtonOf(nameOrPath);
        var reason = !button.ScreenObject.ActiveInHierarchy ? "it is hidden"
            : !button.Enabled ? "its button is disabled"
            : !button.IsInteractable ? "it is not interactable"
            : null;
        if (reason is null && !TryPress(nameOrPath))
        {
            var over = CentreOf(button.ScreenObject) is { } p ? Engine.HitTest(p) : null;
            reason = over is null ? "nothing caught the pointer" : $"'{over.Path}' is over it";
        }
        if (reason is not null)
        {
            throw new InvalidOperationException($"Could not press '{nameOrPath}': {reason}.\n{DescribeTree()}");
        }
    }

    /// <summary>
    /// Presses the button through <see cref="Button.Press"/> (no hit test) between frames, then
    /// runs one frame. Returns whether the listeners ran.
    /// </summary>
    public bool PressDirect(string nameOrPath)
    {
        var pressed = ButtonOf(nameOrPath).Press();
        Step();
        return pressed;
    }

    /// <summary>A click at a canvas point: pointer down for one frame, up in the next.</summary>
    public void Click(Vector2 canvasPoint)
    {
        Engine.Input.SetPointer(canvasPoint, true);
        Step();
        Engine.Input.SetPointer(canvasPoint, false);
        Step();
    }

    public void Click(float x, float y) => Click(new Vector2(x, y));

    /// <summary>
    /// A tap at a canvas point: pointer down and up between the same two frames (a touchpad tap,
    /// a click faster than a frame), then one frame.
    /// </summary>
    public void Tap(Vector2 canvasPoint)
    {
        Engine.Input.SetPointer(canvasPoint, true);
        Engine.Input.SetPointer(canvasPoint, false);
        Step();
    }

    /// <summary>
    /// Drags with the main button held from <paramref name="from"/> to <paramref name="to"/>
    /// over <paramref name="frames"/> frames, then releases (one more frame).
    /// </summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        frames = Math.Max(1, frames);
        Engine.Input.SetPointer(from, true);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            Engine.Input.SetPointer(Vector2.Lerp(from, to, (float)i / frames), true);
            Step();
        }
        Engine.Input.SetPointer(to, false);
        Step();
    }

    /// <summary>Turns the wheel by <paramref name="notches"/> with the pointer at <paramref name="at"/>, in one frame.</summary>
    public void Wheel(float notches, Vector2 at)
    {
        Engine.Input.SetPointer(at, false);
        Engine.Input.AddWheel(notches);
        Step();
    }

    /// <summary>Presses a key, then runs one frame.</summary>
    public void PressKey(Key key)
    {
        Engine.Input.PressKey(key);
        Step();
    }

    /// <summary>Moves the pointer without pressing (hover), in one frame.</summary>
    public void MovePointer(Vector2 canvasPoint)
    {
        Engine.Input.SetPointer(canvasPoint, false);
        Step();
    }

    /// <summary>True when a masking parent's rectangle does not hold <paramref name="point"/>.</summary>
    private static bool IsClippedAway(ScreenObject obj, Vector2 point)
    {
        for (var o = obj.Parent; o is not null; o = o.Parent)
        {
            if (o.GetComponent<RectMask>() is { Enabled: true } && !o.Transform.ContainsCanvasPoint(point))
            {
                return true;
            }
        }
        return false;
    }

    private static Vector2? CentreOf(ScreenObject obj)
    {
        var rect = obj.Transform.LocalRect;
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return null;
        }
        var centre = Vector2.Transform(rect.Center, obj.Transform.WorldMatrix);
        return float.IsFinite(centre.X) && float.IsFinite(centre.Y) ? centre : null;
    }
}
