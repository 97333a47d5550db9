/*
 * Plays whole sessions through TableSimulation.Run and checks the report that comes back. Each
 * test builds a SimulationRequest, passes a hold chooser that is called with the dealt hand in the
 * middle of a game, and compares counts and money. The seed in the request fixes the cards, which
 * lets some tests demand exact equality between runs. Others compare a long run with exact figures
 * from the analysis code and allow a few standard errors. Runs may use several workers, so
 * choosers that keep state of their own must be thread-safe.
 */
using VideoPoker.Evaluation;
using VideoPoker.Pay;
using VideoPoker.Play;
using VideoPoker.Play.Simulation;

namespace VideoPoker.Tests.Play.Simulation;

public sealed class TableSimulationTests
{
    [Theory]
    [InlineData(CurrentGameType.kJacksOrBetter, 1, 1, "none")]
    [InlineData(CurrentGameType.kDeucesWild, 100, 5, "random")]
    [InlineData(CurrentGameType.kDoubleJokerPoker, 10, 3, "random")]
    [InlineData(CurrentGameType.kOneEyedJack, 25, 2, "none")]
    [InlineData(CurrentGameType.kJokerPoker, 5, 5, "best")]
    public void EveryGameIsPaidByThePaytableAndEveryCreditIsAccountedFor(CurrentGameType variant, int hands, int bet, string holds)
    {
        // Always 40 games: with 100 hands at 5 credits that makes 4,000 hands and 20,000 credits
        // bet.
        var request = new SimulationRequest(variant, hands, 40, bet, Seed: 9);

        var report = TableSimulation.Run(request, Chooser(holds));

        Assert.True(report.MoneyConserved, report.MoneyProblem);
        Assert.False(report.Interrupted);
        Assert.Equal(40, report.GamesPlayed);
        Assert.Equal(40L * hands, report.HandsPlayed);
        // Every hand falls into exactly one category, losing hands included, so the counts add up
        // to the hands played.
        Assert.Equal(report.HandsPlayed, report.CategoryCounts.Sum());
        Assert.Equal(40L * hands * bet, report.AmountBet);
        // The session starts with exactly what it will bet, so the final balance below comes down
        // to the amount won.
        Assert.Equal(report.AmountBet, report.StartingBalance);
        Assert.Equal(report.StartingBalance - report.AmountBet + report.AmountWon, report.FinalBalance);
        Assert.Equal(report.AmountWon * 100m / report.AmountBet, report.ReturnPercent);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void AStoppedRunEndsEveryGameItStartedAndReportsOnlyThose(int workers)
    {
        // A billion games is far more than the test could play, so only the stop can end the run.
        var request = new SimulationRequest(CurrentGameType.kJacksOrBetter, 3, 1_000_000_000, 2, Seed: 6);
        using var stop = new CancellationTokenSource();
        var started = 0L;

        // The chooser runs in the middle of each game; the stop comes in the middle of one.
        var report = TableSimulation.Run(request, (hand, bet, random) =>
        {
            // Several workers may call the chooser at once, hence the interlocked count. The value
            // 5000 is returned to one call only, so the stop is requested once.
            if (Interlocked.Increment(ref started) == 5000)
            {
                stop.Cancel();
            }
            return HoldChoosers.Random(hand, bet, random);
        }, workers: workers, stop: stop.Token);

        Assert.True(report.Interrupted);
        // The chooser is called once per game, so its count is the number of games started. A game
        // begun but dropped at the stop would make the two differ.
        Assert.Equal(Interlocked.Read(ref started), report.GamesPlayed);
        // Alone, the worker stops right after the game in which the stop came; beside it, others
        // may start a game or two before they see the stop, and finish them too.
        if (workers == 1)
        {
            Assert.Equal(5000, report.GamesPlayed);
        }
        // The upper bound shows that the run ended before its last requested game.
        Assert.InRange(report.GamesPlayed, 5000, request.Games - 1);
        Assert.Equal(report.GamesPlayed * 3, report.HandsPlayed);
        Assert.Equal(report.HandsPlayed, report.CategoryCounts.Sum());
        Assert.True(report.MoneyConserved, report.MoneyProblem);
        // The balance covers the games played and not the billion asked for: 5,000 games of 3
        // hands at 2 credits give 30,000.
        Assert.Equal(report.GamesPlayed * 3 * 2, report.StartingBalance);
        Assert.Equal(report.StartingBalance, report.AmountBet);
        Assert.Equal(report.StartingBalance - report.AmountBet + report.AmountWon, report.FinalBalance);
    }

    [Fact]
    public void TheSameSeedPlaysTheSameSessionAndAnotherSeedAnother()
    {
        // 200 games of 5 hands give 1,000 hands, spread over the categories, so two different
        // sessions are very unlikely to match in every count.
        var request = new SimulationRequest(CurrentGameType.kJacksOrBetter, 5, 200, 5, Seed: 3);

        var first = TableSimulation.Run(request, HoldChoosers.Random);
        var again = TableSimulation.Run(request, HoldChoosers.Random);
        // Only the seed differs, so a different result can come from nothing else in the request.
        var other = TableSimulation.Run(request with { Seed = 4 }, HoldChoosers.Random);

        Assert.Equal(first.CategoryCounts, again.CategoryCounts);
        Assert.Equal(first.AmountWon, again.AmountWon);
        Assert.NotEqual(first.CategoryCounts, other.CategoryCounts);
    }

    [Fact]
    public void TheResultDoesNotDependOnHowManyCoresPlayIt()
    {
        // More games than one unit of work, so several workers really share the run.
        var request = new SimulationRequest(CurrentGameType.kDeucesWild, 3, 9000, 5, Seed: 8);

        var alone = TableSimulation.Run(request, HoldChoosers.Random, workers: 1);
        var shared = TableSimulation.Run(request, HoldChoosers.Random, workers: 8);

        Assert.Equal(alone.CategoryCounts, shared.CategoryCounts);
        Assert.Equal(alone.AmountWon, shared.AmountWon);
        // Compared without a tolerance. Floating-point sums depend on the order of addition, so
        // the workers' results must be combined in a way that does not vary with their number.
        Assert.Equal(alone.GameWinStandardDeviation, shared.GameWinStandardDeviation);
    }

    [Fact]
    public void HoldingTheDealtHandKeepsItsCategoryInEveryHand()
    {
        var request = new SimulationRequest(CurrentGameType.kJacksOrBetter, 10, 30, 1, Seed: 5);
        var dealt = new List<PokerHands.Hands>();

        var report = TableSimulation.Run(request, (hand, _, _) =>
        {
            // No worker count is given, so the chooser may run on several threads, and a List
            // cannot take concurrent adds. The order of the entries does not matter, as they are
            // only counted.
            lock (dealt)
            {
                dealt.Add(PokerHands.Evaluate(CurrentGameType.kJacksOrBetter, hand));
            }
            // One bit per card: all five are held, nothing is drawn, and each of the ten hands
            // ends as the dealt five cards.
            return 0b11111;
        });

        Assert.True(report.MoneyConserved, report.MoneyProblem);
        foreach (var category in dealt.Distinct())
        {
            // A category dealt in 6 games, for example, must be counted 60 times, once for each of
            // the 10 hands.
            Assert.Equal(dealt.Count(c => c == category) * 10L, report.CategoryCounts[(int)category]);
        }
    }

    [Theory]
    [InlineData(CurrentGameType.kJacksOrBetter, 1, 400_000)]
    [InlineData(CurrentGameType.kJacksOrBetter, 10, 100_000)]
    [InlineData(CurrentGameType.kJacksOrBetter, 100, 40_000)]
    [InlineData(CurrentGameType.kDoubleJokerPoker, 100, 20_000)]
    public void TheAdvisorsHoldsReturnWhatPerfectPlayReturnsAtEveryHandCount(CurrentGameType variant, int hands, long games)
    {
        // Every extra hand deals from a deck without the main hand's five cards, so the exact
        // return of one hand holds for every hand of a game.
        var request = new SimulationRequest(variant, hands, games, 5, Seed: 12);

        var report = TableSimulation.Run(request, HoldChoosers.Best(variant));

        // The exact figure is the one for the maximum bet, which matches the 5 credits per hand in
        // the request.
        var exact = (double)VideoPoker.Analysis.PaytableReturns.Of(variant).MaxBet;
        Assert.True(report.MoneyConserved, report.MoneyProblem);
        // Guards the next check: with a huge standard error any return would pass, and one near
        // zero would mean the error itself was miscalculated.
        Assert.InRange(report.ReturnStandardError, 0.05, 2);
        // With a standard error of 0.5, for example, the played return may lie up to 2 percentage
        // points from the exact one.
        Assert.True(Math.Abs((double)report.ReturnPercent - exact) < 4 * report.ReturnStandardError,
            $"{hands} hands: {report.ReturnPercent:0.000} % played, {exact:0.000} % exact, standard error {report.ReturnStandardError:0.000}");
    }

    [Theory]
    [InlineData(1, 400_000)]
    [InlineData(100, 40_000)]
    public void AGamesSpreadIsWhatTheExactVarianceAndCovarianceGive(int hands, long games)
    {
        // A paytable without the rare big pays, so that a run of this length meets every win often
        // enough for its standard deviation to be sharp. Every hand draws from its own deck, so a
        // game of N hands has the variance N·σ² + N(N−1)·c; with independent hands it would be N·σ².
        var own = Paytable.Of(CurrentGameType.kJacksOrBetter);
        // The royal flush has a separate pay at the maximum bet. This run bets 5, so that pay must
        // be lowered too or the rare big win would remain.
        var flat = own.WithPay(own.RowOf(PokerHands.Hands.ROYALFLUSH), 25).WithPay(own.RowOf(PokerHands.Hands.STRAIGHTFLUSH), 25).WithMaxBetRoyalPay(25);
        // The moments belong to perfect play under the flat paytable, so the chooser below is
        // built from the same paytable. Holds chosen for the normal pays would have another
        // spread.
        var (maxBet, _) = VideoPoker.Analysis.VariantAnalysis.Get(own).WithPaytable(flat).PerfectPlayMoments();
        var request = new SimulationRequest(CurrentGameType.kJacksOrBetter, hands, games, 5, Seed: 12, flat);

        var report = TableSimulation.Run(request, HoldChoosers.Best(flat));

        // At one credit per bet unit, a game's total in credits is bet × its pay per unit.
        var exact = 5 * Math.Sqrt(maxBet.GameVariance(hands).ToDouble());
        // What the spread would be if the hands of a game had nothing in common, that is, without
        // the covariance term.
        var independent = 5 * Math.Sqrt(hands * maxBet.Variance.ToDouble());
        Assert.True(report.MoneyConserved, report.MoneyProblem);
        // The standard error must be between 0.1 % and 5 % of the exact value, so that the
        // comparison below can really fail.
        Assert.InRange(report.GameWinStandardDeviationError, exact / 1000, exact / 20);
        Assert.True(Math.Abs(report.GameWinStandardDeviation - exact) < 4 * report.GameWinStandardDeviationError,
            $"{hands} hands: standard deviation {report.GameWinStandardDeviation:0.00} credits played, {exact:0.00} exact, standard error {report.GameWinStandardDeviationError:0.00}");
        // With one hand N(N−1) is zero and both formulas give the same value, so there is nothing
        // to tell apart. With 100 hands the covariance counts 9,900 times against 100 times for
        // the variance.
        if (hands > 1)
        {
            // The played spread must clearly rule out independent hands, not merely fit the
            // formula with covariance.
            Assert.True(Math.Abs(report.GameWinStandardDeviation - independent) > 20 * report.GameWinStandardDeviationError);
        }
    }

    [Fact]
    public void TheTablePaysByThePaytableOfTheRequest()
    {
        var own = Paytable.Of(CurrentGameType.kJacksOrBetter);
        // Only the pay for a high pair changes; the other rows stay as they are in the game's own
        // paytable.
        var doubled = own.WithPay(own.RowOf(PokerHands.Hands.JACKSORBETTER), 2);
        var request = new SimulationRequest(CurrentGameType.kJacksOrBetter, 10, 300, 5, Seed: 3);

        var plain = TableSimulation.Run(request, HoldChoosers.None);
        var edited = TableSimulation.Run(request with { Pays = doubled }, HoldChoosers.None);

        // The same cards (nothing held), one more bet unit per unit bet for every high pair.
        Assert.True(edited.MoneyConserved, edited.MoneyProblem);
        Assert.Equal(plain.CategoryCounts, edited.CategoryCounts);
        // At 5 credits per hand each high pair brings 5 credits more, so 400 of them would add
        // 2,000.
        Assert.Equal(plain.AmountWon + (5 * plain.CategoryCounts[(int)PokerHands.Hands.JACKSORBETTER]), edited.AmountWon);
        // A paytable carries its variant, and the run refuses one that differs from the variant in
        // the request.
        var wrong = request with { Pays = Paytable.Of(CurrentGameType.kDeucesWild) };
        Assert.Contains("a paytable of kDeucesWild cannot be played at kJacksOrBetter", Assert.Throws<ArgumentException>(() => TableSimulation.Run(wrong, HoldChoosers.None)).Message);
    }

    /// <summary>
    /// Each row breaks a single rule and keeps the other values playable, so the message shows
    /// which check refused it.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 10, 5, "unknown variant")]
    [InlineData(1, 4, 10, 5, "4 is not a hand count")]
    [InlineData(1, 10, 0, 5, "at least one game")]
    [InlineData(1, 10, 10, 6, "a bet per hand is 1 to 5")]
    [InlineData(43, 10, 10, 5, "unknown variant")]
    public void ARequestThatCannotBePlayedIsRefused(int variant, int hands, long games, int bet, string problem)
    {
        // The cast lets a row pass numbers that are not playable variants, such as 0 and 43.
        var request = new SimulationRequest((CurrentGameType)variant, hands, games, bet, 1);

        var thrown = Assert.Throws<ArgumentException>(() => TableSimulation.Run(request, HoldChoosers.None));

        Assert.Contains(problem, thrown.Message);
    }

    [Fact]
    public void TheAdvisorsHoldsReturnFarMoreThanRandomHoldsOrNone()
    {
        // One request serves all three runs, so they differ only in how the holds are chosen.
        var request = new SimulationRequest(CurrentGameType.kJacksOrBetter, 10, 300, 5, Seed: 21);

        var best = TableSimulation.Run(request, HoldChoosers.Best(CurrentGameType.kJacksOrBetter));
        var random = TableSimulation.Run(request, HoldChoosers.Random);
        var none = TableSimulation.Run(request, HoldChoosers.None);

        Assert.True(best.MoneyConserved && random.MoneyConserved && none.MoneyConserved);
        // 3,000 hands are a short run, hence the wide band. The margins below are percentage
        // points: a best return of 98 needs the others under 78.
        Assert.InRange(best.ReturnPercent, 80m, 120m);
        Assert.True(best.ReturnPercent > random.ReturnPercent + 20m, $"best {best.ReturnPercent}, random {random.ReturnPercent}");
        Assert.True(best.ReturnPercent > none.ReturnPercent + 20m, $"best {best.ReturnPercent}, none {none.ReturnPercent}");
    }

    /// <summary>
    /// Attribute arguments must be constants, so the rows name a chooser by a word. "best" is bound
    /// to kJokerPoker and fits only a row of that variant; a word not listed here gives random
    /// holds.
    /// </summary>
    private static HoldChooser Chooser(string holds) => holds switch
    {
        "none" => HoldChoosers.None,
        "best" => HoldChoosers.For(HoldPolicy.Best, CurrentGameType.kJokerPoker),
        _ => HoldChoosers.Random,
    };
}
