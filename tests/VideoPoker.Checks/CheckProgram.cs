using VideoPoker.Desktop.Cli;

namespace VideoPoker.Desktop.Checks;

/// <summary>
/// Entry point of <c>videopoker-checks</c>: the game's own command line, window and screenshot
/// mode, with the check scenes to start in besides the game's scenes.
/// </summary>
public static class CheckProgram
{
    public static int Main(string[] args) => CommandLineApp.Run(args, Console.Out, Console.Error, CheckScenes.Added);
}
