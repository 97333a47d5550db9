namespace VideoPoker.Analysis;

public static partial class OptimalPlay
{
    /// <summary>
    /// What one pass over the deals works out: the tables looked up for every deal, and for each
    /// schedule the tables it reads and the difference it makes to the pay of a few special hands.
    /// </summary>
    /// <param name="Bases">The pay tables looked up for every deal.</param>
    /// <param name="Squares">The squared-pay tables beside <paramref name="Bases"/>; null for returns alone.</param>
    /// <param name="BaseOf">For each schedule, the index of the tables it reads.</param>
    /// <param name="Deltas">For each schedule, what a special hand pays more than in its tables.</param>
    /// <param name="SquareDeltas">For each schedule, the same for the squared pay.</param>
    /// <param name="SpecialHands">The special hands as masks of deck indices.</param>
    private sealed record Plan(HoldTables[] Bases, HoldTables[]? Squares, int[] BaseOf, long[] Deltas, long[] SquareDeltas, ulong[] SpecialHands)
    {
        /// <summary>Every schedule on its own tables, with nothing special.</summary>
        public static Plan Separate(IReadOnlyList<HoldTables> schedules, IReadOnlyList<HoldTables>? squares)
        {
            ArgumentOutOfRangeException.ThrowIfZero(schedules.Count);
            var hands = schedules[0].Hands;
            if (schedules.Any(s => s.Hands != hands) || (squares is not null && squares.Any(s => s.Hands != hands)))
            {
                throw new ArgumentException("Every schedule must be built on the same final hands.", nameof(schedules));
            }
            return new Plan(
                [.. schedules], squares is null ? null : [.. squares], [.. Enumerable.Range(0, schedules.Count)],
                new long[schedules.Count], new long[schedules.Count], []);
        }
    }

    private sealed class Accumulator(int schedules)
    {
        public Int128[] Totals { get; } = new Int128[schedules];

        public Int128[] PaySquares { get; } = new Int128[schedules];

        public Int128[] ValueSquares { get; } = new Int128[schedules];

        public long Weight { get; set; }

        public void Add(Accumulator other)
        {
            Weight += other.Weight;
            for (var s = 0; s < Totals.Length; s++)
            {
                Totals[s] += other.Totals[s];
                PaySquares[s] += other.PaySquares[s];
                ValueSquares[s] += other.ValueSquares[s];
            }
        }
    }
}
