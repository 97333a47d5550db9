/*
 * Plays the whole table, screen and game together, mostly by pressing its named buttons, and
 * checks credits, meters, sounds and scenes afterwards. A test builds a table, opens it (with the
 * cards to come where the hand matters), then alternates presses with stepping, because dealing
 * and drawing run over frames. The controller passes from ready to start, through waiting for
 * holds, and back to ready, so a press has to follow the wait for its phase. Some presses go
 * straight to the button manager's handlers, which bypasses the locks on the screen and exercises
 * the refusal behind them.
 */
using VideoPoker.Evaluation;
using VideoPoker.Platform;
using VideoPoker.Platform.Services;
using VideoPoker.Play;
using VideoPoker.Run;

namespace VideoPoker.Tests.Play.Table;

/// <summary>The whole table, screen and game, played through its buttons.</summary>
public sealed class RealTableTests
{
    /// <summary>
    /// Deal Ks Kh 3d 8c Js, hold the two kings, and the last three listed cards, Kd 5c 5h, fill
    /// positions 2 to 4: kings full of fives. The order of the card list therefore decides the
    /// result.
    /// </summary>
    [Fact]
    public void AGameThroughTheButtonsPaysAndShowsTheWin()
    {
        using var table = new RealTable(CurrentGameType.kJacksOrBetter, denominationIndex: 3);
        table.Open(C.Of("Ks Kh 3d 8c Js Kd 5c 5h"));
        Assert.Equal("BET PER HAND 1", table.Ui.Meters.BetPerHandText.Value);
        table.Game.Press("Deal");
        table.Game.StepUntil(() => table.Controller.IsGameWaitingForHold, 3, "the hand to wait for holds");
        // The stake is taken at the deal, not at the end: bet 1 on one hand at 100 credits a coin
        // leaves 7400 of 7500.
        Assert.Equal(7400, table.Controller.Credits);
        table.Game.Press("Hold0");
        table.Game.Press("Hold1");
        Assert.Equal([true, true, false, false, false], table.Hands.IsHeldList[0]);
        table.Game.Press("Deal");
        table.Game.StepUntil(() => table.Controller.IsGameReadyToStart, 5, "the next game");
        Assert.Equal(C.Of("Ks Kh Kd 5c 5h"), table.Hands.CurrentHandList[0].Select(c => c!.Value));
        Assert.Equal(PokerHands.Hands.FULLHOUSE, table.Hands.HandResults[0]);
        // A full house pays 8 coins for a bet of 1, which is 8 × 100 = 800 credits; the meter
        // below counts the same win in coins.
        Assert.Equal(7400 + 800, table.Controller.Credits);
        Assert.Equal("WIN 8", table.Ui.Meters.TotalWin.Value);
        // The saved wallet is text in coins, so 8200 credits are stored as 82.00.
        Assert.Equal("82.00", table.Game.Settings.GetString(WalletStorage.Key));
    }

    /// <summary>
    /// Plays one scripted game twice, with and without followers on the table's events, and
    /// compares the outcomes. Paying, evaluating and saving must not depend on a handler being
    /// attached.
    /// </summary>
    [Fact]
    public void AGameIsPlayedPaidAndSavedTheSameWhenNothingListensToTheTable()
    {
        (long Credits, string Saved, PokerHands.Hands Result, string Total) Play(bool listened)
        {
            using var table = new RealTable(CurrentGameType.kJacksOrBetter, denominationIndex: 3);
            table.Open(C.Of("Ks Kh 3d 8c Js Kd 5c 5h"));
            var events = table.Controller.Session.Events;
            if (!listened)
            {
                // The sounds, the trainer and the statistics stop following the table.
                foreach (var follower in table.Game.Engine.FindComponents<Component>(includeInactive: true).Where(Follows))
                {
                    // Disabling is what makes a follower detach from the channels; the zero count
                    // after the loop proves it. Inactive objects are searched too, since a
                    // follower there could still be attached.
                    follower.Enabled = false;
                }
                Assert.Equal(0, events.TotalAttached);
            }
            else
            {
                // Guards the comparison: if nothing were attached in the listened run either, both
                // runs would be the same case and prove nothing.
                Assert.NotEqual(0, events.TotalAttached);
            }
            // Presses go to the controller here, so the game is driven without the screen's
            // buttons.
            table.Controller.PressDeal();
            table.Game.StepUntil(() => table.Controller.IsGameWaitingForHold, 3, "the hand to wait for holds");
            table.Controller.PressHold(0);
            table.Controller.PressHold(1);
            table.Controller.PressDeal();
            table.Game.StepUntil(() => table.Controller.IsGameReadyToStart, 5, "the next game");
            return (table.Controller.Credits, table.Game.Settings.GetString(WalletStorage.Key)!, table.Hands.HandResults[0], table.Ui.Meters.TotalWin.Value);
        }

        // Pins the listened run to known values first, so the equality below cannot pass on two
        // runs that are wrong in the same way.
        Assert.Equal((8200L, "82.00", PokerHands.Hands.FULLHOUSE, "WIN 8"), Play(listened: true));
        Assert.Equal(Play(listened: true), Play(listened: false));
    }

    /// <summary>
    /// Has to name each component type that attaches to the table's events. A new follower missing
    /// from this list stays attached and fails the zero count in the unlistened run.
    /// </summary>
    private static bool Follows(Component c) =>
        c is VideoPoker.Table.AudioManager or VideoPoker.Table.Trainer.HintMarkers
            or VideoPoker.Table.Trainer.TableAdvice or VideoPoker.Table.Trainer.TrainerCoach or VideoPoker.Table.Trainer.SessionStatsPanel;

    /// <summary>
    /// The tap belongs to the Bet and Deal handlers and sounds before the controller's decision
    /// matters, whereas a hold outside its phase is silent and leaves the card unheld.
    /// </summary>
    [Fact]
    public void BetAndDealPlayTapOnSlotOneEvenWhenIgnoredAndHoldsPlayNothing()
    {
        using var table = new RealTable(CurrentGameType.kJacksOrBetter);
        table.Open();
        var tap = table.Slot(1);
        // A hold outside the holds phase: locked on the screen, and its handler plays nothing.
        table.Controls.Hold[0].Press();
        Buttons(table).OnCard1HoldPressed();
        Assert.Equal(0, tap.PlayCount);
        Assert.False(table.Hands.IsHeldList[0][0]);
        table.Game.Press("BetOne");
        Assert.Equal(1, tap.PlayCount);
        Assert.Equal("tap", tap.Clip!.Name);
        Assert.Equal("BET PER HAND 2", table.Ui.Meters.BetPerHandText.Value);
        table.Game.Press("Deal");
        // Bet Max during the deal (locked on the screen; its handler still taps): ignored by the controller.
        Buttons(table).OnBetMaxPressed();
        // Three taps: Bet One, Deal, and the Bet Max that came during the deal. The bet staying at
        // 2 instead of 5 shows that the last one had no other effect.
        Assert.Equal(3, tap.PlayCount);
        Assert.Equal(2, table.Controller.CurrentBet);
    }

    /// <summary>
    /// Bet Max costs 5 × 100 = 500 credits and the wallet has 400. The bet still rises to 5 and
    /// shows on the meter, but no credit is taken and the table stays ready.
    /// </summary>
    [Fact]
    public void AnUnpaidBetOpensTheStore()
    {
        using var table = new RealTable(CurrentGameType.kJacksOrBetter, walletCredits: 400, denominationIndex: 3);
        table.Open();
        Assert.False(table.Ui.Messages.Store.ActiveSelf);
        table.Game.Press("BetMax");
        Assert.True(table.Ui.Messages.Store.ActiveSelf);
        Assert.Equal(5, table.Controller.CurrentBet);
        Assert.Equal("BET PER HAND 5", table.Ui.Meters.BetPerHandText.Value);
        Assert.Equal(400, table.Controller.Credits);
        Assert.True(table.Controller.IsGameReadyToStart);
    }

    /// <summary>
    /// The table is built without a lobby scene here, so the button's object must be inactive.
    /// </summary>
    [Fact]
    public void TheLobbyButtonIsLeftOutUntilThereIsALobby()
    {
        using var table = new RealTable(CurrentGameType.kJacksOrBetter);
        table.Open();
        Assert.False(table.Controls.Lobby.ScreenObject.ActiveSelf);
    }

    [Fact]
    public void TheLobbyButtonIsLockedDuringAGameAndLeavesTheTableBetweenGames()
    {
        using var table = new RealTable(CurrentGameType.kJacksOrBetter, withLobby: true);
        table.Open();
        Assert.Contains(table.Controls.Lobby, table.Ui.Bar.HubButtons);
        table.Game.Press("Deal");
        table.Game.StepUntil(() => table.Controller.IsGameWaitingForHold, 3);
        // TryPress reports false because the button is locked while the hand waits for holds.
        Assert.False(table.Game.TryPress("Lobby"));
        // A press that still arrives is refused by the buttons' handler.
        Buttons(table).OnLobbyPressed();
        // A scene change would show only after a frame, so one is stepped before checking that the
        // table is still the active scene.
        table.Game.Step();
        Assert.Equal("Main", table.Game.Engine.ActiveScene.Name);
        Assert.True(table.Game.Log.Contains("Lobby button ignored"));

        // No card is held, so this second Deal draws and ends the game, which unlocks the lobby
        // button.
        table.Game.Press("Deal");
        table.Game.StepUntil(() => table.Controller.IsGameReadyToStart, 5);
        // Credits and events are taken now because the controller can no longer be found once the
        // table's scene has gone.
        var credits = table.Controller.Credits;
        var events = table.Controller.Session.Events;
        table.Game.Press("Lobby");
        table.Game.Step();
        Assert.Equal(ButtonManager.LobbySceneName, table.Game.Engine.ActiveScene.Name);
        Assert.Null(table.Game.TryController());
        // The wallet belongs to the run, not to the table, so it outlives the scene with the same
        // balance.
        Assert.Equal(credits, GameStateManager.LiveIn(table.Game.Run)!.WalletCredits);
        // Leaving the scene must detach the followers, or they would stay tied to a table that is
        // gone.
        Assert.Equal(0, events.TotalAttached);
    }

    [Fact]
    public void ChoosingADenominationAtTheTableUpdatesItsLabelsStoresItAndClosesTheChooser()
    {
        using var table = new RealTable(CurrentGameType.kJacksOrBetter, walletCredits: 10_000, denominationIndex: 2);
        table.Open();
        table.Game.Press("CoinsButton");
        Assert.True(table.Ui.Bar.CoinsSelection.ActiveSelf);
        Assert.True(table.Game.ButtonOf("Coin3").Interactable);
        Assert.True(table.Game.ButtonOf("Coin6").Interactable);
        // A coin of index 7 is 50,000 credits, more than the 10,000 in the wallet.
        Assert.False(table.Game.ButtonOf("Coin7").Interactable);
        table.Game.Press("Coin3");
        Assert.False(table.Ui.Bar.CoinsSelection.ActiveSelf);
        Assert.Equal(3, table.Game.Settings.GetInt(Denominations.Key));
        // 10,000 credits at 100 a coin show as 100; at the 25 of index 2 they would be 400.
        Assert.Equal("CREDITS 100", table.Ui.Meters.CreditText.Value);
        Assert.Equal("$1", table.Ui.Bar.SelectedBetText.Value);
    }

    /// <summary>
    /// Holding all five cards keeps the pair of jacks in all 25 hands, so each hand wins and gets a
    /// win box. The table turns ready after 24 of them, and a deal at that moment must clear the
    /// boxes and cancel what is still to come.
    /// </summary>
    [Fact]
    public void ADealRightAfterAGameStartsFromACleanTable()
    {
        using var table = new RealTable(CurrentGameType.kJacksOrBetter, walletCredits: 1_000_000);
        table.Open(C.Of("Jc Jd 3h 8s 9c"));
        table.ShowHands(25);
        table.Game.Press("Deal");
        table.Game.StepUntil(() => table.Controller.IsGameWaitingForHold, 3);
        for (var p = 0; p < 5; p++)
        {
            table.Game.Press($"Hold{p}");
        }
        table.Game.Press("Deal");
        table.Game.StepUntil(() => table.Controller.IsGameReadyToStart, 10);
        // The last hand's win box and the game-over banner are still pending when the table is ready.
        Assert.Equal(24, table.Ui.Hands.RewardItems.Count);
        Assert.True(table.Hands.IsUpdatingCards);

        Buttons(table).OnDealPressed();
        // Long enough for the new hand to be dealt, and for a leftover box or banner of the last
        // game to appear if it had not been cancelled.
        table.Game.Advance(1.5);
        Assert.True(table.Controller.IsGameWaitingForHold);
        Assert.Empty(table.Ui.Hands.RewardItems);
        Assert.False(table.Ui.Meters.GameOverObject.ActiveSelf);
        // Index 24 is the last of the 25 hands, the one whose win was still pending; white means
        // no tint was left on its cards.
        Assert.All(table.Ui.Hands.HandCardsList[24].CardImages, i => Assert.Equal(Color.White, i.Color));
    }

    /// <summary>
    /// Finds the live manager in the scene so that a test can call a handler even when the button
    /// on the screen is locked.
    /// </summary>
    private static ButtonManager Buttons(RealTable table) => table.Game.Engine.FindComponent<ButtonManager>()!;
}
