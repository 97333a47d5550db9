using System.CommandLine;
using VideoPoker.Desktop.Hosting;

namespace VideoPoker.Desktop.Cli;

/// <summary>
/// Builds the command line of <c>videopoker</c>: the root command starts the game window,
/// the sub-commands are tools that print to standard output.
/// </summary>
/// <remarks>
/// Exit codes: 0 success, 1 unexpected failure, 2 bad input (a one-line message on standard
/// error and nothing on standard output).
/// </remarks>
public static class CommandLineApp
{
    public const int ExitBadInput = 2;

    public static int Run(string[] args, TextWriter output, TextWriter error) => Run(args, output, error, []);

    /// <summary>As <see cref="Run(string[], TextWriter, TextWriter)"/>, with <paramref name="added"/> scenes to start in besides the game's own.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter error, IReadOnlyList<AddedScene> added) =>
        Run(args, output, error, options => DesktopHost.Run(options, args, output, error), added);

    /// <summary>As <see cref="Run(string[], TextWriter, TextWriter)"/>, with the game itself replaceable (tests).</summary>
    internal static int Run(string[] args, TextWriter output, TextWriter error, Func<GameOptions, int> runGame, IReadOnlyList<AddedScene>? added = null)
    {
        var root = Build(output, error, runGame, added ?? []);
        var parse = root.Parse(args);
        if (parse.Errors.Count > 0)
        {
            error.WriteLine(parse.Errors[0].Message);
            return ExitBadInput;
        }
        return parse.Invoke(new InvocationConfiguration { Output = output, Error = error });
    }

    /// <summary>The root command with every tool's sub-command.</summary>
    internal static RootCommand Build(TextWriter output, TextWriter error, Func<GameOptions, int> runGame, IReadOnlyList<AddedScene>? added = null)
    {
        var root = new RootCommand("Video poker: 42 variants, 1 to 100 hands at once.");
        GameCommand.Configure(root, runGame, added ?? []);
        // Each tool adds its sub-command here.
        var isTerminal = ReferenceEquals(output, Console.Out) && !Console.IsOutputRedirected;
        root.Subcommands.Add(TallyCommand.Create(output, isTerminal));
        root.Subcommands.Add(ClassifyCommand.Create(output));
        root.Subcommands.Add(RtpCommand.Create(output, isTerminal));
        root.Subcommands.Add(AdviseCommand.Create(output));
        root.Subcommands.Add(StrategyCommand.Create(output));
        root.Subcommands.Add(SimulateCommand.Create(output, error, ReferenceEquals(error, Console.Error) && !Console.IsErrorRedirected));
        root.Subcommands.Add(HistoryCommand.Create(output, error));
        return root;
    }
}
