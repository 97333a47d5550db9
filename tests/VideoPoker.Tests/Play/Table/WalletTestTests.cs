/*
 * Checks the price of a game against the wallet, on a table driven through its button handlers.
 * The cost is bet × hands × credits per coin, compared in whole credits. When the balance covers
 * it, the stake leaves the wallet and the game starts; otherwise the controller raises a store
 * request and stays ready. The denomination is read from the settings for the next deal, so a test
 * can change it between games.
 */
using VideoPoker.Evaluation;
using VideoPoker.Play;
using VideoPoker.Run;

namespace VideoPoker.Tests.Play.Table;

/// <summary>A game is played when the balance covers its cost, to the credit; otherwise the store opens.</summary>
public sealed class WalletTestTests
{
    /// <summary>
    /// The first row costs 5 × 10 × 25 = 1250 credits and empties the wallet: a balance equal to
    /// the cost is enough.
    /// </summary>
    [Theory]
    [InlineData(1250, 2, 0)] // 12.50 coins, exactly the cost of bet 5 on 10 hands at 0.25
    [InlineData(1300, 2, 50)] // 13 coins leave 0.50
    [InlineData(50, 0, 0)] // 0.50 coins at 0.01: bet 5 on 10 hands costs 50 credits
    public void ABalanceThatCoversTheCostPlays(long wallet, int denominationIndex, long left)
    {
        using var table = new LogicTable(CurrentGameType.kJacksOrBetter, hands: 10, walletCredits: wallet, denominationIndex: denominationIndex);
        table.Open();
        table.Buttons.OnBetMaxPressed();
        Assert.True(table.Controller.IsGameStarting);
        Assert.Equal(left, table.Controller.Credits);
        Assert.Equal(left, table.Wallet.WalletCredits);
        Assert.Equal(0, table.Controller.StoreRequests);
    }

    /// <summary>
    /// With 1249 credits the wallet is one short of 1250, the closest balance that must be refused.
    /// </summary>
    [Fact]
    public void ABalanceShortOfTheCostOpensTheStoreAndChangesNothingElse()
    {
        using var table = new LogicTable(CurrentGameType.kJacksOrBetter, hands: 10, walletCredits: 1249, denominationIndex: 2);
        table.Open();
        var opened = 0;
        table.Controller.StoreRequested += () => opened++;
        table.Buttons.OnBetMaxPressed();
        Assert.Equal(5, table.Controller.CurrentBet);
        Assert.Equal(1249, table.Controller.Credits);
        Assert.True(table.Controller.IsGameReadyToStart);
        Assert.False(table.Controller.IsGameStarting);
        Assert.Equal(1, opened);

        // Bet One at 5 keeps the bet and tries again; Deal too.
        table.Buttons.OnBetOnePressed();
        table.Buttons.OnDealPressed();
        Assert.Equal(5, table.Controller.CurrentBet);
        // One request each for Bet Max, Bet One and Deal: a refused game is priced again at each
        // press.
        Assert.Equal(3, table.Controller.StoreRequests);
        Assert.True(table.Game.Log.Contains("does not cover the cost of 1250 credits"));
    }

    [Fact]
    public void CoinsGrantedWhileTheTableIsOpenCanBeBetAtOnce()
    {
        using var table = new LogicTable(CurrentGameType.kJacksOrBetter, hands: 10, walletCredits: 1000, denominationIndex: 2);
        table.Open();
        table.Buttons.OnBetMaxPressed();
        Assert.Equal(1, table.Controller.StoreRequests);
        // 2.5 coins are 250 credits, which lifts 1000 to exactly the 1250 needed; the open table
        // sees them without being reopened.
        table.Wallet.AddCoins(2.5m);
        Assert.Equal(1250, table.Controller.Credits);
        table.Buttons.OnDealPressed();
        Assert.True(table.Controller.IsGameStarting);
        Assert.Equal(0, table.Controller.Credits);
        Assert.Equal("0.00", table.Game.Settings.GetString("gameCoins"));
    }

    [Fact]
    public void ADenominationChosenBetweenGamesPricesTheNextGame()
    {
        using var table = new LogicTable(CurrentGameType.kJacksOrBetter, hands: 2, walletCredits: 1_000_000, denominationIndex: 0);
        table.Open();
        table.Deal();
        // Bet 1 on 2 hands at 1 credit a coin.
        Assert.Equal(1_000_000 - 2, table.Controller.Credits);
        table.Draw();
        var before = table.Controller.Credits;
        Denominations.Store(table.Game.Settings, 7);
        table.Deal();
        // Index 7 is a coin of 500.00, so 500 × 100 credits × 2 hands = 100,000.
        Assert.Equal(before - (500 * 100 * 2), table.Controller.Credits);
    }

    /// <summary>
    /// Index 99 is outside the denominations. The deal then costs 25 credits, the coin of the
    /// default, and the log names the setting.
    /// </summary>
    [Fact]
    public void AHandEditedDenominationPlaysAtTheDefault()
    {
        using var table = new LogicTable(CurrentGameType.kJacksOrBetter, walletCredits: 7500, denominationIndex: 99);
        table.Open();
        table.Deal();
        Assert.Equal(7500 - 25, table.Controller.Credits);
        Assert.True(table.Game.Log.Contains("\"defaultCoins\" holds no index"));
    }
}
