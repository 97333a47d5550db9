using System.Runtime.InteropServices;

namespace VideoPoker.Desktop.Hosting;

/// <summary>
/// Tells whether a window can be opened before raylib tries: with no reachable X display, or
/// one without the GLX extension (OpenGL on X), <c>InitWindow</c> prints a GLFW error and the
/// process dies of a segmentation fault, so the host asks first and explains instead.
/// </summary>
internal static partial class DisplayCheck
{
    /// <summary>Set in the environment of the copy of the game started under xvfb-run, so it never starts another.</summary>
    public const string UnderVirtualDisplayVariable = "VIDEOPOKER_UNDER_XVFB";

    /// <summary>
    /// Null when a window can be opened; otherwise the reason, one line for the player.
    /// </summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            // Windows and macOS always have a desktop when a person starts the game.
            return null;
        }
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "a display is needed to open the game window: DISPLAY is not set (use a desktop session, or xvfb-run for a virtual one)"
                : "a display is needed to open the game window: the window uses X11, and DISPLAY is not set (start Xwayland or use xvfb-run)";
        }
        return CanOpenX11Display(display);
    }

    /// <summary>True when a display variable is set, whether or not the display answers.</summary>
    public static bool DisplayVariableSet() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>True when the X display <paramref name="display"/> accepts a connection.</summary>
    public static bool Answers(string display)
    {
        try
        {
            var handle = XOpenDisplay(display);
            if (handle == IntPtr.Zero)
            {
                return false;
            }
            _ = XCloseDisplay(handle);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    // A set but dead DISPLAY (a closed ssh tunnel, a stopped Xvfb) crashes InitWindow just the
    // same, so the display is really opened once here, through the library GLFW would use, and
    // asked for the GLX extension GLFW needs for an OpenGL window.
    private static string? CanOpenX11Display(string display)
    {
        try
        {
            var handle = XOpenDisplay(display);
            if (handle == IntPtr.Zero)
            {
                return $"a display is needed to open the game window: cannot open display \"{display}\"";
            }
            try
            {
                return XQueryExtension(handle, "GLX", out _, out _, out _) == 0
                    ? $"the game window needs OpenGL, and display \"{display}\" has no GLX extension (OpenGL for X)"
                    : null;
            }
            finally
            {
                _ = XCloseDisplay(handle);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "a display is needed to open the game window: the X11 library (libX11.so.6) is not installed";
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);
}
