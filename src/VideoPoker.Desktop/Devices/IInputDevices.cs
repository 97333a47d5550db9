using System.Numerics;
using Raylib_cs;

namespace VideoPoker.Desktop.Devices;

/// <summary>The window's mouse and keyboard, read once a frame (by raylib in the game, by a fake in tests).</summary>
internal interface IInputDevices
{
    /// <summary>
    /// Adds to <paramref name="events"/> the left-button presses and releases and the key presses
    /// since the last call, oldest first.
    /// </summary>
    void TakeEvents(List<DeviceEvent> events);

    /// <summary>
    /// True when presses or releases came since the last <see cref="TakeEvents"/> (the window's
    /// poll at the end of a frame takes in what happened while the frame was made): the next
    /// frame is needed now, not after a wait for the next event.
    /// </summary>
    bool HasEvents { get; }

    /// <summary>The mouse position now, in window pixels.</summary>
    Vector2 MousePosition { get; }

    /// <summary>Wheel notches since the last frame.</summary>
    float WheelMove { get; }

    bool IsKeyDown(KeyboardKey key);

    bool IsMinimised { get; }
}
