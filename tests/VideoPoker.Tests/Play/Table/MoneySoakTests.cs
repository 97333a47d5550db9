/*
 * Plays seeded random games and keeps a second set of books beside the table's own. The first test
 * carries one balance through 42 headless logic tables, one per variant, and works out each cost
 * and win from the denomination, the bet and the cards held at the end. The second test plays the
 * fully built table through each hand count with a running expected balance. After each game both
 * compare their figure with the controller's credits, the live wallet and the stored string, so a
 * credit lost between any two of them fails at the game that lost it.
 */
using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Pay;
using VideoPoker.Platform.Services;
using VideoPoker.Play;
using VideoPoker.Run;

namespace VideoPoker.Tests.Play.Table;

/// <summary>
/// Thousands of games over every variant, hand count, bet and denomination with random holds:
/// money is conserved to the credit and the stored wallet always equals the table's balance.
/// </summary>
public sealed class MoneySoakTests
{
    /// <summary>
    /// Both tests use this list. ShowHands must be able to reach each count with the hands button,
    /// and the coverage check of 8 in the first test must change with the length of the list.
    /// </summary>
    private static readonly int[] s_handCounts = [1, 2, 3, 5, 10, 25, 50, 100];

    /// <summary>
    /// Each variant gets its own table for 60 games, and the balance left on one table opens the
    /// next. Bets the balance can't cover are part of the run: the deal must be refused without a
    /// charge, then go through once coins are added.
    /// </summary>
    [Fact]
    public void EveryCreditIsAccountedForOverThousandsOfRandomGames()
    {
        // The fixed seed makes a failure repeatable. The calls to rng share one sequence, so
        // adding or moving one changes the games after it and may change what the coverage checks
        // at the end see.
        var rng = new Random(20261223);
        long balance = 1_000_000_000; // ten million coins
        var games = 0;
        long costs = 0, wins = 0, granted = 0;
        var start = balance;
        var seen = new HashSet<(string What, decimal Value)>();
        for (var variantValue = 1; variantValue <= 42; variantValue++)
        {
            var variant = (CurrentGameType)variantValue;
            var hands = s_handCounts[rng.Next(s_handCounts.Length)];
            // The stacking source records every draw, so this long run takes the plain seeded one.
            // The starting denomination is one of the first six; the higher ones are reached only
            // through the random change between games.
            using var table = new LogicTable(variant, hands, balance, denominationIndex: rng.Next(6), seed: variantValue, scriptedRandom: false);
            table.Game.Log.Level = LogLevel.Error;
            table.Open();
            for (var g = 0; g < 60; g++)
            {
                // Between games the player may change the hand count and the denomination.
                if (rng.Next(4) == 0)
                {
                    table.Wallet.NumberOfHands = s_handCounts[rng.Next(s_handCounts.Length)];
                }
                if (rng.Next(4) == 0)
                {
                    Denominations.Store(table.Game.Settings, rng.Next(Denominations.Count));
                }
                var bet = 1 + rng.Next(5);
                seen.Add(("hands", table.Wallet.NumberOfHands));
                seen.Add(("bet", bet));
                var before = table.Controller.Credits;
                // Read after the possible change above and kept for the whole game, because the
                // cost and the win must use the same denomination.
                var denomination = Denominations.Current(table.Game.Settings, table.Game.Log);
                seen.Add(("denomination", denomination));
                // There are 100 credits to a coin: a denomination of 0.25 at bet 5 with 10 hands
                // costs 0.25 * 100 * 5 * 10 = 1250 credits.
                var cost = (long)(denomination * 100 * bet * table.Wallet.NumberOfHands);
                if (cost > before)
                {
                    // The balance is too small, so the deal that ends PlaceBet must neither start
                    // a game nor take a credit.
                    PlaceBet(table, bet);
                    Assert.False(table.Controller.IsGameStarting);
                    Assert.Equal(before, table.Controller.Credits);
                    // The store sells the missing coins; they enter the wallet the one way coins do.
                    table.Wallet.AddCoins(Money.ToCoins(cost));
                    // The grant is the full cost, not just the shortfall, and is counted so that
                    // the final sum can include it.
                    granted += cost;
                    Assert.Equal(before + cost, table.Controller.Credits);
                    before = table.Controller.Credits;
                    // The refused attempt left the chosen bet standing, so Deal alone starts the
                    // game. Going through PlaceBet again could press Bet One and change it.
                    table.Buttons.OnDealPressed();
                }
                else
                {
                    PlaceBet(table, bet);
                }
                Assert.True(table.Controller.IsGameStarting);
                Assert.Equal(bet, table.Controller.CurrentBet);
                // The cost is taken when the game starts, before the dealt hand is shown.
                Assert.Equal(before - cost, table.Controller.Credits);
                costs += cost;
                table.Game.StepUntil(() => table.Controller.IsGameWaitingForHold, 2);

                var held = new bool[5];
                for (var p = 0; p < 5; p++)
                {
                    if (rng.Next(2) == 0)
                    {
                        held[p] = true;
                        table.Hold(p);
                    }
                }
                table.Draw();

                long win = 0;
                var mainHand = table.Hands.CurrentHandList[0];
                for (var h = 0; h < table.Hands.HandCount; h++)
                {
                    var cards = table.Hands.CurrentHandList[h].Select(c => c!.Value).ToArray();
                    for (var p = 0; p < 5; p++)
                    {
                        if (held[p])
                        {
                            Assert.Equal(mainHand[p], cards[p]);
                        }
                    }
                    // Natural cards must all differ, while jokers are counted apart so that equal
                    // ones don't count as a duplicate. Four different naturals and a joker give 4
                    // + 1 = 5; a repeated natural would give 4.
                    Assert.Equal(5, cards.Where(c => !c.IsJoker).Distinct().Count() + cards.Count(c => c.IsJoker));
                    // The category is worked out again from the final cards, so the win below
                    // doesn't rest on the result the table stored.
                    var category = PokerHands.Evaluate(variant, cards);
                    Assert.Equal(category, table.Hands.HandResults[h]);
                    if (category != PokerHands.Hands.NOTHING)
                    {
                        // The pay per unit depends on the bet as well as the category: a royal
                        // flush in Jacks or Better pays 800 a unit at bet 5 but 250 at bet 4.
                        win += (long)(denomination * 100 * Paytables.PayPerUnit(variant, category, bet) * bet);
                    }
                }
                wins += win;
                Assert.Equal(before - cost + win, table.Controller.Credits);
                Assert.Equal(table.Controller.Credits, table.Wallet.WalletCredits);
                Assert.Equal(Money.ToStorageString(table.Controller.Credits), table.Game.Settings.GetString(WalletStorage.Key));
                games++;
            }
            balance = table.Controller.Credits;
        }
        Assert.Equal(42 * 60, games);
        // These counts prove that the random choices reached all 8 hand counts, 5 bets and 16
        // denominations. Without them the run could pass while leaving some untested.
        Assert.Equal(8, seen.Count(s => s.What == "hands"));
        Assert.Equal(5, seen.Count(s => s.What == "bet"));
        Assert.Equal(16, seen.Count(s => s.What == "denomination"));
        // The sum spans all the tables, so it also catches a credit lost when the balance moves
        // from one to the next.
        Assert.Equal(start - costs + wins + granted, balance);
    }

    /// <summary>
    /// Plays four games in each layout with buttons and animations as the game builds them. The
    /// balance is checked only after the draw, when cost and win are both in the expected figure.
    /// </summary>
    [Fact]
    public void TheWholeTableConservesMoneyOverEveryLayout()
    {
        var rng = new Random(7);
        using var table = new RealTable(CurrentGameType.kDoubleDoubleBonusPoker, walletCredits: 10_000_000, denominationIndex: 1);
        table.Open();
        table.Game.FrameSeconds = 0.05f;
        var buttons = table.Game.Engine.FindComponent<ButtonManager>()!;
        Action[] holds =
            [buttons.OnCard1HoldPressed, buttons.OnCard2HoldPressed, buttons.OnCard3HoldPressed, buttons.OnCard4HoldPressed, buttons.OnCard5HoldPressed];
        long expected = 10_000_000;
        foreach (var hands in s_handCounts)
        {
            table.ShowHands(hands);
            for (var g = 0; g < 4; g++)
            {
                var bet = 1 + rng.Next(5);
                var denomination = Denominations.Current(table.Game.Settings, table.Game.Log);
                expected -= (long)(denomination * 100 * bet * hands);
                // Bet Max sets the bet to 5 and deals in one press, so a Deal press here would
                // come on top of a running game.
                if (bet == 5)
                {
                    buttons.OnBetMaxPressed();
                }
                else
                {
                    if (table.Controller.ShouldResetCurrentBet)
                    {
                        buttons.OnBetOnePressed();
                    }
                    while (table.Controller.CurrentBet < bet)
                    {
                        buttons.OnBetOnePressed();
                    }
                    buttons.OnDealPressed();
                }
                table.Game.StepUntil(() => table.Controller.IsGameWaitingForHold, 3);
                Assert.Equal(bet, table.Controller.CurrentBet);
                for (var p = 0; p < 5; p++)
                {
                    if (rng.Next(2) == 0)
                    {
                        holds[p]();
                    }
                }
                buttons.OnDealPressed();
                table.Game.StepUntil(() => table.Controller.IsGameReadyToStart, 20);
                // The stored results are taken as they stand here; the first test is the one that
                // checks them against the cards.
                foreach (var result in table.Hands.HandResults)
                {
                    if (result != PokerHands.Hands.NOTHING)
                    {
                        expected += (long)(denomination * 100 * Paytables.PayPerUnit(table.Variant, result, bet) * bet);
                    }
                }
                Assert.Equal(expected, table.Controller.Credits);
                Assert.Equal(expected, GameStateManager.LiveIn(table.Game.Run)!.WalletCredits);
                Assert.Equal(Money.ToStorageString(expected), table.Game.Settings.GetString(WalletStorage.Key));
            }
        }
    }

    /// <summary>
    /// Expects a table ready for a game and a bet from 1 to 5, and ends with the deal requested on
    /// both paths. After a game at bet 4, a bet of 2 takes one press to start over at 1, one to
    /// reach 2, then Deal.
    /// </summary>
    private static void PlaceBet(LogicTable table, int bet)
    {
        if (bet == 5)
        {
            table.Buttons.OnBetMaxPressed();
            return;
        }
        // After a game the first Bet One press starts over at 1.
        if (table.Controller.ShouldResetCurrentBet)
        {
            table.Buttons.OnBetOnePressed();
        }
        // Presses in the loop only raise the bet. If it were already too high the loop would be
        // skipped and the wrong bet dealt.
        Assert.True(table.Controller.CurrentBet <= bet);
        while (table.Controller.CurrentBet < bet)
        {
            table.Buttons.OnBetOnePressed();
        }
        table.Buttons.OnDealPressed();
    }
}
