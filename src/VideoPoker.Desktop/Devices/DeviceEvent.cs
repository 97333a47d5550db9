using System.Numerics;
using Raylib_cs;

namespace VideoPoker.Desktop.Devices;

public enum DeviceEventKind
{
    /// <summary>The left mouse button went down.</summary>
    ButtonDown,

    /// <summary>The left mouse button went up.</summary>
    ButtonUp,

    /// <summary>A key went down (auto-repeat is not a press).</summary>
    KeyPress,
}

/// <summary>A press or release as the window saw it: the mouse position in window pixels, or the raylib key and whether Alt was held.</summary>
public readonly record struct DeviceEvent(DeviceEventKind Kind, Vector2 WindowPosition, KeyboardKey Key = KeyboardKey.Null, bool Alt = false)
{
    public static DeviceEvent ButtonDown(Vector2 windowPosition) => new(DeviceEventKind.ButtonDown, windowPosition);

    public static DeviceEvent ButtonUp(Vector2 windowPosition) => new(DeviceEventKind.ButtonUp, windowPosition);

    public static DeviceEvent KeyPress(KeyboardKey key, bool alt = false) => new(DeviceEventKind.KeyPress, Vector2.Zero, key, alt);
}
