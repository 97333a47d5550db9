using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Play;
using VideoPoker.Table;

namespace VideoPoker.Tests.Play.Table;

/// <summary>
/// The big-win banner at the real table: it celebrates whichever hand holds the win, the hand
/// revealed last included, at every hand count, and counts up to what the game paid in all.
/// </summary>
public sealed class BigWinAtTheTableTests
{
    [Fact]
    public void ARoyalFlushAtOneHandGetsTheRoyalBanner()
    {
        using var table = new RealTable(CurrentGameType.kJacksOrBetter, denominationIndex: 3);
        table.Open(C.Of("As Ks Qs Js Ts"));

        var banner = DrawHolding(table, 0, 1, 2, 3, 4);

        Assert.Equal(PokerHands.Hands.ROYALFLUSH, table.Hands.HandResults[0]);
        Assert.True(banner.RoyalPanel.ActiveSelf, "the royal banner shows");
        Assert.Equal("ROYAL FLUSH", banner.RoyalTitle.Value);
        Assert.Equal(250, banner.Target);
        Assert.Equal(250 * 100, table.Controller.LastGameWin);
    }

    [Fact]
    public void FourOfAKindOnTheHandRevealedLastIsCelebratedWithTheWholeWinOfTheGame()
    {
        using var table = new RealTable(CurrentGameType.kJacksOrBetter, denominationIndex: 3);
        table.Open(new Dictionary<int, Card[]> { [0] = C.Of("As Ad Ac 2h 3d 7c 8d"), [1] = C.Of("Ah Kc") });
        table.ShowHands(2);

        var banner = DrawHolding(table, 0, 1, 2);

        Assert.Equal([PokerHands.Hands.THREEOFAKIND, PokerHands.Hands.FOUROFAKIND], table.Hands.HandResults);
        Assert.True(banner.Panel.ActiveSelf, "the big-win banner shows");
        Assert.Equal("FOUR OF A KIND", banner.Title.Value);
        // Four of a kind pays 25 and three of a kind 3: the banner names the game's 28.
        Assert.Equal(28, banner.Target);
        Assert.Equal(28 * 100, table.Controller.LastGameWin);
    }

    private static BigWinBanner DrawHolding(RealTable table, params int[] holds)
    {
        table.Game.Press("Deal");
        table.Game.StepUntil(() => table.Controller.IsGameWaitingForHold, 3, "the hand to wait for holds");
        foreach (var p in holds)
        {
            table.Game.Press("Hold" + p);
        }
        table.Game.Press("Deal");
        table.Game.StepUntil(() => table.Controller.IsGameReadyToStart, 10, "the next game");
        return table.Ui.Meters.BigWin!;
    }
}
