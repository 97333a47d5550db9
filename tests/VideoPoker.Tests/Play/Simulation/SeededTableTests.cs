using VideoPoker.Evaluation;
using VideoPoker.Platform.Services;
using VideoPoker.Play;
using VideoPoker.Play.Simulation;
using VideoPoker.Tests.Table;

namespace VideoPoker.Tests.Play.Simulation;

/// <summary>
/// The table and the simulation play the same game from the same seed: game after game the same
/// dealt cards, the same draw in every hand and the same pay.
/// </summary>
public sealed class SeededTableTests
{
    [Theory]
    [InlineData(CurrentGameType.kJacksOrBetter, 1, 21)]
    [InlineData(CurrentGameType.kDeucesWild, 5, 4)]
    [InlineData(CurrentGameType.kDoubleJokerPoker, 10, 8)]
    public void ASeedDealsTheSameGamesAtTheTableAndInTheSimulation(CurrentGameType variant, int hands, int seed)
    {
        const int Games = 4;
        var chooser = HoldChoosers.Best(variant);

        var simulated = new List<string>();
        TableSimulation.PlayInOrder(new SimulationRequest(variant, hands, Games, 1, seed), chooser, session => simulated.Add(Described(session)));

        var atTable = new List<string>();
        using (var table = new PlayedTable(variant, walletCredits: 1_000_000, services: new() { Random = new SystemRandomSource(seed) }))
        {
            table.ShowHands(hands);
            for (var g = 0; g < Games; g++)
            {
                table.Deal();
                var session = table.Controller.Session;
                var dealt = Enumerable.Range(0, 5).Select(p => session.MainHandCard(p)!.Value).ToArray();
                var mask = chooser(dealt, 1, session.GameRandom!);
                for (var p = 0; p < 5; p++)
                {
                    if ((mask & (1 << p)) != 0)
                    {
                        table.Game.Press("Hold" + p);
                    }
                }
                table.Draw();
                atTable.Add(Described(session));
            }
        }

        Assert.Equal(simulated, atTable);
    }

    // Every hand's cards and category, and the game's win in bet units.
    private static string Described(TableSession session)
    {
        var units = session.LastGameWin / (session.Denomination * 100m);
        return string.Join(" | ", session.HandCards.Select((h, i) =>
            string.Join(' ', h.Select(c => c!.Value.ToShortString())) + " " + session.HandResults[i])) + " won " + units;
    }
}
