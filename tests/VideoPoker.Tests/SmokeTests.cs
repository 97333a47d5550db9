/*
 * Passes if the desktop program's assembly can be loaded by the tests.
 */
namespace VideoPoker.Tests;

public class SmokeTests
{
    [Fact]
    public void LibraryLoads() => Assert.NotNull(typeof(VideoPoker.Desktop.Program).Assembly);
}
