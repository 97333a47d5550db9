using System.Collections;
using System.Reflection;
using VideoPoker.Platform.Ui;

namespace VideoPoker.Platform;

// Copies of a template object.
public sealed partial class Engine
{
    /// <summary>
    /// A deep copy of <paramref name="template"/>: the object, its children, transforms, active
    /// flags and components, placed under <paramref name="parent"/> (null: a root of the active
    /// scene) as its last child. Names are kept as they are.
    /// </summary>
    /// <remarks>
    /// <para>Each component is copied field by field. A field that refers to an object, a
    /// component or a transform inside the template refers to its copy; references to anything
    /// outside the template stay as they are. Arrays and <see cref="List{T}"/> fields are new
    /// containers (their items remapped the same way); button listeners and delegates whose
    /// target is a component of the template call the copy's component; other reference fields
    /// are shared with the template. Routines, delayed calls and tweens are not copied.</para>
    /// <para>The copy's components wake (<c>Awake</c>, <c>OnEnable</c>) when the whole copy is
    /// made, in the template's order, before this returns (inside a scene builder: after it).</para>
    /// </remarks>
    public ScreenObject Instantiate(ScreenObject template, ScreenObject? parent = null) =>
        Instantiate(template, parent, out _);

    internal ScreenObject Instantiate(ScreenObject template, ScreenObject? parent, out Dictionary<object, object> map)
    {
        ArgumentNullException.ThrowIfNull(template);
        var mapping = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component From, Component To)>();
        ScreenObject? copy = null;
        Build(() =>
        {
            copy = CopyTree(template, parent, mapping, pairs);
            foreach (var (_, to) in pairs)
            {
                RemapFields(to, mapping);
            }
        }, $"copy of '{template.Name}'");
        map = mapping;
        return copy!;
    }

    private ScreenObject CopyTree(ScreenObject source, ScreenObject? parent, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var copy = parent is null ? new ScreenObject(this, source.Name) : new ScreenObject(source.Name, parent);
        copy.Transform.CopyFrom(source.Transform);
        copy.SetActive(source.ActiveSelf);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var c in source.ComponentList)
        {
            if (!c.IsAlive)
            {
                continue;
            }
            var cc = c.CloneUnattached();
            map[c] = cc;
            pairs.Add((c, cc));
            copy.Attach(cc);
        }
        foreach (var child in source.ChildList)
        {
            if (child.IsAlive)
            {
                CopyTree(child, copy, map, pairs);
            }
        }
        return copy;
    }

    private static void RemapFields(Component copy, Dictionary<object, object> map)
    {
        for (var type = copy.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.FieldType.IsValueType || field.IsInitOnly && field.FieldType != typeof(ButtonClickedEvent))
                {
                    continue;
                }
                var value = field.GetValue(copy);
                var remapped = Remap(value, map);
                if (!ReferenceEquals(value, remapped))
                {
                    field.SetValue(copy, remapped);
                }
            }
        }
    }

    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case ButtonClickedEvent e:
                return e.CopyWith(a => (Action)RemapDelegate(a, map));
            case Delegate d:
                return RemapDelegate(d, map);
            case Array array:
                var newArray = (Array)array.Clone();
                if (!array.GetType().GetElementType()!.IsValueType)
                {
                    for (var i = 0; i < newArray.Length; i++)
                    {
                        newArray.SetValue(RemapItem(newArray.GetValue(i), map), i);
                    }
                }
                return newArray;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var newList = (IList)Activator.CreateInstance(value.GetType(), list)!;
                if (!value.GetType().GetGenericArguments()[0].IsValueType)
                {
                    for (var i = 0; i < newList.Count; i++)
                    {
                        newList[i] = RemapItem(newList[i], map);
                    }
                }
                return newList;
            default:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
        }
    }

    private static object? RemapItem(object? item, Dictionary<object, object> map) =>
        item is not null && map.TryGetValue(item, out var mapped) ? mapped : item;

    private static Delegate RemapDelegate(Delegate d, Dictionary<object, object> map)
    {
        var parts = d.GetInvocationList();
        if (parts.Length > 1)
        {
            return Delegate.Combine([.. parts.Select(p => RemapDelegate(p, map))])!;
        }
        if (d.Target is not null && map.TryGetValue(d.Target, out var target) && !d.Method.IsStatic)
        {
            return Delegate.CreateDelegate(d.GetType(), target, d.Method);
        }
        return d;
    }
}
