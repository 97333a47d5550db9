/*
 * Checks when each hand of a draw is turned and how the hands look afterwards, by playing a real
 * table in small steps of game time. The timing test reads the table's log after each frame, notes
 * when each hand's "OpenHand" line first appears, and compares the gaps with expected pauses and
 * with PlayerHand's own delay methods. The colour test stacks two decks so that one hand wins and
 * the other loses, then inspects the card images.
 */
using VideoPoker.Evaluation;
using VideoPoker.Platform;
using VideoPoker.Play;

namespace VideoPoker.Tests.Play.Table;

/// <summary>The draw is shown hand after hand, with pauses that shrink as the hand count grows.</summary>
public sealed class CardUpdateTimingTests
{
    /// <summary>
    /// Frame length in seconds, and so the precision of each measured time: a turn is seen only
    /// once its frame has ended.
    /// </summary>
    private const float Step = 0.005f;

    [Theory]
    [InlineData(1, 0, 0.5, 0.5)]
    [InlineData(3, 0, 0.5, 0.5)]
    [InlineData(5, 2, 0.5, 0.3)]
    [InlineData(10, 0, 0.5, 0.2)]
    [InlineData(25, 1, 0.75, 0.1)]
    [InlineData(100, 0, 0.5, 0.075)]
    public void EachHandIsTurnedAfterItsPause(int hands, int held, double afterFirst, double between)
    {
        using var table = new RealTable(CurrentGameType.kJacksOrBetter, walletCredits: 1_000_000);
        table.Open();
        table.ShowHands(hands);
        table.Game.FrameSeconds = Step;
        var buttons = table.Game.Engine.FindComponent<ButtonManager>()!;
        buttons.OnDealPressed();
        table.Game.StepUntil(() => table.Controller.IsGameWaitingForHold, 3);
        for (var p = 0; p < held; p++)
        {
            table.Game.PressDirect($"Hold{p}");
        }
        // Leaves only lines logged from the draw onwards, so reading can start at index 0.
        table.Game.Log.Clear();

        var pressedAt = table.Game.Now;
        buttons.OnDealPressed();
        var turnedAt = new double?[hands];
        var read = 0;
        // The 20 s limit is game time and stops an endless wait. The longest row, 100 hands, needs
        // about 0.3 + 0.5 + 98 × 0.075 = 8.15 s.
        while (turnedAt[hands - 1] is null && table.Game.Now - pressedAt < 20)
        {
            table.Game.Step();
            var lines = table.Game.Log.Lines;
            // The index lives outside the frame loop, so a line is read once, in the frame that
            // logged it.
            for (; read < lines.Count; read++)
            {
                var text = lines[read].Text;
                if (text.StartsWith("OpenHand", StringComparison.Ordinal)
                    && int.TryParse(text.AsSpan(8, text.IndexOf(':', StringComparison.Ordinal) - 8), out var h))
                {
                    // Keeps the first time if a hand is logged again.
                    turnedAt[h] ??= table.Game.Now - pressedAt;
                }
            }
        }

        // The routine waits for the end of the draw's frame, then 0.3 s, before the first hand.
        Assert.InRange(turnedAt[0]!.Value, 0.3 + Step - 1e-6, 0.3 + (2 * Step) + 1e-6);
        for (var h = 1; h < hands; h++)
        {
            var pause = turnedAt[h]!.Value - turnedAt[h - 1]!.Value;
            // Both turns are rounded to frames, so their gap may be off by one step either way.
            Assert.InRange(pause, (h == 1 ? afterFirst : between) - Step - 1e-6, (h == 1 ? afterFirst : between) + Step + 1e-6);
        }
        Assert.Equal((float)between, PlayerHand.DelayBetweenHands(held, hands));
        Assert.Equal((float)afterFirst, PlayerHand.DelayAfterFirstHand(hands));
    }

    [Fact]
    public void ALosingHandGoesGreyAndAWinningOneStaysWhiteWithItsWinBox()
    {
        using var table = new RealTable(CurrentGameType.kJacksOrBetter, walletCredits: 100_000);
        table.Open();
        table.ShowHands(2);
        // Holding only Qc gives hand 0 Qc Qh 2h 4s 7d, a paying pair, and hand 1 Qc 2c 5d 6s 8h,
        // which pays nothing.
        DeckStacker.StackNextShuffle(table.Game, table.Variant, new Dictionary<int, VideoPoker.Cards.Card[]>
        {
            [0] = C.Of("Qc Qd 3h 8s 9c Qh 2h 4s 7d"),
            [1] = C.Of("2c 5d 6s 8h"),
        });
        // One game passes to use the stacked shuffle at the next ready.
        table.Game.Press("Deal");
        table.Game.StepUntil(() => table.Controller.IsGameWaitingForHold, 3);
        table.Game.Press("Deal");
        table.Game.StepUntil(() => table.Controller.IsGameReadyToStart, 5);

        table.Game.Press("Deal");
        table.Game.StepUntil(() => table.Controller.IsGameWaitingForHold, 3);
        table.Game.Press("Hold0");
        table.Game.Press("Deal");
        // Must cover the 0.3 s wait and the pause before the second hand, as the colours are read
        // straight after.
        table.Game.Advance(2);
        Assert.Equal([PokerHands.Hands.JACKSORBETTER, PokerHands.Hands.NOTHING], table.Hands.HandResults);
        var grey = Color.FromBytes(150, 150, 150, 255);
        Assert.All(table.Ui.Hands.HandCardsList[0].CardImages, i => Assert.Equal(Color.White, i.Color));
        Assert.All(table.Ui.Hands.HandCardsList[1].CardImages, i => Assert.Equal(grey, i.Color));
        Assert.Single(table.Ui.Hands.RewardItems);
    }
}
