/*
 * Checks costs and payouts to the credit on the headless logic table. Stacked decks fix the final
 * hands: a test holds the cards it wants, draws, and compares the balance with one worked out by
 * hand from credits per unit, bet, hands and award. The denomination index sets the credits per
 * unit: 5 at index 1, 25 at 2, 100 at 3 and 100,000,000 at 15. The last test plays no game and
 * asks the session about its paytable directly.
 */
using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Play;

namespace VideoPoker.Tests.Play.Table;

/// <summary>The cost of a game and the payout of every winning hand, in exact credits.</summary>
public sealed class PayoutTests
{
    /// <summary>
    /// Both hands keep the two kings. Hand 0 draws Kd 5c 5h for a full house, and hand 1 draws 2c
    /// 7d 9s and stays at a pair. The cost is 2 hands * 100 credits, and the two awards together
    /// are 9 * 100.
    /// </summary>
    [Fact]
    public void TwoHandsEndingInAFullHouseAndAPairOfKingsPayNineBetUnits()
    {
        using var table = new LogicTable(CurrentGameType.kJacksOrBetter, hands: 2, denominationIndex: 3);
        table.Open(new Dictionary<int, Card[]> { [0] = C.Of("Ks Kh 3d 8c Js Kd 5c 5h"), [1] = C.Of("2c 7d 9s") });
        table.Deal();
        Assert.Equal(7500 - 200, table.Controller.Credits);
        table.Hold(0, 1);
        table.Draw();

        Assert.Equal([PokerHands.Hands.FULLHOUSE, PokerHands.Hands.JACKSORBETTER], table.Hands.HandResults);
        Assert.Equal(7300 + 900, table.Controller.Credits);
        // Both hands are paid in one showing, from the balance after the cost to the balance after
        // all wins.
        Assert.Equal([(7300L, 8200L)], table.Animations.PayoutsShown);
        Assert.Equal(900, table.Controller.LastGameWin);
        Assert.Equal(8200, table.Wallet.WalletCredits);
    }

    /// <summary>
    /// The two cases show that the top award belongs to bet 5 alone: 4000 units there against 1000
    /// at bet 4, where the same rate per unit would give 3200.
    /// </summary>
    [Theory]
    [InlineData(5, 4000 * 25)]
    [InlineData(4, 1000 * 25)]
    public void ARoyalFlushAtBetFivePaysTheTopAward(int bet, long credits)
    {
        using var table = new LogicTable(CurrentGameType.kJacksOrBetter, walletCredits: 100_000, denominationIndex: 2);
        table.Open(C.Of("As Ks Qs Js Ts"));
        // A fresh table stands at bet 1, so bet - 1 presses reach the wanted bet.
        for (var b = 1; b < bet; b++)
        {
            table.Buttons.OnBetOnePressed();
        }
        // Raising the bet to 5 with Bet One starts the deal by itself, so only lower bets need the
        // Deal press.
        if (bet < 5)
        {
            table.Deal();
        }
        else
        {
            table.Game.StepUntil(() => table.Controller.IsGameWaitingForHold, 1);
        }
        var afterCost = table.Controller.Credits;
        Assert.Equal(100_000 - (25 * bet), afterCost);
        table.Hold(0, 1, 2, 3, 4);
        table.Draw();
        Assert.Equal(afterCost + credits, table.Controller.Credits);
    }

    /// <summary>
    /// The units are the award per bet unit times the bet, for one hand. For the first row that is
    /// 200 * 2 = 400 units, so three hands at 5 credits a unit win 6000 against a cost of 30. The
    /// last row, a pair of tens, pays nothing.
    /// </summary>
    [Theory]
    [InlineData(CurrentGameType.kDeucesWild, "2c 2d 2h 2s 5c", 2, 200 * 2)]
    [InlineData(CurrentGameType.kJokerPoker, "Xx As Ks Qs Js", 3, 100 * 3)]
    [InlineData(CurrentGameType.kBonusPokerDeluxe, "9c 9d 9h 9s 5c", 1, 80)]
    [InlineData(CurrentGameType.kAllAmerican, "5c 6d 7h 8s 9c", 4, 8 * 4)]
    [InlineData(CurrentGameType.kTwoWayRoyal, "Ah Kh Qh Jh Th", 5, 250 * 5)]
    [InlineData(CurrentGameType.kDeucesJokerPoker, "2c 2d 2h 2s Xx", 1, 500)]
    [InlineData(CurrentGameType.kDoubleDoubleBonusPoker, "Ac Ad Ah As 3c", 5, 400 * 5)]
    [InlineData(CurrentGameType.kTripleBonusPokerPlus, "Kc Kd 3h 8s 9c", 2, 1 * 2)]
    [InlineData(CurrentGameType.kJacksOrBetter, "Tc Td 3h 8s 9c", 5, 0)]
    public void EveryHandOfAVariantIsPaidItsRowTimesTheBet(CurrentGameType variant, string deal, int bet, long unitsPerHand)
    {
        const int Hands = 3;
        using var table = new LogicTable(variant, Hands, walletCredits: 1_000_000, denominationIndex: 1);
        table.Open(C.Of(deal));
        while (table.Controller.CurrentBet < bet)
        {
            table.Buttons.OnBetOnePressed();
        }
        // At bet 5 the last Bet One press has already started the game.
        if (!table.Controller.IsGameStarting)
        {
            table.Buttons.OnDealPressed();
        }
        table.Game.StepUntil(() => table.Controller.IsGameWaitingForHold, 1);
        var afterCost = table.Controller.Credits;
        Assert.Equal(1_000_000 - (5L * bet * Hands), afterCost);
        // Holding all five cards leaves nothing to draw, so the three hands end as the stacked
        // one.
        table.Hold(0, 1, 2, 3, 4);
        table.Draw();
        Assert.Equal(afterCost + (5 * unitsPerHand * Hands), table.Controller.Credits);
        Assert.Equal(table.Controller.Credits, table.Wallet.WalletCredits);
    }

    /// <summary>
    /// The game costs 50,000,000,000 credits and wins 40,000,000,000,000, both far above the
    /// 2,147,483,647 an int can hold. A 32-bit step anywhere in the cost, the win, the wallet or
    /// the stored text would show up here.
    /// </summary>
    [Fact]
    public void TheLargestGameCostsAndPaysExactlyBeyondThirtyTwoBits()
    {
        const long Wallet = 100_000_000_000; // a billion coins
        using var table = new LogicTable(CurrentGameType.kJacksOrBetter, hands: 100, walletCredits: Wallet, denominationIndex: 15);
        table.Open(C.Of("As Ks Qs Js Ts"));
        table.Buttons.OnBetMaxPressed();
        table.Game.StepUntil(() => table.Controller.IsGameWaitingForHold, 1);
        // The L suffix makes the product 64-bit from its first factor; as int constants it would
        // not compile.
        const long Cost = 1_000_000L * 100 * 5 * 100;
        Assert.Equal(Wallet - Cost, table.Controller.Credits);
        table.Hold(0, 1, 2, 3, 4);
        table.Draw();
        const long Win = 1_000_000L * 100 * 4000 * 100;
        Assert.Equal(Wallet - Cost + Win, table.Controller.Credits);
        Assert.Equal(Wallet - Cost + Win, table.Wallet.WalletCredits);
        Assert.Equal(Money.ToStorageString(Wallet - Cost + Win), table.Game.Settings.GetString(WalletStorage.Key));
    }

    /// <summary>
    /// Hand 0 ends as 2c 7d 3d 5d 8h and hand 1 as 2c 7d 3s 5h 6c, neither a winner. The payout is
    /// still shown once, with the same balance at both ends.
    /// </summary>
    [Fact]
    public void AGameWithoutAWinningHandShowsTheBalanceUnchanged()
    {
        using var table = new LogicTable(CurrentGameType.kJacksOrBetter, hands: 2);
        table.Open(new Dictionary<int, Card[]> { [0] = C.Of("2c 7d 9h Js 4c 3d 5d 8h"), [1] = C.Of("3s 5h 6c") });
        table.Deal();
        table.Hold(0, 1);
        table.Draw();
        Assert.Equal([(7300L, 7300L)], table.Animations.PayoutsShown);
        Assert.Equal(0, table.Controller.LastGameWin);
    }

    [Fact]
    public void ACategoryWithoutARowIsPaidNothingAndLogged()
    {
        using var table = new LogicTable(CurrentGameType.kJacksOrBetter);
        // The controller and its session exist only once the scene has been built, so the table
        // must be opened even though no game is played.
        table.Open();
        var session = table.Controller.Session;
        // Jacks or Better has no row for four deuces. The lookup answers 0 and writes a log line
        // instead of throwing.
        Assert.Equal(0, session.WinInBetUnits(PokerHands.Hands.FOURDEUCES, 3));
        Assert.True(table.Game.Log.Contains("FOURDEUCES has no row"));
        Assert.Equal(-1, session.RowOf(PokerHands.Hands.NOTHING));
        Assert.Equal(3, session.RowOf(PokerHands.Hands.FULLHOUSE));
    }
}
