using System.CommandLine;
using VideoPoker.Pay;

namespace VideoPoker.Desktop.Cli;

/// <summary>The --bet option of the tools: the bet per hand, 1 to 5, the maximum when it is not given.</summary>
internal static class BetOption
{
    /// <summary>What the tools that work out exact values say of it: a lower bet changes only the royal flush's pay.</summary>
    public const string ExactDescription = "Bet per hand, 1 to 5 (default 5; only the royal flush pays differently at 5).";

    public static Option<int> Create(string description = ExactDescription, string helpName = "N")
    {
        var bet = WholeNumberOption.Create("--bet", 1, Paytables.MaxBet);
        bet.Description = description;
        bet.HelpName = helpName;
        bet.DefaultValueFactory = _ => Paytables.MaxBet;
        return bet;
    }
}
