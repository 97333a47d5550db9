/*
 * Checks the timing of the splash screen's play button and the two ways to use it, a press and the
 * Enter key. Each test starts the splash in its own LobbyWorld and moves time by hand, so the
 * times add up from the start of the scene.
 */
using VideoPoker.Platform.Ui;
using VideoPoker.Scenes;

namespace VideoPoker.Tests.Lobby;

public sealed class SplashTests : IDisposable
{
    private readonly LobbyWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_play_button_fades_in_after_the_pause_and_opens_the_lobby()
    {
        var game = _world.Game;
        game.Start(SplashScene.Name);
        var button = game.Find("PlayButton");
        Assert.False(button.ActiveInHierarchy);
        Assert.Equal(0f, button.GetComponent<Image>()!.Alpha);

        game.Advance(1.9);
        Assert.False(button.ActiveInHierarchy);

        game.Advance(0.2);
        Assert.True(button.ActiveInHierarchy);
        // The clock stands at 2.1 s, so the fade has barely begun; at 3.1 s it must be complete.
        Assert.InRange(button.GetComponent<Image>()!.Alpha, 0f, 0.2f);

        game.Advance(1.0);
        Assert.Equal(1f, button.GetComponent<Image>()!.Alpha);
        Assert.Equal(SplashScene.Name, _world.SceneName);

        game.Press("PlayButton");
        _world.StepUntilScene(LobbyScene.Name);
        Assert.NotNull(_world.Lobby);
    }

    [Fact]
    public void Enter_does_nothing_before_the_button_shows()
    {
        var game = _world.Game;
        game.Start(SplashScene.Name);
        // This early Enter must be dropped, not remembered until the button appears.
        game.PressKey(VideoPoker.Platform.Interaction.Key.Enter);
        game.Step(3);
        Assert.Equal(SplashScene.Name, _world.SceneName);
        game.Advance(2.1);
        game.PressKey(VideoPoker.Platform.Interaction.Key.Enter);
        _world.StepUntilScene(LobbyScene.Name);
    }
}
