using System.Numerics;
using Raylib_cs;
using VideoPoker.Platform.Services;

namespace VideoPoker.Desktop.Devices;

/// <summary>The real mouse and keyboard of the raylib window.</summary>
/// <remarks>
/// With the <see cref="GlfwEventHook"/> every press comes as it happened. Without it (the
/// library's symbols cannot be read), key presses come from raylib's key queue, which keeps
/// them all, and the button from its state once a frame, which misses a press and release
/// that both fall between two frames.
/// </remarks>
internal sealed class RaylibInputDevices : IInputDevices, IDisposable
{
    private readonly GlfwEventHook? _hook;
    private bool _wasDown;

    private RaylibInputDevices(GlfwEventHook? hook) => _hook = hook;

    /// <summary>The devices of the open window.</summary>
    public static RaylibInputDevices Open(IDiagnosticLog log) => new(GlfwEventHook.TryInstall(log));

    public Vector2 MousePosition => Raylib.GetMousePosition();

    public float WheelMove => Raylib.GetMouseWheelMove();

    public bool IsMinimised => Raylib.IsWindowMinimized();

    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);

    // Without the hook raylib's state and queue cannot be looked at without taking from them.
    public bool HasEvents => _hook?.HasEvents ?? false;

    public void TakeEvents(List<DeviceEvent> events)
    {
        if (_hook is not null)
        {
            _hook.TakeEvents(events);
            return;
        }
        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (down != _wasDown)
        {
            _wasDown = down;
            var at = Raylib.GetMousePosition();
            events.Add(down ? DeviceEvent.ButtonDown(at) : DeviceEvent.ButtonUp(at));
        }
        // Alt as it is now: the queue keeps no modifiers.
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            events.Add(DeviceEvent.KeyPress((KeyboardKey)code, alt));
        }
    }

    public void Dispose() => _hook?.Dispose();
}
