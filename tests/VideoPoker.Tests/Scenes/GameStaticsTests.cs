using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Lobby;
using VideoPoker.Pay;
using VideoPoker.Platform.Statics;
using VideoPoker.Play;
using VideoPoker.Run;
using VideoPoker.Scenes;
using VideoPoker.Table;
using VideoPoker.Tests.Lobby;
using VideoPoker.Tests.Table;
using LobbyTimer = VideoPoker.Lobby.Timer;

namespace VideoPoker.Tests.Scenes;

/// <summary>The one run-wide reset forgets every static of a game in full play, whoever declares it.</summary>
public sealed class GameStaticsTests
{
    [Fact]
    public void TheResetForgetsTheLobbysLiveObjectsLinksAndChannels()
    {
        using var world = new LobbyWorld();
        world.OpenLobby();
        Assert.NotNull(LobbyTimer.Instance);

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
        Assert.Equal(0, EventManager.TotalAttached);
    }

    [Fact]
    public void TheResetForgetsTheTablesLiveObjectsBalanceVariantAndPaytable()
    {
        using var table = new PlayedTable(CurrentGameType.kDeucesWild);
        table.Deal();
        Assert.NotEqual(0, GameManager.Credits);
        Assert.NotEqual(0, EventManager.TotalAttached);

        StaticSlots.ResetAll();

        Assert.Null(GameManager.Instance);
        Assert.Null(UIManager.Instance);
        Assert.Null(DebugObject.Instance);
        Assert.Null(MainScene.LastControls);
        Assert.Equal(0, GameManager.Credits);
        Assert.Equal(0, GameManager.CurrentBet);
        Assert.Null(PokerHands.Context);
        Assert.Equal(Paytables.Rows(CurrentGameType.kNone), PokerHands.gameHands);
        Assert.Equal(0, EventManager.TotalAttached);
    }
}
