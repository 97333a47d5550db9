/*
 * Checks that live objects are looked up by GameRun and not kept in statics shared by the process.
 * Each test builds a real lobby or table, asks a fresh GameRun for the same objects and expects
 * null, then calls StaticSlots.ResetAll and expects the first run to keep its own.
 */
using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Lobby;
using VideoPoker.Pay;
using VideoPoker.Platform;
using VideoPoker.Platform.Statics;
using VideoPoker.Play;
using VideoPoker.Run;
using VideoPoker.Scenes;
using VideoPoker.Table;
using VideoPoker.Tests.Lobby;
using VideoPoker.Tests.Table;
using LobbyTimer = VideoPoker.Lobby.Timer;

namespace VideoPoker.Tests.Scenes;

/// <summary>
/// What a game in full play keeps belongs to its run, and the one run-wide reset forgets every
/// static still left, whoever declares it.
/// </summary>
public sealed class GameStaticsTests
{
    [Fact]
    public void TheLobbysLiveObjectsBelongToTheirRun()
    {
        using var world = new LobbyWorld();
        world.OpenLobby();
        var run = world.Game.Run;
        Assert.NotNull(LobbyTimer.LobbyIn(run));

        // The finders return different component types; return type covariance lets them share one
        // list typed as Component.
        Func<GameRun, Component?>[] live =
        [
            GameStateManager.LiveIn, LobbyTimer.LiveIn, AudioController.LiveIn, IAPManager.LiveIn, Admanager.LiveIn,
            OfferManager.LiveIn, SpinWheelHandler.LiveIn, SpinToWinManager.LiveIn, QuitQuestion.LiveIn,
        ];
        var other = new GameRun();
        Assert.All(live, find => Assert.Null(find(other)));
        Assert.Null(LobbyTimer.LobbyIn(other));
        Assert.Null(LobbyScene.LastBuiltIn(other));
        Assert.NotNull(LobbyScene.LastBuiltIn(run));

        StaticSlots.ResetAll();

        // Still found after the reset, so the run's timer does not depend on a slot that ResetAll
        // clears.
        Assert.NotNull(LobbyTimer.LiveIn(run));
    }

    [Fact]
    public void TheTablesScreenLinkBelongsToItsRun()
    {
        using var table = new PlayedTable(CurrentGameType.kDeucesWild);
        table.Deal();

        StaticSlots.ResetAll();

        // Must be the very same screen object, not an equal or rebuilt one.
        Assert.Same(table.Ui, TableScreenLink.Of(table.Game.Run).Live);
        Assert.Null(TableScreenLink.Of(new GameRun()).Live);
    }
}
