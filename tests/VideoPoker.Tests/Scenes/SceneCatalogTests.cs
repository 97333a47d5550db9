/*
 * Checks how a requested scene name is resolved to the start scene, and that each name in the
 * catalogue can be started. xUnit makes a new instance for each case, so the log checks see only
 * lines from that case's own game.
 */
using VideoPoker.Art;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Testing;
using VideoPoker.Scenes;

namespace VideoPoker.Tests.Scenes;

/// <summary>The game's scenes by name, and the one a start opens.</summary>
public sealed class SceneCatalogTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(null, SceneCatalog.Splash)]
    [InlineData("Splash", SceneCatalog.Splash)]
    [InlineData("Lobby", SceneCatalog.Lobby)]
    [InlineData("Main", SceneCatalog.Main)]
    public void AStartOpensTheSceneAskedForAndANormalStartTheSplash(string? asked, string expected)
    {
        Assert.Equal(expected, SceneCatalog.StartScene(_game.Run, asked));
        Assert.Empty(_game.Log.Lines);
    }

    /// <summary>
    /// Matching is exact: "lobby" differs from "Lobby" by case, and an empty name counts as
    /// unknown, whereas null is a normal start.
    /// </summary>
    [Theory]
    [InlineData("Demo")]
    [InlineData("CardWall")]
    [InlineData("lobby")]
    [InlineData("")]
    public void ASceneTheGameDoesNotHaveOpensTheSplashWithALogLine(string asked)
    {
        Assert.Equal(SceneCatalog.Splash, SceneCatalog.StartScene(_game.Run, asked));

        var line = Assert.Single(_game.Log.Errors);
        Assert.Equal($"Unknown scene \"{asked}\"; the game starts at the Splash scene", line);
    }

    [Fact]
    public void EveryCataloguedSceneBuildsAndRuns()
    {
        // This test needs a game with real resources, so the shared one is closed first. The
        // class's Dispose closes it again afterwards, which must be harmless.
        _game.Dispose();
        using var game = new HeadlessGame(services: new() { Resources = new GameResources() });
        SceneCatalog.RegisterAll(game.Engine.Scenes);
        Assert.Equal([SceneCatalog.Splash, SceneCatalog.Lobby, SceneCatalog.Main], SceneCatalog.Names);
        foreach (var name in SceneCatalog.Names)
        {
            game.Start(name);
            Assert.Equal(name, game.Engine.ActiveScene.Name);
            Assert.Equal(0, game.Engine.ExceptionCount);
        }
    }
}
