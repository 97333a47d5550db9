using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace VideoPoker.Tests.Desktop;

/// <summary>
/// What a test says of a process it ran when the process did not do what was expected: how it
/// ended (its exit code and, above 128, the signal that code stands for; or that it still runs)
/// and the last lines it wrote to its standard output and error, and to the files it was sent
/// to (a driver script sends the game's own output to a file of the data folder).
/// </summary>
internal static class ProcessEnding
{
    // The end of a run is where it says what went wrong; all of a long run's output would bury it.
    public const int LastLines = 60;

    // Linux's numbers, from 1.
    private static readonly string[] s_signals =
    [
        "SIGHUP", "SIGINT", "SIGQUIT", "SIGILL", "SIGTRAP", "SIGABRT", "SIGBUS", "SIGFPE", "SIGKILL", "SIGUSR1", "SIGSEGV",
        "SIGUSR2", "SIGPIPE", "SIGALRM", "SIGTERM",
    ];

    /// <summary>How the process ended and its last output; <paramref name="exitCode"/> null: it is still running.</summary>
    public static string Describe(int? exitCode, string output, string error, IEnumerable<string> outputFiles)
    {
        var text = new StringBuilder(HowItEnded(exitCode));
        Section(text, "standard output", output);
        Section(text, "standard error", error);
        foreach (var file in outputFiles)
        {
            Section(text, Path.GetFileName(file), Read(file));
        }
        return text.ToString();
    }

    /// <summary>As <see cref="Describe(int?, string, string, IEnumerable{string})"/>, for a process started with its output captured.</summary>
    public static string Describe(Process process, ProcessOutput captured, params string[] outputFiles)
    {
        int? exitCode = null;
        if (process.HasExited)
        {
            // The last lines it wrote are read by then.
            process.WaitForExit();
            exitCode = process.ExitCode;
        }
        return Describe(exitCode, captured.Output, captured.Error, outputFiles);
    }

    /// <summary>
    /// "exit 3"; "exit 137 = 128 + 9: ended by SIGKILL", as .NET and the shell report a process a
    /// signal ended (a program may also exit with such a code itself); "still running".
    /// </summary>
    public static string HowItEnded(int? exitCode)
    {
        if (exitCode is not { } code)
        {
            return "still running";
        }
        var signal = code - 128;
        var text = string.Create(CultureInfo.InvariantCulture, $"exit {code}");
        return signal >= 1 && signal <= 64
            ? text + string.Create(CultureInfo.InvariantCulture, $" = 128 + {signal}: ended by {(signal <= s_signals.Length ? s_signals[signal - 1] : "signal " + signal)}")
            : text;
    }

    private static void Section(StringBuilder text, string name, string? content)
    {
        text.Append('\n');
        if (content is null)
        {
            text.Append("no ").Append(name);
            return;
        }
        var lines = content.Replace("\r", "", StringComparison.Ordinal).TrimEnd('\n').Split('\n');
        if (lines is [""])
        {
            text.Append(name).Append(": nothing");
            return;
        }
        var cut = Math.Max(0, lines.Length - LastLines);
        text.Append(name).Append(cut > 0 ? string.Create(CultureInfo.InvariantCulture, $" (its last {LastLines} of {lines.Length} lines)") : "").Append(':');
        foreach (var line in lines.Skip(cut))
        {
            text.Append('\n').Append(line);
        }
    }

    // The file as it is now, though its writer may still have it open.
    private static string? Read(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(stream).ReadToEnd();
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }
}
