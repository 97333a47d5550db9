using System.Numerics;

namespace VideoPoker.Platform.Interaction;

/// <summary>
/// This frame's pointer and keyboard, as data: the host (or a test) feeds it before each
/// <see cref="Engine.Tick"/>, components read it during the frame.
/// </summary>
/// <remarks>
/// Feeding: <see cref="SetPointer"/> with the pointer's canvas position and whether its main
/// button is held, <see cref="AddWheel"/> for wheel notches, <see cref="PressKey"/> for each
/// key pressed since the last frame. Presses and wheel are cleared at the end of each frame.
/// The engine turns the pointer into button presses and scrolling in the input phase.
/// </remarks>
public sealed class Input
{
    private readonly HashSet<Key> _pressed = [];
    private readonly HashSet<Key> _held = [];
    private bool _wasDownLastFrame;

    /// <summary>Pointer position in canvas units (y down); outside the canvas when the pointer left the window.</summary>
    public Vector2 PointerPosition { get; private set; } = new(-1f, -1f);

    /// <summary>The pointer's main button is held down this frame.</summary>
    public bool IsPointerDown { get; private set; }

    /// <summary>The main button went down since the last frame.</summary>
    public bool WasPointerPressed { get; private set; }

    /// <summary>The main button went up since the last frame.</summary>
    public bool WasPointerReleased { get; private set; }

    /// <summary>Wheel notches since the last frame; positive is away from the user (scrolls toward the start).</summary>
    public float WheelDelta { get; private set; }

    public bool WasKeyPressed(Key key) => _pressed.Contains(key);

    public bool IsKeyDown(Key key) => _held.Contains(key) || _pressed.Contains(key);

    public IReadOnlyCollection<Key> KeysPressed => _pressed;

    /// <summary>Sets the pointer for the coming frame.</summary>
    public void SetPointer(Vector2 canvasPosition, bool isDown)
    {
        PointerPosition = float.IsFinite(canvasPosition.X) && float.IsFinite(canvasPosition.Y)
            ? canvasPosition
            : new Vector2(-1f, -1f);
        IsPointerDown = isDown;
    }

    public void AddWheel(float notches)
    {
        if (float.IsFinite(notches))
        {
            WheelDelta += notches;
        }
    }

    /// <summary>A key pressed since the last frame.</summary>
    public void PressKey(Key key)
    {
        if (key != Key.None)
        {
            _pressed.Add(key);
        }
    }

    /// <summary>Whether a key is held (for hosts that track held keys).</summary>
    public void SetKeyHeld(Key key, bool held)
    {
        if (held)
        {
            _held.Add(key);
        }
        else
        {
            _held.Remove(key);
        }
    }

    /// <summary>Derives this frame's edges from the fed state (start of the input phase).</summary>
    internal void BeginFrame()
    {
        WasPointerPressed = IsPointerDown && !_wasDownLastFrame;
        WasPointerReleased = !IsPointerDown && _wasDownLastFrame;
        _wasDownLastFrame = IsPointerDown;
    }

    /// <summary>Clears what counts for one frame only (end of the frame).</summary>
    internal void EndFrame()
    {
        _pressed.Clear();
        WheelDelta = 0f;
        WasPointerPressed = false;
        WasPointerReleased = false;
    }
}
