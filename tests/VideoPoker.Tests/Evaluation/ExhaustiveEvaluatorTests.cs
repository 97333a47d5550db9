/*
 * Splits the five-card combinations of a deck into work items by their two lowest positions, runs
 * them in parallel and compares CalculateHandValue with ReferenceEvaluator.Classify on each hand.
 * Workers tally categories in arrays of their own, which are merged under a lock before the totals
 * are checked. A second test compares the order of the evaluator's steps with the paytable, which
 * the comparison of hands cannot do because the reference walks the evaluator's own step list.
 */
using System.Collections.Concurrent;
using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Platform.Services;
using VideoPoker.Tests.Cards;
using static VideoPoker.Evaluation.PokerHands;

namespace VideoPoker.Tests.Evaluation;

/// <summary>
/// Every five-card hand of every variant's deck, classified by the evaluator and by the literal
/// reference, must agree. Slow (the reference tries every rank for every wild card), so it has a
/// trait of its own; it runs on all cores.
/// </summary>
[Trait("Category", "Exhaustive")]
public sealed class ExhaustiveEvaluatorTests
{
    public static readonly TheoryData<CurrentGameType> AllVariants = new(Enum.GetValues<CurrentGameType>());

    [Theory]
    [MemberData(nameof(AllVariants))]
    public void EveryHandOfTheDeckMatchesTheReference(CurrentGameType variant)
    {
        using var table = new TableDecks(variant, log: NullDiagnosticLog.Instance);
        var deck = VariantDeck.CardsFor(variant);
        var n = deck.Length;
        var mismatches = new ConcurrentQueue<string>();
        // Indexed by the numeric category, so no category returned may have a value above NOTHING.
        var counts = new long[(int)Hands.NOTHING + 1];
        // One work item per choice of the two lowest cards, so the cores share the work evenly.
        var firstTwo = Enumerable.Range(0, n - 4).SelectMany(a => Enumerable.Range(a + 1, n - 4 - a).Select(b => (a, b))).ToArray();
        // A deck of 52 gives 1176 items: b stops at position 48, which leaves three cards for c, d
        // and e.
        Parallel.For(0, firstTwo.Length, () => new long[counts.Length], (item, _, local) =>
        {
            Span<Card> hand = stackalloc Card[5];
            var (a, b) = firstTwo[item];
            hand[0] = deck[a];
            hand[1] = deck[b];
            {
                for (var c = b + 1; c < n - 2; c++)
                {
                    hand[2] = deck[c];
                    for (var d = c + 1; d < n - 1; d++)
                    {
                        hand[3] = deck[d];
                        for (var e = d + 1; e < n; e++)
                        {
                            hand[4] = deck[e];
                            // Slots 0 to 3 are rewritten only when their own loop advances, so a
                            // classifier that reordered the span would spoil the hands that
                            // follow.
                            var actual = CalculateHandValue(hand, 0);
                            var expected = ReferenceEvaluator.Classify(variant, hand);
                            local[(int)actual]++;
                            // Limits the report, not the run. The check and the enqueue are
                            // separate steps, so parallel workers can push the queue slightly past
                            // 20.
                            if (actual != expected && mismatches.Count < 20)
                            {
                                mismatches.Enqueue($"{string.Join(' ', hand.ToArray().Select(x => x.ToShortString()))}: {actual}, reference {expected}");
                            }
                        }
                    }
                }
            }
            return local;
        }, local =>
        {
            lock (counts)
            {
                for (var i = 0; i < counts.Length; i++)
                {
                    counts[i] += local[i];
                }
            }
        });

        Assert.True(mismatches.IsEmpty, variant + ":\n" + string.Join("\n", mismatches));
        // Catches combinations that were skipped or visited twice, which comparing hand by hand
        // would not reveal.
        Assert.Equal(HandTally.Combinations(n), counts.Sum());
        if (variant == CurrentGameType.kJacksOrBetter)
        {
            // These counts add up to 2,598,960, the number of five-card hands in 52 cards; pairs
            // below jacks fall under NOTHING.
            Assert.Equal(
                [4, 36, 624, 3744, 5108, 10200, 54912, 123552, 337920, 2062860],
                new[] { Hands.ROYALFLUSH, Hands.STRAIGHTFLUSH, Hands.FOUROFAKIND, Hands.FULLHOUSE, Hands.FLUSH, Hands.STRAIGHT,
                    Hands.THREEOFAKIND, Hands.TWOPAIR, Hands.JACKSORBETTER, Hands.NOTHING }.Select(h => counts[(int)h]));
        }
    }

    [Fact]
    public void EveryVariantsStepsAreItsPaytableRowsInOrder()
    {
        foreach (var variant in Enum.GetValues<CurrentGameType>())
        {
            Assert.Equal(VideoPoker.Pay.Paytables.Rows(variant), CategoriesOf(variant));
        }
    }
}
