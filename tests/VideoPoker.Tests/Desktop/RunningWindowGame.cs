using System.Diagnostics;
using System.Globalization;
using VideoPoker.Desktop.Hosting;
using VideoPoker.Platform.Services;

namespace VideoPoker.Tests.Desktop;

/// <summary>
/// The built game running in its real window on a virtual display of its own, for the tests
/// that start, signal and kill real processes. Disposing kills what is still running.
/// </summary>
internal sealed class RunningWindowGame : IDisposable
{
    public const int SigKill = 9;
    public const int SigTerm = 15;
    public const int SigInt = 2;

    private readonly Process _game;
    private readonly ProcessOutput _output;
    private readonly VirtualDisplay? _ownDisplay;

    private RunningWindowGame(Process game, VirtualDisplay? ownDisplay, string home)
    {
        _game = game;
        _ownDisplay = ownDisplay;
        Home = home;
        _output = new ProcessOutput(game);
    }

    public string Home { get; }

    public int Id => _game.Id;

    public bool HasExited => _game.HasExited;

    private string LogPath => Path.Combine(Home, FileDiagnosticLog.FileName);

    /// <summary>For a failure's message: how the game ended (or that it runs) and the last lines it printed and logged.</summary>
    public string Ending => ProcessEnding.Describe(_game, _output, LogPath);

    /// <summary>
    /// Starts the game with <c>--home <paramref name="home"/></c> and <paramref name="args"/> on
    /// <paramref name="display"/> (a display of its own when null), and returns once its first
    /// frame is on the screen (every start logs it), or throws with what it printed.
    /// </summary>
    public static RunningWindowGame Start(string home, VirtualDisplay? display = null, params string[] args)
    {
        var own = display is null ? DesktopProcess.StartDisplay() : null;
        var start = DesktopProcess.GameStartInfo(home, (display ?? own)!.Name, args);
        var log = Path.Combine(home, FileDiagnosticLog.FileName);
        // A line of an earlier run in the same folder does not count.
        var before = Count(log, DesktopHost.FirstFrameLine);
        var game = new RunningWindowGame(Process.Start(start)!, own, home);
        // Far above the slowest start of a machine busy with other builds and tests.
        var deadline = DateTime.UtcNow.AddSeconds(120);
        while (Count(log, DesktopHost.FirstFrameLine) == before && !game.HasExited && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(50);
        }
        if (game.HasExited || Count(log, DesktopHost.FirstFrameLine) == before)
        {
            var running = !game.HasExited;
            game.Stop();
            var ending = game.Ending;
            game.Dispose();
            throw new InvalidOperationException($"the game did not start{(running ? " within 120 s and was killed" : "")}: {ending}");
        }
        return game;
    }

    /// <summary>The game's log as it stands (empty before the first line).</summary>
    public string LogText()
    {
        try
        {
            using var reader = new StreamReader(new FileStream(LogPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
            return reader.ReadToEnd();
        }
        catch (FileNotFoundException)
        {
            return "";
        }
    }

    /// <summary>
    /// Waits until the log, from character <paramref name="from"/> on, holds
    /// <paramref name="fragment"/>; throws with how the game ended (<see cref="Ending"/>) when it
    /// ends first, or after a limit far above a busy machine's slowest answer.
    /// </summary>
    public void WaitForLine(string fragment, int from = 0)
    {
        var deadline = DateTime.UtcNow.AddSeconds(120);
        while (DateTime.UtcNow < deadline)
        {
            var text = LogText();
            if (text.Length > from && text.IndexOf(fragment, from, StringComparison.Ordinal) >= 0)
            {
                return;
            }
            if (HasExited)
            {
                throw new InvalidOperationException($"the game ended before \"{fragment}\": {Ending}");
            }
            Thread.Sleep(20);
        }
        throw new TimeoutException($"no \"{fragment}\" in the log: {Ending}");
    }

    /// <summary>
    /// Presses <paramref name="key"/> (an xdotool key name) in the game's window on
    /// <paramref name="display"/> and waits for <paramref name="answer"/>, a line the game
    /// logs for that press.
    /// </summary>
    public void Press(string display, string key, string answer)
    {
        var from = LogText().Length;
        var window = Xdotool(display, "search", "--sync", "--name", "^Video Poker$").Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault()
            ?? throw new InvalidOperationException("the game's window was not found");
        Xdotool(display, "key", "--window", window, key);
        WaitForLine(answer, from);
    }

    /// <summary>Runs xdotool with <paramref name="args"/> on <paramref name="display"/>; what it printed.</summary>
    public static string Xdotool(string display, params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        var text = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(60_000))
        {
            process.Kill();
            throw new TimeoutException($"xdotool {string.Join(' ', args)} did not finish");
        }
        return text.Result;
    }

    public static int SendSignal(int pid, int signal)
    {
        using var kill = Process.Start("kill", [$"-{signal}", pid.ToString(CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        return kill.ExitCode;
    }

    public int Signal(int signal) => SendSignal(_game.Id, signal);

    // The signals the game ignores, as the kernel says (bit n-1 for signal n), for a failure's message.
    private string IgnoredSignals()
    {
        try
        {
            return File.ReadLines($"/proc/{_game.Id}/status").FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal)) ?? "";
        }
        catch (IOException)
        {
            return "";
        }
    }

    /// <summary>Waits for the game to end by itself; its exit code and what it printed.</summary>
    public DesktopProcess.Result WaitForExit(TimeSpan timeout)
    {
        if (!_game.WaitForExit(timeout))
        {
            var ignored = IgnoredSignals();
            var ending = Ending;
            Stop();
            throw new TimeoutException($"the game did not end within {timeout.TotalSeconds:0} s ({ignored}), and was killed: {ending}");
        }
        // Its last lines are read by then.
        _game.WaitForExit();
        return new DesktopProcess.Result(_game.ExitCode, _output.Output, _output.Error) { OutputFiles = [LogPath] };
    }

    private void Stop()
    {
        if (!_game.HasExited)
        {
            _game.Kill();
        }
        _game.WaitForExit();
    }

    public void Dispose()
    {
        if (!_game.HasExited)
        {
            _game.Kill();
            _game.WaitForExit();
        }
        _game.Dispose();
        _ownDisplay?.Dispose();
    }

    private static int Count(string log, string text)
    {
        try
        {
            return File.Exists(log) ? File.ReadLines(log).Count(l => l.Contains(text, StringComparison.Ordinal)) : 0;
        }
        catch (IOException)
        {
            return 0;
        }
    }
}
