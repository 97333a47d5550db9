using System.Diagnostics;

namespace VideoPoker.Tests.Platform;

/// <summary>Files that the file API cannot make: named pipes, hard links, a small full disk; and whether permissions stop reads here.</summary>
internal static class UnusualFiles
{
    private static readonly Lazy<bool> s_permissionsStopReads = new(ProbePermissions);
    private static readonly Lazy<bool> s_canMount = new(ProbeMount);

    /// <summary>False when running as root (or with a capability that reads any file): chmod 000 does not stop a read.</summary>
    public static bool PermissionsStopReads => s_permissionsStopReads.Value;

    /// <summary>True when this user may mount a small disk of its own (root with the right to mount, as in CI).</summary>
    public static bool CanMountSmallDisk => s_canMount.Value;

    public static void MakeNamedPipe(string path) => Run("mkfifo", path);

    public static void HardLink(string existing, string link) => Run("ln", existing, link);

    /// <summary>The file's inode number.</summary>
    public static string Inode(string path) => Output("stat", "-c", "%i", path).Trim();

    /// <summary>Mounts a tmpfs of <paramref name="kilobytes"/> at <paramref name="folder"/>; false when this user may not mount.</summary>
    public static bool TryMountSmallDisk(string folder, int kilobytes)
    {
        Directory.CreateDirectory(folder);
        return Exit("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", folder) == 0;
    }

    public static void Unmount(string folder) => Exit("umount", folder);

    private static bool ProbeMount()
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }
        var folder = Path.Combine(Path.GetTempPath(), "videopoker-probe-" + Guid.NewGuid().ToString("N"));
        try
        {
            if (!TryMountSmallDisk(folder, 16))
            {
                return false;
            }
            Unmount(folder);
            return true;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No mount program.
            return false;
        }
        finally
        {
            Directory.Delete(folder);
        }
    }

    private static bool ProbePermissions()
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
            File.ReadAllBytes(path);
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
        finally
        {
            File.Delete(path);
        }
    }

    private static void Run(string program, params string[] args)
    {
        var code = Exit(program, args);
        Assert.True(code == 0, $"{program} {string.Join(' ', args)} exited {code}");
    }

    private static int Exit(string program, params string[] args)
    {
        using var process = Start(program, args);
        process.WaitForExit();
        return process.ExitCode;
    }

    private static string Output(string program, params string[] args)
    {
        using var process = Start(program, args);
        var text = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return text;
    }

    private static Process Start(string program, string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        return Process.Start(start)!;
    }
}

/// <summary>
/// A test that needs a file this user may not read. As root, where chmod 000 stops nothing, it
/// runs the reading through <see cref="PlayerRights"/>; skipped only where no thread can be made
/// to meet the permissions (never in CI, where it fails instead).
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class PermissionsFactAttribute : FactAttribute
{
    public PermissionsFactAttribute()
    {
        if (!PlayerRights.PermissionsBind && !VideoPoker.Tests.Desktop.DesktopProcess.InCi)
        {
            Skip = "permissions stop no read here (root, and no thread could give up root's rights): chmod 000 cannot make a file unreadable; the \"read error\" case covers a failing read";
        }
    }
}

/// <summary>A test that fills a small disk of its own: skipped where this user may not mount one.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (!UnusualFiles.CanMountSmallDisk)
        {
            Skip = "this user may not mount a small tmpfs (needs root with the right to mount); the hard-link test still checks that a save replaces the file";
        }
    }
}
