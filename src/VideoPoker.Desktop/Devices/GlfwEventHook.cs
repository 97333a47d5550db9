using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using VideoPoker.Platform.Services;

namespace VideoPoker.Desktop.Devices;

/// <summary>
/// Every left-button press and release and every key press of the window, in the order GLFW
/// delivers them, however short: our own callbacks sit in front of raylib's and hand each event
/// on to it.
/// </summary>
/// <remarks>
/// <para>raylib keeps only the button's state, sampled when it polls the window once a frame:
/// a press and its release between two polls (a touchpad tap, a quick click) leave no trace in
/// <c>IsMouseButtonPressed</c> or <c>IsMouseButtonDown</c>. Its key queue keeps such presses,
/// but apart from the mouse; the callbacks give one order for both.</para>
/// <para>The GLFW functions that set the callbacks are not exported by raylib's library; they
/// are found with <see cref="RaylibInternals"/>, and the hook is installed only when the
/// callbacks it replaces are raylib's own. The callbacks run on the main thread inside raylib's
/// poll (in <c>EndDrawing</c>). Dispose before the window closes: that puts raylib's callbacks back.</para>
/// <para>Key presses are read where GLFW reads them, from X's event queue (<see cref="RawKeys"/>):
/// GLFW drops a second press of a key that carries the same time stamp as the one before (to
/// skip the copies an input method sends), and two taps within one millisecond, as a tool or
/// a fast keyboard makes them, then count once. Every press that follows a release of its key
/// counts; GLFW's own key callback only names the key of each key code.</para>
/// </remarks>
internal sealed unsafe class GlfwEventHook : IDisposable
{
    // Events kept between two reads at most: a frame that long is a stall, not a player.
    private const int MaxEvents = 1024;
    private const int Release = 0;
    private const int Press = 1;
    private const int LeftButton = 0;
    private const int AltModifier = 0x0004;

    private static readonly string[] s_functions =
        ["glfwSetMouseButtonCallback", "glfwSetKeyCallback", "glfwGetCurrentContext", "MouseButtonCallback", "KeyCallback"];

    // GLFW calls plain functions: the hook they reach is the one installed.
    private static GlfwEventHook? s_installed;

    private readonly List<DeviceEvent> _events = [];
    private RawKeys? _raw;
    private readonly nint _window;
    private readonly delegate* unmanaged[Cdecl]<nint, nint, nint> _setMouseButtonCallback;
    private readonly delegate* unmanaged[Cdecl]<nint, nint, nint> _setKeyCallback;
    private delegate* unmanaged[Cdecl]<nint, int, int, int, void> _raylibMouseButton;
    private delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> _raylibKey;

    private GlfwEventHook(nint window, nint setMouseButtonCallback, nint setKeyCallback)
    {
        _window = window;
        _setMouseButtonCallback = (delegate* unmanaged[Cdecl]<nint, nint, nint>)setMouseButtonCallback;
        _setKeyCallback = (delegate* unmanaged[Cdecl]<nint, nint, nint>)setKeyCallback;
    }

    /// <summary>Installs the hook on the open window, or returns null (and logs why) when it cannot be done safely.</summary>
    public static GlfwEventHook? TryInstall(IDiagnosticLog log)
    {
        if (s_installed is not null)
        {
            return null;
        }
        var setup = new InputHookSetup(log, "a click shorter than a frame may be missed");
        if (!setup.TryFind(s_functions, out var at, out _))
        {
            return null;
        }
        var window = (nint)Raylib.GetWindowHandle();
        if (window == 0 || window != ((delegate* unmanaged[Cdecl]<nint>)at[2])())
        {
            setup.Refuse("raylib's window is not GLFW's current window");
            return null;
        }
        var hook = new GlfwEventHook(window, at[0], at[1]);
        s_installed = hook;
        var previousButton = hook._setMouseButtonCallback(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnMouseButton);
        var previousKey = hook._setKeyCallback(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)&OnKey);
        hook._raylibMouseButton = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)previousButton;
        hook._raylibKey = (delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)previousKey;
        if (previousButton != at[3] || previousKey != at[4])
        {
            hook.Dispose();
            setup.Refuse("the window's callbacks are not raylib's");
            return null;
        }
        hook._raw = RawKeys.TryInstall(log, hook.AddRawPress);
        log.Log("Input: every press of the window is read as it happens");
        return hook;
    }

    /// <summary>True when events came since the last <see cref="TakeEvents"/>.</summary>
    public bool HasEvents => _events.Count > 0;

    /// <summary>Moves the events since the last call into <paramref name="events"/>, oldest first.</summary>
    public void TakeEvents(List<DeviceEvent> events)
    {
        foreach (var e in _events)
        {
            // A key press of a key code GLFW has not named (it knows no key for it) is no key.
            if (e.Kind != DeviceEventKind.KeyPress || e.Key != KeyboardKey.Null)
            {
                events.Add(e);
            }
        }
        _events.Clear();
        _unnamed.Clear();
    }

    public void Dispose()
    {
        if (!ReferenceEquals(s_installed, this))
        {
            return;
        }
        _raw?.Dispose();
        _setMouseButtonCallback(_window, (nint)_raylibMouseButton);
        _setKeyCallback(_window, (nint)_raylibKey);
        s_installed = null;
    }

    private void Add(DeviceEvent e)
    {
        if (_events.Count < MaxEvents)
        {
            _events.Add(e);
        }
    }

    /// <summary>A press X reported, in its place among the other events; its key is named by GLFW's key callback that follows.</summary>
    internal void AddRawPress(int keycode, bool alt)
    {
        var key = _raw!.KeyOf(keycode);
        Add(DeviceEvent.KeyPress(key, alt));
        if (key == KeyboardKey.Null)
        {
            _unnamed[keycode] = _events.Count - 1;
        }
    }

    // Presses whose key code GLFW has not named yet, by key code: the index of their event.
    private readonly Dictionary<int, int> _unnamed = [];

    private void Name(int keycode, KeyboardKey key)
    {
        _raw!.Learn(keycode, key);
        if (_unnamed.Remove(keycode, out var index) && index < _events.Count && _events[index].Kind == DeviceEventKind.KeyPress)
        {
            _events[index] = _events[index] with { Key = key };
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        if (s_installed is not { } hook)
        {
            return;
        }
        try
        {
            if (button == LeftButton && action is Press or Release)
            {
                // raylib's cursor callback has already moved its mouse to where this happened.
                var at = Raylib.GetMousePosition();
                hook.Add(action == Press ? DeviceEvent.ButtonDown(at) : DeviceEvent.ButtonUp(at));
            }
        }
        catch (Exception)
        {
            // Nothing may escape into native code; raylib still gets the event below.
        }
        if (hook._raylibMouseButton != null)
        {
            hook._raylibMouseButton(window, button, action, mods);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if (s_installed is not { } hook)
        {
            return;
        }
        try
        {
            if (hook._raw is not null)
            {
                // The press itself was taken from X's queue; this names its key.
                if (action != Release)
                {
                    hook.Name(scancode, (KeyboardKey)key);
                }
            }
            else if (action == Press)
            {
                hook.Add(DeviceEvent.KeyPress((KeyboardKey)key, (mods & AltModifier) != 0));
            }
        }
        catch (Exception)
        {
            // As for the mouse: raylib still gets the event.
        }
        if (hook._raylibKey != null)
        {
            hook._raylibKey(window, key, scancode, action, mods);
        }
    }
}
