using System.CommandLine;
using System.CommandLine.Parsing;
using VideoPoker.Evaluation;

namespace VideoPoker.Desktop.Cli;

/// <summary>The --variant option of the tools: a variant name or number, refused when unknown.</summary>
internal static class VariantOption
{
    public static Option<string?> Create(string description)
    {
        var option = new Option<string?>("--variant")
        {
            Description = description + " (" + VariantNames.Accepted + ").",
            HelpName = "NAME",
        };
        option.Validators.Add(Validate);
        return option;
    }

    /// <summary>The variant the option names; call only after parsing succeeded.</summary>
    public static CurrentGameType? Read(ParseResult parse, Option<string?> option) =>
        parse.GetValue(option) is { } text && VariantNames.TryParse(text, out var variant) ? variant : null;

    /// <summary>
    /// In a command's validator: the variant the option names, when it is given once and known
    /// (given twice or unknown, the option reports its own error).
    /// </summary>
    public static bool TryReadGiven(CommandResult result, Option<string?> option, out CurrentGameType variant)
    {
        variant = default;
        return result.GetResult(option) is { Tokens: [var token] } && VariantNames.TryParse(token.Value, out variant);
    }

    private static void Validate(OptionResult result)
    {
        var text = result.GetValueOrDefault<string?>();
        if (text is not null && !VariantNames.TryParse(text, out _))
        {
            result.AddError($"--variant: unknown variant \"{text}\" (accepted: {VariantNames.Accepted})");
        }
    }
}
