/*
 * Walks one run from the splash to the lobby, through the table's hand counts and back to the
 * lobby, checking the practice tag at the lobby and table stops. AssertShownOverNothing compares
 * the tag's rectangle with those of the buttons and filled texts in the other root objects, and
 * names whatever it covers.
 */
using VideoPoker.Lobby;
using VideoPoker.Platform;
using VideoPoker.Platform.Ui;
using VideoPoker.Play;
using VideoPoker.Scenes;
using VideoPoker.Tests.Lobby;
using VideoPoker.Tests.Play.Table;

namespace VideoPoker.Tests.Scenes;

/// <summary>
/// The practice game's "PRACTICE (SEEDED)" tag: on every screen of the run, from the splash
/// through the lobby to the table at every hand count and back, and over no text or button of
/// those screens.
/// </summary>
public sealed class PracticeLabelTests : IDisposable
{
    private readonly LobbyWorld _world = new();

    /// <summary>
    /// The walk changes scenes by pressing buttons, so the scenes must be registered before the
    /// first start.
    /// </summary>
    public PracticeLabelTests() => SceneCatalog.RegisterAll(_world.Game.Engine.Scenes);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void TheTagStaysOnEveryScreenOfTheRunAndCoversNothing()
    {
        var game = _world.Game;
        game.Start(SceneCatalog.Splash);
        // Built once, in the splash scene, and not again, so later checks also show that the tag
        // outlives scene changes.
        PracticeLabel.Build(game.Engine.ActiveScene);
        game.Advance(SplashLoader.Pause + 0.1);
        game.Press("PlayButton");
        _world.StepUntilScene(SceneCatalog.Lobby);
        AssertShownOverNothing("the lobby");

        // The longest title of the table's top bar.
        game.Press("Banner10");
        _world.StepUntilScene(SceneCatalog.Main);
        game.StepUntil(() => game.TryController() is { IsGameReadyToStart: true }, 2, "the table to be ready");
        foreach (var hands in GameStateManager.HandCounts)
        {
            // Presses until the wanted count is reached, at most once per entry in HandCounts, so
            // a count the button never offers cannot loop forever.
            for (var i = 0; i < GameStateManager.HandCounts.Count && GameStateManager.LiveIn(_world.Game.Run)!.NumberOfHands != hands; i++)
            {
                game.Press("HandsButton");
                game.StepUntilSettled(5);
            }
            AssertShownOverNothing($"the table at {GameStateManager.LiveIn(_world.Game.Run)!.NumberOfHands} hands");
        }

        game.Press("Lobby");
        _world.StepUntilScene(SceneCatalog.Lobby);
        AssertShownOverNothing("the lobby, back from the table");
    }

    private void AssertShownOverNothing(string where)
    {
        var tag = _world.Game.Find(PracticeLabel.Name);
        Assert.True(tag.ActiveInHierarchy, $"no practice tag on {where}");
        Assert.Equal(PracticeLabel.Text, _world.Game.TextOf(PracticeLabel.Name + "/Text"));
        var box = tag.Transform.GetWorldRect();
        // An object may carry both a Button and a Text, so Distinct keeps it from being listed
        // twice.
        var covered = _world.Game.Engine.RootsInDrawOrder
            .Where(root => root != tag)
            .SelectMany(root => root.GetComponentsInChildren<Component>())
            .Where(c => c is Button || c is Text { Value.Length: > 0 })
            .Select(c => c.ScreenObject)
            .Distinct()
            .Where(o => Overlaps(o.Transform.GetWorldRect(), box))
            .Select(o => o.Name)
            .ToList();
        Assert.True(covered.Count == 0, $"on {where} the practice tag covers {string.Join(", ", covered)}");
    }

    /// <summary>
    /// Strict comparisons: rectangles that only share an edge, such as one ending at 10 and one
    /// starting at 10, do not overlap.
    /// </summary>
    private static bool Overlaps(Rect a, Rect b) => a.Left < b.Right && b.Left < a.Right && a.Top < b.Bottom && b.Top < a.Bottom;
}
