/*
 * Gives the assembly reader a set of known uses to find. Members here name Low types in different
 * ways, and the reader tests look each type up under the member's name, so the two must change
 * together. What matters is the signature and IL a member compiles to, not the value it returns.
 */
using VideoPoker.Tests.Architecture.Samples.Low;

namespace VideoPoker.Tests.Architecture.Samples.High;

/// <summary>Uses each type of the folder "Low" in one way, in a member named for that way.</summary>
public sealed class User : BaseOf, IContract
{
    private readonly FieldType? _field = null;

    public PropertyType? Property { get; set; }

    public object? Field => _field;

    public static void TakesAParameter(ParameterType parameter) => GC.KeepAlive(parameter);

    public static int CallsAMethod() => Called.Count();

    public static object CreatesAnObject() => new Created();

    public static bool CastsAnObject(object o) => o is CastTo;

    public static int ReadsAField() => ReadField.Value;

    public static Func<int> CapturesInALambda(int x) => () => InClosure.Value + x;

    public static Func<int> UsesInAStaticLambda() => static () => InStaticLambda.Value;

    public static int CallsALocalFunction()
    {
        return Local();

        static int Local() => InLocalFunction.Value;
    }

    public static IEnumerable<int> YieldsFromAnIterator()
    {
        yield return InIterator.Value;
    }

    public static async Task<int> AwaitsInAnAsyncMethod()
    {
        // The body compiles into a state machine's MoveNext, so the reader takes the place from
        // that type's name, which holds AwaitsInAnAsyncMethod in angle brackets.
        await Task.Yield();
        return InAsync.Value;
    }

    public static Type NamesATypeOf() => typeof(NamedByTypeOf);

    public static int FillsAGenericList() => new List<GenericArgument>().Count;

    public static int MakesAnArray() => new ArrayElement[2].Length;

    public static int KeepsALocal()
    {
        var local = new LocalValue { Number = 4 };
        return local.Number;
    }

    public static bool CatchesAnException()
    {
        try
        {
            // This call names User, which the reader drops as a use of itself, so Called isn't
            // recorded here and Caught is the only Low type.
            return CallsAMethod() == 1;
        }
        catch (Caught)
        {
            return false;
        }
    }

    public static int ReachesANestedType() => OuterOfNested.Nested.Value;
}
