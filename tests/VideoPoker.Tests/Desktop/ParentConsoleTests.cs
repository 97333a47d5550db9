/*
 * Checks two halves of one behaviour: ParentConsole.IsWanted decides from the arguments alone
 * whether to use a console, and the desktop project's evaluated OutputType must be WinExe for
 * win-x64 and Exe otherwise.
 */
using VideoPoker.Desktop.Cli;

namespace VideoPoker.Tests.Desktop;

public sealed class ParentConsoleTests
{
    [Theory]
    [InlineData("", false)]
    [InlineData("--variant|1|--hands|10", false)]
    [InlineData("--scene|Lobby|--home|/tmp/vp", false)]
    [InlineData("rtp|--all", true)]
    [InlineData("history|--stats", true)]
    [InlineData("classify|--variant|1|As|Ks|Qs|Js|Ts", true)]
    [InlineData("--help", true)]
    [InlineData("-h", true)]
    [InlineData("rtp|--help", true)]
    [InlineData("--version", true)]
    [InlineData("--screenshot|lobby.png", true)]
    [InlineData("--hands|7", true)]
    [InlineData("--no-such-option", true)]
    public void TheWindowsReleaseWritesToItsConsoleForEverythingButAPlainWindowStart(string args, bool attaches)
    {
        // Splitting "" would give one empty argument, not none, so the plain start is passed as an
        // empty array; "rtp|--all" becomes ["rtp", "--all"].
        Assert.Equal(attaches, ParentConsole.IsWanted(args.Length == 0 ? [] : args.Split('|')));
    }

    [Theory]
    [InlineData("win-x64", "WinExe")]
    [InlineData("linux-x64", "Exe")]
    [InlineData("osx-arm64", "Exe")]
    [InlineData("", "Exe")]
    public void OnlyTheWindowsReleaseIsAWindowedProgram(string rid, string outputType)
    {
        var project = Path.Combine(ReleaseBuild.RepositoryRoot(), "src", "VideoPoker.Desktop", "VideoPoker.Desktop.csproj");
        // With -getProperty and no target, MSBuild evaluates the project and prints the value
        // without building. An empty rid leaves RuntimeIdentifier unset, covering a build for no
        // particular platform.
        string[] args = ["msbuild", project, "-nologo", "-getProperty:OutputType", .. rid.Length > 0 ? new[] { "-p:RuntimeIdentifier=" + rid } : []];

        var result = DesktopProcess.RunProgram("dotnet", args, new Dictionary<string, string?>(), TimeSpan.FromMinutes(5));

        // MSBuild reports its errors on standard output, so the failure message carries both
        // streams.
        Assert.True(result.ExitCode == 0, result.Error + result.Output);
        Assert.Equal(outputType, result.Output.Trim());
    }
}
