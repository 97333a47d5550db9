/*
 * Pins down how a Deck is built, shuffled and dealt from. With debug mode on, InitializeDeck
 * leaves the cards in building order, which lets the tests write out the expected cards; otherwise
 * it shuffles them with the table's random source. Hand 0 takes the next card as it comes, while
 * other hands pass over the main hand's cards, known from RecordMainHandDeal or from a list given
 * to DealCard. Tests that read deal lines clear the log after building, since building writes
 * lines of its own.
 */
using VideoPoker.Cards;
using VideoPoker.Evaluation;
using static VideoPoker.Cards.Card;

namespace VideoPoker.Tests.Cards;

public sealed class DeckTests
{
    [Theory]
    [InlineData(CurrentGameType.kJacksOrBetter, 52, 0)]
    [InlineData(CurrentGameType.kDeucesWild, 52, 0)]
    [InlineData(CurrentGameType.kJokerPoker, 53, 1)]
    [InlineData(CurrentGameType.kDJWild, 53, 1)]
    [InlineData(CurrentGameType.kJokerPokerAcesOrBetter, 53, 1)]
    [InlineData(CurrentGameType.kDeucesJokerPoker, 53, 1)]
    [InlineData(CurrentGameType.kDoubleJokerPoker, 54, 2)]
    [InlineData(CurrentGameType.kNone, 52, 0)]
    public void ADeckIsBuiltForTheSelectedVariantInBuildingOrder(CurrentGameType variant, int size, int jokers)
    {
        using var table = new TableDecks(variant);
        // Debug mode keeps the building order, without which the fixed positions below would mean
        // nothing.
        table.AddDebugObject(debugMode: true);
        var deck = table.NewDeck();

        deck.InitializeDeck();

        Assert.Equal(size, deck.Cards!.Length);
        // Suits follow one another in blocks of 13 from ace to king, so index 38 is the last card
        // of the third suit. Jokers come after the 52 plain cards.
        Assert.Equal(new Card(Suit.HEART, Rank.KING), deck.Cards[(13 * 2) + 12]);
        Assert.Equal(new Card(Suit.CLUB, Rank.ACE), deck.Cards[0]);
        Assert.Equal(Enumerable.Repeat(Card.Joker, jokers), deck.Cards[52..]);
        Assert.Equal(52, deck.Cards[..52].Distinct().Count());
    }

    [Fact]
    public void ANewDeckHasNoCardsAndAnEmptyBudget()
    {
        // Constructing a deck builds nothing; the cards come with InitializeDeck or with the first
        // deal.
        var deck = new Deck();
        Assert.Null(deck.Cards);
        Assert.Equal((0, 0, 0), (deck.CurrentIndex, deck.JokerCount, deck.DeucesCount));
    }

    [Fact]
    public void DebugModeReplacesTheFirstCardsUpToTheShorterListLogsEachAndKeepsTheOrder()
    {
        using var table = new TableDecks();
        // Five ranks but only three suits make three full pairs, so SEVEN and NINE go unused.
        table.AddDebugObject(debugMode: true,
            [Rank.KING, Rank.ACE, Rank.TWO, Rank.SEVEN, Rank.NINE],
            [Suit.HEART, Suit.SPADE, Suit.DIAMOND]);
        var deck = new Deck();

        deck.InitializeDeck();

        Assert.Equal(
            ["Replacing card 0 with KING of HEARTS", "Replacing card 1 with ACE of SPADES", "Replacing card 2 with TWO of DIAMONDS"],
            table.Lines.Where(l => l.StartsWith("Replacing card ", StringComparison.Ordinal)));
        // The fourth card is still the four of clubs of the building order: the replacements take
        // positions 0 to 2 and push nothing down.
        Card[] dealt = [deck.DealCard(0), deck.DealCard(0), deck.DealCard(0), deck.DealCard(0)];
        Assert.Equal(
            [new Card(Suit.HEART, Rank.KING), new Card(Suit.SPADE, Rank.ACE), new Card(Suit.DIAMOND, Rank.TWO), new Card(Suit.CLUB, Rank.FOUR)],
            dealt);
    }

    [Fact]
    public void ShuffleIsFisherYatesFromTheTopWithThePlatformRandom()
    {
        var random = new ScriptedRandom(0);
        using var table = new TableDecks(random: random);
        // The counters start at values other than zero to show which ones a shuffle resets:
        // CurrentIndex and JokerCount return to 0, DeucesCount keeps its 3.
        var deck = new Deck { Cards = VariantDeck.CardsFor(CurrentGameType.kJacksOrBetter), CurrentIndex = 9, JokerCount = 1, DeucesCount = 3 };

        deck.ShuffleDeck();

        // Half-open ranges: [0, i + 1) for i from 51 down to 1.
        Assert.Equal(Enumerable.Range(1, 51).Reverse().Select(i => (0, i + 1)), random.Calls);
        Assert.Equal(52, deck.Cards!.Distinct().Count());
        Assert.Equal((0, 0, 3), (deck.CurrentIndex, deck.JokerCount, deck.DeucesCount));
    }

    [Fact]
    public void ShufflesDifferWithTheRandomSourceAndKeepEveryCard()
    {
        using var table = new TableDecks();
        var a = new Deck();
        var b = new Deck();
        a.InitializeDeck();
        b.InitializeDeck();

        Assert.NotEqual(a.Cards, b.Cards);
        // Sorting by hash code removes the shuffled order so that the contents can be compared.
        // This relies on different cards having different hash codes, as a tie would keep its
        // shuffled order.
        Assert.Equal(VariantDeck.CardsFor(CurrentGameType.kJacksOrBetter).OrderBy(c => c.GetHashCode()), a.Cards!.OrderBy(c => c.GetHashCode()));
    }

    [Fact]
    public void ARandomSourceAnsweringOutOfRangeCannotLoseCards()
    {
        // An answer of 500 lies outside every range asked for, and 60 answers are enough for the
        // 51 draws of one shuffle.
        using var table = new TableDecks(random: new ScriptedRandom([.. Enumerable.Repeat(500, 60)]));
        var deck = new Deck { Cards = VariantDeck.CardsFor(CurrentGameType.kJacksOrBetter) };

        deck.ShuffleDeck();

        Assert.Equal(52, deck.Cards!.Distinct().Count());
    }

    [Fact]
    public void WithoutADebugObjectDecksAreShuffled()
    {
        using var table = new TableDecks();
        var deck = new Deck();

        deck.InitializeDeck();

        Assert.NotEqual(VariantDeck.CardsFor(CurrentGameType.kJacksOrBetter), deck.Cards);
        Assert.DoesNotContain(table.Lines, l => l.StartsWith("Replacing card ", StringComparison.Ordinal));
    }

    [Fact]
    public void DealingForTheMainHandTakesFromTheTopAndLogsNothing()
    {
        using var table = new TableDecks();
        table.AddDebugObject(debugMode: true);
        var deck = new Deck();
        deck.InitializeDeck();
        table.Log.Lines.Clear();
        // The top card is recorded as already dealt, yet hand 0 still receives it below: the
        // passing over applies to the other hands only.
        table.Set.RecordMainHandDeal([deck.Cards![0], null, null, null, null]);

        var first = deck.DealCard(0);
        var second = deck.DealCard(0);

        Assert.Equal(new Card(Suit.CLUB, Rank.ACE), first);
        Assert.Equal(new Card(Suit.CLUB, Rank.TWO), second);
        Assert.Equal(2, deck.CurrentIndex);
        Assert.Empty(table.Log.Lines);
    }

    [Fact]
    public void AnotherHandPassesOverEveryCardDealtToTheMainHandAndLogsEachCardTaken()
    {
        using var table = new TableDecks();
        table.AddDebugObject(debugMode: true);
        var deck = table.NewDeck();
        deck.InitializeDeck();
        table.Log.Lines.Clear();
        // Held or thrown away, the main hand's five cards are on the table: no other hand gets them.
        table.Set.RecordMainHandDeal(
            [new Card(Suit.SPADE, Rank.NINE), new Card(Suit.CLUB, Rank.ACE), new Card(Suit.CLUB, Rank.THREE), new Card(Suit.CLUB, Rank.TWO), null]);

        // The first call passes over the ace, two and three of clubs at positions 0 to 2 and takes
        // the four; the next calls find the five and six at once.
        var dealt = new[] { deck.DealCard(4), deck.DealCard(4), deck.DealCard(4) };

        Assert.Equal([new Card(Suit.CLUB, Rank.FOUR), new Card(Suit.CLUB, Rank.FIVE), new Card(Suit.CLUB, Rank.SIX)], dealt);
        // The hand number follows "nc" for the first card a call looks at, and "nc2" for each
        // further one after a card was passed over. Passed cards are therefore logged too.
        Assert.Equal(
            ["nc4@0:ACE_CLUB", "nc24@1:TWO_CLUB", "nc24@2:THREE_CLUB", "nc24@3:FOUR_CLUB", "nc4@4:FIVE_CLUB", "nc4@5:SIX_CLUB"],
            table.Lines);
        // Three cards passed over and three dealt: both kinds move the index.
        Assert.Equal(6, deck.CurrentIndex);
    }

    [Fact]
    public void NoOtherHandEverReceivesACardDealtToTheMainHandWhateverIsHeld()
    {
        using var table = new TableDecks(CurrentGameType.kDoubleJokerPoker);
        var manager = table.AddDeckManager();
        // The seed is fixed so that the pattern of held cards is the same in each run; the decks
        // draw from the table's own source.
        var random = new Random(99);
        for (var game = 0; game < 300; game++)
        {
            manager.ShuffleAllDecks();
            var decks = manager.DeckList!;
            var main = new Card?[5];
            for (var p = 0; p < 5; p++)
            {
                main[p] = decks[0].DealCard(0);
            }
            // Has to come after the main hand is complete and before any other hand draws, as the
            // decks compare against this record.
            table.Set.RecordMainHandDeal(main);
            var held = Enumerable.Range(0, 5).Select(_ => random.Next(2) == 0).ToArray();
            var jokersDealt = main.Count(c => c == Card.Joker);
            for (var h = 1; h < 10; h++)
            {
                var drawn = new List<Card>();
                for (var p = 0; p < 5; p++)
                {
                    if (!held[p])
                    {
                        drawn.Add(decks[h].DealCard(h));
                    }
                }
                // A second joker may come when only one was dealt; nothing else of the main hand ever does.
                Assert.DoesNotContain(drawn, c => main.Contains(c) && !(c == Card.Joker && jokersDealt < 2));
                // The deck has two jokers in all: with one on the main hand another hand may draw
                // one, with both there it may draw none.
                Assert.True(drawn.Count(c => c == Card.Joker) <= 2 - jokersDealt);
            }
        }
    }

    [Theory]
    [InlineData(0, "nc1@52:JOKER_NONE", "nc21@53:JOKER_NONE")]
    [InlineData(1, "nc1@52:JOKER_NONE")]
    public void OneDealtJokerOfADoubleJokerDeckLeavesTheOtherJokerToDeal(int choice, params string[] lines)
    {
        using var table = new TableDecks(CurrentGameType.kDoubleJokerPoker, new ScriptedRandom(choice));
        table.AddDebugObject(debugMode: true);
        var deck = table.NewDeck();
        deck.InitializeDeck();
        // Starting at 52 leaves just the two jokers to deal. With choice 0 the copy at 52 is
        // passed over and the one at 53 dealt, giving two lines; with choice 1 the copy at 52 is
        // dealt straight away.
        deck.CurrentIndex = 52;
        table.Log.Lines.Clear();

        var dealt = deck.DealCard(1, [Card.Joker]);

        // Which of the two equal copies is passed over is drawn once per shuffle.
        Assert.Equal(Card.Joker, dealt);
        Assert.Equal(lines, table.Lines);
    }

    [Fact]
    public void TheJokerLeftAfterOneIsDealtIsDealtAsOftenAsInAFairDeck()
    {
        // One joker of a 54-card deck on the main hand: the other is one of the 49 cards left, so
        // five cards dealt past the main hand's hold it 5 times in 49.
        var random = new VideoPoker.Platform.Services.FastRandomSource(4);
        var set = new DeckSet(2, random, VideoPoker.Platform.Services.NullDiagnosticLog.Instance);
        set.ShuffleAllDecks();
        int games = 0, withJoker = 0;
        while (games < 20_000)
        {
            set.ShuffleFreshDecks(2);
            var main = Enumerable.Range(0, 5).Select(_ => (Card?)set.DeckAt(0)!.DealCard(0)).ToArray();
            // The odds of 5 in 49 hold only when exactly one joker is on the main hand, so deals
            // with none or both are thrown away and not counted.
            if (main.Count(c => c == Card.Joker) != 1)
            {
                continue;
            }
            games++;
            set.RecordMainHandDeal(main);
            // Any stops dealing at the first joker. The cards left undealt do not matter, because
            // the decks are shuffled again before the next deal.
            withJoker += Enumerable.Range(0, 5).Any(_ => set.DeckAt(1)!.DealCard(1) == Card.Joker) ? 1 : 0;
        }
        // The expected share is about 0.102. Over 20,000 games its standard deviation is about
        // 0.002, so a margin of 0.01 leaves ample room for chance and still exposes a clear bias.
        Assert.InRange(withJoker / (double)games, (5 / 49.0) - 0.01, (5 / 49.0) + 0.01);
    }

    [Fact]
    public void DealLinesAreDebugLinesAndCostNothingWhenTheLogIsOff()
    {
        using var table = new TableDecks();
        table.AddDebugObject(debugMode: true);
        var deck = new Deck();
        deck.InitializeDeck();
        table.Log.Lines.Clear();

        deck.DealCard(2, [new Card(Suit.CLUB, Rank.ACE)]);
        Assert.All(table.Log.Lines, l => Assert.Equal(VideoPoker.Platform.Services.LogLevel.Debug, l.Level));

        table.Log.Level = VideoPoker.Platform.Services.LogLevel.Off;
        // The first deal passed the ace and took the two, so the index is at 2. The three is now
        // passed over and the four dealt, which shows that the choice of card does not depend on
        // logging.
        Assert.Equal(new Card(Suit.CLUB, Rank.FOUR), deck.DealCard(2, [new Card(Suit.CLUB, Rank.THREE)]));
    }

    [Fact]
    public void ADeckWithoutCardsIsBuiltBeforeDealingWithAnErrorLine()
    {
        using var table = new TableDecks();
        var deck = new Deck();

        var card = deck.DealCard(0);

        // The deck is built shuffled here, so the test can only say that the card belongs to the
        // variant.
        Assert.Contains(card, VariantDeck.CardsFor(CurrentGameType.kJacksOrBetter));
        Assert.Single(table.Log.Errors);
        Assert.Equal(1, deck.CurrentIndex);
    }

    [Fact]
    public void DealingPastTheEndSaysWhichDeckRanOut()
    {
        using var table = new TableDecks();
        var deck = new Deck();
        deck.InitializeDeck();
        // Index 52 is one past the last card of a 52-card deck. The exception must name the hand
        // number given to DealCard, here 7.
        deck.CurrentIndex = 52;

        var e = Assert.Throws<InvalidOperationException>(() => deck.DealCard(7));
        Assert.Contains("Deck 7", e.Message);
    }

    [Fact]
    public void ClearDeckDropsTheCards()
    {
        var deck = new Deck { Cards = VariantDeck.CardsFor(CurrentGameType.kJacksOrBetter) };
        deck.ClearDeck();
        // Cards becomes null and not an empty array, the same state as in a new deck, from which
        // the next deal builds the cards first.
        Assert.Null(deck.Cards);
    }
}
