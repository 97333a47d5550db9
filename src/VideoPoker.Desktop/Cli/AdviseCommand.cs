using System.CommandLine;
using VideoPoker.Analysis;
using VideoPoker.Cards;
using VideoPoker.Evaluation;

namespace VideoPoker.Desktop.Cli;

/// <summary>
/// <c>advise</c>: the exact expected pay, per bet unit, of all 32 holds of a dealt hand, best first.
/// The hand and the variant are read as <c>classify</c> reads them; --pays plays a paytable of the
/// player's own.
/// </summary>
internal static class AdviseCommand
{
    public static Command Create(TextWriter output)
    {
        var options = new PaytableOptions("Variant whose deck, rules and paytable to play");
        var variant = options.Variant;
        var cards = new Argument<string[]>("cards")
        {
            Description = "The dealt hand: " + HandText.Accepted + ".",
            Arity = ArgumentArity.ZeroOrMore,
        };
        var command = new Command("advise", "Print the expected pay of every hold of five dealt cards, best hold first.");
        options.AddTo(command);
        command.Arguments.Add(cards);
        command.Validators.Add(result =>
        {
            if (result.GetResult(variant) is null)
            {
                result.AddError($"advise: --variant is needed ({VariantNames.Accepted})");
                return;
            }
            // An unknown variant, or one given twice, is the option's own error.
            if (VariantOption.TryReadGiven(result, variant, out var v)
                && !HandText.TryParse(result.GetValue(cards) ?? [], v, out _, out var problem))
            {
                result.AddError("advise: " + problem);
                return;
            }
            options.ValidatePays(result);
        });
        command.SetAction(parse =>
        {
            var gameType = VariantOption.Read(parse, variant)!.Value;
            HandText.TryParse(parse.GetValue(cards) ?? [], gameType, out var hand, out _);
            var betPerHand = parse.GetValue(options.Bet);
            foreach (var hold in VariantAnalysis.Get(options.Paytable(parse)).Holds(hand, betPerHand))
            {
                output.WriteLine(Line(hold));
            }
            return 0;
        });
        return command;
    }

    /// <summary>
    /// One hold, for reading by scripts: its mask in the cards' order ("H" held, "-" discarded)
    /// and its expected pay per bet unit to six places, for example "HHHH- 18.553191".
    /// </summary>
    public static string Line(HoldValue hold) => $"{hold.MaskText} {hold.ExpectedPay.ToDecimalString(6)}";
}
