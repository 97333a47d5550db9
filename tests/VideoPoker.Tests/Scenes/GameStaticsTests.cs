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
    public void TheLobbysLiveObjectsBelongToTheirRunAndTheResetEmptiesTheChannels()
    {
        using var world = new LobbyWorld();
        world.OpenLobby();
        var run = world.Game.Run;
        Assert.NotNull(LobbyTimer.LobbyIn(run));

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

        Assert.Null(GameStateManager.Instance);
        Assert.Null(LobbyTimer.Instance);
        Assert.Null(LobbyTimer.CurrentLobby);
        Assert.Null(AudioController.Instance);
        Assert.Null(IAPManager.Instance);
        Assert.Null(Admanager.Instance);
        Assert.Null(OfferManager.Instance);
        Assert.Null(SpinWheelHandler.Instance);
        Assert.Null(SpinToWinManager.instance);
        Assert.Null(LobbyScene.Last);
        Assert.IsNotType<IAPManager>(LobbyServices.Purchases);
        Assert.IsNotType<Admanager>(LobbyServices.Videos);
        Assert.Null(WalletLinks.Lobby());
        Assert.Equal(0, SpinToWin.OnSpinnerSpin.Count);
    }

    [Fact]
    public void TheResetForgetsTheTablesLiveObjectsVariantAndPaytable()
    {
        using var table = new PlayedTable(CurrentGameType.kDeucesWild);
        table.Deal();

        StaticSlots.ResetAll();

        Assert.Null(DebugObject.Instance);
        Assert.Null(PokerHands.Context);
        Assert.Equal(Paytables.Rows(CurrentGameType.kNone), PokerHands.gameHands);
        Assert.Null(WalletLinks.TableScreen());
    }
}
