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

        var first = TableSimulation.Run(request, HoldChoosers.Random(3));
        var again = TableSimulation.Run(request, HoldChoosers.Random(3));
        var other = TableSimulation.Run(request with { Seed = 4 }, HoldChoosers.Random(4));

        Assert.Equal(first.CategoryCounts, again.CategoryCounts);
        Assert.Equal(first.AmountWon, again.AmountWon);
        Assert.NotEqual(first.CategoryCounts, other.CategoryCounts);
    }

    [Fact]
    public void HoldingTheDealtHandKeepsItsCategoryInEveryHand()
    {
        var request = new SimulationRequest(CurrentGameType.kJacksOrBetter, 10, 30, 1, Seed: 5);
        var dealt = new List<PokerHands.Hands>();

        var report = TableSimulation.Run(request, (hand, _) =>
        {
            dealt.Add(PokerHands.Evaluate(CurrentGameType.kJacksOrBetter, hand));
            return 0b11111;
        });

        Assert.True(report.MoneyConserved, report.MoneyProblem);
        foreach (var category in dealt.Distinct())
        {
            Assert.Equal(dealt.Count(c => c == category) * 10L, report.CategoryCounts[(int)category]);
        }
    }

    [Fact]
    public void CoinsThatCameFromOutsideTheGamesAreReportedAsUnaccounted()
    {
        var request = new SimulationRequest(CurrentGameType.kJacksOrBetter, 1, 5, 1, Seed: 1);
        var games = 0;

        var report = TableSimulation.Run(request, (_, _) =>
        {
            if (++games == 3)
            {
                GameStateManager.Instance!.AddCoins(1m);
            }
            return 0;
        });

        Assert.False(report.MoneyConserved);
        Assert.StartsWith("game 3:", report.MoneyProblem);
        Assert.Equal(5, report.GamesPlayed);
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
        var random = TableSimulation.Run(request, HoldChoosers.Random(21));
        var none = TableSimulation.Run(request, HoldChoosers.None);

        Assert.True(best.MoneyConserved && random.MoneyConserved && none.MoneyConserved);
        Assert.InRange(best.ReturnPercent, 80m, 120m);
        Assert.True(best.ReturnPercent > random.ReturnPercent + 20m, $"best {best.ReturnPercent}, random {random.ReturnPercent}");
        Assert.True(best.ReturnPercent > none.ReturnPercent + 20m, $"best {best.ReturnPercent}, none {none.ReturnPercent}");
    }

    private static HoldChooser Chooser(string holds) => holds switch
    {
        "none" => HoldChoosers.None,
        "best" => HoldChoosers.For(HoldPolicy.Best, CurrentGameType.kJokerPoker, 1),
        _ => HoldChoosers.Random(17),
    };
}
