/*
 * Checks that AnalysisWorkers turns a core limit into parallel options and an available count, and
 * that the limit leaves results alone: FinalHandTable gives the same categories on one core as on
 * all of them.
 */
using VideoPoker.Analysis;
using VideoPoker.Evaluation;

namespace VideoPoker.Tests.Analysis;

public sealed class AnalysisWorkersTests
{
    [Fact]
    public void ALimitIsTheAnalysissOwnAndEveryCoreIsTheDefault()
    {
        Assert.Equal(-1, AnalysisWorkers.Every.Options.MaxDegreeOfParallelism);
        // A default value skips the constructor, which refuses 0, so it must still mean no limit
        // (-1 to .NET's parallel loops).
        Assert.Equal(-1, default(AnalysisWorkers).Options.MaxDegreeOfParallelism);
        Assert.Equal(Environment.ProcessorCount, AnalysisWorkers.Every.Available);
        Assert.Equal((2, 2), (new AnalysisWorkers(2).Options.MaxDegreeOfParallelism, new AnalysisWorkers(2).Available));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnalysisWorkers(0));
    }

    [Fact]
    public void TheTablesBackgroundAnalysisLeavesMostCoresToTheFrames()
    {
        // On one core, half the count rounds down to 0, so the upper bound is lifted to 1; on 8
        // cores the range is 1 to 4.
        Assert.InRange(AnalysisWorkers.BackgroundLimit, 1, Math.Max(1, Environment.ProcessorCount / 2));
        Assert.Equal(AnalysisWorkers.BackgroundLimit, AnalysisWorkers.Background.Available);
    }

    [Fact]
    public void AClassificationOnOneCoreIsTheSameAsOnEveryCore()
    {
        var one = FinalHandTable.Build(VariantRules.DeckSize(CurrentGameType.kDeucesWild), () => VariantRules.ClassifierFor(CurrentGameType.kDeucesWild),
            VariantRules.Symmetry(CurrentGameType.kDeucesWild), new AnalysisWorkers(1));
        var every = FinalHandTable.Build(VariantRules.DeckSize(CurrentGameType.kDeucesWild), () => VariantRules.ClassifierFor(CurrentGameType.kDeucesWild),
            VariantRules.Symmetry(CurrentGameType.kDeucesWild));

        Assert.Equal(every.CategoriesArray, one.CategoriesArray);
    }
}
