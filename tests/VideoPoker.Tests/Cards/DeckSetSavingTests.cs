/*
 * Checks that a DeckSet can be captured in mid-game and restored into another set with the same
 * outcome. The round trip plays one game up to the draw, captures it, restores it elsewhere and
 * compares both main hand and draw. A refused restore must leave the cards untouched.
 */
using VideoPoker.Cards;
using VideoPoker.Platform.Testing;

namespace VideoPoker.Tests.Cards;

/// <summary>Decks saved after a deal deal the same draw when put back into another table's set.</summary>
public sealed class DeckSetSavingTests
{
    /// <summary>
    /// Deals from deck 0 and then records the five cards, which the set needs before other hands
    /// draw, as they must pass over them.
    /// </summary>
    private static Card[] DealMain(DeckSet set)
    {
        var main = Enumerable.Range(0, 5).Select(_ => set.DeckAt(0)!.DealCard(0)).ToArray();
        set.RecordMainHandDeal([.. main.Select(c => (Card?)c)]);
        return main;
    }

    /// <summary>
    /// Hand 0 is the main hand, so drawing starts at hand 1, each hand from its own deck. Calling
    /// this uses cards up, so the order around it matters.
    /// </summary>
    private static string Draw(DeckSet set, int hands) =>
        string.Join(" | ", Enumerable.Range(1, hands - 1).Select(h =>
            string.Join(' ', Enumerable.Range(0, 5).Select(_ => set.DeckAt(h)!.DealCard(h).ToShortString()))));

    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 10)]
    [InlineData(2, 25)]
    public void SavedDecksDealTheSameDrawOnAnotherRandomSource(int jokers, int hands)
    {
        for (var seed = 1; seed <= 8; seed++)
        {
            var played = new DeckSet(jokers, new ScriptedRandomSource(seed), new RecordingLog());
            played.ShuffleAllDecks();
            // A joker in the main hand: with two in a deck, which copy the other hands pass over is a random pick.
            var deck0 = played.DeckAt(0)!.cards!;
            var joker = Array.IndexOf(deck0, Card.Joker);
            // Without jokers IndexOf gives -1 and the deck stays as shuffled.
            if (joker >= 0)
            {
                (deck0[0], deck0[joker]) = (deck0[joker], deck0[0]);
            }
            var main = DealMain(played);
            // Captured after the main deal but before the draw, because drawing moves the decks on
            // from the state to be saved.
            var saved = played.Capture(hands);
            var drawn = Draw(played, hands);

            // A different seed, so an equal draw has to come from the saved decks and not from
            // repeated random numbers.
            var restored = new DeckSet(jokers, new ScriptedRandomSource(1000 + seed), new RecordingLog());
            Assert.True(restored.TryRestore(saved, out var problem), problem);
            // The main hand was dealt before the capture, so deck 0 is wound back to deal the same
            // five cards and record them again.
            restored.DeckAt(0)!.currentIndex = 0;
            Assert.Equal(main, DealMain(restored));
            Assert.Equal(drawn, Draw(restored, hands));
        }
    }

    [Fact]
    public void DecksThatAreNotTheSetsCardsAreRefusedAndChangeNothing()
    {
        var set = new DeckSet(1, new ScriptedRandomSource(3), new RecordingLog());
        set.ShuffleAllDecks();
        // A copy, because comparing the array with itself would hide a change made in place.
        var before = (Card[])set.DeckAt(0)!.cards!.Clone();
        // The set was made with one joker, so a saved deck without one does not hold its cards;
        // the message must name the deck at fault.
        Assert.False(set.TryRestore([new SavedDeck(Deck.CardsFor(0), 0, -1)], out var problem));
        Assert.Contains("deck 0", problem, StringComparison.Ordinal);
        Assert.Equal(before, set.DeckAt(0)!.cards);
    }
}
