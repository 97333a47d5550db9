using VideoPoker.Evaluation;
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
        var request = new SimulationRequest(variant, hands, 40, bet, Seed: 9);

        var report = TableSimulation.Run(request, Chooser(holds));

        Assert.True(report.MoneyConserved, report.MoneyProblem);
        Assert.Equal(40, report.GamesPlayed);
        Assert.Equal(40L * hands, report.HandsPlayed);
        Assert.Equal(report.HandsPlayed, report.CategoryCounts.Sum());
        Assert.Equal(40L * hands * bet, report.AmountBet);
        Assert.Equal(report.AmountBet, report.StartingBalance);
        Assert.Equal(report.StartingBalance - report.AmountBet + report.AmountWon, report.FinalBalance);
        Assert.Equal(report.AmountWon * 100m / report.AmountBet, report.ReturnPercent);
    }

    [Fact]
    public void TheSameSeedPlaysTheSameSessionAndAnotherSeedAnother()
    {
        var request = new SimulationRequest(CurrentGameType.kJacksOrBetter, 5, 200, 5, Seed: 3);

        var first = TableSimulation.Run(request, HoldChoosers.Random);
        var again = TableSimulation.Run(request, HoldChoosers.Random);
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
        Assert.Equal(alone.GameWinStandardDeviation, shared.GameWinStandardDeviation);
    }

    [Fact]
    public void HoldingTheDealtHandKeepsItsCategoryInEveryHand()
    {
        var request = new SimulationRequest(CurrentGameType.kJacksOrBetter, 10, 30, 1, Seed: 5);
        var dealt = new List<PokerHands.Hands>();

        var report = TableSimulation.Run(request, (hand, _, _) =>
        {
            lock (dealt)
            {
                dealt.Add(PokerHands.Evaluate(CurrentGameType.kJacksOrBetter, hand));
            }
            return 0b11111;
        });

        Assert.True(report.MoneyConserved, report.MoneyProblem);
        foreach (var category in dealt.Distinct())
        {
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

        var exact = (double)VideoPoker.Analysis.PaytableReturns.Of(variant).MaxBet;
        Assert.True(report.MoneyConserved, report.MoneyProblem);
        Assert.InRange(report.ReturnStandardError, 0.05, 2);
        Assert.True(Math.Abs((double)report.ReturnPercent - exact) < 4 * report.ReturnStandardError,
            $"{hands} hands: {report.ReturnPercent:0.000} % played, {exact:0.000} % exact, standard error {report.ReturnStandardError:0.000}");
    }

    [Theory]
    [InlineData(0, 10, 10, 5, "unknown variant")]
    [InlineData(1, 4, 10, 5, "4 is not a hand count")]
    [InlineData(1, 10, 0, 5, "at least one game")]
    [InlineData(1, 10, 10, 6, "a bet per hand is 1 to 5")]
    [InlineData(43, 10, 10, 5, "unknown variant")]
    public void ARequestThatCannotBePlayedIsRefused(int variant, int hands, long games, int bet, string problem)
    {
        var request = new SimulationRequest((CurrentGameType)variant, hands, games, bet, 1);

        var thrown = Assert.Throws<ArgumentException>(() => TableSimulation.Run(request, HoldChoosers.None));

        Assert.Contains(problem, thrown.Message);
    }

    [Fact]
    public void TheAdvisorsHoldsReturnFarMoreThanRandomHoldsOrNone()
    {
        var request = new SimulationRequest(CurrentGameType.kJacksOrBetter, 10, 300, 5, Seed: 21);

        var best = TableSimulation.Run(request, HoldChoosers.Best(CurrentGameType.kJacksOrBetter));
        var random = TableSimulation.Run(request, HoldChoosers.Random);
        var none = TableSimulation.Run(request, HoldChoosers.None);

        Assert.True(best.MoneyConserved && random.MoneyConserved && none.MoneyConserved);
        Assert.InRange(best.ReturnPercent, 80m, 120m);
        Assert.True(best.ReturnPercent > random.ReturnPercent + 20m, $"best {best.ReturnPercent}, random {random.ReturnPercent}");
        Assert.True(best.ReturnPercent > none.ReturnPercent + 20m, $"best {best.ReturnPercent}, none {none.ReturnPercent}");
    }

    private static HoldChooser Chooser(string holds) => holds switch
    {
        "none" => HoldChoosers.None,
        "best" => HoldChoosers.For(HoldPolicy.Best, CurrentGameType.kJokerPoker),
        _ => HoldChoosers.Random,
    };
}
