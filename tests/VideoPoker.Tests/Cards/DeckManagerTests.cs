/*
 * Follows the decks of a DeckManager through their life: built by the first ShuffleAllDecks,
 * restarted in place by later ones, dropped by ClearDeck and built again after it. TableDecks
 * supplies the engine, the selected variant and the log lines that the tests read. The last two
 * tests cover DebugObject, whose live instance and debug mode are looked up by game run.
 */
using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Platform;

namespace VideoPoker.Tests.Cards;

public sealed class DeckManagerTests
{
    [Fact]
    public void TheFirstShuffleBuildsAHundredDecksForTheVariantThenEveryShuffleRestartsThem()
    {
        using var table = new TableDecks(CurrentGameType.kJokerPoker);
        var manager = table.AddDeckManager();
        Assert.Null(manager.DeckList);

        manager.ShuffleAllDecks();
        var decks = manager.DeckList!;
        Assert.Equal(DeckManager.DeckCount, decks.Count);
        Assert.All(decks, d => Assert.Equal(53, d.Cards!.Length));
        // Two decks are dealt from and a joker count is set so that the second shuffle has
        // something to reset.
        decks[3].DealCard(3);
        decks[0].DealCard(0);
        decks[3].JokerCount = 1;

        manager.ShuffleAllDecks();

        // The list object itself survives a shuffle, so a reference taken earlier still sees the
        // current decks.
        Assert.Same(decks, manager.DeckList);
        Assert.All(decks, d => Assert.Equal((0, 0), (d.CurrentIndex, d.JokerCount)));
        Assert.Equal(2, table.Lines.Count(l => l == "ShuffleAllDecks"));
    }

    [Fact]
    public void TheDecksKeepTheVariantOfTheirFirstShuffle()
    {
        using var table = new TableDecks(CurrentGameType.kDoubleJokerPoker);
        var manager = table.AddDeckManager();
        manager.ShuffleAllDecks();

        table.Variant = CurrentGameType.kJacksOrBetter;
        manager.ShuffleAllDecks();

        // Two jokers make 54 cards; decks rebuilt for the new variant would hold 52.
        Assert.All(manager.DeckList!, d => Assert.Equal(54, d.Cards!.Length));
    }

    [Fact]
    public void InDebugModeEveryGameDealsTheSameCards()
    {
        using var table = new TableDecks();
        table.AddDebugObject(debugMode: true, [Rank.ACE, Rank.KING], [Suit.SPADE, Suit.SPADE]);
        var manager = table.AddDeckManager();

        manager.ShuffleAllDecks();
        var first = Enumerable.Range(0, 5).Select(_ => manager.DeckList![0].DealCard(0)).ToArray();
        manager.ShuffleAllDecks();
        var second = Enumerable.Range(0, 5).Select(_ => manager.DeckList![0].DealCard(0)).ToArray();

        Assert.Equal(first, second);
        Assert.Equal(new Card(Suit.SPADE, Rank.KING), first[1]);
        // Two cards replaced in each deck give DeckCount * 2 lines after two shuffles, so the
        // replacing happens when decks are built and not when they are restarted.
        Assert.Equal(DeckManager.DeckCount * 2, table.Lines.Count(l => l.StartsWith("Replacing card ", StringComparison.Ordinal)));
    }

    [Fact]
    public void ClearDeckDropsEveryDeckAndALaterShuffleBuildsThemAgain()
    {
        using var table = new TableDecks();
        var manager = table.AddDeckManager();
        manager.ShuffleAllDecks();
        // The deck is fetched before clearing because the list is empty afterwards, and its own
        // Cards must become null too.
        var old = manager.DeckList![5];

        manager.ClearDeck();

        Assert.Null(old.Cards);
        Assert.Empty(manager.DeckList);
        manager.ShuffleAllDecks();
        Assert.Equal(DeckManager.DeckCount, manager.DeckList.Count);
        Assert.All(manager.DeckList, d => Assert.Equal(52, d.Cards!.Length));
    }

    [Fact]
    public void EachRunHasItsOwnDebugObject()
    {
        using var first = new TableDecks();
        first.AddDebugObject(debugMode: true);
        // Both runs are alive at once, and the first one's debug mode must not show in the second.
        using var second = new Engine(new GameRun());

        Assert.NotNull(DebugObject.LiveIn(first.Engine.GameRun));
        Assert.Null(DebugObject.LiveIn(second.GameRun));
        Assert.False(DebugObject.IsDebugModeIn(second.GameRun));
    }

    [Fact]
    public void ASecondDebugObjectDestroysItsOwnScreenObject()
    {
        using var table = new TableDecks();
        var first = table.AddDebugObject(debugMode: false);
        var second = table.AddDebugObject(debugMode: true);

        // One frame runs before the checks. The first object stays the live one, so debug mode is
        // its false and not the true asked for by the second.
        table.Engine.Tick(1 / 60f);

        Assert.Same(first, DebugObject.LiveIn(table.Engine.GameRun));
        Assert.False(second.ScreenObject.IsAlive);
        Assert.False(DebugObject.IsDebugModeIn(table.Engine.GameRun));
    }
}
