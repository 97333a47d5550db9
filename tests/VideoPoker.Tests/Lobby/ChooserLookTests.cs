/*
 * Opens the denomination chooser in the full lobby and checks its selection mark, locked note and
 * label colours, then picks another coin and opens it again to see the mark move.
 */
using VideoPoker.Lobby;

namespace VideoPoker.Tests.Lobby;

public sealed class ChooserLookTests
{
    [Fact]
    public void The_chooser_marks_the_current_value_and_explains_the_locked_ones()
    {
        using var world = new LobbyWorld();
        var lobby = world.OpenLobby();
        world.Game.Press("CoinsButton");
        var chooser = lobby.CoinsSelection.GetComponent<CoinsDenominations>()!;
        Assert.Equal([2], Enumerable.Range(0, chooser.SelectedMarks.Count).Where(i => chooser.SelectedMarks[i]!.ActiveSelf));
        Assert.Equal("$0.25", chooser.AllTexts[2]!.Value);
        Assert.Equal(CoinsDenominations.LockedNote(world.Wallet.WalletCredits), chooser.Note!.Value);
        Assert.Contains("$75.00", chooser.Note.Value, StringComparison.Ordinal);
        // With $75.00 in the wallet, index 5 is still affordable and index 6 is not, so the two
        // labels must differ in colour.
        Assert.Equal(CoinsDenominations.UnaffordableLabel, chooser.AllTexts[6]!.Color);
        Assert.Equal(CoinsDenominations.AffordableLabel, chooser.AllTexts[5]!.Color);

        world.Game.Press("Coin3");
        world.Game.Press("CoinsButton");
        Assert.Equal([3], Enumerable.Range(0, chooser.SelectedMarks.Count).Where(i => chooser.SelectedMarks[i]!.ActiveSelf));
        Assert.Equal("$1", lobby.BetText.Value);
    }
}
