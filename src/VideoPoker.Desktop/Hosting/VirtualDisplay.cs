using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace VideoPoker.Desktop.Hosting;

/// <summary>
/// A virtual X display of this process's own (an Xvfb server), for the screenshot mode on a
/// machine without a display (CI, a server) and for the tests that open the real window.
/// </summary>
/// <remarks>
/// The server picks its display number itself and writes it once it accepts connections
/// (<c>-displayfd</c>): it takes the number with its own lock file, so two displays started at
/// the same moment never share one, and no one guesses a number another run may be taking.
/// The display is then opened once before it is handed out, so a game started on it never
/// meets a display that does not answer yet.
/// </remarks>
internal sealed partial class VirtualDisplay : IDisposable
{
    public const string DefaultScreen = "1280x800x24";

    private static readonly TimeSpan s_defaultReadiness = TimeSpan.FromSeconds(30);

    private readonly Process _server;
    private readonly ServerErrors _errors;

    private VirtualDisplay(Process server, ServerErrors errors, string name)
    {
        _server = server;
        _errors = errors;
        Name = name;
    }

    /// <summary>The display's name as DISPLAY takes it (":12").</summary>
    public string Name { get; }

    /// <summary>The Xvfb server on the PATH, or null.</summary>
    public static string? FindXvfb() => FindOnPath("Xvfb");

    /// <summary>
    /// Starts a display of its own and returns once it answers. Throws
    /// <see cref="VirtualDisplayException"/>, whose message is one line for a person, when the
    /// server does not start or its display does not answer within <paramref name="readiness"/>.
    /// </summary>
    /// <param name="serverArguments">More options for the server (for example <c>-extension GLX</c>).</param>
    public static VirtualDisplay Start(string xvfb, string screen = DefaultScreen, IEnumerable<string>? serverArguments = null,
        TimeSpan? readiness = null)
    {
        var start = new ProcessStartInfo(xvfb)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", screen, "-nolisten", "tcp" }.Concat(serverArguments ?? []))
        {
            start.ArgumentList.Add(arg);
        }
        Process server;
        try
        {
            server = Process.Start(start) ?? throw new VirtualDisplayException($"could not start {xvfb}");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            throw new VirtualDisplayException($"could not start {xvfb}: {e.Message}");
        }
        var errors = new ServerErrors(server);
        var deadline = Stopwatch.StartNew();
        var limit = readiness ?? s_defaultReadiness;
        try
        {
            var number = ReadDisplayNumber(server, errors, limit);
            var name = ":" + number.ToString(CultureInfo.InvariantCulture);
            while (!DisplayCheck.Answers(name))
            {
                if (server.HasExited)
                {
                    throw new VirtualDisplayException($"the virtual display {name} ended before it answered{errors.Describe()}");
                }
                if (deadline.Elapsed > limit)
                {
                    throw new VirtualDisplayException($"the virtual display {name} did not answer within {limit.TotalSeconds:0} s");
                }
                Thread.Sleep(20);
            }
            return new VirtualDisplay(server, errors, name);
        }
        catch
        {
            Stop(server);
            throw;
        }
    }

    /// <summary>
    /// Runs this same executable again with the same arguments on a display of its own, waits
    /// for it and returns its exit code; its output goes straight to this process's standard
    /// output and error. A display that cannot be had is one line on <paramref name="error"/>
    /// and exit code <see cref="DesktopHost.ExitNoDisplay"/>.
    /// </summary>
    public static int RunSelfUnder(string xvfb, IReadOnlyList<string> args, TextWriter error)
    {
        VirtualDisplay display;
        try
        {
            display = Start(xvfb);
        }
        catch (VirtualDisplayException e)
        {
            error.WriteLine($"a display is needed to take a screenshot: {e.Message}");
            return DesktopHost.ExitNoDisplay;
        }
        using (display)
        {
            var self = SelfCommand().ToList();
            var start = new ProcessStartInfo(self[0]) { UseShellExecute = false };
            foreach (var part in self.Skip(1).Concat(args))
            {
                start.ArgumentList.Add(part);
            }
            start.Environment["DISPLAY"] = display.Name;
            start.Environment.Remove("WAYLAND_DISPLAY");
            start.Environment[DisplayCheck.UnderVirtualDisplayVariable] = "1";
            try
            {
                using var process = Process.Start(start);
                if (process is null)
                {
                    error.WriteLine("could not start the game on the virtual display");
                    return DesktopHost.ExitFailure;
                }
                process.WaitForExit();
                return process.ExitCode;
            }
            catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
            {
                error.WriteLine($"could not start the game on the virtual display: {e.Message}");
                return DesktopHost.ExitFailure;
            }
        }
    }

    /// <summary>Stops the server (politely first, so it removes its lock file and socket).</summary>
    public void Dispose()
    {
        _errors.Dispose();
        Stop(_server);
    }

    private static int ReadDisplayNumber(Process server, ServerErrors errors, TimeSpan limit)
    {
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(limit))
        {
            throw new VirtualDisplayException($"the virtual display did not start within {limit.TotalSeconds:0} s");
        }
        if (line.Result is null)
        {
            server.WaitForExit(1000);
            throw new VirtualDisplayException($"the virtual display server ended at its start{errors.Describe()}");
        }
        if (!int.TryParse(line.Result.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            throw new VirtualDisplayException($"the virtual display server gave \"{line.Result.Trim()}\" for its display number");
        }
        return number;
    }

    private static void Stop(Process server)
    {
        try
        {
            if (!server.HasExited)
            {
                _ = SendSignal(server.Id, SigTerm);
                if (!server.WaitForExit(5000))
                {
                    server.Kill();
                    server.WaitForExit(5000);
                }
            }
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        server.Dispose();
    }

    private static string? FindOnPath(string program)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin:/bin";
        foreach (var folder in path.Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, program);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }

    // The apphost ("videopoker") when there is one; "dotnet videopoker.dll" when started that way,
    // the program's own file being then the first of the command line (a single-file release is
    // always started through its executable).
    private static IEnumerable<string> SelfCommand()
    {
        var process = Environment.ProcessPath ?? "videopoker";
        yield return process;
        var name = Path.GetFileNameWithoutExtension(process);
        if (string.Equals(name, "dotnet", StringComparison.OrdinalIgnoreCase))
        {
            yield return Environment.GetCommandLineArgs()[0];
        }
    }

    private const int SigTerm = 15;

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int SendSignal(int pid, int signal);

    /// <summary>The server's last lines on standard error, kept to explain a server that ended.</summary>
    private sealed class ServerErrors : IDisposable
    {
        private readonly Process _server;
        private readonly Queue<string> _lines = new();

        public ServerErrors(Process server)
        {
            _server = server;
            server.ErrorDataReceived += Keep;
            server.BeginErrorReadLine();
        }

        public string Describe()
        {
            lock (_lines)
            {
                var last = _lines.LastOrDefault(l => l.Trim().Length > 0);
                return last is null ? "" : $" ({last.Trim()})";
            }
        }

        public void Dispose() => _server.ErrorDataReceived -= Keep;

        private void Keep(object sender, DataReceivedEventArgs e)
        {
            if (e.Data is null)
            {
                return;
            }
            lock (_lines)
            {
                _lines.Enqueue(e.Data);
                if (_lines.Count > 20)
                {
                    _lines.Dequeue();
                }
            }
        }
    }
}

/// <summary>A virtual display that could not be started or did not answer; the message is one line for a person.</summary>
internal sealed class VirtualDisplayException(string message) : Exception(message);
