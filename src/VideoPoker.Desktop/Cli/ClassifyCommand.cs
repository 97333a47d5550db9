/*
 * Builds the classify sub-command: a validator checks the variant and the cards while parsing,
 * then the action reads both again, evaluates the hand and prints its category as one line. Since
 * CommandLineApp.Run returns on a parse error before invoking anything, the action sees input that
 * passed.
 */
using System.CommandLine;
using VideoPoker.Evaluation;

namespace VideoPoker.Desktop.Cli;

/// <summary><c>classify</c>: the category of one hand under a variant's rules.</summary>
internal static class ClassifyCommand
{
    public static Command Create(TextWriter output)
    {
        var variant = VariantOption.Create("Variant whose rules classify the hand");
        var cards = new Argument<string[]>("cards")
        {
            Description = "The hand: " + HandText.Accepted + ".",
            Arity = ArgumentArity.ZeroOrMore,
        };
        var command = new Command("classify", "Print the category of a five-card hand, such as FULLHOUSE or NOTHING.");
        command.Options.Add(variant);
        command.Arguments.Add(cards);
        command.Validators.Add(result =>
        {
            // The variant comes first because the cards are parsed against it; returning here
            // leaves one error instead of a second about the cards.
            if (result.GetResult(variant) is null)
            {
                result.AddError($"classify: --variant is needed ({VariantNames.Accepted})");
                return;
            }
            // An unknown variant, or one given twice, is the option's own error.
            if (VariantOption.TryReadGiven(result, variant, out var v)
                && !HandText.TryParse(result.GetValue(cards) ?? [], v, out _, out var problem))
            {
                result.AddError("classify: " + problem);
            }
        });
        command.SetAction(parse =>
        {
            // The validator has already accepted both values, so the null-forgiving read holds and
            // the second parse's result and problem text are dropped.
            var v = VariantOption.Read(parse, variant)!.Value;
            HandText.TryParse(parse.GetValue(cards) ?? [], v, out var hand, out _);
            output.WriteLine(PokerHands.Evaluate(v, hand));
            return 0;
        });
        return command;
    }
}
