using System.Diagnostics;

namespace VideoPoker.Tests.Desktop;

/// <summary>Runs the built <c>videopoker</c> executable as a person or CI would, and collects what it printed.</summary>
internal static class DesktopProcess
{
    /// <summary>How a run ended and what it printed.</summary>
    public sealed record Result(int ExitCode, string Output, string Error)
    {
        /// <summary>Files the run sent more of its output to (a driver script, the game's), for <see cref="Ending"/>.</summary>
        public IReadOnlyList<string> OutputFiles { get; init; } = [];

        /// <summary>For a failure's message: how the run ended and the last lines of what it printed (<see cref="ProcessEnding"/>).</summary>
        public string Ending => ProcessEnding.Describe(ExitCode, Output, Error, OutputFiles);
    }

    /// <summary>True on a CI machine, where the window tests must run rather than skip.</summary>
    public static bool InCi => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI"));

    /// <summary>True when the virtual X server is installed (the window tests start displays of their own).</summary>
    public static bool HasXvfb => HasTool("Xvfb");

    /// <summary>
    /// A virtual display of the test's own, answering already: its number is the server's own
    /// choice, never shared with another test or another test run on the machine.
    /// </summary>
    public static VideoPoker.Desktop.Hosting.VirtualDisplay StartDisplay(string screen = "1280x800x24", params string[] serverArguments) =>
        VideoPoker.Desktop.Hosting.VirtualDisplay.Start(
            VideoPoker.Desktop.Hosting.VirtualDisplay.FindXvfb() ?? throw new InvalidOperationException("Xvfb is not installed (apt-get install xvfb)"),
            screen, serverArguments, TimeSpan.FromSeconds(60));

    /// <summary>An ALSA configuration in <paramref name="folder"/> whose default device is the null one, so the real sound path runs.</summary>
    public static string NullAlsa(string folder)
    {
        var alsa = Path.Combine(folder, "alsa-null.conf");
        File.WriteAllText(alsa, "pcm.!default { type null }\nctl.!default { type null }\n");
        return alsa;
    }

    /// <summary>True when a program of that name is on the PATH.</summary>
    public static bool HasTool(string name) => (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(':', StringSplitOptions.RemoveEmptyEntries)
        .Any(folder => File.Exists(Path.Combine(folder, name)));

    /// <summary>
    /// The launcher the build made: the desktop project's own output for the configuration these
    /// tests were built in, else the copy beside the tests.
    /// </summary>
    public static string Executable() => Launcher(Path.Combine("src", "VideoPoker.Desktop"), "videopoker");

    /// <summary>
    /// The game's executable with the renderer's check scenes added (<c>--scene Demo</c>), as
    /// <see cref="Executable"/> finds the game's own.
    /// </summary>
    public static string CheckExecutable() => Launcher(Path.Combine("tests", "VideoPoker.Checks"), "videopoker-checks");

    private static string Launcher(string project, string name)
    {
        var testFolder = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = testFolder.Name;
        var configuration = testFolder.Parent?.Name ?? "Release";
        for (var folder = testFolder; folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "VideoPoker.sln")))
            {
                var built = Path.Combine(folder.FullName, project, "bin", configuration, framework, name);
                if (File.Exists(built))
                {
                    return built;
                }
                break;
            }
        }
        return Path.Combine(AppContext.BaseDirectory, name);
    }

    /// <summary>
    /// How to start the game's window with <c>--home <paramref name="home"/></c> and
    /// <paramref name="args"/> on <paramref name="display"/>, its output redirected, as a person
    /// starts it from a terminal: Ctrl+C (SIGINT) and SIGQUIT have their default meaning even
    /// when this test run was itself started in the background of a script, which would hand
    /// the game those signals ignored (and the game then rightly keeps ignoring them).
    /// </summary>
    public static ProcessStartInfo GameStartInfo(string home, string display, IEnumerable<string> args)
    {
        var start = new ProcessStartInfo("env")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // env replaces itself with the game: the process started is the game's own.
        foreach (var arg in new[] { "--default-signal=INT,QUIT", Executable(), "--home", home }.Concat(args))
        {
            start.ArgumentList.Add(arg);
        }
        start.Environment["DISPLAY"] = display;
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment.Remove(VideoPoker.Platform.Services.DataFolder.HomeVariable);
        Directory.CreateDirectory(home);
        start.Environment["ALSA_CONFIG_PATH"] = NullAlsa(home);
        return start;
    }

    /// <summary>
    /// Runs the game with <paramref name="args"/>; <paramref name="environment"/> entries with a
    /// null value are removed from the inherited environment.
    /// </summary>
    public static Result Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?> environment, TimeSpan? timeout = null) =>
        RunProgram(Executable(), args, environment, timeout);

    /// <summary>Runs any program as <see cref="Run"/> runs the game.</summary>
    public static Result RunProgram(string program, IEnumerable<string> args, IReadOnlyDictionary<string, string?> environment,
        TimeSpan? timeout = null)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        foreach (var (key, value) in environment)
        {
            if (value is null)
            {
                start.Environment.Remove(key);
            }
            else
            {
                start.Environment[key] = value;
            }
        }
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout ?? TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{Path.GetFileName(program)} {string.Join(' ', start.ArgumentList)} did not finish");
        }
        return new Result(process.ExitCode, output.Result, error.Result);
    }
}
