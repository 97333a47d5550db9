/*
 * Checks TypeReferences against sample types whose uses are known. The reader runs once over this
 * test assembly, and the tests share the resulting set of From, To and Where records. One test
 * looks up each expected use, one checks that compiler-made types are folded into their owners,
 * and one checks that types outside the sample namespace stay out.
 */
using VideoPoker.Tests.Architecture.Samples.High;

namespace VideoPoker.Tests.Architecture;

public sealed class TypeReferencesTests
{
    /// <summary>
    /// With this root the folder is the segment after Samples, so User in Samples.High becomes
    /// High.User and its base becomes Low.BaseOf.
    /// </summary>
    private static readonly IReadOnlySet<TypeReference> s_sampleUses =
        TypeReferences.Of(typeof(User).Assembly, "VideoPoker.Tests.Architecture.Samples");

    /// <summary>
    /// Records compare by value, so a row passes only when type and place both match exactly;
    /// renaming a member of User breaks its row.
    /// </summary>
    [Theory]
    [InlineData("Low.BaseOf", "base type")]
    [InlineData("Low.IContract", "interface")]
    [InlineData("Low.FieldType", "field _field")]
    [InlineData("Low.PropertyType", "property Property")]
    [InlineData("Low.ParameterType", "method TakesAParameter")]
    [InlineData("Low.Called", "method CallsAMethod")]
    [InlineData("Low.Created", "method CreatesAnObject")]
    [InlineData("Low.CastTo", "method CastsAnObject")]
    [InlineData("Low.ReadField", "method ReadsAField")]
    [InlineData("Low.InClosure", "method CapturesInALambda")]
    [InlineData("Low.InStaticLambda", "method UsesInAStaticLambda")]
    [InlineData("Low.InLocalFunction", "method CallsALocalFunction")]
    [InlineData("Low.InIterator", "method YieldsFromAnIterator")]
    [InlineData("Low.InAsync", "method AwaitsInAnAsyncMethod")]
    [InlineData("Low.NamedByTypeOf", "method NamesATypeOf")]
    [InlineData("Low.GenericArgument", "method FillsAGenericList")]
    [InlineData("Low.ArrayElement", "method MakesAnArray")]
    [InlineData("Low.LocalValue", "method KeepsALocal")]
    [InlineData("Low.Caught", "method CatchesAnException")]
    [InlineData("Low.OuterOfNested.Nested", "method ReachesANestedType")]
    public void EveryKindOfUseIsFoundUnderTheMemberItIsWrittenIn(string used, string where) =>
        Assert.Contains(new TypeReference("High.User", used, where), s_sampleUses);

    [Fact]
    public void CompilerMadeTypesCountForTheTypeTheyCameFrom()
    {
        Assert.DoesNotContain(s_sampleUses, r => r.From.Contains('<') || r.To.Contains('<') || r.Where.Contains('<'));
        // A closure or state machine reported on its own would add a second name beside High.User.
        Assert.Equal(["High.User"], s_sampleUses.Where(r => r.ToFolder == "Low" && r.FromFolder == "High").Select(r => r.From).Distinct());
    }

    [Fact]
    public void TypesOutsideTheRootNamespaceAreNotUses()
    {
        Assert.DoesNotContain(s_sampleUses, r => r.To.StartsWith("System", StringComparison.Ordinal));
        Assert.All(s_sampleUses, r => Assert.Contains(r.FromFolder, new[] { "High", "Low" }));
    }
}
