/*
 * Plays a deal on one DeckSet and resumes it on another, handing over only the five main-hand
 * cards and the number of hands. DealMain has to run before Draw, since the other decks pass over
 * the cards it records. A refused resume or restore returns false and names the reason in its out
 * parameter.
 */
using VideoPoker.Cards;
using VideoPoker.Platform.Testing;

namespace VideoPoker.Tests.Cards;

/// <summary>Decks put back after a restart: the dealt cards dealt again, everything else shuffled fresh; decks in a given order refused unless they are the set's cards.</summary>
public sealed class DeckSetSavingTests
{
    /// <summary>
    /// Takes five cards from deck 0 and records them as the main hand's, as a table would before
    /// the other hands draw.
    /// </summary>
    private static Card[] DealMain(DeckSet set)
    {
        var main = Enumerable.Range(0, 5).Select(_ => set.DeckAt(0)!.DealCard(0)).ToArray();
        set.RecordMainHandDeal([.. main.Select(c => (Card?)c)]);
        return main;
    }

    /// <summary>
    /// The count includes the main hand, so 3 hands draw from decks 1 and 2, five cards each.
    /// </summary>
    private static string Draw(DeckSet set, int hands) =>
        string.Join(" | ", Enumerable.Range(1, hands - 1).Select(h =>
            string.Join(' ', Enumerable.Range(0, 5).Select(_ => set.DeckAt(h)!.DealCard(h).ToShortString()))));

    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 10)]
    [InlineData(2, 25)]
    public void AResumedDealIsDealtAgainAndWhatIsLeftIsShuffledFreshOnEachRandomSource(int jokers, int hands)
    {
        var played = new DeckSet(jokers, new ScriptedRandomSource(1), new RecordingLog());
        played.ShuffleAllDecks();
        var main = DealMain(played);
        var draws = new HashSet<string>();
        for (var seed = 1; seed <= 4; seed++)
        {
            var resumed = new DeckSet(jokers, new ScriptedRandomSource(1000 + seed), new RecordingLog());
            Assert.True(resumed.TryResumeDeal(main, hands, out var problem), problem);
            // The resumed deck 0 must yield the same five cards in the same order, which puts them
            // at its first five positions.
            Assert.Equal(main, DealMain(resumed));
            var rest = resumed.DeckAt(0)!.Cards![5..];
            Assert.Equal(Deck.CardsFor(jokers).Length - 5, rest.Length);
            // The key joins the next five cards of deck 0 with the draws of the other hands, so
            // two seeds collide only if all of these match.
            draws.Add(string.Join(' ', rest.Take(5).Select(c => c.ToShortString())) + " | " + Draw(resumed, hands));
        }
        // Nothing of the first order carries over: every random source draws its own cards.
        Assert.Equal(4, draws.Count);
    }

    [Fact]
    public void ADealTheDecksCannotHoldIsRefused()
    {
        var set = new DeckSet(0, new ScriptedRandomSource(3), new RecordingLog());
        // A set made for zero jokers cannot have dealt one, so this main hand is impossible.
        Assert.False(set.TryResumeDeal([Card.Joker, .. Deck.CardsFor(0)[..4]], 1, out var problem));
        Assert.Contains("X", problem, StringComparison.Ordinal);
    }

    [Fact]
    public void DecksThatAreNotTheSetsCardsAreRefusedAndChangeNothing()
    {
        var set = new DeckSet(1, new ScriptedRandomSource(3), new RecordingLog());
        set.ShuffleAllDecks();
        // A copy is compared, because an array changed in place would still equal itself.
        var before = (Card[])set.DeckAt(0)!.Cards!.Clone();
        // The set has one joker, but the offered deck is built for none and so lacks a card.
        Assert.False(set.TryRestore([new SavedDeck(Deck.CardsFor(0), 0, -1)], out var problem));
        Assert.Contains("deck 0", problem, StringComparison.Ordinal);
        Assert.Equal(before, set.DeckAt(0)!.Cards);
    }
}
