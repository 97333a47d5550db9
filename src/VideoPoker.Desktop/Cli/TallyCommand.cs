using System.CommandLine;
using Spectre.Console;
using VideoPoker.Evaluation;

namespace VideoPoker.Desktop.Cli;

/// <summary>
/// <c>tally</c>: how often each category occurs over every five-card hand of a variant's deck.
/// One line per category that occurs, in the variant's paytable order with NOTHING last, then
/// "total N"; with --all, every variant value 0 to 42, each line prefixed by the variant's name.
/// </summary>
internal static class TallyCommand
{
    public static Command Create(TextWriter output, bool isTerminal)
    {
        var variant = VariantOption.Create("Variant whose deck to count");
        var all = new Option<bool>("--all")
        {
            Description = "Count every variant value 0 to 42, on all cores; each line starts with the variant's name.",
        };
        var command = new Command("tally", "Count the categories of every five-card hand of a variant's deck.");
        command.Options.Add(variant);
        command.Options.Add(all);
        command.Validators.Add(result =>
        {
            var given = result.GetResult(variant) is not null;
            if (given == result.GetValue(all))
            {
                result.AddError($"tally: give either --variant NAME or --all (NAME is {VariantNames.Accepted})");
            }
        });
        command.SetAction(parse =>
        {
            CurrentGameType[] variants = parse.GetValue(all)
                ? [.. Enum.GetValues<CurrentGameType>()]
                : [VariantOption.Read(parse, variant)!.Value];
            var counts = isTerminal ? CountWithProgress(variants) : [.. variants.Select(v => HandTally.Count(v))];
            for (var i = 0; i < variants.Length; i++)
            {
                var prefix = variants.Length > 1 ? variants[i] + " " : "";
                foreach (var line in Lines(variants[i], counts[i]))
                {
                    output.WriteLine(prefix + line);
                }
            }
            return 0;
        });
        return command;
    }

    /// <summary>The report of one variant: "CATEGORY count" for each category that occurs, in row order, NOTHING last, then "total N".</summary>
    public static IEnumerable<string> Lines(CurrentGameType variant, long[] counts)
    {
        foreach (var category in PokerHands.CategoriesOf(variant).Append(PokerHands.Hands.NOTHING))
        {
            if (counts[(int)category] > 0)
            {
                yield return category + " " + counts[(int)category];
            }
        }
        yield return "total " + counts.Sum();
    }

    private static long[][] CountWithProgress(CurrentGameType[] variants)
    {
        var results = new long[variants.Length][];
        AnsiConsole.Progress()
            .AutoClear(true)
            .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new RemainingTimeColumn())
            .Start(context =>
            {
                var total = variants.Sum(v => HandTally.Combinations(VariantDeck.CardsFor(v).Length));
                var task = context.AddTask("Counting", maxValue: total);
                for (var i = 0; i < variants.Length; i++)
                {
                    task.Description = variants[i].ToString();
                    results[i] = HandTally.Count(variants[i], done => task.Increment(done));
                }
            });
        return results;
    }
}
