/*
 * Drives one world through the registered scenes by pressing buttons by name and stepping until
 * the expected scene is reached. The wallet lasts across the scenes and carries the chosen game,
 * while the lobby's timer and the table's controller must be gone once their scene is left.
 */
using VideoPoker.Evaluation;
using VideoPoker.Lobby;
using VideoPoker.Play;
using VideoPoker.Scenes;
using VideoPoker.Tests.Play.Table;

namespace VideoPoker.Tests.Lobby;

/// <summary>The whole way round on the game's own scenes: splash, lobby, the real table, and back.</summary>
public sealed class SceneLoopTests : IDisposable
{
    private readonly LobbyWorld _world = new();

    public SceneLoopTests() => SceneCatalog.RegisterAll(_world.Game.Engine.Scenes);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Splash_lobby_table_and_back_to_the_lobby()
    {
        var game = _world.Game;
        game.Start(SceneCatalog.Splash);
        // Goes just past the splash's pause before its play button is pressed.
        game.Advance(SplashLoader.Pause + 0.1);
        game.Press("PlayButton");
        _world.StepUntilScene(SceneCatalog.Lobby);

        game.Press("Banner10");
        _world.StepUntilScene(SceneCatalog.Main);
        Assert.Equal(CurrentGameType.kDoubleBonusPoker, _world.Wallet.GameType);
        Assert.Null(VideoPoker.Lobby.Timer.LobbyIn(_world.Game.Run));
        game.StepUntil(() => game.TryController() is { IsGameReadyToStart: true }, 2, "the table to be ready");

        game.Press("Lobby");
        _world.StepUntilScene(SceneCatalog.Lobby);
        Assert.NotNull(_world.Lobby);
        Assert.Null(game.TryController());
        Assert.Equal("CASH: $75.00", _world.Lobby!.CoinsText.Value);
        game.Advance(0.8);
        Assert.True(_world.Lobby.OfferItem!.ScreenObject.ActiveSelf, "the day's offer follows the way back from the table");
        // The lobby has been opened twice by now; an entry left behind by the first visit would
        // make this 2.
        Assert.Equal(1, WheelEvents.Of(_world.Game.Run).OnSpinnerSpin.Count);
    }
}
