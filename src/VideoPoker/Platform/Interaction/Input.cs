using System.Numerics;
using VideoPoker.Platform.Services;

namespace VideoPoker.Platform.Interaction;

/// <summary>
/// The pointer and keyboard: the host (or a test) queues what the player did, in the order it
/// happened; each frame takes its share of the queue and components read it during the frame.
/// </summary>
/// <remarks>
/// <para>Feeding: <see cref="Enqueue"/> for each event in order, or the shorthands
/// <see cref="SetPointer"/> (moves the pointer and presses or releases it when its state changes)
/// and <see cref="PressKey"/>; <see cref="AddWheel"/> for wheel notches. A press and its release
/// queued before the same frame still make a click.</para>
/// <para>Each frame, at the start of its input phase, takes the queued events in order and
/// stops before a press (pointer down or key) that would follow a pointer press, a release or a
/// key press already taken: so a frame sees at most one press, with the release and moves that
/// follow it, and the next press waits for the next frame. Every press is seen exactly once and
/// in the order it happened, even when several come between two frames. The engine turns the
/// taken pointer events into button presses and scrolling in the input phase; key presses are
/// read with <see cref="WasKeyPressed"/> until the end of the frame, when they and the wheel are
/// cleared.</para>
/// </remarks>
public sealed class Input
{
    /// <param name="log">Where a flood of input is reported.</param>
    public Input(IDiagnosticLog log) => _log = log ?? throw new ArgumentNullException(nameof(log));

    /// <summary>Events waiting beyond this many are dropped: a flood from a broken device, not a player.</summary>
    public const int MaxPendingEvents = 1024;

    private static readonly Vector2 s_outside = new(-1f, -1f);

    private readonly IDiagnosticLog _log;
    private readonly Queue<InputEvent> _queue = new();
    private readonly List<InputEvent> _pointerEvents = [];
    private readonly List<Key> _pressed = [];
    private readonly HashSet<Key> _held = [];
    private Vector2 _queuedPosition = s_outside;
    private bool _queuedDown;
    private bool _overflowReported;

    /// <summary>Pointer position in canvas units (y down) after this frame's events; outside the canvas when the pointer left the window.</summary>
    public Vector2 PointerPosition { get; private set; } = s_outside;

    /// <summary>The pointer's main button is held down after this frame's events.</summary>
    public bool IsPointerDown { get; private set; }

    /// <summary>The main button went down this frame.</summary>
    public bool WasPointerPressed { get; private set; }

    /// <summary>The main button went up this frame.</summary>
    public bool WasPointerReleased { get; private set; }

    /// <summary>Wheel notches since the last frame; positive is away from the user (scrolls toward the start).</summary>
    public float WheelDelta { get; private set; }

    /// <summary>Events queued for later frames.</summary>
    public int PendingEventCount => _queue.Count;

    public bool WasKeyPressed(Key key) => _pressed.Contains(key);

    public bool IsKeyDown(Key key) => _held.Contains(key) || _pressed.Contains(key);

    /// <summary>The keys pressed this frame, in order.</summary>
    public IReadOnlyList<Key> KeysPressed => _pressed;

    /// <summary>This frame's pointer events, in order (the input phase presses buttons from them).</summary>
    internal IReadOnlyList<InputEvent> PointerEvents => _pointerEvents;

    /// <summary>Queues what the player did; events are taken in the order they are queued.</summary>
    public void Enqueue(InputEvent e)
    {
        if (e.Kind == InputEventKind.KeyPress && e.Key == Key.None)
        {
            return;
        }
        if (_queue.Count >= MaxPendingEvents)
        {
            if (!_overflowReported)
            {
                _overflowReported = true;
                _log.LogError($"Input: more than {MaxPendingEvents} events waiting; later ones are dropped");
            }
            return;
        }
        _overflowReported = false;
        if (e.IsPointer)
        {
            e = e with { Position = FiniteOrOutside(e.Position) };
            _queuedPosition = e.Position;
            if (e.Kind != InputEventKind.PointerMove)
            {
                _queuedDown = e.Kind == InputEventKind.PointerDown;
            }
        }
        _queue.Enqueue(e);
    }

    /// <summary>
    /// Moves the pointer to <paramref name="canvasPosition"/> and, when <paramref name="isDown"/>
    /// differs from the last queued state, presses or releases its main button there.
    /// </summary>
    public void SetPointer(Vector2 canvasPosition, bool isDown)
    {
        MovePointer(canvasPosition);
        if (isDown != _queuedDown)
        {
            Enqueue(isDown ? InputEvent.PointerDown(_queuedPosition) : InputEvent.PointerUp(_queuedPosition));
        }
    }

    /// <summary>Moves the pointer to <paramref name="canvasPosition"/> (nothing is queued when it is already there).</summary>
    public void MovePointer(Vector2 canvasPosition)
    {
        var position = FiniteOrOutside(canvasPosition);
        if (position != _queuedPosition)
        {
            Enqueue(InputEvent.PointerMove(position));
        }
    }

    public void AddWheel(float notches)
    {
        if (float.IsFinite(notches))
        {
            WheelDelta += notches;
        }
    }

    /// <summary>A key pressed (queued like any other event).</summary>
    public void PressKey(Key key) => Enqueue(InputEvent.KeyPress(key));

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

    /// <summary>Takes this frame's events from the queue (start of the input phase).</summary>
    internal void BeginFrame()
    {
        _pointerEvents.Clear();
        _pressed.Clear();
        var tookAny = false;
        while (_queue.TryPeek(out var e))
        {
            if (e.IsPress && tookAny)
            {
                break;
            }
            _queue.Dequeue();
            switch (e.Kind)
            {
                case InputEventKind.KeyPress:
                    _pressed.Add(e.Key);
                    tookAny = true;
                    continue;
                case InputEventKind.PointerDown:
                    IsPointerDown = true;
                    WasPointerPressed = true;
                    tookAny = true;
                    break;
                case InputEventKind.PointerUp:
                    IsPointerDown = false;
                    WasPointerReleased = true;
                    tookAny = true;
                    break;
            }
            _pointerEvents.Add(e);
            PointerPosition = e.Position;
        }
    }

    /// <summary>Takes a key press out of this frame, so no component sees it.</summary>
    internal void Withdraw(Key key) => _pressed.Remove(key);

    /// <summary>Clears what counts for one frame only (end of the frame).</summary>
    internal void EndFrame()
    {
        _pressed.Clear();
        _pointerEvents.Clear();
        WheelDelta = 0f;
        WasPointerPressed = false;
        WasPointerReleased = false;
    }

    private static Vector2 FiniteOrOutside(Vector2 p) => float.IsFinite(p.X) && float.IsFinite(p.Y) ? p : s_outside;
}
