using System.Runtime.InteropServices;
using Raylib_cs;

namespace VideoPoker.Desktop.Rendering;

/// <summary>
/// Waits until the graphics driver has carried out every drawing sent so far, so a clock read
/// afterwards tells what the drawing really cost.
/// </summary>
/// <remarks>
/// A software renderer paints on its own threads after the call that asked for it returns; the
/// time a picture takes then shows up later, in whatever frame waits for it. Painting ahead in a
/// frame's spare time reads the clock after this wait, so it stops when the time is really spent.
/// Where the system's OpenGL library cannot be found, the wait does nothing.
/// </remarks>
internal static unsafe class GpuWait
{
    private static readonly delegate* unmanaged<void> s_finish = FindFinish();

    /// <summary>Sends raylib's pending batch and waits for the driver to finish it.</summary>
    public static void Finish()
    {
        Rlgl.DrawRenderBatchActive();
        if (s_finish != null)
        {
            s_finish();
        }
    }

    private static delegate* unmanaged<void> FindFinish()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFinish", out var finish))
            {
                return (delegate* unmanaged<void>)finish;
            }
        }
        return null;
    }
}
