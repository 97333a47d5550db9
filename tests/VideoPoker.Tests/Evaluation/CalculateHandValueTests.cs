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
        var asDealt = hand.ToArray();

        var result = PokerHands.CalculateHandValue(hand, 3);

        Assert.Equal(FOUROFAKIND, result);
        Assert.Equal(3, PokerHands.HAND_INDEX);
        Assert.Equal(asDealt, hand);
        Assert.Equal((0, 2), (manager.DeckList![3].jokerCount, manager.DeckList[3].deucesCount));
        Assert.Equal((0, 0), (manager.DeckList[0].jokerCount, manager.DeckList[0].deucesCount));
        Assert.Contains((LogLevel.Debug, ">>CurrentHandIndex:3"), table.Log.Lines);

        table.Variant = kJacksOrBetter;
        Assert.Equal(TWOPAIR, PokerHands.CalculateHandValue(hand, 3));
        Assert.Equal(0, manager.DeckList[3].deucesCount);
    }

    [Fact]
    public void TheVariantIsTheSeatedTablesAndWithNoTableJacksOrBetter()
    {
        using var table = new TableDecks();
        PokerHands.Context = null;
        Assert.Equal(TWOPAIR, PokerHands.CalculateHandValue(Hand.Of("Kc 2d Kh 2s 7d"), 0));

        PokerHands.Context = new VideoPoker.Play.TableSession(kDeucesWild, new VideoPoker.Play.MemoryWallet(0));

        Assert.Equal(FIVEOFAKIND, PokerHands.CalculateHandValue(Hand.Of("Kc 2d Kh 2s Kd"), 0));
    }

    [Fact]
    public void TwoJokersGiveAJokerFlagOfOne()
    {
        using var table = new TableDecks(kDoubleJokerPoker);
        var manager = table.AddDeckManager();
        manager.ShuffleAllDecks();

        Assert.Equal(FIVEOFAKIND, PokerHands.CalculateHandValue(Hand.Of("Kc X Kd X Kh"), 0));
        Assert.Equal((1, 0), (manager.DeckList![0].jokerCount, manager.DeckList[0].deucesCount));
    }

    [Fact]
    public void WithoutATableOrForAnIndexWithoutADeckTheHandIsStillClassified()
    {
        using var table = new TableDecks(kJokerPoker);
        Assert.Equal(ROYALFLUSHJOKER, PokerHands.CalculateHandValue(Hand.Of("As X Qs Js Ks"), 0));

        table.AddDeckManager().ShuffleAllDecks();
        Assert.Equal(ROYALFLUSHJOKER, PokerHands.CalculateHandValue(Hand.Of("As X Qs Js Ks"), 250));
        Assert.Equal(250, PokerHands.HAND_INDEX);
    }

    [Fact]
    public void TheBudgetLeftInTheDeckDoesNotChangeAnyAnswer()
    {
        using var table = new TableDecks(kDeucesWild);
        var manager = table.AddDeckManager();
        manager.ShuffleAllDecks();
        var deck = manager.DeckList![0];
        var hand = Hand.Sorted("7c 7d 2h 2s Kc");

        deck.deucesCount = -4;
        deck.jokerCount = -1;
        Assert.True(PokerHands.IsHandFourOfAKind(hand));
        Assert.True(PokerHands.IsHandFullHouse(hand));
        Assert.Equal((-1, -4), (deck.jokerCount, deck.deucesCount));
    }

    [Fact]
    public void AHandWithAMissingCardIsNothingWithAnErrorLine()
    {
        using var table = new TableDecks();
        Card?[] hand = [new Card(Card.Suit.SPADE, Card.Rank.ACE), null, null, null, null];

        Assert.Equal(NOTHING, PokerHands.CalculateHandValue(hand, 2));
        Assert.Equal(NOTHING, PokerHands.CalculateHandValue(Hand.Of("As Ks"), 2));
        Assert.Equal(2, table.Log.Errors.Count());
        Assert.Equal(2, PokerHands.HAND_INDEX);
    }

    [Fact]
    public void PerHandLinesAreSkippedWhenDebugLinesAreOff()
    {
        var log = new CountingLog();
        using var table = new TableDecks(log: log);

        PokerHands.CalculateHandValue(Hand.Of("As Ks Qs Js Ts"), 0);

        Assert.Equal(0, log.Written);
    }

    [Fact]
    public void CheckCombinationLogsWhetherTheCardsAreARoyalFlush()
    {
        using var table = new TableDecks();
        PokerHands.CheckCombination(Hand.Sorted("As Ks Qs Js Ts"));
        PokerHands.CheckCombination(Hand.Sorted("As Ks Qs Js 9s"));
        Assert.Equal(["Passed", "Failed"], table.Lines);
    }

    private sealed class CountingLog : IDiagnosticLog
    {
        public int Written { get; private set; }

        public LogLevel Level => LogLevel.Info;

        public bool IsEnabled(LogLevel level) => level >= LogLevel.Info;

        public void Log(string message) => Written++;

        public void LogError(string message) => Written++;

        public void LogDebug(string message) => Written++;
    }
}
