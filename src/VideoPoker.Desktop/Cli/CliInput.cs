using System.CommandLine;
using System.CommandLine.Parsing;
using VideoPoker.Cards;
using VideoPoker.Evaluation;
using CardText = VideoPoker.Cards.HandText;

namespace VideoPoker.Desktop.Cli;

/// <summary>
/// The inputs the tool commands share: the variant option and the five cards of a hand, both
/// checked while parsing so a bad one ends the run with a one-line message and exit code 2.
/// </summary>
internal static class CliInput
{
    /// <summary>The variants of the lobby, 1 to 42, in number order.</summary>
    public static IReadOnlyList<CurrentGameType> Variants { get; } =
        Enumerable.Range(1, 42).Select(v => (CurrentGameType)v).ToArray();

    /// <summary>A <c>--variant</c> option that accepts a number 1 to 42 or a variant name.</summary>
    public static Option<string?> VariantOption(bool required)
    {
        var option = new Option<string?>("--variant")
        {
            Description = "The variant: a name such as kJacksOrBetter or JacksOrBetter, or its number 1 to 42.",
            HelpName = "NAME",
            Required = required,
        };
        option.Validators.Add(result =>
        {
            if (result.Tokens.Count == 1 && !VariantName.TryParse(result.Tokens[0].Value, out _))
            {
                result.AddError($"--variant: unknown variant \"{result.Tokens[0].Value}\": give a number 1 to 42 or a name such as kJacksOrBetter or JacksOrBetter");
            }
        });
        return option;
    }

    /// <summary>The variant an already validated <paramref name="option"/> holds.</summary>
    public static CurrentGameType VariantOf(ParseResult parse, Option<string?> option)
    {
        VariantName.TryParse(parse.GetValue(option), out var gameType);
        return gameType;
    }

    /// <summary>The cards of a hand: five short-form cards, as separate words or in one.</summary>
    public static Argument<string[]> CardsArgument() => new("cards")
    {
        Description = "Five cards, each " + CardText.Syntax + ", for example: As Ks Qs Js 9d.",
        Arity = ArgumentArity.OneOrMore,
    };

    /// <summary>Checks the cards of <paramref name="cards"/> against the deck of the variant of <paramref name="variant"/>.</summary>
    public static void ValidateHand(CommandResult result, Option<string?> variant, Argument<string[]> cards)
    {
        var words = result.GetValue(cards) ?? [];
        var variantResult = result.GetResult(variant);
        var gameType = CurrentGameType.kNone;
        if (variantResult is OptionResult { Tokens.Count: 1 } chosen && !VariantName.TryParse(chosen.Tokens[0].Value, out gameType))
        {
            return; // the variant's own error is reported
        }
        if (!CardText.TryParse(words, gameType, out _, out var problem))
        {
            result.AddError(problem);
        }
    }

    /// <summary>The cards of an already validated hand.</summary>
    public static Card[] HandOf(ParseResult parse, Argument<string[]> cards)
    {
        CardText.TryParse(parse.GetValue(cards) ?? [], out var hand, out _);
        return hand;
    }
}
