using VideoPoker.Desktop.Cli;
using VideoPoker.Platform;

namespace VideoPoker.Desktop.Checks;

/// <summary>
/// Scenes that are not part of the game: they exercise the renderer. The window smoke test
/// draws <see cref="Demo"/> through the screenshot mode of <c>videopoker-checks</c>
/// (<c>--scene Demo</c>), and the frame benchmarks walk the card walls.
/// </summary>
public static class CheckScenes
{
    /// <summary>A small table of cards and buttons that shows the renderer at work.</summary>
    public const string Demo = "Demo";

    /// <summary>500 cards on one screen, for measuring frame time.</summary>
    public const string CardWall = "CardWall";

    /// <summary>500 cards and 1000 labels on one screen, for measuring frame time with texts.</summary>
    public const string CardWallLabels = "CardWallLabels";

    private static readonly (string Name, Action<Scene> Build)[] s_builders =
    [
        (Demo, DemoScene.Build),
        (CardWall, scene => CardWallScene.Build(scene, labelsPerCard: 0)),
        (CardWallLabels, scene => CardWallScene.Build(scene, labelsPerCard: 2)),
    ];

    public static IReadOnlyList<string> Names { get; } = [.. s_builders.Select(b => b.Name)];

    /// <summary>The check scenes as the executable's command line opens them.</summary>
    public static IReadOnlyList<AddedScene> Added { get; } = [.. s_builders.Select(b => new AddedScene(b.Name, b.Build))];

    /// <summary>Registers every check scene's builder with the engine's scene manager.</summary>
    public static void RegisterAll(SceneManager scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        foreach (var (name, build) in s_builders)
        {
            scenes.Register(name, build);
        }
    }
}
