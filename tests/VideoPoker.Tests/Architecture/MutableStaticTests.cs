using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using VideoPoker.Platform;

namespace VideoPoker.Tests.Architecture;

/// <summary>
/// The game library keeps no state in statics: everything that changes lives in a run
/// (<see cref="GameRun"/>) or in the objects the run makes, so two runs in one process (two
/// tests at once) never meet. Read from the compiled assembly, a static is allowed only when it
/// cannot change: a constant, or a read-only field holding immutable data (a number, a string,
/// a read-only collection or a table of such values, a delegate). A static field that can be
/// written, a static property with a setter and a singleton slot are not.
/// </summary>
public sealed class MutableStaticTests
{
    /// <summary>
    /// The mutable statics that are still there, each to go: a new one fails the test below, and
    /// one that has gone must leave this list too, so it only shrinks.
    /// </summary>
    private static readonly FrozenSet<string> s_stillToGo = new[]
    {
        "VideoPoker.Platform.Engine.<Current>k__BackingField",
        "VideoPoker.Platform.Statics.StaticSlots.s_resets",
    }.ToFrozenSet(StringComparer.Ordinal);

    /// <summary>
    /// Caches of pure data, which may stay: each maps a value to what is computed from it alone
    /// (a type to whether it overrides a hook, a paytable to its exact analysis), so no run can
    /// see another's state through them.
    /// </summary>
    private static readonly FrozenSet<string> s_pureDataCaches = new[]
    {
        "VideoPoker.Platform.Engine.s_overridesUpdate",
        "VideoPoker.Analysis.VariantAnalysis.s_cache",
        "VideoPoker.Analysis.VariantAnalysis.s_cacheOrder",
        "VideoPoker.Analysis.VariantAnalysis.s_classificationOrder",
        "VideoPoker.Analysis.VariantAnalysis.s_classifications",
    }.ToFrozenSet(StringComparer.Ordinal);

    private static readonly IReadOnlyList<string> s_found = MutableStatics(typeof(Engine).Assembly);

    [Fact]
    public void NoNewMutableStaticIsAdded()
    {
        var added = s_found.Where(s => !s_stillToGo.Contains(s)).ToList();
        Assert.True(
            added.Count == 0,
            $"{added.Count} statics of the game library can change; keep such state in the run or an object it makes:\n{string.Join('\n', added)}");
    }

    [Fact]
    public void TheListOfStaticsStillToGoOnlyShrinks()
    {
        var gone = s_stillToGo.Where(s => !s_found.Contains(s)).Order(StringComparer.Ordinal).ToList();
        Assert.True(gone.Count == 0, $"{gone.Count} statics have gone: take them off the list too:\n{string.Join('\n', gone)}");
    }

    [Fact]
    public void TheCheckFindsEachKindOfMutableStatic()
    {
        var found = MutableStatics(typeof(MutableStaticTests).Assembly)
            .Where(s => s.StartsWith(typeof(Samples).FullName + "+", StringComparison.Ordinal))
            .Select(s => s[(typeof(Samples).FullName!.Length + 1)..])
            .Order(StringComparer.Ordinal);
        Assert.Equal(
            [
                "Bad.<Settable>k__BackingField",
                "Bad.Changed",
                "Bad.Manual",
                "Bad.s_counter",
                "Bad.s_list",
                "Bad.s_slot",
                "Bad.s_tally",
            ],
            found);
    }

    /// <summary>Every static of <paramref name="assembly"/> that can change, as "Type.member".</summary>
    private static List<string> MutableStatics(Assembly assembly)
    {
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var found = new List<string>();
        // The JSON serializer's generated contexts keep their own lazily made options.
        foreach (var type in assembly.GetTypes().Where(t => !IsCompilerMade(t) && !typeof(System.Text.Json.Serialization.JsonSerializerContext).IsAssignableFrom(t)))
        {
            foreach (var field in type.GetFields(Statics))
            {
                if (field.IsLiteral || (field.IsInitOnly && IsImmutable(field.FieldType)) || s_pureDataCaches.Contains($"{type.FullName}.{field.Name}"))
                {
                    continue;
                }
                found.Add($"{type.FullName}.{field.Name}");
            }
            foreach (var property in type.GetProperties(Statics))
            {
                if (property.SetMethod is { } setter && !IsCompilerMade(setter) && !property.IsDefined(typeof(CompilerGeneratedAttribute))
                    && !HasBackingField(type, property))
                {
                    found.Add($"{type.FullName}.{property.Name}");
                }
            }
        }
        return [.. found.Order(StringComparer.Ordinal)];
    }

    // A settable auto-property is already named by its backing field.
    private static bool HasBackingField(Type type, PropertyInfo property) =>
        type.GetField($"<{property.Name}>k__BackingField", BindingFlags.Static | BindingFlags.NonPublic) is not null;

    private static bool IsCompilerMade(MemberInfo member) =>
        member.IsDefined(typeof(CompilerGeneratedAttribute)) || member.Name.Contains('<', StringComparison.Ordinal);

    /// <summary>
    /// True for data no one can change through the reference: numbers, strings, read-only and
    /// immutable collections and tables of such data, delegates, and the framework's own
    /// immutable helpers (cultures, comparers, encodings, regular expressions).
    /// </summary>
    private static bool IsImmutable(Type type)
    {
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal) || type == typeof(DateTime)
            || type == typeof(TimeSpan) || type == typeof(DateOnly) || type == typeof(Guid) || type == typeof(Type)
            || typeof(Delegate).IsAssignableFrom(type) || typeof(CultureInfo).IsAssignableFrom(type)
            || typeof(StringComparer).IsAssignableFrom(type) || typeof(System.Text.Encoding).IsAssignableFrom(type)
            || typeof(System.Text.RegularExpressions.Regex).IsAssignableFrom(type)
            || type == typeof(object) || type == typeof(System.Text.Json.JsonEncodedText)
            || typeof(System.Text.Encodings.Web.JavaScriptEncoder).IsAssignableFrom(type))
        {
            // A plain object can only be a lock: it holds nothing.
            return true;
        }
        if (type.IsValueType && !type.IsGenericType)
        {
            // A value in a read-only field cannot be changed in place: only what it refers to can.
            return InstanceFields(type).All(f => f.FieldType == type || IsImmutable(f.FieldType));
        }
        if (type.IsArray)
        {
            // A read-only table of plain values: written once when the class loads, never again.
            return IsImmutable(type.GetElementType()!);
        }
        if (type.IsGenericType)
        {
            var definition = type.GetGenericTypeDefinition();
            var readOnly = definition == typeof(IReadOnlyList<>) || definition == typeof(IReadOnlyCollection<>)
                || definition == typeof(IReadOnlyDictionary<,>) || definition == typeof(IReadOnlySet<>)
                || definition == typeof(IEnumerable<>) || definition == typeof(ImmutableArray<>)
                || definition == typeof(FrozenDictionary<,>) || definition == typeof(FrozenSet<>)
                || definition == typeof(ImmutableDictionary<,>) || definition == typeof(Nullable<>)
                || definition.FullName!.StartsWith("System.ValueTuple`", StringComparison.Ordinal)
                || definition.FullName!.StartsWith("System.Tuple`", StringComparison.Ordinal);
            return readOnly && type.GetGenericArguments().All(IsImmutable);
        }
        // The game's own records and value types whose fields, their base classes' private ones
        // too, are all read-only and immutable.
        if (type.Namespace?.StartsWith(nameof(VideoPoker), StringComparison.Ordinal) == true && !type.IsInterface && !type.IsAbstract)
        {
            return InstanceFields(type).All(f => f.IsInitOnly && f.FieldType != type && IsImmutable(f.FieldType));
        }
        return false;
    }

    /// <summary>Every instance field of <paramref name="type"/> and of each of its base classes, private ones included.</summary>
    private static IEnumerable<FieldInfo> InstanceFields(Type type)
    {
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
        {
            foreach (var field in t.GetFields(Declared))
            {
                yield return field;
            }
        }
    }

    /// <summary>One of each kind the check must find, and their allowed neighbours.</summary>
    private static class Samples
    {
#pragma warning disable CS0067, CS0169, CS0414, CS0649, IDE0044, IDE0051, IDE0052, CA1823 // the samples are never used
        internal sealed class Bad
        {
            private static readonly List<int> s_list = [];
            private static readonly global::VideoPoker.Platform.Statics.InstanceSlot<global::VideoPoker.Platform.Ui.Text> s_slot = new();
            private static int s_counter;

            // Read-only and sealed, but what it keeps is in its base class's private list.
            private static readonly Tally s_tally = new();

            public static int Settable { get; set; }

            public static int Manual
            {
                get => s_counter;
                set => s_counter = value;
            }

            public static event Action? Changed;
        }

        internal abstract class TallyBase
        {
            private readonly List<int> _seen = [];

            public int Count => _seen.Count;
        }

        internal sealed class Tally : TallyBase
        {
        }

        internal sealed class Fine
        {
            public const int Constant = 1;
            private static readonly int[] s_table = [1, 2];
            private static readonly IReadOnlyList<string> s_names = ["a"];
            private static readonly Func<int, int> s_twice = x => x * 2;

            public static int Computed => s_table.Length;

            public static IReadOnlyList<string> Names { get; } = s_names;
        }
#pragma warning restore CS0067, CS0169, CS0414, CS0649, IDE0044, IDE0051, IDE0052, CA1823
    }
}
