/*
 * Checks how the chooser looks in a real lobby: which denomination is marked, and how those beyond
 * the wallet are coloured and explained.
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
        var chooser = lobby.coinsSelection.GetComponent<CoinsDenominations>()!;
        // Collects the index of every visible mark, so a second mark left on would fail as well.
        Assert.Equal([2], Enumerable.Range(0, chooser.selectedMarks.Count).Where(i => chooser.selectedMarks[i]!.ActiveSelf));
        Assert.Equal("$0.25", chooser.allTexts[2]!.Value);
        Assert.Equal(CoinsDenominations.LockedNote(world.Wallet.WalletCredits), chooser.note!.Value);
        Assert.Contains("$75.00", chooser.note.Value, StringComparison.Ordinal);
        // The wallet of $75.00 reaches as far as index 5; index 6 is the first it cannot pay.
        Assert.Equal(CoinsDenominations.UnaffordableLabel, chooser.allTexts[6]!.Color);
        Assert.Equal(CoinsDenominations.AffordableLabel, chooser.allTexts[5]!.Color);

        world.Game.Press("Coin3");
        // Choosing a coin closes the panel, so it is opened again to see the mark move.
        world.Game.Press("CoinsButton");
        Assert.Equal([3], Enumerable.Range(0, chooser.selectedMarks.Count).Where(i => chooser.selectedMarks[i]!.ActiveSelf));
        Assert.Equal("$1", lobby.betText.Value);
    }
}
