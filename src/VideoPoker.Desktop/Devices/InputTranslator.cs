using VideoPoker.Desktop.Hosting;
using VideoPoker.Platform;
using VideoPoker.Platform.Interaction;
using VideoPoker.Run;

namespace VideoPoker.Desktop.Devices;

/// <summary>
/// The window's input path: each frame moves what the devices saw into the engine's input queue,
/// in the order it happened (window pixels to canvas points, raylib keys to the engine's keys),
/// then the pointer's position now, the wheel, the held keys and whether the window is minimised.
/// </summary>
/// <remarks>
/// The engine takes the queue one press per frame, so a click or a key press shorter than a
/// frame is seen exactly once. Reading the real keyboard, an Escape that no pop-up claims quits
/// the game (<see cref="Engine.EscapeQuits"/>). The window's own keys (<see cref="KeyList.Fullscreen"/>:
/// F11, Alt+Enter) switch <see cref="DisplayPreferences.Fullscreen"/> here and never reach the
/// game, so Alt+Enter does not also deal. Owns the devices: disposing it disposes them.
/// </remarks>
internal sealed class InputTranslator : IDisposable
{
    private readonly IInputDevices _devices;
    private readonly Engine _engine;
    private readonly List<DeviceEvent> _events = [];
    private readonly HashSet<Key> _held = [];
    private bool _minimised;

    public InputTranslator(IInputDevices devices, Engine engine)
    {
        _devices = devices;
        _engine = engine;
        engine.EscapeQuits = true;
    }

    /// <summary>True when the devices hold presses or releases that no frame has fed yet.</summary>
    public bool HasUnfedInput => _devices.HasEvents;

    /// <summary>Feeds this frame's input; <paramref name="box"/> places the canvas in the window.</summary>
    public void Feed(Letterbox box)
    {
        var input = _engine.Input;
        _events.Clear();
        _devices.TakeEvents(_events);
        for (var i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            switch (e.Kind)
            {
                case DeviceEventKind.ButtonDown:
                    input.Enqueue(InputEvent.PointerDown(box.ToCanvas(e.WindowPosition)));
                    break;
                case DeviceEventKind.ButtonUp:
                    input.Enqueue(InputEvent.PointerUp(box.ToCanvas(e.WindowPosition)));
                    break;
                case DeviceEventKind.KeyPress:
                    var key = KeyMap.ToKey(e.Key);
                    if (KeyList.Fullscreen.Matches(key, e.Alt))
                    {
                        var display = DisplayPreferences.Of(_engine.GameRun);
                        display.Fullscreen = !display.Fullscreen;
                    }
                    else
                    {
                        input.PressKey(key);
                    }
                    break;
            }
        }
        input.MovePointer(box.ToCanvas(_devices.MousePosition));
        input.AddWheel(_devices.WheelMove);
        FeedHeldKeys(input);
        var minimised = _devices.IsMinimised;
        if (minimised != _minimised)
        {
            _minimised = minimised;
            _engine.SetApplicationPaused(minimised);
        }
    }

    public void Dispose()
    {
        if (_devices is IDisposable devices)
        {
            devices.Dispose();
        }
    }

    // An engine key is held while any raylib key for it is (the number row or the keypad digit).
    private void FeedHeldKeys(Input input)
    {
        var pairs = KeyMap.Pairs;
        _held.Clear();
        for (var i = 0; i < pairs.Count; i++)
        {
            if (_devices.IsKeyDown(pairs[i].Raylib))
            {
                _held.Add(pairs[i].Key);
            }
        }
        for (var i = 0; i < pairs.Count; i++)
        {
            input.SetKeyHeld(pairs[i].Key, _held.Contains(pairs[i].Key));
        }
    }
}
