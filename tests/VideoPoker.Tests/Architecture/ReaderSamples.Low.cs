// Small types whose uses of one another are known, for the tests of the assembly reader: each
// type of the folder "Low" is used by the folder "High" in one way only.
namespace VideoPoker.Tests.Architecture.Samples.Low;

public class BaseOf;

public interface IContract;

public sealed class FieldType;

public sealed class PropertyType;

public sealed class ParameterType;

public sealed class Called
{
    public static int Count() => 1;
}

public sealed class Created;

public sealed class CastTo;

public sealed class ReadField
{
    public static int Value = 3;
}

public sealed class InClosure
{
    public static int Value => 2;
}

public sealed class InStaticLambda
{
    public static int Value => 2;
}

public sealed class InLocalFunction
{
    public static int Value => 2;
}

public sealed class InIterator
{
    public static int Value => 2;
}

public sealed class InAsync
{
    public static int Value => 2;
}

public sealed class NamedByTypeOf;

public sealed class GenericArgument;

public sealed class ArrayElement;

public struct LocalValue
{
    public int Number;
}

public sealed class Caught : Exception;

public sealed class OuterOfNested
{
    public sealed class Nested
    {
        public static int Value => 2;
    }
}
