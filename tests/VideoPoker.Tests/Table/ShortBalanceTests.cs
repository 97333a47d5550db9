using VideoPoker.Play;
using VideoPoker.Table;

namespace VideoPoker.Tests.Table;

/// <summary>A balance short of a game: DEAL and BET MAX look disabled, and a press opens the store saying why.</summary>
public sealed class ShortBalanceTests
{
    private const string Why = "A lower bet, fewer hands or a smaller denomination would play.";

    [Theory]
    // 100 credits of the wallet are 4 credits at the denomination 0.25.
    [InlineData(5, 100L, "Deal", true, true, "NOT ENOUGH CREDITS: this game needs 5, you have 4.")]
    [InlineData(1, 100L, "BetMax", false, true, "NOT ENOUGH CREDITS: this game needs 5, you have 4.")]
    [InlineData(100, 2_499L, "Deal", true, true, "NOT ENOUGH CREDITS: this game needs 100, you have 99.")]
    [InlineData(1, 10_000L, "", false, false, "")]
    // A balance of exactly the cost pays the game: 25 credits for one hand at bet 1, 625 for five at bet 5.
    [InlineData(1, 25L, "", false, true, "")]
    [InlineData(5, 625L, "", false, false, "")]
    public void AShortBalanceLooksDisabledAndAPressSaysWhyOnTheStore(int hands, long wallet, string press, bool dealShort, bool maxShort, string needs)
    {
        using var t = new PlayedTable(walletCredits: wallet);
        t.ShowHands(hands);
        t.Game.Step();
        var states = t.Game.FindComponent<TableButtonStates>()!;
        Assert.Equal(dealShort, states.DealLooksShort);
        Assert.Equal(maxShort, states.BetMaxLooksShort);
        Assert.True(t.Game.ButtonOf("Deal").IsInteractable && t.Game.ButtonOf("BetMax").IsInteractable);
        if (press.Length == 0)
        {
            return;
        }

        t.Game.Press(press);

        Assert.True(t.Ui.Messages.Store.ActiveSelf);
        Assert.True(t.Ui.Messages.ShortBalanceNote!.ActiveInHierarchy);
        Assert.Equal(needs + "\n" + Why, t.Ui.Messages.ShortBalanceLabel!.Value);
        Assert.True(t.Controller.IsGameReadyToStart);
        Assert.Equal(wallet, t.Controller.Credits);
        // The store opened from the denomination chooser says nothing of a game.
        t.Ui.Messages.Store.SetActive(false);
        t.Ui.ShowStore();
        Assert.False(t.Ui.Messages.ShortBalanceNote.ActiveInHierarchy);
    }
}
