using VideoPoker.Desktop.Cli;

namespace VideoPoker.Desktop;

/// <summary>Entry point of the <c>videopoker</c> executable: the command line decides what runs.</summary>
public static class Program
{
    public static int Main(string[] args) => CommandLineApp.Run(args, Console.Out, Console.Error);
}
