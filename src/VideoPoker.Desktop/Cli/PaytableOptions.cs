using System.CommandLine;
using System.CommandLine.Parsing;
using VideoPoker.Pay;

namespace VideoPoker.Desktop.Cli;

/// <summary>
/// The options of a tool that works out a paytable's exact values for a bet: --variant, --bet
/// and --pays (the variant's own paytable, or one of the player's).
/// </summary>
internal sealed class PaytableOptions(string variantDescription)
{
    public Option<string?> Variant { get; } = VariantOption.Create(variantDescription);

    public Option<int> Bet { get; } = BetOption.Create();

    public Option<string?> Pays { get; } = PaysOption.Create();

    /// <summary>Adds --variant, then <paramref name="besideVariant"/> (the command's other ways of choosing what to work out), --bet and --pays.</summary>
    public void AddTo(Command command, params Option[] besideVariant)
    {
        command.Options.Add(Variant);
        foreach (var option in besideVariant)
        {
            command.Options.Add(option);
        }
        command.Options.Add(Bet);
        command.Options.Add(Pays);
    }

    /// <summary>In the command's validator: the problem of the --pays file, if any.</summary>
    public void ValidatePays(CommandResult result) => PaysOption.Validate(result, Variant, Pays);

    /// <summary>The paytable the options give; call only after parsing succeeded.</summary>
    public Paytable Paytable(ParseResult parse) => PaysOption.Read(parse, Variant, Pays);
}
