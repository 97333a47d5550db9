using VideoPoker.Desktop.Cli;

namespace VideoPoker.Desktop;

/// <summary>Entry point of the <c>videopoker</c> executable: the command line decides what runs.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // The Windows release is a windowed program: its tools write to the console they were
        // started from, attached before anything is written.
        ParentConsole.AttachIfWanted(args);
        return CommandLineApp.Run(args, Console.Out, Console.Error);
    }
}
