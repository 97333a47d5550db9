using VideoPoker.Platform;

namespace VideoPoker.Scenes;

/// <summary>
/// Every scene of the game by name, with the code that builds it. A host registers them all
/// with <see cref="RegisterAll"/> and opens <see cref="StartScene"/>.
/// </summary>
/// <remarks>
/// A new scene is added here by name, as <c>[Main] = MainScene.Build</c>. A normal start
/// opens the first of <see cref="StartOrder"/> that exists (the demonstration table when no
/// scene of the game does).
/// </remarks>
public static class SceneCatalog
{
    public const string Splash = "Splash";
    public const string Lobby = "Lobby";
    public const string Main = "Main";

    /// <summary>A small table of cards and buttons that shows the renderer at work.</summary>
    public const string Demo = "Demo";

    /// <summary>500 cards on one screen, for measuring frame time.</summary>
    public const string CardWall = "CardWall";

    /// <summary>500 cards and 1000 labels on one screen, for measuring frame time with texts.</summary>
    public const string CardWallLabels = "CardWallLabels";

    private static readonly Dictionary<string, Action<Scene>> Builders = new(StringComparer.Ordinal)
    {
        [Splash] = SplashScene.Build,
        [Lobby] = LobbyScene.Build,
        [Main] = MainScene.Build,
        [Demo] = DemoScene.Build,
        [CardWall] = scene => CardWallScene.Build(scene, labelsPerCard: 0),
        [CardWallLabels] = scene => CardWallScene.Build(scene, labelsPerCard: 2),
    };

    /// <summary>The scenes a normal start tries, in order: the first one that exists opens.</summary>
    public static readonly IReadOnlyList<string> StartOrder = [Splash, Main, Demo];

    public static IReadOnlyCollection<string> Names => Builders.Keys;

    public static bool Exists(string name) => Builders.ContainsKey(name);

    /// <summary>Registers every scene's builder with the engine's scene manager.</summary>
    public static void RegisterAll(SceneManager scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        foreach (var (name, build) in Builders)
        {
            scenes.Register(name, build);
        }
    }

    /// <summary>
    /// The scene to open first: <paramref name="requested"/> when it exists; otherwise, and for a
    /// normal start (null), the first of <see cref="StartOrder"/> that exists.
    /// </summary>
    public static string StartScene(string? requested) =>
        requested is not null && Exists(requested) ? requested : StartOrder.First(Exists);
}
