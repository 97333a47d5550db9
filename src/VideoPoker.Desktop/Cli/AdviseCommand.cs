using System.CommandLine;
using System.Globalization;
using VideoPoker.Analysis;
using VideoPoker.Cards;
using CardText = VideoPoker.Cards.HandText;

namespace VideoPoker.Desktop.Cli;

/// <summary>
/// <c>advise</c>: the exact expected pay, per bet unit, of all 32 holds of a dealt hand, best first.
/// </summary>
internal static class AdviseCommand
{
    public static void Configure(RootCommand root, TextWriter output)
    {
        var command = new Command("advise", "Print the expected pay of every hold of five dealt cards, best hold first.");
        var variant = CliInput.VariantOption(required: true);
        var bet = new Option<int>("--bet")
        {
            Description = "Bet per hand, 1 to 5 (default 5; only the royal flush pays differently at 5).",
            HelpName = "N",
            DefaultValueFactory = _ => 5,
        };
        bet.Validators.Add(result =>
        {
            if (result.Tokens.Count == 1 && int.TryParse(result.Tokens[0].Value, out var n) && (n < 1 || n > 5))
            {
                result.AddError($"--bet: {n} is not a bet per hand (1 to 5)");
            }
        });
        var cards = CliInput.CardsArgument();
        command.Options.Add(variant);
        command.Options.Add(bet);
        command.Arguments.Add(cards);
        command.Validators.Add(result => CliInput.ValidateHand(result, variant, cards));
        command.SetAction(parse =>
        {
            var gameType = CliInput.VariantOf(parse, variant);
            var hand = CliInput.HandOf(parse, cards);
            var betPerHand = parse.GetValue(bet);
            output.WriteLine($"{gameType}, bet {betPerHand.ToString(CultureInfo.InvariantCulture)}: {CardText.Format(hand)}");
            output.WriteLine("hold   cards           expected pay per bet unit");
            foreach (var hold in VariantAnalysis.Get(gameType).Holds(hand, betPerHand))
            {
                output.WriteLine(Line(hand, hold));
            }
            return 0;
        });
        root.Subcommands.Add(command);
    }

    /// <summary>One hold: its mask, the held cards with "--" for each discarded one, and its expected pay to six places.</summary>
    public static string Line(IReadOnlyList<Card> hand, HoldValue hold)
    {
        var shown = string.Join(" ", Enumerable.Range(0, hand.Count).Select(i => hold.IsHeld(i) ? hand[i].ToShortString() : "--"));
        return $"{hold.MaskText}  {shown,-14}  {hold.ExpectedPay.ToDecimalString(6)}";
    }
}
