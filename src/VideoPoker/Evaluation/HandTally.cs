using VideoPoker.Cards;

namespace VideoPoker.Evaluation;

/// <summary>
/// Counts the categories of every five-card combination of a variant's deck, on all cores.
/// </summary>
public static class HandTally
{
    /// <summary>Number of five-card combinations of a deck of <paramref name="deckSize"/> cards.</summary>
    public static long Combinations(int deckSize) =>
        (long)deckSize * (deckSize - 1) * (deckSize - 2) * (deckSize - 3) * (deckSize - 4) / 120;

    /// <summary>
    /// The count of every category (indexed by <see cref="PokerHands.Hands"/> value) over all
    /// hands of the variant's deck, classified by <see cref="PokerHands.Evaluate"/>.
    /// </summary>
    /// <param name="progress">Called now and then, from any thread, with the number of hands just counted.</param>
    public static long[] Count(CurrentGameType gameType, Action<long>? progress = null, CancellationToken cancel = default)
    {
        var deck = VariantDeck.CardsFor(gameType);
        var n = deck.Length;
        var total = new long[(int)PokerHands.Hands.NOTHING + 1];
        // One work item per choice of the two lowest positions keeps the items small and many.
        var firstTwo = new List<(int A, int B)>();
        for (var a = 0; a < n - 4; a++)
        {
            for (var b = a + 1; b < n - 3; b++)
            {
                firstTwo.Add((a, b));
            }
        }
        var options = new ParallelOptions { CancellationToken = cancel };
        Parallel.ForEach(
            firstTwo,
            options,
            () => new long[total.Length],
            (item, _, counts) =>
            {
                Span<Card> hand = stackalloc Card[5];
                hand[0] = deck[item.A];
                hand[1] = deck[item.B];
                long done = 0;
                for (var c = item.B + 1; c < n - 2; c++)
                {
                    hand[2] = deck[c];
                    for (var d = c + 1; d < n - 1; d++)
                    {
                        hand[3] = deck[d];
                        for (var e = d + 1; e < n; e++)
                        {
                            hand[4] = deck[e];
                            counts[(int)PokerHands.Evaluate(gameType, hand)]++;
                            done++;
                        }
                    }
                }
                progress?.Invoke(done);
                return counts;
            },
            counts =>
            {
                lock (total)
                {
                    for (var i = 0; i < total.Length; i++)
                    {
                        total[i] += counts[i];
                    }
                }
            });
        return total;
    }
}
