using VideoPoker.Art;
using VideoPoker.Lobby;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Testing;
using VideoPoker.Play;
using VideoPoker.Scenes;
using VideoPoker.Tests.Play.Table;

namespace VideoPoker.Tests.Scenes;

/// <summary>
/// The log a player may be asked to send: at its normal (info) level, a start, the lobby and a
/// game at the table write sentences a person reads, never the bare values, counters, hand dumps
/// or call names of the debugging lines (those are written only with --verbose).
/// </summary>
public sealed class InfoLogTests
{
    private static readonly GameResources s_resources = new();

    [Fact]
    public void AStartTheLobbyAndAGameWriteOnlySentencesAtInfoLevel()
    {
        using var game = new HeadlessGame(seed: 3, services: new() { Resources = s_resources });
        SceneCatalog.RegisterAll(game.Engine.Scenes);
        game.Start(LobbyScene.Name);
        game.Step(90);
        ((LobbyManager)VideoPoker.Lobby.Timer.LobbyIn(game.Run)!).LobbyBannerAction(1);
        game.StepUntil(() => game.TryController() is { IsGameReadyToStart: true }, 5, "the table");
        game.Press("Deal");
        game.StepUntil(() => game.Controller().IsGameWaitingForHold, 5, "the holds");
        game.Press("Deal");
        game.StepUntil(() => game.Controller().IsGameReadyToStart, 30, "the next game");

        Assert.Contains(game.Log.Plain, l => l.StartsWith("Game paid:", StringComparison.Ordinal));
        Assert.Contains(game.Log.DebugLines, l => l.StartsWith("DealdHand0:", StringComparison.Ordinal));
        // A sentence has words: at least three, the first not a name glued to a number.
        Assert.All(game.Log.Plain, line =>
        {
            Assert.True(line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length >= 3, $"not a sentence: \"{line}\"");
            Assert.DoesNotMatch(@"^[A-Za-z#]+\d+\b", line);
        });
    }
}
