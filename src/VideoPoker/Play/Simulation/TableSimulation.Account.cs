/*
 * Checks a simulated run against credits worked out from the request and the paytable, and adds
 * each game to the shared report. For a game, CheckDeal, CheckHolds and CheckDraw follow the
 * table's own steps; CheckEnd then compares the run's totals once the report holds its starting
 * and final balances. A mismatch throws nothing: it is written to the report and play can go on.
 */
using System.Globalization;
using VideoPoker.Evaluation;
using VideoPoker.Pay;

namespace VideoPoker.Play.Simulation;

// The run's own account of every game, kept from the paytable beside the table's.
public static partial class TableSimulation
{
    private sealed class Account(SimulationRequest request, SimulationReport report)
    {
        /// <summary>
        /// Credits one game costs: bet 5 on 3 hands at 1 credit a unit is 15.
        /// </summary>
        private readonly long _cost = request.Bet * request.Hands * CreditsPerBetUnit;

        public SimulationRequest Request { get; } = request;

        public void CheckDeal(long before, long charged)
        {
            if (charged != _cost || GameManager.Credits != before - _cost || GameManager.CurrentBet != Request.Bet)
            {
                Fail($"game {report.GamesPlayed + 1}: charged {charged} credits at bet {GameManager.CurrentBet}, balance {before} -> {GameManager.Credits}; expected {_cost} at bet {Request.Bet}");
            }
        }

        public void CheckHolds(int mask, bool[] held)
        {
            for (var p = 0; p < held.Length; p++)
            {
                // Bit p of the mask stands for card p, so mask 5 (binary 101) expects only cards 0
                // and 2 held.
                if (held[p] != ((mask & (1 << p)) != 0))
                {
                    Fail($"game {report.GamesPlayed + 1}: hold {p} did not take");
                    return;
                }
            }
        }

        public void CheckDraw(long before, List<PokerHands.Hands> results, long paid)
        {
            long win = 0;
            foreach (var result in results)
            {
                // Clamping puts a result outside the array in its first or last counter instead of
                // throwing.
                report.CategoryCounts[Math.Clamp((int)result, 0, report.CategoryCounts.Length - 1)]++;
                win += (long)Paytables.PayPerUnit(Request.Variant, result, Request.Bet) * Request.Bet * CreditsPerBetUnit;
            }
            // Counted before the checks below, so their messages use GamesPlayed as it is, where
            // the earlier checks add 1.
            report.GamesPlayed++;
            report.HandsPlayed += results.Count;
            report.AmountBet += _cost;
            report.AmountWon += win;
            if (results.Count != Request.Hands)
            {
                Fail($"game {report.GamesPlayed}: {results.Count} hands evaluated, {Request.Hands} played");
            }
            // Here before is the balance ahead of the deal, so the cost comes off too: 100 - 15 +
            // 45 = 130.
            if (paid != win || GameManager.Credits != before - _cost + win)
            {
                Fail($"game {report.GamesPlayed}: paid {paid} credits, the paytable says {win}; balance {before} -> {GameManager.Credits}");
            }
        }

        public void CheckEnd(long? wallet, long stored)
        {
            var expected = report.StartingBalance - report.AmountBet + report.AmountWon;
            if (report.FinalBalance != expected)
            {
                Fail($"final balance {report.FinalBalance} credits, but {report.StartingBalance} - {report.AmountBet} + {report.AmountWon} = {expected}");
            }
            // A null wallet differs from any number, so it fails here and is reported as
            // "nothing".
            if (wallet != report.FinalBalance || stored != report.FinalBalance)
            {
                Fail($"the wallet holds {wallet?.ToString(CultureInfo.InvariantCulture) ?? "nothing"} credits and stores {stored}; the table's balance is {report.FinalBalance}");
            }
        }

        /// <summary>
        /// Keeps the first problem only; later ones often follow from it.
        /// </summary>
        private void Fail(string problem) => report.MoneyProblem ??= problem;
    }
}
