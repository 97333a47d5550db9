/*
 * Exercises PokerHands.CalculateHandValue, which returns the category of a hand and, on the way,
 * writes wild-card counts into the deck of the given hand index and lines into the table's log.
 * Each test builds a TableDecks for a variant, adds a deck manager where decks matter, and then
 * inspects the result, the decks or the log. The tests that read manager.DeckList call
 * ShuffleAllDecks first. Two nested classes at the end wrap a table so that it reports to a log
 * with debug lines turned off.
 */
using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Platform.Services;
using VideoPoker.Tests.Cards;
using static VideoPoker.Evaluation.CurrentGameType;
using static VideoPoker.Evaluation.PokerHands.Hands;

namespace VideoPoker.Tests.Evaluation;

public sealed class CalculateHandValueTests
{
    [Fact]
    public void ClassifiesUnderTheSelectedVariantAndFillsTheBudgetOfThatHandsDeck()
    {
        using var table = new TableDecks(kDeucesWild);
        var manager = table.AddDeckManager();
        manager.ShuffleAllDecks();
        var hand = Hand.Of("Kc 2d Kh 2s 7c");
        // Copies the dealt order before the call, because comparing the array with itself would
        // pass even if the evaluator had sorted it in place.
        var asDealt = hand.ToArray();

        var result = PokerHands.CalculateHandValue(table.Context, hand, 3);

        Assert.Equal(FOUROFAKIND, result);
        Assert.Equal(asDealt, hand);
        // Each pair is jokers, then deuces. Both twos are counted on deck 3, the index passed in,
        // while deck 0 stays at zero.
        Assert.Equal((0, 2), (manager.DeckList![3].JokerCount, manager.DeckList[3].DeucesCount));
        Assert.Equal((0, 0), (manager.DeckList[0].JokerCount, manager.DeckList[0].DeucesCount));
        Assert.Contains((LogLevel.Debug, ">>CurrentHandIndex:3"), table.Log.Lines);

        table.Variant = kJacksOrBetter;
        Assert.Equal(TWOPAIR, PokerHands.CalculateHandValue(table.Context, hand, 3));
        // The second call on the same index leaves 0 where the first left 2, so counts are
        // replaced, not added up, and twos are not counted when they are not wild.
        Assert.Equal(0, manager.DeckList[3].DeucesCount);
    }

    [Fact]
    public void TheVariantIsTheTablesAndWithNoTableJacksOrBetter()
    {
        Assert.Equal(TWOPAIR, PokerHands.CalculateHandValue(null, Hand.Of("Kc 2d Kh 2s 7d"), 0));

        var deuces = new VideoPoker.Play.TableSession(kDeucesWild, new VideoPoker.Play.MemoryWallet(0));
        var jacks = new VideoPoker.Play.TableSession(kJacksOrBetter, new VideoPoker.Play.MemoryWallet(0));

        // Two tables side by side: each hand is classified by its own table's rules, whatever was classified before.
        Assert.Equal(FIVEOFAKIND, PokerHands.CalculateHandValue(deuces, Hand.Of("Kc 2d Kh 2s Kd"), 0));
        // The same five cards are five kings with wild twos and kings full of twos without. The
        // deuces table is asked again afterwards, so a rule carried over from this call would
        // show.
        Assert.Equal(FULLHOUSE, PokerHands.CalculateHandValue(jacks, Hand.Of("Kc 2d Kh 2s Kd"), 0));
        Assert.Equal(FIVEOFAKIND, PokerHands.CalculateHandValue(deuces, Hand.Of("Kc 2d Kh 2s Kd"), 0));
    }

    [Fact]
    public void TwoJokersGiveAJokerFlagOfOne()
    {
        using var table = new TableDecks(kDoubleJokerPoker);
        var manager = table.AddDeckManager();
        manager.ShuffleAllDecks();

        Assert.Equal(FIVEOFAKIND, PokerHands.CalculateHandValue(table.Context, Hand.Of("Kc X Kd X Kh"), 0));
        // Two jokers lift three kings to five, yet JokerCount reads 1: it says that a joker is
        // present, not how many.
        Assert.Equal((1, 0), (manager.DeckList![0].JokerCount, manager.DeckList[0].DeucesCount));
    }

    [Fact]
    public void WithoutATableOrForAnIndexWithoutADeckTheHandIsStillClassified()
    {
        using var table = new TableDecks(kJokerPoker);
        // No deck manager has been added at this point, so there is no deck to take the counts;
        // the joker still stands in for the missing ten.
        Assert.Equal(ROYALFLUSHJOKER, PokerHands.CalculateHandValue(table.Context, Hand.Of("As X Qs Js Ks"), 0));

        table.AddDeckManager().ShuffleAllDecks();
        Assert.Equal(ROYALFLUSHJOKER, PokerHands.CalculateHandValue(table.Context, Hand.Of("As X Qs Js Ks"), 250));
        Assert.Contains((LogLevel.Debug, ">>CurrentHandIndex:250"), table.Log.Lines);
    }

    [Fact]
    public void TheBudgetLeftInTheDeckDoesNotChangeAnyAnswer()
    {
        using var table = new TableDecks(kDeucesWild);
        var manager = table.AddDeckManager();
        manager.ShuffleAllDecks();
        var deck = manager.DeckList![0];
        var hand = Hand.Sorted("7c 7d 2h 2s Kc");

        // No hand can produce counts below zero. The predicates must answer from the cards alone,
        // where 7 7 K and two wild twos reach both four sevens and a full house, and must leave
        // these values untouched.
        deck.DeucesCount = -4;
        deck.JokerCount = -1;
        Assert.True(PokerHands.IsHandFourOfAKind(kDeucesWild, hand));
        Assert.True(PokerHands.IsHandFullHouse(kDeucesWild, hand));
        Assert.Equal((-1, -4), (deck.JokerCount, deck.DeucesCount));
    }

    [Fact]
    public void AHandWithAMissingCardIsNothingWithAnErrorLine()
    {
        using var table = new TableDecks();
        Card?[] hand = [new Card(Suit.SPADE, Rank.ACE), null, null, null, null];

        Assert.Equal(NOTHING, PokerHands.CalculateHandValue(table.Context, hand, 2));
        Assert.Equal(NOTHING, PokerHands.CalculateHandValue(table.Context, Hand.Of("As Ks"), 2));
        Assert.Equal(2, table.Log.Errors.Count());
    }

    [Fact]
    public void PerHandLinesAreSkippedWhenDebugLinesAreOff()
    {
        var log = new CountingLog();
        using var table = new TableDecks(log: log);

        PokerHands.CalculateHandValue(new LoggingTable(table.Context, log), Hand.Of("As Ks Qs Js Ts"), 0);

        Assert.Equal(0, log.Written);
    }

    [Fact]
    public void CheckCombinationLogsWhetherTheCardsAreARoyalFlush()
    {
        using var table = new TableDecks();
        PokerHands.CheckCombination(kJacksOrBetter, Hand.Sorted("As Ks Qs Js Ts"), table.Log);
        // Ace, king, queen, jack and nine share a suit but miss the ten, so this hand is only a
        // flush.
        PokerHands.CheckCombination(kJacksOrBetter, Hand.Sorted("As Ks Qs Js 9s"), table.Log);
        Assert.Equal(["Passed", "Failed"], table.Lines);
    }

    /// <summary>A table that writes to another log.</summary>
    private sealed class LoggingTable(IEvaluationContext table, IDiagnosticLog log) : IEvaluationContext
    {
        public CurrentGameType GameType => table.GameType;

        public PokerHands.Hands[] PaytableRows { get => table.PaytableRows; set => table.PaytableRows = value; }

        public int[] PaytablePays { get => table.PaytablePays; set => table.PaytablePays = value; }

        public IDiagnosticLog Log => log;

        public Deck? BudgetDeck(int index) => table.BudgetDeck(index);
    }

    private sealed class CountingLog : IDiagnosticLog
    {
        public int Written { get; private set; }

        public LogLevel Level => LogLevel.Info;

        /// <summary>
        /// Refuses levels below Info, while the write methods count whatever arrives anyway, so a
        /// total of zero proves that the caller held its lines back.
        /// </summary>
        public bool IsEnabled(LogLevel level) => level >= LogLevel.Info;

        public void Log(string message) => Written++;

        public void LogError(string message) => Written++;

        public void LogDebug(string message) => Written++;
    }
}
