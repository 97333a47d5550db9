using VideoPoker.Evaluation;
using VideoPoker.Scenes;

namespace VideoPoker.Desktop.Cli;

/// <summary>A variant as the command line names it: "kJacksOrBetter", "JacksOrBetter" (any case) or its number 1 to 42.</summary>
public static class VariantName
{
    /// <summary>The table's own reading of a variant name, so the command line refuses exactly what the table would not seat.</summary>
    public static bool TryParse(string? text, out CurrentGameType variant) => MainScene.TryParseVariant(text, out variant);
}
