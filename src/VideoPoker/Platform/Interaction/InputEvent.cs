using System.Numerics;

namespace VideoPoker.Platform.Interaction;

public enum InputEventKind
{
    /// <summary>The pointer moved to <see cref="InputEvent.Position"/>.</summary>
    PointerMove,

    /// <summary>The pointer's main button went down at <see cref="InputEvent.Position"/>.</summary>
    PointerDown,

    /// <summary>The pointer's main button went up at <see cref="InputEvent.Position"/>.</summary>
    PointerUp,

    /// <summary><see cref="InputEvent.Key"/> was pressed.</summary>
    KeyPress,
}

/// <summary>One thing the player did, as the host saw it; <see cref="Input"/> keeps them in order.</summary>
/// <param name="Position">Canvas position (y down) of a pointer event.</param>
/// <param name="Key">The key of a <see cref="InputEventKind.KeyPress"/>.</param>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position, Key Key = Key.None)
{
    public static InputEvent PointerMove(Vector2 position) => new(InputEventKind.PointerMove, position);

    public static InputEvent PointerDown(Vector2 position) => new(InputEventKind.PointerDown, position);

    public static InputEvent PointerUp(Vector2 position) => new(InputEventKind.PointerUp, position);

    public static InputEvent KeyPress(Key key) => new(InputEventKind.KeyPress, Vector2.Zero, key);

    /// <summary>A pointer press or a key press: the events a frame takes one of at most.</summary>
    public bool IsPress => Kind is InputEventKind.PointerDown or InputEventKind.KeyPress;

    public bool IsPointer => Kind is not InputEventKind.KeyPress;
}
