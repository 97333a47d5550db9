/*
 * Checks the Card value type: its enum numbers, its two sort orders, equality, and its long and
 * short text forms. The four sample cards and the joker are shared by the ordering tests, which
 * sort fresh arrays and leave the cards as they are. The short form is tested both ways, parsing
 * hand-written text and then reading back what ToShortString writes for a complete deck.
 */
using VideoPoker.Cards;
using VideoPoker.Evaluation;
using static VideoPoker.Cards.Card;

namespace VideoPoker.Tests.Cards;

public class CardTests
{
    private static readonly Card s_kingSpades = new(Suit.SPADE, Rank.KING);
    private static readonly Card s_aceClubs = new(Suit.CLUB, Rank.ACE);
    private static readonly Card s_twoDiamonds = new(Suit.DIAMOND, Rank.TWO);
    private static readonly Card s_aceHearts = new(Suit.HEART, Rank.ACE);

    /// <summary>
    /// Ranks run from ace at 0 to king at 12 with the joker after them, and the six suits are
    /// numbered without gaps. Reordering the members would change these numbers and the orders
    /// built on them.
    /// </summary>
    [Fact]
    public void EnumValuesAreTheStableNumbers()
    {
        Assert.Equal(0, (int)Rank.ACE);
        Assert.Equal(12, (int)Rank.KING);
        Assert.Equal(13, (int)Rank.JOKER);
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, Enum.GetValues<Suit>().Select(s => (int)s));
    }

    [Fact]
    public void AscendingRankOrderPutsAcesFirstDeucesNextAndJokersLast()
    {
        Card[] cards = [s_kingSpades, s_aceClubs, s_twoDiamonds, Card.Joker, s_aceHearts];
        Array.Sort(cards, GetAscendingRankComparer());
        Assert.Equal([s_aceClubs, s_aceHearts, s_twoDiamonds, s_kingSpades, Card.Joker], cards);
    }

    [Fact]
    public void NaturalOrderIsDescendingSuitThenDescendingRank()
    {
        Card[] cards = [s_kingSpades, s_aceClubs, s_twoDiamonds, Card.Joker, s_aceHearts];
        // These five cards have five different suits, so suit alone settles the order: the king of
        // spades precedes both aces, and the joker's suit NONE comes before SPADE.
        Array.Sort(cards);
        Assert.Equal([Card.Joker, s_kingSpades, s_aceHearts, s_twoDiamonds, s_aceClubs], cards);
    }

    [Fact]
    public void EqualCardsCompareEqualInBothOrders()
    {
        var comparer = GetAscendingRankComparer();
        Assert.Equal(0, s_kingSpades.CompareTo(new Card(Suit.SPADE, Rank.KING)));
        Assert.Equal(0, comparer.Compare(s_kingSpades, s_kingSpades));
        Assert.Equal(0, Card.Joker.CompareTo(new Card(Suit.NONE, Rank.JOKER)));
        Assert.Equal(0, comparer.Compare(Card.Joker, new Card(Suit.NONE, Rank.JOKER)));
        // Equality is by value: a joker built afresh equals the shared one.
        Assert.Equal(Card.Joker, new Card(Suit.NONE, Rank.JOKER));
        // Each call hands out a new comparer object, so callers must not compare comparers by
        // reference.
        Assert.NotSame(GetAscendingRankComparer(), GetAscendingRankComparer());
    }

    /// <summary>
    /// The suit name simply gains an S, which is why the joker reads as NONES.
    /// </summary>
    [Theory]
    [InlineData(Suit.HEART, Rank.KING, "KING of HEARTS")]
    [InlineData(Suit.SPADE, Rank.ACE, "ACE of SPADES")]
    [InlineData(Suit.DIAMOND, Rank.TWO, "TWO of DIAMONDS")]
    [InlineData(Suit.NONE, Rank.JOKER, "JOKER of NONES")]
    public void TextFormNamesRankAndSuit(Suit suit, Rank rank, string text) =>
        Assert.Equal(text, new Card(suit, rank).ToString());

    /// <summary>
    /// The rank letter may be in either case, ten is T, and a joker is a lone X with no suit.
    /// </summary>
    [Theory]
    [InlineData("As", Suit.SPADE, Rank.ACE)]
    [InlineData("Td", Suit.DIAMOND, Rank.TEN)]
    [InlineData("2c", Suit.CLUB, Rank.TWO)]
    [InlineData("kh", Suit.HEART, Rank.KING)]
    [InlineData("X", Suit.NONE, Rank.JOKER)]
    public void ShortFormReadsRankThenSuit(string text, Suit suit, Rank rank)
    {
        Assert.True(TryParseShort(text, out var card));
        Assert.Equal(new Card(suit, rank), card);
    }

    /// <summary>
    /// The suit letter must be lower case, so AS fails while As parses; 1s and 10s fail because ace
    /// is A and ten is T. Null gives false and does not throw.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("A")]
    [InlineData("1s")]
    [InlineData("AS")]
    [InlineData("Asx")]
    [InlineData("10s")]
    [InlineData(null)]
    public void MalformedShortFormsAreRefused(string? text) => Assert.False(TryParseShort(text, out _));

    [Fact]
    public void ShortFormRoundTripsEveryCard()
    {
        // This variant's deck has 53 cards, so the loop covers the 52 ordinary cards and the
        // joker.
        foreach (var card in VariantDeck.CardsFor(VideoPoker.Evaluation.CurrentGameType.kJokerPoker))
        {
            Assert.True(TryParseShort(card.ToShortString(), out var back));
            Assert.Equal(card, back);
        }
    }
}
