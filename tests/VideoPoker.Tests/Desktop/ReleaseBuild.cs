using System.Diagnostics;

namespace VideoPoker.Tests.Desktop;

/// <summary>
/// The linux-x64 release that <c>./package</c> makes, built once per test run into a temporary
/// folder (on first use, so a run that skips the release tests builds nothing), and run as on a
/// player's machine: no <c>dotnet</c> on the PATH, no DOTNET_ROOT, and where the machine allows
/// a mount namespace (<c>unshare</c>, as root), the .NET installation's folder itself covered by
/// an empty one, so a build that still needed the installed runtime could not start.
/// </summary>
internal sealed class ReleaseBuild
{
    public const string Rid = "linux-x64";

    private static readonly Lazy<ReleaseBuild> s_built = new(() => new ReleaseBuild(), LazyThreadSafetyMode.ExecutionAndPublication);

    private readonly string _root = Directory.CreateTempSubdirectory("videopoker-release-").FullName;
    private readonly string? _failure;
    private readonly string _path;
    private readonly string? _unshare;

    private ReleaseBuild()
    {
        AppDomain.CurrentDomain.ProcessExit += (_, _) => TryDelete(_root);
        Folder = Path.Combine(_root, Rid);
        Executable = Path.Combine(Folder, "videopoker");
        Home = Directory.CreateDirectory(Path.Combine(_root, "home")).FullName;
        _failure = Publish(Path.Combine(RepositoryRoot(), "package"), _root);
        _path = PathWithoutDotnet(Path.Combine(_root, "path"));
        HiddenInstallations = InstallationFolders();
        _unshare = FindOnPath("unshare") is { } unshare && CanHide(unshare, HiddenInstallations) ? unshare : null;
    }

    /// <summary>The release folder: the executable and what ships beside it.</summary>
    public string Folder { get; }

    public string Executable { get; }

    /// <summary>The home folder the release runs with (it has nothing of the real one).</summary>
    public string Home { get; }

    /// <summary>The .NET installation folders, covered by empty ones while the release runs when <see cref="HidesInstallations"/>.</summary>
    public IReadOnlyList<string> HiddenInstallations { get; }

    public bool HidesInstallations => _unshare is not null;

    /// <summary>The release, built; a test fails here with ./package's own words when it could not be built.</summary>
    public static ReleaseBuild Require()
    {
        var release = s_built.Value;
        Assert.True(release._failure is null, release._failure);
        return release;
    }

    /// <summary>Runs the release with <paramref name="args"/>, where no .NET can be found; see <see cref="RunHidden"/>.</summary>
    public DesktopProcess.Result Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?> environment) =>
        RunHidden(Executable, args, environment);

    /// <summary>
    /// Runs <paramref name="program"/> with the PATH cleared of <c>dotnet</c>, no DOTNET_ROOT,
    /// <see cref="Home"/> as the home folder and, where possible, the installation folders hidden.
    /// </summary>
    public DesktopProcess.Result RunHidden(string program, IEnumerable<string> args, IReadOnlyDictionary<string, string?> environment)
    {
        var hidden = new Dictionary<string, string?>(environment)
        {
            ["PATH"] = _path,
            ["HOME"] = Home,
            ["XDG_CONFIG_HOME"] = null,
            ["DOTNET_ROOT"] = null,
            ["DOTNET_ROOT_X64"] = null,
            ["DOTNET_HOST_PATH"] = null,
        };
        if (_unshare is null)
        {
            return DesktopProcess.RunProgram(program, args, hidden);
        }
        return DesktopProcess.RunProgram(_unshare, [.. HideThenRun(HiddenInstallations), program, .. args], hidden);
    }

    // unshare's arguments that cover each folder with an empty one in a mount namespace of the
    // command's own, then start the command.
    private static List<string> HideThenRun(IReadOnlyList<string> folders) =>
    [
        "--mount", "--propagation", "private", "sh", "-c",
        "n=$1; shift; while [ \"$n\" -gt 0 ]; do mount -t tmpfs none \"$1\" || exit 97; shift; n=$((n - 1)); done; exec \"$@\"",
        "sh", folders.Count.ToString(System.Globalization.CultureInfo.InvariantCulture), .. folders,
    ];

    private static bool CanHide(string unshare, IReadOnlyList<string> folders)
    {
        if (folders.Count == 0)
        {
            return false;
        }
        try
        {
            var probe = DesktopProcess.RunProgram(unshare, [.. HideThenRun(folders), "sh", "-c", "! ls -A \"$0\" | grep -q .", folders[0]],
                new Dictionary<string, string?>(), TimeSpan.FromSeconds(30));
            return probe.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    private static string? Publish(string script, string output)
    {
        var start = new ProcessStartInfo("bash")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { script, "--out", output, Rid })
        {
            start.ArgumentList.Add(arg);
        }
        // The test host's own MSBuild settings are not the nested build's.
        foreach (var key in start.Environment.Keys.Where(k => k.StartsWith("MSBUILD", StringComparison.OrdinalIgnoreCase)).ToList())
        {
            start.Environment.Remove(key);
        }
        // Test runs side by side in one checkout share the project's intermediate folder: one
        // publish at a time, the others wait their turn.
        using var turn = WaitForTheBuildFolder(Path.GetDirectoryName(script)!, TimeSpan.FromMinutes(20));
        if (turn is null)
        {
            return "another test run's release build held the build folder for 20 minutes";
        }
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(10)))
        {
            process.Kill(entireProcessTree: true);
            return "./package did not finish in 10 minutes";
        }
        if (process.ExitCode == 0 && File.Exists(Path.Combine(output, Rid, "videopoker")))
        {
            return null;
        }
        return $"./package could not build the {Rid} release on this machine (exit {process.ExitCode}); "
            + "a release needs the runtime packs from NuGet (Microsoft.NETCore.App.Runtime, Microsoft.NET.ILLink.Tasks, "
            + $"Microsoft.NETCore.App.Crossgen2):\n{stderr.Result}\n{stdout.Result}";
    }

    private static FileStream? WaitForTheBuildFolder(string repository, TimeSpan limit)
    {
        var path = Path.Combine(repository, "src", "VideoPoker.Desktop", "obj", "release-build.lock");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var waited = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (waited.Elapsed < limit)
            {
                Thread.Sleep(500);
            }
            catch (IOException)
            {
                return null;
            }
        }
    }

    internal static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "VideoPoker.sln")))
            {
                return folder.FullName;
            }
        }
        throw new InvalidOperationException($"no VideoPoker.sln above {AppContext.BaseDirectory}");
    }

    // The PATH with every folder that holds a dotnet replaced by a folder of links to all its
    // other entries (dotnet often sits in /usr/bin with everything else).
    private static string PathWithoutDotnet(string shadows)
    {
        var folders = new List<string>();
        var path = (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin:/bin").Split(':', StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < path.Length; i++)
        {
            if (!Directory.Exists(path[i]))
            {
                continue;
            }
            if (!Path.Exists(Path.Combine(path[i], "dotnet")))
            {
                folders.Add(path[i]);
                continue;
            }
            var shadow = Directory.CreateDirectory(Path.Combine(shadows, i.ToString(System.Globalization.CultureInfo.InvariantCulture))).FullName;
            foreach (var entry in Directory.EnumerateFileSystemEntries(path[i]))
            {
                var name = Path.GetFileName(entry);
                if (name != "dotnet")
                {
                    File.CreateSymbolicLink(Path.Combine(shadow, name), entry);
                }
            }
            folders.Add(shadow);
        }
        return string.Join(':', folders);
    }

    // Where the .NET on this machine lives: the folder of the real dotnet and DOTNET_ROOT.
    private static List<string> InstallationFolders()
    {
        var folders = new List<string>();
        if (FindOnPath("dotnet") is { } dotnet)
        {
            var real = new FileInfo(dotnet).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? dotnet;
            folders.Add(Path.GetDirectoryName(real)!);
        }
        if (Environment.GetEnvironmentVariable("DOTNET_ROOT") is { Length: > 0 } root && Directory.Exists(root))
        {
            folders.Add(Path.GetFullPath(root));
        }
        return [.. folders.Distinct()];
    }

    private static string? FindOnPath(string name) => (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(':', StringSplitOptions.RemoveEmptyEntries)
        .Select(folder => Path.Combine(folder, name))
        .FirstOrDefault(File.Exists);

    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
