using VideoPoker.Evaluation;
using VideoPoker.Platform.Testing;
using VideoPoker.Play;
using VideoPoker.Run;
using VideoPoker.Scenes;

namespace VideoPoker.Tests.Play.Table;

/// <summary>
/// A game killed at any moment between its deal and its payout, started again on what reached
/// the disk, ends as the same game played without the kill: the same deal and holds, paid once on
/// the cost paid once. A game killed before its draw draws fresh cards (none was saved); one
/// killed during the draw was paid by it.
/// </summary>
public sealed class InterruptedGameTests
{
    public enum Moment
    {
        /// <summary>
        /// Deal has been pressed, but the cards are not shown yet and no holds exist.
        /// </summary>
        AtTheDeal,
        /// <summary>
        /// The cards are shown and the holds are set, but the draw is not pressed.
        /// </summary>
        DuringTheHolds,
        /// <summary>
        /// The draw is pressed and the hands are still being turned.
        /// </summary>
        DuringTheDraw,
        /// <summary>
        /// The win has been paid, as the log line shows.
        /// </summary>
        DuringThePayout,
    }

    /// <summary>
    /// Positions counted from 0, so the holds read "H-H--".
    /// </summary>
    private static readonly int[] s_holds = [0, 2];

    public static TheoryData<Moment, CurrentGameType, int> Kills => new()
    {
        { Moment.AtTheDeal, CurrentGameType.kJacksOrBetter, 1 },
        { Moment.AtTheDeal, CurrentGameType.kDoubleJokerPoker, 10 },
        { Moment.DuringTheHolds, CurrentGameType.kDeucesWild, 3 },
        { Moment.DuringTheHolds, CurrentGameType.kDoubleJokerPoker, 25 },
        { Moment.DuringTheDraw, CurrentGameType.kJacksOrBetter, 10 },
        { Moment.DuringTheDraw, CurrentGameType.kJokerPoker, 25 },
        { Moment.DuringThePayout, CurrentGameType.kBonusPoker, 5 },
        { Moment.DuringThePayout, CurrentGameType.kDoubleJokerPoker, 50 },
    };

    /// <summary>
    /// The tests compare the fields one by one: equality of the whole record would compare the
    /// Drawn arrays by reference.
    /// </summary>
    private sealed record Outcome(long Before, string Dealt, string[] Drawn, long After);

    // The same game from the same seed, played to its end.
    private static Outcome PlayedThrough(CurrentGameType variant, int hands)
    {
        using var table = new RestartableTable();
        table.Start(variant, hands);
        var before = table.Session.Credits;
        table.Deal();
        var dealt = table.MainHand();
        table.Hold(s_holds);
        table.DrawToTheEnd();
        // The final balance is read from the disk and not from memory, so it is what a restart
        // would find.
        return new Outcome(before, dealt, table.AllHands(), WalletStorage.Load(table.OnDisk(), new RecordingLog()));
    }

    [Theory]
    [MemberData(nameof(Kills))]
    public void AGameKilledAtAnyMomentEndsAsThoughItHadNotBeen(Moment moment, CurrentGameType variant, int hands)
    {
        var expected = PlayedThrough(variant, hands);
        using var table = new RestartableTable();
        table.Start(variant, hands);
        Assert.Equal(hands, table.Session.NumberOfHands);
        var cost = Money.BetUnitsToCredits(table.Session.Denomination, hands);
        switch (moment)
        {
            case Moment.AtTheDeal:
                // Killed in the frame of the press, before the cards are shown.
                table.Game.Press("Deal");
                break;
            case Moment.DuringTheHolds:
                table.Deal();
                table.Hold(s_holds);
                break;
            case Moment.DuringTheDraw:
                table.Deal();
                table.Hold(s_holds);
                table.Game.Press("Deal");
                table.Game.Step(20);
                Assert.True(table.Controller.IsGameRedealing, "the draw was still being shown");
                break;
            case Moment.DuringThePayout:
                table.Deal();
                table.Hold(s_holds);
                table.Game.Press("Deal");
                table.Game.StepUntil(() => table.Game.Log.Contains("Game paid:"), 60, "the payout");
                break;
        }
        table.Kill();

        var chosen = table.Start(variant, hands);
        if (moment is Moment.DuringTheDraw or Moment.DuringThePayout)
        {
            // The draw pays before it is shown: nothing to resume, and the payout is on disk once.
            Assert.NotEqual(MainScene.Name, chosen);
            Assert.False(table.Game.Log.Contains("Resuming the game"));
            Assert.False(table.Controller.IsGameInProgress);
            Assert.Equal(expected.After, table.Session.Credits);
            Assert.False(table.OnDisk().HasKey(GameInProgressStore.Key));
            return;
        }
        Assert.Equal(MainScene.Name, chosen);
        Assert.Equal(variant, table.Session.GameType);
        Assert.Equal(hands, table.Session.NumberOfHands);
        Assert.Single(table.Game.Log.Plain, l => l.StartsWith("Resuming the game interrupted", StringComparison.Ordinal));
        table.WaitForHolds();
        table.Game.Step(2);
        Assert.Equal(expected.Dealt, table.MainHand());
        Assert.Equal(expected.Before - cost, table.Session.Credits);
        Assert.Equal(moment == Moment.DuringTheHolds ? "H-H--" : "-----", table.Holds());
        if (moment == Moment.AtTheDeal)
        {
            table.Hold(s_holds);
        }
        table.DrawToTheEnd();
        // The draw is dealt fresh (no card still to come was saved) and paid on the cost paid before the kill.
        AssertHeldEverywhere(table, s_holds);
        Assert.Equal(expected.Before - cost + table.Session.LastGameWin, table.Session.Credits);
        var disk = table.OnDisk();
        Assert.Equal(table.Session.Credits, WalletStorage.Load(disk, new RecordingLog()));
        Assert.False(disk.HasKey(GameInProgressStore.Key));
        Assert.Empty(table.Game.Log.Errors);
    }

    // Every hand keeps the main hand's held cards at their positions.
    private static void AssertHeldEverywhere(RestartableTable table, int[] holds)
    {
        foreach (var hand in table.Session.HandCards)
        {
            foreach (var p in holds)
            {
                Assert.Equal(table.Session.MainHandCard(p), hand[p]);
            }
        }
    }

    [Fact]
    public void NothingSavedDuringTheHoldsDeterminesTheDrawOfAResumedGame()
    {
        // One saved deal, resumed twice on different random sources.
        string saved;
        using (var table = new RestartableTable())
        {
            table.Start(CurrentGameType.kJacksOrBetter, 10);
            table.Deal();
            table.Hold(s_holds);
            saved = table.OnDisk().GetString(GameInProgressStore.Key);
        }
        Assert.True(GameInProgress.TryParse(saved, out var game, out var problem), problem);
        var draws = new List<string[]>();
        foreach (var seed in new[] { 11, 12 })
        {
            var session = new TableSession(game.Variant, new MemoryWallet(game.BalanceAfterCost, game.Hands), () => game.Denomination,
                new ScriptedRandomSource(seed), new RecordingLog());
            Assert.True(session.TryDealAgain(game, out problem), problem);
            session.Resume(game);
            session.DealShown();
            foreach (var p in s_holds)
            {
                session.Hold(p);
            }
            Assert.Equal(game.Dealt, Enumerable.Range(0, 5).Select(p => session.MainHandCard(p)!.Value));
            Assert.Equal(StepOutcome.Played, session.Draw());
            draws.Add([.. session.HandCards.Select(h => string.Join(' ', h.Select(c => c!.Value.ToShortString())))]);
        }
        Assert.NotEqual(draws[0], draws[1]);
        // The saved text holds the variant, the money, the dealt cards, the holds and the paytable, nothing more.
        Assert.Equal(["v", "variant", "hands", "bet", "denomination", "cost", "balance", "stage", "holds", "dealt", "pays", "royal"],
            System.Text.Json.Nodes.JsonNode.Parse(saved)!.AsObject().Select(p => p.Key));
    }

    [Fact]
    public void EveryStepOfAGameReachesTheDiskBeforeItIsShown()
    {
        using var table = new RestartableTable(walletCredits: 10_000);
        table.Start(CurrentGameType.kJacksOrBetter, 5);
        table.Game.Press("Deal");
        // The frame of the press: nothing shown yet, the cost and the deal saved together.
        var atDeal = table.OnDisk();
        Assert.Equal(10_000 - 125, WalletStorage.Load(atDeal, new RecordingLog()));
        Assert.True(GameInProgress.TryParse(atDeal.GetString(GameInProgressStore.Key), out var saved, out var problem), problem);
        Assert.Equal((GameStage.Dealt, 5, 1, 0.25m, 125L, 10_000L - 125), (saved.Stage, saved.Hands, saved.Bet, saved.Denomination, saved.Cost, saved.BalanceAfterCost));
        table.WaitForHolds();
        Assert.Equal(saved.DealtText, table.MainHand());

        table.Hold(1, 4);
        Assert.True(GameInProgress.TryParse(table.OnDisk().GetString(GameInProgressStore.Key), out saved, out _));
        Assert.Equal("-H--H", saved.HoldsText);

        // The draw and its payout in one save, in the frame of the press, before any card is turned.
        table.Game.Press("Deal");
        Assert.True(table.Controller.IsGameRedealing);
        var paid = table.OnDisk();
        Assert.False(paid.HasKey(GameInProgressStore.Key));
        Assert.Equal(table.Session.Credits, WalletStorage.Load(paid, new RecordingLog()));
        Assert.Equal(10_000 - 125 + table.Session.LastGameWin, table.Session.Credits);
    }

    [Fact]
    public void AQuitDuringTheDrawPaysTheGameBeforeTheGameEnds()
    {
        var expected = PlayedThrough(CurrentGameType.kJacksOrBetter, 100);
        using var table = new RestartableTable();
        table.Start(CurrentGameType.kJacksOrBetter, 100);
        table.Deal();
        table.Hold(s_holds);
        table.Game.Press("Deal");
        table.Game.Step(30);
        Assert.True(table.Controller.IsGameRedealing);
        // Escape and Enter, a closed window and a polite signal all end through the engine's quit.
        table.Game.Quit();
        table.Kill();

        var disk = table.OnDisk();
        Assert.Equal(expected.After, WalletStorage.Load(disk, new RecordingLog()));
        Assert.False(disk.HasKey(GameInProgressStore.Key));
    }

    [Fact]
    public void AQuitWithAHandDealtKeepsItForTheNextStart()
    {
        var expected = PlayedThrough(CurrentGameType.kTensOrBetter, 2);
        using var table = new RestartableTable();
        table.Start(CurrentGameType.kTensOrBetter, 2);
        table.Deal();
        table.Hold(0);
        table.Game.Quit();
        Assert.True(table.Game.Log.Contains("Quit with a game dealt: it is kept for the next start (holds H----)"));
        table.Kill();

        Assert.Equal(MainScene.Name, table.Start(CurrentGameType.kJacksOrBetter));
        table.WaitForHolds();
        table.Game.Step(2);
        Assert.Equal(CurrentGameType.kTensOrBetter, table.Session.GameType);
        Assert.Equal(expected.Dealt, table.MainHand());
        Assert.Equal("H----", table.Holds());
        table.Hold(2);
        table.DrawToTheEnd();
        AssertHeldEverywhere(table, [0, 2]);
        Assert.Equal(expected.Before - table.Session.LastGameCost + table.Session.LastGameWin, table.Session.Credits);
    }

    [Fact]
    public void AResumedGamePaysAtItsOwnDenominationAndPutsItBackAsTheChosenOne()
    {
        var denomination = Denominations.ValueAt(2);
        using var table = new RestartableTable(denominationIndex: 2);
        table.Start(CurrentGameType.kJacksOrBetter, 100);
        var before = table.Session.Credits;
        table.Deal();
        table.Hold(s_holds);
        table.Kill();
        // Another denomination chosen before the next start.
        var chosen = table.OnDisk();
        Denominations.Store(chosen, 4);
        Assert.True(chosen.TrySave());

        table.Start(CurrentGameType.kJacksOrBetter, 100);
        table.WaitForHolds();
        Assert.Equal(denomination, table.Session.Denomination);
        Assert.Equal(2, Denominations.StoredIndex(table.OnDisk(), new RecordingLog()));
        table.DrawToTheEnd();
        // Its win in bet units paid at the game's own denomination, on the cost paid at it.
        var units = table.Session.LastPayout!.Units;
        Assert.True(units > 0, "the game wins nothing to pay");
        Assert.Equal(Money.BetUnitsToCredits(denomination, units), table.Session.LastGameWin);
        var after = before - Money.BetUnitsToCredits(denomination, 100) + table.Session.LastGameWin;
        Assert.Equal(after, table.Session.Credits);
        Assert.Equal(after, WalletStorage.Load(table.OnDisk(), new RecordingLog()));
        Assert.Equal(2, Denominations.StoredIndex(table.OnDisk(), new RecordingLog()));
    }

    public static TheoryData<CurrentGameType, int> OtherTables => new()
    {
        { CurrentGameType.kDeucesWild, 5 },
        { CurrentGameType.kJacksOrBetter, 10 },
    };

    [Theory]
    [MemberData(nameof(OtherTables))]
    public void ASavedGameTheTableCannotPlayOnGivesItsCostBack(CurrentGameType variant, int hands)
    {
        using var table = new RestartableTable(walletCredits: 10_000);
        table.Start(CurrentGameType.kJacksOrBetter, 5);
        table.Deal();
        Assert.Equal(10_000 - 125, WalletStorage.Load(table.OnDisk(), new RecordingLog()));
        table.Kill();

        // The table opens at another variant or hand count than the saved game's.
        table.Start(CurrentGameType.kJacksOrBetter, 5,
            controller => controller.ResumeWith = controller.ResumeWith! with { Variant = variant, Hands = hands });
        Assert.False(table.Controller.IsGameInProgress);
        Assert.Contains(table.Game.Log.Errors, e => e.Contains("its cost of 125 credits is given back, balance 10000 credits", StringComparison.Ordinal));
        Assert.Equal(10_000, table.Session.Credits);
        var disk = table.OnDisk();
        Assert.Equal(10_000, WalletStorage.Load(disk, new RecordingLog()));
        Assert.False(disk.HasKey(GameInProgressStore.Key));
    }
}
