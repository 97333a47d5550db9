/*
 * Sums up one block of games so that blocks can be played on separate threads and added to the
 * report afterwards. Record takes each drawn game, works out its win from the request's paytable
 * and compares that with what the table paid.
 */
using System.Globalization;
using VideoPoker.Evaluation;

namespace VideoPoker.Play.Simulation;

// The run's own account of a block of games, kept from the paytable beside the table's.
public static partial class TableSimulation
{
    /// <summary>
    /// A mutable struct: pass it by ref while recording, or the counts land in a copy.
    /// </summary>
    internal struct Tally
    {
        public long Games;
        public long Hands;
        public long Bet;
        public long Won;
        public double WonSquares;
        public double WonCubes;
        public double WonFourths;
        public long[]? Categories;
        public string? Problem;

        // The block ended early: the run was asked to stop.
        public bool Stopped;

        public void Record(long game, List<PokerHands.Hands> results, SimulationRequest request, long cost, long paid, long balance)
        {
            // A default tally has no array, so the first recorded game makes it, with NOTHING as
            // the last index.
            Categories ??= new long[(int)PokerHands.Hands.NOTHING + 1];
            long win = 0;
            foreach (var result in results)
            {
                Categories[Math.Clamp((int)result, 0, Categories.Length - 1)]++;
                win += (long)request.Paytable.PayPerUnit(result, request.Bet) * request.Bet * CreditsPerBetUnit;
            }
            Games++;
            Hands += results.Count;
            Bet += cost;
            Won += win;
            // The cast comes first so the product is a double and cannot overflow a long; a win of
            // 45 adds 2025, 91125 and 4100625.
            var square = (double)win * win;
            WonSquares += square;
            WonCubes += square * win;
            WonFourths += square * square;
            if (results.Count != request.Hands)
            {
                Fail($"game {game + 1}: {results.Count} hands evaluated, {request.Hands} played");
            }
            // The wallet starts each game with exactly its cost and the deal empties it, so the
            // final balance must equal the win.
            if (paid != win || balance != win)
            {
                Fail(string.Format(CultureInfo.InvariantCulture,
                    "game {0}: paid {1} credits, the paytable says {2}; balance 0 -> {3}", game + 1, paid, win, balance));
            }
        }

        public void Fail(string problem) => Problem ??= problem;
    }
}
