/*
 * Pins how HandText reads a five-card hand from text and what it answers when it refuses one. The
 * words of a command line go in as an array, and a hand may be spread over several words or packed
 * into one. The overload that also takes a CurrentGameType adds a limit on jokers, set by that
 * variant's deck.
 */
using VideoPoker.Cards;
using VideoPoker.Evaluation;

namespace VideoPoker.Tests.Cards;

public class HandTextTests
{
    [Theory]
    [InlineData("As|Kd|7c|2h|X")]
    [InlineData("As Kd 7c 2h X")]
    [InlineData("As,Kd,7c|2h|x")]
    [InlineData("as|kd|7c|2h|X")]
    public void FiveCardsReadAsSeparateWordsOrInOne(string joined)
    {
        // The bar only separates words here: the first row gives five words, the second one word
        // with spaces, and the third "As,Kd,7c", "2h" and "x", which mixes commas and words.
        var words = joined.Split('|');
        Assert.True(HandText.TryParse(words, out var cards, out var problem));
        Assert.Equal("", problem);
        Assert.Equal("As Kd 7c 2h X", HandText.Format(cards));
    }

    [Theory]
    [InlineData("As Kd 7c 2h", "a hand has 5 cards, 4 given")]
    [InlineData("As Kd 7c 2h 3h 4h", "a hand has 5 cards, 6 given")]
    [InlineData("", "a hand has 5 cards, 0 given")]
    [InlineData("As Kd 7c 2h 1h", "\"1h\" is not a card")]
    [InlineData("As Kd 7c 2h 10h", "\"10h\" is not a card")]
    [InlineData("As Kd 7c 2h AS", "\"AS\" is not a card")]
    [InlineData("As Kd 7c 2h As", "the card As is given twice")]
    public void BadHandsAreRefusedWithAReason(string text, string reason)
    {
        Assert.False(HandText.TryParse([text], out var cards, out var problem));
        // A refused hand yields an empty list, not the cards read before the fault.
        Assert.Empty(cards);
        Assert.StartsWith(reason, problem);
        Assert.DoesNotContain('\n', problem);
    }

    [Theory]
    [InlineData(CurrentGameType.kJacksOrBetter, "As Kd 7c 2h X", "the deck of kJacksOrBetter has no joker")]
    [InlineData(CurrentGameType.kJokerPoker, "As Kd 7c X X", "the deck of kJokerPoker has 1 joker, 2 given")]
    [InlineData(CurrentGameType.kDoubleJokerPoker, "As Kd X X X", "the deck of kDoubleJokerPoker has 2 jokers, 3 given")]
    public void JokersBeyondTheVariantsDeckAreRefused(CurrentGameType gameType, string text, string reason)
    {
        Assert.False(HandText.TryParse([text], gameType, out _, out var problem));
        Assert.Equal(reason, problem);
    }

    [Fact]
    public void TheDoubleJokerDeckTakesBothJokers()
    {
        Assert.True(HandText.TryParse(["As Kd 7c X X"], CurrentGameType.kDoubleJokerPoker, out var cards, out _));
        // Two jokers are not a repeat, though a second As is refused as one.
        Assert.Equal(2, cards.Count(c => c.IsJoker));
    }
}
