using System.CommandLine;
using System.Runtime.InteropServices;

namespace VideoPoker.Desktop.Cli;

/// <summary>
/// The console of the Windows release. The release is a windowed program, so a double-click opens
/// the game with no console window beside it; started from a console with a tool command, --help,
/// --version, a screenshot run or a bad option, it attaches to that console (its parent's) before
/// anything is written, and writes there as a console program would.
/// </summary>
/// <remarks>
/// Output already redirected to a file or a pipe is written there either way: attaching only
/// gives the handles that are missing. Elsewhere every program writes to its terminal anyway.
/// </remarks>
internal static partial class ParentConsole
{
    private const int AttachParentProcess = -1;

    /// <summary>On Windows, attaches to the parent's console when <paramref name="args"/> write to one (<see cref="IsWanted"/>).</summary>
    public static void AttachIfWanted(string[] args)
    {
        if (OperatingSystem.IsWindows() && IsWanted(args))
        {
            // No console to attach to (started from Explorer with arguments): nothing is shown, as before.
            _ = AttachConsole(AttachParentProcess);
        }
    }

    /// <summary>
    /// True when the command line writes to the console: anything but a plain start of the window
    /// (a tool, help or the version, a screenshot run, or a refusal of what was given).
    /// </summary>
    public static bool IsWanted(string[] args)
    {
        var root = CommandLineApp.Build(TextWriter.Null, TextWriter.Null, _ => 0);
        var parse = root.Parse(args);
        var screenshot = root.Options.First(o => o.Name == GameCommand.ScreenshotOption);
        return parse.Errors.Count > 0
            || parse.CommandResult.Command != root
            || !ReferenceEquals(parse.Action, root.Action)
            || parse.GetResult(screenshot) is not null;
    }

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}
