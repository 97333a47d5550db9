using System.Runtime.InteropServices;

namespace VideoPoker.Tests.Platform;

/// <summary>
/// Runs work with the rights of a player rather than of root. Root reads and writes any file
/// whatever its permissions, through two capabilities (overriding the permissions, and reading
/// and searching any file); on Linux capabilities belong to each thread, so a thread of its own
/// that gives both up meets a file of mode 000 as a player does, while the rest of the test run
/// keeps its rights. For a user who is not root the work runs as it is.
/// </summary>
internal static class PlayerRights
{
    private const uint CapabilityVersion3 = 0x20080522;
    private const int DacOverride = 1;
    private const int DacReadSearch = 2;

    private static readonly Lazy<bool> s_permissionsBind = new(Probe);

    /// <summary>True when work run through <see cref="Run{T}"/> is refused a file its permissions refuse.</summary>
    public static bool PermissionsBind => s_permissionsBind.Value;

    /// <summary>
    /// Runs <paramref name="work"/> on a thread without the rights to read or write any file (as
    /// root) or as it is (any other user), and returns its result or throws what it threw.
    /// </summary>
    public static T Run<T>(Func<T> work)
    {
        if (UnusualFiles.PermissionsStopReads)
        {
            return work();
        }
        T? result = default;
        Exception? thrown = null;
        var thread = new Thread(() =>
        {
            try
            {
                GiveUpReadingAnyFile();
                result = work();
            }
            catch (Exception e)
            {
                thrown = e;
            }
        });
        // The thread ends with the work: nothing else ever runs without the rights.
        thread.Start();
        if (!thread.Join(TimeSpan.FromSeconds(60)))
        {
            throw new TimeoutException("the work run with a player's rights did not return");
        }
        if (thrown is not null)
        {
            throw new InvalidOperationException("the work run with a player's rights failed", thrown);
        }
        return result!;
    }

    private static void GiveUpReadingAnyFile()
    {
        if (!OperatingSystem.IsLinux())
        {
            throw new PlatformNotSupportedException("only Linux lets one thread give up its rights");
        }
        // Pid 0: the calling thread.
        var header = new CapabilityHeader { Version = CapabilityVersion3, Pid = 0 };
        var sets = default(CapabilitySets);
        if (CapGet(ref header, ref sets) != 0)
        {
            throw new InvalidOperationException($"capget failed: error {Marshal.GetLastPInvokeError()}");
        }
        sets.Effective0 &= ~((1u << DacOverride) | (1u << DacReadSearch));
        if (CapSet(ref header, ref sets) != 0)
        {
            throw new InvalidOperationException($"capset failed: error {Marshal.GetLastPInvokeError()}");
        }
    }

    // A file of mode 000 read with a player's rights: refused when the rights can be given up here.
    private static bool Probe()
    {
        if (OperatingSystem.IsWindows())
        {
            return false;
        }
        var path = Path.Combine(Path.GetTempPath(), "videopoker-probe-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(path, "x");
        try
        {
            File.SetUnixFileMode(path, UnixFileMode.None);
            return Run(() =>
            {
                try
                {
                    File.ReadAllBytes(path);
                    return false;
                }
                catch (UnauthorizedAccessException)
                {
                    return true;
                }
            });
        }
        catch (InvalidOperationException)
        {
            return false;
        }
        finally
        {
            File.Delete(path);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct CapabilityHeader
    {
        public uint Version;
        public int Pid;
    }

    // Version 3 has two sets of 32 capabilities each (the low ones first).
    [StructLayout(LayoutKind.Sequential)]
    private struct CapabilitySets
    {
        public uint Effective0;
        public uint Permitted0;
        public uint Inheritable0;
        public uint Effective1;
        public uint Permitted1;
        public uint Inheritable1;
    }

    // Plain blittable structures: no marshalling code needed (the tests compile no unsafe code).
    [DllImport("libc", EntryPoint = "capget", SetLastError = true)]
    private static extern int CapGet(ref CapabilityHeader header, ref CapabilitySets sets);

    [DllImport("libc", EntryPoint = "capset", SetLastError = true)]
    private static extern int CapSet(ref CapabilityHeader header, ref CapabilitySets sets);
}
