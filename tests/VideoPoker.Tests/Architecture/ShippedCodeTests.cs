using System.Reflection;
using VideoPoker.Platform;

namespace VideoPoker.Tests.Architecture;

/// <summary>
/// What a release carries is the game: the headless harness and its test doubles, and the
/// renderer's check scenes, live in the test-support projects (tests/VideoPoker.Testing,
/// tests/VideoPoker.Checks), not in the game library or the executable.
/// </summary>
public sealed class ShippedCodeTests
{
    public static TheoryData<string> ShippedAssemblies => [typeof(Engine).Assembly.GetName().Name!, typeof(VideoPoker.Desktop.Program).Assembly.GetName().Name!];

    [Theory]
    [MemberData(nameof(ShippedAssemblies))]
    public void TheShippedAssembliesHoldNoTestHarnessAndNoCheckScene(string name)
    {
        var assembly = Assembly.Load(name);

        var found = assembly.GetTypes()
            .Where(t => t.Namespace is "VideoPoker.Platform.Testing" or "VideoPoker.Desktop.Checks"
                || t.Name is "HeadlessGame" or "ManualClock" or "RecordingLog" or "ScriptedRandomSource" or "FixedDeviceInfo" or "CheckScenes")
            .Select(t => t.FullName)
            .ToList();

        Assert.True(found.Count == 0, $"{name} ships test support: {string.Join(", ", found)}");
    }
}
