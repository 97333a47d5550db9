using System.Reflection;
using System.Runtime.CompilerServices;

namespace VideoPoker.Tests.Architecture;

/// <summary>One use of a game type by another: who, what, and where in the user's code.</summary>
/// <param name="From">The using type, as "Folder.Type" (nested types as "Folder.Outer.Inner").</param>
/// <param name="To">The used type, named the same way.</param>
/// <param name="Where">The member of <paramref name="From"/> that holds the use ("method Awake", "base type").</param>
internal sealed record TypeReference(string From, string To, string Where)
{
    public string FromFolder => Folder(From);

    public string ToFolder => Folder(To);

    public override string ToString() => $"{From} -> {To} ({Where})";

    private static string Folder(string name) => name[..name.IndexOf('.')];
}

/// <summary>
/// Finds every use of a game type by another game type in a compiled assembly: base types and
/// interfaces, attributes, generic arguments and constraints, fields, properties, events, method
/// signatures and locals, and everything the method bodies name.
/// </summary>
/// <remarks>
/// A game type is one whose namespace starts with the root namespace; its folder is the namespace
/// segment after the root. Types the compiler makes (closures of lambdas, iterators, async state
/// machines, fixed buffers) count for the type whose code they came from, and their uses are
/// reported under the method they were written in.
/// </remarks>
internal sealed class TypeReferences
{
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private readonly string _root;
    private readonly HashSet<TypeReference> _found = [];

    private TypeReferences(string root) => _root = root + ".";

    /// <summary>Every distinct use between two different game types of <paramref name="assembly"/>.</summary>
    public static IReadOnlySet<TypeReference> Of(Assembly assembly, string rootNamespace)
    {
        var walker = new TypeReferences(rootNamespace);
        foreach (var type in assembly.GetTypes())
        {
            if (walker.IsGameType(type))
            {
                walker.Walk(type);
            }
        }
        return walker._found;
    }

    private void Walk(Type type)
    {
        var from = OwnerName(type);
        void Add(Type? used, string place) => Record(from, used, place);

        // The fields and interfaces of closures and state machines hold what their methods use,
        // and those methods are read below, each under the method its code was written in.
        if (!IsCompilerMade(type))
        {
            WalkDeclarations(type, Add);
        }
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            WalkMethod(method, Place(Origin(method.Name) ?? WrittenIn(type) ?? method.Name), Add);
        }
    }

    private static void WalkDeclarations(Type type, Action<Type?, string> add)
    {
        add(type.BaseType, "base type");
        foreach (var contract in type.GetInterfaces())
        {
            add(contract, "interface");
        }
        AddAttributes(type.CustomAttributes, "attribute", add);
        foreach (var parameter in type.IsGenericTypeDefinition ? type.GetGenericArguments() : [])
        {
            AddConstraints(parameter, "generic constraint", add);
        }
        foreach (var field in type.GetFields(Declared))
        {
            var place = $"field {Origin(field.Name) ?? field.Name}";
            add(field.FieldType, place);
            AddAttributes(field.CustomAttributes, place, add);
        }
        foreach (var property in type.GetProperties(Declared))
        {
            add(property.PropertyType, $"property {property.Name}");
        }
        foreach (var handler in type.GetEvents(Declared))
        {
            add(handler.EventHandlerType, $"event {handler.Name}");
        }
    }

    private static void WalkMethod(MethodBase method, string place, Action<Type?, string> add)
    {
        if (method is MethodInfo info)
        {
            add(info.ReturnType, place);
            foreach (var parameter in info.IsGenericMethodDefinition ? info.GetGenericArguments() : [])
            {
                AddConstraints(parameter, place, add);
            }
        }
        foreach (var parameter in method.GetParameters())
        {
            add(parameter.ParameterType, place);
        }
        AddAttributes(method.CustomAttributes, place, add);
        var body = method.GetMethodBody();
        foreach (var local in body?.LocalVariables ?? [])
        {
            add(local.LocalType, place);
        }
        foreach (var clause in body?.ExceptionHandlingClauses ?? [])
        {
            if (clause.Flags == ExceptionHandlingClauseOptions.Clause)
            {
                add(clause.CatchType, place);
            }
        }
        foreach (var member in IlTokens.ReferencedMembers(method))
        {
            AddMember(member, place, add);
        }
    }

    // A member named by an instruction brings its declaring type and its signature.
    private static void AddMember(MemberInfo member, string place, Action<Type?, string> add)
    {
        switch (member)
        {
            case Type type:
                add(type, place);
                break;
            case FieldInfo field:
                add(field.DeclaringType, place);
                add(field.FieldType, place);
                break;
            case MethodBase called:
                add(called.DeclaringType, place);
                if (called is MethodInfo info)
                {
                    add(info.ReturnType, place);
                    foreach (var argument in info.IsGenericMethod ? info.GetGenericArguments() : [])
                    {
                        add(argument, place);
                    }
                }
                foreach (var parameter in called.GetParameters())
                {
                    add(parameter.ParameterType, place);
                }
                break;
        }
    }

    private static void AddAttributes(IEnumerable<CustomAttributeData> attributes, string place, Action<Type?, string> add)
    {
        foreach (var attribute in attributes)
        {
            add(attribute.AttributeType, place);
            foreach (var argument in attribute.ConstructorArguments.Concat(attribute.NamedArguments.Select(a => a.TypedValue)))
            {
                add(argument.Value as Type, place);
            }
        }
    }

    private static void AddConstraints(Type parameter, string place, Action<Type?, string> add)
    {
        foreach (var constraint in parameter.GetGenericParameterConstraints())
        {
            add(constraint, place);
        }
    }

    // Arrays, pointers, by-refs and constructed generics are uses of every type they are made of.
    private void Record(string from, Type? used, string place)
    {
        if (used is null || used.IsGenericParameter)
        {
            return;
        }
        if (used.HasElementType)
        {
            Record(from, used.GetElementType(), place);
            return;
        }
        if (used.IsConstructedGenericType)
        {
            Record(from, used.GetGenericTypeDefinition(), place);
            foreach (var argument in used.GetGenericArguments())
            {
                Record(from, argument, place);
            }
            return;
        }
        if (!IsGameType(used))
        {
            return;
        }
        var to = OwnerName(used);
        if (to != from)
        {
            _found.Add(new TypeReference(from, to, place));
        }
    }

    private bool IsGameType(Type type) => OutermostOrSelf(type).Namespace?.StartsWith(_root, StringComparison.Ordinal) == true;

    // The name a type is reported under: compiler-made nested types are their declaring type.
    private string OwnerName(Type type)
    {
        while (type.DeclaringType is { } outer && IsCompilerMade(type))
        {
            type = outer;
        }
        var names = new List<string>();
        for (var t = type; t is not null; t = t.DeclaringType)
        {
            names.Insert(0, t.Name);
        }
        return $"{OutermostOrSelf(type).Namespace![_root.Length..].Split('.')[0]}.{string.Join('.', names)}";
    }

    private static Type OutermostOrSelf(Type type)
    {
        while (type.DeclaringType is { } outer)
        {
            type = outer;
        }
        return type;
    }

    private static bool IsCompilerMade(Type type) =>
        type.Name.StartsWith('<') || type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false);

    // Accessors are reported as their property, constructors as such, other methods by name.
    private static string Place(string method) => method switch
    {
        ".ctor" => "constructor",
        ".cctor" => "static constructor",
        _ when method.StartsWith("get_", StringComparison.Ordinal) || method.StartsWith("set_", StringComparison.Ordinal) => $"property {method[4..]}",
        _ => $"method {method}",
    };

    // "<Awake>b__12_0", "<Awake>g__Local|12_0" and "<Run>d__5" were written in Awake and Run.
    private static string? Origin(string name) =>
        name.StartsWith('<') && name.IndexOf('>') is > 1 and var end ? name[1..end] : null;

    // The method a compiler-made type was made for, if its name or an enclosing one says so.
    private static string? WrittenIn(Type type)
    {
        for (Type? t = type; t is not null && IsCompilerMade(t); t = t.DeclaringType)
        {
            if (Origin(t.Name) is { } origin)
            {
                return origin;
            }
        }
        return null;
    }
}
