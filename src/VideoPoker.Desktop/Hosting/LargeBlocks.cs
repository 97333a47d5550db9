using System.Runtime.InteropServices;

namespace VideoPoker.Desktop.Hosting;

/// <summary>
/// Makes the C library give large blocks back to the system when they are freed. By default
/// glibc raises the size it serves from its own heap to that of the largest block freed (up to
/// 32 MB), so once a painted page (8 to 16 MB) has been freed after its upload, the next pages
/// and the software OpenGL driver's textures come from the heap, whose freed holes stay in the
/// process: about 40 MB more resident memory in the lobby, measured.
/// </summary>
internal static partial class LargeBlocks
{
    // mallopt's parameter for the size from which a block gets its own mapping (fixed once set).
    private const int MmapThreshold = -3;

    /// <summary>Blocks of this size and more are mapped on their own and unmapped when freed.</summary>
    public const int Threshold = 1 << 20;

    /// <summary>Sets the threshold where the C library has one (glibc on Linux); elsewhere does nothing.</summary>
    public static void ReturnToSystem()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            _ = SetOption(MmapThreshold, Threshold);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library (musl): its own policy stands.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int parameter, int value);
}
