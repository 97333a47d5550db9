using VideoPoker.Platform;
using VideoPoker.Platform.Services;

namespace VideoPoker.Scenes;

/// <summary>
/// Every scene of the game by name, with the code that builds it. A host registers them all
/// with <see cref="RegisterAll"/> and opens <see cref="StartScene"/>.
/// </summary>
/// <remarks>A new scene is added here by name, as <c>(Main, MainScene.Build)</c>.</remarks>
public static class SceneCatalog
{
    public const string Splash = "Splash";
    public const string Lobby = "Lobby";
    public const string Main = "Main";

    private static readonly (string Name, Action<Scene> Build)[] s_builders =
    [
        (Splash, SplashScene.Build),
        (Lobby, LobbyScene.Build),
        (Main, MainScene.Build),
    ];

    /// <summary>The scenes' names, in the order the game meets them.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. s_builders.Select(b => b.Name)];

    public static bool Exists(string? name) => name is not null && Names.Contains(name, StringComparer.Ordinal);

    /// <summary>Registers every scene's builder with the engine's scene manager.</summary>
    public static void RegisterAll(SceneManager scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        foreach (var (name, build) in s_builders)
        {
            scenes.Register(name, build);
        }
    }

    /// <summary>
    /// The scene <paramref name="run"/> opens first: <paramref name="requested"/> when it is a
    /// scene of the game; the table for a normal start (null) that has an interrupted game to
    /// finish, else the splash; the splash, with a log line, for a name the game does not know.
    /// </summary>
    public static string StartScene(GameRun run, string? requested)
    {
        ArgumentNullException.ThrowIfNull(run);
        // A game interrupted before its payout is finished first: the table opens seated as it was.
        if (requested is null && MainScene.HasInterruptedGame(run.Settings, run.Log))
        {
            run.Log.Log("A game was interrupted before its payout: the table opens to finish it");
            return Main;
        }
        if (requested is null || Exists(requested))
        {
            return requested ?? Splash;
        }
        run.Log.LogError($"Unknown scene \"{requested}\"; the game starts at the {Splash} scene");
        return Splash;
    }
}
