/*
 * Checks how cards move between the decks and the hands from deal to draw. Most tests stack known
 * cards on chosen decks, where deck n serves hand n, then deal, hold and draw on the headless
 * logic table and compare the hands position by position. The dealt hand comes from deck 0, a hold
 * copies its card into the other hands at once, and the draw fills what is still empty. The last
 * test needs the fully built table, because it starts a game while the previous outcome is still
 * on screen.
 */
using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Play;

namespace VideoPoker.Tests.Play.Table;

/// <summary>The multi-hand form: one dealt hand, holds copied into every hand, each hand drawing from its own deck.</summary>
public sealed class MultiHandTests
{
    /// <summary>
    /// The first five stacked cards are the deal and the next ones the draw. With positions 1 to 3
    /// held, 3d goes to position 0 and 5d to position 4, left to right, and 8h stays in the deck.
    /// </summary>
    [Fact]
    public void OneHandDrawsItsUnheldCardsFromDeckZero()
    {
        using var table = new LogicTable(CurrentGameType.kJacksOrBetter);
        table.Open(C.Of("2c 7d 9h Js 4c 3d 5d 8h"));
        table.Deal();
        Assert.Equal(C.Of("2c 7d 9h Js 4c"), table.Hands.CurrentHandList[0].Select(c => c!.Value));
        table.Hold(1, 2, 3);
        table.Draw();
        Assert.Equal(C.Of("3d 7d 9h Js 5d"), table.Hands.CurrentHandList[0].Select(c => c!.Value));
    }

    [Fact]
    public void AHeldCardIsCopiedIntoEveryHandAndNoHandDrawsASecondCopy()
    {
        using var table = new LogicTable(CurrentGameType.kJacksOrBetter, hands: 3);
        // Decks 1 and 2 would deal the ace of spades first: they must pass over it.
        table.Open(new Dictionary<int, Card[]> { [0] = C.Of("3c 8d As Jh 6c"), [1] = C.Of("As 2d 3d 4d 5d"), [2] = C.Of("As Kc Qc Jc Tc") });
        table.Deal();
        table.Hold(2);
        var ace = C.One("As");
        for (var h = 0; h < 3; h++)
        {
            // The copy is made by the hold itself; no draw has happened yet.
            Assert.Equal(ace, table.Hands.CurrentHandList[h][2]);
        }
        // Positions that aren't held stay null in the other hands until the draw, so reading their
        // Value before then would throw.
        Assert.Null(table.Hands.CurrentHandList[1][0]);
        table.Draw();
        for (var h = 0; h < 3; h++)
        {
            var hand = table.Hands.CurrentHandList[h].Select(c => c!.Value).ToList();
            Assert.Equal(ace, hand[2]);
            Assert.Single(hand, ace);
            Assert.Equal(5, hand.Distinct().Count());
        }
        // Deck 1 starts As 2d 3d 4d 5d. The ace is already held at position 2, so it is passed
        // over and the next four cards fill positions 0, 1, 3 and 4 in order.
        Assert.Equal(C.Of("2d 3d As 4d 5d"), table.Hands.CurrentHandList[1].Select(c => c!.Value));
        Assert.True(table.Game.Log.Contains("nc2"));
    }

    /// <summary>
    /// Pressing hold twice on a position takes the hold back. Hand 0 keeps its card, since it was
    /// dealt there, while the copies in hands 1 to 4 go back to null.
    /// </summary>
    [Fact]
    public void ReleasingAHoldEmptiesThatPositionInEveryOtherHand()
    {
        using var table = new LogicTable(CurrentGameType.kJacksOrBetter, hands: 5);
        table.Open();
        table.Deal();
        table.Hold(4);
        Assert.All(table.Hands.CurrentHandList, h => Assert.NotNull(h[4]));
        table.Hold(4);
        Assert.False(table.Hands.IsHeldList[0][4]);
        Assert.NotNull(table.Hands.CurrentHandList[0][4]);
        Assert.All(table.Hands.CurrentHandList.Skip(1), h => Assert.Null(h[4]));
    }

    [Fact]
    public void HoldingAllFiveGivesEveryHandTheSameCardsAndCategory()
    {
        using var table = new LogicTable(CurrentGameType.kJacksOrBetter, hands: 10);
        table.Open(C.Of("Qc Qd 7h 7s 2c"));
        table.Deal();
        table.Hold(0, 1, 2, 3, 4);
        // Deal is pressed directly instead of through Draw, which would step on to the next ready
        // state before the decks could be looked at.
        table.Buttons.OnDealPressed();
        // Deck 0 stands at 5 from the deal and the other nine at 0, which shows that a fully held
        // hand takes no card from its deck.
        Assert.All(table.Controller.Session.Decks.DeckList!.Take(10), d => Assert.Equal(d == table.Controller.Session.Decks.DeckList![0] ? 5 : 0, d.CurrentIndex));
        table.Game.StepUntil(() => table.Controller.IsGameReadyToStart, 5);
        Assert.All(table.Hands.CurrentHandList, h => Assert.Equal(C.Of("Qc Qd 7h 7s 2c"), h.Select(c => c!.Value)));
        Assert.All(table.Hands.HandResults, r => Assert.Equal(PokerHands.Hands.TWOPAIR, r));
    }

    /// <summary>
    /// Nothing is held, so each hand draws five new cards. The log must hold exactly one result
    /// line per hand, in hand order, which also means the deal itself writes none.
    /// </summary>
    [Fact]
    public void TheDrawEvaluatesAndLogsEveryHandInOrder()
    {
        using var table = new LogicTable(CurrentGameType.kJacksOrBetter, hands: 3);
        table.Open();
        table.Deal();
        table.Draw();
        var lines = table.Game.Log.Lines.Select(l => l.Text).Where(t => t.StartsWith("Result", StringComparison.Ordinal)).ToList();
        Assert.Equal(3, lines.Count);
        for (var h = 0; h < 3; h++)
        {
            Assert.StartsWith($"Result{h}: ", lines[h], StringComparison.Ordinal);
            var cards = table.Hands.CurrentHandList[h].Select(c => c!.Value).ToArray();
            Assert.Equal(PokerHands.Evaluate(CurrentGameType.kJacksOrBetter, cards), table.Hands.HandResults[h]);
            // The logged text is compared with the cards after the draw, not with the hand first
            // dealt.
            Assert.True(table.Game.Log.Contains($"DealdHand{h}: " + PlayerHand.CardText(table.Hands.CurrentHandList[h])));
        }
    }

    /// <summary>
    /// Hand 1 has no cards before the draw or a hold, so its result must still be NOTHING rather
    /// than a category left over or worked out from empty positions.
    /// </summary>
    [Fact]
    public void TheDealtHandIsTheOnlyHandWithCardsUntilTheDraw()
    {
        using var table = new LogicTable(CurrentGameType.kJacksOrBetter, hands: 2);
        table.Open();
        table.Deal();
        Assert.All(table.Hands.CurrentHandList[0], c => Assert.NotNull(c));
        Assert.All(table.Hands.CurrentHandList[1], c => Assert.Null(c));
        Assert.Equal(PokerHands.Hands.NOTHING, table.Hands.HandResults[1]);
    }

    [Fact]
    public void ANewGameStartsFromACleanTableWhileTheLastDrawIsStillBeingShown()
    {
        using var table = new RealTable(CurrentGameType.kJacksOrBetter, walletCredits: 1_000_000);
        table.Open();
        table.ShowHands(5);
        table.Game.Press("Deal");
        table.Game.StepUntil(() => table.Controller.IsGameWaitingForHold, 5, "the hand to wait for holds");
        table.Game.Press("Deal");
        table.Game.StepUntil(() => table.Controller.IsGameReadyToStart, 10, "the next game to be ready");
        // The last hand's outcome is shown a moment after its cards, when the table is ready again.
        Assert.True(table.Hands.IsUpdatingCards);
        // This press is the case under test: it comes while the cards of the last draw are still
        // being updated, and the new deal has to end that update.
        table.Game.Press("Deal");
        table.Game.StepUntil(() => table.Controller.IsGameWaitingForHold, 5, "the hand to wait for holds");
        Assert.False(table.Hands.IsUpdatingCards);
        Assert.Equal(0, table.Hands.CurrentHandIndex);
        // Hand 0 is left out, because the newly dealt hand may already have a category of its own.
        Assert.All(table.Hands.HandResults.Skip(1), r => Assert.Equal(PokerHands.Hands.NOTHING, r));
        Assert.All(table.Ui.Hands.HandCardsList.Skip(1), h => Assert.All(h.CardImages, i => Assert.Equal(VideoPoker.Platform.Color.White, i.Color)));
        // Gives any step left over from the last game's display time to run. It must not move the
        // hand index, end the wait for holds or add a reward item.
        table.Game.Advance(1);
        Assert.Equal(0, table.Hands.CurrentHandIndex);
        Assert.True(table.Controller.IsGameWaitingForHold);
        Assert.Empty(table.Ui.Hands.RewardItems);
    }
}
