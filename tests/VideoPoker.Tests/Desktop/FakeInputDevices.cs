using System.Numerics;
using Raylib_cs;
using VideoPoker.Desktop.Devices;

namespace VideoPoker.Tests.Desktop;

/// <summary>A mouse and keyboard a test drives: the events of the next frame, the mouse, the held keys, the window state.</summary>
internal sealed class FakeInputDevices : IInputDevices
{
    private readonly List<DeviceEvent> _next = [];

    public Vector2 MousePosition { get; set; }

    public float WheelMove { get; set; }

    public bool IsMinimised { get; set; }

    public HashSet<KeyboardKey> Held { get; } = [];

    /// <summary>Events that happen before the next frame reads the devices.</summary>
    public void Happen(IEnumerable<DeviceEvent> events) => _next.AddRange(events);

    public bool IsKeyDown(KeyboardKey key) => Held.Contains(key);

    public bool HasEvents => _next.Count > 0;

    public void TakeEvents(List<DeviceEvent> events)
    {
        events.AddRange(_next);
        _next.Clear();
    }
}
