namespace VideoPoker.Tests.Analysis;

/// <summary>
/// The pay of every hold of a deal the slow, literal way: every draw from the cards left in the deck
/// is made and paid, one by one.
/// </summary>
internal static class LiteralDraws
{
    /// <summary>
    /// Total pay and number of draws of each hold (bit i = card i of the deal held). The final hand
    /// handed to <paramref name="payOfFinalHand"/> is a scratch array the callee may reorder.
    /// </summary>
    public static (long[] PaySums, long[] DrawCounts) AllHolds(int deckSize, int[] deal, Func<int[], long> payOfFinalHand)
    {
        var (sums, _, counts) = AllHoldsWithSquares(deckSize, deal, payOfFinalHand);
        return (sums, counts);
    }

    /// <summary>As <see cref="AllHolds"/>, with the total of the squared pays of each hold, from the same draws.</summary>
    public static (long[] PaySums, long[] SquareSums, long[] DrawCounts) AllHoldsWithSquares(int deckSize, int[] deal, Func<int[], long> payOfFinalHand)
    {
        var rest = Enumerable.Range(0, deckSize).Where(c => !deal.Contains(c)).ToArray();
        var sums = new long[32];
        var squareSums = new long[32];
        var counts = new long[32];
        Parallel.For(0, 32, mask =>
        {
            var held = Enumerable.Range(0, 5).Where(i => (mask & (1 << i)) != 0).Select(i => deal[i]).ToArray();
            var need = 5 - held.Length;
            var final = new int[5];
            var scratch = new int[5];
            held.CopyTo(final, 0);
            var picks = new int[need];
            for (var i = 0; i < need; i++)
            {
                picks[i] = i;
            }
            long sum = 0;
            long squares = 0;
            long count = 0;
            while (true)
            {
                for (var i = 0; i < need; i++)
                {
                    final[held.Length + i] = rest[picks[i]];
                }
                final.CopyTo(scratch, 0);
                var pay = payOfFinalHand(scratch);
                sum += pay;
                squares += pay * pay;
                count++;
                // Next combination of `need` positions out of rest, in lexicographic order.
                var j = need - 1;
                while (j >= 0 && picks[j] == rest.Length - need + j)
                {
                    j--;
                }
                if (j < 0)
                {
                    break;
                }
                picks[j]++;
                for (var k = j + 1; k < need; k++)
                {
                    picks[k] = picks[k - 1] + 1;
                }
            }
            sums[mask] = sum;
            squareSums[mask] = squares;
            counts[mask] = count;
        });
        return (sums, squareSums, counts);
    }
}
