using VideoPoker.Desktop.Hosting;
using VideoPoker.Scenes;

namespace VideoPoker.Tests.Desktop.Hosting;

/// <summary>
/// The compiling of the game's code on a worker while the splash shows: a fault there would end
/// the whole game (an exception on a worker thread), so every method of both assemblies is
/// compiled here once.
/// </summary>
public sealed class CodeWarmUpTests
{
    [Fact]
    public void EveryMethodOfTheGameCompilesAheadWithoutAFault()
    {
        var compiled = CodeWarmUp.CompileAll([typeof(SceneCatalog).Assembly, typeof(GameStartup).Assembly]);

        // Thousands of methods: the walk reached the whole game, not one namespace.
        Assert.True(compiled > 3000, $"only {compiled} methods compiled");
    }

    [Fact]
    public void TheWorkerRunsInTheBackgroundAndEnds()
    {
        var worker = CodeWarmUp.Start([typeof(CodeWarmUp).Assembly]);

        Assert.True(worker.IsBackground, "the warm-up would keep a closed game's process alive");
        Assert.True(worker.Join(TimeSpan.FromMinutes(1)), "the warm-up did not end");
    }
}
