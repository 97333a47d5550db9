using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

namespace VideoPoker.Desktop.Hosting;

/// <summary>
/// Runs this same executable again under <c>xvfb-run</c>, for the screenshot mode on a machine
/// without a display (CI, a server): the copy gets a virtual 1280 x 800 screen of its own.
/// </summary>
internal static class VirtualDisplay
{
    public static string? FindXvfbRun()
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin:/bin";
        foreach (var folder in path.Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, "xvfb-run");
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }

    /// <summary>
    /// Starts the copy with the same arguments, waits for it and returns its exit code; its
    /// output goes straight to this process's standard output and error.
    /// </summary>
    public static int RunSelfUnder(string xvfbRun, IReadOnlyList<string> args, TextWriter error)
    {
        var code = RunOnce(xvfbRun, args, error);
        if (code is CrashedBySegfault or CrashedByAbort)
        {
            // Two virtual displays started at the same moment can pick the same number, and the
            // copy then loses its display under it; a second try gets a display of its own.
            error.WriteLine("the virtual display went away; trying once more");
            code = RunOnce(xvfbRun, args, error);
        }
        return code;
    }

    private const int CrashedBySegfault = 128 + 11;
    private const int CrashedByAbort = 128 + 6;

    private static int RunOnce(string xvfbRun, IReadOnlyList<string> args, TextWriter error)
    {
        var start = new ProcessStartInfo(xvfbRun) { UseShellExecute = false };
        start.ArgumentList.Add("-a");
        // Search for a free display from a random number rather than from 99, where every other
        // xvfb-run on the machine starts looking too.
        start.ArgumentList.Add("-n");
        start.ArgumentList.Add(Random.Shared.Next(200, 5000).ToString(System.Globalization.CultureInfo.InvariantCulture));
        start.ArgumentList.Add("-s");
        start.ArgumentList.Add("-screen 0 1280x800x24");
        foreach (var part in SelfCommand())
        {
            start.ArgumentList.Add(part);
        }
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        start.Environment[DisplayCheck.UnderVirtualDisplayVariable] = "1";
        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                error.WriteLine("could not start xvfb-run");
                return 1;
            }
            process.WaitForExit();
            return process.ExitCode;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            error.WriteLine($"could not start xvfb-run: {e.Message}");
            return 1;
        }
    }

    // The apphost ("videopoker") when there is one; "dotnet videopoker.dll" when started that way.
    // The assembly's location is read only in the second case, where it is a file of its own
    // (a single-file release is always started through its executable).
    [UnconditionalSuppressMessage("SingleFile", "IL3000", Justification = "Read only when started through dotnet")]
    private static IEnumerable<string> SelfCommand()
    {
        var process = Environment.ProcessPath ?? "videopoker";
        yield return process;
        var name = Path.GetFileNameWithoutExtension(process);
        if (string.Equals(name, "dotnet", StringComparison.OrdinalIgnoreCase))
        {
            yield return typeof(VirtualDisplay).Assembly.Location;
        }
    }
}
