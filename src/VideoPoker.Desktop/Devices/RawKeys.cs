using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using VideoPoker.Platform.Services;

namespace VideoPoker.Desktop.Devices;

/// <summary>
/// The key presses and releases of the window as X delivers them, read by standing in for the
/// <c>XNextEvent</c> that GLFW (inside raylib) calls through its table of X functions: each key
/// press that follows a release of its key (or is its first) is handed to the
/// <see cref="GlfwEventHook"/> in its place among the other events.
/// </summary>
/// <remarks>
/// An input method's copy of a press, and a held key's repeats, come without a release between
/// them and so count once (<see cref="KeyPresses"/>). Losing the focus forgets which keys were
/// down (their releases go elsewhere). GLFW's table is found in its state record (<c>_glfw</c>, through
/// <see cref="RaylibInternals"/>) as the one entry that holds libX11's <c>XNextEvent</c>; if
/// there is no such single entry nothing is changed and GLFW's own key callback is used. All of
/// it runs on the main thread, inside raylib's poll.
/// </remarks>
internal sealed unsafe class RawKeys : IDisposable
{
    private const int KeyPressType = 2;
    private const int KeyReleaseType = 3;
    private const int FocusInType = 9;
    private const int FocusOutType = 10;
    private const int StateOffset = 80;
    private const int KeycodeOffset = 84;
    private const uint AltMask = 1 << 3;
    private const int KeyCodes = KeyPresses.KeyCodes;

    // X calls a plain function: the one installed is reached through these.
    private static RawKeys? s_active;
    private static delegate* unmanaged[Cdecl]<nint, nint, int> s_next;

    private readonly nint* _slot;
    private readonly nint _original;
    private readonly Action<int, bool> _press;
    private readonly KeyPresses _presses = new();
    private readonly KeyboardKey[] _keys = new KeyboardKey[KeyCodes];

    private RawKeys(nint* slot, Action<int, bool> press)
    {
        _slot = slot;
        _original = *slot;
        _press = press;
    }

    /// <summary>Stands in for GLFW's <c>XNextEvent</c>, or returns null (and logs why) when its table entry is not found.</summary>
    /// <param name="press">Called with the key code and whether Alt was held, for each press.</param>
    public static RawKeys? TryInstall(IDiagnosticLog log, Action<int, bool> press)
    {
        if (s_active is not null)
        {
            return null;
        }
        var setup = new InputHookSetup(log, "two taps of a key within a millisecond may count once");
        if (!setup.TryFind(["_glfw"], out var at, out var sizes))
        {
            return null;
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            setup.Refuse("libX11 is not loaded");
            return null;
        }
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XNextEvent", out var next))
            {
                setup.Refuse("libX11 has no XNextEvent");
                return null;
            }
            nint* slot = null;
            var count = 0;
            for (nint offset = 0; offset + sizeof(nint) <= (nint)sizes[0]; offset += sizeof(nint))
            {
                var candidate = (nint*)(at[0] + offset);
                if (*candidate == next)
                {
                    slot = candidate;
                    count++;
                }
            }
            if (count != 1)
            {
                setup.Refuse($"GLFW's table of X functions was not found ({count} entries hold XNextEvent)");
                return null;
            }
            var raw = new RawKeys(slot, press);
            s_next = (delegate* unmanaged[Cdecl]<nint, nint, int>)next;
            s_active = raw;
            *slot = (nint)(delegate* unmanaged[Cdecl]<nint, nint, int>)&OnNextEvent;
            return raw;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }

    /// <summary>The key GLFW named for <paramref name="keycode"/>, or <see cref="KeyboardKey.Null"/> before it has.</summary>
    public KeyboardKey KeyOf(int keycode) => keycode is >= 0 and < KeyCodes ? _keys[keycode] : KeyboardKey.Null;

    /// <summary>GLFW's name for the key of <paramref name="keycode"/>, from its key callback.</summary>
    public void Learn(int keycode, KeyboardKey key)
    {
        if (keycode is >= 0 and < KeyCodes)
        {
            _keys[keycode] = key;
        }
    }

    /// <summary>Puts GLFW's own <c>XNextEvent</c> back.</summary>
    public void Dispose()
    {
        if (!ReferenceEquals(s_active, this))
        {
            return;
        }
        *_slot = _original;
        s_active = null;
    }

    private void See(nint xevent)
    {
        var type = *(int*)xevent;
        switch (type)
        {
            case KeyPressType or KeyReleaseType:
                var keycode = (int)*(uint*)(xevent + KeycodeOffset);
                if (type == KeyReleaseType)
                {
                    _presses.Release(keycode);
                }
                else if (_presses.Press(keycode))
                {
                    _press(keycode, (*(uint*)(xevent + StateOffset) & AltMask) != 0);
                }
                break;
            case FocusInType or FocusOutType:
                _presses.Forget();
                break;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnNextEvent(nint display, nint xevent)
    {
        var result = s_next(display, xevent);
        try
        {
            s_active?.See(xevent);
        }
        catch (Exception)
        {
            // Nothing may escape into native code; GLFW still handles the event.
        }
        return result;
    }
}
